/*
 * Drives the inbox screen inside a running game without a server, handing poll replies straight to
 * InboxService.ReadPoll. Started boots the game and waits until the inbox has its player; a test
 * then reads a reply, opens the screen through InboxServiceUser.Open and runs a few frames before
 * looking at the displays. Frames are needed after each change because the tests look at the scene
 * after the game has stepped. One test also reads a second reply while the screen is open, and
 * another clicks a display's close button. The countdown format is checked on its own, without a
 * game.
 */
using Frelvik.Game.Rewards;
using Frelvik.Game.Tests.App;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Rewards;

/// <summary>
/// The inbox screen in the running game: one display per message on its own template, scrolling only past
/// four displays (over 100 units each), the empty notice, countdowns and line breaks as the server writes
/// them, a message added while open at the end, and a delete taking its display away.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class InboxScreenTests
{
    /// <summary>
    /// In JSON the doubled backslash stands for a backslash followed by n, not a real line break,
    /// and that two-character text is what the display must turn into a br tag. The extra text goes
    /// inside the message entry and has to start with a comma.
    /// </summary>
    private static string Message(string id, string type = "gift_action", string extra = "") =>
        $$$"""{"message":{"body":"Body\\nof {{{id}}}","title":"Title {{{id}}}","message_id":"{{{id}}}","image_url":"","button_text":"Collect"{{{extra}}}},"gift":{"type":"{{{type}}}","coins":1}}""";

    private static string Reply(IEnumerable<string> messages) => "{\"messages\":[" + string.Join(",", messages) + "]}";

    /// <summary>
    /// Returns a live rig that the caller must dispose, which the tests do with a using discard.
    /// The service has no player at first, so reading a poll before this wait would be too early.
    /// </summary>
    private static (AppRig Rig, InboxService Inbox) Started()
    {
        var rig = new AppRig(null);
        rig.RunUntil(() => InboxService.Slot.ValueOrNull?.player != null, "the inbox's set-up");
        rig.Host.RunFrames(5);
        return (rig, InboxService.instance);
    }

    /// <summary>
    /// One-digit hours are padded with a space, not a zero, and hours are not turned into days: 120
    /// hours stay 120.
    /// </summary>
    [Theory]
    [InlineData(27, 4, 5, "27:04:05")]
    [InlineData(3, 0, 9, " 3:00:09")]
    [InlineData(120, 0, 0, "120:00:00")]
    [InlineData(0, 0, 1, " 0:00:01")]
    public void A_countdown_shows_whole_hours_in_two_places_then_minutes_and_seconds(int hours, int minutes, int seconds, string shown) =>
        Assert.Equal(shown, InboxMessageDisplay.CountdownText(new TimeSpan(hours, minutes, seconds)));

    /// <summary>
    /// The content length is 100 units per display but at least 400, so 0 and 4 messages both give
    /// 400 and 5 give 500, where scrolling begins.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, 400f)]
    [InlineData(4, false, false, 400f)]
    [InlineData(5, false, true, 500f)]
    [InlineData(7, false, true, 700f)]
    public void The_list_scrolls_only_past_four_displays_over_their_whole_length(int count, bool empty, bool scrolls, float length)
    {
        var (rig, inbox) = Started();
        using var _ = rig;
        inbox.ReadPoll(Reply(Enumerable.Range(0, count).Select(i => Message("m" + i))));

        var screen = InboxServiceUser.Open(rig.Host.Engine, new SceneObject("Stage"), string.Empty, INBOX_OPEN_CONTEXT.LOBBY)!;
        rig.Host.RunFrames(2);

        Assert.Equal(count, screen.messageDisplays.Count);
        Assert.Equal(empty, screen.noMessagesObject!.ActiveSelf);
        Assert.Equal(scrolls, screen.scrollableArea!.Enabled);
        Assert.Equal(scrolls, screen.scrollBar!.ActiveSelf);
        Assert.Equal(length, screen.scrollableArea.ContentSize.Y);
        // The first display sits at 0 and each later one 100 units lower, so this checks the order
        // as well as the spacing.
        Assert.Equal(Enumerable.Range(0, count).Select(i => -100f * i), screen.messageDisplays.Select(d => d.Object.LocalPosition.Y));
    }

    [Fact]
    public void Each_message_gets_its_template_its_texts_with_line_breaks_and_its_countdown_and_a_new_one_comes_last()
    {
        var (rig, inbox) = Started();
        using var _ = rig;
        // One message for each of the three templates. The offer time of 10809 seconds is 3 hours
        // and 9 seconds, which the countdown check below relies on.
        inbox.ReadPoll(Reply([
            Message("gift", extra: ",\"offer_time\":10809"),
            """{"message":{"body":"Play","title":"Golden","message_id":"invite","image_url":"","button_text":"PLAY"},"open":{"type":"open_machine","machines":["fv_goldenlines"]}}""",
            """{"gift":{"type":"admin_free_spins_gift_action","body":"Ten\\nspins","gift_id":"spins","machine":"fv_goldenlines","free_spins":"10"}}""",
        ]));

        var screen = InboxServiceUser.Open(rig.Host.Engine, new SceneObject("Stage"), string.Empty, INBOX_OPEN_CONTEXT.LOBBY)!;
        rig.Host.RunFrames(2);
        // Read while the screen is open. The repeated gift now lacks its offer time, yet its
        // display must still show the timer, so a message already held is kept as first read. Only
        // late is new.
        inbox.ReadPoll(Reply([Message("gift"), """{"message":{"body":"Play","title":"Golden","message_id":"invite","image_url":"","button_text":"PLAY"},"open":{"type":"open_machine","machines":["fv_goldenlines"]}}""",
            """{"gift":{"type":"admin_free_spins_gift_action","body":"Ten\\nspins","gift_id":"spins","machine":"fv_goldenlines","free_spins":"10"}}""", Message("late")]));
        rig.Host.RunFrames(2);

        var displays = screen.messageDisplays;
        Assert.Equal(["gift", "invite", "spins", "late"], displays.Select(d => d.messageId));
        // Instantiated objects carry a (Clone) suffix, which is removed to get back the template's
        // name.
        Assert.Equal([InboxServiceUser.MESSAGE_DISPLAY_TEMPLATE, InboxServiceUser.MACHINE_DISPLAY_TEMPLATE, InboxServiceUser.FREE_SPINS_DISPLAY_TEMPLATE, InboxServiceUser.MESSAGE_DISPLAY_TEMPLATE],
            displays.Select(d => d.Object.Name.Replace("(Clone)", string.Empty, StringComparison.Ordinal)));
        Assert.Equal("Body<br>of gift", displays[0].bodyText!.Text);
        Assert.Equal("Collect", displays[0].buttonText!.Text);
        Assert.Equal("Ten<br>spins", displays[2].bodyText!.Text);
        Assert.Equal("goldenlines", displays[2].titleText!.Text);
        Assert.True(displays[0].timer!.ActiveSelf);
        // The last digit is left open because frames have run since the message was read and the
        // seconds may have dropped below 9.
        Assert.StartsWith(" 3:00:0", displays[0].timerText!.Text, StringComparison.Ordinal);
        Assert.False(displays[3].timer!.ActiveSelf);
        Assert.True(displays[1].isProgressDisplay);
    }

    [Fact]
    public void A_delete_takes_the_display_away_and_the_empty_notice_shows()
    {
        var (rig, inbox) = Started();
        using var _ = rig;
        inbox.ReadPoll(Reply([Message("only")]));
        var screen = InboxServiceUser.Open(rig.Host.Engine, new SceneObject("Stage"), string.Empty, INBOX_OPEN_CONTEXT.SETTINGS)!;
        rig.Host.RunFrames(2);

        screen.messageDisplays[0].closeButton!.SimulateClick();
        // Gives the removal time to pass from the service back to the screen before both are
        // checked.
        rig.Host.RunFrames(30);

        Assert.Empty(screen.messageDisplays);
        Assert.Empty(inbox.messages);
        Assert.True(screen.noMessagesObject!.ActiveSelf);
    }
}
