using System.Collections;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Symbols.Animated;

/// <summary>
/// An animated symbol that is its own content (an animator or a particle set on its object): it
/// covers no symbols and keeps no tag, graphic or split callback, so it reports none of them.
/// </summary>
public abstract class SelfContainedAnimatedSymbol : Component, IAnimatedSymbol
{
    public IReadOnlyList<Symbol> underlyingSymbols => [];

    public abstract AnimatedSymbolFactory.AnimatedSymbolType animationType { get; }

    public SceneObject? AnimationGameObject
    {
        get => null;
        set { }
    }

    public Action<IAnimatedSymbol>? onAnimatedSymbolSplit
    {
        get => null;
        set { }
    }

    public SceneObject getTransform => Object;

    public void addUnderlyingSymbol(Symbol symbol)
    {
    }

    public void setResourceRequestString(string resourceString)
    {
    }

    public abstract IEnumerator? getAnimationForEvent(SymbolAnimationEvents animationEvent, bool soundShouldPlay);

    public abstract IEnumerator? getAnimationForEvent(SymbolAnimationEvents animationEvent, int reelNumber, bool soundShouldPlay);

    public void Reset()
    {
    }
}
