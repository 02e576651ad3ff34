using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Symbols.Animated;

/// <summary>
/// Settings of a sprite-animation template: whether a new win may restart an animation that has
/// played longer than <see cref="interruptTimeThreshold"/> seconds, and the events it runs on.
/// </summary>
public sealed class SymbolAnimationConfigurations : Component
{
    public bool canInterruptAnimation;
    public float interruptTimeThreshold = 0.5f;
    public List<SymbolAnimationEvents> SymbolAnimationEventsList = [];
}
