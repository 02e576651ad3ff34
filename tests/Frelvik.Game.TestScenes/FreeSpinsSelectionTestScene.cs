/*
 * Builds a lobby with a camera and the Durmast lobby screen, then queues steps that open its
 * free-spins machine choice and, if asked, turn the page. Create lays out the objects at once; the
 * queued lambdas run later and share the selection and the frame count as captured locals. The
 * templates are registered before the screen is built from them.
 */
using System.Numerics;
using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Game.Skins.Durmast;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The Durmast free-spins machine choice over the lobby: nine machines (the twins over and over)
/// on two pages; the next page turns to the ninth (page=0 stays on the first).
/// </summary>
public sealed class FreeSpinsSelectionTestScene : TestScene
{
    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("machines", "9", "how many machines the gift may be played on"),
        new("page", "1", "1 turns to the second page"),
    ];

    protected override void Create(SceneObject root)
    {
        PlayerScreenSceneServices.Install(root, 0);
        if (!Engine.Templates.Contains(SiblingTileTemplates.DURMAST_TILE))
        {
            SiblingTileTemplates.Register(Engine);
        }

        if (!Engine.Templates.Contains(DurmastSlotsLobbyGUI.FREE_SPINS_SELECTION_TEMPLATE, DurmastSkin.LOBBY_TAG))
        {
            DurmastLobbyTemplates.Register(Engine);
        }

        var stage = new SceneObject("Lobby", root);
        new SceneObject("Camera", stage).Add(new Platform.Rendering.Camera { NativeResolution = new Vector2(1920f, 1080f), ScaleMode = Platform.Rendering.CameraScaleMode.FitInside, IsMain = true });
        var gui = DurmastLobbyTemplates.BuildScreen(stage);
        gui.setBalanceImmediate(2_480_000);
        var twins = DurmastSkin.Twins.Select(t => t.Tag).ToList();
        var count = IntArgument("machines", 1, 40);
        // The remainder repeats the twin tags in order: with four twins, index 5 would take twin
        // 1.
        var machines = Enumerable.Range(0, count).Select(i => twins[i % twins.Count]).ToList();
        // Null until the opening step runs, so the page step must read the captured variable when
        // it runs.
        FreeSpinsMachineSelection? selection = null;
        AddStep("a free-spins gift arrives", () => selection = gui.openFreeSpinsSelectionScreen(machines, _ => { }));
        if (IntArgument("page", 0, 1) == 1)
        {
            AddStep("the next page", () => selection?.onNextPage());
        }

        var frames = 0;
        // True on the 60th check, just inside the limit of 61, which keeps the choice on screen.
        AddUntilStep("the choice is shown", () => ++frames >= 60, 61);
    }
}
