using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;

namespace Frelvik.Game.Machines.Hud.Extension;

/// <summary>
/// Beside a coin force field: while active, takes the shot coins that reach it out of their
/// systems, so they vanish into the balance instead of circling it. Only systems on the coin-shoot
/// layer are touched.
/// </summary>
public sealed class CoinParticlesSink : Component
{
    private Particle[] buffer = [];

    /// <summary>World units around the field within which a coin counts as arrived.</summary>
    public float Radius { get; set; } = 48f;

    protected override void OnLateUpdate()
    {
        var centre = new Vector2(Object.Position.X, Object.Position.Y);
        var step = Engine.Time.DeltaTime;
        foreach (var system in Engine.FindAll<ParticleSystem>())
        {
            if (system.Object.Layer == FVMachineGUIExtension.COIN_SHOOT_LAYER && system.ParticleCount > 0)
            {
                Absorb(system, centre, step);
            }
        }
    }

    private void Absorb(ParticleSystem system, Vector2 centre, float step)
    {
        if (buffer.Length < system.MaxParticles)
        {
            buffer = new Particle[system.MaxParticles];
        }

        var count = system.GetParticles(buffer);
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var particle = buffer[i];
            // A fast coin may cross the rim between two frames: what it covers in a frame counts too.
            var reach = MathF.Max(Radius, particle.Velocity.Length() * step);
            if (Vector2.Distance(particle.Position, centre) > reach)
            {
                buffer[kept++] = particle;
            }
        }

        if (kept < count)
        {
            system.SetParticles(buffer.AsSpan(0, kept));
        }
    }
}
