/*
 * Drives the support form from typing to the server's reply, with a scripted transport in place of
 * the network. Most tests open the form through SettingsRig, fill its fields, press send and run a
 * few frames so that the request reaches the transport; CompleteNext then delivers the reply that
 * the test wants. Results are read from the form's canSend flag, the recorded requests, the
 * loading calls, the dialogs and the log lines. Some tests tap real screen positions instead of
 * simulating clicks, which brings in field selection and the lifted form. The address check and
 * the log trimming are static and are tested without a rig.
 */
using System.Text;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.PlayerScreens.Settings;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Platform.Net;

namespace Frelvik.Game.Tests.PlayerScreens.Settings;

/// <summary>The contact form headless: the checks and their marks, the lift, the send and its replies.</summary>
[Collection(GameStatics.Name)]
public sealed class ContactUsScreenTests
{
    [Theory]
    [InlineData("a@b.casino", true)]
    [InlineData("ada@example.co", true)]
    [InlineData("ADA@EXAMPLE.COM", true)]
    [InlineData("a@b.c", false)]
    [InlineData("a@b", false)]
    [InlineData("a b@c.com", false)]
    [InlineData("", false)]
    public void An_address_needs_a_last_part_of_2_to_63_letters(string email, bool valid)
    {
        Assert.Equal(valid, ContactUsScreen.IsValidEmail(email));
        // Both sides of the upper limit: 63 letters pass and 64 fail.
        Assert.True(ContactUsScreen.IsValidEmail("a@b." + new string('x', 63)));
        Assert.False(ContactUsScreen.IsValidEmail("a@b." + new string('x', 64)));
    }

    /// <summary>
    /// Rows leave later fields wrong too: the second has a bad address and an empty message, yet
    /// only the address may be marked.
    /// </summary>
    [Theory]
    [InlineData("", "not an address", "", "name")]
    [InlineData("Ada", "not an address", "", "email")]
    [InlineData("Ada", "a@b.c", "hello", "email")]
    [InlineData("Ada", "ada@example.com", "", "message")]
    public void Fields_are_checked_in_order_and_only_the_first_failure_is_marked(string name, string email, string message, string marked)
    {
        using var rig = new SettingsRig();
        var form = rig.OpenContactUs();
        form.textinputName!.SetText(name);
        form.textinputEmail!.SetText(email);
        form.textinputContent!.SetText(message);

        form.supportButton!.SimulateClick();

        Assert.Equal(marked == "name", form.nameInstructions!.ActiveSelf);
        Assert.Equal(marked == "email", form.emailInsturctions!.ActiveSelf);
        Assert.Equal(marked == "message", form.messageInstructions!.ActiveSelf);
        // A rejected address is cleared, but in the first row the name fails first, so the equally
        // bad address stays as typed.
        Assert.Equal(marked == "email" ? string.Empty : email, form.textinputEmail.Text);
        var field = marked switch { "name" => form.textinputName, "email" => form.textinputEmail, _ => form.textinputContent };
        Assert.Equal(ContactUsScreen.InvalidTint, field.UnselectedBackground!.Get<Platform.Rendering.Renderable>()!.Tint);
        // A failed check stops before any request and leaves canSend true, so the player can
        // correct the field and press again.
        Assert.Empty(rig.Transport.Requests);
        Assert.True(form.canSend);
    }

    /// <summary>
    /// Only full groups of 30 count: 59 / 30 gives 1 and a lift of 45, while 60 / 30 gives 2 and a
    /// lift of 90.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(29, 0f)]
    [InlineData(59, 45f)]
    [InlineData(60, 90f)]
    public void Typing_the_message_lifts_the_form_by_45_per_30_characters(int length, float lift)
    {
        using var rig = new SettingsRig();
        var form = rig.OpenContactUs();
        form.useWrappingClipping = false;
        var rest = form.graphicsLayer!.Position;

        // The lift applies while the field is selected, so it is selected before the text is set;
        // deselecting below brings the form back to rest.
        form.textinputContent!.Select();
        form.textinputContent.SetText(new string('x', length));
        rig.Host.RunFrames(1);

        Assert.Equal(rest.Y + lift, form.graphicsLayer.Position.Y, 3);
        form.textinputContent.Deselect();
        rig.Host.RunFrames(1);
        Assert.Equal(rest, form.graphicsLayer.Position);
    }

    [Fact]
    public void A_send_posts_the_censored_form_once_and_a_good_reply_closes_it()
    {
        using var rig = new SettingsRig();
        var form = rig.OpenContactUs();
        form.textinputName!.SetText("Ada");
        form.textinputEmail!.SetText("a@b.casino");
        form.textinputContent!.Select();
        form.textinputContent.SetText("the damn wheel froze");

        form.supportButton!.SimulateClick();
        // Pressed again before any frame runs. It must add no second request, only the "more than
        // once" log line checked below.
        form.supportButton.SimulateClick();
        rig.Host.RunFrames(2);

        var request = Assert.Single(rig.Transport.Requests);
        Assert.EndsWith(ContactUsScreen.SEND_PATH, request.Url, StringComparison.Ordinal);
        var fields = request.Fields.Select(f => f.Key).ToList();
        // Only the last four fields and their order are fixed here, so others may come before
        // them.
        Assert.Equal(["logs", "name", "email", "message"], fields.TakeLast(4));
        // The censor swaps each letter for an asterisk, so a four-letter word becomes four of them
        // and the message keeps its length.
        Assert.Equal("the **** wheel froze", request.Fields.Single(f => f.Key == "message").Value);
        Assert.False(form.canSend);
        Assert.Contains(rig.Toolkit.Lines, l => l.Message.Contains("more than once", StringComparison.Ordinal));

        rig.Transport.CompleteNext(NetResult.Finished(200, "OK", "{\"success\":true}"));
        // 30 frames are 1.5 s, time for the form to finish closing and the confirmation to appear.
        rig.Host.RunFrames(30);

        Assert.False(form.IsAlive);
        // The recorder puts "start " before the loading text, so the text shown was "sending...".
        // One start and one stop also show that the second press opened no further loading screen.
        Assert.Equal(["start sending...", "stop"], rig.Loading.Calls);
        Assert.Single(rig.Engine.FindAll<ContactUsConfirmationScreen>());
    }

    /// <summary>
    /// 0 isn't an HTTP status here: it selects a transport failure with no response, which has to
    /// end the same way as a 400 or 500.
    /// </summary>
    [Theory]
    [InlineData(400)]
    [InlineData(500)]
    [InlineData(0)]
    public void A_failed_send_shows_the_alert_and_keeps_the_form_for_another_try(int status)
    {
        using var rig = new SettingsRig();
        var form = rig.OpenContactUs();
        form.textinputName!.SetText("Ada");
        form.textinputEmail!.SetText("ada@example.com");
        form.textinputContent!.SetText("hello");
        form.supportButton!.SimulateClick();
        rig.Host.RunFrames(2);

        rig.Transport.CompleteNext(status == 0
            ? NetResult.Failed(NetEndState.Error, "no route")
            : NetResult.Finished(status, "Bad", "{\"success\":false,\"error\":\"bad_form\"}"));
        rig.Host.RunFrames(5);

        Assert.True(form.IsAlive);
        // Sending is allowed again once the failure is handled; otherwise the open form could
        // never be submitted a second time.
        Assert.True(form.canSend);
        Assert.True(DialogManager.sharedManager.isDialogDisplayed(ContactUsScreen.ERROR_ALERT_NAME));
        Assert.Contains(rig.Toolkit.Lines, l => l.Message.Contains("Failed to send support form: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_real_tap_on_send_sends()
    {
        using var rig = new SettingsRig();
        var form = rig.OpenContactUs();
        // One second for the opening to settle, so that the button position read below is the one
        // the tap will hit.
        rig.Host.RunFrames(20);
        form.textinputName!.SetText("Ada");
        form.textinputEmail!.SetText("ada@example.com");
        form.textinputContent!.Select();
        form.textinputContent.SetText("hello");
        var at = form.supportButton!.Object.Position;

        // Goes through the input and hit testing that SimulateClick skips, so it also shows that
        // nothing covers the button.
        rig.Host.TapWorld(new System.Numerics.Vector2(at.X, at.Y));
        rig.Host.RunFrames(3);

        Assert.False(form.canSend);
    }

    [Theory]
    [InlineData("hello")]
    [InlineData("The coins from the big win never reached my balance, and the wheel froze twice when I opened the lobby again afterwards.")]
    public void A_real_tap_on_send_after_typing_a_message_of_any_length_sends(string message)
    {
        using var rig = new SettingsRig();
        var form = rig.OpenContactUs();
        rig.Host.RunFrames(20);
        TypeInto(rig, form.textinputName!, "Ada");
        TypeInto(rig, form.textinputEmail!, "ada@example.com");
        TypeInto(rig, form.textinputContent!, message);
        // The message field still holds the selection, so the coming tap both takes it away and
        // has to count as a press on SEND, even though losing the selection lowers a lifted form.
        Assert.True(form.textinputContent!.IsSelected);

        // The finger goes down on SEND where it shows now: a long message has lifted the form.
        var at = form.supportButton!.Object.Position;
        rig.Host.TapWorld(new System.Numerics.Vector2(at.X, at.Y));
        rig.Host.RunFrames(3);

        var request = Assert.Single(rig.Transport.Requests);
        Assert.Equal(message, request.Fields.Single(f => f.Key == "message").Value);
        // The form must be back at its starting place, including after the long message, which is
        // well over 30 characters and had lifted it.
        Assert.Equal(form.startLocation, form.graphicsLayer!.LocalPosition);
    }

    [Fact]
    public void A_reply_after_the_form_closed_is_only_logged()
    {
        using var rig = new SettingsRig();
        var form = rig.OpenContactUs();
        form.textinputName!.SetText("Ada");
        form.textinputEmail!.SetText("ada@example.com");
        form.textinputContent!.SetText("hello");
        form.supportButton!.SimulateClick();
        rig.Host.RunFrames(2);
        // Closes the form while its request is still waiting for an answer.
        form.closeButton!.SimulateClick();
        rig.Host.RunFrames(30);
        Assert.False(form.IsAlive);

        // With the form open, a 500 brings up the error alert; here the reply has no form left to
        // act on and may only leave a log line.
        rig.Transport.CompleteNext(NetResult.Finished(500, "Oops", "{}"));
        rig.Host.RunFrames(5);

        Assert.False(DialogManager.sharedManager.isDialogDisplayed(ContactUsScreen.ERROR_ALERT_NAME));
        Assert.Contains(rig.Toolkit.Lines, l => l.Message.Contains("after the form closed", StringComparison.Ordinal));
    }

    [Fact]
    public void The_log_sent_leaves_out_the_players_ids_and_home_and_keeps_the_newest_entries()
    {
        var entries = new List<string> { "Log:  old entry\n\n", "Log:  device dev-1 unique u-9 fb 12345 token TOK\n\n", "Log:  file /home/ada/frelvik/log.txt\n\n" };

        // The ids include a null and an empty string, which must be passed over without disturbing
        // the text, and the home folder is shortened to "~".
        var logs = SupportFormLogs.Build(entries, ["dev-1", "u-9", "12345", "TOK", null, string.Empty], "/home/ada", 1024);
        // The limit is in bytes and leaves 5 beyond the newest entry, too few for the one before
        // it. Entries are dropped whole from the oldest end, so exactly the last one remains.
        var newest = SupportFormLogs.Build(entries, [], null, Encoding.UTF8.GetByteCount(entries[2]) + 5);

        Assert.Equal("Log:  old entry\n\nLog:  device [redacted] unique [redacted] fb [redacted] token [redacted]\n\nLog:  file ~/frelvik/log.txt\n\n", logs);
        Assert.Equal(entries[2], newest);
        Assert.Equal(string.Concat(LogManager.sharedManager.getLogEntries()), LogManager.sharedManager.getLogsAsString());
    }

    // A real tap on the field, then the characters as the keyboard types them.
    private static void TypeInto(SettingsRig rig, Platform.Ui.UiTextInput field, string text)
    {
        // Read at the moment of the tap, because text typed earlier can have moved the form.
        var at = field.Object.Position;
        rig.Host.TapWorld(new System.Numerics.Vector2(at.X, at.Y));
        // The tap has to be processed and the field selected before the characters arrive, or they
        // would have no field to go to.
        rig.Host.RunFrames(2);
        rig.Host.Input.Type(text);
        rig.Host.RunFrames(2);
    }
}
