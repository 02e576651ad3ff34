using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Common;

/// <summary>
/// The big unlock screen the strip skins share: the new machine's picture, a play button that asks
/// for the machine (its download shows on the skin's machine button inside the screen) and a close
/// button (a check box for small announcements is added by <see cref="StripCheckBoxUnlockScreen"/>). The unlock flow beside it decides about the stage change, only while
/// <see cref="CanChangeStage"/>. Closing runs the screen's close animation and then the close
/// callback (at the latest <see cref="StripContentWait.SECONDS"/> later). Loop thread only; the
/// buttons' components are taken on the first frame.
/// </summary>
public abstract class StripStageUnlockScreen : AbstarctStageUnlockScreen
{
    public const string THEME_SUFFIX = "_theme";
    public const string DOWNLOAD_FAILED_POPUP = "DownloadFailedPopup";

    private bool started;
    private bool closing;

    public SceneObject? closeButton { get; set; }

    public SceneObject? playNowButton { get; set; }

    public UiButton? closeButtonButton { get; private set; }

    public UiButton? playNowButtonButton { get; private set; }

    public SpriteView? closeButtonSprite { get; private set; }

    public SpriteView? playNowButtonSprite { get; private set; }

    public string playButtonEnabled { get; set; } = string.Empty;

    public string playButtonDisabled { get; set; } = string.Empty;

    /// <summary>The machine's picture: the sprite named by the machine followed by "_theme".</summary>
    public SpriteView? themeSprite { get; set; }

    /// <summary>The failure notice's template; unset, the machine's "DownloadFailedPopup".</summary>
    public SceneObject? downloadFailedPopupTemplate { get; set; }

    public IPlayer? player { get; private set; }

    public string machineName { get; private set; } = string.Empty;

    public bool m_canChangeStage { get; protected set; } = true;

    public override bool CanChangeStage => m_canChangeStage;

    public override bool IsReadOnly
    {
        set => playNowButton?.SetActive(!value);
    }

    /// <summary>The skin's machine button inside the screen, which shows the download.</summary>
    protected abstract StripMachineButton? MachineButton { get; }

    public override void Construct(string stageName, IPlayer player, Action? onClose)
    {
        machineName = stageName ?? string.Empty;
        this.stageName = machineName;
        this.player = player;
        onCloseCallback = onClose;
        MachineButton?.machineName = machineName;
        if (machineName.Length == 0)
        {
            return;
        }

        ShowMachine();
    }

    public override void onStageDownloadStarted(string stageName) => MachineButton?.onStageDownloadStarted();

    public override void setStageDownloadProgress(string stageName, float progress) => MachineButton?.setStageDownloadProgress(progress);

    public override void onStageDownloadCompleted(string stageName, bool downloadSucceeded, string downloadResultString)
    {
        if (!string.Equals(stageName, machineName, StringComparison.Ordinal))
        {
            return;
        }

        if (downloadSucceeded)
        {
            OnDownloadSucceeded();
            MachineButton?.onStageDownloadCompleted(true, downloadResultString);
        }
        else
        {
            ShowDownloadFailedPopup(() => MachineButton?.onStageDownloadCompleted(false, downloadResultString));
        }

        Reset();
    }

    public override void Reset()
    {
        m_canChangeStage = true;
        Take();
        playNowButtonSprite?.Sprite = playButtonEnabled;
        playNowButtonButton?.Enabled = true;
        closeButtonButton?.Enabled = true;
    }

    /// <summary>The close animation, then the close callback; once.</summary>
    public override void CloseScreen()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        OnClosing();
        screen ??= Object.Get<Screen>();
        if (screen is not { IsAlive: true })
        {
            onCloseCallback?.Invoke();
            Object.Root.Destroy();
            return;
        }

        var root = Object.Root;
        StripContentWait? wait = null;
        wait = StripContentWait.Start(this, GetType().Name + "'s close animation", () =>
        {
            onCloseCallback?.Invoke();
            if (wait!.TimedOut)
            {
                root.Destroy();
            }
        });
        screen.Close(wait.Complete);
    }

    /// <summary>The play step: the play button greys and the machine's press is raised.</summary>
    public void onMachinePressed()
    {
        OnPlayPressed();
        playNowButtonButton?.Enabled = false;
        playNowButtonSprite?.Sprite = playButtonDisabled;
        if (player != null)
        {
            OnMachinePress?.Invoke(machineName, player);
        }
    }

    /// <summary>The close step: the flow may no longer change stage, and the screen closes.</summary>
    public void onCloseScreenPressed()
    {
        m_canChangeStage = false;
        CloseScreen();
    }

    /// <summary>The download-failed notice in front of the screen; <paramref name="onClose"/> runs once it closed.</summary>
    public void ShowDownloadFailedPopup(Action onClose)
    {
        ArgumentNullException.ThrowIfNull(onClose);
        var template = downloadFailedPopupTemplate
            ?? ResourceManager.Slot.ValueOrNull?.LoadPrefab(DOWNLOAD_FAILED_POPUP, machineName)
            ?? Engine.Templates.Get(DOWNLOAD_FAILED_POPUP);
        if (template == null)
        {
            LogManager.sharedManager.LogError(GetType().Name + ": no '" + DOWNLOAD_FAILED_POPUP + "' to tell that " + machineName + " did not download");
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

    /// <summary>
    /// Shows the announced machine once it is known: by default its picture and its tile's face are
    /// baked for it and the tile wears that face.
    /// </summary>
    protected virtual void ShowMachine()
    {
        StageUnlockTemplates.BakeSprites(Engine.Current, [machineName]);
        MachineButton?.m_themeSprite?.Sprite = StripLobbyPieces.FaceOf(Engine.Current, string.Empty, machineName);
    }

    /// <summary>The sprite name of the machine's picture.</summary>
    protected virtual string ThemeName => machineName + THEME_SUFFIX;

    /// <summary>A skin's own first-frame work, after the buttons are bound.</summary>
    protected virtual void OnFirstFrame()
    {
    }

    /// <summary>A skin's own touch when the play button is pressed.</summary>
    protected virtual void OnPlayPressed()
    {
    }

    /// <summary>A skin's own report before the close animation.</summary>
    protected virtual void OnClosing()
    {
    }

    /// <summary>A skin's own report when the machine's download succeeded.</summary>
    protected virtual void OnDownloadSucceeded()
    {
    }

    protected override void OnStart()
    {
        Take();
        playNowButtonSprite?.Sprite = playButtonEnabled;
        themeSprite?.Sprite = ThemeName;
        screen ??= Object.Get<Screen>();
        if (started)
        {
            return;
        }

        started = true;
        playNowButtonButton?.Clicked += PlayClicked;
        closeButtonButton?.Clicked += CloseClicked;
        OnFirstFrame();
    }

    protected override void OnDestroyed()
    {
        playNowButtonButton?.Clicked -= PlayClicked;
        closeButtonButton?.Clicked -= CloseClicked;
    }

    private void Take()
    {
        playNowButtonButton ??= playNowButton?.Get<UiButton>();
        playNowButtonSprite ??= playNowButton?.GetInChildren<SpriteView>(includeInactive: true);
        closeButtonButton ??= closeButton?.Get<UiButton>();
        closeButtonSprite ??= closeButton?.GetInChildren<SpriteView>(includeInactive: true);
    }

    private void PlayClicked(UiButton button) => onMachinePressed();

    private void CloseClicked(UiButton button) => onCloseScreenPressed();
}
