using Frelvik.Game.Content;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>The services every win celebration's scene needs before its templates: log, fonts, content with the built-in sounds, pauses, screens, sounds (which follow the pauses) and the toolkit's templates.</summary>
internal static class WinSceneServices
{
    public static void Install(Engine engine)
    {
        LogManager.Slot.Install(LogManager.Over(engine));
        GameFonts.Register(Platform.Text.FontLibrary.Shared, engine.Log);
        ResourceManager.Slot.Install(new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = AudioService.Of(engine).Clips });
        PauseManager.Slot.Install(new PauseManager(engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SoundManager.Slot.Install(SoundManager.Create(engine));
        ToolkitTemplates.Register(engine);
    }

    /// <summary>
    /// What a feature's scene needs before its templates: the log, the game fonts and the content
    /// read from the scene's folder (with the built-in sounds where asked) and, where asked and
    /// none is there yet, a screen manager; the content.
    /// </summary>
    public static ResourceManager InstallResources(Engine engine, bool builtInSounds, bool screens)
    {
        ArgumentNullException.ThrowIfNull(engine);
        LogManager.Slot.Install(LogManager.Over(engine));
        GameFonts.Register(Platform.Text.FontLibrary.Shared, engine.Log);
        var resources = new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources"));
        if (builtInSounds)
        {
            resources.BuiltInSounds = AudioService.Of(engine).Clips;
        }

        ResourceManager.Slot.Install(resources);
        if (screens && !ScreenManager.Exists)
        {
            ScreenManager.Slot.Install(new ScreenManager());
        }

        return resources;
    }
}
