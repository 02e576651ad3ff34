using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Buildup;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using SYMBOLS = Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Presentation.Content;

public static partial class ReelTemplates
{
    /// <summary>The soft white dot the window backend draws; tinted for glows.</summary>
    public const string SOFT_GLOW_SPRITE = "builtin/soft-circle";

    /// <summary>The values that have a stop effect, in the order the stop definitions test them.</summary>
    public static readonly IReadOnlyList<SYMBOLS> StopEffectValues =
    [
        SYMBOLS.BONUS, SYMBOLS.SCATTER,
        SYMBOLS.NORMAL_1, SYMBOLS.NORMAL_2, SYMBOLS.NORMAL_3, SYMBOLS.NORMAL_4, SYMBOLS.NORMAL_5, SYMBOLS.NORMAL_6,
        SYMBOLS.NORMAL_7, SYMBOLS.NORMAL_8, SYMBOLS.NORMAL_9, SYMBOLS.NORMAL_10, SYMBOLS.NORMAL_11, SYMBOLS.NORMAL_12,
        SYMBOLS.JACKPOT, SYMBOLS.WILD,
    ];

    /// <summary>"{value}_stopped_particle", the value's name in lower case.</summary>
    public static string StoppedParticle(SYMBOLS symbol) => symbol.ToString().ToLowerInvariant() + STOPPED_PARTICLE_SUFFIX;

    // Each value with a stop effect, in the colour the presentation gives its default kind (the accent when none).
    private static IEnumerable<(string Name, Color Colour)> StopEffects(MachineSettings settings)
    {
        var presentation = settings.presentation;
        foreach (var value in StopEffectValues)
        {
            var identifier = settings.data.heightConfiguration.getDefaultIdentifierForType(value) ?? value.ToString();
            var shown = presentation?.symbols.Find(s => string.Equals(s.itemIdentifier, identifier, StringComparison.Ordinal));
            yield return (StoppedParticle(value), SceneArt.Hex(shown?.colour ?? presentation?.accentColour ?? "#FFFFFF"));
        }
    }

    // A short ring of sparks in the kind's colour, fading to white and out; it removes itself when done.
    private static SceneObject BuildStopEffect(string name, Color colour)
    {
        var root = new SceneObject(name) { SortingOrder = 40 };
        root.Add(new ParticleSystem
        {
            Looping = false,
            Duration = 0.3f,
            PlayOnStart = true,
            EmissionRate = 0f,
            BurstOnPlay = 28,
            MaxParticles = 40,
            Lifetime = new FloatRange(0.45f, 0.8f),
            StartSpeed = new FloatRange(140f, 320f),
            StartSize = new FloatRange(12f, 26f),
            StartColor = new ColorRange(colour, SceneArt.Lighter(colour, 0.6f)),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(0.6f, Color.White.WithAlpha(0.8f)), new GradientKey(1f, Color.White.WithAlpha(0f))),
            Drag = 2.5f,
            Shape = EmissionShape.Circle,
            ShapeRadius = MachineSymbolArt.CELL_SIZE * 0.3f,
            EmitFromEdge = true,
            DestroyWhenDead = true,
        });
        return root;
    }

    // The scatter's sparks with the near-miss glow behind them: a star that glows up, turns and fades,
    // then a twinkle. The sparks remove themselves; the spin director removes the effect.
    private static SceneObject BuildScatterStopEffect(string name, Color colour)
    {
        var root = new SceneObject(name) { SortingOrder = 40 };
        var sparks = BuildStopEffect("Sparks", colour);
        sparks.SetParent(root, keepWorldPosition: false);
        var glow = new SceneObject("NearMiss", root) { SortingOrder = 39, LocalPosition = new Vector3(0f, 0f, 0.01f) };
        var star = new SceneObject("GlowStar", glow) { SortingOrder = 39 }.Add(new SpriteView
        {
            Sprite = SOFT_GLOW_SPRITE,
            Size = new Vector2(MachineSymbolArt.CELL_SIZE * 1.3f),
            Tint = SceneArt.Lighter(colour, 0.3f),
        });
        var twinkle = new SceneObject("YellowTwinkle", glow) { SortingOrder = 41 }.Add(new SpriteView
        {
            Sprite = SOFT_GLOW_SPRITE,
            Size = new Vector2(MachineSymbolArt.CELL_SIZE * 0.6f),
            Tint = Color.FromBytes(255, 230, 90),
        });
        glow.Add(new AlmostScatterStopAnimation { glowStar = star, yellowTwinkleRenderer = twinkle });
        return root;
    }
}
