using Frelvik.Game.App.Configuration;
using Frelvik.Game.Features.BoardGames.Medusa;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.Machines.Wins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Features.BoardGames.Medusa;

/// <summary>
/// The medusa trail's logic on the calculator rig over a memory store: "N1" is a medusa, "W" a
/// wild, "S" a scatter, "B" a bonus, "J" a jackpot. Draws answer the queued integers (clamped to
/// the asked range, the lower bound once the queue is empty). 25 lines.
/// </summary>
internal sealed class MedusaRig : IDisposable
{
    public const string Plain = "N5 N6 N7 N5 N6|N6 N7 N5 N6 N7|N7 N5 N6 N7 N5";

    private readonly ToolkitRig toolkit = new();
    private readonly GameServicesScope services = GameServices.Scope();

    public MedusaRig(MachineTableType layout = MachineTableType.TABLE_3X5, params int[] draws)
    {
        Store = new MemorySettingsStore();
        PlayerPreferencesWriter.Install(Store, toolkit.Engine.Log);
        GameConfig.Create(new SceneObject("GameConfig"), GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }));
        services.Install(GameAnalytics.Slot, Analytics);
        Calc = new CalcRig(layout, configure: settings =>
        {
            settings.machineTag = "fv_medusarig";
            settings.data.sideExperiencesConfiguration.medusaExperienceConfiguration.hasMedusaExperience = true;
        });
        Random = new QueuedRandom(draws);
    }

    public CalcRig Calc { get; }

    public ISettingsStore Store { get; }

    public QueuedRandom Random { get; }

    public RecordingAnalytics Analytics { get; } = new();

    public LogRecorder Log { get; } = new();

    public MedusaSideExperience Feature => feature ??= Open();

    private MedusaSideExperience? feature;

    /// <summary>The stored text of a trail whose every tile is empty but <paramref name="tiles"/>.</summary>
    public static string Trail(params (int Tile, int Code)[] tiles)
    {
        var trail = new int[MedusaSideExperience.TRAIL_LENGTH];
        foreach (var (tile, code) in tiles)
        {
            trail[tile] = code;
        }

        return MedusaSideExperience.TrailText(trail);
    }

    /// <summary>Stores a trail, a position on it and a chest, as a player who played before has them.</summary>
    public void Save(int position, string trail, long chest = 0)
    {
        PlayerPreferencesWriter.SetInt(MedusaSideExperience.POSITION_IN_TRAIL, position);
        PlayerPreferencesWriter.SetString(MedusaSideExperience.REWARDS_DICTIONARY, trail);
        PlayerPreferencesWriter.SetString(MedusaSideExperience.LAST_CHEST_REWARD, chest.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>A new feature over the same store, opened as the machine opening would; the opening's grid.</summary>
    public ResultSet Open(out MedusaSideExperience opened)
    {
        opened = new MedusaSideExperience(Calc.Settings, Random, Log.Log);
        var grid = Calc.Grid(Plain.Split('|'));
        opened.addSideExperienceInitialData(grid);
        feature = opened;
        return grid;
    }

    private MedusaSideExperience Open()
    {
        Open(out var opened);
        return opened;
    }

    public ResultSet Grid(string rows) => Calc.Grid(rows.Split('|'));

    /// <summary>One spin of <paramref name="rows"/> at <paramref name="bet"/> per line, with the calculator's win between the hooks; its grid.</summary>
    public ResultSet Spin(string rows = Plain, long bet = 1, bool freeSpin = false, long? winAmount = null)
    {
        var grid = Grid(rows);
        Feature.ModifyResultSetBeforeCalculation(grid, 1, false, freeSpin, bet, 0);
        var result = Calc.Calculate(grid, bet);
        Feature.ModifyWinningSymbolsCombinationWinsAfterCalculation(result.lineWinsList, result.specialWins);
        Feature.ModifyResultSetAfterCalculation(grid, bet * 25, false, winAmount ?? result.winAmount, bet * 25, bet * 25);
        LastResult = result;
        return grid;
    }

    public Frelvik.Game.SpinEngine.Spins.SpinResult? LastResult { get; private set; }

    public static MedusaSideExperienceResultData? Record(ResultSet grid) =>
        grid.sideExperiencesResultData.OfType<MedusaSideExperienceResultData>().SingleOrDefault();

    /// <summary>The grid as text in the rig's tokens, rows split by "|".</summary>
    public static string Text(ResultSet grid)
    {
        var cells = grid.actualSymbols;
        var rows = cells.Max(c => c!.Length);
        return string.Join('|', Enumerable.Range(0, rows).Select(row => string.Join(' ', cells.Select(reel => Token(reel![row]!.itemIdentifier)))));
    }

    public static List<MedusaSideExperienceSymbolData> Cells(ResultSet grid) =>
        [.. grid.actualSymbolsArray.getResultSymbolsList().SelectMany(c => c!.sideExperiences.OfType<MedusaSideExperienceSymbolData>())];

    public string Stored(string key) => PlayerPreferencesWriter.GetString(key);

    public int StoredPosition() => PlayerPreferencesWriter.GetInt(MedusaSideExperience.POSITION_IN_TRAIL);

    private static string Token(string item) => item switch
    {
        "WILD" => "W",
        "SCATTER" => "S",
        "BONUS" => "B",
        "JACKPOT" => "J",
        _ when item.StartsWith("NORMAL_", StringComparison.Ordinal) => "N" + item["NORMAL_".Length..],
        _ => item,
    };

    public void Dispose()
    {
        services.Dispose();
        toolkit.Dispose();
    }
}
