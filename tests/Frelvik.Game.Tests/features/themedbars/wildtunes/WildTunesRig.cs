using Frelvik.Game.Features.ThemedBars.WildTunes;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;
using ScriptedRandom = Frelvik.Game.Tests.Features.Wilds.ScriptedRandom;

namespace Frelvik.Game.Tests.Features.ThemedBars.WildTunes;

/// <summary>
/// The wild-tunes bar of fv_goldentreasure over a memory store, spun by hand: each spin lands a
/// chosen number of bar keys (and maybe a scatter) on the main machine's grid.
/// </summary>
internal sealed class WildTunesRig
{
    public const string Tag = "fv_goldentreasure";
    public const long Bet = 10;
    public const long Stake = Bet * 20;

    public WildTunesRig(MemorySettingsStore? store = null, IRandomSource? random = null)
    {
        Store = store ?? new MemorySettingsStore();
        PlayerPreferencesWriter.Install(Store, new EngineLog());
        Settings = BuiltInMachines.Load(Tag, Logs.Log).Settings;
        Random = random ?? new ScriptedRandom();
        Feature = WildTunesCompositeSideExperience.ForMachine(Settings, Random, Logs.Log)!;
    }

    public MemorySettingsStore Store { get; }

    public LogRecorder Logs { get; } = new();

    public MachineSettings Settings { get; }

    public IRandomSource Random { get; }

    public WildTunesCompositeSideExperience Feature { get; }

    /// <summary>The last spin's composite result.</summary>
    public CompositeSpinResult? Last { get; private set; }

    /// <summary>
    /// One spin as the composite service plays it: the machines the feature asks for spin (at its
    /// bet when it changes the bet), the main machine (when among them) showing <paramref name="keys"/> bar symbols.
    /// </summary>
    public CompositeSpinResult Spin(int keys, int scatterFreeSpins = 0, long bet = Bet)
    {
        Feature.beforeResultCalculation();
        if (Feature.shouldChangeBet(bet, default))
        {
            bet = Feature.getNewBet(bet);
        }

        var results = new Dictionary<int, ISpinResult>();
        foreach (var id in Feature.getActiveMachinesIDs())
        {
            var main = new SpinResult(Grid(id == 0 ? keys : 0));
            if (id == 0 && scatterFreeSpins > 0)
            {
                main.hasScatter = true;
                main.freeSpins = scatterFreeSpins;
            }

            results[id] = main;
        }

        var composite = new CompositeSpinResult(Grid(0));
        foreach (var (id, result) in results)
        {
            composite.serviceToResultDict[id] = result;
        }

        var stake = bet * Feature.getActiveMachinesIDs().Sum(id => Settings.MACHINE_SETTINGS_LIST[id].NUMBER_OF_LINES);
        Feature.afterResultCalculation(composite, bet, stake);
        Last = composite;
        return composite;
    }

    /// <summary>Spins full grids of keys until the next spin can fill the bar, then fills it exactly.</summary>
    public CompositeSpinResult FillBar()
    {
        while (WildTunesCompositeSideExperience.REQUIRED_NUMBER_OF_SYMBOLS - Feature.barCollection > 15)
        {
            Spin(15);
        }

        return Spin(WildTunesCompositeSideExperience.REQUIRED_NUMBER_OF_SYMBOLS - Feature.barCollection);
    }

    /// <summary>The composite grid's wild-tunes record of the last spin, or none.</summary>
    public WildTunesCompositeSideExperienceResultData? StageRecord =>
        Last?.resultSet.GetSideExperiencesResultData().OfType<WildTunesCompositeSideExperienceResultData>().SingleOrDefault();

    /// <summary>The main machine's wild-tunes record of the last spin, or none.</summary>
    public WildTunesCompositeSideExperienceResultData? BarRecord =>
        Last is { } last && last.hasResultForID(0)
            ? last.getResultForID(0).resultSet.GetSideExperiencesResultData().OfType<WildTunesCompositeSideExperienceResultData>().SingleOrDefault()
            : null;

    /// <summary>A 3 × 5 grid of plain symbols with <paramref name="keys"/> bar symbols from the top-left, column by column.</summary>
    public ResultSet Grid(int keys)
    {
        var set = new ResultSet(Settings.HEIGHT_CONFIGURATION, Settings.GetMachineTableDimensions(Logs.Log), Logs.Log);
        var columns = new string?[5][];
        var left = keys;
        for (var c = 0; c < 5; c++)
        {
            columns[c] = new string?[3];
            for (var r = 0; r < 3; r++)
            {
                columns[c][r] = left-- > 0 ? WildTunesCompositeSideExperience.BAR_SYMBOL : "NORMAL_1";
            }
        }

        set.setActualSymbols(columns);
        return set;
    }
}
