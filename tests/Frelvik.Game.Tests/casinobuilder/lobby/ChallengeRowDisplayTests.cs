/*
 * Checks a task row built from its template: what its button says, how it follows a running timer,
 * how a done row leaves, and which icon it picks. Task makes a node with a cost and a timer, Row
 * sets up a row for it and runs one frame, and the mission data then pushes time changes to the
 * row through events. Complete starts the timer and UpdateTimeLeft moves it to a given moment, so
 * countdowns are driven by passed-in times and not by the real clock. Only the animations need the
 * rig's frames.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.CasinoBuilder.Lobbies;

/// <summary>A task row from its built-in template: the button's cost, word or countdown, the done mark, the icon and the tap.</summary>
[Collection(GameStatics.Name)]
public sealed class ChallengeRowDisplayTests : IDisposable
{
    /// <summary>
    /// A fixed moment for the timers to start at; the tests add seconds to it to move time on.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly CasinoHudRig rig = new();

    public void Dispose() => rig.Dispose();

    // Columns: cost, paid, timer seconds (0: none), seconds left when shown, the button's text, the coin shown, the text's left margin.
    [Theory]
    [InlineData(0L, false, 0, 0, "Do It", false, -40f)]
    [InlineData(1500L, false, 0, 0, "1,500", true, 0f)]
    [InlineData(2500000000L, false, 0, 0, "2,500,000,000", true, 0f)]
    [InlineData(1500L, true, 0, 0, "Finish", false, -40f)]
    [InlineData(1500L, true, 300, 125, "02:05", false, 0f)]
    [InlineData(50L, true, 7200, 3909, "1:05:09", false, 0f)]
    [InlineData(50L, true, 300, 0, "Finish", false, -40f)]
    public void The_button_shows_the_cost_do_it_the_time_left_or_finish(long cost, bool paid, int timer, int left, string text, bool coin, float margin)
    {
        var node = Task("t1", cost, timer);
        if (paid)
        {
            node.CasinoMissionData.Complete(Now);
            // Places the clock so that the wanted time remains: a timer of 300 with 125 left is
            // read 175 seconds after the start and shows 02:05. Complete has to come first, as it
            // sets the start this is measured from.
            node.CasinoMissionData.UpdateTimeLeft(Now.AddSeconds(timer - left));
        }

        var row = Row(node, false);

        // The margin goes with the text: words without the coin sit at -40, while a cost beside
        // the coin and a countdown sit at 0.
        Assert.Equal((text, coin, margin), (row.buttonText!.Text, row.coinIcon!.ActiveSelf, row.ButtonTextMargin));
        Assert.Equal(("t1", "Build the bar"), (row.ChallengeID, row.headerText!.Text));
    }

    /// <summary>
    /// Hours are counted in whole and do not roll over into days: 90,061 seconds is 25 × 3,600 +
    /// 61, so 25:01:01. Below one hour the hour part is left out and the minutes keep two digits.
    /// </summary>
    [Theory]
    [InlineData(270, "04:30")]
    [InlineData(3909, "1:05:09")]
    [InlineData(59, "00:59")]
    [InlineData(3600, "1:00:00")]
    [InlineData(90061, "25:01:01")]
    public void The_time_text_pads_minutes_and_seconds_and_puts_whole_hours_in_front(int seconds, string text) =>
        Assert.Equal(text, ChallengeRowDisplay.TimeText(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// The text is read right after each push with no frame between, so the row must update within
    /// the event itself.
    /// </summary>
    [Fact]
    public void A_running_timed_task_counts_down_each_push_then_shows_finish_and_stops_listening()
    {
        var node = Task("t1", 50, 2);
        var mission = node.CasinoMissionData;
        mission.Complete(Now);
        mission.UpdateTimeLeft(Now);
        var row = Row(node, false);
        var shown = new List<string> { row.buttonText!.Text };

        for (var second = 1; second <= 2; second++)
        {
            mission.UpdateTimeLeft(Now.AddSeconds(second));
            shown.Add(row.buttonText.Text);
        }

        // A late push after the end must not bring the countdown back; a row still listening would
        // show 00:40 here.
        mission.TimeLeft = TimeSpan.FromSeconds(40);

        Assert.Equal(["00:02", "00:01", "Finish"], shown);
        Assert.Equal("Finish", row.buttonText.Text);
        Assert.Equal(-40f, row.ButtonTextMargin);
    }

    /// <summary>
    /// The node lives on after its row. If the destroyed row still listened, the push at 30 seconds
    /// would turn its text from 01:00 to 00:30.
    /// </summary>
    [Fact]
    public void A_destroyed_row_no_longer_hears_the_timer()
    {
        var node = Task("t1", 50, 60);
        node.CasinoMissionData.Complete(Now);
        node.CasinoMissionData.UpdateTimeLeft(Now);
        var row = Row(node, false);
        row.Object.Destroy();
        rig.Host.RunFrames(1);

        node.CasinoMissionData.UpdateTimeLeft(Now.AddSeconds(30));

        Assert.Equal("01:00", row.buttonText!.Text);
    }

    /// <summary>
    /// The mark is active from the start but has zero scale, so it stays invisible until the
    /// animation grows it. At 1.1 seconds it is full size and the exit callback has not run; by 1.8
    /// seconds the row has faded and reported itself once.
    /// </summary>
    [Fact]
    public void A_done_row_has_no_play_button_and_its_mark_pops_in_before_the_row_fades_out()
    {
        var row = Row(Task("t1", 10, 0), true);
        var mark = row.m_ChallengeCompleteSprite!.Object;
        Assert.False(row.playButton!.Object.ActiveSelf);
        Assert.Equal((true, Vector3.Zero), (mark.ActiveSelf, mark.LocalScale));
        var left = new List<ChallengeRowDisplay>();

        row.PlayCompleteAndExitAnimation(left.Add);
        rig.Run(1.1);
        Assert.Equal(Vector3.One, mark.LocalScale);
        Assert.Empty(left);
        rig.Run(0.7);

        Assert.Equal([row], left);
        Assert.Equal(0f, row.headerText!.Tint.A, 3);
    }

    /// <summary>
    /// The row puts no limit on presses, so two clicks give two calls with the same node. Guarding
    /// against repeats is left to the callback.
    /// </summary>
    [Fact]
    public void The_play_button_hands_the_task_to_the_callback_each_press()
    {
        var node = Task("t1", 10, 0);
        var pressed = new List<CasinoChallengeNode>();
        var row = Row(node, false, pressed.Add);

        row.playButton!.SimulateClick();
        row.playButton.SimulateClick();

        Assert.Equal([node, node], pressed);
    }

    // Columns: the task's icon, the icons the bundle holds, the sprite shown (empty: the row's own).
    // With neither the icon nor the default loaded, the built-in icons are baked and the default shows.
    [Theory]
    [InlineData("icon_bar", "icon_bar Logo_Default", "icon_bar")]
    [InlineData("", "icon_bar Logo_Default", "Logo_Default")]
    [InlineData("icon_pool", "Logo_Default", "Logo_Default")]
    [InlineData("icon_pool", "", "Logo_Default")]
    public void The_icon_comes_from_the_icons_bundle_or_its_default(string icon, string bundle, string shown)
    {
        // An empty bundle column gives no names here, because empty entries are removed; otherwise
        // one nameless icon would be baked.
        var baked = bundle.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Bakes a plain dot under each listed name. The pictures are alike because the test
        // compares sprite names, not what they show.
        SpriteBakes.Bake(rig.Engine, ChallengeRowDisplay.ICONS_BUNDLE, "Icons", baked.Select(name => (name, new Vector2(8f, 8f), (Action<SceneObject>)(root => SceneArt.Shape(root, "Dot", ShapeKind.Ellipse, new Vector2(8f, 8f), Color.White)))), string.Empty);
        var node = Task("t1", 10, 0);
        node.icon = icon;

        var row = Row(node, false);

        Assert.Equal(shown.Length == 0 ? TrophiesScreenArt.TASK : shown, row.m_IconRenderer!.Sprite);
        Assert.Equal(shown.Length == 0, rig.Lines.Any(l => l.Type == LogType.Warning && l.Message.Contains("icon_pool", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A timer of 0 makes an untimed task. The title is fixed, and the button test expects it in
    /// the row's header.
    /// </summary>
    internal static CasinoChallengeNode Task(string id, long cost, int timer) => new()
    {
        CasinoChallengeNodeID = id,
        Title = "Build the bar",
        CasinoMissionData = new CasinoMissionData { Cost = cost, TimeInSeconds = timer },
    };

    /// <summary>
    /// Setup runs before the first frame, so the row is already bound to its node when the engine
    /// first updates it. Without a callback the row can be shown but a press has nobody to report
    /// to.
    /// </summary>
    private ChallengeRowDisplay Row(CasinoChallengeNode node, bool done, Action<CasinoChallengeNode>? onClicked = null)
    {
        var root = TrophiesScreenTemplates.TaskRow();
        var row = root.Get<ChallengeRowDisplay>()!;
        row.Setup(node, onClicked, done);
        rig.Host.RunFrames(1);
        return row;
    }
}
