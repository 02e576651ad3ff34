using System.Runtime.InteropServices;

namespace Frelvik.Game.Kernel.Helpers;

/// <summary>
/// A count of changes that only rises, atomically, on cache lines of its own: read on every spin by
/// every thread and written only by edits, so reading it never shares a line with a counter that
/// moves. Kept in a static field and used through it (a copy counts nothing).
/// </summary>
[StructLayout(LayoutKind.Explicit, Size = 128)]
public struct EditCount
{
    [FieldOffset(64)]
    private long count;

    /// <summary>The number of changes so far.</summary>
    public long Current => Volatile.Read(ref count);

    /// <summary>Counts one change.</summary>
    public void Changed() => Interlocked.Increment(ref count);
}
