using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;

namespace Frelvik.Game.Features.Wilds.MatchAny;

/// <summary>The dragon's four fire effects around the reels, set in the dragon machine's content.</summary>
public sealed class DragonReferenceHolder : Component
{
    public ParticleSystem? bottomFireParticle { get; set; }

    public ParticleSystem? topFireParticle { get; set; }

    public ParticleSystem? leftFireParticle { get; set; }

    public ParticleSystem? rightFireParticle { get; set; }
}
