namespace Frelvik.Game.Kernel.Config;

/// <summary>The outcome control of a new player's first spins.</summary>
public sealed class RiggedSpinResultsConfig
{
    public bool IsEnabled { get; set; }

    public List<RiggedSpinResults> RiggedSpinResults { get; set; } = [];
}
