using Frelvik.Game.App.Content;
using Frelvik.Game.App.Network;
using Frelvik.Game.App.Startup;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Social;

namespace Frelvik.Game.Tests;

/// <summary>
/// What every game test may read without installing it, installed once when its test assembly loads
/// (each one's <c>TestBaseline</c>): the built-in content, an offline settings holder, a log manager without an engine, the
/// club limits, the game's features' factory the spin services build with, the reel, director and displayer tables, the challenges' machine parts, and its odds requester over
/// HTTP (the engine's own tests record their polls in the odds service). Tests that need their own instances open a scope, which puts these back when it ends.
/// </summary>
internal static class TestServices
{
    internal static void InstallBaseline()
    {
        ResourceManager.Slot.Install(new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { GraphCatalog = GraphKinds.Catalog() });
        AppSettingsManager.Slot.Install(new AppSettingsManager(null));
        LogManager.Slot.Install(new LogManager(null, () => DateTime.MinValue));
        SocialClubManager.Slot.Install(new SocialClubManager());
        SocialPlayerManager.Slot.Install(new SocialPlayerManager());
        GameSideExperienceFactory.Install();
        Frelvik.Game.CasinoBuilder.Model.CasinoTasks.Install();
        GameSideExperienceTables.Install();
        Challenges.InMachine.ChallengeFeatureFactory.Install();
        ServerOddsRequester.Install();
    }
}
