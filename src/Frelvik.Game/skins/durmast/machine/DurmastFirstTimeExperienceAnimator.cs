/*
 * Runs a tooltip tutorial over a machine's HUD by chaining callbacks. SetupAnimator hooks the
 * HUD's events and shows the first tooltip; showToolTip places one, fades it in and stores its tap
 * handler; onToolTipClicked fades it out and runs the callback that leads to the next step, mostly
 * through a TimedStep wait. The tooltips have to be assigned before OnCreated, which hides them.
 * Subscriptions are recorded as they are made so that OnDestroyed can undo them.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Features.Tutorials;
using Frelvik.Game.Machines.Hud;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Durmast.Machines;

/// <summary>
/// The Durmast machine tutorial ("FirstTimeExperience"): tooltips beside the HUD's spin button,
/// level, bet, store and lobby buttons, one after the other, each closed by a tap on it or by a spin
/// press once it has faded in; bet up or down closes the bet tooltip, the store button the store
/// one. Max bet (or bet up once the max-bet toggle is off) shows a max-bet tooltip for 4 s, once.
/// The lobby tooltip's close completes the tutorial. It only listens to the HUD; spins go on as
/// usual. Loop thread only.
/// </summary>
public sealed partial class DurmastFirstTimeExperienceAnimator : Component, IMachineFirstTimeExperienceAnimator, IFirstTimeExperienceAnimator
{
    public const float FADE_SECONDS = 0.5f;
    public const float STEP_SECONDS = 1f;
    /// <summary>
    /// Counted from the call that shows the tooltip, so the fade-in is part of it: 0.5 s of fading,
    /// then 3.5 s at full alpha.
    /// </summary>
    public const float MAX_BET_SECONDS = 4f;
    /// <summary>
    /// Longer than MAX_BET_SECONDS, so a max-bet tooltip that is up when the store step is queued
    /// has its 4 s before the store tooltip appears.
    /// </summary>
    public const float STORE_AFTER_MAX_BET_SECONDS = 5f;

    /// <summary>
    /// Each offset is added to its anchor's Position; with no anchor the offset alone is the
    /// position.
    /// </summary>
    public static readonly Vector3 SpinOffset = new(-150f, 120f, -1f);
    public static readonly Vector3 LevelOffset = new(45f, -73f, -1f);
    public static readonly Vector3 BetOffset = new(0f, 85f, -1f);
    public static readonly Vector3 StoreOffset = new(0f, -92f, -1f);
    public static readonly Vector3 LobbyOffset = new(210f, -70f, -1f);
    public static readonly Vector3 MaxBetOffset = new(-30f, 105f, -1f);

    /// <summary>
    /// The tap handler of each tooltip, kept so that showing it again replaces the handler rather
    /// than adding a second one.
    /// </summary>
    private readonly Dictionary<UiButton, Action<UiButton>> tapHandlers = [];
    /// <summary>
    /// An entry stays after its tween has ended, until the tooltip closes, which is why
    /// onToolTipClicked checks the tween's state.
    /// </summary>
    private readonly Dictionary<UiButton, Tween> fadeIns = [];
    /// <summary>
    /// Keeps the delegate instances, because the lambdas passed in can only be unsubscribed through
    /// the same instance.
    /// </summary>
    private readonly List<(UiButton Button, Action<UiButton> Handler)> hudClicks = [];
    private bool betSubscribed;
    private bool storeSubscribed;
    private bool setUp;

    public UiButton? m_SpinToolTip { get; set; }

    public UiButton? m_LevelToolTip { get; set; }

    public UiButton? m_BetToolTip { get; set; }

    public UiButton? m_CoinStoreToolTip { get; set; }

    public UiButton? m_LobbyToolTip { get; set; }

    public UiButton? m_MaxBetToolTip { get; set; }

    public MachineGUI? m_MachineGUI { get; private set; }

    /// <summary>
    /// The tooltip a spin press acts on. It is not cleared on closing, so it still names the old
    /// tooltip during the wait for the next step.
    /// </summary>
    public UiButton? m_CurrentToolTip { get; private set; }

    public bool m_MaxBetClicked { get; private set; }

    public bool m_MaxBetFadedIn { get; private set; }

    /// <summary>
    /// False while the store step waits out a max-bet tooltip; showLobbyToolTip does nothing during
    /// that time.
    /// </summary>
    public bool m_ShouldShowLobbyToolTip { get; private set; } = true;

    public bool m_CanCloseLevelToolTip { get; private set; }

    public bool m_CanCloseLobbyToolTip { get; private set; }

    public bool m_CanCloseCoinStoreToolTip { get; private set; }

    public bool m_CanCloseBetToolTip { get; private set; }

    public bool IsComplete { get; private set; }

    private Action? m_OnComplete;

    private IEnumerable<UiButton?> ToolTips => [m_SpinToolTip, m_LevelToolTip, m_BetToolTip, m_CoinStoreToolTip, m_LobbyToolTip, m_MaxBetToolTip];

    /// <summary>
    /// Only the first call takes effect; a later one returns before it can subscribe a second time.
    /// </summary>
    public void SetupAnimator(MachineGUI machineGUI, string machineTag, Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(machineGUI);
        if (setUp)
        {
            return;
        }

        setUp = true;
        m_MachineGUI = machineGUI;
        HudClick(machineGUI.spinButton?.UIButton, _ => onSpinClicked());
        HudClick(machineGUI.reelsSpinButton, _ => onSpinClicked());
        // Needs m_MachineGUI, set above, to find the spin button as its anchor.
        showSpinToolTip();
        HudClick(machineGUI.maxBetToggleButton, _ => OnMaxBetPreesed());
        machineGUI.onBetUpPressed += OnBetUpPreesed;
        m_OnComplete = onComplete;
    }

    // The machine's first-time experience hands over the HUD by its lower-floor view.
    void IFirstTimeExperienceAnimator.SetupAnimator(IMachineHudControls? machineGUI, string machineTag, Action onComplete)
    {
        // With null or another kind of HUD nothing is set up, and onComplete is not called.
        if (machineGUI is MachineGUI hud)
        {
            SetupAnimator(hud, machineTag, onComplete);
        }
    }

    protected override void OnCreated()
    {
        foreach (var tip in ToolTips)
        {
            tip?.Object.SetActive(false);
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var (button, handler) in hudClicks)
        {
            button.Clicked -= handler;
        }

        hudClicks.Clear();
        foreach (var (tip, handler) in tapHandlers)
        {
            tip.Clicked -= handler;
        }

        tapHandlers.Clear();
        if (m_MachineGUI is { } hud)
        {
            hud.onBetUpPressed -= OnBetUpPreesed;
            SubscribeBet(false);
            SubscribeStore(false);
        }
    }

    /// <summary>
    /// Closing clears Enabled at once but leaves the object active until the fade-out ends, so a
    /// tooltip that is fading out counts as not shown.
    /// </summary>
    private static bool IsShown(UiButton? tip) => tip is not null && tip.Object.ActiveSelf && tip.Enabled;

    private static SpriteView? SpriteOf(UiButton tip) => tip.Object.Get<SpriteView>() ?? tip.Object.GetInChildren<SpriteView>(includeInactive: true);

    private void HudClick(UiButton? button, Action<UiButton> handler)
    {
        if (button is null)
        {
            return;
        }

        button.Clicked += handler;
        hudClicks.Add((button, handler));
    }

    private void showToolTip(UiButton? tip, SceneObject? anchor, Vector3 offset, Action? onComplete, Action? onFadeIn)
    {
        // A tooltip that is already up keeps its position, fade and tap handler, and the new
        // callbacks are dropped.
        if (tip is null || IsShown(tip))
        {
            return;
        }

        tip.Object.SetActive(true);
        if (SpriteOf(tip) is { } sprite)
        {
            // Ends a tween left on the sprite, such as a fade-out, so that two tweens do not drive
            // the alpha together.
            Engine.Tweens().StopAll(sprite);
            sprite.Tint = sprite.Tint.WithAlpha(0f);
            fadeIns[tip] = Engine.Tweens().Play(sprite, FADE_SECONDS, new TweenConfig { OnComplete = _ => onFadeIn?.Invoke() }.Alpha(1f));
        }
        else
        {
            onFadeIn?.Invoke();
        }

        if (tapHandlers.Remove(tip, out var previous))
        {
            tip.Clicked -= previous;
        }

        Action<UiButton> tap = _ => onToolTipClicked(tip, onComplete);
        tip.Clicked += tap;
        tapHandlers[tip] = tap;
        tip.Object.Position = (anchor?.Position ?? Vector3.Zero) + offset;
    }

    private void onToolTipClicked(UiButton? tip, Action? onComplete)
    {
        if (tip is null)
        {
            return;
        }

        // Cleared first, so that IsShown is already false when the callback below runs.
        tip.Enabled = false;

        // a tooltip closed while it fades in still counts as faded in: the next spin moves on
        if (fadeIns.Remove(tip, out var fadeIn) && fadeIn.State is MotionState.Running or MotionState.Idle)
        {
            fadeIn.CompleteNow();
        }

        if (SpriteOf(tip) is { } sprite)
        {
            Engine.Tweens().StopAll(sprite);
            Engine.Tweens().Play(sprite, FADE_SECONDS, new TweenConfig { OnComplete = _ => tip.Object.SetActive(false) }.Alpha(0f));
        }
        else
        {
            tip.Object.SetActive(false);
        }

        // Runs at once, not after the fade-out; the steps that need a pause add it through
        // TimedStep.
        onComplete?.Invoke();
    }

    private void TimedStep(float seconds, Action? action) => StartRoutine(Timed(seconds, action));

    /// <summary>
    /// Runs the action after the wait, then closes the max-bet tooltip if it is still shown. With a
    /// null action, that closing is the whole step.
    /// </summary>
    private IEnumerator Timed(float seconds, Action? action)
    {
        yield return Wait.Seconds(seconds);
        action?.Invoke();
        if (IsShown(m_MaxBetToolTip))
        {
            onToolTipClicked(m_MaxBetToolTip, null);
        }
    }
}
