/*
 * Downloads the game's first data during the start stage and reports how it goes.
 * delayedDownloadRoutine waits for the server essentials, then hands onAssetProgress and
 * onInitialDataComplete to the root; the first feeds the progress bar, the second leads to
 * onInitialDataLoaded or to the retry alert. Beside it, loadingTimerRoutine reports elapsed time
 * until onInitialDataLoaded clears timerOn. A retry that finds a connection runs setup again. The
 * callbacks given to the root test IsAlive first, as they can arrive after the stage has gone.
 */
using System.Collections;
using System.Globalization;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Social;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Platform.Core;

namespace Frelvik.Game.App.Startup;

public sealed partial class FacebookLoginStage
{
    public const string DOWNLOAD_STARTED_EVENT = "FIRST_SESSION_DOWNLOAD_STARTED";
    public const string DOWNLOAD_PROGRESS_EVENT = "FIRST_SESSION_DOWNLOAD_PROGRESS";
    public const string DOWNLOAD_FINISHED_EVENT = "FIRST_SESSION_DOWNLOAD_FINISHED";
    public const string NO_INTERNET_MESSAGE = "Please connect to the internet in order to claim your daily reward";

    /// <summary>Seconds between two download-time reports.</summary>
    public const float DOWNLOAD_REPORT_SECONDS = 5f;

    private Routine? timerRoutine;

    /// <summary>The progress the download bar shows: the average over the initial download list's entries (0 with none).</summary>
    public float AverageProgress => AverageOf(downloadingAssetsProgressPerIndex);

    /// <summary>The sum of the entries' progress divided by their number; 0 with none.</summary>
    public static float AverageOf(IReadOnlyDictionary<int, float> progressPerIndex)
    {
        ArgumentNullException.ThrowIfNull(progressPerIndex);
        // The count is tested first because 0f / 0 would give NaN instead of 0. Entries of 1, 0.5
        // and 0 give 1.5 / 3 = 0.5.
        return progressPerIndex.Count == 0 ? 0f : progressPerIndex.Values.Sum() / progressPerIndex.Count;
    }

    // At the end of every frame: once the server essentials are in, load the initial data.
    private IEnumerator delayedDownloadRoutine()
    {
        var root = AppEnvironment.instance;
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (root is null || root.hasRecievedMandatoryServerData())
            {
                break;
            }
        }

        if (root is null)
        {
            // With no root there is nothing to load from, so the stage goes on as after a
            // successful load and no retry alert is raised.
            onInitialDataComplete(true);
            yield break;
        }

        root.LoadInitialData(onAssetProgress, onInitialDataComplete);
    }

    private void onAssetProgress(int assetIndex, float progress)
    {
        if (!IsAlive)
        {
            return;
        }

        // Keyed by asset index, so a later report for the same asset replaces the earlier one and
        // is not counted twice in the average.
        downloadingAssetsProgressPerIndex[assetIndex] = progress;
        m_StageDownloadLayer?.SetProgress(AverageProgress);
    }

    private void onInitialDataComplete(bool success)
    {
        if (!IsAlive)
        {
            return;
        }

        if (!success)
        {
            failedToInitData();
            return;
        }

        m_StageDownloadLayer?.SetProgress(1f);
        if (m_SplitedSpriteAnimationItem is not { } animation)
        {
            StartRoutine(onInitialDataLoaded());
            return;
        }

        // The next step waits until the animation reports that it has stopped; the stage may be
        // gone by then, hence the second IsAlive test inside.
        animation.Stop(() =>
        {
            if (IsAlive)
            {
                StartRoutine(onInitialDataLoaded());
            }
        });
    }

    private IEnumerator onInitialDataLoaded()
    {
        if (GameConfig.data?.HAS_SOCIAL == true && SocialPlayerManager.Slot.ValueOrNull is not null)
        {
            SocialPlayerManager.LoadAvatarsCollection();
        }

        GameAnalytics.Reporter?.reportEvent(DOWNLOAD_FINISHED_EVENT, null);
        // Ends loadingTimerRoutine through its loop condition; the routine itself is not stopped
        // here.
        timerOn = false;
        yield return Wait.Seconds(0.1);
        m_StageDownloadLayer?.FinishDownloadSequence();
        // Set last, so a reader sees true only after the pause and the call that finishes the
        // download layer.
        m_InitialDataLoaded = true;
    }

    private void StartDownloadTimer()
    {
        // A timer that is still running is stopped first, otherwise two routines would report side
        // by side.
        StopDownloadTimer();
        timerRoutine = StartRoutine(loadingTimerRoutine());
    }

    private void StopDownloadTimer()
    {
        timerRoutine?.Stop();
        timerRoutine = null;
    }

    // "Started", then every 5 s the seconds since the start, until the data is in (the tick after that still reports).
    private IEnumerator loadingTimerRoutine()
    {
        timerOn = true;
        GameAnalytics.Reporter?.reportEvent(DOWNLOAD_STARTED_EVENT, null);
        var counter = 1;
        do
        {
            yield return Wait.Seconds(DOWNLOAD_REPORT_SECONDS);
            // Counts ticks and reads no clock: the third tick reports 3 * 5 = 15. The cast drops a
            // fraction, so an interval of 2.5 would be reported as 2, 4, 6.
            var seconds = (counter * (int)DOWNLOAD_REPORT_SECONDS).ToString(CultureInfo.InvariantCulture);
            GameAnalytics.Reporter?.reportEvent(DOWNLOAD_PROGRESS_EVENT, [new("message", "Time since download start (seconds): " + seconds)]);
            counter++;
        }
        while (timerOn);
    }

    private void onInternetConnectionStateChanged(eInternetConnectionState state)
    {
        if (state == eInternetConnectionState.Disconnected)
        {
            failedToInitData();
        }
    }

    /// <summary>The retry alert: Retry asks for the connection; connected sets the stage up again, otherwise the alert comes back.</summary>
    public void failedToInitData()
    {
        // Without a dialog manager no alert is shown, so OnRetry is not offered either.
        DialogManager.Slot.ValueOrNull?.displayAlert(
            AppEnvironment.NO_INTERNET_DIALOG_NAME, NO_INTERNET_MESSAGE, "Retry", GameConfig.Required.FIRST_STAGE, AlertType.NO_INTERNET_CONNECTION_RETRY, OnRetry);
    }

    private void OnRetry()
    {
        if (AppEnvironment.instance is not { } root)
        {
            return;
        }

        root.GetCurrentInternetConnectionState(state =>
        {
            if (!IsAlive)
            {
                return;
            }

            if (state == eInternetConnectionState.Connected)
            {
                setup(true);
            }
            else
            {
                failedToInitData();
            }
        });
    }
}
