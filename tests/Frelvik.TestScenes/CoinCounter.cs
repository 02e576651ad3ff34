using System.Globalization;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.TestScenes;

/// <summary>
/// The balance of the attractor scene: each frame it reads back the coin systems' live particles,
/// takes the coins within reach of its centre (their age set to their lifetime, so they die on the
/// next step), adds their value and gives the panel a short pulse.
/// </summary>
internal sealed class CoinCounter : Component
{
    private const float Reach = 70f;
    private readonly TextLabel amount;
    private readonly Particle[] buffer = new Particle[256];
    private long balance;
    private float pulse;

    public CoinCounter(TextLabel amount, long balance)
    {
        this.amount = amount;
        this.balance = balance;
    }

    public ParticleSystem[] Chests { get; set; } = [];

    public long Value { get; set; } = 1;

    public int Collected { get; private set; }

    protected override void OnLateUpdate()
    {
        var position = Object.Position;
        var centre = new Vector2(position.X, position.Y);
        var taken = 0;
        foreach (var chest in Chests)
        {
            var count = chest.GetParticles(buffer);
            var changed = false;
            for (var i = 0; i < count; i++)
            {
                ref var coin = ref buffer[i];
                if (coin.Age < coin.Lifetime && Vector2.Distance(coin.Position, centre) < Reach)
                {
                    coin.Age = coin.Lifetime;
                    changed = true;
                    taken++;
                }
            }

            if (changed)
            {
                chest.SetParticles(buffer.AsSpan(0, count));
            }
        }

        if (taken > 0)
        {
            Collected += taken;
            balance += taken * Value;
            amount.Text = balance.ToString("N0", CultureInfo.InvariantCulture);
            pulse = 1f;
        }

        pulse = MathF.Max(0f, pulse - (Engine.Time.DeltaTime * 5f));
        var scale = 1f + (0.08f * pulse);
        Object.LocalScale = new Vector3(scale, scale, 1f);
    }
}
