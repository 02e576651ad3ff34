using System.Numerics;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Presentation.Cascade;

/// <summary>
/// The cascade symbol animator of MATCH_ANY machines: the same drop-in and collapse as the regular animator, moving
/// the reels' own symbols instead of pooled copies. The collapsed symbols are stripped of what features hung on
/// them, take the new cells' looks and drop in from above; every reel's symbol list is put in the new order, and
/// collapse moves start 0.25 s later. Serves machines of at most six reels. Main thread; one per machine view.
/// </summary>
public class CascadingMatchAnyAnimatorComponent : ICascadingAnimatorComponent
{
    /// <summary>The most reels the per-reel table of a collapse holds.</summary>
    public const int MaxReels = 6;

    public float delayStepPerRow = 0.02f;
    public float delayStepPerColumn;
    public float delayCascadedSymbolsDrop = 0.25f;
    public string resourceRequestTag = string.Empty;
    public MachineSettings? machineSettings;
    public float delayFactor;
    public readonly CascadeSounds sounds = new();
    public readonly CascadeEffects effects = new();

    public virtual float setDelayFactor
    {
        set => delayFactor = value;
    }

    public virtual void setResourceRequestTag(string resourceRequestTag) => this.resourceRequestTag = resourceRequestTag ?? string.Empty;

    /// <summary>Lifts every reel symbol one reel height above its row and drops it in, bottom rows first, reel after reel.</summary>
    public virtual void CascadeAllSymbols(ReelSystem reelSystem, MachineSettings machineSettings, ISpinResult spinResult, Action<Symbol>? onSymbolStopped, Action? OnComplete)
    {
        ArgumentNullException.ThrowIfNull(reelSystem);
        ArgumentNullException.ThrowIfNull(machineSettings);
        clearLastSpinAnimations(reelSystem);
        this.machineSettings = machineSettings;
        var settings = machineSettings.data.cascadeAnimationSettings;
        delayStepPerRow = settings.delayPerRow;
        delayStepPerColumn = settings.delayPerColumn;
        var flow = new TweenFlow();
        for (var i = 0; i < reelSystem.reelsList.Count; i++)
        {
            var reel = reelSystem.reelsList[i];
            var s = reel.symbolList.Count;
            for (var j = 0; j < s; j++)
            {
                var own = reel.symbolList[j];
                own.Object.Position = reel.positionToAdd + new Vector3(0f, reel.yDistanceBetweenSymbols * ((2 * s) - 1 - j), 0f);
                var start = delayFactor * ((delayStepPerRow * (s - j)) + (delayStepPerColumn * i));
                flow.Insert(start, CascadingAnimatorComponent.FallOf(own.Object, -reel.yDistanceBetweenSymbols * s, delayFactor, () =>
                {
                    playCascadeHit();
                    onSymbolStopped?.Invoke(own);
                }));
            }
        }

        Play(flow, OnComplete);
    }

    /// <summary>
    /// Smokes the collapsing symbols away, lets the symbols above them fall, reuses the collapsed symbols as the new
    /// cells dropping in from above the reel, and reorders every reel's symbol list to the new grid.
    /// </summary>
    public virtual void CascadeCollapsingSymbols(ReelSystem reelSystem, MachineSettings machineSettings, ISpinResult previouspSpinResult, ISpinResult nextSpinResult, Action<Symbol>? onSymbolStopped, Action? OnComplete)
    {
        ArgumentNullException.ThrowIfNull(reelSystem);
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(nextSpinResult);
        this.machineSettings = machineSettings;
        var collapsing = CascadingAnimatorComponent.CollapsingSymbols(reelSystem, nextSpinResult);
        var flow = new TweenFlow();
        var reels = Math.Min(reelSystem.reelsList.Count, MaxReels);
        var counts = new int[reels];
        var table = new List<Symbol>[MaxReels];
        for (var r = 0; r < MaxReels; r++)
        {
            table[r] = [];
        }

        var start = delayCascadedSymbolsDrop + (delayStepPerRow * delayFactor);
        for (var i = 0; i < reels; i++)
        {
            var reel = reelSystem.reelsList[i];
            for (var j = 0; j < reel.symbolList.Count; j++)
            {
                var own = reel.symbolList[j];
                if (collapsing.Contains(own))
                {
                    table[i].Add(own);
                    playCollapseSound();
                    effects.Spawn(CascadeEffects.SmokePuffTemplate, resourceRequestTag, reelSystem, own.Object.Position);
                    counts[i]++;
                    continue;
                }

                var d = CascadingAnimatorComponent.CollapsingBelow(reel, j, collapsing);
                if (d > 0)
                {
                    flow.Insert(start, CascadingAnimatorComponent.FallOf(own.Object, -reel.yDistanceBetweenSymbols * d, delayFactor, playCascadeHit));
                }
            }
        }

        clearSymbolsForCascade(collapsing);
        var grid = nextSpinResult.resultSet.actualSymbols;
        for (var i = 0; i < reels; i++)
        {
            var c = counts[i];
            var reel = reelSystem.reelsList[i];
            for (var k = 0; k < c; k++)
            {
                var reused = table[i][c - 1 - k];
                if (CascadingAnimatorComponent.CellOf(grid, i, k) is { } cell)
                {
                    var names = machineSettings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames((OddsData.SYMBOLS)cell.symbolIdentifier, cell.itemIdentifier, Engine.Current.Log);
                    reused.setSymbol(cell.symbolIdentifier, names, machineSettings.HEIGHT_CONFIGURATION);
                }

                reused.Object.Position = reel.symbolList[0].Object.Position + new Vector3(0f, reel.yDistanceBetweenSymbols * (c - k), 0f);
                flow.Insert(start, CascadingAnimatorComponent.FallOf(reused.Object, -reel.yDistanceBetweenSymbols * c, delayFactor, playCascadeHit));
            }
        }

        for (var i = 0; i < reels; i++)
        {
            var reel = reelSystem.reelsList[i];
            var reordered = Enumerable.Reverse(table[i]).ToList();
            reordered.AddRange(reel.symbolList.Where(symbol => !table[i].Contains(symbol)));
            reel.symbolList.Clear();
            reel.symbolList.AddRange(reordered);
        }

        Play(flow, OnComplete);
    }

    /// <summary>Strips every symbol of every reel.</summary>
    public void clearLastSpinAnimations(ReelSystem reelSystem)
    {
        ArgumentNullException.ThrowIfNull(reelSystem);
        foreach (var reel in reelSystem.reelsList)
        {
            clearSymbolsForCascade(reel.symbolList);
        }
    }

    /// <summary>Shows every child of each symbol and destroys all but its own sprite object, so nothing a feature hung on it moves along.</summary>
    public void clearSymbolsForCascade(IEnumerable<Symbol> symbolsList)
    {
        ArgumentNullException.ThrowIfNull(symbolsList);
        foreach (var symbol in symbolsList)
        {
            foreach (var child in symbol.Object.Children.ToList())
            {
                child.SetActive(true);
                if (child.Name != Symbol.SpriteObjectName)
                {
                    child.Destroy();
                }
            }
        }
    }

    public void playCollapseSound() => sounds.playCollapseSound(resourceRequestTag);

    public void playCascadeHit() => sounds.playCascadeHit(resourceRequestTag, machineSettings?.data.cascadeAnimationSettings.numberOfCascadeHitSounds ?? 1);

    private static void Play(TweenFlow flow, Action? OnComplete)
    {
        var done = false;
        flow.OnComplete = _ =>
        {
            if (!done)
            {
                done = true;
                OnComplete?.Invoke();
            }
        };
        Engine.Current.Tweens().Play(flow);
    }
}
