using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Frelvik.Game.Kernel.Logging;

namespace Frelvik.Game.Players.Persistence;

/// <summary>
/// The desktop reader of an Android shared-preferences file ("&lt;map&gt;" of "&lt;string name&gt;text",
/// "&lt;int|long|float|boolean name value/&gt;" elements). The file is read once, when the reader is
/// made; a file that is missing or no such XML leaves the reader unavailable (with an error for
/// a broken file), and then every read gives its default. A typed read also accepts the other
/// element kinds whose text reads as that type (the earlier edition kept numbers as texts too).
/// </summary>
public sealed class SharedPreferencesXmlParser : IPlayerPrefsParser
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    public SharedPreferencesXmlParser(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            Load(path);
            IsAvailable = true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or XmlException or FormatException)
        {
            values.Clear();
            LogManager.sharedManager.LogError($"Earlier edition's settings file cannot be read ({ex.Message}); nothing is migrated");
        }
    }

    /// <summary>True when the file existed and was read whole.</summary>
    public bool IsAvailable { get; }

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string defaultValue) => values.GetValueOrDefault(key, defaultValue);

    public bool GetBool(string key, bool defaultValue) =>
        values.TryGetValue(key, out var text) && bool.TryParse(text, out var value) ? value : defaultValue;

    public int GetInt(string key, int defaultValue) =>
        values.TryGetValue(key, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public long GetLong(string key, long defaultValue) =>
        values.TryGetValue(key, out var text) && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        values.TryGetValue(key, out var text) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public double GetDouble(string key, double defaultValue) =>
        values.TryGetValue(key, out var text) && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public List<string> GetAllKeys() => [.. values.Keys];

    private void Load(string path)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        using var reader = XmlReader.Create(path, settings);
        var map = XDocument.Load(reader).Root;
        if (map?.Name.LocalName != "map")
        {
            throw new FormatException("the root element is not <map>");
        }

        foreach (var element in map.Elements())
        {
            var name = element.Attribute("name")?.Value;
            if (name == null)
            {
                continue;
            }

            values[name] = element.Name.LocalName == "string" ? element.Value : element.Attribute("value")?.Value ?? string.Empty;
        }
    }
}
