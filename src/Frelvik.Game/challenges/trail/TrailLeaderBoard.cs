using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.Trail;

/// <summary>
/// A challenge's friends leaderboard on a trail screen: it asks the game server once per
/// set-up ("trailplayerinformation.php", "GET_CHALLENGE_LEADERBOARD") and fills its
/// <see cref="TrailLeaderBoardGUI"/> from the reply (<see cref="TrailLeaderBoardReply"/>),
/// fetching each row's picture from an http or https address only. A successful Facebook
/// connect empties the list and asks again. A reply or picture that arrives once the screen is
/// gone adds nothing. Loop thread only.
/// </summary>
public sealed partial class TrailLeaderBoard : Component
{
    public const string NO_SCORES = "NO SCORE";
    public const string ACTION = "GET_CHALLENGE_LEADERBOARD";
    public const string FAILED_WARNING = "Failed to get trail player leaderboard information data!";
    public const string INTERACTION_EVENT = "TRAIL_DISPLAY_INTERACTION";
    public const string FACEBOOK_CONNECT = "FACEBOOK_CONNECT";
    public const string FACEBOOK_INVITE_FRIENDS = "FACEBOOK_INVITE_FRIENDS";
    public const string ALERT_NAME = "connect to internet";
    public const string ALERT_TEXT = "Please Connect To Internet\nAnd Try Again";

    private bool buttonsWired;

    public TrailLeaderBoardGUI? leaderBoardGUI { get; set; }

    /// <summary>The download-failed notice's template; nothing here makes it.</summary>
    public SceneObject? downloadFailedPopupPrefab { get; set; }

    public IPlayer? m_Player { get; private set; }

    /// <summary>The challenge the board shows; none before set-up.</summary>
    public TrailChallengesData? challenge { get; private set; }

    /// <summary>The coins the connect button shows.</summary>
    public long m_FBConnectAmountBonus { get; private set; }

    /// <summary>Run after a successful Facebook connect: the caller's callback, then the list emptied and asked for again.</summary>
    public Action? m_onFBConnect { get; private set; }

    /// <summary>What the last reply showed; none before one arrived.</summary>
    public TrailLeaderBoardOutcome? lastOutcome { get; private set; }

    private static bool IsLoggedIn => FacebookManager.Slot.ValueOrNull?.isLoggedIn() == true;

    private bool DidConnectBefore => (m_Player as Player)?.facebookData.didConnectToFB == true;

    /// <summary>Keeps the challenge and player, wires the buttons, prices the connect (the build's multiplier, × the level outside the 2020 economy), sets the buttons and asks for the list.</summary>
    public void setupLeaderBoard(TrailChallengesData challenge, IPlayer? player, Action? onFBConnect)
    {
        ArgumentNullException.ThrowIfNull(challenge);
        this.challenge = challenge;
        m_Player = player;
        if (!buttonsWired && leaderBoardGUI is { } wiring)
        {
            buttonsWired = true;
            wiring.connectButton?.Clicked += ConnectPressed;
            wiring.inviteButton?.Clicked += InvitePressed;
        }

        m_onFBConnect = () =>
        {
            onFBConnect?.Invoke();
            leaderBoardGUI?.cleanLeaderBoard();
            populateLeaderBoard();
        };
        var config = GameConfig.data;
        long bonus = config?.FACEBOOK_CONNECT_REWARD_LEVEL_MULTIPLIER ?? 0;
        if (config?.IS_2020_ECONOMY != true)
        {
            bonus *= player?.getLevel() ?? 1;
        }

        m_FBConnectAmountBonus = bonus;
        leaderBoardGUI?.setFBButtonsState(IsLoggedIn, DidConnectBefore);
        leaderBoardGUI?.setFBCollectAmount(m_FBConnectAmountBonus);
        populateLeaderBoard();
    }

    /// <summary>Sends the leaderboard request; a failure shows the no-connection sign. Without a player nothing is asked (logged).</summary>
    public void populateLeaderBoard()
    {
        if (challenge is not { } data || m_Player is not { } player)
        {
            LogManager.sharedManager.LogWarnning("trail leaderboard: no " + (challenge is null ? "challenge" : "player") + " to ask for");
            return;
        }

        var request = Reporter.getStandardServerRequest(player);
        request.addField("challenge_id", data.id);
        request.addField("trail_id", data.lobbyTag);
        request.addField("score", data.dataPack.accumulated);
        request.addField("action", ACTION);
        if (IsLoggedIn && FacebookManager.Slot.ValueOrNull is { } facebook)
        {
            request.addField("accessToken", facebook.getAccessToken());
        }

        request.sendRequest(Players.Data.PlayerTrailData.TRAIL_PLAYER_INFORMATION_URL, response => onLeaderBoardReply(response.text), _ =>
        {
            if (IsAlive)
            {
                leaderBoardGUI?.setNoInternetConnection();
            }
        });
    }

    /// <summary>
    /// Fills the list from a reply: a row per usable entry (the player's own with its local
    /// score), then the sort, the "NO SCORE" message or the no-connection sign (rows already
    /// added stay). Pictures load by place. Ignored once the board is gone.
    /// </summary>
    public void onLeaderBoardReply(string? text)
    {
        if (!IsAlive || leaderBoardGUI is not { IsAlive: true } gui || challenge is not { } data)
        {
            return;
        }

        LogManager.sharedManager.Log("trailplayerinformation:" + text);
        var local = m_Player?.trailData.getTrailChallengeData(data.id, data.lobbyTag).accumulated ?? data.dataPack.accumulated;
        var (rows, outcome) = TrailLeaderBoardReply.Read(text, local, [.. data.rewardPerTarget.Select(t => t.target)]);
        foreach (var row in rows)
        {
            gui.setLeaderBoardPlayer(row.score, row.name, row.place, row.isSender, row.isFBFriend, row.stars);
            LoadPicture(row);
        }

        lastOutcome = outcome;
        switch (outcome)
        {
            case TrailLeaderBoardOutcome.NoScore:
                gui.setLeaderBoardText(NO_SCORES);
                gui.sortAllPlayersAccordingPlayerScore();
                break;
            case TrailLeaderBoardOutcome.Rows:
                gui.sortAllPlayersAccordingPlayerScore();
                break;
            default:
                gui.setNoInternetConnection();
                LogManager.sharedManager.LogWarnning(FAILED_WARNING);
                break;
        }
    }

    protected override void OnDestroyed()
    {
        if (buttonsWired && leaderBoardGUI is { } gui)
        {
            gui.connectButton?.Clicked -= ConnectPressed;
            gui.inviteButton?.Clicked -= InvitePressed;
        }
    }

    private void LoadPicture(TrailLeaderBoardRow row)
    {
        if (row.image is null)
        {
            return;
        }

        if (!TrailLeaderBoardReply.IsWebAddress(row.image))
        {
            LogManager.sharedManager.LogWarnning("trail leaderboard: a picture address that is no http or https address was not fetched");
            return;
        }

        var place = row.place;
        Content.CachingManager.Slot.ValueOrNull?.LoadImageFromCacheOrWeb(row.image, place, (picture, _) =>
        {
            if (IsAlive && leaderBoardGUI is { IsAlive: true } gui)
            {
                gui.setProfilePicture(picture, place);
            }
        }, null);
    }
}
