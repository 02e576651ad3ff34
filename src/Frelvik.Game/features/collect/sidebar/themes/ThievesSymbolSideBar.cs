/*
 * Shows symbol collection on a bar and plays out each bar win. DisplayInitialState snaps the fill
 * and both numbers to a result set's record, while DisplaySideExperience starts WinRoutine, which
 * slides the fill, sends out the trails and, on a full bar, runs the truck, the drain and the end
 * screen in turn. The routine decides whether a win brings anything new by comparing it with
 * m_CurrentScore, so that count must be kept in step with what has been shown. MoveFill leaves its
 * tween in fillTween for the routine to wait on.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Effects;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Collect.SideBar.Themes;

/// <summary>
/// The getaway-truck collect bar: a road whose fill slides from the start marker to the end marker as
/// symbols are collected, trails flying from each collected symbol to the bar, and on a full bar the
/// truck's run, the fill sliding home and the "Thieves_BarEndScreen" with the reward. Every bar win
/// ends exactly once: at once while the bar is filling (the fill goes on by itself), after the end
/// screen has closed on a full bar. Main thread.
/// </summary>
public sealed partial class ThievesSymbolSideBar : AbstractSymbolCollectBarDisplayer
{
    public const string END_SCREEN = "Thieves_BarEndScreen";

    public const string FILL_TRIGGER = "move";

    public const string BAR_TRIGGER = "action";

    public const string TRUCK_END = "end";

    public const string TRUCK_START = "start";

    public const float FILL_SECONDS = 1f;

    public const float TRAIL_SECONDS = 0.75f;

    public const float DRAIN_SECONDS = 2f;

    /// <summary>
    /// Counted from the end of the drain. With the fill and both markers set, a full bar takes
    /// about 1 + 2 + 3 = 6 seconds to reach its end screen.
    /// </summary>
    public const float END_SCREEN_DELAY = 3f;

    /// <summary>The point every trail's curve passes through (the depth is the target's).</summary>
    public static readonly Vector2 TrailBend = new(900f, 650f);

    /// <summary>
    /// The latest slide of the fill, or null when MoveFill had no fill or marker to work with.
    /// </summary>
    private Tween? fillTween;

    public SceneObject? m_BarFill { get; set; }

    public SceneObject? m_BarStart { get; set; }

    public SceneObject? m_BarEnd { get; set; }

    public Animator? m_Truck { get; set; }

    public Animator? m_Bar { get; set; }

    /// <summary>The trail that flies from a collected symbol (carries a <see cref="OneTimeParticleTrail"/>).</summary>
    public SceneObject? m_ParticleToShootPrefab { get; set; }

    public SceneObject? m_ParticleTarget { get; set; }

    public SceneObject? m_GoalTextObject { get; set; }

    public TextLabel? m_GoalText { get; private set; }

    public SceneObject? m_AccumulatedTextObject { get; set; }

    public TextLabel? m_AccumulatedText { get; private set; }

    /// <summary>The collected count the bar shows.</summary>
    public int m_CurrentScore { get; private set; }

    public MachineSettings? m_Settings { get; private set; }

    /// <summary>The end screen on show, while a full bar waits for its collect.</summary>
    public SceneObject? endScreen { get; private set; }

    protected override void init(MachineSettings settings) => m_Settings = settings;

    protected override void OnCreated()
    {
        m_AccumulatedText = m_AccumulatedTextObject?.GetInChildren<TextLabel>(includeInactive: true);
        m_GoalText = m_GoalTextObject?.GetInChildren<TextLabel>(includeInactive: true);
    }

    /// <summary>The fill's place for <paramref name="collected"/> of <paramref name="goal"/>, between the two markers.</summary>
    public static Vector3 FillPosition(Vector3 start, Vector3 end, int collected, int goal)
    {
        // The float cast keeps the fraction: 3 of 12 gives 0.25, a quarter of the way. A count
        // above the goal stops at the end marker, and a goal of zero or less counts as full.
        var share = goal > 0 ? Math.Clamp(collected / (float)goal, 0f, 1f) : 1f;
        return Vector3.Lerp(start, end, share);
    }

    public override void DisplayInitialState(ResultSet spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        foreach (var record in spinResult.sideExperiencesResultData.OfType<SymbolSideBarSideExperienceResultData>())
        {
            // With several records in the result set, the last one decides what the bar shows.
            m_CurrentScore = record.data.numberOfSymbolsCollected;
            ShowCount(m_CurrentScore);
            ShowGoal(record.data.numberOfSymbolsToCollect);
            if (m_BarFill is { } fill && m_BarStart is { } start && m_BarEnd is { } end)
            {
                fill.Position = FillPosition(start.Position, end.Position, m_CurrentScore, record.data.numberOfSymbolsToCollect);
            }
        }
    }

    public override void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        // A win that fails this test starts no routine, and onWinEnd is not called from here.
        if (TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.SYMBOL_SIDEBAR_WIN) && win is SymbolSideBarSideExperienceWin bar)
        {
            StartRoutine(WinRoutine(bar, new WinEndOnce(onWinEnd, bar.getWinAmount())));
        }
    }

    private IEnumerator WinRoutine(SymbolSideBarSideExperienceWin win, WinEndOnce end)
    {
        var collected = win.data.numberOfSymbolsCollected;
        var goal = win.data.numberOfSymbolsToCollect;
        // Nothing new to show, as when the bar stands at 7 and the win also says 7, so the win
        // ends without any animation.
        if (m_CurrentScore >= collected)
        {
            end.End();
            yield break;
        }

        MoveFill(collected, goal);
        foreach (var record in win.getSymbolsSideExperienceData())
        {
            ShootTrail(record);
        }

        if (collected < goal)
        {
            // Stored before the win ends, so whatever the callback starts already compares against
            // the new count.
            m_CurrentScore = collected;
            ShowCount(collected);
            end.End();
            yield break;
        }

        ShowCount(goal);
        ShowGoal(goal);
        // A local copy keeps this routine waiting on its own slide even if a later MoveFill
        // replaces the field. Null passes at once, and a destroyed tween counts as finished, so
        // neither can hold up the win.
        var filling = fillTween;
        yield return Wait.Until(() => filling is null || filling.State == MotionState.Complete || filling.State == MotionState.Destroyed);
        m_Truck?.SetTrigger(TRUCK_END);
        if (m_BarFill is { } fill && m_BarStart is { } start)
        {
            var home = new Tween(fill, DRAIN_SECONDS) { Ease = Ease.SineInOut }.Add(new PositionProperty(start.Position));
            Engine.Tweens().Play(home);
            yield return Wait.Until(() => home.State == MotionState.Complete || home.State == MotionState.Destroyed);
        }

        yield return Wait.Seconds(END_SCREEN_DELAY);
        yield return RunEndScreen(win.getWinAmount());
        m_Truck?.SetTrigger(TRUCK_START);
        // The next round counts from zero again. If 9 stayed here after a goal of 10, the next win
        // with 1 collected would be taken as already shown.
        m_CurrentScore = 0;
        ShowCount(0);
        end.End();
    }

    private void MoveFill(int collected, int goal)
    {
        if (m_BarFill is not { } fill || m_BarStart is not { } start || m_BarEnd is not { } end)
        {
            // Clears the previous slide so that WinRoutine does not wait on a tween from an
            // earlier win.
            fillTween = null;
            return;
        }

        var tweens = Engine.Tweens();
        // An earlier slide may still be running, because a win below the goal ends without waiting
        // for it; two tweens would compete for the same position.
        tweens.StopAll(fill);
        fillTween = new Tween(fill, FILL_SECONDS) { Ease = Ease.SineOut }.Add(new PositionProperty(FillPosition(start.Position, end.Position, collected, goal)));
        tweens.Play(fillTween);
        fill.Get<Animator>()?.SetTrigger(FILL_TRIGGER);
        m_Bar?.SetTrigger(BAR_TRIGGER);
    }

    private void ShootTrail(SymbolSideBarSideExperienceData record)
    {
        if (m_ParticleToShootPrefab is not { } template || m_ParticleTarget is not { } target)
        {
            return;
        }

        var depth = target.Position.Z;
        // A record without a living symbol starts its trail at the target. The start, bend and
        // target share the target's depth, so the flight stays in one plane.
        var from = (record.symbol is { IsAlive: true } symbol ? symbol.getSymbolPosition() : target.Position) with { Z = depth };
        var trail = Engine.Instantiate(template, Object);
        trail.Position = from;
        trail.SetActive(true);
        var path = new CatmullRomPath([from, new Vector3(TrailBend.X, TrailBend.Y, depth), target.Position]);
        Engine.Tweens().Play(new Tween(trail, TRAIL_SECONDS)
        {
            OnComplete = _ => Landed(trail),
        }.Add(new PathProperty(path)));
    }

    private static void Landed(SceneObject trail)
    {
        // The trail can be destroyed before its tween reports completion.
        if (!trail.IsAlive)
        {
            return;
        }

        // A trail with this component is removed through it; otherwise the object is destroyed
        // directly.
        if (trail.Get<OneTimeParticleTrail>() is { } once)
        {
            once.DestroyParticles();
        }
        else
        {
            trail.Destroy();
        }
    }

    private void ShowCount(int count) => m_AccumulatedText?.Text = count.ToString(CultureInfo.InvariantCulture);

    private void ShowGoal(int goal) => m_GoalText?.Text = goal.ToString(CultureInfo.InvariantCulture);
}
