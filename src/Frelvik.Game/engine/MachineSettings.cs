namespace Frelvik.Game.SpinEngine;

// least form: the full machine definition replaces this
/// <summary>The definition of one machine, found by its tag; the tag also names the machine's stored jackpot keys.</summary>
public sealed class MachineSettings
{
    public string machineTag { get; init; } = "";

    public MachineSettingsData data { get; init; } = new();

    public JackpotConfiguration JACKPOT_CONFIGURATION => data.jackpotConfiguration;

    /// <summary>The feature-tax share of the stake (64-bit float fraction); 0 without feature tax.</summary>
    public double FEATURE_TAX_PERCENTAGE => data.featureTaxPercentage;
}
