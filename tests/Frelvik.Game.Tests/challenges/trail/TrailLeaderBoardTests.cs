/*
 * Follows a challenge's leaderboard from the server's reply to the rows on screen. The first
 * theories call TrailLeaderBoardReply directly, to pin down which friends become rows, their
 * places, their stars and the outcome. The others use the Board helper, which stores a local
 * score, builds and starts a board and lets its own request fail, after which the test hands in a
 * reply by hand. The Rows helper then reads the live rows by height. Player, services, host and
 * collected warnings are shared within one test and set up in the constructor.
 */
using System.Numerics;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Tests.Players;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Challenges.Trail;

/// <summary>A challenge's leaderboard on a headless host: replies into rows, places, stars, the sort, the message and sign, the connect button and its price.</summary>
[Collection(GameStatics.Name)]
public sealed class TrailLeaderBoardTests : IDisposable
{
    /// <summary>
    /// The local score is stored under this tag and the challenge carries the same one; if the two
    /// differed, the board would not find the score.
    /// </summary>
    private const string Tag = "yaltortrail";
    private readonly PlayerStore players = new();
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly HeadlessHost host = new();
    private readonly List<string> warnings = [];

    public TrailLeaderBoardTests()
    {
        var log = LogManager.Over(host.Engine);
        // Collects warnings from before the log is installed, so a test can tell whether a failed
        // reply was reported.
        log.onMessageLogged += (message, _, type) =>
        {
            if (type == LogType.Warning)
            {
                warnings.Add(message);
            }
        };
        services.Install(LogManager.Slot, log).Install(DeviceInfo.Slot, new DeviceInfo("Rig Phone", "rig-unique", "Android OS 14"));
        TrailLeaderBoardArt.Register(host.Engine);
        Player = players.NewPlayer();
    }

    private Player Player { get; }

    /// <summary>
    /// Expected rows read place:name:score:stars, with ME for the player. In the long case a score
    /// of 0, a negative, a missing, a quoted and a too large one (1e12) are dropped, and 120.9 is
    /// cut to 120. Places follow the reply, not the score: F with 120 is second and H with 350
    /// third. In the last case "yes" is not the boolean true, so B stays an ordinary friend.
    /// </summary>
    public static TheoryData<string?, int, string[], TrailLeaderBoardOutcome> Replies => new()
    {
        // The player's own row takes the local score whatever the server sent.
        { """{"success":true,"friends":[{"name":"Ann","is_sender":true,"score":0}]}""", 1200, ["1:ME:1200:3"], TrailLeaderBoardOutcome.Rows },
        { """{"success":true,"friends":[]}""", 1200, [], TrailLeaderBoardOutcome.NoScore },
        // Rows of 0 or without a usable score take no place: the places close up.
        { """{"success":true,"friends":[{"name":"A","score":0},{"name":"B","score":700},{"name":"C","score":"90"},{"name":"D"},{"name":"E","score":-5},{"name":"F","score":120.9},{"name":"G","score":1e12},{"name":"H","score":350,"is_fb_friend":true}]}""", 0, ["1:B:700:3", "2:F:120:1", "3:H:350:2"], TrailLeaderBoardOutcome.Rows },
        // The player's own row without a local score is left out like any other.
        { """{"success":true,"friends":[{"is_sender":true,"score":900},{"name":"B","score":100}]}""", 0, ["1:B:100:1"], TrailLeaderBoardOutcome.Rows },
        { """{"success":false,"friends":[{"name":"B","score":100}]}""", 0, ["1:B:100:1"], TrailLeaderBoardOutcome.NoConnection },
        { """{"success":false,"friends":[]}""", 0, [], TrailLeaderBoardOutcome.NoScore },
        { """{"success":true}""", 500, [], TrailLeaderBoardOutcome.NoConnection },
        { """{"success":true,"friends":{"name":"B"}}""", 500, [], TrailLeaderBoardOutcome.NoConnection },
        { "not json", 500, [], TrailLeaderBoardOutcome.NoConnection },
        { null, 500, [], TrailLeaderBoardOutcome.NoConnection },
        { """{"success":true,"friends":[3,"x",null,{"name":"B","score":300,"is_sender":"yes"}]}""", 0, ["1:B:300:2"], TrailLeaderBoardOutcome.Rows },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_reply_becomes_rows_in_reply_order_with_places_closed_up_and_stars_from_the_first_target(string? reply, int local, string[] rows, TrailLeaderBoardOutcome outcome)
    {
        // Rows and outcome are separate results: a reply with success false can still bring rows
        // along with NoConnection.
        var (read, shown) = TrailLeaderBoardReply.Read(reply, local, [100, 300, 600]);

        Assert.Equal(rows, read.Select(r => $"{r.place}:{(r.isSender ? "ME" : r.name)}:{r.score}:{r.stars}"));
        Assert.Equal(outcome, shown);
    }

    /// <summary>
    /// A target is met when the score equals it, so 100 earns the first star. A score of 450 passes
    /// 100 and 300 but not 600, which makes 2, and no score earns more stars than there are
    /// targets.
    /// </summary>
    [Theory]
    [InlineData(99, 0)]
    [InlineData(100, 1)]
    [InlineData(450, 2)]
    [InlineData(600, 3)]
    [InlineData(5000, 3)]
    public void Stars_count_the_milestones_met_in_order(int score, int stars) =>
        Assert.Equal(stars, TrailLeaderBoardReply.Stars(score, [100, 300, 600]));

    /// <summary>
    /// With 150 the target 100 is met and 300 is not, so counting ends at 1 although the last
    /// target, 120, lies below the score.
    /// </summary>
    [Fact]
    public void Stars_stop_at_the_first_unmet_target_even_when_a_later_one_is_met() =>
        Assert.Equal(1, TrailLeaderBoardReply.Stars(150, [100, 300, 120]));

    /// <summary>
    /// The scheme decides, not the host or the file name. A path without a scheme, an empty string
    /// and null give false instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("https://pictures.example/a.png", true)]
    [InlineData("http://127.0.0.1:5000/p/1.png", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("ftp://pictures.example/a.png", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("pictures/a.png", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_http_and_https_picture_addresses_are_fetched(string? address, bool fetched) =>
        Assert.Equal(fetched, TrailLeaderBoardReply.IsWebAddress(address));

    [Fact]
    public void The_players_own_row_shows_ME_and_its_local_score_and_the_list_is_sorted_highest_first_keeping_the_given_places()
    {
        var board = Board(local: 1200);

        board.onLeaderBoardReply("""{"success":true,"friends":[{"name":"Ann","score":200},{"name":"<color=red>Bob</color>","score":900,"is_fb_friend":true},{"is_sender":true,"name":"Me","score":0}]}""");

        var rows = Rows(board);
        // Places come from the reply, where Ann is 1, Bob 2 and the player 3, while the order on
        // screen comes from the scores. The player's row leads because the local 1200 replaces the
        // 0 that was sent.
        Assert.Equal(["1200:3:ME", "900:2:<color=red>Bob</color>", "200:1:Ann"], rows.Select(r => $"{r.m_Score!.Text}:{r.m_LeaderBoardPlace!.Text}:{r.playerName!.Text}"));
        // Rich text is off for names, so markup inside a friend's name is shown as plain
        // characters and can't style the row.
        Assert.False(rows[1].playerName!.RichText);
        Assert.Equal([TrailLeaderBoardPlayer.ME_INDICATION, TrailLeaderBoardPlayer.FB_FRIEND_INDICATION, TrailLeaderBoardPlayer.USER_INDICATION], rows.Select(r => r.m_indication!.Sprite));
        // Against the targets 100, 300 and 600, scores of 1200 and 900 earn all three stars and
        // 200 earns one.
        Assert.Equal([3, 3, 1], rows.Select(r => r.m_Stars.Count(s => s!.ActiveSelf)));
        Assert.Equal(TrailLeaderBoardArt.ME_AVATAR, rows[0].m_profilePicture!.Sprite);
        Assert.Equal(450f, board.leaderBoardGUI!.UIScrollableArea!.ContentSize.Y);
        Assert.False(board.leaderBoardGUI.loader!.ActiveSelf || board.leaderBoardGUI.noInternetConnection!.ActiveSelf);
    }

    /// <summary>
    /// The sign and the rows don't exclude each other: the last reply reports failure but still has
    /// a friend with a score, so both appear. An empty list in a successful reply is no failure and
    /// gives the message alone.
    /// </summary>
    [Theory]
    [InlineData("""{"success":true,"friends":[]}""", false, false, true)]
    [InlineData("""{"success":true}""", false, true, false)]
    [InlineData("""{"success":false,"friends":[{"name":"B","score":100}]}""", true, true, false)]
    public void The_list_ends_in_rows_the_no_score_message_or_the_no_connection_sign(string reply, bool rows, bool sign, bool message)
    {
        var board = Board(local: 0);

        board.onLeaderBoardReply(reply);

        var gui = board.leaderBoardGUI!;
        Assert.Equal((rows, sign, message, false), (Rows(board).Count > 0, gui.noInternetConnection!.ActiveSelf, gui.leaderBoardTextObject!.ActiveSelf, gui.loader!.ActiveSelf));
        // The wording is compared just when the message is expected.
        Assert.True(!message || gui.leaderBoardText!.Text == TrailLeaderBoard.NO_SCORES);
        // The warning must appear exactly when the sign does. Matching the end of the text leaves
        // room for whatever stands before it in the log line.
        Assert.Equal(sign, warnings.Any(w => w.EndsWith(TrailLeaderBoard.FAILED_WARNING, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_reply_after_the_screen_closed_adds_nothing_and_a_clean_returns_to_loading()
    {
        var board = Board(local: 0);
        board.onLeaderBoardReply("""{"success":true,"friends":[{"name":"B","score":100},{"name":"C","score":50}]}""");
        var gui = board.leaderBoardGUI!;

        gui.cleanLeaderBoard();
        // A frame passes before the rows are counted, so their removal has taken effect.
        host.RunFrames(1);
        Assert.Empty(Rows(board));
        Assert.Equal((0, true), (gui.numberOfPlayers, gui.loader!.ActiveSelf));

        // Destroys the Screen object above the board, then delivers a reply and a picture late.
        // The count was already 0 after the clean, so a 0 at the end shows that the late reply
        // added no row.
        board.Object.Parent!.Destroy();
        host.RunFrames(1);
        board.onLeaderBoardReply("""{"success":true,"friends":[{"name":"B","score":100}]}""");
        gui.setProfilePicture(new Frelvik.Platform.Images.Picture("p", default), 1);

        Assert.Equal(0, gui.numberOfPlayers);
        Assert.Empty(gui.TrailLeaderBoardTexturesDict);
    }

    /// <summary>
    /// The reward sprite and the coins belong to a player who has never connected; one who
    /// connected before gets the plain sprite. The null sprite marks the logged-in row, where the
    /// connect button is hidden and just the swap with invite is checked.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, TrailLeaderBoardGUI.FB_CONNECT_REWARD, true)]
    [InlineData(false, true, true, TrailLeaderBoardGUI.FB_CONNECT, false)]
    [InlineData(true, false, false, null, false)]
    public void The_connect_button_asks_for_the_reward_of_a_first_connect_and_invite_replaces_it_once_logged_in(bool loggedIn, bool connectedBefore, bool connectShown, string? sprite, bool coinsShown)
    {
        var gui = Board(local: 0).leaderBoardGUI!;

        gui.setFBButtonsState(loggedIn, connectedBefore);

        Assert.Equal((connectShown, !connectShown), (gui.connectButton!.Object.ActiveSelf, gui.inviteButton!.Object.ActiveSelf));
        if (sprite != null)
        {
            Assert.Equal(sprite, gui.connectButton.Object.Get<SpriteView>()!.Sprite);
            Assert.Equal(coinsShown, gui.coinsAmountObject!.ActiveSelf);
        }
    }

    /// <summary>
    /// Level 20 times 1000 gives 20,000, shown as "20K". With the app in the 2020 economy list the
    /// level drops out and the multiplier alone, 1000, is the amount.
    /// </summary>
    [Theory]
    [InlineData(false, 20, 1000, 20_000L, "20K")]
    [InlineData(true, 20, 1000, 1000L, "1K")]
    [InlineData(false, 3, 1_000_000, 3_000_000L, "3M")]
    public void The_connect_amount_is_the_multiplier_times_the_level_outside_the_2020_economy(bool economy2020, int level, int multiplier, long amount, string shown)
    {
        // The app id must equal the entry in the list for the economy case to apply. Configuration
        // and level are set before Board, because the amount is worked out by the time it returns.
        services.Install(GameConfig.Slot, new GameConfig(new GameConfigValues
        {
            app_id = "frelvikparty",
            facebookConnectRewardLevelMultiplier = multiplier,
            m_2020EconomyList = economy2020 ? new AppIdList { "frelvikparty" } : new AppIdList(),
        }));
        Player.setLevel(level);

        var board = Board(local: 0);

        Assert.Equal(amount, board.m_FBConnectAmountBonus);
        Assert.Equal(shown, board.leaderBoardGUI!.FBCoinsAmountText!.Text);
    }

    public void Dispose()
    {
        // Takes things down in the reverse order of the field initialisers: host, services, then
        // the player store.
        host.Dispose();
        services.Dispose();
        players.Dispose();
    }

    // A started board for a three-target challenge whose stored score is <paramref name="local"/>; its request fails (no server here).
    private TrailLeaderBoard Board(int local)
    {
        // The score must be stored before setupLeaderBoard, under the same challenge id and tag as
        // the challenge built below.
        Player.trailData.setTrailChallengeAccumulatedScore("challenge_7", Tag, local);
        // The board hangs under a screen object of its own, so a test can close the screen by
        // destroying the board's parent.
        var screen = new SceneObject("Screen");
        var board = TrailLeaderBoardArt.Build(host.Engine, screen, Vector3.Zero, 10);
        host.RunFrames(1);
        var challenge = new TrailChallengesData
        {
            id = "challenge_7",
            lobbyTag = Tag,
            rewardPerTarget = [new(100, 1), new(300, 2), new(600, 3)],
        };
        board.setupLeaderBoard(challenge, Player, null);
        // The request fails with no server here: its failure lands before the reply each test hands in.
        host.RunFrames(2);
        return board;
    }

    // The rows top to bottom.
    private static List<TrailLeaderBoardPlayer> Rows(TrailLeaderBoard board) =>
        [.. board.leaderBoardGUI!.Content!.Children.Where(c => c.IsAlive).Select(c => c.Get<TrailLeaderBoardPlayer>()!).OrderByDescending(r => r.Object.LocalPosition.Y)];
}
