using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.PlayerScreens;
using Frelvik.Game.PlayerScreens.Art;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// What the level-up and loyalty scenes need: the win scenes' services, the banner queue, the build's
/// configuration (its loyalty tiers), offline settings, a player kept for the scene, a loyalty manager
/// over the build's tiers with the given points, and the HUD's and the player's screens' templates.
/// </summary>
internal static class PlayerScreenSceneServices
{
    public static (Player Player, LoyaltyManager Loyalty) Install(SceneObject root, long points)
    {
        var engine = root.Engine;
        WinSceneServices.Install(engine);
        MinimizedScreenManager.Slot.Install(new MinimizedScreenManager());
        var config = GameConfig.Create(new SceneObject("GameConfig", root), GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }));
        if (AppSettingsManager.Slot.ValueOrNull is null)
        {
            AppSettingsManager.Slot.Install(new AppSettingsManager(null));
        }

        if (LevelUpScreens.Slot.ValueOrNull is null)
        {
            LevelUpScreens.Slot.Install(AbstarctLevelUpScreen.Opener);
        }

        PlayerPreferencesWriter.Install(new MemorySettingsStore(), engine.Log);
        MachineHudTemplates.Register(engine);
        LevelUpTemplates.Register(engine);
        LoyaltyTemplates.Register(engine);
        var player = new Player(new ManualWallClock(new DateTime(2026, 12, 27, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(0x10E1));
        player.setLoyaltyPointsAmount(points);
        var loyalty = new SceneObject("LoyaltyManager", root).Add<LoyaltyManager>();
        loyalty.Init(player, config.LOYALTY_CONFIG);
        return (player, loyalty);
    }
}
