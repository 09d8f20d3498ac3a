/*
 * Checks how an ILComponent creates, feeds and releases the logic object named in its
 * CustomizeData, and how EngineObject references and BehaviourAction callbacks behave. Most tests
 * build a template with Template, clone it through Spawn and then drive the host or the engine.
 * Door serves as the logic object: it hooks the host's callbacks and notes in Heard what reaches
 * it, so order can be compared as a list.
 */
using Vendrask.Engine.UI;
using zeph;
using zeph.IL;

namespace Vendrask.Framework.Tests.DataMap;

public sealed class LogicComponentTests : FrameworkTest
{
    /// <summary>
    /// The test framework constructs the class anew for each test, so this runs before each one.
    /// CustomizeData knows its class by full name only, and these are the types such a name can
    /// lead to.
    /// </summary>
    public LogicComponentTests() => Help.Init([typeof(Door), typeof(Profile)]);

    [Theory]
    [InlineData(".root", 2)]
    [InlineData("", 1)]
    public void EachCopyOfATemplateGetsItsOwnLogicObjectThatRefersToThatCopy(string rootKey, int width)
    {
        var template = Template();
        var data = template.GetComponent<ILComponent>()!.customizeData!;
        // The two forms get different widths, so the result tells which one was read. Bytes and
        // objs come from the same stream and are set together.
        var stream = ComponentSerialize.WriteTo(new Door { width = 1, frame = template });
        (data.bytes, data.objs) = (stream.GetBytes(), stream.objs);
        data.anyValue = ComponentSerialize.WriteToTS(new Door { width = 2, frame = template });
        // The row with ".root" gives width 2, from the tree; the other gives width 1, from the
        // bytes.
        data.anyValue.dataKey = rootKey;

        var (host, door) = Spawn(template);

        // Both forms were written with the template as frame, yet the door must point to the
        // clone's own scene object.
        Assert.Equal((width, host.SceneObject), (door.width, door.frame));
        Assert.NotSame(door, Spawn(template).Door);
    }

    [Fact]
    public void TheLogicHearsTheLifeCycleAndEventsFromCreationOn()
    {
        var (host, door) = Spawn(Template());

        // The step comes before the calls below, so that start is heard ahead of knock.
        Engine.Step();
        host.OnEvent("knock");
        host.OnFunction("Open");
        // Door has no such method; the call must neither add to Heard nor log a failure.
        host.OnFunction("Missing");
        host.SceneObject.DestroyNow();

        Assert.Equal(["create", "enable", "start", "knock", "open", "disable", "destroy"], door.Heard);
        Assert.Null(host.instance);
        Assert.Empty(Logs.Failures);
    }

    [Fact]
    public void QuittingSilencesEverythingAndKeepsTheData()
    {
        var (host, door) = Spawn(Template());
        // Drops what was heard while spawning, so the empty list below speaks only for the time
        // after quitting.
        door.Heard.Clear();

        // The flag is static and so applies to all hosts, not just this one.
        ILComponent.isQuit = true;
        host.OnEvent("knock");
        host.OnFunction("Open");
        host.SceneObject.DestroyNow();

        Assert.Empty(door.Heard);
        // An ordinary destroy clears instance, as the test above shows; after quitting it stays.
        Assert.Same(door, host.instance);
    }

    [Fact]
    public void LoadingAnotherTypeNameReplacesTheLogicObject()
    {
        var (host, _) = Spawn(Template());

        host.customizeData!.typeName = typeof(Profile).FullName;
        // Changing the name is not enough: this call makes the component act on it and replace the
        // Door it already holds.
        host.customizeData.OnAfterDeserialize(host);

        Assert.IsType<Profile>(host.instance);
    }

    [Fact]
    public void AReferenceLeadsFromTheComponentToItsLogicObject()
    {
        var (host, door) = Spawn(Template());
        var reference = new EngineObject<Door, ILComponent> { engineValue = host };

        Assert.Same(door, reference.value);
        Assert.Throws<InvalidCastException>(() => new EngineObject<Profile, ILComponent> { engineValue = host }.value);
        host.DestroyNow();
        Assert.False(reference.isVaild);
        // The component has just been destroyed, so its scene object no longer has a host to
        // offer.
        reference.engineValue = host.SceneObject;
        // The chain is null only if both engineValue and value are null, so one assertion covers
        // the two.
        Assert.Null(reference.engineValue ?? (object?)reference.value);
    }

    [Fact]
    public void AReferenceInACopiedComponentLeadsToTheCopysLogicObject()
    {
        var template = Template();
        // The reference points at the template's own component. After cloning, the copied Key has
        // to lead to the clone's component instead.
        template.AddComponent<Key>().door.engineValue = template.GetComponent<ILComponent>();

        var (host, door) = Spawn(template);

        Assert.Same(door, host.GetComponent<Key>()!.door.value);
    }

    [Fact]
    public void BehaviourActionsRunInTheEnginesOrder()
    {
        var heard = new List<string>();
        var actions = new SceneObject("actions").AddComponent<BehaviourAction>();
        actions.Start_Action = _ => heard.Add("start");
        actions.Update_Action = _ => heard.Add("update");
        actions.LateUpdate_Action = _ => heard.Add("late");
        actions.OnChildrenChanged_Action = sender => heard.Add("children of " + sender.Name);

        Engine.Step();
        // The parent's callback comes at once, without another step, and its sender is the parent
        // rather than the new child.
        _ = new SceneObject("child", actions.Transform);

        Assert.Equal(["start", "update", "late", "children of actions"], heard);
    }

    [Fact]
    public void BehaviourActionsHearThePointerOnlyWhereTheyListen()
    {
        var heard = new List<string>();
        var button = Widgets.Screen().Box().With<Button>();
        button.OnClick.Add(() => heard.Add("button"));
        var label = button.Box(width: 50, height: 50);
        var actions = label.With<BehaviourAction>(actions => actions.Update_Action = _ => { });

        // Only Update_Action is set so far, so the label doesn't listen to the pointer and the
        // click goes to the button around it.
        Engine.Click(label);
        actions.OnHoverBegin_Action = _ => heard.Add("enter");
        actions.OnHoverEnd_Action = _ => heard.Add("leave");
        actions.OnPressBegin_Action = _ => heard.Add("press");
        actions.OnPressEnd_Action = sender => heard.Add("release " + sender.Name);
        actions.OnClicked_Action = _ => heard.Add("click");
        actions.OnDrag_Action = _ => heard.Add("drag");
        // Now the label listens and takes the click itself: "button" is not heard a second time.
        Engine.Click(label);
        // Moves the pointer off the label, which brings the final "leave".
        Engine.Send(InputEvent.Move(Vector2.Zero));

        Assert.Equal(["button", "enter", "press", "release Box", "click", "leave"], heard);
        heard.Clear();
        Engine.Drag(label, new Vector2(20, 0));
        // A drag may be reported many times, so repeats are removed, and only the first three
        // entries are compared.
        Assert.Equal(["enter", "press", "drag"], heard.Distinct().Take(3));
        Assert.DoesNotContain("click", heard);
    }

    private static SceneObject Template()
    {
        var template = SceneObject.CreateTemplate("door");
        template.AddComponent<ILComponent>().customizeData = new CustomizeData { typeName = typeof(Door).FullName };
        return template;
    }

    private static (ILComponent Host, Door Door) Spawn(SceneObject template)
    {
        var host = template.Clone().GetComponent<ILComponent>()!;
        // The logic object must exist as soon as Clone returns, with no engine step in between.
        return (host, Assert.IsType<Door>(host.instance));
    }

    public sealed class Key : Component
    {
        public EngineObject<Door, ILComponent> door = new();
    }

    public sealed class Door
    {
        public int width;
        public SceneObject? frame;

        public List<string> Heard { get; } = [];

        public ILComponent hostObj
        {
            // The host has to be handed over before it raises its first callback; otherwise
            // "create" would be missing from Heard.
            set
            {
                value.OnCreate_Action = () => Heard.Add("create");
                value.OnEnable_Action = () => Heard.Add("enable");
                value.Start_Action = () => Heard.Add("start");
                value.OnDisable_Action = () => Heard.Add("disable");
                value.OnDestroy_Action = () => Heard.Add("destroy");
                // The event argument goes straight into the list, which is why "knock" appears as
                // it was sent.
                value.OnEvent_Action = Heard.Add;
            }
        }

        public void Open() => Heard.Add("open");
    }
}
