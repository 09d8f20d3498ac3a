namespace BF;

/// <summary>A user-interface component that is registered while it exists; a later one replaces an earlier one.</summary>
public class SingletonBehaviour<T> : UIComponent where T : class
{
    public static T? instance { get; private set; }

    protected override void OnInit() { }

    protected override void OnCreate() => instance = this as T;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }
}
