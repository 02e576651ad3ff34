namespace Frelvik.CrashProbe;

/// <summary>What a crash series found.</summary>
public sealed class CrashFigures
{
    public int Kills { get; init; }

    /// <summary>Spins reported committed over the whole series.</summary>
    public long SpinsCommitted { get; set; }

    /// <summary>Committed spins that won a jackpot.</summary>
    public long JackpotsCommitted { get; set; }

    /// <summary>Restarts that found the last acknowledged state.</summary>
    public int RestartsBefore { get; set; }

    /// <summary>Restarts that found the spin in flight committed whole (killed before it was reported).</summary>
    public int RestartsAfter { get; set; }

    public long FinalBalance { get; set; }

    /// <summary>Spins the full disk refused (the full-disk series), each given up at the stored state.</summary>
    public int Refusals { get; set; }

    /// <summary>Every restart that found another state (a lost or conjured coin, a pot paid twice or lost), and runs that failed.</summary>
    public List<string> Faults { get; } = [];

    public override string ToString() =>
        $"kills {Kills}, spins committed {SpinsCommitted} ({JackpotsCommitted} with a jackpot), restarts at the acknowledged balance {RestartsBefore}, " +
        $"with the spin in flight committed {RestartsAfter}, refused on the full disk {Refusals}, faults {Faults.Count}, final balance {FinalBalance}" +
        (Faults.Count == 0 ? "" : Environment.NewLine + string.Join(Environment.NewLine, Faults));
}
