using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Tiles;

/// <summary>
/// The product's machine tile: its press and favourite buttons, its locked look, its download
/// progress and needs-download marker and, for progressive-jackpot machines, the running jackpot.
/// The lobby GUI creates the tiles, wires their events and drives their states. A press does
/// nothing while the machine downloads and shows the lock tooltip while it is locked.
/// </summary>
public sealed partial class FVLobbyMachineButton : Component, ISwipeableAnimationObject
{
    public const string STAGE_DOWNLOAD_STARTED = "STAGE_DOWNLOAD_STARTED";
    public const string STAGE_DOWNLOAD_FINISHED = "STAGE_DOWNLOAD_FINISHED";
    public const string STAGE_ENTERED = "stage_entered";

    public UiButton? button { get; set; }

    public string machineName { get; set; } = string.Empty;

    public Action<string>? onMachinePress { get; set; }

    public Action<string, eFavoriteMachineAction>? onMachineFavoritePress { get; set; }

    public LobbyStageDownloadItem? stageDownloadLayer { get; set; }

    public SceneObject? downloadLayerObject { get; private set; }

    public FVLobbyMachineLockLayer? machineLockLayer { get; set; }

    public SceneObject? downloadIndicatorObject { get; set; }

    /// <summary>The artwork shown while unlocked.</summary>
    public SceneObject? animatedButtonGraphic { get; set; }

    /// <summary>The artwork shown while locked.</summary>
    public SceneObject? buttonGraphic { get; set; }

    public SceneObject? jackpotHolder { get; set; }

    public TextLabel? m_ProgressiveJackpotText { get; private set; }

    public bool hasProgressiveJackpots { get; set; }

    /// <summary>Seconds since the jackpot last rose; advanced by whoever feeds the jackpot amounts.</summary>
    public float progJackpotTickCounter { get; set; }

    public SceneObject? highRollerIndic { get; set; }

    public bool IsFavoriteMachine { get; set; }

    public UiButton? favoriteButton { get; set; }

    public SceneObject? favoriteOnState { get; set; }

    public SceneObject? favoriteOffState { get; set; }

    public SoundClip? favoriteOnSound { get; set; }

    public SoundClip? favoriteOffSound { get; set; }

    /// <summary>The requirement shown on the lock layer: a level number or a formatted balance.</summary>
    public string lockedString { get; set; } = string.Empty;

    public string RequestTag { get; set; } = string.Empty;

    /// <summary>The tile's caption.</summary>
    public TextLabel? m_text { get; set; }

    public bool stageLocked { get; private set; }

    public bool isDownloading { get; private set; }

    public MachineSettings? buttonMachineSettings { get; private set; }

    public bool canBeSkipped() => !isDownloading;

    public MachineSettings? getMachineSettings() => buttonMachineSettings;

    public void init(string? requirement) => lockedString = requirement ?? string.Empty;

    /// <summary>Opens the machine, unless it downloads (nothing) or is locked (the lock tooltip).</summary>
    public void OnMachinePress()
    {
        if (isDownloading)
        {
            return;
        }

        if (stageLocked)
        {
            machineLockLayer?.Show();
            return;
        }

        onMachinePress?.Invoke(machineName);
    }

    /// <summary>Applies the lock state: the artwork, the lock text and overlay; locking hides the favourite button and the download marker.</summary>
    public void updateLockState(bool isLocked)
    {
        stageLocked = isLocked;
        if (button != null)
        {
            button.Enabled = true;
            button.PressScale = 0.95f;
        }

        if (Object.Get<Collider>() is { } collider)
        {
            collider.Enabled = true;
        }

        if (animatedButtonGraphic != null)
        {
            animatedButtonGraphic.SetActive(!isLocked);
            buttonGraphic?.SetActive(isLocked);
        }

        if (isLocked)
        {
            machineLockLayer?.SetLockLayer(lockedString);
        }

        if (m_text != null && machineLockLayer?.lockType == eLobbyLockType.BALANCE)
        {
            setThemeSpriteState(!isLocked);
            highRollerIndic?.SetActive(!isLocked);
        }

        machineLockLayer?.Object.SetActive(isLocked);
        if (isLocked)
        {
            favoriteButton?.Object.SetActive(false);
            downloadIndicatorObject?.SetActive(false);
        }
    }

    public void setThemeSpriteState(bool isEnabled)
    {
        if (m_text != null)
        {
            m_text.Color = m_text.Color.WithAlpha(isEnabled ? 1f : 0f);
        }
    }

    /// <summary>Enables or disables the press button, only while the machine is not locked.</summary>
    public void setButtonStatus(bool enabled)
    {
        if (!stageLocked && button != null)
        {
            button.Enabled = enabled;
        }
    }

    public void ShowMachineLockedPopup()
    {
    }

    public void OnMachineLockedPopupClose()
    {
        if (button != null)
        {
            button.Enabled = true;
        }
    }

    public void setOnFavoriteClickOnSound(SoundClip? machineButtonFavoriteOnSound) => favoriteOnSound = machineButtonFavoriteOnSound;

    public void setOnFavoriteClickOffSound(SoundClip? machineButtonFavoriteOffSound) => favoriteOffSound = machineButtonFavoriteOffSound;

    protected override void OnCreated()
    {
        if (stageDownloadLayer == null)
        {
            stageDownloadLayer = Object.GetInChildren<LobbyStageDownloadLayer>(includeInactive: true);
        }

        downloadLayerObject = stageDownloadLayer?.Object;
        isDownloading = false;
        button ??= Object.Get<UiButton>();
        if (button != null)
        {
            button.Clicked += Pressed;
            button.Enabled = true;
        }

        if (favoriteButton != null)
        {
            favoriteButton.Clicked += FavoriteClicked;
        }

        setThemeSpriteState(true);
        SetUpJackpot();
    }

    protected override void OnDestroyed()
    {
        if (button != null)
        {
            button.Clicked -= Pressed;
        }

        if (favoriteButton != null)
        {
            favoriteButton.Clicked -= FavoriteClicked;
        }

        favoriteTween?.Destroy();
    }

    private void Pressed(UiButton pressed) => OnMachinePress();

    private void FavoriteClicked(UiButton pressed) => onFavoriteClick();

    private void SetUpJackpot()
    {
        if (jackpotHolder == null)
        {
            return;
        }

        jackpotHolder.SetActive(hasProgressiveJackpots);
        if (!hasProgressiveJackpots)
        {
            return;
        }

        m_ProgressiveJackpotText = jackpotHolder.GetInChildren<TextLabel>(includeInactive: true);
        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(MachineSettings.PREFAB_NAME, machineName);
        if (template != null)
        {
            buttonMachineSettings = Engine.Instantiate(template, Object).Get<MachineSettings>();
        }
    }

    private static void Report(string eventTag, string machine) =>
        GameAnalytics.Slot.ValueOrNull?.reportEventWithStandardParameters(eventTag, [new(STAGE_ENTERED, machine)]);
}
