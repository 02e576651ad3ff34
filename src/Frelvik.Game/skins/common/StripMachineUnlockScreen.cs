using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Common;

/// <summary>
/// The full screen of a strip skin announcing a newly unlocked machine (Lindqual): the machine's
/// picture, play-now (which hands the machine to the unlock flow, downloading it first when
/// needed), close, a check box for small announcements next time, and a machine button of the
/// skin that shows the download. In auto-spin, when the template asks for it, it closes by itself
/// after 8 s unless the player touched it. Loop thread only; the buttons are taken on the first
/// frame, as the children may not be attached when the screen is created.
/// </summary>
public abstract class StripMachineUnlockScreen<TButton> : AbstarctStageUnlockScreen
    where TButton : StripMachineButton
{
    public const string THEME_SUFFIX = "_theme";
    public const string DOWNLOAD_FAILED_POPUP = "DownloadFailedPopup";

    private bool started;
    private bool closed;
    private UiButton? closeUiButton;
    private UiButton? playUiButton;

    public SceneObject? closeButton { get; set; }

    public SceneObject? playNowButton { get; set; }

    public string playButtonEnabled { get; set; } = "play_on";

    public string playButtonDisabled { get; set; } = "DLing";

    public SpriteView? themeSprite { get; set; }

    public SceneObject? downloadFailedPopupTemplate { get; set; }

    /// <summary>The machine button inside, which shows the machine's download.</summary>
    public TButton? lobbyMachineButton { get; set; }

    /// <summary>The box's two faces: shown while checked, and while not.</summary>
    public UiButton? m_CheckedBox { get; set; }

    public UiButton? m_UnCheckedBox { get; set; }

    public bool m_IsChecked { get; set; }

    public bool ShouldAutoCloseOnAutoSpin { get; set; }

    public float AutoSpinCloseDelay { get; set; } = 8f;

    public bool m_HadInteraction { get; private set; }

    public bool m_canChangeStage { get; private set; } = true;

    public SpriteView? playNowButtonSprite { get; private set; }

    public SpriteView? closeButtonSprite { get; private set; }

    public IPlayer? player { get; private set; }

    public string machineName { get; private set; } = string.Empty;

    public override bool CanChangeStage => m_canChangeStage;

    public override bool IsReadOnly
    {
        set => playNowButton?.SetActive(!value);
    }

    public override void Construct(string stageName, IPlayer player, Action? onClose)
    {
        machineName = stageName ?? string.Empty;
        this.stageName = machineName;
        this.player = player;
        onCloseCallback = onClose;
        lobbyMachineButton?.machineName = machineName;
    }

    /// <summary>Shows the box checked or not (each face enabled only while shown).</summary>
    public void changeCheckState(bool isChecked)
    {
        m_IsChecked = isChecked;
        m_CheckedBox?.Enabled = isChecked;
        m_CheckedBox?.Object.SetActive(isChecked);
        m_UnCheckedBox?.Enabled = !isChecked;
        m_UnCheckedBox?.Object.SetActive(!isChecked);
    }

    public void onCloseScreenPressed()
    {
        m_canChangeStage = false;
        CloseScreen();
    }

    /// <summary>Play-now: pressed once (until a reset), then the unlock flow opens or downloads the machine.</summary>
    public void onMachinePressed()
    {
        m_HadInteraction = true;
        playUiButton?.Enabled = false;
        playNowButtonSprite?.Sprite = playButtonDisabled;
        if (player != null)
        {
            OnMachinePress?.Invoke(machineName, player);
        }
    }

    public override void onStageDownloadStarted(string stageName) => lobbyMachineButton?.onStageDownloadStarted();

    public override void setStageDownloadProgress(string stageName, float progress) => lobbyMachineButton?.setStageDownloadProgress(progress);

    public override void onStageDownloadCompleted(string stageName, bool downloadSucceeded, string downloadResultString)
    {
        if (!string.Equals(stageName, machineName, StringComparison.Ordinal))
        {
            return;
        }

        if (downloadSucceeded)
        {
            onMinimizedValueChanged?.Invoke(m_IsChecked);
            lobbyMachineButton?.onStageDownloadCompleted(true, downloadResultString);
        }
        else
        {
            ShowDownloadFailedPopup(() => lobbyMachineButton?.onStageDownloadCompleted(false, downloadResultString));
        }

        Reset();
    }

    public override void Reset()
    {
        m_canChangeStage = true;
        playNowButtonSprite?.Sprite = playButtonEnabled;
        playUiButton?.Enabled = true;
        closeUiButton?.Enabled = true;
    }

    /// <summary>Reports the box, then closes through the screen's animation and calls the close callback after it; once.</summary>
    public override void CloseScreen()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        onMinimizedValueChanged?.Invoke(m_IsChecked);
        screen ??= Object.Get<Screen>();
        if (screen is { IsAlive: true } open)
        {
            open.Close(() => onCloseCallback?.Invoke());
            return;
        }

        onCloseCallback?.Invoke();
        Object.Destroy();
    }

    /// <summary>The download-failed notice in front of the screen; <paramref name="onClose"/> runs once it closed.</summary>
    public void ShowDownloadFailedPopup(Action onClose)
    {
        ArgumentNullException.ThrowIfNull(onClose);
        var template = downloadFailedPopupTemplate ?? ResourceManager.Slot.ValueOrNull?.LoadPrefab(DOWNLOAD_FAILED_POPUP, machineName) ?? Engine.Templates.Get(DOWNLOAD_FAILED_POPUP);
        if (template == null)
        {
            LogManager.sharedManager.LogError(GetType().Name + ": no download failure notice to show; the machine button is restored at once");
            onClose();
            return;
        }

        var notice = Engine.Instantiate(template, Object);
        notice.SetActive(true);
        notice.LocalPosition = notice.LocalPosition with { Z = -10f };
        if (notice.GetInChildren<ILobbyDownloadFailedPopup>(includeInactive: true) is { } shown)
        {
            shown.Show(onClose);
            return;
        }

        LogManager.sharedManager.LogError(GetType().Name + ": the download failure notice cannot be shown; the machine button is restored at once");
        notice.Destroy();
        onClose();
    }

    protected override void OnStart()
    {
        if (started)
        {
            return;
        }

        started = true;
        playUiButton = playNowButton?.Get<UiButton>();
        playNowButtonSprite = playNowButton?.GetInChildren<SpriteView>(includeInactive: true);
        closeUiButton = closeButton?.Get<UiButton>();
        closeButtonSprite = closeButton?.GetInChildren<SpriteView>(includeInactive: true);
        playNowButtonSprite?.Sprite = playButtonEnabled;
        playUiButton?.Clicked += PlayPressed;
        themeSprite?.Sprite = machineName + THEME_SUFFIX;
        screen ??= Object.Get<Screen>();
        closeUiButton?.Clicked += ClosePressed;
        m_CheckedBox?.Clicked += UncheckPressed;
        m_UnCheckedBox?.Clicked += CheckPressed;
        changeCheckState(m_IsChecked);
        if (IsAutoSpin && ShouldAutoCloseOnAutoSpin)
        {
            StartRoutine(Tools.waitRoutine(AutoSpinCloseDelay, () =>
            {
                if (!m_HadInteraction)
                {
                    m_canChangeStage = false;
                    CloseScreen();
                }
            }));
        }
    }

    protected override void OnDestroyed()
    {
        if (!started)
        {
            return;
        }

        playUiButton?.Clicked -= PlayPressed;
        closeUiButton?.Clicked -= ClosePressed;
        m_CheckedBox?.Clicked -= UncheckPressed;
        m_UnCheckedBox?.Clicked -= CheckPressed;
    }

    private void PlayPressed(UiButton _) => onMachinePressed();

    private void ClosePressed(UiButton _) => onCloseScreenPressed();

    private void UncheckPressed(UiButton _)
    {
        m_HadInteraction = true;
        changeCheckState(false);
    }

    private void CheckPressed(UiButton _)
    {
        m_HadInteraction = true;
        changeCheckState(true);
    }
}
