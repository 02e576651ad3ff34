namespace Frelvik.Game.Kernel.Logging;

/// <summary>The level of one log entry; the numbers are part of the contract.</summary>
public enum LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
