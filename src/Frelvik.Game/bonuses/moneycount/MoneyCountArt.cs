/*
 * Draws the money count's sprites from shapes and bakes them into the engine's atlas under fixed
 * names. Ensure is the entry point: it walks the name lists and, for each name, gives PickArt.Bake
 * a callback that draws the matching picture with Digit, Button, Plate or Pile. The position of a
 * name in its list is also the state number passed to the drawing method, so reordering a list
 * changes which picture a name gets. Ensure must run before sprites are looked up by these names.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.MoneyCount;

/// <summary>
/// The money-count sprites, drawn in code and baked once into <see cref="GROUP"/>: the counter's
/// glowing digits 0–9, the take and try-again buttons in three looks (inactive, normal, pressed), the
/// attempt plates (empty, filled, rejected) and the bill pile from empty to heaped in five steps.
/// </summary>
public static class MoneyCountArt
{
    public const string GROUP = "MoneyCount";
    public const string DIGIT = "mc_digit_";
    public const string PILE = "mc_pile_";
    /// <summary>
    /// Counts the steps above empty, so there are PILE_STEPS + 1 = 6 pile sprites, numbered 0 to 5.
    /// </summary>
    public const int PILE_STEPS = 5;

    /// <summary>
    /// The drawings stay a little inside these sizes: the digit's cell is 60 by 92 in 64 by 96,
    /// which leaves 2 units on each side.
    /// </summary>
    public static readonly Vector2 DigitSize = new(64f, 96f);
    public static readonly Vector2 ButtonSize = new(300f, 110f);
    public static readonly Vector2 PlateSize = new(220f, 90f);
    public static readonly Vector2 PileSize = new(300f, 200f);

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a85a00");
    private static readonly Color Bill = SceneArt.Hex("#7ed88a");
    private static readonly Color BillDark = SceneArt.Hex("#1f6e36");

    /// <summary>
    /// Index equals digit: entry 7 is "mc_digit_7".
    /// </summary>
    public static IReadOnlyList<string> Digits { get; } = [.. Enumerable.Range(0, 10).Select(d => DIGIT + d.ToString(CultureInfo.InvariantCulture))];

    public static IReadOnlyList<string> Piles { get; } = [.. Enumerable.Range(0, PILE_STEPS + 1).Select(p => PILE + p.ToString(CultureInfo.InvariantCulture))];

    /// <summary>
    /// The order off, on, down matches states 0, 1 and 2 in Button. "mc_take" gives "mc_take_off",
    /// "mc_take_on" and "mc_take_down".
    /// </summary>
    public static IReadOnlyList<string> ButtonLooks(string name) => [name + "_off", name + "_on", name + "_down"];

    /// <summary>
    /// The order matches the states in Plate, and the background ids 0, 1 and 2 that
    /// MoneyCountAttemptScoreController sets.
    /// </summary>
    public static IReadOnlyList<string> Plates { get; } = ["mc_plate_empty", "mc_plate_filled", "mc_plate_rejected"];

    public static void Ensure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Digit 9 stands for the whole set: if the atlas has it, nothing is baked again, which
        // makes repeated calls cheap.
        if (engine.Atlas.TryGet(Digits[9], out _))
        {
            return;
        }

        var holder = PickArt.BakeHolder("MoneyCountArtBakes");
        for (var d = 0; d < 10; d++)
        {
            var text = d.ToString(CultureInfo.InvariantCulture);
            PickArt.Bake(engine, holder, GROUP, Digits[d], DigitSize, root => Digit(root, text));
        }

        foreach (var (name, caption, light, dark) in new[] { ("mc_take", "TAKE", "#5ee08a", "#137a3a"), ("mc_again", "TRY AGAIN", "#ffb14a", "#a0420a") })
        {
            var looks = ButtonLooks(name);
            for (var look = 0; look < looks.Count; look++)
            {
                // A for loop has one variable for all its passes, so the callback captures a copy;
                // otherwise a callback run later would see a changed look.
                var state = look;
                PickArt.Bake(engine, holder, GROUP, looks[look], ButtonSize, root => Button(root, caption, SceneArt.Hex(light), SceneArt.Hex(dark), state));
            }
        }

        for (var p = 0; p < Plates.Count; p++)
        {
            var state = p;
            PickArt.Bake(engine, holder, GROUP, Plates[p], PlateSize, root => Plate(root, state));
        }

        for (var p = 0; p <= PILE_STEPS; p++)
        {
            var bills = p;
            PickArt.Bake(engine, holder, GROUP, Piles[p], PileSize, root => Pile(root, bills));
        }
    }

    private static void Digit(SceneObject root, string text)
    {
        SceneArt.Rounded(root, "Cell", new Vector2(60f, 92f), 10f, SceneArt.Hex("#14261a"), SceneArt.Hex("#050c07"), Vector3.Zero, 0);
        var label = SceneArt.Label(root, "Digit", text, 76f, SceneArt.Hex("#9dffb0"), new Vector3(0f, -2f, 0f), 1);
        label.OutlineWidth = 3f;
        label.OutlineColor = SceneArt.Hex("#0a3a18");
        SceneArt.Shine(root, new Vector2(10f, 70f), new Vector3(-18f, 6f, 0f), 2, 0.2f, 0f);
    }

    /// <summary>
    /// Draws one look of a button: 0 inactive, 1 normal, 2 pressed. The inactive look turns both
    /// colours grey first, so the text outline derived from dark turns grey too.
    /// </summary>
    private static void Button(SceneObject root, string caption, Color light, Color dark, int state)
    {
        if (state == 0)
        {
            light = SceneArt.Gray(light);
            dark = SceneArt.Gray(dark);
        }

        // Pressed moves the face, rim and text down by 6 while the shadow stays at -8, which makes
        // the button look pushed in.
        var drop = state == 2 ? -6f : 0f;
        SceneArt.Rounded(root, "Shadow", new Vector2(290f, 100f), 40f, Color.Black.WithAlpha(0.4f), Color.Black.WithAlpha(0.4f), new Vector3(0f, -8f, 0f), 0);
        SceneArt.Rounded(root, "Face", new Vector2(284f, 96f), 40f, state == 2 ? SceneArt.Darker(light, 0.15f) : light, dark, new Vector3(0f, drop, 0f), 1);
        SceneArt.Outline(root, "Rim", ShapeKind.RoundedRectangle, new Vector2(284f, 96f), 5f, state == 0 ? SceneArt.Hex("#9a9a9a") : Gold, new Vector3(0f, drop, 0f), 2, 40f);
        var text = SceneArt.Label(root, "Text", caption, 44f, SceneArt.Hex("#fffbe0"), new Vector3(0f, drop, 0f), 3);
        text.OutlineWidth = 4f;
        text.OutlineColor = SceneArt.Darker(dark, 0.4f);
    }

    private static void Plate(SceneObject root, int state)
    {
        // Any state other than 1 or 2 gets the dark face of the empty plate.
        var face = state switch { 1 => SceneArt.Hex("#2b6fd6"), 2 => SceneArt.Hex("#4a4a58"), _ => SceneArt.Hex("#1a2240") };
        SceneArt.Rounded(root, "Face", new Vector2(214f, 84f), 20f, SceneArt.Lighter(face, 0.2f), face, Vector3.Zero, 0);
        SceneArt.Outline(root, "Rim", ShapeKind.RoundedRectangle, new Vector2(214f, 84f), 4f, state == 2 ? SceneArt.Hex("#8a8a96") : Gold, Vector3.Zero, 1, 20f);
        if (state == 2)
        {
            // Only the rejected plate has the red stroke; order 4 keeps it above the face and rim.
            SceneArt.Line(root, "Strike", new Vector2(-96f, -30f), new Vector2(96f, 30f), 8f, SceneArt.Hex("#ff3b3b"), 4);
        }
    }

    // A stack of banded bills, higher with every step of the count.
    private static void Pile(SceneObject root, int bills)
    {
        SceneArt.Feathered(root, "Shadow", ShapeKind.Ellipse, new Vector2(260f, 40f), Color.Black.WithAlpha(0.35f), new Vector3(0f, -84f, 0f), 0, 10f);
        // Three bills per step, so step 5 stacks 15 and step 0 leaves only the shadow. The top
        // bill lies at -70 + 14 * 10 = 70, within the sprite's half height of 100.
        for (var i = 0; i < bills * 3; i++)
        {
            var y = -70f + (i * 10f);
            // Scatters the bills sideways between -10 and 10 without random numbers: i = 0, 1, 2
            // give -10, 6, 1. A bill has the same place in every step, so the pile grows without
            // its lower bills shifting.
            var x = ((i * 37) % 21) - 10f;
            SceneArt.Rounded(root, "Bill" + i, new Vector2(220f, 16f), 4f, Bill, BillDark, new Vector3(x, y, 0f), 1 + i);
            // Bands the middle bill of each group of three.
            if (i % 3 == 1)
            {
                SceneArt.Rounded(root, "Band" + i, new Vector2(30f, 18f), 3f, Gold, GoldDeep, new Vector3(x, y, 0f), 2 + i);
            }
        }
    }
}
