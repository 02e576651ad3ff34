/*
 * Sets up the lobby screen with fixed player figures, then queues steps that drive it through an
 * entrance, a page step and, on request, a held swipe. Create builds the stage at once, while the
 * step bodies run later and in the order they were added. Those steps share the screen through gui
 * and learn that the entrance is over through entered. The until steps poll the screen's own
 * state, so a step starts only when the animation before it has come to rest.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Game.Skins.Durmast;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The Durmast lobby: the palace comes in, the featured page shows with the ring's neighbours
/// dimmed, a page step brings the twins' page (one locked, one downloading), and the ring is left
/// held mid-swipe between two pages (swipe=0 settles it on the page instead).
/// </summary>
public sealed class DurmastLobbyTestScene : TestScene
{
    private DurmastSlotsLobbyGUI gui = null!;
    private bool entered;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("swipe", "1", "1 ends with the ring held mid-swipe; 0 leaves it at rest on the twins' page"),
    ];

    protected override void Create(SceneObject root)
    {
        var (player, _) = PlayerScreenSceneServices.Install(root, 0);
        player.setLevel(7);
        // Registers only when the tile is not yet known, so an engine that already holds the
        // templates is left as it is.
        if (!Engine.Templates.Contains(SiblingTileTemplates.DURMAST_TILE))
        {
            SiblingTileTemplates.Register(Engine);
        }

        var stage = new SceneObject("Lobby", root);
        new SceneObject("Camera", stage).Add(new Platform.Rendering.Camera { NativeResolution = new Vector2(1920f, 1080f), ScaleMode = Platform.Rendering.CameraScaleMode.FitInside, IsMain = true });
        gui = DurmastLobbyTemplates.BuildScreen(stage);
        var twins = DurmastSkin.Twins.Select(t => t.Tag).ToList();
        // The twin at index 2 asks for level 12 and 1,000,000 coins. Against the level 7 and
        // balance 2,480,000 set below, it fails on level alone; the others ask for level 1 and no
        // coins.
        gui.setStagesRequirements([.. twins.Select((t, i) => new StageRequirements { stageName = t, requiredLevel = i == 2 ? 12 : 1, requiredBalance = i == 2 ? 1_000_000 : 0 })]);
        gui.setBalanceImmediate(2_480_000);
        gui.setLevel(7);
        gui.setInboxMessagesCount(3);
        gui.setCollectState(true, string.Empty);
        var swipe = IntArgument("swipe", 0, 1) == 1;

        AddStep("the lobby opens: the palace comes in", () => gui.runStageEnterAnimationSequence(() => entered = true));
        AddUntilStep("the entrance ends", () => entered, 200);
        AddStep("locks and a download", () =>
        {
            // Only index 2 is locked, the same twin that got the higher requirements above.
            foreach (var (twin, i) in twins.Select((t, i) => (t, i)))
            {
                gui.setStageLockState(twin, i == 2);
            }

            gui.onStageDownloadStarted(twins[1]);
            gui.setStageDownloadProgress(twins[1], 0.45f);
        });
        AddStep("a page step to the twins", gui.onNextPagePressed);
        // Both conditions are needed: the page number alone could change while the tween still
        // moves the ring, and the swipe below must start from rest.
        AddUntilStep("the step ends", () => gui.m_currentTween is null && gui.m_CurrentPage == 1, 120);
        if (swipe)
        {
            AddStep("the finger holds the ring between two pages", () =>
            {
                gui.BeginSwipe(new Vector2(1200f, 540f));
                var host = gui.DurmastSlotsMachineButtonsHost!;
                // The host is moved by hand, 360 units to the left, so the scroll handler has to
                // be called afterwards for the screen to react. No call ends the swipe, which
                // leaves the ring held.
                host.LocalPosition = host.LocalPosition with { X = host.LocalPosition.X - 360f };
                gui.onScrollingAreaScroll(gui.scrollArea!);
            });
        }

        var frames = 0;
        AddUntilStep("the lobby is shown", () => ++frames >= 30, 31);
    }
}
