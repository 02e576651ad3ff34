using System.Globalization;
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.LionJars;

/// <summary>
/// The lion's jars: the spin's score is split into one, two or four rewards; in each level a jar
/// slides in, the lion spits a shower of coins (gems at the mega level) into it and the player guesses
/// their number from three options. Which levels are won is settled before the first one, whatever
/// button is pressed: a won level pays its reward as the coins fly back, a lost one leaves with its
/// jar. Four rewards win all three levels and open the mega level. The game hands back the whole
/// score it was started with. Main thread only.
/// </summary>
public sealed partial class MoneyJar : AbstractBonus
{
    public const int k_NumberOfLevels = 4;
    public const int k_NumberOfSelectionButtons = 3;
    public const int k_MinNumWin = 50;
    public const int MAX_STRIP_LENGTH = 3;

    /// <summary>More bodies than this in one jar would only slow the physics; the count is capped there.</summary>
    public const int MAX_ELEMENTS = 300;

    private readonly List<Motion> running = [];
    private Action<long>? onBonusCompletion;
    private SoundSource? a_dragSource;
    private SoundSource? a_coinPayoutSource;

    public int n_lowerBoundNumberOfCoins { get; } = 50;

    public int n_higherBoundNumberOfCoins { get; } = 100;

    public string coinHitJarSound { get; set; } = string.Empty;

    public string coinHitCoinSound { get; set; } = string.Empty;

    public string coinWinSound { get; set; } = string.Empty;

    public string JarDraggingSound { get; set; } = string.Empty;

    public string correctAnswer { get; set; } = string.Empty;

    public string wrongAnswer { get; set; } = string.Empty;

    public string backgroundTune { get; set; } = string.Empty;

    public string lionRoar { get; set; } = string.Empty;

    public string megaStagePassageTune { get; set; } = string.Empty;

    public string megaJarWin { get; set; } = string.Empty;

    public SceneObject? o_jar1 { get; set; }

    public SceneObject? o_jar2 { get; set; }

    public SceneObject? o_jar3 { get; set; }

    public SceneObject? o_megaJar { get; set; }

    public SceneObject? o_LionHead { get; set; }

    /// <summary>Half the height of the lion's head sprite (the coins rise at least that far above the mouth on their way back).</summary>
    public float m_lionHeadHalfHeight { get; set; } = 120f;

    public SceneObject? o_coinSpawningPoint { get; set; }

    public SceneObject? o_questionBar { get; set; }

    /// <summary>Half the height of the question bar's picture.</summary>
    public float m_questionBarHalfHeight { get; set; } = 80f;

    /// <summary>The centre of the view, in world space.</summary>
    public Vector3 o_centerOfView { get; set; }

    public SceneObject? o_BronzeCoinPref { get; set; }

    public SceneObject? o_SilverCoinPref { get; set; }

    public SceneObject? o_GoldCoinPref { get; set; }

    public SceneObject? o_RubyPref { get; set; }

    public SceneObject? o_SaphirPref { get; set; }

    public SceneObject? o_EmeraldPref { get; set; }

    public SceneObject? o_AmethystPref { get; set; }

    public SceneObject? o_DiamondPref { get; set; }

    public Renderable? o_BG_1 { get; set; }

    public Renderable? o_BG_2 { get; set; }

    public Renderable? o_BG_3 { get; set; }

    public Renderable? o_BG_MEGA { get; set; }

    public ParticleSystem? o_LeftEyeParticle { get; set; }

    public ParticleSystem? o_rightEyeParticle { get; set; }

    public SceneObject? o_Vanim { get; set; }

    public SceneObject? o_Xanim { get; set; }

    public TextLabel? o_TotalScoreText { get; set; }

    public TextLabel? o_RoundScoreText { get; set; }

    public TextLabel? o_option_1_text { get; set; }

    public TextLabel? o_option_2_text { get; set; }

    public TextLabel? o_option_3_text { get; set; }

    public UiButton? o_option_1_btn { get; set; }

    public UiButton? o_option_2_btn { get; set; }

    public UiButton? o_option_3_btn { get; set; }

    /// <summary>The score the game was started with: what it hands back.</summary>
    public long finalWinAmount { get; private set; }

    public int n_TotalScore { get; private set; }

    public List<BonusResultEntry> o_WinResult { get; private set; } = [];

    public bool[] o_WinningRounds { get; } = new bool[k_NumberOfLevels];

    public int n_NumberOfWinningStages { get; private set; }

    public bool f_isMegaWinWillBeReached { get; private set; }

    public eLevel e_CurrentLevel { get; private set; }

    public SceneObject? o_Currentjar { get; private set; }

    public Vector3 o_finalJarPosition { get; private set; }

    public Vector3 o_questionBarHiddenPosition { get; private set; }

    public Vector3 o_questionBarVisiblePosition { get; private set; }

    public int n_ActualNumberOfCoinsThisRound { get; private set; }

    public int n_ActualWinThisRound { get; private set; }

    /// <summary>This level's coins or gems, in spawn order.</summary>
    public List<SceneObject> Elements { get; } = [];

    /// <summary>The option values shown, in button order.</summary>
    public List<int> OptionValues { get; } = [];

    /// <summary>Every level played, in order, with whether it was won.</summary>
    public List<(eLevel Level, bool Won)> PlayedLevels { get; } = [];

    public bool f_isBtnsEnabled { get; private set; }

    public Screen? o_Screen { get; private set; }

    private IEnumerable<UiButton> Buttons => new[] { o_option_1_btn, o_option_2_btn, o_option_3_btn }.OfType<UiButton>();

    private IEnumerable<SceneObject> Jars => new[] { o_jar1, o_jar2, o_jar3, o_megaJar }.OfType<SceneObject>();

    /// <summary>
    /// How many elements a level of <paramref name="amount"/> spits for a game of <paramref name="total"/>,
    /// computed in single precision as the game has always done: 625 and 300 give 98; 75 gives 50.
    /// </summary>
    public static int CoinCount(int total, int amount, int low = 50, int high = 100)
    {
        float s = total;
        float a = amount;
        const float max = BonusScoreGenerator.MAX_SCORE_MULTIPLYIER;
        const float min = BonusScoreGenerator.MIN_SCORE_MULTIPLYIER;
        var share = (s - min) / (max - min) * a / s * (high - low);
        var count = low + (int)(2f * share);
        return Math.Clamp(count, k_NumberOfSelectionButtons, MAX_ELEMENTS);
    }

    /// <summary>The next level after <paramref name="level"/>.</summary>
    public static eLevel NextLevel(eLevel level, bool megaReached) => level switch
    {
        eLevel.one => eLevel.two,
        eLevel.two => eLevel.three,
        eLevel.three => megaReached ? eLevel.mega : eLevel.end,
        _ => eLevel.end,
    };

    protected override void PlayBonus(long score)
    {
        finalWinAmount = score;
        n_TotalScore = (int)Math.Clamp(score, int.MinValue, int.MaxValue);
        onBonusCompletion = EndBonus;
        o_Screen = Object.Get<Screen>();
        if (score < k_MinNumWin)
        {
            LogManager.sharedManager.LogError("money jar started with score " + score.ToString(CultureInfo.InvariantCulture) + ", below " + k_MinNumWin.ToString(CultureInfo.InvariantCulture) + "; handing it back at once");
            BonusEnd();
            return;
        }

        var strip = new LimitedLengthBonusResultsGeneratorWithCompletionReward(Engine.Random).GenerateBonusResults((int)Math.Clamp(score, 0, int.MaxValue), MAX_STRIP_LENGTH, k_MinNumWin);
        o_WinResult = strip;
        initGame();
        SoundManager.instance?.crossInBackgroundMusic(backgroundTune, resourceRequestTag);
        StartRoutine(executeLevel(eLevel.one));
    }

    /// <summary>The next draw of the game's source, a non-negative 32-bit integer.</summary>
    private int NextRandom() => Engine.Random.Next(0, int.MaxValue);

    private void initGame()
    {
        foreach (var jar in Jars)
        {
            if (jar.GetInChildren<Jar>() is { } catcher)
            {
                catcher.onCoinHit = coinCollisionWithJar;
            }
        }

        n_NumberOfWinningStages = o_WinResult.Count;
        decideWhichRoundWillBeWon();
        foreach (var button in Buttons)
        {
            button.Clicked += OnButtonClick;
        }

        disableButtons();
        if (o_jar1 is { } first)
        {
            var at = first.Position;
            o_finalJarPosition = new Vector3(at.X + (2f * MathF.Abs(o_centerOfView.X - at.X)), at.Y, at.Z);
        }

        f_isMegaWinWillBeReached = o_WinResult.Count == 4;
        if (o_questionBar is { } bar)
        {
            o_questionBarHiddenPosition = bar.LocalPosition;
            var centre = bar.Parent is { } parent ? parent.InverseTransformPoint(new Vector3(0f, o_centerOfView.Y, 0f)) : new Vector3(0f, o_centerOfView.Y, 0f);
            o_questionBarVisiblePosition = new Vector3(bar.LocalPosition.X, centre.Y + (0.8f * m_questionBarHalfHeight), bar.LocalPosition.Z);
        }
    }

    private void decideWhichRoundWillBeWon()
    {
        Array.Fill(o_WinningRounds, false);
        if (o_WinResult.Count == 4)
        {
            Array.Fill(o_WinningRounds, true);
            return;
        }

        var r = NextRandom() % 3;
        for (var level = 0; level < 3; level++)
        {
            o_WinningRounds[level] = o_WinResult.Count == 1 ? level == r : level != r;
        }
    }

    private void disableButtons()
    {
        f_isBtnsEnabled = false;
        foreach (var button in Buttons)
        {
            button.Enabled = false;
        }
    }

    private void enableButtons()
    {
        f_isBtnsEnabled = true;
        foreach (var button in Buttons)
        {
            button.Enabled = true;
        }
    }

    private void coinCollisionWithJar(SceneObject coin) => CardSounds.Play(this, coinHitJarSound);

    private void coinCollisionWithCoin(SceneObject coin)
    {
        if (e_CurrentLevel != eLevel.mega || NextRandom() % 3 == 0)
        {
            CardSounds.Play(this, coinHitCoinSound);
        }
    }

    private void Play(Motion motion)
    {
        running.Add(motion);
        Engine.Tweens().Play(motion);
    }

    private void BonusEnd()
    {
        SoundManager.instance?.crossInSpinSound();
        var score = finalWinAmount;
        var done = onBonusCompletion ?? EndBonus;
        if (o_Screen is { } screen)
        {
            screen.Close(() => done(score));
        }
        else
        {
            done(score);
            Object.Destroy();
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var motion in running)
        {
            motion.Destroy();
        }

        StopLoop(ref a_dragSource);
        StopLoop(ref a_coinPayoutSource);
        foreach (var button in Buttons)
        {
            button.Clicked -= OnButtonClick;
        }

        base.OnDestroyed();
    }

    private static void StopLoop(ref SoundSource? source)
    {
        if (source is { } playing)
        {
            SoundManager.instance?.StopEffectLooped(playing);
            source = null;
        }
    }
}
