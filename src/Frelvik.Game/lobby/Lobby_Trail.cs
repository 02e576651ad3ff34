using Frelvik.Game.Challenges;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Social;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Lobbies;

public partial class Lobby
{
    public const string PLAYER_CARD_SCREEN_NAME = "PlayerCardScreen";
    public const string PLAYER_CARD_SCREEN_TAG = "fv_shared_social";

    /// <summary>The trail found on the lobby object, or none.</summary>
    public ITrailManager? m_trailManager { get; private set; }

    /// <summary>The lobby carries a trail manager (a trail lobby).</summary>
    protected bool hasTrailManager => m_trailManager != null;

    /// <summary>
    /// A trail lobby sets its trail up: the loading animation's end, the trail's data, its
    /// Facebook connect reward (only for a player who had never connected when the trail was set
    /// up), a challenge's payload coming back, its chapters, and the machines it opens through the
    /// lobby's opener.
    /// </summary>
    public void setupTrail()
    {
        m_trailManager = Object.Get<ITrailManager>();
        if (m_trailManager is not { } trail || player is not { } owner)
        {
            return;
        }

        onLoadingAnimationComplete.Add(trail.onLoadingaAnimationComplete);
        trail.setupTrail(lobbyGUI, this, owner.trailData, owner, lobbyStageSettings);
        var connectedBefore = owner.facebookData.didConnectToFB;
        trail.onFBConnect = () => onFacebookConnectDone(connectedBefore ? 0 : GameConfig.data?.getFBConnectRewardForPlayer(owner) ?? 0);
        if (stageData is { } returned && returned.getStageDataType() == eStageDataType.CHALLENGE_RESPONSE)
        {
            trail.resolveStageData(returned);
        }

        trail.setTrailChapters();
        trail.onStageOpen += onTrailStageOpen;
    }

    /// <summary>The trail's own player card: queued, then reported as opened from the trail.</summary>
    public void onSocialPlayerCardButtonPressFromTrail(IGUIExtension extension)
    {
        var template = Content.ResourceManager.sharedManager.LoadPrefab(PLAYER_CARD_SCREEN_NAME, PLAYER_CARD_SCREEN_TAG);
        if (template == null)
        {
            Kernel.Logging.LogManager.sharedManager.LogError("could not open the player card from the trail: template " + PLAYER_CARD_SCREEN_NAME + " is missing");
            return;
        }

        addPauseLauncherWithPrefab(template, screen => setupTrailPlayerCard(screen, extension));
        FVSocialReporter.Instance.rep_OPEN_PROFILE_CARD(SocialReport.MyProfile, SocialReport.Trail);
    }

    // The card sits under the lobby screen where it was made, on the profile of the player's own
    // social profile, with the trail's effects and the product bar's card button told of its changes.
    private void setupTrailPlayerCard(Screen screen, IGUIExtension? extension)
    {
        if (lobbyGUI != null)
        {
            screen.Object.SetParent(lobbyGUI.Object, true);
        }

        if (screen.Object.GetInChildren<PlayerCardScreen>() is not { } card)
        {
            LogManager.sharedManager.LogError("Lobby: the player card screen carries no player card; it shows nobody");
            return;
        }

        card.Construct(SocialPlayerManager.Instance().Me, PlayerCardTab.PROFILE, localPlayer: player);
        card.m_guiExtension = extension;
        if ((lobbyGUI as Gui.FVLobbyGUI)?.m_SocialPlayerCardComponent is { } button)
        {
            card.onUpdatePic += button.OnPicUpdate;
            card.connectToFBReward += button.OnConnectToFBReward;
        }

        SocialPlayerManager.Instance().UpdatePlayerCardOpenedFromExternalSource(card);
    }

    private void onTrailStageOpen(string stageName, Player opener, object sender) => m_stageOpener?.startOpenStageRequest(stageName, opener, sender);

    private void unsubscribeTrail()
    {
        if (m_trailManager is { } trail)
        {
            trail.onStageOpen -= onTrailStageOpen;
            onLoadingAnimationComplete.Remove(trail.onLoadingaAnimationComplete);
        }
    }

    private void trailAndMissionsDownloadStarted(string stageName)
    {
        m_trailManager?.onStageDownloadStarted(stageName);
        m_DailyMissionsManager?.onStageDownloadStarted(stageName);
    }

    private void trailAndMissionsDownloadProgress(string stageName, float progress)
    {
        m_trailManager?.onDownloadProgressChange(stageName, progress);
        m_DailyMissionsManager?.onStageDownloadProgress(stageName, progress);
    }

    private void trailAndMissionsDownloadCompleted(string stageName, bool succeeded, string message)
    {
        m_trailManager?.onDownloadCompleted(stageName, succeeded, message);
        m_DailyMissionsManager?.onStageDownloadCompleted(stageName, succeeded);
    }

    private void trailSynced() => m_trailManager?.onSyncFromServer();
}
