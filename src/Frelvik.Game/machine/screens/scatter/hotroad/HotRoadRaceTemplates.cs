/*
 * Builds the object tree of the car-race bonus screen and registers it as a template under one
 * machine tag. Register prepares the sound library first, then stores a factory that captures it
 * and calls Race for a new tree. Race gathers the scenery, title and one car per lane under a
 * Content object, then adds the Screen that moves it and the selection component that receives the
 * cars, title animator, summary and sounds. Title names its animator states by constants of
 * HotRoadScatterSelectionScreen, so both sides share the same names.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Machines.Screens.Scatter.HotRoad;

/// <summary>
/// The built-in car race of the hot-road machine, "HotRoadScatterSelectionScreen" under its tag: a
/// desert highway at sunset with four hot rods on the start line under the title, each with its
/// won-spins badge, and the free-spins summary it opens. Drawn in code, as a real slot game's bonus
/// screen. Register on the loop thread at start-up.
/// </summary>
public static partial class HotRoadRaceTemplates
{
    public const string TAG = "fv_hotroad";

    public const string TITLE_IN_SOUND = "hotroad_title_in";
    public const string CAR_SELECTION_SOUND = "hotroad_car_selection";
    public const string BONUS_MUSIC = "hotroad_bonus_music";
    public const string ENGINE_SOUND = "hotroad_engine_loop";
    public const string WIN_SOUND = "hotroad_race_win";
    public const string CAR_SOUND = "hotroad_car_roar";

    /// <summary>How far a car drives off the line in its start.</summary>
    public const float DRIVE_DISTANCE = 2300f;

    /// <summary>
    /// Base sorting order of the root and the dim; the title's layers are offsets from it, so
    /// changing it shifts them together.
    /// </summary>
    private const int Order = 320;

    /// <summary>
    /// Pairs each sound name with the built-in clip behind it. Music and engine use the same clip
    /// under separate names, so either can be changed alone.
    /// </summary>
    private static readonly (string Name, string Clip)[] Sounds =
    [
        (TITLE_IN_SOUND, SoundKeys.ChimeBig),
        (CAR_SELECTION_SOUND, SoundKeys.UiClick),
        (BONUS_MUSIC, SoundKeys.ReelSpinLoop),
        (ENGINE_SOUND, SoundKeys.ReelSpinLoop),
        (WIN_SOUND, SoundKeys.WinBig),
        (CAR_SOUND, SoundKeys.CascadePuff),
    ];

    private static readonly Color Gold = SceneArt.Hex("#fcd34d");
    private static readonly Color DeepGold = SceneArt.Hex("#b45309");
    private static readonly Color Cream = SceneArt.Hex("#fff7d6");
    private static readonly Color Flame = SceneArt.Hex("#f97316");
    private static readonly Color Ember = SceneArt.Hex("#dc2626");
    private static readonly Color Asphalt = SceneArt.Hex("#27272a");

    /// <summary>The four hot rods' paint: cherry, electric blue, lime and royal purple.</summary>
    private static readonly (Color Light, Color Dark)[] Paints =
    [
        (SceneArt.Hex("#ef4444"), SceneArt.Hex("#7f1d1d")),
        (SceneArt.Hex("#38bdf8"), SceneArt.Hex("#0c4a6e")),
        (SceneArt.Hex("#a3e635"), SceneArt.Hex("#365314")),
        (SceneArt.Hex("#c084fc"), SceneArt.Hex("#4c1d95")),
    ];

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var clips = ThemeSounds.Register(AudioService.Of(engine).Clips, Sounds);
        engine.Templates.Register(HotRoadScatterSelectionScreen.TEMPLATE, () => Race(clips), TAG);
    }

    private static SceneObject Race(SoundLibrary clips)
    {
        var root = new SceneObject(HotRoadScatterSelectionScreen.TEMPLATE) { SortingOrder = Order };
        // Starts with zero alpha; the Screen below receives it as its fade layer, with a fade
        // amount of 0.85.
        var dim = SceneArt.Shape(root, "Dim", ShapeKind.Rectangle, new Vector2(3840f, 2160f), new Color(0f, 0f, 0f, 0f), Vector3.Zero, Order);
        root.Add(new BoxCollider { Size = new Vector2(3840f, 2160f) });
        // The Screen slides this object, so whatever must move in with the race belongs under it.
        // The dim hangs on the root instead and stays put.
        var content = new SceneObject("Content", root);
        Desert(content);
        var lanes = Highway(content);
        var title = Title(content);
        // Sized by the lanes, so car i stands on lane i and the number of cars follows what
        // Highway returns.
        var cars = new HotRoadRacingCar[lanes.Length];
        for (var i = 0; i < lanes.Length; i++)
        {
            cars[i] = Car(content, i, lanes[i], clips);
        }

        var summary = Summary(root);
        root.Add(new Screen
        {
            fadeLayer = dim,
            fadeAmount = 0.85f,
            fadeDuration = 0.3f,
            objectToAnimate = content,
            slidesIn = true,
            slideInMovement = new Vector3(0f, -1200f, 0f),
        });
        // Added after the parts exist, since it takes references to them; the cars are passed in
        // lane order.
        root.Add(new HotRoadScatterSelectionScreen
        {
            m_RacingCars = cars,
            m_TitleAnimator = title,
            m_SummaryScreenPrefab = summary,
            m_TitleInSoundEffect = ThemeSounds.Clip(clips, TITLE_IN_SOUND),
            m_CarSelectionSoundEffect = ThemeSounds.Clip(clips, CAR_SELECTION_SOUND),
            m_BonusSoundEffect = ThemeSounds.Clip(clips, BONUS_MUSIC),
            m_EngineSoundEffect = ThemeSounds.Clip(clips, ENGINE_SOUND),
            m_WinSoundEffect = ThemeSounds.Clip(clips, WIN_SOUND),
        });
        return root;
    }

    // The title "PICK YOUR HOT ROD!" that drops in and leaves upward once a car is picked.
    private static Animator Title(SceneObject content)
    {
        // Zero scale keeps the title unseen until its entrance state plays.
        var title = new SceneObject("Title", content) { LocalPosition = new Vector3(0f, 410f, -5f), LocalScale = Vector3.Zero, SortingOrder = Order + 40 };
        // The glow lies lowest, with the plate one order above and the text three above. It is 80
        // wider and 20 taller than the plate, so it shows around the rim.
        SceneArt.Feathered(title, "Glow", ShapeKind.RoundedRectangle, new Vector2(980f, 150f), Flame.WithAlpha(0.55f), Vector3.Zero, Order + 40, 40f).CornerRadius = 70f;
        SceneArt.Rimmed(title, new Vector2(900f, 130f), 60f, Gold, DeepGold, new Vector2(870f, 104f), 50f, SceneArt.Hex("#7c2d12"), SceneArt.Hex("#1c0a03"), Order + 41, "Plate");
        SceneArt.Glyph(title, "Text", "PICK YOUR HOT ROD!", 64f, Gold, Vector3.Zero, Order + 43);
        var animator = title.Add(new Animator());
        var layer = animator.AddLayer("Title");
        // Holds the scale at zero while this state loops, so the title stays hidden for as long as
        // nothing plays the entrance.
        layer.AddState("Hidden", new AnimatorClip("Hidden", 1f, loop: true) { Sample = (o, _) => o.LocalScale = Vector3.Zero });
        layer.AddState(HotRoadScatterSelectionScreen.TITLE_IN_STATE, new AnimatorClip(HotRoadScatterSelectionScreen.TITLE_IN_STATE, 0.6f)
        {
            Sample = (o, t) =>
            {
                // The divisor repeats the clip length above, so change both together; Min holds
                // the final pose if t runs past the end.
                var k = Math.Min(1f, t / 0.6f);
                // The sine bump speeds up the middle of the growth and vanishes at both ends. At t
                // = 0.3, k is 0.5 and s is 1.18, giving scale 0.59; at t = 0.6 the scale is 1,
                // with no overshoot.
                var s = 1f + (MathF.Sin(k * MathF.PI) * 0.18f);
                o.LocalScale = new Vector3(k * s, k * s, 1f);
            },
        });
        layer.AddState(HotRoadScatterSelectionScreen.TITLE_OUT_STATE, new AnimatorClip(HotRoadScatterSelectionScreen.TITLE_OUT_STATE, 0.5f)
        {
            Sample = (o, t) =>
            {
                var k = Math.Min(1f, t / 0.5f);
                // Shrinks from full size, which is where the entrance ends.
                o.LocalScale = new Vector3(1f - k, 1f - k, 1f);
                // The 410 and -5 repeat the title's starting position, so moving the title means
                // changing both places or it jumps on leaving. Halfway, at t = 0.25, it is at
                // height 490 and half size; it ends at 570 with zero scale.
                o.LocalPosition = new Vector3(0f, 410f + (k * 160f), -5f);
            },
        });
        layer.DefaultState = "Hidden";
        return animator;
    }
}
