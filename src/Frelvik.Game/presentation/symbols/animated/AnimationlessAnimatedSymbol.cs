using System.Collections;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Symbols.Animated;

/// <summary>
/// An animated symbol that never animates: it stands in where a symbol must carry one. Its covered
/// symbols are the list its owner assigns (<see cref="addUnderlyingSymbol"/> adds nothing).
/// </summary>
public sealed class AnimationlessAnimatedSymbol : Component, IAnimatedSymbol
{
    public IReadOnlyList<Symbol> underlyingSymbols { get; set; } = [];

    public AnimatedSymbolFactory.AnimatedSymbolType animationType => AnimatedSymbolFactory.AnimatedSymbolType.BLANK;

    public SceneObject? AnimationGameObject { get; set; }

    public Action<IAnimatedSymbol>? onAnimatedSymbolSplit { get; set; }

    public SceneObject getTransform => Object;

    public void addUnderlyingSymbol(Symbol symbol)
    {
    }

    public void setResourceRequestString(string resourceString)
    {
    }

    public IEnumerator? getAnimationForEvent(SymbolAnimationEvents animationEvent, bool soundShouldPlay) => null;

    public IEnumerator? getAnimationForEvent(SymbolAnimationEvents animationEvent, int reelNumber, bool soundShouldPlay) => null;

    public void Reset()
    {
    }
}
