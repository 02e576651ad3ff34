/*
 * Builds and plays the races-unlocked overlay. Build assembles the scene objects and returns the
 * root; nothing moves until StartRaceUnlockSequence is called on its script. From there control
 * passes through callbacks: the end of the wiggle calls AfterWiggle, and the end of the fade calls
 * the local Finish, which starts the effects, reports to the caller and schedules the destruction.
 * Both steps check IsAlive first, so an overlay destroyed midway stops there and the caller's
 * callback is not invoked. Graphics, clips and particles may each be null; their steps are then
 * skipped or replaced by a wait.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Challenges.Races;

/// <summary>
/// The races-unlocked overlay (template "FrelvikRaceLevelUnlock") over the product race's board while
/// the player has not seen the unlock: a padlock panel. Its sequence darkens it, shakes it, sounds,
/// fades it away, bursts into particles and removes it; it neither asks the server nor credits anything.
/// </summary>
public sealed class FrelvikRaceUnlockedScript : Component
{
    public const string PREFAB_NAME = "FrelvikRaceLevelUnlock";
    public const string UNLOCKED_SOUND = "frelvik_race_unlocked";
    public const string PARTICLES_SOUND = "frelvik_race_unlocked_particles";
    public const float WIGGLE_ROTATE_SECONDS = 0.065f;
    public const float WIGGLE_ANGLE = 3f;
    public const int WIGGLE_ITERATIONS = 15;
    /// <summary>
    /// The particles live 1.4 s at most, so the burst has ended before the overlay is destroyed.
    /// </summary>
    public const float DESTROY_AFTER_SECONDS = 3.5f;

    /// <summary>
    /// The parts built here use 420 to 426, above the race board's own 380 to 393 and below its win
    /// screen, which starts at 950.
    /// </summary>
    private const int Order = 420;

    public SceneObject? graphicsObject { get; set; }

    public Renderable? darkLayer { get; set; }

    /// <summary>The unlock sound; its length is the fade-out time (a missing clip fades in 0.5 s, logged).</summary>
    public SoundClip? frelvikRaceUnlockedSound { get; set; }

    public SoundClip? frelvikRaceUnlockedParticlesBgSound { get; set; }

    public ParticleSystem? frelvikRaceUnlockedParticles { get; set; }

    /// <summary>Whether the sequence has started (a second start does nothing).</summary>
    public bool isSequenceStarted { get; private set; }

    /// <summary>The overlay as the built-in template makes it, with the race sounds of <paramref name="sounds"/>.</summary>
    public static SceneObject Build(SoundLibrary? sounds)
    {
        var root = new SceneObject(PREFAB_NAME) { LocalPosition = ChallengeRaceDisplayers.BoardAt + new Vector3(0f, 0f, -8f), SortingOrder = Order };
        var script = root.Add(new FrelvikRaceUnlockedScript());
        var dark = SceneArt.Rounded(root, "DarkLayer", new Vector2(320f, 670f), 36f, Color.Black, Color.Black, Vector3.Zero, Order);
        // Starts fully transparent, so that the sequence can darken it from 0 to 0.5.
        dark.Tint = dark.Tint with { A = 0f };
        script.darkLayer = dark;
        // The padlock panel hangs under its own node because the fade-out is run on this node; the
        // dark layer and the particles are its siblings and stay out of that fade.
        var graphics = new SceneObject("Graphics", root) { SortingOrder = Order + 1 };
        script.graphicsObject = graphics;
        var gold = SceneArt.Hex("#ffd34d");
        var goldDeep = SceneArt.Hex("#a8660a");
        var night = SceneArt.Hex("#120a2a");
        SceneArt.Rounded(graphics, "Veil", new Vector2(300f, 650f), 30f, night.WithAlpha(0.82f), SceneArt.Hex("#2a0f52").WithAlpha(0.9f), Vector3.Zero, Order + 1);
        SceneArt.Outline(graphics, "Shackle", ShapeKind.Ellipse, new Vector2(90f, 110f), 16f, goldDeep, new Vector3(0f, 80f, -1f), Order + 2);
        SceneArt.Rounded(graphics, "Lock", new Vector2(130f, 110f), 20f, gold, goldDeep, new Vector3(0f, 20f, -2f), Order + 3);
        SceneArt.Ball(graphics, "Keyhole", new Vector2(26f), night, night, new Vector3(0f, 30f, -3f), Order + 4);
        SceneArt.Rounded(graphics, "KeySlot", new Vector2(10f, 34f), 4f, night, night, new Vector3(0f, 8f, -3f), Order + 4);
        var heading = SceneArt.Label(graphics, "Heading", "RACES", 48f, gold, new Vector3(0f, -80f, -2f), Order + 4);
        heading.OutlineWidth = 4f;
        heading.OutlineColor = night;
        // The level comes from the race manager, so the label follows the same limit that the
        // unlock check uses.
        SceneArt.Label(graphics, "Level", "UNLOCK AT\nLEVEL " + FrelvikRaceManager.minimumLevelRequirement, 28f, Color.White, new Vector3(0f, -150f, -2f), Order + 4);
        var burst = new SceneObject("Particles", root) { LocalPosition = new Vector3(0f, 20f, -10f), SortingOrder = Order + 6 };
        // With no steady emission and no play on start, nothing appears until Play is called; one
        // call then gives 60 particles at once, within the limit of 80.
        script.frelvikRaceUnlockedParticles = burst.Add(new ParticleSystem
        {
            Looping = false,
            PlayOnStart = false,
            EmissionRate = 0f,
            BurstOnPlay = 60,
            MaxParticles = 80,
            Lifetime = new FloatRange(0.6f, 1.4f),
            StartSpeed = new FloatRange(180f, 420f),
            Direction = 90f,
            Spread = 360f,
            StartSize = new FloatRange(10f, 26f),
            StartColor = new ColorRange(gold, Color.White),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
            Shape = EmissionShape.Box,
            ShapeSize = new Vector2(160f, 160f),
        });
        if (sounds != null)
        {
            // A sound the library lacks leaves its clip null, which Play skips.
            script.frelvikRaceUnlockedSound = sounds.TryGet(UNLOCKED_SOUND, out var unlocked) ? unlocked : null;
            script.frelvikRaceUnlockedParticlesBgSound = sounds.TryGet(PARTICLES_SOUND, out var particles) ? particles : null;
        }

        return root;
    }

    /// <summary>
    /// Fades the dark layer to 0.5 over <paramref name="delayInSeconds"/>, then shakes the overlay; then
    /// the sound, the fade-out over the sound's length, the particles, <paramref name="onComplete"/>, and
    /// the overlay's removal 3.5 s later.
    /// </summary>
    public void StartRaceUnlockSequence(float delayInSeconds, Action? onComplete)
    {
        if (isSequenceStarted)
        {
            return;
        }

        // Set before anything plays and not reset, so one overlay runs its sequence once; the
        // onComplete of a second call is dropped.
        isSequenceStarted = true;
        darkLayer?.Fade(delayInSeconds, 0.5f, Ease.SineIn).Play();
        // The chain waits as long as the dark fade lasts: with a delay of 1 s the layer reaches
        // 0.5 at 1 s, and only then does the shaking begin.
        var wiggle = new TweenChain().AppendDelay(delayInSeconds).Append(Object.Wiggle(WIGGLE_ROTATE_SECONDS, WIGGLE_ANGLE, WIGGLE_ITERATIONS));
        wiggle.OnComplete = _ => AfterWiggle(onComplete);
        wiggle.Play();
    }

    public void PlayRaceUnlockedSound() => Play(frelvikRaceUnlockedSound);

    public void PlayRaceUnlockedParticlesBgSound() => Play(frelvikRaceUnlockedParticlesBgSound);

    public void PlayRaceUnlockedBgParticleSystem() => frelvikRaceUnlockedParticles?.Play();

    private void AfterWiggle(Action? onComplete)
    {
        if (!IsAlive)
        {
            return;
        }

        PlayRaceUnlockedSound();
        // The dark layer lies outside graphicsObject and needs a fade of its own; it takes 0.2 s
        // whatever the length of the sound.
        darkLayer?.Fade(0.2f, 0f).Play();
        var fade = frelvikRaceUnlockedSound?.Length ?? 0.5f;
        void Finish()
        {
            if (!IsAlive)
            {
                return;
            }

            PlayRaceUnlockedBgParticleSystem();
            PlayRaceUnlockedParticlesBgSound();
            // The caller hears back once the panel has faded, while the overlay still exists for
            // another 3.5 s, so its handler must not count on the object being gone.
            onComplete?.Invoke();
            StartRoutine(Tools.waitRoutine(DESTROY_AFTER_SECONDS, () => Object.Destroy()));
        }

        if (graphicsObject != null)
        {
            Tools.fadeOutRecursively(graphicsObject, fade, 0f, Finish);
        }
        else
        {
            // Without graphics there is nothing to fade, but waiting the same time keeps Finish,
            // and with it onComplete, at its usual moment.
            StartRoutine(Tools.waitRoutine(fade, Finish));
        }
    }

    /// <summary>
    /// A null clip or a missing SoundManager only makes the step silent; the sequence goes on.
    /// </summary>
    private static void Play(SoundClip? clip)
    {
        if (clip != null)
        {
            SoundManager.instance?.playEffect(clip);
        }
    }
}
