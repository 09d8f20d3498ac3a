namespace Vendrask.Engine.UI;

/// <summary>Shows one of its options, and on a click opens a list from which to choose another.</summary>
public class Dropdown : Control, IClickHandler, IFocusHandler
{
    private const int ListSortingOrder = 30_000;

    /// <summary>Shows the chosen option.</summary>
    public Text? Caption;

    /// <summary>An inactive button with a text in it. The open list is a copy of it for each option, below the control.</summary>
    public Button? ItemTemplate;

    public Signal<int> OnChanged = new();

    [Stored]
    private List<DropdownOption> options = [];

    [Stored]
    private int selectedIndex;

    private SceneObject? list;

    /// <summary>After changing options in place, write the list back to show the change.</summary>
    public List<DropdownOption> Options
    {
        get => options;
        set
        {
            options = value;
            selectedIndex = Within(selectedIndex);
            Close();
            ShowCaption();
        }
    }

    public int SelectedIndex
    {
        get => selectedIndex;
        set
        {
            if (selectedIndex == Within(value))
                return;

            selectedIndex = Within(value);
            ShowCaption();
            OnChanged.Raise(selectedIndex);
        }
    }

    public bool IsOpen => list.Exists();

    public void OnClicked(PointerEvent pointer)
    {
        if (IsOpen)
            Close();
        else if (CanInteract && ItemTemplate.Exists())
            Open(ItemTemplate);
    }

    public void OnFocusChanged(bool isFocused)
    {
        if (!isFocused)
            Close();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowCaption();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private int Within(int index) => Math.Clamp(index, 0, Math.Max(options.Count - 1, 0));

    private void ShowCaption()
    {
        if (Caption.Exists())
            Caption.Value = options.ElementAtOrDefault(selectedIndex)?.Text ?? "";
    }

    private void Open(Button template)
    {
        list = new SceneObject("List", Transform) { Layer = SceneObject.Layer };

        // A canvas of its own lifts the list above its neighbours and out of their clipping.
        var canvas = list.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayer = canvas.Root.SortingLayer;
        canvas.SortingOrder = ListSortingOrder;
        canvas.Layout.Stretch();
        list.AddComponent<CanvasRaycaster>();

        for (var i = 0; i < options.Count; i++)
            AddItem(template.SceneObject.Clone(list.Transform), i);
    }

    private void AddItem(SceneObject item, int index)
    {
        item.SetActive(true);
        item.GetComponentInChildren<Text>()?.Value = options[index].Text;

        var button = item.GetComponent<Button>()!;
        button.OnClick.Add(() =>
        {
            Close();
            SelectedIndex = index;
        });

        var rect = button.Layout;
        var height = rect.Height;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1, 0);
        rect.OffsetMin = new Vector2(0, -(index + 1) * height);
        rect.OffsetMax = new Vector2(0, -index * height);
    }

    private void Close()
    {
        if (list.Exists())
            list.Destroy();
        list = null;
    }
}
