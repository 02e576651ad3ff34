using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Content;

/// <summary>
/// Builds a machine's settings from its content: the stored definition ("MachineSettings.xml") and
/// the content form of its template ("MachineTemplate.xml"). The result is prepared as creation
/// prepares it and then checked (<see cref="MachineValidator"/>). Bad content is logged with the
/// machine's tag and keeps the defaults; nothing here throws for content.
/// </summary>
public static class MachineContentLoader
{
    public static MachineLoadResult Load(string machineTag, string? settingsXml, string? templateXml, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var reader = new StoredFormReader(machineTag, log);
        var data = settingsXml is null ? null : ReadDefinition(settingsXml, reader);
        if (settingsXml is null)
        {
            reader.Error("has no MachineSettings definition; the defaults are used");
        }

        var template = templateXml is null ? new MachineTemplate { machineTag = machineTag } : ReadTemplate(templateXml, reader);
        if (template.machineTag != machineTag)
        {
            reader.Error($"its template names the tag '{template.machineTag}'; the folder's tag is kept");
        }

        var settings = Build(machineTag, data ?? new MachineSettingsData(), template, reader);
        settings.prepareOnCreation(log);
        MachineValidator.Check(settings, reader);
        return new MachineLoadResult(settings, reader.Errors, reader.Warnings);
    }

    private static MachineSettingsData? ReadDefinition(string text, StoredFormReader reader)
    {
        var root = MachineSettingsXml.ParseRoot(text, MachineSettingsXml.RootName, reader);
        return root is null ? null : reader.ReadRecord<MachineSettingsData>(root);
    }

    private static MachineTemplate ReadTemplate(string text, StoredFormReader reader)
    {
        var root = MachineSettingsXml.ParseRoot(text, MachineTemplate.RootName, reader);
        return root is null ? new MachineTemplate { machineTag = reader.MachineTag } : reader.ReadRecord<MachineTemplate>(root);
    }

    private static MachineSettings Build(string machineTag, MachineSettingsData data, MachineTemplate template, StoredFormReader reader)
    {
        var settings = new MachineSettings
        {
            machineTag = machineTag,
            data = data,
            presentation = template.presentation,
            payTableData = template.payTableData ?? new PayTableData(),
            symbolOddsTable = template.symbolOddsTable ?? new SymbolOddsTableData(),
            freeSpinSymbolOddsTable = template.freeSpinSymbolOddsTable ?? new SymbolOddsTableData(),
            symbolOddsTables = template.symbolOddsTables,
        };
        foreach (var entry in template.multipleMachineSettings)
        {
            var sub = BuildEntry(entry, data, reader, isSubMachine: true);
            // A sub-machine without a look of its own is drawn in its composite's.
            sub.presentation ??= template.presentation;
            data.multipleMachineSettings.Add(sub);
        }

        foreach (var entry in template.dynamicOddsSettings)
        {
            data.dynamicOddsSettings.Add(BuildEntry(entry, data, reader, isSubMachine: false));
        }

        return settings;
    }

    // A sub-machine is a machine of its own and must define itself; an odds variant differs from its
    // machine only in odds, so without a definition of its own it takes a copy of its machine's.
    private static MachineSettings BuildEntry(MachineTemplate entry, MachineSettingsData parent, StoredFormReader reader, bool isSubMachine)
    {
        var data = entry.MachineSettingsData;
        if (data is null && isSubMachine)
        {
            reader.Error($"sub-machine '{entry.machineTag}' has no MachineSettingsData; the defaults are used");
        }

        data ??= isSubMachine ? new MachineSettingsData() : CopyOf(parent, reader);
        return Build(entry.machineTag, data, entry, reader);
    }

    private static MachineSettingsData CopyOf(MachineSettingsData parent, StoredFormReader reader) =>
        reader.ReadRecord<MachineSettingsData>(StoredFormWriter.Write(parent, MachineSettingsXml.RootName));
}
