using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Social;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>An accepted machine-room invitation opens the room's machine, downloading its content first when it is missing.</summary>
public sealed partial class FVLobbyGUI
{
    /// <summary>Opens the machine of an accepted room invitation; a stage the build has no bundle of is ignored (logged).</summary>
    public void onJoinSocialRoomPress(string stageName)
    {
        var config = GameConfig.data;
        if (config?.ASSET_BUNDLE_CONFIGURATIONS.Find(b => b.name == stageName) == null)
        {
            LogManager.sharedManager.LogWarnning("FVLobbyGUI: room invitation for " + stageName + ", which this build does not have; ignored");
            return;
        }

        void Join()
        {
            raiseMachinePress(stageName);
            SocialRoomManager.isJoinRoomFromInvitation = true;
        }

        var entry = config.STAGES_REQUIREMENTS.Find(r => r.stageName == stageName);
        if (entry != null && AssetBundleManager.Slot.ValueOrNull is { } bundles && bundles.needToDownloadStage(entry))
        {
            bundles.DownloadAssetBundlesForStage(entry, (_, _) => Join());
            return;
        }

        Join();
    }
}
