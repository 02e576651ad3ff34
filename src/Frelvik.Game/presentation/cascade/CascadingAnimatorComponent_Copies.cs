using System.Numerics;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Presentation.Cascade;

public partial class CascadingAnimatorComponent
{
    /// <summary>
    /// A pooled symbol showing <paramref name="symbolIndex"/> with <paramref name="spriteNames"/>, moved under the
    /// reel so its window clips the copy while it falls in from above.
    /// </summary>
    protected Symbol TakeCopy(ReelSystem reelSystem, Reel reel, int symbolIndex, List<string>? spriteNames, MachineSettings settings)
    {
        var copy = reelSystem.InstantiateSymbol(resourceRequestTag);
        copy.setSymbol(symbolIndex, spriteNames, settings.HEIGHT_CONFIGURATION);
        copy.Object.SetParent(reel.Object, true);
        return copy;
    }

    // The new symbols of each reel with collapses: a block of c copies above its top row, falling c rows as one.
    private void AddNewSymbols(ReelSystem reelSystem, MachineSettings settings, ResultSymbolData?[][] grid, int[] counts, TweenFlow flow, List<Symbol> copies, float start)
    {
        for (var i = 0; i < counts.Length; i++)
        {
            var c = counts[i];
            var reel = reelSystem.reelsList[i];
            if (c == 0 || reel.symbolList.Count == 0)
            {
                continue;
            }

            var top = reel.symbolList[0].Object.Position;
            for (var k = 0; k < c; k++)
            {
                if (CellOf(grid, i, k) is not { } cell)
                {
                    continue;
                }

                var names = settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames((OddsData.SYMBOLS)cell.symbolIdentifier, cell.itemIdentifier, Engine.Current.Log);
                var copy = TakeCopy(reelSystem, reel, cell.symbolIdentifier, names, settings);
                reel.setCascadeSymbolWithSideExperiences(copy, cell, names, settings, eCascadingExperiencePoint.CASCADE_ADDED);
                copy.Object.Position = top + new Vector3(0f, reel.yDistanceBetweenSymbols * (c - k), 0f);
                copies.Add(copy);
                flow.Insert(start, tweenSymbolDownBy(copy, -reel.yDistanceBetweenSymbols * c, copy, _ => playCascadeHit()));
            }
        }
    }

    // Plays the step; at its end every copy goes back to the pool, then the caller hears of it once.
    private static void Play(TweenFlow flow, ReelSystem reelSystem, List<Symbol> copies, Action? OnComplete)
    {
        var done = false;
        flow.OnComplete = _ =>
        {
            if (done)
            {
                return;
            }

            done = true;
            ReturnCopies(reelSystem, copies);
            OnComplete?.Invoke();
        };
        Engine.Current.Tweens().Play(flow);
    }

    private static void ReturnCopies(ReelSystem reelSystem, List<Symbol> copies)
    {
        if (reelSystem.IsAlive)
        {
            foreach (var copy in copies)
            {
                if (copy.IsAlive)
                {
                    reelSystem.DestroySymbol(copy.Object);
                }
            }
        }

        copies.Clear();
    }
}
