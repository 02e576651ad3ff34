/*
 * Builds four exhibits in Create, then queues checks on what the recorder saw drawn. Plate, Seven
 * and Portrait bake inactive art into the engine's atlas and show it as a single sprite whose
 * material selects a shader, while Rope joins physics bodies with hinges and draws a line through
 * them. ShineSweep and GlintSlide change material values on update; FollowLinks copies link
 * positions into the line on late update. The atlas entries are filled before the sprites and
 * materials that name them are made.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.TestScenes;

/// <summary>
/// The window's built-in shaders and the parts a rope is made of: a shine band sweeping over a
/// framed JACKPOT plate, a glint layer added in light over a seven and sliding across it, and a
/// textured rope line hanging from a hook through a chain of links pinned by hinge joints, its
/// texture repeated by the material's tiling, a gold coin swinging at its end.
/// </summary>
public sealed class MaterialsTestScene : TestScene
{
    public const int Links = 10;
    /// <summary>
    /// Vertical spacing of the links and also the vertical part of each hinge anchor, so both move
    /// together when it changes. Ten links of 36 put the last one 360 below the hook at the start.
    /// </summary>
    public const float LinkLength = 36f;
    public const float RopeTiling = 5f;
    private static readonly Vector2 Hook = new(560f, 250f);

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "MATERIALS", "a shine band over a plate, a glint layer added in light, a picture in a round frame, a tiled rope on a hinge chain");
        // The rope picture goes in as raw pixels, not as baked scene art, and has to be registered
        // before Rope names it in its material.
        Engine.Atlas.Register("Materials/Rope", "Materials", RopeArt.Width, RopeArt.Height, RopeArt.Pixels());
        var plate = Plate(root);
        var seven = Seven(root);
        var portrait = Portrait(root);
        var (line, hinges, weight) = Rope(root);

        // ShineSweep runs the value from 1 down towards -1.5 and crosses 0 about 1.5 seconds into
        // each cycle. The fallback of 9 keeps the step waiting while the plate has no recorded
        // material.
        AddUntilStep("the shine band reaches the middle of the plate", () => MathF.Abs(Drawn(plate)?.GetFloat(Shaders.ScrollX) ?? 9f) < 0.05f, maxFrames: 300);
        AddAssert("the plate draws with the shine shader", () => Drawn(plate)?.Shader == Shaders.Shine);
        // The offset passes -0.3 after 0.6 of the 2 seconds a slide takes. A missing draw gives
        // null, which compares as false, so the step goes on waiting.
        AddUntilStep("the glint layer slides across the seven", () => Drawn(seven)?.GetTextureOffset(Shaders.FxLayer1).X < -0.3f, maxFrames: 300);
        AddAssert("the round frame draws the picture given as its scroll texture", () =>
            Drawn(portrait) is { } drawn && drawn.Shader == Shaders.ScrollTexture && portrait.Material.GetTexture(Shaders.ScrollTex) == "Materials/Portrait");
        // The bound is 250 - 10 * 36 * 0.8 = -38, a fifth short of the full drop, which leaves
        // room for the rope to be swinging when the check runs.
        AddAssert("the rope hangs from its hook, every link held", () => hinges.All(h => h.IsHolding) && weight.Object.Position.Y < Hook.Y - (Links * LinkLength * 0.8f));
        // A strip has two edge points per position, and the positions are the hook plus the links:
        // 2 * (10 + 1) = 22.
        AddAssert("the rope line runs through every link with its tiling", () =>
            Recorder.LastFrame.FirstOrDefault(r => r.Command.Source == line.Object) is { Kind: DrawKind.Mesh } drawn
            && drawn.Points.Count == 2 * (Links + 1)
            && drawn.Material?.GetTextureScale(Material.MainTexture).X == RopeTiling);
    }

    /// <summary>
    /// Matches by the scene object that issued the draw, so it returns the first record of that
    /// object. The result is null when the object was not drawn in the last frame or its record
    /// carries no material.
    /// </summary>
    private MaterialValues? Drawn(Renderable renderer) =>
        Recorder.LastFrame.FirstOrDefault(r => r.Command.Source == renderer.Object)?.Material;

    /// <summary>
    /// The frame, inner panel and word are baked into one picture because the shine shader belongs
    /// to one sprite's material; as separate shapes they would not share a single band.
    /// </summary>
    private SpriteView Plate(SceneObject root)
    {
        var art = new SceneObject("PlateArt", root);
        // The source art stays under the root but inactive, so only the baked sprite shows in the
        // scene.
        art.SetActive(false);
        art.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(560f, 220f), CornerRadius = 36f, Color = ScenePalette.Gold, GradientBottom = ScenePalette.DeepGold });
        new SceneObject("Inner", art).Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(516f, 176f), CornerRadius = 26f, Color = ScenePalette.Ruby, GradientBottom = Color.FromBytes(90, 10, 40) });
        new SceneObject("Word", art).Add(new TextLabel { Text = "JACKPOT", Font = "bold", FontSize = 104f, Color = ScenePalette.Gold, OutlineWidth = 4f, OutlineColor = Color.FromBytes(90, 40, 0) });
        // The captured area is centred on the art's origin and equals the outer rectangle's size,
        // at one pixel per unit. Enlarging the art without this rectangle would cut its edges off.
        Engine.Atlas.Bake("Materials/Plate", "Materials", art, new RectangleF(-280f, -110f, 560f, 220f), 560, 220);

        var plate = SceneSetup.At(root, "Plate", new Vector2(-520f, 130f), new SpriteView { Sprite = "Materials/Plate", Size = new Vector2(560f, 220f) });
        plate.Material.Shader = Shaders.Shine;
        plate.Material.SetFloat(Shaders.ShineWidth, 0.22f);
        plate.Material.SetColor(Shaders.ShineColor, new Color(1f, 0.97f, 0.85f, 0.9f));
        // One cycle lasts 2.5 / (2/3) = 3.75 seconds, well inside what the shine check needs to
        // see the band once.
        plate.Object.Add(new ShineSweep { Speed = 2f / 3f, Period = 2.5f });
        SceneSetup.Glow(plate.Object, new Vector2(700f, 320f), ScenePalette.Gold.WithAlpha(0.25f), 90f);
        Label(root, "SHINE BAND", new Vector2(-520f, -40f));
        return plate;
    }

    private SpriteView Seven(SceneObject root)
    {
        var art = SlotSymbolArt.Build("Seven", root, Vector2.Zero);
        art.SetActive(false);
        Engine.Atlas.Bake("Materials/Seven", "Materials", art, new RectangleF(-120f, -120f, 240f, 240f), 256, 256);

        var seven = SceneSetup.At(root, "Seven", new Vector2(-520f, -250f), new SpriteView { Sprite = "Materials/Seven", Size = new Vector2(260f, 260f) });
        seven.Material.Shader = Shaders.FxLayer;
        seven.Material.SetTextureScale(Shaders.FxLayer1, new Vector2(1f, 1f));
        seven.Material.SetColor(Shaders.FxColor, new Color(1f, 0.9f, 0.6f, 0.9f));
        seven.Object.Add(new GlintSlide { Seconds = 2f });
        // The halo is a child of the seven so that it moves with it, and sorts below it so that
        // the added light lies behind the symbol.
        var glow = new SceneObject("AdditiveGlow", seven.Object) { SortingOrder = -1 };
        var halo = glow.Add(new SpriteView { Sprite = "builtin/soft-circle", Size = new Vector2(420f, 420f), Tint = ScenePalette.Ruby.WithAlpha(0.7f) });
        halo.Material.Blend = BlendMode.Additive;
        Label(root, "ADDITIVE GLINT LAYER", new Vector2(-120f, -250f));
        return seven;
    }

    // A player picture (baked here) shown through a round mask, as the social panels show a downloaded one.
    private SpriteView Portrait(SceneObject root)
    {
        var art = new SceneObject("PortraitArt", root);
        art.SetActive(false);
        art.Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(256f, 256f), Color = Color.FromBytes(120, 190, 255), GradientBottom = Color.FromBytes(40, 90, 170) });
        // The ellipse spans y from -195 to -45, but the bake area ends at -128, so the picture's
        // lower edge crops it into shoulders.
        new SceneObject("Shoulders", art) { LocalPosition = new Vector3(0f, -120f, 0f) }.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(220f, 150f), Color = ScenePalette.Ruby, GradientBottom = Color.FromBytes(90, 10, 40) });
        new SceneObject("Head", art) { LocalPosition = new Vector3(0f, 20f, 0f) }.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(112f, 128f), Color = Color.FromBytes(245, 200, 160), GradientBottom = Color.FromBytes(215, 160, 120) });
        new SceneObject("Hair", art) { LocalPosition = new Vector3(0f, 70f, 0f) }.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(124f, 60f), Color = Color.FromBytes(90, 50, 20) });
        Engine.Atlas.Bake("Materials/Portrait", "Materials", art, new RectangleF(-128f, -128f, 256f, 256f), 256, 256);
        // The mask supplies the shape and the portrait the content: the sprite shown is this white
        // disc, and the picture reaches the shader as a second texture.
        var mask = new SceneObject("RoundMaskArt", root);
        mask.SetActive(false);
        mask.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(256f, 256f), Color = Color.White });
        Engine.Atlas.Bake("Materials/RoundMask", "Materials", mask, new RectangleF(-128f, -128f, 256f, 256f), 256, 256);

        // The ring is 284 wide against the portrait's 256 and sorts below it, which leaves a gold
        // border of 14 units all round.
        var ring = SceneSetup.At(root, "PortraitRing", new Vector2(60f, 130f), new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(284f, 284f), Color = ScenePalette.Gold, GradientBottom = ScenePalette.DeepGold });
        ring.Object.SortingOrder = 1;
        var portrait = SceneSetup.At(root, "Portrait", new Vector2(60f, 130f), new SpriteView { Sprite = "Materials/RoundMask", Size = new Vector2(256f, 256f) });
        portrait.Object.SortingOrder = 2;
        portrait.Material.Shader = Shaders.ScrollTexture;
        portrait.Material.SetTexture(Shaders.ScrollTex, "Materials/Portrait");
        Label(root, "PICTURE IN A ROUND FRAME", new Vector2(60f, -60f));
        return portrait;
    }

    /// <summary>
    /// Chains the links from a static hook downwards, then returns what the checks need: the drawn
    /// line, the hinges and the last link's body, which carries the weight.
    /// </summary>
    private (LineStripView Line, List<HingeJoint2D> Hinges, RigidBody2D Weight) Rope(SceneObject root)
    {
        var hookObject = SceneSetup.At(root, "Hook", Hook, new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(34f, 34f), Color = ScenePalette.Gold, GradientBottom = ScenePalette.DeepGold });
        var beam = new SceneObject("Beam", root) { LocalPosition = new Vector3(Hook + new Vector2(0f, 24f), 0f), SortingOrder = -1 };
        beam.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(360f, 26f), CornerRadius = 10f, Color = ScenePalette.Panel, GradientBottom = ScenePalette.PanelDark });
        hookObject.Object.Add(new CircleCollider2D { Radius = 8f });
        // The first hinge needs a body to connect to; being static, this one holds the whole chain
        // up.
        var above = hookObject.Object.Add(new RigidBody2D { Kind = BodyKind2D.Static });

        var rope = new SceneObject("RopeLinks", root);
        var hinges = new List<HingeJoint2D>();
        for (var i = 1; i <= Links; i++)
        {
            var link = new SceneObject($"Link{i}", rope) { LocalPosition = new Vector3(Hook.X + (i * 14f), Hook.Y - (i * LinkLength), 0f) };
            link.Add(new CircleCollider2D { Radius = 6f });
            var body = link.Add(new RigidBody2D { Mass = i == Links ? 4f : 0.4f, AngularDrag = 1f, LinearDrag = 0.2f });
            // Offset from a link back to the one above it, so the hinge starts without any
            // stretch. Link 1 sits at (574, 214), and adding (-14, 36) gives (560, 250), the hook
            // itself. It must mirror the step used for LocalPosition.
            var pin = new Vector2(-14f, LinkLength);
            hinges.Add(link.Add(new HingeJoint2D { ConnectedBody = above, Anchor = pin }));
            // Moves on only after the hinge is made, or the link would be joined to itself. When
            // the loop ends, this holds the last link, which becomes the weight.
            above = body;
        }

        var weight = above;
        // The chain starts leaning 140 units to the right, and this push to the left sets it
        // swinging.
        weight.Velocity = new Vector2(-220f, 0f);
        var coin = new SceneObject("Coin", weight.Object) { LocalPosition = new Vector3(0f, -34f, 0f) };
        coin.Add(new SpriteView { Sprite = "builtin/coin-0", Size = new Vector2(84f, 84f) });

        var rig = new SceneObject("RopeLine", root);
        var material = new Material("Materials/RopeMat");
        material.SetTexture(Material.MainTexture, "Materials/Rope");
        material.SetTextureScale(Material.MainTexture, new Vector2(RopeTiling, 1f));
        var line = rig.Add(new LineStripView { SharedMaterial = material, StartWidth = 22f, EndWidth = 18f });
        // FollowLinks looks up the line on its own object, so it has to sit on the same object as
        // the LineStripView.
        rig.Add(new FollowLinks(hookObject.Object, rope));
        Label(root, "TILED ROPE ON HINGES", new Vector2(560f, -330f));
        return (line, hinges, weight);
    }

    private static void Label(SceneObject root, string text, Vector2 at) =>
        SceneSetup.At(root, text, at, new TextLabel { Text = text, Font = "bold", FontSize = 30f, Color = ScenePalette.Ink });

    /// <summary>Sets the shine band of its sprite's material: it sweeps across once every <c>Period / Speed</c> seconds.</summary>
    private sealed class ShineSweep : Component
    {
        public float Speed { get; init; } = 1f;

        public float Period { get; init; } = 6f;

        protected override void OnUpdate()
        {
            // With Speed 2/3 and Period 2.5, time 1.5 gives 1 - 1 = 0, the middle, and the value
            // jumps back to 1 at 3.75 seconds.
            var t = (float)Engine.Time.Time;
            Object.Get<SpriteView>()!.Material.SetFloat(Shaders.ScrollX, 1f - ((t * Speed) % Period));
        }
    }

    /// <summary>Slides its sprite's glint layer from (0, 0) to (-1, -1) every <see cref="Seconds"/>.</summary>
    private sealed class GlintSlide : Component
    {
        public float Seconds { get; init; } = 3f;

        protected override void OnUpdate()
        {
            // The division comes before the remainder: at time 3 with Seconds 2, 1.5 % 1 is 0.5,
            // so the offset is -0.5 on both axes.
            var v = -((float)Engine.Time.Time / Seconds % 1f);
            Object.Get<SpriteView>()!.Material.SetTextureOffset(Shaders.FxLayer1, new Vector2(v, v));
        }
    }

    /// <summary>Lays its line through the hook and the links' world positions each frame, after the physics moved them.</summary>
    private sealed class FollowLinks(SceneObject hook, SceneObject links) : Component
    {
        protected override void OnLateUpdate()
        {
            var line = Object.Get<LineStripView>()!;
            // One point more than there are links, for the hook at index 0. The children are taken
            // in order as the chain, so anything else parented under the links object would become
            // a point of the rope.
            line.PositionCount = links.Children.Count + 1;
            line.SetPosition(0, hook.Position);
            for (var i = 0; i < links.Children.Count; i++)
            {
                line.SetPosition(i + 1, links.Children[i].Position);
            }
        }
    }
}
