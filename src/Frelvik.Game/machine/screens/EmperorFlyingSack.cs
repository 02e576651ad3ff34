using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;

namespace Frelvik.Game.Machines.Screens;

/// <summary>The emperor's path sack: coins from the template's own coin, the template's particles.</summary>
public class EmperorFlyingSack : PathFlyingSack
{
    /// <summary>The template of one flying coin.</summary>
    public SceneObject? coinPrefab { get; set; }

    public ParticleSystem? particles { get; set; }

    protected override ParticleSystem? Particles => particles;

    protected override SceneObject? CoinTemplate() => coinPrefab;
}
