/*
 * Supplies the shared parts that the Durmast templates are assembled from, and puts the sound
 * names they use into the engine's clip library. DurmastMachineTemplates runs RegisterSounds ahead
 * of each template build, so it has to cope with repeated calls; Clip then finds the registered
 * sounds by name. The builders each create an object under the given parent and return the
 * component a caller goes on to configure, with the object reachable through it. The class keeps
 * no changing state of its own: clips live in the audio service's library and objects in the
 * scene.
 */
using System.Numerics;
using Frelvik.Game.Machines.Screens.Jackpots;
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
using static Frelvik.Game.Skins.Durmast.Machines.DurmastMachineArt;

namespace Frelvik.Game.Skins.Durmast.Machines;

/// <summary>The small pieces the Durmast machine templates are built from: sprites, buttons, lettering, coin sprays and the sounds' names.</summary>
internal static class DurmastMachineKit
{
    /// <summary>
    /// A name added to this group also needs a row in Sounds, or RegisterSounds will not register
    /// it.
    /// </summary>
    public const string COINS_STACK = "durmast_coins_stack";
    public const string MENU_OPEN = "durmast_menu_open";
    public const string MENU_CLOSE = "durmast_menu_close";
    public const string UNLOCK_ENTER = "durmast_unlock_enter";
    public const string UNLOCK_DOWNLOADED = "durmast_unlock_downloaded";
    public const string WHEEL_WIN = "durmast_wheel_win";

    /// <summary>
    /// Registered without a tag, so all twins share one entry per name: "durmast_menu_open", for
    /// example, gets the built-in UiClick clip whichever twin is prepared first.
    /// </summary>
    private static readonly (string Name, string BuiltIn)[] Sounds =
    [
        (COINS_STACK, SoundKeys.CoinShower),
        (MENU_OPEN, SoundKeys.UiClick),
        (MENU_CLOSE, SoundKeys.ButtonTap),
        (UNLOCK_ENTER, SoundKeys.ChimeBig),
        (UNLOCK_DOWNLOADED, SoundKeys.ChimeSmall),
        (WHEEL_WIN, SoundKeys.WinBig),
    ];

    // the sounds a screen loads by the machine tag, under "TAG/name"
    private static readonly (string Name, string BuiltIn)[] MachineSounds =
    [
        (DurmastSlotsBigWinScreen.WIN_SOUND, SoundKeys.WinBig),
        (DurmastSlotsMegaWinScreen.WIN_SOUND, SoundKeys.WinBig),
        (DurmastSlotsUltraWinScreen.WIN_SOUND, SoundKeys.CoinShower),
        (AbstractJackpotWinScreen.WIN_SOUND, SoundKeys.ChimeBig),
        (Frelvik.Game.SpinEngine.Config.ScatterBuildupConfiguration.AnticipationStartSoundName, SoundKeys.ChimeSmall),
    ];

    /// <summary>Registers the skin's sound names as copies of built-in clips, the machine's own under its tag (a name already there is kept).</summary>
    public static void RegisterSounds(Engine engine, string machineTag)
    {
        // The built-in clips must be in the library before the loop, because each new name is made
        // from a clip looked up there.
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);
        // An empty tag, as the lobby wheel's win screen passes, adds only the shared names;
        // without this case the rows would be registered as "/megawin_sound" and the like. A tag
        // "abc" gives "abc/megawin_sound".
        var own = machineTag.Length == 0 ? [] : MachineSounds.Select(s => (machineTag + "/" + s.Name, s.BuiltIn));
        foreach (var (name, builtIn) in Sounds.Concat(own))
        {
            // The name check makes a second call for the same tag change nothing. A built-in that
            // can't be found is skipped without an error, so the gap shows only when the name is
            // looked up.
            if (!library.Contains(name) && library.TryGet(builtIn, out var clip))
            {
                library.Register(clip.Named(name));
            }
        }
    }

    /// <summary>
    /// Only looks up and never registers, so a name from Sounds gives null if RegisterSounds has
    /// not yet supplied it; callers must accept null.
    /// </summary>
    public static SoundClip? Clip(Engine engine, string name) => AudioService.Of(engine).Clips.TryGet(name, out var clip) ? clip : null;

    public static SpriteView Sprite(SceneObject parent, string name, string sprite, Vector2 size, Vector3 at, int order)
    {
        var obj = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        return obj.Add(new SpriteView { Sprite = sprite, Size = size });
    }

    /// <summary>A button of a baked sprite.</summary>
    public static UiButton SpriteButton(SceneObject parent, string name, string sprite, Vector2 size, Vector3 at, int order)
    {
        var view = Sprite(parent, name, sprite, size, at, order);
        // Takes the sprite's own size, so the area that reacts to a press matches the picture.
        view.Object.Add(new BoxCollider { Size = size });
        return view.Object.Add(new UiButton());
    }

    /// <summary>A turquoise pill button with a gold rim.</summary>
    public static UiButton Button(SceneObject parent, string name, string text, Vector2 size, Vector3 at, int order) =>
        SceneArt.PillButton(parent, name, text, size, at, SceneArt.Lighter(Turquoise, 0.15f), DeepTurquoise, Cream, DeepGold, order);

    /// <summary>Gold lettering with a deep purple outline.</summary>
    public static TextLabel Title(SceneObject parent, string name, string text, float size, Vector3 at, int order)
    {
        var label = SceneArt.Label(parent, name, text, size, Gold, at, order);
        // Scales with the lettering to keep its weight in proportion: size 70 gets an outline of
        // 5.
        label.OutlineWidth = size / 14f;
        label.OutlineColor = DeepRoyal;
        label.Gradient = new TextGradient(SceneArt.Hex("#fffbe6"), SceneArt.Hex("#ffe27a"), SceneArt.Hex("#ffbf2a"), SceneArt.Hex("#d27c00"));
        return label;
    }

    /// <summary>A spray of gold coins from a point, playing from the start.</summary>
    public static ParticleSystem CoinSpray(SceneObject parent, string name, Vector3 at, float direction, float spread, float rate, int order)
    {
        var obj = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        // Loops until it is stopped or destroyed. The cap of 160 coins limits dense sprays: with
        // lives of up to 2.2 s, a rate of 70 a second keeps at most about 154 alive, while much
        // higher rates can reach the cap. The downward force bends the coins' paths into a fall,
        // and the fade over the last 15% of life keeps them from vanishing abruptly.
        return obj.Add(new ParticleSystem
        {
            PlayOnStart = true,
            Looping = true,
            EmissionRate = rate,
            MaxParticles = 160,
            Lifetime = new FloatRange(1.2f, 2.2f),
            StartSpeed = new FloatRange(300f, 700f),
            Direction = direction,
            Spread = spread,
            StartSize = new FloatRange(26f, 44f),
            Force = new Vector2(0f, -700f),
            Sprite = COIN,
            StartColor = new ColorRange(Color.White, Color.White),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(0.85f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
        });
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
