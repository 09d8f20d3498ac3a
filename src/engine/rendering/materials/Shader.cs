using System.Globalization;

namespace Vendrask.Engine;

/// <summary>A named GLSL program, findable by that name until it is destroyed.</summary>
/// <remarks>
/// One text holds both stages, told apart by <c>#ifdef VERTEX</c> and <c>#ifdef FRAGMENT</c>, and is compiled after
/// shaders/Prelude.glsl. It blends over what is there unless it says <c>#pragma opaque</c>; other options are
/// <c>#pragma ignore_depth</c> and <c>#pragma cull_back</c>. A uniform's initialiser is its value where a material gives none.
/// <c>#pragma optional NAME _Uniform</c> compiles the code under <c>#ifdef NAME</c> only for materials whose float
/// <c>_Uniform</c> isn't 0: a software renderer works through every branch in every pixel, also one that a uniform shuts.
/// What its code uses of the prelude, outside comments, says more: <c>u_time</c> that it may draw differently as time goes
/// on, and <c>placeVertex()</c> that it draws where the transform and the projection put its vertices.
/// </remarks>
public sealed class Shader : DeviceResource
{
    public const string SpriteName = "Sprites/Default";
    public const string UIName = "Canvas";
    public const string MaskName = "Mask";
    public const string LitName = "Lit";
    public const string SkyName = "Sky";

    private static readonly List<Shader> Loaded = [];

    public Shader(string name, string source)
    {
        Name = name;
        Source = source;

        foreach (var pragma in ShaderText.Pragmas(source, most: 3))
        {
            switch (pragma)
            {
                case ["opaque", ..]:
                    IsOpaque = true;
                    break;
                case ["ignore_depth", ..]:
                    IgnoresDepth = true;
                    break;
                case ["cull_back", ..]:
                    CullsBackFaces = true;
                    break;
                case ["optional", var define, var uniform] when Optional is null:
                    Optional = new(define, uniform, IsOnWithout(uniform, source));
                    break;
            }
        }

        var code = ShaderText.WithoutComments(source);
        ChangesWithTime = ShaderText.UsesWord(code, "u_time");
        PlacesByTransform = ShaderText.CallsWithoutArguments(code, "placeVertex");
        Loaded.Add(this);
    }

    /// <summary>The declarations that every shader can use.</summary>
    public static string Prelude => field ??= ReadBuiltIn("Prelude");

    public string Source { get; }

    /// <summary>Replaces the colour that is there, and hides what is drawn behind it later.</summary>
    public bool IsOpaque { get; }

    public bool IgnoresDepth { get; }

    public bool CullsBackFaces { get; }

    /// <summary>Whether what it draws may differ from frame to frame though nothing else changed.</summary>
    public bool ChangesWithTime { get; }

    /// <summary>Whether its vertices lie where the call's transform and the pass's projection put them.</summary>
    public bool PlacesByTransform { get; }

    /// <summary>The part of its code that only some materials need, or null.</summary>
    public OptionalCode? Optional { get; }

    /// <summary>The newest loaded shader of that name, else the built-in one, else null.</summary>
    public static Shader? Find(string name)
    {
        for (var i = Loaded.Count - 1; i >= 0; i--)
        {
            if (Loaded[i].Name == name)
                return Loaded[i];
        }

        return BuiltInSource(name) is { } source ? new Shader(name, source) : null;
    }

    /// <summary>Like <see cref="Find"/>, for a name that must be known.</summary>
    public static Shader Get(string name) =>
        Find(name) ?? throw new ArgumentException($"There is no shader \"{name}\".", nameof(name));

    internal static bool IsBuiltIn(string name) => BuiltInSource(name) is not null;

    protected override void OnReleased()
    {
        Loaded.Remove(this);
        base.OnReleased();
    }

    private static string? BuiltInSource(string name) => name switch
    {
        SpriteName => ReadBuiltIn("Sprite"),
        UIName => "#pragma ignore_depth\n" + ReadBuiltIn("Sprite"),
        MaskName => ReadBuiltIn("Mask"),
        LitName or SkyName => ReadBuiltIn(name),
        _ => null,
    };

    /// <summary>
    /// Whether a material without the uniform needs the part: when the initialiser isn't a plain 0. One that isn't a plain
    /// number counts as needing it, so that nothing it would draw is left out.
    /// </summary>
    private static bool IsOnWithout(string uniform, string source) =>
        ShaderText.InitialiserOf(source, uniform) is { } initial
        && !(float.TryParse(initial, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value == 0);

    private static string ReadBuiltIn(string file)
    {
        using var reader = new StreamReader(typeof(Shader).Assembly.GetManifestResourceStream($"{file}.glsl")!);
        return reader.ReadToEnd();
    }
}
