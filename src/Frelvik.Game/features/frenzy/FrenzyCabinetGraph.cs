using Frelvik.Platform.Animation;

namespace Frelvik.Game.Features.Frenzy;

/// <summary>
/// The animator graph of the cabinet form of the fortune-frenzy machine, as one table: the
/// cabinet layer's states (clip length, the camera shot the clip moves to, the relay event it
/// raises and where), the fan layer's two states, and the transitions on the triggers the wheel
/// bonus fires. <see cref="Build"/> turns the table into the layers of an animator; the poses are
/// sampled by the <see cref="FrenzyCabinetShots"/> and <see cref="FrenzyCabinetRig"/> of the
/// animator's object.
/// </summary>
public static class FrenzyCabinetGraph
{
    public const string CABINET_LAYER = "Cabinet";
    public const string FAN_LAYER = "Fan";

    public const string WHEEL_INTRO = "WheelIntro";
    public const string ZOOM_IN_WHEEL = "ZoomInWheel";
    public const string CAMERA_CLOSE_UP = "CameraCloseUp";
    public const string FOCUS_ON_BIG_WHEEL = "FocusOnBigWheel";
    public const string SMALL_WHEEL_TO_BIG_WHEEL_MULTIPLIER = "SmallWheelToBigWheelMultiplier";
    public const string EXIT_BIG_WHEEL_MULTIPLIER = "ExitBigWheelMultiplier";
    public const string MONEY_CATCH_INTRO = "MoneyCatchIntro";
    public const string WHEEL_REELS_RETURN = "WheelReelsReturn";
    public const string FAN_ANIMATION = "FanAnimation";
    public const string FAN_STOP_ANIMATION = "FanStopAnimation";

    /// <summary>The cabinet states besides the intro and "Idle".</summary>
    public const string BIG_WHEEL_STATE = "BigWheelZoom";
    public const string SMALL_WHEEL_CLOSE_UP_STATE = "SmallWheelCameraCloseUp";
    public const string FOCUS_BIG_WHEEL_STATE = "FocusBigWheel";
    public const string MULTIPLIER_STATE = "SmallWheelToBigWheelMultiplier";
    public const string MONEY_CATCH_STATE = "MoneyCatchIntro";
    public const string REELS_RETURN_STATE = "WheelReelsReturn";
    public const string FAN_IDLE_STATE = "FanIdle";
    public const string FAN_SPIN_STATE = "FanSpin";

    /// <summary>One state of a layer: its clip's length, whether it loops, the camera shot it moves to (none: the camera is left alone), and the relay event it raises at <c>EventAt</c> seconds.</summary>
    public sealed record StateRow(string Layer, string State, float Seconds, bool Loop, FrenzyCabinetShot? Shot, string? Event = null, float EventAt = 0f);

    /// <summary>A transition: on a trigger, or (trigger null) when the clip has played once.</summary>
    public sealed record TransitionRow(string Layer, string From, string? Trigger, string To);

    public static readonly IReadOnlyList<StateRow> States =
    [
        new(CABINET_LAYER, RedovadIradodAnimationController.INTRO_STATE, FrenzyMachineTemplates.INTRO_SECONDS, false, null, nameof(RedovadIradodAnimationController.onMachineIntro), 2f),
        new(CABINET_LAYER, RedovadIradodAnimationController.IDLE_STATE, 4f, true, null),
        new(CABINET_LAYER, WHEEL_INTRO, 1.6f, false, FrenzyCabinetShot.WheelStage, nameof(RedovadIradodAnimationController.onBonusWheelIntroFinished), 1.6f),
        new(CABINET_LAYER, BIG_WHEEL_STATE, 1f, false, FrenzyCabinetShot.BigWheel),
        new(CABINET_LAYER, SMALL_WHEEL_CLOSE_UP_STATE, 1f, false, FrenzyCabinetShot.SmallWheel),
        new(CABINET_LAYER, FOCUS_BIG_WHEEL_STATE, 1f, false, FrenzyCabinetShot.WheelStage),
        new(CABINET_LAYER, MULTIPLIER_STATE, 1f, false, FrenzyCabinetShot.BigWheel),
        new(CABINET_LAYER, MONEY_CATCH_STATE, 1.4f, false, FrenzyCabinetShot.MoneyCatch, nameof(RedovadIradodAnimationController.onMoneyDispenserIntro), 1.4f),
        new(CABINET_LAYER, REELS_RETURN_STATE, 1.2f, false, FrenzyCabinetShot.Reels, nameof(RedovadIradodAnimationController.onBonusWheelReelsReturn), 1.2f),
        new(FAN_LAYER, FAN_IDLE_STATE, 1f, true, null),
        new(FAN_LAYER, FAN_SPIN_STATE, 1f, true, null),
    ];

    public static readonly IReadOnlyList<TransitionRow> Transitions =
    [
        new(CABINET_LAYER, RedovadIradodAnimationController.INTRO_STATE, null, RedovadIradodAnimationController.IDLE_STATE),
        new(CABINET_LAYER, RedovadIradodAnimationController.IDLE_STATE, WHEEL_INTRO, WHEEL_INTRO),
        new(CABINET_LAYER, WHEEL_INTRO, ZOOM_IN_WHEEL, BIG_WHEEL_STATE),
        new(CABINET_LAYER, BIG_WHEEL_STATE, CAMERA_CLOSE_UP, SMALL_WHEEL_CLOSE_UP_STATE),

        // A jackpot slice goes home from the big wheel.
        new(CABINET_LAYER, BIG_WHEEL_STATE, WHEEL_REELS_RETURN, REELS_RETURN_STATE),

        // A respin: back to the whole wheel, and the next record zooms in again.
        new(CABINET_LAYER, SMALL_WHEEL_CLOSE_UP_STATE, FOCUS_ON_BIG_WHEEL, FOCUS_BIG_WHEEL_STATE),
        new(CABINET_LAYER, FOCUS_BIG_WHEEL_STATE, ZOOM_IN_WHEEL, BIG_WHEEL_STATE),

        // A multiplied value: the small wheel's multiplier flies to the big wheel, then home.
        new(CABINET_LAYER, SMALL_WHEEL_CLOSE_UP_STATE, SMALL_WHEEL_TO_BIG_WHEEL_MULTIPLIER, MULTIPLIER_STATE),
        new(CABINET_LAYER, MULTIPLIER_STATE, EXIT_BIG_WHEEL_MULTIPLIER, REELS_RETURN_STATE),

        // The picks: down to the money catch, and home when it has ended.
        new(CABINET_LAYER, SMALL_WHEEL_CLOSE_UP_STATE, MONEY_CATCH_INTRO, MONEY_CATCH_STATE),
        new(CABINET_LAYER, MONEY_CATCH_STATE, WHEEL_REELS_RETURN, REELS_RETURN_STATE),

        // A bonus that ends early still finds its way back to the reels.
        new(CABINET_LAYER, WHEEL_INTRO, WHEEL_REELS_RETURN, REELS_RETURN_STATE),
        new(CABINET_LAYER, SMALL_WHEEL_CLOSE_UP_STATE, WHEEL_REELS_RETURN, REELS_RETURN_STATE),
        new(CABINET_LAYER, FOCUS_BIG_WHEEL_STATE, WHEEL_REELS_RETURN, REELS_RETURN_STATE),
        new(CABINET_LAYER, MULTIPLIER_STATE, WHEEL_REELS_RETURN, REELS_RETURN_STATE),
        new(CABINET_LAYER, REELS_RETURN_STATE, null, RedovadIradodAnimationController.IDLE_STATE),

        new(FAN_LAYER, FAN_IDLE_STATE, FAN_ANIMATION, FAN_SPIN_STATE),
        new(FAN_LAYER, FAN_SPIN_STATE, FAN_STOP_ANIMATION, FAN_IDLE_STATE),
    ];

    /// <summary>Adds the cabinet layer (first) and the fan layer to <paramref name="animator"/> from the tables.</summary>
    public static void Build(Animator animator)
    {
        ArgumentNullException.ThrowIfNull(animator);
        foreach (var name in new[] { CABINET_LAYER, FAN_LAYER })
        {
            var layer = animator.AddLayer(name);
            foreach (var row in States.Where(s => s.Layer == name))
            {
                var state = layer.AddState(row.State, Clip(row));
                foreach (var transition in Transitions.Where(t => t.Layer == name && t.From == row.State))
                {
                    var to = state.To(transition.To);
                    _ = transition.Trigger is { } trigger ? to.When(AnimatorCondition.Trigger(trigger)) : to.AfterExitTime(1f);
                }
            }
        }

        animator.Layers[0].DefaultState = RedovadIradodAnimationController.IDLE_STATE;
        animator.Layers[1].DefaultState = FAN_IDLE_STATE;
    }

    private static AnimatorClip Clip(StateRow row)
    {
        var clip = new AnimatorClip(row.State, row.Seconds, row.Loop) { Sample = Sampler(row) };
        if (row.Event is { } handler)
        {
            clip.AddEvent(row.EventAt, handler);
        }

        if (row.State == RedovadIradodAnimationController.INTRO_STATE)
        {
            clip.AddEvent(0.75f, nameof(RedovadIradodAnimationController.PlayHitSound));
        }

        return clip;
    }

    private static Action<Platform.Core.SceneObject, float> Sampler(StateRow row)
    {
        if (row.Layer == FAN_LAYER)
        {
            var spinning = row.State == FAN_SPIN_STATE;
            return (o, _) => o.Get<FrenzyCabinetShots>()?.PoseFan(spinning);
        }

        if (row.State == RedovadIradodAnimationController.INTRO_STATE)
        {
            return (o, t) => o.Get<FrenzyCabinetRig>()?.PoseIntro(t);
        }

        var seconds = row.Seconds;
        var shot = row.Shot;
        return (o, t) =>
        {
            // The bulbs and the light run on the game's clock, also while a one-shot clip holds its end.
            o.Get<FrenzyCabinetRig>()?.PoseIdle((float)o.Engine.Time.Time);
            if (shot is { } target)
            {
                o.Get<FrenzyCabinetShots>()?.PoseCamera(target, seconds > 0f ? t / seconds : 1f);
            }
        };
    }
}
