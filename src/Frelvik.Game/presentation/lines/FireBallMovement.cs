using System.Numerics;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Presentation.Lines;

/// <summary>
/// A fire ball that runs round a rectangle: from its lower-left corner up, right, down and back,
/// each side in an equal share of the time of all laps, with a woosh at the start of the first
/// three sides. Callers set the corners, the tag, <see cref="Speed"/>, <see cref="Repetitions"/>
/// and <see cref="PlaySound"/>, then call <see cref="startMoving"/>. After its last lap the ball
/// rests on its lower-left corner. Main thread only.
/// </summary>
public sealed class FireBallMovement : Component
{
    public const string WOOSH_SOUND = "fireBallWoosh";

    private ParticleSystem? m_System;
    private Vector3 m_LowerLeftCorner;
    private Vector3 m_UpperLeftCorner;
    private Vector3 m_UpperRightCorner;
    private Vector3 m_LowerRightCorner;
    private float m_Speed = 0.2f;
    private int repetitions = 1;
    private bool playSound = true;
    private string resourceRequestTag = string.Empty;
    private TweenChain? lap;

    public Vector3 LowerLeftCorner { get => m_LowerLeftCorner; set => m_LowerLeftCorner = value; }

    public Vector3 UpperLeftCorner { get => m_UpperLeftCorner; set => m_UpperLeftCorner = value; }

    public Vector3 UpperRightCorner { get => m_UpperRightCorner; set => m_UpperRightCorner = value; }

    public Vector3 LowerRightCorner { get => m_LowerRightCorner; set => m_LowerRightCorner = value; }

    /// <summary>Given: the seconds of all laps; after <see cref="startMoving"/>: the seconds of one side.</summary>
    public float Speed
    {
        get => m_Speed;
        set
        {
            if (!(value > 0f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Speed cannot be negative");
            }

            m_Speed = value;
        }
    }

    /// <summary>Laps still to run.</summary>
    public int Repetitions
    {
        get => repetitions;
        set
        {
            if (value < 1)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "repetitions cannot be negative");
            }

            repetitions = value;
        }
    }

    public bool PlaySound { get => playSound; set => playSound = value; }

    /// <summary>The ball's own particles (on its object or below it).</summary>
    public ParticleSystem? System => m_System ??= Object.Get<ParticleSystem>() ?? Object.GetInChildren<ParticleSystem>();

    /// <summary>True while a lap is running.</summary>
    public bool IsMoving => lap is { State: MotionState.Idle or MotionState.Running };

    public void setResourceRequestTag(string tag) => resourceRequestTag = tag ?? string.Empty;

    /// <summary>Places the ball on its lower-left corner and starts the laps.</summary>
    public void startMoving()
    {
        m_Speed /= 4 * repetitions;
        Object.Position = m_LowerLeftCorner;
        RunLap();
    }

    /// <summary>Ends the ball's movement where it is.</summary>
    public void Stop()
    {
        lap?.Destroy();
        lap = null;
    }

    protected override void OnCreated() => _ = System;

    protected override void OnDestroyed() => Stop();

    private void RunLap()
    {
        lap = new TweenChain()
            .Append(Side(m_UpperLeftCorner, withSound: true))
            .Append(Side(m_UpperRightCorner, withSound: true))
            .Append(Side(m_LowerRightCorner, withSound: true))
            .Append(Side(m_LowerLeftCorner, withSound: false));
        lap.OnComplete = _ =>
        {
            repetitions--;
            if (repetitions > 0)
            {
                RunLap();
            }
        };
        lap.Play();
    }

    private Tween Side(Vector3 to, bool withSound)
    {
        var side = new Tween(Object, m_Speed) { Ease = Ease.SineIn }.Add(new PositionProperty(to));
        if (withSound)
        {
            side.OnBegin = _ =>
            {
                if (playSound)
                {
                    SoundManager.instance?.playEffect(WOOSH_SOUND, resourceRequestTag);
                }
            };
        }

        return side;
    }
}
