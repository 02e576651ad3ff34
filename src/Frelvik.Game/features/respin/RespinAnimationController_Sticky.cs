/*
 * Plays the end of a sticky run and hands the result to the rest of the controller. The public
 * routine turns the held symbols, puts win symbols over the cells and stores the win that
 * showWinPopUpIfNeeded reads, then starts EndStickyRun as a separate routine. It therefore ends
 * before the run is over; the completion callback is what marks the end. That callback waits in
 * onStickyCompletion, which OnDestroyed also empties, so whichever gets there first runs it.
 */
using System.Collections;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respin;

public sealed partial class RespinAnimationController
{
    public const float STICKY_START_WAIT = 1f;
    public const float STICKY_TURN_WAIT = 1.5f;

    /// <summary>Seconds between two starts of the transition sound, however many symbols turn.</summary>
    public const float TRANSITION_SOUND_INTERVAL = 1f;

    public IEnumerator runEndOfExperienceFromStickyExperience(
        IReadOnlyList<SceneObject?> stickySymbols,
        SceneObject?[][] symbolsArray,
        Action? onCompletion,
        long winAmount,
        IReadOnlyList<SceneObject?> additionalStickyPrefabs)
    {
        // Kept in the property and not just in this routine, so that destroying the component
        // during the waits still hands control back.
        onStickyCompletion = onCompletion;
        yield return Wait.Seconds(STICKY_START_WAIT);
        // There is no wait inside the loop: the symbols turn together and share the one pause
        // after it.
        foreach (var sticky in stickySymbols ?? [])
        {
            if (sticky is not { IsAlive: true })
            {
                continue;
            }

            if (!string.IsNullOrEmpty(nameOfStickyTransitionAnimation) && sticky.GetInChildren<SpriteAnimation>() is { } sprites && sprites.FindClip(nameOfStickyTransitionAnimation) is not null)
            {
                sprites.Play(nameOfStickyTransitionAnimation);
            }

            SoundManager.instance?.playEffectAndBlockForInterval(transitionSoundEffect, TRANSITION_SOUND_TAG, TRANSITION_SOUND_INTERVAL);
        }

        yield return Wait.Seconds(STICKY_TURN_WAIT);
        PlaceWinSymbols(symbolsArray);
        // Both values must be in place before EndStickyRun calls back, because
        // showWinPopUpIfNeeded opens the end screen when the flag is set and the amount is above
        // 0.
        shouldEndRespinWithSticky = true;
        experienceWinAmount = winAmount;
        StartRoutine(EndStickyRun(additionalStickyPrefabs));
    }

    private void PlaceWinSymbols(SceneObject?[][]? symbolsArray)
    {
        if (symbolsArray is not { Length: > 0 } || symbolToChangeToOnFinish is null)
        {
            return;
        }

        // The first column sets the row count. With column lengths 3, 4 and 2, the fourth cell of
        // the second column is not visited, and the missing third cell of the last column is
        // skipped by the length check.
        var rows = symbolsArray[0]?.Length ?? 0;
        for (var i = 0; i < symbolsArray.Length; i++)
        {
            for (var j = 0; j < rows; j++)
            {
                if (symbolsArray[i] is not { } column || j >= column.Length || column[j] is not { IsAlive: true } cell)
                {
                    continue;
                }

                var at = cell.Position;
                at.Z -= 0.1f;
                var placed = Engine.Instantiate(symbolToChangeToOnFinish, at);
                placed.SetActive(true);
                // This writes into the caller's array, which from now on holds the win symbol in
                // place of the old overlay; the overlay itself is not destroyed here.
                column[j] = placed;
                if (reelSystem?.reelsList is { } reels && i < reels.Count && reels[i] is { IsAlive: true } reel)
                {
                    if (j < reel.symbolList.Count && (placed.Get<IAnimatedSymbol>() ?? placed.GetInChildren<IAnimatedSymbol>()) is { } animated)
                    {
                        reel.symbolList[j].setAnimatedSymbol(animated);
                    }

                    reel.addReelObject(placed);
                }
            }
        }
    }

    // The inner sequence: the extra held pieces go, the banner closes (when there is one), and control goes back.
    private IEnumerator EndStickyRun(IReadOnlyList<SceneObject?>? additionalStickyPrefabs)
    {
        foreach (var extra in additionalStickyPrefabs ?? [])
        {
            if (extra is not { IsAlive: true })
            {
                continue;
            }

            // The extra overlay shrinks away by its own animation; one without it just fades.
            if (extra.GetInChildren<IRespinExtraOverlay>(includeInactive: true) is { } graphics)
            {
                graphics.endAnimation();
            }
            else
            {
                RespinFades.FadeTo(extra, 0f, 0.3f).Play();
            }

            // The two seconds leave room for the 0.3 s fade, and the routine does not wait for
            // them.
            extra.Destroy(DESTROY_DELAY);
        }

        yield return CloseBanner();
        var completion = onStickyCompletion;
        // Cleared before the call, so a callback that destroys this component does not run a
        // second time from OnDestroyed.
        onStickyCompletion = null;
        completion?.Invoke();
    }
}
