/*
 * Tests pools that clone a template in the scene. ObjectPools deals in objects or components, and
 * CustomObjectPools adds a marked state: Free1 and Free1All mark entries without switching them
 * off, Get takes marked ones back, and RealFree1 switches off the rest. Clones can be destroyed
 * from outside, so some tests check that a pool passes over the dead ones.
 */
using BF;

namespace Vendrask.Framework.Tests.Core;

public class ScenePoolTests : FrameworkTest
{
    private readonly SceneObject template;
    private int created;

    public ScenePoolTests()
    {
        template = new SceneObject("Row", new SceneObject("List").Transform);
        // A clone must start at zero, so the template is moved away from it.
        template.Transform.LocalPosition = Vector3.One;
    }

    [Fact]
    public void FreeClonesAreReusedUnlessSomeoneDestroyedThem()
    {
        var pool = new ObjectPools(template, _ => created++);
        var (first, second) = (pool.Get(), pool.Get());
        Assert.Equal((template.Transform.Parent, Vector3.Zero), (first.Transform.Parent, first.Transform.LocalPosition));

        pool.FreeAll();
        Assert.False(first.IsActive);
        // Destroyed while it lies in the pool; Get must skip it and return the other without
        // creating a third.
        second.DestroyNow();

        Assert.Equal((first, true, 2), (pool.Get(), first.IsActive, created));
        Assert.Equal(0, Allocations.WhenWarm(() => pool.Free(pool.Get())));
    }

    [Fact]
    public void StrangersAreReportedAndDestroyedAndSoIsEverythingOnRelease()
    {
        var pool = new ObjectPools(template, null);
        var (used, free, stranger) = (pool.Get(), pool.Get(), new SceneObject("Stranger"));
        pool.Free(free);

        pool.Free(stranger);
        pool.Release();
        Engine.Step();

        Assert.Equal(["ObjectPools not find in used! obj:Stranger"], Logs.Errors);
        Assert.DoesNotContain([used, free, stranger], obj => obj.Exists());
    }

    [Fact]
    public void AComponentPoolHandsOutTheTemplatesCounterpartAsTheLastChild()
    {
        template.AddComponent<Script>();
        // The template has two Script components and the pool is given the second, so a clone must
        // answer with index 1.
        var pool = new ObjectPools<Script>(template.AddComponent<Script>(), null, null);
        var first = pool.Get();
        pool.Get();
        pool.Free(first);

        Assert.Same(first, pool.Get());
        Assert.Same(first, first.GetComponents<Script>()[1]);
        // The list holds template, first, second; reuse moves first to the end, index 2.
        Assert.Equal((2, true, false), (first.Transform.SiblingIndex, first.SceneObject.IsActive, template.IsActive));
    }

    [Fact]
    public void ASweepSwitchesOffOnlyWhatStayedMarked()
    {
        var pool = new CustomObjectPools(template, _ => created++);
        var entries = new[] { pool.Get(), pool.Get(), pool.Get() };

        pool.Free1All();
        Assert.All(entries, entry => Assert.True(entry.go.IsActive));
        pool.Get();
        pool.Get();
        pool.RealFree1();

        // Three are marked and two taken back, so one is left for the sweep.
        Assert.Equal([false, true, true], entries.Select(entry => entry.go.IsActive));
        Assert.Equal(3, created);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMarkedCloneThatIsFreedOrMarkedAgainGoesToOneUserOnly(bool free)
    {
        var pool = new CustomObjectPools(template, null);
        var entry = pool.Get();
        pool.Free1(entry.go);

        if (free)
            pool.Free(entry.go);
        else
            pool.Free1All();

        // An entry kept in two lists would come out of both Get calls.
        Assert.Same(entry, pool.Get());
        Assert.NotSame(entry, pool.Get());
    }

    [Fact]
    public void DestroyedEntriesAreForgottenInEveryState()
    {
        var pool = new CustomObjectPools(template, null);
        var entries = new[] { pool.Get(), pool.Get(), pool.Get() };
        pool.Free(entries[0].go);
        pool.Free1(entries[1].go);
        // At this point one entry is free, one marked and one in use.
        Array.ForEach(entries, entry => entry.go.DestroyNow());

        var fresh = pool.Get();
        pool.FreeAll();

        pool.ForEach(_ => Assert.Fail("Nothing is in use."));
        Assert.Same(fresh, pool.Get());
        Assert.True(pool.Get().go.Exists());
    }
}
