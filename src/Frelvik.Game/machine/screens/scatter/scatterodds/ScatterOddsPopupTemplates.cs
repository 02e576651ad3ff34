using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Machines.Screens.Scatter.ScatterOdds;

/// <summary>
/// The built-in popups that reveal a scatter's chosen symbol: the wolves' frozen picks under
/// fv_wolfwinter and the pirates' cannon and symbol wheel under fv_piratesgold. Drawn in code, as a
/// real slot game's feature screens; the items show the machine's own symbol sprites
/// (prefix + "item_01" …). Register on the loop thread at start-up.
/// </summary>
public static partial class ScatterOddsPopupTemplates
{
    public const string WOLVES_TAG = "fv_wolfwinter";
    public const string PIRATES_TAG = "fv_piratesgold";
    public const string WOLVES_PREFIX = "wolfwinter_";
    public const string PIRATES_PREFIX = "piratesgold_";

    public const string HOWL_SOUND = "wolfwinter_howl";
    public const string BLIZZARD_SOUND = "wolfwinter_blizzard";
    public const string ICE_BREAK_SOUND = "wolfwinter_ice_break";
    public const string WOLVES_WIN_SOUND = "wolfwinter_reveal_win";
    public const string PIRATE_LOOP = "piratesgold_pirate_loop";
    public const string CANNON_SOUND = "piratesgold_cannon_fire";
    public const string PIRATES_WIN_SOUND = "piratesgold_reveal_win";
    public const string OPEN_SEAS_SOUND = "piratesgold_open_seas";

    /// <summary>The wolves' covered items: seven, so every one but the picked shows another symbol.</summary>
    public const int WOLVES_BUTTONS = 7;

    /// <summary>The wheel's symbols, one per regular symbol.</summary>
    public const int WHEEL_SYMBOLS = 8;

    /// <summary>The distance between two wheel slots.</summary>
    public const float WHEEL_SLOT = 165f;

    private const int Order = 330;

    private static readonly (string Name, string Clip)[] Sounds =
    [
        (HOWL_SOUND, SoundKeys.ChimeBig),
        (BLIZZARD_SOUND, SoundKeys.CascadePuff),
        (ICE_BREAK_SOUND, SoundKeys.CascadePuff),
        (WOLVES_WIN_SOUND, SoundKeys.WinBig),
        (PIRATE_LOOP, SoundKeys.ReelSpinLoop),
        (CANNON_SOUND, SoundKeys.CascadePuff),
        (PIRATES_WIN_SOUND, SoundKeys.WinBig),
        (OPEN_SEAS_SOUND, SoundKeys.ChimeBig),
    ];

    private static readonly Color Frost = SceneArt.Hex("#e0f2fe");
    private static readonly Color Ice = SceneArt.Hex("#7dd3fc");
    private static readonly Color DeepIce = SceneArt.Hex("#0c4a6e");
    private static readonly Color Night = SceneArt.Hex("#0b1630");
    private static readonly Color Gold = SceneArt.Hex("#fcd34d");
    private static readonly Color DeepGold = SceneArt.Hex("#92400e");
    private static readonly Color Wood = SceneArt.Hex("#7c4a1e");
    private static readonly Color DarkWood = SceneArt.Hex("#3b2410");
    private static readonly Color Sea = SceneArt.Hex("#0e7490");
    private static readonly Color Ember = SceneArt.Hex("#ea580c");

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var clips = ThemeSounds.Register(AudioService.Of(engine).Clips, Sounds);
        engine.Templates.Register(WolvesSymbolOddsScatterChangePopup.TEMPLATE, () => Wolves(clips), WOLVES_TAG);
        engine.Templates.Register(YaltorPiratesSymbolOddsScatterChangePopup.TEMPLATE, () => Pirates(clips), PIRATES_TAG);
    }

    // A free-spins header plate ("10 FREE SPINS"), hidden until the popup shows it.
    private static SceneObject Header(SceneObject parent, int spins, Vector3 at, Color light, Color dark, Color text, int order)
    {
        var header = new SceneObject("Spins" + spins, parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Feathered(header, "Glow", ShapeKind.RoundedRectangle, new Vector2(700f, 130f), light.WithAlpha(0.45f), Vector3.Zero, order, 30f).CornerRadius = 60f;
        SceneArt.Rimmed(header, new Vector2(640f, 104f), 52f, light, dark, new Vector2(612f, 80f), 40f, SceneArt.Darker(dark, 0.3f), SceneArt.Darker(dark, 0.7f), order + 1);
        var label = SceneArt.Glyph(header, "Text", spins + " FREE SPINS", 54f, text, Vector3.Zero, order + 3);
        label.OutlineWidth = 4f;
        label.OutlineColor = SceneArt.Darker(dark, 0.6f);
        header.SetActive(false);
        return header;
    }

    // A burst of shards or sparks, played once where it is placed.
    private static SceneObject Burst(string name, Color light, Color dark, int order)
    {
        var burst = new SceneObject(name) { SortingOrder = order };
        burst.Add(new ParticleSystem
        {
            Looping = false,
            PlayOnStart = true,
            EmissionRate = 0f,
            BurstOnPlay = 40,
            MaxParticles = 60,
            Duration = 0.2f,
            Lifetime = new FloatRange(0.4f, 0.9f),
            StartSpeed = new FloatRange(220f, 620f),
            Direction = 90f,
            Spread = 360f,
            StartSize = new FloatRange(14f, 34f),
            StartColor = new ColorRange(light, dark),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
        });
        burst.SetActive(false);
        return burst;
    }
}
