/*
 * Draws the High Voltage pictures from simple shapes and bakes them into the engine's atlas, so
 * that sprite views can refer to them by name. Ensure is the way in: it looks for the full battery
 * in the atlas and, when that is missing, runs the private drawing methods through PickArt. Three
 * of the names come from HighVoltageBonus, which swaps those sprites during play. The public sizes
 * serve both the bake here and the sprite views that HighVoltageTemplates builds.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.HighVoltage;

/// <summary>
/// High voltage's sprites, drawn in code and baked once into <see cref="GROUP"/>: the battery full
/// and empty, the stop button lit and pressed, and a lamp's electric glow.
/// </summary>
public static class HighVoltageArt
{
    public const string GROUP = "HighVoltage";
    public const string FULL_BATTERY = "high-voltage_battery-full";
    public const string LAMP = "high-voltage_lamp";

    public static readonly Vector2 BatterySize = new(90f, 150f);
    public static readonly Vector2 ButtonSize = new(360f, 170f);
    public static readonly Vector2 LampSize = new(90f, 90f);

    private static readonly Color Volt = SceneArt.Hex("#7df9ff");
    private static readonly Color VoltDeep = SceneArt.Hex("#0a6cff");

    public static void Ensure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The full battery, baked first, stands for the whole set. Repeated calls therefore cost
        // one lookup, but a sprite added below is baked only where this name is still missing.
        if (engine.Atlas.TryGet(FULL_BATTERY, out _))
        {
            return;
        }

        var holder = PickArt.BakeHolder("HighVoltageArtBakes");
        PickArt.Bake(engine, holder, GROUP, FULL_BATTERY, BatterySize, root => Battery(root, full: true));
        PickArt.Bake(engine, holder, GROUP, HighVoltageBonus.EMPTY_LIFE_SPRITE_NAME, BatterySize, root => Battery(root, full: false));
        PickArt.Bake(engine, holder, GROUP, HighVoltageBonus.STOP_BUTTON_ON_SPRITE, ButtonSize, root => Button(root, SceneArt.Hex("#ffe14a"), SceneArt.Hex("#b86a00")));
        PickArt.Bake(engine, holder, GROUP, HighVoltageBonus.STOP_BUTTON_OFF_SPRITE, ButtonSize, root => Button(root, SceneArt.Hex("#7a7a86"), SceneArt.Hex("#2e2e38")));
        PickArt.Bake(engine, holder, GROUP, LAMP, LampSize, Lamp);
    }

    // A battery with its cap; a full one glows with four charge bars, an empty one shows a red sliver.
    private static void Battery(SceneObject root, bool full)
    {
        SceneArt.Rounded(root, "Cap", new Vector2(34f, 16f), 5f, SceneArt.Hex("#d0d4dc"), SceneArt.Hex("#6a6e78"), new Vector3(0f, 64f, 0f), 0);
        SceneArt.Rounded(root, "Case", new Vector2(80f, 128f), 14f, SceneArt.Hex("#3a3f4a"), SceneArt.Hex("#15171c"), new Vector3(0f, -6f, 0f), 1);
        SceneArt.Outline(root, "Rim", ShapeKind.RoundedRectangle, new Vector2(80f, 128f), 4f, SceneArt.Hex("#c0c6d0"), new Vector3(0f, -6f, 0f), 2, 14f);
        if (full)
        {
            for (var i = 0; i < 4; i++)
            {
                // The bars stack upwards with centres at y -50, -22, 6 and 34; a height of 22 and
                // a step of 28 leave a gap of 6 between them.
                SceneArt.Rounded(root, "Bar" + i, new Vector2(58f, 22f), 5f, SceneArt.Hex("#a8ff60"), SceneArt.Hex("#2fa800"), new Vector3(0f, -50f + (i * 28f), 0f), 3);
            }
        }
        else
        {
            // Centre -56 and height 10 put the foot at -61, where the lowest charge bar also ends
            // (-50 - 11).
            SceneArt.Rounded(root, "Sliver", new Vector2(58f, 10f), 4f, SceneArt.Hex("#ff6a5a"), SceneArt.Hex("#8a1010"), new Vector3(0f, -56f, 0f), 3);
        }
    }

    /// <summary>
    /// Taking (90, 86) off ButtonSize gives a pill of 270 by 84, with a margin of 45 at the sides
    /// and 43 above and below.
    /// </summary>
    private static void Button(SceneObject root, Color light, Color dark) =>
        SceneArt.Pill(root, "Pill", "STOP", ButtonSize - new Vector2(90f, 86f), Vector3.Zero, light, dark, SceneArt.Hex("#fff6d0"), SceneArt.Hex("#5a3000"), 0);

    private static void Lamp(SceneObject root)
    {
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(66f, 66f), Volt.WithAlpha(0.8f), Vector3.Zero, 0, 16f);
        SceneArt.Ball(root, "Core", new Vector2(42f, 42f), Color.White, VoltDeep, Vector3.Zero, 1);
        SceneArt.Line(root, "Spark1", new Vector2(-30f, 0f), new Vector2(30f, 0f), 3f, Color.White.WithAlpha(0.8f), 2);
        SceneArt.Line(root, "Spark2", new Vector2(0f, -30f), new Vector2(0f, 30f), 3f, Color.White.WithAlpha(0.8f), 2);
    }
}
