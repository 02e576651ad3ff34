/*
 * Draws the challenge screens' static pictures as small trees of shapes and text and hands them to
 * the shared sprite baker under one atlas group. Bake makes a job list of sprite name, size and
 * painter; each painter then fills the scene object it is given, with coordinates measured from
 * the picture's centre. The whole number near the end of the drawing calls is the layer, rising
 * from back to front. Screens find the pictures by name only, so a changed name must be changed
 * wherever it is asked for.
 */
using System.Numerics;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Challenges.Screens;

/// <summary>
/// The challenge screens' pictures, drawn in code and baked once into the atlas group
/// "ChallengeScreens": the header ribbons, the star, its empty slot and its glint frames, a
/// picture per challenge kind (named after the <see cref="eChallengeType"/> value, and the dial's
/// "challenge_wins", "challenge_winstreak" and "challenge_winwild"), the medals (named after the
/// <see cref="eChallengeRewardType"/> value), the high-roller lock and the default machine banner.
/// Loop thread only.
/// </summary>
internal static partial class ChallengeScreenArt
{
    public const string GROUP = "ChallengeScreens";
    public const string COMPLETE_HEADER = "challenge_complete_header";
    public const string OPEN_HEADER = "challenge_open_header";
    public const string DETAILS_HEADER = "challenge_details_header";
    public const string STAR = "challenge_star";
    public const string STAR_EMPTY = "challenge_star_empty";
    public const string STAR_GLINT = "challenge_star_glint_";
    /// <summary>
    /// Sets the number of baked frames, the spread of the glint's rise and fall, and the length of
    /// the star's animation clip, which lists the same names.
    /// </summary>
    public const int GLINT_FRAMES = 6;
    public const string WINS_ICON = "challenge_wins";
    public const string WIN_STREAK_ICON = "challenge_winstreak";
    public const string WIN_WILD_ICON = "challenge_winwild";
    public const string MACHINE_BANNER = "challenge_machine_banner";

    /// <summary>
    /// These sizes serve both the bake and the views that show the pictures, and the painters'
    /// coordinates are fixed numbers that do not scale with them. In IconSize, for example, the
    /// badge's shadow ends 85 below the centre, just half of 170.
    /// </summary>
    public static readonly Vector2 HeaderSize = new(860f, 180f);
    public static readonly Vector2 StarSize = new(150f, 150f);
    public static readonly Vector2 IconSize = new(170f, 170f);
    public static readonly Vector2 MedalSize = new(270f, 320f);
    public static readonly Vector2 BannerSize = new(260f, 260f);

    public static readonly Color Gold = SceneArt.Hex("#ffd54a");
    public static readonly Color DeepGold = SceneArt.Hex("#a8620c");
    public static readonly Color Royal = SceneArt.Hex("#3a1670");
    public static readonly Color Night = SceneArt.Hex("#14062b");

    /// <summary>The glint frame <paramref name="i"/>'s sprite name.</summary>
    public static string GlintFrame(int i) => STAR_GLINT + i.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Bakes every picture the atlas does not hold yet.</summary>
    public static void Bake(Engine engine)
    {
        var jobs = new List<(string, Vector2, Action<SceneObject>)>
        {
            (COMPLETE_HEADER, HeaderSize, t => Ribbon(t, "CHALLENGE COMPLETE!", SceneArt.Hex("#ff3b6b"), SceneArt.Hex("#a80f3a"))),
            (OPEN_HEADER, HeaderSize, t => Ribbon(t, "NEW CHALLENGE", SceneArt.Hex("#2fb7ff"), SceneArt.Hex("#1546a8"))),
            (DETAILS_HEADER, HeaderSize, t => Ribbon(t, "YOUR CHALLENGE", SceneArt.Hex("#b04dff"), SceneArt.Hex("#5a1a9e"))),
            (STAR, StarSize, t => StarPicture(t, 0f)),
            (STAR_EMPTY, StarSize, EmptyStar),
            (MACHINE_BANNER, BannerSize, Banner),
            (TrailMachineLockArt.HIGH_ROLLER_SPRITE, new Vector2(200f, 200f), TrailMachineLockArt.HighRollerLock),
            (TrailMachineLockArt.LEVEL_LOCK_SPRITE, new Vector2(150f, 150f), TrailMachineLockArt.LevelLock),
        };
        for (var i = 0; i < GLINT_FRAMES; i++)
        {
            // The painter keeps the variable, not its value, and a for loop has one i for all
            // passes. Run after the loop, painters using i would each see 6 and get sin(π) = 0, a
            // star with no glint.
            var frame = i;
            // Half a sine wave over the frames: about 0.43, 0.78, 0.97, 0.97, 0.78, 0.43. Adding 1
            // above and below the line keeps the zeros at both ends out, so each frame has a
            // visible twinkle.
            jobs.Add((GlintFrame(i), StarSize, t => StarPicture(t, MathF.Sin(MathF.PI * (frame + 1) / (GLINT_FRAMES + 1)))));
        }

        // The enum value's own name is the sprite name, which ChallengeOpenScreen asks for with
        // ChallengeType.ToString(). A new enum value is picked up here without a change and gets
        // KindIcon's default look.
        foreach (var type in Enum.GetValues<eChallengeType>())
        {
            var kind = type;
            jobs.Add((type.ToString(), IconSize, t => KindIcon(t, kind)));
        }

        jobs.Add((WINS_ICON, IconSize, t => KindIcon(t, eChallengeType.WINNING_SPINS_CHALLENGE)));
        jobs.Add((WIN_STREAK_ICON, IconSize, t => KindIcon(t, eChallengeType.WINNING_STREAKS_CHALLENGE)));
        jobs.Add((WIN_WILD_ICON, IconSize, t => KindIcon(t, eChallengeType.WIN_WITH_WILD_CHALLENGE)));
        foreach (var reward in Enum.GetValues<eChallengeRewardType>())
        {
            var medal = reward;
            jobs.Add((reward.ToString(), MedalSize, t => Medal(t, medal)));
        }

        // The last argument holds the characters the painters write: capitals, the exclamation
        // mark, the sack's dollar sign, the star and the twinkle. Extend it when a painter gets
        // text outside that set, such as lower case.
        SpriteBakes.Bake(engine, GROUP, "ChallengeScreenBakes", jobs, "ABCDEFGHIJKLMNOPQRSTUVWXYZ!$★✦0123456789");
    }

    // A banner ribbon: folded tails behind, the band with a gold edge and the words in gold.
    private static void Ribbon(SceneObject tree, string text, Color light, Color dark)
    {
        // The side, -1 or 1, mirrors position and tilt. The tail runs from 245 to 415 before
        // tilting, so about 95 shows past the edge's half width of 320; the fold reaches down to
        // -74, 10 below the edge at -64.
        foreach (var side in new[] { -1f, 1f })
        {
            var tail = SceneArt.Rounded(tree, "Tail", new Vector2(170f, 96f), 14f, SceneArt.Darker(light, 0.25f), SceneArt.Darker(dark, 0.45f), new Vector3(side * 330f, -28f, 0f), 1);
            tail.Object.LocalEulerAngles = new Vector3(0f, 0f, side * -8f);
            SceneArt.Shape(tree, "Fold", ShapeKind.Rectangle, new Vector2(40f, 60f), SceneArt.Darker(dark, 0.6f), new Vector3(side * 262f, -44f, 0f), 2);
        }

        SceneArt.Rounded(tree, "Edge", new Vector2(640f, 128f), 26f, SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 3);
        SceneArt.Rounded(tree, "Band", new Vector2(620f, 108f), 20f, light, dark, Vector3.Zero, 4);
        SceneArt.Shape(tree, "Gloss", ShapeKind.RoundedRectangle, new Vector2(580f, 36f), Color.White.WithAlpha(0.25f), new Vector3(0f, 28f, 0f), 5).CornerRadius = 16f;
        // A long title ("CHALLENGE COMPLETE!") takes a smaller size so it stays inside the band's gold edge.
        var words = SceneArt.Glyph(tree, "Words", text, text.Length > 16 ? 42f : 58f, Gold, new Vector3(0f, 2f, 0f), 6);
        words.OutlineWidth = 4f;
    }

    // The milestone star; a glint above 0 adds a twinkle at its top-right tip and a soft flare.
    private static void StarPicture(SceneObject tree, float glint)
    {
        SceneArt.Glow(tree, StarSize, Gold.WithAlpha(0.35f + (0.4f * glint)), Vector3.Zero, 1);
        SceneArt.Label(tree, "Rim", "★", 148f, DeepGold, new Vector3(0f, -4f, 0f), 2);
        var face = SceneArt.Label(tree, "Face", "★", 132f, Color.White, Vector3.Zero, 3);
        face.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffe77a"), Gold, SceneArt.Hex("#f09a1e"));
        SceneArt.Shine(tree, new Vector2(34f, 14f), new Vector3(-14f, 22f, 0f), 4, 0.6f);
        // At 0 nothing is added, which gives the resting star. Above it size and strength grow
        // together: the flare is about 26 across at 0.43 and 58 at 0.97.
        if (glint > 0f)
        {
            SceneArt.Feathered(tree, "Flare", ShapeKind.Ellipse, new Vector2(60f, 60f) * glint, Color.White.WithAlpha(0.7f * glint), new Vector3(34f, 30f, 0f), 5, 14f);
            SceneArt.Label(tree, "Twinkle", "✦", 56f * glint, Color.White, new Vector3(34f, 30f, 0f), 6);
        }
    }

    private static void EmptyStar(SceneObject tree)
    {
        // Glyph sizes and offsets match StarPicture, so a lit star placed on its slot covers it
        // exactly; change them in both.
        SceneArt.Label(tree, "Rim", "★", 148f, Night.WithAlpha(0.85f), new Vector3(0f, -4f, 0f), 1);
        var face = SceneArt.Label(tree, "Face", "★", 132f, SceneArt.Hex("#2a0f52"), Vector3.Zero, 2);
        face.OutlineWidth = 3f;
        face.OutlineColor = SceneArt.Hex("#6b4aa8");
    }

    // A slot cabinet: marquee, three reel windows with stars, the lever.
    private static void Banner(SceneObject tree)
    {
        // The cabinet sits 10 left of centre to make room for the lever, whose knob ends at 112 +
        // 17 = 129, just inside the picture's half width of 130.
        SceneArt.Rounded(tree, "Cabinet", new Vector2(200f, 230f), 26f, SceneArt.Hex("#ff4d5e"), SceneArt.Hex("#8f0c25"), new Vector3(-10f, -10f, 0f), 1);
        SceneArt.Rounded(tree, "Marquee", new Vector2(180f, 50f), 18f, Gold, DeepGold, new Vector3(-10f, 88f, 0f), 2);
        for (var i = 0; i < 5; i++)
        {
            SceneArt.Ball(tree, "Bulb", new Vector2(14f, 14f), Color.White, SceneArt.Hex("#ffb300"), new Vector3(-66f + (i * 28f), 88f, 0f), 3);
        }

        SceneArt.Rounded(tree, "Window", new Vector2(168f, 86f), 12f, SceneArt.Hex("#1a0836"), SceneArt.Hex("#3b1670"), new Vector3(-10f, 8f, 0f), 2);
        for (var i = 0; i < 3; i++)
        {
            // Centres at -62, -10 and 42: the 46 wide reels stand 6 apart and leave 9 free at each
            // end of the 168 wide window.
            var x = -62f + (i * 52f);
            SceneArt.Rounded(tree, "Reel", new Vector2(46f, 74f), 8f, Color.White, SceneArt.Hex("#d8d2ea"), new Vector3(x, 8f, 0f), 3);
            var star = SceneArt.Label(tree, "Star", "★", 40f, Gold, new Vector3(x, 8f, 0f), 4);
            star.OutlineWidth = 2f;
            star.OutlineColor = DeepGold;
        }

        SceneArt.Rounded(tree, "Tray", new Vector2(150f, 34f), 10f, SceneArt.Hex("#ffe27a"), DeepGold, new Vector3(-10f, -82f, 0f), 2);
        SceneArt.Line(tree, "Lever", new Vector2(98f, -20f), new Vector2(112f, 70f), 10f, SceneArt.Hex("#cfd6e0"), 2);
        SceneArt.Ball(tree, "Knob", new Vector2(34f, 34f), SceneArt.Hex("#ff8a8a"), SceneArt.Hex("#b3122c"), new Vector3(112f, 76f, 0f), 3);
        SceneArt.Shine(tree, new Vector2(90f, 22f), new Vector3(-48f, 56f, 0f), 5, 0.35f);
    }

    // A reward medal: ribbon tails, the disc in the medal's metal, the star in its middle.
    private static void Medal(SceneObject tree, eChallengeRewardType reward)
    {
        // Bronze has no case of its own; it takes the default, as would a reward type added later.
        var (light, dark) = reward switch
        {
            eChallengeRewardType.SILVER_CHALLENGE => (SceneArt.Hex("#ffffff"), SceneArt.Hex("#7d8ea3")),
            eChallengeRewardType.GOLD_CHALLENGE => (SceneArt.Hex("#fff3a0"), SceneArt.Hex("#c07a00")),
            _ => (SceneArt.Hex("#ffc08a"), SceneArt.Hex("#9a4d1c")),
        };
        foreach (var side in new[] { -1f, 1f })
        {
            // The stripe below uses the same centre and 18 degree tilt as the tail, so it stays
            // along the tail's middle; move both together.
            var tail = SceneArt.Rounded(tree, "Tail", new Vector2(70f, 150f), 8f, SceneArt.Hex("#3f7bff"), SceneArt.Hex("#1b2f8f"), new Vector3(side * 42f, 70f, 0f), 1);
            tail.Object.LocalEulerAngles = new Vector3(0f, 0f, side * 18f);
            SceneArt.Shape(tree, "Stripe", ShapeKind.Rectangle, new Vector2(16f, 140f), SceneArt.Hex("#ff4d5e"), new Vector3(side * 42f, 70f, 0f), 2).Object.LocalEulerAngles = new Vector3(0f, 0f, side * 18f);
        }

        // Ends at -48 - 112 = -160, the lower border of the 320 high picture, and shows 10 below
        // the rim.
        SceneArt.Shape(tree, "Shadow", ShapeKind.Ellipse, new Vector2(224f, 224f), Color.Black.WithAlpha(0.35f), new Vector3(0f, -48f, 0f), 3);
        SceneArt.Ball(tree, "Rim", new Vector2(220f, 220f), SceneArt.Lighter(light, 0.4f), dark, new Vector3(0f, -40f, 0f), 4);
        SceneArt.Ball(tree, "Disc", new Vector2(176f, 176f), light, SceneArt.Darker(dark, 0.1f), new Vector3(0f, -40f, 0f), 5);
        SceneArt.Outline(tree, "Ring", ShapeKind.Ellipse, new Vector2(150f, 150f), 5f, SceneArt.Darker(dark, 0.3f).WithAlpha(0.7f), new Vector3(0f, -40f, 0f), 6);
        var star = SceneArt.Label(tree, "Star", "★", 110f, SceneArt.Lighter(light, 0.2f), new Vector3(0f, -40f, 0f), 7);
        star.OutlineWidth = 4f;
        star.OutlineColor = SceneArt.Darker(dark, 0.35f);
        SceneArt.Shine(tree, new Vector2(80f, 26f), new Vector3(-34f, 8f, 0f), 8, 0.5f);
    }
}
