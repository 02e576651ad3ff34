/*
 * Shows four lobby screens side by side, each brought into one state of the race panel by the
 * calls the lobby itself would make. Panel builds a bare screen with only the race area attached,
 * and the steps then set machines, time and state on it. The asserts read the state back from the
 * area, and the last two steps send a tap through the engine's input to prove that the info button
 * reaches the screen's event.
 */
using System.Numerics;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The lobby's race panel in its four states, each on a plain lobby screen told what the lobby
/// tells it: a race on with its time and machines (four, so the last chip counts the rest), still
/// connecting, the race out of reach with its notice, and the race over. A tap on the info button
/// of the running race reaches the screen's race-information press.
/// </summary>
public sealed class CompetitionAreaTestScene : TestScene
{
    /// <summary>
    /// Four names are one more than the three chips can hold. The shorter panels take the first two
    /// or the first one of them.
    /// </summary>
    private static readonly string[] RaceMachines = ["fv_frostpeaks", "fv_cherryclassic", "fv_goldenlines", "fv_knightsquest"];

    public override string Name => "CompetitionArea";

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Race Panel", "race on · connecting · no connection · race over");
        var running = Panel(root, new Vector2(-420f, 170f));
        var connecting = Panel(root, new Vector2(420f, 170f));
        var offline = Panel(root, new Vector2(-420f, -250f));
        var over = Panel(root, new Vector2(420f, -250f));
        var infoPresses = 0;
        running.OnCompetitionInfoPress += () => infoPresses++;

        AddStep("a race is on", () =>
        {
            running.setCompetitionMachinesByName(RaceMachines);
            running.setCompetitionTimeLeft("02:14:37");
            running.setCompetitionActive(true);
        });
        // This panel is given no machines, only the inactive state and the connecting text in
        // place of a time.
        AddStep("the lobby is still connecting", () =>
        {
            connecting.setCompetitionActive(false);
            connecting.setCompetitionTimeLeft(Lobby.RACE_CONNECTING);
        });
        AddStep("the race cannot be reached", () =>
        {
            offline.setCompetitionMachinesByName(RaceMachines[..2]);
            offline.setCompetitionTimeLeft(Lobby.RACE_NO_CONNECTION);
            offline.setCompetitionNoConnectionState();
            offline.showRaceNoConnection();
        });
        AddStep("the race is over", () =>
        {
            over.setCompetitionMachinesByName(RaceMachines[..1]);
            over.setCompetitionOverState();
            over.setCompetitionTimeLeft(Lobby.RACE_NO_ACTIVE_RACE);
        });
        // Two chips name machines and the third counts the others: 4 - 2 = 2, hence "+2". The
        // label check also covers the name's conversion, from "fv_frostpeaks" to "FROSTPEAKS".
        AddAssert("the running race shows its time, three chips and the rest counted", () =>
            running.competitionArea!.State == LobbyCompetitionArea.AreaState.Active && running.competitionArea.TimeLeft == "02:14:37"
            && running.competitionArea.machineChips[2].Label.Text == "+2" && running.competitionArea.machineChips[0].Label.Text == "FROSTPEAKS");
        AddAssert("the offline race shows its notice", () => offline.competitionArea!.State == LobbyCompetitionArea.AreaState.NoConnection && offline.competitionArea.Notice == Lobby.RACE_NO_CONNECTION);
        AddAssert("the ended race reads no active race", () => over.competitionArea!.State == LobbyCompetitionArea.AreaState.Over && over.competitionArea.TimeLeft == Lobby.RACE_NO_ACTIVE_RACE);
        AddStep("tap the running race's info button", () =>
        {
            // The button's world position is turned into screen coordinates, because the input
            // source works in those. With an input source that is not simulated no tap is made,
            // and the next step then waits for a real press.
            var at = running.competitionArea!.infoButton!.Object.Position;
            (Engine.InputSource as SimulatedInput)?.Tap(Engine.WorldToScreen(new Vector2(at.X, at.Y)));
        });
        // Exactly one press is expected, so a tap reported twice would not pass.
        AddUntilStep("the tap asks for the race information", () => infoPresses == 1);
    }

    private static LobbyGUI Panel(SceneObject root, Vector2 at)
    {
        var screen = new SceneObject("LobbyScreen", root) { LocalPosition = new Vector3(at, 0f), SortingOrder = 10 };
        var gui = screen.Add(new LobbyGUI());
        // The area has to be attached before the panel is returned, since the steps and asserts
        // reach it through this field without a null check.
        gui.competitionArea = LobbyCompetitionAreaArt.Build(screen, Vector3.Zero, 10);
        return gui;
    }
}
