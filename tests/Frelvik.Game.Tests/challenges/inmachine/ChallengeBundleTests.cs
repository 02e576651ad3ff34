/*
 * Loads the challenge prefabs of each trail machine's stage through the resource manager and
 * checks which components they carry. The service scope, host, game config and trail templates are
 * all in place before the first load. A flag worked out from the trail's own challenges then
 * decides, machine by machine, which bar and complete screen to expect. After the loop the symbol
 * machine's settings must also name sprites for its wild.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Challenges.InMachine;
using Frelvik.Game.Challenges.Screens;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Challenges.InMachine;

/// <summary>
/// The build's trail machine stages find their challenge parts through the bundles they require:
/// the wild-collecting machine its symbol bar and simple complete screen, every other the dial and
/// the trail complete screen; all of them the description and instructions screens.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class ChallengeBundleTests
{
    [Fact]
    public void Every_trail_machine_stage_finds_its_side_bar_and_screens_and_the_symbol_machine_its_own()
    {
        using var services = GameServices.Scope();
        using var host = new HeadlessHost(seed: 1, frameSeconds: 0.05);
        GameConfig.Create(new Frelvik.Platform.Core.SceneObject("GameConfig"), GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }));
        ChallengeTrailTemplates.Register(host.Engine);
        var trail = FVTrailContent.Build();

        foreach (var machine in FVTrailContent.Machines)
        {
            var bar = ResourceManager.sharedManager.LoadPrefab(ChallengeDisplayer.PROGRESS_BAR_TEMPLATE, machine + TrailStages.STAGE_SUFFIX);
            // All is true for an empty sequence too, so a trail machine left without challenges
            // would count as a symbol machine and fail the next check, unless it is SYMBOL_MACHINE
            // itself.
            var symbols = trail.challenges.Where(c => c.machine == machine).All(c => c.type == Frelvik.Game.Challenges.eChallengeType.SYMBOL_COLLECTION_CHALLENGE);

            Assert.Equal(machine == FVTrailContent.SYMBOL_MACHINE, symbols);
            Assert.NotNull(bar);
            Assert.Equal(symbols, bar.Get<ChallengeProgressBar>() != null);
            Assert.Equal(!symbols, bar.Get<TrailChallengeProgressBarAnimator>() != null);
            var complete = ResourceManager.sharedManager.LoadPrefab(ChallengeDisplayer.COMPLETE_SCREEN_TEMPLATE, machine + TrailStages.STAGE_SUFFIX);
            // A prefab that fails to load gives null in both checks of this pair; as one of the
            // two always expects a component, a missing screen still fails.
            Assert.Equal(symbols, complete?.GetInChildren<ChallengeCompleteScreen>() != null);
            Assert.Equal(!symbols, complete?.GetInChildren<TrailChallengeCompleteScreen>() != null);
            Assert.NotNull(ResourceManager.sharedManager.LoadPrefab(ChallengeDisplayer.DESCRIPTION_SCREEN_TEMPLATE, machine + TrailStages.STAGE_SUFFIX)?.GetInChildren<ChallengeDetailsDisplay>());
            Assert.NotNull(ResourceManager.sharedManager.LoadPrefab(ChallengeOpenScreen.PREFAB_NAME, machine + TrailStages.STAGE_SUFFIX)?.GetInChildren<ChallengeOpenScreen>());
        }

        var settings = BuiltInMachines.Load(FVTrailContent.SYMBOL_MACHINE, host.Engine.Log).Settings;
        // A null list is turned into an empty one, so missing and empty sprite names fail alike.
        Assert.NotEmpty(settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(OddsData.SYMBOLS.WILD, host.Engine.Log) ?? []);
    }
}
