/*
 * Walks all the wild paths in step, turning at most one cell per path every STEP_DELAY, then holds
 * the wilds and restores the shrunken symbols. It relies on setDimensions having sized
 * wasSymbolChangedArray and on runSpecialSymbolsAnimation having filled wildPathSymbolsList, so it
 * must run after both. TurnCell adds each symbol it shrinks to a list shared with
 * runWildAnimations, which scales them back at the end.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Wilds.WildPath;

public partial class WildPathAnimationController
{
    /// <summary>The steps a display walks: as many as the longest path, at least <see cref="MIN_STEPS"/>.</summary>
    public int StepCount() =>
        Math.Max(MIN_STEPS, wildPathSymbolsList.Select(r => r.wildSwapVectorShouldSwap.Count == 0 ? 0 : r.wildSwapVectorShouldSwap.Keys.Max() + 1).DefaultIfEmpty(0).Max());

    public IEnumerator runWildAnimations(List<WildPathSideExperienceSymbolData> records)
    {
        ArgumentNullException.ThrowIfNull(records);
        var shrunk = new List<Symbol>();
        var steps = StepCount();
        for (var k = 0; k < steps; k++)
        {
            foreach (var path in wildPathSymbolsList)
            {
                if (path.wildSwapVectorShouldSwap.TryGetValue(k, out var step) && step.shouldTransformToWild)
                {
                    TurnCell(path, step, records, shrunk);
                }
            }

            yield return Wait.Seconds(STEP_DELAY);
        }

        // The hold is longer than SHRINK_DURATION, so even a cell turned on the last step has
        // finished shrinking before it is restored.
        yield return Wait.Seconds(WILDS_HOLD);
        var grow = new TweenFlow();
        // Symbols may be destroyed during the waits, so only live ones are scaled back.
        foreach (var symbol in shrunk.Where(s => s.IsAlive))
        {
            grow.Insert(0f, new Tween(symbol.Object, 0.01f) { Ease = Ease.Linear }.Add(new ScaleProperty(Vector3.One)));
        }

        Engine.Tweens().Play(grow);
    }

    private void TurnCell(WildPathSideExperienceSymbolData path, WildPathDataPack step, List<WildPathSideExperienceSymbolData> records, List<Symbol> shrunk)
    {
        if (!ChecksTransformationSound || successfulTransformationSound is not null)
        {
            SoundManager.instance?.playEffectAndBlockForInterval(successfulTransformationSound, SUCCESSFUL_TRANSFORMATION_INTERVAL_BLOCK, 3f);
        }

        var (column, row) = ((int)step.columnAndRow.X, (int)step.columnAndRow.Y);
        // Where two paths cross, the first to arrive marks the cell and the second stops here, so
        // it gets one glow and one shrink.
        if (column < 0 || column >= wasSymbolChangedArray.Length || row < 0 || row >= wasSymbolChangedArray[column].Length || wasSymbolChangedArray[column][row])
        {
            return;
        }

        var cell = records.LastOrDefault(r => !r.isWildPathSymbol && r.columnOnReels == column && r.rowOnReels == row);
        // The reel's part fills in the symbol; without a live one the cell stays unmarked, and
        // another path may still turn it.
        if (cell?.symbol is not { IsAlive: true } symbol)
        {
            return;
        }

        if (wildSymbolGlowPrefab is not null)
        {
            var glow = Engine.Instantiate(wildSymbolGlowPrefab);
            glow.SetActive(true);
            glow.Position = symbol.Object.Position + Nearer;
            glow.GetInChildren<WildSymbolWildPathScript>(includeInactive: true)?.startWildAnimation();
            if (path.reelObject is { IsAlive: true } reel)
            {
                reel.addReelObject(glow);
            }
            else
            {
                // With no live reel to join, the glow is removed by time, well after the
                // one-second hold.
                glow.Destroy(3f);
            }
        }

        Engine.Tweens().Play(new Tween(symbol.Object, SHRINK_DURATION) { Ease = Ease.Linear }.Add(new ScaleProperty(new Vector3(0f, 0f, 1f))));
        shrunk.Add(symbol);
        wasSymbolChangedArray[column][row] = true;
    }
}
