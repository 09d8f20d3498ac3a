using Vendrask.Engine;

namespace BF.Dialog;

/// <inheritdoc cref="IDialogCtrl"/>
/// <typeparam name="T">The value that the control shows.</typeparam>
public abstract class DialogCtrl<T> : Script, IDialogCtrl where T : class
{
    public virtual string oid => Name;

    public DialogBase? parent { get; private set; }

    public virtual object? output => null;

    public virtual void Init(DialogBase dialog)
    {
        parent = dialog;
        OnInit();
    }

    public virtual void Release()
    {
        SceneObject.SetActive(false);
        OnRelease();
    }

    /// <summary>A value of the wrong type is logged, and leaves the control as it was.</summary>
    public virtual void Set(object? value)
    {
        SceneObject.SetActive(true);
        try
        {
            SetData((T?)value);
        }
        catch (Exception error)
        {
            Log.Error("data:{0} T:{1}", value?.GetType().Name ?? "null", typeof(T).Name);
            Log.Exception(error);
        }
    }

    protected virtual void OnInit() { }

    protected virtual void OnRelease() { }

    protected abstract void SetData(T? data);

    /// <summary>Closes the dialog, unless the click's function says no.</summary>
    private protected void Click(Func<DialogBase, bool>? func)
    {
        if (parent is null)
            return;

        // The function may close the box itself, and then the one on screen is the next.
        var closed = parent.ClosedCount;
        if ((func is null || func(parent)) && parent.ClosedCount == closed)
            parent.Hide(isPlayAnim: true);
    }
}
