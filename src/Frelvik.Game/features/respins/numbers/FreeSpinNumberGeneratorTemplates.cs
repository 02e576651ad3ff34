/*
 * Builds the scene template that shows a scatter's drawn free-spin number, entirely from code-made
 * shapes, glyphs and particles. Register sets up the sound names and a factory; the factory runs
 * Build, which hangs one inactive NumberReel under a root and hands it to the root's animation
 * controller. NumberReel assembles the ball, the clipped number strips, the cap and the burst,
 * then gives those parts to a StampItSymbolReelController, which moves them at play time. The
 * layout here and that controller's movement share one spacing, so they must change together.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Cascade;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Respins.Numbers;

/// <summary>
/// The built-in "FreeSpinNumberGeneratorSideExperience": a lucky lottery ball over each scatter,
/// red with a golden rim and a white face whose window rolls a strip of numbers. A golden star cap
/// drops away, a blurred strip races by, and the strip eases onto the drawn number; big numbers
/// burst into golden confetti and the ball pulses.
/// </summary>
public static class FreeSpinNumberGeneratorTemplates
{
    public const string SPIN_SOUND = "free_spin_number_reel_spin";
    public const string SPIN_SOUND_ALT = "free_spin_number_reel_roll";

    /// <summary>Distance between two numbers of the strip.</summary>
    public const float NUMBER_SPACING = 72f;

    /// <summary>The strip carries the numbers 0 to this one.</summary>
    public const int HIGHEST_NUMBER = 30;

    /// <summary>
    /// Ball diameter in local units; the rim, shell, face, window and cap derive from it, so the
    /// face is 132 * 0.66 = 87.12 wide.
    /// </summary>
    private const float Ball = 132f;
    /// <summary>
    /// Base sorting order; the layers stack upwards from the halo at 64 to the burst at 73, and the
    /// offsets keep the cap above the strips.
    /// </summary>
    private const int Order = 64;

    private static readonly Color Gold = SceneArt.Hex("#ffd54f");
    private static readonly Color GoldDeep = SceneArt.Hex("#a66f00");
    private static readonly Color Red = SceneArt.Hex("#e53935");
    private static readonly Color RedDeep = SceneArt.Hex("#7f0000");
    private static readonly Color Ivory = SceneArt.Hex("#fffdf5");
    private static readonly Color Ink = SceneArt.Hex("#1a237e");

    /// <summary>Registers the template and its sounds for every machine without its own; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);

        // Both names are aliased before the factory is registered, because NumberReel looks the
        // clips up by these names when a template is built.
        BuiltInSounds.Alias(library, SPIN_SOUND, SoundKeys.ReelSpinLoop);
        BuiltInSounds.Alias(library, SPIN_SOUND_ALT, SoundKeys.ReelStop(3));
        engine.Templates.Register(FreeSpinNumberGeneratorDisplayer.TEMPLATE, () => Build(library));
    }

    /// <summary>The template: its controller with the number reel (inactive under it; copies are made of it).</summary>
    public static SceneObject Build(SoundLibrary? library = null)
    {
        var root = new SceneObject(FreeSpinNumberGeneratorDisplayer.TEMPLATE);
        var reel = NumberReel(root, library);
        root.Add(new FreeSpinNumberGeneratorAnimationController { symbolReel = reel });
        return root;
    }

    /// <summary>One lucky ball with its number reel, inactive under <paramref name="parent"/>.</summary>
    public static SceneObject NumberReel(SceneObject parent, SoundLibrary? library = null)
    {
        var reel = new SceneObject("NumberReel", parent) { SortingOrder = Order };
        var ball = new SceneObject("Ball", reel) { LocalPosition = new Vector3(0f, -MachineSymbolArt.CELL_SIZE * 0.12f, 0f) };
        SceneArt.Feathered(ball, "Halo", ShapeKind.Ellipse, new Vector2(Ball + 34f), Gold.WithAlpha(0.55f), Vector3.Zero, Order, 18f);
        SceneArt.Ball(ball, "Rim", new Vector2(Ball), SceneArt.Lighter(Gold, 0.4f), GoldDeep, Vector3.Zero, Order + 1);
        SceneArt.Ball(ball, "Shell", new Vector2(Ball - 10f), SceneArt.Lighter(Red, 0.25f), RedDeep, Vector3.Zero, Order + 2);
        SceneArt.Ball(ball, "Face", new Vector2(Ball * 0.66f), Ivory, SceneArt.Hex("#e8dcc0"), Vector3.Zero, Order + 3);
        SceneArt.Shine(ball, new Vector2(Ball * 0.42f, Ball * 0.2f), new Vector3(-Ball * 0.16f, Ball * 0.26f, 0f), Order + 7, 0.55f);

        var window = new SceneObject("Window", ball) { SortingOrder = Order + 4 };
        var half = new Vector2(Ball * 0.3f, Ball * 0.26f);
        // The clip reaches 132 * 0.26 = 34.32 above and below the centre. Neighbouring numbers are
        // centred 72 away, outside it, so a landed strip shows its number alone.
        window.LocalClip = new ClipRect(-half, half);
        var strip = Strip(window, "Numbers", Ink, 58f, Order + 5);
        var blurred = Strip(window, "Blurred", SceneArt.Hex("#5c6bc0").WithAlpha(0.3f), 58f, Order + 5);
        // Stretching each label, not the strip, gives the motion smear while the distance between
        // labels stays at NUMBER_SPACING.
        foreach (var label in blurred.GetAllInChildren<TextLabel>(includeInactive: true))
        {
            label.Object.LocalScale = new Vector3(0.9f, 1.35f, 1f);
        }

        // Both strips start hidden; the reel controller switches the blurred one on once the cap
        // has dropped and the sharp one on shortly before the blur ends.
        strip.SetActive(false);
        blurred.SetActive(false);

        // The cap hangs on the ball beside the window, so the window's clip does not cut its
        // 81.84-wide disc, and it sorts above the strips it hides.
        var cap = new SceneObject("Cap", ball) { SortingOrder = Order + 6 };
        SceneArt.Ball(cap, "Disc", new Vector2(Ball * 0.62f), SceneArt.Lighter(Gold, 0.5f), GoldDeep, Vector3.Zero, Order + 6);
        SceneArt.Rays(cap, 5, Ball * 0.22f, 14f, 4f, Ivory, 0.65f, 1f, Order + 7);
        SceneArt.Glyph(cap, "Mark", "?", 52f, Red, new Vector3(0f, -2f, 0f), Order + 8);

        var burst = new SceneObject("Burst", reel) { SortingOrder = Order + 9 };
        // With an emission rate of 0 the particles come only from the burst of 36. PlayOnStart is
        // off because the controller copies this inactive object for a special result, activates
        // the copy and plays its particle systems itself.
        burst.Add(new ParticleSystem
        {
            Looping = false,
            Duration = 0.2f,
            EmissionRate = 0f,
            BurstOnPlay = 36,
            MaxParticles = 48,
            Lifetime = new FloatRange(0.5f, 1.1f),
            StartSpeed = new FloatRange(180f, 420f),
            StartSize = new FloatRange(8f, 18f),
            Drag = 2f,
            Force = new Vector2(0f, -260f),
            StartColor = new ColorRange(Gold, Red),
            SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive },
            PlayOnStart = false,
            DestroyWhenDead = true,
        });
        burst.Add(new BurstFlash { seconds = 0.45f, fromScale = 0.4f, toScale = 1.6f, fromAlpha = 0.9f });
        SceneArt.Feathered(burst, "Flash", ShapeKind.Ellipse, new Vector2(Ball * 1.4f), Gold.WithAlpha(0.7f), Vector3.Zero, Order + 9, 30f);
        burst.SetActive(false);

        var clips = new List<SoundClip>();
        // Names that the library lacks are skipped, and without a library the list stays empty;
        // the controller then spins silently, otherwise it picks one clip at random.
        foreach (var name in new[] { SPIN_SOUND, SPIN_SOUND_ALT })
        {
            if (library is not null && library.TryGet(name, out var clip) && clip is not null)
            {
                clips.Add(clip);
            }
        }

        // numberDiff must equal the strip's label spacing, since the controller multiplies it by
        // the result to find where the strip stops.
        reel.Add(new StampItSymbolReelController
        {
            numberDiff = NUMBER_SPACING,
            numberReel = strip,
            blurredNumberReel = blurred,
            abe = cap,
            explosion = burst,
            spinSounds = clips,
        });
        reel.SetActive(false);
        return reel;
    }

    /// <summary>
    /// Stacks the labels upwards from 0 at the strip's origin, so lowering the strip by n spacings
    /// centres n in the window. For a result of 7 the label sits at y = 504 and the strip moves
    /// down 7 * 72 = 504. Only results from 0 to HIGHEST_NUMBER have a label to land on. The
    /// blurred run covers 10 spacings, 720 units, well within the 2160 between the first and last
    /// labels.
    /// </summary>
    private static SceneObject Strip(SceneObject window, string name, Color color, float size, int order)
    {
        var strip = new SceneObject(name, window) { SortingOrder = order };
        for (var n = 0; n <= HIGHEST_NUMBER; n++)
        {
            SceneArt.Glyph(strip, "N" + n.ToString(CultureInfo.InvariantCulture), n.ToString(CultureInfo.InvariantCulture), size, color, new Vector3(0f, n * NUMBER_SPACING, 0f), order);
        }

        return strip;
    }
}
