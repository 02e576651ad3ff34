using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Machines.Hud;

/// <summary>One star of the experience flight (the template "ExperienceGainStar"): its sprite and its trail.</summary>
public sealed class ExperienceGainStar : Component
{
    public Renderable? starSprite { get; set; }

    public ParticleSystem? particleSystem { get; set; }
}
