/*
 * Gives the skin's machine screens their shared building blocks and keeps no changing state of its
 * own. The builders create a child object under the given parent, with a position relative to it
 * and a sorting order, and return the component so the caller can wire it up or start it. Sounds
 * work by name: RegisterSounds fills the engine's clip library from the table below, and Clip then
 * looks names up in it, so registration has to come first. Particle systems are returned idle, and
 * ScreenOf ties a finished content object and its dim to one screen component.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Yaltor.Machines;

/// <summary>The small pieces the Yaltor machine templates are built from: baked sprites, buttons, titles, coin sprays and the sounds' names.</summary>
internal static class YaltorMachineKit
{
    public const string GAMBLE_MUSIC = "yaltor_gamble_music";
    public const string CLICK = "yaltor_click";
    public const string WHEEL_SPIN = "yaltor_wheel_spin";
    public const string LOSE = "yaltor_lose";
    public const string WIN = "yaltor_win";
    public const string BIG_HIT = "yaltor_big_hit";
    public const string FIREWORKS = "yaltor_fireworks";
    public const string COINS_SHOWER = "yaltor_coins_shower";
    public const string LANTERN_LOOP = "yaltor_lantern_loop";
    public const string FAN = "yaltor_fan";

    public static readonly Color Cream = SceneArt.Hex("#fff6c8");

    /// <summary>
    /// Maps each skin name to the built-in clip that stands behind it. Several names may share a
    /// clip, as the music, the wheel and the lantern loop do, yet each can still be replaced alone.
    /// A new sound name needs a row here, or Clip finds nothing unless something else registers it.
    /// </summary>
    private static readonly (string Name, string BuiltIn)[] Sounds =
    [
        (GAMBLE_MUSIC, SoundKeys.ReelSpinLoop),
        (CLICK, SoundKeys.UiClick),
        (WHEEL_SPIN, SoundKeys.ReelSpinLoop),
        (LOSE, SoundKeys.Deny),
        (WIN, SoundKeys.WinBig),
        (BIG_HIT, SoundKeys.ChimeBig),
        (FIREWORKS, SoundKeys.CascadePuff),
        (COINS_SHOWER, SoundKeys.CoinShower),
        (LANTERN_LOOP, SoundKeys.ReelSpinLoop),
        (FAN, SoundKeys.ChimeSmall),
        (YaltorBigWinScreen.WIN_SOUND, SoundKeys.WinBig),
        (YaltorMegaWinScreen.WIN_SOUND, SoundKeys.WinBig),
        (YaltorUltraWinScreen.WIN_SOUND, SoundKeys.CoinShower),
        (Frelvik.Game.Machines.Screens.Jackpots.AbstractJackpotWinScreen.WIN_SOUND, SoundKeys.ChimeBig),
    ];

    /// <summary>Registers the skin's sound names as copies of built-in clips (a name already there is kept).</summary>
    public static void RegisterSounds(Engine engine)
    {
        // The built-in clips have to be in the library before the loop, since each alias is made
        // from one of them.
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);
        foreach (var (name, builtIn) in Sounds)
        {
            // An existing name wins, so a clip registered earlier under a skin name is not
            // overwritten and a second call adds nothing. A built-in that can't be found is
            // skipped silently, and its alias then stays unknown.
            if (!library.Contains(name) && library.TryGet(builtIn, out var clip))
            {
                library.Register(clip.Named(name));
            }
        }
    }

    /// <summary>
    /// Gives null for an unregistered name, so callers have to cope with a missing sound.
    /// </summary>
    public static SoundClip? Clip(Engine engine, string name) => AudioService.Of(engine).Clips.TryGet(name, out var clip) ? clip : null;

    /// <summary>
    /// The position is local to the parent. The returned view leads back to the new object through
    /// its Object property, which is how SpriteButton adds its parts.
    /// </summary>
    public static SpriteView Sprite(SceneObject parent, string name, string sprite, Vector2 size, Vector3 at, int order)
    {
        var obj = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        return obj.Add(new SpriteView { Sprite = sprite, Size = size });
    }

    /// <summary>A button of a baked sprite with a round touch area.</summary>
    public static UiButton SpriteButton(SceneObject parent, string name, string sprite, Vector2 size, Vector3 at, int order)
    {
        var view = Sprite(parent, name, sprite, size, at, order);
        // The touch area is a rectangle of the sprite's full size, so taps in the corners count as
        // well.
        view.Object.Add(new BoxCollider { Size = size });
        return view.Object.Add(new UiButton());
    }

    /// <summary>A lacquer-red pill button with a gold rim.</summary>
    public static UiButton RedButton(SceneObject parent, string name, string text, Vector2 size, Vector3 at, int order) =>
        SceneArt.PillButton(parent, name, text, size, at, SceneArt.Hex("#ff5a3a"), SceneArt.Hex("#8a0c0c"), Cream, YaltorMachineArt.DeepGold, order);

    /// <summary>A jade pill button with a gold rim.</summary>
    public static UiButton GreenButton(SceneObject parent, string name, string text, Vector2 size, Vector3 at, int order) =>
        SceneArt.PillButton(parent, name, text, size, at, SceneArt.Hex("#4ae07a"), YaltorMachineArt.DeepJade, Cream, YaltorMachineArt.DeepGold, order);

    /// <summary>A gold lettering with a dark outline.</summary>
    public static TextLabel Title(SceneObject parent, string name, string text, float size, Vector3 at, int order)
    {
        var label = SceneArt.Label(parent, name, text, size, SceneArt.Hex("#ffe27a"), at, order);
        // The outline grows with the lettering: size 56 gets 4 units and size 112 gets 8, so
        // titles keep the same weight at any size.
        label.OutlineWidth = size / 14f;
        label.OutlineColor = SceneArt.Hex("#4a1400");
        label.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffe27a"), SceneArt.Hex("#ffc21a"), SceneArt.Hex("#e08a00"));
        return label;
    }

    /// <summary>A plain cream text with an outline.</summary>
    public static TextLabel Text(SceneObject parent, string name, string text, float size, Vector3 at, int order)
    {
        var label = SceneArt.Label(parent, name, text, size, Cream, at, order);
        // The outline here is fixed, so it looks heavier on small text: at size 30 it is a tenth
        // of the height, against a fourteenth in Title.
        label.OutlineWidth = 3f;
        label.OutlineColor = SceneArt.Hex("#3a0a00");
        return label;
    }

    /// <summary>A spray of gold coins from a point, not playing until asked.</summary>
    public static ParticleSystem CoinSpray(SceneObject parent, string name, Vector3 at, float direction, float spread, float rate, int order)
    {
        var obj = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        // The spray loops until it is stopped. No coin lives longer than 2.2 s, so up to about 90
        // coins a second the cap of 200 isn't reached; a higher rate can run into it and thin the
        // spray. The downward force turns the launch into falling arcs, and coins stay opaque for
        // 85% of their life before fading, so a 2 s coin fades in its last 0.3 s.
        return obj.Add(new ParticleSystem
        {
            PlayOnStart = false,
            Looping = true,
            EmissionRate = rate,
            MaxParticles = 200,
            Lifetime = new FloatRange(1.2f, 2.2f),
            StartSpeed = new FloatRange(300f, 700f),
            Direction = direction,
            Spread = spread,
            StartSize = new FloatRange(26f, 44f),
            Force = new Vector2(0f, -700f),
            Sprite = YaltorMachineArt.COIN,
            StartColor = new ColorRange(Color.White, Color.White),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(0.85f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
        });
    }

    /// <summary>A one-shot burst (fireworks, a text hit, fire), not playing until asked.</summary>
    public static ParticleSystem Burst(SceneObject parent, string name, Vector3 at, Color from, Color to, float speed, int count, int order, string? sprite = null)
    {
        var obj = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        // The rate and the duration belong together: count * 10 a second for 0.1 s gives count
        // particles, so 40 means 400 a second and 40 in all, which is also the cap. Changing the
        // duration alone would change the size of the burst. Speeds spread from 40% to 100% of the
        // given speed, which fills the burst instead of drawing a ring.
        var system = obj.Add(new ParticleSystem
        {
            PlayOnStart = false,
            Looping = false,
            Duration = 0.1f,
            EmissionRate = count * 10f,
            MaxParticles = count,
            Lifetime = new FloatRange(0.6f, 1.3f),
            StartSpeed = new FloatRange(speed * 0.4f, speed),
            Spread = 360f,
            StartSize = new FloatRange(10f, 26f),
            Force = new Vector2(0f, -200f),
            StartColor = new ColorRange(from, to),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
        });
        // Without a sprite of its own the burst uses the particle system's soft circle.
        system.Sprite = sprite ?? ParticleSystem.SoftCircleSprite;
        return system;
    }

    /// <summary>The screen's open (a grow) and close (a drop) with its dim.</summary>
    public static Screen ScreenOf(SceneObject root, SceneObject content, Renderable dim) =>
        root.Add(new Screen
        {
            fadeLayer = dim,
            fadeAmount = 0.8f,
            fadeDuration = 0.35f,
            objectToAnimate = content,
            scalesIn = true,
            scaleTime = 0.3f,
            slidesOut = true,
            slideOutMovement = new Vector3(0f, -1400f, 0f),
            slideOutEase = Ease.BackIn,
        });
}
