using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Bonuses.Roulette;

/// <summary>
/// The roulette bonus: the score it is given is shown as a base value on the outer ring times a
/// multiplier on the inner ring. After the player presses the spin button the outer ring stops
/// the base value under the needle, the ball drops into the multiplier's pocket, and 20 seconds
/// after the press the screen closes and hands the score it was given back unchanged.
/// </summary>
public sealed partial class RoulletteBonus : AbstractBonus
{
    /// <summary>The base values of the outer ring.</summary>
    public enum RoulletteScore
    {
        Score10 = 10,
        Score25 = 25,
        Score50 = 50,
        Score75 = 75,
        Score100 = 100,
        Score125 = 125,
        Score150 = 150,
        Score175 = 175,
    }

    /// <summary>The multipliers of the inner ring.</summary>
    public enum RoulletteMultiplier
    {
        Times1 = 1,
        Times2 = 2,
        Times3 = 3,
        Times4 = 4,
    }

    /// <summary>The tag a drawn multiplier's pocket walls get when its pocket opens.</summary>
    public const string OPEN_SPIKE_TAG = "RoulletteBonusSpike";

    /// <summary>The animator's bool that is true while the outer ring turns under the needle.</summary>
    public const string NEEDLE_RUNNING = "needleIsRunning";

    /// <summary>Seconds from the press to the forced end of a ball still rolling.</summary>
    public const float FORCE_END_SECONDS = 15f;

    /// <summary>Seconds from the press to the closing of the screen.</summary>
    public const float END_SECONDS = 20f;

    private static readonly RoulletteScore[] Scores = Enum.GetValues<RoulletteScore>();
    private static readonly RoulletteMultiplier[] Multipliers = Enum.GetValues<RoulletteMultiplier>();

    private Action<long>? onBonusEnd;
    private Screen? screen;
    private TextLabel? scoreText;
    private Animator? bonusAnimator;
    private SoundSource? ballSource;
    private int displayedScore;

    /// <summary>The spin button has been pressed.</summary>
    public bool HasBonusStarted { get; private set; }

    /// <summary>The multiplier the game shows.</summary>
    public RoulletteMultiplier mul { get; private set; } = RoulletteMultiplier.Times1;

    /// <summary>The base value the game shows.</summary>
    public RoulletteScore sco { get; private set; } = RoulletteScore.Score10;

    public SceneObject? Spikes { get; set; }

    public SceneObject? Numbers { get; set; }

    public SceneObject? OuterRing { get; set; }

    public SceneObject? BallController { get; set; }

    public SceneObject? RoullletteSpinButton { get; set; }

    /// <summary>The spin button's glow, put out once the button has been pressed.</summary>
    public SceneObject? SpinButtonGlow { get; set; }

    public SceneObject? ScoreTextObject { get; set; }

    public ParticleSystem? NeedleEmitter { get; set; }

    public SceneObject? MiddleProtection { get; set; }

    public SceneObject? SpikeX1Lower { get; set; }

    public SceneObject? SpikeX2Lower { get; set; }

    public SceneObject? SpikeX3Lower { get; set; }

    public SceneObject? SpikeX4Lower { get; set; }

    public SceneObject? SpikeX1Upper { get; set; }

    public SceneObject? SpikeX2Upper { get; set; }

    public SceneObject? SpikeX3Upper { get; set; }

    public SceneObject? SpikeX4Upper { get; set; }

    public SoundClip? BackgroundMusic { get; set; }

    public SoundClip? BallLoop { get; set; }

    public SoundClip? BallEnteredSpikeSound { get; set; }

    public SoundClip? ClickSound { get; set; }

    public SoundClip? WheelRoll { get; set; }

    /// <summary>The score the display is moving to.</summary>
    public int score { get; private set; }

    public bool GameEnded { get; private set; }

    public bool ForceEndGame { get; private set; }

    public bool HasStoppedBallOnEndGame { get; private set; }

    public bool hasBallPassedOverColliderOnce { get; private set; }

    /// <summary>The score received, handed back at the end.</summary>
    public long finalWinAmount { get; private set; }

    /// <summary>The score shown; writing it shows it grouped by three (1,234).</summary>
    public int displayedScoreProp
    {
        get => displayedScore;
        set
        {
            displayedScore = value;
            scoreText?.Text = Tools.getNumericFormatString(value);
        }
    }

    /// <summary>
    /// Splits <paramref name="TotalScore"/> into a base value and a multiplier of the wheels.
    /// Among the pairs that make it (base values in ring order, each with multipliers 1 to 4), one
    /// is drawn from all but the last, so 50 always shows as 25 × 2. A score no pair makes shows as
    /// 10 × 1.
    /// </summary>
    public static void GetDenominators(int TotalScore, ref RoulletteScore sc, ref RoulletteMultiplier rm, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        sc = RoulletteScore.Score10;
        rm = RoulletteMultiplier.Times1;
        var candidates = new List<(RoulletteScore Score, RoulletteMultiplier Multiplier)>();
        foreach (var a in Scores)
        {
            foreach (var b in Multipliers)
            {
                if ((long)a * (long)b == TotalScore)
                {
                    candidates.Add((a, b));
                }
            }
        }

        if (candidates.Count > 0)
        {
            var pick = candidates[random.Next(0, Math.Max(1, candidates.Count - 1))];
            sc = pick.Score;
            rm = pick.Multiplier;
        }

        LogManager.sharedManager.Log("Roullette Bonus Score = " + TotalScore + ", " + sc + " by " + rm + ".");
    }

    /// <summary>Degrees beyond whole turns that bring a base value under the needle; 0 for a value not on the ring.</summary>
    public static int GetAngleForScore(int score) => score switch
    {
        10 => 11,
        25 => 34,
        50 => 57,
        75 => 79,
        100 => 101,
        125 => 124,
        150 => 146,
        175 => 170,
        _ => 0,
    };

    /// <summary>The pocket walls of a multiplier (lower, upper); none for one outside 1 to 4.</summary>
    public (SceneObject? Lower, SceneObject? Upper) WallsOf(RoulletteMultiplier multiplier) => multiplier switch
    {
        RoulletteMultiplier.Times1 => (SpikeX1Lower, SpikeX1Upper),
        RoulletteMultiplier.Times2 => (SpikeX2Lower, SpikeX2Upper),
        RoulletteMultiplier.Times3 => (SpikeX3Lower, SpikeX3Upper),
        RoulletteMultiplier.Times4 => (SpikeX4Lower, SpikeX4Upper),
        _ => (null, null),
    };

    protected override void PlayBonus(long score)
    {
        finalWinAmount = score;
        onBonusEnd = EndBonus;
        Display(score);
    }

    private IEnumerable<SceneObject?> AllWalls() =>
        [SpikeX1Lower, SpikeX2Lower, SpikeX3Lower, SpikeX4Lower, SpikeX1Upper, SpikeX2Upper, SpikeX3Upper, SpikeX4Upper];

    private static void Emit(SceneObject? wall, bool on)
    {
        if (wall?.GetInChildren<ParticleSystem>(includeInactive: true) is not { } particles)
        {
            return;
        }

        if (on)
        {
            particles.Play();
        }
        else
        {
            particles.Stop();
        }
    }
}
