/*
 * Checks that a static hook on UIPanelBase or UISystem, once set, runs instead of the operation it
 * belongs to. A table pairs each hook with a call that reaches it, and CountCalls installs a
 * counting delegate for the length of that call. One panel serves the whole table, so an operation
 * that slipped through would also disturb the cases after it.
 */
using System.Linq.Expressions;
using BF;

namespace Vendrask.Framework.Tests.UI.Panels;

public sealed class PanelHookTests : UITest
{
    [Fact]
    public void AHookThatIsSetRunsInPlaceOfItsOperation()
    {
        var panel = Show("Probe");
        // Showing the panel has already recorded calls, which would spoil the check for an empty
        // list.
        panel.Calls.Clear();
        (Type Owner, string Hook, Action Operation)[] cases =
        [
            (typeof(UIPanelBase), nameof(UIPanelBase.s_Init), () => panel.Init(null)),
            (typeof(UIPanelBase), nameof(UIPanelBase.s_Show), () => panel.Show(null, true)),
            (typeof(UIPanelBase), nameof(UIPanelBase.s_Hide), () => panel.Hide(true)),
            (typeof(UIPanelBase), nameof(UIPanelBase.s_HideImp), () => panel.Hide(true)),
            (typeof(UIPanelBase), nameof(UIPanelBase.s_isCanHidePanel), () => panel.Hide(true)),
            (typeof(UIPanelBase), nameof(UIPanelBase.s_HidePanel), () => panel.Hide(true)),
            (typeof(UIPanelBase), nameof(UIPanelBase.s_OnCloseBtnClick), panel.OnCloseBtnClick),
            (typeof(UIPanelBase), nameof(UIPanelBase.s_OnEscapeKey), () => panel.OnEscapeKey()),
            (typeof(UIPanelBase), nameof(UIPanelBase.s_UpdateZ), () => panel.temporaryHide = true),
            (typeof(UIPanelBase), nameof(UIPanelBase.s_OnDisable), () => panel.Enabled = false),
            (typeof(UIPanelBase), nameof(UIPanelBase.s_DestroySelf), panel.DestroySelf),
            (typeof(UISystem), nameof(UISystem.s_DestroyPanel), panel.DestroySelf),
            (typeof(UISystem), nameof(UISystem.s_FreePanelCanvas), () => UI.FreePanelCanvas(panel.parentCanvas!)),
            (typeof(UISystem), nameof(UISystem.s_ShowPanelAsync), () => UI.ShowPanel("Layered")),
        ];

        // Several hooks are reached through the same Hide(true), each at its own stage;
        // s_isCanHidePanel stops the hide by answering false. Assert.All runs the remaining cases
        // after a failure and reports the failures together.
        Assert.All(cases, entry =>
        {
            Assert.Equal(1, CountCalls(entry.Owner, entry.Hook, entry.Operation));
            // The panel must be as it was, even after DestroySelf, and a loading count of 0 shows
            // that ShowPanel began no load.
            Assert.Equal((PanelState.Show, true, 1, 0), (panel.initState, panel.IsInSight, UI.PanelCount, UI.LoadingCount));
            Assert.Empty(panel.Calls);
        });
    }

    /// <summary>Runs the operation while the hook does nothing but count, and answers false where it must answer.</summary>
    private static int CountCalls(Type owner, string hook, Action operation)
    {
        var calls = 0;
        Action count = () => calls++;
        var field = owner.GetField(hook)!;
        var signature = field.FieldType.GetMethod(nameof(Action.Invoke))!;
        // A block yields its last expression, here the default of the hook's return type: false
        // for a bool, null for a reference, nothing for void.
        var body = Expression.Block(Expression.Invoke(Expression.Constant(count)), Expression.Default(signature.ReturnType));
        // The body ignores the parameters, but the lambda must declare them to fit the delegate
        // type.
        var parameters = signature.GetParameters().Select(parameter => Expression.Parameter(parameter.ParameterType));

        field.SetValue(null, Expression.Lambda(field.FieldType, body, parameters).Compile());
        try
        {
            operation();
            return calls;
        }
        finally
        {
            // Hooks are static, so one left behind by a throwing operation would act in later
            // cases and tests.
            field.SetValue(null, null);
        }
    }
}
