using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace Vendrask.Testing;

/// <summary>Builds small interfaces that take input.</summary>
public static class Widgets
{
    /// <summary>An overlay canvas whose graphics can be hit, and an event system unless there is one.</summary>
    public static Canvas Screen()
    {
        if (EventDispatcher.Current is null)
            new SceneObject("Events").AddComponent<EventDispatcher>();

        var canvas = new SceneObject("Screen").AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<CanvasRaycaster>();
        return canvas;
    }

    /// <summary>A plain image, <paramref name="x"/> and <paramref name="y"/> from its parent's centre.</summary>
    public static Image Box(this Component parent, float x = 0, float y = 0, float width = 100, float height = 100)
    {
        var image = new SceneObject("Box", parent.Transform).AddComponent<Image>();
        image.Layout.AnchoredPosition = new Vector2(x, y);
        image.Layout.SizeDelta = new Vector2(width, height);
        return image;
    }

    /// <summary>A text that fills its parent.</summary>
    public static Text AddText(this Component parent)
    {
        var text = new SceneObject("Caption", parent.Transform).AddComponent<Text>();
        text.Layout.Stretch();
        return text;
    }

    /// <summary>Adds a component beside this one, set up before it is created as if it came from a template.</summary>
    public static T With<T>(this Component neighbour, Action<T>? setUp = null) where T : Component
    {
        var owner = neighbour.SceneObject;
        var wasActive = owner.IsActiveSelf;
        owner.SetActive(false);
        var component = owner.AddComponent<T>();
        setUp?.Invoke(component);
        owner.SetActive(wasActive);
        return component;
    }

    /// <summary>A list with a viewport of 300 by 300 and items of 100 by 100.</summary>
    public static TList List<TList, TItemView, TItem>(Action<TList>? setUp = null)
        where TList : ListView<TItemView, TItem>
        where TItemView : ListItem
    {
        var viewport = Screen().Box(width: 300, height: 300);
        var content = new SceneObject("Content", viewport.Transform).AddComponent<LayoutRect>();
        var template = content.Box().With<TItemView>();
        viewport.With<ScrollArea>(area => area.Content = content);
        return viewport.With<TList>(list =>
        {
            list.ItemTemplate = template;
            setUp?.Invoke(list);
        });
    }
}
