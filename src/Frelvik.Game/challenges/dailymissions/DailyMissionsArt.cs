/*
 * Draws the missions' pictures in code from simple shapes. Bake pairs sprite names with drawing
 * callbacks and hands them to SpriteBakes, while Emblem, Gift, Check and Clock draw straight under
 * a parent given by the caller. Those four scale their shapes with the size argument and stack
 * them upward from the order argument, lowering z as they go, so both values must stay in step
 * when a layer is added. Of supplies the group colours to the baked backdrops.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>
/// The built-in art of the missions centre: its sprites ("play" and "download" faces of a tile's
/// play button, "DailyMissionsCompleted" + group behind the mission-complete screen), baked once
/// into <see cref="GROUP"/>, and the shared drawing pieces (emblem, gift, check, clock) of the
/// view, the tiles and the screens.
/// </summary>
internal static partial class DailyMissionsArt
{
    public const string GROUP = "DailyMissions";
    public const int Order = 900;

    /// <summary>
    /// The drawing methods derive their faces from these sizes, but the play button's disc, icon
    /// strokes and caption use fixed numbers and do not grow with PlaySize.
    /// </summary>
    public static readonly Vector2 PlaySize = new(196f, 72f);
    public static readonly Vector2 CompletedSize = new(940f, 600f);

    public static readonly Color RimLight = SceneArt.Hex("#ffd34d");
    public static readonly Color RimDark = SceneArt.Hex("#a8660a");
    public static readonly Color Night = SceneArt.Hex("#12072a");

    /// <summary>The colours of a group's tiles: card face (top, bottom), accent and glow.</summary>
    public readonly record struct Palette(Color Top, Color Bottom, Color Accent, Color Glow);

    public static readonly Palette Regular = new(SceneArt.Hex("#3350c9"), SceneArt.Hex("#0d1650"), SceneArt.Hex("#7fd8ff"), SceneArt.Hex("#5fb6ff"));

    public static readonly Palette Special = new(SceneArt.Hex("#c02c7e"), SceneArt.Hex("#3d0632"), SceneArt.Hex("#ffb3e6"), SceneArt.Hex("#ff6ad1"));

    /// <summary>
    /// An id other than the special group's gets the regular colours, so an unknown group still
    /// draws.
    /// </summary>
    public static Palette Of(string groupId) => groupId == BundledPackDailyMissionData.SPECIAL_GROUP ? Special : Regular;

    /// <summary>Bakes the sprites not baked yet; the names baked.</summary>
    public static IReadOnlyList<string> Bake(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Only describes the work: each callback draws under the root it is handed when it is run.
        var jobs = new List<(string Name, Vector2 Size, Action<SceneObject> Draw)>
        {
            (BundledDailyMission.PLAY_SPRITE, PlaySize, root => PlayFace(root, true)),
            (BundledDailyMission.DOWNLOAD_SPRITE, PlaySize, root => PlayFace(root, false)),
        };
        foreach (var group in ChallengeGroups)
        {
            // Declared inside the loop, so each callback captures its own group's palette.
            var palette = Of(group);
            jobs.Add((DailyMissionBigScreen.DAILY_MISSION_COMPLETED_BG_TAG + group, CompletedSize, root => CompletedBackground(root, palette)));
        }

        // The last argument holds the letters of the two captions PlayFace writes, PLAY and GET;
        // keep it in step with them.
        return SpriteBakes.Bake(engine, GROUP, "DailyMissionsBakes", jobs, "PLAYGET");
    }

    /// <summary>
    /// Bake makes one backdrop per entry, and DailyMissionBigScreen asks for it by tag and group
    /// id, so a new group needs its id here.
    /// </summary>
    public static readonly string[] ChallengeGroups = [BundledPackDailyMissionData.REGULAR_GROUP, BundledPackDailyMissionData.SPECIAL_GROUP];

    /// <summary>A bullseye with a dart in it: the emblem of a mission.</summary>
    public static void Emblem(SceneObject parent, float size, Palette palette, int order)
    {
        // Layers run from order for the glow to order + 9 for the shine; whatever a caller lays
        // over the emblem needs a higher order.
        SceneArt.Feathered(parent, "Glow", ShapeKind.Ellipse, new Vector2(size * 1.35f, size * 1.35f), palette.Glow.WithAlpha(0.45f), Vector3.Zero, order, size * 0.3f);
        SceneArt.Ball(parent, "Rim", new Vector2(size, size), RimLight, RimDark, new Vector3(0f, 0f, -0.1f), order + 1);
        // Each ring is a full disc, and the smaller one on top leaves only a band of it visible.
        // At size 150 the discs measure 129, 99, 69 and 39.
        var rings = new[] { (0.86f, SceneArt.Hex("#ffffff"), SceneArt.Hex("#d7dbe8")), (0.66f, SceneArt.Hex("#ff4d5e"), SceneArt.Hex("#a8122b")), (0.46f, SceneArt.Hex("#ffffff"), SceneArt.Hex("#d7dbe8")), (0.26f, SceneArt.Hex("#ff4d5e"), SceneArt.Hex("#a8122b")) };
        for (var i = 0; i < rings.Length; i++)
        {
            var (share, light, dark) = rings[i];
            // The four rings take orders + 2 to + 5 and z from -0.2 to -0.35, which keeps them
            // under the dart at + 7 and -0.6.
            SceneArt.Ball(parent, "Ring" + i, new Vector2(size * share, size * share), light, dark, new Vector3(0f, 0f, -0.2f - (i * 0.05f)), order + 2 + i);
        }

        // The dart's parts hang on their own object, so one offset and one turn of 40 degrees move
        // them together.
        var dart = new SceneObject("Dart", parent) { LocalPosition = new Vector3(size * 0.05f, size * 0.05f, -0.6f), LocalEulerAngles = new Vector3(0f, 0f, 40f), SortingOrder = order + 7 };
        // Centred at 0.3 of the size and 0.62 long, the shaft starts almost at the dart's origin,
        // so the turn pivots about its tip near the bullseye.
        SceneArt.Rounded(dart, "Shaft", new Vector2(size * 0.07f, size * 0.62f), size * 0.03f, SceneArt.Hex("#fff1b8"), SceneArt.Hex("#b8862a"), new Vector3(0f, size * 0.3f, 0f), order + 7);
        SceneArt.Rounded(dart, "FlightA", new Vector2(size * 0.2f, size * 0.16f), size * 0.04f, palette.Accent, SceneArt.Darker(palette.Accent, 0.5f), new Vector3(0f, size * 0.6f, -0.1f), order + 8);
        SceneArt.Shine(parent, new Vector2(size * 0.3f, size * 0.16f), new Vector3(-size * 0.2f, size * 0.28f, -0.7f), order + 9, 0.5f);
    }

    /// <summary>A gift box with a ribbon and bow: a milestone's reward.</summary>
    public static void Gift(SceneObject parent, float size, Palette palette, int order)
    {
        SceneArt.Feathered(parent, "Glow", ShapeKind.Ellipse, new Vector2(size * 1.5f, size * 1.5f), RimLight.WithAlpha(0.45f), Vector3.Zero, order, size * 0.35f);
        // The box reaches up to 0.18 of the size and the lid down to 0.08, so they overlap and no
        // gap shows between them.
        SceneArt.Rounded(parent, "Box", new Vector2(size * 0.8f, size * 0.6f), size * 0.08f, palette.Accent, SceneArt.Darker(palette.Accent, 0.55f), new Vector3(0f, -size * 0.12f, -0.1f), order + 1);
        SceneArt.Rounded(parent, "Lid", new Vector2(size * 0.92f, size * 0.24f), size * 0.06f, SceneArt.Lighter(palette.Accent, 0.3f), SceneArt.Darker(palette.Accent, 0.35f), new Vector3(0f, size * 0.2f, -0.2f), order + 2);
        SceneArt.Rounded(parent, "RibbonV", new Vector2(size * 0.16f, size * 0.84f), size * 0.04f, RimLight, RimDark, new Vector3(0f, -size * 0.02f, -0.3f), order + 3);
        // The bow shares the ribbon's order and differs from it only in z, -0.35 against -0.3.
        SceneArt.Ball(parent, "BowL", new Vector2(size * 0.32f, size * 0.22f), RimLight, RimDark, new Vector3(-size * 0.16f, size * 0.38f, -0.35f), order + 3);
        SceneArt.Ball(parent, "BowR", new Vector2(size * 0.32f, size * 0.22f), RimLight, RimDark, new Vector3(size * 0.16f, size * 0.38f, -0.35f), order + 3);
        SceneArt.Ball(parent, "Knot", new Vector2(size * 0.16f, size * 0.16f), SceneArt.Hex("#fff3b0"), RimDark, new Vector3(0f, size * 0.36f, -0.4f), order + 4);
    }

    /// <summary>A green badge with a white tick: done.</summary>
    public static void Check(SceneObject parent, float size, int order)
    {
        SceneArt.Feathered(parent, "Glow", ShapeKind.Ellipse, new Vector2(size * 1.4f, size * 1.4f), SceneArt.Hex("#7dffb5").WithAlpha(0.4f), Vector3.Zero, order, size * 0.3f);
        SceneArt.Ball(parent, "Rim", new Vector2(size, size), SceneArt.Hex("#eafff2"), SceneArt.Hex("#1f8a4c"), new Vector3(0f, 0f, -0.1f), order + 1);
        SceneArt.Ball(parent, "Face", new Vector2(size * 0.84f, size * 0.84f), SceneArt.Hex("#6cf59f"), SceneArt.Hex("#158a45"), new Vector3(0f, 0f, -0.2f), order + 2);
        // Stroke takes no position, so z is set on its object afterwards. At size 100 the tick
        // runs from (-22, 0) down to (-5, -18) and up to (24, 16).
        var tick = SceneArt.Stroke(parent, "Tick", [new Vector2(-size * 0.22f, 0f), new Vector2(-size * 0.05f, -size * 0.18f), new Vector2(size * 0.24f, size * 0.16f)], size * 0.13f, Color.White, order + 3);
        tick.Object.LocalPosition = new Vector3(0f, 0f, -0.3f);
    }

    /// <summary>A small clock face with its hands.</summary>
    public static void Clock(SceneObject parent, float size, int order)
    {
        SceneArt.Ball(parent, "Rim", new Vector2(size, size), RimLight, RimDark, Vector3.Zero, order);
        SceneArt.Ball(parent, "Face", new Vector2(size * 0.76f, size * 0.76f), Color.White, SceneArt.Hex("#d8d2ee"), new Vector3(0f, 0f, -0.1f), order + 1);
        // Both hands start at the centre, the hour hand pointing up and the minute hand right; at
        // 0.22 and 0.26 of the size they end inside the face, whose radius is 0.38.
        SceneArt.Line(parent, "Hour", Vector2.Zero, new Vector2(0f, size * 0.22f), size * 0.09f, Night, order + 2).Object.LocalPosition = new Vector3(0f, 0f, -0.2f);
        SceneArt.Line(parent, "Minute", Vector2.Zero, new Vector2(size * 0.26f, 0f), size * 0.07f, Night, order + 2).Object.LocalPosition = new Vector3(0f, 0f, -0.2f);
    }

    // The play button's face: a green "PLAY" pill with a play triangle, or a blue "GET" pill with a down arrow.
    private static void PlayFace(SceneObject root, bool play)
    {
        // Gives a face of 184 by 60 and, with 8 added, a rim of 192 by 68, which leaves 2 units
        // free on each side of the sprite. Corner radii of half the height make both pills.
        var size = PlaySize - new Vector2(12f, 12f);
        var (light, dark) = play ? (SceneArt.Hex("#7dff9a"), SceneArt.Hex("#138a3a")) : (SceneArt.Hex("#7fd0ff"), SceneArt.Hex("#1a4fb0"));
        SceneArt.Rimmed(root, size + new Vector2(8f, 8f), (size.Y + 8f) / 2f, RimLight, RimDark, size, size.Y / 2f, light, dark, 1);
        SceneArt.Shape(root, "Shine", ShapeKind.RoundedRectangle, new Vector2(size.X - 30f, size.Y * 0.32f), Color.White.WithAlpha(0.35f), new Vector3(0f, size.Y * 0.2f, -0.3f), 3).CornerRadius = size.Y * 0.16f;
        var icon = new SceneObject("Icon", root) { LocalPosition = new Vector3(-size.X * 0.28f, 0f, -0.4f), SortingOrder = 4 };
        SceneArt.Ball(icon, "Disc", new Vector2(44f, 44f), Color.White, SceneArt.Hex("#dfe7f5"), Vector3.Zero, 4);
        var mark = play
            ? SceneArt.Stroke(icon, "Triangle", [new Vector2(-5f, 9f), new Vector2(9f, 0f), new Vector2(-5f, -9f)], 12f, dark, 5)
            : SceneArt.Stroke(icon, "Arrow", [new Vector2(-9f, 3f), new Vector2(0f, -8f), new Vector2(9f, 3f)], 7f, dark, 5);
        // The triangle's outline has to be closed to join its last point to the first; the arrow
        // head stays an open chevron.
        mark.Closed = play;
        mark.Object.LocalPosition = new Vector3(0f, 0f, -0.1f);
        if (!play)
        {
            // The stem ends at -6, just short of the arrow's tip at -8, and has the same width of
            // 7, so the two merge into one arrow.
            SceneArt.Line(icon, "Stem", new Vector2(0f, 11f), new Vector2(0f, -6f), 7f, dark, 5).Object.LocalPosition = new Vector3(0f, 0f, -0.1f);
        }

        // Shifted right by 0.12 of the width, about 22 units, to make room for the icon on the
        // left.
        var caption = SceneArt.Label(root, "Caption", play ? "PLAY" : "GET", 34f, Color.White, new Vector3(size.X * 0.12f, 0f, -0.4f), 6);
        caption.OutlineWidth = 4f;
        caption.OutlineColor = SceneArt.Darker(dark, 0.5f);
    }

    // The mission-complete backdrop of a group: a deep face of its colour with light rays and a sparkling gold frame.
    private static void CompletedBackground(SceneObject root, Palette palette)
    {
        // Works out to a face of 916 by 576 in a rim of 936 by 596, so the frame stays 2 units
        // inside the sprite's edge.
        var size = CompletedSize - new Vector2(24f, 24f);
        SceneArt.Rimmed(root, size + new Vector2(20f, 20f), 56f, RimLight, RimDark, size, 48f, palette.Top, palette.Bottom, 1);
        SceneArt.Feathered(root, "Halo", ShapeKind.Ellipse, new Vector2(size.X * 0.8f, size.Y * 0.8f), palette.Glow.WithAlpha(0.45f), new Vector3(0f, 40f, -0.2f), 3, 140f);
        // Raised by 40 like the halo, so that the rays spread from the middle of the glow.
        var rays = new SceneObject("Rays", root) { LocalPosition = new Vector3(0f, 40f, -0.3f), SortingOrder = 4 };
        SceneArt.Rays(rays, 20, size.Y * 0.62f, 60f, 30f, palette.Accent, 0.22f, 0.12f, 4);
        // A dark translucent strip across the lower part, 120 high and centred about 173 below the
        // middle, above the rays in order.
        SceneArt.Shape(root, "Band", ShapeKind.RoundedRectangle, new Vector2(size.X - 60f, 120f), Night.WithAlpha(0.45f), new Vector3(0f, -size.Y * 0.3f, -0.4f), 5).CornerRadius = 40f;
    }
}
