/*
 * Draws the paged lobby's sprites from simple shapes and hands them to the baker as one list of
 * jobs. Bake pairs each sprite name with a size and a drawing method, then adds two frames for
 * every machine type, one-slot and tall. The drawing methods place their shapes around the centre
 * of the given root and use rising order numbers to stack them. Frame is also called directly by
 * the banner art, so a change to its layout or order numbers shows there too.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Skins.SlotFrelvik;

/// <summary>
/// The paged lobby's sprites, drawn once in code and baked into the atlas group <see cref="GROUP"/>:
/// the velvet-and-gold casino hall, its bars, the arrows, a frame per machine type for one-slot and
/// tall tiles ("frame_" and "frame_tall_" with the type's name), the lock, VIP badge and VIP veil,
/// the spinner, the download bar and caption, the play button, the collect medallion and the
/// curtain's bar. Loop thread only; a sprite already baked is not baked again.
/// </summary>
public static partial class SlotFrelvikLobbyArt
{
    public const string GROUP = "SlotFrelvikLobby";
    /// <summary>
    /// From here to PANEL each name has one job in Bake; a new name needs a job there, or no sprite
    /// is made for it.
    /// </summary>
    public const string BACKDROP = "SlotFrelvikHall";
    public const string TOP_BAR = "SlotFrelvikTopBar";
    public const string BOTTOM_BAR = "SlotFrelvikBottomBar";
    public const string ARROW = "SlotFrelvikArrow";
    public const string LOCK = "SlotFrelvikLock";
    public const string VIP_BADGE = "SlotFrelvikVipBadge";
    public const string VIP_VEIL = "SlotFrelvikVipVeil";
    public const string LOCK_VEIL = "SlotFrelvikLockVeil";
    public const string SPINNER = "SlotFrelvikSpinner";
    public const string BAR_FRAME = "SlotFrelvikBarFrame";
    /// <summary>
    /// The fill is drawn at 292 by 26 and the frame at 300 by 34, so a centred full bar leaves 4
    /// units of frame on each side.
    /// </summary>
    public const string BAR_FILL = "SlotFrelvikBarFill";
    public const string DOWNLOADING = "SlotFrelvikDownloading";
    public const string PLAY = "SlotFrelvikPlay";
    public const string COLLECT = "SlotFrelvikCollect";
    public const string CURTAIN_BAR = "SlotFrelvikCurtainBar";
    public const string PANEL = "SlotFrelvikPanel";

    public static readonly Vector2 ScreenSize = new(1920f, 1080f);
    public static readonly Vector2 TileSize = new(400f, 310f);
    /// <summary>
    /// Two one-slot heights and 40 more: 2 × 310 + 40 = 660.
    /// </summary>
    public static readonly Vector2 TallTileSize = new(400f, 660f);

    internal static readonly Color Gold = SceneArt.Hex("#ffd66b");
    internal static readonly Color DeepGold = SceneArt.Hex("#8a5200");
    internal static readonly Color Velvet = SceneArt.Hex("#5a0f6e");
    internal static readonly Color DeepVelvet = SceneArt.Hex("#1c0326");

    // Each machine type's face colours and its emblem's colour.
    private static readonly Dictionary<e_SlotFrelvikMachineType, (string Light, string Dark, string Mark)> TypeColours = new()
    {
        [e_SlotFrelvikMachineType.EXPANDING_WILD] = ("#3fb8ff", "#0a2f7a", "#b8f0ff"),
        [e_SlotFrelvikMachineType.REGULAR] = ("#b04de0", "#3a0c5e", "#ffd66b"),
        [e_SlotFrelvikMachineType.ALWAYS_WILD] = ("#35d07a", "#0a4f2a", "#d8ffb0"),
        [e_SlotFrelvikMachineType.COMBO] = ("#ff8a2a", "#7a2a00", "#fff0a0"),
        [e_SlotFrelvikMachineType.CASCADING] = ("#2ad0c8", "#064a5e", "#c8fff6"),
        [e_SlotFrelvikMachineType.BURSTING] = ("#ff4a5a", "#6e0818", "#ffd0a0"),
        [e_SlotFrelvikMachineType.EXTREME_WILD] = ("#ff3ac0", "#5e0648", "#ffc8f0"),
        [e_SlotFrelvikMachineType.SUPERSONIC] = ("#6a7aff", "#16186e", "#e0e4ff"),
        [e_SlotFrelvikMachineType.LUCKY_SHUFFLE] = ("#9ae03a", "#2e5e06", "#f4ffb0"),
        [e_SlotFrelvikMachineType.BONUS_WILD] = ("#ffc02a", "#7a4a00", "#fff6c8"),
        [e_SlotFrelvikMachineType.JUMBO_STACKS] = ("#e0643a", "#5e1a06", "#ffe0b8"),
    };

    public static void Bake(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The size stands twice in many jobs, once for the sprite and once inside the drawing, and
        // both must be changed together. The two veils are made in the one-slot size only.
        var jobs = new List<(string Name, Vector2 Size, Action<SceneObject> Draw)>
        {
            (BACKDROP, ScreenSize, Hall),
            (TOP_BAR, new Vector2(1920f, 130f), root => Bar(root, new Vector2(1920f, 130f))),
            (BOTTOM_BAR, new Vector2(1920f, 110f), root => Bar(root, new Vector2(1920f, 110f))),
            (ARROW, new Vector2(120f, 170f), Arrow),
            (LOCK, new Vector2(110f, 130f), Lock),
            (VIP_BADGE, new Vector2(150f, 70f), VipBadge),
            (VIP_VEIL, TileSize, root => Veil(root, TileSize, "#2a1a00", 0.55f)),
            (LOCK_VEIL, TileSize, root => Veil(root, TileSize, "#10001a", 0.4f)),
            (SPINNER, new Vector2(90f, 90f), Spinner),
            (BAR_FRAME, new Vector2(300f, 34f), root => SceneArt.Rounded(root, "Frame", new Vector2(300f, 34f), 17f, SceneArt.Hex("#2a0636"), SceneArt.Hex("#0e0016"), Vector3.Zero, 1)),
            (BAR_FILL, new Vector2(292f, 26f), root => SceneArt.Rounded(root, "Fill", new Vector2(292f, 26f), 13f, SceneArt.Hex("#7dffb0"), SceneArt.Hex("#12a04a"), Vector3.Zero, 1)),
            (DOWNLOADING, new Vector2(300f, 50f), Downloading),
            (PLAY, new Vector2(200f, 80f), Play),
            (COLLECT, new Vector2(150f, 150f), Collect),
            (CURTAIN_BAR, new Vector2(1920f, 170f), CurtainBar),
            (PANEL, new Vector2(700f, 360f), root => SceneArt.GoldPanel(root, new Vector2(700f, 360f), Velvet, Vector3.Zero, Gold, DeepGold, 1)),
        };
        foreach (var type in Enum.GetValues<e_SlotFrelvikMachineType>())
        {
            var captured = type;
            // The enum value's name becomes part of the sprite's name, so renaming a value changes
            // the sprite that must be asked for, as well as the words on the ribbon.
            jobs.Add((SlotFrelvikLobbyMachineButton.FRAME_PREFIX + type, TileSize, root => Frame(root, TileSize, captured)));
            jobs.Add((SlotFrelvikLobbyMachineButton.TALL_FRAME_PREFIX + type, TallTileSize, root => Frame(root, TallTileSize, captured)));
        }

        SpriteBakes.Bake(engine, GROUP, "SlotFrelvikLobbyBakes", jobs, "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789%:!,.");
    }

    /// <summary>A machine type's name as its frame's ribbon reads it.</summary>
    public static string TypeTitle(e_SlotFrelvikMachineType type) => type.ToString().Replace('_', ' ');

    /// <summary>A tile's frame of <paramref name="type"/>: gold rim, the type's face, marquee lights and its ribbon.</summary>
    public static void Frame(SceneObject root, Vector2 size, e_SlotFrelvikMachineType type)
    {
        ArgumentNullException.ThrowIfNull(root);
        // The lookup throws for a type without colours. Since Bake goes through every enum value,
        // a new type needs its entry in TypeColours before anything can be baked.
        var (light, dark, mark) = TypeColours[type];
        // The orders climb from 1 for the shadow to 10 for the ribbon's title, with the emblem
        // between 6 and 8. The banner art begins at 11, so going past 10 here would mix the two.
        SceneArt.Rounded(root, "Shadow", size - new Vector2(4f, 4f), 30f, Color.Black.WithAlpha(0.5f), Color.Black.WithAlpha(0.5f), new Vector3(0f, -6f, 0f), 1);
        SceneArt.Rounded(root, "Rim", size - new Vector2(10f, 10f), 28f, Gold, DeepGold, Vector3.Zero, 2);
        SceneArt.Rounded(root, "Face", size - new Vector2(34f, 34f), 18f, SceneArt.Hex(light), SceneArt.Hex(dark), Vector3.Zero, 3);
        var rays = new SceneObject("Rays", root) { LocalPosition = new Vector3(0f, 20f, 0f), SortingOrder = 4 };
        SceneArt.Rays(rays, 14, size.Y * 0.6f, 60f, 4f, SceneArt.Hex(mark), 0.18f, 0.08f, 4);
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(size.X * 0.7f, size.X * 0.5f), SceneArt.Hex(mark).WithAlpha(0.35f), new Vector3(0f, 20f, 0f), 5, 80f);
        Emblem(root, type, SceneArt.Hex(mark), new Vector3(0f, 30f, 0f));
        // One bulb for about 44 units of height, rounded down: 310 gives 7 on each side and 660
        // gives 15.
        var bulbs = (int)(size.Y / 44f);
        for (var i = 0; i < bulbs; i++)
        {
            // Spreads the bulbs evenly from 30 above the bottom to 30 below the top. With 7 bulbs
            // on a one-slot tile they run from -125 to 125 in steps of about 41.7. Math.Max avoids
            // dividing zero by zero when there is a single bulb.
            var y = (-size.Y / 2f) + 30f + (i * (size.Y - 60f) / Math.Max(1, bulbs - 1));
            // Both tile sizes give an odd count, so the paler colour falls on the top and the
            // bottom bulb.
            var on = i % 2 == 0 ? SceneArt.Hex("#fff6c0") : SceneArt.Hex("#ffb020");
            SceneArt.Ball(root, "BulbL" + i, new Vector2(12f, 12f), on, DeepGold, new Vector3((-size.X / 2f) + 11f, y, 0f), 7);
            SceneArt.Ball(root, "BulbR" + i, new Vector2(12f, 12f), on, DeepGold, new Vector3((size.X / 2f) - 11f, y, 0f), 7);
        }

        // SlotFrelvikBannerArt puts its title plate at this same height to cover the ribbon;
        // moving one without the other would show both.
        var ribbon = SceneArt.Rounded(root, "Ribbon", new Vector2(size.X - 70f, 50f), 25f, SceneArt.Hex("#ff4a6a"), SceneArt.Hex("#8a0a24"), new Vector3(0f, (-size.Y / 2f) + 52f, 0f), 8);
        SceneArt.Outline(root, "RibbonRim", ShapeKind.RoundedRectangle, ribbon.Size, 3f, Gold, ribbon.Object.LocalPosition, 9, 25f);
        var title = SceneArt.Label(root, "Type", TypeTitle(type), 28f, Color.White, ribbon.Object.LocalPosition, 10);
        title.OutlineWidth = 2f;
        title.OutlineColor = SceneArt.Hex("#4a0012");
        // 310 wide inside a ribbon of 330 on the present tiles, so the name keeps 10 units from
        // each end.
        title.Box = new Vector2(size.X - 90f, 40f);
        title.AutoSize = true;
    }

    // A picture of what the type does, above the ribbon: wilds, cascades, bursts, stacks.
    private static void Emblem(SceneObject root, e_SlotFrelvikMachineType type, Color mark, Vector3 at)
    {
        // The pieces hang under a holder, so their positions are relative to the emblem's centre
        // and the whole emblem moves with it.
        var holder = new SceneObject("Emblem", root) { LocalPosition = at, SortingOrder = 6 };
        switch (type)
        {
            case e_SlotFrelvikMachineType.CASCADING:
                for (var i = 0; i < 3; i++)
                {
                    // Three steps going down to the right, at (-60, 50), (0, 5) and (60, -40).
                    // Each is 70 by 56, so neighbours overlap by 10 across and 11 down, and the
                    // rising order puts the lower block in front.
                    SceneArt.Rounded(holder, "Block" + i, new Vector2(70f, 56f), 12f, SceneArt.Lighter(mark, 0.2f), SceneArt.Darker(mark, 0.45f), new Vector3(-60f + (i * 60f), 50f - (i * 45f), 0f), 6 + i);
                }

                break;
            case e_SlotFrelvikMachineType.BURSTING:
                SceneArt.Rays(holder, 10, 90f, 40f, 6f, mark, 0.8f, 0.5f, 6);
                // Drawn one order above the rays, so the core covers the point where they meet.
                SceneArt.Ball(holder, "Core", new Vector2(80f, 80f), Color.White, mark, Vector3.Zero, 7);
                break;
            case e_SlotFrelvikMachineType.JUMBO_STACKS:
                for (var i = 0; i < 3; i++)
                {
                    // Narrower toward the top: widths 130, 110 and 90 at heights -40, -2 and 36. A
                    // step of 38 for blocks 34 high leaves gaps of 4.
                    SceneArt.Rounded(holder, "Stack" + i, new Vector2(130f - (i * 20f), 34f), 10f, SceneArt.Lighter(mark, 0.3f), SceneArt.Darker(mark, 0.4f), new Vector3(0f, -40f + (i * 38f), 0f), 6 + i);
                }

                break;
            case e_SlotFrelvikMachineType.COMBO:
                // The centres are 72 apart and the balls 80 wide, so they overlap by 8, with the
                // right one in front.
                SceneArt.Ball(holder, "Left", new Vector2(80f, 80f), SceneArt.Lighter(mark, 0.3f), SceneArt.Darker(mark, 0.5f), new Vector3(-36f, 0f, 0f), 6);
                SceneArt.Ball(holder, "Right", new Vector2(80f, 80f), SceneArt.Lighter(mark, 0.1f), SceneArt.Darker(mark, 0.6f), new Vector3(36f, 0f, 0f), 7);
                break;
            // Types without a picture of their own, REGULAR and the wild ones among them, share
            // the star and differ by colour and ribbon. A new type lands here too until it gets a
            // case.
            default:
                Star(holder, mark);
                break;
        }
    }

    private static void Star(SceneObject holder, Color mark)
    {
        var points = new List<Vector2>();
        // Eleven points for ten corners: the last repeats the first, so the line closes. Even
        // points lie at radius 70 and odd ones at 30, in steps of 36 degrees from straight up, so
        // point 0 is (0, 70) and point 1 about (-17.6, 24.3).
        for (var i = 0; i <= 10; i++)
        {
            var angle = (MathF.PI / 2f) + (i * MathF.PI / 5f);
            var radius = i % 2 == 0 ? 70f : 30f;
            points.Add(new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius));
        }

        SceneArt.Ball(holder, "Halo", new Vector2(150f, 150f), mark.WithAlpha(0.35f), mark.WithAlpha(0.05f), Vector3.Zero, 6);
        SceneArt.Stroke(holder, "Star", points, 14f, mark, 7);
        SceneArt.Ball(holder, "Heart", new Vector2(44f, 44f), Color.White, mark, Vector3.Zero, 8);
    }

    /// <summary>
    /// Builds the hall from the wall forward: glow, folds, drapes with their ties and spotlights,
    /// the pelmet and floor, and a dark vignette over everything at order 8.
    /// </summary>
    private static void Hall(SceneObject root)
    {
        SceneArt.Rounded(root, "Wall", ScreenSize, 0f, SceneArt.Hex("#3a0a4e"), DeepVelvet, Vector3.Zero, 1);
        SceneArt.Glow(root, new Vector2(1400f, 800f), SceneArt.Hex("#ff9af0").WithAlpha(0.35f), new Vector3(0f, 120f, 0f), 2);
        for (var i = 0; i < 12; i++)
        {
            // Twelve folds with centres from -900 to 893, which nearly fills the 1920 width.
            var x = -900f + (i * 163f);
            SceneArt.Rounded(root, "Fold" + i, new Vector2(70f, ScreenSize.Y), 30f, SceneArt.Hex("#6e1a86").WithAlpha(0.5f), SceneArt.Hex("#24033a").WithAlpha(0.4f), new Vector3(x, 0f, 0f), 3);
        }

        foreach (var side in new[] { -1f, 1f })
        {
            // Centred at 870 and 240 wide, a drape reaches from 750 to 990, so its rounded outer
            // edge lies 30 beyond the screen's edge at 960.
            SceneArt.Rounded(root, "Drape" + side, new Vector2(240f, ScreenSize.Y), 60f, SceneArt.Hex("#c8163a"), SceneArt.Hex("#4a0010"), new Vector3(side * 870f, 0f, 0f), 4);
            SceneArt.Rounded(root, "Tie" + side, new Vector2(120f, 34f), 17f, Gold, DeepGold, new Vector3(side * 850f, -120f, 0f), 5);
            SceneArt.Feathered(root, "Spot" + side, ShapeKind.Ellipse, new Vector2(520f, 900f), SceneArt.Hex("#fff2c0").WithAlpha(0.16f), new Vector3(side * 420f, 80f, 0f), 5, 200f);
        }

        SceneArt.Rounded(root, "Pelmet", new Vector2(ScreenSize.X, 90f), 0f, SceneArt.Hex("#d81e44"), SceneArt.Hex("#5e0014"), new Vector3(0f, (ScreenSize.Y / 2f) - 45f, 0f), 6);
        for (var i = 0; i < 24; i++)
        {
            // The pelmet's lower edge is at 450 and the tassels are centred at 444 with a height
            // of 34, so their tops overlap it and, one order higher, lie in front. The 24 centres
            // run from -940 to 946.
            SceneArt.Ball(root, "Tassel" + i, new Vector2(26f, 34f), Gold, DeepGold, new Vector3(-940f + (i * 82f), (ScreenSize.Y / 2f) - 96f, 0f), 7);
        }

        // 200 high and centred at -440, so it stands exactly on the screen's bottom edge at -540.
        SceneArt.Rounded(root, "Floor", new Vector2(ScreenSize.X, 200f), 0f, SceneArt.Hex("#2a0636"), SceneArt.Hex("#0a0010"), new Vector3(0f, (-ScreenSize.Y / 2f) + 100f, 0f), 6);
        SceneArt.Feathered(root, "Vignette", ShapeKind.Rectangle, ScreenSize, Color.Black.WithAlpha(0.25f), Vector3.Zero, 8, 220f);
    }

    /// <summary>
    /// Shared by the top and bottom bars. Everything is worked out from the size, and the two gold
    /// edges lie inside it: on the 130 high bar the upper one fills 57 to 65.
    /// </summary>
    private static void Bar(SceneObject root, Vector2 size)
    {
        SceneArt.Rounded(root, "Body", size, 0f, SceneArt.Hex("#4a0a60"), SceneArt.Hex("#16001f"), Vector3.Zero, 1);
        SceneArt.Rounded(root, "EdgeTop", new Vector2(size.X, 8f), 0f, Gold, DeepGold, new Vector3(0f, (size.Y / 2f) - 4f, 0f), 2);
        SceneArt.Rounded(root, "EdgeBottom", new Vector2(size.X, 8f), 0f, Gold, DeepGold, new Vector3(0f, (-size.Y / 2f) + 4f, 0f), 2);
        SceneArt.Shine(root, new Vector2(size.X, size.Y * 0.4f), new Vector3(0f, size.Y * 0.2f, 0f), 3, 0.15f, 0f);
    }

    private static void Arrow(SceneObject root)
    {
        SceneArt.Ball(root, "Halo", new Vector2(120f, 170f), Gold.WithAlpha(0.3f), Gold.WithAlpha(0f), Vector3.Zero, 1);
        // The same three points are stroked twice, 30 wide in dark gold and then 20 wide in gold,
        // which leaves a rim of 5 on each side. The tip at x = 34 makes the arrow point right.
        SceneArt.Stroke(root, "Chevron", [new Vector2(-30f, 60f), new Vector2(34f, 0f), new Vector2(-30f, -60f)], 30f, DeepGold, 2);
        SceneArt.Stroke(root, "ChevronFace", [new Vector2(-30f, 60f), new Vector2(34f, 0f), new Vector2(-30f, -60f)], 20f, Gold, 3);
    }

    private static void Lock(SceneObject root)
    {
        SceneArt.Stroke(root, "Shackle", SceneArt.Arc(new Vector2(0f, 14f), new Vector2(30f, 38f), 0f, 180f), 14f, SceneArt.Hex("#e6e6f2"), 1);
        // The body's top is at -24 + 37 = 13, right where the shackle comes down, so the two must
        // be moved together.
        SceneArt.Rounded(root, "Body", new Vector2(96f, 74f), 14f, Gold, DeepGold, new Vector3(0f, -24f, 0f), 2);
        SceneArt.Ball(root, "Keyhole", new Vector2(18f, 18f), SceneArt.Hex("#3a1a00"), SceneArt.Hex("#1a0a00"), new Vector3(0f, -18f, 0f), 3);
        // Reaches from -43 to -21 while the round hole ends at -27, so the two join into one
        // keyhole.
        SceneArt.Shape(root, "KeySlot", ShapeKind.Rectangle, new Vector2(8f, 22f), SceneArt.Hex("#1a0a00"), new Vector3(0f, -32f, 0f), 3);
    }

    private static void VipBadge(SceneObject root)
    {
        SceneArt.Rounded(root, "Badge", new Vector2(146f, 64f), 32f, SceneArt.Hex("#2a2a2a"), SceneArt.Hex("#050505"), Vector3.Zero, 1);
        SceneArt.Outline(root, "Rim", ShapeKind.RoundedRectangle, new Vector2(146f, 64f), 4f, Gold, Vector3.Zero, 2, 32f);
        var word = SceneArt.Label(root, "Vip", "VIP", 40f, Gold, Vector3.Zero, 3);
        word.OutlineWidth = 2f;
        word.OutlineColor = DeepGold;
    }

    /// <summary>
    /// Uses the inset of 34 and the radius of 18 that Frame gives its face, so the veil dims the
    /// face and leaves rim and bulbs bright. The second colour is 0.2 more opaque, 0.55 giving
    /// 0.75, so alpha should stay at or below 0.8.
    /// </summary>
    private static void Veil(SceneObject root, Vector2 size, string colour, float alpha) =>
        SceneArt.Rounded(root, "Veil", size - new Vector2(34f, 34f), 18f, SceneArt.Hex(colour).WithAlpha(alpha), SceneArt.Hex(colour).WithAlpha(alpha + 0.2f), Vector3.Zero, 1);

    private static void Spinner(SceneObject root)
    {
        for (var i = 0; i < 10; i++)
        {
            // Ten dots, 36 degrees apart on a circle of radius 32. Size grows from 8 to 17 and
            // opacity from 0.2 to 0.92 with i, so the still sprite already looks like a trail once
            // it is turned.
            var angle = i * MathF.PI / 5f;
            var at = new Vector3(MathF.Cos(angle) * 32f, MathF.Sin(angle) * 32f, 0f);
            SceneArt.Ball(root, "Dot" + i, new Vector2(8f + i, 8f + i), Color.White.WithAlpha(0.2f + (i * 0.08f)), Gold.WithAlpha(0.2f + (i * 0.08f)), at, 1);
        }
    }

    private static void Downloading(SceneObject root)
    {
        var word = SceneArt.Label(root, "Word", "DOWNLOADING", 34f, Color.White, Vector3.Zero, 1);
        word.OutlineWidth = 3f;
        word.OutlineColor = DeepVelvet;
    }

    private static void Play(SceneObject root)
    {
        // 196 by 76 inside a sprite of 200 by 80, which keeps 2 units free on each side.
        SceneArt.Rounded(root, "Body", new Vector2(196f, 76f), 38f, SceneArt.Hex("#7dff5a"), SceneArt.Hex("#138a12"), Vector3.Zero, 1);
        SceneArt.Outline(root, "Rim", ShapeKind.RoundedRectangle, new Vector2(196f, 76f), 4f, Gold, Vector3.Zero, 2, 38f);
        var word = SceneArt.Label(root, "Word", "PLAY", 40f, Color.White, Vector3.Zero, 3);
        word.OutlineWidth = 3f;
        word.OutlineColor = SceneArt.Hex("#0a4a08");
    }

    private static void Collect(SceneObject root)
    {
        // The rays take order 1 and the coin order 2, so the coin covers their centre and they
        // show around it.
        SceneArt.Rays(root, 16, 76f, 20f, 3f, Gold, 0.5f, 0.2f, 1);
        SceneArt.Coin(root, 62f, 50f, 24f, SceneArt.Hex("#fff1a8"), DeepGold, 2);
    }

    private static void CurtainBar(SceneObject root)
    {
        SceneArt.Rounded(root, "Body", new Vector2(1920f, 170f), 0f, SceneArt.Hex("#6e1286"), SceneArt.Hex("#1c0326"), Vector3.Zero, 1);
        // Centred at 79 and 12 high, the edge ends exactly at the bar's top, 170 / 2 = 85, and its
        // lower side is at 73.
        SceneArt.Rounded(root, "Edge", new Vector2(1920f, 12f), 0f, Gold, DeepGold, new Vector3(0f, 79f, 0f), 2);
        for (var i = 0; i < 30; i++)
        {
            // Thirty bulbs from -935 to 935.5. At height 66 and 14 across, their tops touch the
            // underside of the gold edge at 73.
            SceneArt.Ball(root, "Bulb" + i, new Vector2(14f, 14f), i % 2 == 0 ? SceneArt.Hex("#fff6c0") : SceneArt.Hex("#ffb020"), DeepGold, new Vector3(-935f + (i * 64.5f), 66f, 0f), 3);
        }

    }
}
