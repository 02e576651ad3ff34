using System.Globalization;
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.BoardGames.NimbrelWheel.Themes;

/// <summary>
/// The prize-wheel machine's built-in looks, drawn in code under its tag: the tall screen with the
/// golden prize wheel above the reels (a ring of free spins round a ring of frames, bulbs and a
/// jewelled pointer), the multiplier strip beside the reels, the burning frames, the joker panel
/// with its jester and flying jokers, the wheel-symbol and joker animations, and the number
/// sprites the strip and the wheel show. A magician's stage: royal purple, gold and fire.
/// </summary>
public static partial class NimbrelWheelTemplates
{
    public const string TAG = "fv_nimbrelwheel";

    /// <summary>The machine's sprites of its wheel symbol and its joker.</summary>
    public const string WHEEL_SPRITE = "nimbrelwheel_item_08";

    public const string JOKER_SPRITE = "nimbrelwheel_item_09";

    /// <summary>The atlas group of the number plates.</summary>
    public const string SPRITE_GROUP = "NimbrelWheelNumbers";

    /// <summary>Every number the strip and the rings show.</summary>
    public static readonly int[] Numbers = [2, 3, 4, 5, 10, 15, 20, 25, 40, 50];

    public const string CAMERA_SOUND = "nimbrel_camera_move";
    public const string WHEEL_MUSIC = "nimbrel_wheel_music";
    public const string FLY_SOUND = "nimbrel_multiplier_fly";
    public const string STRIP_STOP_SOUND = "nimbrel_strip_stop";
    public const string SYMBOL_SOUND = "nimbrel_wheel_symbol";
    public const string FRAME_STOP_SOUND = "nimbrel_frame_stop";
    public const string FIRE_SOUND = "nimbrel_fire_reveal";
    public const string JOKER_FRAME_SOUND = "nimbrel_joker_in_frame";
    public const string JOKER_FLY_SOUND = "nimbrel_joker_fly";
    public const string JOKER_BURST_SOUND = "nimbrel_joker_burst";
    public const string WHEEL_START_SOUND = "nimbrel_wheel_start";
    public const string WHEEL_STOP_SOUND = "nimbrel_wheel_stop";

    private const int Order = 55;

    private static readonly Color Gold = SceneArt.Hex("#ffd86b");
    private static readonly Color DeepGold = SceneArt.Hex("#a8650f");
    private static readonly Color Cream = SceneArt.Hex("#fff4d0");
    private static readonly Color Royal = SceneArt.Hex("#4a1466");
    private static readonly Color Night = SceneArt.Hex("#160524");
    private static readonly Color Flame = SceneArt.Hex("#ff7a1a");
    private static readonly Color Ember = SceneArt.Hex("#d7261e");

    private static readonly (string Name, string Clip)[] Sounds =
    [
        (CAMERA_SOUND, SoundKeys.CascadePuff),
        (WHEEL_MUSIC, SoundKeys.ReelSpinLoop),
        (FLY_SOUND, SoundKeys.ChimeSmall),
        (STRIP_STOP_SOUND, SoundKeys.UiClick),
        (SYMBOL_SOUND, SoundKeys.ChimeBig),
        (FRAME_STOP_SOUND, SoundKeys.CascadePuff),
        (FIRE_SOUND, SoundKeys.WinSmall),
        (JOKER_FRAME_SOUND, SoundKeys.ChimeSmall),
        (JOKER_FLY_SOUND, SoundKeys.ChimeSmall),
        (JOKER_BURST_SOUND, SoundKeys.Coin),
        (WHEEL_START_SOUND, SoundKeys.ReelSpinLoop),
        (WHEEL_STOP_SOUND, SoundKeys.WinBig),
    ];

    /// <summary>Registers the looks under <see cref="TAG"/>; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var clips = ThemeSounds.Register(AudioService.Of(engine).Clips, Sounds);
        engine.Templates.Register(NimbrelWheelSideExperienceDisplayer.TEMPLATE, () => Experience(engine, clips), TAG);
        engine.Templates.Register(NimbrelWheelSideExperienceDisplayer.WHEEL_ITEM + NimbrelWheelSideExperienceDisplayer.ANIMATION_SUFFIX, () => SymbolAnimation(NimbrelWheelSideExperienceDisplayer.WHEEL_ITEM, WHEEL_SPRITE, Gold), TAG);
        engine.Templates.Register(NimbrelWheelSideExperienceDisplayer.JOKER_ITEM + NimbrelWheelSideExperienceDisplayer.ANIMATION_SUFFIX, () => SymbolAnimation(NimbrelWheelSideExperienceDisplayer.JOKER_ITEM, JOKER_SPRITE, SceneArt.Hex("#e040fb")), TAG);
    }

    /// <summary>Bakes the gold number plates "2" … "50" once.</summary>
    public static void BakeNumbers(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        SpriteBakes.Bake(engine, SPRITE_GROUP, "NimbrelNumberBakes",
            Numbers.Select(n => (n.ToString(CultureInfo.InvariantCulture), new Vector2(140f, 140f), (Action<SceneObject>)(root => NumberPlate(root, n)))),
            "0123456789X");
    }

    // A number in bold gold with a dark outline over a soft glow: the strip's and the rings' labels.
    private static void NumberPlate(SceneObject root, int number)
    {
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(120f, 120f), Flame.WithAlpha(0.35f), Vector3.Zero, 0, 30f);
        var text = SceneArt.Glyph(root, "Number", number.ToString(CultureInfo.InvariantCulture), number >= 10 ? 84f : 100f, Gold, Vector3.Zero, 2);
        text.OutlineWidth = 6f;
        text.OutlineColor = Night;
    }

    // A symbol's win animation: the symbol's own sprite pulsing in a burst of light.
    private static SceneObject SymbolAnimation(string item, string sprite, Color glow)
    {
        var root = new SceneObject(item + NimbrelWheelSideExperienceDisplayer.ANIMATION_SUFFIX) { SortingOrder = Order + 30 };
        SceneArt.Feathered(root, "Halo", ShapeKind.Ellipse, new Vector2(230f, 230f), glow.WithAlpha(0.55f), Vector3.Zero, Order + 30, 60f);
        var view = root.Add(new SpriteView { Sprite = sprite, Size = new Vector2(160f, 160f) });
        var animation = root.Add(new SpriteAnimation { Target = view, PlayOnStart = false, DefaultClip = "win" });
        animation.Clips.Add(new SpriteClip("win", [.. Enumerable.Repeat(sprite, 8)], 12f, loop: true));
        root.Add(new Frelvik.Game.Presentation.Cascade.BurstFlash { seconds = 0.6f, fromScale = 0.8f, toScale = 1.15f, fromAlpha = 1f });
        SceneArt.Sparkles(root, "Sparkles", new Vector2(180f, 180f), glow, Order + 32);
        root.SetActive(false);
        return root;
    }

    private static SoundClip? Clip(SoundLibrary clips, string name) => ThemeSounds.Clip(clips, name);
}
