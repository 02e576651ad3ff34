using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Frenzy;

/// <summary>
/// The built-in fortune-frenzy cabinet "FrenzyMachine", drawn in code in layers around the reels:
/// a night sky as the stage's background, the prize tower with the GRAND, MAJOR, MINOR and MINI
/// counters on the left, the money-catch fan under its spotlight (additive glows) on the right.
/// Its animator plays "FrenzyMachineIntro" into "Idle" and the wheel bonus's states, whose clips
/// raise the cabinet's events; the reels' hit sound lands with the towers.
/// </summary>
public static partial class FrenzyMachineTemplates
{
    public const string HIT_SOUND = "frenzy_reels_hit";
    public const string WHEEL_INTRO_STATE = "WheelIntro";
    public const string BONUS_WHEEL_STATE = "BonusWheel";
    public const string MONEY_CATCH_INTRO_STATE = "MoneyCatchIntro";
    public const string MONEY_CATCH_STATE = "MoneyCatch";
    public const string REELS_RETURN_STATE = "WheelReelsReturn";

    /// <summary>The intro's length; "Idle" follows it.</summary>
    public const float INTRO_SECONDS = 2.4f;

    private const int Order = 6;
    private const float TowerX = 712f;
    private const float TowerY = 60f;
    private static readonly Vector2 TowerSize = new(420f, 600f);
    private static readonly Color Gold = SceneArt.Hex("#fcd34d");
    private static readonly Color DeepGold = SceneArt.Hex("#b45309");
    private static readonly Color Panel = SceneArt.Hex("#3b0764");
    private static readonly Color DeepPanel = SceneArt.Hex("#12021f");

    /// <summary>The four prizes top to bottom: name and plaque colours.</summary>
    private static readonly (string Name, Color Light, Color Dark)[] Prizes =
    [
        ("GRAND", SceneArt.Hex("#ef4444"), SceneArt.Hex("#7f1d1d")),
        ("MAJOR", SceneArt.Hex("#a855f7"), SceneArt.Hex("#4c1d95")),
        ("MINOR", SceneArt.Hex("#3b82f6"), SceneArt.Hex("#1e3a8a")),
        ("MINI", SceneArt.Hex("#22c55e"), SceneArt.Hex("#14532d")),
    ];

    /// <summary>Registers the cabinet and its hit sound; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);

        BuiltInSounds.Alias(library, HIT_SOUND, SoundKeys.ReelStop(SoundKeys.ReelCount));

        engine.Templates.Register(FrenzyProgressiveValuesSideExpDisplayer.TEMPLATE, () => Build(library));
    }

    private static SceneObject Build(SoundLibrary library)
    {
        var root = new SceneObject(FrenzyProgressiveValuesSideExpDisplayer.TEMPLATE);
        var sky = Sky(root);
        var cabinet = new SceneObject("Cabinet", root);
        var prizeTower = new SceneObject("PrizeTower", cabinet) { LocalPosition = new Vector3(-TowerX, TowerY, 0f) };
        var fanTower = new SceneObject("FanTower", cabinet) { LocalPosition = new Vector3(TowerX, TowerY, 0f) };
        var bulbs = new List<SceneObject>();
        var texts = PrizeTower(prizeTower, bulbs, out var plaques);
        var (blades, light) = FanTower(fanTower, bulbs);

        var animator = cabinet.Add(new Animator());
        BuildStates(animator);
        library.TryGet(HIT_SOUND, out var hit);
        var controller = cabinet.Add(new RedovadIradodAnimationController { m_ReelsHitSound = hit, m_SkyBoxMaterial = sky });
        cabinet.Add(new FrenzyCabinetRig
        {
            m_PrizeTower = prizeTower,
            m_FanTower = fanTower,
            m_PrizeTowerRest = prizeTower.LocalPosition,
            m_FanTowerRest = fanTower.LocalPosition,
            m_FanBlades = blades,
            m_Bulbs = [.. bulbs],
            m_Plaques = plaques,
            m_SpotLight = light,
        });
        root.Add(new FrenzyProgressiveValuesSideExpDisplayer
        {
            m_SceneAnimator = animator,
            m_RedovadIradodAnimationController = controller,
            m_MoneyCatchFanSpotLight = light,
            m_GrandJackpotText = texts[0],
            m_MajorJackpotText = texts[1],
            m_MinorJackpotText = texts[2],
            m_MiniJackpotText = texts[3],
        });
        return root;
    }

    // The cabinet's timeline: the intro into "Idle"; the wheel bonus's intro, wheel, money catch and
    // the way back to the reels, each raising its event where the bonus listens for it.
    private static void BuildStates(Animator animator)
    {
        var layer = animator.AddLayer("Cabinet");
        void Idle(SceneObject o, float t) => o.Get<FrenzyCabinetRig>()?.PoseIdle(t);
        var intro = new AnimatorClip(RedovadIradodAnimationController.INTRO_STATE, INTRO_SECONDS) { Sample = (o, t) => o.Get<FrenzyCabinetRig>()?.PoseIntro(t) };
        intro.AddEvent(0.75f, nameof(RedovadIradodAnimationController.PlayHitSound));
        intro.AddEvent(2f, nameof(RedovadIradodAnimationController.onMachineIntro));
        var idle = new AnimatorClip(RedovadIradodAnimationController.IDLE_STATE, 4f, loop: true) { Sample = Idle };
        var wheelIntro = new AnimatorClip(WHEEL_INTRO_STATE, 1f) { Sample = Idle }.AddEvent(1f, nameof(RedovadIradodAnimationController.onBonusWheelIntroFinished));
        var wheel = new AnimatorClip(BONUS_WHEEL_STATE, 4f, loop: true) { Sample = Idle };
        var catchIntro = new AnimatorClip(MONEY_CATCH_INTRO_STATE, 0.8f) { Sample = Idle }.AddEvent(0.8f, nameof(RedovadIradodAnimationController.onMoneyDispenserIntro));
        var moneyCatch = new AnimatorClip(MONEY_CATCH_STATE, 4f, loop: true) { Sample = Idle };
        var back = new AnimatorClip(REELS_RETURN_STATE, 0.6f) { Sample = Idle }.AddEvent(0.6f, nameof(RedovadIradodAnimationController.onBonusWheelReelsReturn));

        layer.AddState(RedovadIradodAnimationController.INTRO_STATE, intro).To(RedovadIradodAnimationController.IDLE_STATE).AfterExitTime(1f);
        layer.AddState(RedovadIradodAnimationController.IDLE_STATE, idle).To(WHEEL_INTRO_STATE).When(AnimatorCondition.Trigger(WHEEL_INTRO_STATE));
        layer.AddState(WHEEL_INTRO_STATE, wheelIntro).To(BONUS_WHEEL_STATE).AfterExitTime(1f);
        var onWheel = layer.AddState(BONUS_WHEEL_STATE, wheel);
        onWheel.To(MONEY_CATCH_INTRO_STATE).When(AnimatorCondition.Trigger(MONEY_CATCH_INTRO_STATE));
        onWheel.To(REELS_RETURN_STATE).When(AnimatorCondition.Trigger(REELS_RETURN_STATE));
        onWheel.To(REELS_RETURN_STATE).When(AnimatorCondition.Trigger("ExitBigWheelMultiplier"));
        layer.AddState(MONEY_CATCH_INTRO_STATE, catchIntro).To(MONEY_CATCH_STATE).AfterExitTime(1f);
        layer.AddState(MONEY_CATCH_STATE, moneyCatch).To(REELS_RETURN_STATE).When(AnimatorCondition.Trigger(REELS_RETURN_STATE));
        layer.AddState(REELS_RETURN_STATE, back).To(RedovadIradodAnimationController.IDLE_STATE).AfterExitTime(1f);
        layer.DefaultState = RedovadIradodAnimationController.IDLE_STATE;
    }
}
