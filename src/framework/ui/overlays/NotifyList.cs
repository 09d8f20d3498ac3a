using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>Floats short notices over the screen, one after the other. A waiting one cuts the one before it short.</summary>
public class NotifyList : CustomFrameLateUpdate
{
    public NotifyItem templateItem = null!;

    public float fadeTime = 0.2f;

    /// <summary>The seconds for which a notice stands when no other is waiting.</summary>
    public float remainTime = 2;

    private readonly Queue<string> m_HintTextQue = [];
    private readonly Queue<NotifyItem> Pools = [];
    private readonly List<NotifyItem> Currents = [];

    public enum State
    {
        /// <summary>Fading in.</summary>
        Start = 0,

        Remain = 1,

        /// <summary>Fading out.</summary>
        End = 2,
    }

    /// <summary>The height from which notices slide in.</summary>
    public float startY { get; private set; }

    public void Init()
    {
        m_HintTextQue.Clear();
        templateItem.SceneObject.SetActive(false);
        startY = templateItem.GetOrAddComponent<LayoutRect>().AnchoredPosition.y;
        SceneObject.SetActive(false);
    }

    /// <summary>Queues a notice, unless it is empty.</summary>
    public void AddText(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return;

        SceneObject.SetActive(true);
        m_HintTextQue.Enqueue(text);
        Log.Debug("飘字：" + text);
    }

    /// <summary>Drops the notices that are still waiting.</summary>
    public void Clear() => m_HintTextQue.Clear();

    /// <summary>An active item, which from now on counts as the newest on the screen.</summary>
    public NotifyItem GetOrCreate()
    {
        if (!Pools.TryDequeue(out var item))
        {
            item = templateItem.SceneObject.Clone(Transform).GetOrAddComponent<NotifyItem>();
            item.Init();
        }

        item.SceneObject.SetActive(true);
        Currents.Add(item);
        return item;
    }

    /// <summary>Shows a notice now, ahead of the queue.</summary>
    public void ShowHintGo(string text) => GetOrCreate().OnFadeIn(text, fadeTime, remainTime);

    /// <summary>Shows the next waiting notice now.</summary>
    public void CreateNewHint()
    {
        if (m_HintTextQue.TryDequeue(out var text))
            ShowHintGo(text);
    }

    protected override void CustomLateUpdate()
    {
        PoolFinishedItems();
        if (m_HintTextQue.Count == 0)
            return;

        if (Currents.Count == 0)
        {
            CreateNewHint();
        }
        else if (Currents[^1] is { state: State.Remain, canEnd: true } newest)
        {
            CreateNewHint();
            newest.OnFadeOut();
        }
    }

    private void PoolFinishedItems()
    {
        for (var i = Currents.Count - 1; i >= 0; i--)
        {
            if (Currents[i] is not { endShow: true } item)
                continue;

            Currents.RemoveAt(i);
            item.Release();
            Pools.Enqueue(item);
        }
    }
}
