using Frelvik.Game.App.Configuration;
using Frelvik.Game.Features.Collect.SideBar;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.Tests.Machines.Wins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Features.Collect.SideBar;

/// <summary>
/// The side bar feature over a memory store that outlives the features made on it, so a second
/// feature reads what the first stored, as the next visit to the machine would. Grids are five
/// reels of three cells written as codes: "1".."8" NORMAL_1..8, "W" wild, "S" scatter.
/// </summary>
internal sealed class SideBarRig : IDisposable
{
    public const string Tag = "fv_sidebartest";

    private readonly GameServicesScope services = GameServices.Scope();

    public SideBarRig(Action<SymbolSideBarConfiguration>? configure = null, int lines = 25)
    {
        Host = new HeadlessHost();
        GameConfig.Create(new SceneObject("GameConfig"), GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }));
        PlayerPreferencesWriter.Install(Store, Logs.Log);
        configure?.Invoke(Configuration);
        Lines = lines;
    }

    public HeadlessHost Host { get; }

    public MemorySettingsStore Store { get; } = new();

    public LogCapture Logs { get; } = new();

    public RecordingAnalytics Analytics { get; } = new();

    public SymbolSideBarConfiguration Configuration { get; } = new();

    public int Lines { get; }

    /// <summary>A feature on the store as it stands, with the candidate targets and draws given.</summary>
    public SymbolSideBarSideExperience Open(IEnumerable<string>? candidates = null, IRandomSource? random = null) =>
        new(Tag, candidates, Configuration, Lines, random ?? new SeededRandom(5), Logs.Log, Analytics);

    /// <summary>Stores <paramref name="target"/> as the bar's target, as an earlier visit would have.</summary>
    public void StoreTarget(string target) =>
        PlayerPreferencesWriter.SetString(SymbolSideBarSideExperience.CURRENT_SYMBOL_TO_COLLECT + Tag, target);

    public static ResultSet Grid(params string[] reels)
    {
        var grid = new ResultSet(GridFixtures.Symbols(), TestMachines.Dimensions(3, 3, 3, 3, 3), new EngineLog());
        grid.setActualAndVisibleSymbols([.. reels.Select(r => r.Select(Item).ToArray())]);
        return grid;
    }

    public static string Item(char code) => code switch
    {
        'W' => "WILD",
        'S' => "SCATTER",
        'B' => "BONUS",
        _ => "NORMAL_" + code,
    };

    /// <summary>One paid spin of <paramref name="stake"/> (no tax) on <paramref name="feature"/>, with the spin service's completion.</summary>
    public static (ResultSet Grid, long Paid) Spin(SymbolSideBarSideExperience feature, long stake, bool freeSpin = false, params string[] reels)
    {
        var grid = Grid(reels);
        feature.ModifyResultSetBeforeCalculation(grid, 1, false, freeSpin, stake / 25, 0);
        feature.ModifyResultSetAfterCalculation(grid, freeSpin ? 0 : stake, false, 0, stake, stake);
        long paid = 0;
        if (feature.canCompleteExperience())
        {
            paid = feature.getReward();
            feature.Reset();
        }

        return (grid, paid);
    }

    public static SymbolSideExperienceData Record(ResultSet grid) =>
        grid.GetSideExperiencesResultData().OfType<SymbolSideBarSideExperienceResultData>().Single().data;

    public string? Stored(string key, bool tagInFront = false) =>
        PlayerPreferencesWriter.HasKey(tagInFront ? key : key + Tag, tagInFront ? Tag : null)
            ? PlayerPreferencesWriter.GetString(tagInFront ? key : key + Tag, tagInFront ? Tag : null)
            : null;

    public void Dispose()
    {
        Logs.Dispose();
        Host.Dispose();
        services.Dispose();
    }
}
