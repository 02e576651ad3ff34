/*
 * Runs the diver as a small state machine on top of tweens. Initialize must come first: it sets
 * the surface, the starting place, the full tank and the callbacks. After that each Step picks an
 * action from position, air and pointer, updates the tank, and turns the action into a clip,
 * bubbles, a facing and a swim tween. The tweens move the object between steps, and the next Step
 * reads the position they reached. Trigger contacts bypass this cycle and go straight to the
 * callbacks.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.Diving;

/// <summary>
/// The diver: swims at a constant speed to the point last pressed (inside the side margins and
/// between the lowest depth and just above the surface), breathes from a 15-second tank under water
/// that refills in 0.2 s above it, and when the tank runs dry rises tilted at its top speed,
/// ignoring presses until it is up. Main thread only.
/// </summary>
public sealed class Diver : DivingEntity, ITriggerHandler2D, ITriggerExitHandler2D
{
    public const float MAX_OXYGEN_TANK_AMOUNT = 1f;
    public const float MIN_OXYGEN_TANK_AMOUNT = 0f;
    public const float OXYGEN_FILLING_DURATION = 0.2f;
    public const float OXYGEN_DURATION_UNDERWATER = 15f;
    public const string IDLE_OVERWATER_ANIMATION_NAME = "idle_overwater";
    public const string IDLE_UNDERWATER_ANIMATION_NAME = "idle_underwater";
    public const string SWIM_ANIMATION_NAME = "swim";
    public const float DEFAULT_SCREEN_OFFSET = 180f;
    public const float DEFAULT_Z_POSITION_RELATED_TO_WORDSPACE = -31f;
    public const float ADDITIONAL_POSITION_Y_OFFSET = 1f;

    /// <summary>
    /// The order matters: IsMovingState counts each value from MoveUnderWater up as moving, so the
    /// idle actions and NeedGoOverWater must stay below it.
    /// </summary>
    public enum eActionType
    {
        NeedGoOverWater = 0,
        IdleUnderWater = 1,
        IdleOverWater = 2,
        MoveUnderWater = 3,
        MoveOverWater = 4,
        MoveUnderWaterRight = 5,
        MoveUnderWaterLeft = 6,
        MoveOverWaterLeft = 7,
        MoveOverWaterRight = 8,
    }

    /// <summary>
    /// Turn and swim tweens started by Start; diverProcess destroys them before it starts new ones,
    /// so two tweens never pull the diver different ways.
    /// </summary>
    private readonly List<Motion> running = [];
    /// <summary>
    /// Handle of the looping bubbles sound, kept because stopping the loop needs it; null while no
    /// loop is held.
    /// </summary>
    private SoundSource? m_BubblesSoundSource;

    public Diver() => m_Type = eDivingEntityType.Diver;

    public string m_BubblesSoundEffect { get; set; } = string.Empty;

    public string m_BreathSoundEffect { get; set; } = string.Empty;

    public Vector3 m_DiverStartPosition { get; private set; }

    public float m_DefaultSpeed { get; set; } = 100f;

    public float m_MaxSpeed { get; set; } = 200f;

    /// <summary>
    /// Speed of the current swim, 0 when idle; setAction reads 0 as being at rest.
    /// </summary>
    public float m_Speed { get; private set; }

    public eDivingEntityMoveDirection m_MoveDirection { get; private set; }

    public eActionType m_Action { get; private set; }

    /// <summary>
    /// The action before the last assignment in setAction. While a swim goes on, neither this nor
    /// m_Action is reassigned, so the two differ until the diver arrives.
    /// </summary>
    public eActionType m_PrevAction { get; private set; }

    public Vector3 m_Destination { get; private set; }

    public SceneObject? m_OxygenBubblesEffect { get; set; }

    /// <summary>The sprite animator on the diver's object (or its children), taken when the diver is created.</summary>
    public SpriteAnimation? m_DiverAnimator { get; private set; }

    public SceneObject? m_HorizonPosition { get; private set; }

    public SceneObject? m_MinUnderwaterPosition { get; private set; }

    /// <summary>
    /// The highest point the diver may swim to, 1 unit above the surface, so that arriving there
    /// clearly counts as over water.
    /// </summary>
    public Vector3 m_MaxOverwaterPosition { get; private set; }

    public Action<DivingEntity, DivingEntity>? m_OnCollisionEnter { get; private set; }

    public Action<DivingEntity, DivingEntity>? m_OnCollisionExit { get; private set; }

    public Action? m_OnOxygenEmpty { get; private set; }

    public bool m_OxygenBubblesEffectIsPlaying { get; private set; }

    /// <summary>
    /// Latch that limits m_OnOxygenEmpty to one call per emptying of the tank.
    /// </summary>
    public bool m_IsOxygenChangedToEmpty { get; private set; }

    public bool m_IsUnderWater { get; private set; }

    public float m_OxygenAmount { get; private set; } = MAX_OXYGEN_TANK_AMOUNT;

    public float OxygenTankAmount => m_OxygenAmount;

    /// <summary>The clip last asked of the diver's animator.</summary>
    public string CurrentClip { get; private set; } = string.Empty;

    public static bool IsUnderWaterState(eActionType action) => action is eActionType.NeedGoOverWater or eActionType.IdleUnderWater
        or eActionType.MoveUnderWater or eActionType.MoveUnderWaterRight or eActionType.MoveUnderWaterLeft;

    /// <summary>
    /// NeedGoOverWater is left out although the diver rises in it: its tween is started once and
    /// left to run, while the actions counted here are restarted on each Step.
    /// </summary>
    public static bool IsMovingState(eActionType action) => action >= eActionType.MoveUnderWater;

    /// <summary>The action a fresh press towards <paramref name="destinationX"/> starts.</summary>
    public static eActionType ActionForPress(float diverX, float destinationX, bool underWater)
    {
        if (destinationX > diverX)
        {
            return underWater ? eActionType.MoveUnderWaterRight : eActionType.MoveOverWaterRight;
        }

        if (destinationX < diverX)
        {
            return underWater ? eActionType.MoveUnderWaterLeft : eActionType.MoveOverWaterLeft;
        }

        return underWater ? eActionType.IdleUnderWater : eActionType.IdleOverWater;
    }

    /// <summary>The tank after <paramref name="seconds"/>: drains over 15 s under water, fills in 0.2 s above.</summary>
    public static float NextOxygen(float oxygen, float seconds, bool underWater)
    {
        // Rates per second: -1/15 under water and 1/0.2 = 5 above. From 0.5, three seconds under
        // water leave 0.3, while 0.1 s in the air fills the tank to 1. The clamp stops an
        // overshoot at exactly 0 or 1.
        var rate = underWater ? -MAX_OXYGEN_TANK_AMOUNT / OXYGEN_DURATION_UNDERWATER : MAX_OXYGEN_TANK_AMOUNT / OXYGEN_FILLING_DURATION;
        return Math.Clamp(oxygen + (seconds * rate), MIN_OXYGEN_TANK_AMOUNT, MAX_OXYGEN_TANK_AMOUNT);
    }

    /// <summary>A press's screen x kept off the side margins.</summary>
    public static float ClampPressX(float screenX, int screenWidth) =>
        Math.Clamp(screenX, DEFAULT_SCREEN_OFFSET, Math.Max(DEFAULT_SCREEN_OFFSET, screenWidth - DEFAULT_SCREEN_OFFSET));

    /// <summary>
    /// The Euler angles a facing turns to from <paramref name="current"/>, each turned angle taken the
    /// short way round (a body may hand the angle back as 330 for −30; a tween to −30 would spin it).
    /// </summary>
    public static Vector3 FacingAngles(Vector3 current, eDivingEntityMoveDirection direction) => direction switch
    {
        eDivingEntityMoveDirection.Top => current with { Z = Nearest(current.Z, -30f) },
        eDivingEntityMoveDirection.Left => current with { Y = Nearest(current.Y, 0f), Z = Nearest(current.Z, 0f) },
        eDivingEntityMoveDirection.Right => current with { Y = Nearest(current.Y, 180f), Z = Nearest(current.Z, 0f) },
        _ => current with { Z = Nearest(current.Z, 0f) },
    };

    /// <summary>
    /// Returns an angle equivalent to the target but at most half a turn from the start. From 350
    /// to 0 the difference is -350, which becomes +10, so the result is 360 and the turn takes 10
    /// degrees. The remainder keeps the sign of the difference, hence a correction for each side.
    /// </summary>
    private static float Nearest(float from, float to)
    {
        var delta = (to - from) % 360f;
        if (delta > 180f)
        {
            delta -= 360f;
        }
        else if (delta < -180f)
        {
            delta += 360f;
        }

        return from + delta;
    }

    protected override void OnCreated() => m_DiverAnimator = Object.Get<SpriteAnimation>() ?? Object.GetInChildren<SpriteAnimation>(includeInactive: true);

    /// <summary>
    /// The depth the diver swims at: the scene's own depth (its surface marker's) when it has one, so
    /// the diver draws inside the screen it belongs to (screens are layered by depth, and a fixed
    /// world depth would put it behind its own sea); <see cref="DEFAULT_Z_POSITION_RELATED_TO_WORDSPACE"/> without.
    /// </summary>
    public static float StartDepth(SceneObject? horizonPosition) => horizonPosition?.Position.Z ?? DEFAULT_Z_POSITION_RELATED_TO_WORDSPACE;

    public void Initialize(
        SceneObject? horizonPosition,
        SceneObject? minUnderWaterPosition,
        Action? onOxygenEmpty,
        Action<DivingEntity, DivingEntity>? onCollisionEnter,
        Action<DivingEntity, DivingEntity>? onCollisionExit)
    {
        // Initialize hides the object and does not show it again; that is left to the caller.
        Object.SetActive(false);
        m_IsOxygenChangedToEmpty = false;
        m_HorizonPosition = horizonPosition;
        m_MinUnderwaterPosition = minUnderWaterPosition;
        // Without a surface marker, the place where the diver stands now serves as the surface.
        var surface = horizonPosition?.Position ?? Object.Position;
        m_MaxOverwaterPosition = surface + new Vector3(0f, ADDITIONAL_POSITION_Y_OFFSET, 0f);
        m_OxygenAmount = MAX_OXYGEN_TANK_AMOUNT;
        // Handlers are added to those already held, so one passed in two calls of Initialize runs
        // twice per event.
        m_OnOxygenEmpty += onOxygenEmpty;
        m_OnCollisionEnter += onCollisionEnter;
        m_OnCollisionExit += onCollisionExit;
        m_DiverStartPosition = new Vector3(surface.X, surface.Y, StartDepth(horizonPosition));
        Object.Position = m_DiverStartPosition;
        m_Destination = m_DiverStartPosition;
        m_MoveDirection = eDivingEntityMoveDirection.Left;
        m_Action = eActionType.IdleOverWater;
        m_PrevAction = eActionType.IdleUnderWater;
    }

    /// <summary>One frame of the diver while the game plays: action, oxygen, then motion.</summary>
    public void Step(float seconds)
    {
        // The order matters: setAction refreshes m_IsUnderWater, which stepOxygen uses to drain or
        // fill, and chooses the action that diverProcess carries out. A tank that runs dry in
        // stepOxygen therefore changes the action only on the next Step.
        setAction();
        stepOxygen(seconds);
        diverProcess();
    }

    /// <summary>Reports a touch with another entity to the game (trigger enter).</summary>
    public void ContactEnter(DivingEntity other) => m_OnCollisionEnter?.Invoke(this, other);

    /// <summary>Reports the end of a touch with another entity to the game (trigger exit).</summary>
    public void ContactExit(DivingEntity other) => m_OnCollisionExit?.Invoke(this, other);

    /// <summary>The diver's trigger volume met another entity's volume.</summary>
    public void OnTriggerEnter2D(Collision2D overlap)
    {
        // Volumes whose object carries no DivingEntity are ignored.
        if (overlap.Other.Get<DivingEntity>() is { } other)
        {
            ContactEnter(other);
        }
    }

    /// <summary>The diver's trigger volume left another entity's volume.</summary>
    public void OnTriggerExit2D(Collision2D overlap)
    {
        if (overlap.Other.Get<DivingEntity>() is { } other)
        {
            ContactExit(other);
        }
    }

    public void StopMotions()
    {
        foreach (var motion in running)
        {
            motion.Destroy();
        }

        running.Clear();
    }

    /// <summary>
    /// Read from the marker on each use, so a moving surface is followed. Without a marker it is
    /// recovered by taking the 1-unit offset back off m_MaxOverwaterPosition.
    /// </summary>
    private float SurfaceY => m_HorizonPosition?.Position.Y ?? m_MaxOverwaterPosition.Y - ADDITIONAL_POSITION_Y_OFFSET;

    private void setAction()
    {
        var at = Object.Position;
        // Strictly below: a diver exactly at the surface, as after Initialize, is over water and
        // does not use up air.
        m_IsUnderWater = at.Y < SurfaceY;
        // An empty tank overrides the rest: the target is straight up, and the return skips the
        // pointer check, so presses have no effect. From the second such frame both actions are
        // NeedGoOverWater, and diverProcess then lets the rise tween run on.
        if (m_OxygenAmount <= MIN_OXYGEN_TANK_AMOUNT)
        {
            m_Destination = new Vector3(at.X, m_MaxOverwaterPosition.Y, at.Z);
            m_PrevAction = m_Action;
            m_Action = eActionType.NeedGoOverWater;
            return;
        }

        if (Engine.Input.WasPointerPressed)
        {
            var screen = Engine.Input.PointerPosition;
            // The margin is applied in screen pixels, before the conversion to world space.
            var world = Engine.ScreenToWorld(screen with { X = ClampPressX(screen.X, Engine.Screen.Width) });
            var low = m_MinUnderwaterPosition?.Position.Y ?? float.MinValue;
            var high = m_MaxOverwaterPosition.Y;
            // Math.Clamp throws when its minimum exceeds its maximum, so the lower bound is held
            // at or below the upper one even if the depth marker sits above the surface.
            m_Destination = new Vector3(world.X, Math.Clamp(world.Y, Math.Min(low, high), high), at.Z);
            m_PrevAction = m_Action;
            m_Action = ActionForPress(at.X, m_Destination.X, m_IsUnderWater);
            // Skips the arrival check below: at rest m_Speed is still 0 until move sets it, so the
            // fresh press would be turned back to idle at once.
            return;
        }

        // Idle is chosen on arrival or at rest. It is assigned again on each idle frame, so after
        // the first one both actions match and diverProcess has nothing to do.
        if (Tools.IsVectorsValuesEquals(at, m_Destination) || m_Speed <= 0f)
        {
            m_PrevAction = m_Action;
            m_Action = m_IsUnderWater ? eActionType.IdleUnderWater : eActionType.IdleOverWater;
        }
    }

    private void stepOxygen(float seconds)
    {
        m_OxygenAmount = NextOxygen(m_OxygenAmount, seconds, m_IsUnderWater);
        if (Tools.Approximately(m_OxygenAmount, MIN_OXYGEN_TANK_AMOUNT))
        {
            // The tank stays at 0 for as long as the rise takes; the latch keeps the callback from
            // firing on each of those frames.
            if (!m_IsOxygenChangedToEmpty)
            {
                m_IsOxygenChangedToEmpty = true;
                m_OnOxygenEmpty?.Invoke();
            }
        }
        else
        {
            // Any air in the tank rearms the callback for the next emptying.
            m_IsOxygenChangedToEmpty = false;
        }
    }

    private void diverProcess()
    {
        // An unchanged idle or rise needs no new tweens. Swimming passes on each Step, so its
        // tweens are rebuilt from the current position towards the destination.
        if (m_Action == m_PrevAction && !IsMovingState(m_Action))
        {
            return;
        }

        StopMotions();
        // The breath is heard on the change from an under-water action to an over-water one,
        // including the end of a forced rise.
        if (IsUnderWaterState(m_PrevAction) && !IsUnderWaterState(m_Action))
        {
            SoundManager.instance?.playEffect(m_BreathSoundEffect);
        }

        switch (m_Action)
        {
            case eActionType.NeedGoOverWater:
                // Null leaves the bubbles as they were when the air ran out.
                Play(SWIM_ANIMATION_NAME, bubbles: null, eDivingEntityMoveDirection.Top, m_MaxSpeed);
                break;
            case eActionType.IdleUnderWater:
                Play(IDLE_UNDERWATER_ANIMATION_NAME, bubbles: true, eDivingEntityMoveDirection.Default, speed: null);
                break;
            case eActionType.IdleOverWater:
                Play(IDLE_OVERWATER_ANIMATION_NAME, bubbles: false, eDivingEntityMoveDirection.Default, speed: null);
                break;
            case eActionType.MoveUnderWater:
                Play(SWIM_ANIMATION_NAME, bubbles: true, facing: null, m_DefaultSpeed);
                break;
            case eActionType.MoveOverWater:
                Play(SWIM_ANIMATION_NAME, bubbles: false, facing: null, m_DefaultSpeed);
                break;
            case eActionType.MoveUnderWaterRight:
                Play(SWIM_ANIMATION_NAME, bubbles: true, eDivingEntityMoveDirection.Right, m_DefaultSpeed);
                break;
            case eActionType.MoveUnderWaterLeft:
                Play(SWIM_ANIMATION_NAME, bubbles: true, eDivingEntityMoveDirection.Left, m_DefaultSpeed);
                break;
            case eActionType.MoveOverWaterLeft:
                Play(SWIM_ANIMATION_NAME, bubbles: false, eDivingEntityMoveDirection.Left, m_DefaultSpeed);
                break;
            case eActionType.MoveOverWaterRight:
                Play(SWIM_ANIMATION_NAME, bubbles: false, eDivingEntityMoveDirection.Right, m_DefaultSpeed);
                break;
        }
    }

    /// <summary>
    /// A null argument means no change for bubbles and facing, but for speed it means stop. The
    /// Default facing is not null: it levels the tilt while keeping the left or right turn.
    /// </summary>
    private void Play(string clip, bool? bubbles, eDivingEntityMoveDirection? facing, float? speed)
    {
        CurrentClip = clip;
        // Swimming comes through here on each Step, so a clip that is already current is not
        // started again. A clip the animator lacks is skipped, though CurrentClip still records
        // the request.
        if (m_DiverAnimator?.FindClip(clip) is not null && m_DiverAnimator.CurrentClip?.Name != clip)
        {
            m_DiverAnimator.Play(clip);
        }

        if (bubbles is { } on)
        {
            updateOxygenBubblesEffect(on);
        }

        if (facing is { } direction)
        {
            updateDirection(direction);
        }

        if (speed is { } s)
        {
            move(s);
        }
        else
        {
            m_Speed = 0f;
        }
    }

    private void updateDirection(eDivingEntityMoveDirection direction)
    {
        m_MoveDirection = direction;
        Start(new Tween(Object, SWAP_DIRECTION_DURATION).Add(new RotationProperty(FacingAngles(Object.LocalEulerAngles, direction))));
    }

    private void move(float speed)
    {
        m_Speed = speed;
        // Keeps a speed of about zero out of the division below.
        if (MathF.Abs(speed) < 1e-6f)
        {
            return;
        }

        // Time is distance over speed: 250 units at 100 take 2.5 s. Measuring from the current
        // position keeps the speed constant however often the tween is rebuilt; at the destination
        // the time is 0 and no tween is started.
        var duration = Vector3.Distance(Object.Position, m_Destination) / speed;
        if (duration > 0f)
        {
            Start(new Tween(Object, duration).Add(new PositionProperty(m_Destination)));
        }
    }

    private void updateOxygenBubblesEffect(bool on)
    {
        // The same state is asked for on each swimming Step; without this check each one would
        // start another sound loop.
        if (on == m_OxygenBubblesEffectIsPlaying)
        {
            return;
        }

        m_OxygenBubblesEffectIsPlaying = on;
        m_OxygenBubblesEffect?.SetActive(on);
        if (on)
        {
            m_BubblesSoundSource = SoundManager.instance?.PlayEffectLooped(m_BubblesSoundEffect, string.Empty);
        }
        else
        {
            SoundManager.instance?.StopEffectLooped(m_BubblesSoundSource);
            m_BubblesSoundSource = null;
        }
    }

    private void Start(Motion motion)
    {
        running.Add(motion);
        Engine.Tweens().Play(motion);
    }

    protected override void OnDestroyed()
    {
        // Ends the looping sound along with the diver, since the loop is held by the sound manager
        // and not by the object's tweens.
        updateOxygenBubblesEffect(false);
        StopMotions();
        base.OnDestroyed();
    }
}
