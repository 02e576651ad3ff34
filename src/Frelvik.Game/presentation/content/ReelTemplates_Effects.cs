using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using SYMBOLS = Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Presentation.Content;

public static partial class ReelTemplates
{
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
}
