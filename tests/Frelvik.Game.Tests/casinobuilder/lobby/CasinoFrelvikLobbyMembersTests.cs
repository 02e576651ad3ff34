using Frelvik.Game.Players.Data;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Tests.CasinoBuilder.Lobbies;

/// <summary>
/// The members count on the server's casino leaderboard: posted when the player arrives and every
/// 30 seconds while it changed, counted as posted only once the server took it, so a failed post
/// is tried again on the next round.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoFrelvikLobbyMembersTests : IDisposable
{
    private const string PostFailed = "Leaderboard: failed to POST player, error receiving response";
    private readonly CasinoStageRig rig = new();

    // A chapter of the player's own with no task: the start completes no first task, whose
    // members would change the count these tests follow.
    public CasinoFrelvikLobbyMembersTests() => rig.Casino.CasinoChallengesChaptersList.Add(new CasinoChallengesChapter { ChapterID = "mine" });

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_count_goes_up_when_the_player_arrives_and_again_only_after_it_changed()
    {
        rig.Casino.Members = 12;
        var lobby = rig.Open();
        rig.Sync.RunUntilSent();
        Assert.Equal(12, lobby._prevMembers);
        Assert.Equal(12, BoardMembers());

        rig.RunSeconds(31);
        Assert.Null(rig.Engine.Find("ServerRequest"));

        rig.Casino.Members = 41;
        rig.RunSeconds(30);
        rig.Sync.RunUntilSent();

        Assert.Equal(41, lobby._prevMembers);
        Assert.Equal(41, BoardMembers());
    }

    [Fact]
    public void A_failed_post_leaves_the_count_unposted_and_the_next_round_posts_it_again()
    {
        rig.Casino.Members = 7;
        rig.Sync.StopServer();
        var lobby = rig.Open();
        rig.Sync.RunUntil(() => rig.Errors.Count(e => e.EndsWith(PostFailed, StringComparison.Ordinal)) == 1);
        Assert.Equal(-1, lobby._prevMembers);

        rig.RunSeconds(30);
        rig.Sync.RunUntil(() => rig.Errors.Count(e => e.EndsWith(PostFailed, StringComparison.Ordinal)) == 2);

        Assert.Equal(-1, lobby._prevMembers);
    }

    [Fact]
    public void The_routine_ends_with_the_stage()
    {
        rig.Casino.Members = 3;
        rig.Open();
        rig.Sync.RunUntilSent();
        rig.Leave();

        rig.Casino.Members = 4;
        rig.RunSeconds(31);

        Assert.Null(rig.Engine.Find("ServerRequest"));
        Assert.Equal(3, BoardMembers());
    }

    // The members the server's board holds for the rig's player.
    private long BoardMembers()
    {
        string? reply = null;
        CasinoService.DisplayLeaderboard(rig.Player, text => reply = text, () => reply = "failed");
        rig.Sync.RunUntil(() => reply != null);
        var own = JsonTree.ParseObject(reply, out _)!.ReadObject("player")!;
        return long.Parse(own.ReadString("members"), System.Globalization.CultureInfo.InvariantCulture);
    }
}
