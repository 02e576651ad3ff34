using System.Numerics;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Particles;

/// <summary>Emission and motion, once a frame.</summary>
public sealed partial class ParticleSystem
{
    private Particle[] particles = [];
    private int liveCount;

    /// <summary>Emits <paramref name="count"/> particles now at the object's position (as many as the pool has room for).</summary>
    public void Emit(int count)
    {
        EnsurePool();
        hasRun |= count > 0;
        var random = Engine.Random;
        var origin = Object.Position;
        for (var i = 0; i < count && liveCount < particles.Length; i++)
        {
            var angle = (Direction + ((random.NextFloat() - 0.5f) * Spread)) * (MathF.PI / 180f);
            var speed = StartSpeed.Sample(random);
            particles[liveCount++] = new Particle
            {
                Position = new Vector2(origin.X, origin.Y),
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Lifetime = MathF.Max(Lifetime.Sample(random), float.Epsilon),
                Size = StartSize.Sample(random),
                Color = StartColor.Sample(random),
            };
        }
    }

    private void Simulate(float dt)
    {
        Move(dt);
        if (playing)
        {
            var window = Looping ? dt : MathF.Max(0f, MathF.Min(dt, Duration - playTime));
            playTime += dt;
            emitDebt += EmissionRate * window;
            // Sums of float frame times fall a hair short of whole particles (20/s over 0.5 s: 9.99999).
            var due = (int)(emitDebt + 0.0001f);
            emitDebt -= due;
            Emit(due);
            if (!Looping && playTime >= Duration)
            {
                playing = false;
            }
        }

        DestroyIfDead();
    }

    private void Move(float dt)
    {
        // Implicit in the drag, so a strong drag never reverses a particle.
        var keep = 1f / (1f + (Drag * dt));
        var pull = Force * dt;
        for (var i = 0; i < liveCount; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i--] = particles[--liveCount];
                continue;
            }

            p.Velocity = (p.Velocity + pull) * keep;
            p.Position += p.Velocity * dt;
        }
    }

    private void EnsurePool()
    {
        if (particles.Length != MaxParticles && liveCount == 0)
        {
            particles = new Particle[Math.Max(0, MaxParticles)];
            commands = new SpriteCommand?[particles.Length];
        }
    }
}
