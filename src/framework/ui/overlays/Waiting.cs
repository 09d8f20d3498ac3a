using Vendrask.Engine;

namespace BF;

/// <summary>The overlay that blocks input while anyone waits. Its spinner appears only when the wait drags on.</summary>
[Serializable]
public class Waiting
{
    /// <summary>The seconds from the latest <see cref="Show"/> to the spinner.</summary>
    public float WaitTime = 0.5f;

    public SceneObject? root;

    /// <summary>The spinner.</summary>
    public SceneObject? show;

    private float last_show_time;
    private IFrameUpdate? update_frame;

    /// <summary>The number of shows that no hide has answered yet.</summary>
    public int count { get; private set; }

    public void Init()
    {
        count = 0;
        Close();
    }

    public void Show()
    {
        last_show_time = TimeReal.realtimeSinceStartup;
        if (++count != 1)
            return;

        root?.SetActive(true);
        show?.SetActive(false);
        update_frame ??= TimerMgrObj.Required.UpdateAdd(CheckTime);
    }

    public void Hide() => HideCount(1);

    /// <summary>Answers that many shows. More than there were is logged, and later shows must make up for it.</summary>
    public void HideCount(int num)
    {
        count -= num;
        if (count <= 0)
            Close();
        if (count < 0)
            Log.Error("Waiting count:{0}", count);
    }

    /// <summary>Shows the spinner when its time has come. True as long as it has not.</summary>
    public bool CheckTime()
    {
        if (TimeReal.realtimeSinceStartup - last_show_time < WaitTime)
            return true;

        Log.Debug("Waiting Show:{0}", count);
        update_frame = null;
        show?.SetActive(true);
        return false;
    }

    private void Close()
    {
        IFrameUpdate.Cancel(ref update_frame);
        root?.SetActive(false);
        show?.SetActive(false);
    }
}
