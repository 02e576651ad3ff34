namespace Frelvik.Game.Kernel.Logging;

/// <summary>One entry of the log manager's recent list: the message, its stack text ("N/A" when none was taken) and its level.</summary>
public sealed class LogData
{
    public LogData(string message, string stack, LogType type)
    {
        this.message = message;
        this.stack = stack;
        this.type = type;
    }

    public LogData(LogData other)
        : this(other?.message ?? throw new ArgumentNullException(nameof(other)), other.stack, other.type)
    {
    }

    public string message { get; }

    public string stack { get; }

    public LogType type { get; }
}
