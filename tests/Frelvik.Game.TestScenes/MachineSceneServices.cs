using Frelvik.Game.App.Configuration;
using Frelvik.Game.App.Startup;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Theme;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.Themes.LineWins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The services a machine's engine and reels read, each installed only when the host has none (a
/// scene run inside the game keeps the game's): economy settings, build configuration, the feature
/// factory and the reel, director and displayer tables, the device, the odds requests and the lobby's
/// first-time question.
/// </summary>
public static class MachineSceneServices
{
    public static void InstallMissing(string deviceId)
    {
        if (GameConfig.data is null)
        {
            GameConfig.Create(new SceneObject("GameConfig"), GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }));
        }

        // The economy settings read the build's economy when made, so they come after the configuration.
        if (AppSettingsManager.Slot.ValueOrNull is null)
        {
            AppSettingsManager.Slot.Install(new AppSettingsManager(null));
        }

        if (SideExperienceFactories.Slot.ValueOrNull is null)
        {
            GameSideExperienceFactory.Install();
        }

        if (ReelSideExperienceTables.Slot.ValueOrNull is null)
        {
            GameSideExperienceTables.InstallReels();
        }

        if (SideExperienceDirectorTable.Slot.ValueOrNull is null)
        {
            GameSideExperienceTables.InstallDirectors();
        }

        if (SideExperienceDisplayerTable.Slot.ValueOrNull is null)
        {
            GameSideExperienceTables.InstallDisplayers();
        }

        if (Frelvik.Game.Features.Framework.ChallengeFeatures.Slot.ValueOrNull is null)
        {
            Frelvik.Game.Challenges.InMachine.ChallengeFeatureFactory.Install();
        }

        if (DeviceInfo.Slot.ValueOrNull is null)
        {
            DeviceInfo.Slot.Install(new DeviceInfo("Scene viewer", deviceId, Environment.OSVersion.VersionString));
        }

        if (OddsRequesters.Slot.ValueOrNull is null)
        {
            OddsRequesters.Slot.Install(new ReelsDemoOdds());
        }

        if (LobbyFirstTimeExperienceQuestion.Slot.ValueOrNull is null)
        {
            LobbyFirstTimeCoinMachineQuestion.Install();
        }

        if (LineWinThemes.Slot.ValueOrNull is null)
        {
            ThemeLineWins.Install();
        }
    }
}
