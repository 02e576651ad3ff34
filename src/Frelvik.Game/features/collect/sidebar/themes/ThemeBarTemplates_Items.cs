/*
 * Builds the sledge and flower win screens, the tall wild's reveal and the sparkle effect, as the
 * factories that Register hands to the engine; a call makes a new object tree and returns its
 * root. The two screens start from ScreenStage and hang their art on the content group, so that it
 * grows in as one. Their win-screen component goes on the root last, because it takes references
 * to objects built before it. The tall wild and the effect make their own root instead. Draw order
 * is written as offsets from Order, so a new piece needs an offset between the things it covers
 * and the things that cover it.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Effects;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Collect.SideBar.Themes;

public static partial class ThemeBarTemplates
{
    // The sledge screen: a night sky over snowy roofs; the sledge with its reindeer and presents
    // crosses the sky, then becomes the big icon beside the amount.
    private static SceneObject SledgeScreen()
    {
        // The art goes under content and the win-screen component on root; art put on root would
        // not grow in with the rest.
        var (root, content) = ScreenStage(SLEDGE_SCREEN, SceneArt.Hex("#38bdf8"));
        Panel(content, new Vector2(1400f, 760f), SceneArt.Hex("#0c4a6e"), Vector3.Zero);
        SceneArt.Shape(content, "Moon", ShapeKind.Ellipse, new Vector2(150f, 150f), Cream, new Vector3(480f, 230f, 0f), Order + 6);
        for (var i = 0; i < 7; i++)
        {
            // The remainder makes the heights jump without random numbers: 90, 121, 92, 123, 94,
            // 125 and 96. A roof is 210 wide and the step is 200, so neighbours overlap by 10 and
            // no sky shows between them.
            SceneArt.Rounded(content, "Roof" + i, new Vector2(210f, 90f + ((i * 31) % 60)), 30f, Color.White, SceneArt.Hex("#bae6fd"), new Vector3(-600f + (i * 200f), -330f, 0f), Order + 6);
        }

        // The snow covers the panel's full area; offset 11 puts it over the moon and roofs but
        // under the title at 12.
        Sparkles(content, "Snow", new Vector2(1400f, 760f), Color.White, Order + 11);
        Title(content, "Title", "SPECIAL DELIVERY!", 80f, Gold, new Vector3(0f, 290f, 0f), SceneArt.Hex("#5a2a00"), Order + 12);
        // The two icon markers are empty objects that just carry positions. They share the parent
        // of the sledge, so their local positions can be compared with its own.
        var start = new SceneObject("IconStart", content) { LocalPosition = new Vector3(-560f, 150f, -1f) };
        var end = new SceneObject("IconEnd", content) { LocalPosition = new Vector3(-520f, 190f, -1f) };
        // The sledge starts at x -1500, far beyond the panel's left edge at -700, so that it can
        // enter from outside.
        var sledge = new SceneObject("Sledge", content) { LocalPosition = new Vector3(-1500f, -160f, -1f) };
        // Sledge returns the presents group and not the sledge, which lets the win screen handle
        // the load apart from its carrier.
        var presents = Sledge(sledge);
        var endWin = new SceneObject("EndWin", content);
        SceneArt.Rounded(endWin, "Well", new Vector2(620f, 150f), 40f, SceneArt.Hex("#075985"), SceneArt.Hex("#082f49"), new Vector3(200f, -40f, 0f), Order + 10);
        Title(endWin, "Caption", "YOUR GIFT", 36f, Cream, new Vector3(200f, 70f, 0f), SceneArt.Hex("#082f49"), Order + 12);
        // The group is built in full and then switched off, so the win screen gets a finished
        // object to show. The score label below hangs on content, so it is not hidden along with
        // this group.
        endWin.SetActive(false);
        var icon = new SceneObject("Icon", content) { LocalPosition = new Vector3(-380f, -40f, 0f) };
        Gift(icon);
        var score = Title(content, "Score", "0", 90f, Gold, new Vector3(200f, -40f, -1f), SceneArt.Hex("#5a2a00"), Order + 13);
        // The box leaves 20 free at either side of the 620 wide well and 10 above and below, so a
        // long amount stays inside it.
        score.Box = new Vector2(580f, 130f);
        score.AutoSize = true;
        var button = Button(content, "Collect", "COLLECT", new Vector2(320f, 104f), new Vector3(200f, -600f, 0f), SceneArt.Hex("#ef4444"), SceneArt.Hex("#7f1d1d"), Order + 20);
        // The button is built at y -600, under the panel's lower edge at -380. This marker has the
        // same x of 200, so the way between them is 380 straight up; change both x values
        // together.
        var buttonEnd = new SceneObject("ButtonEnd", content) { LocalPosition = new Vector3(200f, -220f, 0f) };
        // Added once the parts exist, since the component finds them through these references and
        // not by their names.
        root.Add(new SantasreindeerCollectableSymbolSideBarWinScreen
        {
            m_ScoreTextObj = score.Object,
            m_Button = button,
            m_ButtonEndPosition = buttonEnd,
            m_SantaSledge = sledge,
            m_SantaIcon = icon,
            m_Presents = presents,
            m_EndWinScreen = endWin,
            m_SantaSledgeIconStartPosition = start,
            m_SantaSledgeIconEndPosition = end,
            SANTA_SLEDGE_END_SCALE = new Vector3(0.7f, 0.7f, 1f),
        });
        return root;
    }

    // A red sledge with its runners, two reindeer in front and a pile of presents.
    private static SceneObject Sledge(SceneObject sledge)
    {
        // The parts are placed about the sledge's own origin, so moving or scaling the sledge
        // object carries seat, load and reindeer together.
        SceneArt.Rounded(sledge, "Seat", new Vector2(150f, 70f), 24f, SceneArt.Hex("#ef4444"), SceneArt.Hex("#7f1d1d"), Vector3.Zero, Order + 14);
        SceneArt.Stroke(sledge, "Runner", [new Vector2(-90f, -50f), new Vector2(80f, -50f), new Vector2(100f, -30f)], 8f, Gold, Order + 15);
        // A group of its own lets the presents be moved or hidden while the sledge stays.
        var presents = new SceneObject("Presents", sledge);
        var colours = new[] { "#22c55e", "#3b82f6", "#eab308" };
        for (var i = 0; i < 3; i++)
        {
            // The boxes stand at x -44, -4 and 36, with the middle one 12 higher. They are 44 wide
            // on a step of 40, so they overlap by 4 and read as a pile.
            SceneArt.Rounded(presents, "Box" + i, new Vector2(44f, 40f), 6f, SceneArt.Hex(colours[i]), SceneArt.Darker(SceneArt.Hex(colours[i]), 0.4f), new Vector3(-44f + (i * 40f), 50f + ((i % 2) * 12f), 0f), Order + 13);
            // Uses the same position formula as the box; change both together or the ribbon slides
            // off its present.
            SceneArt.Shape(presents, "Ribbon" + i, ShapeKind.Rectangle, new Vector2(6f, 40f), Cream, new Vector3(-44f + (i * 40f), 50f + ((i % 2) * 12f), 0f), Order + 14);
        }

        for (var d = 0; d < 2; d++)
        {
            // The second reindeer stands 110 further ahead and 20 higher than the first, at (260,
            // 40) against (150, 20).
            var deer = new SceneObject("Reindeer" + d, sledge) { LocalPosition = new Vector3(150f + (d * 110f), 20f + (d * 20f), 0f) };
            SceneArt.Ball(deer, "Body", new Vector2(80f, 40f), SceneArt.Hex("#a16207"), SceneArt.Hex("#422006"), Vector3.Zero, Order + 14);
            SceneArt.Ball(deer, "Head", new Vector2(30f, 28f), SceneArt.Hex("#a16207"), SceneArt.Hex("#422006"), new Vector3(46f, 22f, 0f), Order + 15);
            SceneArt.Shape(deer, "Nose", ShapeKind.Ellipse, new Vector2(10f, 10f), SceneArt.Hex("#dc2626"), new Vector3(60f, 20f, 0f), Order + 16);
            SceneArt.Stroke(deer, "Antler", [new Vector2(40f, 34f), new Vector2(34f, 56f), new Vector2(26f, 64f)], 4f, Cream, Order + 16);
            // The line is drawn in the reindeer's own space and reaches back 110, the step between
            // the two. From the front one it ends at x 150, on the one behind; from the rear one
            // at x 40, on the seat.
            SceneArt.Line(deer, "Harness", new Vector2(-40f, 0f), new Vector2(-110f, -10f), 3f, Gold, Order + 13);
        }

        return presents;
    }

    // A present with its bow, the screen's icon.
    private static void Gift(SceneObject icon)
    {
        SceneArt.Feathered(icon, "Glow", ShapeKind.Ellipse, new Vector2(300f, 300f), Gold.WithAlpha(0.35f), Vector3.Zero, Order + 10, 60f);
        SceneArt.Rounded(icon, "Box", new Vector2(180f, 160f), 16f, SceneArt.Hex("#ef4444"), SceneArt.Hex("#7f1d1d"), new Vector3(0f, -20f, 0f), Order + 11);
        // Both ribbons share the box's centre and span its full height or width, so they must be
        // resized with it.
        SceneArt.Shape(icon, "RibbonV", ShapeKind.Rectangle, new Vector2(26f, 160f), Gold, new Vector3(0f, -20f, 0f), Order + 12);
        SceneArt.Shape(icon, "RibbonH", ShapeKind.Rectangle, new Vector2(180f, 26f), Gold, new Vector3(0f, -20f, 0f), Order + 12);
        // The box's top edge is at y 60 and the bow reaches down to 54, so the bow rests on the
        // present with no gap.
        SceneArt.Shape(icon, "BowL", ShapeKind.Ellipse, new Vector2(70f, 44f), Gold, new Vector3(-34f, 76f, 0f), Order + 13);
        SceneArt.Shape(icon, "BowR", ShapeKind.Ellipse, new Vector2(70f, 44f), Gold, new Vector3(34f, 76f, 0f), Order + 13);
    }

    // The flower screen: a fiesta wreath of petals turning behind the maracas and the amount.
    private static SceneObject FlowerScreen()
    {
        var (root, content) = ScreenStage(FLOWER_SCREEN, SceneArt.Hex("#ec4899"));
        Panel(content, new Vector2(1300f, 760f), SceneArt.Hex("#831843"), Vector3.Zero);
        // The wreath's group has the same x and y as the icon below, so turning it about its own
        // origin moves the blooms round the maracas.
        var flowers = new SceneObject("Flowers", content) { LocalPosition = new Vector3(-330f, -20f, 0f) };
        var petals = new[] { "#f43f5e", "#f59e0b", "#a855f7", "#22c55e", "#06b6d4", "#ec4899" };
        for (var i = 0; i < 12; i++)
        {
            // Twelve blooms stand 30 degrees apart on a circle of radius 190; bloom 3 is at 90
            // degrees, which is (0, 190).
            var angle = i * MathF.Tau / 12f;
            var bloom = new SceneObject("Flower" + i, flowers) { LocalPosition = new Vector3(MathF.Cos(angle) * 190f, MathF.Sin(angle) * 190f, 0f) };
            for (var p = 0; p < 5; p++)
            {
                var a = p * MathF.Tau / 5f;
                // Six colours over twelve blooms give bloom i and bloom i + 6, which face each
                // other, the same colour. The petals sit 72 degrees apart, 20 from the bloom's
                // centre.
                SceneArt.Shape(bloom, "Petal" + p, ShapeKind.Ellipse, new Vector2(38f, 38f), SceneArt.Hex(petals[i % petals.Length]), new Vector3(MathF.Cos(a) * 20f, MathF.Sin(a) * 20f, 0f), Order + 8);
            }

            SceneArt.Shape(bloom, "Heart", ShapeKind.Ellipse, new Vector2(22f, 22f), Gold, Vector3.Zero, Order + 9);
        }

        Sparkles(content, "Confetti", new Vector2(1300f, 760f), SceneArt.Hex("#f9a8d4"), Order + 11);
        Title(content, "Title", "FIESTA!", 96f, Gold, new Vector3(0f, 290f, 0f), SceneArt.Hex("#5a2a00"), Order + 12);
        var icon = new SceneObject("Icon", content) { LocalPosition = new Vector3(-330f, -20f, -1f) };
        foreach (var side in new[] { -1f, 1f })
        {
            // The sign mirrors the pair: the left one is at x -40 turned by 25 degrees, the right
            // one at x 40 turned by -25.
            var maraca = new SceneObject(side < 0 ? "MaracaLeft" : "MaracaRight", icon) { LocalEulerAngles = new Vector3(0f, 0f, side * -25f), LocalPosition = new Vector3(side * 40f, 0f, 0f) };
            SceneArt.Ball(maraca, "Head", new Vector2(90f, 110f), SceneArt.Hex("#f59e0b"), SceneArt.Hex("#9a3412"), new Vector3(0f, 40f, 0f), Order + 13);
            SceneArt.Shape(maraca, "Band", ShapeKind.Rectangle, new Vector2(90f, 12f), SceneArt.Hex("#22c55e"), new Vector3(0f, 40f, 0f), Order + 14);
            SceneArt.Rounded(maraca, "Handle", new Vector2(20f, 90f), 10f, SceneArt.Hex("#7c2d12"), SceneArt.Hex("#431407"), new Vector3(0f, -50f, 0f), Order + 13);
        }

        SceneArt.Rounded(content, "Well", new Vector2(560f, 150f), 40f, SceneArt.Hex("#9d174d"), SceneArt.Hex("#500724"), new Vector3(260f, -20f, 0f), Order + 10);
        Title(content, "Caption", "YOU WIN", 36f, Cream, new Vector3(260f, 90f, 0f), SceneArt.Hex("#500724"), Order + 12);
        // Score and well share the centre (260, -20); move them together. The well and caption
        // stay active here, unlike the sledge screen's.
        var score = Title(content, "Score", "0", 90f, Gold, new Vector3(260f, -20f, -1f), SceneArt.Hex("#5a2a00"), Order + 13);
        score.Box = new Vector2(520f, 130f);
        score.AutoSize = true;
        var button = Button(content, "Collect", "COLLECT", new Vector2(320f, 104f), new Vector3(260f, -600f, 0f), SceneArt.Hex("#22c55e"), SceneArt.Hex("#14532d"), Order + 20);
        // Same x as the button, which starts below the panel, so the way in is again straight up.
        var buttonEnd = new SceneObject("ButtonEnd", content) { LocalPosition = new Vector3(260f, -220f, 0f) };
        root.Add(new LatinosCollectableSymbolSideBarWinScreen
        {
            m_ScoreTextObj = score.Object,
            m_Button = button,
            m_ButtonEndPosition = buttonEnd,
            m_LatinosIcon = icon,
            m_Flowers = flowers,
        });
        return root;
    }

    // The tall wild's reveal: a three-cell golden wild column opened by a rising edge of sparks,
    // its glow fading once it stands.
    private static SceneObject TallWild()
    {
        var root = new SceneObject(TALL_WILD) { SortingOrder = Order };
        // Frame and letters form one group, since the reveal takes it whole as the masked object;
        // glow and sparks stay outside it.
        var masked = new SceneObject("Wild", root);
        // The outer size less the inner one leaves a rim of 8 on every side.
        SceneArt.Rimmed(masked, new Vector2(210f, 610f), 30f, Cream, DeepGold, new Vector2(194f, 594f), 24f, SceneArt.Hex("#7c3aed"), SceneArt.Hex("#2e1065"), Order + 1, "Frame");
        Title(masked, "W", "W\nI\nL\nD", 110f, Gold, Vector3.Zero, SceneArt.Hex("#5a2a00"), Order + 3);
        var glowObj = new SceneObject("Glow", root) { LocalPosition = new Vector3(0f, 0f, -1f) };
        // The glow is 210 larger than the frame both ways, so it reaches 105 past each edge.
        var glow = glowObj.Add(new SpriteView { Sprite = ParticleSystem.SoftCircleSprite, Size = new Vector2(420f, 820f), Tint = Gold.WithAlpha(0.8f) });
        glowObj.SortingOrder = Order + 4;
        // The mask starts at y -300, just above the frame's lower edge at -305, and the sparks
        // start at the same height; keep the two equal.
        var mask = new SceneObject("Mask", root) { LocalPosition = new Vector3(0f, -300f, 0f) };
        var sparks = Trail(root, "Sparks", Gold, Order + 5);
        sparks.LocalPosition = new Vector3(0f, -300f, -2f);
        // Trail returns its object switched off, as suits a pattern for later use; these sparks
        // belong to the reveal itself and must be on from the start.
        sparks.SetActive(true);
        root.Add(new RizazevAdivuviTallWildAnimation { m_Mask = mask, m_Masked = masked, m_Sprite = glow, m_Particles = sparks.Get<OneTimeParticleTrail>() });
        return root;
    }

    // A theme effect: three star sprites and a burst of sparks, listed for a theme controller.
    private static SceneObject SparkleEffect()
    {
        var root = new SceneObject(SPARKLE_EFFECT) { SortingOrder = Order };
        var sprites = new List<SpriteView>();
        for (var i = 0; i < 3; i++)
        {
            // The stars form a low arch at (-80, 0), (0, 40) and (80, 0).
            var star = new SceneObject("Star" + i, root) { LocalPosition = new Vector3(-80f + (i * 80f), (i % 2) * 40f, 0f), SortingOrder = Order + 1 };
            sprites.Add(star.Add(new SpriteView { Sprite = ParticleSystem.SoftCircleSprite, Size = new Vector2(90f, 90f), Tint = Gold }));
        }

        var sparks = Sparkles(root, "Sparks", new Vector2(240f, 80f), Gold, Order + 2);
        // A controller reaches the parts through these lists, so a star added to the tree but not
        // to the list would be left out of the animation.
        root.Add(new SpritesHolder { sprites = sprites, particles = [sparks] });
        return root;
    }
}
