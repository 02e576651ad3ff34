/*
 * Draws the prize wheels' marquee and buttons from SceneArt shapes and bakes them as named
 * sprites. Ensure is the way in: it has PickArt.Bake run one drawing callback for each sprite, or
 * returns at once when the set is in the atlas. The marquee looks share one method that is told
 * which bulbs to light, and the buttons share another that takes caption and colours.
 * SpinTheWheelBonus then changes a look by assigning another sprite name.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.SpinTheWheel;

/// <summary>
/// The prize wheels' sprites, drawn in code and baked once into <see cref="GROUP"/>: the marquee of
/// bulbs in its four looks (off, on, and either half lit), the stop button lit and dark, and the
/// spin button.
/// </summary>
public static class SpinTheWheelArt
{
    public const string GROUP = "SpinTheWheel";
    public const string SPIN_BUTTON = "spin-btn";
    public const int Bulbs = 22;

    public static readonly Vector2 MarqueeSize = new(1520f, 100f);
    public static readonly Vector2 ButtonSize = new(340f, 160f);

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a85a00");

    public static void Ensure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The lit marquee's name stands for the whole set, so a repeated call bakes nothing.
        if (engine.Atlas.TryGet(SpinTheWheelBonus.LIGHTS_ON_SPRITE, out _))
        {
            return;
        }

        var holder = PickArt.BakeHolder("SpinTheWheelArtBakes");
        PickArt.Bake(engine, holder, GROUP, SpinTheWheelBonus.LIGHTS_OFF_SPRITE, MarqueeSize, root => Marquee(root, _ => false));
        PickArt.Bake(engine, holder, GROUP, SpinTheWheelBonus.LIGHTS_ON_SPRITE, MarqueeSize, root => Marquee(root, _ => true));
        // Even bulbs light here and odd ones in the next look, 11 of the 22 each, so alternating
        // the two sprites makes the lights seem to move.
        PickArt.Bake(engine, holder, GROUP, SpinTheWheelBonus.HALF_LIGHTS_SPRITE_1, MarqueeSize, root => Marquee(root, i => i % 2 == 0));
        PickArt.Bake(engine, holder, GROUP, SpinTheWheelBonus.HALF_LIGHTS_SPRITE_2, MarqueeSize, root => Marquee(root, i => i % 2 == 1));
        PickArt.Bake(engine, holder, GROUP, SpinTheWheelBonus.STOP_BUTTON_ENABLED_SPRITE, ButtonSize, root => Button(root, "STOP", SceneArt.Hex("#ff5a4a"), SceneArt.Hex("#8a1010")));
        PickArt.Bake(engine, holder, GROUP, SpinTheWheelBonus.STOP_BUTTON_DISABLED_SPRITE, ButtonSize, root => Button(root, "STOP", SceneArt.Hex("#8a8a96"), SceneArt.Hex("#3a3a44")));
        PickArt.Bake(engine, holder, GROUP, SPIN_BUTTON, ButtonSize, root => Button(root, "SPIN", SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a")));
    }

    // A gold bar of bulbs; lit bulbs glow warm, dark ones show their glass.
    private static void Marquee(SceneObject root, Func<int, bool> lit)
    {
        SceneArt.Rounded(root, "Bar", new Vector2(MarqueeSize.X - 6f, 40f), 20f, SceneArt.Lighter(Gold, 0.2f), GoldDeep, Vector3.Zero, 0);
        // 22 bulbs have 21 gaps: 1440 / 21 is about 68.6 units, with the first bulb at -720 and
        // the last at 720.
        var step = (MarqueeSize.X - 80f) / (Bulbs - 1);
        for (var i = 0; i < Bulbs; i++)
        {
            var at = new Vector3(-((MarqueeSize.X - 80f) / 2f) + (i * step), 0f, 0f);
            if (lit(i))
            {
                SceneArt.Feathered(root, "Glow" + i, ShapeKind.Ellipse, new Vector2(52f, 52f), SceneArt.Hex("#fff1a0").WithAlpha(0.8f), at, 1, 14f);
                SceneArt.Ball(root, "Bulb" + i, new Vector2(26f, 26f), Color.White, SceneArt.Hex("#ffc24a"), at, 2);
            }
            else
            {
                SceneArt.Ball(root, "Bulb" + i, new Vector2(24f, 24f), SceneArt.Hex("#9a7b52"), SceneArt.Hex("#3a2a18"), at, 2);
            }
        }
    }

    /// <summary>
    /// The pill is 250 × 74 within the 340 × 160 picture, which leaves 45 units at either side and
    /// 43 above and below.
    /// </summary>
    private static void Button(SceneObject root, string caption, Color light, Color dark) =>
        SceneArt.Pill(root, "Pill", caption, ButtonSize - new Vector2(90f, 86f), Vector3.Zero, light, dark, SceneArt.Hex("#fff6d0"), GoldDeep, 0);
}
