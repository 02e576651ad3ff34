using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Social;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Input;
using LobbyStage = Frelvik.Game.Lobbies.Lobby;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The back key (Escape) played as a player against the in-process server: screens opened one over
/// another from the lobby's and the machine's buttons close one press at a time, the newest first,
/// the others staying open; with nothing open it asks whether to leave the game in the lobby (and
/// a press more takes the question back) and leaves a machine for the lobby.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BackKeyEndToEndTests
{
    /// <summary>Where the walk starts (the lobby or a machine's tag) and the buttons pressed in turn, each opening a screen over the one before.</summary>
    public static TheoryData<string, string[]> Walks() => new()
    {
        { "lobby", ["SettingsButton", "SupportButton"] },
        { "lobby", ["SettingsButton", "PrivacyPolicyButton"] },
        { "lobby", ["StoreButton"] },
        { "lobby", ["InboxButton"] },
        { "lobby", ["SocialHubButton"] },
        { "lobby", [FVLobbyGUI.LOYALTY_PROFILE_BUTTON_TEMPLATE] },
        { "fv_goldenlines", ["SettingsButton", "PayTableButton"] },
        { "fv_goldenlines", ["SettingsButton", "MoreCoinsButton"] },
        { "fv_goldenlines", ["PayTableButton"] },
        { "fv_goldenlines", ["StoreButton"] },
        // A ways machine's pay table is the listed one.
        { "fv_jaguarways", ["PayTableButton"] },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void Each_press_closes_the_newest_screen_and_then_the_stage_answers(string where, string[] buttons)
    {
        var launcher = Tools.BrowserLauncher;
        // No browser here: the privacy page is reported as not opened, as on a desktop without one.
        Tools.BrowserLauncher = uri => Tools.ReportLinkNotOpened(uri, "no browser in the test");
        try
        {
            using var game = new DriverGame();
            if (where != "lobby")
            {
                game.UnlockMachine(where);
                game.OpenMachine(where);
            }

            var opened = OpenInTurn(game, buttons);

            for (var i = 0; i < opened.Count; i++)
            {
                PressBack(game);
                Assert.True(opened.Skip(i + 1).SequenceEqual(ScreenManager.sharedManager.OpenScreens),
                    $"after back press {i + 1} of {string.Join(" > ", buttons)}: {Names(ScreenManager.sharedManager.OpenScreens)} open");
            }

            PressBack(game);
            if (where != "lobby")
            {
                game.Driver.RunUntil(() => game.Rig.Root.currentStage is LobbyStage, "the lobby after the back key on the machine");
                return;
            }

            Assert.NotNull(DialogManager.sharedManager.getDialog(DialogManager.EXIT_DIALOG_NAME));
            PressBack(game);
            Assert.Null(DialogManager.sharedManager.getDialog(DialogManager.EXIT_DIALOG_NAME));
            Assert.Empty(ScreenManager.sharedManager.OpenScreens);
            Assert.Equal(1f, game.Rig.Host.Engine.Time.TimeScale);
            Assert.IsType<LobbyStage>(game.Rig.Root.currentStage);
        }
        finally
        {
            Tools.BrowserLauncher = launcher;
        }
    }

    // Presses each button on the newest screen (the first on the stage) and waits for the screen it
    // opens to settle on top; the open screens, newest first.
    private static List<Screen> OpenInTurn(DriverGame game, string[] buttons)
    {
        var stage = game.Rig.Root.currentStage;
        foreach (var button in buttons)
        {
            var open = ScreenManager.sharedManager.OpenScreens.Count;
            if (open == 0)
            {
                game.Driver.Press(button);
            }
            else
            {
                game.Driver.Press(button, ScreenManager.sharedManager.OpenScreens[0].Object);
            }

            game.Driver.RunUntil(() => ScreenManager.sharedManager.OpenScreens is { Count: > 0 } screens && screens.Count > open && !screens[0].isClosing, "a screen opened by " + button);
            // The social hub's close (the back key's button) stays off until its first load (its requests'
            // replies and the chat's first unread poll, however long the loopback takes) and 2.5 s after.
            game.Driver.RunUntil(() => ScreenManager.sharedManager.OpenScreens[0].Object.GetInChildren<FVSocialHub>() is not { } hub || hub is { isPopulated: true, closeButton.Enabled: true }, "the newest screen to settle");
            game.Driver.RunFrames(200);
            Assert.Equal(open + 1, ScreenManager.sharedManager.OpenScreens.Count);
        }

        Assert.Same(stage, game.Rig.Root.currentStage);
        return [.. ScreenManager.sharedManager.OpenScreens];
    }

    private static void PressBack(DriverGame game)
    {
        game.Rig.Host.Input.PressKey(Key.Escape);
        game.Driver.RunFrames(90);
    }

    private static string Names(IEnumerable<Screen> screens) => "[" + string.Join(", ", screens.Select(s => s.Object.Name)) + "]";
}
