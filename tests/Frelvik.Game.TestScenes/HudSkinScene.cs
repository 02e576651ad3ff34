/*
 * Builds a machine HUD with fixed sample values and hands it back, so a component scene can work
 * on it without a spin service. Build first fills the shared service slots, then registers the
 * templates, loads the machine's settings and instantiates the HUD under the root. Two optional
 * callbacks let the caller alter the settings and the template before the HUD takes them.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>The product HUD alone over the backdrop, set up with a built-in machine's settings as the stage would, for the scenes of its components.</summary>
internal static class HudSkinScene
{
    public static MachineGUI Build(SceneObject root, string machine, Action<MachineSettings>? configure = null, Action<SceneObject>? changeTemplate = null)
    {
        var engine = root.Engine;
        LogManager.Slot.Install(LogManager.Over(engine));
        GameFonts.Register(Platform.Text.FontLibrary.Shared, engine.Log);
        var resources = new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = Platform.Audio.AudioService.Of(engine).Clips };
        ResourceManager.Slot.Install(resources);
        // Settings and sound managers already in their slots are kept, while the log and resource
        // managers above are installed anew on each call.
        if (AppSettingsManager.Slot.ValueOrNull is null)
        {
            AppSettingsManager.Slot.Install(new AppSettingsManager(null));
        }

        if (SoundManager.Slot.ValueOrNull is null)
        {
            SoundManager.Slot.Install(SoundManager.Create(engine));
        }

        ToolkitTemplates.Register(engine);
        MachineHudTemplates.Register(engine);
        WinScreenTemplates.Register(engine);
        CelebrationTemplates.Register(engine);
        SceneSetup.CameraAndBackdrop(root);
        var settings = BuiltInMachines.Load(machine, engine.Log, resources).Settings;
        configure?.Invoke(settings);
        var template = engine.Templates.Get(MachineHudTemplates.HUD)!;
        // Must come before Instantiate, so that what the callback adds, such as
        // JackpotTabFixture's tab, is part of the new HUD.
        changeTemplate?.Invoke(template);
        var hud = engine.Instantiate(template, root).Get<MachineGUI>()!;
        hud.setMachineSettings(settings);
        hud.setBalanceImmediate(250_000);
        // Agrees with the bet and lines set below: 100 x 25 = 2,500.
        hud.setTotalBet(2_500, false);
        hud.setBet(100);
        hud.setLines(25);
        hud.setJackpot(1_250_000);
        return hud;
    }
}
