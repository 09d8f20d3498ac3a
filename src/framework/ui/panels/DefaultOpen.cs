namespace BF;

/// <summary>A panel that code opens through its class. Its template has the class's name.</summary>
public abstract class DefaultOpen<T> : TPanel<T> where T : UIPanelBase
{
    public static readonly string NAME = typeof(T).Name;

    public static void Open(object? args = null, bool anim = true) => UISystem.Required.ShowPanel(NAME, args, anim);
}

/// <summary>A panel that code opens through its class, with the data that it is to show.</summary>
public abstract class DefaultOpen<T, Data> : TPanel<T> where T : UIPanelBase
{
    public static readonly string NAME = typeof(T).Name;

    public static void Open(Data? data, bool anim = true) => UISystem.Required.ShowPanel(NAME, data, anim);

    protected override void OnShow(object? args) => OnRefresh(args is null ? default : (Data)args);

    protected abstract void OnRefresh(Data? data);
}
