namespace Frelvik.Game.Engine;

// least form: the machine definition side replaces this
public static class MachineDefiner
{
    public static eMachineDefinition getMachineDefinition(string machineTag) =>
        string.Equals(machineTag, "rezovodidu", StringComparison.Ordinal)
            ? eMachineDefinition.DEFINITION_3_2_1_SACK
            : eMachineDefinition.DEFAULT;
}
