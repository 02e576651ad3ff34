using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.App.Startup;

/// <summary>
/// A twin's stage template: "stage" under the twin's tag, a copy of its base's stage (from the
/// base's bundle, which the twin's stage requirements download) whose machine settings name the
/// twin, so the machine takes the twin's definition and looks its pieces up under the twin's tag
/// first (the twin's own bundle, then its base's). A skin dresses it further with
/// <see cref="TemplateRegistry.Decorate"/> on the same name and tag. Built when the stage first
/// opens; without the base's stage the failure is logged and the stage does not open.
/// </summary>
public static class MachineTwinStage
{
    public static void Register(Engine engine, MachineTwin twin)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(twin);
        engine.Templates.Register(AppEnvironment.STAGE_TEMPLATE_NAME, () => Build(engine, twin), twin.Tag);
    }

    private static SceneObject Build(Engine engine, MachineTwin twin)
    {
        var original = ResourceManager.sharedManager.LoadPrefab(AppEnvironment.STAGE_TEMPLATE_NAME, twin.BaseTag);
        if (original is null)
        {
            LogManager.Slot.ValueOrNull?.LogError($"Machine '{twin.Tag}': its base '{twin.BaseTag}' has no stage; the twin cannot open");
            return new SceneObject(twin.Tag);
        }

        // A template's tree: the copy stays outside the scene until the stage is made from it.
        var root = engine.CopyTemplate(original);
        root.Name = twin.Tag;
        if (root.Get<MachineSettings>() is { } settings)
        {
            settings.machineTag = twin.Tag;
        }

        return root;
    }
}
