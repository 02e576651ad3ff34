/*
 * Builds the collect bar's scene objects in code and hands them to the animation controller that
 * moves them. Register must run first: it aliases the three sounds and stores a factory under the
 * template name. When that factory runs, Build bakes the socket sprites, lays out the bar, looks
 * the sounds up again by name and wires everything into the controller. Bar takes each horizontal
 * position from SlotX, so sockets, group panels and corner markers stay aligned when the spacing
 * constants change. Diamond and Polygon draw the artwork that is baked into the sprites.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Respins.ConstReels.SelectByItem;

/// <summary>
/// The wild-lion machine's built-in "SelectConstReelByItemCollectBar": a carved savannah-gold bar of
/// twelve diamond sockets in four groups of three (one per threshold, each with the symbol it makes
/// wild), the flying diamond with its sparkle trail, the fire trail that circles a reached group,
/// and the glow that turns a cell wild; its sounds are aliases of the synthesized chimes.
/// </summary>
public static partial class SelectConstReelByItemTemplates
{
    /// <summary>The machine whose content holds the bar.</summary>
    public const string VIVIVIVO_TAG = "fv_vivivivo";

    /// <summary>
    /// Each name is used twice, as the alias made in Register and as the lookup key in Build, so
    /// both must go through these constants.
    /// </summary>
    public const string DIAMOND_SOUND = "select_reel_diamond_sound";
    public const string FLIGHT_SOUND = "select_reel_diamond_flight_sound";
    public const string TRANSITION_SOUND = "select_reel_wild_transition_sound";

    /// <summary>The atlas group of the sockets' two sprites.</summary>
    public const string SPRITE_GROUP = SelectConstReelByItemSideExperienceDisplayer.TEMPLATE;

    /// <summary>
    /// SLOTS has to stay a multiple of GROUP. The panels are counted by integer division, so 13
    /// slots would still give 13 / 3 = 4 panels and leave the last socket outside them. Each panel
    /// also needs its own entry in GroupCaptions.
    /// </summary>
    public const int SLOTS = 12;
    public const int GROUP = 3;
    public const float SLOT_SPACING = 74f;
    public const float GROUP_GAP = 34f;

    /// <summary>
    /// Base layer of the bar; its parts are given offsets from Order - 2 for the glow up to Order +
    /// 9 for the plaque captions.
    /// </summary>
    private const int Order = 70;
    private const float BarX = -425f;
    private const float BarZ = -30f;

    /// <summary>The identifiers that play a transformation: the collected diamond and the four wild versions.</summary>
    public static readonly string[] AnimatedItems = ["WILD_DIAMOND", "NORMAL_4_WILD", "NORMAL_3_WILD", "NORMAL_2_WILD", "NORMAL_1_WILD"];

    // What each group unlocks, shown on its plaque (the machine's N4 … N1 in its pay table).
    private static readonly string[] GroupCaptions = ["ZEBRA", "RHINO", "ELEPHANT", "LIONESS"];

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color Bronze = SceneArt.Hex("#8a4b12");
    private static readonly Color Night = SceneArt.Hex("#2a1206");
    private static readonly Color Ice = SceneArt.Hex("#7fe8ff");

    /// <summary>Registers the bar for the wild-lion machine and its sounds; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine, string machineTag = VIVIVIVO_TAG)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);

        BuiltInSounds.Alias(library, DIAMOND_SOUND, SoundKeys.ChimeSmall);
        BuiltInSounds.Alias(library, FLIGHT_SOUND, SoundKeys.CascadePuff);
        BuiltInSounds.Alias(library, TRANSITION_SOUND, SoundKeys.ChimeBig);
        // Only the factory is stored here; the scene objects are made when it is invoked, with the
        // engine and library captured now.
        engine.Templates.Register(SelectConstReelByItemSideExperienceDisplayer.TEMPLATE, () => Build(engine, library), machineTag);
    }

    /// <summary>Bakes "Diamond-slot" and "Diamond-full" once.</summary>
    public static void BakeSprites(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The baked size equals the size of the socket's SpriteView in Bar. The lit diamond's
        // halo, 58 × 1.2 = 69.6, is just under it.
        var size = new Vector2(72f, 72f);
        SpriteBakes.Bake(engine, SPRITE_GROUP, "CollectBarBakes",
        [
            ("Diamond-slot", size, root => Diamond(root, 52f, SceneArt.Hex("#3b1d0a"), SceneArt.Hex("#170802"), SceneArt.Hex("#a0662a"), false)),
            ("Diamond-full", size, root => Diamond(root, 58f, SceneArt.Hex("#d9fbff"), SceneArt.Hex("#1592d6"), Gold, true)),
        ], string.Empty);
    }

    private static SceneObject Build(Engine engine, SoundLibrary library)
    {
        // The sockets refer to the baked sprites by name, so the bake comes before the layout.
        BakeSprites(engine);
        var root = new SceneObject(SelectConstReelByItemSideExperienceDisplayer.TEMPLATE);
        // In free spins the bar stands over the HUD's bet boxes (they do nothing then), left of the
        // win box, in front of the HUD and behind the screens.
        var outside = new SceneObject("OutOfScreenPosition", root) { LocalPosition = new Vector3(BarX, -640f, BarZ) };
        // Same x and z as the outside position and 170 units higher, so going from one to the
        // other is purely vertical.
        var inside = new SceneObject("InScreenPosition", root) { LocalPosition = new Vector3(BarX, -470f, BarZ) };
        // The bar starts at the outside position. It is a sibling of the two position markers, not
        // their parent, so moving it leaves them where they are.
        var bar = new SceneObject("SideBar", root) { LocalPosition = outside.LocalPosition, LocalScale = new Vector3(0.9f, 0.9f, 1f), SortingOrder = Order };
        var (slots, bounds) = Bar(bar);
        library.TryGet(DIAMOND_SOUND, out var diamond);
        library.TryGet(FLIGHT_SOUND, out var flight);
        library.TryGet(TRANSITION_SOUND, out var transition);
        var templates = new SceneObject("Templates", root);
        // Names and prefabs are parallel lists: both come from AnimatedItems, so prefab i belongs
        // to name i. Slots run left to right and bounds group by group, which the controller
        // receives in that order.
        root.Add(new SelectConstReelByItemSideExperienceAnimationController
        {
            sideBar = bar,
            outOfScreenPosition = outside,
            inScreenPosition = inside,
            collectiblesOnBar = slots,
            barSymbols = bounds,
            collectiblePrefab = FlyingDiamond(templates),
            effectOnSymbolPrefab = Sparkle(templates),
            fireTrail = FireTrail(templates),
            itemNamesForAnimations = AnimatedItems,
            animationPrefabs = [.. AnimatedItems.Select(name => Transformation(templates, name))],
            m_diamondSound = diamond,
            m_diamondFlightSound = flight,
            m_transitionSound = transition,
        });
        // The prefabs hang under this node, so switching it off keeps the patterns themselves from
        // showing.
        templates.SetActive(false);
        return root;
    }

    /// <summary>
    /// Centre of a socket, with the whole row centred on zero. The width is 11 × 74 + 3 × 34 = 916,
    /// so socket 0 sits at -458 and socket 11 at 458.
    /// </summary>
    private static float SlotX(int index)
    {
        var groups = SLOTS / GROUP;
        var width = (SLOTS - 1) * SLOT_SPACING + (groups - 1) * GROUP_GAP;
        // The integer division comes first, so the gap grows only at a group border: socket 2 gets
        // none and lies at -310, socket 3 gets one and lies at -458 + 222 + 34 = -202.
        return -width / 2f + index * SLOT_SPACING + index / GROUP * GROUP_GAP;
    }

    private static (SceneObject[] Slots, List<SelectConstReelByItemSideExperienceAnimationController.BarSymbolBounds> Bounds) Bar(SceneObject bar)
    {
        // Distance between the outer socket centres plus 75 at each end: 916 + 150 = 1066, before
        // the bar's 0.9 scale.
        var width = SlotX(SLOTS - 1) - SlotX(0) + 150f;
        SceneArt.Feathered(bar, "Glow", ShapeKind.RoundedRectangle, new Vector2(width + 60f, 170f), SceneArt.Hex("#ff9d2e").WithAlpha(0.28f), Vector3.Zero, Order - 2, 34f);
        SceneArt.Rounded(bar, "Rim", new Vector2(width, 128f), 40f, SceneArt.Hex("#ffe9a0"), Bronze, Vector3.Zero, Order);
        SceneArt.Rounded(bar, "Body", new Vector2(width - 16f, 112f), 34f, SceneArt.Hex("#6b3410"), Night, Vector3.Zero, Order + 1);
        SceneArt.Outline(bar, "Inlay", ShapeKind.RoundedRectangle, new Vector2(width - 30f, 98f), 2.5f, Gold.WithAlpha(0.55f), Vector3.Zero, Order + 2, 28f);
        SceneArt.Shine(bar, new Vector2(width * 0.6f, 14f), new Vector3(0f, 44f, 0f), Order + 2, 0.35f, 0f);

        var slots = new SceneObject[SLOTS];
        var bounds = new List<SelectConstReelByItemSideExperienceAnimationController.BarSymbolBounds>();
        for (var group = 0; group < SLOTS / GROUP; group++)
        {
            // The panel reaches 42 past its outer socket centres. Group 0 runs from -500 to -268,
            // 232 wide with its centre at -384, which leaves room for the 224-wide plaque.
            var left = SlotX(group * GROUP) - 42f;
            var right = SlotX(group * GROUP + GROUP - 1) + 42f;
            var centre = (left + right) / 2f;
            SceneArt.Rounded(bar, "Group" + group, new Vector2(right - left, 86f), 20f, SceneArt.Hex("#3a1a07"), SceneArt.Hex("#1a0a02"), new Vector3(centre, 0f, 0f), Order + 3);
            SceneArt.Outline(bar, "GroupRim" + group, ShapeKind.RoundedRectangle, new Vector2(right - left, 86f), 3f, SceneArt.Hex("#c98a2e"), new Vector3(centre, 0f, 0f), Order + 4, 20f);
            Plaque(bar, group, new Vector3(centre, 62f, 0f));
            // The corner markers lie 4 units outside the panel, which is 86 high and so ends at 43
            // above and below. As children of the bar they travel with it.
            var topLeft = new SceneObject("TopLeft" + group, bar) { LocalPosition = new Vector3(left - 4f, 47f, 0f) };
            var bottomRight = new SceneObject("BottomRight" + group, bar) { LocalPosition = new Vector3(right + 4f, -47f, 0f) };
            bounds.Add(new(topLeft, bottomRight));
        }

        for (var i = 0; i < SLOTS; i++)
        {
            var slot = new SceneObject("Slot" + (i + 1), bar) { LocalPosition = new Vector3(SlotX(i), 0f, 0f), SortingOrder = Order + 6 };
            slot.Add(new SpriteView { Sprite = "Diamond-slot", Size = new Vector2(72f, 72f) });
            slots[i] = slot;
        }

        return (slots, bounds);
    }

    // The small plaque over a group: the threshold and the symbol it turns wild.
    private static void Plaque(SceneObject bar, int group, Vector3 at)
    {
        var plaque = new SceneObject("Plaque" + group, bar) { LocalPosition = at, SortingOrder = Order + 7 };
        SceneArt.Rounded(plaque, "Face", new Vector2(224f, 34f), 17f, Gold, SceneArt.Hex("#b86a10"), Vector3.Zero, Order + 7);
        SceneArt.Outline(plaque, "Edge", ShapeKind.RoundedRectangle, new Vector2(224f, 34f), 2f, Night, Vector3.Zero, Order + 8, 17f);
        // The number is worked out from the layout, 3, 6, 9 and 12, and not read from the odds; it
        // is true only while the machine's thresholds are the same.
        var text = SceneArt.Label(plaque, "Caption", $"{(group + 1) * GROUP} \u25C6  {GroupCaptions[group]} WILD", 16f, Night, new Vector3(0f, -1f, 0f), Order + 9);
        text.Box = new Vector2(216f, 30f);
    }

    // A cut diamond: crown and pavilion facets, a girdle and (when lit) a sparkle.
    private static void Diamond(SceneObject root, float size, Color light, Color dark, Color rim, bool lit)
    {
        // Points are fractions of half the size around the origin. For size 58 the girdle is at
        // 10.15, the crown's top at 23.78 and the tip at -29, so the stone reaches further down
        // than up.
        var half = size / 2f;
        if (lit)
        {
            SceneArt.Feathered(root, "Halo", ShapeKind.Ellipse, new Vector2(size * 1.2f, size * 1.2f), Ice.WithAlpha(0.55f), Vector3.Zero, 0, size * 0.35f);
        }

        // The outline is a slightly larger silhouette on a lower layer than the facets, so only
        // its edge shows, as the rim.
        Polygon(root, "Outline", [new(-half - 3f, half * 0.35f + 2f), new(-half * 0.55f, half * 0.85f + 3f), new(half * 0.55f, half * 0.85f + 3f), new(half + 3f, half * 0.35f + 2f), new(0f, -half - 4f)], rim, SceneArt.Darker(rim, 0.4f), 1);
        Polygon(root, "Crown", [new(-half, half * 0.35f), new(-half * 0.52f, half * 0.82f), new(half * 0.52f, half * 0.82f), new(half, half * 0.35f)], SceneArt.Lighter(light, 0.3f), light, 2);
        Polygon(root, "Pavilion", [new(-half, half * 0.35f), new(half, half * 0.35f), new(0f, -half)], light, dark, 2);
        Polygon(root, "FacetL", [new(-half * 0.5f, half * 0.35f), new(0f, half * 0.35f), new(0f, -half)], SceneArt.Lighter(light, lit ? 0.45f : 0.1f).WithAlpha(0.6f), dark.WithAlpha(0.4f), 3);
        SceneArt.Line(root, "Girdle", new Vector2(-half, half * 0.35f), new Vector2(half, half * 0.35f), 2f, SceneArt.Lighter(light, 0.5f).WithAlpha(0.8f), 4);
        if (lit)
        {
            SceneArt.Shine(root, new Vector2(size * 0.3f, size * 0.1f), new Vector3(-size * 0.14f, half * 0.6f, 0f), 5, 0.9f);
            SceneArt.Rays(root, 4, size * 0.2f, 3f, 2f, Color.White, 0.9f, 0.7f, 6);
        }
    }

    /// <summary>
    /// Points must follow the edge in order, since the shape is closed and filled; the last point
    /// joins the first by itself.
    /// </summary>
    private static void Polygon(SceneObject parent, string name, Vector2[] points, Color top, Color bottom, int order)
    {
        var node = new SceneObject(name, parent) { SortingOrder = order };
        var shape = node.Add(new ShapeView { Kind = ShapeKind.Polyline, Filled = true, Closed = true, Color = top, GradientBottom = bottom });
        shape.Points.AddRange(points);
    }

    /// <summary>
    /// Additive blending adds the colour to what lies behind, so the result brightens and black
    /// adds nothing. Each call makes a new material.
    /// </summary>
    private static Material Glow() => new("Glow") { Blend = BlendMode.Additive };
}
