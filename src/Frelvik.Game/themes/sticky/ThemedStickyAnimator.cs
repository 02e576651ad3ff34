using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Themes.Sticky;

/// <summary>
/// What the machine-themed sticky animators share: a held object per new sticky (made from the
/// template that lists its symbol name), kept in a grid the reels' win animations use, the
/// objects handed to their reels when the experience ends, and a finish routine that completes
/// each run exactly once. The members add their own look per new sticky and their own end.
/// </summary>
public abstract class ThemedStickyAnimator : Component, IStickySymbolAnimator
{
    /// <summary>Where a held object sits against its symbol: in front of it, since depth is drawn before order.</summary>
    public static readonly Vector3 StickyOffset = new(0f, 0f, -4f);

    private readonly HashSet<string> reportedWithoutTemplate = new(StringComparer.Ordinal);

    public List<PrefabsToNames> stickySymbolsPrefabs { get; set; } = [];

    public SceneObject? stickyAdditionPrefab { get; set; }

    public MachineSettings? _machineSettings { get; protected set; }

    /// <summary>The held object per reel and cell; made on the first reel system and kept.</summary>
    public SceneObject?[][]? symbolsToUseAsWinAnimations { get; private set; }

    public List<SceneObject> additionalStickyPrefabs { get; protected set; } = [];

    public bool shouldDelayNextSpinForAnimation { get; protected set; }

    public bool shouldEndExperience { get; protected set; }

    public long winAmount { get; protected set; }

    public SceneObject?[][] getSymbolsForAnimations => symbolsToUseAsWinAnimations ?? [];

    /// <summary>How long a run with new stickies waits before it completes.</summary>
    protected virtual float DelaySeconds => 1f;

    protected string MachineTag => _machineSettings?.machineTag ?? "(no machine)";

    public virtual void SetMachineSettings(MachineSettings machineSettings) =>
        _machineSettings = machineSettings ?? throw new ArgumentNullException(nameof(machineSettings));

    /// <summary>Makes the grid on the first call, each reel's cells as many as that reel shows.</summary>
    public virtual void setReelSystemForAnimation(ReelSystem? reelsystem)
    {
        if (symbolsToUseAsWinAnimations is not null || reelsystem is null)
        {
            return;
        }

        symbolsToUseAsWinAnimations = new SceneObject?[reelsystem.numberOfReels][];
        for (var reel = 0; reel < symbolsToUseAsWinAnimations.Length; reel++)
        {
            symbolsToUseAsWinAnimations[reel] = new SceneObject?[reel < reelsystem.reelsList.Count ? reelsystem.reelsList[reel].symbolList.Count : 0];
        }
    }

    public void RunStickySymbolsAnimation(List<StickySymbolsSideExperienceSymbolData> symbolsSideExperienceData, Action onCompletion)
    {
        ArgumentNullException.ThrowIfNull(symbolsSideExperienceData);
        shouldDelayNextSpinForAnimation = false;
        OnRunStart();
        foreach (var record in symbolsSideExperienceData)
        {
            if (SkipsRecord(record))
            {
                continue;
            }

            // A new sticky whose symbol has no template leaves its cell alone for the rest of the run.
            var made = true;
            if (record.shouldBecomeSticky)
            {
                var sticky = MakeSticky(record);
                made = sticky is not null;
                if (sticky is not null)
                {
                    OnStickyMade(record, sticky);
                }
            }

            var cell = made ? Cell(record.column, record.row) : null;
            if (HandlesChangeForAnimation && record.shouldChangeSymbolForAnimation && cell?.Get<IAnimatedSymbol>() is { } animated && Serves(record.symbolName))
            {
                record.symbol?.setAnimatedSymbol(animated);
            }

            if (record.reelObject is { } reel && record.shouldEndExperience)
            {
                if (cell is not null)
                {
                    reel.addReelObject(cell);
                }

                shouldEndExperience = true;
                winAmount = record.winAmount;
            }
        }

        StartRoutine(finishAnimationRoutineForSticky(onCompletion));
    }

    public IEnumerator OnAfterLinesDisplay(StickySymbolsSideExperienceWin win)
    {
        yield break;
    }

    public void OnSpinEnd()
    {
    }

    /// <summary>Ends a run: the member's end, the wait after new stickies, the extra graphics' removal at the experience's end, then the completion unless it was handed on.</summary>
    public IEnumerator finishAnimationRoutineForSticky(Action? onCompletion)
    {
        var handedOver = false;
        var ended = shouldEndExperience;
        var before = OnFinishStart(onCompletion, () => handedOver = true);
        if (before is not null)
        {
            yield return before;
        }

        ended = ClearsEndFlagInFinish ? TakeEnd(ended) : ended;
        if (shouldDelayNextSpinForAnimation)
        {
            yield return delayForAnimation();
        }

        if (stickyAdditionPrefab is not null && ended && RemovesExtrasAtEnd)
        {
            foreach (var extra in additionalStickyPrefabs)
            {
                RemoveExtra(extra);
            }

            additionalStickyPrefabs.Clear();
        }

        if (!handedOver)
        {
            onCompletion?.Invoke();
        }
    }

    public IEnumerator delayForAnimation()
    {
        yield return Wait.Seconds(DelaySeconds);
    }

    /// <summary>True for a record the member leaves alone.</summary>
    protected virtual bool SkipsRecord(StickySymbolsSideExperienceSymbolData record) => false;

    protected virtual bool HandlesChangeForAnimation => true;

    protected virtual bool ClearsEndFlagInFinish => true;

    protected virtual bool RemovesExtrasAtEnd => true;

    protected virtual void OnRunStart()
    {
    }

    /// <summary>The member's own look for a sticky just made and stored in its cell.</summary>
    protected abstract void OnStickyMade(StickySymbolsSideExperienceSymbolData record, SceneObject sticky);

    /// <summary>The member's end before the wait; a member that hands the completion on calls <paramref name="handOver"/>.</summary>
    protected virtual IEnumerator? OnFinishStart(Action? onCompletion, Action handOver) => null;

    protected virtual void RemoveExtra(SceneObject extra)
    {
        extra.GetInChildren<StickySymbolSideExperienceAdditionalGraphicsScript>(includeInactive: true)?.endAnimation();
        extra.Destroy();
    }

    protected SceneObject MakeExtra(Vector3 position)
    {
        var extra = Engine.Instantiate(stickyAdditionPrefab!, Object);
        extra.Position = position;
        extra.SetActive(true);
        additionalStickyPrefabs.Add(extra);
        return extra;
    }

    /// <summary>The object of a cell; an object destroyed since counts as none.</summary>
    protected SceneObject? Cell(int column, int row) =>
        symbolsToUseAsWinAnimations is { } grid && column >= 0 && column < grid.Length && row >= 0 && row < grid[column].Length && grid[column][row] is { IsAlive: true } held
            ? held
            : null;

    private bool TakeEnd(bool ended)
    {
        shouldEndExperience = false;
        winAmount = 0;
        return ended;
    }

    private bool Serves(string symbolName) => stickySymbolsPrefabs.Any(p => p.symbolsForPrefab.Contains(symbolName, StringComparer.Ordinal));

    private SceneObject? MakeSticky(StickySymbolsSideExperienceSymbolData record)
    {
        SceneObject? sticky = null;
        foreach (var entry in stickySymbolsPrefabs)
        {
            foreach (var name in entry.symbolsForPrefab)
            {
                if (!string.Equals(name, record.symbolName, StringComparison.Ordinal) || entry.prefabForSticky is null)
                {
                    continue;
                }

                shouldDelayNextSpinForAnimation = true;
                sticky?.Destroy();
                sticky = Engine.Instantiate(entry.prefabForSticky, Object);
            }
        }

        if (sticky is null)
        {
            if (reportedWithoutTemplate.Add(record.symbolName ?? string.Empty))
            {
                Engine.Log.Error($"{MachineTag}: no sticky template for symbol \"{record.symbolName}\"; its cells stay plain");
            }

            return null;
        }

        sticky.Position = (record.symbol?.getSymbolPosition() ?? Vector3.Zero) + StickyOffset;
        sticky.SetActive(true);
        return Store(record.column, record.row, sticky) ? sticky : null;
    }

    private bool Store(int column, int row, SceneObject sticky)
    {
        if (symbolsToUseAsWinAnimations is { } grid && column >= 0 && column < grid.Length && row >= 0 && row < grid[column].Length)
        {
            grid[column][row] = sticky;
            return true;
        }

        Engine.Log.Error($"{MachineTag}: sticky cell [{column}][{row}] lies outside the reels; its object is not kept");
        sticky.Destroy();
        return false;
    }
}
