/*
 * Builds the machine's looks from code-drawn shapes and makes them available by name. Register
 * first aliases the sounds in the shared library, then hands the engine one factory each for the
 * bar, the moon label and the picking game, under TAG. The factories compose their scenes from
 * shared helpers such as Moon and WolfHead, and fetch sounds through Clip, which gives null when a
 * name is not found. Pieces are stacked by sorting orders counted up from Order, so a helper's
 * caller has to leave room for the orders that helper uses.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Cascade;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.ThemedBars.NightOfTheWolf.Themes;

/// <summary>
/// The night of the wolf's built-in looks, drawn in code under the machine's tag: the moon bar over
/// the reels with its wolf wild and its sliced big wolf, the moons' value labels, and the wolf
/// picking game with its summary. A moonlit forest: midnight blues, silver moonlight, amber eyes.
/// </summary>
public static partial class NightOfTheWolfTemplates
{
    /// <summary>The machine the looks belong to.</summary>
    public const string TAG = "fv_nightofthewolf";

    /// <summary>The bar's fill width, in the bar's units.</summary>
    public const float FILL_WIDTH = 760f;

    /// <summary>The wolf's and the moons' sounds, each an alias of a synthesized clip.</summary>
    public const string HOWL_SOUND = "nightofthewolf_howl";
    public const string GROWL_SOUND = "nightofthewolf_growl";
    public const string SLICE_HIT_SOUND = "nightofthewolf_slice_hit";
    public const string SLICE_END_SOUND = "nightofthewolf_slice_end";
    public const string MOON_SOUND = "nightofthewolf_moon";
    public const string MOON_COLLECT_SOUND = "nightofthewolf_moon_collect";
    public const string PICK_WIN_SOUND = "nightofthewolf_pick_win";
    public const string COLLECT_WIN_SOUND = "nightofthewolf_collect_win";

    /// <summary>
    /// Pairs each alias with the clip it plays; Register walks this table, so a sound constant
    /// missing here would get no alias and Clip could not find it by that name.
    /// </summary>
    private static readonly (string Name, string Clip)[] Sounds =
    [
        (HOWL_SOUND, SoundKeys.WinBig),
        (GROWL_SOUND, SoundKeys.Deny),
        (SLICE_HIT_SOUND, SoundKeys.CascadePuff),
        (SLICE_END_SOUND, SoundKeys.ChimeBig),
        (MOON_SOUND, SoundKeys.ChimeSmall),
        (MOON_COLLECT_SOUND, SoundKeys.Coin),
        (PICK_WIN_SOUND, SoundKeys.WinSmall),
        (COLLECT_WIN_SOUND, SoundKeys.CoinShower),
    ];

    /// <summary>
    /// Base sorting order of the looks. Parts add fixed offsets to it, so the moon label fills 80
    /// to 84, and raising the base moves the whole stack without changing what covers what.
    /// </summary>
    private const int Order = 60;

    private static readonly Color Midnight = SceneArt.Hex("#0b1630");
    private static readonly Color DeepNight = SceneArt.Hex("#040812");
    private static readonly Color Silver = SceneArt.Hex("#dfe7f2");
    private static readonly Color SilverDeep = SceneArt.Hex("#6b7a90");
    private static readonly Color Moonlight = SceneArt.Hex("#fff6d6");
    private static readonly Color MoonGold = SceneArt.Hex("#f6d77a");
    private static readonly Color Amber = SceneArt.Hex("#ffb300");
    private static readonly Color Fur = SceneArt.Hex("#8a9bb0");
    private static readonly Color FurDark = SceneArt.Hex("#2e3a4c");

    /// <summary>Registers the looks under <see cref="TAG"/>; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);
        // The aliases are added before the factories are registered, so a look built later finds
        // its sounds by these names.
        foreach (var (name, clip) in Sounds)
        {
            BuiltInSounds.Alias(library, name, clip);
        }

        // The looks are passed as factories, so none is drawn here. The lambdas keep hold of the
        // library for their clips; MoonLabel plays no sound and is passed as it is.
        engine.Templates.Register(NightOfTheWolfSideExperienceDisplayer.TEMPLATE, () => Experience(library), TAG);
        engine.Templates.Register(ReelNightOfTheWolfSideExperience.SYMBOL_VALUE_PREFAB, MoonLabel, TAG);
        engine.Templates.Register(NightOfTheWolfSideExperienceDisplayer.PICKING_BONUS, () => PickingBonus(library), TAG);
    }

    /// <summary>A moon's value label: a silver coin plate with the value, a glow clip and moon dust for its flight.</summary>
    public static SceneObject MoonLabel()
    {
        var label = new SceneObject(ReelNightOfTheWolfSideExperience.SYMBOL_VALUE_PREFAB) { SortingOrder = Order + 20 };
        // Lowered by 58 units so the value sits beneath the label's centre, while the shine and
        // the dust stay on the centre.
        var plate = new SceneObject("Plate", label) { LocalPosition = new Vector3(0f, -58f, 0f), SortingOrder = Order + 20 };
        var glow = SceneArt.Feathered(plate, "Glow", ShapeKind.RoundedRectangle, new Vector2(176f, 70f), MoonGold.WithAlpha(0.5f), Vector3.Zero, Order + 20, 18f);
        glow.CornerRadius = 30f;
        // The rim is 10 units larger than the face in both directions, which leaves a silver edge
        // 5 units wide all round; the radii 26 and 21 differ by the same 5.
        SceneArt.Rounded(plate, "Rim", new Vector2(150f, 52f), 26f, Silver, SilverDeep, Vector3.Zero, Order + 21);
        SceneArt.Rounded(plate, "Face", new Vector2(140f, 42f), 21f, SceneArt.Hex("#1d2f55"), DeepNight, Vector3.Zero, Order + 22);
        var text = SceneArt.Label(plate, "Value", "0", 32f, Moonlight, Vector3.Zero, Order + 23);
        text.OutlineWidth = 3f;
        text.OutlineColor = DeepNight;
        var shine = new SceneObject("Shine", label) { SortingOrder = Order + 24 };
        var view = shine.Add(new SpriteView { Sprite = ParticleSystem.SoftCircleSprite, Size = new Vector2(150f, 150f), Tint = Moonlight.WithAlpha(0.55f), SharedMaterial = Additive() });
        var clip = shine.Add(new Frelvik.Platform.Animation.SpriteAnimation { Target = view, PlayOnStart = false, DefaultClip = "glow" });
        // Six copies of one sprite at 12 frames a second last 0.5 seconds, equal to the BurstFlash
        // time below. The frames do not differ, so the clip supplies only the duration and the
        // visible change has to come from the flash.
        clip.Clips.Add(new Frelvik.Platform.Animation.SpriteClip("glow", [.. Enumerable.Repeat(ParticleSystem.SoftCircleSprite, 6)], 12f, loop: false));
        shine.Add(new BurstFlash { seconds = 0.5f, fromScale = 0.4f, toScale = 1.2f, fromAlpha = 0.8f });
        // A single burst: 40 particles a second for 0.5 seconds makes about 20, which stays under
        // the cap of 30.
        label.Add(new ParticleSystem
        {
            Looping = false,
            PlayOnStart = false,
            Duration = 0.5f,
            EmissionRate = 40f,
            MaxParticles = 30,
            Lifetime = new FloatRange(0.3f, 0.7f),
            StartSpeed = new FloatRange(20f, 70f),
            StartSize = new FloatRange(6f, 14f),
            Spread = 180f,
            StartColor = new ColorRange(MoonGold, Moonlight),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
            SharedMaterial = Additive(),
        });
        // Handed out inactive, so whoever takes the label has to activate it before it shows.
        label.SetActive(false);
        return label;
    }

    // A full moon: a pale disc with its soft halo and grey seas.
    private static void Moon(SceneObject parent, string name, float size, Vector3 at, int order)
    {
        // Occupies the sorting orders from order to order + 2: halo, disc, seas. Anything meant to
        // stand in front of the moon has to start at order + 3 or higher.
        var moon = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Feathered(moon, "Halo", ShapeKind.Ellipse, new Vector2(size * 1.8f), Moonlight.WithAlpha(0.35f), Vector3.Zero, order, size * 0.4f);
        SceneArt.Ball(moon, "Disc", new Vector2(size), Moonlight, MoonGold, Vector3.Zero, order + 1);
        // Offsets and diameters are fractions of the moon's size, so the seas scale with the disc.
        // At size 92 the first sea is about 20 units wide and lies 17 left of and 11 above the
        // centre.
        foreach (var (x, y, r) in new[] { (-0.18f, 0.12f, 0.22f), (0.2f, -0.1f, 0.16f), (0.05f, 0.26f, 0.1f), (-0.1f, -0.22f, 0.12f) })
        {
            SceneArt.Shape(moon, "Sea", ShapeKind.Ellipse, new Vector2(size * r), SceneArt.Hex("#d9c894").WithAlpha(0.8f), new Vector3(x * size, y * size, 0f), order + 2);
        }
    }

    // A wolf's head face-on, in moonlit greys with amber eyes; the picking game's and the wild's wolf.
    private static void WolfHead(SceneObject parent, float scale, int order, Color fur, Color furDark)
    {
        // All the pieces hang under this object, so one scale resizes the whole head while the
        // numbers below stay in unscaled units. The head occupies orders from order to order + 7,
        // and callers must keep those eight free.
        var head = new SceneObject("Wolf", parent) { LocalScale = new Vector3(scale, scale, 1f), SortingOrder = order };
        foreach (var side in new[] { -1f, 1f })
        {
            // The ear's squares are turned by 45 degrees inside this holder, and the holder then
            // stretches them by 0.8 × 1.4 into tall diamonds. Rotating and scaling on the same
            // object would give a slanted rectangle instead.
            var ear = new SceneObject("Ear", head) { LocalPosition = new Vector3(side * 42f, 50f, 0f), LocalEulerAngles = new Vector3(0f, 0f, side * -14f), LocalScale = new Vector3(0.8f, 1.4f, 1f), SortingOrder = order };
            SceneArt.Rounded(ear, "Outer", new Vector2(46f, 46f), 6f, SceneArt.Lighter(fur, 0.2f), furDark, Vector3.Zero, order).Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
            SceneArt.Rounded(ear, "Inner", new Vector2(24f, 24f), 4f, SceneArt.Hex("#3a2a2a"), Color.Black, new Vector3(0f, -2f, 0f), order + 1).Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        }

        // Drawn at order + 2, over the ears and the ruff, so it hides their inner ends and only
        // the outer parts stick out.
        SceneArt.Ball(head, "Head", new Vector2(138f, 118f), SceneArt.Lighter(fur, 0.3f), furDark, new Vector3(0f, 6f, 0f), order + 2);
        foreach (var side in new[] { -1f, 1f })
        {
            // The side factor of -1 or 1 mirrors both the x position and the angle, so one set of
            // numbers serves both halves of the face.
            var ruff = SceneArt.Ball(head, "Ruff", new Vector2(60f, 70f), fur, furDark, new Vector3(side * 58f, -20f, 0f), order + 1);
            ruff.Object.LocalEulerAngles = new Vector3(0f, 0f, side * 30f);
            SceneArt.Ball(head, "Cheek", new Vector2(58f, 40f), Silver, SilverDeep, new Vector3(side * 32f, -26f, 0f), order + 3).Object.LocalEulerAngles = new Vector3(0f, 0f, side * 24f);
            // Glow, eye and pupil share one centre and take rising orders, so each smaller piece
            // lies on the larger one; move all three together.
            SceneArt.Feathered(head, "EyeGlow", ShapeKind.Ellipse, new Vector2(34f, 26f), Amber.WithAlpha(0.6f), new Vector3(side * 27f, 16f, 0f), order + 4, 8f);
            SceneArt.Ball(head, "Eye", new Vector2(22f, 16f), SceneArt.Hex("#ffe082"), Amber, new Vector3(side * 27f, 16f, 0f), order + 5);
            SceneArt.Shape(head, "Pupil", ShapeKind.Ellipse, new Vector2(6f, 13f), Color.Black, new Vector3(side * 27f, 16f, 0f), order + 6);
            SceneArt.Stroke(head, "Brow", [new(side * 14f, 28f), new(side * 40f, 30f)], 4f, furDark, order + 6);
        }

        SceneArt.Ball(head, "Muzzle", new Vector2(58f, 48f), Silver, SilverDeep, new Vector3(0f, -24f, 0f), order + 4);
        SceneArt.Ball(head, "Nose", new Vector2(26f, 17f), SceneArt.Hex("#3a3a3a"), Color.Black, new Vector3(0f, -10f, 0f), order + 5);
        SceneArt.Stroke(head, "Mouth", [new(-12f, -38f), new(0f, -31f), new(12f, -38f)], 3f, SceneArt.Hex("#2a1e1e"), order + 5);
        SceneArt.Shine(head, new Vector2(50f, 14f), new Vector3(-24f, 50f, 0f), order + 7, 0.35f, 20f);
    }

    /// <summary>
    /// Gives a new material at each call, so changing the one on a look leaves the others alone.
    /// </summary>
    private static Material Additive() => new("Glow") { Blend = BlendMode.Additive };

    // The named clip of the library, or none when the look is built without one (a bare test scene).
    private static SoundClip? Clip(SoundLibrary? library, string name) =>
        library is not null && library.TryGet(name, out var clip) ? clip : null;
}
