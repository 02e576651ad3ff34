using System.Globalization;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Bonuses.HiLo;

/// <summary>
/// The hi-lo card bonus. Of three face-down cards the one tapped becomes the base card; then five
/// times the player guesses whether the card on the right is higher or lower than the base card
/// (a tie counts as right either way, suits never matter), each right guess adding 100, and the
/// right card becomes the new base. It ignores the score it starts with and hands back its own
/// total: 150 when at most one guess was right, else 100 × the right guesses.
/// </summary>
public sealed partial class HiLoBonus : AbstractBonus
{
    public const int FIRST_CARD_PACK_SIZE = 3;
    public const int SECOND_CARD_PACK_SIZE = 5;
    public const float TWEEN_DURATION = 1f;
    public const int MIN_SCORE = 150;
    public const string SCORE_PROPERTY_NAME = "scoreProp";
    public const float CARD_ANIMATION_DURAION = 0.63f;
    public const float SCORE_ANIMATION_DURATION = 1f;
    public const int CORRECT_GUESS_REWARD = 100;
    public const int NUMBER_OF_COIN_SOUNDS_ITERATIONS = 20;
    public const float DELAY_BETWEEN_COIN_SOUNDS = 0.04f;
    public const float MOVE_SCORE_TWEEN_DURATION = 2f;
    public const string HIGH_BUTTON_ENABLED_NAME = "button_high_enabled";
    public const string HIGH_BUTTON_DISABLED_NAME = "button_high_disabled";
    public const string LOW_BUTTON_ENABLED_NAME = "button_low_enabled";
    public const string LOW_BUTTON_DISABLED_NAME = "button_low_disabled";

    private int presented;

    public string backgroundMusic { get; set; } = string.Empty;

    public SceneObject? cardPrefab { get; set; }

    public List<SceneObject> firstCardPackPositions { get; set; } = [];

    public SceneObject? selectACardTitle { get; set; }

    public SceneObject? rightOutOfScreenPosition { get; set; }

    public SceneObject? leftOutOfScreenPosition { get; set; }

    public SceneObject? rightCardPosition { get; set; }

    public SceneObject? leftCardPosition { get; set; }

    public TextLabel? scoreText { get; set; }

    public SceneObject? scoreLabel { get; set; }

    public SceneObject? scorePosition { get; set; }

    public string addScoreSound { get; set; } = string.Empty;

    public string wrongGuessCardSound { get; set; } = string.Empty;

    public string rightGuessCardSound { get; set; } = string.Empty;

    public string buttonPressedSound { get; set; } = string.Empty;

    public HiLoButton? highButton { get; set; }

    public HiLoButton? lowButton { get; set; }

    public SceneObject? hiLoTitle { get; set; }

    public SceneObject? info { get; set; }

    public List<SceneObject> guessNumberIndicationsPositions { get; set; } = [];

    /// <summary>The guess markers, one per place; the current one is lit, done ones dimmed.</summary>
    public List<SceneObject> guessNumberIndications { get; } = [];

    public SceneObject? wrongGuessCardParticle { get; set; }

    public SceneObject? rightGuessCardParticle { get; set; }

    /// <summary>Per suit index, the numbers not dealt yet.</summary>
    public List<List<int>> allCards { get; } = [];

    public List<HiLoCard> firstCardPack { get; } = [];

    public Queue<HiLoCard> secondCardPack { get; } = new();

    public List<HiLoCard> revealedCards { get; } = [];

    public HiLoCard? leftCard { get; private set; }

    public HiLoCard? rightCard { get; private set; }

    public bool didUserGuessCorrectly { get; private set; }

    public int currentScore { get; private set; }

    public int presentedScore => presented;

    public int currentGuessNumber { get; private set; }

    /// <summary>True while the high and low buttons take a guess.</summary>
    public bool AwaitsGuess => highButton?.IsEnabled == true;

    public Screen? screen { get; private set; }

    /// <summary>The shown total; each write puts it into the score text as "#,##0".</summary>
    public int scoreProp
    {
        get => presented;
        set
        {
            presented = value;
            scoreText?.Text = value.ToString("#,##0", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Whether a guess is right: high when the left number is at most the right one, low when at least; a tie is right either way.</summary>
    public static bool IsCorrect(bool guessedHigh, int left, int right) => guessedHigh ? left <= right : left >= right;

    /// <summary>What the game hands back for <paramref name="correctGuesses"/> right guesses.</summary>
    public static int HandBackFor(int correctGuesses) => Math.Max(MIN_SCORE, CORRECT_GUESS_REWARD * correctGuesses);

    /// <summary>Only the callback is kept; the drawn score never touches the deal or the result.</summary>
    protected override void PlayBonus(long score)
    {
    }

    protected override void OnCreated()
    {
        HiLoArt.Ensure(Engine);
        highButton?.Init(HIGH_BUTTON_ENABLED_NAME, HIGH_BUTTON_DISABLED_NAME, () => Guess(true));
        lowButton?.Init(LOW_BUTTON_ENABLED_NAME, LOW_BUTTON_DISABLED_NAME, () => Guess(false));
        highButton?.SetEnable(false);
        lowButton?.SetEnable(false);
    }

    protected override void OnStart()
    {
        screen = Object.Get<Screen>();
        if (backgroundMusic.Length > 0)
        {
            SoundManager.instance?.crossInBackgroundMusic(backgroundMusic, resourceRequestTag);
        }

        Deal();
    }

    /// <summary>A tap on the high (true) or low button.</summary>
    public void Guess(bool high)
    {
        if (rightCard == null || leftCard == null || !AwaitsGuess)
        {
            return;
        }

        Play(buttonPressedSound);
        highButton?.SetEnable(false);
        lowButton?.SetEnable(false);
        didUserGuessCorrectly = IsCorrect(high, (int)leftCard.number, (int)rightCard.number);
        rightCard.reveal(false);
    }

    private void Play(string clip)
    {
        if (clip.Length > 0)
        {
            SoundManager.instance?.playEffect(clip, resourceRequestTag);
        }
    }
}
