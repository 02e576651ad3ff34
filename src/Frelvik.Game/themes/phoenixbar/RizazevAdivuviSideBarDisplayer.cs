/*
 * Keeps the bar's count, goal and reward, and plays what happens when symbols are collected.
 * DisplayInitialState restores them from a result; DisplaySideExperience starts winRoutine, which
 * runs Shots, phoenixAnimation, barFillAnimation and, for a full bar, showEndScreen.
 * m_CurrentScore decides whether a win brings new symbols, and m_CollectTarget feeds both the text
 * and the fill, so the goal has to be set before either is drawn. Tweens are stopped by target:
 * the component itself carries the reward count, its Object the slide, and the fill, frame,
 * tooltip and bar end their own.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Features.Collect.SideBar;
using Frelvik.Game.Features.Collect.SideBar.Themes;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Effects;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Themes.PhoenixBar;

/// <summary>
/// The phoenix synergy machine's symbol bar: "collected/goal" and the reward gathered so far.
/// Collected symbols shoot sparks, a phoenix rises and carries a flame into the bar, which fills;
/// a full bar opens the phoenix pick screen and starts again from zero. The bar slides aside at
/// the end of a bar win on a spin that starts free spins and back at every spin end; a touch shows
/// its tooltip for 4 s. Every bar win ends once with the win's amount. Loop thread only.
/// </summary>
public sealed partial class RizazevAdivuviSideBarDisplayer : AbstractSymbolCollectBarDisplayer
{
    /// <summary>
    /// Longer than the steps around it: a win that leaves the bar unfilled reports its end after
    /// about 1.15 s (0.15 for the shots, 1 for the lead) while the reward is still counting.
    /// </summary>
    public const float REWARD_SECONDS = 5f;
    public const float SHOT_SECONDS = 0.15f;
    /// <summary>
    /// Shorter than PHOENIX_HOLD_SECONDS, so the flame sets off while the bird is still on show.
    /// </summary>
    public const float PHOENIX_LEAD_SECONDS = 1f;
    public const float FADE_LAYER_ALPHA = 0.4f;
    public const float FADE_LAYER_SECONDS = 0.5f;
    public const float PHOENIX_HOLD_SECONDS = 1.5f;
    public const float FLIGHT_SECONDS = 1f;
    public const float PULSE_UP_SECONDS = 0.15f;
    public const float PULSE_DOWN_SECONDS = 0.5f;
    public const float FILL_SECONDS = 1f;
    public const float SLIDE_SECONDS = 0.5f;
    public const float TOOLTIP_FADE_SECONDS = 0.3f;
    public const float TOOLTIP_HOLD_SECONDS = 4f;

    /// <summary>The two fixed world points the flame curves through on its way to the bar.</summary>
    public static readonly Vector2 FlightStart = new(512f, 384f);
    public static readonly Vector2 FlightBend = new(300f, 100f);

    private long m_DisplayedReward;
    /// <summary>
    /// World position of the bar at home, read once in OnCreated; both slide targets are computed
    /// from it.
    /// </summary>
    private Vector3 m_DefualtLocation;

    public Renderable? tooltip { get; set; }

    /// <summary>
    /// Must be set before OnCreated, which subscribes to its Clicked event only then.
    /// </summary>
    public UiButton? barButton { get; set; }

    public ProgressBar? m_BarFill { get; set; }

    /// <summary>
    /// Added to the home position's x when the bar moves aside; a negative value moves it left.
    /// </summary>
    public float m_barXOffsetPositionDuringFreeSpins { get; set; } = -300f;

    public SceneObject? m_CollectTextObject { get; set; }

    public SceneObject? m_RewardTextObject { get; set; }

    public Renderable? m_BarFrameSprite { get; set; }

    public SceneObject? m_ParticleToShootPrefab { get; set; }

    public SceneObject? m_ShootParticlesTarget { get; set; }

    public SceneObject? m_PhoenixParticleToBar { get; set; }

    public SceneObject? m_ShootBarParticleTarget { get; set; }

    public SceneObject? m_PhoenixWinPrefab { get; set; }

    public Renderable? fadeLayerRenderer { get; set; }

    public SceneObject? m_BarCompleteScreen { get; set; }

    /// <summary>
    /// A null or empty sound name plays nothing; this goes for the three sound properties.
    /// </summary>
    public string? m_BarFillSound { get; set; }

    public string? m_PhoenixShowSound { get; set; }

    public string? m_BarFillCompleteSound { get; set; }

    /// <summary>
    /// The score last taken over. winRoutine compares each win with it, and only a higher score
    /// starts the shots, phoenix and fill.
    /// </summary>
    public int m_CurrentScore { get; private set; }

    /// <summary>
    /// Starts as the machine's goal and is replaced by a result's goal when that is above 0.
    /// </summary>
    public int m_CollectTarget { get; private set; }

    public Vector3 DefaultLocation => m_DefualtLocation;

    public Color m_FrameDefaultColor { get; private set; } = Color.White;

    public TextLabel? m_CollectText { get; private set; }

    public TextLabel? m_RewardText { get; private set; }

    /// <summary>
    /// Set at spin start from the result's scatter flag and kept until the next spin start.
    /// </summary>
    public bool m_InFreeSpins { get; private set; }

    /// <summary>
    /// Changes when a slide begins, not when it arrives.
    /// </summary>
    public bool m_BarIsHidden { get; private set; }

    /// <summary>
    /// True from the moment the tooltip is asked for until its chain completes or a spin start cuts
    /// it short.
    /// </summary>
    public bool toolTipAnimationIsRunning { get; private set; }

    public TweenChain? chain { get; private set; }

    /// <summary>The open bar-complete screen, until it closes.</summary>
    public PhoenixSymbolSideBarWinScreen? OpenEndScreen { get; private set; }

    /// <summary>The machine tag, for the log.</summary>
    public string MachineTag { get; private set; } = string.Empty;

    /// <summary>The reward shown, written short into the reward text.</summary>
    public long displayedReward
    {
        get => m_DisplayedReward;
        set
        {
            // The reward tween drives this setter by property name, so each tween step rewrites
            // the text as well. Without a label only the number is kept.
            m_DisplayedReward = value;
            m_RewardText?.Text = Tools.convertToThreeDigitWithDecimal(value);
        }
    }

    protected override void init(MachineSettings settings)
    {
        MachineTag = settings.machineTag ?? string.Empty;
        m_CurrentScore = 0;
        // The goal from the settings is a starting value; results may replace it.
        m_CollectTarget = settings.data.sideExperiencesConfiguration.symbolSideBarConfiguration.goal;
    }

    public override void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        // A win of another kind is left alone: nothing starts and onWinEnd is not called.
        if (!hasSideExperienceToDisplay(win) || win is not SymbolSideBarSideExperienceWin bar)
        {
            return;
        }

        // End can be reached twice, from winRoutine's last step and from the routine's Ended
        // event. The flag lets only the first through: a win of 500 reports 500 once, and the
        // second call does nothing.
        var ended = false;
        void End(long amount)
        {
            if (!ended)
            {
                ended = true;
                onWinEnd(amount);
            }
        }

        var routine = StartRoutine(winRoutine(bar, End));
        // Covers a routine that ends without reaching its last step, so the caller still gets the
        // win's amount.
        routine.Ended += _ => End(bar.getWinAmount());
    }

    public override void DisplaySideExperienceOnSpinStart(ISpinResult spinResult)
    {
        if (toolTipAnimationIsRunning && tooltip is { IsAlive: true } tip)
        {
            // Stops both the running fade and the rest of the chain; otherwise the chain's hold
            // and fade-out would go on against the fade started here. The flag is cleared by hand
            // because the chain is not left to complete.
            Engine.Tweens().StopAll(tip);
            chain?.Destroy();
            toolTipAnimationIsRunning = false;
            tip.Fade(TOOLTIP_FADE_SECONDS, 0f, Ease.SineIn).Play();
        }

        // A null result counts as no scatter.
        m_InFreeSpins = spinResult?.hasScatter ?? false;
    }

    public override void DisplaySideExperienceOnSpinEnd() => showBarAnimation(true);

    public override void DisplayInitialState(ResultSet spinResult)
    {
        // A null result gives an empty list and leaves the bar as it is; with several records the
        // last one stands.
        foreach (var record in spinResult?.GetSideExperiencesResultData().OfType<SymbolSideBarSideExperienceResultData>() ?? [])
        {
            var score = record.data.numberOfSymbolsCollected;
            if (record.data.numberOfSymbolsToCollect > 0)
            {
                // Set before Share and the count text are worked out below, as both divide by or
                // print the goal: 30 collected of 40 gives 0.75 and "30/40".
                m_CollectTarget = record.data.numberOfSymbolsToCollect;
            }

            m_CurrentScore = score;
            displayedReward = record.data.currentReward;
            updateCollectBarGraphics(score, Share(score));
        }

        if (barButton is { IsAlive: true } button)
        {
            // The simulated click runs through OnBarButton and shows the tooltip; without a live
            // button the same method is called directly.
            button.SimulateClick();
        }
        else
        {
            onBarClick();
        }
    }

    /// <summary>One bar win: the reward runs to its new value, and new symbols fly, the phoenix rises and the bar fills.</summary>
    public IEnumerator winRoutine(SymbolSideBarSideExperienceWin win, Action<long> onComplete)
    {
        // This is an iterator, so the checks run when the routine takes its first step, not when
        // winRoutine is called.
        ArgumentNullException.ThrowIfNull(win);
        ArgumentNullException.ThrowIfNull(onComplete);
        var data = win.data;
        var newScore = data.numberOfSymbolsCollected;

        // The feature's own goal wins over the machine's: the server may serve another for a new bar.
        if (data.numberOfSymbolsToCollect > 0)
        {
            m_CollectTarget = data.numberOfSymbolsToCollect;
        }

        // Ends a reward count left over from an earlier win, so that two tweens do not write
        // displayedReward in turn.
        Engine.Tweens().StopAll(this);
        // Shows the reward without its multiplier, in whole numbers: 1200 at multiplier 3 counts
        // to 400. A multiplier of 0 gives 0 instead of a division by zero.
        var shown = data.multiplier == 0 ? 0 : data.currentReward / data.multiplier;
        new Tween(this, REWARD_SECONDS) { Ease = Ease.Linear }.Add(new LongProperty(nameof(displayedReward), shown)).Play();

        // Without new symbols only the reward count runs.
        if (m_CurrentScore < newScore)
        {
            yield return Shots(win);
            // Started but not awaited, so the bird stays up while the flame flies and the bar
            // fills.
            StartRoutine(phoenixAnimation());
            yield return Wait.Seconds(PHOENIX_LEAD_SECONDS);
            // Judged by the win's own numbers: 12 of 40 fills in the background, 40 of 40 goes on
            // to the pick screen.
            if (data.numberOfSymbolsCollected < data.numberOfSymbolsToCollect)
            {
                // Not awaited, so the win can end while the bar is still filling. The score is
                // taken over at once for the next win to compare with.
                StartRoutine(barFillAnimation(newScore, false));
                m_CurrentScore = newScore;
            }
            else
            {
                // Awaited here, so the pick screen opens only after the bar is seen to be full.
                yield return barFillAnimation(newScore, true);
                yield return showEndScreen(win);
                // The reward count lasts 5 s and may still be running; left alone, it would
                // overwrite the zero set below.
                Engine.Tweens().StopAll(this);
                m_CurrentScore = 0;
                if (data.nextNumberOfSymbolsToCollect > 0)
                {
                    // The next goal goes in before the graphics are redrawn, so the emptied bar
                    // reads "0/" and the new goal.
                    m_CollectTarget = data.nextNumberOfSymbolsToCollect;
                }

                updateCollectBarGraphics(0, 0f);
                displayedReward = 0;
            }
        }

        // Slides only when the bar is not already where the spin wants it: aside for a spin with a
        // scatter, home otherwise.
        if (m_InFreeSpins != m_BarIsHidden)
        {
            showBarAnimation(!m_InFreeSpins);
        }

        onComplete(win.getWinAmount());
    }

    /// <summary>A dark layer comes up, the phoenix shows for 1.5 s and the layer goes.</summary>
    public IEnumerator phoenixAnimation()
    {
        fadeLayerRenderer?.Fade(FADE_LAYER_SECONDS, FADE_LAYER_ALPHA, Ease.SineIn).Play();
        var phoenix = m_PhoenixWinPrefab is null ? null : Engine.Instantiate(m_PhoenixWinPrefab);
        phoenix?.SetActive(true);
        // The layer's fade-in runs within this hold. The bird is removed only after the layer has
        // faded out again, 2 s after it appeared.
        yield return Wait.Seconds(PHOENIX_HOLD_SECONDS);
        fadeLayerRenderer?.Fade(FADE_LAYER_SECONDS, 0f, Ease.SineIn).Play();
        yield return Wait.Seconds(FADE_LAYER_SECONDS);
        phoenix?.Destroy();
    }

    /// <summary>A flame flies to the bar's end, which pulses; the text counts and the bar fills while the frame flashes.</summary>
    public IEnumerator barFillAnimation(int newScore, bool isCompleteBar)
    {
        if (m_BarFill is { IsAlive: true } fill)
        {
            // A fill from an earlier win may still be running, because winRoutine does not await
            // it when the bar stays unfilled.
            Engine.Tweens().StopAll(fill);
        }

        // Without a flame template or a live target the flight and its 1 s wait are skipped, and
        // the bar fills at once.
        if (m_PhoenixParticleToBar is not null && m_ShootBarParticleTarget is { IsAlive: true } end)
        {
            var flame = Engine.Instantiate(m_PhoenixParticleToBar);
            flame.SetActive(true);
            var target = end.Position;
            // One depth for the whole path, so the flame curves in a plane just off the target's
            // own z.
            var z = target.Z + 0.5f;
            flame.Position = new Vector3(FlightStart.X, FlightStart.Y, z);
            // The path begins at the point the flame was just placed on, so it does not jump when
            // the tween starts.
            var path = new CatmullRomPath([new Vector3(FlightStart.X, FlightStart.Y, z), new Vector3(FlightBend.X, FlightBend.Y, z), new Vector3(target.X, target.Y, z)]);
            var flight = new Tween(flame, FLIGHT_SECONDS) { Ease = Ease.CubicIn }.Add(new PathProperty(path));
            flight.OnComplete = _ => Finish(flame);
            flight.Play();
            yield return Wait.Seconds(FLIGHT_SECONDS);
        }

        if (m_ShootBarParticleTarget is { IsAlive: true } pulse)
        {
            // A pulse cut off halfway needs no reset of its scale: the new chain goes from there
            // to 1.2 and ends at 1.
            Engine.Tweens().StopAll(pulse);
            m_BarFrameSprite?.Object.LocalScale = Vector3.One;
            new TweenChain()
                .Append(new Tween(pulse, PULSE_UP_SECONDS) { Ease = Ease.SineIn }.Add(new ScaleProperty(new Vector3(1.2f, 1.2f, 1f))))
                .Append(new Tween(pulse, PULSE_DOWN_SECONDS) { Ease = Ease.SineOut }.Add(new ScaleProperty(Vector3.One)))
                .Play();
        }

        // Written after the flight, so the number changes as the flame lands.
        WriteCount(newScore);
        if (m_BarFrameSprite is { IsAlive: true } frame)
        {
            Engine.Tweens().StopAll(frame);
            // The flash starts at the frame's remembered colour and fades to alpha 0, the unseen
            // state OnStart put it in.
            frame.Tint = m_FrameDefaultColor;
            frame.ColorTo(FILL_SECONDS, m_FrameDefaultColor with { A = 0f }, Ease.CubicIn).Play();
        }

        if (m_BarFill is { IsAlive: true } bar)
        {
            new Tween(bar, FILL_SECONDS) { Ease = Ease.CubicOut }.Add(new FloatProperty(nameof(ProgressBar.progress), Share(newScore))).Play();
        }

        Play(m_BarFillSound);
        if (isCompleteBar)
        {
            Play(m_BarFillCompleteSound);
        }

        // Matches the fill tween, so a caller that awaits this routine continues with the bar at
        // its new level, 2 s after the start when a flame flew.
        yield return Wait.Seconds(FILL_SECONDS);
    }

    /// <summary>Opens the pick screen for the full bar and waits until it has closed.</summary>
    public IEnumerator showEndScreen(SymbolSideBarSideExperienceWin win)
    {
        var instance = m_BarCompleteScreen is null ? null : Engine.Instantiate(m_BarCompleteScreen);
        // Both components are looked for on the root first and then among its children, inactive
        // ones included, since the screen has not been activated yet.
        var screen = instance?.Get<Screen>() ?? instance?.GetInChildren<Screen>(includeInactive: true);
        var picks = instance?.Get<PhoenixSymbolSideBarWinScreen>() ?? instance?.GetInChildren<PhoenixSymbolSideBarWinScreen>(includeInactive: true);
        // With either one missing the instance is removed and the routine ends; winRoutine then
        // carries on and resets the bar.
        if (screen is null || picks is null)
        {
            instance?.Destroy();
            TemplateSideExperience.Error(Engine, $"{MachineTag}: the phoenix bar has no bar-complete screen; the full bar closes at once");
            yield break;
        }

        var closed = false;
        // Subscribed before the screen is activated, so a close during activation is noticed too.
        screen.onClose += _ => closed = true;
        instance!.SetActive(true);
        OpenEndScreen = picks;
        picks.init(win);
        // Checked once a frame. IsAlive ends the wait if the screen is destroyed without raising
        // onClose; otherwise the win would hang here.
        while (!closed && screen.IsAlive)
        {
            yield return null;
        }

        OpenEndScreen = null;
    }

    /// <summary>Slides the bar home (back-out) or aside by the free-spins offset (back-in).</summary>
    public void showBarAnimation(bool show)
    {
        // Stops a slide under way; the new one sets off from wherever the bar is.
        Engine.Tweens().StopAll(Object);
        // Computed from the home position and not from the current one, so repeated calls do not
        // drift: home at x 500 gives 200 aside with the default offset.
        var to = show ? m_DefualtLocation : m_DefualtLocation + new Vector3(m_barXOffsetPositionDuringFreeSpins, 0f, 0f);
        new Tween(Object, SLIDE_SECONDS) { Ease = show ? Ease.BackOut : Ease.BackIn }.Add(new PositionProperty(to)).Play();
        m_BarIsHidden = !show;
    }

    /// <summary>Shows <paramref name="score"/> of the goal and a bar at <paramref name="percent"/> at once.</summary>
    public void updateCollectBarGraphics(int score, float percent)
    {
        // Also takes the score over for winRoutine's comparison, so this is more than a redraw.
        m_CurrentScore = score;
        if (m_BarFill is { IsAlive: true } bar)
        {
            // A fill tween still running would overwrite the value set here. The value is a share
            // from 0 to 1.
            Engine.Tweens().StopAll(bar);
            bar.progress = percent;
        }

        WriteCount(score);
    }

    /// <summary>The tooltip fades in, holds 4 s and fades out.</summary>
    public void onBarClick()
    {
        if (tooltip is not { IsAlive: true } tip)
        {
            return;
        }

        // A click while the tooltip is up restarts it: the old fade and chain go first, and the
        // new fade-in starts from the present alpha. A full run takes 4.6 s with both fades.
        Engine.Tweens().StopAll(tip);
        chain?.Destroy();
        toolTipAnimationIsRunning = true;
        chain = new TweenChain()
            .Append(tip.Fade(TOOLTIP_FADE_SECONDS, 1f, Ease.SineIn))
            .AppendDelay(TOOLTIP_HOLD_SECONDS)
            .Append(tip.Fade(TOOLTIP_FADE_SECONDS, 0f, Ease.SineIn));
        chain.OnComplete = _ => toolTipAnimationIsRunning = false;
        chain.Play();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        barButton?.Clicked += OnBarButton;
        // Read before any slide has moved the bar, because this becomes its home.
        m_DefualtLocation = Object.Position;
        // Has to be read before OnStart clears the tint's alpha, or the flash would be invisible.
        m_FrameDefaultColor = m_BarFrameSprite?.Tint ?? Color.White;
        m_CollectText = m_CollectTextObject?.Get<TextLabel>() ?? m_CollectTextObject?.GetInChildren<TextLabel>(includeInactive: true);
        m_RewardText = m_RewardTextObject?.Get<TextLabel>() ?? m_RewardTextObject?.GetInChildren<TextLabel>(includeInactive: true);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Hides the frame until a fill flashes it.
        m_BarFrameSprite?.Tint = m_FrameDefaultColor with { A = 0f };
    }

    protected override void OnDestroyed()
    {
        barButton?.Clicked -= OnBarButton;
        // The engine may already be gone when the bar is destroyed at shutdown; then there are no
        // tweens left to stop.
        if (Engine.CurrentOrNull is { } engine)
        {
            engine.Tweens().StopAll(this);
            // OfType drops the references that were not set, so StopAll receives no null.
            foreach (var target in new object?[] { m_BarFrameSprite, m_ShootBarParticleTarget, tooltip }.OfType<object>())
            {
                engine.Tweens().StopAll(target);
            }
        }

        base.OnDestroyed();
    }

    // The bar's share of the goal; a goal below 1 shows an empty bar.
    private float Share(int score) => m_CollectTarget < 1 ? 0f : (float)score / m_CollectTarget;

    /// <summary>
    /// Formatted with the invariant culture, for example "12/40", whatever the player's locale.
    /// </summary>
    private void WriteCount(int score) =>
        m_CollectText?.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", score, m_CollectTarget);

    // The record symbols' sparks all fly together into the shot target; waits for them.
    private IEnumerator Shots(SymbolSideBarSideExperienceWin win)
    {
        var any = false;
        foreach (var record in win.symbolsSideExperienceData)
        {
            // A record whose symbol is no longer alive is skipped, and without a template or
            // target no spark flies.
            if (m_ParticleToShootPrefab is null || m_ShootParticlesTarget is not { IsAlive: true } target || record.symbol is not { IsAlive: true } symbol)
            {
                continue;
            }

            any = true;
            var spark = Engine.Instantiate(m_ParticleToShootPrefab);
            // Parented first and then placed at the symbol's world position. The tween to local
            // zero therefore ends on the target even if the bar moves meanwhile.
            spark.SetParent(target, false);
            var at = symbol.Object.Position;
            spark.Position = new Vector3(at.X, at.Y, 0f);
            spark.SetActive(true);
            var move = new Tween(spark, SHOT_SECONDS) { Ease = Ease.SineIn }.Add(new LocalPositionProperty(Vector3.Zero));
            move.OnComplete = _ => Finish(spark);
            move.Play();
        }

        // Played once the sparks are off, and also when none flew, as the phoenix follows in both
        // cases. Only a real flight is waited for.
        Play(m_PhoenixShowSound);
        if (any)
        {
            yield return Wait.Seconds(SHOT_SECONDS);
        }
    }

    /// <summary>
    /// Ends a spark or flame that has arrived, through its trail component if it has one, otherwise
    /// by destroying the object directly.
    /// </summary>
    private static void Finish(SceneObject flying)
    {
        if (flying.Get<OneTimeParticleTrail>() is { } trail)
        {
            trail.DestroyParticles();
        }
        else
        {
            flying.Destroy();
        }
    }

    /// <summary>
    /// A named handler, so that OnDestroyed can unsubscribe the same method OnCreated subscribed.
    /// </summary>
    private void OnBarButton(UiButton button) => onBarClick();

    private static void Play(string? clip)
    {
        if (!string.IsNullOrEmpty(clip))
        {
            SoundManager.instance?.playEffect(clip);
        }
    }
}
