using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.App.Startup;

/// <summary>
/// The machine definitions of the built-in machines as templates: "machineSettingsPrefab" under each
/// machine tag, built on first use from the machine's text assets. A definition that does not load
/// is logged, and its template carries no settings, so the machine stage refuses that machine. The
/// sibling apps' twins get theirs too, and their "stage" (<see cref="MachineTwinStage"/>).
/// </summary>
public static class MachineTemplates
{
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        foreach (var tag in BuiltInMachines.Tags)
        {
            engine.Templates.Register(MachineSettings.PREFAB_NAME, () => Build(tag, engine.Log), tag);
        }

        foreach (var twin in BuiltInMachines.Twins)
        {
            engine.Templates.Register(MachineSettings.PREFAB_NAME, () => Build(twin.Tag, engine.Log), twin.Tag);
            MachineTwinStage.Register(engine, twin);
        }
    }

    private static SceneObject Build(string tag, EngineLog log)
    {
        var root = new SceneObject(MachineSettings.PREFAB_NAME);
        var result = BuiltInMachines.Load(tag, log);
        if (result.Errors > 0)
        {
            LogManager.Slot.ValueOrNull?.LogError($"Machine '{tag}': its definition has {result.Errors} error(s); the machine cannot be opened");
            return root;
        }

        var settings = root.Add<MachineSettings>();
        settings.copyDefinitionFrom(result.Settings);
        return root;
    }
}
