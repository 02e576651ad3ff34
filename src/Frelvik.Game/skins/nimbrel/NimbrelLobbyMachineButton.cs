using System.Collections;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Nimbrel;

/// <summary>
/// One machine panel of the Nimbrel carousel: a 3D panel showing the machine's picture, which opens
/// the machine on a press unless it is locked or downloading. A locked panel shows its lock look,
/// and a press on it shows "UNLOCKS AT LEVEL N" for 5 s, fading over 1 s; unlocking hides the look.
/// While the machine downloads, the Yaltor download layer shows its progress.
/// </summary>
public sealed class NimbrelLobbyMachineButton : Component
{
    public const string HINT_PREFIX = "UNLOCKS AT LEVEL ";
    public const float HINT_SECONDS = 5f;
    public const float HINT_FADE_SECONDS = 1f;

    private Routine? m_PendingLevelLockShowRoutine;
    private bool bound;

    public string machineName { get; set; } = string.Empty;

    public Action<string>? m_OnClickCallback { get; set; }

    public StageRequirements? m_StageRequirements { get; set; }

    /// <summary>The panel's own touch item.</summary>
    public UiButton? button { get; set; }

    /// <summary>The machine's picture; the machine's name when unset.</summary>
    public string? m_PictureName { get; set; }

    /// <summary>The 3D panel the machine's picture is shown on.</summary>
    public SolidView? m_Panel { get; set; }

    public SceneObject? m_LevelLockedStateObject { get; set; }

    public SceneObject? m_LeveLockTextObject { get; set; }

    public TextLabel? m_LeveLockText { get; private set; }

    public YaltorSlotsLobbyStageDownloadLayer? m_StageDownloadLayer { get; set; }

    public bool m_IsDownloading { get; private set; }

    public bool m_IsLocked { get; private set; }

    protected override void OnCreated() => m_LeveLockText = m_LeveLockTextObject?.Get<TextLabel>();

    protected override void OnStart()
    {
        if (button is { } b && !bound)
        {
            bound = true;
            b.Clicked += OnClicked;
        }

        if (m_StageRequirements is { } requirements)
        {
            m_LeveLockText?.Text = HINT_PREFIX + requirements.requiredLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    protected override void OnEnabled() => buildMesh();

    protected override void OnDestroyed()
    {
        if (bound && button is { } b)
        {
            b.Clicked -= OnClicked;
        }
    }

    /// <summary>Keeps the open callback and the requirement (the machine settings are not used).</summary>
    public void Create(object? machineSettings, Action<string>? onOpen, StageRequirements? requirements)
    {
        m_OnClickCallback = onOpen;
        m_StageRequirements = requirements;
    }

    // least form: the panel shows the machine's whole picture; the solids take no texture coordinates of their own
    public void buildMesh() => m_Panel?.Texture = m_PictureName ?? machineName;

    public void onButtonPress()
    {
        if (m_IsLocked)
        {
            m_PendingLevelLockShowRoutine?.Stop();
            m_PendingLevelLockShowRoutine = StartRoutine(LevelLockHint());
            return;
        }

        if (!m_IsDownloading)
        {
            m_OnClickCallback?.Invoke(machineName);
        }
    }

    /// <summary>Locked: the lock look shows (its hint only on a press). Unlocked: the look goes.</summary>
    public void updateLockState(bool isLocked)
    {
        m_IsLocked = isLocked;
        if (isLocked)
        {
            m_LevelLockedStateObject?.SetActive(true);
            FirstText()?.Object.SetActive(false);
            return;
        }

        m_PendingLevelLockShowRoutine?.Stop();
        m_PendingLevelLockShowRoutine = null;
        m_LevelLockedStateObject?.SetActive(false);
    }

    public void onStageDownloadStarted()
    {
        m_IsDownloading = true;
        m_StageDownloadLayer?.Object.SetActive(true);
        m_StageDownloadLayer?.StartDownloadSequence();
    }

    public void setStageDownloadProgress(float progress) => m_StageDownloadLayer?.SetProgress(progress);

    public void onStageDownloadCompleted(bool downloadSucceeded, string? resultString)
    {
        m_StageDownloadLayer?.FinishDownloadSequence();
        m_IsDownloading = false;
    }

    public void setStageDownloadStatus(bool isDownloading)
    {
        if (isDownloading)
        {
            onStageDownloadStarted();
        }
    }

    private void OnClicked(UiButton clicked) => onButtonPress();

    private TextLabel? FirstText() => m_LevelLockedStateObject?.GetInChildren<TextLabel>(includeInactive: true);

    private IEnumerator LevelLockHint()
    {
        m_LevelLockedStateObject?.SetActive(true);
        if (FirstText() is not { } hint)
        {
            yield break;
        }

        Engine.Tweens().StopAll(hint);
        hint.Color = Color.White;
        hint.Object.SetActive(true);
        yield return Wait.Seconds(HINT_SECONDS);
        new Tween(hint, HINT_FADE_SECONDS).Add(ColorProperty.Fade(0f)).Play();
    }
}
