using Frelvik.Game.App.Configuration;
using Frelvik.Game.Features.ThemedBars.NightOfTheWolf;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.Machines.Wins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Features.ThemedBars.NightOfTheWolf;

/// <summary>
/// The moon bar's logic on the calculator rig over a memory store: "N11" is a moon, "F" a
/// "FIRST_SCATTER" cell (a scatter that turns into a wolf wild), "S" a plain scatter; three
/// scatters pay 10 free spins. Draws answer the queued integers (clamped to the asked range).
/// </summary>
internal sealed class WolfRig : IDisposable
{
    public const string Tag = "fv_wolfrig";
    public const string Plain = "N5 N6 N7 N5 N6|N6 N7 N5 N6 N7|N7 N5 N6 N7 N5";

    private readonly ToolkitRig toolkit = new();
    private readonly GameServicesScope services = GameServices.Scope();

    public WolfRig(MachineTableType layout = MachineTableType.TABLE_3X5, params int[] draws)
    {
        Store = new MemorySettingsStore();
        PlayerPreferencesWriter.Install(Store, toolkit.Engine.Log);
        GameConfig.Create(new SceneObject("GameConfig"), GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }));
        services.Install(GameAnalytics.Slot, Analytics);
        Calc = new CalcRig(layout, configure: settings =>
        {
            settings.machineTag = Tag;
            settings.data.sideExperiencesConfiguration.hasNightOfTheWolfExperience = true;
            settings.data.heightConfiguration.addedSymbols.Add(new SymbolDimensions(NightOfTheWolfSideExperience.FIRST_SCATTER, 1, 1, 1, OddsData.SYMBOLS.SCATTER));
            settings.data.heightConfiguration.addedSymbols.Add(new SymbolDimensions("NORMAL_11", 1, 1, 1, OddsData.SYMBOLS.NORMAL_11));
        });
        Random = new QueuedRandom(draws);
    }

    public CalcRig Calc { get; }

    public ISettingsStore Store { get; }

    public QueuedRandom Random { get; }

    public RecordingAnalytics Analytics { get; } = new();

    public LogRecorder Log { get; } = new();

    public NightOfTheWolfSideExperience Feature => feature ??= Open();

    private NightOfTheWolfSideExperience? feature;

    /// <summary>A new feature over the same store, as the machine opened again would make it.</summary>
    public NightOfTheWolfSideExperience Open() => new(Calc.Settings, Calc.Calculator, Random, Log.Log);

    public ResultSet Grid(string rows) =>
        Calc.Grid([.. rows.Replace("F", NightOfTheWolfSideExperience.FIRST_SCATTER, StringComparison.Ordinal).Split('|')]);

    /// <summary>One spin of <paramref name="rows"/> at <paramref name="bet"/> per line; its grid.</summary>
    public ResultSet Spin(string rows, long bet = 1)
    {
        var grid = Grid(rows);
        Feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, bet, 0);
        return grid;
    }

    public static NightOfTheWolfSideExperienceResultData Record(ResultSet grid) =>
        Assert.Single(grid.sideExperiencesResultData.OfType<NightOfTheWolfSideExperienceResultData>());

    public static List<NightOfTheWolfSideExperienceSymbolData> Cells(ResultSet grid) =>
        [.. grid.actualSymbolsArray.getResultSymbolsList().SelectMany(c => c!.sideExperiences.OfType<NightOfTheWolfSideExperienceSymbolData>())];

    public void Dispose()
    {
        services.Dispose();
        toolkit.Dispose();
    }
}
