using Frelvik.Game.App.Configuration;
using Frelvik.Game.Challenges.InMachine;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Challenges.InMachine;

/// <summary>The build's trail machine stages find their challenge side bar through the bundles they require: the wild-collecting machine its symbol bar, every other the dial.</summary>
[Collection(GameStatics.Name)]
public sealed class ChallengeBundleTests
{
    [Fact]
    public void Every_trail_machine_stage_finds_the_dial_and_the_symbol_machine_its_symbol_bar()
    {
        using var services = GameServices.Scope();
        using var host = new HeadlessHost(seed: 1, frameSeconds: 0.05);
        GameConfig.Create(new Frelvik.Platform.Core.SceneObject("GameConfig"), GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }));
        ChallengeTrailTemplates.Register(host.Engine);
        var trail = FVTrailContent.Build();

        foreach (var machine in FVTrailContent.Machines)
        {
            var bar = ResourceManager.sharedManager.LoadPrefab(ChallengeDisplayer.PROGRESS_BAR_TEMPLATE, machine + TrailStages.STAGE_SUFFIX);
            var symbols = trail.challenges.Where(c => c.machine == machine).All(c => c.type == Frelvik.Game.Challenges.eChallengeType.SYMBOL_COLLECTION_CHALLENGE);

            Assert.Equal(machine == FVTrailContent.SYMBOL_MACHINE, symbols);
            Assert.NotNull(bar);
            Assert.Equal(symbols, bar.Get<ChallengeProgressBar>() != null);
            Assert.Equal(!symbols, bar.Get<TrailChallengeProgressBarAnimator>() != null);
        }

        var settings = BuiltInMachines.Load(FVTrailContent.SYMBOL_MACHINE, host.Engine.Log).Settings;
        Assert.NotEmpty(settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(OddsData.SYMBOLS.WILD, host.Engine.Log) ?? []);
    }
}
