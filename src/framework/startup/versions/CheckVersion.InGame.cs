using System.Collections;

namespace BF;

// Lets the running game ask whether the server has newer resources.
public static partial class CheckVersion
{
    public static Action DefaultRestart = () => App.my?.BeginRestart();

    /// <summary>Replaces <see cref="Check"/>, and answers in its place.</summary>
    public static Action<Action<UpdateType, object?>>? sOnCheck;

    public enum UpdateType
    {
        Program,
        Resources,

        /// <summary>No update.</summary>
        Null,
    }

    /// <summary>Checks under the waiting overlay. An update is offered in a dialog that restarts; else it calls back.</summary>
    public static void CheckUpdate(Action? end)
    {
        UISystem.instance?.Waiting.Show();
        CheckUpdate((type, _) =>
        {
            UISystem.instance?.Waiting.Hide();
            if (type == UpdateType.Null)
                end?.Invoke();
            else
                OfferRestart();
        });
    }

    public static void CheckUpdate(Action<UpdateType, object?> answer) => WorkerThread.StartForeground(Check(answer));

    /// <summary>Only a micro-client ever finds an update. A server that can't be reached counts as having none.</summary>
    public static IEnumerator Check(Action<UpdateType, object?> answer)
    {
        var info = ABServerInfo.current;
        if (sOnCheck is not null)
        {
            sOnCheck(answer);
        }
        else if (!AssetManager.isMicroend)
        {
            answer(UpdateType.Null, null);
        }
        else if (info.currentCanUseMicroend && ResourcesPack.Instance?.packRead is MicroendPack store)
        {
            yield return store.CheckVersion(
                info.microend_url,
                check => answer(check is { error: null, isSameVersion: false } ? UpdateType.Resources : UpdateType.Null, null));
        }
        else
        {
            // The running mode is no longer the server's, which only a restart can mend.
            Log.Warning("currentCanUseMicroend {0} {1}", info.currentCanUseMicroend, info.assetType);
            answer(UpdateType.Resources, null);
        }
    }

    private static void OfferRestart() => UIDialogPanel.instance?
        .ShowSingleBtn(Bilingual.ChineseWithEnglish("更新"), Bilingual.ChineseWithEnglish("当前有资源需要更新，请退出游戏后重进!"), DefaultRestart)
        .SetCloseBtn(false);
}
