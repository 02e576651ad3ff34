using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// One machine of the casino's mini lobby: its picture, a task mark, a lock mark, a download layer
/// and a banner fade layer. A press on an open machine raises <see cref="onMachinePress"/> with the
/// machine's name; a locked machine plays its lock hint instead; a "comingsoon" placeholder and a
/// machine whose download runs ignore presses. The mini lobby names it and the casino lobby gives
/// it its lock state, task mark and press handler. Loop thread only.
/// </summary>
public sealed class CasinoFrelvikMiniLobbyMachineButton : Component, ISwipeableAnimationObject
{
    public const string COMING_SOON = "comingsoon";

    /// <summary>The banner alpha's base: the fade layer shows 0.9 minus the value asked for.</summary>
    public const float BANNER_ALPHA_BASE = 0.9f;

    /// <summary>The largest value a locked machine's banner takes off the base.</summary>
    public const float LOCKED_BANNER_CAP = 0.6f;

    /// <summary>The tint of a locked machine's picture.</summary>
    public static readonly Color LockedTint = new(0f, 1f, 1f, 1f);

    private SceneObject? indicationObject;

    /// <summary>The clickable area.</summary>
    public UiButton? button { get; set; }

    public string machineName { get; set; } = string.Empty;

    /// <summary>Raised with <see cref="machineName"/> on a press of an open machine.</summary>
    public Action<string>? onMachinePress { get; set; }

    /// <summary>The task mark.</summary>
    public SceneObject? challengeIndication { get; set; }

    /// <summary>The lock mark.</summary>
    public SceneObject? lockedIndication { get; set; }

    /// <summary>The download layer's template, or the layer object itself (see <see cref="isStageDownloadLayerIsPrefab"/>).</summary>
    public SceneObject? stageDownloadLayerPrefab { get; set; }

    public bool isStageDownloadLayerIsPrefab { get; set; } = true;

    /// <summary>The download layer in use, set up when the button is created.</summary>
    public DurmastSlotsStageDownloadLayer? stageDownloadLayer { get; private set; }

    /// <summary>A download mark set on the template; applied through <see cref="downloadIndication"/> on creation.</summary>
    public SceneObject? _downloadIndication { get; set; }

    public DurmastSlotsDownloadIndication? downloadIndicationScript { get; private set; }

    /// <summary>The needs-download mark; setting it also takes its indication.</summary>
    public SceneObject? downloadIndication
    {
        get => indicationObject;
        set
        {
            indicationObject = value;
            downloadIndicationScript = value?.Get<DurmastSlotsDownloadIndication>();
        }
    }

    /// <summary>Position in the build's machine list, set by the mini lobby.</summary>
    public int sortPriority { get; set; }

    public bool stageLocked { get; private set; }

    public CasinoFrelvikMachineButtonLock? buttonLock { get; set; }

    /// <summary>The banner fade layer.</summary>
    public SpriteView? fadeLayer { get; set; }

    /// <summary>The machine picture: the first sprite among the button's children, taken when the button is created.</summary>
    public SpriteView? themeSprite { get; private set; }

    public MachineSettings? buttonMachineSettings { get; set; }

    public bool isDownloading { get; private set; }

    public bool IsFavoriteMachine { get; set; }

    public string RequestTag { get; set; } = string.Empty;

    public string lockedString { get; private set; } = string.Empty;

    public void init(string? lockedText) => lockedString = lockedText ?? string.Empty;

    /// <summary>Nothing for a placeholder or while a download runs; the lock hint when locked; else the press callback.</summary>
    public void OnMachinePress()
    {
        if (machineName == COMING_SOON || isDownloading)
        {
            return;
        }

        if (stageLocked)
        {
            buttonLock?.ShowLockPopup();
            return;
        }

        onMachinePress?.Invoke(machineName);
    }

    /// <summary>Locked: the lock mark shows and the picture takes the locked tint; unlocked: the mark hides and the picture is white.</summary>
    public void updateLockState(bool isLocked)
    {
        stageLocked = isLocked;
        lockedIndication?.SetActive(isLocked);
        themeSprite ??= FindThemeSprite();
        if (themeSprite != null)
        {
            themeSprite.Tint = isLocked ? LockedTint : Color.White;
        }
    }

    public void setHasChallenge(bool hasChallenge) => challengeIndication?.SetActive(hasChallenge);

    /// <summary>Whether the task mark is shown in the scene.</summary>
    public bool getHasChallenge() => challengeIndication?.ActiveInHierarchy ?? false;

    public bool getLockedState() => stageLocked;

    /// <summary>Enables or disables the button, only while the machine is not locked.</summary>
    public void setButtonStatus(bool enabled)
    {
        if (!stageLocked && button != null)
        {
            button.Enabled = enabled;
        }
    }

    public void OnMachineLockedPopupClose()
    {
        if (button != null)
        {
            button.Enabled = true;
        }
    }

    public void ShowMachineLockedPopup()
    {
    }

    public void setStageDownloadProgress(float progress) => stageDownloadLayer?.SetProgress(progress);

    public void onStageDownloadStarted()
    {
        downloadIndicationScript?.Hide();
        stageDownloadLayer?.StartDownloadSequence();
        isDownloading = true;
    }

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

    /// <summary>True starts the download look as <see cref="onStageDownloadStarted"/> does; false does nothing.</summary>
    public void setStageDownloadStatus(bool downloading)
    {
        if (downloading)
        {
            onStageDownloadStarted();
        }
    }

    public void RunPopOutAnimation() => SiblingTilePop.PopOut(Object);

    public void RunPopInAnimation() => SiblingTilePop.PopIn(Object);

    public bool canBeSkipped() => !isDownloading;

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

    public MachineSettings? getMachineSettings() => buttonMachineSettings;

    protected override void OnCreated()
    {
        isDownloading = false;
        button ??= Object.Get<UiButton>();
        if (button != null)
        {
            button.Clicked += Pressed;
            button.Enabled = true;
        }

        SetUpDownloadLayer();
        if (_downloadIndication != null)
        {
            downloadIndication = _downloadIndication;
        }

        themeSprite = FindThemeSprite();
    }

    protected override void OnDestroyed()
    {
        if (button != null)
        {
            button.Clicked -= Pressed;
        }
    }

    private void Pressed(UiButton pressed) => OnMachinePress();

    // The first sprite in the button's tree (inactive ones too): the picture named after the machine.
    private SpriteView? FindThemeSprite() => Object.GetInChildren<SpriteView>(includeInactive: true);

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
            layerObject.LocalPosition = Vector3.Zero;
            layerObject.SetActive(false);
        }

        stageDownloadLayer = layerObject.Get<DurmastSlotsStageDownloadLayer>();
        if (stageDownloadLayer == null)
        {
            LogManager.Slot.ValueOrNull?.LogError("CasinoFrelvikMiniLobbyMachineButton " + machineName + ": the download layer has no DurmastSlotsStageDownloadLayer");
        }
    }
}
