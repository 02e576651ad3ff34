/*
 * Drives the wheel side experience by hand, without a running machine, so tests can check what it
 * writes to a grid. The constructor fills process-wide slots (settings store, game config,
 * analytics) before it builds the calc rig and the feature. Spin then sends one grid through the
 * feature's before and after hooks, and Record and Marks read the outcome back from that same
 * grid. Dispose has to run at the end of a test, because the scope and the toolkit outlive a
 * single spin.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Features.BoardGames.NimbrelWheel;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.Tests.Machines.Wins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Features.BoardGames.NimbrelWheel;

/// <summary>
/// The wheel machine's rules over a memory store: grids are three rows of five cells ("N8" a wheel
/// symbol, "N9" a joker). Draws answer the queued integers, clamped to the asked range; with none
/// left a draw gives the range's lowest value, so an empty queue means a plain strip of [2, 0, 2].
/// </summary>
internal sealed class WheelRig : IDisposable
{
    public const string Plain = "N1 N2 N3 N4 N5|N2 N3 N4 N5 N1|N3 N4 N5 N1 N2";

    /// <summary>Three wheel symbols, in cells 0, 4 and 8.</summary>
    public const string ThreeWheels = "N8 N2 N3 N4 N5|N2 N8 N4 N5 N1|N3 N4 N8 N1 N2";

    private readonly ToolkitRig toolkit = new();
    private readonly GameServicesScope services = GameServices.Scope();

    public WheelRig(bool withStore = true, params int[] draws)
    {
        // With false, Store stays null and no writer is installed, which is how a test runs the
        // feature without a settings store.
        if (withStore)
        {
            Store = new MemorySettingsStore();
            PlayerPreferencesWriter.Install(Store, toolkit.Engine.Log);
        }

        GameConfig.Create(new SceneObject("GameConfig"), GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }));
        // Analytics is already set here, because property initializers run before the constructor
        // body.
        services.Install(GameAnalytics.Slot, Analytics);
        Calc = new CalcRig(configure: settings =>
        {
            settings.machineTag = "fv_wheelrig";
            // The switch exists on two levels, in the shared side experience settings and in the
            // wheel's own, and the rig turns on both.
            settings.data.sideExperiencesConfiguration.hasNimbrelWheelSideExperience = true;
            settings.data.sideExperiencesConfiguration.nimbrelWheelSideExperienceConfiguration.hasNimbrelWheelSideExperience = true;
            settings.data.heightConfiguration.addedSymbols.Add(new SymbolDimensions("NORMAL_9", 1, 1, 1, OddsData.SYMBOLS.NORMAL_9));
        });
        Random = new QueuedRandom(draws);
        Feature = new NimbrelWheelSideExperience(Calc.Settings, Random);
    }

    public CalcRig Calc { get; }

    public ISettingsStore? Store { get; }

    public QueuedRandom Random { get; }

    public RecordingAnalytics Analytics { get; } = new();

    public NimbrelWheelSideExperience Feature { get; }

    public void Queue(params int[] draws) => Random.Enqueue(draws);

    public ResultSet Grid(string rows = Plain) => Calc.Grid(rows.Split('|'));

    /// <summary>One spin of <paramref name="rows"/> whose lines won <paramref name="win"/>; its grid.</summary>
    public ResultSet Spin(string rows = Plain, long win = 0, bool freeSpin = false)
    {
        var grid = Grid(rows);
        Feature.ModifyResultSetBeforeCalculation(grid, 1, false, freeSpin, 1, 0);
        // A free spin passes 0 where a paid one passes 25; the win is given by the caller and is
        // not worked out from the grid.
        Feature.ModifyResultSetAfterCalculation(grid, freeSpin ? 0 : 25, false, win, 25, 25);
        return grid;
    }

    /// <summary>
    /// Takes the newest record if the grid holds several, and throws if it holds none.
    /// </summary>
    public static NimbrelWheelSideExperienceResultData Record(ResultSet grid) =>
        grid.sideExperiencesResultData.OfType<NimbrelWheelSideExperienceResultData>().Last();

    public static List<(int Cell, NimbrelWheelSideExperienceSymbolData Mark)> Marks(ResultSet grid)
    {
        var marks = new List<(int, NimbrelWheelSideExperienceSymbolData)>();
        var cells = grid.actualSymbolsArray.getResultSymbolsWithinDimensions();
        for (var column = 0; column < cells.Length; column++)
        {
            for (var row = 0; row < cells[column].Length; row++)
            {
                // Cells are numbered down each column, not along the rows: column 1, row 1 is 1 *
                // 3 + 1 = 4, and column 2, row 2 is 8.
                marks.AddRange(cells[column][row]!.sideExperiences.OfType<NimbrelWheelSideExperienceSymbolData>().Select(m => ((column * 3) + row, m)));
            }
        }

        return marks;
    }

    public void Dispose()
    {
        // Released in the reverse of the order in which the fields were created.
        services.Dispose();
        toolkit.Dispose();
    }
}
