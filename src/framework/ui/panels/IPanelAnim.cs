namespace BF;

/// <summary>Plays a panel's opening and closing.</summary>
public interface IPanelAnim
{
    bool isPlaying { get; }

    /// <param name="onEnd">To be called whenever an animation ends.</param>
    void Init(Action onEnd);

    /// <summary>Plays from the present point to the end of the opening.</summary>
    void NowToOpenEnd();

    /// <summary>Plays from the present point to the end of the closing.</summary>
    void NowToCloseEnd();

    void PlayOpen();

    void PlayClose();

    void SetOpenEndNow();

    void SetCloseEndNow();
}
