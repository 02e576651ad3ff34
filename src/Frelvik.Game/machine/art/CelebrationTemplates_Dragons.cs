/*
 * Builds the screen on which the player picks one of three dragons. BuildDragons lays out the
 * stage, panel, headings and hint, then calls DragonLair once for each row of the Dragons table.
 * DragonLair draws one lair from primitive shapes and returns its button and its free-spins label.
 * The two arrays that collect these share the table's index, and the screen component added to the
 * root at the end receives both, so button, number and colours stay matched only while that order
 * is kept.
 */
using System.Numerics;
using Frelvik.Game.Machines.Screens.Scatter;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Art;

public static partial class CelebrationTemplates
{
    // The three dragons in button order: hide, belly and fire colours.
    private static readonly (string Name, string Hide, string Belly, string Fire)[] Dragons =
    [
        ("GreenDragon", "#22c55e", "#d9f99d", "#a3e635"),
        ("RedDragon", "#ef4444", "#fed7aa", "#fb923c"),
        ("BlueDragon", "#3b82f6", "#bae6fd", "#38bdf8"),
    ];

    // "Choose your dragon": three dragons in glowing lairs, each holding up its free spins.
    private static SceneObject BuildDragons()
    {
        var (root, content, dim) = Stage(DragonsWinScatterSelectionScreen.TEMPLATE, SceneArt.Hex("#f97316"), 1.15f);
        Panel(content, new Vector2(1280f, 700f), SceneArt.Hex("#3b0d0d"), new Vector3(0f, -20f, 0f));
        Sparkles(content, "Embers", new Vector2(1300f, 720f), SceneArt.Hex("#fdba74"), Order + 11);
        Ribbon(content, "Ribbon", "CHOOSE YOUR DRAGON", new Vector2(820f, 120f), new Vector3(0f, 330f, 0f), SceneArt.Hex("#fbbf24"), SceneArt.Hex("#b45309"));
        Title(content, "Prompt", "EACH DRAGON BRINGS ITS OWN FREE SPINS AND WILD REELS", 36f, SceneArt.Hex("#fed7aa"), new Vector3(0f, 240f, 0f), SceneArt.Hex("#1c0505"));
        // Both arrays take their length from the table, but the screen below reads buttons 0, 1
        // and 2 by fixed index, so a table with fewer than three rows would throw there.
        var buttons = new UiButton[Dragons.Length];
        var numbers = new TextLabel?[Dragons.Length];
        // The offset (i - 1) * 390 centres exactly three lairs, at x = -390, 0 and 390. With
        // frames 330 wide that leaves gaps of 60, and the outer edges at 555 stay inside the
        // panel's half width of 640. A fourth row would land at 780, off the panel.
        for (var i = 0; i < Dragons.Length; i++)
        {
            (buttons[i], numbers[i]) = DragonLair(content, Dragons[i], new Vector3((i - 1) * 390f, -62f, 0f));
        }

        Title(content, "Hint", "TAP A DRAGON", 40f, Cream, new Vector3(0f, -330f, 0f), SceneArt.Hex("#1c0505"));
        ScreenOf(root, content, dim);
        // The labels go in as an array in table order, so entry i is the number on the plaque of
        // dragon i.
        root.Add(new DragonsWinScatterSelectionScreen
        {
            m_OptionOneButton = buttons[0],
            m_OptionTwoButton = buttons[1],
            m_OptionThreeButton = buttons[2],
            m_DragonTexts = numbers,
        });
        return root;
    }

    // A dragon rearing over a gold-rimmed plaque with its free spins; the whole lair is the button.
    private static (UiButton Button, TextLabel Number) DragonLair(SceneObject parent, (string Name, string Hide, string Belly, string Fire) look, Vector3 at)
    {
        var hide = SceneArt.Hex(look.Hide);
        var belly = SceneArt.Hex(look.Belly);
        var fire = SceneArt.Hex(look.Fire);
        // The body shades, wing bones, nostrils and brows share this one dark tone, derived from
        // the hide so that a new table row needs only its three colours.
        var deep = SceneArt.Darker(hide, 0.55f);
        // Everything of the lair hangs under this object, so its position moves art and touch area
        // together. The sorting orders below are absolute steps from Order, not relative to the
        // lair.
        var lair = new SceneObject(look.Name, parent) { LocalPosition = at, SortingOrder = Order + 20 };
        SceneArt.Feathered(lair, "Aura", ShapeKind.Ellipse, new Vector2(380f, 460f), fire.WithAlpha(0.35f), new Vector3(0f, 40f, 0f), Order + 20, 120f);
        SceneArt.Rimmed(lair, new Vector2(330f, 450f), 40f, Cream, DeepGold, new Vector2(306f, 426f), 32f, SceneArt.Darker(hide, 0.6f), SceneArt.Darker(hide, 0.88f), Order + 21, "Frame");

        // Dragon parts are placed relative to this object, 36 above the lair's centre, which
        // leaves room for the plaque at the bottom.
        var dragon = new SceneObject("Dragon", lair) { LocalPosition = new Vector3(0f, 36f, 0f) };
        // Each side is drawn by mirroring: side is -1 for left and 1 for right and multiplies each
        // x, while y stays the same.
        foreach (var side in new[] { -1f, 1f })
        {
            // wings: a bony arm with three ribs and a membrane between them
            var wing = side < 0 ? "WingLeft" : "WingRight";
            SceneArt.Shape(dragon, wing + "Membrane", ShapeKind.Ellipse, new Vector2(150f, 120f), SceneArt.Darker(hide, 0.25f).WithAlpha(0.9f), new Vector3(side * 92f, 42f, 0f), Order + 22);
            SceneArt.Stroke(dragon, wing + "Arm", [new Vector2(side * 30f, 10f), new Vector2(side * 90f, 90f), new Vector2(side * 150f, 100f)], 12f, deep, Order + 23);
            for (var rib = 0; rib < 3; rib++)
            {
                // Tips step inward and down from the arm's end: for the right wing (150, 100),
                // (126, 90) and (102, 80). The lower ends go (110, -10), (92, -4) and (74, 2), so
                // the ribs fan without crossing.
                var tip = new Vector2(side * (150f - (rib * 24f)), 100f - (rib * 10f));
                SceneArt.Stroke(dragon, wing + "Rib" + rib, [tip, new Vector2(side * (110f - (rib * 18f)), -10f + (rib * 6f))], 6f, deep, Order + 23);
            }
        }

        SceneArt.Ball(dragon, "Body", new Vector2(150f, 170f), SceneArt.Lighter(hide, 0.15f), deep, new Vector3(0f, -50f, 0f), Order + 24);
        SceneArt.Rounded(dragon, "Belly", new Vector2(80f, 130f), 40f, belly, SceneArt.Darker(belly, 0.25f), new Vector3(0f, -60f, 0f), Order + 25);
        // Four bands at y = -20, -48, -76 and -104 stay within the belly, which spans 5 down to
        // -125. A fifth at -132 would fall outside it.
        for (var band = 0; band < 4; band++)
        {
            SceneArt.Shape(dragon, "Scale" + band, ShapeKind.Rectangle, new Vector2(70f, 4f), SceneArt.Darker(belly, 0.35f), new Vector3(0f, -20f - (band * 28f), 0f), Order + 26);
        }

        SceneArt.Rounded(dragon, "Neck", new Vector2(64f, 90f), 30f, SceneArt.Lighter(hide, 0.1f), hide, new Vector3(0f, 40f, 0f), Order + 25);
        // The horns start at y = 120, inside the head, and sit one order below it, so the head
        // hides their lower ends.
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Stroke(dragon, "Horn" + side, [new Vector2(side * 26f, 120f), new Vector2(side * 44f, 160f), new Vector2(side * 36f, 180f)], 12f, Cream, Order + 26);
        }

        SceneArt.Ball(dragon, "Head", new Vector2(120f, 96f), SceneArt.Lighter(hide, 0.3f), deep, new Vector3(0f, 100f, 0f), Order + 27);
        SceneArt.Rounded(dragon, "Snout", new Vector2(74f, 44f), 20f, SceneArt.Lighter(hide, 0.4f), hide, new Vector3(0f, 74f, 0f), Order + 28);
        // The pupil shares the eye's centre and is kept visible only by its higher order.
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Shape(dragon, "Nostril" + side, ShapeKind.Ellipse, new Vector2(10f, 7f), deep, new Vector3(side * 14f, 80f, 0f), Order + 29);
            SceneArt.Shape(dragon, "Eye" + side, ShapeKind.Ellipse, new Vector2(28f, 22f), SceneArt.Hex("#fef08a"), new Vector3(side * 28f, 112f, 0f), Order + 29);
            SceneArt.Shape(dragon, "Pupil" + side, ShapeKind.Ellipse, new Vector2(7f, 18f), SceneArt.Hex("#1c0505"), new Vector3(side * 28f, 112f, 0f), Order + 30);
            SceneArt.Stroke(dragon, "Brow" + side, [new Vector2(side * 14f, 128f), new Vector2(side * 44f, 122f)], 6f, deep, Order + 30);
        }

        SceneArt.Feathered(dragon, "Breath", ShapeKind.Ellipse, new Vector2(46f, 22f), fire.WithAlpha(0.7f), new Vector3(0f, 50f, 0f), Order + 31, 10f);

        // The plaque spans y = -207 to -77 in the lair, inside the frame's lower edge at -225. Its
        // orders are above the dragon's, so it covers the bottom of the body.
        var plaque = new SceneObject("Plaque", lair) { LocalPosition = new Vector3(0f, -142f, 0f) };
        SceneArt.Rimmed(plaque, new Vector2(240f, 130f), 26f, Cream, DeepGold, new Vector2(224f, 114f), 20f, SceneArt.Hex("#451a03"), SceneArt.Hex("#1c0505"), Order + 32, "Plate");
        var number = Title(plaque, "FreeSpins", "0", 72f, Gold, new Vector3(0f, 14f, 0f), SceneArt.Hex("#5a2a00"));
        // Title is given no order here, so the number, and the caption after it, are raised
        // explicitly above the plate, which starts at Order + 32.
        number.Object.SortingOrder = Order + 34;
        var caption = Title(plaque, "Caption", "FREE SPINS", 28f, Cream, new Vector3(0f, -36f, 0f), SceneArt.Hex("#1c0505"));
        caption.Object.SortingOrder = Order + 34;
        // The touch area equals the frame's outer size, so the aura that spills past the frame
        // does not take presses.
        lair.Add(new BoxCollider { Size = new Vector2(330f, 450f) });
        return (lair.Add(new UiButton()), number);
    }
}
