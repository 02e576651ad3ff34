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
        var tint = DrawTint;
        for (var i = 0; i < liveCount; i++)
        {
            ref readonly var p = ref particles[i];
            var command = commands[i] ??= new SpriteCommand();
            command.Sprite = Sprite;
            var t = p.Age / p.Lifetime;
            var size = p.Size * (SizeOverLife?.Evaluate(t) ?? 1f);
            command.Size = new Vector2(size, size);
            var place = Matrix4x4.CreateTranslation(p.Position.X, p.Position.Y, depth);
            list.Add(command, this, p.Rotation == 0f ? place : Matrix4x4.CreateRotationZ(p.Rotation * (MathF.PI / 180f)) * place);

            // The system's tint with its material's colours (what a shader fade moves), per particle.
            var life = ColorOverLife?.Evaluate(t) ?? Color.White;
            command.Tint = tint * p.Color * life;
        }
    }
}
