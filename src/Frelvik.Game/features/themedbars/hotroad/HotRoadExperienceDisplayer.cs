using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.ThemedBars.HotRoad;

/// <summary>
/// The hot-road gauge on the machine's scene: its needle turns as scatters are collected (a full
/// bar is −140°) and swings back two seconds after the bar completes; a tooltip tells the player
/// what the gauge does, once when the machine opens and again on a tap. A bar win ends as soon as
/// the needle has started its turn, with its amount (0). Main thread.
/// </summary>
public sealed class HotRoadExperienceDisplayer : Component, ISideExperienceDisplayer
{
    public const float FULL_BAR_ANGLE = -140f;
    public const float NEEDLE_DELAY = 0.5f;
    public const float NEEDLE_TURN = 0.5f;
    public const float INITIAL_TURN = 0.1f;
    public const float PARTICLE_TIME = 2f;
    public const float RESET_DELAY = 2f;
    public const float TOOLTIP_FADE_IN = 0.7f;
    public const float TOOLTIP_FADE_OUT = 0.5f;

    private bool bound;

    /// <summary>Turns about its z axis; at rest 0.</summary>
    public SceneObject? needle { get; set; }

    public ParticleSystem? needleParticle { get; set; }

    public UiButton? m_ToolTipButton { get; set; }

    public Renderable? m_ToolTip { get; set; }

    /// <summary>The tooltip sequence runs.</summary>
    public bool isAnimated { get; private set; }

    /// <summary>The scatters that fill the bar.</summary>
    public int m_TargetToCollect { get; private set; }

    /// <summary>Stored only: the gauge queues no screen.</summary>
    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    public bool shouldDisableQuickSpin => false;

    public bool shouldDisableStopSpin => false;

    /// <summary>
    /// The gauge placed on the machine's scene, set up with the bar's target; without one (logged,
    /// naming the machine and the gauge) a bare gauge with no needle, whose wins end at once.
    /// </summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var target = context.Settings.data.sideExperiencesConfiguration.HotRoadExperienceConfigutarions.BarCollectionTarget;
        var machine = context.Pack.machine;
        var gauge = machine?.Get<HotRoadExperienceDisplayer>() ?? machine?.GetInChildren<HotRoadExperienceDisplayer>(includeInactive: true);
        if (gauge is null)
        {
            var log = machine?.Engine.Log ?? Engine.Current.Log;
            log.Error($"{context.Settings.machineTag}: no {nameof(HotRoadExperienceDisplayer)} on the machine's scene; its bar wins end at once");
            gauge = new SceneObject(nameof(HotRoadExperienceDisplayer), machine).Add(new HotRoadExperienceDisplayer());
        }

        gauge.Setup(target);
        return gauge;
    }

    protected override void OnStart() => Bind();

    /// <summary>Stores the target and shows the tooltip once.</summary>
    public void Setup(int numberOfBonusesToCollect)
    {
        Bind();
        m_TargetToCollect = numberOfBonusesToCollect;
        onToolTipClicked();
    }

    /// <summary>Fades the tooltip in, holds it and fades it out; a tap while it shows does nothing.</summary>
    public void onToolTipClicked()
    {
        if (isAnimated || !IsAlive)
        {
            return;
        }

        isAnimated = true;
        StartRoutine(ToolTip());
    }

    public bool hasSideExperienceToDisplay(IWin win) => TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.HOT_ROAD_WIN);

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (!hasSideExperienceToDisplay(win) || win is not HotRoadExperienceWin bar)
        {
            return;
        }

        var once = new WinEndOnce(onWinEnd, bar.getWinAmount());
        if (needle is null || !IsAlive)
        {
            once.End();
            return;
        }

        needleParticle?.Play();
        StartRoutine(Later(PARTICLE_TIME, () => needleParticle?.Stop()));
        StartRoutine(Later(NEEDLE_DELAY, () =>
        {
            TurnNeedle(bar.m_ResultData.CurrentCollected, NEEDLE_TURN);
            once.End();
            if (bar.m_ResultData.ShouldResetNeedle)
            {
                StartRoutine(resetNeedleAfterDelay(RESET_DELAY));
            }
        }));
    }

    /// <summary>Turns the needle to the first hot-road record of the grid, quickly.</summary>
    public void DisplayInitialState(ResultSet spinResult)
    {
        var record = spinResult?.GetSideExperiencesResultData().Where(r => r.type == SideExperienceDataType.HOT_ROAD_DATA).OfType<HotRoadExperienceResultData>().FirstOrDefault();
        if (record is not null)
        {
            TurnNeedle(record.CurrentCollected, INITIAL_TURN);
        }
    }

    /// <summary>The angle the needle turns to for <paramref name="collected"/> of the target from <paramref name="current"/> (the z part of its rotation as a unit quaternion).</summary>
    public static float NeedleAngle(float current, int collected, int target) =>
        current + (target > 0 ? collected / (float)target : 0f) * FULL_BAR_ANGLE;

    /// <summary>Waits <paramref name="delay"/>, then swings the needle back to 0.</summary>
    public IEnumerator resetNeedleAfterDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        if (needle is { } n)
        {
            Engine.Tweens().Play(n, NEEDLE_TURN, new TweenConfig { Ease = Ease.SineInOut }.Rotation(Vector3.Zero));
        }
    }

    private void TurnNeedle(int collected, float duration)
    {
        if (needle is not { } n)
        {
            return;
        }

        var angle = NeedleAngle(n.LocalRotation.Z, collected, m_TargetToCollect);
        Engine.Tweens().Play(n, duration, new TweenConfig { Ease = Ease.SineInOut }.Rotation(new Vector3(0f, 0f, angle)));
    }

    private IEnumerator ToolTip()
    {
        if (m_ToolTip is { } tip)
        {
            Engine.Tweens().Play(tip, TOOLTIP_FADE_IN, new TweenConfig().Alpha(1f));
        }

        yield return Wait.Seconds(1f);
        yield return Wait.EndOfFrame;
        yield return Wait.Seconds(4f);
        yield return Wait.EndOfFrame;
        if (m_ToolTip is { } shown)
        {
            Engine.Tweens().Play(shown, TOOLTIP_FADE_OUT, new TweenConfig().Alpha(0f));
            yield return Wait.Seconds(TOOLTIP_FADE_OUT);
        }

        isAnimated = false;
    }

    // Waits the seconds and then to the end of the frame before the action.
    private static IEnumerator Later(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        yield return Wait.EndOfFrame;
        action();
    }

    private void Bind()
    {
        if (bound)
        {
            return;
        }

        bound = true;
        needleParticle?.Stop();
        m_ToolTipButton?.Clicked += _ => onToolTipClicked();
    }
}
