using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Lines;

/// <summary>Marks an object of a win display; it has no behaviour.</summary>
public sealed class WinItem : Component
{
}
