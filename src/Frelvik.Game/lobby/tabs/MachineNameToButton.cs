namespace Frelvik.Game.Lobbies.Tabs;

/// <summary>One entry of the lobby's machine list: the machine tag, its filters and how many grid cells its tile takes (1 or 2).</summary>
public sealed class MachineNameToButton
{
    public string machineName { get; set; } = string.Empty;

    public List<eFilterTabType> FilterTabs { get; set; } = [];

    public int blockSize { get; set; } = 1;
}
