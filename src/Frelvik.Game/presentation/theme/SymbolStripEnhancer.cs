using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Theme;

/// <summary>A marker that themed content puts on the objects that decorate a symbol strip; it has no behaviour.</summary>
public sealed class SymbolStripEnhancer : Component
{
}
