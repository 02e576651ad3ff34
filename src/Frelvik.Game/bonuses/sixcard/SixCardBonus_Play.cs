/*
 * Carries a table from a tap to the next deal or to the close. onCardTouch takes the next pick and
 * flips the card; when the flip ends, FlipEnded adds the value and then ends the game, starts
 * NewTable or leaves the cards open to the next tap. NewTable turns the cards back, and
 * CardTurnedBack counts cardRevealed down until Redeal can run. IsEnding is never cleared here, so
 * taps stay ignored after the end card.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.SixCard;

/// <summary>A tap, a new table and the end.</summary>
public sealed partial class SixCardBonus
{
    /// <summary>Every card is face up: nothing on the table can be tapped.</summary>
    public bool TableIsUsedUp => cardsList.Count > 0 && cardsList.All(c => c.wasRevealed);

    /// <summary>Flips the touched card to the next pick; the pick's kind decides what follows the flip.</summary>
    public void onCardTouch(object? sender, EventArgs args)
    {
        if (sender is not AbstractGameCard card || IsEnding)
        {
            return;
        }

        // An empty queue counts as the end card, so running out of picks closes the game.
        var pick = bonusGameResult.Count > 0 ? bonusGameResult.Dequeue() : new CardData(0, CardType.END);
        var shown = possibleResults.FindIndex(p => p.type == pick.type && p.winAmount == pick.winAmount);
        // A value drawn twice on one table is not found the second time and removes nothing.
        if (shown >= 0)
        {
            possibleResults.RemoveAt(shown);
        }

        cardRevealed++;
        // Set before the flip, so that TableIsUsedUp already counts this card in FlipEnded.
        card.wasRevealed = true;
        DisableAll();
        Flip(card, pick, FaceOf(pick), () => FlipEnded(pick));
    }

    private static void Flip(AbstractGameCard card, CardData? pick, string face, Action? onEnd)
    {
        if (card is GameCard game)
        {
            game.startFlip(pick, face, onEnd);
        }
        else
        {
            card.Display(pick ?? new CardData(0, CardType.SCORE), face, onEnd);
        }
    }

    private void FlipEnded(CardData pick)
    {
        // Only a plain value leaves the cards enabled; EndGame and NewTable disable them again.
        EnableAll();
        addToScore(pick.winAmount);
        if (pick.type == CardType.END)
        {
            EndGame();
        }
        else if (pick.type == CardType.AGAIN || TableIsUsedUp)
        {
            StartRoutine(NewTable());
        }
    }

    private void addToScore(int amount)
    {
        score += amount;
        BonusScreenClose.CountUp(this, nameof(displayedScoreProp), score, total => displayedScoreProp = total);
    }

    private IEnumerator NewTable()
    {
        DisableAll();
        yield return Wait.Seconds(NEW_TABLE_DELAY);
        // With no card counted as face up, no countdown is needed.
        if (cardRevealed < 1)
        {
            Redeal();
            yield break;
        }

        foreach (var card in cardsList.ToList())
        {
            card.displayReset(CardTurnedBack);
        }
    }

    private void CardTurnedBack()
    {
        // With two cards face up the first call leaves 1 and the second reaches 0 and deals.
        cardRevealed--;
        if (cardRevealed < 1)
        {
            Redeal();
        }
    }

    private void Redeal()
    {
        cardRevealed = 0;
        foreach (var card in cardsList)
        {
            card.Reset();
        }

        FillPossibleResults();
        // The cards stay disabled until the shuffle's last event reaches Shuffler; without an
        // animator they are enabled at once.
        DisableAll();
        Deals++;
        if (animator == null)
        {
            EnableAll();
            return;
        }

        animator.SetTrigger(START_SHUFFLE);
    }

    private void EndGame()
    {
        IsEnding = true;
        DisableAll();
        foreach (var card in cardsList.Where(c => !c.wasRevealed))
        {
            if (possibleResults.Count == 0)
            {
                break;
            }

            // After picks 25, 25 and end, the three cards left show 50, 75 and 125. No callback is
            // passed, so these flips add no score.
            var rest = possibleResults[0];
            possibleResults.RemoveAt(0);
            Flip(card, null, FaceOf(rest), null);
        }

        if (scoreBar != null)
        {
            new Tween(scoreBar, SCORE_BAR_SECONDS) { Ease = Ease.ExpoInOut }
                .Add(new LocalPositionProperty(new Vector3(0f, -175f, -1f)))
                .Add(new ScaleProperty(new Vector3(1.2f, 1.2f, 1f)))
                .Play();
        }

        StartRoutine(EndRoutine());
    }

    private IEnumerator EndRoutine()
    {
        // Outlasts the score bar's 3 s move.
        yield return Wait.Seconds(END_SECONDS);
        BonusScreenClose.Close(this, screen, () => EndBonus(finalWinAmount));
    }
}
