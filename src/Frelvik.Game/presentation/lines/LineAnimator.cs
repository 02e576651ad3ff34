using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Lines;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Lines;

/// <summary>
/// The default line animator of a machine view: pay-line paths fanned out over the reels, squares
/// framing the winning symbols joined along their pay line, ways squares, the running frame of a
/// match-any win, the active pay lines as trails, the symbol animations of a line win, the scatter
/// build-up on a reel and the two classic-cabinet effects. Everything it draws goes through the
/// machine's <see cref="LineDrawer"/> and stays until <see cref="clearLine"/>. The spin director
/// drives it. Main thread only.
/// </summary>
public partial class LineAnimator : BaseLineAnimator, ILineAnimator
{
    /// <summary>Seconds of the all-lines display of a manual spin.</summary>
    public const float LINE_ANIMATION_DURATION = 0.7f;

    /// <summary>Seconds of the all-lines display of an auto spin.</summary>
    public const float AUTO_SPIN_LINE_ANIMATION_DURATION = 0.5f;

    /// <summary>The tag the pay-line trail template is requested with: the shared resources, not the machine's.</summary>
    public const string TRAIL_REQUEST_TAG = "";

    /// <summary>The line animator's own depth offset of win drawings (it leaves out the oversized symbols' pop).</summary>
    private new const int Z_VALUE_OFFSET = 2;

    /// <summary>Depth of the joins between squares and of the tail, in front of the squares' depth.</summary>
    private const float SQUARE_IN_FRONT = 2f;

    private readonly LineDefinitions m_LineDefinitions;
    private readonly MachineTableDimensions m_MachineDimensions;
    private readonly CalculationType m_calculationType;
    private readonly float distanceBetweenLineWins;
    private readonly float m_OffsetFromSymbol;

    // Squares, connecting lines and markers on screen; pay-line paths of the all-lines display; running trails.
    private readonly List<VectorLine> m_Lines = [];
    private readonly List<VectorLine> m_WinLinesFirstShow = [];
    private readonly List<IAnimatedLineDrawer> m_animatedLineDrawers = [];

    // Kept trails that have not completed since the last full completion.
    private readonly HashSet<IAnimatedLineDrawer> m_RunningDrawers = [];

    private float n_lineZAddition;
    private float n_drawingYFactor;
    private bool f_isPlayCoinAnimationSound;

    public LineAnimator(ReelSystem reelSystem, MachineSettings machineSettings)
        : base(reelSystem, machineSettings)
    {
        k_LineWidth = LineWidthFor(Engine.Current.Screen.Width);
        m_LineDefinitions = new LineDefinitions(machineSettings.MACHINE_TABLE_TYPE, Engine.Current.Log);
        m_MachineDimensions = machineSettings.MACHINE_TABLE_DIMENSIONS;
        m_calculationType = machineSettings.CALCULATION_TYPE;
        var effects = machineSettings.SpecialEffects;
        m_OffsetFromSymbol = winningSquaresDrawSettings.offsetFromSymbol;
        distanceBetweenLineWins = effects.distanceBetweenLineWins;
    }

    public event Action<WinningSymbolsCombination>? onLineShown;

    public event Action? onAnimationComplete;

    /// <summary>True from the first pay-line path drawn until <see cref="clearLine"/> or until all kept trails have completed.</summary>
    public bool isDuringAnimation { get; private set; }

    /// <summary>The width lines are asked for: the screen width in pixels over 50, whole pixels.</summary>
    public float k_LineWidth { get; }

    /// <summary>Everything of a line win now on screen: squares, joins, tails and markers.</summary>
    public IReadOnlyList<VectorLine> Lines => m_Lines;

    /// <summary>The pay-line paths drawn by <see cref="showAllLines"/>.</summary>
    public IReadOnlyList<VectorLine> WinLinesFirstShow => m_WinLinesFirstShow;

    /// <summary>The running trails of <see cref="showActiveLines"/>.</summary>
    public IReadOnlyList<IAnimatedLineDrawer> AnimatedLineDrawers => m_animatedLineDrawers;

    public LineDefinitions LineDefinitions => m_LineDefinitions;

    /// <summary>The line width asked for on a screen <paramref name="screenWidthPixels"/> wide.</summary>
    public static float LineWidthFor(int screenWidthPixels) => screenWidthPixels / 50;

    /// <summary>
    /// Removes everything this animator drew: trails, squares, joins, pay-line paths and the fire
    /// balls that ran round squares; the animation is over.
    /// </summary>
    public void clearLine()
    {
        foreach (var drawer in m_animatedLineDrawers)
        {
            drawer?.Destroy();
        }

        m_animatedLineDrawers.Clear();
        m_RunningDrawers.Clear();
        isDuringAnimation = false;
        VectorLine.Destroy(m_Lines);
        VectorLine.Destroy(m_WinLinesFirstShow);
        m_Lines.Clear();
        m_WinLinesFirstShow.Clear();
        m_LineDrawer.destroyFireBalls();
    }

    /// <summary>Makes every running trail finish at once.</summary>
    public void finishLineAminationNow()
    {
        foreach (var drawer in m_animatedLineDrawers.ToArray())
        {
            LineDrawer.finishLineAnimationNow(drawer);
        }
    }

    /// <summary>
    /// The animations of the win's symbols for the event, one per symbol (a symbol listed twice is
    /// asked once), leaving out the cells the line drawing skips; the caller runs them.
    /// </summary>
    public List<IEnumerator> showAnimationForLineWin(WinningSymbolsCombination lineWin, SymbolAnimationEvents animationEvent)
    {
        ArgumentNullException.ThrowIfNull(lineWin);
        var routines = new List<IEnumerator>();
        var asked = new HashSet<Symbol>();
        foreach (var cell in lineWin.winningSymbols)
        {
            if (IsIgnored(lineWin, cell) || CellOf(cell) is not { } found || !asked.Add(found.Symbol))
            {
                continue;
            }

            if (found.Symbol.getAnimationForEvent(animationEvent, found.Reel.reelNumber, true) is { } routine)
            {
                routines.Add(routine);
            }
        }

        return routines;
    }

    /// <summary>Does nothing: this animator keeps no data between spins.</summary>
    public void ClearData()
    {
    }

    private static bool IsIgnored(WinningSymbolsCombination win, Vector2 cell)
    {
        var (reel, row) = ((int)cell.X, (int)cell.Y);
        return win.winningSymbolsToIgnoreOnLineDrawing.Exists(c => (int)c.X == reel && (int)c.Y == row);
    }

    // The reel and symbol of a (reel, row) cell; null, logged, for a cell outside the reel system.
    private (Reel Reel, Symbol Symbol)? CellOf(Vector2 cell)
    {
        var (reelIndex, row) = ((int)cell.X, (int)cell.Y);
        if (reelIndex < 0 || reelIndex >= reelSystem.reelsList.Count || row < 0 || row >= reelSystem.reelsList[reelIndex].symbolList.Count)
        {
            LogManager.instance?.LogError($"LineAnimator: the cell ({reelIndex}, {row}) lies outside the reels of '{resourceRequestTag}' and is not drawn");
            return null;
        }

        var reel = reelSystem.reelsList[reelIndex];
        return (reel, reel.symbolList[row]);
    }

    // Every kept trail that completes is counted once; when the last of them completes the animation is over.
    private void Keep(IAnimatedLineDrawer drawer)
    {
        m_animatedLineDrawers.Add(drawer);
        m_RunningDrawers.Add(drawer);
        drawer.onAnimationComplete += () =>
        {
            if (m_RunningDrawers.Remove(drawer) && m_RunningDrawers.Count == 0)
            {
                isDuringAnimation = false;
                onAnimationComplete?.Invoke();
            }
        };
    }
}
