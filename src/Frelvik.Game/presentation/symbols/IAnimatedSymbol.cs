using System.Collections;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Symbols;

/// <summary>
/// The win animations of a symbol's graphic: a component laid over one or more reel symbols that
/// answers each win event with a step-wise routine, or with none.
/// </summary>
public interface IAnimatedSymbol
{
    /// <summary>Registers a symbol this animated symbol covers.</summary>
    void addUnderlyingSymbol(Symbol symbol);

    /// <summary>The covered symbols.</summary>
    IReadOnlyList<Symbol> underlyingSymbols { get; }

    AnimatedSymbolFactory.AnimatedSymbolType animationType { get; }

    /// <summary>The machine tag templates and sounds are loaded under.</summary>
    void setResourceRequestString(string resourceString);

    /// <summary>The scene object that shows the graphic.</summary>
    SceneObject? AnimationGameObject { get; set; }

    IEnumerator? getAnimationForEvent(SymbolAnimationEvents animationEvent, bool soundShouldPlay);

    /// <summary>
    /// <paramref name="reelNumber"/> is the symbol's reel number (line wins) or its position in the
    /// group being animated; sprite animations sound only for 0, so a group is heard once.
    /// </summary>
    IEnumerator? getAnimationForEvent(SymbolAnimationEvents animationEvent, int reelNumber, bool soundShouldPlay);

    /// <summary>Raised when a tall graphic has split into its single symbols.</summary>
    Action<IAnimatedSymbol>? onAnimatedSymbolSplit { get; set; }

    /// <summary>Called when the animated symbol goes back to its pool.</summary>
    void Reset();

    SceneObject getTransform { get; }
}
