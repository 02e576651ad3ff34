namespace Frelvik.Game.Bonuses;

/// <summary>The names of one machine's special bonuses.</summary>
public sealed class MachineBonusesConfiguration
{
    public string MachineTag { get; set; } = string.Empty;

    public List<string> SpecialBonusNames { get; set; } = [];
}
