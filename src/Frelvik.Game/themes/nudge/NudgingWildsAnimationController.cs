using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.Wilds.Expanded;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.Presentation.Symbols.Animated;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Themes.Nudge;

/// <summary>
/// Shows an expansion as a nudge: each affected reel is covered by a sliding copy whose wild part
/// runs on past the window in extra wild symbols; the copy slides by whole symbol steps until every
/// cell of the reel shows a wild, a wild animation is then laid on each cell, bottom to top, and the
/// copy goes. A wild standing lower on the reel slides it up, one at the top slides it down, a reel
/// of wilds only stays still. Reels nudged together are heard once: the nudge and the wild sounds
/// share the machine tag as their blocking key.
/// </summary>
public sealed class NudgingWildsAnimationController : WildExpandedAnimationControllerBase
{
    public const string FAKE_REEL = "FakeReel";
    public const string ANIMATION_CONTAINER = "animationContainer";

    /// <summary>How far in front of a cell its wild animation is laid.</summary>
    public const float WILD_ANIMATION_DEPTH = 4.5f;

    /// <summary>How far in front of the reel's own symbols the copy's symbols stand.</summary>
    public const float COPY_DEPTH = 0.001f;

    private readonly List<int> columnOrder = [];
    private readonly HashSet<string> logged = [];
    private List<string>? wildSpriteNames;

    /// <summary>The cells of the current animation by reel, in the order of the win's list.</summary>
    public Dictionary<int, List<WildExpandedSideExperienceSymbolData>> reelsDict { get; } = [];

    /// <summary>The sliding copy of each affected reel, kept until the next run.</summary>
    public Dictionary<int, NudgingWildsFakeReel> fakeReelsDict { get; } = [];

    public MachineSettings? m_machineSettings { get; private set; }

    /// <summary>The wild animation laid on every cell after the nudge.</summary>
    public SceneObject? wildAnimation { get; set; }

    public float REEL_POSITION_TWEEN_DURAION { get; set; } = 0.7f;

    public float DELAY_BETWEEN_SYMBOLS_ANIMATION { get; set; } = 0.05f;

    public float DELAY_AFTER_WILD_ANIMATIONS { get; set; } = 1.1f;

    public float DELAY_AFTER_REEL_POSITION_ANIMATION { get; set; } = 1f;

    public SoundClip? nudgingSound { get; set; }

    public SoundClip? wildTransformSound { get; set; }

    public bool m_PlaySymbolAnimations { get; set; } = true;

    private string Tag => m_machineSettings?.machineTag ?? string.Empty;

    public override void destroyExpandedWildSymbols(int reelIndex)
    {
    }

    public override void resetAnimations()
    {
        reelsDict.Clear();
        columnOrder.Clear();
    }

    public override void SetMachineSettings(MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        m_machineSettings = machineSettings;
        wildSpriteNames = null;
    }

    public override void RunExpandedWildsAnimation(List<WildExpandedSideExperienceSymbolData> symbolsList, Action onCompletion)
    {
        ArgumentNullException.ThrowIfNull(symbolsList);
        ArgumentNullException.ThrowIfNull(onCompletion);
        var done = false;
        void Complete()
        {
            if (!done)
            {
                done = true;
                onCompletion();
            }
        }

        breakSymbolsIntoReels(symbolsList);
        fakeReelsDict.Clear();
        if (m_PlaySymbolAnimations && wildAnimation is null && reelsDict.Count > 0)
        {
            // Without the wild animation the cells would be left hidden: they show as plain wilds.
            Report($"{Tag}: {nameof(NudgingWildsAnimationController)} has no {nameof(wildAnimation)}; the expanded cells show as wilds at once");
            foreach (var cell in reelsDict.Values.SelectMany(c => c))
            {
                TurnWild(cell.symbol);
            }

            Complete();
            return;
        }

        foreach (var column in columnOrder)
        {
            var cells = reelsDict[column];
            if (buildFakeReel(cells, Direction(cells)) is { } copy)
            {
                fakeReelsDict[column] = copy;
            }
        }

        var routine = StartRoutine(Run(Complete));
        routine.Ended += _ => Complete();
    }

    /// <summary>+1 slides the copy up (a wild stands lower), −1 down (the top cell was the wild), 0 keeps a reel of wilds only still.</summary>
    public static int Direction(IReadOnlyList<WildExpandedSideExperienceSymbolData> cells)
    {
        ArgumentNullException.ThrowIfNull(cells);
        if (cells.All(c => c.origItemIdentifier == nameof(OddsData.SYMBOLS.WILD)))
        {
            return 0;
        }

        return cells[0].origSymbolIdentifier == (int)OddsData.SYMBOLS.WILD ? -1 : 1;
    }

    private void breakSymbolsIntoReels(List<WildExpandedSideExperienceSymbolData> symbolsList)
    {
        reelsDict.Clear();
        columnOrder.Clear();
        foreach (var cell in symbolsList)
        {
            if (cell?.symbol is not { IsAlive: true } || cell.reel is not { IsAlive: true })
            {
                if (cell is not null)
                {
                    Report($"{Tag}: an expanded cell of column {cell.column} has no reel symbol; it is left out of the nudge");
                }

                continue;
            }

            if (!reelsDict.TryGetValue(cell.column, out var cells))
            {
                cells = [];
                reelsDict[cell.column] = cells;
                columnOrder.Add(cell.column);
            }

            cells.Add(cell);
        }
    }

    private NudgingWildsFakeReel? buildFakeReel(List<WildExpandedSideExperienceSymbolData> cells, int direction)
    {
        var n = cells.Count;
        var reel = cells[0].reel!;
        var step = reel.yDistanceBetweenSymbols;
        var added = 0;
        var reference = Vector3.Zero;
        if (direction == 1)
        {
            added = n - cells.AsEnumerable().Reverse().TakeWhile(IsFormerWild).Count();
            reference = cells[n - 1].symbol!.getSymbolPosition();
        }
        else if (direction == -1)
        {
            added = n - cells.TakeWhile(IsFormerWild).Count();
            reference = cells[0].symbol!.getSymbolPosition();
        }

        var fake = new SceneObject(FAKE_REEL);
        reel.addReelObject(fake);
        var visible = new List<Symbol>();
        var originals = new List<Symbol>();
        for (var i = 0; i < n; i++)
        {
            var symbol = cells[i].symbol!;
            var clone = CloneSymbol(symbol, fake, symbol.getSymbolPosition() - new Vector3(0f, 0f, COPY_DEPTH));
            TurnWild(symbol);
            symbol.Object.SetActive(false);
            if (direction == 0 || (direction == 1 && i >= added) || (direction == -1 && i < n - added))
            {
                visible.Add(clone);
            }

            originals.Add(symbol);
        }

        if (direction != 0)
        {
            for (var k = 1; k <= added; k++)
            {
                var at = new Vector3(reference.X, reference.Y - (step * direction * k), reference.Z - COPY_DEPTH);
                var extra = CloneSymbol(cells[0].symbol!, fake, at);
                TurnWild(extra);
                if (direction == 1)
                {
                    visible.Add(extra);
                }
                else
                {
                    visible.Insert(0, extra);
                }
            }
        }

        return new NudgingWildsFakeReel(fake, reel, direction, added, step, visible, originals);
    }

    private IEnumerator Run(Action complete)
    {
        yield return reelPostionAnimation();
        yield return playWildAnimation();
        complete();
    }

    private IEnumerator reelPostionAnimation()
    {
        var slid = false;
        foreach (var copy in OrderedCopies().Where(c => c.numOfAddedSymbols >= 1))
        {
            slid = true;
            SoundManager.instance?.playEffectAndBlockForInterval(nudgingSound, Tag, REEL_POSITION_TWEEN_DURAION);
            if (copy.fakeReel.IsAlive)
            {
                var by = new Vector3(0f, copy.yDistanceBetweenSymbols * copy.direction * copy.numOfAddedSymbols, 0f);
                Engine.Tweens().Play(new Tween(copy.fakeReel, REEL_POSITION_TWEEN_DURAION).Add(new PositionProperty(by, isRelative: true)));
            }
        }

        if (slid)
        {
            yield return Wait.Seconds(DELAY_AFTER_REEL_POSITION_ANIMATION);
        }
    }

    private IEnumerator playWildAnimation()
    {
        if (!m_PlaySymbolAnimations)
        {
            yield break;
        }

        foreach (var copy in OrderedCopies())
        {
            StartRoutine(playWildAnimationPerReel(copy));
        }

        yield return Wait.Seconds(DELAY_AFTER_WILD_ANIMATIONS);
    }

    private IEnumerator playWildAnimationPerReel(NudgingWildsFakeReel copy)
    {
        var reel = copy.originalReel;
        var container = new SceneObject(ANIMATION_CONTAINER);
        if (reel.IsAlive)
        {
            reel.addReelObject(container);
        }

        for (var i = copy.visibleSymbolList.Count - 1; i >= 0; i--)
        {
            var shown = copy.visibleSymbolList[i];
            var original = i < copy.originalSymbolsList.Count ? copy.originalSymbolsList[i] : null;
            if (shown.IsAlive && wildAnimation is not null && container.IsAlive)
            {
                var animation = Engine.Instantiate(wildAnimation, shown.getSymbolPosition() - new Vector3(0f, 0f, WILD_ANIMATION_DEPTH));
                animation.SetActive(true);
                animation.SetParent(container, true);
                if (original is { IsAlive: true })
                {
                    Attach(original, animation, reel);
                }
            }

            SoundManager.instance?.playEffectAndBlockForInterval(wildTransformSound, Tag, 1f);
            yield return Wait.Seconds(DELAY_BETWEEN_SYMBOLS_ANIMATION);
        }

        copy.fakeReel.Destroy();
    }

    // The cell's overlay comes from the factory for its kind; a cell without one keeps the wild animation object only.
    private void Attach(Symbol original, SceneObject animation, Reel reel)
    {
        if (m_machineSettings is { } settings && original.dimensions is { } dimensions
            && AnimatedSymbolFactory.addAnimatedSymbolToObject(animation, dimensions, settings) is { } overlay)
        {
            overlay.setResourceRequestString(Tag);
            original.setAnimatedSymbol(overlay);
            if (reel.IsAlive)
            {
                reel.addReelObject(animation);
            }
        }

        if (original.animatedSymbol is { } animated)
        {
            animated.AnimationGameObject = animation;
        }
    }

    private IEnumerable<NudgingWildsFakeReel> OrderedCopies() =>
        columnOrder.Where(fakeReelsDict.ContainsKey).Select(c => fakeReelsDict[c]);

    private Symbol CloneSymbol(Symbol symbol, SceneObject parent, Vector3 spriteAt)
    {
        var offset = symbol.getSymbolPosition() - symbol.Object.Position;
        var copy = Engine.Instantiate(symbol.Object, spriteAt - offset);
        copy.SetActive(true);
        copy.SetParent(parent, true);
        return copy.Get<Symbol>()!;
    }

    private void TurnWild(Symbol? symbol)
    {
        if (symbol is not { IsAlive: true } || m_machineSettings is not { } settings)
        {
            return;
        }

        wildSpriteNames ??= settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(OddsData.SYMBOLS.WILD, Engine.Log) ?? [];
        symbol.setSymbol((int)OddsData.SYMBOLS.WILD, wildSpriteNames, settings.HEIGHT_CONFIGURATION);
    }

    private static bool IsFormerWild(WildExpandedSideExperienceSymbolData cell) => cell.origSymbolIdentifier == (int)OddsData.SYMBOLS.WILD;

    private void Report(string text)
    {
        if (logged.Add(text))
        {
            LogManager.sharedManager.LogError(text);
        }
    }

    /// <summary>The sliding copy of one reel.</summary>
    public sealed class NudgingWildsFakeReel(SceneObject fakeReel, Reel originalReel, int direction, int numOfAddedSymbols, float yDistanceBetweenSymbols, List<Symbol> visibleSymbolList, List<Symbol> originalSymbolsList)
    {
        /// <summary>The empty object that carries the copy's symbols.</summary>
        public SceneObject fakeReel { get; } = fakeReel;

        public Reel originalReel { get; } = originalReel;

        /// <summary>+1 up, −1 down, 0 still.</summary>
        public int direction { get; } = direction;

        /// <summary>The extra wild symbols, as many as the slide's symbol steps.</summary>
        public int numOfAddedSymbols { get; } = numOfAddedSymbols;

        public float yDistanceBetweenSymbols { get; } = yDistanceBetweenSymbols;

        /// <summary>The copy's symbols that show the reel's cells after the slide, top to bottom.</summary>
        public List<Symbol> visibleSymbolList { get; } = visibleSymbolList;

        /// <summary>The reel's own symbols of the affected cells, top to bottom.</summary>
        public List<Symbol> originalSymbolsList { get; } = originalSymbolsList;
    }
}
