/*
 * Stands in for an animated symbol so that a test can see which animations were asked for and in
 * what order. Requests end up in Asked, and the caller gets a routine that yields once.
 */
using System.Collections;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Presentation.Lines;

/// <summary>An animated symbol that records each request for an animation and answers with a routine of its own.</summary>
internal sealed class RecordingAnimatedSymbol : IAnimatedSymbol
{
    private readonly List<Symbol> symbols = [];

    public List<(SymbolAnimationEvents Event, int ReelNumber, bool Sound)> Asked { get; } = [];

    public IReadOnlyList<Symbol> underlyingSymbols => symbols;

    public AnimatedSymbolFactory.AnimatedSymbolType animationType => AnimatedSymbolFactory.AnimatedSymbolType.GENERIC;

    public SceneObject? AnimationGameObject { get; set; }

    public Action<IAnimatedSymbol>? onAnimatedSymbolSplit { get; set; }

    /// <summary>
    /// Null until the test sets AnimationGameObject, despite the non-null type.
    /// </summary>
    public SceneObject getTransform => AnimationGameObject!;

    public void addUnderlyingSymbol(Symbol symbol) => symbols.Add(symbol);

    public void setResourceRequestString(string resourceString)
    {
    }

    /// <summary>
    /// Requests without a reel are recorded as reel 0.
    /// </summary>
    public IEnumerator? getAnimationForEvent(SymbolAnimationEvents animationEvent, bool soundShouldPlay) => getAnimationForEvent(animationEvent, 0, soundShouldPlay);

    public IEnumerator? getAnimationForEvent(SymbolAnimationEvents animationEvent, int reelNumber, bool soundShouldPlay)
    {
        // Recorded at the call itself: a yield in this method would delay the entry until the
        // routine was first stepped.
        Asked.Add((animationEvent, reelNumber, soundShouldPlay));
        return Steps();
    }

    public void Reset()
    {
    }

    private static IEnumerator Steps()
    {
        yield return null;
    }
}
