/*
 * Builds the dive's scene graph in code and wires it to its controller. Register passes the
 * building and binding steps on as callbacks; BuildScene fills a root through one helper per
 * layer, and Bind then looks parts up by path and sets them on a new DivingUnderwaterBonus. Object
 * names are the link between the two steps, so a renamed object needs its path in Bind changed
 * too. Bind needs a scene BuildScene has already filled. Marker and chest counts come from the
 * same lists in both steps, and draw layers are offsets from one base order.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Diving;

/// <summary>
/// The dive's built-in look under the bundle's tag "fv_bonus_diving" (and as the "bonus" of the
/// machines that play it): "DivingScene" (a sunny sea seen from the surface to the sandy floor:
/// light rays, rocks, weed and coral, eight treasure chests, schools of fish, the diver, the score,
/// timer and oxygen plates and the instructions with their play button) and "diving" (the scene with
/// its <see cref="Screen"/> and <see cref="DivingUnderwaterBonus"/>). The whole dive fits the screen,
/// so the camera's two limits are one height.
/// </summary>
public static class DivingTemplates
{
    public const string TAG = "fv_bonus_diving";
    public const string TEMPLATE = "diving";
    public const string SCENE_TEMPLATE = "DivingScene";
    /// <summary>
    /// Height of the water line in scene units. The sea's top edge, the sky's bottom edge, the
    /// waves, the Horizon marker and the diver's starting point all derive from it, so they move
    /// together. The boat follows too, but clouds, sun and floor use fixed heights.
    /// </summary>
    public const float SURFACE_Y = 330f;
    /// <summary>
    /// Height of the Lowest marker, which Bind passes as m_MinUnderwaterPosition. It has to leave
    /// the floor chests within reach: a diver centred at -400 has a 90-high box reaching down to
    /// -445, and the deepest chest, at -455 with an 80-high box, has its top at -415, so the two
    /// still overlap.
    /// </summary>
    public const float LOWEST_Y = -400f;
    public const float DIVER_SPEED = 380f;
    /// <summary>
    /// Goes into the diver's m_MaxSpeed, while DIVER_SPEED goes into m_DefaultSpeed, so keep this
    /// one the larger.
    /// </summary>
    public const float DIVER_RISE_SPEED = 520f;

    /// <summary>The machines whose own bonus is the dive.</summary>
    public static readonly IReadOnlyList<string> MachineTags = ["fv_deepdive"];

    /// <summary>The chests resting on the floor (the movable ones bob on the markers instead).</summary>
    public static readonly IReadOnlyList<Vector2> FloorChests = [new(-720f, -430f), new(-260f, -455f), new(230f, -440f), new(690f, -450f)];

    /// <summary>The markers the movable chests are drawn onto.</summary>
    public static readonly IReadOnlyList<Vector2> ChestMarkers = [new(-560f, 40f), new(-120f, -160f), new(380f, 120f), new(760f, -120f), new(-820f, -220f), new(120f, -20f)];

    /// <summary>
    /// Added to FloorChests.Count for the number of chests, here 4 + 4 = 8, in both Chests and
    /// Bind. Keep it no larger than ChestMarkers.Count if each movable chest is to have a marker of
    /// its own; six markers for four chests leave two spare.
    /// </summary>
    public const int MovableChests = 4;

    /// <summary>
    /// Points for the fish, turned into marker objects named Fish0 to Fish7 and collected by Bind
    /// in the same index order. Adding an entry is enough, since both loops run to the list's
    /// count.
    /// </summary>
    private static readonly IReadOnlyList<Vector2> FishMarkers = [new(-800f, 160f), new(-400f, 220f), new(0f, 120f), new(500f, 200f), new(820f, 40f), new(-650f, -120f), new(280f, -260f), new(-200f, -300f)];

    private const int Order = 690;

    /// <summary>
    /// Palette shared by the chests, plates, gauge and instructions, so changing one of these
    /// recolours several parts at once.
    /// </summary>
    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a85a00");
    private static readonly Color Cream = SceneArt.Hex("#fff6d0");
    private static readonly Color Aqua = SceneArt.Hex("#7df3ff");
    private static readonly Color Navy = SceneArt.Hex("#04193f");

    /// <summary>
    /// Builds nothing itself: the art step, BuildScene and Bind are handed over as delegates
    /// together with the template names, the base order and the machine tags. Throws if the engine
    /// is null.
    /// </summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        StagedBonusTemplates.Register(engine, SCENE_TEMPLATE, TEMPLATE, TAG, Order, DivingArt.Ensure, BuildScene, (root, scene) => Bind(root, scene), MachineTags);
    }

    /// <summary>Puts a <see cref="DivingUnderwaterBonus"/> on <paramref name="root"/> wired to the scene's parts.</summary>
    public static DivingUnderwaterBonus Bind(SceneObject root, SceneObject scene)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(scene);
        // Positions live under their own Markers object, so the same name can occur twice:
        // StaticUI under the scene is the visible panel, and StaticUI under Markers is the place
        // given for it. Without Markers, the single positions become null and the position lists
        // come out empty.
        var markers = scene.FindByPath("Markers");
        // A path that finds nothing, or an object lacking the wanted component, gives null for a
        // single field instead of an exception. In the lists OfType filters such nulls out, so a
        // missing chest shortens m_AllChests and shifts the later ones down. The fish are read
        // from the children of Fishes and not by name, so any Fish added there is picked up.
        return root.Add(new DivingUnderwaterBonus
        {
            m_BackgroundMusic = DivingSounds.MUSIC,
            m_OnBonusEndSound = DivingSounds.END,
            m_StaticUI = scene.FindByPath("StaticUI"),
            m_StaticUIPosition = markers?.FindByPath("StaticUI"),
            m_EndBonusScorePosition = markers?.FindByPath("EndScore"),
            m_ScoreBarBox = scene.FindByPath("StaticUI/ScoreBox"),
            m_PlayButton = scene.FindByPath("Tutorial/PlayButton")?.Get<UiButton>(),
            m_TutorialPopup = scene.FindByPath("Tutorial"),
            m_OxygenProgress = scene.FindByPath("StaticUI/Oxygen/Fill")?.Get<ProgressBar>(),
            m_ScoreText = scene.FindByPath("StaticUI/ScoreBox/Value")?.Get<TextLabel>(),
            m_TimerText = scene.FindByPath("StaticUI/TimerBox/Value")?.Get<TextLabel>(),
            m_Background = scene.FindByPath("Sea")?.Get<SpriteView>(),
            m_BackgroundColorAlert = SceneArt.Hex("#ff6a6a"),
            m_GlobalBubblesEffect = scene.FindByPath("AmbientBubbles"),
            m_MaxCameraPosition = markers?.FindByPath("Camera"),
            m_MinCameraPosition = markers?.FindByPath("Camera"),
            m_AllChests = [.. Enumerable.Range(0, FloorChests.Count + MovableChests).Select(i => scene.FindByPath("Chests/Chest" + i)?.Get<Chest>()).OfType<Chest>()],
            m_AllFishes = [.. (scene.FindByPath("Fishes")?.Children ?? []).Select(f => f.Get<Fish>()).OfType<Fish>()],
            m_Player = scene.FindByPath("Diver")?.Get<Diver>(),
            m_DynamicChestsPositions = [.. Enumerable.Range(0, ChestMarkers.Count).Select(i => markers?.FindByPath("Chest" + i)).OfType<SceneObject>()],
            m_FishPositions = [.. Enumerable.Range(0, FishMarkers.Count).Select(i => markers?.FindByPath("Fish" + i)).OfType<SceneObject>()],
            m_HorizonPosition = markers?.FindByPath("Horizon"),
            m_MinUnderwaterPosition = markers?.FindByPath("Lowest"),
        });
    }

    /// <summary>
    /// Fills the given root and returns that same object. Names and nesting made here and in the
    /// helpers must match the paths in Bind.
    /// </summary>
    private static SceneObject BuildScene(SceneObject root)
    {
        // Covers the full 2400 by 1400 backdrop, the same size as the dimming sheet behind the
        // instructions.
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        Sky(root);
        // Centre and height are both derived so that the sea runs from -700 up to the surface:
        // with the surface at 330 the centre is (330 - 700) / 2 = -185 and the height 1030, which
        // puts the top edge at -185 + 515 = 330.
        var sea = new SceneObject("Sea", root) { LocalPosition = new Vector3(0f, (SURFACE_Y - 700f) / 2f, 0f), SortingOrder = Order + 2 };
        sea.Add(new SpriteView { Sprite = DivingArt.SEA, Size = new Vector2(2400f, SURFACE_Y + 700f) });
        Rays(root);
        Floor(root);
        Markers(root);
        Chests(root);
        Fishes(root);
        Diver(root);
        Surface(root);
        // A wide, flat emitter below the floor line, from which bubbles rise across nearly the
        // whole width. Its order of 8 puts them in front of the sand and behind the chests and
        // fish.
        var bubbles = SceneArt.Sparkles(root, "AmbientBubbles", new Vector2(2000f, 60f), Aqua.WithAlpha(0.6f), Order + 8);
        bubbles.Object.LocalPosition = new Vector3(0f, -520f, 0f);
        bubbles.EmissionRate = 14f;
        bubbles.Spread = 20f;
        bubbles.Lifetime = new FloatRange(4f, 7f);
        bubbles.StartSpeed = new FloatRange(80f, 160f);
        // Starts switched off; Bind hands the object to the controller as m_GlobalBubblesEffect.
        bubbles.Object.SetActive(false);
        StaticUI(root);
        Tutorial(root);
        return root;
    }

    private static void Sky(SceneObject root)
    {
        // Half of the 500 height is added to the surface, so the sky's lower edge meets the sea's
        // upper edge exactly.
        SceneArt.Rounded(root, "Sky", new Vector2(2400f, 500f), 0f, SceneArt.Hex("#5ab8ff"), SceneArt.Hex("#d9f3ff"), new Vector3(0f, SURFACE_Y + 250f, 0f), Order);
        SceneArt.Feathered(root, "SunGlow", ShapeKind.Ellipse, new Vector2(260f, 260f), SceneArt.Hex("#fff6b0").WithAlpha(0.7f), new Vector3(-760f, 470f, 0f), Order + 1, 60f);
        SceneArt.Ball(root, "Sun", new Vector2(120f, 120f), SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffd04a"), new Vector3(-760f, 470f, 0f), Order + 1);
        foreach (var (x, y, w) in new[] { (-300f, 470f, 220f), (420f, 440f, 280f), (820f, 500f, 180f) })
        {
            // Three overlapping puffs make one cloud, the middle one wider and 14 higher. For w =
            // 220 the widths are 121, 165 and 121, at offsets of -66, 0 and 66 from the cloud's x.
            for (var k = 0; k < 3; k++)
            {
                SceneArt.Feathered(root, "Cloud", ShapeKind.Ellipse, new Vector2(w * (0.55f + (k % 2 * 0.2f)), w * 0.32f), Color.White.WithAlpha(0.9f), new Vector3(x + ((k - 1) * w * 0.3f), y + (k % 2 * 14f), 0f), Order + 1, 14f);
            }
        }

        // A little boat the dive starts from.
        var boat = new SceneObject("Boat", root) { LocalPosition = new Vector3(560f, SURFACE_Y + 22f, 0f), SortingOrder = Order + 1 };
        // The hull's underside lies at 330 + 22 - 25 = 327, just under the surface, and the sea's
        // higher order covers that strip, so the boat seems to sit in the water.
        SceneArt.Rounded(boat, "Hull", new Vector2(260f, 50f), 22f, SceneArt.Hex("#ffffff"), SceneArt.Hex("#9fb3c8"), Vector3.Zero, Order + 1);
        SceneArt.Rounded(boat, "Stripe", new Vector2(250f, 10f), 4f, SceneArt.Hex("#e53935"), SceneArt.Hex("#b71c1c"), new Vector3(0f, 4f, 0f), Order + 1);
        SceneArt.Rounded(boat, "Cabin", new Vector2(96f, 50f), 10f, SceneArt.Hex("#f4f7fb"), SceneArt.Hex("#b8c6d6"), new Vector3(-30f, 46f, 0f), Order + 1);
        SceneArt.Rounded(boat, "Window", new Vector2(60f, 18f), 6f, SceneArt.Hex("#7fd0ff"), SceneArt.Hex("#2a7ac0"), new Vector3(-30f, 50f, 0f), Order + 1);
        SceneArt.Line(boat, "Flag", new Vector2(70f, 20f), new Vector2(70f, 110f), 4f, SceneArt.Hex("#5a4a3a"), Order + 1);
        SceneArt.Rounded(boat, "Pennant", new Vector2(46f, 30f), 2f, SceneArt.Hex("#e53935"), Color.White, new Vector3(94f, 94f, 0f), Order + 1);
        SceneArt.Line(boat, "PennantBar", new Vector2(71f, 108f), new Vector2(117f, 108f), 2f, Color.White, Order + 1);
    }

    private static void Rays(SceneObject root)
    {
        for (var i = 0; i < 7; i++)
        {
            // Seven rays spaced 300 apart from -900 to 900. Each is 720 long and centred 360 below
            // the surface, so before tilting its top touches the water line. The tilt goes from
            // -14 to -2 degrees and the widths cycle through 90, 130 and 170.
            var ray = new SceneObject("Ray" + i, root) { LocalPosition = new Vector3(-900f + (i * 300f), SURFACE_Y - 360f, 0f), SortingOrder = Order + 3 };
            ray.LocalEulerAngles = new Vector3(0f, 0f, -14f + (i * 2f));
            SceneArt.Feathered(ray, "Light", ShapeKind.Rectangle, new Vector2(90f + (i % 3 * 40f), 720f), Color.White.WithAlpha(0.07f), Vector3.Zero, Order + 3, 40f);
        }
    }

    private static void Floor(SceneObject root)
    {
        var floor = new SceneObject("Floor", root) { SortingOrder = Order + 4 };
        var dunes = new List<Vector2>();
        // The line runs 40 past each side of the 2400-wide sand, which keeps the stroke's ends
        // outside it. The step and limits are whole numbers a float holds exactly, so the last
        // point at 1240 is included.
        for (var x = -1240f; x <= 1240f; x += 40f)
        {
            // A long and a short sine are added for an uneven crest that stays within 28 of -470,
            // that is between -498 and -442.
            dunes.Add(new Vector2(x, -470f + (MathF.Sin(x / 190f) * 22f) + (MathF.Sin(x / 67f) * 6f)));
        }

        SceneArt.Rounded(floor, "Sand", new Vector2(2400f, 160f), 0f, SceneArt.Hex("#f2d58c"), SceneArt.Hex("#b98a44"), new Vector3(0f, -560f, 0f), Order + 4);
        SceneArt.Stroke(floor, "Dunes", dunes, 60f, SceneArt.Hex("#e6c477"), Order + 4);
        foreach (var (x, y, w, h) in new[] { (-880f, -430f, 190f, 120f), (-480f, -470f, 120f, 70f), (480f, -440f, 220f, 130f), (900f, -470f, 140f, 80f) })
        {
            SceneArt.Ball(floor, "Rock", new Vector2(w, h), SceneArt.Hex("#7b8796"), SceneArt.Hex("#2b3340"), new Vector3(x, y, 0f), Order + 5);
        }

        // Swaying weed and coral fans along the floor.
        var weed = new[] { -980f, -620f, -360f, -40f, 60f, 340f, 600f, 1000f };
        for (var i = 0; i < weed.Length; i++)
        {
            var x = weed[i];
            var height = 130f + (i % 3 * 50f);
            // Seven points climb from -490 to the plant's full height of 130, 180 or 230, and
            // adding i to the sine's phase bends each plant differently. The query is lazy and
            // reads the loop variable i only when enumerated, so it has to be consumed within this
            // pass.
            var points = Enumerable.Range(0, 7).Select(k => new Vector2(x + (MathF.Sin(k * 0.9f + i) * 14f), -490f + (k * height / 6f)));
            SceneArt.Stroke(floor, "Weed" + i, points, 14f, (i % 2 == 0 ? SceneArt.Hex("#2fbf71") : SceneArt.Hex("#1f8f55")).WithAlpha(0.95f), Order + 5);
        }

        foreach (var (x, colour) in new[] { (-170f, SceneArt.Hex("#ff6f91")), (780f, SceneArt.Hex("#ff9f43")), (-760f, SceneArt.Hex("#c56cf0")) })
        {
            for (var b = 0; b < 5; b++)
            {
                // Five branches fan out evenly from -0.7 to 0.7 radians around straight up. Sine
                // gives the sideways reach and cosine the height, so the middle tip stands at -390
                // and the outer ones lean about 58 to the side.
                var angle = (b - 2) * 0.35f;
                var tip = new Vector2(x + (MathF.Sin(angle) * 90f), -480f + (MathF.Cos(angle) * 90f));
                SceneArt.Stroke(floor, "Coral", [new Vector2(x, -490f), tip], 12f, colour, Order + 5);
                SceneArt.Ball(floor, "CoralTip", new Vector2(22f, 22f), SceneArt.Lighter(colour, 0.4f), colour, new Vector3(tip, 0f), Order + 5);
            }
        }

        for (var i = 0; i < 5; i++)
        {
            var x = -900f + (i * 420f);
            SceneArt.Ball(floor, "Shell" + i, new Vector2(30f, 22f), SceneArt.Hex("#fff0e0"), SceneArt.Hex("#e9a37a"), new Vector3(x, -515f, 0f), Order + 5);
        }
    }

    private static void Markers(SceneObject root)
    {
        var markers = new SceneObject("Markers", root);
        // Giving the parent to the constructor is what attaches a marker, so the new objects need
        // no variable; Bind finds them again by name.
        new SceneObject("Horizon", markers) { LocalPosition = new Vector3(0f, SURFACE_Y, 0f) };
        new SceneObject("Lowest", markers) { LocalPosition = new Vector3(0f, LOWEST_Y, 0f) };
        // Camera and StaticUI get no position of their own and stay at their parent's origin. Bind
        // uses the one Camera marker for both camera limits.
        new SceneObject("Camera", markers);
        new SceneObject("StaticUI", markers);
        new SceneObject("EndScore", markers) { LocalPosition = new Vector3(0f, 40f, 0f) };
        for (var i = 0; i < ChestMarkers.Count; i++)
        {
            new SceneObject("Chest" + i, markers) { LocalPosition = new Vector3(ChestMarkers[i], 0f), SortingOrder = Order + 20 };
        }

        for (var i = 0; i < FishMarkers.Count; i++)
        {
            new SceneObject("Fish" + i, markers) { LocalPosition = new Vector3(FishMarkers[i], 0f) };
        }
    }

    private static void Chests(SceneObject root)
    {
        var holder = new SceneObject("Chests", root) { SortingOrder = Order + 20 };
        // Indexes below FloorChests.Count rest on the floor and the rest are movable, so Chest0 to
        // Chest3 are fixed and Chest4 to Chest7 float. The order matters because the index picks
        // the floor position.
        for (var i = 0; i < FloorChests.Count + MovableChests; i++)
        {
            var movable = i >= FloorChests.Count;
            // Movable chests all start stacked at the origin; their places come from the markers
            // Bind passes as m_DynamicChestsPositions.
            var at = movable ? Vector2.Zero : FloorChests[i];
            var chest = new SceneObject("Chest" + i, holder) { LocalPosition = new Vector3(at, 0f), SortingOrder = Order + 20 };
            ChestLook(chest, movable);
            chest.Add(new BoxCollider2D { Size = new Vector2(110f, 80f), IsTrigger = true });
            var value = SceneArt.Label(chest, "Value", "0", 54f, Gold, new Vector3(0f, 70f, -0.3f), Order + 40);
            value.OutlineWidth = 5f;
            value.OutlineColor = SceneArt.Hex("#4a2200");
            // The value label is hidden at first and its "0" is only a starting text; the Chest
            // holds the label through m_ScoreText.
            value.Object.SetActive(false);
            chest.Add(new Chest
            {
                IsMoveable = movable,
                m_ScoreText = value,
                m_DiedSoundEffects = [DivingSounds.CHEST_OPEN, DivingSounds.CHEST_COINS],
            });
        }
    }

    /// <summary>
    /// Draws only the look, without collider or Chest component, so the instructions can reuse it
    /// as a picture. Parts take the given order up to order + 6, which with the default ends at 25,
    /// below the fish at 30. A caller passing its own order needs that much room above it.
    /// </summary>
    private static void ChestLook(SceneObject chest, bool floating, int order = Order + 19)
    {
        var wood = floating ? SceneArt.Hex("#b0672c") : SceneArt.Hex("#8d4f22");
        SceneArt.Feathered(chest, "Glow", ShapeKind.Ellipse, new Vector2(170f, 120f), Gold.WithAlpha(floating ? 0.4f : 0.3f), new Vector3(0f, 0f, 0.1f), order, 30f);
        if (floating)
        {
            // A buoy line keeps the sunken chest afloat.
            SceneArt.Line(chest, "Rope", new Vector2(0f, 40f), new Vector2(0f, 110f), 3f, SceneArt.Hex("#e8d8b0"), order + 1);
            // The buoy's lower edge is at 120 - 17 = 103, overlapping the rope's end at 110, so no
            // gap shows between them.
            SceneArt.Ball(chest, "Buoy", new Vector2(34f, 34f), SceneArt.Hex("#ffb0a0"), SceneArt.Hex("#e53935"), new Vector3(0f, 120f, 0f), order + 1);
        }

        SceneArt.Rounded(chest, "Body", new Vector2(120f, 60f), 8f, wood, SceneArt.Darker(wood, 0.5f), new Vector3(0f, -12f, 0f), order + 2);
        SceneArt.Rounded(chest, "Lid", new Vector2(126f, 38f), 18f, SceneArt.Lighter(wood, 0.15f), wood, new Vector3(0f, 30f, 0f), order + 3);
        foreach (var x in new[] { -44f, 44f })
        {
            SceneArt.Rounded(chest, "Band", new Vector2(12f, 98f), 3f, Gold, GoldDeep, new Vector3(x, 4f, 0f), order + 4);
        }

        SceneArt.Rounded(chest, "Trim", new Vector2(128f, 8f), 3f, Gold, GoldDeep, new Vector3(0f, 12f, 0f), order + 4);
        SceneArt.Rounded(chest, "Lock", new Vector2(24f, 28f), 5f, Cream, GoldDeep, new Vector3(0f, 8f, -0.1f), order + 5);
        SceneArt.Shape(chest, "Keyhole", ShapeKind.Ellipse, new Vector2(7f, 9f), SceneArt.Hex("#3a1a00"), new Vector3(0f, 6f, -0.2f), order + 6);
        SceneArt.Shine(chest, new Vector2(40f, 10f), new Vector3(-24f, 38f, -0.2f), order + 6, 0.45f, -8f);
    }

    private static void Fishes(SceneObject root)
    {
        var holder = new SceneObject("Fishes", root) { SortingOrder = Order + 30 };
        var leaders = new List<Fish>();
        for (var i = 0; i < 4; i++)
        {
            var kind = DivingArt.FishKinds[i % DivingArt.FishKinds.Count].Name;
            // Leaders swim at 110, 135, 160 and 185. They are all created at the origin, as their
            // places come from the fish markers. The modulo reuses kinds if there are fewer than
            // four.
            leaders.Add(FishObject(holder, "Fish" + i, kind, 1f, 110f + (i * 25f), Vector3.Zero));
        }

        // Two schools of two followers each, swimming to points beside their leader.
        for (var s = 0; s < 2; s++)
        {
            var leader = leaders[s];
            var kind = DivingArt.FishKinds[s % DivingArt.FishKinds.Count].Name;
            for (var k = 0; k < 2; k++)
            {
                // The point to follow is a child of the leader and so moves with it: one at (-90,
                // 55), the other at (-130, -55). Being under the leader and not under Fishes, it
                // stays out of the fish list Bind gathers.
                var offset = new SceneObject("Follow" + k, leader.Object) { LocalPosition = new Vector3(-90f - (k * 40f), k == 0 ? 55f : -55f, 0f) };
                // Followers share their leader's kind at 0.7 of its size. Their speed of 160 is
                // above the 110 and 135 of the two leaders, which lets them catch up with a moving
                // point.
                var follower = FishObject(holder, "School" + s + "_" + k, kind, 0.7f, 160f, Vector3.Zero);
                follower.LeaderFish = leader;
                follower.LeaderFishPositionWithOffset = offset;
            }
        }
    }

    /// <summary>
    /// Makes one fish for leaders and followers alike. The returned component is still without a
    /// leader; Fishes sets that for followers afterwards. The box is a trigger in the fish's own
    /// units.
    /// </summary>
    private static Fish FishObject(SceneObject holder, string name, string kind, float scale, float speed, Vector3 at)
    {
        var obj = new SceneObject(name, holder) { LocalPosition = at, LocalScale = new Vector3(scale, scale, 1f), SortingOrder = Order + 30 };
        var sprite = obj.Add(new SpriteView { Sprite = DivingArt.FishFrame(kind, 0), Size = DivingArt.FishSize });
        var animator = obj.Add(new SpriteAnimation { Target = sprite, PlayOnStart = true });
        animator.Clips.Add(DivingArt.FishClip(kind));
        obj.Add(new BoxCollider2D { Size = new Vector2(100f, 60f), IsTrigger = true });
        return obj.Add(new Fish { m_Speed = speed });
    }

    private static void Diver(SceneObject root)
    {
        // Starts at the same height as the Horizon marker, so the dive begins on the water line,
        // which fits the over-water idle clip chosen as default.
        var obj = new SceneObject("Diver", root) { LocalPosition = new Vector3(0f, SURFACE_Y, 0f), SortingOrder = Order + 50 };
        var sprite = obj.Add(new SpriteView { Sprite = DivingArt.SwimFrame(0), Size = DivingArt.DiverSize });
        // The longer name is needed because inside this class a plain Diver in an expression means
        // the method of that name, not the component type.
        var animator = obj.Add(new SpriteAnimation { Target = sprite, DefaultClip = Bonuses.Diving.Diver.IDLE_OVERWATER_ANIMATION_NAME });
        foreach (var clip in DivingArt.DiverClips())
        {
            animator.Clips.Add(clip);
        }

        // The diver is the only one here with a rigid body, a kinematic one; chests and fish have
        // just their trigger boxes.
        obj.Add(new RigidBody2D { Kind = BodyKind2D.Kinematic });
        obj.Add(new BoxCollider2D { Size = new Vector2(170f, 90f), IsTrigger = true });
        var breath = SceneArt.Sparkles(obj, "Breath", new Vector2(16f, 16f), Aqua, Order + 51);
        breath.Object.LocalPosition = new Vector3(-70f, 60f, 0f);
        breath.EmissionRate = 6f;
        breath.Spread = 25f;
        breath.StartSpeed = new FloatRange(90f, 140f);
        breath.StartSize = new FloatRange(8f, 18f);
        // Off at the start; the Diver component receives this object as m_OxygenBubblesEffect. As
        // a child of the diver, the emitter travels with it.
        breath.Object.SetActive(false);
        obj.Add(new Diver
        {
            m_DefaultSpeed = DIVER_SPEED,
            m_MaxSpeed = DIVER_RISE_SPEED,
            m_OxygenBubblesEffect = breath.Object,
            m_BubblesSoundEffect = DivingSounds.BUBBLES,
            m_BreathSoundEffect = DivingSounds.BREATH,
        });
    }

    private static void Surface(SceneObject root)
    {
        var waves = new List<Vector2>();
        for (var x = -1240f; x <= 1240f; x += 20f)
        {
            waves.Add(new Vector2(x, SURFACE_Y + (MathF.Sin(x / 60f) * 7f)));
        }

        // A 40-high white strip fading out downwards from the water line. Its order of 55 and the
        // waves' 56 lie above the diver's 50, so a diver at the surface appears partly behind the
        // water.
        SceneArt.Rounded(root, "SurfaceTint", new Vector2(2400f, 40f), 0f, Color.White.WithAlpha(0.25f), Color.White.WithAlpha(0f), new Vector3(0f, SURFACE_Y - 20f, 0f), Order + 55);
        SceneArt.Stroke(root, "Waves", waves, 8f, Color.White.WithAlpha(0.85f), Order + 56);
    }

    private static void StaticUI(SceneObject root)
    {
        // Built 260 higher than the StaticUI marker, the position Bind passes along with it, so
        // the plates at 460 first stand at 720. Everything inside is placed relative to this
        // object and moves with it.
        var ui = new SceneObject("StaticUI", root) { LocalPosition = new Vector3(0f, 260f, -2f), SortingOrder = Order + 70 };
        var score = Plate(ui, "ScoreBox", "TREASURE", new Vector3(-620f, 460f, 0f), "0");
        score.Gradient = new TextGradient(Color.White, Cream, Gold, SceneArt.Hex("#ffb300"));
        // The timer first shows the full duration from the controller's own constant, so the two
        // can't differ. The invariant culture keeps the digits the same on every system.
        Plate(ui, "TimerBox", "TIME", new Vector3(620f, 460f, 0f), DivingUnderwaterBonus.BONUS_DURATION_IN_SECONDS.ToString(CultureInfo.InvariantCulture));

        var gauge = new SceneObject("Oxygen", ui) { LocalPosition = new Vector3(0f, 462f, 0f), SortingOrder = Order + 70 };
        var track = new Vector2(420f, 40f);
        // The frame is 540 wide and shifted by 30, spanning -240 to 300. That leaves room on the
        // left for the bottle at -200, beside a track that spans -150 to 270.
        SceneArt.Rounded(gauge, "Frame", track + new Vector2(120f, 46f), 30f, SceneArt.Hex("#1c5fa8"), Navy, new Vector3(30f, 0f, 0f), Order + 70);
        SceneArt.Outline(gauge, "Rim", ShapeKind.RoundedRectangle, track + new Vector2(120f, 46f), 5f, Aqua, new Vector3(30f, 0f, 0f), Order + 71, 30f);
        SceneArt.Rounded(gauge, "Track", track, 18f, SceneArt.Hex("#02102a"), SceneArt.Hex("#0a2a50"), new Vector3(60f, 0f, 0f), Order + 72);
        var fillHolder = new SceneObject("Fill", gauge) { LocalPosition = new Vector3(60f, 0f, 0f), SortingOrder = Order + 73 };
        var fill = SceneArt.Rounded(fillHolder, "FillShape", track - new Vector2(8f, 8f), 14f, SceneArt.Hex("#9bffea"), SceneArt.Hex("#12b0c8"), Vector3.Zero, Order + 73);
        // The bar sits on the Fill holder, where Bind looks for it, and not on the shape it clips.
        // FullSize must equal the size the shape is drawn with, here 412 by 32, or a full tank
        // would not match the track.
        fillHolder.Add(new ProgressBar { clippedSprite = fill, FullSize = track - new Vector2(8f, 8f) });
        SceneArt.Ball(gauge, "Bottle", new Vector2(64f, 64f), SceneArt.Hex("#e8f6ff"), SceneArt.Hex("#5a7a9a"), new Vector3(-200f, 0f, 0f), Order + 74);
        var o2 = SceneArt.Label(gauge, "O2", "O2", 28f, Navy, new Vector3(-200f, 0f, -0.1f), Order + 75);
        o2.OutlineWidth = 0f;
    }

    /// <summary>
    /// Builds a framed plate and returns the label for its changing number, so the caller can style
    /// it further. The label must be named Value, because Bind reaches both plates' numbers by that
    /// name.
    /// </summary>
    private static TextLabel Plate(SceneObject ui, string name, string caption, Vector3 at, string text)
    {
        var plate = new SceneObject(name, ui) { LocalPosition = at, SortingOrder = Order + 70 };
        SceneArt.Rounded(plate, "Plate", new Vector2(320f, 110f), 34f, SceneArt.Hex("#1c5fa8"), Navy, Vector3.Zero, Order + 70);
        SceneArt.Outline(plate, "Rim", ShapeKind.RoundedRectangle, new Vector2(320f, 110f), 5f, Gold, Vector3.Zero, Order + 71, 34f);
        var label = SceneArt.Label(plate, "Caption", caption, 24f, Aqua, new Vector3(0f, 34f, -0.1f), Order + 72);
        label.OutlineWidth = 2f;
        label.OutlineColor = Navy;
        var value = SceneArt.Label(plate, "Value", text, 52f, Color.White, new Vector3(0f, -12f, -0.1f), Order + 72);
        value.OutlineWidth = 4f;
        value.OutlineColor = Navy;
        return value;
    }

    private static void Tutorial(SceneObject root)
    {
        var popup = new SceneObject("Tutorial", root) { LocalPosition = new Vector3(0f, -20f, -4f), SortingOrder = Order + 90 };
        // Covers the whole backdrop at order 88, above the plates and gauge that end at 75, so
        // everything behind the instructions is dimmed.
        SceneArt.Rounded(popup, "Dim", new Vector2(2400f, 1400f), 0f, Navy.WithAlpha(0.45f), Navy.WithAlpha(0.6f), Vector3.Zero, Order + 88);
        // Same size and corner radius as the panel; only the 28 of feathering shows around its
        // edge as a glow.
        SceneArt.Feathered(popup, "Halo", ShapeKind.RoundedRectangle, new Vector2(900f, 560f), Aqua.WithAlpha(0.22f), Vector3.Zero, Order + 89, 28f).CornerRadius = 44f;
        SceneArt.Rounded(popup, "Panel", new Vector2(900f, 560f), 44f, SceneArt.Hex("#1f78c8"), SceneArt.Hex("#062a66"), Vector3.Zero, Order + 90);
        SceneArt.Outline(popup, "Rim", ShapeKind.RoundedRectangle, new Vector2(900f, 560f), 7f, Gold, Vector3.Zero, Order + 91, 44f);
        var title = SceneArt.Glyph(popup, "Title", "TREASURE DIVE", 72f, Gold, new Vector3(0f, 200f, -0.1f), Order + 92);
        title.OutlineColor = SceneArt.Hex("#4a2200");
        // The 30 seconds are written out here and not taken from BONUS_DURATION_IN_SECONDS, so a
        // change to the duration needs this text changed as well.
        string[] lines = ["Tap the sea to swim there.", "Grab every chest within 30 seconds!", "Watch your oxygen: come up for air", "before the tank runs dry."];
        for (var i = 0; i < lines.Length; i++)
        {
            // Lines are 52 apart, with 14 more before the third, which parts the goal from the
            // oxygen advice: the heights are 90, 38, -28 and -80.
            var line = SceneArt.Label(popup, "Line" + i, lines[i], 34f, Cream, new Vector3(0f, 90f - (i * 52f) - (i >= 2 ? 14f : 0f), -0.1f), Order + 92);
            line.OutlineWidth = 3f;
            line.OutlineColor = Navy;
        }

        var diver = new SceneObject("DiverPicture", popup) { LocalPosition = new Vector3(-300f, -190f, -0.2f), SortingOrder = Order + 93 };
        diver.Add(new SpriteView { Sprite = DivingArt.SwimFrame(1), Size = DivingArt.DiverSize * 0.8f });
        var chest = new SceneObject("ChestPicture", popup) { LocalPosition = new Vector3(300f, -196f, -0.2f), LocalScale = new Vector3(0.8f, 0.8f, 1f), SortingOrder = Order + 93 };
        // Only the resting look, without rope and buoy. Starting at 93, its parts reach 99, the
        // highest order in the dive's own drawing.
        ChestLook(chest, floating: false, Order + 93);
        // Bind expects a UiButton on this object under the path Tutorial/PlayButton and passes it
        // on as m_PlayButton.
        SceneArt.PillButton(popup, "PlayButton", "DIVE!", new Vector2(300f, 96f), new Vector3(0f, -190f, -0.2f), SceneArt.Hex("#5cff8a"), SceneArt.Hex("#0a8a3a"), Cream, SceneArt.Hex("#04401a"), Order + 93);
    }
}
