/*
 * Stands the carousel lobby from a template and checks that what the 3D camera shows agrees with
 * what can be touched. Create registers the screen's template, instantiates it, takes the GUI and
 * the carousel out of it and sets the player's figures; the steps then turn the carousel and look
 * at single panels by machine tag. The upto argument is read during Create, and steps past the
 * chosen moment are never added. The steps share the carousel's angle: 0 at first, 33° next, then
 * the end stop.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Skins.Nimbrel;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The Nimbrel carousel lobby: machine panels in 3D on a carousel under the night sky, the lights
/// running through the hues; the carousel turns to 55° and back to rest at the first machine.
/// <c>--arg upto=NAME</c> (front, turning, all) stops there.
/// </summary>
public sealed class NimbrelCarouselTestScene : TestScene
{
    private const string ScreenTemplate = "NimbrelLobbyScreen";
    private static readonly string[] Machines = ["fv_cherryclassic", "fv_frostpeaks", "fv_goldenlines", "fv_jaguarways", "fv_treasuresofpersia", "fv_goldpots"];
    /// <summary>
    /// The order matters: Create compares the index of the chosen name, so front is 0, turning 1
    /// and all 2, and a later moment includes the earlier ones.
    /// </summary>
    private static readonly string[] Moments = ["front", "turning", "all"];
    private NimbrelLobbyGui gui = null!;
    private NimbrelMachineCarousel carousel = null!;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("upto", "all", "the moment to stop at: front, turning or all"),
    ];

    // Whether the panel's touch area holds the point where the 3D camera shows the panel's centre.
    private bool CoversItsPanel(NimbrelLobbyMachineButton panel)
    {
        var shown = carousel.picture!;
        // The viewport position runs from 0 to 1 with 0.5 in the middle, so subtracting 0.5 and
        // multiplying by the picture's size gives the distance from the picture's centre. On a
        // picture 1000 wide, 0.75 lands 250 to the right of it.
        var at = carousel.panelCamera!.Projection.WorldToViewport(panel.m_Panel!.Object.Position);
        var centre = new System.Numerics.Vector2(shown.Object.Position.X + ((at.X - 0.5f) * shown.Size.X), shown.Object.Position.Y + ((at.Y - 0.5f) * shown.Size.Y));
        var box = panel.Object.Get<Frelvik.Platform.Input.BoxCollider>()!;
        var offset = centre - new System.Numerics.Vector2(panel.Object.Position.X, panel.Object.Position.Y);
        // The offset may reach half the box on either side. The width test keeps a collapsed touch
        // area from passing when its centre happens to match.
        return box.Size.X > 100f && MathF.Abs(offset.X) <= box.Size.X / 2f && MathF.Abs(offset.Y) <= box.Size.Y / 2f;
    }

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        WinSceneServices.Install(engine);
        GameConfig.Create(new SceneObject("GameConfig", root), GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }));
        // Registered before Instantiate below asks for it by the same name. The factory runs at
        // that point and builds the camera along with the screen.
        engine.Templates.Register(ScreenTemplate, () =>
        {
            var screen = new SceneObject("NimbrelLobbyScreen");
            // The mask has all bits set except the carousel's layer, so this camera leaves the 3D
            // panels out; they are seen by the carousel's own panelCamera and shown through its
            // picture.
            new SceneObject("Camera", screen).Add(new Camera { IsMain = true, ScaleMode = CameraScaleMode.FitInside, CullingMask = ~(1 << NimbrelLobbyTemplates.CAROUSEL_LAYER) });
            NimbrelLobbyTemplates.BuildScreen(screen, Machines);
            return screen;
        });
        gui = engine.Templates.Instantiate(ScreenTemplate, null, root)!.GetInChildren<NimbrelLobbyGui>()!;
        carousel = gui.Object.GetInChildren<NimbrelMachineCarousel>()!;
        gui.setBalanceImmediate(8_400_000);
        gui.setLevel(3);
        gui.setLevelProgress(3, 0);
        gui.setCollectState(true, string.Empty);
        var upto = Array.IndexOf(Moments, Argument("upto"));
        // IndexOf gives -1 for an unknown name, which is turned into the last moment, so a
        // mistyped argument runs the whole scene.
        upto = upto < 0 ? Moments.Length - 1 : upto;

        AddStep("lock the machines above level 3", () =>
        {
            for (var i = 0; i < Machines.Length; i++)
            {
                // Indexes 0 to 2 are unlocked and 3 to 5 locked. Later checks rely on this split:
                // Machines[3] serves as the locked panel and Machines[1] as the unlocked one.
                gui.setStageLockState(Machines[i], i >= 3);
            }
        });
        AddAssert("the first machine faces the player and the scene reflects the lobby's map", () =>
            carousel.m_Rotation == 0f && Engine.Reflection.Mode == DefaultReflectionMode.Custom && gui.panelsOf(Machines[0])[0].button!.Enabled);
        if (upto < 1)
        {
            return;
        }

        AddStep("the carousel turns to 33°", () => carousel.rotateCarousel(33f, relative: false));
        AddAssert("the panels turned with it", () => gui.panelsOf(Machines[1])[0].m_Panel!.Object.Rotation != gui.panelsOf(Machines[0])[0].m_Panel!.Object.Rotation);
        // Compares the first texture coordinate of each machine's panel. Two panels showing the
        // same place on the sheet would leave fewer distinct values than machines.
        AddAssert("each panel shows its own place on the shared sheet", () =>
            Machines.Select(m => gui.panelsOf(m)[0].m_Panel!.TextureCoordinates![0]).Distinct().Count() == Machines.Length);
        // Besides the lock being visible, the touch area must cover the panel, and the locked look
        // must be scaled lower than that of the unlocked Machines[1].
        AddAssert("a locked panel in view carries its lock on it, at its shown size", () =>
        {
            var locked = gui.panelsOf(Machines[3])[0];
            return locked.m_PanelLook!.ActiveInHierarchy && locked.m_LevelLockedStateObject!.ActiveSelf && CoversItsPanel(locked)
                && locked.m_PanelLook.LocalScale.Y < gui.panelsOf(Machines[1])[0].m_PanelLook!.LocalScale.Y;
        });
        if (upto < 2)
        {
            return;
        }

        // The turn is relative, so from 33° it asks for 533°, far past the end. The next check
        // wants exactly MAX_ROTATION, which shows that the angle is clamped and not wrapped round.
        AddStep("past the end it stops at 110°", () => carousel.rotateCarousel(500f, relative: true));
        AddAssert("the angle is 110°", () => carousel.m_Rotation == NimbrelMachineCarousel.MAX_ROTATION);
        AddAssert("the first panel, turned away, takes no touch and shows no look", () =>
        {
            var away = gui.panelsOf(Machines[0])[0];
            return !away.button!.Enabled && !away.m_PanelLook!.ActiveInHierarchy;
        });
        AddAssert("a panel facing the player is pressable where it is shown", () => CoversItsPanel(gui.panelsOf(Machines[5])[0]) && gui.panelsOf(Machines[5])[0].button!.Enabled);
    }
}
