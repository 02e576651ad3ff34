/*
 * Reacts to what the reels report during a spin: a symbol landing, a reel coming to rest and the
 * end of the whole animation. Landings are counted per kind in symbolStops and get a sound and an
 * effect while a win is still possible. A reel's end moves the scatter build-up on, unless the
 * player's early stop has set wasSpinStoppedManualy. The final event starts the win sequence. The
 * counts and the flag build up over a spin and are not reset here, so they must be cleared before
 * the next one.
 */
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Director;

public partial class SpinDirector
{
    private const float DefaultStopEffectSeconds = 2f;
    private const float BuildUpReelTimeScale = 10f;
    private const float BuildUpSeconds = 2f;

    /// <summary>Early stop of one reel; the rest of this spin shows no build-up.</summary>
    public virtual void StopReelMovement(int reelIndex, int currentFirstVisibleSymbolOnReel)
    {
        // Set before the animator is called, so a reel end raised during that call already finds
        // the build-up switched off.
        wasSpinStoppedManualy = true;
        spinAnimator?.StopReelAnimation(reelIndex, currentFirstVisibleSymbolOnReel);
    }

    public virtual bool IsCurrentReelMoving(int reelIndex) => spinAnimator?.CanStopReelAnimation(reelIndex) ?? false;

    // A symbol landed: its own kind, or each of its secondary kinds when the machine counts those.
    private void onSymbolStoppedOnReelWithSecondary(Symbol symbol)
    {
        var own = (OddsData.SYMBOLS)symbol.symbolIndex;
        var definitions = machineSettings!.SYMBOL_STOP_DEFINITIONS;
        if (definitions.useSecondarySymbolTypes)
        {
            // A symbol without secondary kinds is not counted at all in this mode; its own kind
            // counts only if it is in the list.
            foreach (var kind in symbol.dimensions?.secondaryIdentifiers ?? [])
            {
                onSymbolStoppedOnReel(kind, symbol, own);
            }
        }
        else
        {
            onSymbolStoppedOnReel(own, symbol, own);
        }
    }

    private void onSymbolStoppedOnReel(OddsData.SYMBOLS kind, Symbol symbol, OddsData.SYMBOLS ownKind)
    {
        // Counted before the test below, so a landing that gets no sound or effect still adds to
        // later ones.
        var count = symbolStops.GetValueOrDefault(kind) + 1;
        symbolStops[kind] = count;
        // Gives -1 when no reel holds the symbol; the effect is then skipped, as it needs a reel
        // to belong to.
        var reelIndex = reelSystem!.reelsList.FindLastIndex(r => r.symbolList.Contains(symbol));
        if (!isMarkedLanding(kind, count, reelIndex))
        {
            return;
        }

        var definitions = machineSettings!.SYMBOL_STOP_DEFINITIONS;
        var tag = machineSettings.machineTag ?? string.Empty;
        var entry = definitions.symbolsList.Find(e => e is not null && e.symbol == kind);
        if (definitions.SymbolHasStoppedSound(kind))
        {
            SoundManager.instance?.playEffectAndBlockForInterval(definitions.GetSymbolStoppedSound(kind, count, tag), kind + tag, entry?.intervalBetweenSound ?? 0f);
        }

        if (definitions.SymbolHasStoppedParticle(kind) && reelIndex >= 0)
        {
            // The effect is looked up by the symbol's own kind, while its offset and lifetime come
            // from the entry of the counted kind.
            placeStopEffect(symbol, reelIndex, ownKind, entry?.offsetFromSymbol ?? 0f, entry?.EffectDestroyDelay ?? 0f);
        }
    }

    // Whether the landing can still make a win: enough reels left for the rest, or, when the machine
    // asks for continuous special symbols, the kind landed on every reel so far.
    private bool isMarkedLanding(OddsData.SYMBOLS kind, int count, int reelIndex)
    {
        if (machineSettings!.data.useContinousSpecialSymbolWin)
        {
            // On the third reel (index 2) the count must be exactly 3, so a second landing on one
            // reel breaks the match as surely as a missed reel.
            return count == reelIndex + 1;
        }

        var definitions = machineSettings.SYMBOL_STOP_DEFINITIONS;
        var required = definitions.GetRequiredNumOfAppearanceToWin(kind);
        var reelsLeft = definitions.GetReelsLeft(reelIndex, kind, out var specific);
        if (!specific)
        {
            // Without a specific answer, the reels to the right count. With 5 reels and 3 needed,
            // a first landing on index 2 leaves 2 reels for 2 more and is marked; on index 3 it
            // leaves 1 and is not.
            reelsLeft = reelSystem!.numberOfReels - reelIndex - 1;
        }

        return reelsLeft >= required - count;
    }

    private void placeStopEffect(Symbol symbol, int reelIndex, OddsData.SYMBOLS ownKind, float offset, float destroyDelay)
    {
        var template = machineSettings!.SYMBOL_STOP_DEFINITIONS.GetSymbolParticleEffect(ownKind, machineSettings.machineTag ?? string.Empty);
        if (template is null)
        {
            return;
        }

        var effect = Engine.Instantiate(template, symbol.Object);
        effect.LocalPosition = new System.Numerics.Vector3(0f, 0f, offset);
        reelSystem!.reelsList[reelIndex].addReelObjectsToDestroyOnSpinStart(effect);
        // A delay of 0, also the value when the kind has no entry, means the default of 2 s.
        effect.Destroy(destroyDelay == 0f ? DefaultStopEffectSeconds : destroyDelay);
    }

    // A reel finished its stop: the build-up moves on to the next reel when that reel builds up.
    private void OnReelAnimationEnded(int reelIndex)
    {
        var start = reelSystem!.scatterBuildupStartingReel;
        // A negative start turns the build-up off, and 0 needs the machine's flag as well; a
        // positive start is enough alone.
        if (start < 0 || (start == 0 && !machineSettings!.HAS_SCATTER_BUILD_UP))
        {
            return;
        }

        // Comes before the early return, so a build-up already showing ends even after a manual
        // stop.
        m_lineAnimator!.stopPreviousBuildup();
        // The reel just before the starting one triggers the first build-up: with start 2, reel 0
        // is passed over and reel 1 goes on to reel 2.
        if (reelIndex < 0 || reelIndex < start - 1 || wasSpinStoppedManualy)
        {
            return;
        }

        scatterBuildUp++;
        var next = reelIndex + 1;
        if (machineSettings!.data.scatterBuildupConfiguration.reelsToShowScatterBuildupOn.Contains(next) || reelSystem.hasReelBuildUp(next))
        {
            // Speeds up what is left of the tween of the reel that just ended, not that of the
            // next reel.
            if (spinAnimator is SpinAnimator animator && reelIndex < animator.m_ActiveReelTween.Length && animator.m_ActiveReelTween[reelIndex] is { } tween)
            {
                tween.TimeScale = BuildUpReelTimeScale;
            }

            m_lineAnimator.ExecuteScatterBuildUpAnimation(next, scatterBuildUp, BuildUpSeconds);
        }
    }

    // The machine type decides which sequence follows the reels' end.
    private void onSpinAnimationEnd()
    {
        // Raised before the result is tested, so subscribers hear of the end even when there is no
        // result to show.
        spinAnimationEnd?.Invoke();
        if (spinResult is null)
        {
            return;
        }

        if (machineSettings!.MACHINE_TYPE == MachineType.CLASSIC)
        {
            displaySpinResultCallBack?.Invoke(spinResult);
            runningWinCoroutine = StartRoutine(displayWinCoroutineClassic(spinResult));
        }
        else
        {
            runningWinCoroutine = StartRoutine(displayWinCoroutine());
        }
    }
}
