namespace Frelvik.Game.Kernel.Config;

/// <summary>
/// The build's bonus selection as its build file writes it ("bonusSelectionConfiguration"): the
/// switch, the lists of selectable bonus games by name, the default classic bonus, the special
/// bonuses per machine and the machines that always play their own bonus.
/// </summary>
public sealed class BonusSelectionConfig
{
    public bool HasBonusSelectionScreen { get; set; }

    public string BonusSelectionLoadTag { get; set; } = string.Empty;

    public bool IsDefaultClassicBonusComeWithApp { get; set; }

    public string DefaultClassicBonusName { get; set; } = string.Empty;

    /// <summary>The sprite name of the default classic bonus's icon.</summary>
    public string DefaultClassicBonusSprite { get; set; } = string.Empty;

    public List<string> ClassicBonuses { get; set; } = [];

    public List<string> QuickBonuses { get; set; } = [];

    public List<string> SpecialBonuses { get; set; } = [];

    public List<MachineBonusesConfig> MachinesBonusesConfigurations { get; set; } = [];

    public List<string> MachinesToExcludeFromBonusSelection { get; set; } = [];
}

/// <summary>The names of one machine's special bonuses.</summary>
public sealed class MachineBonusesConfig
{
    public string MachineTag { get; set; } = string.Empty;

    public List<string> SpecialBonusNames { get; set; } = [];
}
