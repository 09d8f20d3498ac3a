/*
 * Checks how a pose passes from a parent transform to its child, and how world values read from or
 * written to the child are converted. The tests start from an unparented pair, new for each test
 * because xUnit builds a fresh instance every time. Composed rotations carry rounding, so they are
 * compared through AssertNear.
 */
using CsCheck;

namespace Vendrask.Engine.Tests.SceneModel;

public sealed class TransformTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly Transform parent = new SceneObject("parent").Transform;
    private readonly Transform child = new SceneObject("child").Transform;

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AChildFollowsItsParentsPose()
    {
        child.SetParent(parent);
        child.LocalPosition = Vector3.Forward;
        AssertNear(Vector3.Forward, child.Position);

        parent.LocalPosition = new(10, 0, 0);
        parent.LocalEulerAngles = new(0, 90, 0);
        parent.LocalScale = new(2, 2, 2);

        // The offset (0, 0, 1) doubles to (0, 0, 2), the 90 degree turn makes it (2, 0, 0), and
        // the parent adds 10 to x.
        AssertNear(new(12, 0, 0), child.Position);
        AssertNear(Vector3.Right, child.Forward);
        AssertNear(new(1, 2, 3), child.ToLocalPoint(child.ToWorldPoint(new(1, 2, 3))));
    }

    [Fact]
    public void ReparentingCanKeepTheWorldPose()
    {
        parent.LocalPosition = new(1, 2, 3);
        parent.LocalEulerAngles = new(20, 40, 60);
        parent.LocalScale = new(4, 4, 4);
        child.LocalPosition = new(5, 0, 0);

        child.SetParent(parent);

        AssertNear(new(5, 0, 0), child.Position);
        AssertNear(Vector3.Up, child.Up);
        AssertNear(Vector3.One, child.WorldScale);
        // The child already hangs under the parent, so this would close a loop.
        Assert.Throws<ArgumentException>(() => parent.SetParent(child));
    }

    [Fact]
    public void AZeroScaleGivesFiniteResults()
    {
        parent.LocalScale = Vector3.Zero;

        child.SetParent(parent);
        child.Position = Vector3.One;

        // At scale 0 the child can sit nowhere but at the parent's origin. Dividing by that scale
        // would give NaN or infinity and fail here.
        Assert.Equal(Vector3.Zero, child.Position);
    }

    [Fact]
    public void AnglesReadBackAsWrittenAndDerivedOnesGiveTheSameRotation()
    {
        child.LocalEulerAngles = new(-30, 400, 0);
        Assert.Equal(new(-30, 400, 0), child.LocalEulerAngles);

        // Covers -360 to 360 degrees in steps of 15, which includes the 90 degree turns where
        // different angle triples give one rotation. That is why turned vectors are compared below
        // and not the angles.
        var angle = Gen.Int[-24, 24].Select(steps => steps * 15f);
        Gen.Select(angle, angle, angle, Quaternion.FromEuler).Sample(rotation =>
            AssertNear(rotation * new Vector3(1, 2, 3), Quaternion.FromEuler(rotation.EulerAngles) * new Vector3(1, 2, 3)));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, found {actual}.");
}
