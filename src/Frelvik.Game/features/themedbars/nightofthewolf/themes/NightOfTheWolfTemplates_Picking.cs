/*
 * Builds the whole scene tree of the wolf picking bonus in code and returns its root; the play
 * itself is left to the components attached here. PickingBonus lays out scenery, plaques and
 * wolves, adds the rules panel and a hidden summary, then hands the parts that change during play
 * to NightOfTheWolfPickingGame. PickWolf and Summary follow the same pattern one level down, each
 * wiring a component of its own to the objects it has just made. Drawing order is shared through
 * offsets from PickOrder, so a new part has to fit between the layers already in use.
 */
using System.Numerics;
using Frelvik.Game.Features.ThemedBars.NightOfTheWolf.Picking;
using Frelvik.Game.Features.Collect.SideBar.Themes;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.ThemedBars.NightOfTheWolf.Themes;

public static partial class NightOfTheWolfTemplates
{
    /// <summary>Wolves on the picking board: more than the most picks a full bar asks for.</summary>
    public const int WOLVES = 12;

    /// <summary>
    /// Base of the bonus's sorting orders. Scenery starts at +0, the title is at +10, plaques start
    /// at +12, wolves run from +20 to +71, the rules start at +100 and the summary at +200. The
    /// COLLECT button, for example, is given 300 + 220 = 520. Moving one group past the start of
    /// the next would mix their layers.
    /// </summary>
    private const int PickOrder = 300;

    /// <summary>
    /// The wolf picking game: a moonlit clearing with twelve wolves in two rows among the pines, the
    /// bar's prize on the left, the collected multiplier on the right, the rules with a pulsing GO
    /// and the summary of prize × multiplier.
    /// </summary>
    public static SceneObject PickingBonus(SoundLibrary? library = null)
    {
        // The root takes its name from the displayer's constant instead of a literal, so the two
        // cannot drift apart.
        var root = new SceneObject(NightOfTheWolfSideExperienceDisplayer.PICKING_BONUS) { LocalPosition = new Vector3(0f, 0f, -40f), SortingOrder = PickOrder };
        var anchor = root.Add(new CameraAnchor());
        // Same extent as the sky, so the collider covers the full backdrop and not just the
        // wolves.
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        SceneArt.Shape(root, "Sky", ShapeKind.Rectangle, new Vector2(2400f, 1400f), SceneArt.Hex("#142a5c"), Vector3.Zero, PickOrder).GradientBottom = DeepNight;
        Moon(root, "Moon", 300f, new Vector3(0f, 300f, 0f), PickOrder + 1);
        // The field is 500 high and centred at y 300, which keeps the stars between y 50 and 550,
        // above the wolves' rows.
        SceneArt.Sparkles(root, "Stars", new Vector2(1900f, 500f), Silver, PickOrder + 2).Object.LocalPosition = new Vector3(0f, 300f, 0f);
        Pines(root);
        var title = SceneArt.Label(root, "Title", "NIGHT OF THE WOLF", 72f, Moonlight, new Vector3(0f, 440f, -1f), PickOrder + 10);
        title.OutlineWidth = 6f;
        title.OutlineColor = DeepNight;

        // Plaque returns only its empty value label; the caption stays fixed, and the game
        // receives the label to write into.
        var score = Plaque(root, "Prize", "BAR PRIZE", new Vector3(-700f, 300f, -1f));
        var shown = Plaque(root, "Multiplier", "MULTIPLIER", new Vector3(700f, 300f, -1f));

        var board = new SceneObject("Wolves", root) { LocalPosition = new Vector3(0f, -170f, -1f) };
        var buttons = new List<UiButton>();
        for (var i = 0; i < WOLVES; i++)
        {
            // Six columns, filled row by row, 300 apart both ways. Wolf 7 has column 1 and row 1,
            // so it stands at x -450, y -170 on the board, which is y -340 under the root. The
            // list keeps this order. A count above 12 would start a third row at board y -470.
            buttons.Add(PickWolf(board, i, new Vector3(-750f + ((i % 6) * 300f), 130f - ((i / 6) * 300f), 0f)));
        }

        var (instructions, go, goSprite) = Instructions(root);
        root.Add(new Screen());
        // The initializer runs before Add is called, so Summary has already attached its inactive
        // object to the root when the game component joins it. Despite its name,
        // summaryScreenPrefab is that ready-made child.
        root.Add(new NightOfTheWolfPickingGame
        {
            buttonsArray = buttons,
            goButton = go,
            goButtonSprite = goSprite,
            instructions = instructions,
            multiplierShown = shown,
            collectedScore = score,
            summaryScreenPrefab = Summary(root),
            cameraAnchor = anchor,
            winSound = Clip(library, PICK_WIN_SOUND),
            collectWinSound = Clip(library, COLLECT_WIN_SOUND),
        });
        return root;
    }

    // Dark pines along both sides and the bottom of the clearing.
    private static void Pines(SceneObject root)
    {
        // Fourteen pines 150 apart run from x -980 to 970, in one row across the full width.
        for (var i = 0; i < 14; i++)
        {
            var x = -980f + (i * 150f);
            // The remainder varies the heights without randomness, so the row looks the same on
            // every build: 260, 333, 266 and so on, always below 400.
            var height = 260f + ((i * 73) % 140);
            // Raising the centre by half the height puts each pine's base at y -540, whatever its
            // height.
            var pine = new SceneObject("Pine" + i, root) { LocalPosition = new Vector3(x, -540f + (height / 2f), 0f), SortingOrder = PickOrder + 3 };
            for (var tier = 0; tier < 4; tier++)
            {
                // Tiers narrow upwards: 150, 120, 90, 60.
                var width = 150f - (tier * 30f);
                // Tier spacing is a fifth of the height, so taller pines spread their tiers
                // further. For a height of 260 the tiers sit at y -60, -8, 44 and 96 from the
                // pine's centre.
                var layer = SceneArt.Shape(pine, "Tier" + tier, ShapeKind.Rectangle, new Vector2(width * 0.72f, width * 0.72f), SceneArt.Hex("#07101f"), new Vector3(0f, (-height / 2f) + 70f + (tier * height / 5f), 0f), PickOrder + 3);
                layer.Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
                layer.Object.LocalScale = new Vector3(1f, 0.6f, 1f);
            }
        }
    }

    // A silver plaque with its caption and the text the game writes.
    private static TextLabel Plaque(SceneObject root, string name, string caption, Vector3 at)
    {
        var plaque = new SceneObject(name, root) { LocalPosition = at, SortingOrder = PickOrder + 12 };
        SceneArt.Rimmed(plaque, new Vector2(330f, 150f), 30f, Silver, SilverDeep, new Vector2(310f, 130f), 24f, SceneArt.Hex("#22345e"), DeepNight, PickOrder + 12, "Plate");
        SceneArt.Label(plaque, "Caption", caption, 28f, Silver, new Vector3(0f, 38f, 0f), PickOrder + 15);
        var value = SceneArt.Label(plaque, "Value", string.Empty, 56f, MoonGold, new Vector3(0f, -16f, 0f), PickOrder + 15);
        // The box stays inside the 310 by 130 inner plate, and auto-sizing lets a long prize
        // shrink to fit it.
        value.Box = new Vector2(290f, 70f);
        value.AutoSize = true;
        value.OutlineWidth = 4f;
        value.OutlineColor = DeepNight;
        return value;
    }

    // One wolf of the board: a dim shadow wolf, the revealed wolf over it, its multiplier and hint, and a blink of amber eyes.
    private static UiButton PickWolf(SceneObject board, int index, Vector3 at)
    {
        var wolf = new SceneObject("Wolf" + index, board) { LocalPosition = at, SortingOrder = PickOrder + 20 };
        SceneArt.Feathered(wolf, "Aura", ShapeKind.Ellipse, new Vector2(250f, 250f), SceneArt.Hex("#6f8fd6").WithAlpha(0.25f), Vector3.Zero, PickOrder + 20, 50f);
        // Faded and Shown are separate objects at the same spot, so the item component can switch
        // or fade either one as a whole. Both are left active here.
        var faded = new SceneObject("Faded", wolf) { SortingOrder = PickOrder + 21 };
        WolfHead(faded, 1.3f, PickOrder + 21, SceneArt.Hex("#2b3a57"), SceneArt.Hex("#0d1526"));
        // Drawn above the dim head, which starts at +21, and below the revealed wolf at +40.
        SceneArt.Feathered(faded, "Veil", ShapeKind.Ellipse, new Vector2(220f, 220f), SceneArt.Hex("#0d1526").WithAlpha(0.35f), Vector3.Zero, PickOrder + 30, 40f);
        var shownObject = new SceneObject("Shown", wolf) { SortingOrder = PickOrder + 40 };
        WolfHead(shownObject, 1.3f, PickOrder + 40, Fur, FurDark);
        // One order below the revealed head, so the glow lies behind it.
        SceneArt.Feathered(shownObject, "Moonlit", ShapeKind.Ellipse, new Vector2(230f, 230f), Moonlight.WithAlpha(0.3f), Vector3.Zero, PickOrder + 39, 60f);
        var blink = new SceneObject("Blink", wolf) { SortingOrder = PickOrder + 60 };
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Feathered(blink, "Eye", ShapeKind.Ellipse, new Vector2(40f, 24f), Amber, new Vector3(side * 35f, 28f, 0f), PickOrder + 60, 10f);
        }

        // One wrapper holds the plate and both texts, letting them be shown or moved together.
        var wrapper = new SceneObject("Texts", wolf) { LocalPosition = new Vector3(0f, -60f, -1f), SortingOrder = PickOrder + 70 };
        SceneArt.Rounded(wrapper, "Plate", new Vector2(150f, 70f), 30f, MoonGold, SceneArt.Hex("#a67c00"), Vector3.Zero, PickOrder + 70);
        // Left empty because the value is known only during play.
        var multiplier = SceneArt.Label(wrapper, "Multiplier", string.Empty, 52f, DeepNight, Vector3.Zero, PickOrder + 71);
        var keep = SceneArt.Label(wrapper, "KeepPicking", "KEEP PICKING", 24f, Silver, new Vector3(0f, -56f, 0f), PickOrder + 71);
        keep.OutlineWidth = 3f;
        keep.OutlineColor = DeepNight;
        wolf.Add(new NightOfTheWolfPickingGameItem
        {
            shownRenderer = shownObject,
            fadedWolf = faded,
            multiplierText = multiplier,
            keepPickingText = keep,
            textWrapper = wrapper,
            eyeBlink = blink,
        });
        var touch = new SceneObject("Touch", wolf);
        // At 240 wide on a 300 grid, neighbouring touch areas leave a gap of 60 and never overlap.
        touch.Add(new BoxCollider { Size = new Vector2(240f, 240f) });
        // The button sits on the Touch child, while the item component is on its parent, the wolf.
        return touch.Add(new UiButton());
    }

    // The rules over the board with the pulsing GO.
    private static (SceneObject Panel, UiButton Go, SceneObject GoSprite) Instructions(SceneObject root)
    {
        // Starts above the highest wolf layer, +71, so the panel covers the board.
        var panel = new SceneObject("Instructions", root) { LocalPosition = new Vector3(0f, -60f, -10f), SortingOrder = PickOrder + 100 };
        SceneArt.GoldPanel(panel, new Vector2(980f, 520f), SceneArt.Hex("#1c2f5c"), Vector3.Zero, Silver, SilverDeep, PickOrder + 100);
        var heading = SceneArt.Label(panel, "Heading", "THE PACK AWAKES", 64f, Moonlight, new Vector3(0f, 170f, -1f), PickOrder + 105);
        heading.OutlineWidth = 5f;
        heading.OutlineColor = DeepNight;
        var rule = SceneArt.Label(panel, "Rule", "PICK THE WOLVES TO REVEAL MULTIPLIERS\nFOR YOUR MOON BAR PRIZE", 34f, Silver, new Vector3(0f, 40f, -1f), PickOrder + 105);
        rule.Box = new Vector2(900f, 140f);
        var go = SceneArt.PillButton(panel, "Go", "GO!", new Vector2(300f, 110f), new Vector3(0f, -140f, -1f), SceneArt.Hex("#5b8def"), SceneArt.Hex("#1d3f8f"), Silver, SilverDeep, PickOrder + 110);
        // The third value is the button's own object, not a separate picture, so whatever the game
        // does to it also moves or hides the button.
        return (panel, go, go.Object);
    }

    // The summary: the prize, "X" and the multiplier, the total counting up and COLLECT.
    private static SceneObject Summary(SceneObject parent)
    {
        var root = new SceneObject("Summary", parent) { LocalPosition = new Vector3(0f, 0f, -20f), SortingOrder = PickOrder + 200 };
        // At order +200 the dimmer covers the board and also the rules, whose button is at +110.
        SceneArt.Shape(root, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), DeepNight.WithAlpha(0.8f), Vector3.Zero, PickOrder + 200);
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        SceneArt.GoldPanel(root, new Vector2(980f, 640f), SceneArt.Hex("#1c2f5c"), Vector3.Zero, Silver, SilverDeep, PickOrder + 201);
        Moon(root, "Moon", 160f, new Vector3(0f, 300f, -1f), PickOrder + 205);
        Caption(root, "Heading", "WOLF BONUS", 64f, Moonlight, new Vector3(0f, 200f, -1f));
        Caption(root, "ProgressiveCaption", "BAR PRIZE", 30f, Silver, new Vector3(-220f, 110f, -1f));
        // The "0" and "X1" texts are placeholders; the labels are passed to the summary component
        // below.
        var progressive = Caption(root, "Progressive", "0", 48f, Color.White, new Vector3(-220f, 60f, -1f));
        Caption(root, "MultiplierCaption", "MULTIPLIER", 30f, Silver, new Vector3(220f, 110f, -1f));
        var multiplier = Caption(root, "Multiplier", "X1", 58f, MoonGold, new Vector3(220f, 60f, -1f));
        Caption(root, "TotalCaption", "TOTAL WIN", 34f, Silver, new Vector3(0f, -30f, -1f));
        var total = Caption(root, "Total", "0", 96f, MoonGold, new Vector3(0f, -110f, -1f));
        total.Box = new Vector2(800f, 120f);
        total.AutoSize = true;
        var collect = SceneArt.PillButton(root, "Collect", "COLLECT", new Vector2(340f, 106f), new Vector3(0f, -240f, -1f), SceneArt.Hex("#5b8def"), SceneArt.Hex("#1d3f8f"), Silver, SilverDeep, PickOrder + 220);
        root.Add(new Screen());
        root.Add(new NightOfTheWolfBonusSummary { totalWin = total, multiplier = multiplier, progressive = progressive, collect = collect });
        // Hidden last, once everything is built and wired, so the summary stays out of sight until
        // it is activated.
        root.SetActive(false);
        return root;
    }

    private static TextLabel Caption(SceneObject root, string name, string text, float size, Color colour, Vector3 at)
    {
        // Fixed at +210, above the panel at +201 and below the button at +220. The helper
        // therefore suits only the summary's texts.
        var label = SceneArt.Label(root, name, text, size, colour, at, PickOrder + 210);
        label.OutlineWidth = 4f;
        label.OutlineColor = DeepNight;
        return label;
    }
}
