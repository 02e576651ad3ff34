using Frelvik.Game.Bonuses.Frenzy;
using Frelvik.Game.Bonuses.Frenzy3D;
using Frelvik.Game.Features.Frenzy;
using Frelvik.Game.Themes.FortuneFrenzy;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A small stand-in for the fortune-frenzy cabinet around the 3D wheel stage: an animator graph
/// on the triggers the wheels fire, whose clips raise the relay's three events where the bonus
/// listens for them, and a jackpot bar and money-catch camera. A finished respin leaves it in
/// "SmallWheelCameraCloseUp".
/// </summary>
public static class Frenzy3DCabinetFixture
{
    public const string IDLE = "Idle";
    public const string WHEEL_INTRO = "WheelIntro";
    public const string BIG_WHEEL = "BigWheel";
    public const string BIG_WHEEL_ZOOM = "BigWheelZoom";
    public const string CLOSE_UP = RedovadIradod3DBonusController.SMALL_WHEEL_CLOSE_UP_STATE;
    public const string MULTIPLIER = "BigWheelMultiplier";
    public const string MONEY_CATCH_INTRO = "MoneyCatchIntro";
    public const string MONEY_CATCH = "MoneyCatch";
    public const string REELS_RETURN = "WheelReelsReturn";

    public const float INTRO_SECONDS = 1f;
    public const float CATCH_INTRO_SECONDS = 0.8f;
    public const float RETURN_SECONDS = 0.6f;

    /// <summary>The cabinet: its animator and relay, the wheel stage under it with the bonus bound.</summary>
    public sealed record Cabinet(SceneObject Root, Animator Animator, RedovadIradodAnimationController Relay, RedovadIradod3DBonusController Bonus, SceneObject ProgressiveBar, SceneObject MoneyGrabCamera);

    /// <summary>Builds the cabinet under <paramref name="parent"/> with the registered wheel stage placed in it.</summary>
    public static Cabinet Build(Engine engine, SceneObject parent, Action<AnimatorLayer>? graph = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var root = new SceneObject("FrenzyCabinet", parent);
        var animator = root.Add(new Animator());
        (graph ?? BuildStates)(animator.AddLayer("Cabinet"));
        var relay = root.Add(new RedovadIradodAnimationController());
        var bar = new SceneObject("ProgressiveBar", root);
        new SceneObject("Counters", bar) { LocalPosition = new System.Numerics.Vector3(0f, 470f, 0f) };
        var camera = new SceneObject("MoneyGrabCamera", root);
        camera.SetActive(false);
        var anchor = new SceneObject("WheelStage", root);
        var stage = engine.Instantiate(engine.Templates.Get(FrenzyWheelStage3DTemplates.TEMPLATE)!, anchor);
        var bonus = stage.Get<RedovadIradod3DBonusController>()!;
        bonus.m_Animator = animator;
        bonus.m_AnimationsController = relay;
        bonus.m_ProgressiveBar = bar;
        bonus.m_MoneyGrabCamera = camera;
        return new Cabinet(root, animator, relay, bonus, bar, camera);
    }

    /// <summary>Registers the flat money catch as "MoneyCatch" under <paramref name="tag"/> unless a "MoneyCatch" template exists.</summary>
    public static void EnsureMoneyCatch(Engine engine, string tag)
    {
        ArgumentNullException.ThrowIfNull(engine);
        FrenzyBonusTemplates.Register(engine);
        if (engine.Templates.Get(RedovadIradod3DBonusController.MONEY_CATCH_TEMPLATE, tag) == null && engine.Templates.Get(RedovadIradod3DBonusController.MONEY_CATCH_TEMPLATE) == null)
        {
            engine.Templates.Register(RedovadIradod3DBonusController.MONEY_CATCH_TEMPLATE, () => new SceneObject("MoneyCatchStandIn").Add(new MoneyCatchStandIn()).Object, tag);
        }
    }

    /// <summary>The cabinet's graph: the reels, the wheel intro, the big wheel, the small wheel's close-up, the multiplier, the money catch and the way back.</summary>
    public static void BuildStates(AnimatorLayer layer) => BuildStates(layer, CLOSE_UP);

    /// <summary>The same graph with its small-wheel close-up under another name (a cabinet the bonus does not expect).</summary>
    public static void BuildStates(AnimatorLayer layer, string closeUpState)
    {
        ArgumentNullException.ThrowIfNull(layer);
        var intro = new AnimatorClip(WHEEL_INTRO, INTRO_SECONDS).AddEvent(INTRO_SECONDS, nameof(RedovadIradodAnimationController.onBonusWheelIntroFinished));
        var catchIntro = new AnimatorClip(MONEY_CATCH_INTRO, CATCH_INTRO_SECONDS).AddEvent(CATCH_INTRO_SECONDS, nameof(RedovadIradodAnimationController.onMoneyDispenserIntro));
        var back = new AnimatorClip(REELS_RETURN, RETURN_SECONDS).AddEvent(RETURN_SECONDS, nameof(RedovadIradodAnimationController.onBonusWheelReelsReturn));

        layer.AddState(IDLE, Loop(IDLE)).To(WHEEL_INTRO).When(AnimatorCondition.Trigger(WHEEL_INTRO));
        layer.AddState(WHEEL_INTRO, intro).To(BIG_WHEEL).AfterExitTime(1f);
        var big = layer.AddState(BIG_WHEEL, Loop(BIG_WHEEL));
        big.To(BIG_WHEEL_ZOOM).When(AnimatorCondition.Trigger(RedovadIradod3DWheelDisplayer.TRIGGER_ZOOM_IN_WHEEL));
        var zoom = layer.AddState(BIG_WHEEL_ZOOM, Loop(BIG_WHEEL_ZOOM));
        zoom.To(closeUpState).When(AnimatorCondition.Trigger(RedovadIradod3DWheelDisplayer.TRIGGER_CAMERA_CLOSE_UP));
        zoom.To(REELS_RETURN).When(AnimatorCondition.Trigger(RedovadIradod3DWheelDisplayer.TRIGGER_REELS_RETURN));
        var closeUp = layer.AddState(closeUpState, Loop(closeUpState));
        closeUp.To(MULTIPLIER).When(AnimatorCondition.Trigger(RedovadIradod3DWheelDisplayer.TRIGGER_TO_BIG_WHEEL_MULTIPLIER));
        closeUp.To(BIG_WHEEL).When(AnimatorCondition.Trigger(RedovadIradod3DWheelDisplayer.TRIGGER_FOCUS_ON_BIG_WHEEL));
        closeUp.To(MONEY_CATCH_INTRO).When(AnimatorCondition.Trigger(RedovadIradod3DBonusController.TRIGGER_MONEY_CATCH_INTRO));
        layer.AddState(MULTIPLIER, Loop(MULTIPLIER)).To(REELS_RETURN).When(AnimatorCondition.Trigger(RedovadIradod3DWheelDisplayer.TRIGGER_EXIT_BIG_WHEEL_MULTIPLIER));
        layer.AddState(MONEY_CATCH_INTRO, catchIntro).To(MONEY_CATCH).AfterExitTime(1f);
        layer.AddState(MONEY_CATCH, Loop(MONEY_CATCH)).To(REELS_RETURN).When(AnimatorCondition.Trigger(RedovadIradod3DWheelDisplayer.TRIGGER_REELS_RETURN));
        layer.AddState(REELS_RETURN, back).To(IDLE).AfterExitTime(1f);
        layer.DefaultState = IDLE;
    }

    private static AnimatorClip Loop(string name) => new(name, 2f, loop: true);
}

/// <summary>The flat money catch placed under this object as soon as it wakes in the scene: the stand-in "MoneyCatch".</summary>
public sealed class MoneyCatchStandIn : Component
{
    protected override void OnCreated()
    {
        if (Engine.Templates.Get(FrenzyBonusTemplates.MONEY_CATCH_TEMPLATE) is { } flat)
        {
            Engine.Instantiate(flat, Object);
        }
    }
}
