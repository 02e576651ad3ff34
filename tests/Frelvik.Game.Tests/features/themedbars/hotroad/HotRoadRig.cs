using Frelvik.Game.App.Configuration;
using Frelvik.Game.Features.ThemedBars.HotRoad;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.Machines.Wins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;
using ScriptedRandom = Frelvik.Game.Tests.Features.Wilds.ScriptedRandom;

namespace Frelvik.Game.Tests.Features.ThemedBars.HotRoad;

/// <summary>
/// The hot-road bar's logic on the calculator rig's 5 × 3 grid (three scatters pay 10 free spins)
/// over a memory store: rewards of 3 extra spins (weight 50), 2 (weight 30) and a bet multiplier
/// (weight 20), so a scripted draw of 0 gives 3, 60 gives 2 and 90 the multiplier. <see cref="Spin"/>
/// runs a spin's hooks in the service's order.
/// </summary>
internal sealed class HotRoadRig : IDisposable
{
    public const int THREE = 0;
    public const int TWO = 60;
    public const int MULTIPLIER = 90;

    public static readonly string[] Scatters = ["S N5 N6 N7 N8", "N6 S N8 N6 N7", "N7 N8 S N7 N1"];

    public static readonly string[] NoScatter = ["N2 N5 N6 N7 N8", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7"];

    private readonly ToolkitRig toolkit = new();
    private readonly GameServicesScope services = GameServices.Scope();

    public HotRoadRig(Action<HotRoadExperienceConfigutarions>? configure = null, ISettingsStore? store = null)
    {
        Store = store ?? new MemorySettingsStore();
        PlayerPreferencesWriter.Install(Store, toolkit.Engine.Log);
        GameConfig.Create(new SceneObject("GameConfig"), GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }));
        services.Install(GameAnalytics.Slot, Analytics);
        Calc = new CalcRig(configure: settings =>
        {
            settings.machineTag = "fv_hotroadrig";
            var bar = settings.data.sideExperiencesConfiguration.HotRoadExperienceConfigutarions;
            bar.HasHotRoadExperience = true;
            bar.rewards =
            [
                new() { weight = 50, type = RewardFromSymbolSideExperienceConfiguration.RewardType.FREE_SPINS, Value = 3 },
                new() { weight = 30, type = RewardFromSymbolSideExperienceConfiguration.RewardType.FREE_SPINS, Value = 2 },
                new() { weight = 20, type = RewardFromSymbolSideExperienceConfiguration.RewardType.BET_MULTIPLIER, Value = 5 },
            ];
            configure?.Invoke(bar);
        });
    }

    public CalcRig Calc { get; }

    public ISettingsStore Store { get; }

    public RecordingAnalytics Analytics { get; } = new();

    public ScriptedRandom Random { get; } = new();

    public LogRecorder Log { get; } = new();

    public HotRaodBonusSideExperience Feature => feature ??= Open();

    private HotRaodBonusSideExperience? feature;

    /// <summary>A new feature over the same store, as the machine opened again would make it.</summary>
    public HotRaodBonusSideExperience Open() =>
        HotRaodBonusSideExperience.ForMachine(new SideExperienceCreationContext(Calc.Settings, Calc.Calculator, Random, Log.Log))
        ?? throw new InvalidOperationException("the rig's bar was not created");

    /// <summary>
    /// One spin of <paramref name="rows"/> at <paramref name="bet"/>: the bet hook with its follow-up
    /// kind, the calculation, and the feature's hooks; a scatter's reward draw answers
    /// <paramref name="draw"/>. The grid, the result and the extra free spins the feature granted.
    /// </summary>
    public (ResultSet Grid, ISpinResult Result, int Extra) Spin(string[] rows, int draw = THREE, long bet = 1, bool inFreeSpins = false, int owed = 0)
    {
        var followUp = inFreeSpins ? FOLLOW_UP_SPIN_TYPE.SCATTER_SPIN : FOLLOW_UP_SPIN_TYPE.NONE;
        if (Feature.shouldChangeBet(bet, followUp))
        {
            bet = Feature.getNewBet(bet);
        }

        Random.QueueInts(draw);
        var grid = Calc.Grid(rows);
        Feature.ModifyResultSetBeforeCalculation(grid, 1, false, inFreeSpins, bet, owed);
        var result = Calc.Calculate(grid, bet);
        grid.hasScatter = result.hasScatter;
        Feature.ModifyWinningSymbolsCombinationWinsAfterCalculation(result.lineWinsList, result.specialWins);
        Feature.ModifyResultSetAfterCalculation(grid, inFreeSpins ? 0 : bet * 25, false, result.winAmount, bet * 25, bet * 25);
        var extra = Feature.canCompleteExperience() ? Feature.GetAdditionalFreeSpins() : 0;
        Feature.Reset();
        LastBet = bet;
        return (grid, result, extra);
    }

    /// <summary>The bet the last spin was played at.</summary>
    public long LastBet { get; private set; }

    public static List<HotRoadExperienceResultData> Records(ResultSet grid) =>
        [.. grid.GetSideExperiencesResultData().OfType<HotRoadExperienceResultData>()];

    public static HotRoadExperienceResultData Scatter(ResultSet grid) =>
        Records(grid).Single(r => r.WinPosition == SideExperienceWinPosition.BEFORE_SCATTER_DISPLAY);

    public void StoreCount(string text) => PlayerPreferencesWriter.SetString(HotRaodBonusSideExperience.HOT_ROAD_KEY, text);

    public void Dispose()
    {
        services.Dispose();
        toolkit.Dispose();
    }
}
