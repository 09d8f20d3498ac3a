/*
 * Checks how JSON is turned into templates: short forms of values, layout keys, references between
 * objects and assets, nested templates, and the messages for mistakes. Template links the given
 * entries, packs each into its own bundle and loads Main.prefab, so references to other assets
 * cross bundles. Linking must give no mistakes there; the last test calls AssetLinker itself to
 * see the one mistake it expects. Sample supplies a field for each kind of value.
 */
using Vendrask.Engine.Animation;
using Vendrask.Engine.UI;

namespace Vendrask.Engine.Tests.Assets;

public sealed class TemplateTests : AssetTest
{
    [Fact]
    public void FieldsAreReadFromTheirShortForms()
    {
        // Comments, trailing commas and names in another case are all accepted. One number fills a
        // whole vector, a missing z keeps its default, "AQI=" is base64 for the bytes 1 and 2, and
        // #f008 doubles each digit into ff000088. A list under a component's name makes one
        // component per item.
        var root = Template("""
            {
              "position": [1, 2], "rotation": 90, "scale": [2, 3], "layer": "UI", // as an author writes it
              "Sample": {
                "Text": "星", "flags": "read, Delete", "vector": 2, "turn": [0, 90, 0], "color": "#f008", "bytes": "AQI=",
                "steps": [{ "time": 1 }, [2, [3, 4]]], "enabled": false,
              },
              "/Child": { "active": false, "Sample": [{ "color": "white" }, { "color": [0, 1, 0] }] },
            }
            """);

        var pose = root.Transform;
        Assert.True(root.IsTemplate);
        Assert.Equal((new(1, 2, 0), new(0, 0, 90), new(2, 3, 1)), (pose.LocalPosition, pose.LocalEulerAngles, pose.LocalScale));
        var sample = root.GetComponent<Sample>()!;
        Assert.Equal((1, "星", FileShare.Read | FileShare.Delete, false),
            (sample.number, sample.text, sample.flags, sample.Enabled));
        Assert.Equal((new Vector3(2, 2, 2), Quaternion.FromEuler(0, 90, 0)), (sample.vector, sample.turn));
        Assert.Equal(new Color32(255, 0, 0, 0x88), (Color32)sample.color);
        Assert.Equal([1, 2], sample.bytes);
        // A step is written either by its field names or as a list in the order of its fields.
        Assert.Equal([new() { time = 1 }, new() { time = 2, place = new(3, 4) }], sample.steps);
        var child = pose.GetChild(0).SceneObject;
        // The child names no layer and takes UI from its parent.
        Assert.Equal(("Child", false, Layers.UI), (child.Name, child.IsActiveSelf, child.Layer));
        Assert.Equal([Color.White, new Color(0, 1, 0, 1)], child.GetComponents<Sample>().Select(each => each.color));
    }

    /// <summary>
    /// The parent spans -100 to 100 by -50 to 50. A named anchor moves the pivot too: "top right"
    /// with an offset of (-5, -10) puts the top right corner at (95, 40). Margins go left, bottom,
    /// right, top, and "bottom wide" uses them only across. An anchor in numbers keeps the pivot in
    /// the middle: 0.25 of the width is x -50, so a size of 10 spans -55 to -45.
    /// </summary>
    [Theory]
    [InlineData("""{ "size": [40, 20] }""", -20, -10, 20, 10)]
    [InlineData("""{ "at": [-5, -10], "size": 20, "anchor": "top right" }""", 75, 20, 95, 40)]
    [InlineData("""{ "anchor": "fill", "margin": [1, 2, 3, 4] }""", -99, -48, 97, 46)]
    [InlineData("""{ "anchor": "bottom wide", "size": [0, 30], "at": [0, 5], "margin": 10 }""", -90, -45, 90, -15)]
    [InlineData("""{ "anchor": [0.25, 0.5], "size": 10 }""", -55, -5, -45, 5)]
    [InlineData("""{ "anchor": [0, 0, 0.5, 1], "pivot": 0 }""", -100, -50, 0, 50)]
    public void TheLayoutKeysPlaceARectangleInItsParent(string child, float left, float bottom, float right, float top)
    {
        var rect = Template($$"""{ "size": [200, 100], "/Child": {{child}} }""").Clone().Transform.GetChild(0).Layout!;

        // Rect is measured from the child's own pivot, so its position is added to get coordinates
        // in the parent.
        var origin = (Vector2)rect.Transform.LocalPosition;
        Assert.Equal((new(left, bottom), new(right, top)), (origin + rect.Rect.Min, origin + rect.Rect.Max));
    }

    [Fact]
    public void FontsAndControllersLoadAndAListStandsForTheRecordThatHoldsIt()
    {
        // Each inner list fills a record in field order: a glyph is its character and area, a
        // curve key its time and value, a listener its target and method. The outer list stands
        // for the curve or event that holds them.
        var root = Template(
            """
            {
              "Text": [{ "font": "Digits.fontsettings" }, { "font": "Sans.ttf" }],
              "Animator": { "controller": "Pop.controller" },
              "Button": { "onClick": [[".:Animator", "Play"]] }
            }
            """,
            Json("Digits.fontsettings", """{ "texture": "digits.png", "glyphs": [["7", [0, 0, 2, 2]]] }"""),
            Json("Pop.controller",
                """{ "states": [{ "name": "in", "tracks": [{ "property": "Scale", "curve": [[0, 0], [2, 1]] }] }] }"""),
            BundleEntry.OfFile("Sans.ttf", File.ReadAllBytes(SystemFonts.Find()!)),
            Png("digits.png"));

        var (texts, animator) = (root.GetComponents<Text>(), root.GetComponent<Animator>()!);
        Assert.Equal(("digits", "7"), (texts[0].Font!.GlyphTexture.Name, ((BitmapFont)texts[0].Font!).Glyphs[0].Character));
        Assert.IsType<VectorFont>(texts[1].Font);
        // The duration is the time of the last key.
        Assert.Equal(2, animator.Controller!.States[0].Duration);
        Assert.Same(animator, root.GetComponent<Button>()!.OnClick.StoredListeners[0].Target);
    }

    [Theory]
    [InlineData("Label", "A/Label")]
    [InlineData("B/Label", "B/Label")]
    [InlineData("Last", "B/Last")]
    [InlineData("/B/Label", "B/Label")]
    [InlineData("../B", "B")]
    [InlineData(".", "A")]
    [InlineData("/", "")]
    public void AReferenceFindsTheNearestObjectOfItsFile(string reference, string path)
    {
        // The search starts at A, which holds the Sample, so a bare "Label" means A's and not B's,
        // while "Last" is found further away in B. A leading slash starts at the root, and "/" is
        // the root itself.
        var root = Template($$"""
            {
              "/A": { "Sample": { "things": ["{{reference}}", "{{reference}}:Transform"] }, "/Label": {} },
              "/B": { "/Label": {}, "/Last": {} }
            }
            """);

        var expected = root.Transform.Find(path)!;
        // With ":Transform" the reference gives that component instead of the object.
        Assert.Equal([expected.SceneObject, expected], root.GetComponentInChildren<Sample>()!.things);
    }

    [Fact]
    public void ANestedTemplateKeepsItsOwnReferencesAndTakesOverrides()
    {
        // "/Face/Label" is counted from the button's own root, so it must still hold when the
        // button sits below /Plain or /Changed.
        var button = Json("UI/Button.prefab", """
            { "Sample": { "number": 2, "text": "kept", "other": "/Face/Label" }, "/Face": { "/Label": { "Sample": {} } } }
            """);

        var root = Template("""
            {
              "/Plain": { "template": "Button.prefab" },
              "/Changed": {
                "Sample": { "number": 3 }, "template": "Button.prefab", "/Face/Label": { "Sample": { "text": "new" } }
              }
            }
            """, button);

        var plain = root.Transform.Find("Plain")!.GetComponent<Sample>()!;
        // The override stands before "template" in the JSON, yet it has to change the button's
        // Sample and not add a second one.
        var changed = Assert.Single(root.Transform.Find("Changed")!.SceneObject.GetComponents<Sample>());
        Assert.Equal((2, ""), (plain.number, plain.other!.text));
        Assert.Equal((3, "kept", "new"), (changed.number, changed.text, changed.other!.text));
        // One entry with 3 shows that OnDataLoaded runs once, after the override has replaced the
        // 2.
        Assert.Equal(["loaded 3"], changed.Journal);
    }

    [Fact]
    public void AssetsAreSharedAcrossBundlesAndMayReferToEachOther()
    {
        // "b/star.png" must match whole folder names, or ab/star.png would fit as well and the
        // reference would be ambiguous.
        var root = Template(
            """{ "Sample": { "other": "Twin.prefab", "sprite": "b/star.png", "material": "Glow.mat" } }""",
            Json("Twin.prefab", """{ "Sample": { "other": "Main.prefab", "material": { "shader": "Lit", "_Gloss": 0.5 } } }"""),
            Json("Glow.mat", """{ "shader": "Halo.shader", "_Color": "#00f", "_Wind": [1, 2], "_Texture": "b/star.png" }"""),
            Json("Halo.shader", "#pragma opaque"),
            Png("ab/star.png"),
            Png("b/star.png", """{ "border": 1, "wrap": "Repeat" }"""));

        var sample = root.GetComponent<Sample>()!;
        // Main and Twin refer to each other, so loading has to hand out the object already begun,
        // or it would never end.
        Assert.Same(sample, sample.other!.other);
        Assert.Equal(0.5f, sample.other.material!.GetFloat("_Gloss"));
        Assert.Equal(("star", new Vector4(1, 1, 1, 1)), (sample.sprite!.Name, sample.sprite.Border));
        Assert.Equal(TextureWrap.Repeat, sample.sprite.Texture.Wrap);
        Assert.Same(sample.sprite.Texture, sample.material!.MainTexture);
        Assert.Same(Shader.Find("Halo"), sample.material.Shader);
        // The two values given for _Wind are filled up with zeros.
        Assert.Equal((new Color(0, 0, 1, 1), new Vector4(1, 2, 0, 0)),
            (sample.material.GetColor("_Color"), sample.material.GetVector("_Wind")));
    }

    [Theory]
    [InlineData("Nested")]
    [InlineData("Vendrask.Engine.Tests.Assets.Nested")]
    public void ANestedComponentIsNamedByItsOwnNameOrWithItsNamespace(string name)
    {
        // The names leave out the enclosing class NamingCases, which the runtime's own full name
        // would include.
        var root = Template($$"""{ "{{name}}": { "size": 2 } }""");

        Assert.Equal(2, root.GetComponent<NamingCases.Nested>()!.size);
    }

    [Theory]
    [InlineData("""  "Sampel": {}""", 13, "no Component named \"Sampel\"")]
    [InlineData("""  "System.IO.FileStream": {}""", 27, "no Component")]
    [InlineData("""  "SampleData": {}""", 17, "no Component")]
    [InlineData("""  "Unfinished": {}""", 17, "no Component named \"Unfinished\"")]
    [InlineData("""  "Generic`1": {}""", 16, "no Component named \"Generic`1\"")]
    [InlineData("""  "Other.Nested": {}""", 19, "no Component named \"Other.Nested\"")]
    [InlineData("""  "Sample": { "numbr": 1 }""", 24, "no field \"numbr\". It has: enabled, number")]
    [InlineData("""  "Sample": { "text": "星", "small": 256 }""", 37, "256 is not a Byte")]
    [InlineData("""  "Sample": { "number": null }""", 25, "null is not")]
    [InlineData("""  "Sample": { "flags": "Reed" }""", 24, "Expected one of: None, Read")]
    [InlineData("""  "Sample": { "color": "#12345" }""", 24, "A colour is written")]
    [InlineData("""  "Sample": { "vector": [1, 2, 3, 4] }""", 25, "at most 3 values")]
    [InlineData("""  "Sample": { "sprite": "moon.png" }""", 25, "no asset \"moon.png\"")]
    [InlineData("""  "Sample": { "sprite": "star.png" }""", 25, "fits a/star.png and b/star.png")]
    [InlineData("""  "Sample": { "material": "a/star.png" }""", 27, "is not a Material")]
    [InlineData("""  "Sample": { "material": { "shader": "Halo" } }""", 39, "no Shader \"Halo\"")]
    [InlineData("""  "Sample": { "other": ".." }""", 24, "no object \"..\"")]
    [InlineData("""  "Sample": { "other": "A" }, "/A": {}""", 24, "has no Sample")]
    [InlineData("""  "Sample": { "other": "A" }, "/A": { "/A": {} }""", 24, "fits 2 objects")]
    [InlineData("""  "/A/B": {}""", 11, "no object \"A/B\"")]
    [InlineData("""  "/A": { "template": "Main.prefab" }""", 23, "contains itself")]
    [InlineData("""  "/A": {} "/B": {}""", 12, "is invalid after a value")]
    public void AMistakeIsReportedWithItsPlace(string line, int column, string problem)
    {
        // Two pictures named star.png make the short name ambiguous. The mistake stands on the
        // second line because the brace has the first to itself.
        BundleEntry[] entries =
            [Json("Halo.shader", ""), Json("Main.prefab", $"{{\n{line}\n}}"), Png("a/star.png"), Png("b/star.png")];

        var mistake = Assert.Single(AssetLinker.Link(entries));

        Assert.Contains(problem, mistake.Problem);
        // Columns count from 1 and point at the value, even when the name before it is wrong: in
        // the first case the value's brace is character 13. They count characters and not UTF-8
        // bytes, so 星 takes one column and 256 starts at 37.
        Assert.Equal($"Main.prefab(2,{column})", mistake.Place);
    }
}
