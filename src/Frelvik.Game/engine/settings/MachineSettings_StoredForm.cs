using Frelvik.Game.Content;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Settings;

public partial class MachineSettings
{
    /// <summary>The stored text form of <see cref="data"/> ("MachineSettings.xml"); the content tool writes it to the machine's folder.</summary>
    public string Serialize() => MachineSettingsXml.Serialize(data);

    /// <summary>
    /// Replaces <see cref="data"/> with the built-in text asset "MachineSettings" of the machine tag,
    /// then sets the symbol dimensions' jackpot switch, machine type and mystery-box resource tag.
    /// Without the asset (logged by the resource manager), or when the text cannot be read at all
    /// (logged to <paramref name="log"/>), nothing changes.
    /// </summary>
    public void Deserialize(EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var tag = machineTag ?? string.Empty;
        var text = ResourceManager.sharedManager.LoadTextAsset("MachineSettings", tag);
        if (text is null)
        {
            return;
        }

        if (MachineSettingsXml.Deserialize(text, tag, log) is { } parsed)
        {
            data = parsed;
            applySymbolSwitches(log);
        }
    }
}
