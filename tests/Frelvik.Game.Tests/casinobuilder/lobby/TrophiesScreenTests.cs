/*
 * Drives the trophies screen inside a HUD rig by simulated button clicks and frames, then reads
 * back its rows, tabs, scroll area and closing state. xUnit builds a new instance for each test
 * case, so the rig, the recording analytics and the service scope are fresh every time. A test
 * starts with Open, which fills the screen from a Chapter and runs one frame; the ranks tests then
 * hand a leaderboard reply to DisplayLeaderboard. Requests the screen makes of the HUD are read
 * from rig.Heard, and its close reports from analytics.Tags.
 */
using System.Globalization;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Tests.Machines.Wins;

namespace Frelvik.Game.Tests.CasinoBuilder.Lobbies;

/// <summary>
/// The trophies screen opened by the HUD from its built-in template: the task rows' places and
/// scrolling, the done rows leaving after the slide-in, the coming-soon layer, the ranks tab's
/// rows and own casino, the visit, the tabs, closing, and the task dialog.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class TrophiesScreenTests : IDisposable
{
    private readonly CasinoHudRig rig = new();
    private readonly RecordingAnalytics analytics = new();
    private readonly GameServicesScope scope;

    /// <summary>
    /// Field initialisers run before this body, so the rig already exists when the scope opens. The
    /// recorder has to be in its slot before a test closes the screen, or the close report would
    /// not reach analytics.Tags.
    /// </summary>
    public TrophiesScreenTests() => scope = GameServices.Scope().Install(GameAnalytics.Slot, analytics);

    /// <summary>
    /// Undoes the setup in reverse: the scope was opened after the rig, so it goes first.
    /// </summary>
    public void Dispose()
    {
        scope.Dispose();
        rig.Dispose();
    }

    /// <summary>
    /// With 5 tasks the rows stand at 0, -100, -200, -300 and -400, and the content is 500 high.
    /// With 4 the area is disabled and its content height is 0, not 400.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(7, true)]
    public void Rows_stand_a_hundred_apart_and_scroll_only_past_four(int open, bool scrolls)
    {
        var screen = Open(Chapter(open), []);

        Assert.Equal(Enumerable.Range(0, open).Select(i => -100f * i), screen.m_ChallengeDisplays.Select(r => r.Object.LocalPosition.Y));
        Assert.Equal(Enumerable.Range(0, open).Select(i => "t" + i), screen.m_ChallengeDisplays.Select(r => r.ChallengeID));
        Assert.Equal(scrolls, screen.m_ScrollableArea!.Enabled);
        Assert.Equal(scrolls ? 100f * open : 0f, screen.m_ScrollableArea.ContentSize.Y);
        Assert.Same(screen.m_ChallengeDisplays[0], screen.getFirstChallengeRow());
        Assert.All(screen.m_ChallengeDisplays, row => Assert.Same(screen.m_MessageContainer, row.Object.Parent));
    }

    /// <summary>
    /// Starts from six rows, enough to enable scrolling, and moves the scroll to 150 so that the
    /// reset to 0 can be seen; two rows then fall under the limit and disable the area.
    /// </summary>
    [Fact]
    public void A_refill_with_fewer_rows_resets_the_scroll_and_locks_it()
    {
        var screen = Open(Chapter(6), []);
        var area = screen.m_ScrollableArea!;
        area.Scroll = new System.Numerics.Vector2(0f, 150f);

        screen.UpdateChallengesScreen(Chapter(2), []);

        Assert.Equal((false, 0f), (area.Enabled, area.Scroll.Y));
        Assert.Equal(2, screen.m_ChallengeDisplays.Count);
    }

    [Fact]
    public void A_task_done_since_the_last_opening_leaves_after_the_slide_in_and_the_open_rows_keep_their_places()
    {
        var chapter = Chapter(3);
        var done = chapter.ChallengesList[2];
        // A completed task gets a row only because it is also passed to Open as just done; the row
        // then stays until its completion mark has played.
        done.CasinoMissionData.Complete(DateTime.UnixEpoch);
        var pressed = new List<string>();
        var screen = Open(chapter, [done], node => pressed.Add(node.CasinoChallengeNodeID));
        // A copy is needed, because the screen's own list loses the finished row and the test must
        // still reach it to check that it was destroyed.
        var rows = screen.m_ChallengeDisplays.ToList();
        Assert.Equal([0f, -100f, -200f], rows.Select(r => r.Object.LocalPosition.Y));
        Assert.Equal([rows[2]], screen.m_CompletedChallengeDisplays);

        // The slide-in takes 0.5 s and the wait 0.3 s: the mark has not started before.
        rig.Run(0.7);
        Assert.Equal(System.Numerics.Vector3.Zero, rows[2].m_ChallengeCompleteSprite!.Object.LocalScale);
        rig.Run(0.3);
        // After 1.0 s in all, the row has left the completed list; its destruction and the
        // remaining places are checked only at 2.8 s.
        Assert.Empty(screen.m_CompletedChallengeDisplays);
        rig.Run(1.8);

        Assert.False(rows[2].IsAlive);
        Assert.Equal(rows.Take(2), screen.m_ChallengeDisplays);
        Assert.Equal([0f, -100f], screen.m_ChallengeDisplays.Select(r => r.Object.LocalPosition.Y));
        // The click shows that the surviving first row still reports its own task after the list
        // has shrunk.
        rows[0].playButton!.SimulateClick();
        Assert.Equal(["t0"], pressed);
    }

    /// <summary>
    /// Once no task is open, even one passed as just done gets no row, unlike in a chapter that
    /// still has open tasks.
    /// </summary>
    [Fact]
    public void A_chapter_without_open_tasks_shows_coming_soon_without_rows_and_its_play_closes_then_plays_once()
    {
        var chapter = Chapter(2);
        foreach (var node in chapter.ChallengesList)
        {
            node.CasinoMissionData.Complete(DateTime.UnixEpoch);
        }

        var screen = Open(chapter, [chapter.ChallengesList[1]]);
        Assert.True(screen.comingSoonLayer!.ActiveSelf);
        Assert.Empty(screen.m_ChallengeDisplays);
        Assert.Equal("The Grand Opening", screen.m_Title!.Text);
        Assert.Equal(TrophiesScreenArt.CHAPTER, screen.m_EventSprite!.Sprite);

        // The second click lands on a screen that is already closed, so a single "spin" and a
        // single report prove that it is ignored.
        screen.m_ComingSoonPlay!.SimulateClick();
        screen.m_ComingSoonPlay.SimulateClick();

        Assert.True(screen.IsClosed);
        Assert.Null(rig.Gui.getTrophiesScreen());
        Assert.Equal(["spin"], rig.Heard);
        Assert.Equal([TrophiesScreen.CLOSE_EVENT], analytics.Tags);
        // Closing takes effect at once for IsClosed and for the HUD's getter, but the object
        // itself is only expected to be gone after more frames.
        rig.Run(1);
        Assert.False(screen.IsAlive);
    }

    /// <summary>
    /// Three requests to close, by button, back and button again, must add up to one Closed event
    /// and one report.
    /// </summary>
    [Fact]
    public void The_close_and_back_buttons_report_and_close_once()
    {
        var screen = Open(Chapter(1), []);
        var closed = 0;
        screen.Closed += _ => closed++;

        screen.m_CloseButton!.SimulateClick();
        screen.onBackButtonPress();
        screen.m_CloseButton.SimulateClick();

        Assert.Equal((1, 1), (closed, analytics.Tags.Count()));
        Assert.True(screen.M_Screen!.isClosing);
    }

    // Columns: top casinos, the player's rank, the rows listed, the own row's index (−1: none).
    [Theory]
    [InlineData(10, "3", 10, 2)]
    [InlineData(10, "12", 11, 10)]
    [InlineData(10, "10", 10, 9)]
    [InlineData(10, "0", 10, -1)]
    [InlineData(10, "-2", 10, -1)]
    [InlineData(10, "\"first\"", 10, -1)]
    [InlineData(0, "1", 1, 0)]
    public void The_ranks_tab_lists_the_top_casinos_and_marks_the_players_own(int top, string rank, int rows, int own)
    {
        var screen = Open(Chapter(2), []);

        // A rank inside the list marks the row at rank minus one: 10 of 10 gives index 9 and no
        // extra row. A rank beyond it appends the player: 12 after ten casinos gives 11 rows, own
        // index 10. Zero, negative or non-numeric ranks mark and add nothing.
        screen.DisplayLeaderboard(Board(top, rank), _ => { });

        Assert.Equal(eTrophiesContext.RANK, screen.m_CurrentContext);
        Assert.Empty(screen.m_ChallengeDisplays);
        Assert.Equal(rows, screen.m_LeaderboardUsers.Count);
        Assert.Equal(Enumerable.Range(0, rows).Select(i => -100f * i), screen.m_LeaderboardUsers.Select(r => r.Object.LocalPosition.Y));
        Assert.Equal(Enumerable.Range(0, rows).Select(i => i == own), screen.m_LeaderboardUsers.Select(r => r.playerBackground!.ActiveSelf));
        // Other casinos' rows need both the plain background and the button active; for the own
        // row it is enough that they are not both active.
        Assert.Equal(Enumerable.Range(0, rows).Select(i => i != own), screen.m_LeaderboardUsers.Select(r => r.background!.ActiveSelf && r.button!.Object.ActiveSelf));
        Assert.Equal(rows > 4, screen.m_ScrollableArea!.Enabled);
    }

    [Fact]
    public void A_casinos_row_shows_its_name_as_plain_text_its_members_and_rank()
    {
        var screen = Open(Chapter(1), []);

        // Members and rank are quoted here but bare numbers in Board, so the reader has to take
        // both forms. The tags in the name must stay visible, hence the check that rich text is
        // off.
        screen.DisplayLeaderboard(CasinoLeaderboardReply.Read("""{"topPlayers":[{"name":"<b>Ana</b>","members":"12","rank":"1","device_id":"c1","fbid":""}]}"""), null);

        var row = screen.m_LeaderboardUsers.Single();
        Assert.Equal(("<b>Ana</b>, 12", false, "#1"), (row.userText!.Text, row.userText.RichText, row.rankText!.Text));
    }

    /// <summary>
    /// The Closed handler copies the tags as they are when it fires, so the first entry proves that
    /// the report came before the close, and the list order proves that the visit came after. The
    /// tap on the third casino comes too late to count.
    /// </summary>
    [Fact]
    public void Tapping_another_casino_closes_the_screen_with_its_report_then_visits_once()
    {
        var screen = Open(Chapter(1), []);
        var heard = new List<string>();
        screen.Closed += _ => heard.Add("closed " + string.Join(' ', analytics.Tags));
        screen.DisplayLeaderboard(Board(3, "2"), player => heard.Add("visit " + player._deviceID));

        screen.m_LeaderboardUsers[0].button!.SimulateClick();
        screen.m_LeaderboardUsers[2].button!.SimulateClick();

        Assert.Equal(["closed " + TrophiesScreen.CLOSE_EVENT, "visit c0"], heard);
    }

    [Fact]
    public void Without_a_visit_a_tap_on_a_casino_leaves_the_screen_open()
    {
        var screen = Open(Chapter(1), []);
        screen.DisplayLeaderboard(Board(3, "2"), null);

        screen.m_LeaderboardUsers[0].button!.SimulateClick();

        Assert.False(screen.IsClosed);
        Assert.Empty(analytics.Tags);
    }

    /// <summary>
    /// The story click at the start and the second ranks click hit the tab already shown, so only
    /// one "ranks" is heard. The test supplies the reply itself. Going back to the story tab
    /// restores both task rows without a request in rig.Heard.
    /// </summary>
    [Fact]
    public void A_tab_asks_for_its_content_only_when_the_other_tab_is_shown()
    {
        var screen = Open(Chapter(2), []);

        screen.m_StoryButton!.SimulateClick();
        screen.m_CasinoRankButton!.SimulateClick();
        screen.DisplayLeaderboard(Board(3, "9"), null);
        screen.m_CasinoRankButton.SimulateClick();
        screen.m_StoryButton.SimulateClick();

        Assert.Equal(["ranks"], rig.Heard);
        Assert.Equal(eTrophiesContext.CHALLENGES, screen.m_CurrentContext);
        Assert.Empty(screen.m_LeaderboardUsers);
        Assert.Equal(2, screen.m_ChallengeDisplays.Count);
    }

    [Fact]
    public void The_dialog_closes_first_then_runs_its_action_once()
    {
        Open(Chapter(1), []);
        var heard = new List<string>();
        ChallengeScreenDialog? dialog = null;
        // The action reads the dialog variable only when it runs, by which time it is assigned;
        // declaring it as null first lets the lambda refer to it. Here the close button, not the
        // labelled one, sets off the action.
        dialog = rig.Gui.OpenChallengesScreenDialog("Not enough diamonds,\nComplete challenges to earn more!", "Play", () => heard.Add("play closing " + dialog!.m_Screen!.isClosing))!;
        rig.Host.RunFrames(1);
        Assert.Equal(("Not enough diamonds,\nComplete challenges to earn more!", "Play"), (dialog.m_MessageText!.Text, dialog.m_ButtonText!.Text));

        dialog.m_CloseButton!.SimulateClick();
        dialog.m_CloseButton.SimulateClick();
        rig.Run(0.5);

        Assert.Equal(["play closing True"], heard);
        Assert.False(dialog.IsAlive);
    }

    private static CasinoChallengesChapter Chapter(int tasks) => new()
    {
        ChapterID = "chapter_not_drawn",
        Title = "The Grand Opening",
        ChallengesList = [.. Enumerable.Range(0, tasks).Select(i => ChallengeRowDisplayTests.Task("t" + i, 100 * (i + 1), 0))],
    };

    // A reply of top casinos c0, c1, … and the player with the given rank (JSON text: a number or a quoted word).
    private static CasinoLeaderboardReply Board(int top, string rank)
    {
        // Doubled braces come out of string.Format as single ones. For i = 2 the row is "Casino 2"
        // with 98 members, rank 3 and id c2.
        var rows = Enumerable.Range(0, top).Select(i => string.Format(CultureInfo.InvariantCulture, """{{"name":"Casino {0}","members":{1},"rank":{2},"device_id":"c{0}","fbid":""}}""", i, 100 - i, i + 1));
        var text = "{\"topPlayers\":[" + string.Join(',', rows) + "],\"player\":{\"name\":\"Me\",\"members\":5,\"rank\":" + rank + ",\"device_id\":\"me\",\"fbid\":\"\"}}";
        return CasinoLeaderboardReply.Read(text)!;
    }

    /// <summary>
    /// Tests should keep the returned screen, since the HUD's getter gives null once it has closed.
    /// Without onClicked, presses on a task's play button are ignored.
    /// </summary>
    private TrophiesScreen Open(CasinoChallengesChapter chapter, List<CasinoChallengeNode> justDone, Action<CasinoChallengeNode>? onClicked = null)
    {
        rig.Gui.OpenChallengesScreen(chapter, justDone, [], onClicked ?? (_ => { }));
        rig.Host.RunFrames(1);
        return rig.Gui.getTrophiesScreen()!;
    }
}
