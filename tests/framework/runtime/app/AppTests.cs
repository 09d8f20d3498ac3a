using BF;
using Vendrask.Framework.Tests.Startup;

namespace Vendrask.Framework.Tests.Runtime;

public class AppTests : BootTest
{
    private static App Running => App.my!;

    [Fact]
    public void AFrameRunsEachServiceOnceInOrderWhileTheStartScreenIsStillUp()
    {
        StartGame();
        List<string> steps = [];
        Running.onLateUpdate = () => steps.Add("late hook");
        Running.frameMgr!.AddLateUpdate(() => Note("late callback"));
        Running.onUpdate = () => steps.Add("hook");
        Running.onEscapeKeyUp = () => steps.Add("back key");
        Running.frameMgr.AddUpdate(() => Note("callback"));
        Engine.Send(InputEvent.Key(Key.Escape, down: true));
        steps.Clear();
        Engine.Send(InputEvent.Key(Key.Escape, down: false));

        Assert.Equal(["callback", "back key", "hook", "late callback", "late hook"], steps);

        bool Note(string step)
        {
            steps.Add(step);
            return true;
        }
    }

    [Fact]
    public void RestartsTearTheLogicDownFirstAndLeaveOneOfEverything()
    {
        StartGame();
        var (first, timer, objects) = (Running, Running.mainTimer, PersistentObjects());
        Assert.True(first.isFirstRun && first.isFirstRun);

        // The first restart comes while the start screen is up, the second after it has closed.
        Running.BeginRestart();
        RunUntilReady(times: 2);
        StartInit.Next();
        Engine.Step();
        Running.BeginRestart();
        RunUntilReady(times: 3);

        Assert.Equal(2, GameCalls.Count(call => call == "destroy on UIRoot"));
        Assert.Equal(objects, PersistentObjects());
        Assert.All<object?>([first.eventSet, first.uiSystem, first.soundMgr, first.refType, first.main], Assert.Null);
        Assert.Same(timer, Running.mainTimer);
        Assert.False(Running.isFirstRun);
        Assert.Empty(Engine.Errors.Concat(Logs.Exceptions));
    }

    [Fact]
    public void ARestartBeforeTheLogicExistsStartsItOnce()
    {
        LoadBootScene();
        RunUntil(() => App.my is not null);
        Running.BeginRestart();
        RunUntilReady();

        Assert.Equal(["init on UIRoot", "ready"], GameCalls);
        Assert.Single(PersistentObjects(), "UIRoot");
        Assert.Empty(Engine.Errors.Concat(Logs.Exceptions));
    }

    [Fact]
    public void WithoutAUiRootTheLogicIsNotStarted()
    {
        Install(without: "uiroot.prefab");
        LoadBootScene();
        RunUntil(() => Logs.Errors.Any(text => text.StartsWith("The UI root", StringComparison.Ordinal)));
        Engine.Step(5);

        Assert.Empty(GameCalls);
    }

    [Fact]
    public void QuittingTellsTheLogicAndTearsNothingDown()
    {
        StartGame();
        Running.OnApplicationQuit();
        Engine.Step();
        Running.main!.SceneObject.DestroyNow();

        Assert.Equal("quit", GameCalls.Last());
        Assert.True(App.isQuit);
        Assert.Null(Running.soundMgr);
        Assert.NotNull(Running.eventSet);
    }

    private static List<string> PersistentObjects() =>
        [.. Scenes.Persistent.Roots.Select(root => root.Name).Order(StringComparer.Ordinal)];
}
