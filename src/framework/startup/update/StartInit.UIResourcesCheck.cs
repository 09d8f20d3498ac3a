using System.Globalization;
using Vendrask.Engine;
using static BF.Utility;
using Step = BF.VersionUpdate.Step;

namespace BF;

public partial class StartInit
{
    /// <summary>Shows a running update on the start screen, and asks the player where the update waits for an answer.</summary>
    public class UIResourcesCheck(StartInit si)
    {
        /// <summary>From this many bytes on, a download over a carrier's network needs the player's consent.</summary>
        public static long notify_size = 2 * 1024 * 1024;

        private const float LeastPatchProgress = 0.3f;

        private Step currentStep;

        /// <summary>Whether this attempt has been seen installing patches.</summary>
        public bool isUpdateRes { get; private set; }

        /// <summary>Called each frame while the update runs.</summary>
        public void OnShowUI(VersionUpdate update)
        {
            var step = update.CurrentStep;
            var isEntering = step != currentStep;
            currentStep = step;
            isUpdateRes |= step == Step.InstallPatching;
            switch (step)
            {
                case Step.ShowProgramUrl when isEntering:
                    OnShowOpenUrl(update);
                    break;
                case Step.DownPrograming:
                    Show(ShareDownloaded(update), Server.installApkContent,
                        ToMb(update.downsize), ToMb(update.currentsize), ToMb(update.downspeed));
                    break;
                case Step.InstallProgram when isEntering && update.install_apk_file is { } package:
                    AndroidHelper.InstallApk(package);
                    break;
                case Step.DownPatching when isEntering:
                    OnDownPatching(update);
                    break;
                case Step.DownPatching or Step.UnpackPatching or Step.InstallPatching when !Server.isQuietUpdate:
                    ShowPatching(step, update);
                    break;
            }
        }

        /// <summary>Offers the newer program: as a download, or as a web page, in which case the box stays.</summary>
        public void OnShowOpenUrl(VersionUpdate update) =>
            si.dialog.ShowOwn(Server.programTitle, Server.programContent, Server.programBtn, () =>
            {
                if (Server.isInstallApk)
                    update.isContinue = true;
                else if (update.program_down_url is { } page)
                    (si.onOpenURL ?? (url => Application.OpenUrl(url)))(page);
                return Server.isInstallApk;
            });

        /// <summary>Lets the patches download, after asking if that would cost much mobile data.</summary>
        public void OnDownPatching(VersionUpdate update)
        {
            if (Device.Facts.Network == NetworkKind.Carrier && update.downsize >= notify_size && Server.isNotifyNetwork)
                si.dialog.ShowOwn(Server.mobileTitle, Question(), Server.mobileBtn, GoOn);
            else
                GoOn();

            string Question() => Bilingual.ChineseWithEnglish(Server.mobileContent, ToMb(update.downsize));
            void GoOn() => update.isContinue = true;
        }

        /// <summary>
        /// Reports a failed attempt. The box's button fetches the server information again, since the server may have
        /// mended what failed, and then starts the next attempt.
        /// </summary>
        public void OnRepeatTask(TryAgainTask task) => si.ShowErrorBox(() =>
        {
            (isUpdateRes, currentStep) = (false, Step.Null);
            si.StartRoutine(si.InitABServer(then: () => task.isRun = true));
        });

        private static float ShareDownloaded(VersionUpdate update) => VersionUpdate.Share(update.currentsize, update.downsize);

        private static string Percent(float share) => (share * 100).ToString("0.00", CultureInfo.InvariantCulture);

        private void ShowPatching(Step step, VersionUpdate update)
        {
            switch (step)
            {
                case Step.DownPatching:
                    var share = Math.Max(LeastPatchProgress, ShareDownloaded(update));
                    Show(share, Server.resContent,
                        ToMb(update.currentsize), ToMb(update.downsize), ToMb(update.downspeed), Percent(share));
                    break;
                case Step.UnpackPatching when update.decormpressInfo is { file: var name, progress: var unpacked }:
                    Show(unpacked, Server.uncompressPatch, name, Percent(unpacked));
                    break;
                case Step.InstallPatching when update.patchunite is { } merge:
                    Show(NoBar, Server.instalContent, merge.current, merge.total);
                    break;
            }
        }

        private void Show(float bar, string? text, params ReadOnlySpan<object?> values) =>
            si.UpdateSliderAndText(Bilingual.ChineseWithEnglish(text, values), bar, 0);
    }
}
