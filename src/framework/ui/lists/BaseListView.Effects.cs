/*
 * Applies effects to the visible items according to their distance from the viewport's centre.
 * View and layout updates request a refresh, which runs on the canvas update and stays subscribed
 * for as long as the list scrolls.
 */
using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

public abstract partial class BaseListView<TItemView, TItem>
{
    // The weights of the visible items.
    private static float[] Temps = new float[32];

    public bool openEffect;
    public EffectConfig[] effects = [];

    /// <summary>
    /// True while RefreshEffect is subscribed, which keeps repeated requests from subscribing it
    /// twice.
    /// </summary>
    private bool isNeedRefresh;

    public override void UpdateView()
    {
        base.UpdateView();
        RequestRefresh();
    }

    protected override void OnUpdateLayout() => RequestRefresh();

    private void RequestRefresh()
    {
        if (isNeedRefresh || !openEffect || effects.Length == 0)
            return;

        isNeedRefresh = true;
        Canvas.Updating += RefreshEffect;
    }

    private void RefreshEffect()
    {
        // A list at rest gets one refresh per request. A destroyed list must unsubscribe as well,
        // before the return below, or the event would go on calling it.
        if (!this.Exists() || !ScrollArea.IsScrolling)
        {
            isNeedRefresh = false;
            Canvas.Updating -= RefreshEffect;
        }

        if (!this.Exists())
            return;

        Log.Debug("RefreshEffect");
        WeighVisibleItems();
        foreach (var effect in effects)
        {
            for (var i = 0; i < VisibleItems.Count; i++)
                effect.Apply(VisibleItems[i].Transform, Temps[i]);
        }
    }

    private void WeighVisibleItems()
    {
        // The array is static and only grows, so it may be longer than the visible items and hold
        // old weights past their count.
        if (Temps.Length < VisibleItems.Count)
            Temps = new float[VisibleItems.Count];

        var viewport = Geometry.ViewportLength;
        // The weight is 1 at the centre and 0.5 at either edge. In a viewport of 400, a centre at
        // 100 gives 0.75, and one at -40, just outside, gives 0.4.
        for (var i = 0; i < VisibleItems.Count; i++)
            Temps[i] = 1 - Math.Abs(PlaceInViewport(VisibleItems[i]) / viewport - 0.5f);
    }
}
