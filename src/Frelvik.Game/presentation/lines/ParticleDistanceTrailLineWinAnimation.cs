/*
 * Runs two particle systems round a rectangle with one endless tween each, and keeps a copy of
 * their live particles. The trails start hidden; setBounds stores the corners, builds both paths
 * and plays the laps, and a lap's start shows its trail. Each late update copies the particles
 * into per-trail buffers, from which enabling the component puts them back. SafeMoveTo uses the
 * same buffers to carry the particles along. Either system may be null, and its trail is then
 * skipped.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Presentation.Lines;

/// <summary>
/// Two particle trails circling a winning area in opposite directions, 2 seconds a lap, on a
/// line-win template of a themed line animator. New bounds rebuild both laps at the phase they had;
/// <see cref="SafeMoveTo"/> moves the whole effect without losing the particles already drawn.
/// </summary>
public sealed class ParticleDistanceTrailLineWinAnimation : Component
{
    public const float LAP_SECONDS = 2f;

    /// <summary>How far a corner must move (in x or y) before the laps are rebuilt.</summary>
    public const float BOUNDS_TOLERANCE = 0.1f;

    public ParticleSystem? m_Ps1;

    public ParticleSystem? m_Ps2;

    private Tween? m_Ps1Tween;
    private Tween? m_Ps2Tween;
    private Particle[] m_Particles1 = [];
    /// <summary>
    /// Only the first m_Particles1Count entries of the buffer are live; later ones may be left over
    /// from an earlier read.
    /// </summary>
    private int m_Particles1Count;
    private Particle[] m_Particles2 = [];
    private int m_Particles2Count;
    private Vector3[] m_Spline1 = [];
    private Vector3[] m_Spline2 = [];
    /// <summary>
    /// The last accepted corners, initially zero, so a first rectangle with both corners within
    /// tolerance of the origin builds no laps.
    /// </summary>
    private Vector3 m_BottomLeft;
    private Vector3 m_TopRight;

    public Tween? FirstLap => m_Ps1Tween;

    public Tween? SecondLap => m_Ps2Tween;

    public IReadOnlyList<Vector3> FirstPath => m_Spline1;

    public IReadOnlyList<Vector3> SecondPath => m_Spline2;

    /// <summary>Rebuilds both laps round the rectangle unless both corners stayed within <see cref="BOUNDS_TOLERANCE"/>.</summary>
    public void setBounds(Vector3 bottomLeft, Vector3 topRight)
    {
        // Compares with the last accepted corners, not the last call, so slow drift adds up: two
        // moves of 0.06 make 0.12 and rebuild.
        if (Near(bottomLeft, m_BottomLeft) && Near(topRight, m_TopRight))
        {
            return;
        }

        // The phases must be read before the old tweens are destroyed and replaced.
        var phase1 = LapPathProperty.PhaseOf(m_Ps1Tween);
        var phase2 = LapPathProperty.PhaseOf(m_Ps2Tween);
        m_Ps1Tween?.Destroy();
        m_Ps2Tween?.Destroy();
        m_BottomLeft = bottomLeft;
        m_TopRight = topRight;
        var topLeft = new Vector3(bottomLeft.X, topRight.Y, bottomLeft.Z);
        var bottomRight = new Vector3(topRight.X, bottomLeft.Y, bottomLeft.Z);
        // Each path repeats its first corner to close the loop. For (0,0) to (4,2) the first runs
        // (0,0), (0,2), (4,2), (4,0), (0,0); the second follows the same sides from (4,2).
        m_Spline1 = [bottomLeft, topLeft, topRight, bottomRight, bottomLeft];
        m_Spline2 = [topRight, bottomRight, bottomLeft, topLeft, topRight];
        m_Ps1Tween = Lap(m_Ps1, m_Spline1, phase1);
        m_Ps2Tween = Lap(m_Ps2, m_Spline2, phase2);
        m_Ps1?.Clear();
        m_Ps2?.Clear();
    }

    /// <summary>Moves this object to <paramref name="position"/>, shifting the live particles of both trails with it.</summary>
    public void SafeMoveTo(Vector3 position)
    {
        m_Particles1Count = Read(m_Ps1, ref m_Particles1);
        m_Particles2Count = Read(m_Ps2, ref m_Particles2);
        // The first trail's state is restored to both.
        var wasActive = m_Ps1 is not null && m_Ps1.Object.ActiveSelf;
        m_Ps1?.Object.SetActive(false);
        m_Ps2?.Object.SetActive(false);
        // Must be taken before the object moves; afterwards it would be zero.
        var offset = position - Object.Position;
        Shift(m_Particles1.AsSpan(0, m_Particles1Count), offset);
        Shift(m_Particles2.AsSpan(0, m_Particles2Count), offset);
        Object.Position = position;
        m_Ps1?.Object.SetActive(wasActive);
        m_Ps2?.Object.SetActive(wasActive);
        // Restored only after reactivation, from the shifted buffers.
        Restore(m_Ps1, m_Particles1, m_Particles1Count);
        Restore(m_Ps2, m_Particles2, m_Particles2Count);
    }

    protected override void OnCreated()
    {
        m_Particles1 = new Particle[m_Ps1?.MaxParticles ?? 0];
        m_Particles2 = new Particle[m_Ps2?.MaxParticles ?? 0];
        m_Ps1?.Object.SetActive(false);
        m_Ps2?.Object.SetActive(false);
    }

    protected override void OnEnabled()
    {
        Restore(m_Ps1, m_Particles1, m_Particles1Count);
        Restore(m_Ps2, m_Particles2, m_Particles2Count);
    }

    protected override void OnLateUpdate()
    {
        m_Particles1Count = Read(m_Ps1, ref m_Particles1);
        m_Particles2Count = Read(m_Ps2, ref m_Particles2);
    }

    protected override void OnDestroyed()
    {
        m_Ps1Tween?.Destroy();
        m_Ps2Tween?.Destroy();
    }

    /// <summary>
    /// Depth is ignored: a change in Z alone rebuilds nothing.
    /// </summary>
    private static bool Near(Vector3 a, Vector3 b) => MathF.Abs(a.X - b.X) <= BOUNDS_TOLERANCE && MathF.Abs(a.Y - b.Y) <= BOUNDS_TOLERANCE;

    private static Tween? Lap(ParticleSystem? system, Vector3[] path, float phase)
    {
        if (system is null)
        {
            return null;
        }

        // The corners are used as positions local to the trail's parent.
        system.Object.LocalPosition = path[0];
        var lap = LapPathProperty.Endless(system.Object, path, LAP_SECONDS, phase);
        lap.OnBegin = _ => system.Object.SetActive(true);
        lap.Play();
        return lap;
    }

    private static int Read(ParticleSystem? system, ref Particle[] buffer)
    {
        if (system is null)
        {
            return 0;
        }

        // The buffer grows if MaxParticles was raised, and never shrinks.
        if (buffer.Length < system.MaxParticles)
        {
            buffer = new Particle[system.MaxParticles];
        }

        return system.GetParticles(buffer);
    }

    private static void Shift(Span<Particle> particles, Vector3 offset)
    {
        var by = new Vector2(offset.X, offset.Y);
        for (var i = 0; i < particles.Length; i++)
        {
            // Writes through the span into the caller's buffer.
            particles[i].Position += by;
        }
    }

    private static void Restore(ParticleSystem? system, Particle[] buffer, int count)
    {
        if (system is null)
        {
            return;
        }

        system.Clear();
        system.SetParticles(buffer.AsSpan(0, Math.Min(count, buffer.Length)));
    }
}
