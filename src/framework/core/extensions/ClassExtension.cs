using System.Runtime.CompilerServices;
using Vendrask.Engine;

namespace BF;

/// <summary>Small operations on engine and standard types.</summary>
public static partial class ClassExtension
{
    /// <summary>The stream's own buffer, not a copy; it can be longer than the stream.</summary>
    public static byte[] GetSourceBytes(this MemoryStream ms) => BufferOf(ms);

    /// <summary>RRGGBB in upper case, followed by AA when the colour is noticeably transparent (alpha below 240).</summary>
    public static string ToCode(this Color32 color) =>
        Convert.ToHexString(color.a < 240 ? [color.r, color.g, color.b, color.a] : [color.r, color.g, color.b]);

    /// <inheritdoc cref="ToCode(Color32)"/>
    public static string ToCode(this Color color) =>
        new Color32(ToByte(color.r), ToByte(color.g), ToByte(color.b), ToByte(color.a)).ToCode();

    /// <summary>A random value from min up to, not including, max, in steps of 0.0001.</summary>
    public static float NextFloat(this Random random, float min, float max) =>
        random.Next((int)(min * 10000), (int)(max * 10000)) * 0.0001f;

    public static void SetSceneObjectActive(this Component self, bool value) => self.SceneObject.SetActive(value);

    /// <summary>The own active flag of the component's object, whatever the flags of its parents.</summary>
    public static bool IsSceneObjectActiveSelf(this Component self) => self.SceneObject.IsActiveSelf;

    /// <summary>The path of something in a scene, else its type and name; "null" when it does not exist.</summary>
    public static string GetDebugInfo(this EngineObject? obj) => obj switch
    {
        _ when !obj.Exists() => "null",
        Component component => Utility.GetPath(null, component.SceneObject),
        SceneObject sceneObject => Utility.GetPath(null, sceneObject),
        _ => $"{obj.GetType().Name} {obj.Name}",
    };

    // The engine's own conversion rounds halves up; colour codes round them to even.
    private static byte ToByte(float channel) => (byte)MathF.Round(Maths.Clamp01(channel) * 255);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_buffer")]
    private static extern ref byte[] BufferOf(MemoryStream stream);
}
