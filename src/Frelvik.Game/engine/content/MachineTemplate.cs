using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.Content;

/// <summary>
/// The content form of what a machine's settings template carries beside its definition
/// ("MachineTemplate.xml" next to "MachineSettings.xml"): the tag, presentation hints, pay data,
/// the three kinds of odds tables, and the sub-machines and odds variants, each an entry of the same
/// shape with its own definition inline in <see cref="MachineSettingsData"/>. An absent block leaves
/// the settings component's default.
/// </summary>
public sealed class MachineTemplate
{
    public const string RootName = nameof(MachineTemplate);

    public string machineTag = string.Empty;
    public MachinePresentation? presentation;
    public PayTableData? payTableData;
    public SymbolOddsTableData? symbolOddsTable;
    public SymbolOddsTableData? freeSpinSymbolOddsTable;
    public SymbolOddsTableData[]? symbolOddsTables;
    public List<MachineTemplate> multipleMachineSettings = [];
    public List<MachineTemplate> dynamicOddsSettings = [];

    /// <summary>The definition of a sub-machine or odds variant; the top-level machine's lives in its own file.</summary>
    public MachineSettingsData? MachineSettingsData;
}
