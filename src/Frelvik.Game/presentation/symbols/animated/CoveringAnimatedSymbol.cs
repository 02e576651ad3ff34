using System.Collections;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Symbols.Animated;

/// <summary>
/// What the animated symbols laid over reel symbols share: the symbols they cover, in the order they
/// were attached, the graphic they show, the split callback, and the short request form that
/// stands for the first symbol of a group (position 0).
/// </summary>
public abstract class CoveringAnimatedSymbol : Component, IAnimatedSymbol
{
    public List<Symbol> _underlyingSymbols = [];

    public IReadOnlyList<Symbol> underlyingSymbols => _underlyingSymbols;

    public abstract AnimatedSymbolFactory.AnimatedSymbolType animationType { get; }

    public SceneObject? AnimationGameObject { get; set; }

    public Action<IAnimatedSymbol>? onAnimatedSymbolSplit { get; set; }

    public SceneObject getTransform => Object;

    public void addUnderlyingSymbol(Symbol symbol)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        _underlyingSymbols.Add(symbol);
    }

    public abstract void setResourceRequestString(string resourceString);

    public IEnumerator? getAnimationForEvent(SymbolAnimationEvents animationEvent, bool soundShouldPlay) =>
        getAnimationForEvent(animationEvent, 0, soundShouldPlay);

    public abstract IEnumerator? getAnimationForEvent(SymbolAnimationEvents animationEvent, int reelNumber, bool soundShouldPlay);

    public abstract void Reset();
}
