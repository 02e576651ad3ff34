using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.PlayerScreens.Art;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// What the social widget scenes need: the camera and backdrop, the shared social templates with the
/// loyalty badges, offline settings, a loyalty program of seven tiers (so every avatar shows its
/// tier's badge) and a social service of the scene's own (it binds no player, so it asks for nothing).
/// </summary>
internal static class SocialWidgetSceneServices
{
    public static SocialPlayerManager Install(SceneObject root)
    {
        var engine = root.Engine;
        SceneSetup.CameraAndBackdrop(root);
        LogManager.Slot.Install(LogManager.Over(engine));
        PlayerPreferencesWriter.Install(new MemorySettingsStore(), engine.Log);
        if (GameConfig.Slot.ValueOrNull is null)
        {
            GameConfig.Create(new SceneObject("GameConfig", root), GameConfigLoader.BuiltIn());
        }

        if (AppSettingsManager.Slot.ValueOrNull is null)
        {
            AppSettingsManager.Slot.Install(new AppSettingsManager(null));
        }

        SocialTemplates.Register(engine, () => LoyaltyArt.Sheet(engine));
        var player = new Player(new ManualWallClock(new DateTime(2026, 12, 27, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(0x50C1));
        string[] names = ["Bronze", "Silver", "Gold", "Platinum", "Emerald", "Ruby", "Onyx"];
        new SceneObject("LoyaltyManager", root).Add<LoyaltyManager>().Init(player, new LoyaltyConfig
        {
            IsEnabled = true,
            Tiers = [.. names.Select((n, i) => new LoyaltyTierData { Index = i, Name = n, LoyaltyPointsRequired = i * 1_000 })],
        });
        var social = new SocialPlayerManager(engine.Random);
        SocialPlayerManager.Slot.Install(social);
        social.Me.Name = "Dana";
        social.Me.Profile_pic_id = 6;
        return social;
    }

    /// <summary>A player of the scenes: stock avatar <paramref name="picture"/>, tier <paramref name="tier"/> and the rest as given.</summary>
    public static SocialPlayer Player(int id, string name, int picture, int tier, int level, bool online = false, long balance = 0) => new()
    {
        social_player_id = id,
        Unique_device_id = "pub-" + id,
        Name = name,
        Profile_pic_id = picture,
        Tier_index = tier,
        Level = level,
        Is_online = online,
        Balance = balance,
        SocialPlayerType = SocialPlayerType.PLAYER_FRIEND,
    };
}
