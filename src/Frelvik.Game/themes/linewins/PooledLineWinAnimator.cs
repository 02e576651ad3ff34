using System.Collections;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Templates;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Themes.LineWins;

/// <summary>
/// A line animator that draws no lines: each winning cell gets one effect object of the machine's
/// template, taken from a pool of rows × columns objects made when the animator is built (hidden, at
/// the top of the scene) and handed back by <see cref="clearLine"/>. A show allocates no objects. A
/// missing template, or one without its effect component, is logged with the machine and the name
/// and leaves the pool empty: wins still run and are reported, with nothing marked. A show that
/// finds the pool empty skips that cell (logged once). Main thread only.
/// </summary>
/// <typeparam name="TEffect">The effect component each pooled object carries.</typeparam>
public abstract class PooledLineWinAnimator<TEffect> : BaseLineAnimator, ILineAnimator
    where TEffect : Component
{
    public const string SCATTER_LINE_WIN_SOUND_NAME = "scatter_line_win_sound";

    /// <summary>The effect template loaded at construction; null when the machine has none.</summary>
    protected readonly SceneObject? m_LineWinAnimationPrefab;

    /// <summary>Idle effects, hidden.</summary>
    protected readonly Stack<TEffect> m_PoolLineAnimations;

    /// <summary>Effects on show.</summary>
    protected readonly Stack<TEffect> m_ActiveLineAnimations;

    private readonly List<(int Reel, int Row)> m_GatheredCells;
    private readonly HashSet<Symbol> m_AskedSymbols = [];
    private bool m_EmptyPoolLogged;

    protected PooledLineWinAnimator(ReelSystem reelSystem, MachineSettings machineSettings, string templateName)
        : base(reelSystem, machineSettings)
    {
        var dimensions = machineSettings.MACHINE_TABLE_DIMENSIONS;
        var capacity = Math.Max(0, dimensions.numOfRows) * Math.Max(0, dimensions.numOfColumns);
        m_PoolLineAnimations = new Stack<TEffect>(capacity);
        m_ActiveLineAnimations = new Stack<TEffect>(capacity);
        m_GatheredCells = new List<(int, int)>(capacity);
        m_LineWinAnimationPrefab = LoadTemplate(templateName);
        TemplateName = templateName;
    }

    public event Action<WinningSymbolsCombination>? onLineShown;

    /// <summary>Never raised: the effects run on their own until they are hidden.</summary>
    public event Action? onAnimationComplete
    {
        add { }
        remove { }
    }

    /// <summary>Always false: nothing of a show runs to an end the director would wait for.</summary>
    public bool isDuringAnimation { get; private set; }

    /// <summary>The name of the effect template this animator asked for.</summary>
    public string TemplateName { get; }

    /// <summary>The idle effects.</summary>
    public IReadOnlyCollection<TEffect> PoolLineAnimations => m_PoolLineAnimations;

    /// <summary>The effects on show.</summary>
    public IReadOnlyCollection<TEffect> ActiveLineAnimations => m_ActiveLineAnimations;

    /// <summary>The routines of the win's symbols for the event, one per distinct symbol, leaving out the ignored cells; the caller runs them.</summary>
    public List<IEnumerator> showAnimationForLineWin(WinningSymbolsCombination lineWin, SymbolAnimationEvents animationEvent)
    {
        ArgumentNullException.ThrowIfNull(lineWin);
        var routines = new List<IEnumerator>();
        m_AskedSymbols.Clear();
        foreach (var cell in lineWin.winningSymbols)
        {
            if (IsIgnored(lineWin, cell) || CellOf((int)cell.X, (int)cell.Y) is not { } found || !m_AskedSymbols.Add(found.Symbol))
            {
                continue;
            }

            if (found.Symbol.getAnimationForEvent(animationEvent, found.Reel.reelNumber, true) is { } routine)
            {
                routines.Add(routine);
            }
        }

        m_AskedSymbols.Clear();
        return routines;
    }

    /// <summary>Nothing: these machines show no pay-line preview.</summary>
    public void showActiveLines(int activeLines, float duration)
    {
    }

    /// <summary>Marks every distinct cell of all the wins, in order; no sound and no report.</summary>
    public void showAllLines(List<WinningSymbolsCombination> i_WinningLines, float duration)
    {
        ArgumentNullException.ThrowIfNull(i_WinningLines);
        m_GatheredCells.Clear();
        foreach (var win in i_WinningLines)
        {
            if (win is null)
            {
                continue;
            }

            foreach (var cell in win.winningSymbols)
            {
                var key = ((int)cell.X, (int)cell.Y);
                if (!IsIgnored(win, cell) && !m_GatheredCells.Contains(key))
                {
                    m_GatheredCells.Add(key);
                }
            }
        }

        foreach (var (reel, row) in m_GatheredCells)
        {
            ShowLine(reel, row);
        }

        m_GatheredCells.Clear();
    }

    /// <summary>Hides every effect on show and returns it to the pool.</summary>
    public void clearLine()
    {
        isDuringAnimation = false;
        var count = m_ActiveLineAnimations.Count;
        for (var i = 0; i < count; i++)
        {
            var effect = m_ActiveLineAnimations.Pop();
            if (effect is { IsAlive: true })
            {
                effect.Object.SetActive(false);
                m_PoolLineAnimations.Push(effect);
            }
        }

        m_ActiveLineAnimations.Clear();
    }

    public void showLineWithSquares(WinningSymbolsCombination i_WinLine) => showSquaresWithoutLines(i_WinLine);

    /// <summary>As the one-argument form: the marks stand alone, so there is nothing to connect.</summary>
    public void showLineWithSquares(WinningSymbolsCombination i_WinLine, bool connectSquares) => showSquaresWithoutLines(i_WinLine);

    public void finishLineAminationNow()
    {
    }

    public void ShootCoinsFromClassicMachine(float duration, Component caller, bool withSound)
    {
    }

    public void BlinkPayTable(float duration, Component caller)
    {
    }

    /// <summary>Destroys every pooled effect's object; those on show are left alone.</summary>
    public void ClearData()
    {
        foreach (var effect in m_PoolLineAnimations)
        {
            if (effect is { IsAlive: true })
            {
                effect.Object.Destroy();
            }
        }
    }

    /// <summary>Marks one cell given its reel and row.</summary>
    protected abstract void ShowLine(int reel, int row);

    /// <summary>Fills the pool: one hidden instance per visible cell, each taken by its effect component through <paramref name="prepare"/>.</summary>
    protected void FillPool(Action<TEffect> prepare)
    {
        if (m_LineWinAnimationPrefab is null)
        {
            return;
        }

        var dimensions = m_Settings.MACHINE_TABLE_DIMENSIONS;
        var count = Math.Max(0, dimensions.numOfRows) * Math.Max(0, dimensions.numOfColumns);
        var engine = Engine.Current;
        for (var i = 0; i < count; i++)
        {
            var instance = engine.Instantiate(m_LineWinAnimationPrefab);
            if (instance.GetInChildren<TEffect>(includeInactive: true) is not { } effect)
            {
                LogManager.instance?.LogError($"{GetType().Name}: the template '{TemplateName}' of machine '{resourceRequestTag}' carries no {typeof(TEffect).Name}; its line wins are not marked");
                instance.Destroy();
                m_EmptyPoolLogged = true;
                return;
            }

            prepare(effect);
            instance.SetActive(false);
            m_PoolLineAnimations.Push(effect);
        }
    }

    /// <summary>An idle effect, shown; null, skipping the cell (logged once), when the pool is empty.</summary>
    protected TEffect? TakeFromPool()
    {
        while (m_PoolLineAnimations.TryPop(out var effect))
        {
            if (effect.IsAlive)
            {
                effect.Object.SetActive(true);
                return effect;
            }
        }

        if (!m_EmptyPoolLogged && m_LineWinAnimationPrefab is not null)
        {
            m_EmptyPoolLogged = true;
            LogManager.instance?.LogError($"{GetType().Name}: machine '{resourceRequestTag}' has no idle '{TemplateName}' left; a winning cell is not marked");
        }

        return null;
    }

    /// <summary>The reel and symbol of a cell; null, logged, for one outside the reels.</summary>
    protected (Reel Reel, Symbol Symbol)? CellOf(int reelIndex, int row)
    {
        if (reelIndex < 0 || reelIndex >= reelSystem.reelsList.Count || row < 0 || row >= reelSystem.reelsList[reelIndex].symbolList.Count)
        {
            LogManager.instance?.LogError($"{GetType().Name}: the cell ({reelIndex}, {row}) lies outside the reels of '{resourceRequestTag}' and is not marked");
            return null;
        }

        var reel = reelSystem.reelsList[reelIndex];
        return (reel, reel.symbolList[row]);
    }

    /// <summary>Whether the symbol is drawn whole over its cells: a tall scatter, when the machine marks those whole.</summary>
    protected bool IsTallScatter(Symbol symbol) =>
        symbol.dimensions is { height: > 1, symbolIdentifier: OddsData.SYMBOLS.SCATTER } && winningSquaresDrawSettings.useTallScatterLineWinsAnimations;

    private static bool IsIgnored(WinningSymbolsCombination win, Vector2 cell)
    {
        var (reel, row) = ((int)cell.X, (int)cell.Y);
        foreach (var ignored in win.winningSymbolsToIgnoreOnLineDrawing)
        {
            if ((int)ignored.X == reel && (int)ignored.Y == row)
            {
                return true;
            }
        }

        return false;
    }

    private void showSquaresWithoutLines(WinningSymbolsCombination win)
    {
        ArgumentNullException.ThrowIfNull(win);
        foreach (var cell in win.winningSymbols)
        {
            if (!IsIgnored(win, cell))
            {
                ShowLine((int)cell.X, (int)cell.Y);
            }
        }

        if (win.symbolType == OddsData.SYMBOLS.SCATTER
            && ResourceManager.Slot.ValueOrNull?.LoadSound(SCATTER_LINE_WIN_SOUND_NAME, resourceRequestTag, false) is { } clip)
        {
            SoundManager.instance?.playEffectFromClip(clip);
        }

        onLineShown?.Invoke(win);
    }

    private SceneObject? LoadTemplate(string name)
    {
        var engine = Engine.Current;
        var template = PrefabLoader.Instance is { } loader
            ? loader.LoadPrefab(name, resourceRequestTag)
            : engine.Templates.Get(name, resourceRequestTag) ?? engine.Templates.Get(name);
        if (template is null)
        {
            LogManager.instance?.LogError($"{GetType().Name}: machine '{resourceRequestTag}' has no '{name}' template; its line wins are not marked");
        }

        return template;
    }
}
