/*
 * Queues the steps that put a spotlight on one machine tile, tap it through the simulated input
 * and take the spotlight away. The tap's callback just counts; lifting is a step of its own.
 */
using System.Numerics;
using Frelvik.Game.Lobbies.Effects;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Platform.Input;

namespace Frelvik.Game.TestScenes;

/// <summary>The lobby scene's last part: a spotlight closes in on the golden pots' tile, whose jackpot has risen meanwhile, and lifts when the tile is tapped.</summary>
public sealed partial class LobbyGUITestScene
{
    private const string Spotlit = "fv_goldpots";
    private DarkFocusAnimation? focus;
    private int spotlightTaps;
    private string jackpotShown = string.Empty;

    private void AddFocusSteps(FVLobbyGUI gui)
    {
        AddStep("spotlight the golden pots' tile", () =>
        {
            // Read before the spotlight starts, so the time the hole takes to close is time for
            // the jackpot to rise.
            jackpotShown = Tile(Spotlit).m_ProgressiveJackpotText!.Text;
            focus = gui.FocusOnMachineButton(Spotlit, () => spotlightTaps++);
        });
        AddUntilStep("the hole closes in on the tile", () => focus!.Object.LocalScale == Vector3.One, 300);
        AddAssert("the golden jackpot rose on the tile", () => Tile(Spotlit).m_ProgressiveJackpotText!.Text != jackpotShown);
        AddStep("tap the spotlit tile", () => (Engine.InputSource as SimulatedInput)?.Tap(Engine.WorldToScreen(new Vector2(Tile(Spotlit).Object.Position.X, Tile(Spotlit).Object.Position.Y))));
        // Exactly one: a tap reported twice in the same frame would leave this wait unmet.
        AddUntilStep("the tap reaches the tour", () => spotlightTaps == 1);
        AddStep("lift the spotlight", () => FVLobbyGUI.LiftFocus(focus!, null));
        AddUntilStep("the spotlight is gone", () => !focus!.IsAlive, 120);
    }
}
