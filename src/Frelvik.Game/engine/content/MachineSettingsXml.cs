using System.Xml;
using System.Xml.Linq;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Content;

/// <summary>
/// The stored text form of a machine definition ("MachineSettings.xml"): root element
/// <c>MachineSettingsData</c>, one child per field in declaration order, invariant culture,
/// enumeration values by name. Pure functions; bad text is logged, never thrown.
/// </summary>
public static class MachineSettingsXml
{
    public const string RootName = nameof(MachineSettingsData);

    public static string Serialize(MachineSettingsData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var document = new XDocument(new XDeclaration("1.0", "utf-8", null), StoredFormWriter.Write(data, RootName));
        return document.Declaration + "\n" + document.Root;
    }

    /// <summary>
    /// Parses a stored definition. Fields the text lacks keep their defaults, unknown elements are
    /// skipped with a warning, unreadable values are logged and keep their defaults. Text that is not
    /// well-formed XML, or whose root is not <c>MachineSettingsData</c>, is logged and gives null.
    /// </summary>
    public static MachineSettingsData? Deserialize(string text, string machineTag, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var reader = new StoredFormReader(machineTag, log);
        var root = ParseRoot(text, RootName, reader);
        return root is null ? null : reader.ReadRecord<MachineSettingsData>(root);
    }

    /// <summary>A deep copy of <paramref name="data"/>, made through the stored form (the template links are not copied).</summary>
    public static MachineSettingsData Copy(MachineSettingsData data, EngineLog log) =>
        Deserialize(Serialize(data), string.Empty, log) ?? new MachineSettingsData();

    internal static XElement? ParseRoot(string text, string rootName, StoredFormReader reader)
    {
        XDocument document;
        try
        {
            document = XDocument.Parse(text);
        }
        catch (XmlException ex)
        {
            reader.Error($"{rootName} is not well-formed XML ({ex.Message})");
            return null;
        }

        if (document.Root is not { } root || root.Name.LocalName != rootName)
        {
            reader.Error($"the root element is '{document.Root?.Name.LocalName}', expected '{rootName}'");
            return null;
        }

        return root;
    }
}
