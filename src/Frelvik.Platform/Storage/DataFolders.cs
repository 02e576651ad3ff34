namespace Frelvik.Platform.Storage;

/// <summary>
/// Where the game keeps its files on this machine: an override folder when the host has one
/// (the desktop program's <c>--data-dir</c>), else <c>$XDG_DATA_HOME/frelvik</c>, else
/// <c>~/.local/share/frelvik</c> (a sibling app: its own folder name there instead). A relative
/// <c>XDG_DATA_HOME</c> is ignored, as the XDG base directory rules ask.
/// </summary>
public static class DataFolders
{
    /// <summary>Name of the game's folder under the user's data home.</summary>
    public const string AppFolderName = "frelvik";

    /// <summary>File name of the settings store inside the data folder.</summary>
    public const string SettingsFileName = "settings.db";

    /// <summary>The data folder for this process's environment (not created here), named <paramref name="appFolderName"/> under the data home.</summary>
    public static string Resolve(string? overrideFolder = null, string appFolderName = AppFolderName) =>
        Resolve(overrideFolder, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), appFolderName);

    /// <summary>The data folder for the given environment lookup and home folder.</summary>
    public static string Resolve(string? overrideFolder, Func<string, string?> environment, string homeFolder, string appFolderName = AppFolderName)
    {
        ArgumentNullException.ThrowIfNull(environment);
        ArgumentException.ThrowIfNullOrEmpty(appFolderName);
        if (!string.IsNullOrWhiteSpace(overrideFolder))
        {
            return Path.GetFullPath(overrideFolder);
        }

        var dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome))
        {
            return Path.Combine(dataHome, appFolderName);
        }

        return Path.Combine(homeFolder, ".local", "share", appFolderName);
    }

    /// <summary>Path of the settings store file inside <paramref name="dataFolder"/>.</summary>
    public static string SettingsFile(string dataFolder) => Path.Combine(dataFolder, SettingsFileName);
}
