/*
 * Builds the flaming variant of a pot plaque for the progressive panel. FlamingWidget has the same
 * signature as Widget, so BuildPanel can take either, and it reuses the same Order layers, metals,
 * Banner and Padlock. Everything that burns hangs under one "Flames" object and everything cold
 * under one "Unqualified" object, which lets FlamingProgressiveJackpotItem switch the look through
 * two references. Tongue draws and animates a single flame for the loop in FlamingWidget.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Effects;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Progressive;

public static partial class ProgressiveJackpotTemplates
{
    /// <summary>The machine whose progressive panel carries flaming pots.</summary>
    public const string FLAMING_PANEL_MACHINE = "fv_gemcascade";

    /// <summary>
    /// The outer and inner flame colours also tint the heat glow, the sheen and the embers, so
    /// changing one recolours the whole fire.
    /// </summary>
    private static readonly Color FlameOuter = SceneArt.Hex("#ff5a1f");
    private static readonly Color FlameInner = SceneArt.Hex("#ffd23f");

    // A charred plaque in its metal's rim; flames lick up behind its top edge and embers rise while
    // the bet qualifies; otherwise a cold ash face with a padlock covers it and the amount dims.
    private static SceneObject FlamingWidget(SceneObject panel, Metal metal, Vector3 position, float scale)
    {
        var size = new Vector2(520f, 150f);
        var widget = new SceneObject(metal.Name + "Jackpot", panel) { LocalPosition = position, LocalScale = new Vector3(scale, scale, 1f) };

        var fire = new SceneObject("Flames", widget);
        SceneArt.Feathered(fire, "Heat", ShapeKind.RoundedRectangle, size + new Vector2(90f, 80f), FlameOuter.WithAlpha(0.5f), Vector3.Zero, Order, 46f).CornerRadius = 70f;
        // Nine tongues stand 56 apart from x = -224 to 224, inside the plaque's half width of 260.
        for (var i = 0; i < 9; i++)
        {
            var x = (i - 4) * 56f;
            // Heights vary between 90 and 120 without randomness, so each build looks the same:
            // index 0 gives 90 and index 1 about 119.8.
            var tall = 90f + (30f * MathF.Abs(MathF.Sin(i * 1.7f)));
            // The base is at y = 45, 30 below the plaque's top edge, and the tongue's layer is
            // under the face, so the root stays hidden. The duration cycles through 0.55, 0.62,
            // 0.69 and 0.76 seconds, which keeps neighbours out of step.
            Tongue(fire, i, new Vector3(x, size.Y / 2f - 30f, 0f), tall, 0.55f + (0.07f * (i % 4)));
        }

        SceneArt.Rimmed(widget, size, 46f, metal.Light, metal.Dark, size - new Vector2(14f, 14f), 40f, SceneArt.Hex("#3a0d06"), SceneArt.Hex("#120302"), Order + 1);
        SceneArt.Shape(widget, "Sheen", ShapeKind.RoundedRectangle, new Vector2(size.X - 60f, 40f), FlameInner.WithAlpha(0.08f), new Vector3(0f, 40f, 0f), Order + 3).CornerRadius = 20f;

        SceneArt.Rounded(widget, "NameRibbonRim", new Vector2(250f, 50f), 22f, Cream, metal.Dark, new Vector3(0f, 74f, 0f), Order + 4);
        SceneArt.Rounded(widget, "NameRibbon", new Vector2(240f, 40f), 18f, metal.Light, metal.Dark, new Vector3(0f, 74f, 0f), Order + 5);
        var name = SceneArt.Label(widget, "Name", metal.Name, 30f, Color.White, new Vector3(0f, 74f, 0f), Order + 6);
        name.OutlineWidth = 3f;
        name.OutlineColor = SceneArt.Darker(metal.Dark, 0.4f);

        var amountHolder = new SceneObject("Amount", widget) { LocalPosition = new Vector3(0f, -4f, 0f), SortingOrder = Order + 6 };
        var amount = amountHolder.Add(new TextLabel { Text = "0", FontSize = 62f, Font = "bold", WordWrap = false, Box = new Vector2(470f, 74f), AutoSize = true, Color = Color.White });
        amount.OutlineWidth = 4f;
        amount.OutlineColor = SceneArt.Hex("#7a1a00");

        // Parented to the flames, so hiding those hides the embers too. They are emitted near the
        // plaque's bottom edge, at y = -55, and their layer is one above the amount, so they pass
        // in front of it.
        var embers = SceneArt.Sparkles(fire, "Embers", new Vector2(size.X - 40f, 40f), FlameInner, Order + 7);
        embers.Object.LocalPosition = new Vector3(0f, -size.Y / 2f + 20f, 0f);
        embers.EmissionRate = 18f;
        embers.StartSize = new FloatRange(5f, 12f);
        embers.StartColor = new ColorRange(FlameOuter, FlameInner);

        // Starts hidden while the flames start visible, so a new plaque burns until its state is
        // set.
        var cold = new SceneObject("Unqualified", widget);
        // Under the name and the amount, which dims by itself.
        SceneArt.Shape(cold, "Ash", ShapeKind.RoundedRectangle, size, new Color(0.12f, 0.13f, 0.16f, 0.6f), Vector3.Zero, Order + 3).CornerRadius = 46f;
        // Unlike the ash, the padlock is drawn above the name and the amount; at x = -216 it keeps
        // to the plaque's left end.
        Padlock(cold, new Vector3(-size.X / 2f + 44f, 0f, 0f), Order + 9);
        cold.SetActive(false);

        var qualified = Banner(widget, "QualifiedBanner", "ON FIRE!", SceneArt.Hex("#fb923c"), SceneArt.Hex("#9a3412"));
        var unqualified = Banner(widget, "UnqualifiedBanner", "RAISE BET TO IGNITE", SceneArt.Hex("#94a3b8"), SceneArt.Hex("#334155"));

        var press = new SceneObject("BannerButton", widget) { SortingOrder = Order + 12 };
        press.Add(new BoxCollider { Size = size });
        press.Add(new UiButton { PressScaleEnabled = false });
        // The component gets the amount's label as well as its holder, since the ash lies beneath
        // the amount and cannot darken it. This plaque draws no minimum bet, so there is no such
        // label to pass.
        widget.Add(new FlamingProgressiveJackpotItem
        {
            m_JackpotType = metal.Kind,
            qualified = fire,
            unqualified = cold,
            amountObject = amountHolder,
            label = amount,
            qualifiedBanner = qualified,
            unqualifiedBanner = unqualified,
        });
        return widget;
    }

    // One flame tongue rooted at its base: an orange outer flame round a yellow core that flickers
    // by stretching from the base, each tongue at its own pace.
    private static void Tongue(SceneObject fire, int index, Vector3 root, float height, float seconds)
    {
        // The object's origin is the flame's base and both ellipses are raised by half their own
        // height. For a height of 120 the outer one spans 0 to 120 and the core 0 to 72, so
        // scaling the object leaves the base in place.
        var tongue = new SceneObject("Tongue" + index, fire) { LocalPosition = root, SortingOrder = Order };
        SceneArt.Feathered(tongue, "Outer", ShapeKind.Ellipse, new Vector2(64f, height), FlameOuter.WithAlpha(0.85f), new Vector3(0f, height / 2f, 0f), Order, 18f);
        SceneArt.Feathered(tongue, "Core", ShapeKind.Ellipse, new Vector2(30f, height * 0.6f), FlameInner.WithAlpha(0.9f), new Vector3(0f, height * 0.3f, 0f), Order, 10f);
        // The pulse scales the parent, so the flame and its core move together: a tongue of 120
        // swings between about 98 and 130. Shrinking takes 0.8 of the growing time, for example
        // 0.44 seconds after 0.55.
        tongue.Add(new PulseAnimation { minScale = 0.82f, maxScale = 1.08f, scaleUpDuration = seconds, ScaleDownDuration = seconds * 0.8f, scaleUpEaseType = Ease.SineInOut, scaleDownEaseType = Ease.SineInOut });
    }
}
