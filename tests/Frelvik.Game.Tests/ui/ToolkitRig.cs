using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.UI;

/// <summary>
/// A headless host with the toolkit's single instances fresh (screen, dialog and pause managers,
/// a log manager whose lines are kept), the recording audio backend, the sound manager, a resource
/// manager over the built-in content whose built-in sounds are the audio library, and the toolkit templates. Frames step 0.1 s unless told otherwise.
/// </summary>
internal sealed class ToolkitRig : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();

    public ToolkitRig(double frameSeconds = 0.1)
    {
        Host = new HeadlessHost(frameSeconds: frameSeconds);
        Log = LogManager.Over(Host.Engine);
        services.Install(LogManager.Slot, Log);
        Log.onMessageLogged += (message, _, type) => Lines.Add((type, message));
        Audio = new RecordingAudioBackend();
        AudioService.Install(Host.Engine, Audio);
        services.Install(PauseManager.Slot, new PauseManager(Host.Engine))
            .Install(ScreenManager.Slot, new ScreenManager())
            .Install(DialogManager.Slot, new DialogManager())
            .Install(MinimizedScreenManager.Slot, new MinimizedScreenManager());
        ToolkitTemplates.Register(Host.Engine);
        services.Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = AudioService.Of(Host.Engine).Clips });
        Sounds = SoundManager.Create(Host.Engine);
        services.Install(SoundManager.Slot, Sounds);
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public LogManager Log { get; }

    public RecordingAudioBackend Audio { get; }

    public SoundManager Sounds { get; }

    public List<(LogType Type, string Message)> Lines { get; } = [];

    /// <summary>Opens a screen on a new object and runs the frame that starts it.</summary>
    public Screen Open(string name, Action<Screen>? configure = null, Action<SceneObject>? build = null)
    {
        var root = new SceneObject(name);
        build?.Invoke(root);
        var screen = new Screen();
        configure?.Invoke(screen);
        root.Add(screen);
        Host.RunFrames(1);
        return screen;
    }

    public void Dispose()
    {
        Host.Dispose();
        services.Dispose();
    }
}
