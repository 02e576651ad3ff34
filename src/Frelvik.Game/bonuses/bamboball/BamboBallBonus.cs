using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.BamboBall;

/// <summary>
/// Bambo-ball: a power arrow slides up and down, and each press of the shot button rolls a ball
/// along the lane with the power shown. The ball slows under a pull towards the lane's centre point
/// and, come to rest in one of six holes, scores its value; a ball that runs past the last hole
/// scores nothing. Three balls; the win is the sum of the holes hit (the spin's score is not used)
/// and is handed back once from the end panel's button. The ball moves in fixed steps of
/// <see cref="STEP_SECONDS"/> of game time, so a shot ends alike at any frame rate. Main thread only.
/// </summary>
public sealed class BamboBallBonus : AbstractBonus
{
    public const float STEP_SECONDS = 1f / 60f;
    public const float PAST_END = 0.9905f;
    public const float HOLE_WINDOW = 0.0006f;
    public const float REST_SPEED = 0.001f;
    public const float DAMPING = 0.98f;

    /// <summary>The ball's radius in lane units, for its turning as it rolls.</summary>
    public const float BALL_RADIUS = 19f;

    /// <summary>A ball still rolling this long after its shot is given up: it scores nothing.</summary>
    public const float SHOT_TIMEOUT_SECONDS = 20f;

    public const int SOUND_MUSIC = 0;
    public const int SOUND_AIM = 1;
    public const int SOUND_SHOT = 2;
    public const int SOUND_MISS = 3;
    public const int SOUND_HOLE = 4;
    public const int SOUND_TOP_HOLE = 5;
    public const int SOUND_TICK = 6;
    public const int SOUND_END = 7;
    public const int SOUND_ROLL = 8;

    /// <summary>The holes' places along the lane, holes 0 to 5, tested in this order.</summary>
    public static readonly float[] HolePositions = [0.2717f, 0.474f, 0.6433f, 0.7795f, 0.8829f, 0.953f];

    /// <summary>The holes' values, holes 0 to 5.</summary>
    public static readonly int[] m_Scores = [25, 50, 100, 250, 500, 800];

    public const int m_ShotCount = 3;

    private static readonly Vector3 PanelLift = new(0f, 600f, 0f);

    private TextLabel? m_FinishScoreText;
    private TextLabel? m_WinText;
    private TextLabel? m_BallsLeftText;
    private TweenPath? m_SplinePath;
    private Tween? countTween;
    private SoundSource? tickLoop;
    private SoundSource? aimLoop;
    private SoundSource? rollLoop;
    private int m_DisplayedWin;
    private bool awaitingStart;
    private bool startPressed;
    private bool finishPressed;

    public enum Phase
    {
        Instructions,
        Aiming,
        Rolling,
        Fading,
        Finished,
    }

    public SceneObject? m_InstructionsSprite { get; set; }

    public UiButton? m_StartBtn { get; set; }

    public SceneObject? m_FinishSprite { get; set; }

    public SceneObject? m_FinishScoreTextObj { get; set; }

    public UiButton? m_FinishBtn { get; set; }

    public SceneObject? m_WinTextObj { get; set; }

    public SceneObject? m_BallsLeftTextObj { get; set; }

    public UiButton? m_ShotBtn { get; set; }

    /// <summary>The lane's path asset (see <see cref="BamboBallLane"/>).</summary>
    public byte[]? m_PathBytes { get; set; }

    /// <summary>The ball; a child of the lane's object, so its local position is a path point.</summary>
    public Renderable? m_BallSprite { get; set; }

    public SceneObject? m_ArrowSprite { get; set; }

    public SceneObject? m_ArrowBottom { get; set; }

    public SceneObject? m_ArrowTop { get; set; }

    /// <summary>Where each hole's win particles appear, holes 0 to 5.</summary>
    public List<SceneObject> m_HoleLocations { get; set; } = [];

    /// <summary>The win particles' template.</summary>
    public SceneObject? m_WinParticles { get; set; }

    /// <summary>Speed (path fractions a step) added per unit of arrow power.</summary>
    public float m_Power { get; set; } = 0.02f;

    /// <summary>The speed of a shot at zero power.</summary>
    public float m_PowerBase { get; set; } = 0.002f;

    /// <summary>The strength of the pull towards the centre point.</summary>
    public float m_GravityPower { get; set; } = 0.01f;

    /// <summary>The nine clips by index: music, aiming loop, shot, miss, hole, top hole, tick loop, end panel, rolling loop.</summary>
    public List<string> m_Sounds { get; set; } = [];

    public Vector3 m_CircleCenter { get; private set; }

    public bool m_ShotClicked { get; private set; }

    public int m_Win { get; private set; }

    public Phase State { get; private set; } = Phase.Instructions;

    /// <summary>The balls still to come after the one in play.</summary>
    public int BallsLeft { get; private set; } = m_ShotCount;

    /// <summary>The arrow's power on the last aiming frame (0 to 1).</summary>
    public float AimPower { get; private set; }

    /// <summary>The ball's place along the lane: 0 where it sets off, 1 at the centre.</summary>
    public float Location { get; private set; }

    /// <summary>The ball's speed, in lane fractions a step.</summary>
    public float Speed { get; private set; }

    /// <summary>The hole each ball rested in, in order; -1 for a ball that scored nothing.</summary>
    public List<int> Results { get; } = [];

    /// <summary>The shown win, written grouped by three.</summary>
    public int displayWin
    {
        get => m_DisplayedWin;
        set
        {
            m_DisplayedWin = value;
            m_WinText?.Text = Tools.getNumericFormatString(value);
        }
    }

    public bool AwaitsStart => awaitingStart && !startPressed && m_StartBtn is { Enabled: true };

    public bool AwaitsShot => State == Phase.Aiming && !m_ShotClicked && m_ShotBtn is { Enabled: true };

    public bool AwaitsFinish => State == Phase.Finished && !finishPressed && m_FinishBtn is { Enabled: true };

    public override BonusType getBonusType() => BonusType.SKILL;

    /// <summary>The hole whose window holds <paramref name="location"/>, or -1.</summary>
    public static int HoleAt(float location)
    {
        for (var h = 0; h < HolePositions.Length; h++)
        {
            if (MathF.Abs(location - HolePositions[h]) < HOLE_WINDOW)
            {
                return h;
            }
        }

        return -1;
    }

    /// <summary>The arrow's power at <paramref name="time"/>: a triangle wave from 1 down to 0 and back every 2/3 s.</summary>
    public static float PowerAt(double time) => Math.Clamp(MathF.Abs((float)((time * 3.0) % 2.0) - 1f), 0f, 1f);

    /// <summary>The spin's score is not used: the holes make the win. The start button now starts the game.</summary>
    protected override void PlayBonus(long score) => awaitingStart = true;

    protected override void OnStart()
    {
        m_WinText = m_WinTextObj?.Get<TextLabel>() ?? m_WinTextObj?.GetInChildren<TextLabel>();
        m_BallsLeftText = m_BallsLeftTextObj?.Get<TextLabel>() ?? m_BallsLeftTextObj?.GetInChildren<TextLabel>();
        m_FinishScoreText = m_FinishScoreTextObj?.Get<TextLabel>() ?? m_FinishScoreTextObj?.GetInChildren<TextLabel>();
        m_ShotBtn?.Enabled = false;
        m_FinishSprite?.SetActive(false);
        m_FinishBtn?.Enabled = false;
        m_ShotBtn?.Clicked += onShotClicked;
        m_StartBtn?.Clicked += onStartClicked;
        var points = BamboBallLane.Read(m_PathBytes);
        if (points is null)
        {
            LogManager.sharedManager.LogError("bambo-ball path asset is missing or malformed (" + (m_PathBytes?.Length ?? 0).ToString(CultureInfo.InvariantCulture) + " bytes); using the built-in lane");
            points = BamboBallLane.Read(BamboBallLane.Default)!;
        }

        m_CircleCenter = points[0];
        m_SplinePath = BamboBallLane.Spline(points);
        m_BallSprite?.Object.SetActive(false);

        m_BallsLeftText?.Text = "x" + m_ShotCount.ToString(CultureInfo.InvariantCulture);
        displayWin = 0;
        SoundManager.instance?.crossInBackgroundMusic(SoundName(SOUND_MUSIC), resourceRequestTag);
    }

    private void onStartClicked(UiButton button)
    {
        // The button stays on its panel for the panel's half-second lift: only the first press plays.
        if (!awaitingStart || startPressed)
        {
            return;
        }

        startPressed = true;
        button.Enabled = false;
        if (m_InstructionsSprite is { } panel)
        {
            var lift = new Tween(panel, 0.5f) { Ease = Ease.SineIn, OnComplete = _ => panel.Destroy() }.Add(new LocalPositionProperty(PanelLift, isRelative: true));
            Engine.Tweens().Play(lift);
        }

        StartRoutine(MainRoutine());
        m_ShotBtn?.Enabled = true;
    }

    private void onShotClicked(UiButton button) => m_ShotClicked = true;

    private IEnumerator MainRoutine()
    {
        m_Win = 0;
        var balls = m_ShotCount;
        while (true)
        {
            balls--;
            if (balls < 0)
            {
                break;
            }

            BallsLeft = balls;
            m_ShotClicked = false;
            State = Phase.Aiming;
            aimLoop = SoundManager.instance?.PlayEffectLooped(SoundName(SOUND_AIM), resourceRequestTag);
            while (!m_ShotClicked)
            {
                AimPower = PowerAt(Engine.Time.Time);
                if (m_ArrowSprite is { } arrow && m_ArrowBottom is { } bottom && m_ArrowTop is { } top)
                {
                    arrow.Position = bottom.Position + (AimPower * (top.Position - bottom.Position));
                }

                yield return Wait.NextFrame;
            }

            yield return Roll(balls);
            m_BallSprite?.Object.SetActive(false);
        }

        m_ShotBtn?.Enabled = false;
        yield return Wait.Seconds(1f);
        ShowFinish();
    }

    // One ball from the shot to the end of its fade.
    private IEnumerator Roll(int ballsStillToCome)
    {
        SoundManager.instance?.StopEffectLooped(aimLoop);
        aimLoop = null;
        State = Phase.Rolling;
        m_BallSprite?.Object.SetActive(true);
        m_BallSprite?.Tint = Color.White;
        m_BallsLeftText?.Text = "x" + ballsStillToCome.ToString(CultureInfo.InvariantCulture);
        Location = 0f;
        Speed = m_PowerBase + (AimPower * m_Power);
        PlaceBall(1f);
        PlaySound(SOUND_SHOT);
        rollLoop = SoundManager.instance?.PlayEffectLooped(SoundName(SOUND_ROLL), resourceRequestTag);
        MotionStep();

        var shotAt = Engine.Time.Time;
        var owed = 0.0;
        var hole = -1;
        var done = false;
        while (!done)
        {
            yield return Wait.NextFrame;
            owed += Engine.Time.DeltaTime;
            while (!done && owed >= STEP_SECONDS - 1e-9)
            {
                owed -= STEP_SECONDS;
                done = Check(out hole);
                if (!done)
                {
                    MotionStep();
                }
            }

            if (!done && Engine.Time.Time - shotAt >= SHOT_TIMEOUT_SECONDS)
            {
                LogManager.sharedManager.LogWarnning("bambo-ball ball still rolling " + SHOT_TIMEOUT_SECONDS.ToString(CultureInfo.InvariantCulture) + " s after its shot; it scores nothing");
                PlaySound(SOUND_MISS);
                done = true;
            }

            UpdateRollSound();
        }

        Results.Add(hole);
        if (hole >= 0)
        {
            animateScore(hole);
        }

        SoundManager.instance?.StopEffectLooped(rollLoop);
        rollLoop = null;
        State = Phase.Fading;
        if (m_BallSprite is { } ball)
        {
            var fade = ball.Fade(1f, 0f);
            Engine.Tweens().Play(fade);
            yield return Wait.Until(() => fade.State == MotionState.Complete || fade.State == MotionState.Destroyed);
        }
    }

    // The checks before a motion step: true when the ball is done, with the hole it scores (or -1).
    private bool Check(out int hole)
    {
        hole = -1;
        if (Location > PAST_END)
        {
            PlaySound(SOUND_MISS);
            return true;
        }

        if (Location < 0f)
        {
            // Rolled back out of the lane's start: nothing to score there.
            PlaySound(SOUND_MISS);
            return true;
        }

        if (MathF.Abs(Speed) < REST_SPEED)
        {
            hole = HoleAt(Location);
            return hole >= 0;
        }

        return false;
    }

    /// <summary>One fixed step of the ball: the pull towards the centre, the damping, the move along the lane.</summary>
    private void MotionStep()
    {
        var point = BallPathPoint();
        var towards = m_CircleCenter - point;
        var d = towards.LengthSquared() > 0f ? Vector3.Normalize(towards) : Vector3.Zero;
        Speed = (Speed - (STEP_SECONDS * m_GravityPower * d.X)) * DAMPING;
        Location += Speed;
        PlaceBall(1f - Location);
    }

    private Vector3 BallPathPoint() => m_SplinePath?.PointAt(1f - Location) ?? m_CircleCenter;

    private void PlaceBall(float fraction)
    {
        if (m_BallSprite is not { } ball || m_SplinePath is null)
        {
            return;
        }

        var point = m_SplinePath.PointAt(fraction);
        var from = ball.Object.LocalPosition;
        ball.Object.LocalPosition = point with { Z = from.Z };

        // The ball turns as it rolls: clockwise going in, back the other way rolling out.
        var rolled = Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(point.X, point.Y)) * MathF.Sign(Speed);
        ball.Object.LocalEulerAngles = ball.Object.LocalEulerAngles with { Z = (ball.Object.LocalEulerAngles.Z - (rolled / BALL_RADIUS * 180f / MathF.PI)) % 360f };
    }

    private void UpdateRollSound()
    {
        if (rollLoop is { } loop)
        {
            var u = MathF.Min(1f, MathF.Abs(Speed) / 0.002f);
            loop.Volume = u;
            loop.Pitch = 0.6f + (0.6f * u);
        }
    }

    /// <summary>Adds hole <paramref name="hole"/>'s value, bursts its particles and counts the shown win up to the new total.</summary>
    public void animateScore(int hole)
    {
        if (hole < 0 || hole >= m_Scores.Length)
        {
            return;
        }

        m_Win += m_Scores[hole];
        if (m_WinParticles is { } template && hole < m_HoleLocations.Count)
        {
            var particles = Engine.Instantiate(template, Object.Parent);
            particles.Position = m_HoleLocations[hole].Position;
            particles.SetActive(true);
        }

        countTween?.CompleteNow();
        var loop = SoundManager.instance?.PlayEffectLooped(SoundName(SOUND_TICK), resourceRequestTag);
        tickLoop = loop;
        countTween = new Tween(this, 1f) { OnComplete = _ => SoundManager.instance?.StopEffectLooped(loop) }
            .Add(new IntProperty(nameof(displayWin), m_Win));
        Engine.Tweens().Play(countTween);
        PlaySound(hole == m_Scores.Length - 1 ? SOUND_TOP_HOLE : SOUND_HOLE);
    }

    private void ShowFinish()
    {
        State = Phase.Finished;
        m_FinishScoreText?.Text = Tools.getNumericFormatString(m_Win);
        m_FinishBtn?.Clicked += onFinishClicked;
        m_FinishBtn?.Enabled = true;
        PlaySound(SOUND_END);
        if (m_FinishSprite is { } panel)
        {
            panel.SetActive(true);
            var slide = new Tween(panel, 0.5f) { Ease = Ease.SineOut, IsFrom = true }.Add(new LocalPositionProperty(PanelLift, isRelative: true));
            Engine.Tweens().Play(slide);
        }
    }

    private void onFinishClicked(UiButton button)
    {
        if (finishPressed || HasEnded)
        {
            return;
        }

        finishPressed = true;
        countTween?.CompleteNow();
        SoundManager.instance?.crossInSpinSound();
        Object.Get<Screen>()?.Close();
        EndBonus(m_Win);
        button.Enabled = false;
    }

    private string SoundName(int index) => index < m_Sounds.Count ? m_Sounds[index] : string.Empty;

    private void PlaySound(int index)
    {
        if (SoundName(index) is { Length: > 0 } name)
        {
            SoundManager.instance?.playEffect(name, resourceRequestTag);
        }
    }

    protected override void OnDestroyed()
    {
        countTween?.Destroy();
        SoundManager.instance?.StopEffectLooped(aimLoop);
        SoundManager.instance?.StopEffectLooped(rollLoop);
        SoundManager.instance?.StopEffectLooped(tickLoop);
        m_StartBtn?.Clicked -= onStartClicked;
        m_ShotBtn?.Clicked -= onShotClicked;
        m_FinishBtn?.Clicked -= onFinishClicked;
        SoundManager.instance?.fadeOutSecondryBackgroundMusic(1f);
        base.OnDestroyed();
    }
}
