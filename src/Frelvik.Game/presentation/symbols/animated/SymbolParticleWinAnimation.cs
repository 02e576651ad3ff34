using System.Collections;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Symbols.Animated;

/// <summary>
/// A win animation that is a particle burst: every request for a symbol's win event creates a copy
/// of <see cref="m_Particle"/> (set in content) at the scene's root and hands out no routine.
/// </summary>
public sealed class SymbolParticleWinAnimation : SelfContainedAnimatedSymbol
{
    public SceneObject? m_Particle;

    public override AnimatedSymbolFactory.AnimatedSymbolType animationType => AnimatedSymbolFactory.AnimatedSymbolType.PARTICLE;

    public override IEnumerator? getAnimationForEvent(SymbolAnimationEvents animationEvent, bool soundShouldPlay) => null;

    public override IEnumerator? getAnimationForEvent(SymbolAnimationEvents animationEvent, int reelNumber, bool soundShouldPlay)
    {
        if (m_Particle is { IsAlive: true } particle)
        {
            Engine.Instantiate(particle);
        }

        return null;
    }
}
