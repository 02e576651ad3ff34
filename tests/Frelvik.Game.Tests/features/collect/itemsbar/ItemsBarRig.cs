using Frelvik.Game.Features.Collect.ItemsBar;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.Machines.Wins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;
using ScriptedRandom = Frelvik.Game.Tests.Features.Wilds.ScriptedRandom;

namespace Frelvik.Game.Tests.Features.Collect.ItemsBar;

/// <summary>
/// The items bar's logic on the calculator rig's 5 × 3 grid over a memory store and this build's
/// configuration: the set "coin", "crown", "ruby" carried by N1 (which pays three of a kind), a
/// factor of 0.5, and scripted item draws (each integer answers the index of the spin's item).
/// <see cref="Spin"/> runs a spin's hooks in the service's order.
/// </summary>
internal sealed class ItemsBarRig : IDisposable
{
    public static readonly string[] Items = ["coin", "crown", "ruby"];

    private readonly ToolkitRig toolkit = new();
    private readonly GameServicesScope services = GameServices.Scope();

    public ItemsBarRig(Action<MachineSettings>? configure = null, ISettingsStore? store = null)
    {
        Store = store ?? new MemorySettingsStore();
        PlayerPreferencesWriter.Install(Store, toolkit.Engine.Log);
        GameConfig.Create(new SceneObject("GameConfig"), GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }));
        services.Install(GameAnalytics.Slot, Analytics);
        Calc = new CalcRig(configure: settings =>
        {
            settings.machineTag = "fv_itemsrig";
            var bar = settings.data.sideExperiencesConfiguration.collectableSymbolSideBarSideExperienceConfiguration;
            bar.hasCollectableSymbolSideBarSideExperience = true;
            bar.winAmountFactor = 0.5f;
            bar.collectableSymbolName = "NORMAL_1";
            bar.collectableItemsNames = Items;
            configure?.Invoke(settings);
        });
    }

    public CalcRig Calc { get; }

    public ISettingsStore Store { get; }

    public RecordingAnalytics Analytics { get; } = new();

    public ScriptedRandom Random { get; } = new();

    public LogRecorder Log { get; } = new();

    public CollectableSymbolSideBarSideExperience Feature => feature ??= Open();

    private CollectableSymbolSideBarSideExperience? feature;

    /// <summary>A new feature over the same store, as the machine opened again would make it.</summary>
    public CollectableSymbolSideBarSideExperience Open() => new(Calc.Settings, Calc.Calculator, Random, Log.Log);

    /// <summary>One spin of <paramref name="grid"/> whose item draw answers <paramref name="draw"/>, staking <paramref name="stake"/>; the feature's reward.</summary>
    public long Spin(ResultSet grid, int draw, long stake = 25)
    {
        Random.QueueInts(draw);
        Feature.ModifyResultSetBeforeCalculation(grid, 1, false, stake == 0, 1, 0);
        var result = Calc.Calculate(grid);
        Feature.ModifyResultSetAfterCalculation(grid, stake, false, result.winAmount, 25, 25);
        return Feature.canCompleteExperience() ? Feature.getReward() : 0;
    }

    public string Stored(string key) => PlayerPreferencesWriter.GetString(key, CollectableSymbolSideBarSideExperience.TAG + Calc.Settings.machineTag);

    public void Write(string key, string value) => PlayerPreferencesWriter.SetString(key, value, CollectableSymbolSideBarSideExperience.TAG + Calc.Settings.machineTag);

    public int Reports => Analytics.Events.Count(e => e.Tag == CollectableSymbolSideBarSideExperience.COLLECTED_EVENT);

    public void Dispose()
    {
        services.Dispose();
        toolkit.Dispose();
    }
}
