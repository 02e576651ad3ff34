using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;

namespace Frelvik.Game.Bonuses.ItemSelection;

/// <summary>
/// The composable picking game: a strip component on the same object turns the score into the
/// strip, the theme's animator on the same object shows the intro, every reveal and the end, and
/// the <see cref="ItemSelectionBonusItem"/>s among its children are what the player picks. Picks are
/// revealed one at a time in strip order, whatever item is pressed; when the strip is used up the
/// animator's end runs, the screen closes and the score the game was started with goes back. A
/// template without a strip component or an animator hands the score back at once (logged).
/// Loop thread only.
/// </summary>
public sealed class ItemSelectionBonus : AbstractBonus
{
    private readonly Queue<BonusResultEntry> gameResult = new();
    private bool ending;

    /// <summary>Background music of the game (a clip name under the request tag).</summary>
    public string? a_background { get; set; }

    public IResultGeneretorComponent? resultGenrator { get; private set; }

    public IItemSelectionAnimationComponent? animator { get; private set; }

    /// <summary>The whole strip, for the animator.</summary>
    public List<BonusResultEntry> resultsAsList { get; private set; } = [];

    /// <summary>The picks still to reveal.</summary>
    public IReadOnlyCollection<BonusResultEntry> o_gameResult => gameResult;

    public List<ItemSelectionBonusItem> bonusItems { get; } = [];

    /// <summary>A reveal is running.</summary>
    public bool f_isProcessingItemPressed { get; private set; }

    /// <summary>The score handed to the game.</summary>
    public long resultScore { get; set; }

    /// <summary>The score handed back: the score handed in, in full.</summary>
    public long finalWinAmount { get; private set; }

    protected override void PlayBonus(long score)
    {
        resultScore = score;
        finalWinAmount = score;
        resultGenrator = Object.Get<IResultGeneretorComponent>();
        animator = Object.Get<IItemSelectionAnimationComponent>();
        if (resultGenrator is null || animator is null)
        {
            LogManager.Slot.ValueOrNull?.LogError($"item selection bonus \"{Object.Name}\" has no {(resultGenrator is null ? "strip component" : "animator")}; the score {score} goes back at once");
            EndBonus(finalWinAmount);
            CloseScreen(null);
            return;
        }

        bonusItems.Clear();
        foreach (var item in Object.GetAllInChildren<ItemSelectionBonusItem>(includeInactive: false))
        {
            bonusItems.Add(item);
            item.Object.SetActive(false);
            item.onItemPressed += OnItemPressed;
        }

        if (a_background is { Length: > 0 } music)
        {
            SoundManager.instance?.crossInBackgroundMusic(music, resourceRequestTag);
        }

        animator.init();
        var strip = resultGenrator.generate((int)Math.Clamp(score, int.MinValue, int.MaxValue));
        resultsAsList = strip;
        foreach (var entry in strip)
        {
            gameResult.Enqueue(entry);
        }

        animator.PlayGameStartAnimation(static () => { });
        if (strip.Count == 0)
        {
            LogManager.Slot.ValueOrNull?.LogError($"item selection bonus \"{Object.Name}\" got an empty strip for {score}; it ends without picks");
            End();
        }
    }

    /// <summary>A press of an item: reveals the next pick unless one is being revealed or none is left.</summary>
    public void OnItemPressed(ItemSelectionBonusItem item)
    {
        if (f_isProcessingItemPressed || gameResult.Count == 0 || animator is null || ending)
        {
            return;
        }

        f_isProcessingItemPressed = true;
        var entry = gameResult.Dequeue();
        animator.animateAction(entry, item, () =>
        {
            if (gameResult.Count == 0)
            {
                End();
            }

            f_isProcessingItemPressed = false;
        });
    }

    private void End()
    {
        if (ending)
        {
            return;
        }

        ending = true;
        if (animator is null)
        {
            CloseScreen(() => EndBonus(finalWinAmount));
            return;
        }

        animator.playGameOverAnimation(() =>
        {
            SoundManager.instance?.crossInSpinSound();
            CloseScreen(() => EndBonus(finalWinAmount));
        });
    }

    private void CloseScreen(Action? then)
    {
        if (!IsAlive)
        {
            then?.Invoke();
            return;
        }

        var screen = Object.GetInParents<Screen>();
        if (screen is { IsAlive: true })
        {
            screen.Close(then ?? (static () => { }));
        }
        else
        {
            then?.Invoke();
        }
    }
}
