using Frelvik.Platform.Core;

namespace Frelvik.Game.Engine;

// least form: the machine definition side replaces this
public sealed class MachineSettings : Component
{
    public string machineTag = string.Empty;

    public MachineSettingsData data = new();

    public PayTableData payTableData = new();

    public SymbolOddsTableData symbolOddsTable = new();

    public SymbolOddsTableData freeSpinSymbolOddsTable = new();

    public SymbolOddsTableData[]? symbolOddsTables;

    public bool ENABLE_STICKY_WILDS => data.enableStickyWilds;

    public MachineType MACHINE_TYPE => data.machineType;

    public JackpotConfiguration JACKPOT_CONFIGURATION => data.jackpotConfiguration;

    public HeightConfiguration HEIGHT_CONFIGURATION => data.heightConfiguration;

    public BonusConfiguration BONUS_CONFIGURATION => data.bonusConfiguration;

    public MachineTableType MACHINE_TABLE_TYPE => data.machineTableType;

    public bool IsTallWilds() => data.heightConfiguration.wildDimensions.height > 1;
}
