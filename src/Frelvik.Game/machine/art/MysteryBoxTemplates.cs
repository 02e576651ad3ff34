/*
 * Builds a two-stage prize screen as one scene tree: a closed gift box and a prize panel under the
 * same root, over a dim sheet that also takes the taps. Register only stores a factory. When the
 * factory runs, Build calls ClosedBox and Prize for the two groups and hands both, with the amount
 * object and the opening sound, to a MysteryBoxWinScreen component. Both groups are built without
 * being hidden, and the component holds a reference to each. The sound is looked up at build time,
 * so its name has to be registered by then.
 */
using System.Numerics;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Machines.Art;

/// <summary>
/// "MysteryBoxWinScreen", drawn in code under its bare name: a dimmed screen with a ribboned gift
/// box marked "?" over light rays, and the prize panel that grows in when it opens.
/// </summary>
public static class MysteryBoxTemplates
{
    /// <summary>
    /// Base of the sorting orders in this screen. The dim sheet takes 600, the tap button 601, the
    /// closed box 602 to 614, and the prize starts at 620, so the prize lies over the box wherever
    /// both show. A new layer in the box has to stay below 620 to keep that.
    /// </summary>
    private const int Order = 600;

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The lambda captures this engine, so a later build looks its sound up there and does not
        // depend on Engine.Current.
        engine.Templates.Register(MysteryBoxWinScreen.TEMPLATE, () => Build(engine));
    }

    private static SceneObject Build(Engine engine)
    {
        var root = new SceneObject(MysteryBoxWinScreen.TEMPLATE) { SortingOrder = Order };
        SceneArt.Shape(root, "Dim", ShapeKind.Rectangle, new Vector2(2600f, 1500f), new Color(0.04f, 0f, 0.08f, 0.74f), Vector3.Zero, Order);
        // The button has no picture of its own. Its collider matches the dim sheet's 2600 by 1500,
        // so the whole sheet acts as one tap area and the player need not hit the box itself.
        var button = new SceneObject("CloseButton", root) { SortingOrder = Order + 1 };
        button.Add(new BoxCollider { Size = new Vector2(2600f, 1500f) });
        button.Add(new UiButton());
        var closed = ClosedBox(root);
        var prize = Prize(root, out var amount);
        root.Add(new Screen());
        // Added once both groups exist, because the initializer stores references to them. The
        // clip is null when its name is not registered; the screen is built all the same.
        root.Add(new MysteryBoxWinScreen
        {
            m_openTheBoxScreen = closed,
            m_winScreen = prize,
            amountObject = amount,
            m_soundEffect = SackSounds.Clip(engine, SackSounds.MYSTERY_BOX_OPEN),
        });
        return root;
    }

    // The gift box: rays and glow, the box with its ribbon cross, the lid and bow, the "?" and a hint.
    private static SceneObject ClosedBox(SceneObject root)
    {
        var box = new SceneObject("ClosedBox", root) { SortingOrder = Order + 2 };
        SceneArt.Rays(box, 18, 620f, 60f, 60f, SceneArt.Hex("#e879f9"), 0.18f, 0.18f, Order + 2);
        SceneArt.Feathered(box, "Glow", ShapeKind.Ellipse, new Vector2(620f, 560f), SceneArt.Hex("#d946ef").WithAlpha(0.4f), new Vector3(0f, 10f, 0f), Order + 3, 160f);
        // Each pair holds the light shade first and the dark second. Body and lid share the purple
        // pair, ribbon and bow the gold one, so a recolour here keeps them matched; the rims carry
        // their own colours.
        var purple = (SceneArt.Hex("#c084fc"), SceneArt.Hex("#4c1d95"));
        var gold = (SceneArt.Hex("#fff3b0"), SceneArt.Hex("#c27803"));
        SceneArt.Rounded(box, "BodyRim", new Vector2(392f, 300f), 26f, SceneArt.Hex("#fff6c8"), SceneArt.Hex("#9a5a06"), new Vector3(0f, -60f, 0f), Order + 4);
        SceneArt.Rounded(box, "Body", new Vector2(372f, 280f), 20f, purple.Item1, purple.Item2, new Vector3(0f, -60f, 0f), Order + 5);
        SceneArt.Rounded(box, "RibbonDown", new Vector2(70f, 280f), 6f, gold.Item1, gold.Item2, new Vector3(0f, -60f, 0f), Order + 6);
        // The lid rim spans y 70 to 174 while the body rim ends at 90, so the lid overlaps the box
        // by 20 units. Its higher order hides that seam.
        SceneArt.Rounded(box, "LidRim", new Vector2(436f, 104f), 24f, SceneArt.Hex("#fff6c8"), SceneArt.Hex("#9a5a06"), new Vector3(0f, 122f, 0f), Order + 7);
        SceneArt.Rounded(box, "Lid", new Vector2(418f, 86f), 20f, SceneArt.Lighter(purple.Item1, 0.15f), purple.Item2, new Vector3(0f, 122f, 0f), Order + 8);
        SceneArt.Rounded(box, "RibbonLid", new Vector2(74f, 86f), 6f, gold.Item1, gold.Item2, new Vector3(0f, 122f, 0f), Order + 9);
        // The sign mirrors one loop into two: -1 gives x -62 turned by 24 degrees, 1 gives x 62
        // turned by -24. The knot comes later with a higher order, to cover the inner ends.
        foreach (var side in new[] { -1f, 1f })
        {
            var loop = SceneArt.Ball(box, side < 0 ? "BowLeft" : "BowRight", new Vector2(130f, 74f), gold.Item1, gold.Item2, new Vector3(side * 62f, 196f, 0f), Order + 10);
            loop.Object.LocalEulerAngles = new Vector3(0f, 0f, side * -24f);
        }

        SceneArt.Ball(box, "BowKnot", new Vector2(54f, 50f), gold.Item1, gold.Item2, new Vector3(0f, 184f, 0f), Order + 11);
        // Two marks, 100 units to each side, because the ribbon fills the middle from x -35 to 35
        // and would run behind a single centred one.
        SceneArt.Glyph(box, "Question", "?", 190f, SceneArt.Hex("#ffd54a"), new Vector3(-100f, -56f, 0f), Order + 12);
        SceneArt.Glyph(box, "Question2", "?", 190f, SceneArt.Hex("#ffd54a"), new Vector3(100f, -56f, 0f), Order + 12);
        SceneArt.Shine(box, new Vector2(150f, 40f), new Vector3(-100f, 40f, 0f), Order + 14, 0.35f, 0f);
        var title = SceneArt.Label(box, "Title", "MYSTERY BOX", 88f, Color.White, new Vector3(0f, 330f, 0f), Order + 12);
        title.OutlineWidth = 6f;
        title.OutlineColor = SceneArt.Hex("#3b0764");
        title.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffe27a"), SceneArt.Hex("#ffc21a"), SceneArt.Hex("#e08a00"));
        var hint = SceneArt.Label(box, "Hint", "TAP TO OPEN", 44f, SceneArt.Hex("#f5d0fe"), new Vector3(0f, -290f, 0f), Order + 12);
        hint.OutlineWidth = 3f;
        hint.OutlineColor = SceneArt.Hex("#12031f");
        return box;
    }

    // The prize: a rimmed panel with its ribbon, the amount in a dark well among coins, the hint to collect.
    private static SceneObject Prize(SceneObject root, out SceneObject amount)
    {
        var prize = new SceneObject("Prize", root) { SortingOrder = Order + 20 };
        SceneArt.Rays(prize, 16, 700f, 50f, 50f, SceneArt.Hex("#fbbf24"), 0.2f, 0.2f, Order + 20);
        SceneArt.Feathered(prize, "Halo", ShapeKind.Ellipse, new Vector2(1100f, 700f), SceneArt.Hex("#d946ef").WithAlpha(0.3f), Vector3.Zero, Order + 21, 200f);
        SceneArt.Rounded(prize, "Rim", new Vector2(860f, 480f), 48f, SceneArt.Hex("#fff6c8"), SceneArt.Hex("#9a5a06"), Vector3.Zero, Order + 22);
        SceneArt.Rounded(prize, "Face", new Vector2(840f, 460f), 40f, SceneArt.Hex("#581c87"), SceneArt.Hex("#1e0636"), Vector3.Zero, Order + 23);
        SceneArt.Rounded(prize, "RibbonRim", new Vector2(672f, 130f), 30f, SceneArt.Hex("#fff6c8"), SceneArt.Hex("#9a5a06"), new Vector3(0f, 220f, 0f), Order + 24);
        SceneArt.Rounded(prize, "Ribbon", new Vector2(660f, 118f), 26f, SceneArt.Hex("#f0abfc"), SceneArt.Hex("#86198f"), new Vector3(0f, 220f, 0f), Order + 25);
        var title = SceneArt.Label(prize, "Title", "MYSTERY PRIZE!", 72f, Color.White, new Vector3(0f, 220f, 0f), Order + 26);
        title.OutlineWidth = 5f;
        title.OutlineColor = SceneArt.Hex("#4a044e");
        // Shares order 624 with the ribbon's rim. That is harmless because they do not meet: the
        // well ends at y 75 and the rim starts at 155.
        SceneArt.Rounded(prize, "AmountWell", new Vector2(700f, 170f), 50f, SceneArt.Hex("#0b0218"), SceneArt.Hex("#2a0a4a"), new Vector3(0f, -10f, 0f), Order + 24);
        // The caller gets this holder, not the label: the text sits on the child "AmountText", so
        // moving or scaling the holder carries the text along.
        amount = new SceneObject("Amount", prize) { SortingOrder = Order + 27, LocalPosition = new Vector3(0f, -10f, 0f) };
        var text = SceneArt.Label(amount, "AmountText", "0", 124f, SceneArt.Hex("#ffd54a"), Vector3.Zero, Order + 27);
        text.OutlineWidth = 6f;
        text.OutlineColor = SceneArt.Hex("#5a2a00");
        // The box leaves 20 units free at each side of the 700 by 170 well and 10 above and below.
        // Together with AutoSize it bounds the 124-point text when an amount is long.
        text.Box = new Vector2(660f, 150f);
        text.AutoSize = true;
        Vector2[] spots = [new(-460f, 150f), new(470f, 120f), new(-430f, -170f), new(440f, -180f)];
        for (var i = 0; i < spots.Length; i++)
        {
            var coin = new SceneObject("Coin" + i, prize) { SortingOrder = Order + 30, LocalPosition = new Vector3(spots[i], 0f) };
            // Each coin is smaller than the one before: the first size runs 76, 70, 64, 58 and the
            // second 56, 52, 48, 44. More than a few further spots would shrink them towards
            // nothing.
            SceneArt.Coin(coin, 76f - (i * 6f), 56f - (i * 4f), 34f, SceneArt.Hex("#fff3b0"), SceneArt.Hex("#b86b0a"), Order + 30);
        }

        var hint = SceneArt.Label(prize, "Hint", "TAP TO COLLECT", 38f, SceneArt.Hex("#f5d0fe"), new Vector3(0f, -170f, 0f), Order + 26);
        hint.OutlineWidth = 3f;
        hint.OutlineColor = SceneArt.Hex("#12031f");
        return prize;
    }
}
