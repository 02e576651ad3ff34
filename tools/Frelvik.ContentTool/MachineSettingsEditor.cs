using System.Globalization;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Content;
using Frelvik.Platform.Core;

namespace Frelvik.ContentTool;

/// <summary>
/// An authoring tool on a machine's settings object: saves <see cref="machineSettingsData"/> as the
/// machine's stored definition file and loads it back, under <see cref="contentRoot"/> at
/// "Assets/Content/{machineTag}/MachineSettings.xml". The tag is the one of the
/// <see cref="MachineSettings"/> on the same object. Messages go to the engine log at information
/// level, failures at error level; a failure never changes the record or the file. The game never
/// uses it: it belongs to the content tool. Main thread only.
/// </summary>
public sealed class MachineSettingsEditor : Component
{
    public const string PathFormat = "Assets/Content/{0}/MachineSettings.xml";

    public MachineSettingsData machineSettingsData { get; set; } = new();

    /// <summary>The authoring folder the stored paths are relative to.</summary>
    public string contentRoot { get; set; } = ".";

    private static EngineLog Log => LogManager.sharedManager.EngineLog;

    /// <summary>The tag of the <see cref="MachineSettings"/> beside this editor, or "" when there is none.</summary>
    public string readMachineTag() => Get<MachineSettings>()?.machineTag ?? string.Empty;

    /// <summary>Writes the record in its stored text form, replacing any earlier file.</summary>
    public void Save()
    {
        var tag = readMachineTag();
        if (tag.Length == 0)
        {
            Log.Info("Can't save the machine settings, machineTag is not defined.");
            return;
        }

        if (FileOf(tag) is not { } file)
        {
            return;
        }

        Log.Info(string.Format(CultureInfo.InvariantCulture, "Saving machine settings to {0}", RelativePath(tag)));
        var temporary = file + ".saving";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(temporary, MachineSettingsXml.Serialize(machineSettingsData));
            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save the machine settings of {tag} to {file}: {e.Message}");
            TryDelete(temporary);
        }
    }

    /// <summary>Replaces the record with the parsed stored file; a missing or unreadable file leaves it as it was.</summary>
    public void Load()
    {
        var tag = readMachineTag();
        if (tag.Length == 0)
        {
            Log.Info("Can't load the machine settings, machineTag is not defined.");
            return;
        }

        if (FileOf(tag) is not { } file)
        {
            return;
        }

        Log.Info(string.Format(CultureInfo.InvariantCulture, "Loading machine settings from {0}", RelativePath(tag)));
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not load the machine settings of {tag} from {file}: {e.Message}");
            return;
        }

        if (MachineSettingsXml.Deserialize(text, tag, Log) is not { } loaded)
        {
            return;
        }

        // The sub-machines and odds variants are template links, not part of the stored form.
        loaded.multipleMachineSettings = machineSettingsData.multipleMachineSettings;
        loaded.dynamicOddsSettings = machineSettingsData.dynamicOddsSettings;
        machineSettingsData = loaded;
    }

    private static string RelativePath(string tag) => string.Format(CultureInfo.InvariantCulture, PathFormat, tag);

    // A tag is one folder name; one that would leave the content folder is refused.
    private string? FileOf(string tag)
    {
        if (AssetPath.IsPlainName(tag))
        {
            return AssetPath.Combine(contentRoot, RelativePath(tag));
        }

        Log.Error($"The machine tag '{tag}' is not a plain folder name; the machine settings are not saved or loaded.");
        return null;
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not remove {file}: {e.Message}");
        }
    }
}
