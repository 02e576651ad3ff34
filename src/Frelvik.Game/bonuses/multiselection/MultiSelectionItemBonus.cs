/*
 * Runs the multi-selection bonus from the awarded score to the closing of its screen. PlayBonus
 * gathers the items, turns a generated strip into the queue o_gameResult and shows the board. Each
 * accepted tap takes the next queue entry in OnItemPressed and starts the routine for its kind, so
 * the outcome depends on the order of taps and not on the chest chosen. f_isProcessingItemPressed
 * is the lock between taps, and f_isX2WasDrawn carries the gold state from the x2 onwards. The end
 * routine closes the screen and reports the score.
 */
using System.Collections;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using static Frelvik.Game.Bonuses.MultiSelection.CommonMultiSelectionBonusItem;

namespace Frelvik.Game.Bonuses.MultiSelection;

/// <summary>
/// The multi-selection bonus: a board of identical items; each tap reveals the next entry of a
/// strip drawn at the start on the tapped item: a score added to the total, the x2 item that
/// turns the board gold (the scores after it are doubled values, shown as half and " x2!"), a
/// shuffle that returns every item to the board, or the end item. Taps during the x2 change or a
/// shuffle are dropped. It hands back the score it was started with.
/// </summary>
public sealed class MultiSelectionItemBonus : AbstractBonus
{
    public const float REVEAL_DELAY = 0.2f;
    public const float SCORE_HOLD = 1f;
    /// <summary>
    /// Covers the two half-second tweens of AnimateChangeToGold; a shorter hold would allow taps on
    /// chests still changing.
    /// </summary>
    public const float X2_HOLD = 1f;
    public const float SHUFFLE_HOLD = 1f;
    public const float SHUFFLE_STEP = 0.1f;
    /// <summary>
    /// Equals the length of the swirl clip, six frames at 12 a second.
    /// </summary>
    public const float ITEM_SHUFFLE_SECONDS = 0.5f;
    public const float END_HOLD = 2f;

    private int n_displayedScore;

    /// <summary>
    /// Fixed at construction, and equal to the smallest of the default win amounts.
    /// </summary>
    public MultiSelectionItemBonus() => minScoreValue = 25;

    /// <summary>One reveal: its kind and the score of a score item (0 for the others).</summary>
    public sealed record ItemData(e_CommonBonusItemType itemType, int itemValue);

    public List<int> o_possibleWinAmounts { get; set; } = [25, 50, 75, 100, 125];

    public SceneObject? scoreTextObject { get; set; }

    public TextLabel? scoreText { get; private set; }

    public string a_background { get; set; } = string.Empty;

    public string a_item_pressed_1 { get; set; } = string.Empty;

    public string a_item_pressed_2 { get; set; } = string.Empty;

    public string a_item_pressed_3 { get; set; } = string.Empty;

    public string a_item_score_received { get; set; } = string.Empty;

    public string a_item_x2_received { get; set; } = string.Empty;

    public string a_item_shuffle_received { get; set; } = string.Empty;

    public string a_item_end_received { get; set; } = string.Empty;

    public string a_shuffle_duration { get; set; } = string.Empty;

    public long finalWinAmount { get; private set; }

    public List<CommonMultiSelectionBonusItem> o_bonusItems { get; private set; } = [];

    public Queue<ItemData> o_gameResult { get; private set; } = new();

    public bool f_isX2WasDrawn { get; private set; }

    public bool f_isProcessingItemPressed { get; private set; }

    public int n_score { get; private set; }

    public int displayedScoreProp
    {
        get => n_displayedScore;
        set
        {
            n_displayedScore = value;
            // The label follows each assignment; with no label yet, only the number is kept.
            scoreText?.Text = Tools.getNumericFormatString(value);
        }
    }

    public int minScoreValue { get; }

    public Screen? screen { get; private set; }

    public bool IsEnding { get; private set; }

    /// <summary>The tap sounds played, in order.</summary>
    public List<string> TapSoundsPlayed { get; } = [];

    /// <summary>Stores a ready result and opens the board.</summary>
    public void startGameWithResult(Queue<ItemData> result)
    {
        // A null result becomes an empty queue, with which each tap is ignored. The items come
        // from initGame, which this path does not call, so the board needs to have been gathered
        // before.
        o_gameResult = result ?? new Queue<ItemData>();
        startGame();
    }

    public void OnItemPressed(CommonMultiSelectionBonusItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        // An ignored tap uses up no entry and leaves the chest closed.
        if (f_isProcessingItemPressed || o_gameResult.Count == 0)
        {
            return;
        }

        string[] taps = [a_item_pressed_1, a_item_pressed_2, a_item_pressed_3];
        var tap = taps[Engine.Random.Next(0, taps.Length)];
        TapSoundsPlayed.Add(tap);
        CardSounds.Play(this, tap);
        // Set before the routine starts, because the score routine clears it before its first
        // wait; setting it afterwards could leave the board locked.
        f_isProcessingItemPressed = true;
        var next = o_gameResult.Dequeue();
        StartRoutine(next.itemType switch
        {
            e_CommonBonusItemType.ITEM_SCORE => processItemScorePressed(item, next.itemValue),
            e_CommonBonusItemType.ITEM_X2 => processItemX2Pressed(item),
            e_CommonBonusItemType.ITEM_SHUFFLE => processItemShufflePressed(item),
            _ => processItemEndPressed(item),
        });
    }

    public void addToScore(int score)
    {
        n_score += score;
        // n_score jumps at once while the display counts up to it. Scores of 50 and 75 give the
        // targets 50 and then 125, so the second count aims at the full total.
        BonusScreenClose.CountUp(this, nameof(displayedScoreProp), n_score, total => n_displayedScore = total);
    }

    /// <summary>
    /// Reports finalWinAmount as given to PlayBonus, not n_score, which serves the display.
    /// </summary>
    public void endGame() => BonusScreenClose.Close(this, screen, () => EndBonus(finalWinAmount));

    protected override void PlayBonus(long score)
    {
        finalWinAmount = score;
        // Must come before the strip is generated, since the number of items found is one of the
        // generator's inputs.
        initGame();
        var strip = (BonusResultsGeneratorFactory.GetResultsGenerator(BonusResultsGeneratorType.UnlimitedLengthWithInventory, Engine.Random) as UnlimitedLengthWithInventoryBonusResultsGenerator)
            ?.GenerateBonusResultWithX2Item(BonusScreenClose.StripScore(score), o_possibleWinAmounts, o_bonusItems.Count) ?? [];
        o_gameResult = new Queue<ItemData>();
        // Number entries become scores, AGAIN a shuffle and X2 the x2 item. Any other entry is
        // left out.
        foreach (var entry in strip)
        {
            if (entry.EntryType == BonusEntryType.DecimalValue)
            {
                o_gameResult.Enqueue(new ItemData(e_CommonBonusItemType.ITEM_SCORE, entry.EntryValue));
            }
            else if (entry.EntryValue == (int)UnlimitedLengthEnum.AGAIN)
            {
                o_gameResult.Enqueue(new ItemData(e_CommonBonusItemType.ITEM_SHUFFLE, 0));
            }
            else if (entry.EntryValue == (int)UnlimitedLengthEnum.X2)
            {
                o_gameResult.Enqueue(new ItemData(e_CommonBonusItemType.ITEM_X2, 0));
            }
        }

        // Added by hand after the strip, so the queue holds exactly one end item and it comes
        // last, even when no strip was generated.
        o_gameResult.Enqueue(new ItemData(e_CommonBonusItemType.ITEM_END, 0));
        startGame();
    }

    protected override void OnCreated() => MultiSelectionArt.Ensure(Engine);

    protected override void OnStart()
    {
        scoreText = scoreTextObject?.Get<TextLabel>();
        screen = BonusScreenClose.ScreenOf(this);
    }

    private void initGame()
    {
        // Covers a bonus that is played before OnStart has looked the label up.
        scoreText ??= scoreTextObject?.Get<TextLabel>();
        // Inactive items are included so that hidden chests are found too. They stay hidden until
        // startGame, when the queue is ready.
        o_bonusItems = Object.GetAllInChildren<CommonMultiSelectionBonusItem>(includeInactive: true);
        foreach (var item in o_bonusItems)
        {
            item.Object.SetActive(false);
            item.onItemPressed += OnItemPressed;
        }

        BonusScreenClose.Music(this, a_background);
    }

    private void startGame()
    {
        foreach (var item in o_bonusItems)
        {
            item.Object.SetActive(true);
            item.Enable();
        }
    }

    private IEnumerator processItemScorePressed(CommonMultiSelectionBonusItem item, int value)
    {
        // The value has to be stored before ShowWin builds its text from it, and the face chosen
        // before Disable reveals it.
        item.SetItemValue(value);
        item.ShowNormalSelected();
        item.Disable();
        // Released before the first wait, so the player can open the next chest while this score
        // is still being shown.
        f_isProcessingItemPressed = false;
        yield return Wait.Seconds(REVEAL_DELAY);
        CardSounds.Play(this, a_item_score_received);
        item.ShowWin(f_isX2WasDrawn);
        addToScore(value);
        yield return Wait.Seconds(SCORE_HOLD);
    }

    private IEnumerator processItemX2Pressed(CommonMultiSelectionBonusItem item)
    {
        f_isX2WasDrawn = true;
        item.ShowX2Selected();
        item.Disable();
        CardSounds.Play(this, a_item_x2_received);
        yield return Wait.Seconds(REVEAL_DELAY);
        // The x2 chest was disabled above, so it is skipped along with the others already open.
        // Those turn gold only if a shuffle brings them back.
        foreach (var other in o_bonusItems.Where(i => !i.isSelected()))
        {
            other.AnimateChangeToGold(null);
        }

        yield return Wait.Seconds(X2_HOLD);
        f_isProcessingItemPressed = false;
    }

    private IEnumerator processItemShufflePressed(CommonMultiSelectionBonusItem item)
    {
        item.ShowShuffleSelected();
        item.Disable();
        yield return Wait.Seconds(REVEAL_DELAY);
        CardSounds.Play(this, a_item_shuffle_received);
        yield return Wait.Seconds(SHUFFLE_HOLD);
        CardSounds.Play(this, a_shuffle_duration);
        // Works on a copy of the list because the loop waits between items. Starts are 0.1 s
        // apart, so with ten items the last swirl begins 0.9 s after the first.
        foreach (var each in o_bonusItems.ToList())
        {
            StartRoutine(animateItemShuffleRoutine(each));
            yield return Wait.Seconds(SHUFFLE_STEP);
        }

        f_isProcessingItemPressed = false;
    }

    private IEnumerator animateItemShuffleRoutine(CommonMultiSelectionBonusItem item)
    {
        item.PlayAnimation();
        yield return Wait.Seconds(ITEM_SHUFFLE_SECONDS);
        item.Enable();
        // Chests that were open when the x2 came missed the gold change, so they get the gold face
        // here as they return to the board.
        if (f_isX2WasDrawn)
        {
            item.ShowGoldStatic();
        }
    }

    private IEnumerator processItemEndPressed(CommonMultiSelectionBonusItem item)
    {
        // The tap lock is not released in this routine, so the board stays closed for the 0.2 + 2
        // seconds until endGame.
        IsEnding = true;
        item.ShowEndSelected();
        item.Disable();
        yield return Wait.Seconds(REVEAL_DELAY);
        CardSounds.Play(this, a_item_end_received);
        yield return Wait.Seconds(END_HOLD);
        endGame();
    }
}
