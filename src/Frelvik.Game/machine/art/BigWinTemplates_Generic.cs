/*
 * Builds the generic win screen, which opens as BIG WIN! and can change to the mega or ultra
 * wording, and registers it on its own and wrapped in three scenes. Generic assembles the layers,
 * an animator with an idle and a transition state, and the WinBigScreen component that refers to
 * them. The transition trigger starts the clip from TransitionClip, which scales the title and
 * rays, swaps the text halfway and raises two handlers on the screen. The clip finds its targets
 * by object name, so TitleHolder, Title and RaysHolder must be spelled the same in both methods.
 */
using System.Numerics;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.Machines.Screens.BigWins;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Machines.Art;

public static partial class BigWinTemplates
{
    /// <summary>
    /// Template keys of the wrapping scenes; the screen object inside each takes its name from
    /// BigWinScreenFactory instead.
    /// </summary>
    public const string BIG_WIN_SCENE = "SceneWinBig";
    public const string MEGA_WIN_SCENE = "SceneWinMega";
    public const string ULTRA_WIN_SCENE = "SceneWinUltra";

    /// <summary>The state of the generic screen's animator that plays the change to the mega look.</summary>
    public const string TRANSITION_STATE = "TransitionToMega";

    /// <summary>How long the change to the mega look takes; its middle and end raise the screen's two handlers.</summary>
    public const float TRANSITION_SECONDS = 1.6f;

    /// <summary>
    /// Generic and Scene take names, so each registration wraps its call in a lambda; nothing is
    /// built until the lambda runs.
    /// </summary>
    private static void RegisterGeneric(Engine engine)
    {
        engine.Templates.Register(WinBigScreen.TEMPLATE, () => Generic(WinBigScreen.TEMPLATE));
        engine.Templates.Register(BIG_WIN_SCENE, () => Scene(BIG_WIN_SCENE, BigWinScreenFactory.BIG_WIN_SCENE_OBJECT));
        engine.Templates.Register(MEGA_WIN_SCENE, () => Scene(MEGA_WIN_SCENE, BigWinScreenFactory.MEGA_WIN_SCENE_OBJECT));
        engine.Templates.Register(ULTRA_WIN_SCENE, () => Scene(ULTRA_WIN_SCENE, BigWinScreenFactory.ULTRA_WIN_SCENE_OBJECT));
    }

    // A win scene: its root holds the named generic screen.
    private static SceneObject Scene(string name, string screenName)
    {
        var root = new SceneObject(name);
        // The screen is built complete and then attached; with keepWorldPosition false it keeps
        // its local placement and takes on the scene root's transform.
        Generic(screenName).SetParent(root, keepWorldPosition: false);
        return root;
    }

    /// <summary>
    /// Only the root's name depends on the argument. All four registrations start with the same
    /// look and text; the mega or ultra wording comes later, from the screen's _bigWinType.
    /// </summary>
    private static SceneObject Generic(string name)
    {
        var (root, _) = ScreenRoot(name);
        SceneArt.Feathered(root, "Halo", ShapeKind.Ellipse, new Vector2(1500f, 1000f), SceneArt.Hex("#ffb020").WithAlpha(0.3f), Vector3.Zero, Order + 2, 300f);
        // The clip scales this holder, not the rays object inside it.
        var rays = new SceneObject("RaysHolder", root) { SortingOrder = Order + 3 };
        Rays(rays, "Rays", SceneArt.Hex("#ffcf40"), 28, 1100f, 70f, Order + 3);
        Sparks(root, "Sparks", SceneArt.Hex("#ffe27a"), 560f, Order + 4);
        // Frame and word are both children of this holder, so the swell in the clip scales them as
        // one.
        var title = new SceneObject("TitleHolder", root) { LocalPosition = new Vector3(0f, 250f, 0f), SortingOrder = Order + 6 };
        Frame(title, "TitleFrame", new Vector2(1000f, 210f), SceneArt.Hex("#ff8a1f"), SceneArt.Hex("#a11d00"), Vector3.Zero, Order + 6);
        Word(title, "Title", "BIG WIN!", 170f, new Vector3(0f, 4f, 0f), Order + 10);
        var amountFrame = ScoreFrame(root, "AmountFrame", new Vector2(1080f, 220f), new Vector3(0f, -95f, 0f));
        var amount = Amount(amountFrame, new Vector2(1000f, 180f), Order + 10);
        var close = CloseButton(root, new Vector3(0f, -345f, 0f), Order + 12);
        var coins = Rain(root, "FallingCoins", SceneArt.Hex("#fff3b0"), SceneArt.Hex("#f0a21a"), true, Order + 14);
        var ruby = Rain(root, "RubyRain", SceneArt.Hex("#ffb3c1"), SceneArt.Hex("#d1123f"), false, Order + 15);
        // The rain is held back twice, by the inactive object and by playOnStart false, so
        // activating the object does not by itself ask the particle system to play.
        ruby.SetActive(false);
        var left = Firework(root, "LeftTopFirework", new Vector3(-640f, 330f, 0f), Order + 16);
        var right = Firework(root, "RightTopFirework", new Vector3(640f, 330f, 0f), Order + 16);
        var animator = root.Add(new Animator());
        var layer = animator.AddLayer("Base");
        // Must match the name of the state added on the next line.
        layer.DefaultState = "Idle";
        // Idle is left only by the trigger, and no transition leads back out of TRANSITION_STATE.
        layer.AddState("Idle").To(TRANSITION_STATE).When(AnimatorCondition.Trigger(WinBigScreen.TRANSITION_TRIGGER));
        layer.AddState(TRANSITION_STATE, TransitionClip());
        // Added to the root itself because the clip looks it up with root.Get; on a child object
        // the title text would not change.
        root.Add(new WinBigScreen
        {
            m_CloseButton = close,
            m_WinAmountLayer = amount,
            fallingCoinsEffect = coins,
            rubyRain = ruby,
            leftTopFirework = left,
            rightTopFirework = right,
            bigWinAnimator = animator,
            changeToMegaSound = SoundKeys.ChimeBig,
            fireworkSound = SoundKeys.CoinShower,
        });
        return root;
    }

    // The change to the mega look: the title swells, flips to the bigger word halfway and settles; the rays flare.
    private static AnimatorClip TransitionClip()
    {
        // The sampler is static and captures nothing: it looks up its targets on every call and
        // skips a part whose object is missing.
        var clip = new AnimatorClip(TRANSITION_STATE, TRANSITION_SECONDS)
        {
            Sample = static (root, time) =>
            {
                var t = Math.Clamp(time / TRANSITION_SECONDS, 0f, 1f);
                // Half a sine wave, so the scale starts and ends at 1 and peaks at 1.32 halfway.
                // At 0.4 s, t is 0.25 and the scale is about 1.23.
                var swell = 1f + (0.32f * MathF.Sin(MathF.PI * t));
                if (root.FindDescendant("TitleHolder") is { } title)
                {
                    title.LocalScale = new Vector3(swell, swell, 1f);
                    // Tests for the second half rather than the exact midpoint, so a frame that
                    // jumps from 0.78 s to 0.83 s still changes the text; later samples just set
                    // the same text again.
                    if (t >= 0.5f && title.FindDescendant("Title") is { } word && root.Get<WinBigScreen>() is { } screen)
                    {
                        // Every type other than ULTRA_WIN reads MEGA WIN!, including a plain big
                        // win if the transition is triggered for it.
                        var text = screen._bigWinType == BIG_WIN_TYPE.ULTRA_WIN ? "ULTRA WIN!" : "MEGA WIN!";
                        // A word can hold several labels; changing one alone would leave the old
                        // text showing in the others.
                        foreach (var label in word.GetAllInChildren<TextLabel>())
                        {
                            label.Text = text;
                        }
                    }
                }

                if (root.FindDescendant("RaysHolder") is { } rays)
                {
                    // Same curve as the title but stronger, peaking at 1.45.
                    var flare = 1f + (0.45f * MathF.Sin(MathF.PI * t));
                    rays.LocalScale = new Vector3(flare, flare, 1f);
                }
            },
        };
        // Raised at 0.8 s, when the title is largest and its text changes; the completion event
        // follows at 1.6 s, the clip's full length. nameof keeps both handler names in step with a
        // rename.
        clip.AddEvent(TRANSITION_SECONDS / 2f, nameof(WinBigScreen.OnMiddleOfChangeFromBigWinToMegaWin));
        clip.AddEvent(TRANSITION_SECONDS, nameof(WinBigScreen.OnMegaWinAnimationComplete));
        return clip;
    }

    // Glitter falling from above the screen, its particle system on the object itself.
    private static SceneObject Rain(SceneObject parent, string name, Color light, Color dark, bool playOnStart, int order)
    {
        // The emitter sits at y 620, and both the direction (-90) and the force send particles
        // downwards from it.
        var rain = new SceneObject(name, parent) { LocalPosition = new Vector3(0f, 620f, 0f), SortingOrder = order };
        // At 70 particles a second living at most 3.2 s, about 224 are alive at once, so the cap
        // of 320 is not reached; raising the rate above 100 would reach it.
        rain.Add(new ParticleSystem
        {
            PlayOnStart = playOnStart,
            EmissionRate = 70f,
            MaxParticles = 320,
            Lifetime = new FloatRange(2.2f, 3.2f),
            StartSpeed = new FloatRange(120f, 260f),
            Direction = -90f,
            Spread = 24f,
            StartSize = new FloatRange(18f, 40f),
            Shape = EmissionShape.Box,
            ShapeSize = new Vector2(2000f, 20f),
            Force = new Vector2(0f, -160f),
            StartColor = new ColorRange(light, dark),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(0.8f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
        });
        return rain;
    }

    // A one-shot burst of sparks, played by the screen.
    private static SceneObject Firework(SceneObject parent, string name, Vector3 at, int order)
    {
        var firework = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        // With an emission rate of zero, particles come only from the burst of 70 on play. The cap
        // of 140 leaves room for a second burst while the first is still fading.
        firework.Add(new ParticleSystem
        {
            PlayOnStart = false,
            Looping = false,
            Duration = 0.2f,
            BurstOnPlay = 70,
            EmissionRate = 0f,
            MaxParticles = 140,
            Lifetime = new FloatRange(0.7f, 1.3f),
            StartSpeed = new FloatRange(180f, 520f),
            StartSize = new FloatRange(12f, 26f),
            Drag = 1.2f,
            Force = new Vector2(0f, -140f),
            StartColor = new ColorRange(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ff6a3d")),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Gold.WithAlpha(0f))),
        });
        return firework;
    }
}
