/*
 * Plays the casino tutorial through one polling predicate, which the driver runs until a machine
 * is set up. On the way the predicate also acts as the player: it advances dialogs, closes the
 * emblem screen and taps each darkened focus step. It carries the step texts and the first
 * machine's name out in captured locals, which the assertions after the run compare with the
 * tutorial keys, the stage reached and the saved casino data.
 */
using Frelvik.Game.CasinoBuilder;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.Machines;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// A new player's first casino visit against the in-process server, played by the driver: the
/// casino opens on the first tour story, and with every dialog read, every focus tapped and the
/// emblem screen closed the tour leads to the tasks, the first task, the emblem, the members,
/// the play button and the mini lobby, whose first machine then opens.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoTourEndToEndTests
{
    [Fact]
    public void A_new_players_tour_leads_from_the_first_story_to_the_first_machine()
    {
        using var game = new DriverGame(casinoTourDone: false);
        game.Driver.RunFrames(2);
        game.Driver.Press("CasinoEntry");
        game.Driver.RunUntil(() => game.Rig.Root.currentStage is CasinoFrelvikLobby { LobbyTutorialManager: not null }, "the casino lobby");
        var lobby = (CasinoFrelvikLobby)game.Rig.Root.currentStage!;
        var tutorial = lobby.LobbyTutorialManager!;
        var shown = new List<string>();
        var tapped = (Darken: (object?)null, Text: string.Empty);
        string? firstMachine = null;
        var frame = 0;

        game.Driver.RunUntil(
            () =>
            {
                if (game.Rig.Root.currentStage is Machine { isSetUp: true })
                {
                    return true;
                }

                // Once the lobby is gone its objects are no longer touched; the predicate just
                // keeps waiting for the machine to be set up.
                if (!lobby.IsAlive)
                {
                    return false;
                }

                frame++;
                // Dialogs are advanced on calls 30, 60, 90 and the emblem screen is closed on
                // calls 15, 45, 75, so the two never happen in the same call.
                if (frame % 30 == 0 && lobby.m_LobbyGUI!.Object.GetInChildren<CasinoDialogMessage>() is { IsFinished: false, IsClosed: false } dialog)
                {
                    dialog.NextButton_OnClick();
                }

                if (frame % 30 == 15 && game.Rig.Host.Engine.FindAll<CasinoFrelvikEmblemDesignScreen>().FirstOrDefault() is { } emblem)
                {
                    emblem.close();
                }

                // A step stays up over several calls, so it is tapped only when the darken object
                // or the text differs from the last one tapped. Two texts on the same darken
                // therefore count as two steps.
                if (tutorial.activeDarken is { IsAlive: true } darken && tutorial.activeInstructionPopup?.GetInChildren<TextLabel>()?.Text is { } text
                    && (tapped.Darken != darken || tapped.Text != text))
                {
                    tapped = (darken, text);
                    shown.Add(text);
                    // The name is read before the click below, because that click is the one that
                    // leaves the mini lobby for the machine.
                    if (text == CasinoTutorialKeys.CASINO_MINI_LOBBY_SELECT_TEXT)
                    {
                        firstMachine = lobby.Object.GetInChildren<CasinoFrelvikMiniLobby>()?.getMachineButtonsList()?[0].machineName;
                    }

                    darken.actionButton!.Get<UiButton>()!.SimulateClick();
                }

                return false;
            },
            () => "the first machine (focus steps seen: " + string.Join(" / ", shown) + ")");

        // The whole list is compared in order, so a step that is skipped, repeated or out of place
        // fails here.
        Assert.Equal(
        [
            CasinoTutorialKeys.TASK_LIST_TEXT,
            CasinoTutorialKeys.FINISH_FIRST_TASK_TEXT,
            CasinoTutorialKeys.CASINO_EMBLEM_BUTTON_TEXT,
            CasinoTutorialKeys.GET_MORE_MEMBERS_TEXT_1,
            CasinoTutorialKeys.GET_MORE_MEMBERS_TEXT_2,
            CasinoTutorialKeys.CASINO_PLAY_BUTTON_TEXT,
            CasinoTutorialKeys.CASINO_MINI_LOBBY_SELECT_TEXT,
        ], shown);
        Assert.NotNull(firstMachine);
        Assert.Equal(firstMachine, game.Rig.Root.currentStage!.getStageName());
        var casino = CasinoData.instance;
        Assert.True(casino.getTutorialSeen(CasinoTutorialKeys.TUTORIAL_FIRST_TIME_MINI_LOBBY));
        // A new tutorial object over the same data has nothing to show, so the finished tour is
        // known from the casino data and not only from the lobby's own tutorial object.
        Assert.False(new CasinoFrelvikLobbyTutorial { casinoData = casino }.hasTutorialToShow());
    }
}
