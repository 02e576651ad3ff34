/*
 * Builds the wheel bonus screen and registers the builders under template names, so that the
 * engine can create the screens by name. Register has to run before a template is asked for;
 * BindAsMachineBonus includes it. BuildWheelBonus puts a displayer on the "Wheels" object, lets
 * the wheel and win-display builders fill its fields, and then gives it to the controller along
 * with the spin button. Backdrop and Banner draw the scenery, and Banner also serves the money
 * catch. The parts are stacked by offsets from a base order rather than by the order in which they
 * are created.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Frenzy;

/// <summary>
/// The fortune-frenzy bonus's built-in templates, drawn in code: the wheel bonus, the money catch
/// it opens and the money-catch bill, registered under bare names. A machine shows the wheel as
/// its bonus game with <see cref="BindAsMachineBonus"/>.
/// </summary>
public static partial class FrenzyBonusTemplates
{
    public const string TEMPLATE = "FortuneFrenzyBonus";
    public const string MONEY_CATCH_TEMPLATE = "FortuneFrenzyMoneyCatch";
    public const string BILL_TEMPLATE = "FortuneFrenzyBill";

    /// <summary>The machines whose bonus game is the fortune-frenzy wheel.</summary>
    public static readonly IReadOnlyList<string> MachineTags = ["fv_fortunefrenzy"];

    /// <summary>
    /// Offsets from this base, from back to front: backdrop 0 to 2, wheels 10 to 22, pointers 30 to
    /// 32, banner 40 to 43, spin button 50 to 54, win display 60 to 63. A new part has to fit
    /// between its neighbours.
    /// </summary>
    private const int Order = FrenzyBonusArt.WheelOrder;
    /// <summary>
    /// The centres keep the wheels apart. The big rim, 860 wide, spans -730 to 130 and the small
    /// one, 520 wide, spans 280 to 800, which leaves a gap of 150.
    /// </summary>
    private static readonly Vector3 BigWheelCentre = new(-300f, -50f, 0f);
    private static readonly Vector3 SmallWheelCentre = new(540f, 70f, 0f);

    /// <summary>Registers the three templates, and the wheel as the bonus of its machines; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(TEMPLATE, BuildWheelBonus);
        engine.Templates.Register(MONEY_CATCH_TEMPLATE, BuildMoneyCatch);
        engine.Templates.Register(BILL_TEMPLATE, BuildBill);
        foreach (var tag in MachineTags)
        {
            // The tag limits this "bonus" entry to one machine, while the three names above are
            // registered without a tag.
            engine.Templates.Register("bonus", BuildWheelBonus, tag);
        }
    }

    /// <summary>Makes the fortune-frenzy wheel the "bonus" template of the machine with this tag (and registers the templates).</summary>
    public static void BindAsMachineBonus(Engine engine, string machineTag)
    {
        // Registers the plain names too, so a caller needs no earlier Register. For a tag already
        // in MachineTags the same builder is registered for it again.
        Register(engine);
        engine.Templates.Register("bonus", BuildWheelBonus, machineTag);
    }

    private static SceneObject BuildWheelBonus()
    {
        var root = new SceneObject("FortuneFrenzyBonus") { SortingOrder = Order };
        root.Add(new Screen());
        Backdrop(root, SceneArt.Hex("#3b0764"), SceneArt.Hex("#0c0a2e"), SceneArt.Hex("#f0abfc"));
        Banner(root, "FORTUNE FRENZY", SceneArt.Hex("#fde047"), SceneArt.Hex("#c026d3"), Order);

        var displayerObject = new SceneObject("Wheels", root) { SortingOrder = Order };
        // The displayer has to exist before the three calls below, because they store the wheels,
        // labels and win panel in its fields.
        var displayer = displayerObject.Add(new RedovadIradodWheelDisplayer());
        BigWheel(displayerObject, displayer);
        SmallWheel(displayerObject, displayer);
        WinDisplay(displayerObject, displayer);

        var controller = root.Add(new RedovadIradodBonusController { m_WheelDisplayer = displayer });
        // The controller reaches the wheels only through the displayer, but it holds the button
        // directly.
        controller.m_SpinButton = SpinButton(root);
        return root;
    }

    private static void Backdrop(SceneObject root, Color top, Color bottom, Color glow)
    {
        var back = SceneArt.Shape(root, "Backdrop", ShapeKind.Rectangle, new Vector2(2200f, 1300f), top, Vector3.Zero, Order);
        back.GradientBottom = bottom;
        // The collider is as large as the backdrop, so hits that miss the spin button still land
        // on this screen.
        back.Object.Add(new BoxCollider { Size = new Vector2(2200f, 1300f) });
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(1500f, 900f), glow.WithAlpha(0.16f), new Vector3(0f, -40f, 0f), Order + 1, 300f);
        for (var i = 0; i < 12; i++)
        {
            var ray = SceneArt.Shape(root, "Ray" + i, ShapeKind.Rectangle, new Vector2(2400f, 70f), glow.WithAlpha(0.05f), new Vector3(0f, -40f, 0f), Order + 1);
            // Each ray is a bar through the centre and shows on both sides, so twelve bars at 15
            // degree steps, 0 to 165, give 24 spokes round the full circle.
            ray.Object.LocalEulerAngles = new Vector3(0f, 0f, i * 15f);
        }

        for (var i = 0; i < 26; i++)
        {
            // 26 bulbs at 75 unit steps run from -940 to 935, nearly even about the middle; the
            // same x serves the upper and lower rows.
            var x = -940f + (i * 75f);
            SceneArt.Ball(root, "Bulb" + i, new Vector2(22f, 22f), SceneArt.Hex("#fffbeb"), SceneArt.Hex("#f59e0b"), new Vector3(x, 520f, 0f), Order + 2);
            SceneArt.Ball(root, "BulbLow" + i, new Vector2(22f, 22f), SceneArt.Hex("#fffbeb"), SceneArt.Hex("#f59e0b"), new Vector3(x, -520f, 0f), Order + 2);
        }
    }

    private static void Banner(SceneObject root, string title, Color light, Color dark, int order)
    {
        // One centre for rim, plate, shine and title. The plate is 20 smaller than the rim both
        // ways, which leaves a border of 10.
        var position = new Vector3(0f, 448f, 0f);
        // The base order is a parameter because the money catch passes its own, already raised by
        // 40, so its banner lies at 880 to 883.
        SceneArt.Rounded(root, "TitleRim", new Vector2(760f, 118f), 40f, SceneArt.Hex("#fff6c8"), SceneArt.Hex("#9a5a06"), position, order + 40);
        SceneArt.Rounded(root, "TitlePlate", new Vector2(740f, 98f), 34f, SceneArt.Lighter(dark, 0.2f), SceneArt.Darker(dark, 0.5f), position, order + 41);
        SceneArt.Shine(root, new Vector2(600f, 16f), position + new Vector3(0f, 28f, 0f), order + 42, 0.45f, 0f);
        SceneArt.Glyph(root, "Title", title, 70f, light, position + new Vector3(0f, -4f, 0f), order + 43);
    }

    private static UiButton SpinButton(SceneObject root)
    {
        var button = new SceneObject("WheelSpinButton", root) { SortingOrder = Order + 50 };
        // Takes its x from the small wheel, so the button stays centred under that wheel if the
        // wheel is moved.
        button.LocalPosition = new Vector3(SmallWheelCentre.X, -360f, 0f);
        SceneArt.Feathered(button, "Glow", ShapeKind.RoundedRectangle, new Vector2(340f, 140f), SceneArt.Hex("#4ade80").WithAlpha(0.35f), Vector3.Zero, Order + 50, 40f);
        SceneArt.Rounded(button, "Rim", new Vector2(330f, 130f), 60f, SceneArt.Hex("#fff6c8"), SceneArt.Hex("#9a5a06"), Vector3.Zero, Order + 51);
        SceneArt.Rounded(button, "Face", new Vector2(310f, 110f), 52f, SceneArt.Hex("#4ade80"), SceneArt.Hex("#15803d"), Vector3.Zero, Order + 52);
        SceneArt.Shine(button, new Vector2(240f, 16f), new Vector3(0f, 30f, 0f), Order + 53, 0.55f, 0f);
        SceneArt.Glyph(button, "Label", "SPIN", 64f, SceneArt.Hex("#f0fdf4"), new Vector3(0f, -4f, 0f), Order + 54);
        // Matches the rim rather than the face, so the gold border can be pressed too; the glow
        // around it can't.
        button.Add(new BoxCollider { Size = new Vector2(330f, 130f) });
        return button.Add(new UiButton());
    }
}
