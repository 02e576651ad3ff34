using System.Numerics;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Particles;

/// <summary>Drawing: one sprite command per live particle, each with its own world transform.</summary>
public sealed partial class ParticleSystem
{
    private SpriteCommand?[] commands = [];

    protected override void Collect(DrawList list)
    {
        var depth = Object.Position.Z;
        for (var i = 0; i < liveCount; i++)
        {
            ref readonly var p = ref particles[i];
            var command = commands[i] ??= new SpriteCommand();
            command.Sprite = Sprite;
            command.Size = new Vector2(p.Size, p.Size);
            list.Add(command, this, Matrix4x4.CreateTranslation(p.Position.X, p.Position.Y, depth));

            var life = ColorOverLife?.Evaluate(p.Age / p.Lifetime) ?? Color.White;
            command.Tint = Tint * p.Color * life;
        }
    }
}
