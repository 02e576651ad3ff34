using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Particles;

/// <summary>Emission and motion, once a frame.</summary>
public sealed partial class ParticleSystem
{
    private Particle[] particles = [];
    private int liveCount;

    /// <summary>Emits <paramref name="count"/> particles now in the emission shape (as many as the pool has room for).</summary>
    public void Emit(int count)
    {
        EnsurePool();
        hasRun |= count > 0;
        var random = Random ?? Engine.Random;
        var position = Object.Position;
        var origin = new Vector2(position.X, position.Y);
        for (var i = 0; i < count && liveCount < particles.Length; i++)
        {
            var angle = (Direction + ((random.NextFloat() - 0.5f) * Spread)) * (MathF.PI / 180f);
            var speed = StartSpeed.Sample(random);
            particles[liveCount++] = new Particle
            {
                Position = origin + ShapeOffset(random),
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Lifetime = MathF.Max(Lifetime.Sample(random), float.Epsilon),
                Size = StartSize.Sample(random),
                Rotation = StartRotation.Sample(random),
                Spin = Spin.Sample(random),
                Color = StartColor.Sample(random),
            };
        }
    }

    /// <summary>
    /// Copies the live particles into <paramref name="buffer"/> (as many as fit) and returns how
    /// many were copied. Change them and hand them to <see cref="SetParticles"/> to write them back.
    /// </summary>
    public int GetParticles(Span<Particle> buffer)
    {
        var count = Math.Min(liveCount, buffer.Length);
        particles.AsSpan(0, count).CopyTo(buffer);
        return count;
    }

    /// <summary>
    /// Replaces the live particles with <paramref name="source"/> (as many as the pool holds). A
    /// particle whose age has reached its lifetime is removed on the next step.
    /// </summary>
    public void SetParticles(ReadOnlySpan<Particle> source)
    {
        EnsurePool();
        var count = Math.Min(source.Length, particles.Length);
        source[..count].CopyTo(particles);
        liveCount = count;
    }

    private Vector2 ShapeOffset(IRandomSource random)
    {
        switch (Shape)
        {
            case EmissionShape.Circle:
                var angle = random.NextFloat() * MathF.Tau;
                // Square root of a uniform draw spreads points evenly over the disc's area.
                var reach = ShapeRadius * (EmitFromEdge ? 1f : MathF.Sqrt(random.NextFloat()));
                return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
            case EmissionShape.Box:
                var half = ShapeSize / 2f;
                if (!EmitFromEdge)
                {
                    return new Vector2((random.NextFloat() * 2f) - 1f, (random.NextFloat() * 2f) - 1f) * half;
                }

                // A point along the perimeter, each side by its length.
                var perimeter = 2f * (ShapeSize.X + ShapeSize.Y);
                var along = random.NextFloat() * perimeter;
                if (along < ShapeSize.X)
                {
                    return new Vector2(along - half.X, -half.Y);
                }

                along -= ShapeSize.X;
                if (along < ShapeSize.Y)
                {
                    return new Vector2(half.X, along - half.Y);
                }

                along -= ShapeSize.Y;
                return along < ShapeSize.X ? new Vector2(half.X - along, half.Y) : new Vector2(-half.X, half.Y - (along - ShapeSize.X));
            default:
                return Vector2.Zero;
        }
    }

    internal void Simulate(float dt)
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
        var fields = Engine.Attractors;
        var layerBit = 1 << Object.Layer;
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
            for (var f = 0; f < fields.Count; f++)
            {
                var field = fields[f];
                if ((field.LayerMask & layerBit) != 0)
                {
                    var centre = field.Object.Position;
                    field.Apply(ref p, new Vector2(centre.X, centre.Y), dt);
                }
            }

            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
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
