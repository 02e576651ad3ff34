/*
 * Runs the hi-lo bonus as a chain of routines driven by card reveals. Deal creates both packs, and
 * every dealt card reports its turn to OnCardRevealed, which uses the size of revealedCards as the
 * phase counter. The third reveal clears the first pack and lays out the guessing table; each
 * later one scores a guess through GuessResult and goes on to MoveOn or, after the last card,
 * Ending. leftCard and rightCard hold the pair in play, and the buttons are switched on only once
 * that pair is in place.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.HiLo;

/// <summary>The deal, the two phases and the end of the hi-lo bonus.</summary>
public sealed partial class HiLoBonus
{
    /// <summary>
    /// Marker colours tell three states apart: gold for the current guess, alpha 0.35 for a
    /// finished one, and alpha 0.2, set in CreateMarkers, for one still to come.
    /// </summary>
    private static readonly Color DoneMarker = new(1f, 1f, 1f, 0.35f);
    private static readonly Color CurrentMarker = new(1f, 0.86f, 0.3f, 1f);

    /// <summary>
    /// The latest count-up of the shown score, kept so that AddToScore and Ending can finish it
    /// before they change the score again.
    /// </summary>
    private Motion? scoreTween;

    private void Deal()
    {
        // Each inner list holds the undealt numbers of one suit, and its index is the eType value,
        // so the order of the four lists matters.
        allCards.Clear();
        for (var suit = 0; suit < 4; suit++)
        {
            allCards.Add([.. Enumerable.Range(1, 13)]);
        }

        // Only these cards take taps. Three of them are needed, because OnCardRevealed leaves this
        // phase at the third reveal.
        foreach (var place in firstCardPackPositions.Take(FIRST_CARD_PACK_SIZE))
        {
            var card = getRandomCard(place.Position);
            card.SetTouchEnabled(true);
            firstCardPack.Add(card);
        }

        for (var i = 0; i < SECOND_CARD_PACK_SIZE; i++)
        {
            var card = getRandomCard(rightOutOfScreenPosition?.Position ?? new Vector3(1400f, 0f, 0f));
            card.SetTouchEnabled(false);
            secondCardPack.Enqueue(card);
        }
    }

    /// <summary>Draws a card not dealt yet (the suit uniformly, then a number left in it) and places it at <paramref name="position"/>.</summary>
    public HiLoCard getRandomCard(Vector3 position)
    {
        var suit = Engine.Random.Next(0, 4);
        var left = allCards[suit];
        if (left.Count == 0)
        {
            // The drawn suit is used up, so the first suit with cards left takes its place. At
            // least one of the 52 cards must remain: otherwise FindIndex gives -1 and the next
            // lookup throws.
            suit = allCards.FindIndex(l => l.Count > 0);
            left = allCards[suit];
        }

        var index = Engine.Random.Next(0, left.Count);
        // Removing the number rules out duplicates: in a full suit index 0 gives 1 (ACE), and
        // after that the same index gives 2 (TWO).
        var number = left[index];
        left.RemoveAt(index);
        var obj = cardPrefab != null ? Engine.Instantiate(cardPrefab, Object) : new SceneObject("Card", Object).Add<HiLoCard>().Object;
        obj.SetActive(true);
        obj.Position = position;
        obj.LocalEulerAngles = Vector3.Zero;
        var card = obj.Get<HiLoCard>()!;
        card.type = (HiLoCard.eType)suit;
        card.number = (HiLoCard.eNumber)number;
        card.OnReveal += OnCardRevealed;
        return card;
    }

    /// <summary>
    /// Called through OnReveal, which a tap or a delayed reveal raises before the card starts to
    /// turn, so the routines started here overlap the flip animation.
    /// </summary>
    private void OnCardRevealed(HiLoCard card)
    {
        revealedCards.Add(card);
        switch (revealedCards.Count)
        {
            case 1:
                leftCard = card;
                foreach (var other in firstCardPack.Where(c => c != card))
                {
                    // Touch goes off at once, because a tap during the reveal delay would add a
                    // second reveal of the same card and upset the count.
                    other.SetTouchEnabled(false);
                    other.RevealWithDelay();
                }

                break;
            case 2:
                break;
            case 3:
                StartRoutine(ClearFirstPhase());
                break;
            default:
                StartRoutine(GuessResult());
                break;
        }
    }

    private IEnumerator ClearFirstPhase()
    {
        // The tapped card is left out since it stays on the table as the first card to compare
        // against.
        var others = firstCardPack.Where(c => c != leftCard).ToList();
        foreach (var other in others)
        {
            other.FadeOut();
        }

        FadeTo(selectACardTitle, 0f, TWEEN_DURATION);
        yield return Wait.Seconds(TWEEN_DURATION);
        if (leftCard != null)
        {
            firstCardPack.Remove(leftCard);
        }

        foreach (var other in others)
        {
            // FadeOut waits one second and then fades for one more, so the cards have to outlive
            // that span for the whole fade to be seen.
            other.Object.Destroy(1f);
        }

        yield return LayOutGuessPhase();
    }

    private IEnumerator LayOutGuessPhase()
    {
        MoveTo(leftCard?.Object, leftCardPosition);
        rightCard = secondCardPack.Dequeue();
        MoveTo(rightCard.Object, rightCardPosition);
        yield return Wait.Seconds(TWEEN_DURATION);
        foreach (var shown in new[] { hiLoTitle, lowButton?.Object, highButton?.Object, info, scoreLabel })
        {
            FadeTo(shown, 1f, TWEEN_DURATION);
        }

        CreateMarkers();
        yield return Wait.Seconds(TWEEN_DURATION);
        // Enabled last, so that no guess can come in before rightCard is set and both cards have
        // arrived.
        highButton?.SetEnable(true);
        lowButton?.SetEnable(true);
    }

    /// <summary>
    /// Makes one numbered dot per configured position. List index 0 carries the label 1, and Mark
    /// takes the index, not the label.
    /// </summary>
    private void CreateMarkers()
    {
        for (var i = 0; i < guessNumberIndicationsPositions.Count; i++)
        {
            var marker = new SceneObject("GuessMarker" + (i + 1), Object) { SortingOrder = Object.SortingOrder + 20 };
            marker.Position = guessNumberIndicationsPositions[i].Position;
            var dot = marker.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(46f, 46f), Color = DoneMarker });
            var number = new SceneObject("Number", marker) { SortingOrder = marker.SortingOrder + 1 };
            number.Add(new TextLabel { Text = (i + 1).ToString(CultureInfo.InvariantCulture), FontSize = 30f, Color = new Color(0.2f, 0.1f, 0.02f, 1f) });
            dot.Color = i == 0 ? CurrentMarker : DoneMarker with { A = 0.2f };
            guessNumberIndications.Add(marker);
        }
    }

    private IEnumerator GuessResult()
    {
        if (didUserGuessCorrectly)
        {
            AddToScore();
            Play(rightGuessCardSound);
        }
        else
        {
            Play(wrongGuessCardSound);
        }

        Sparkle(rightCard?.Object, didUserGuessCorrectly ? rightGuessCardParticle : wrongGuessCardParticle, CARD_ANIMATION_DURAION);
        // Moves the highlight on by one, the last time from 3 to 4: index 3 (label 4) turns to
        // done and index 4 (label 5) turns gold. From 4 on the markers stay as they are.
        if (currentGuessNumber <= 3)
        {
            Mark(currentGuessNumber, DoneMarker);
            currentGuessNumber++;
            Mark(currentGuessNumber, CurrentMarker);
        }

        yield return Wait.Seconds(TWEEN_DURATION);
        yield return MoveOn();
    }

    /// <summary>
    /// An index without a marker is ignored, so fewer positions than guesses do no harm here.
    /// </summary>
    private void Mark(int index, Color color)
    {
        if (index >= 0 && index < guessNumberIndications.Count && guessNumberIndications[index].Get<ShapeView>() is { } dot)
        {
            dot.Color = color;
        }
    }

    private void AddToScore()
    {
        currentScore += CORRECT_GUESS_REWARD;
        StartRoutine(CoinSounds());
        if (scoreTween is { } running)
        {
            // Jumps the earlier count-up to its end, so that two tweens do not drive the same
            // score property.
            running.CompleteNow();
        }

        scoreTween = new Tween(this, SCORE_ANIMATION_DURATION) { Ease = Ease.ExpoInOut }.Add(new IntProperty(SCORE_PROPERTY_NAME, currentScore)).Play();
        Sparkle(scoreLabel, rightGuessCardParticle, SCORE_ANIMATION_DURATION);
    }

    /// <summary>
    /// Runs as its own routine beside the count-up, so GuessResult does not wait for it. With no
    /// sound name set it ends at once.
    /// </summary>
    private IEnumerator CoinSounds()
    {
        for (var i = 0; i < NUMBER_OF_COIN_SOUNDS_ITERATIONS && addScoreSound.Length > 0; i++)
        {
            Play(addScoreSound);
            yield return Wait.Seconds(DELAY_BETWEEN_COIN_SOUNDS);
        }
    }

    private IEnumerator MoveOn()
    {
        // True once every card of both packs has been revealed. Until then the queue still holds a
        // card, which Peek and Dequeue below rely on.
        if (revealedCards.Count > FIRST_CARD_PACK_SIZE + SECOND_CARD_PACK_SIZE - 1)
        {
            yield return Ending();
            yield break;
        }

        var next = secondCardPack.Peek();
        MoveTo(leftCard?.Object, leftOutOfScreenPosition);
        MoveTo(rightCard?.Object, leftCardPosition);
        MoveTo(next.Object, rightCardPosition);
        yield return Wait.Seconds(TWEEN_DURATION);
        // The references shift only after the slide: the card just guessed becomes the one to
        // compare against, and the buttons come on after both are updated.
        leftCard = rightCard;
        rightCard = secondCardPack.Dequeue();
        highButton?.SetEnable(true);
        lowButton?.SetEnable(true);
    }

    private IEnumerator Ending()
    {
        // Lifts a low score to MIN_SCORE. The running count-up is finished first, as it could
        // otherwise overwrite the value and text set here.
        if (currentScore <= MIN_SCORE - 1)
        {
            currentScore = MIN_SCORE;
            scoreTween?.CompleteNow();
            presented = MIN_SCORE;
            scoreText?.Text = MIN_SCORE.ToString(CultureInfo.InvariantCulture);
        }

        if (scoreLabel != null && scorePosition != null)
        {
            new Tween(scoreLabel, MOVE_SCORE_TWEEN_DURATION) { Ease = Ease.ExpoInOut }.Add(new PositionProperty(scorePosition.Position)).Play();
        }

        yield return Wait.Seconds(MOVE_SCORE_TWEEN_DURATION);
        SoundManager.instance?.crossInSpinSound();
        var total = currentScore;
        if (screen is { IsAlive: true } closing)
        {
            // The bonus ends from the close callback when a live screen exists, and directly
            // otherwise, so the total is handed over on both paths.
            closing.Close(() => EndBonus(total));
        }
        else
        {
            EndBonus(total);
        }
    }

    private static void MoveTo(SceneObject? target, SceneObject? place)
    {
        if (target != null && place != null)
        {
            new Tween(target, TWEEN_DURATION) { Ease = Ease.ExpoInOut }.Add(new PositionProperty(place.Position)).Play();
        }
    }

    /// <summary>
    /// Inactive children are faded too, so they have the right alpha if they are switched on later.
    /// </summary>
    private static void FadeTo(SceneObject? target, float alpha, float duration)
    {
        if (target == null)
        {
            return;
        }

        foreach (var look in target.GetAllInChildren<Renderable>(includeInactive: true))
        {
            new Tween(look, duration).Add(ColorProperty.Fade(alpha)).Play();
        }
    }

    // A line of light runs round the object's box twice, from opposite corners.
    private void Sparkle(SceneObject? target, SceneObject? effect, float duration)
    {
        if (target == null || effect == null)
        {
            return;
        }

        // Without a sprite a 180 by 80 box is assumed: around (0, 0) its corners lie at x ±90 and
        // y ±40.
        var size = target.Get<SpriteView>()?.Size ?? new Vector2(180f, 80f);
        var at = target.Position;
        var (minX, maxX, minY, maxY) = (at.X - (size.X / 2f), at.X + (size.X / 2f), at.Y - (size.Y / 2f), at.Y + (size.Y / 2f));
        Vector2[][] paths =
        [
            [new(maxX, maxY), new(minX, maxY), new(minX, minY), new(maxX, minY), new(maxX, maxY)],
            [new(minX, minY), new(maxX, minY), new(maxX, maxY), new(minX, maxY), new(minX, minY)],
        ];
        // Two sparks run at the same time, one lap each. A path has five points and so four sides,
        // hence a quarter of the duration per side.
        foreach (var path in paths)
        {
            var spark = Engine.Instantiate(effect, Object);
            spark.SetActive(true);
            spark.Position = new Vector3(path[0], at.Z - 5f);
            StartRoutine(RunAlong(spark, path, duration / 4f));
        }
    }

    private static IEnumerator RunAlong(SceneObject spark, Vector2[] path, float segment)
    {
        // Starts at 1 because the spark already stands on point 0. Its Z is carried along, since
        // the path holds only X and Y.
        for (var i = 1; i < path.Length; i++)
        {
            new Tween(spark, segment).Add(new PositionProperty(new Vector3(path[i], spark.Position.Z))).Play();
            yield return Wait.Seconds(segment);
        }

        spark.Destroy();
    }
}
