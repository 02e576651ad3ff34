/*
 * Leaves a Machine by button, back key or a direct ExitStage call and checks where the app goes,
 * what is handed over and what is reported. The exit button may first open a dialog when a feature
 * says progress would be lost, so the test answers it before looking at the result; the back key
 * skips that question. The app double records loaded, replaced and pending stages, and the journal
 * gives the order of the clean-up. Exits are triggered twice because a second request must change
 * nothing. The last test covers returning from the background without a connection.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Machines;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Game.Tests.Features.Framework;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;

namespace Frelvik.Game.Tests.Machines.Wins;

/// <summary>
/// Leaving the machine by the exit button or the back key, the question about lost feature progress,
/// and where the exit goes. A back key the machine ignores (during a spin, under a screen or a bonus,
/// while the view is held) is still answered, so the game does not ask whether to quit.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class ExitTests
{
    /// <summary>
    /// The last column is the back key's return value, null for button rows. It is true even where
    /// the machine stays, since an unanswered key would make the game ask about quitting.
    /// </summary>
    [Theory]
    [InlineData("button", false, null, true, null)]
    [InlineData("button", true, "EXIT", true, null)]
    [InlineData("button", true, "CANCEL", false, null)]
    [InlineData("back", false, null, true, true)]
    [InlineData("back", true, null, true, true)]
    [InlineData("back during a spin", true, null, false, true)]
    [InlineData("back under a screen", true, null, false, true)]
    [InlineData("back while the view is held", true, null, false, true)]
    public void The_exit_button_asks_about_lost_progress_once_and_the_back_key_leaves_without_asking(string press, bool losesProgress, string? answer, bool leaves, bool? backHandled)
    {
        var displayers = new List<string>();
        using var rig = new MachineRig(displayers: new RecordingDisplayer("feature", displayers) { Prompts = losesProgress });
        rig.Machine.isDuringSpin = press == "back during a spin";
        if (press == "back while the view is held")
        {
            rig.View.Pause();
        }

        if (press == "back under a screen")
        {
            var exit = rig.Hud.moreGamesButton!.Object.Position;
            // A large collider is placed over the exit button, five units lower in Z, so the
            // button is covered just as it would be by a real screen.
            new SceneObject("Covering screen") { Position = exit with { Z = exit.Z - 5 } }.Add(new BoxCollider { Size = new(4000f, 4000f) });
        }

        rig.Host.RunFrames(1);
        // The press is made twice before any answer, so a second dialog or a second exit would
        // show up in the counts below.
        for (var i = 0; i < 2; i++)
        {
            var handled = press == "button" ? (bool?)null : rig.Machine.OnBackButtonPress();
            if (press == "button")
            {
                rig.Machine.moreGamesPressed();
            }

            Assert.Equal(backHandled, handled);
        }

        var dialogs = rig.Engine.FindAll<Dialog>();
        // One dialog at most, even after two presses, and none at all when nothing would be lost
        // or the back key was used.
        Assert.Equal(answer != null ? 1 : 0, dialogs.Count);
        if (answer != null)
        {
            Assert.Equal(Machine.PROGRESS_LOSS_TEXT, dialogs[0].message);
            Assert.Equal(("EXIT", "CANCEL"), (dialogs[0].button1Text, dialogs[0].button2Text));
            if (answer == "EXIT")
            {
                dialogs[0].press1();
            }
            else
            {
                dialogs[0].press2();
            }
        }

        rig.Host.RunFrames(2);
        // The lobby is loaded once or not at all; cancelling leaves the list empty and, as checked
        // below, sends no exit event and no exit to the features.
        Assert.Equal(leaves ? [RecordingApp.LOBBY] : [], rig.App.Loaded);
        Assert.Equal(leaves, rig.Analytics.Tags.Contains(Machine.EXIT_STAGE_EVENT));
        Assert.Equal(leaves, displayers.Contains("feature exit"));
    }

    // previous stage, whether the build has a stage loader → the lobby the exit goes to, through the loader or replacing the stage
    [Theory]
    [InlineData("fv_lobby_vip", true, "fv_lobby_vip")]
    [InlineData("fv_lobby_vip", false, "fv_lobby_vip")]
    [InlineData("challenge_map", true, "fv_first")]
    [InlineData("challenge_map", false, "fv_first")]
    [InlineData(null, true, "fv_first")]
    public void The_exit_cleans_up_hands_the_features_data_to_the_lobby_it_goes_to_and_reports_it(string? previous, bool stageLoader, string target)
    {
        var data = new ExitData();
        using var rig = new MachineRig(displayers: new RecordingDisplayer("feature", []) { ExitData = data });
        var values = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
        // The flag is set before GameConfig is created from these values. With a loader the target
        // is loaded; without one it replaces the current stage.
        values._hasStageLoader = stageLoader;
        GameConfig.Create(new SceneObject("GameConfig"), values);
        rig.App.PreviousStageName = previous;
        rig.App.LoginLobbyName = "fv_first";

        rig.Machine.ExitStage();
        rig.Machine.ExitStage();

        Assert.Equal(stageLoader ? [target] : [], rig.App.Loaded);
        Assert.Equal(stageLoader ? [] : [target], rig.App.Replaced);
        // ExitData defines no equality, so this matches only if the feature's very object was
        // handed on, once, to the lobby that is opened.
        Assert.Equal([(target, (IStageData)data)], rig.App.Pending);
        // Order matters here: the view and the engine are told to exit after the advert and
        // promotion steps.
        WinDispatchTests.AssertInOrder(["ads transition", "promotion Exit Machine", "view exit", "engine exit"], rig.Journal);
        Assert.Equal("fv_goldenlines", rig.Analytics.Last(Machine.EXIT_STAGE_EVENT)["stage_entered"]);
    }

    /// <summary>
    /// Losing the connection stops auto spin in both disconnected rows, but the message appears
    /// only when no spin is running.
    /// </summary>
    [Theory]
    [InlineData(eInternetConnectionState.Connected, false, false)]
    [InlineData(eInternetConnectionState.Disconnected, false, true)]
    [InlineData(eInternetConnectionState.Disconnected, true, false)]
    public void Coming_back_to_the_app_without_a_connection_stops_auto_spin_and_outside_a_spin_says_so(eInternetConnectionState state, bool inSpin, bool told)
    {
        using var rig = new MachineRig();
        rig.App.Connection = state;
        rig.Machine.isAutoSpinOn = true;
        rig.Machine.isDuringSpin = inSpin;

        // The app goes to the background and comes back; the connection state is already set, so
        // the return finds it lost.
        rig.Engine.RaisePause(true);
        rig.Engine.RaisePause(false);

        WinDispatchTests.AssertInOrder(["engine pause True", "engine pause False"], rig.Journal);
        Assert.Equal(state == eInternetConnectionState.Connected, rig.Machine.isAutoSpinOn);
        Assert.Equal(told ? ["fv_goldenlines"] : [], rig.App.NoInternet);
    }

    private sealed class ExitData : IStageData
    {
        public eStageDataType getStageDataType() => eStageDataType.RACE_DATA;
    }
}
