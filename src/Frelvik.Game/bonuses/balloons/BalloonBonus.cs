using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Bonuses.Balloons;

/// <summary>
/// The balloon bonus: balloons rise from below the screen and the player pops them. The score it is
/// started with is split into a strip of rewards; each popped balloon pays one (a bonus balloon the
/// largest left), a giant balloon bursts into the small ones drawn inside it, and once the strip is
/// paid the next pop shows the bomb. Three seconds later the screen closes and the game hands back
/// the score it was started with. Escaped balloons cost nothing: rewards are drawn only on a pop.
/// Loop thread only; the strip is built in <see cref="AbstractBonus.StartBonus"/>, play starts on the first frame.
/// </summary>
public sealed partial class BalloonBonus : AbstractBonus
{
    /// <summary>The strip's denomination: every reward is a multiple of it.</summary>
    public const int minScoreValue = 5;

    public const int MIN_STRIP_LENGTH = 15;

    public const int MAX_STRIP_LENGTH = 70;

    private int displayedScore;
    private Screen? screen;

    /// <summary>Parents every balloon and prize; its origin is the bottom left of the play area.</summary>
    public SceneObject? BalloonLayer { get; set; }

    public SceneObject? balloonPrefab { get; set; }

    public SceneObject? giantBalloonPrefab { get; set; }

    public SceneObject? prizePrefab { get; set; }

    /// <summary>Prizes fly to its world position.</summary>
    public SceneObject? ScoreBar { get; set; }

    /// <summary>The banner that comes up over the sky once the bomb has gone off; hidden until then.</summary>
    public SceneObject? EndBanner { get; set; }

    public TextLabel? scoreText { get; set; }

    public string? backgroundMusic { get; set; }

    public string collectBalloon { get; set; } = "button_tap";

    public string prizeCoin { get; set; } = "coin";

    public string prizeDiamond { get; set; } = "chime_big";

    public string prizeBomb { get; set; } = "deny";

    /// <summary>The sum of the rewards paid so far.</summary>
    public int score { get; private set; }

    /// <summary>The shown running win; writing it sets <see cref="scoreText"/>, grouped by three.</summary>
    public int displayedScoreProp
    {
        get => displayedScore;
        set
        {
            displayedScore = value;
            scoreText?.Text = Tools.getNumericFormatString(value);
        }
    }

    public bool timerRunning { get; private set; }

    /// <summary>The last spawn interval drawn, in tenths of a second.</summary>
    public int timerInterval { get; private set; }

    public List<Balloon> Balloons { get; private set; } = [];

    public List<GiantBalloon> GiantBalloons { get; private set; } = [];

    /// <summary>The rewards not paid yet, in strip order.</summary>
    public List<int> SmallScores { get; } = [];

    /// <summary>The score the game was started with, which it hands back.</summary>
    public int finalWinAmount { get; private set; }

    public bool IsEnding { get; private set; }

    /// <summary>Builds the reward strip for <paramref name="winAmount"/>: 15 to 70 rewards of multiples of 5 (fewer when the score has fewer fives).</summary>
    public void Display(int winAmount)
    {
        SmallScores.Clear();
        var strips = new LimitedLengthBonusResultsGenerator(Engine.Random) { isMinLengthStripRequest = true, MinimumLengthStrip = MIN_STRIP_LENGTH };
        SmallScores.AddRange(strips.GenerateBonusResults(winAmount, MAX_STRIP_LENGTH, minScoreValue).Select(e => e.EntryValue));
        LogManager.sharedManager.Log($"Amount of balloons to be popped : {SmallScores.Count}");
    }

    protected override void PlayBonus(long score)
    {
        finalWinAmount = unchecked((int)score);
        Display(finalWinAmount);
    }

    protected override void OnCreated() => BalloonBonusArt.Ensure(Engine);

    protected override void OnStart()
    {
        screen = Object.Get<Screen>();
        Balloons = [];
        GiantBalloons = [];
        timerRunning = true;
        StartRoutine(SpawnBalloonRoutine());
        StartRoutine(SpawnGiantBalloonRoutine());
        var music = backgroundMusic is { Length: > 0 } name && AudioService.Of(Engine).Clips.TryGet(name, out var clip) ? clip : null;
        SoundManager.instance?.crossInBackgroundMusic(music);
    }

    private void Play(string clip) => SoundManager.instance?.playEffect(clip, resourceRequestTag);
}
