/*
 * Drives the login stage from its request to what the player sees, with the server's answer as the
 * variable. The answer comes from a LoopbackServer with a canned reply, from the real game server
 * in this process, or from no server at all. The first two kinds of test pass an outcome string to
 * Expect, which runs frames until the lobby or the exit dialog appears and then checks the
 * details. WaitForExitDialog is shared by Expect and the retry test.
 */
using Frelvik.Game.App.Startup;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Server.Hosting;

namespace Frelvik.Game.Tests.App;

/// <summary>The login stage over real HTTP: yes opens the second bundle's stage, no shows the server's text with a quit button, anything unusable offers a retry.</summary>
[Collection(GameStatics.Name)]
public sealed class LoginStageTests
{
    /// <summary>
    /// Pairs of reply body and outcome, where an outcome is "lobby", "retry" or
    /// "alert:message|button". A string verdict is matched without regard to case, and one that is
    /// not true, such as "yes", refuses. A missing verdict, a number, an array or a non-JSON body
    /// counts as unusable and gives a retry.
    /// </summary>
    public static TheoryData<string, string> Replies => new()
    {
        { "{\"isvalid\":true}", "lobby" },
        { "{\"isvalid\":\"True\"}", "lobby" },
        { "{\"isvalid\":\"FALSE\",\"text\":\"Old version\",\"buttontext\":\"Bye\"}", "alert:Old version|Bye" },
        { "{\"isvalid\":\"yes\",\"text\":\"Nope\"}", "alert:Nope|" },
        { "{\"isvalid\":false}", "alert:|" },
        { "{\"text\":\"no verdict\"}", "retry" },
        { "{\"isvalid\":1}", "retry" },
        { "<html>502 Bad Gateway</html>", "retry" },
        { "[true]", "retry" },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void The_reply_decides_what_the_login_stage_does(string reply, string outcome)
    {
        // The handshake needs its own answer with a token; each other request gets the reply under
        // test.
        using var server = new LoopbackServer(request => request.Target == "/" + ServerIdentity.HANDSHAKE_PATH
            ? ServerReply.Text(200, "OK", "{\"success\":true,\"token\":\"tok-login-1-xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx\"}")
            : ServerReply.Text(200, "OK", reply));
        using var rig = new AppRig(server.Url(""));

        Expect(rig, outcome);
    }

    [Theory]
    [InlineData(false, "lobby")]
    [InlineData(true, "alert:Closed for maintenance|Quit")]
    public void The_game_server_lets_the_player_in_or_refuses(bool refuse, string outcome)
    {
        using var server = new InProcessServer(refuse ? LoginReply.Refuse("Closed for maintenance", "Quit") : null);
        using var rig = new AppRig(server.HostAddress);

        Expect(rig, outcome);
    }

    [Fact]
    public void Without_a_server_the_retry_dialog_asks_again_as_often_as_the_player_likes()
    {
        using var rig = new AppRig(null);
        var stage = WaitForExitDialog(rig, out var dialog);
        Assert.Equal(ConnectionStage.NETWORK_ERROR_TEXT, dialog.message);

        // Button 2 is "Yes", the retry. It has to raise Attempts to 2 on the same stage and bring
        // up a new dialog object, while button 1 quits.
        dialog.PressButton2();
        WaitForExitDialog(rig, out var again);

        Assert.Equal(2, stage.Attempts);
        Assert.NotSame(dialog, again);
        again.PressButton1();
        Assert.True(rig.Host.Engine.QuitRequested);
        Assert.Single(rig.Reports("Application Quit"));
    }

    private static void Expect(AppRig rig, string outcome)
    {
        if (outcome == "lobby")
        {
            rig.RunUntil(() => rig.Root.getStageName() == "lobby", "the lobby opening");
            Assert.Equal(FacebookLoginStage.STAGE_NAME, rig.Root.PreviousStageName);
            // The connection stage's object is looked for one frame after the lobby opened, which
            // gives its removal time to take effect.
            rig.Host.RunFrames(1);
            Assert.Null(rig.Host.Engine.Find("ConnectionStage(Clone)"));
            return;
        }

        WaitForExitDialog(rig, out var dialog);
        if (outcome == "retry")
        {
            Assert.Equal(ConnectionStage.NETWORK_ERROR_TEXT, dialog.message);
            Assert.Equal(("No", "Yes"), (dialog.button1Text, dialog.button2Text));
            return;
        }

        // "alert:Old version|Bye" loses its six-character prefix and splits into the message "Old
        // version" and the button text "Bye".
        var parts = outcome["alert:".Length..].Split('|');
        // A null second button text means the refusal offers no retry, just the button that quits.
        Assert.Equal((parts[0], parts[1], (string?)null), (dialog.message, dialog.button1Text, dialog.button2Text));
        Assert.False(rig.Host.Engine.Find("Status", includeInactive: false) is { } status && status.ActiveInHierarchy);
        dialog.PressButton1();
        Assert.True(rig.Host.Engine.QuitRequested);
        Assert.Single(rig.Reports("Application Quit"));
    }

    private static ConnectionStage WaitForExitDialog(AppRig rig, out Dialog dialog)
    {
        // A lambda cannot capture an out parameter, so the dialog is caught in a local and handed
        // over afterwards.
        Dialog? found = null;
        rig.RunUntil(() => (found = DialogManager.sharedManager.getDialog(DialogManager.EXIT_DIALOG_NAME)) != null, "the exit dialog");
        dialog = found!;
        return (ConnectionStage)rig.Root.currentStage!;
    }
}
