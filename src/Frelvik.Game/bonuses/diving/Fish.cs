/*
 * Moves one fish by tweens under an endless routine, Roam, which picks a destination, starts the
 * swim and sleeps until it should be over. A touch calls RunAway, which stops the current tweens
 * and starts the flight. The flag m_IsRunAway links the two: while it is set Roam starts no new
 * swim, and either the end of the flight or NoDanger clears it. All tweens pass through Play, so
 * that StopMotions can reach them.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.Diving;

/// <summary>
/// A fish roaming among the game's markers (a follower swims to its leader's offset marker); it darts
/// 300 away from the diver when touched and calms down when the flight ends. Main thread only.
/// </summary>
public sealed class Fish : DivingEntity
{
    public const float MAX_IDLE_ANIMATION_DURATION = 3f;
    public const float RUN_AWAY_DURATION = 1f;
    public const float RUN_AWAY_DISTANCE = 300f;
    /// <summary>
    /// Added to each sleep in Roam, so that a pass with nothing to do still waits and the endless
    /// loop cannot spin within one frame.
    /// </summary>
    public const float DEFUALT_WAIT_DURATION = 0.01f;

    private readonly List<Motion> running = [];

    public Fish() => m_Type = eDivingEntityType.Fish;

    /// <summary>
    /// The caller's list itself, not a copy; markers added to it later become possible
    /// destinations.
    /// </summary>
    public List<SceneObject> m_Positions { get; private set; } = [];

    public float m_Speed { get; set; } = 100f;

    public Vector3 m_Destination { get; private set; }

    public eDivingEntityMoveDirection m_MoveDirection { get; private set; }

    public bool m_IsRunAway { get; private set; }

    public Fish? LeaderFish { get; set; }

    public SceneObject? LeaderFishPositionWithOffset { get; set; }

    /// <summary>The sprite animator on the fish's object (or its children), taken when the fish is created.</summary>
    public SpriteAnimation? m_FishAnimator { get; private set; }

    protected override void OnCreated() => m_FishAnimator = Object.Get<SpriteAnimation>() ?? Object.GetInChildren<SpriteAnimation>(includeInactive: true);

    public void Initialize(List<SceneObject> positions, SceneObject startPosition)
    {
        m_Positions = positions;
        Object.Position = startPosition.Position;
        StartRoutine(Roam());
    }

    /// <summary>A follower's start: it swims only to its leader's offset marker.</summary>
    public void Initialize()
    {
        // A follower without a marker never starts Roam and stays where it is.
        if (LeaderFishPositionWithOffset is not { } marker)
        {
            return;
        }

        // With a single marker in the list each random pick returns it, and since its position is
        // read anew on each pass the follower keeps up when the marker moves.
        Initialize([marker], marker);
    }

    private IEnumerator Roam()
    {
        while (true)
        {
            if (m_IsRunAway)
            {
                yield return Wait.Seconds(RUN_AWAY_DURATION);
            }

            if (m_Speed <= 0f)
            {
                yield return Wait.Seconds(DEFUALT_WAIT_DURATION);
            }

            var duration = 0f;
            if (m_Positions.Count > 0 && m_Speed > 0f && !m_IsRunAway)
            {
                m_Destination = m_Positions[Engine.Random.Next(0, m_Positions.Count)].Position;
                var distance = Vector3.Distance(Object.Position, m_Destination);
                // Speed is in units per second: 250 units at speed 100 take 2.5 s, and the pass
                // then sleeps 2.51 s. The sleep is not cut short when RunAway interrupts the swim.
                duration = distance / m_Speed;
                if (distance > 0f && duration > 0f)
                {
                    // A greater x is stored as Left with yaw 0 and a smaller x as Right with yaw
                    // 180. RunAway uses the same pairs, so change both together; an equal x keeps
                    // the current facing.
                    if (m_Destination.X > Object.Position.X)
                    {
                        Face(eDivingEntityMoveDirection.Left, 0f);
                    }
                    else if (m_Destination.X < Object.Position.X)
                    {
                        Face(eDivingEntityMoveDirection.Right, 180f);
                    }

                    Play(new Tween(Object, duration).Add(new PositionProperty(m_Destination)));
                }
            }

            yield return Wait.Seconds(duration + DEFUALT_WAIT_DURATION);
        }
    }

    /// <summary>Darts 300 away from <paramref name="targetPosition"/> in 1 s.</summary>
    public void RunAway(Vector3 targetPosition)
    {
        m_IsRunAway = true;
        // The swim must be stopped first, or two tweens would pull the position different ways.
        StopMotions();
        var at = Object.Position;
        if (targetPosition.X > at.X)
        {
            Face(eDivingEntityMoveDirection.Right, 180f);
            // Measured from the diver, not the fish: touched at x 450 by a diver at 500, the fish
            // flees to 200, and to the diver's height and depth.
            Flee(targetPosition with { X = targetPosition.X - RUN_AWAY_DISTANCE });
        }
        else if (targetPosition.X < at.X)
        {
            Face(eDivingEntityMoveDirection.Left, 0f);
            Flee(targetPosition with { X = targetPosition.X + RUN_AWAY_DISTANCE });
        }
    }

    /// <summary>
    /// Clears only the flag; a flight already under way is not stopped.
    /// </summary>
    public void NoDanger() => m_IsRunAway = false;

    private void Flee(Vector3 to) =>
        Play(new Tween(Object, RUN_AWAY_DURATION) { OnComplete = _ => m_IsRunAway = false }.Add(new PositionProperty(to)));

    private void Face(eDivingEntityMoveDirection direction, float yaw)
    {
        m_MoveDirection = direction;
        Play(new Tween(Object, SWAP_DIRECTION_DURATION).Add(new RotationProperty(Object.LocalEulerAngles with { Y = yaw })));
    }

    private void StopMotions()
    {
        foreach (var motion in running)
        {
            motion.Destroy();
        }

        running.Clear();
    }

    private void Play(Motion motion)
    {
        // Drops ended tweens, which would otherwise pile up as long as the fish roams.
        running.RemoveAll(m => m.State is not (MotionState.Idle or MotionState.Running));
        running.Add(motion);
        Engine.Tweens().Play(motion);
    }

    protected override void OnDestroyed()
    {
        StopMotions();
        base.OnDestroyed();
    }
}
