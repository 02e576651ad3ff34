/*
 * Draws the friend row and the small pictures used by the gift popups, composed from basic shapes
 * and without image assets. BuildRow assembles a row from the button, timer and avatar helpers and
 * attaches the row component with references to the parts that change. The picture helpers draw
 * around the origin of the object they are given and count their layers up from the order passed
 * in, so a caller places and scales them through that object and must leave enough free orders
 * above. CoinPile and Reel serve both the large choice buttons and, scaled down, the row buttons.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Rewards.Gifts;

public static partial class FriendsGiftsTemplates
{
    /// <summary>
    /// The face of a row. At 1020 wide it leaves 20 free on each side of the 1060 viewport, and the
    /// rim adds 3 around it, so a wider row would soon be cut by the list's clip.
    /// </summary>
    private static readonly Vector2 RowSize = new(1020f, 88f);

    /// <summary>
    /// A friend's row: an avatar on a gold ring, first and last name, a star level badge, and on the right
    /// either the coins and free-spins buttons or the wait's clock with its time.
    /// </summary>
    public static SceneObject BuildRow()
    {
        // Starts at Order + 10, just above the tabs and hints at Order + 8 and + 9, and its parts
        // run up to the button captions at Order + 34, below the "all" buttons at Order + 40.
        var row = new SceneObject(FBGiftFriendGUI.TEMPLATE_NAME) { SortingOrder = Order + 10 };
        SceneArt.Rounded(row, "Rim", RowSize + new Vector2(6f, 6f), 20f, SceneArt.Hex("#ffe9a0"), DeepGold, Vector3.Zero, Order + 10);
        SceneArt.Rounded(row, "Face", RowSize, 18f, SceneArt.Hex("#4a1d80"), SceneArt.Hex("#2a0c52"), Vector3.Zero, Order + 11);
        SceneArt.Shine(row, new Vector2(600f, 14f), new Vector3(-120f, 28f, 0f), Order + 12, 0.12f, 0f);
        var avatar = new SceneObject("Picture", row) { LocalPosition = new Vector3(-455f, 0f, 0f) };
        Avatar(avatar, 1f, SceneArt.Hex("#7ad0ff"), Order + 13);

        // Names are created empty, and the level as "1"; the row component gets these labels and
        // can write the friend's values into them.
        var first = SceneArt.Label(row, "FirstName", string.Empty, 32f, Gold, new Vector3(-250f, 16f, 0f), Order + 20);
        Left(first, new Vector2(300f, 36f));
        var last = SceneArt.Label(row, "LastName", string.Empty, 26f, SceneArt.Hex("#f4ecff"), new Vector3(-250f, -20f, 0f), Order + 20);
        Left(last, new Vector2(300f, 30f));

        var badge = new SceneObject("LevelBadge", row) { LocalPosition = new Vector3(-30f, 0f, 0f) };
        // The plate is drawn over the star and has a radius of 25. It hides the star's inner
        // corners at 16 and leaves the tips, which reach 34, showing around it.
        SceneArt.Stroke(badge, "Star", Star(34f, 16f), 5f, Cream, Order + 21);
        SceneArt.Ball(badge, "Plate", new Vector2(50f, 50f), SceneArt.Hex("#ffd23f"), SceneArt.Hex("#c06a0c"), Vector3.Zero, Order + 22);
        var level = SceneArt.Label(badge, "Level", "1", 24f, Color.White, Vector3.Zero, Order + 23);
        level.OutlineWidth = 2.5f;
        level.OutlineColor = SceneArt.Hex("#6a3000");
        SceneArt.Label(badge, "Caption", "LEVEL", 16f, Cream, new Vector3(0f, -36f, 0f), Order + 23);

        // The two buttons are 160 wide at x 230 and 410, so they cover 150 to 310 and 330 to 490,
        // inside the row's right edge at 510.
        var coins = RowButton(row, "CoinsButton", new Vector3(230f, 0f, 0f), SceneArt.Hex("#ffcf4a"), SceneArt.Hex("#c07a0c"), (icon, order) => CoinPile(icon, order), "COINS");
        var spins = RowButton(row, "FreeSpinsButton", new Vector3(410f, 0f, 0f), SceneArt.Hex("#c98cff"), SceneArt.Hex("#6a22c0"), (icon, order) => Reel(icon, order), "SPINS");
        // Both timers are built in the same place over the buttons and start hidden, so a new row
        // shows its buttons. The tints repeat the colours of the two tabs: pink for gifts, blue
        // for requests.
        var (giftTimer, giftText) = Timer(row, "GiftTimer", SceneArt.Hex("#ff8ad0"));
        var (requestTimer, requestText) = Timer(row, "RequestTimer", SceneArt.Hex("#7ad0ff"));
        row.Add(new FBGiftFriendGUI
        {
            firstNameText = first,
            lastNameText = last,
            levelText = level,
            coinsButton = coins,
            freeSpinsButton = spins,
            giftTimer = giftTimer,
            giftTimerText = giftText,
            requestTimer = requestTimer,
            requestTimerText = requestText,
        });
        return row;
    }

    /// <summary>
    /// Gives a name label a fixed box with automatic sizing, because the length of a friend's name
    /// isn't known when the row is built.
    /// </summary>
    private static void Left(TextLabel label, Vector2 box)
    {
        label.Box = box;
        label.Alignment = TextAlignment.Left;
        label.AutoSize = true;
        label.OutlineWidth = 1.5f;
        label.OutlineColor = SceneArt.Hex("#12042a");
    }

    private static UiButton RowButton(SceneObject row, string name, Vector3 at, Color light, Color dark, Action<SceneObject, int> icon, string text)
    {
        var size = new Vector2(160f, 70f);
        var button = new SceneObject(name, row) { LocalPosition = at, SortingOrder = Order + 24 };
        // Both corner radii are half of their heights (70 / 2 = 35 and 62 / 2 = 31), which makes
        // the ends fully round. A new height needs new radii.
        SceneArt.Rimmed(button, size, 35f, Cream, DeepGold, size - new Vector2(8f, 8f), 31f, light, dark, Order + 24);
        SceneArt.Shine(button, new Vector2(110f, 14f), new Vector3(-8f, 18f, 0f), Order + 26, 0.4f, 0f);
        // The icons are drawn for the large choice buttons; at 0.38 the reel's 170 height becomes
        // about 65 and fits the button's 70. The scale sits on the child object, so the caption
        // and the collider keep their size.
        var art = new SceneObject("Icon", button) { LocalPosition = new Vector3(-50f, 0f, 0f), LocalScale = new Vector3(0.38f, 0.38f, 1f) };
        icon(art, Order + 27);
        // The icon starts at Order + 27 and the coin pile's last piece is at + 6 from there, Order
        // + 33, so the caption at Order + 34 stays in front.
        var caption = SceneArt.Label(button, "Label", text, 22f, Color.White, new Vector3(30f, 0f, 0f), Order + 34);
        caption.OutlineWidth = 2.5f;
        caption.OutlineColor = SceneArt.Darker(dark, 0.5f);
        button.Add(new BoxCollider { Size = size });
        return button.Add(new UiButton());
    }

    // The wait: a small clock face and the time left, where the buttons were.
    private static (SceneObject Timer, TextLabel Text) Timer(SceneObject row, string name, Color tint)
    {
        // Centred at 320 and 340 wide, the plate covers 150 to 490, exactly the span of the two
        // row buttons. Timer and buttons are therefore alternatives; move them together.
        var timer = new SceneObject(name, row) { LocalPosition = new Vector3(320f, 0f, 0f) };
        SceneArt.Rounded(timer, "Plate", new Vector2(340f, 64f), 32f, SceneArt.Hex("#1a0838"), SceneArt.Hex("#0e0420"), Vector3.Zero, Order + 24);
        SceneArt.Outline(timer, "Edge", ShapeKind.RoundedRectangle, new Vector2(340f, 64f), 3f, tint.WithAlpha(0.8f), Vector3.Zero, Order + 25, 32f);
        var clock = new SceneObject("Clock", timer) { LocalPosition = new Vector3(-125f, 0f, 0f) };
        SceneArt.Ball(clock, "Face", new Vector2(44f, 44f), Color.White, SceneArt.Hex("#c8c0e0"), Vector3.Zero, Order + 26);
        SceneArt.Outline(clock, "Rim", ShapeKind.Ellipse, new Vector2(44f, 44f), 4f, tint, Vector3.Zero, Order + 27);
        // The hands are a fixed drawing; the text label alone is handed back for the time left.
        SceneArt.Line(clock, "Hour", Vector2.Zero, new Vector2(0f, 12f), 4f, SceneArt.Hex("#2a0c52"), Order + 28);
        SceneArt.Line(clock, "Minute", Vector2.Zero, new Vector2(10f, -6f), 3f, SceneArt.Hex("#2a0c52"), Order + 28);
        var text = SceneArt.Label(timer, "Time", "00:00:00", 34f, tint, new Vector3(30f, 0f, 0f), Order + 29);
        text.OutlineWidth = 2f;
        text.OutlineColor = SceneArt.Hex("#0e0420");
        // Hidden only after it is complete; the caller gets the object to switch it on and the
        // label to write to.
        timer.SetActive(false);
        return (timer, text);
    }

    // A head and shoulders on a gold ring: the picture the row shows until a friend's own arrives.
    private static void Avatar(SceneObject at, float scale, Color tint, int order)
    {
        // Every measure follows from this diameter, so one scale resizes the whole figure. At 1
        // the back is 70, the ring 80 and the head about 25; at 2 they are 140, 150 and about 50.
        // The figure takes three orders, from order to order + 2.
        var size = 70f * scale;
        SceneArt.Ball(at, "Ring", new Vector2(size + 10f, size + 10f), Cream, DeepGold, Vector3.Zero, order);
        SceneArt.Ball(at, "Back", new Vector2(size, size), SceneArt.Lighter(tint, 0.2f), SceneArt.Darker(tint, 0.45f), Vector3.Zero, order + 1);
        SceneArt.Ball(at, "Head", new Vector2(size * 0.36f, size * 0.36f), Color.White, SceneArt.Hex("#d8d0ee"), new Vector3(0f, size * 0.1f, 0f), order + 2);
        SceneArt.Rounded(at, "Shoulders", new Vector2(size * 0.62f, size * 0.3f), size * 0.15f, Color.White, SceneArt.Hex("#d8d0ee"), new Vector3(0f, -size * 0.25f, 0f), order + 2);
    }

    // Three friends side by side, the middle one in front.
    private static void Friends(SceneObject panel, Vector3 at, int order)
    {
        var group = new SceneObject("Friends", panel) { LocalPosition = at };
        SceneArt.Glow(group, new Vector2(460f, 300f), Gold.WithAlpha(0.6f), Vector3.Zero, order);
        Avatar(new SceneObject("Left", group) { LocalPosition = new Vector3(-120f, -10f, 0f) }, 1.6f, SceneArt.Hex("#ff8ad0"), order + 1);
        Avatar(new SceneObject("Right", group) { LocalPosition = new Vector3(120f, -10f, 0f) }, 1.6f, SceneArt.Hex("#8cf04a"), order + 1);
        // The side figures use order + 1 to + 3, and the middle one begins at + 5 so that it
        // covers them. They do overlap: its ring reaches 75 from the centre, while theirs, 122
        // wide at 120, begin at 59.
        Avatar(new SceneObject("Middle", group) { LocalPosition = new Vector3(0f, 10f, 0f) }, 2f, SceneArt.Hex("#7ad0ff"), order + 5);
    }

    // A stack of gold coins with one standing in front.
    private static void CoinPile(SceneObject at, int order)
    {
        SceneArt.Glow(at, new Vector2(220f, 200f), SceneArt.Hex("#fff1a8"), Vector3.Zero, order);
        for (var i = 0; i < 4; i++)
        {
            // Coins 26 high are placed 20 apart, at y -50, -30, -10 and 10, so neighbours overlap
            // by 6. The order rises with i, which lets each coin cover the edge of the one
            // beneath; the front coin at order + 6 clears the last one at + 4.
            SceneArt.Rounded(at, "Stack" + i, new Vector2(120f, 26f), 13f, SceneArt.Hex("#ffe27a"), SceneArt.Hex("#b0700c"), new Vector3(-30f, -50f + (i * 20f), 0f), order + 1 + i);
        }

        var front = new SceneObject("Front", at) { LocalPosition = new Vector3(40f, -10f, 0f) };
        SceneArt.Coin(front, 100f, 82f, 56f, SceneArt.Hex("#fff1a0"), SceneArt.Hex("#b0700c"), order + 6);
    }

    // A slot reel window with three symbols: cherry, seven and bell, drawn with shapes.
    private static void Reel(SceneObject at, int order)
    {
        SceneArt.Glow(at, new Vector2(220f, 220f), SceneArt.Hex("#e8c8ff"), Vector3.Zero, order);
        // The window's face is 152 high, 76 to each side of the centre. The symbols at 48, 0 and
        // -48 stay within it: the cherry stem ends at 70 and the bell's clapper at -69.
        SceneArt.Rimmed(at, new Vector2(130f, 170f), 18f, Cream, DeepGold, new Vector2(112f, 152f), 12f, Color.White, SceneArt.Hex("#d8d0ee"), order + 1);
        var cherry = new SceneObject("Cherry", at) { LocalPosition = new Vector3(0f, 48f, 0f) };
        SceneArt.Ball(cherry, "Left", new Vector2(26f, 26f), SceneArt.Hex("#ff6a6a"), SceneArt.Hex("#a0101e"), new Vector3(-11f, -6f, 0f), order + 3);
        SceneArt.Ball(cherry, "Right", new Vector2(26f, 26f), SceneArt.Hex("#ff6a6a"), SceneArt.Hex("#a0101e"), new Vector3(12f, -4f, 0f), order + 3);
        SceneArt.Stroke(cherry, "Stem", [new Vector2(-11f, 6f), new Vector2(2f, 22f), new Vector2(12f, 8f)], 3f, SceneArt.Hex("#2e9a18"), order + 4);
        var seven = new SceneObject("Seven", at) { LocalPosition = Vector3.Zero };
        SceneArt.Stroke(seven, "Bar", [new Vector2(-20f, 18f), new Vector2(20f, 18f), new Vector2(-4f, -22f)], 9f, SceneArt.Hex("#e0203a"), order + 3);
        var bell = new SceneObject("Bell", at) { LocalPosition = new Vector3(0f, -48f, 0f) };
        SceneArt.Rounded(bell, "Dome", new Vector2(36f, 30f), 14f, SceneArt.Hex("#ffe27a"), SceneArt.Hex("#c07a0c"), new Vector3(0f, 2f, 0f), order + 3);
        SceneArt.Ball(bell, "Clapper", new Vector2(10f, 10f), SceneArt.Hex("#fff1a0"), SceneArt.Hex("#a0600c"), new Vector3(0f, -16f, 0f), order + 4);
        // Drawn last and above the symbols at order + 3 and + 4, so the line crosses the middle
        // one. At 122 wide it runs a little over the 112 face onto the rim.
        SceneArt.Shape(at, "Payline", ShapeKind.Rectangle, new Vector2(122f, 4f), SceneArt.Hex("#ff5a8a").WithAlpha(0.8f), Vector3.Zero, order + 5);
    }

    // A wrapped box with a bow in a warm glow.
    private static void GiftBox(SceneObject panel, Vector3 at, int order)
    {
        var gift = new SceneObject("Gift", panel) { LocalPosition = at };
        SceneArt.Rays(gift, 16, 230f, 60f, 20f, Gold, 0.18f, 0.08f, order);
        SceneArt.Glow(gift, new Vector2(360f, 320f), SceneArt.Hex("#fff1a8"), Vector3.Zero, order + 1);
        SceneArt.Rounded(gift, "Box", new Vector2(170f, 130f), 16f, SceneArt.Hex("#ff6fb0"), SceneArt.Hex("#c0186a"), new Vector3(0f, -25f, 0f), order + 2);
        SceneArt.Rounded(gift, "Lid", new Vector2(196f, 44f), 12f, SceneArt.Hex("#ff8cc4"), SceneArt.Hex("#d42a7c"), new Vector3(0f, 50f, 0f), order + 3);
        // The strap spans y -96 to 80 and lies over both the box (-90 to 40) and the lid (28 to
        // 72), so one shape ties the two together.
        SceneArt.Shape(gift, "Strap", ShapeKind.Rectangle, new Vector2(34f, 176f), SceneArt.Hex("#ffd23f"), new Vector3(0f, -8f, 0f), order + 4);
        SceneArt.Ball(gift, "BowLeft", new Vector2(80f, 52f), SceneArt.Hex("#fff0a0"), SceneArt.Hex("#e0a010"), new Vector3(-40f, 86f, 0f), order + 5);
        SceneArt.Ball(gift, "BowRight", new Vector2(80f, 52f), SceneArt.Hex("#fff0a0"), SceneArt.Hex("#e0a010"), new Vector3(40f, 86f, 0f), order + 5);
        // The bow's halves are 80 wide at x -40 and 40 and just touch at 0; the knot sits one
        // order higher to cover that joint.
        SceneArt.Ball(gift, "Knot", new Vector2(38f, 38f), SceneArt.Hex("#fff6c8"), SceneArt.Hex("#d08a00"), new Vector3(0f, 82f, 0f), order + 6);
    }

    // A closed five-pointed star's outline.
    private static List<Vector2> Star(float outer, float inner)
    {
        var points = new List<Vector2>();
        for (var i = 0; i <= 10; i++)
        {
            // Starts at the top and turns 36 degrees per step, with even steps on the outer radius
            // and odd ones on the inner. For Star(34, 16), step 0 is (0, 34) and step 1, at 126
            // degrees, is about (-9.4, 12.9). Step 10 has gone full circle and repeats the first
            // point, which is why the loop includes it: without it the stroke would stay open.
            var angle = (MathF.PI / 2f) + (i * MathF.PI / 5f);
            var radius = i % 2 == 0 ? outer : inner;
            points.Add(new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius));
        }

        return points;
    }
}
