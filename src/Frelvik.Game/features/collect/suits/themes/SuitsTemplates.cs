using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Collect.Suits.Themes;

/// <summary>
/// The built-in suits look (under the bare names, for any machine with the feature, and under the
/// royal suits machine's tag): "SuitsSideExperienceAnimationController" with its royal win screen,
/// start button and the wheel window of gold-framed reward plaques, "SuitPrefab" (the four suit
/// badges) and the sounds they play, each an alias of a synthesized clip.
/// </summary>
public static partial class SuitsTemplates
{
    public const string ROYAL_TAG = "fv_royalsuits";
    public const string WHEEL_ITEM_TEMPLATE = "SuitsWheelItem";

    public const string SUIT_APPEAR_SOUND = "suits_suit_appear";
    public const string WON_ALL_SOUND = "suits_won_all";
    public const string WHEEL_SPINNING_SOUND = "suits_wheel_spinning";
    public const string WHEEL_BACKGROUND_SOUND = "suits_wheel_background";
    public const string WHEEL_STOPPED_SOUND = "suits_wheel_stopped";
    public const string REWARD_SOUND = "suits_reward";

    /// <summary>Where the four suits land on the win screen, in its own units.</summary>
    public static readonly Vector3[] WinScreenPlaces = [new(-255f, 160f, 0f), new(-85f, 160f, 0f), new(85f, 160f, 0f), new(255f, 160f, 0f)];

    private const int ScreenOrder = 700;

    private static readonly (string Name, string Clip)[] Sounds =
    [
        (SUIT_APPEAR_SOUND, SoundKeys.ChimeSmall),
        (WON_ALL_SOUND, SoundKeys.WinBig),
        (WHEEL_SPINNING_SOUND, SoundKeys.ReelSpinLoop),
        (WHEEL_BACKGROUND_SOUND, SoundKeys.CoinShower),
        (WHEEL_STOPPED_SOUND, SoundKeys.ButtonTap),
        (REWARD_SOUND, SoundKeys.ChimeBig),
    ];

    /// <summary>Registers the look; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var clips = ThemeSounds.Register(AudioService.Of(engine).Clips, Sounds);

        engine.Templates.Register(WHEEL_ITEM_TEMPLATE, BuildWheelItem);
        foreach (var tag in new[] { (string?)null, ROYAL_TAG })
        {
            engine.Templates.Register(SuitsSideExperienceDisplayer.SUITS_ANIMATION_CONTROLLER_PREFAB_NAME, () => BuildController(engine, clips), tag);
            engine.Templates.Register(ReelSuitsSideExperience.SUIT_PREFAB, BuildSuitPrefab, tag);
        }
    }

    /// <summary>The controller with its backdrop, win screen, start button and wheel.</summary>
    public static SceneObject BuildController(Engine engine, SoundLibrary clips)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(clips);
        var root = new SceneObject(SuitsSideExperienceDisplayer.SUITS_ANIMATION_CONTROLLER_PREFAB_NAME) { SortingOrder = ScreenOrder, LocalPosition = new Vector3(0f, 0f, -20f) };
        var backdrop = SceneArt.Shape(root, "BlackBackground", ShapeKind.Rectangle, new Vector2(6000f, 4000f), Color.Black, Vector3.Zero, ScreenOrder);
        backdrop.Tint = Color.Black.WithAlpha(0f);

        var screen = new SceneObject("WinScreen", root) { LocalPosition = new Vector3(0f, 10f, -2f), SortingOrder = ScreenOrder + 2 };
        WinScreenArt(screen, ScreenOrder + 2);
        var window = new SceneObject("WheelWindow", screen) { LocalPosition = new Vector3(0f, -57f, -1f), SortingOrder = ScreenOrder + 10 };
        window.LocalClip = ClipRect.Centred(new Vector2(0f, 7f), new Vector2(520f, 224f));
        var wheelObject = new SceneObject("Wheel", window) { SortingOrder = ScreenOrder + 12 };
        var wheel = wheelObject.Add(new SuitsSideExperienceWheelAnimation
        {
            m_wheelItemPrefab = engine.Templates.Get(WHEEL_ITEM_TEMPLATE),
            m_blackBackground = backdrop,
            m_wheelSpinningSound = Clip(clips, WHEEL_SPINNING_SOUND),
            m_backgroundSound = Clip(clips, WHEEL_BACKGROUND_SOUND),
            m_wheelStoppedSound = Clip(clips, WHEEL_STOPPED_SOUND),
            m_rewardSound = Clip(clips, REWARD_SOUND),
        });
        WindowFrame(screen, ScreenOrder + 30);

        var button = new SceneObject("StartButton", screen) { LocalPosition = new Vector3(0f, -282f, -3f), SortingOrder = ScreenOrder + 40 };
        SceneArt.Feathered(button, "Glow", ShapeKind.RoundedRectangle, new Vector2(300f, 118f), C("#fde68a").WithAlpha(0.55f), Vector3.Zero, ScreenOrder + 40, 28f).CornerRadius = 59f;
        SceneArt.Rounded(button, "Plate", new Vector2(260f, 84f), 42f, C("#4ade80"), C("#166534"), Vector3.Zero, ScreenOrder + 41);
        SceneArt.Outline(button, "Rim", ShapeKind.RoundedRectangle, new Vector2(260f, 84f), 5f, C("#facc15"), Vector3.Zero, ScreenOrder + 42, 42f);
        SceneArt.Shine(button, new Vector2(200f, 22f), new Vector3(0f, 22f, 0f), ScreenOrder + 43, 0.45f, 0f);
        var spin = SceneArt.Label(button, "Text", "SPIN!", 46f, Color.White, new Vector3(0f, -2f, 0f), ScreenOrder + 44);
        spin.OutlineWidth = 4f;
        spin.OutlineColor = C("#14532d");
        button.Add(new BoxCollider { Size = new Vector2(260f, 84f) });
        var start = button.Add(new UiButton());

        root.Add(new SuitsSideExperienceAnimationController
        {
            m_winScreen = screen,
            m_startWinAnimationBtn = start,
            m_wheelAnimation = wheel,
            m_suitsWinScreenPositions = [.. WinScreenPlaces],
            m_suitSymbolAppearSound = Clip(clips, SUIT_APPEAR_SOUND),
            m_wonAllSuitsSound = Clip(clips, WON_ALL_SOUND),
        });

        // The win screen waits unseen and small, as a spin's start leaves it, so the machine opens
        // without it over the reels; the full set's end fades it in and grows it.
        screen.LocalScale = new Vector3(SuitsSideExperienceAnimationController.WIN_SCREEN_START_SCALE, SuitsSideExperienceAnimationController.WIN_SCREEN_START_SCALE, 1f);
        HideAll(screen);
        return root;
    }

    // Every drawn part under the object transparent white: the fades bring the alpha back over the drawn colours.
    private static void HideAll(SceneObject node)
    {
        foreach (var drawn in node.Components.OfType<Renderable>())
        {
            drawn.Tint = Color.White.WithAlpha(0f);
        }

        foreach (var child in node.Children)
        {
            HideAll(child);
        }
    }

    /// <summary>One suit badge, 56 units across, with a face per suit (the reel part shows the one it needs).</summary>
    public static SceneObject BuildSuitPrefab()
    {
        var root = new SceneObject(ReelSuitsSideExperience.SUIT_PREFAB) { SortingOrder = 320 };
        foreach (var suit in Enum.GetValues<SuitsSideExperience.eSuitType>())
        {
            var face = new SceneObject(ReelSuitsSideExperience.SuitName(suit), root) { SortingOrder = 320 };
            SuitBadge(face, suit, 1f, 320);
            face.SetActive(false);
        }

        return root;
    }

    // A plaque of the wheel: a gold-framed ruby bar with the reward's text.
    private static SceneObject BuildWheelItem()
    {
        var root = new SceneObject(WHEEL_ITEM_TEMPLATE) { SortingOrder = ScreenOrder + 14 };
        SceneArt.Rounded(root, "Frame", new Vector2(470f, 68f), 16f, C("#fde68a"), C("#b45309"), Vector3.Zero, ScreenOrder + 14);
        SceneArt.Rounded(root, "Plate", new Vector2(456f, 56f), 12f, C("#9f1239"), C("#4c0519"), new Vector3(0f, 0f, -0.1f), ScreenOrder + 15);
        SceneArt.Shine(root, new Vector2(400f, 12f), new Vector3(0f, 16f, -0.2f), ScreenOrder + 16, 0.25f, 0f);
        var text = SceneArt.Label(root, "Text", "", 38f, Color.White, new Vector3(0f, -1f, -0.3f), ScreenOrder + 17);
        text.OutlineWidth = 3f;
        text.OutlineColor = C("#3b0764");
        return root;
    }

    private static SoundClip? Clip(SoundLibrary clips, string name) => ThemeSounds.Clip(clips, name);

    private static Color C(string hex) => SceneArt.Hex(hex);
}
