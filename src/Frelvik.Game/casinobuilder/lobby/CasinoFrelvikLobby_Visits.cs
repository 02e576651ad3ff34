using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Lobbies.Ports;
using Frelvik.Game.Players.Data;
using Frelvik.Game.UI.Dialogs;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The members leaderboard and the visits to other casinos: the board is fetched after the members
/// post and handed to the open challenges screen; a tapped row's casino is asked for and, when the
/// reply carries it, the visitor stage opens with it behind the casino's stage loader. The guests
/// stop while a visit is asked for and walk again when it fails.
/// </summary>
public partial class CasinoFrelvikLobby
{
    /// <summary>Seconds the loading overlay waits for the leaderboard or a visited casino.</summary>
    public const float SERVER_LOADING_SECONDS = 30f;

    public const string LEADERBOARD_FAILED_TITLE = "Failed to Load Leaderboard";
    public const string LEADERBOARD_FAILED_MESSAGE = "Please check your connection.";
    public const string LEADERBOARD_FAILED_BUTTON = "OK";
    public const string VISIT_TIMEOUT_TITLE = "Timeout";
    public const string VISIT_TIMEOUT_MESSAGE = "Timeout while trying to load the other casino!";
    public const string VISIT_ERROR_TITLE = "Error";
    public const string VISIT_ERROR_MESSAGE = "Error loading the other casino!";
    public const string VISIT_BUTTON = "Okay";

    /// <summary>The resource tag of the HUD: the stage loader, the alerts and the visitor stage's templates come from it.</summary>
    public string HudResourceTag => m_LobbyGUI?.LobbyTag is { Length: > 0 } tag ? tag : lobbyTag.Length > 0 ? lobbyTag : CasinoFrelvikLobbyTemplates.LOBBY_TAG;

    /// <summary>Posts the members count when needed, then fetches the leaderboard and hands it to the open challenges screen.</summary>
    public void DisplayLeaderboard() => MembersServerUpdate(FetchLeaderboard);

    /// <summary>
    /// Visits the casino of <paramref name="player"/>'s row: the guests stop, the casino is asked for
    /// under the loading overlay and, with a usable reply, the visitor stage replaces this one.
    /// Refused (logged, guests walking again) when the build has no stage loader or names no visitor stage.
    /// </summary>
    public void SetupVisitorCasino(LeaderboardPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        m_VisitorsManager?.StopVisitors();
        var visitorStage = VisitorStageName();
        if (visitorStage == null)
        {
            m_VisitorsManager?.ResumeVisitors();
            return;
        }

        if (GameConfig.data?.HAS_STAGE_LOADER != true)
        {
            LogManager.sharedManager.LogWarnning("CasinoFrelvikLobby: the build has no stage loader; the other casino is not visited");
            m_VisitorsManager?.ResumeVisitors();
            return;
        }

        if (m_Player == null)
        {
            LogManager.sharedManager.LogError("CasinoFrelvikLobby: no player to visit another casino with");
            m_VisitorsManager?.ResumeVisitors();
            return;
        }

        var tag = HudResourceTag;
        CasinoLoading.Slot.ValueOrNull?.startLoading(SERVER_LOADING_SECONDS, string.Empty, () => ShowAlert(VISIT_TIMEOUT_TITLE, VISIT_TIMEOUT_MESSAGE, VISIT_BUTTON, tag));
        CasinoService.VisitCasino(m_Player, player._deviceID, player._fbid, reply => OnVisitReply(reply, player, visitorStage, tag));
    }

    /// <summary>The stage at <see cref="m_VisitorLobbyAssetBundle"/> of the build's bundle list; null (logged) when the index lies outside it.</summary>
    public string? VisitorStageName()
    {
        var bundles = GameConfig.data?.ASSET_BUNDLE_CONFIGURATIONS;
        if (bundles == null || m_VisitorLobbyAssetBundle < 0 || m_VisitorLobbyAssetBundle >= bundles.Count)
        {
            LogManager.sharedManager.LogError("CasinoFrelvikLobby: the visitor stage index " + m_VisitorLobbyAssetBundle + " is outside the build's bundle list");
            return null;
        }

        return bundles[m_VisitorLobbyAssetBundle].name;
    }

    private void FetchLeaderboard()
    {
        if (!IsAlive || m_Player == null)
        {
            return;
        }

        CasinoLoading.Slot.ValueOrNull?.startLoading(SERVER_LOADING_SECONDS, string.Empty, null);
        CasinoService.DisplayLeaderboard(m_Player, OnLeaderboardReply, OnLeaderboardFailed);
    }

    private void OnLeaderboardReply(string? replyText)
    {
        CasinoLoading.Slot.ValueOrNull?.stopLoading();
        if (!IsAlive)
        {
            return;
        }

        if (CasinoLeaderboardReply.Read(replyText) is { } board)
        {
            m_LobbyGUI?.DisplayLeaderboard(board, SetupVisitorCasino);
        }
    }

    private void OnLeaderboardFailed()
    {
        CasinoLoading.Slot.ValueOrNull?.stopLoading();
        LogManager.sharedManager.LogError("Leaderboard:: failed to get leaderboard data, error reciving response");
        if (IsAlive)
        {
            ShowAlert(LEADERBOARD_FAILED_TITLE, LEADERBOARD_FAILED_MESSAGE, LEADERBOARD_FAILED_BUTTON, string.Empty);
        }
    }

    private void OnVisitReply(string? replyText, LeaderboardPlayer visited, string visitorStage, string tag)
    {
        CasinoLoading.Slot.ValueOrNull?.stopLoading();
        if (!IsAlive)
        {
            return;
        }

        if (CasinoVisitReply.Read(replyText, visited) is not { } data)
        {
            ShowAlert(VISIT_ERROR_TITLE, VISIT_ERROR_MESSAGE, VISIT_BUTTON, tag);
            m_VisitorsManager?.ResumeVisitors();
            return;
        }

        if (StageLoading.Slot.ValueOrNull is not { } loading)
        {
            LogManager.sharedManager.LogError("CasinoFrelvikLobby: no loading manager to open " + visitorStage);
            m_VisitorsManager?.ResumeVisitors();
            return;
        }

        m_VisitorsManager?.KillVisitors();
        LobbyPorts.App.ValueOrNull?.setPendingStageData(visitorStage, data);
        loading.LoadStage(tag, visitorStage, StageOpenTriggerType.OpenedFromAnotherStage);
    }

    private static void ShowAlert(string title, string message, string button, string tag) =>
        DialogManager.Slot.ValueOrNull?.displayAlert(title, message, button, tag, AlertType.GENERAL, null);
}
