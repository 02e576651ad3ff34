/*
 * Sets out the ambient pieces in one scene, where several of them move from the start, and checks
 * the few that give a readable signal. The helpers each build one piece and return the object or
 * component that the steps need later. The lit panel relies on a chain: a glow on its own layer is
 * seen by a second camera, whose picture is published as a global texture for the panel's lighting
 * material. The main camera leaves that layer out, so the glow reaches the screen only through the
 * panel.
 */
using System.Numerics;
using Frelvik.Game.Themes.Ambient;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The ambient pieces side by side: the night forest scrolling behind, the pond toad croaking in
/// fours, a star bubble sinking, the free-spins banner rising each time it shows, a fan telling when
/// it has opened, a shining sprite and a panel lit by a second camera's moving glow.
/// </summary>
public sealed class AmbientTestScene : TestScene
{
    /// <summary>
    /// Used as a bit position in the culling masks: 1 &lt;&lt; 8 is the single bit 256. The glow's
    /// layer and both cameras' masks must agree on it.
    /// </summary>
    private const int LightLayer = 8;
    /// <summary>
    /// Names the second camera's target, and is the value the scene expects to find among the
    /// shader globals.
    /// </summary>
    private const string LightTexture = "ambient_scene_light";

    private int fanOpenings;

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        var camera = SceneSetup.CameraAndBackdrop(root);
        // Inverting the single bit leaves the other layers visible and hides only the light layer,
        // so the raw glow is not drawn over the scene.
        camera.CullingMask = ~(1 << LightLayer);
        // The templates must be registered before the Instantiate calls below can find them by
        // name.
        AmbientTemplates.Register(engine);
        AmbientArt.Ensure(engine);
        engine.Templates.Instantiate(AmbientTemplates.TREES, null, root)!.SortingOrder = -50;
        var toad = engine.Templates.Instantiate(AmbientTemplates.TOAD, null, root)!;
        toad.LocalPosition = new Vector3(-700f, -330f, 0f);
        engine.Templates.Instantiate(AmbientTemplates.BUBBLES, null, root);
        var banner = Banner(root);
        var fan = Fan(root);
        var shine = Shine(root);
        var lit = LitPanel(root);

        AddStep("the shine starts", () => shine.startShineAnimation());
        AddUntilStep("the toad croaks its first four", () => toad.Get<toadCrockAnimation>()!.Croaks >= 4, 200);
        AddStep("the banner is hidden", () => banner.SetActive(false));
        AddStep("and shown again: it rises from its start", () => banner.SetActive(true));
        // The fan's tween is already playing when Create returns, so it may have opened during
        // earlier steps. The counter keeps that event, and equality with 1 also rules out a second
        // one.
        AddUntilStep("the fan opens and tells", () => fanOpenings == 1, 120);
        AddUntilStep("the lighting camera publishes its picture", () => engine.ShaderGlobals.GetTexture(Shaders.GlobalLightingTex) == LightTexture, 10);
        AddAssert("the lit panel draws with the lighting material", () => lit.DrawnMaterial?.Shader == Shaders.GlobalLighting);
    }

    private static SceneObject Banner(SceneObject root)
    {
        var banner = new SceneObject("FreeSpinsBanner", root) { LocalPosition = new Vector3(0f, 260f, 0f), SortingOrder = 20 };
        banner.Add(new ShapeView { Size = new Vector2(620f, 120f), CornerRadius = 40f, Color = Hex("#c0392b"), GradientBottom = Hex("#6e1410") });
        var text = new SceneObject("Text", banner) { SortingOrder = 21 };
        text.Add(new TextLabel { Text = "FREE SPINS", FontSize = 72f, Color = Hex("#ffe08a") });
        banner.Add<RhinoFreeSpinAnimation>();
        return banner;
    }

    private FanController Fan(SceneObject root)
    {
        // Starts squeezed to a twentieth of its width and at full height, so the tween to a scale
        // of one opens it sideways.
        var fanObject = new SceneObject("Fan", root) { LocalPosition = new Vector3(650f, -360f, 0f), SortingOrder = 20, LocalScale = new Vector3(0.05f, 1f, 1f) };
        for (var blade = 0; blade < 7; blade++)
        {
            // Seven blades in steps of 20 degrees span -60 to 60, with blade 3 upright at 0. The
            // pivot turns and the vane hangs off it, so the blades swing round a common foot and
            // not round their own middles.
            var pivot = new SceneObject("Blade" + blade, fanObject) { EulerAngles = new Vector3(0f, 0f, -60f + (blade * 20f)), SortingOrder = 20 + blade };
            // Raised by 120 with a height of 260, the vane reaches from 10 below the pivot to 250
            // above it, so the blades overlap at the foot.
            var piece = new SceneObject("Vane", pivot) { LocalPosition = new Vector3(0f, 120f, 0f), SortingOrder = 20 + blade };
            piece.Add(new ShapeView { Size = new Vector2(60f, 260f), CornerRadius = 30f, Color = Hex(blade % 2 == 0 ? "#f5d76e" : "#e67e22"), GradientBottom = Hex("#8e44ad") });
        }

        var fan = fanObject.Add<FanController>();
        // Subscribed before the tween plays, so the opening cannot be missed.
        fan.fanOpened += () => fanOpenings++;
        // The opening animation tells the fan at its end, as a clip's event would.
        var open = new Tween(fanObject, 1.2f).Add(new ScaleProperty(Vector3.One));
        open.OnComplete = _ => fan.finishedOpen();
        open.Play();
        return fan;
    }

    /// <summary>
    /// Text that cannot be parsed as a colour gives white instead of stopping the scene.
    /// </summary>
    private static Color Hex(string text) => Color.TryParseHex(text, out var color) ? color : Color.White;

    private static PhoenixShineSpriteAnimator Shine(SceneObject root)
    {
        var shine = new SceneObject("Shine", root) { LocalPosition = new Vector3(-300f, -40f, 0f), SortingOrder = 20 };
        shine.Add(new SpriteView { Sprite = AmbientArt.BUBBLE, Size = new Vector2(240f, 240f) });
        return shine.Add<PhoenixShineSpriteAnimator>();
    }

    private static SpriteView LitPanel(SceneObject root)
    {
        var engine = root.Engine;
        var lightCamera = new SceneObject("LightingCamera", root);
        // Its mask is the exact opposite of the main camera's, so it sees only the light layer,
        // and it draws into the named texture over black: where there is no glow, the picture
        // stays black.
        var camera = lightCamera.Add(new Camera { Depth = -10, CullingMask = 1 << LightLayer, TargetTexture = LightTexture, ClearColor = Color.Black });
        camera.NativeResolution = new Vector2(1920f, 1080f);
        lightCamera.Add<LightingCamera>();
        var glow = new SceneObject("Glow", root) { Layer = LightLayer, LocalPosition = new Vector3(200f, 0f, 0f) };
        SceneSetup.Glow(glow, new Vector2(360f, 360f), Hex("#ffb347"), 140f);
        // Swings the glow's centre between x 200 and 620 without end. The panel is 520 wide around
        // 420, so it covers 160 to 680 and the centre stays within its width at both turning
        // points.
        new Tween(glow, 2f) { LoopMode = LoopMode.PingPong, Iterations = Motion.Endless }.Add(new LocalPositionProperty(new Vector3(620f, 0f, 0f))).Play();

        var panel = new SceneObject("LitPanel", root) { LocalPosition = new Vector3(420f, 40f, 0f), SortingOrder = 10 };
        var view = panel.Add(new SpriteView { Sprite = AmbientArt.TREES, Size = new Vector2(520f, 360f) });
        // Replaces the sprite's material with the lighting one; the last assertion reads the
        // shader back through DrawnMaterial, so it checks what is really drawn.
        view.SharedMaterial = engine.Materials.Get(MaterialLibrary.GlobalLighting);
        return view;
    }
}
