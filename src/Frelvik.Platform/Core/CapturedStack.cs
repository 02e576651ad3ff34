using System.Diagnostics;

namespace Frelvik.Platform.Core;

/// <summary>
/// The stack a line was logged from: the call chain is taken when the line is logged, as return
/// addresses, and written out as text the first time it is read. Naming the frames is the costly
/// part (a program compiled ahead of time builds, and keeps, tables of every method's address and
/// name for the first stack it names, megabytes), and most lines' stacks are never read. Any thread.
/// </summary>
public sealed class CapturedStack
{
    private readonly StackTrace? trace;
    private string? text;

    private CapturedStack(StackTrace? trace, string? text)
    {
        this.trace = trace;
        this.text = text;
    }

    /// <summary>The text of the stack.</summary>
    public string Text
    {
        get
        {
            if (Volatile.Read(ref text) is { } made)
            {
                return made;
            }

            var written = trace!.ToString();
            return Interlocked.CompareExchange(ref text, written, null) ?? written;
        }
    }

    /// <summary>The caller's call chain, leaving out its <paramref name="skipFrames"/> innermost frames (0: from the caller of this).</summary>
    public static CapturedStack Here(int skipFrames = 0) => new(new StackTrace(skipFrames + 1, false), null);

    /// <summary>A stack already written out (an exception's).</summary>
    public static CapturedStack Written(string text) => new(null, text ?? string.Empty);

    public override string ToString() => Text;
}
