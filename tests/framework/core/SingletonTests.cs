/*
 * Follows three kinds of singleton through creation, duplicates and destruction. Plain holds a
 * bare object, Service is a component that keeps its first registration, and Widget is a component
 * whose latest instance takes over. A released Service is gone only after the engine steps, so its
 * end can fall after a new creation.
 */
using BF;

namespace Vendrask.Framework.Tests.Core;

public class SingletonTests : FrameworkTest
{
    private sealed class Plain : Singleton<Plain>;

    private sealed class Widget : SingletonBehaviour<Widget>;

    private sealed class Service : SingletonComponent<Service>
    {
        public int Inits { get; private set; }

        protected override void Init() => Inits++;
    }

    [Fact]
    public void APlainSingletonExistsOnlyBetweenCreationAndRelease()
    {
        Assert.Null(Plain.Instance);
        Plain.CreateInstance();
        var first = Plain.Instance;
        // With an instance present this changes nothing.
        Plain.CreateInstance();
        Assert.Same(first, Plain.Instance);

        Plain.ReleaseInstance();
        Assert.Equal((false, null), (Plain.IsHas, Plain.Instance));
    }

    [Fact]
    public void ASecondComponentNeitherTakesNorEndsTheRegistration()
    {
        Service.CreateInstance();
        Service.CreateInstance();
        var first = Assert.IsType<Service>(Service.Instance);

        var second = new SceneObject().AddComponent<Service>();
        // Its destruction must not clear the registration held by the first.
        second.DestroyNow();

        Assert.Same(first, Service.Instance);
        Assert.Equal((1, 0, "Service"), (first.Inits, second.Inits, first.Name));
        Assert.Same(Scenes.Persistent, first.SceneObject.Scene);
    }

    [Fact]
    public void AnInstanceCreatedRightAfterAReleaseSurvivesTheOldOnesDestruction()
    {
        Service.CreateInstance();
        var old = Service.Instance;
        Service.ReleaseInstance();
        Service.CreateInstance();
        // The old component is gone after this step, when the new one has already registered, and
        // must not clear that entry.
        Engine.Step();

        Assert.Equal((false, true, true), (old.Exists(), Service.Instance.Exists(), Service.isCreate));
    }

    [Fact]
    public void TheLatestWidgetStaysRegisteredUntilItsOwnDestruction()
    {
        var (first, second) = (new SceneObject().AddComponent<Widget>(), new SceneObject().AddComponent<Widget>());

        first.DestroyNow();
        Assert.Same(second, Widget.instance);

        second.DestroyNow();
        Assert.Null(Widget.instance);
    }
}
