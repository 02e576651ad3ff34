using System.Numerics;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Cascade;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Presentation.Cascade;

/// <summary>
/// The cascade symbol animator of REGULAR machines. It never moves the reels' own symbols: it hides them, lets
/// copies from the reel system's symbol pool fall (each dressed by the reel's features, inside its reel's window)
/// and gives the copies back when the step is over, before reporting its end. Collapsing symbols vanish in the
/// machine's "smokePuff". Main thread; one per machine view, kept for its life.
/// </summary>
public partial class CascadingAnimatorComponent : ICascadingAnimatorComponent
{
    /// <summary>Scene units a falling symbol covers per second at factor 1.</summary>
    public const float FallSpeed = 1000f;

    public float delayStepPerRow = 0.02f;
    public float delayStepPerColumn;
    public string resourceRequestTag = string.Empty;
    public MachineSettings? machineSettings;
    public float speedFactor;
    public readonly CascadeSounds sounds = new();
    public readonly CascadeEffects effects = new();

    public virtual float setDelayFactor
    {
        set => speedFactor = value;
    }

    public virtual void setResourceRequestTag(string resourceRequestTag) => this.resourceRequestTag = resourceRequestTag ?? string.Empty;

    /// <summary>Drops a copy of every cell one reel height down into it: bottom rows first, each reel a column delay after the one to its left.</summary>
    public virtual void CascadeAllSymbols(ReelSystem reelSystem, MachineSettings machineSettings, ISpinResult spinResult, Action<Symbol>? onSymbolStopped, Action? OnComplete)
    {
        ArgumentNullException.ThrowIfNull(reelSystem);
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(spinResult);
        this.machineSettings = machineSettings;
        var settings = machineSettings.data.cascadeAnimationSettings;
        delayStepPerRow = settings.delayPerRow;
        delayStepPerColumn = settings.delayPerColumn;
        hideAllSymbols(reelSystem);
        var flow = new TweenFlow();
        var copies = new List<Symbol>();
        var grid = spinResult.resultSet.actualSymbols;
        for (var i = 0; i < reelSystem.reelsList.Count; i++)
        {
            var reel = reelSystem.reelsList[i];
            reel.removeNonResultReelObjects();
            var s = reel.symbolList.Count;
            for (var j = 0; j < s; j++)
            {
                var own = reel.symbolList[j];
                var names = new List<string> { own.spriteName };
                var copy = TakeCopy(reelSystem, reel, own.symbolIndex, names, machineSettings);
                if (CellOf(grid, i, j) is { } cell)
                {
                    reel.setCascadeSymbolWithSideExperiences(copy, cell, names, machineSettings, eCascadingExperiencePoint.CASCADE_INITIAL);
                }

                copy.Object.Position = reel.positionToAdd + new Vector3(0f, reel.yDistanceBetweenSymbols * ((2 * s) - j - 1), 0f);
                var start = speedFactor * ((delayStepPerRow * (s - j)) + (delayStepPerColumn * i));
                flow.Insert(start, tweenSymbolDownBy(copy, -reel.yDistanceBetweenSymbols * s, own, landed =>
                {
                    playCascadeHit();
                    onSymbolStopped?.Invoke(landed);
                }));
                copies.Add(copy);
            }
        }

        Play(flow, reelSystem, copies, OnComplete);
    }

    /// <summary>
    /// Smokes the collapsing symbols of <paramref name="nextSpinResult"/>'s cascade data away, lets copies of the
    /// symbols above them fall into the gaps and drops a block of new copies per reel from above its top row.
    /// </summary>
    public virtual void CascadeCollapsingSymbols(ReelSystem reelSystem, MachineSettings machineSettings, ISpinResult previouspSpinResult, ISpinResult nextSpinResult, Action<Symbol>? onSymbolStopped, Action? OnComplete)
    {
        ArgumentNullException.ThrowIfNull(reelSystem);
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(nextSpinResult);
        this.machineSettings = machineSettings;
        var collapsing = CollapsingSymbols(reelSystem, nextSpinResult);
        var flow = new TweenFlow();
        var copies = new List<Symbol>();
        var counts = new int[reelSystem.reelsList.Count];
        var grid = nextSpinResult.resultSet.actualSymbols;
        var start = delayStepPerRow * speedFactor;
        for (var i = 0; i < reelSystem.reelsList.Count; i++)
        {
            var reel = reelSystem.reelsList[i];
            for (var j = 0; j < reel.symbolList.Count; j++)
            {
                var own = reel.symbolList[j];
                if (collapsing.Contains(own))
                {
                    playCollapseSound();
                    effects.Spawn(CascadeEffects.SmokePuffTemplate, resourceRequestTag, reelSystem, own.Object.Position);
                    counts[i]++;
                    continue;
                }

                var d = CollapsingBelow(reel, j, collapsing);
                if (d == 0)
                {
                    continue;
                }

                var names = new List<string> { own.spriteName };
                var copy = TakeCopy(reelSystem, reel, own.symbolIndex, names, machineSettings);
                copy.Object.Position = own.Object.Position;
                copies.Add(copy);
                if (CellOf(grid, i, j) is { } cell)
                {
                    reel.setCascadeSymbolWithSideExperiences(copy, cell, names, machineSettings, eCascadingExperiencePoint.CASCADE_DROP);
                }

                flow.Insert(start, tweenSymbolDownBy(copy, -reel.yDistanceBetweenSymbols * d, copy, _ => playCascadeHit()));
                own.Object.SetActive(false);
            }
        }

        AddNewSymbols(reelSystem, machineSettings, grid, counts, flow, copies, start);
        foreach (var symbol in collapsing)
        {
            symbol.Object.SetActive(false);
        }

        Play(flow, reelSystem, copies, OnComplete);
    }

    /// <summary>Hides every symbol of every reel.</summary>
    public void hideAllSymbols(ReelSystem reelSystem)
    {
        ArgumentNullException.ThrowIfNull(reelSystem);
        foreach (var reel in reelSystem.reelsList)
        {
            foreach (var symbol in reel.symbolList)
            {
                symbol.Object.SetActive(false);
            }
        }
    }

    /// <summary>An unplayed sine-in fall of <paramref name="yMovement"/> world units at 1000 units a second (times the factor), reporting <paramref name="symbolToReturn"/>.</summary>
    public Tween tweenSymbolDownBy(Symbol symbol, float yMovement, Symbol symbolToReturn, Action<Symbol> onCompletion)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        ArgumentNullException.ThrowIfNull(onCompletion);
        return FallOf(symbol.Object, yMovement, speedFactor, () => onCompletion(symbolToReturn));
    }

    public void playCollapseSound() => sounds.playCollapseSound(resourceRequestTag);

    public void playCascadeHit() => sounds.playCascadeHit(resourceRequestTag, machineSettings?.data.cascadeAnimationSettings.numberOfCascadeHitSounds ?? 1);

    /// <summary>An unplayed sine-in fall of an object by <paramref name="yMovement"/> world units, lasting its distance over 1000 units a second times <paramref name="factor"/>.</summary>
    public static Tween FallOf(SceneObject target, float yMovement, float factor, Action onLanded)
    {
        ArgumentNullException.ThrowIfNull(target);
        return new Tween(target, MathF.Abs(yMovement) / FallSpeed * factor)
        {
            Ease = Ease.SineIn,
            OnComplete = _ => onLanded(),
        }.Add(new PositionProperty(new Vector3(0f, yMovement, 0f), isRelative: true));
    }

    /// <summary>The reel symbols at the cells every cascade record of <paramref name="spinResult"/> lists, in order; cells outside the reels are left out.</summary>
    public static List<Symbol> CollapsingSymbols(ReelSystem reelSystem, ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(reelSystem);
        ArgumentNullException.ThrowIfNull(spinResult);
        var symbols = new List<Symbol>();
        foreach (var data in spinResult.resultSet.sideExperiencesResultData)
        {
            if (data.type != SideExperienceDataType.CASCADE_MACHINE || data is not CascadeSideExperienceData cascade)
            {
                continue;
            }

            foreach (var position in cascade.symbolsToCascade)
            {
                var x = (int)position.X;
                var y = (int)position.Y;
                if (x >= 0 && x < reelSystem.reelsList.Count && y >= 0 && y < reelSystem.reelsList[x].symbolList.Count)
                {
                    symbols.Add(reelSystem.getSymbol(x, y));
                }
            }
        }

        return symbols;
    }

    /// <summary>How many collapsing symbols stand in rows <paramref name="row"/> to the bottom of the reel.</summary>
    public static int CollapsingBelow(Reel reel, int row, ICollection<Symbol> collapsing)
    {
        ArgumentNullException.ThrowIfNull(reel);
        var d = 0;
        for (var k = row; k < reel.symbolList.Count; k++)
        {
            if (collapsing.Contains(reel.symbolList[k]))
            {
                d++;
            }
        }

        return d;
    }

    /// <summary>The cell of a grid, null outside it.</summary>
    public static ResultSymbolData? CellOf(ResultSymbolData?[][] grid, int reel, int row) =>
        reel >= 0 && reel < grid.Length && row >= 0 && row < grid[reel].Length ? grid[reel][row] : null;
}
