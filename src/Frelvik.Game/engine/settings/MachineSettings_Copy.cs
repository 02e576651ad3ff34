using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Settings;

public partial class MachineSettings
{
    /// <summary>
    /// A copy of the template's component owns its own definition: instantiating the settings
    /// template twice, or preparing and filling the copy, never changes the template or another copy.
    /// </summary>
    protected override void OnCloned(Component original) => copyDefinitionFrom((MachineSettings)original);

    /// <summary>Takes deep copies of <paramref name="source"/>'s definition, pay data, odds tables, presentation, sub-machines and odds variants.</summary>
    internal void copyDefinitionFrom(MachineSettings source)
    {
        machineTag = source.machineTag;
        data = StoredFormCopy.Of(source.data);
        data.multipleMachineSettings = source.data.multipleMachineSettings.Select(CopyOf).ToList();
        data.dynamicOddsSettings = source.data.dynamicOddsSettings.Select(CopyOf).ToList();
        payTableData = StoredFormCopy.Of(source.payTableData);
        numberOfAdditionalSymbolOddsTables = source.numberOfAdditionalSymbolOddsTables;
        symbolOddsTable = StoredFormCopy.Of(source.symbolOddsTable);
        freeSpinSymbolOddsTable = StoredFormCopy.Of(source.freeSpinSymbolOddsTable);
        symbolOddsTables = source.symbolOddsTables?.Select(StoredFormCopy.Of).ToArray();
        presentation = source.presentation is null ? null : StoredFormCopy.Of(source.presentation);
    }

    private static MachineSettings CopyOf(MachineSettings source)
    {
        var copy = new MachineSettings();
        copy.copyDefinitionFrom(source);
        return copy;
    }
}
