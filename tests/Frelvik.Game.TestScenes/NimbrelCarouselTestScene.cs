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
    private static readonly string[] Moments = ["front", "turning", "all"];
    private NimbrelLobbyGui gui = null!;
    private NimbrelMachineCarousel carousel = null!;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("upto", "all", "the moment to stop at: front, turning or all"),
    ];

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        WinSceneServices.Install(engine);
        GameConfig.Create(new SceneObject("GameConfig", root), GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }));
        engine.Templates.Register(ScreenTemplate, () =>
        {
            var screen = new SceneObject("NimbrelLobbyScreen");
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
        upto = upto < 0 ? Moments.Length - 1 : upto;

        AddStep("lock the machines above level 3", () =>
        {
            for (var i = 0; i < Machines.Length; i++)
            {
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
        if (upto < 2)
        {
            return;
        }

        AddStep("past the end it stops at 110°", () => carousel.rotateCarousel(500f, relative: true));
        AddAssert("the angle is 110°", () => carousel.m_Rotation == NimbrelMachineCarousel.MAX_ROTATION);
    }
}
