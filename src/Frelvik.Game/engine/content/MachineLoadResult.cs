using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.Content;

/// <summary>A machine read from its content: the prepared settings and how many errors and warnings the reading and checking logged.</summary>
public sealed class MachineLoadResult
{
    public MachineLoadResult(MachineSettings settings, int errors, int warnings)
    {
        Settings = settings;
        Errors = errors;
        Warnings = warnings;
    }

    public MachineSettings Settings { get; }

    public int Errors { get; }

    public int Warnings { get; }

    /// <summary>True when nothing was logged as an error: every field read and every check passed.</summary>
    public bool IsValid => Errors == 0;
}
