using Frelvik.Game.App.Configuration;
using Frelvik.Game.App.Startup;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.App;

/// <summary>A stage that records what the root gives it; it may take the back key.</summary>
internal sealed class TestStage : AbstractStage
{
    public string StageName { get; set; } = "teststage";

    public bool HandlesBack { get; set; }

    public int BackPresses { get; private set; }

    public Player? Player { get; private set; }

    /// <summary>The stage data it held when the player arrived (initialisation order: data, player, trigger).</summary>
    public IStageData? DataAtPlayer { get; private set; }

    public StageOpenTriggerType? Trigger { get; private set; }

    /// <summary>A build of two built-in stages, "teststage" first, each holding a shared bundle and one of its own.</summary>
    public static GameConfigValues Build(params string[] stages)
    {
        var values = GameConfigLoader.BuiltIn();
        values.AssetBundles = [.. stages.Select(s => new AssetBundleConfiguration { name = s, version = 0 })];
        values.stageRequirements = [.. stages.Select(s => new StageRequirements { stageName = s, requiredAssetBundles = ["shared", s] })];
        return values;
    }

    public static void Register(Engine engine, string name, bool handlesBack = false) =>
        engine.Templates.Register(AppEnvironment.STAGE_TEMPLATE_NAME, () =>
        {
            var root = new SceneObject(name);
            root.Add(new TestStage { StageName = name, HandlesBack = handlesBack });
            return root;
        }, name);

    public override string getStageName() => StageName;

    public override void setPlayer(Player player)
    {
        Player = player;
        DataAtPlayer = stageData;
    }

    public override void setOpenTriggerType(StageOpenTriggerType trigger) => Trigger = trigger;

    public override bool OnBackButtonPress()
    {
        BackPresses++;
        return HandlesBack;
    }
}
