/*
 * Announces one unlocked machine and turns the player's choice into callbacks. Construct stores
 * the machine, player and close callback; OnStart then wires the buttons, works out whether a
 * download is needed and may start the auto-spin timer. A play press only raises OnMachinePress:
 * the listener starts the download or the machine, and reports a download back through the
 * onStageDownload methods, which change the play picture and the embedded tile. Button, back key
 * and timer all close through onCloseScreenPressed, which ends in CloseScreen and the close
 * callback.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Lobbies.Tiles;
using Frelvik.Game.Lobbies.Tiles.Art;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Unlock;

/// <summary>
/// The product's unlock screen: the machine's tile and theme, a play button that reads "DL" while
/// the machine must be downloaded and "DLing" while it downloads, close (or OK when read-only).
/// In auto-spin it closes by itself after 8 s unless play was pressed.
/// </summary>
public sealed class FVMachineUnlockScreen : AbstarctStageUnlockScreen, IBackButtonListener
{
    public const string playButtonEnabled = "play_on";
    public const string playButtonDownload = "DL";
    public const string playButtonDownloading = "DLing";
    public const string THEME_SUFFIX = "_theme";
    public const float AutoSpinCloseDelay = 8f;
    public const string STAGE_UNLOCK_OPENED = "STAGE_UNLOCK_OPENED";
    public const string STAGE_UNLOCK_CLOSED = "STAGE_UNLOCK_CLOSED";
    public const string RECENT_MACHINES_PLAYED = "recentMachinesPlayed";

    private bool m_canChangeStage = true;
    /// <summary>
    /// Keeps a second OnStart from subscribing the buttons twice, which would make one click act
    /// twice.
    /// </summary>
    private bool started;
    private bool closed;

    public UiButton? closeButton { get; set; }

    public UiButton? okButton { get; set; }

    public UiButton? playNowButton { get; set; }

    /// <summary>The play button's picture: "play_on", "DL" or "DLing".</summary>
    public SpriteView? playNowSprite { get; set; }

    public SpriteView? themeSprite { get; set; }

    /// <summary>The failure notice's template; unset, the tag's "DownloadFailedPopup".</summary>
    public SceneObject? downloadFailedPopupPrefab { get; set; }

    public FVLobbyMachineButton? lobbyMachineButton { get; set; }

    /// <summary>The embedded tile's face, which shows the announced machine.</summary>
    public SpriteView? tileFace { get; set; }

    public string? soundEffect { get; set; }

    public bool ShouldAutoCloseOnAutoSpin { get; set; } = true;

    public string machineName { get; private set; } = string.Empty;

    public IPlayer? player { get; private set; }

    /// <summary>
    /// Decided in OnStart and cleared only by a successful download, so after a failure the next
    /// press still counts as a download request.
    /// </summary>
    public bool m_needToDownload { get; private set; }

    /// <summary>
    /// Set by a play press and not cleared by Reset, so one press rules out the automatic close
    /// even if its download fails.
    /// </summary>
    public bool m_HadInteraction { get; private set; }

    public override bool CanChangeStage => m_canChangeStage;

    /// <summary>
    /// Read-only swaps the buttons: OK alone is shown in place of close and play, and false swaps
    /// them back.
    /// </summary>
    public override bool IsReadOnly
    {
        set
        {
            okButton?.Object.SetActive(value);
            closeButton?.Object.SetActive(!value);
            playNowButton?.Object.SetActive(!value);
        }
    }

    /// <summary>
    /// Must run before OnStart, which uses the machine's name for the report, the sound, the theme
    /// picture and the search for requirements.
    /// </summary>
    public override void Construct(string stageName, IPlayer player, Action? onClose)
    {
        machineName = stageName;
        this.stageName = stageName;
        this.player = player;
        onCloseCallback = onClose;
        lobbyMachineButton?.machineName = stageName;
        StageUnlockTemplates.BakeMachine(Engine, stageName);
        tileFace?.Sprite = LobbyTileArt.FaceName(stageName, 1);
    }

    /// <summary>
    /// Play is disabled on the first press so that it is not sent twice; Reset enables it again
    /// once the download ends. Without a player the press still counts as interaction, but no
    /// listener is called.
    /// </summary>
    public void onMachinePressed()
    {
        m_HadInteraction = true;
        playNowButton?.Enabled = false;
        // Only a press that can lead straight into the machine enters it among the recent ones; a
        // press that asks for a download does not.
        if (!m_needToDownload)
        {
            StageUnlock.addMachineToRecent(player, machineName);
        }

        if (player != null)
        {
            OnMachinePress?.Invoke(machineName, player);
        }
    }

    public override void onStageDownloadStarted(string stageName)
    {
        SetPlaySprite(playButtonDownloading);
        lobbyMachineButton?.onStageDownloadStarted();
    }

    public override void setStageDownloadProgress(string stageName, float progress) => lobbyMachineButton?.setStageDownloadProgress(progress);

    public override void onStageDownloadCompleted(string stageName, bool downloadSucceeded, string downloadResultString)
    {
        // News of another machine's download must not change this screen's button or enable it
        // early.
        if (stageName != machineName)
        {
            return;
        }

        if (downloadSucceeded)
        {
            m_needToDownload = false;
            SetPlaySprite(playButtonEnabled);
            lobbyMachineButton?.onStageDownloadCompleted(true, downloadResultString);
        }
        else
        {
            // The tile hears of the failure only when the notice closes, while the play picture
            // returns to "DL" at once, ready for another try.
            ShowDownloadFailedPopup(() => lobbyMachineButton?.onStageDownloadCompleted(false, downloadResultString));
            SetPlaySprite(playButtonDownload);
        }

        Reset();
    }

    /// <summary>
    /// Makes the screen usable again after a download, whether it succeeded or failed; the play
    /// picture and m_needToDownload are left as they are.
    /// </summary>
    public override void Reset()
    {
        m_canChangeStage = true;
        playNowButton?.Enabled = true;
        closeButton?.Enabled = true;
    }

    public void onCloseScreenPressed()
    {
        Report(STAGE_UNLOCK_CLOSED);
        // Cleared before closing, so a listener that asks during the close already finds that the
        // stage may not be changed.
        m_canChangeStage = false;
        CloseScreen();
    }

    public void onBackButtonPress() => onCloseScreenPressed();

    public override void CloseScreen()
    {
        // Several paths can ask to close, such as the button and the auto-spin timer; the first
        // one wins, so the close callback is not run again.
        if (closed)
        {
            return;
        }

        closed = true;
        // A close may come before OnStart has looked the screen up. With a Screen the callback
        // waits for its Close to finish; without one it runs immediately.
        screen ??= Object.Get<Screen>();
        if (screen != null)
        {
            screen.Close(() => onCloseCallback?.Invoke());
        }
        else
        {
            onCloseCallback?.Invoke();
        }
    }

    protected override void OnStart()
    {
        if (started)
        {
            return;
        }

        started = true;
        Report(STAGE_UNLOCK_OPENED);
        if (!string.IsNullOrEmpty(soundEffect))
        {
            SoundManager.Slot.ValueOrNull?.playEffect(soundEffect, machineName);
        }

        SetPlaySprite(playButtonEnabled);
        playNowButton?.Clicked += OnPlayClicked;
        okButton?.Clicked += OnCloseClicked;
        closeButton?.Clicked += OnCloseClicked;
        themeSprite?.Sprite = machineName + THEME_SUFFIX;
        screen = Object.Get<Screen>();
        var requirements = GameConfig.data?.STAGES_REQUIREMENTS.Find(r => r.stageName == machineName);
        // "DL" needs all four: requirements listed for the machine, a bundle manager, bundles not
        // yet in memory and a download still to make. If any is missing, "play_on" set above
        // stays.
        if (requirements != null && AssetBundleManager.Slot.ValueOrNull is { } bundles
            && !bundles.isStagesAssetBundleLoaded(requirements) && bundles.needToDownloadStage(requirements))
        {
            SetPlaySprite(playButtonDownload);
            m_needToDownload = true;
        }

        // IsAutoSpin has to be set before OnStart, since it is read only here. The press is
        // checked when the 8 s are over, so a press at 7 s still keeps the screen open.
        if (IsAutoSpin && ShouldAutoCloseOnAutoSpin)
        {
            StartRoutine(Tools.waitRoutine(AutoSpinCloseDelay, () =>
            {
                if (!m_HadInteraction)
                {
                    onCloseScreenPressed();
                }
            }));
        }
    }

    protected override void OnDestroyed()
    {
        playNowButton?.Clicked -= OnPlayClicked;
        okButton?.Clicked -= OnCloseClicked;
        closeButton?.Clicked -= OnCloseClicked;
    }

    private void OnPlayClicked(UiButton button) => onMachinePressed();

    private void OnCloseClicked(UiButton button) => onCloseScreenPressed();

    private void SetPlaySprite(string sprite) => playNowSprite?.Sprite = sprite;

    private void Report(string eventTag) =>
        GameAnalytics.Reporter?.reportEventWithStandardParameters(eventTag, [new("source", StageUnlock.SOURCE), new("stage_entered", machineName)]);

    // The failure notice in front of the screen; without one the tile is told at once.
    private void ShowDownloadFailedPopup(Action onPopupClose)
    {
        // Looks in three places, the first hit winning: the prefab set on the screen, the template
        // under the machine's own tag, then the engine's templates.
        var template = downloadFailedPopupPrefab ?? ResourceManager.Slot.ValueOrNull?.LoadPrefab(DownloadFailedPopupName, machineName) ?? Engine.Templates.Get(DownloadFailedPopupName);
        if (template == null)
        {
            LogManager.sharedManager.LogError("FVMachineUnlockScreen: no download failure notice to show for " + machineName);
            onPopupClose();
            return;
        }

        var popup = Engine.Instantiate(template, Object);
        popup.LocalPosition = popup.LocalPosition with { Z = -10f };
        if (popup.GetInChildren<ILobbyDownloadFailedPopup>(includeInactive: true) is not { } notice)
        {
            LogManager.sharedManager.LogError("FVMachineUnlockScreen: the download failure notice cannot be shown for " + machineName);
            popup.Destroy();
            // The action must run on this path too, or the tile would never learn that its
            // download failed.
            onPopupClose();
            return;
        }

        notice.Show(onPopupClose);
    }

    private const string DownloadFailedPopupName = "DownloadFailedPopup";
}
