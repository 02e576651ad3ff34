using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Presentation.Lines;

/// <summary>
/// A trail drawn segment by segment: for every segment a copy of <see cref="p_SelfReferance"/>
/// flies from one point to the next, leaving its particles behind; the copy of a finished segment
/// stops emitting shortly after the next one starts. The copies stay until the trail is destroyed.
/// </summary>
public sealed class FireLineMovement : Component, IAnimatedLineDrawer
{
    /// <summary>The particle object copied for every segment (set in content).</summary>
    public SceneObject? p_SelfReferance;

    /// <summary>Offset added to every path point (set in content).</summary>
    public Vector3 shift;

    private readonly List<Vector3> m_Segments = [];
    private readonly List<SceneObject> o_SegmentObjects = [];
    private Color m_Color = Color.White;
    private float m_MovementSpeed;
    private ParticleSystem? m_System;
    private bool f_AnimationComplete;
    private int n_CurrentSegmentDrawn = 1;

    public Action? onAnimationComplete { get; set; }

    /// <summary>The copies made so far, one per started segment.</summary>
    public IReadOnlyList<SceneObject> SegmentObjects => o_SegmentObjects;

    public bool IsAnimationComplete => f_AnimationComplete;

    /// <summary>The trail's own particle system, found when it is created.</summary>
    public ParticleSystem? System => m_System;

    public void SetMovementPoints(Vector3[] points)
    {
        n_CurrentSegmentDrawn = 1;
        o_SegmentObjects.Clear();
        m_Segments.Clear();
        foreach (var point in points ?? [])
        {
            m_Segments.Add(point + shift);
        }
    }

    public void SetMovementSpeedPerSegment(float durationPerSegment) => m_MovementSpeed = durationPerSegment;

    public void SetColor(Color color) => m_Color = color;

    /// <summary>Colours every particle system of the trail and runs the first segment.</summary>
    public void startMoving()
    {
        if (m_Segments.Count < 2)
        {
            throw new ArgumentException("Segment must have at least two points");
        }

        m_System ??= Object.Get<ParticleSystem>();
        foreach (var system in Object.GetAllInChildren<ParticleSystem>(includeInactive: true))
        {
            system.StartColor = ColorRange.Constant(m_Color);
        }

        RunSegment(0);
    }

    /// <summary>Before the trail has completed: runs the current segment at once, beside the chain already running.</summary>
    public void FinishMovementNow()
    {
        if (!f_AnimationComplete)
        {
            RunSegment(n_CurrentSegmentDrawn);
        }
    }

    public void Destroy()
    {
        foreach (var copy in o_SegmentObjects)
        {
            if (copy.IsAlive)
            {
                copy.Destroy();
            }
        }

        o_SegmentObjects.Clear();
        if (IsAlive)
        {
            Object.Destroy();
        }
    }

    protected override void OnCreated() => m_System = Object.Get<ParticleSystem>();

    private void RunSegment(int segment)
    {
        if (p_SelfReferance is null)
        {
            LogManager.instance?.LogError("FireLineMovement: no particle object to copy");
            return;
        }

        if (segment + 1 >= m_Segments.Count)
        {
            LogManager.instance?.LogWarnning("tried to draw a segment past the end");
            return;
        }

        var copy = Engine.Instantiate(p_SelfReferance);
        copy.SetActive(true);
        var particles = copy.Get<ParticleSystem>();
        particles?.Stop();
        copy.Position = m_Segments[segment];
        o_SegmentObjects.Add(copy);
        particles?.Play();
        var tween = new Tween(copy, m_MovementSpeed) { Ease = Ease.SineIn, Delay = 0.01f }.Add(new PositionProperty(m_Segments[segment + 1]));
        tween.OnComplete = _ => SegmentCompleted(segment, particles);
        tween.Play();
    }

    private void SegmentCompleted(int segment, ParticleSystem? particles)
    {
        if (segment < m_Segments.Count - 2)
        {
            if (IsActiveAndEnabled)
            {
                StartRoutine(StopAfter(particles, 0.2f));
            }

            n_CurrentSegmentDrawn++;
            RunSegment(segment + 1);
            return;
        }

        n_CurrentSegmentDrawn++;
        particles?.Stop();

        // A finish-now runs the last segment beside the chain: the trail still completes once.
        if (!f_AnimationComplete)
        {
            f_AnimationComplete = true;
            onAnimationComplete?.Invoke();
        }
    }

    private static IEnumerator StopAfter(ParticleSystem? particles, float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (particles is { IsAlive: true })
        {
            particles.Stop();
        }
    }
}
