/*
 * Runs the popup for one unlocked machine, from Construct, which stores the machine, the player
 * and the close callback, to CloseScreen, which delivers that callback. OnStart connects the
 * buttons: play-now raises OnMachinePress with the machine and player, while close and OK share
 * one handler that first turns CanChangeStage off. Download events are passed on to the tile
 * inside, and a completed download of this machine ends in Reset, which makes the buttons usable
 * again.
 */
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Yaltor;

/// <summary>
/// The Yaltor popup of a newly unlocked machine: its picture, play-now, OK and close, and a tile
/// inside that shows the machine's download. Closing it stops the flow from entering the machine.
/// </summary>
public sealed class YaltorStageUnlockScreen : AbstarctStageUnlockScreen
{
    public const string THEME_SUFFIX = "_theme";

    /// <summary>
    /// Turned false by a close or OK press and true again by Reset; calling CloseScreen directly
    /// leaves it as it is.
    /// </summary>
    private bool m_canChangeStage = true;
    private bool hooked;
    private bool closed;

    public SceneObject? popup { get; set; }

    public UiButton? closeButton { get; set; }

    public UiButton? playNowButton { get; set; }

    public UiButton? okButton { get; set; }

    public SpriteView? playNowSprite { get; set; }

    public string playButtonDisabled { get; set; } = "play_now_off";

    public string playButtonEnabled { get; set; } = "play_now_on";

    public SpriteView? themeSprite { get; set; }

    public SceneObject? downloadFailedPopupTemplate { get; set; }

    public YaltorSlotsLobbyMachineButton? yaltorSlotsLobbyMachineButton { get; set; }

    public IPlayer? player { get; private set; }

    public string machineName { get; private set; } = string.Empty;

    public override bool CanChangeStage => m_canChangeStage;

    /// <summary>
    /// Swaps the two buttons: true leaves only OK, whose press closes the popup, and false leaves
    /// only play-now.
    /// </summary>
    public override bool IsReadOnly
    {
        set
        {
            playNowButton?.Object.SetActive(!value);
            okButton?.Object.SetActive(value);
        }
    }

    public override void Construct(string stageName, IPlayer player, Action? onClose)
    {
        machineName = stageName;
        this.stageName = stageName;
        this.player = player;
        onCloseCallback = onClose;
        yaltorSlotsLobbyMachineButton?.machineName = stageName;
        // For the stage name "rirededadu" the picture is the sprite "rirededadu_theme".
        themeSprite?.Sprite = stageName + THEME_SUFFIX;
    }

    public void onMachinePressed()
    {
        // Stays off until Reset, so repeated presses cannot raise OnMachinePress again in the
        // meantime.
        playNowButton?.Enabled = false;
        playNowSprite?.Sprite = playButtonDisabled;
        if (player != null)
        {
            OnMachinePress?.Invoke(machineName, player);
        }
    }

    public void onCloseScreenPressed()
    {
        // Set before CloseScreen, because the callback can run inside that call and CanChangeStage
        // must already read false by then.
        m_canChangeStage = false;
        CloseScreen();
    }

    public override void onStageDownloadStarted(string stageName) => yaltorSlotsLobbyMachineButton?.onStageDownloadStarted();

    public override void setStageDownloadProgress(string stageName, float progress) => yaltorSlotsLobbyMachineButton?.setStageDownloadProgress(progress);

    public override void onStageDownloadCompleted(string stageName, bool downloadSucceeded, string downloadResultString)
    {
        if (stageName != machineName)
        {
            return;
        }

        if (downloadSucceeded)
        {
            closeButton?.Enabled = false;
            yaltorSlotsLobbyMachineButton?.onStageDownloadCompleted(true, downloadResultString);
        }
        else
        {
            // The tile hears of the failure only when the notice is done, whereas the Reset below
            // does not wait for it.
            ShowDownloadFailedPopup(() => yaltorSlotsLobbyMachineButton?.onStageDownloadCompleted(false, downloadResultString));
        }

        Reset();
    }

    public override void Reset()
    {
        m_canChangeStage = true;
        playNowSprite?.Sprite = playButtonEnabled;
        playNowButton?.Enabled = true;
        closeButton?.Enabled = true;
    }

    public override void CloseScreen()
    {
        if (closed)
        {
            return;
        }

        // Set before anything is called, so a second press, or a call from inside the callback,
        // returns above and the close is started once.
        closed = true;
        screen ??= Object.Get<Screen>();
        if (screen != null)
        {
            screen.Close(() => onCloseCallback?.Invoke());
            return;
        }

        onCloseCallback?.Invoke();
        Object.Root.Destroy();
    }

    /// <summary>The download-failed notice in front of the screen; <paramref name="onClose"/> runs once it closed.</summary>
    public void ShowDownloadFailedPopup(Action onClose)
    {
        ArgumentNullException.ThrowIfNull(onClose);
        // onClose is run on each path: at once without a template or when the instance holds no
        // ILobbyDownloadFailedPopup, otherwise by handing it to the notice.
        if (downloadFailedPopupTemplate == null)
        {
            onClose();
            return;
        }

        var notice = Engine.Instantiate(downloadFailedPopupTemplate, Object);
        notice.LocalPosition = notice.LocalPosition with { Z = -10f };
        if (notice.GetInChildren<ILobbyDownloadFailedPopup>(includeInactive: true) is { } shown)
        {
            shown.Show(onClose);
            return;
        }

        notice.Destroy();
        onClose();
    }

    protected override void OnStart()
    {
        screen ??= Object.Get<Screen>();
        playNowSprite?.Sprite = playButtonEnabled;
        // Keeps one subscription per button; a second pass would make a single press run its
        // handler twice.
        if (hooked)
        {
            return;
        }

        hooked = true;
        playNowButton?.Clicked += PlayPressed;
        closeButton?.Clicked += ClosePressed;
        okButton?.Clicked += ClosePressed;
    }

    /// <summary>
    /// Removing a handler that was not added does nothing, so this also works when OnStart has not
    /// run.
    /// </summary>
    protected override void OnDestroyed()
    {
        playNowButton?.Clicked -= PlayPressed;
        closeButton?.Clicked -= ClosePressed;
        okButton?.Clicked -= ClosePressed;
    }

    private void PlayPressed(UiButton button) => onMachinePressed();

    private void ClosePressed(UiButton button) => onCloseScreenPressed();
}
