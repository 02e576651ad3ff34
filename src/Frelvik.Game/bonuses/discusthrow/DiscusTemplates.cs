/*
 * Builds the discus bonus's scene in code and wires it to a DiscusBonus. Register hands BuildScene
 * and Bind to StagedBonusTemplates; BuildScene lays out the flat frame through Hud and the 3D
 * stadium through Field, and Bind finds the finished parts by path and gives them to the
 * component. The two halves share nothing but object names, so renaming or moving a part means
 * changing its path in Bind too. The stadium reaches the screen only through the bonus camera,
 * whose picture the "Picture" sprite shows.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.DiscusThrow;

/// <summary>
/// The discus bonus's built-in look under the bundle's tag "fv_bonus_discus": "DiscusScene" (the
/// 2D frame with the picture, the power bar, the score plate and the final panel, over the 3D field:
/// a dusk stadium, a colossal bronze head between marble columns, its spitting mouth, the disc and
/// flash templates, the catch-all behind the camera and the instruction plaque with its go button)
/// and "discus" (the scene with its <see cref="UI.Screens.Screen"/> and <see cref="DiscusBonus"/>).
/// </summary>
public static class DiscusTemplates
{
    public const string TAG = "fv_bonus_discus";
    public const string TEMPLATE = "discus";
    public const string SCENE_TEMPLATE = "DiscusScene";
    /// <summary>
    /// The camera's culling mask is 1 shifted by this number, and TouchAt casts its rays with the
    /// same mask, so a field object on another layer is neither drawn nor tappable.
    /// </summary>
    public const int LAYER = 23;
    /// <summary>
    /// Becomes maxDiscsToExplode, which PlayBonus passes to the results generator along with the
    /// strip's minimum length.
    /// </summary>
    public const int MAX_DISCS = 20;

    /// <summary>Where the head stands in the field, and the scale of its picture's pixels there.</summary>
    public const float HEAD_Z = 2600f;
    public const float HEAD_SIZE = 1700f;

    /// <summary>The picture's size on the screen: the screen's width at the picture's proportions.</summary>
    public static readonly Vector2 PictureSize = new(1920f, 1920f * DiscusBonus.PICTURE_HEIGHT / DiscusBonus.PICTURE_WIDTH);

    /// <summary>
    /// Base sorting order of the flat frame: backdrop at +0, picture +5, vignette +6, title and
    /// bars from +40, final panel from +80.
    /// </summary>
    private const int Order = 650;
    /// <summary>
    /// Field units for one pixel of the head's picture. Jaw, mouth and spawner offsets are given in
    /// picture pixels times this, so they stay on the face when HEAD_SIZE changes.
    /// </summary>
    private const float Px = HEAD_SIZE / DiscusArt.HEAD_PIXELS;

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a85a00");

    public static void Register(Engine engine) =>
        StagedBonusTemplates.Register(engine, SCENE_TEMPLATE, TEMPLATE, TAG, Order, DiscusArt.Ensure, BuildScene, (root, scene) => Bind(root, scene));

    /// <summary>
    /// A path that finds nothing leaves its property null instead of throwing, and the bonus then
    /// skips that part, so a mistyped name shows up only as something missing in play.
    /// </summary>
    public static DiscusBonus Bind(SceneObject root, SceneObject scene)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(scene);
        SceneObject? Find(string path) => scene.FindByPath(path);
        var templates = Find("Field/Head/Spawner/Templates");
        // The initializer fills the properties before Add receives the component, so OnCreated
        // finds the button, head and spawner it subscribes to.
        return root.Add(new DiscusBonus
        {
            background = Find("Field/Background"),
            headObject = Find("Field/Head"),
            spawner = Find("Field/Head/Spawner"),
            discTemplates = templates is null ? [] : [.. templates.Children],
            lightningTemplate = Find("Field/Lightning"),
            mouthLeft = Find("Field/Head/Spawner/MouthLeft"),
            mouthRight = Find("Field/Head/Spawner/MouthRight"),
            mouthTop = Find("Field/Head/Spawner/MouthTop"),
            mouthBottom = Find("Field/Head/Spawner/MouthBottom"),
            powerBar = Find("PowerBar")?.Get<PowerBarController>(),
            bonusCamera = Find("Field/BonusCamera")?.Get<PerspectiveCamera>(),
            m_RenderScreen = Find("Picture")?.Get<SpriteView>(),
            instructionScreen = Find("Field/InstructionScreen"),
            instructions = Find("Field/InstructionScreen/Instructions"),
            goButton = Find("Field/InstructionScreen/GoButton")?.Get<ClickButton>(),
            darkenLayer = Find("Field/Darken"),
            finalScore = Find("FinalScore"),
            finalScoreTextObject = Find("FinalScore/Amount")?.Get<TextLabel>(),
            scoreTextObject = Find("ScoreBar/Score")?.Get<TextLabel>(),
            maxDiscsToExplode = MAX_DISCS,
            backGroundMusic = "discus_music",
            winBonusSound = "discus_win",
            mouthOpenSound = "discus_mouth",
            discFlightSound = "discus_flyby",
            discExplodeSound = "discus_explode",
        });
    }

    private static SceneObject BuildScene(SceneObject root)
    {
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        SceneArt.Rounded(root, "Backdrop", new Vector2(2400f, 1400f), 0f, SceneArt.Hex("#150c30"), SceneArt.Hex("#05020c"), Vector3.Zero, Order);
        // Gets no sprite here; DiscusBonus.OnStart assigns it the camera's target texture.
        var picture = new SceneObject("Picture", root) { SortingOrder = Order + 5 };
        // The height is 1920 × 768 / 1136, about 1298, the same proportions as the camera's
        // target, so the picture is not stretched. TouchAt and ShownPointOf map points through
        // this size as well.
        picture.Add(new SpriteView { Size = PictureSize });
        SceneArt.Feathered(root, "Vignette", ShapeKind.Rectangle, new Vector2(1920f, 1080f), new Color(0f, 0f, 0f, 0.3f), new Vector3(0f, 0f, -0.3f), Order + 6, 140f);
        Field(root);
        Hud(root);
        return root;
    }

    // The 2D frame over the picture: the title, the score plate, the power bar and the final panel.
    private static void Hud(SceneObject root)
    {
        PickArt.Banner(root, "DISCUS THROW", new Vector3(0f, 470f, -1f), SceneArt.Hex("#5a2a8a"), Gold, GoldDeep, Order + 40);
        var (bar, _) = PickArt.ScoreBar(root, "SCORE", new Vector3(640f, 440f, -1f), SceneArt.Hex("#3a2a6a"), Gold, GoldDeep, Order + 40);
        // Bind looks for "ScoreBar/Score", so the plate must carry this name.
        bar.Name = "ScoreBar";

        var power = new SceneObject("PowerBar", root) { LocalPosition = new Vector3(-850f, -40f, -1f), SortingOrder = Order + 40 };
        SceneArt.Rounded(power, "Rim", new Vector2(96f, 640f), 40f, Gold, GoldDeep, Vector3.Zero, Order + 40);
        SceneArt.Rounded(power, "Well", new Vector2(70f, 610f), 30f, SceneArt.Hex("#150c30"), SceneArt.Hex("#05020c"), Vector3.Zero, Order + 41);
        // Sits inside the well with 8 units to spare on each side: (70 − 54) / 2 and (610 − 594) /
        // 2. This is the shape the PowerBarController is given to work on.
        var fill = SceneArt.Rounded(power, "Fill", new Vector2(54f, 594f), 24f, SceneArt.Hex("#ffe066"), SceneArt.Hex("#ff3a2a"), Vector3.Zero, Order + 42);
        SceneArt.Shape(power, "Sheen", ShapeKind.RoundedRectangle, new Vector2(14f, 560f), Color.White.WithAlpha(0.25f), new Vector3(-12f, 0f, 0f), Order + 43).CornerRadius = 7f;
        PickArt.Text(power, "Caption", "POWER", 30f, Gold, SceneArt.Hex("#150c30"), new Vector3(0f, 350f, 0f), Order + 44);
        SceneArt.Ball(power, "Bolt", new Vector2(70f, 70f), SceneArt.Hex("#fff6a0"), SceneArt.Hex("#ff9a2a"), new Vector3(0f, -350f, 0f), Order + 44);
        power.Add(new PowerBarController { powerBarFill = fill });

        var final = new SceneObject("FinalScore", root) { LocalPosition = new Vector3(0f, 0f, -4f), SortingOrder = Order + 80 };
        SceneArt.Feathered(final, "Glow", ShapeKind.Ellipse, new Vector2(900f, 360f), Gold.WithAlpha(0.25f), Vector3.Zero, Order + 80, 120f);
        PickArt.Text(final, "Caption", "YOU WON", 70f, SceneArt.Hex("#fff6d0"), SceneArt.Hex("#150c30"), new Vector3(0f, 90f, 0f), Order + 81);
        // The "0" stands only until endGame, where finalWinProp begins writing the count into this
        // label.
        var amount = PickArt.Text(final, "Amount", "0", 120f, Gold, GoldDeep, new Vector3(0f, -40f, 0f), Order + 82);
        amount.OutlineWidth = 8f;
        PickArt.Text(final, "Unit", "COINS", 40f, SceneArt.Hex("#fff6d0"), SceneArt.Hex("#150c30"), new Vector3(0f, -150f, 0f), Order + 81);
        // Hidden until endGame activates it and grows it from scale zero.
        final.SetActive(false);
    }

    // The 3D stadium the bonus camera sees: everything on LAYER, larger z farther away.
    private static void Field(SceneObject root)
    {
        var field = new SceneObject("Field", root);
        var eye = new SceneObject("BonusCamera", field);
        // Stands unturned at the field's origin and looks towards larger z. The far plane must
        // reach past the sky at 4200, and it is also the length of the tap rays in TouchAt.
        eye.Add(new PerspectiveCamera
        {
            FieldOfView = 60f,
            NearPlane = 10f,
            FarPlane = 8000f,
            CullingMask = 1 << LAYER,
            ClearColor = SceneArt.Hex("#150c30"),
            TargetSize = new Size(DiscusBonus.PICTURE_WIDTH, DiscusBonus.PICTURE_HEIGHT),
        });

        // The sky, ground and columns hang under one object because a miss shakes this object as a
        // whole.
        var background = new SceneObject("Background", field);
        Solid(background, "Sky", SolidShape.Quad, new Vector3(0f, 600f, 4200f), new Vector3(9000f, 4500f, 0f), DiscusArt.SKY);
        // Pictures with clear edges are drawn farthest first: the ground's middle lies behind the head so the head's edges show it.
        Solid(background, "Ground", SolidShape.Plane, new Vector3(0f, -1100f, 3000f), new Vector3(9000f, 0f, 6000f), DiscusArt.GROUND).Unlit = false;
        foreach (var side in new[] { -1f, 1f })
        {
            for (var c = 0; c < 3; c++)
            {
                // The three pairs stand at z 1400, 2300 and 3200, and x widens from 1500 to 1750
                // and 2000 on either side.
                var z = 1400f + (c * 900f);
                // Centred at y 100 and 2400 high, a column's foot is at 100 − 1200 = −1100,
                // exactly the ground's height; change one and the other must follow.
                Solid(background, "Column", SolidShape.Box, new Vector3(side * (1500f + (c * 250f)), 100f, z), new Vector3(260f, 2400f, 260f), DiscusArt.COLUMN).Unlit = false;
            }
        }

        Head(field);
        Lightning(field);
        // At z 1000 it lies between the plaque at 800 and the nearest column face at 1270, so it
        // dims the stadium but not the plaque. A 60 degree view spans about 1155 units there, well
        // within its 4000 by 3000.
        var darken = Solid(field, "Darken", SolidShape.Quad, new Vector3(0f, 0f, 1000f), new Vector3(4000f, 3000f, 0f), string.Empty);
        darken.Tint = new Color(0.03f, 0.01f, 0.08f, 0.6f);
        Instructions(field);
        // The box is 2000 deep and its centre lies 1000 beyond the fly-by distance, so its near
        // face is exactly at −FLY_BY_DISTANCE.
        var catchAll = new SceneObject("CatchAll", field) { Tag = Discus.CATCH_ALL_TAG, LocalPosition = new Vector3(0f, 0f, -DiscSpawner.FLY_BY_DISTANCE - 1000f) };
        catchAll.Add(new BoxCollider3D { Size = new Vector3(40000f, 40000f, 2000f), IsTrigger = true });
        // Comes last because it reaches only children that already exist; anything added to the
        // field after it would keep its own layer and stay unseen by the camera.
        field.SetLayerRecursively(LAYER);
    }

    private static void Head(SceneObject field)
    {
        var head = new SceneObject("Head", field) { LocalPosition = new Vector3(0f, 150f, HEAD_Z) };
        Solid(head, "Face", SolidShape.Quad, Vector3.Zero, new Vector3(HEAD_SIZE, HEAD_SIZE, 0f), DiscusArt.HEAD);
        // Smaller z is nearer the camera, so −8 puts the jaw just in front of the face.
        var jaw = Solid(head, "Jaw", SolidShape.Quad, new Vector3(0f, -150f * Px, -8f), new Vector3(320f * Px, 180f * Px, 0f), DiscusArt.JAW);
        // The controller gets the jaw to move, by 120 picture pixels in 0.8 s. Its
        // finishedPreperations event is what lets StartPlay begin.
        head.Add(new HeadController { mouthPeice = jaw.Object, mouthOpenOffset = 120f * Px, mouthOpenMoveTime = 0.8f });

        // The discs leave from the mouth's middle, a little in front of the face.
        var spawner = new SceneObject("Spawner", head) { LocalPosition = new Vector3(0f, -130f * Px, -60f) };
        // The four markers are children of the spawner, so their local positions describe an
        // opening 140 by 40 picture pixels around the point the discs leave from. StartPlay reads
        // X from left and right and Y from top and bottom.
        new SceneObject("MouthLeft", spawner) { LocalPosition = new Vector3(-70f * Px, 0f, 0f) };
        new SceneObject("MouthRight", spawner) { LocalPosition = new Vector3(70f * Px, 0f, 0f) };
        new SceneObject("MouthTop", spawner) { LocalPosition = new Vector3(0f, 20f * Px, 0f) };
        new SceneObject("MouthBottom", spawner) { LocalPosition = new Vector3(0f, -20f * Px, 0f) };
        // The lookup needs the camera to exist already, so Field must create it before calling
        // Head.
        spawner.Add(new DiscSpawner { cameraObject = field.FindByPath("BonusCamera") });
        var templates = new SceneObject("Templates", spawner);
        // One template for each colour; Bind collects all children of "Templates", so a colour
        // added to the art joins the discs without a change there, and anything else put under
        // this object would be taken for a disc.
        foreach (var colour in DiscusArt.DiscColours)
        {
            var disc = new SceneObject("Disc_" + colour, templates);
            // The radius of 110 is a little less than half the 240 wide picture, so a tap at its
            // very edge misses.
            disc.Add(new SphereCollider3D { Radius = 110f });
            disc.Add(new Discus());
            var visual = new SceneObject("Visual", disc);
            visual.Add(new BillboardView { Texture = DiscusArt.DISC + "_" + colour, Size = new Vector2(240f, 240f) });
            // Keeps the template itself from being drawn or tapped inside the head.
            disc.SetActive(false);
        }
    }

    private static void Lightning(SceneObject field)
    {
        var flash = new SceneObject("Lightning", field);
        var bolt = flash.Add(new BillboardView { Texture = DiscusArt.BOLT, Size = new Vector2(520f, 520f) });
        // Additive blending only adds light, so the picture's black areas leave the scene behind
        // them unchanged.
        bolt.Material.Blend = BlendMode.Additive;
        // The animation looks for a renderer on its own object, so it has to sit beside the
        // billboard and not on a child.
        flash.Add(new DiscusLightninDissolveAnimation());
        // Stays inactive as a template; DiscusBonus.Flash activates each copy it makes.
        flash.SetActive(false);
    }

    // The plaque in front of the head with the instructions and the go button (a 3D button the taps' rays hit).
    private static void Instructions(SceneObject field)
    {
        // The parent that startGame scales to zero and endGame back to one, so the plaque, text
        // and button shrink and grow together.
        var panel = new SceneObject("InstructionScreen", field) { LocalPosition = new Vector3(0f, 20f, 800f) };
        Solid(panel, "Plaque", SolidShape.Quad, Vector3.Zero, new Vector3(760f, 475f, 0f), DiscusArt.PLAQUE);
        // Covers y −92.5 to 192.5, while the button's top edge is at −150 + 53.5 = −96.5, which
        // leaves a gap of 4. The z steps of −2 and −4 keep text and button in front of the plaque.
        Solid(panel, "Instructions", SolidShape.Quad, new Vector3(0f, 50f, -2f), new Vector3(712f, 285f, 0f), DiscusArt.INSTRUCTIONS);
        var go = Solid(panel, "GoButton", SolidShape.Quad, new Vector3(0f, -150f, -4f), new Vector3(250f, 107f, 0f), DiscusArt.GO);
        // Matches the button's picture in width and height. It belongs on this same object because
        // TouchAt asks the object it hit, not a parent, for its button.
        go.Object.Add(new BoxCollider3D { Size = new Vector3(250f, 107f, 10f) });
        go.Object.Add(new ClickButton());
    }

    /// <summary>
    /// Makes a named child holding one unlit solid. The view is returned so that callers can switch
    /// lighting on, as the ground and columns do, set a tint, or reach the new object through it.
    /// </summary>
    private static SolidView Solid(SceneObject parent, string name, SolidShape shape, Vector3 at, Vector3 size, string texture)
    {
        var obj = new SceneObject(name, parent) { LocalPosition = at };
        return obj.Add(new SolidView { Shape = shape, Size = size, Texture = texture, Unlit = true });
    }
}
