/*
 * Exercises the event returned by Event.Create and the keyed EventSet<string>: who a fire reaches,
 * what it logs, and when an event leaves its set. Subscribers mostly append a name to the shared
 * calls list through Note, so a test reads both the order and the number of calls from it. The set
 * comes from a pool, and several tests rely on that by checking what a recycled object still
 * remembers.
 */
using BF.Ev;

namespace Vendrask.Framework.Tests.Runtime;

public class EventBusTests : FrameworkTest
{
    private const string Key = "key";

    private readonly List<string> calls = [];
    private readonly EventSet<string> events = EventSet<string>.Create();

    [Fact]
    public void AFireReachesThoseWhoWereSubscribedAtItsStartAndStillAreAtTheirTurn()
    {
        // In the first fire, the first subscriber removes itself and the third and adds a new one,
        // so only "second" is noted. That leaves "second" and "added", hence the count of 2, and
        // the second fire notes both.
        var bus = Event.Create();
        IConnection? first = null, third = null;
        first = bus.Subscribe(() =>
        {
            first!.disconnect();
            third!.disconnect();
            bus.Subscribe(Note("added"));
        });
        bus.Subscribe(Note("second"));
        third = bus.Subscribe(Note("third"));

        bus.fireEvent();
        Assert.Equal(2, bus.Count);
        bus.fireEvent();

        Assert.Equal(["second", "second", "added"], calls);
    }

    [Fact]
    public void NeitherAFailingSubscriberNorAnInnerFireDisturbsTheOthers()
    {
        events.Subscribe(Key, () => throw new FormatException());
        // This subscriber fires the key that is already firing. The inner fire is refused with one
        // logged error, so "last" is noted once and not twice.
        events.Subscribe(Key, () => events.fireEvent(Key));
        events.Subscribe(Key, Note("last"));

        events.fireEvent(Key);

        Assert.Equal(["last"], calls);
        Assert.Equal(["事件触发当中，又触发!"], Logs.Errors);
        Assert.Single(Logs.Exceptions);
    }

    [Theory]
    [InlineData(new object?[] { }, "none", "fireEvent<Int32> Method:method", "fireEvent<Int32, String>.Subscriber Method:")]
    [InlineData(new object?[] { 1 }, "none 1", "fireEvent<Int32, String>.Subscriber(object p) Method:")]
    [InlineData(new object?[] { DayOfWeek.Tuesday, "b" }, "none 2 2b")]
    [InlineData(new object?[] { 1, null }, "none 1 1")]
    [InlineData(new object?[] { 1, 2 }, "none 1", "InvalidCast")]
    [InlineData(new object?[] { null, "b" }, "none", "Exception", "Exception")]
    public void SurplusArgumentsAreDroppedAndUnfittingOnesLogged(object?[] arguments, string called, params string[] logged)
    {
        events.Subscribe(Key, Note("none"));
        events.Subscribe<int>(Key, x => calls.Add($"{x}"));
        events.Subscribe<int, string>(Key, (x, y) => calls.Add($"{x}{y}"));

        // The patterns choose the overload by argument count, and a var pattern also matches null,
        // so the case { null, "b" } still takes the two-argument path.
        if (arguments is [var first, var second])
            events.fireEvent(Key, first, second);
        else if (arguments is [var only])
            events.fireEvent(Key, only);
        else
            events.fireEvent(Key);

        Assert.Equal(called, string.Join(' ', calls));
        // Entries are paired in order and the counts must match, but each expected part only has
        // to occur within its logged text.
        Assert.Equal(logged, Logs.Exceptions, (part, text) => text.Contains(part));
    }

    [Fact]
    public void AnEventIsDroppedOnlyOnceItHasNoSlots()
    {
        IConnection? self = null;
        self = events.Subscribe(Key, () => self!.disconnect());
        events.Subscribe("left", Note("left")).disconnect();

        events.fireEvent(Key);
        // An event whose only subscriber has disconnected stays present until RemoveEmpty. The one
        // under Key, disconnected during its own fire, outlasts even that and goes with the next
        // fire.
        Assert.True(events.isEventPresent("left"));
        events.RemoveEmpty();
        Assert.Equal((true, false), (events.isEventPresent(Key), events.isEventPresent("left")));
        events.fireEvent(Key);

        Assert.False(events.isEventPresent(Key));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RemovingTheFiringEventEndsTheFireAndPoolsItOnce(bool subscribesAgain)
    {
        events.Subscribe(Key, () =>
        {
            events.removeAllEvents();
            if (subscribesAgain)
                events.Subscribe(Key, Note("too late")).disconnect();
        });
        events.Subscribe(Key, Note("removed"));
        events.fireEvent(Key);

        // Had the removed event been pooled twice, "a" and "b" would share one object, and firing
        // "a" would note "b" as well.
        events.Subscribe("a", Note("a"));
        events.Subscribe("b", Note("b"));
        events.Subscribe(Key, Note("anew"));
        events.fireEvent("a");
        events.fireEvent(Key);

        Assert.Equal(["a", "anew"], calls);
        Assert.Empty(Logs.Failures);
    }

    [Fact]
    public void ASetComesBackFromItsPoolEmptyAndUnpaused()
    {
        // Free takes its argument by reference, so a local is passed and the field keeps the old
        // reference for the comparison below.
        var set = events;
        var connection = set.Subscribe(Key, Note("a"));
        set.isPause = true;

        EventSet<string>.Free(ref set);
        set = EventSet<string>.Create();

        Assert.Same(events, set);
        Assert.False(set.isPause || set.isEventPresent(Key) || connection.connected);
    }

    private Action Note(string name) => () => calls.Add(name);
}
