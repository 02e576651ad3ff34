using System.Numerics;
using Frelvik.Game.CasinoBuilder.Tutorial;
using Frelvik.Game.Features.Tutorials;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Templates;
using Frelvik.Game.Machines;
using Frelvik.Game.Players.Data;
using Frelvik.Game.UI.Effects;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.CasinoBuilder.Machines;

/// <summary>
/// The hints of a casino task machine, each once per player (the casino's seen flags): after the
/// task's instructions a focus on the spin button whose tap spins (the first such spin a forced
/// win), after a spin a focus on the task's progress, and no exit nor bet changes until the first
/// task is done ("casinoStart"). Each hint is marked seen when it starts, so leaving in the middle
/// does not show it again. On the machine's own object; main thread, steps continue in tweens and
/// clicks.
/// </summary>
public sealed class CasinoFrelvikMachineTutorial : Component, IMachineTutorial
{
    public const string DARKEN_TEMPLATE = "DarkenScreen";
    public const string DARKEN_BUNDLE = "casinofrelviklobby";

    public const uint SPIN_FOCUS_WIDTH = 400;
    public const uint SPIN_FOCUS_HEIGHT = 250;
    public const uint SPIN_CLICK_WIDTH = 150;
    public const uint SPIN_CLICK_HEIGHT = 100;
    public const uint PROGRESS_FOCUS_WIDTH = 450;
    public const uint PROGRESS_FOCUS_HEIGHT = 300;
    public const uint WHOLE_SCREEN_CLICK = 3000;

    public const float FOCUS_IN_SECONDS = 0.5f;
    public const float FOCUS_OUT_SECONDS = 1f;
    public const float ARROW_STEP_SECONDS = 0.5f;
    public const float ARROW_STEP = 50f;
    public const float ARROW_OFFSET = 150f;

    /// <summary>Where the instruction popup stands: the middle of the screen.</summary>
    public static readonly Vector2 PopupAt = Vector2.Zero;

    public static readonly Vector3 FocusStartScale = new(10f, 10f, 1f);

    /// <summary>How long the machine must stand without a screen or HUD walk before the progress focus shows.</summary>
    public const float QUIET_SECONDS_BEFORE_PROGRESS_FOCUS = 0.5f;

    private SceneObject? pendingProgressFocus;
    private float quietSeconds;

    /// <summary>The instruction popup (a screen with a text); set on the component.</summary>
    public SceneObject? popupTooltip { get; set; }

    /// <summary>The arrow; set on the component.</summary>
    public SceneObject? arrowTooltip { get; set; }

    public SceneObject? activeInstructionPopup { get; private set; }

    public TweenChain? activeArrowTween { get; private set; }

    /// <summary>The darkening shown now, if any.</summary>
    public CasinoFrelvikDarkenMesh? activeDarken { get; private set; }

    public Action? onSpinFromTutorial { get; set; }

    /// <summary>The casino whose seen flags the hints use; the installed one when not set.</summary>
    public CasinoData? casinoData { get; set; }

    public bool shouldDisableMachineExit => !Seen(CasinoTutorialKeys.TUTORIAL_CASINO_START);

    public bool shouldDisableBetChanges => !Seen(CasinoTutorialKeys.TUTORIAL_CASINO_START);

    private CasinoData? Casino => casinoData ?? (CasinoData.HasInstance ? CasinoData.instance : null);

    public void onChallengeInstructionsClosed(Vector3 spinButtonPosition)
    {
        if (Seen(CasinoTutorialKeys.TUTORIAL_SPIN_BUTTON_FOCUS))
        {
            return;
        }

        var s = spinButtonPosition;
        var darken = ShowFocus(new Vector3(s.X, s.Y, s.Z - 10f), SPIN_FOCUS_WIDTH, SPIN_FOCUS_HEIGHT, null, darkenAt =>
        {
            activeDarken?.buildCollider(new Vector3(s.X, s.Y, s.Z - 5f), SPIN_CLICK_WIDTH, SPIN_CLICK_HEIGHT);
            activeDarken?.onActionButtonClicked += OnSpinFocusTap;
            ShowHint(CasinoTutorialKeys.SPIN_BUTTON_TUTORIAL_TEXT, new Vector3(s.X, s.Y + ARROW_OFFSET, s.Z + darkenAt - 5f), 0f, -ARROW_STEP, darkenAt);
        });
        if (darken)
        {
            Mark(CasinoTutorialKeys.TUTORIAL_SPIN_BUTTON_FOCUS);
        }
    }

    public void onSpinEnd(SceneObject displayerTransform)
    {
        ArgumentNullException.ThrowIfNull(displayerTransform);
        if (Seen(CasinoTutorialKeys.TUTORIAL_CHALLENGE_WIN_FOCUS) || pendingProgressFocus != null)
        {
            return;
        }

        // The focus waits for the screens and the HUD walk a first spin may bring up (a tier welcome,
        // a task's complete screen) to be done with, so its hint never stands over one of them.
        pendingProgressFocus = displayerTransform;
        quietSeconds = 0f;
    }

    protected override void OnUpdate()
    {
        if (pendingProgressFocus is not { } display)
        {
            return;
        }

        if (!display.IsAlive)
        {
            pendingProgressFocus = null;
            return;
        }

        quietSeconds = IsMachineQuiet() ? quietSeconds + Engine.Time.DeltaTime : 0f;
        if (quietSeconds >= QUIET_SECONDS_BEFORE_PROGRESS_FOCUS)
        {
            pendingProgressFocus = null;
            ShowProgressFocus(display);
        }
    }

    // No screen open and no HUD walk going on.
    private bool IsMachineQuiet() =>
        (!ScreenManager.Exists || ScreenManager.sharedManager.OpenScreens.Count == 0)
        && !Engine.FindAll<FVLobbyFirstTimeExperienceSideExperienceAnimationController>().Exists(w => w.IsAlive && w.isRunning && !w.isComplete);

    private void ShowProgressFocus(SceneObject displayerTransform)
    {
        if (Seen(CasinoTutorialKeys.TUTORIAL_CHALLENGE_WIN_FOCUS))
        {
            return;
        }

        var p = (displayerTransform.Children.Count > 0 ? displayerTransform.Children[0] : displayerTransform).Position;
        var darken = ShowFocus(new Vector3(p.X, p.Y, p.Z - 10f), PROGRESS_FOCUS_WIDTH, PROGRESS_FOCUS_HEIGHT, d => d.buildCollider(Vector3.Zero, WHOLE_SCREEN_CLICK, WHOLE_SCREEN_CLICK), darkenAt =>
        {
            activeDarken?.onActionButtonClicked += OnProgressFocusTap;
            ShowHint(CasinoTutorialKeys.COLLECTING_CHALLENGE_TUTORIAL_TEXT, new Vector3(p.X, p.Y - ARROW_OFFSET, p.Z + darkenAt - 5f), 180f, ARROW_STEP, darkenAt);
        }, blockInput: false);
        if (darken)
        {
            Mark(CasinoTutorialKeys.TUTORIAL_CHALLENGE_WIN_FOCUS);
        }
    }

    /// <summary>True once per player: the first question marks "firstSpinWin" seen.</summary>
    public bool shouldAwardWinOnNextSpin()
    {
        if (Seen(CasinoTutorialKeys.TUTORIAL_FIRST_SPIN_WIN))
        {
            return false;
        }

        Mark(CasinoTutorialKeys.TUTORIAL_FIRST_SPIN_WIN);
        return true;
    }

    public void onChallengeComplete() => Mark(CasinoTutorialKeys.TUTORIAL_CASINO_START);

    protected override void OnDestroyed() => activeArrowTween?.Destroy();

    private bool Seen(string step) => Casino?.getTutorialSeen(step) ?? true;

    private void Mark(string step) => Casino?.setTutorialSeen(step);

    // The darkening over (at) with a window of width × height, closing in from ten times its size;
    // the input is blocked until it has closed in (the progress focus's own click area covers the
    // screen at once instead: the spin's end still runs the machine's own blocker, which is the one
    // shared blocker and must not be lifted by this). False, logged, without a template.
    private bool ShowFocus(Vector3 at, uint width, uint height, Action<CasinoFrelvikDarkenMesh>? atOnce, Action<float> whenIn, bool blockInput = true)
    {
        var template = PrefabLoader.Instance?.LoadPrefab(DARKEN_TEMPLATE, DARKEN_BUNDLE);
        var darken = template == null ? null : Engine.Instantiate(template, null).Get<CasinoFrelvikDarkenMesh>();
        if (darken == null)
        {
            LogManager.sharedManager.LogError($"Casino machine tutorial: no {DARKEN_TEMPLATE} under '{DARKEN_BUNDLE}'; the hint is skipped");
            return false;
        }

        if (blockInput)
        {
            CasinoTutorialPopups.BlockInput(true);
        }

        activeDarken = darken;
        darken.Object.Position = at;
        darken.buildMesh(Vector3.Zero, width, height);
        atOnce?.Invoke(darken);
        darken.Object.LocalScale = FocusStartScale;
        new Tween(darken.Object, FOCUS_IN_SECONDS)
        {
            Ease = Ease.SineOut,
            OnComplete = _ =>
            {
                if (darken.IsAlive)
                {
                    whenIn(darken.Object.Position.Z);
                }

                if (blockInput)
                {
                    CasinoTutorialPopups.BlockInput(false);
                }
            },
        }.Add(new ScaleProperty(Vector3.One)).Play();
        return true;
    }

    // The popup with its text in the middle and the arrow (turned by rotation) bobbing by step and back, without end.
    private void ShowHint(string text, Vector3 arrowAt, float rotation, float step, float darkenAt)
    {
        if (popupTooltip != null)
        {
            var popup = Engine.Instantiate(popupTooltip, null);
            popup.Position = new Vector3(PopupAt, darkenAt - 5f);
            popup.GetInChildren<TextLabel>(includeInactive: true)?.Text = text;
            activeInstructionPopup = popup;
            if (arrowTooltip != null)
            {
                var arrow = Engine.Instantiate(arrowTooltip, popup);
                arrow.Position = arrowAt;
                arrow.EulerAngles = new Vector3(0f, 0f, rotation);
                activeArrowTween = CasinoTutorialPopups.PlayArrow(arrow, new Vector3(0f, step, 0f), ARROW_STEP_SECONDS);
            }
        }
    }

    private void OnSpinFocusTap() => LiftFocus(() => onSpinFromTutorial?.Invoke());

    private void OnProgressFocusTap() => LiftFocus(null);

    // Closes the popup (its arrow's tween ends with it) and opens the darkening out to ten times
    // its size, then destroys it and runs then. A second tap finds no darkening and does nothing.
    private void LiftFocus(Action? then)
    {
        if (activeDarken is not { IsAlive: true } darken)
        {
            return;
        }

        activeDarken = null;
        darken.onActionButtonClicked = null;
        ClosePopup();
        new Tween(darken.Object, FOCUS_OUT_SECONDS)
        {
            Ease = Ease.SineOut,
            OnComplete = _ =>
            {
                if (darken.IsAlive)
                {
                    darken.Object.Destroy();
                }

                then?.Invoke();
            },
        }.Add(new ScaleProperty(FocusStartScale)).Play();
    }

    private void ClosePopup()
    {
        var popup = activeInstructionPopup;
        activeInstructionPopup = null;
        var arrowTween = activeArrowTween;
        activeArrowTween = null;
        CasinoTutorialPopups.Close(popup, arrowTween);
    }
}
