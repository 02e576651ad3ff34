using System.Globalization;
using Frelvik.Game.Content.Localisation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Content;

public sealed partial class ResourceManager : IFrameSystem
{
    /// <summary>English language name → language code.</summary>
    public static readonly IReadOnlyList<KeyValuePair<string, string>> languageDictionary =
    [
        new("English", "en"),
        new("Spanish", "es"),
        new("German", "de"),
        new("French", "fr"),
        new("Italian", "it"),
        new("Russian", "ru"),
        new("Turkish", "tr"),
        new("Portuguese", "pt-BR"),
        new("Chinese", "zh-CHS"),
        new("Japanese", "ja"),
        new("Arabic", "ar"),
    ];

    /// <summary>English language names treated as unsupported.</summary>
    public List<string> unsupportedLanguages { get; } = [];

    /// <summary>The English name of the device's language ("English", "Japanese"); by default the one the system's locale settings name (<see cref="LanguageNameOfLocale"/>).</summary>
    public Func<string> DeviceLanguageName { get; set; } = InstalledLanguageName;

    /// <summary>Raised with this manager as sender after the loaded language was changed to the device's.</summary>
    public event EventHandler? onLanguageChange;

    /// <summary>The code of <paramref name="englishName"/>; "en" for a language outside the table or listed as unsupported.</summary>
    public string getLanguageCode(string englishName)
    {
        // Asked every frame (setDeviceLanguage): plain loops, nothing allocated.
        foreach (var unsupported in unsupportedLanguages)
        {
            if (string.Equals(unsupported, englishName, StringComparison.Ordinal))
            {
                return "en";
            }
        }

        for (var i = 0; i < languageDictionary.Count; i++)
        {
            if (languageDictionary[i].Key == englishName)
            {
                return languageDictionary[i].Value ?? "en";
            }
        }

        return "en";
    }

    public string getDeviceLanguageCode() => getLanguageCode(DeviceLanguageName());

    /// <summary>Switches the loaded language to the device's when it is supported and differs; cheap when nothing changed.</summary>
    public void setDeviceLanguage()
    {
        var code = getDeviceLanguageCode();
        var localization = LocalizationManager.sharedManager;
        if (localization.LoadedLanguage != code && localization.IsLanguageSupported(code))
        {
            localization.ChangeLanguage(code);
            Engine.CurrentOrNull?.Log.Info("changed language to:" + code);
            onLanguageChange?.Invoke(this, EventArgs.Empty);
        }
    }

    /// <summary>Called once per frame when registered with the engine.</summary>
    public void Tick(Engine engine) => setDeviceLanguage();

    /// <summary>
    /// The English name of the language of a locale name as the system sets it ("de_DE.UTF-8",
    /// "pt-BR", "zh_CN@x"): a language of <see cref="languageDictionary"/> by its code, else the
    /// invariant culture's name (no language of the table, so English is loaded), also for "C" and "POSIX".
    /// </summary>
    public static string LanguageNameOfLocale(string? locale)
    {
        var code = (locale ?? string.Empty).Split('_', '-', '.', '@')[0];
        foreach (var (name, languageCode) in languageDictionary)
        {
            if (code.Length > 0 && string.Equals(languageCode.Split('-')[0], code, StringComparison.OrdinalIgnoreCase))
            {
                return name;
            }
        }

        return CultureInfo.InvariantCulture.EnglishName;
    }

    // The system's language as its locale settings name it, read in the order ICU reads them (the
    // first one set wins, even when empty); the process runs with invariant globalization, no ICU to ask.
    // Read every frame: the name is worked out again only when the setting's text changed.
    private static string InstalledLanguageName()
    {
        string? locale = null;
        foreach (var variable in LocaleVariables)
        {
            locale = Environment.GetEnvironmentVariable(variable);
            if (locale is not null)
            {
                break;
            }
        }

        var last = lastLocale;
        if (last is not null && string.Equals(last.Locale, locale, StringComparison.Ordinal))
        {
            return last.Name;
        }

        var name = LanguageNameOfLocale(locale);
        lastLocale = new LocaleLanguage(locale, name);
        return name;
    }

    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    private static LocaleLanguage? lastLocale;

    private sealed record LocaleLanguage(string? Locale, string Name);
}
