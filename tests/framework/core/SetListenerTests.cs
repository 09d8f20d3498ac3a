/*
 * Checks that SetListener replaces earlier listeners, both those set in code and those stored with
 * the signal.
 */
using BF;

namespace Vendrask.Framework.Tests.Core;

public class SetListenerTests : FrameworkTest
{
    [Fact]
    public void OnlyTheLastListenerSetIsCalled()
    {
        List<int> heard = [];
        var target = new SceneObject();
        var signal = new Signal<int>();
        // If this listener survived, raising the signal would destroy the target.
        signal.StoredListeners.Add(new StoredListener { Target = target, Method = nameof(target.DestroyNow) });

        signal.SetListener(value => heard.Add(-value));
        signal.SetListener(heard.Add);
        signal.Raise(7);

        Assert.Equal([7], heard);
        Assert.True(target.Exists());
    }
}
