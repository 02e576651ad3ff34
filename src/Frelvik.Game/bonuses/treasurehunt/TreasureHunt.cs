using System.Collections;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Bonuses.TreasureHunts;

/// <summary>
/// The treasure hunt: a board of face-down cards (slot levers or coffins). Each tap reveals the
/// next item of a queue drawn at the start on the tapped card: coin values add to the shown
/// score, an again card turns every card face down for a fresh board, the end card closes the
/// game. A board whose cards are all revealed is turned over as an again card does, so play never
/// waits for a card the board lacks. It hands back the score it was started with.
/// </summary>
public sealed class TreasureHunt : AbstractBonus
{
    public const float NEW_BOARD_DELAY = 1f;
    public const float END_SECONDS = 3f;

    private int displayedScore;
    private int resetAnswers;

    public int LOW_SCORE { get; set; } = 25;

    public int MID_SCORE { get; set; } = 50;

    public int HIGHT_SCORE { get; set; } = 75;

    public int BEST_SCORE { get; set; } = 125;

    public Queue<TreasureData> bonusGameResult { get; private set; } = new();

    public List<ICard> cardsList { get; private set; } = [];

    /// <summary>The reveal pictures: again, end, the four values in order, then any other value.</summary>
    public List<string> cardSprites { get; set; } = [];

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

    public TextLabel? scoreText { get; set; }

    public SceneObject? background { get; set; }

    public string backgroundMusic { get; set; } = string.Empty;

    public string cashOut { get; set; } = string.Empty;

    public Screen? screen { get; private set; }

    public long finalWinAmount { get; private set; }

    /// <summary>Boards turned over after the first.</summary>
    public int Deals { get; private set; }

    public bool IsEnding { get; private set; }

    public bool BoardIsUsedUp => cardsList.Count > 0 && cardsList.All(c => c.wasRevealed);

    /// <summary>The picture of a reveal by the table of the four values.</summary>
    public string PictureOf(TreasureData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var index = data.type switch
        {
            TreasureType.AGAIN => 0,
            TreasureType.END => 1,
            _ when data.winAmount == LOW_SCORE => 2,
            _ when data.winAmount == MID_SCORE => 3,
            _ when data.winAmount == HIGHT_SCORE => 4,
            _ => 5,
        };
        return index < cardSprites.Count ? cardSprites[index] : string.Empty;
    }

    public void StartGameWithResult(Queue<TreasureData> result) => bonusGameResult = result ?? new Queue<TreasureData>();

    /// <summary>Unsubscribes from every card.</summary>
    public void Destroy()
    {
        foreach (var card in cardsList)
        {
            card.onCardTouch -= OnCardTouch;
        }
    }

    protected override void PlayBonus(long score)
    {
        finalWinAmount = score;
        LogManager.sharedManager.Log("Display bonus score:" + score);
        var strip = (BonusResultsGeneratorFactory.GetResultsGenerator(BonusResultsGeneratorType.UnlimitedLengthWithInventory, Engine.Random) as UnlimitedLengthWithInventoryBonusResultsGenerator)
            ?.GenerateBonusResult(BonusScreenClose.StripScore(score), [LOW_SCORE, MID_SCORE, HIGHT_SCORE, BEST_SCORE]) ?? [];
        bonusGameResult = new Queue<TreasureData>();
        foreach (var entry in strip)
        {
            if (entry.EntryType == BonusEntryType.DecimalValue)
            {
                bonusGameResult.Enqueue(new TreasureData(entry.EntryValue, TreasureType.SCORE));
            }
            else if (entry.EntryValue == (int)UnlimitedLengthEnum.AGAIN)
            {
                bonusGameResult.Enqueue(new TreasureData(0, TreasureType.AGAIN));
            }
        }

        bonusGameResult.Enqueue(new TreasureData(0, TreasureType.END));
    }

    protected override void OnCreated() => TreasureHuntArt.Ensure(Engine);

    protected override void OnStart()
    {
        screen = BonusScreenClose.ScreenOf(this);
        BonusScreenClose.Music(this, backgroundMusic);
        cardsList = [.. Object.GetAllInChildren<AbstractCard>()];
        foreach (var card in cardsList)
        {
            card.sprites = cardSprites;
            card.onCardTouch += OnCardTouch;
        }
    }

    private void OnCardTouch(object? sender, EventArgs args)
    {
        if (sender is not ICard card || IsEnding)
        {
            return;
        }

        var reveal = bonusGameResult.Count > 0 ? bonusGameResult.Dequeue() : new TreasureData(0, TreasureType.END);
        card.Display(reveal, PictureOf(reveal), () => Revealed(reveal));
        DisableAll();
    }

    private void Revealed(TreasureData reveal)
    {
        EnableAll();
        addToScore(reveal.type == TreasureType.SCORE ? reveal.winAmount : 0);
        if (reveal.type == TreasureType.END)
        {
            StartRoutine(EndRoutine());
        }
        else if (reveal.type == TreasureType.AGAIN || BoardIsUsedUp)
        {
            StartRoutine(FreshBoard());
        }
    }

    private void addToScore(int amount)
    {
        score += amount;
        BonusScreenClose.CountUp(this, nameof(displayedScoreProp), score, total => displayedScoreProp = total);
    }

    private IEnumerator FreshBoard()
    {
        DisableAll();
        yield return Wait.Seconds(NEW_BOARD_DELAY);
        resetAnswers = 0;
        var cards = cardsList.ToList();
        foreach (var card in cards)
        {
            card.displayReset(() => resetAnswers++);
        }

        yield return Wait.Until(() => resetAnswers >= cards.Count);
        foreach (var card in cards)
        {
            card.Reset();
        }

        EnableAll();
        Deals++;
        yield return null;
    }

    private IEnumerator EndRoutine()
    {
        IsEnding = true;
        DisableAll();
        CardSounds.Play(this, cashOut);
        yield return Wait.Seconds(END_SECONDS);
        BonusScreenClose.Close(this, screen, () => EndBonus(finalWinAmount));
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
