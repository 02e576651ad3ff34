using System.Numerics;
using Frelvik.Game.Bonuses.Frenzy3D;
using Frelvik.Game.Features.Frenzy;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Effects;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Themes.FortuneFrenzy;

/// <summary>
/// The fortune-frenzy cabinet's wheel stage "FrenzyWheelStage3D", drawn in code: the big wheel of
/// 16 slices at 22° steps with the needle, the small wheel of 5 slices under its lid, the spin
/// button with its sparkles and the captions, with the <see cref="RedovadIradod3DWheelDisplayer"/>
/// bound and the <see cref="RedovadIradod3DBonusController"/> on the root. Each wheel turns about
/// its own local y under a parent that holds the tilt (x = 90°), and its art lies on a face turned
/// back (x = −90°), so a turn shows as a turn in the screen's plane. The machine that places the
/// stage sets the controller's animator and animation relay (and its jackpot bar and money-catch camera).
/// </summary>
public static partial class FrenzyWheelStage3DTemplates
{
    public const string TEMPLATE = "FrenzyWheelStage3D";

    public const string SPIN_SOUND = "frenzy3d_wheel_music";
    public const string PRESS_SOUND = "frenzy3d_spin_press";
    public const string NEEDLE_SOUND = "frenzy3d_needle_tick";
    public const string LAND_SOUND = "frenzy3d_wheel_land";
    public const string JACKPOT_SOUND = "frenzy3d_jackpot_land";
    public const string REVEAL_SOUND = "frenzy3d_lid_open";
    public const string BELL_SOUND = "frenzy3d_picks_bell";
    public const string MULTIPLIER_SOUND = "frenzy3d_multiplier";

    /// <summary>The big wheel's slice step in degrees: 360 / 16 in whole degrees.</summary>
    public const int BIG_STEP = 360 / RedovadIradod3DWheelDisplayer.BIG_WHEEL_SLICES;

    /// <summary>The small wheel's slice step in degrees.</summary>
    public const int SMALL_STEP = 360 / RedovadIradod3DWheelDisplayer.SMALL_WHEEL_SLICES;

    public static readonly Vector3 BigWheelCentre = new(-330f, -40f, 0f);
    public static readonly Vector3 SmallWheelCentre = new(520f, 150f, 0f);

    private const int Order = 600;

    // Depth bands, far to near: the backdrop, the wheels' rims, the turning wheels, the hubs and
    // pointers, the on-screen elements, and the lid, which swings through depth as it flips.
    private const float BackdropZ = 6f;
    private const float RimZ = 4f;
    private const float WheelZ = 2f;
    private const float ScreenZ = -2f;
    private const float LidZ = -300f;
    private const float BigRadius = 400f;
    private const float SmallRadius = 215f;

    /// <summary>The slices' kinds in slice order, as the engine's default wheel lays them out; the art shows them.</summary>
    private static readonly string[] SliceKinds = ["MINI", "", "BONUS", "", "GRAND", "", "BONUS", "", "MAJOR", "", "BONUS", "", "MINOR", "", "BONUS", ""];

    /// <summary>Registers the stage and its sounds; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);
        RegisterSounds(library);
        engine.Templates.Register(TEMPLATE, () => Build(library));
    }

    /// <summary>
    /// Builds the stage under <paramref name="anchor"/> (a cabinet's "WheelStage", while its template
    /// is built) and binds its bonus to the cabinet's animator and relay found under <paramref name="cabinet"/>;
    /// none (logged) when the cabinet has no relay.
    /// </summary>
    public static RedovadIradod3DBonusController? PlaceIn(Engine engine, SceneObject cabinet, SceneObject anchor)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(cabinet);
        ArgumentNullException.ThrowIfNull(anchor);
        if (cabinet.GetInChildren<RedovadIradodAnimationController>(includeInactive: true) is not { } relay || relay.Object.Get<Animator>() is not { } animator)
        {
            engine.Log.Error($"{cabinet.Name}: no animation relay with an animator for the 3D wheels; the wheel stage is left out");
            return null;
        }

        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);
        RegisterSounds(library);
        var bonus = Build(library, new SceneObject(TEMPLATE, anchor) { SortingOrder = Order }).Get<RedovadIradod3DBonusController>()!;
        bonus.m_Animator = animator;
        bonus.m_AnimationsController = relay;
        return bonus;
    }

    private static SceneObject Build(SoundLibrary library) => Build(library, new SceneObject(TEMPLATE) { SortingOrder = Order });

    private static SceneObject Build(SoundLibrary library, SceneObject root)
    {
        var displayerObject = new SceneObject("Wheels", root) { SortingOrder = Order };
        var displayer = new RedovadIradod3DWheelDisplayer
        {
            curve = TurnCurve(),
            SmallWheelMultMat = SliceMaterial("SmallWheelMultMat", "#f59e0b"),
            SmallWheelRespinMat = SliceMaterial("SmallWheelRespinMat", "#22d3ee"),
            SmallWheelBonusMat = SliceMaterial("SmallWheelBonusMat", "#4ade80"),
            SmallWheelOneHundredPicksMaterial = SliceMaterial("SmallWheelOneHundredPicksMaterial", "#f472b6"),
        };

        Stage(new SceneObject("Backdrop", root) { SortingOrder = Order, LocalPosition = new Vector3(0f, 0f, BackdropZ) });
        var effects = new SceneObject("Effects", root);
        effects.SetActive(false);
        displayer.onLandParticleEffect = Burst(effects, "OnLandBurst", 60, 520f, "#fde047").Object;
        displayer.onLandSmallParticleEffect = Burst(effects, "OnLandSmallBurst", 36, 340f, "#67e8f9").Object;
        displayer.m_MultiplierAddParticleTemplate = Burst(effects, "MultiplierAddBurst", 44, 420f, "#f0abfc").Object;

        BigWheel(displayerObject, displayer);
        SmallWheel(displayerObject, displayer);
        WheelScreen(displayerObject, displayer);
        Sounds(library, displayer);
        displayerObject.Add(displayer);

        root.Add(new Screen());
        root.Add(new RedovadIradod3DBonusController { m_WheelDisplayer = displayer });
        return root;
    }

    // Fast away, a long slow settle: the turn's progress over normalised time.
    private static AnimationCurve TurnCurve() =>
        new([new CurveKey(0f, 0f), new CurveKey(0.12f, 0.22f), new CurveKey(0.45f, 0.74f), new CurveKey(0.75f, 0.95f), new CurveKey(1f, 1f)]);

    private static Material SliceMaterial(string name, string hex)
    {
        var material = new Material(name);
        material.SetColor(Material.ColorProperty, SceneArt.Hex(hex));
        return material;
    }

    private static void Stage(SceneObject root)
    {
        SceneArt.Rounded(root, "StagePanel", new Vector2(1880f, 1040f), 70f, SceneArt.Hex("#4c1d95"), SceneArt.Hex("#12021f"), Vector3.Zero, Order);
        SceneArt.Outline(root, "StageRim", ShapeKind.RoundedRectangle, new Vector2(1880f, 1040f), 14f, SceneArt.Hex("#fcd34d"), Vector3.Zero, Order + 1, 70f);
        SceneArt.Feathered(root, "StageGlow", ShapeKind.Ellipse, new Vector2(1500f, 900f), SceneArt.Hex("#f0abfc").WithAlpha(0.14f), new Vector3(0f, -30f, 0f), Order + 1, 300f);
        for (var i = 0; i < 14; i++)
        {
            var ray = SceneArt.Shape(root, "Ray" + i, ShapeKind.Rectangle, new Vector2(1600f, 60f), SceneArt.Hex("#fde68a").WithAlpha(0.045f), BigWheelCentre, Order + 1);
            ray.Object.LocalEulerAngles = new Vector3(0f, 0f, i * (180f / 14f));
        }

        for (var i = 0; i < 24; i++)
        {
            var x = -880f + (i * 76.5f);
            Bulb(root, "BulbTop" + i, new Vector3(x, 500f, 0f), i);
            Bulb(root, "BulbLow" + i, new Vector3(x, -500f, 0f), i + 1);
        }

        var title = new Vector3(SmallWheelCentre.X, -150f, 0f);
        SceneArt.Rounded(root, "TitleRim", new Vector2(600f, 96f), 40f, SceneArt.Hex("#fff6c8"), SceneArt.Hex("#9a5a06"), title, Order + 40);
        SceneArt.Rounded(root, "TitlePlate", new Vector2(580f, 76f), 34f, SceneArt.Hex("#c026d3"), SceneArt.Hex("#581c87"), title, Order + 41);
        SceneArt.Shine(root, new Vector2(520f, 14f), title + new Vector3(0f, 24f, 0f), Order + 42, 0.45f, 0f);
        SceneArt.Glyph(root, "Title", "FORTUNE FRENZY", 54f, SceneArt.Hex("#fde047"), title + new Vector3(0f, -4f, 0f), Order + 43);
    }

    private static void Bulb(SceneObject parent, string name, Vector3 at, int index)
    {
        var bulb = SceneArt.Ball(parent, name, new Vector2(22f, 22f), SceneArt.Hex("#fffbeb"), SceneArt.Hex("#f59e0b"), at, Order + 2);
        var glow = SceneArt.Feathered(bulb.Object, "Glow", ShapeKind.Ellipse, new Vector2(54f, 54f), SceneArt.Hex("#fde047").WithAlpha(0.5f), Vector3.Zero, Order + 2, 20f);
        new Tween(glow, 0.6f) { Delay = (index % 2) * 0.6f, Iterations = Motion.Endless, LoopMode = LoopMode.PingPong }.Add(ColorProperty.Fade(0.05f)).Play();
    }

    /// <summary>A parent holding the tilt, the wheel turning about its local y under it, and the face its art lies on.</summary>
    private static (SceneObject Wheel, SceneObject Face) Turning(SceneObject parent, string name, Vector3 at, int order)
    {
        var tilt = new SceneObject(name + "Tilt", parent) { SortingOrder = order, LocalPosition = at + new Vector3(0f, 0f, WheelZ), LocalEulerAngles = new Vector3(90f, 0f, 0f) };
        var wheel = new SceneObject(name, tilt) { SortingOrder = order };
        var face = new SceneObject(name + "Face", wheel) { SortingOrder = order, LocalEulerAngles = new Vector3(-90f, 0f, 0f) };
        return (wheel, face);
    }

    private static ParticleSystem Burst(SceneObject parent, string name, int count, float speed, string hex, bool selfDestroy = true)
    {
        var holder = new SceneObject(name, parent) { SortingOrder = Order + 90 };
        if (selfDestroy)
        {
            holder.Add(new TimedObjectDestroyScript { secondsToStayAlive = 2.5f });
        }

        return holder.Add(new ParticleSystem
        {
            Looping = false,
            PlayOnStart = true,
            EmissionRate = 0f,
            BurstOnPlay = count,
            MaxParticles = count + 10,
            Lifetime = new FloatRange(0.5f, 1.2f),
            StartSpeed = new FloatRange(speed * 0.35f, speed),
            StartSize = new FloatRange(12f, 30f),
            StartColor = new ColorRange(SceneArt.Hex(hex), Color.White),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
        });
    }
}
