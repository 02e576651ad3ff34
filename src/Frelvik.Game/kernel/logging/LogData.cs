using Frelvik.Platform.Core;

namespace Frelvik.Game.Kernel.Logging;

/// <summary>One entry of the log manager's recent list: the message, its stack text ("N/A" when none was taken) and its level.</summary>
public sealed class LogData
{
    // The stack as taken when the line was logged; its text is written out when first read.
    private readonly CapturedStack captured;

    public LogData(string message, string stack, LogType type)
        : this(message, CapturedStack.Written(stack), type)
    {
    }

    public LogData(LogData other)
        : this(other?.message ?? throw new ArgumentNullException(nameof(other)), other.captured, other.type)
    {
    }

    internal LogData(string message, CapturedStack stack, LogType type)
    {
        this.message = message;
        captured = stack;
        this.type = type;
    }

    public string message { get; }

    public string stack => captured.Text;

    public LogType type { get; }
}
