using Frelvik.Game.Lobbies.Essentials;

namespace Frelvik.Game.TestScenes;

/// <summary>Server essentials with a machine order and its unlock levels, labelled or not, for lobby scenes and rigs.</summary>
public sealed class ListedEssentials(IEnumerable<KeyValuePair<string, int>> machines) : IServerEssentials
{
    public IReadOnlyList<KeyValuePair<string, int>> machinesAndLevels { get; } = [.. machines];

    public IReadOnlyList<string> hotMachines { get; init; } = [];

    public IReadOnlyList<string> featuredMachines { get; init; } = [];

    public IReadOnlyList<string> newMachines { get; init; } = [];

    public IReadOnlyList<string> sneakPeekMachines { get; init; } = [];

    public IReadOnlyList<string> specialMissionsMachines { get; init; } = [];

    public bool areAllMachinesAvailableForUser => false;

    public bool shouldDisableTutorialForPlayer => false;

    /// <summary>The machines in order, the first open at level 1 and each next one <paramref name="levelStep"/> levels later.</summary>
    public static ListedEssentials Stepped(IEnumerable<string> tags, int levelStep) =>
        new(tags.Select((t, i) => new KeyValuePair<string, int>(t, (i * levelStep) + 1)));
}
