using System.Numerics;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Respins.DragonRacer.Themes;

/// <summary>
/// Brings a drawn character to life: it breathes gently at rest and, while its sprite animation
/// plays a win clip, rears up with its aura flaring.
/// </summary>
public sealed class CharacterPose : Component
{
    public SpriteAnimation? clips;
    public SceneObject? body;
    public Renderable? aura;
    public float restGrowth = 0.012f;
    public float winGrowth = 0.07f;

    private float time;

    protected override void OnUpdate()
    {
        if (body is null)
        {
            return;
        }

        time += Engine.Time.DeltaTime;
        var playing = clips is { IsPlaying: true };
        var wave = MathF.Sin(time * (playing ? 12f : 2.4f));
        var grow = 1f + ((playing ? winGrowth : restGrowth) * (0.5f + (0.5f * wave)));
        body.LocalScale = new Vector3(grow, grow, 1f);
        body.LocalPosition = new Vector3(0f, playing ? 14f * (0.5f + (0.5f * wave)) : 0f, 0f);
        aura?.Tint = aura.Tint with { A = playing ? 0.75f + (0.25f * wave) : 0.35f + (0.1f * wave) };
    }
}
