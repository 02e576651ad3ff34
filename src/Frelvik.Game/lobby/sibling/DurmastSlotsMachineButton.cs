using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Sound;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Sibling;

/// <summary>
/// The Durmast lobby's machine tile: a banner with a fade layer, a padlock that shakes when the
/// locked tile is pressed, a download bar and a download-available mark. A "comingsoon" tile and
/// a downloading tile ignore presses; a downloading tile cannot be swiped past. The owning lobby
/// sets <see cref="machineName"/>, <see cref="onMachinePress"/> and <see cref="lockedString"/>.
/// </summary>
public sealed class DurmastSlotsMachineButton : Component, ISwipeableAnimationObject, IGoldJackpotTile
{
    public const string COMING_SOON = "comingsoon";

    /// <summary>The fade layer's alpha at least while locked.</summary>
    public const float LOCKED_FADE_ALPHA = 0.3f;

    /// <summary>The banner alpha's base: the fade layer shows 0.9 minus the value asked for.</summary>
    public const float BANNER_ALPHA_BASE = 0.9f;

    /// <summary>The largest value a locked tile's banner takes off the base.</summary>
    public const float LOCKED_BANNER_CAP = 0.6f;

    private SceneObject? indicationObject;
    private bool pressEffects = true;

    public UiButton? button { get; set; }

    /// <summary>The download layer's template, or the layer object itself (see <see cref="isStageDownloadLayerIsPrefab"/>).</summary>
    public SceneObject? stageDownloadLayerPrefab { get; set; }

    public bool isStageDownloadLayerIsPrefab { get; set; } = true;

    public DurmastSlotsMachineLockLayer? machineLockLayer { get; set; }

    public bool hasProgressiveJackpots { get; set; }

    public SceneObject? progressiveJackpotObject { get; set; }

    /// <summary>The sprite over the banner whose alpha dims it.</summary>
    public SpriteView? fadeLayer { get; set; }

    /// <summary>A download mark set on the template; applied through <see cref="downloadIndication"/> on creation.</summary>
    public SceneObject? _downloadIndication { get; set; }

    /// <summary>The sound name a press plays while the press effects are on; none: silent.</summary>
    public string? pressSound { get; set; }

    public string machineName { get; set; } = string.Empty;

    public Action<string>? onMachinePress { get; set; }

    public string lockedString { get; set; } = string.Empty;

    public DurmastSlotsStageDownloadLayer? stageDownloadLayer { get; private set; }

    public DurmastSlotsDownloadIndication? downloadIndicationScript { get; private set; }

    public bool stageLocked { get; private set; }

    public MachineSettings? buttonMachineSettings { get; private set; }

    public TextLabel? m_ProgressiveJackpotText { get; private set; }

    public bool IsFavoriteMachine { get; set; }

    public string RequestTag { get; set; } = string.Empty;

    public bool isDownloading { get; private set; }

    /// <summary>False once locking switched off the press sound and press animation; unlocking leaves them off.</summary>
    public bool PressEffectsOn => pressEffects;

    /// <summary>The download mark; setting it also finds its indication.</summary>
    public SceneObject? downloadIndication
    {
        get => indicationObject;
        set
        {
            indicationObject = value;
            downloadIndicationScript = value?.Get<DurmastSlotsDownloadIndication>();
        }
    }

    public void init(string? requirement) => lockedString = requirement ?? string.Empty;

    public bool canBeSkipped() => !isDownloading;

    public MachineSettings? getMachineSettings() => buttonMachineSettings;

    /// <summary>Opens the machine; a coming-soon or downloading tile does nothing, a locked one shakes its padlock.</summary>
    public void OnMachinePress()
    {
        if (machineName == COMING_SOON || isDownloading)
        {
            return;
        }

        if (pressEffects && !string.IsNullOrEmpty(pressSound))
        {
            SoundManager.Slot.ValueOrNull?.playEffect(pressSound);
        }

        if (stageLocked)
        {
            machineLockLayer?.Show();
            return;
        }

        onMachinePress?.Invoke(machineName);
    }

    public void updateLockState(bool isLocked)
    {
        stageLocked = isLocked;
        button?.Enabled = true;
        if (Object.Get<Collider>() is { } collider)
        {
            collider.Enabled = true;
        }

        if (isLocked)
        {
            downloadIndicationScript?.Hide();
            pressEffects = false;
            button?.PressScale = 1f;
            machineLockLayer?.SetLockLayer(lockedString);
            if (fadeLayer != null && fadeLayer.Tint.A < LOCKED_FADE_ALPHA)
            {
                fadeLayer.Tint = Color.White.WithAlpha(LOCKED_FADE_ALPHA);
            }
        }

        machineLockLayer?.Object.SetActive(isLocked);
    }

    /// <summary>Enables or disables the press button, only while the machine is not locked.</summary>
    public void setButtonStatus(bool enabled)
    {
        if (!stageLocked)
        {
            button?.Enabled = enabled;
        }
    }

    public void ShowMachineLockedPopup()
    {
    }

    public void OnMachineLockedPopupClose() => button?.Enabled = true;

    public void onStageDownloadStarted()
    {
        downloadIndicationScript?.Hide();
        stageDownloadLayer?.StartDownloadSequence();
        isDownloading = true;
    }

    /// <summary>True starts the download look as <see cref="onStageDownloadStarted"/> does; false does nothing.</summary>
    public void setStageDownloadStatus(bool downloading)
    {
        if (downloading)
        {
            onStageDownloadStarted();
        }
    }

    public void setStageDownloadProgress(float progress) => stageDownloadLayer?.SetProgress(progress);

    /// <summary>Ends the download look; a failed download shows the download mark again.</summary>
    public void onStageDownloadCompleted(bool downloadSucceeded, string? resultString)
    {
        stageDownloadLayer?.FinishDownloadSequence();
        isDownloading = false;
        if (!downloadSucceeded)
        {
            downloadIndicationScript?.Show();
        }
    }

    public void onGoldenJackpotChanged(long amount)
    {
        if (hasProgressiveJackpots && m_ProgressiveJackpotText != null)
        {
            m_ProgressiveJackpotText.Text = Tools.getNumericFormatString(amount);
        }
    }

    /// <summary>Dims the banner: the fade layer becomes white at 0.9 − <paramref name="alphaValue"/>, the value capped at 0.6 while locked.</summary>
    public void adjustBannerAlpha(float alphaValue)
    {
        if (fadeLayer == null)
        {
            return;
        }

        var value = stageLocked ? Math.Min(alphaValue, LOCKED_BANNER_CAP) : alphaValue;
        fadeLayer.Tint = Color.White.WithAlpha(BANNER_ALPHA_BASE - value);
    }

    public void RunPopOutAnimation() => SiblingTilePop.PopOut(Object);

    public void RunPopInAnimation() => SiblingTilePop.PopIn(Object);

    protected override void OnCreated()
    {
        isDownloading = false;
        button ??= Object.Get<UiButton>();
        if (button != null)
        {
            button.Clicked += Pressed;
            button.Enabled = true;
        }

        SetUpJackpot();
        SetUpDownloadLayer();
        if (_downloadIndication != null)
        {
            downloadIndication = _downloadIndication;
        }
    }

    protected override void OnDestroyed()
    {
        if (button != null)
        {
            button.Clicked -= Pressed;
        }
    }

    private void Pressed(UiButton pressed) => OnMachinePress();

    private void SetUpJackpot()
    {
        if (progressiveJackpotObject == null)
        {
            return;
        }

        progressiveJackpotObject.SetActive(hasProgressiveJackpots);
        if (!hasProgressiveJackpots)
        {
            return;
        }

        m_ProgressiveJackpotText = progressiveJackpotObject.GetInChildren<TextLabel>(includeInactive: true);
        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(MachineSettings.PREFAB_NAME, machineName);
        if (template != null)
        {
            buttonMachineSettings = Engine.Instantiate(template, Object).Get<MachineSettings>();
        }
    }

    private void SetUpDownloadLayer()
    {
        if (stageDownloadLayerPrefab == null)
        {
            return;
        }

        var layerObject = stageDownloadLayerPrefab;
        if (isStageDownloadLayerIsPrefab)
        {
            layerObject = Engine.Instantiate(stageDownloadLayerPrefab, Object);
            layerObject.LocalPosition = System.Numerics.Vector3.Zero;
            layerObject.SetActive(false);
        }

        stageDownloadLayer = layerObject.Get<DurmastSlotsStageDownloadLayer>();
        if (stageDownloadLayer == null)
        {
            Engine.Log.Error("DurmastSlotsMachineButton " + machineName + ": the download layer has no DurmastSlotsStageDownloadLayer");
        }
    }
}
