namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>A machine of the mini lobby held back until a casino task is complete (set on the mini lobby's template).</summary>
public sealed class MachineUnlockConfiguration
{
    /// <summary>The machine (its content bundle name).</summary>
    public string machineName { get; set; } = string.Empty;

    /// <summary>The casino task that must be complete before the machine opens.</summary>
    public string challengeID { get; set; } = string.Empty;
}
