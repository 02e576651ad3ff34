using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Json;
using Frelvik.Platform.Text;

namespace Frelvik.Game.Content.Localisation;

/// <summary>
/// Translations keyed by their English text: one table per language code, read from the build's
/// "resources/localization/&lt;code&gt;.json" (a JSON object of English text → translation). English
/// is always supported; its own table ("en.json") holds the texts whose key is not the text shown
/// (a prompt's message by its key), and any key it lacks shows as it stands. A value that is not
/// text is no translation. A table that cannot be read is logged and left out. Loop thread only.
/// </summary>
public sealed class LocalizationManager
{
    public const string ENGLISH = "en";

    private readonly Dictionary<string, IReadOnlyDictionary<string, string>> tables = new(StringComparer.Ordinal);

    public LocalizationManager(IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> tables)
    {
        ArgumentNullException.ThrowIfNull(tables);
        foreach (var (code, table) in tables)
        {
            this.tables[code] = table;

            // The window draws only the characters it was told of beyond Latin and the right-to-left scripts.
            foreach (var translation in table.Values)
            {
                FontLibrary.Shared.AddGlyphs(translation ?? string.Empty);
            }
        }
    }

    /// <summary>Where the run's tables are kept.</summary>
    public static readonly ServiceSlot<LocalizationManager> Slot = new("LocalizationManager.sharedManager");

    /// <summary>The run's tables; installed by the host.</summary>
    public static LocalizationManager sharedManager => Slot.Value;

    /// <summary>The loaded language's code ("en", "ja", "zh-CHS").</summary>
    public string LoadedLanguage { get; private set; } = ENGLISH;

    /// <summary>The tables of every "&lt;code&gt;.json" in <paramref name="folder"/>; a missing folder gives English only.</summary>
    public static LocalizationManager FromFolder(string folder)
    {
        var tables = new Dictionary<string, IReadOnlyDictionary<string, string>>(StringComparer.Ordinal);
        foreach (var file in Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*.json") : [])
        {
            var json = JsonTree.ParseObject(File.ReadAllText(file), out var error);
            if (json == null)
            {
                LogManager.sharedManager.LogError($"localisation table {Path.GetFileName(file)} is not readable: {error}");
                continue;
            }

            tables[Path.GetFileNameWithoutExtension(file)] = json
                .Where(p => p.Value is JsonValue value && value.GetValueKind() == System.Text.Json.JsonValueKind.String)
                .ToDictionary(p => p.Key, p => p.Value.ReadString(), StringComparer.Ordinal);
        }

        return new LocalizationManager(tables);
    }

    /// <summary>The translation of <paramref name="rootLanguageText"/> in the loaded language; the English text itself when there is none.</summary>
    public string GetTextValue(string rootLanguageText) =>
        tables.TryGetValue(LoadedLanguage, out var table) && table.TryGetValue(rootLanguageText, out var translated) ? translated : rootLanguageText;

    public bool IsLanguageSupported(string LanguageCode) => LanguageCode == ENGLISH || tables.ContainsKey(LanguageCode);

    /// <summary>Loads a supported language; an unsupported code is ignored.</summary>
    public void ChangeLanguage(string LanguageCode)
    {
        if (IsLanguageSupported(LanguageCode))
        {
            LoadedLanguage = LanguageCode;
        }
    }

    public string GetSystemLanguageEnglishName() => ResourceManager.sharedManager.DeviceLanguageName();
}
