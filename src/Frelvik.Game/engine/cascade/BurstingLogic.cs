using System.Numerics;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Cascade;

/// <summary>
/// The cascade logic of BURSTING and SUPER_BURSTING machines. Right after a grid is drawn it
/// decides by chance whether that grid will burst and plans one to three main explosions among
/// its ordinary symbols (NORMAL_1 to NORMAL_8); each takes its four direct neighbours along, or
/// under SUPER_BURSTING its whole reel and row. The grid is evaluated as usual, then the burst
/// cells vanish and the next step is refilled. Line wins play no part; extensions are ignored.
/// A grid without any ordinary symbol never bursts. Main thread only.
/// </summary>
public sealed partial class BurstingLogic : ICascadeLogic
{
    /// <summary>Draws a main explosion may take before it is dropped.</summary>
    public const int MaxDrawsPerExplosion = 9_999;

    private readonly IRandomSource random;
    private readonly CascadeCollapseBuffers collapseBuffers = new();

    /// <param name="random">The shared random source: the chance, the number of explosions and their cells.</param>
    public BurstingLogic(CascadeType cascadeType, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        m_cascadeType = cascadeType;
        this.random = random;
    }

    /// <summary>Bursts allowed per spin.</summary>
    public int maxNumOfCascades { get; } = 1;

    /// <summary>Calls of <see cref="shouldCollapse"/> since the last <see cref="reset"/>.</summary>
    public int currentCascadeNum { get; private set; }

    public int maxNumberOfMainCollapses { get; } = 3;

    public float chanceForCascade { get; } = 0.5f;

    /// <summary>Every cell of the planned burst; null until one is planned.</summary>
    public List<Vector2>? _symbolsToCascade { get; private set; }

    public List<Vector2>? _mainExplosions { get; private set; }

    public CascadeType m_cascadeType { get; }

    /// <summary>A burst is planned for the grid last given to <see cref="addDataToResultSet"/>.</summary>
    public bool isInCascade { get; private set; }

    public void reset()
    {
        currentCascadeNum = 0;
        _symbolsToCascade = null;
        _mainExplosions = null;
    }

    /// <summary>Bursting machines ignore cascade extensions.</summary>
    public void addExtension(ICascadeLogicExtension extension)
    {
    }

    /// <summary>Whether a burst is planned; counts the call. The step itself is not looked at.</summary>
    public bool shouldCollapse(CascadingSpinResult results)
    {
        var answer = isInCascade;
        currentCascadeNum++;
        return answer;
    }

    /// <summary>Removes the planned cells (the line wins are ignored) and ends the burst.</summary>
    public ResultSymbolData?[][] collapseResultSet(ResultSymbolData?[][] resultSet, List<WinningSymbolsCombination> lineWins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        var collapsed = CascadeCollapse.Collapse(resultSet, _symbolsToCascade, collapseBuffers.Next(resultSet));
        isInCascade = false;
        return collapsed;
    }

    /// <summary>
    /// Once the spin's bursts are used up, plans nothing and draws nothing. Otherwise draws the
    /// chance and, when it succeeds, plans the burst and attaches it to the grid. A plan without a
    /// main explosion (no ordinary symbol on the grid) is no burst.
    /// </summary>
    public void addDataToResultSet(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        isInCascade = false;
        if (currentCascadeNum >= maxNumOfCascades || random.Range(0f, 1f) >= chanceForCascade)
        {
            return;
        }

        var grid = resultSet.actualSymbols;
        var mainExplosions = getMainCollapses(grid);
        if (mainExplosions.Count == 0)
        {
            return;
        }

        isInCascade = true;
        _mainExplosions = mainExplosions;
        _symbolsToCascade = getAllCollapsesByMainCollapses(grid, mainExplosions);
        resultSet.AddSideExperienceResultData(new BurstingResultData(_symbolsToCascade, _mainExplosions));
    }

    /// <summary>Only NORMAL_1 to NORMAL_8 burst.</summary>
    public static bool canExplode(ResultSymbolData? symbol) => symbol != null && symbol.symbolIdentifier < (int)OddsData.SYMBOLS.SCATTER;

    /// <summary>The position lies on the grid: x a reel, y a row of that reel.</summary>
    public static bool isInRange(ResultSymbolData?[][] array, Vector2 position)
    {
        ArgumentNullException.ThrowIfNull(array);
        return position.X >= 0 && position.Y >= 0 && position.X < array.Length && position.Y < (array[(int)position.X]?.Length ?? 0);
    }

    /// <summary>1 to <see cref="maxNumberOfMainCollapses"/>, uniformly.</summary>
    public int getNumerOfExplostions() => random.Next(0, maxNumberOfMainCollapses) + 1;
}
