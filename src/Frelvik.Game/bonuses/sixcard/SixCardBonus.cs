using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Bonuses.SixCard;

/// <summary>
/// The six-card bonus: six face-down cards on a table; each tap flips the next pick of a strip
/// drawn at the start (25, 50, 75 or 125, an again card or the end card), whichever card was
/// touched. Values add to the shown total; an again card turns the flipped cards back and deals
/// a fresh table; the end card lays out what the other cards held and closes the game. A table
/// whose cards are all face up is re-dealt as an again card does, so play never waits for a card
/// the table lacks. It hands back the score it was started with.
/// </summary>
public sealed partial class SixCardBonus : AbstractBonus
{
    public const string START_SHUFFLE = "startShuffleAnimation";
    public const float NEW_TABLE_DELAY = 1f;
    public const float END_SECONDS = 4.5f;
    public const float SCORE_BAR_SECONDS = 3f;

    private int displayedScore;

    public SixCardBonus()
    {
        LOW_SCORE = 25;
        MID_SCORE = 50;
        HIGHT_SCORE = 75;
        BEST_SCORE = 125;
    }

    public int LOW_SCORE { get; }

    public int MID_SCORE { get; }

    public int HIGHT_SCORE { get; }

    public int BEST_SCORE { get; }

    /// <summary>The faces: again, end, 25, 50, 75, 125.</summary>
    public List<string> cardSprites { get; set; } = [];

    public string bgMusic { get; set; } = string.Empty;

    public TextLabel? scoreText { get; set; }

    public SceneObject? scoreBar { get; set; }

    /// <summary>The deck's animator, which plays the shuffle.</summary>
    public Animator? animator { get; set; }

    /// <summary>The score the game was started with, which it hands back.</summary>
    public long finalWinAmount { get; private set; }

    public Queue<CardData> bonusGameResult { get; private set; } = new();

    /// <summary>The faces of the current table not shown yet.</summary>
    public List<CardData> possibleResults { get; } = [];

    public List<AbstractGameCard> cardsList { get; private set; } = [];

    public int cardRevealed { get; private set; }

    public int score { get; private set; }

    public int displayedScoreProp
    {
        get => displayedScore;
        set
        {
            displayedScore = value;
            scoreText?.Text = Tools.getNumericFormatString(value);
        }
    }

    public Screen? screen { get; private set; }

    /// <summary>Tables dealt after the first.</summary>
    public int Deals { get; private set; }

    public bool IsEnding { get; private set; }

    /// <summary>Replaces the picks still to come.</summary>
    public void StartGameWithResult(Queue<CardData> result) => bonusGameResult = result ?? new Queue<CardData>();

    /// <summary>Enables every card; the deck's shuffle calls it at its end.</summary>
    public void endShuffleAnimation() => EnableAll();

    /// <summary>The face of a pick: again 0, end 1, 25 → 2, 50 → 3, 75 → 4, any other value 5.</summary>
    public string FaceOf(CardData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var index = data.type switch
        {
            CardType.END => 1,
            CardType.AGAIN => 0,
            _ when data.winAmount == LOW_SCORE => 2,
            _ when data.winAmount == MID_SCORE => 3,
            _ when data.winAmount == HIGHT_SCORE => 4,
            _ => 5,
        };
        return index < cardSprites.Count ? cardSprites[index] : string.Empty;
    }

    protected override void PlayBonus(long score)
    {
        finalWinAmount = score;
        cardRevealed = 0;
        LogManager.sharedManager.Log("Display bonus score:" + score);
        var strip = (BonusResultsGeneratorFactory.GetResultsGenerator(BonusResultsGeneratorType.UnlimitedLengthWithInventory, Engine.Random) as UnlimitedLengthWithInventoryBonusResultsGenerator)
            ?.GenerateBonusResult(BonusScreenClose.StripScore(score), [LOW_SCORE, MID_SCORE, HIGHT_SCORE, BEST_SCORE]) ?? [];
        bonusGameResult = new Queue<CardData>();
        foreach (var entry in strip)
        {
            if (entry.EntryType == BonusEntryType.DecimalValue)
            {
                bonusGameResult.Enqueue(new CardData(entry.EntryValue, CardType.SCORE));
            }
            else if (entry.EntryValue == (int)UnlimitedLengthEnum.AGAIN)
            {
                bonusGameResult.Enqueue(new CardData(0, CardType.AGAIN));
            }
        }

        bonusGameResult.Enqueue(new CardData(0, CardType.END));
    }

    protected override void OnCreated() => SixCardArt.Ensure(Engine);

    protected override void OnStart()
    {
        screen = BonusScreenClose.ScreenOf(this);
        FillPossibleResults();
        BonusScreenClose.Music(this, bgMusic);
        cardsList = Object.GetAllInChildren<AbstractGameCard>();
        foreach (var card in cardsList)
        {
            card.sprites = cardSprites;
            card.onCardTouch += onCardTouch;
        }
    }

    private void FillPossibleResults()
    {
        possibleResults.Clear();
        possibleResults.AddRange(
        [
            new CardData(LOW_SCORE, CardType.SCORE),
            new CardData(MID_SCORE, CardType.SCORE),
            new CardData(HIGHT_SCORE, CardType.SCORE),
            new CardData(BEST_SCORE, CardType.SCORE),
            new CardData(0, CardType.AGAIN),
            new CardData(0, CardType.END),
        ]);
    }

    private void EnableAll()
    {
        foreach (var card in cardsList)
        {
            card.Enable();
        }
    }

    private void DisableAll()
    {
        foreach (var card in cardsList)
        {
            card.Disable();
        }
    }
}
