using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Collect;

/// <summary>
/// How many grid blocks a lobby machine entry takes: 1 for an ordinary entry, 2 for a double-width
/// one. It sits on the entry's template and carries no behaviour; the tabbed lobby reads it to
/// order a tab's entries by size.
/// </summary>
public sealed class BlockSize : Component
{
    public int blockSize { get; set; } = 1;
}
