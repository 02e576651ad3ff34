using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Presentation.Cascade;

public abstract partial class BurstingAnimatorBase
{
    /// <summary>
    /// Blasts every charge the symbols to cascade carry; when the last has reported, explodes every
    /// symbol to cascade and, when the last explosion has reported, lets the rest and the new symbols
    /// fall. Without a charge the explosions start at once; without a symbol to cascade the falls do.
    /// </summary>
    public void CascadeCollapsingSymbols(ReelSystem reelSystem, MachineSettings machineSettings, ISpinResult previouspSpinResult, ISpinResult nextSpinResult, Action<Symbol>? onSymbolStopped, Action? OnComplete)
    {
        ArgumentNullException.ThrowIfNull(reelSystem);
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(nextSpinResult);
        var symbolsToCascade = SymbolsAt(reelSystem, getBurstingData(previouspSpinResult?.resultSet)?.symbolsToCascade);
        var completion = Once(OnComplete);
        var blasts = new List<Action<Action>>();
        var effectsParent = CascadeEffects.ParentFor(reelSystem);
        foreach (var symbol in symbolsToCascade)
        {
            if (MainExplosionOf(symbol, effectsParent) is { } blast)
            {
                blasts.Add(blast);
            }
        }

        if (blasts.Count == 0)
        {
            cascadeAfterExplosion(reelSystem, machineSettings, symbolsToCascade, nextSpinResult, onSymbolStopped, completion);
            return;
        }

        // Every blast is counted before any is started, so none can report early.
        var remaining = blasts.Count;
        foreach (var blast in blasts)
        {
            blast(() =>
            {
                if (--remaining == 0)
                {
                    cascadeAfterExplosion(reelSystem, machineSettings, symbolsToCascade, nextSpinResult, onSymbolStopped, completion);
                }
            });
        }
    }

    /// <summary>
    /// Starts a secondary explosion on every symbol to cascade and builds the falls: each kept symbol
    /// above an exploding one falls as a pooled copy by the count of exploding symbols below it, and
    /// each reel's new symbols fall as one block from above it. The falls start when the last
    /// explosion has reported, 0.35 s × factor later; at their end the copies go back to the pool.
    /// </summary>
    public void cascadeAfterExplosion(ReelSystem reelSystem, MachineSettings machineSettings, List<Symbol> symbolsToCascade, ISpinResult nextSpinResult, Action<Symbol>? onSymbolStopped, Action? OnComplete)
    {
        ArgumentNullException.ThrowIfNull(reelSystem);
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(symbolsToCascade);
        ArgumentNullException.ThrowIfNull(nextSpinResult);
        var flow = new TweenFlow();
        var remaining = symbolsToCascade.Count;
        var building = true;
        var early = 0;
        var copies = new List<Symbol>();
        var exploded = new int[reelSystem.reelsList.Count];
        var start = delayStepPerCol * delayFactor;
        var effectsParent = CascadeEffects.ParentFor(reelSystem);

        // Reports that come before the falls are built (an explosion that could not start) are kept for then.
        void Reported()
        {
            if (building)
            {
                early++;
                return;
            }

            if (--remaining != 0)
            {
                return;
            }

            foreach (var symbol in symbolsToCascade)
            {
                symbol.Object.SetActive(false);
            }

            flow.Play();
        }

        for (var j = 0; j < reelSystem.reelsList.Count; j++)
        {
            var reel = reelSystem.reelsList[j];
            for (var k = 0; k < reel.symbolList.Count; k++)
            {
                var s = reel.symbolList[k];
                if (symbolsToCascade.Contains(s))
                {
                    playCollapseSound();
                    exploded[j]++;
                    if (!Explode(s, effectsParent, Reported))
                    {
                        Reported();
                    }

                    continue;
                }

                var below = 0;
                for (var r = k; r < reel.symbolList.Count; r++)
                {
                    below += symbolsToCascade.Contains(reel.symbolList[r]) ? 1 : 0;
                }

                if (below == 0)
                {
                    continue;
                }

                var copy = CopyOf(reelSystem, reel, s.symbolIndex, s.dimensions?.itemIdentifier, machineSettings, s.Object.Position);
                copies.Add(copy);
                flow.Insert(start, tweenSymbolDownBy(copy, -reel.yDistanceBetweenSymbols * below, _ => playCascadeHit()));
                s.Object.SetActive(false);
            }
        }

        var grid = nextSpinResult.resultSet?.actualSymbols;
        for (var i = 0; i < reelSystem.reelsList.Count; i++)
        {
            var n = exploded[i];
            var reel = reelSystem.reelsList[i];
            if (n == 0 || reel.symbolList.Count == 0)
            {
                continue;
            }

            var top = reel.symbolList[0].Object.Position;
            for (var j = 0; j < n; j++)
            {
                var cell = grid is not null && i < grid.Length && grid[i] is { } column && j < column.Length ? column[j] : null;
                if (cell is null)
                {
                    LogManager.sharedManager.LogError($"{GetType().Name}: machine '{resourceRequestTag}': the next grid has no cell ({i}, {j}) to drop in; it stays empty");
                    continue;
                }

                var copy = CopyOf(reelSystem, reel, cell.symbolIdentifier, cell.itemIdentifier, machineSettings, top + new Vector3(0f, reel.yDistanceBetweenSymbols * (n - j), 0f));
                copies.Add(copy);
                flow.Insert(start, tweenSymbolDownBy(copy, -reel.yDistanceBetweenSymbols * n, landed =>
                {
                    playCascadeHit();
                    onSymbolStopped?.Invoke(landed);
                }));
            }
        }

        flow.OnComplete = _ =>
        {
            // After the machine is gone there is no pool to hand the copies back to: they went with it.
            if (reelSystem.IsAlive)
            {
                foreach (var copy in copies)
                {
                    if (copy.Object.IsAlive)
                    {
                        reelSystem.DestroySymbol(copy.Object);
                    }
                }
            }

            copies.Clear();
            OnComplete?.Invoke();
        };

        // An explosion that could not start counts as reported; with none at all the falls start now.
        building = false;
        if (remaining == 0)
        {
            flow.Play();
            return;
        }

        for (; early > 0; early--)
        {
            Reported();
        }
    }

    // The reels' symbols at the listed cells, in list order, each once; cells off the grid are logged and left out.
    private List<Symbol> SymbolsAt(ReelSystem reelSystem, List<Vector2>? cells)
    {
        var symbols = new List<Symbol>();
        foreach (var cell in cells ?? [])
        {
            var reel = (int)cell.X;
            var row = (int)cell.Y;
            if (reel < 0 || reel >= reelSystem.reelsList.Count || row < 0 || row >= reelSystem.reelsList[reel].symbolList.Count)
            {
                LogManager.sharedManager.LogError($"{GetType().Name}: machine '{resourceRequestTag}': burst cell ({cell.X}, {cell.Y}) is off the grid and is left out");
                continue;
            }

            var symbol = reelSystem.getSymbol(reel, row);
            if (!symbols.Contains(symbol))
            {
                symbols.Add(symbol);
            }
        }

        return symbols;
    }

    // A free-standing secondary explosion at the symbol; false when there is no template or no effect on it.
    private bool Explode(Symbol symbol, SceneObject parent, Action reported)
    {
        if (SecondaryTemplate() is not { } template)
        {
            return false;
        }

        var instance = Engine.Current.Instantiate(template, parent);
        instance.Position = symbol.Object.Position;
        if (StartSecondaryExplosion(instance, symbol, reported))
        {
            return true;
        }

        instance.Destroy();
        return false;
    }

    // A pooled symbol showing the kind, at the world position, inside the reel's window.
    private Symbol CopyOf(ReelSystem reelSystem, Reel reel, int symbolIndex, string? itemIdentifier, MachineSettings machineSettings, Vector3 at)
    {
        var copy = reelSystem.InstantiateSymbol(resourceRequestTag);
        var names = machineSettings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames((SpinEngine.Odds.OddsData.SYMBOLS)symbolIndex, itemIdentifier, Engine.Current.Log);
        copy.setSymbol(symbolIndex, names, machineSettings.HEIGHT_CONFIGURATION);
        copy.Object.SetParent(reel.Object, keepWorldPosition: true);
        copy.Object.Position = at;
        return copy;
    }

    // The caller's completion, called at most once.
    private static Action Once(Action? onComplete)
    {
        var called = false;
        return () =>
        {
            if (called)
            {
                return;
            }

            called = true;
            onComplete?.Invoke();
        };
    }
}
