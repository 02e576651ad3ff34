/*
 * Holds the list of room event animations and the code that draws each of them. The list pairs a
 * template name with a factory, so listing builds nothing, and each factory call makes a new tree
 * whose root carries the listed name. The join, win and jackpot trees share Banner and Burst,
 * while Like has no banner and makes its sparkles another way. Each builder ends by handing its
 * moving parts to an FVSocialRoomEventAnimation on the root; the sparkles are built not to start
 * on their own.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Social;

/// <summary>
/// The built-in room event animations, drawn in code to sit on a room avatar's picture (about 200
/// across): a join (green burst with "JOINED!"), the three win tiers (turning rays in gold, magenta
/// and cyan behind a glowing coin and a banner "BIG WIN", "MEGA WIN", "ULTRA WIN"), a jackpot (red and
/// gold rays, a crown of coins and "JACKPOT!") and the flying like (a ruby heart with sparkles).
/// </summary>
public static class RoomEventArt
{
    // Over the room bar's avatars (300 to 393), below the machine's bonus games.
    private const int Order = 360;

    /// <summary>Every animation template with its factory.</summary>
    public static IReadOnlyList<(string Name, Func<SceneObject> Build)> Animations { get; } =
    [
        (FVSocialPlayerMachineAvatarMenu.JOIN_ANIMATION, Join),
        (FVSocialPlayerMachineAvatarMenu.BIG_WIN_ANIMATION, () => Win(FVSocialPlayerMachineAvatarMenu.BIG_WIN_ANIMATION, "BIG WIN", SceneArt.Hex("#ffd54a"), SceneArt.Hex("#c06a00"), 10)),
        (FVSocialPlayerMachineAvatarMenu.MEGA_WIN_ANIMATION, () => Win(FVSocialPlayerMachineAvatarMenu.MEGA_WIN_ANIMATION, "MEGA WIN", SceneArt.Hex("#ff6ad8"), SceneArt.Hex("#8a0a7a"), 12)),
        (FVSocialPlayerMachineAvatarMenu.FRELVIK_WIN_ANIMATION, () => Win(FVSocialPlayerMachineAvatarMenu.FRELVIK_WIN_ANIMATION, "ULTRA WIN", SceneArt.Hex("#6af0ff"), SceneArt.Hex("#0a5aa8"), 14)),
        (FVSocialPlayerMachineAvatarMenu.JACKPOT_WIN_ANIMATION, Jackpot),
        (FVSocialMachineMenu.LIKE_ANIMATION, Like),
    ];

    /// <summary>
    /// Stacks from back to front: rays at 0, glow 1, disc 2, rim 3, hand 5, banner 20 to 23,
    /// sparkles 30. The rays have an object of their own, so they can turn without turning the disc
    /// or the hand.
    /// </summary>
    private static SceneObject Join()
    {
        var root = new SceneObject(FVSocialPlayerMachineAvatarMenu.JOIN_ANIMATION) { SortingOrder = Order };
        var rays = new SceneObject("Rays", root) { SortingOrder = Order };
        SceneArt.Rays(rays, 16, 120f, 20f, 8f, SceneArt.Hex("#c8ff7a"), 0.45f, 0.3f, Order);
        SceneArt.Glow(root, new Vector2(220f, 220f), SceneArt.Hex("#8ef04a").WithAlpha(0.7f), Vector3.Zero, Order + 1);
        SceneArt.Ball(root, "Disc", new Vector2(120f, 120f), SceneArt.Hex("#c8ff9a"), SceneArt.Hex("#1f8a10"), Vector3.Zero, Order + 2);
        SceneArt.Outline(root, "DiscRim", ShapeKind.Ellipse, new Vector2(124f, 124f), 5f, SceneArt.Hex("#fff1a8"), Vector3.Zero, Order + 3);

        // A hand waving hello: palm and four fingers over the thumb.
        var hand = new SceneObject("Hand", root) { LocalPosition = new Vector3(0f, -4f, 0f), LocalEulerAngles = new Vector3(0f, 0f, -12f), SortingOrder = Order + 4 };
        SceneArt.Rounded(hand, "Palm", new Vector2(46f, 42f), 14f, Color.White, SceneArt.Hex("#dce8d0"), new Vector3(0f, -8f, 0f), Order + 5);
        foreach (var (x, h) in new[] { (-15f, 30f), (-5f, 36f), (5f, 36f), (15f, 30f) })
        {
            // The height cancels out at the lower end, so fingers of different length start level:
            // y is 2 + h / 2, which puts a 30-high finger at 2 to 32 and a 36-high one at 2 to 38.
            // The palm reaches up to 13 and hides the joint.
            SceneArt.Rounded(hand, "Finger", new Vector2(10f, h), 5f, Color.White, SceneArt.Hex("#dce8d0"), new Vector3(x, 14f + (h / 2f) - 12f, 0f), Order + 5);
        }

        // Needs a holder of its own to carry the tilt. It adds to the hand's -12 degrees, so the
        // thumb ends up at 28.
        var thumb = new SceneObject("Thumb", hand) { LocalPosition = new Vector3(-26f, -6f, 0f), LocalEulerAngles = new Vector3(0f, 0f, 40f) };
        SceneArt.Rounded(thumb, "Shape", new Vector2(10f, 26f), 5f, Color.White, SceneArt.Hex("#dce8d0"), Vector3.Zero, Order + 5);
        var banner = Banner(root, "JOINED!", SceneArt.Hex("#5ff08a"), SceneArt.Hex("#0a7a2a"), new Vector3(0f, -78f, 0f));
        var sparkles = Burst(root, SceneArt.Hex("#c8ff7a"));
        root.Add(new FVSocialRoomEventAnimation { rays = rays, raysSpeed = 40f, banner = banner, sparkles = sparkles });
        return root;
    }

    /// <summary>
    /// One builder serves the three win tiers. rayCount sets both the number of rays and their
    /// speed: 10, 12 and 14 give 20, 24 and 28 rays turning at 80, 86 and 92, so a higher tier
    /// looks busier.
    /// </summary>
    private static SceneObject Win(string name, string caption, Color light, Color dark, int rayCount)
    {
        var root = new SceneObject(name) { SortingOrder = Order };
        var rays = new SceneObject("Rays", root) { SortingOrder = Order };
        SceneArt.Rays(rays, rayCount * 2, 130f, 26f, 10f, light, 0.55f, 0.35f, Order);
        SceneArt.Glow(root, new Vector2(240f, 240f), light.WithAlpha(0.75f), Vector3.Zero, Order + 1);
        // Lifted by 10 so that the 104-wide coin ends at y -42, just above the banner, whose top
        // edge is at -48.
        var coin = new SceneObject("Coin", root) { LocalPosition = new Vector3(0f, 10f, 0f), SortingOrder = Order + 2 };
        SceneArt.Coin(coin, 104f, 84f, 50f, SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, Order + 2);
        SceneArt.Shine(coin, new Vector2(50f, 12f), new Vector3(-14f, 26f, 0f), Order + 8, 0.6f, 30f);
        foreach (var (x, y, s) in new[] { (-62f, 40f, 30f), (60f, 52f, 24f), (54f, -30f, 20f), (-50f, -28f, 18f) })
        {
            // Two thin ellipses crossed at one point make a four-pointed glint. For s = 30 they
            // measure 6.6 by 30 and 30 by 6.6. Order 9 keeps them above the coin's shine at 8.
            SceneArt.Shape(root, "GlintV", ShapeKind.Ellipse, new Vector2(s * 0.22f, s), Color.White.WithAlpha(0.95f), new Vector3(x, y, 0f), Order + 9);
            SceneArt.Shape(root, "GlintH", ShapeKind.Ellipse, new Vector2(s, s * 0.22f), Color.White.WithAlpha(0.95f), new Vector3(x, y, 0f), Order + 9);
        }

        var banner = Banner(root, caption, light, dark, new Vector3(0f, -70f, 0f));
        var sparkles = Burst(root, light);
        root.Add(new FVSocialRoomEventAnimation { rays = rays, raysSpeed = 50f + (rayCount * 3f), banner = banner, sparkles = sparkles });
        return root;
    }

    private static SceneObject Jackpot()
    {
        var root = new SceneObject(FVSocialPlayerMachineAvatarMenu.JACKPOT_WIN_ANIMATION) { SortingOrder = Order };
        var rays = new SceneObject("Rays", root) { SortingOrder = Order };
        SceneArt.Rays(rays, 12, 140f, 30f, 12f, SceneArt.Hex("#ff4f4f"), 0.55f, 0.4f, Order);
        // A child of the red rays, so one raysSpeed turns both sets together. With twelve rays to
        // a full turn the step is 30 degrees, and the 15 degree offset puts each gold ray between
        // two red ones.
        var goldRays = new SceneObject("GoldRays", rays) { LocalEulerAngles = new Vector3(0f, 0f, 15f), SortingOrder = Order };
        SceneArt.Rays(goldRays, 12, 120f, 18f, 8f, SceneArt.Hex("#ffd54a"), 0.6f, 0.4f, Order);
        SceneArt.Glow(root, new Vector2(250f, 250f), SceneArt.Hex("#ff9a4a").WithAlpha(0.8f), Vector3.Zero, Order + 1);
        foreach (var (x, y, s) in new[] { (-38f, -6f, 60f), (38f, -6f, 60f), (0f, 20f, 76f) })
        {
            var coin = new SceneObject("Coin", root) { LocalPosition = new Vector3(x, y, 0f), SortingOrder = Order + 3 };
            // The middle coin (x = 0) is larger and gets 4 added to its order, 7 against 3, so it
            // overlaps the two at its sides. The inner measures scale with s: 76 gives 60.8 and
            // 38.
            SceneArt.Coin(coin, s, s * 0.8f, s * 0.5f, SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, Order + 3 + (x == 0f ? 4 : 0));
        }

        // A small crown above the coins.
        var crown = new SceneObject("Crown", root) { LocalPosition = new Vector3(0f, 70f, 0f), SortingOrder = Order + 12 };
        SceneArt.Rounded(crown, "Band", new Vector2(64f, 16f), 4f, SceneArt.Hex("#ffe08a"), SocialArt.DeepGold, Vector3.Zero, Order + 12);
        foreach (var x in new[] { -24f, 0f, 24f })
        {
            // A 16-wide square turned by 45 degrees shows as a diamond about 22.6 high. Its lower
            // corner, near y 2.7, is hidden behind the band, which is drawn one step higher, so
            // just the point sticks out.
            var spike = new SceneObject("Spike", crown) { LocalPosition = new Vector3(x, 14f, 0f), LocalEulerAngles = new Vector3(0f, 0f, 45f) };
            SceneArt.Rounded(spike, "Point", new Vector2(16f, 16f), 2f, SceneArt.Hex("#ffe08a"), SocialArt.DeepGold, Vector3.Zero, Order + 11);
            // Hung on the crown rather than on the spike, so the spike's turn does not affect its
            // position; y 26 sets it on the spike's tip.
            SceneArt.Ball(crown, "Jewel", new Vector2(9f, 9f), SceneArt.Hex("#ff8a8a"), SceneArt.Hex("#a0101a"), new Vector3(x, 26f, 0f), Order + 13);
        }

        var banner = Banner(root, "JACKPOT!", SceneArt.Hex("#ff5a5a"), SceneArt.Hex("#8a0a10"), new Vector3(0f, -70f, 0f));
        var sparkles = Burst(root, SceneArt.Hex("#ffd54a"));
        root.Add(new FVSocialRoomEventAnimation { rays = rays, raysSpeed = 80f, banner = banner, sparkles = sparkles });
        return root;
    }

    private static SceneObject Like()
    {
        // Starts 40 above the shared base, past the 30 that Burst uses, so a like is drawn over
        // the other event animations where they meet.
        var root = new SceneObject(FVSocialMachineMenu.LIKE_ANIMATION) { SortingOrder = Order + 40 };
        SceneArt.Glow(root, new Vector2(150f, 150f), SceneArt.Hex("#ff5a8a").WithAlpha(0.7f), Vector3.Zero, Order + 40);
        // The heart and its shine sit under this object so that the pulse scales just them; the
        // glow, ring and sparkles keep their size. Growing and shrinking take 0.25 each, so a full
        // beat lasts 0.5.
        var beat = new SceneObject("Beat", root) { SortingOrder = Order + 41 };
        RoomTreatArt.HeartShape(beat, 0.9f, SceneArt.Hex("#ff8aa8"), SceneArt.Hex("#c0103a"), Order + 41);
        SceneArt.Shine(beat, new Vector2(20f, 8f), new Vector3(-18f, 18f, 0f), Order + 45, 0.7f, 35f);
        SceneArt.Outline(root, "Ring", ShapeKind.Ellipse, new Vector2(120f, 120f), 3f, Color.White.WithAlpha(0.6f), Vector3.Zero, Order + 46);
        beat.Add(new UI.Effects.PulseAnimation { maxScale = 1.15f, minScale = 0.95f, scaleUpDuration = 0.25f, ScaleDownDuration = 0.25f });
        var sparkles = SceneArt.Sparkles(root, "Sparkles", new Vector2(80f, 60f), SceneArt.Hex("#ffb0c8"), Order + 47, playOnStart: false);
        // Hands over the sparkles alone, leaving rays and banner unset, so the animation component
        // has to accept trees without them.
        root.Add(new FVSocialRoomEventAnimation { sparkles = sparkles });
        return root;
    }

    /// <summary>
    /// Shared caption plate, returned as a whole so that the animation can move or scale it with
    /// its shadow and text. It uses orders 20 to 23, above the coins and the crown and below the
    /// sparkles.
    /// </summary>
    private static SceneObject Banner(SceneObject root, string caption, Color light, Color dark, Vector3 at)
    {
        var banner = new SceneObject("Banner", root) { LocalPosition = at, SortingOrder = Order + 20 };
        SceneArt.Rounded(banner, "Shadow", new Vector2(188f, 46f), 20f, Color.Black.WithAlpha(0.4f), Color.Black.WithAlpha(0.4f), new Vector3(0f, -4f, 0f), Order + 20);
        SceneArt.Rounded(banner, "Band", new Vector2(184f, 44f), 20f, light, dark, Vector3.Zero, Order + 21);
        SceneArt.Outline(banner, "Edge", ShapeKind.RoundedRectangle, new Vector2(184f, 44f), 3f, SceneArt.Hex("#fff1a8"), Vector3.Zero, Order + 22, 20f);
        var text = SceneArt.Label(banner, "Caption", caption, 30f, Color.White, new Vector3(0f, 1f, 0f), Order + 23);
        text.OutlineWidth = 3f;
        text.OutlineColor = SceneArt.Darker(dark, 0.4f);
        text.Gradient = new TextGradient(Color.White, Color.White, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#ffb02e"));
        // Keeps the caption inside the 184 by 44 band with a margin of 7 at each side; with
        // AutoSize on, the font is fitted to this box, so a longer caption shrinks instead of
        // running over the edge.
        text.Box = new Vector2(170f, 38f);
        text.AutoSize = true;
        return banner;
    }

    /// <summary>
    /// Makes a one-shot shower in the event's colour. With no looping, no start of its own and an
    /// emission rate of 0, nothing appears until Play is called, which releases 30 particles at
    /// once; the cap of 40 leaves room for them. They keep full alpha for 70 percent of their life
    /// and then fade out, so one living 1.2 starts to fade at 0.84.
    /// </summary>
    private static ParticleSystem Burst(SceneObject root, Color colour)
    {
        var holder = new SceneObject("Sparkles", root) { SortingOrder = Order + 30 };
        return holder.Add(new ParticleSystem
        {
            Looping = false,
            PlayOnStart = false,
            Duration = 0.3f,
            EmissionRate = 0f,
            BurstOnPlay = 30,
            MaxParticles = 40,
            Lifetime = new FloatRange(0.6f, 1.2f),
            StartSpeed = new FloatRange(90f, 240f),
            Spread = 360f,
            Drag = 2f,
            StartSize = new FloatRange(8f, 18f),
            StartColor = new ColorRange(colour, Color.White),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(0.7f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
            Shape = EmissionShape.Circle,
            ShapeRadius = 40f,
        });
    }
}
