/*
 * Holds the shader and the uniform values to draw with, in one dictionary of vectors and one of
 * textures. Floats and colours are stored as vectors, so their setters pass through SetVector, and
 * a change of shader, vector or texture raises Version. The three shared defaults are made on
 * first use, and replaced when asked for after they or their shaders are destroyed.
 */
namespace Vendrask.Engine;

/// <summary>A shader and the values of its uniforms, by name. A value that was never set reads as zero or null.</summary>
public sealed class Material : EngineObject
{
    public const string MainTextureName = "_Texture";

    private static Material? defaultSprite;
    private static Material? defaultUI;
    private static Material? defaultLit;

    private readonly Dictionary<string, Vector4> values;
    private readonly Dictionary<string, Texture?> textures;

    public Material(Shader? shader)
    {
        Name = shader?.Name ?? "";
        Shader = shader;
        values = new(StringComparer.Ordinal);
        textures = new(StringComparer.Ordinal);
    }

    /// <summary>Makes an independent copy.</summary>
    public Material(Material original)
    {
        Name = original.Name;
        Shader = original.Shader;
        // The entries are copied, but the textures they name stay shared. Version isn't taken
        // over: the Shader setter has just raised it from 0 to 1.
        values = new(original.values, StringComparer.Ordinal);
        textures = new(original.textures, StringComparer.Ordinal);
    }

    public static Material DefaultSprite => Shared(ref defaultSprite, Shader.SpriteName);

    public static Material DefaultUI => Shared(ref defaultUI, Shader.UIName);

    public static Material DefaultLit => Shared(ref defaultLit, Shader.LitName);

    /// <summary>Without one the material draws nothing.</summary>
    public Shader? Shader
    {
        get;
        set
        {
            field = value;
            Version++;
        }
    }

    /// <summary>Goes up with every change of shader or value, so that the device knows what it drew with is stale.</summary>
    public int Version { get; private set; }

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => SetTexture(MainTextureName, value);
    }

    public bool TryGetVector(string name, out Vector4 value) => values.TryGetValue(name, out value);

    public Vector4 GetVector(string name) => values.GetValueOrDefault(name);

    public void SetVector(string name, Vector4 value)
    {
        values[name] = value;
        Version++;
    }

    public float GetFloat(string name) => GetVector(name).x;

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0, 0, 0));

    /// <summary>
    /// The fallback is for a name that was never set; a colour set to (0, 0, 0, 0) is returned as
    /// it is.
    /// </summary>
    public Color GetColor(string name, Color fallback = default) =>
        TryGetVector(name, out var value) ? new Color(value.x, value.y, value.z, value.w) : fallback;

    public void SetColor(string name, Color value) => SetVector(name, new Vector4(value.r, value.g, value.b, value.a));

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);

    public void SetTexture(string name, Texture? texture)
    {
        textures[name] = texture;
        Version++;
    }

    /// <summary>
    /// The ref puts a replacement into the caller's static field. It starts without values, so
    /// those set on the destroyed one are gone. A shader name that isn't known throws.
    /// </summary>
    private static Material Shared(ref Material? material, string shaderName) =>
        material.Exists() && material.Shader.Exists() ? material : material = new Material(Shader.Get(shaderName));
}
