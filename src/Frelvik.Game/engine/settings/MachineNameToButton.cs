namespace Frelvik.Game.SpinEngine.Settings;

/// <summary>
/// The lobby's record of one machine button: the machine tag (or a placeholder name such as
/// "comingsoon" or "moregames"), the filter tabs that list it and its size in lobby blocks.
/// </summary>
public sealed class MachineNameToButton
{
    public string? machineName;

    /// <summary>The filter tabs that list the machine; empty until the lobby fills it.</summary>
    public List<eFilterTabType> FilterTabs = [];

    /// <summary>1 for a single button, 2 for a double-size one.</summary>
    public int blockSize = 1;
}
