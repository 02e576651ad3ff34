/*
 * Reveals a chosen goblet and carries out what follows from it, for queen and player alike.
 * runGobletChosenRoutine lifts and lights the goblet, picks content, sound and label from the two
 * flags, and then splits: the queen's branch changes the mirror and dims her goblet, while the
 * player's takes a life or counts up the score. The label and mirror routines hand state from one
 * call to the next, so a label must be shown before it is removed and mirror switches must not
 * overlap.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.Goblet;

public sealed partial class GoldenGobletAnimationScript
{
    /// <summary>The content a player's winning goblet shows: gold above half the game's score (the half truncated), else silver.</summary>
    public static string PlayerWinContent(int amount, int finalWinAmount) => amount > finalWinAmount / 2 ? CONTENT_GOLD : CONTENT_SILVER;

    /// <summary>
    /// For the player's turn winAmountForthisRound must already be set; for the queen's turn a
    /// staying label must have been started, since this routine waits to remove it.
    /// </summary>
    public IEnumerator runGobletChosenRoutine(SceneObject goblet, float lift, string glowSpriteToUse, bool isWinPick, bool isPlayerTurn)
    {
        var glow = GlowOf(goblet);
        if (glow != null)
        {
            glow.Sprite = glowSpriteToUse;
            // Made invisible before the fade, so the new sprite does not flash up at the alpha
            // left from before.
            glow.Tint = glow.Tint.WithAlpha(0f);
        }

        T.Play(new Tween(goblet, 0.3f).Add(new LocalPositionProperty(new Vector3(0f, lift / 2f, 0f), isRelative: true)));
        yield return Wait.Seconds(0.15f);
        if (glow != null)
        {
            // Takes 3 seconds in all (1 up, 1 held, 1 down) and runs beside the steps below.
            T.Play(new TweenChain().Append(glow.Fade(1f, 0.75f)).AppendDelay(1f).Append(glow.Fade(1f, 0f)));
        }

        goblet.Get<GoldenGobletRotationScript>()?.startRotationOnThisObject();
        yield return Wait.Seconds(0.1f);
        goblet.Get<GoldenGobletFloatingScript>()?.startFloatationOnThisObject();
        yield return Wait.Seconds(0.5f);

        string content;
        string sound;
        string label;
        string? picture = null;
        string frame = frameMirrorBlue;
        if (isPlayerTurn)
        {
            // With a final amount of 25 the half is 12, so 13 shows gold and 12 silver. Without a
            // bonus the half is 0, so any positive amount is gold.
            content = isWinPick ? PlayerWinContent(winAmountForthisRound, Bonus?.finalWinAmount ?? 0) : CONTENT_SKULL;
            sound = isWinPick ? grapeSound : skullPoisonSound;
            label = isWinPick ? playerWinSprite : playerPoisonSprite;
        }
        else if (isWinPick)
        {
            // The queen has no amount to compare, so gold or silver is an even draw.
            content = Engine.Random.Next(0, 2) == 1 ? CONTENT_GOLD : CONTENT_SILVER;
            sound = grapeSound;
            label = queenWinSprite;
            picture = mirrorQueenHappy;
        }
        else
        {
            content = CONTENT_SKULL;
            sound = skullPoisonSound;
            label = queenPoisonSprite;
            picture = mirrorQueenAngry;
            frame = frameMirrorGreen;
        }

        lastContent = content;
        SceneObject? shown = null;
        if (gobletContentPrefab != null)
        {
            shown = Engine.Instantiate(gobletContentPrefab, Object);
            shown.SetActive(true);
            // With a lift of 30 the content appears 60 above the goblet and rises to 90.
            shown.Position = goblet.Position + new Vector3(0f, lift * 2f, 0.1f);
            shown.Get<SpriteView>()?.Sprite = content;
            T.Play(new Tween(shown, 0.3f).Add(new LocalPositionProperty(new Vector3(0f, lift, 0f), isRelative: true)));
        }

        CardSounds.Play(this, sound);
        yield return Wait.Seconds(0.5f);
        yield return Wait.Seconds(1f);
        if (shown?.Get<SpriteView>() is { } contentSprite)
        {
            // Keeps this reveal's object for the callback, which runs after the 2 second fade
            // while the routine has moved on.
            var gone = shown;
            T.Play(new Tween(contentSprite, 2f) { OnComplete = _ => gone.Destroy(0.5f) }.Add(ColorProperty.Fade(0f)));
        }

        GoldenGobletAnimationScript.runGobletsGoDownRoutine(goblet);
        if (!isPlayerTurn)
        {
            yield return destroyCurrentTextHolder(0.15f);
            yield return popTextAnimation(label, false);
            // The picture is null only on the player's turn, which does not reach this branch.
            yield return switchQueenPicture(picture!, true, frame);
            foreach (var drawn in goblet.GetAllInChildren<SpriteView>())
            {
                // The glow has faded back to 0 by now; including it would light it up again at
                // 0.3.
                if (drawn != glow)
                {
                    T.Play(drawn.Fade(1f, 0.3f));
                }
            }

            // Keeps the player from picking the queen's goblet until resetAnimations turns touch
            // back on.
            SetTouchable(goblet, false);
            yield return Wait.Seconds(1f);
            yield return switchQueenPicture(mirrorQueenNatural, false, frame);
            yield break;
        }

        if (!isWinPick)
        {
            numberOfRemainingLives = Math.Max(0, numberOfRemainingLives - 1);
            // The new count is also the index of the skull to remove: going from 3 lives to 2
            // shrinks skull 2, the last one shown. The check covers games with more lives than
            // skulls.
            if (numberOfRemainingLives < skullLivesArray.Count)
            {
                var skull = skullLivesArray[numberOfRemainingLives];
                T.Play(new TweenChain()
                    .Append(new Tween(skull, 0.5f).Add(new ShakeProperty(new Vector3(0.2f, 0.2f, 0f))))
                    .Append(new Tween(skull, 0.5f).Add(new ScaleProperty(Vector3.Zero))));
            }
        }
        else
        {
            var amount = winAmountForthisRound;
            var from = shown?.Position ?? goblet.Position;
            // Not waited for: the label and the pause below take 2 seconds together, as long as
            // the score's count.
            ShowPoints(amount, from);
        }

        yield return popTextAnimation(label, false);
        yield return Wait.Seconds(1f);
    }

    private void ShowPoints(int amount, Vector3 from)
    {
        SceneObject? points = null;
        if (pointsPrefab != null)
        {
            points = Engine.Instantiate(pointsPrefab, Object);
            points.SetActive(true);
            points.Position = from;
            points.LocalScale = Vector3.Zero;
            points.GetInChildren<TextLabel>()?.Text = amount.ToString(CultureInfo.InvariantCulture);
            var to = scoreTextObject?.Object.Position ?? from;
            // Pops, flies and shrinks within 1 second. The flight keeps the starting Z, so the
            // points stay at their own depth, and without a score label they stay in place.
            var flight = new TweenChain()
                .Append(new Tween(points, 0.3f).Add(new ScaleProperty(Vector3.One)))
                .Append(new Tween(points, 0.5f) { Ease = Ease.SineInOut }.Add(new PositionProperty(new Vector3(to.X, to.Y, from.Z))))
                .Append(new Tween(points, 0.2f).Add(new ScaleProperty(Vector3.Zero)));
            var gone = points;
            flight.OnComplete = _ => gone.Destroy(0.5f);
            T.Play(flight);
        }

        // The end value is fixed before counting and written once more at the end, which removes
        // rounding drift: 100 plus 50 ends at exactly 150. Calls must be at least 2 seconds apart,
        // or the sum would start from a half-counted score.
        var target = currentScore + amount;
        T.Play(new Tween(this, 2f) { OnComplete = _ => score = target }.Add(new FloatProperty(nameof(score), amount, isRelative: true)));
    }

    /// <summary>
    /// Pops a label and holds it until 1 second has passed. A passing label then shrinks and
    /// destroys itself without being waited for; a staying one shrinks to 0.3, moves aside and
    /// becomes currentHandlerText.
    /// </summary>
    public IEnumerator popTextAnimation(string sprite, bool shouldTextRemain)
    {
        var label = new SceneObject("Label", popupRoot ?? Object) { LocalPosition = popupPopPosition, LocalScale = Vector3.Zero, SortingOrder = (popupRoot ?? Object).SortingOrder + 80 };
        labels.Add(label);
        label.Add(new SpriteView { Sprite = sprite, Size = new Vector2(520f, 120f) });
        T.Play(new Tween(label, 0.25f).Add(new ScaleProperty(Vector3.One)));
        finishedTextAnimation = true;
        yield return Wait.Seconds(1f);
        if (!shouldTextRemain)
        {
            T.Play(new Tween(label, 0.35f) { OnComplete = _ => label.Destroy() }.Add(new ScaleProperty(Vector3.Zero)));
            yield break;
        }

        // Lowered before the label is published, so destroyCurrentTextHolder cannot start a second
        // scale tween while this one runs.
        finishedTextAnimation = false;
        T.Play(new Tween(label, 0.35f) { OnComplete = _ => finishedTextAnimation = true }
            .Add(new ScaleProperty(new Vector3(0.3f, 0.3f, 1f)))
            .Add(new LocalPositionProperty(popupStayPosition)));
        // At most one staying label is kept, so an earlier one goes when a new one takes over.
        if (currentHandlerText is { IsAlive: true } old && old != label)
        {
            old.Destroy();
        }

        currentHandlerText = label;
        yield return Wait.Seconds(0.35f);
    }

    /// <summary>
    /// Waits frame by frame until a living label has settled, then shrinks it. With no staying
    /// label on its way this does not end, so start one first.
    /// </summary>
    public IEnumerator destroyCurrentTextHolder(float duration)
    {
        while (currentHandlerText is not { IsAlive: true } || !finishedTextAnimation)
        {
            yield return null;
        }

        var label = currentHandlerText;
        // Cleared before the shrink, so another caller waits for the next label instead of taking
        // this one twice.
        currentHandlerText = null;
        T.Play(new Tween(label, duration) { OnComplete = _ => label.Destroy() }.Add(new ScaleProperty(Vector3.Zero)));
        yield return Wait.Seconds(duration);
    }

    /// <summary>
    /// Loads the new picture into the slot that is hidden now and blends towards it. From the
    /// start, the pick picture goes to the second slot (blend to 1), the next to the first (blend
    /// to 0), and so on; the flag carries over between turns.
    /// </summary>
    public IEnumerator switchQueenPicture(string sprite, bool shouldActivateFrame, string frameSprite)
    {
        float target;
        if (shouldChangeTextureOne)
        {
            mirrorQueen?.Material.SetTexture(SECOND_TEXTURE, sprite);
            mirrorQueenSecond?.Sprite = sprite;
            target = 1f;
        }
        else
        {
            mirrorQueen?.Sprite = sprite;
            target = 0f;
        }

        shouldChangeTextureOne = !shouldChangeTextureOne;
        T.Play(new Tween(this, 1.5f).Add(new FloatProperty(nameof(blendingProperty), target)));
        // Rise, hold and fall add up to the blend's 1.5 seconds, so the ripple is strongest in the
        // middle of the change.
        T.Play(new TweenChain()
            .Append(new Tween(this, 0.5f).Add(new FloatProperty(nameof(displacementProperty), 0.15f)))
            .AppendDelay(0.5f)
            .Append(new Tween(this, 0.5f).Add(new FloatProperty(nameof(displacementProperty), 0f))));
        if (shouldActivateFrame && queenBackgroundFrame is { } frame)
        {
            frame.Sprite = frameSprite;
            T.Play(new TweenChain().Append(frame.Fade(0.5f, 0.75f)).AppendDelay(1f).Append(frame.Fade(0.5f, 0f)));
        }

        // Returns half a second before the blend ends; callers must let that pass before the next
        // switch, or a picture still in view would be replaced.
        yield return Wait.Seconds(1f);
    }
}
