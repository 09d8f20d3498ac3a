/*
 * Checks how the elements of a state root write stored values to their targets, how smooth values
 * move over time, and how the bytes behind a value are decoded. Most tests encode values with the
 * StateValues helpers, build a root on the shared image, apply a state by code or by click and
 * read the target back. Smooth changes need engine steps, and the timer count shows whether one is
 * left running. The last tests use the decoder, the type factory and the byte stream without a
 * root.
 */
using BF;
using BF.SR;
using Vendrask.Engine.UI;
using static BF.SR.SerializableHelper;
using static Vendrask.Framework.Tests.UI.StateValues;

namespace Vendrask.Framework.Tests.UI;

public sealed class ElementTests : FrameworkTest
{
    private readonly Image image = Widgets.Screen().Box(x: 1, y: 2);

    public ElementTests() => TestApp.Launch();

    [Fact]
    public void EachKeyPutsItsValueOnItsProperty()
    {
        var (rect, pose, text) = (image.Layout, image.Transform, image.AddText());
        var (outline, gradient) = (text.With<BetterOutline>(), text.With<Gradient>());
        var (group, camera, nested) = (image.With<CanvasGroup>(), image.With<Camera>(), text.WithStates(3));
        var (raw, button, renderer) = (image.Box().Box().With<RawImage>(), image.With<Button>(), image.With<SpriteRenderer>());
        var (material, texture) = (new Material(Material.DefaultUI), new Texture(8, 4));
        var orange = new Color32(255, 128, 0, 64);
        // Gives the image a root with one state and one element, applies it and compares the
        // target. The key is part of the compared pair, so a failure tells which element kind
        // broke. The checks share their targets and build on each other's results, so their order
        // matters.
        void Check<T>(int key, EngineObject target, ElementStateData value, Func<T> read, T expected)
        {
            image.WithStates(1, Element(key, target, value)).SetCurrentState(0, notify: false);
            Assert.Equal((key, expected), (key, read()));
        }

        Check(0, camera, Int(2), () => camera.Clear, CameraClear.Depth);
        Check(3, camera, Flag(false), () => camera.Enabled, false);
        Check(4, nested, Int(2), () => nested.StateIndex, 2);
        Check(7, pose, Floats(Vector3Type, 3, 4, 5), () => pose.LocalPosition, new(3, 4, 5));
        // Single-axis keys must keep the other axes: starting from (3, 4, 5), key 8 changes x to
        // 6, key 9 changes y to 7 and key 10 changes z to 8.
        Check(8, pose, Floats(FloatType, 6), () => pose.LocalPosition, new(6, 4, 5));
        Check(9, rect, Floats(FloatType, 7), () => pose.LocalPosition, new(6, 7, 5));
        Check(10, pose, Floats(FloatType, 8), () => pose.LocalPosition, new(6, 7, 8));
        // The angle must read back as 400, not wrapped round to 40.
        Check(11, pose, Floats(Vector3Type, 0, 0, 400), () => pose.LocalEulerAngles, new(0, 0, 400));
        Check(40, rect, Floats(Vector3Type, 0, 10, 0), () => pose.LocalEulerAngles, new(0, 10, 0));
        Check(12, pose, Floats(Vector3Type, 2, 2, 1), () => pose.LocalScale, new(2, 2, 1));
        Check(13, group, Floats(FloatType, 0.5f), () => group.Alpha, 0.5f);
        Check(15, rect, Floats(Vector2Type, 1, 2), () => rect.AnchoredPosition, new(1, 2));
        // Replaces only y of the (1, 2) set above, giving (1, 3); key 32 then replaces only x,
        // giving (4, 3).
        Check(14, rect, Floats(FloatType, 3), () => rect.AnchoredPosition, new(1, 3));
        Check(32, rect, Floats(FloatType, 4), () => rect.AnchoredPosition, new(4, 3));
        // Offsets are distances from the parent's edges only on a stretched rectangle. The four
        // numbers are left 10, right 20, top 30 and bottom 40, so the minimum becomes (10, 40) and
        // the maximum, measured inwards, (-20, -30).
        rect.Stretch();
        Check(16, rect, Floats(Vector4Type, 10, 20, 30, 40),
            () => (rect.OffsetMin, rect.OffsetMax), (new(10, 40), new(-20, -30)));
        Check(33, rect, Floats(Vector2Type, 50, 60), () => rect.Size, new(50, 60));
        Check(21, rect, Floats(FloatType, 70), () => rect.Size, new(50, 70));
        Check(28, rect, Floats(FloatType, 80), () => rect.Size, new(80, 70));
        Check(18, image, Bytes(Color32Type, 255, 128, 0, 64), () => image.Color, (Color)orange);
        // Writes the alpha alone: the orange of the line before stays and its alpha goes from 64
        // to 255.
        Check(17, image, Floats(FloatType, 1), () => image.Color, (Color)(orange with { a = 255 }));
        // Eight bytes hold two colours, and the second four are the bottom one.
        Check(19, gradient, Bytes(Color32sType, 1, 2, 3, 4, 255, 128, 0, 64), () => gradient.gradientBottom, orange);
        Check(20, image, Flag(false), () => image.IsRaycastTarget, false);
        Check(23, image, new() { obj = material }, () => UMaterialEA.GetGraphicMaterial(image), material);
        // An object that is not a material clears the one assigned by the line before.
        Check(23, image, new() { obj = texture }, () => UMaterialEA.GetGraphicMaterial(image), null);
        Check(24, outline, Bytes(Color32Type, 255, 128, 0, 64), () => outline.Color, (Color)orange);
        Check(35, outline, Floats(Vector2Type, 2, 3), () => outline.Distance, new(2, 3));
        // With the flag set, the image also takes the size of its texture, 8 by 4.
        Check(25, raw, new() { obj = texture, isBoolValue = true }, () => raw.Layout.Size, new(8, 4));
        // The text appears in full without a step, although the value carries a duration of one
        // second.
        Check(26, text, Words("你好").Over(1), () => text.Value, "你好");
        Check(27, text, new() { obj = Font.Default }, () => text.Font, Font.Default);
        Check(38, text, Int(31), () => text.FontSize, 31);
        Check(30, renderer, new() { obj = material }, () => renderer.SharedMaterial, material);
        Check(34, button, new() { obj = text }, () => button.TargetGraphic, text);
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void ASpriteIsLookedUpByItsIdentifierAndAnyOtherKindClearsTheImage()
    {
        var star = new Sprite(new Texture(8, 4));
        SpriteHelp.GuidToSprite = guid => guid == "star" ? star : null;
        // Both states hold the same text and differ only in kind: a sprite value is looked up
        // through GuidToSprite, while a plain string clears the image. The flag makes the image
        // take the sprite's size.
        var value = Words("star", SpriteType);
        value.isBoolValue = true;
        var root = image.WithStates(2, Element(22, image, Words("star"), value));

        // State 1 goes first so that state 0 has a sprite to clear.
        root.CurrentState = 1;
        Assert.Equal((star, new Vector2(8, 4)), (image.Sprite, image.Layout.Size));
        root.CurrentState = 0;
        Assert.Null(image.Sprite);
    }

    [Fact]
    public void AClickMovesSmoothValuesFromWhereTheyAreAndARepeatStartsAfresh()
    {
        image.Color = Color.Black;
        var root = image.With<Button>().WithStates(
            2,
            Element(32, image.Layout, Floats(FloatType, 1), Floats(FloatType, 101).Over(1)),
            Element(18, image, Bytes(Color32Type, 0, 0, 0, 255), Bytes(Color32Type, 255, 255, 255, 255).Over(1)));
        root.isClickSwitchState = true;

        Engine.Click(root);
        // The position runs from 1 to 101 in one second, so a quarter gives 26. The upper bound
        // leaves about 0.02 seconds for the click itself.
        Engine.Step(1, 0.25);
        Assert.InRange(image.Layout.AnchoredPosition.x, 26, 28.01);

        (image.Layout.AnchoredPosition, image.Color) = (new Vector2(-99, 7), Color.Black);
        // Applies the same state again after the targets were moved, so the run must begin at -99
        // with its full second: half of the way to 101 is 1, and half of black to white is 127.
        // The old run must not interfere.
        root.SetCurrentState(1, notify: false);
        Engine.Step(2, 0.25);
        Assert.Equal((new Vector2(1, 7), new Color32(127, 127, 127)), (image.Layout.AnchoredPosition, (Color32)image.Color));

        // Brings the run to 1.25 seconds. Past its end the values must be exactly the stored ones,
        // y must be untouched and no timer may remain.
        Engine.Step(3, 0.25);
        Assert.Equal((new Vector2(101, 7), Color.White), (image.Layout.AnchoredPosition, image.Color));
        Assert.Equal(0, TimerMgrObj.Required.TotalCount);
    }

    /// <summary>
    /// A root that is not smooth ignores the duration and shows the value without a step. A smooth
    /// root with a duration of zero still goes through its animation and needs one frame.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 0)]
    [InlineData(true, 0, 1)]
    public void ASmoothValueLandsAtOnceOnAPlainRootAndInOneFrameWithoutADuration(
        bool isSmooth, float seconds, int frames)
    {
        var root = image.WithStates(1, Element(17, image, Floats(FloatType, 0.25f).Over(seconds)));
        root.isSmooth = isSmooth;

        root.SetCurrentState(0, notify: false);
        Engine.Step(frames);

        Assert.Equal(0.25f, image.Color.a);
    }

    [Fact]
    public void UnusableElementsAreSkippedAndAnAnimationEndsWithItsTarget()
    {
        var (one, doomed) = (Floats(FloatType, 1), image.Box());
        // Keys 2, 255 and -1, the missing target and the text key on an image are passed over
        // silently. Key 13 is logged because the image has no CanvasGroup. The nine-second change
        // on the box outlasts the test unless the destroyed target ends it.
        var root = image.WithStates(
            1, Element(2, image, one), Element(255, image, one), Element(-1, image, one), Element(17, null, one),
            Element(26, image, one), Element(13, image, one), Element(17, doomed, one.Over(9)));

        Assert.True(root.SetCurrentState(0, notify: false));
        doomed.SceneObject.DestroyNow();
        Engine.Step();

        Assert.Equal(["element:13 index:0 target = null!"], Logs.Errors);
        Assert.Equal(0, TimerMgrObj.Required.TotalCount);
    }

    /// <summary>
    /// The lengths fall one byte short: a Vector3 takes 12, a pair of colours 8, a byte 1, and the
    /// duration announced by the 0x80 bit takes 4 before the text begins. Kind 40 is not known at
    /// all. The error comes when value is read.
    /// </summary>
    [Theory]
    [InlineData(Vector3Type, 11)]
    [InlineData(Color32sType, 7)]
    [InlineData(ByteType, 0)]
    [InlineData(StringType | 0x80, 3)]
    [InlineData(40, 4)]
    public void AValueThatIsCutShortOrOfAnUnknownKindIsAFormatError(int kind, int length) =>
        Assert.Throws<FormatException>(() => Bytes(kind, new byte[length]).value);

    [Fact]
    public void ACustomKindReadsItselfAndBadRegistrationsAreRefused()
    {
        SerializableHelper.Factory.Reg<Score>();
        // The second registration of kind 20 is refused and logged, as is the reserved kind 9
        // below; the first stays in force and decodes the value.
        SerializableHelper.Factory.Reg<Score>();
        SerializableHelper.Factory.Reg<Reserved>();

        // The low byte comes first, so the bytes 1, 2 read as 0x0201.
        Assert.Equal(0x0201, Assert.IsType<Score>(Bytes(20, 1, 2).value).Points);
        Assert.Collection(
            Logs.Errors,
            error => Assert.EndsWith("重复注册!", error),
            error => Assert.Equal("Reserved 类型:9 不合法!", error));
    }

    [Fact]
    public void TheByteStreamStaysWithinItsPartOfTheArray()
    {
        var stream = new BytesReaderStream();
        // Exposes three bytes from index 2 on, which are 2, 3 and 4.
        stream.SetBytes([0, 1, 2, 3, 4, 5], 2, 3);
        var read = new byte[4];

        // Seek answers with the index in the whole array, 2 + 1 = 3, while Position below counts
        // from the start of the part: 1 + 2 bytes read = 3.
        Assert.Equal(3, stream.Seek(1, SeekOrigin.Begin));
        // Asks for four bytes but gets the two that are left, then 0 at the end; the byte 5 behind
        // the part must not leak in.
        Assert.Equal((2, 0), (stream.Read(read, 0, 4), stream.Read(read, 0, 4)));
        Assert.Equal([3, 4, 0, 0], read);
        Assert.Equal((3, 3), (stream.Position, stream.Length));
        // Four back from the end of a three-byte part lies before its start, even though the array
        // has a byte there.
        Assert.Throws<IOException>(() => stream.Seek(-4, SeekOrigin.End));
    }

    private class Score : ICustomType
    {
        public virtual byte type => 20;

        public int Points { get; private set; }

        public void Reader(BinaryReader reader) => Points = reader.ReadInt16();
    }

    private sealed class Reserved : Score
    {
        public override byte type => 9;
    }
}
