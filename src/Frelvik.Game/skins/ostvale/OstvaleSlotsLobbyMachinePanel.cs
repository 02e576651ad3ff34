using System.Collections;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Tiles;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Skins.Ostvale;

/// <summary>
/// One Ostvale machine panel: the machine's button in front of its gate. Below its level it is
/// greyed; a locked panel answers a press with its notice; before the machine opens, the icon
/// closes and the gate shuts over the panel. Waits on the animators end after
/// <see cref="STATE_WAIT_LIMIT_SECONDS"/>, logged, so a missing state never holds the lobby.
/// </summary>
public sealed class OstvaleSlotsLobbyMachinePanel : Component
{
    public const string CLOSE_ICON_TRIGGER = "CloseIconTrigger";
    public const string CLOSING_ICON_STATE = "ClosingIcon";
    public const string IDLE_STATE = "Idle";
    public const string CLOSE_GATE_TRIGGER = "CloseGateTrigger";
    public const string CLOSING_GATE_STATE = "ClosingGate";
    public const string GATE_CLOSED_STATE = "GateClosed";
    public const float POPUP_Z_OFFSET = 5f;
    public const float STATE_WAIT_LIMIT_SECONDS = 5f;
    public static readonly Color BelowLevelTint = new(0.67f, 0.67f, 0.67f, 0.5f);
    public static readonly Color BelowLevelTitleTint = new(0.67f, 0.67f, 0.67f, 1f);

    private SceneObject? lockedPopupTemplate;
    private SceneObject? popup;

    public SceneObject? backPanel { get; set; }

    public LobbyMachineButton? machineButton { get; set; }

    public SpriteView? machineTitle { get; set; }

    public OstvaleSlotsLobbyLevelMarker? levelMarker { get; set; }

    /// <summary>The strip's scroll (0..1) at which this panel is in view.</summary>
    public float scrollFocusPosition { get; set; }

    public Action<string>? OnMachineButtonPress { get; set; }

    public string lockedText { get; private set; } = string.Empty;

    public bool MachineLocked { get; set; }

    public int RequiredLevel { get; set; }

    public OstvaleSlotsLobbyStageDownloadProgress? downloadProgress { get; private set; }

    public string MachineName => machineButton?.machineName ?? string.Empty;

    private UiButton? Button => machineButton?.button ?? machineButton?.Object.Get<UiButton>();

    protected override void OnCreated() => downloadProgress = Object.Get<OstvaleSlotsLobbyStageDownloadProgress>();

    // The button is a child, hooked once the panel is in the scene.
    protected override void OnStart()
    {
        if (machineButton is { } button)
        {
            button.onMachinePress += OnPress;
        }
    }

    public void Init(SceneObject? lockedPopupTemplate) => this.lockedPopupTemplate = lockedPopupTemplate;

    public void init(string lockedString, StageRequirements requirements)
    {
        ArgumentNullException.ThrowIfNull(requirements);
        lockedText = lockedString ?? string.Empty;
        RequiredLevel = requirements.requiredLevel;
    }

    public void SetButtonState(bool enabled) => Button?.Enabled = enabled;

    public void SetLevelMarkerRange(int minLevel, int maxLevel)
    {
        if (levelMarker is { } marker)
        {
            marker.SetRange(minLevel, maxLevel);
        }
    }

    /// <summary>The marker follows the level; a panel below its level is greyed (a later level-up leaves it so until the lobby is built again).</summary>
    public void UpdateLevelMarker(int level)
    {
        levelMarker?.SetLevel(level);
        if (level >= RequiredLevel)
        {
            return;
        }

        if (machineButton?.Object.Get<SpriteView>() is { } face)
        {
            face.Tint = BelowLevelTint;
        }

        machineTitle?.Tint = BelowLevelTitleTint;
    }

    public void onStageDownloadStarted()
    {
        SetButtonState(false);
        downloadProgress?.StartDownloadSequence();
    }

    public void onStageDownloadCompleted(bool downloadSucceeded, string? resultString)
    {
        SetButtonState(true);
        downloadProgress?.FinishDownloadSequence();
    }

    public void setStageDownloadProgress(float progress) => downloadProgress?.SetProgress(progress);

    public void setStageDownloadStatus(bool isDownloading)
    {
        if (isDownloading)
        {
            onStageDownloadStarted();
        }
    }

    public void runStageLaunchAnimationSequence(Action? onComplete) => StartRoutine(Launch(onComplete));

    public void runStageLockedAnimationSequence(Action? onComplete)
    {
    }

    public void ShowMachineLockedPopup()
    {
        if (lockedPopupTemplate is null || popup is { IsAlive: true })
        {
            return;
        }

        SetButtonState(false);
        popup = Engine.Instantiate(lockedPopupTemplate, Object);
        popup.SetActive(true);
        popup.Position = Object.Position with { Z = Object.Position.Z - POPUP_Z_OFFSET };
        if (popup.Get<OstvaleSlotsLobbyMachineLockedPopup>() is not { } notice)
        {
            ClosePopup();
            return;
        }

        notice.SetText(lockedText);
        notice.Show(ClosePopup);
    }

    private void ClosePopup()
    {
        popup?.Destroy();
        popup = null;
        SetButtonState(true);
    }

    private void OnPress(string name)
    {
        if (MachineLocked)
        {
            ShowMachineLockedPopup();
            return;
        }

        OnMachineButtonPress?.Invoke(name);
    }

    private IEnumerator Launch(Action? onComplete)
    {
        SetButtonState(false);
        var icon = machineButton?.Object.Get<Animator>();
        icon?.SetTrigger(CLOSE_ICON_TRIGGER);
        var closed = true;
        yield return StartRoutine(WaitState(icon, 0, CLOSING_ICON_STATE, IDLE_STATE, () => closed = false));
        machineButton?.Object.SetActive(false);
        var gate = backPanel?.Get<Animator>();
        gate?.SetTrigger(CLOSE_GATE_TRIGGER);
        yield return StartRoutine(WaitState(gate, 1, CLOSING_GATE_STATE, GATE_CLOSED_STATE, () => closed = false));
        if (!closed)
        {
            // The machine opens anyway; the panel takes presses again should the lobby stay.
            machineButton?.Object.SetActive(true);
            SetButtonState(true);
        }

        onComplete?.Invoke();
    }

    // Each state is looked for once a frame; a state that never comes ends the wait after the limit.
    private IEnumerator WaitState(Animator? animator, int layer, string first, string second, Action onGivenUp)
    {
        var waited = 0f;
        foreach (var state in new[] { first, second })
        {
            while (animator is null || !animator.IsInState(state, layer))
            {
                if (waited >= STATE_WAIT_LIMIT_SECONDS)
                {
                    LogManager.sharedManager.LogError($"OstvaleSlotsLobbyMachinePanel: {MachineName} never reached {state}; the gate gives up waiting");
                    onGivenUp();
                    yield break;
                }

                waited += Engine.Time.DeltaTime;
                yield return Wait.NextFrame;
            }
        }
    }
}
