/*
 * Builds the node tree of the paged daily bonus and wires it to its components. BuildPaged first
 * makes the root and panel, then the day boxes, the today × friends = total row and the two
 * buttons; the FrelvikDailyBonus component comes last because its fields take the nodes and labels
 * made before it. Plate and Avatar draw the repeated pieces, and Plate returns its amount label so
 * that the caller can pass it on. No bonus is worked out here: the amount labels start at "0" and
 * the highlights start hidden.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Rewards.Collectors;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Rewards.DailyBonus.Art;

public static partial class DailyBonusTemplates
{
    /// <summary>
    /// Entry i belongs to the box Day i + 1, and the length of the array sets how many boxes are
    /// built. The layout is centred for five entries only: a sixth would land at x = 3 × 262 = 786,
    /// beyond the panel's half width of 740.
    /// </summary>
    private static readonly float[] PagedDayAmounts = [1000f, 2000f, 3000f, 4000f, 5000f];
    private const int FriendBoxes = 5;

    // The paged lobby's daily bonus: five day boxes, today × friends = total, invite and collect.
    private static SceneObject BuildPaged()
    {
        var (root, content, dim) = Root(FrelvikDailyBonus.TEMPLATE, -46f, 0.72f);
        Panel(content, "Background", new Vector2(1480f, 860f), SceneArt.Hex("#1f4fd1"), new Vector3(0f, -20f, 0f), Order + 2);
        Ribbon(content, "DAILY BONUS", new Vector3(0f, 420f, -2f), 640f, SceneArt.Hex("#ff8a1e"), Order + 60);
        SceneArt.Glyph(content, "Subtitle", "CONSECUTIVE DAYS", 40f, Cream, new Vector3(0f, 312f, -2f), Order + 60);
        var selections = new List<SceneObject>();
        var amounts = new List<TextLabel>();
        for (var i = 0; i < PagedDayAmounts.Length; i++)
        {
            // The boxes stand at x = -524, -262, 0, 262 and 524; with rims 232 wide this leaves 30
            // between neighbours.
            var day = new SceneObject("Day" + (i + 1).ToString(CultureInfo.InvariantCulture), content) { LocalPosition = new Vector3((i - 2) * 262f, 150f, -2f) };
            var selection = new SceneObject("Selection", day);
            // The glow sorts below the rim and the frame above the face, so one selection node
            // wraps the box from both sides and a single SetActive on it switches both.
            SceneArt.Feathered(selection, "Glow", ShapeKind.RoundedRectangle, new Vector2(270f, 250f), SceneArt.Hex("#fff1a8").WithAlpha(0.8f), Vector3.Zero, Order + 8, 30f).CornerRadius = 36f;
            SceneArt.Outline(selection, "Frame", ShapeKind.RoundedRectangle, new Vector2(244f, 226f), 8f, Gold, Vector3.Zero, Order + 14, 30f);
            selection.SetActive(false);
            selections.Add(selection);
            SceneArt.Rounded(day, "Rim", new Vector2(232f, 214f), 28f, SceneArt.Hex("#8fd3ff"), SceneArt.Hex("#1b3a8a"), Vector3.Zero, Order + 9);
            SceneArt.Rounded(day, "Face", new Vector2(220f, 202f), 24f, SceneArt.Hex("#3b7bff"), SceneArt.Hex("#0f2a7a"), Vector3.Zero, Order + 10);
            SceneArt.Glyph(day, "DayLabel", "DAY " + (i + 1).ToString(CultureInfo.InvariantCulture), 34f, Cream, new Vector3(0f, 70f, -1f), Order + 11);
            CoinPile(day, i + 1, 40f, new Vector3(0f, -14f, -1f), Order + 11);
            // Labels and selections are added in the same pass, so one index means the same day in
            // both lists and in the amounts array.
            amounts.Add(SceneArt.Glyph(day, "Amount", "0", 38f, Gold, new Vector3(0f, -72f, -1f), Order + 30));
        }

        var todayBox = Plate(content, "Today", "TODAY", new Vector3(-470f, -120f, -2f));
        SceneArt.Glyph(content, "Times", "×", 80f, Gold, new Vector3(-300f, -120f, -2f), Order + 20);
        var friends = new List<SceneObject>();
        for (var i = 0; i < FriendBoxes; i++)
        {
            // Five boxes 100 apart span -245 to 245, which fits between the "×" at -300 and the
            // "=" at 300. The offset i - 2 holds only while FriendBoxes is 5.
            var box = new SceneObject("Friend" + (i + 1).ToString(CultureInfo.InvariantCulture), content) { LocalPosition = new Vector3((i - 2) * 100f, -100f, -2f) };
            SceneArt.Rounded(box, "Rim", new Vector2(90f, 106f), 18f, SceneArt.Hex("#c9d6ff"), SceneArt.Hex("#4a5a9a"), Vector3.Zero, Order + 10);
            SceneArt.Rounded(box, "Face", new Vector2(80f, 96f), 14f, SceneArt.Hex("#26306a"), SceneArt.Hex("#101538"), Vector3.Zero, Order + 11);
            Avatar(box, "Empty", SceneArt.Hex("#5a6494"), SceneArt.Hex("#3a4274"), Order + 12);
            var blue = new SceneObject("BlueFriend", box);
            // The lit figure has the same shape as the grey one and a higher order, so switching
            // it on covers the grey one, which can stay active.
            Avatar(blue, "Friend", SceneArt.Hex("#7fd0ff"), SceneArt.Hex("#1f6fe0"), Order + 14);
            blue.SetActive(false);
            // The list takes the whole box, not the hidden figure; "BlueFriend" is reachable only
            // as a child, so its name matters.
            friends.Add(box);
        }

        SceneArt.Glyph(content, "FriendsText", "EVERY FRIEND MULTIPLIES TODAY'S BONUS", 30f, Cream, new Vector3(0f, -238f, -2f), Order + 20);
        SceneArt.Glyph(content, "Equals", "=", 80f, Gold, new Vector3(300f, -120f, -2f), Order + 20);
        var totalBox = Plate(content, "Total", "TOTAL", new Vector3(470f, -120f, -2f));
        var invite = BlueButton(content, "InviteButton", "INVITE", new Vector2(320f, 110f), new Vector3(-230f, -350f, -4f), Order + 90);
        var collect = GreenButton(content, "CollectButton", "COLLECT", new Vector2(360f, 116f), new Vector3(230f, -350f, -4f), Order + 90);
        var screen = root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.72f, fadeDuration = 0.25f, objectToAnimate = content, scalesIn = true, scaleTime = 0.3f });
        // The spread makes a new collection, so the component never holds the static array itself.
        root.Add(new FrelvikDailyBonus
        {
            screen = screen,
            collectButton = collect,
            inviteButton = invite,
            selectionBoxes = selections,
            friends = friends,
            todayText = todayBox,
            totalText = totalBox,
            daysAmountTexts = amounts,
            daysAmounts = [.. PagedDayAmounts],
            m_collectSound = CollectorsSounds.GIFT_EXPLODE,
        });
        return root;
    }

    // An amount plate with its caption above.
    private static TextLabel Plate(SceneObject parent, string name, string caption, Vector3 at)
    {
        var plate = new SceneObject(name, parent) { LocalPosition = at };
        SceneArt.Rounded(plate, "Rim", new Vector2(250f, 150f), 30f, SceneArt.Hex("#fff0a0"), SceneArt.Hex("#a0600a"), Vector3.Zero, Order + 9);
        SceneArt.Rounded(plate, "Face", new Vector2(236f, 136f), 26f, SceneArt.Hex("#5a2aa6"), SceneArt.Hex("#1e0a4a"), Vector3.Zero, Order + 10);
        SceneArt.Glyph(plate, "Caption", caption, 32f, Cream, new Vector3(0f, 36f, -1f), Order + 11);
        return SceneArt.Glyph(plate, "Amount", "0", 46f, Gold, new Vector3(0f, -22f, -1f), Order + 13);
    }

    // A friend's silhouette: head and shoulders.
    private static void Avatar(SceneObject parent, string name, Color light, Color dark, int order)
    {
        var avatar = new SceneObject(name, parent);
        // The head spans y from -7 to 31 and the shoulders from -41 to -11, which leaves a gap of
        // 4 between them and keeps both inside the 96 high face.
        SceneArt.Ball(avatar, "Head", new Vector2(38f, 38f), light, dark, new Vector3(0f, 12f, 0f), order);
        SceneArt.Rounded(avatar, "Shoulders", new Vector2(60f, 30f), 15f, light, dark, new Vector3(0f, -26f, 0f), order);
    }
}
