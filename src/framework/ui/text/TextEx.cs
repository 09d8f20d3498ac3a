using System.Runtime.InteropServices;
using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>A text with extra room between its glyphs. Lines are still broken as if there were none.</summary>
public partial class TextEx : Text
{
    private const float FromFont = -1;

    /// <summary>Gives the spacing of a font, for the texts that have none of their own.</summary>
    public static Func<Font?, float>? WorldSpacingByFont;

    private static readonly HashSet<TextEx> Actives = [];
    private static readonly Verts s_verts = new();

    private readonly GraphicVertex[] m_TempVerts = new GraphicVertex[4];

    /// <summary>Negative draws the glyphs closer together. Exactly -1 asks for the font's spacing, where that is known.</summary>
    [Stored]
    public float wordSpacing { get; set => ChangeMesh(ref field, value); } = FromFont;

    public float preferredWidth
    {
        get
        {
            var width = MeasureWidth(Value);
            s_verts.Set(MeasuringGenerator.Vertices);
            return width + GetWordSpacingByFont() / PixelsPerUnit * Math.Max(s_verts.LongestLine - 1, 0);
        }
    }

    public override float PreferredWidth => preferredWidth;

    /// <summary>Rebuilds the texts that take their spacing from <paramref name="font"/>, after that has changed.</summary>
    public static void OnFontWordSpaceing(Font font)
    {
        foreach (var text in Actives.Where(text => text.wordSpacing == FromFont && text.EffectiveFont == font))
            text.MarkMeshDirty();
    }

    public float GetWordSpacingByFont() => GetWordSpacingByFont(EffectiveFont);

    public float GetWordSpacingByFont(Font? font) =>
        wordSpacing == FromFont && WorldSpacingByFont is { } ofFont ? ofFont(font) : wordSpacing;

    protected override void OnEnable()
    {
        base.OnEnable();
        Actives.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Actives.Remove(this);
    }

    protected override void BuildMesh(MeshBuilder mesh)
    {
        var spacing = GetWordSpacingByFont() / PixelsPerUnit;
        if (spacing == 0)
        {
            base.BuildMesh(mesh);
            return;
        }

        s_verts.Set(Generate().Vertices);
        if (s_verts.count == 0)
            return;

        // The share of a line's growth that goes to its left: none, half or all.
        var leftShare = (int)Alignment % 3 / 2f;
        s_verts.Spread(spacing, leftShare);
        if (s_verts.lineInfos.Count == 1)
            SpreadCursors(CollectionsMarshal.AsSpan(Generator.Characters), spacing, leftShare);
        AddQuads(mesh, s_verts.verts.AsSpan(0, s_verts.count));
    }

    /// <summary>
    /// Keeps a caret with its glyphs in a line that is aligned left or right. The last record is the end of the text.
    /// </summary>
    private static void SpreadCursors(Span<CharacterRecord> characters, float spacing, float leftShare)
    {
        var last = characters.Length - 2;
        for (var i = 0; i < characters.Length; i++)
        {
            var index = Math.Min(i, last);
            characters[i].cursor.x += spacing * leftShare switch { 0 => index, 1 => index - last, _ => 0 };
        }
    }

    private void AddQuads(MeshBuilder mesh, ReadOnlySpan<GraphicVertex> vertices)
    {
        var unitsPerPixel = 1 / PixelsPerUnit;
        var first = new Vector2(vertices[0].position.x, vertices[0].position.y) * unitsPerPixel;
        var snap = SnapToPixel(first) - first;
        for (var i = 0; i < vertices.Length; i += 4)
        {
            vertices.Slice(i, 4).CopyTo(m_TempVerts);
            foreach (ref var vertex in m_TempVerts.AsSpan())
                vertex.position = vertex.position * unitsPerPixel + new Vector3(snap.x, snap.y, 0);
            mesh.AddQuad(m_TempVerts);
        }
    }
}
