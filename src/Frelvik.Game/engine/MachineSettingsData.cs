namespace Frelvik.Game.Engine;

// least form: the machine definition side replaces this
public sealed class MachineSettingsData
{
    public JackpotConfiguration jackpotConfiguration = new();

    public MachineType machineType = MachineType.SPIN;

    public bool useConstantReel;

    public HeightConfiguration heightConfiguration = new();

    public BonusConfiguration bonusConfiguration = new();

    public FlyingSackOdds flyingSackOdds = new();

    public bool enableStickyWilds;

    public MachineTableType machineTableType = MachineTableType.TABLE_3X5;
}
