namespace Frelvik.Game.SpinEngine.Jackpots;

/// <summary>Which machine tags have a special definition kind; tags are compared exactly.</summary>
public static class MachineDefiner
{
    public static readonly IReadOnlyList<string> threeTwoOneMachines = ["rezovodidu"];

    public static readonly IReadOnlyList<KeyValuePair<IReadOnlyList<string>, eMachineDefinition>> machineGroupToMachineDefinitionDictionary =
    [
        new(threeTwoOneMachines, eMachineDefinition.DEFINITION_3_2_1_SACK),
    ];

    /// <summary>The kind of the first group that lists <paramref name="machineTag"/>; DEFAULT when none does.</summary>
    public static eMachineDefinition getMachineDefinition(string? machineTag)
    {
        foreach (var (tags, definition) in machineGroupToMachineDefinitionDictionary)
        {
            if (machineTag is not null && tags.Contains(machineTag, StringComparer.Ordinal))
            {
                return definition;
            }
        }

        return eMachineDefinition.DEFAULT;
    }
}
