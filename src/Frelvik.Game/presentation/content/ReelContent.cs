using System.Collections.Concurrent;
using Frelvik.Game.Content;
using Frelvik.Game.Presentation.Cascade;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Content;

/// <summary>
/// The reels' built-in content, registered at start-up: their sound names, and every built-in
/// machine's reel templates and, for bursting machines, its explosions, read from the machine's
/// content the first time one of those templates is asked for under its tag (its stage opening), so
/// a run that stays in the lobby neither reads nor keeps the settings of every machine.
/// </summary>
public static class ReelContent
{
    // Each machine's settings as the reel templates last read them, with the texts they came from:
    // every start in one process (a test's game, a restart) reads the same texts, and the templates
    // only read the settings, so a start whose texts are unchanged takes them without reading the
    // stored form again. Content with errors or warnings is read each time, so each start logs them.
    private static readonly ConcurrentDictionary<string, (string? Definition, string? Template, MachineSettings Settings)> Read = new(StringComparer.Ordinal);

    /// <summary>
    /// Registers the sounds now and, for each built-in machine (read through the installed resources
    /// when first needed), its templates under its tag; a composite's inner machines' come with it.
    /// </summary>
    public static void RegisterBuiltIn(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var clips = AudioService.Of(engine).Clips;
        ReelSounds.Register(clips);

        // The explosions' sound names stand from the start, as the bursting machines are among the built-in ones.
        BurstingTemplates.RegisterSounds(clips);
        foreach (var tag in BuiltInMachines.Tags)
        {
            engine.Templates.RegisterLater(tag, () =>
            {
                var settings = SettingsOf(tag, engine.Log);
                ReelTemplates.Register(engine, settings);
                BurstingTemplates.Register(engine, settings);
            }, ReelTemplates.MayRegister);
        }

        // A sibling app's twin plays its base's reels under its own tag.
        foreach (var twin in BuiltInMachines.Twins)
        {
            engine.Templates.RegisterLater(twin.Tag, () =>
            {
                var settings = BuiltInMachines.Load(twin.Tag, engine.Log).Settings;
                ReelTemplates.Register(engine, settings, twin.BaseTag);
                BurstingTemplates.Register(engine, settings);
            }, ReelTemplates.MayRegister);
        }
    }

    private static MachineSettings SettingsOf(string tag, EngineLog log)
    {
        var resources = ResourceManager.sharedManager;
        var definition = resources.LoadTextAsset(BuiltInMachines.SETTINGS_ASSET, tag);
        var template = resources.LoadTextAsset(BuiltInMachines.TEMPLATE_ASSET, tag);
        if (Read.TryGetValue(tag, out var kept) && string.Equals(kept.Definition, definition, StringComparison.Ordinal) && string.Equals(kept.Template, template, StringComparison.Ordinal))
        {
            return kept.Settings;
        }

        var result = MachineContentLoader.Load(tag, definition, template, log);
        if (result.Errors == 0 && result.Warnings == 0)
        {
            Read[tag] = (definition, template, result.Settings);
        }

        return result.Settings;
    }
}
