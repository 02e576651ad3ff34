/*
 * Builds a HUD from the built-in template for the tests and exposes its host, engine, audio
 * recorder and log lines. The constructor registers the templates, applies the caller's changes,
 * instantiates the HUD under a "Machine" object, hands over the settings and runs one frame. Tests
 * then call Hud and advance time with Host.RunFrames; disposing the rig disposes the toolkit
 * beneath it.
 */
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Machines;

/// <summary>The built-in HUD template on a toolkit host, set up as the stage would (settings, then one frame for its first activation).</summary>
internal sealed class HudRig : IDisposable
{
    private readonly ToolkitRig toolkit;

    /// <summary>
    /// Each frame lasts frameSeconds, so a test picks a value that divides its durations evenly.
    /// </summary>
    public HudRig(bool vertical = false, Action<MachineSettings>? configure = null, Action<SceneObject>? changeTemplate = null, double frameSeconds = 0.1)
    {
        toolkit = new ToolkitRig(frameSeconds);
        MachineHudTemplates.Register(Engine);
        Settings = new MachineSettings { machineTag = "hudtest" };
        // Must run before setMachineSettings, so that the HUD is set up with the test's values.
        configure?.Invoke(Settings);
        var template = Engine.Templates.Get(vertical ? MachineHudTemplates.HUD_VERTICAL : MachineHudTemplates.HUD)!;
        // Changes the template and not the finished HUD, so added parts are in place when it is
        // instantiated and first activated.
        changeTemplate?.Invoke(template);
        Hud = Engine.Instantiate(template, new SceneObject("Machine")).Get<MachineGUI>()!;
        Hud.setMachineSettings(Settings);
        Host.RunFrames(1);
    }

    public HeadlessHost Host => toolkit.Host;

    public Engine Engine => toolkit.Engine;

    public List<(Frelvik.Game.Kernel.Logging.LogType Type, string Message)> Lines => toolkit.Lines;

    public MachineSettings Settings { get; }

    public Frelvik.Platform.Audio.RecordingAudioBackend Audio => toolkit.Audio;

    public MachineGUI Hud { get; }

    /// <summary>The sprite a button shows now.</summary>
    public static string SpriteOf(UiButton? button) => button?.Object.GetInChildren<SpriteView>(includeInactive: true)?.Sprite ?? "(none)";

    public void Dispose() => toolkit.Dispose();
}
