using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Wilds.Genie;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.Themes.Genie;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Themes.Genie;

/// <summary>
/// A headless machine at 120 frames a second with the built-in genie and fairy registered, the
/// sound manager over a recording audio backend, a 5×3 grid of symbols 200 units apart whose
/// sprites stand at depth 0, and the log kept. The animator of the machine's "GenieSideExperience"
/// is placed the way the genie displayer places it.
/// </summary>
internal sealed class GenieThemeRig : IDisposable
{
    public const double Frame = 1.0 / 120.0;
    public const float Cell = 200f;

    private readonly GameServicesScope services = GameServices.Scope();

    public GenieThemeRig(string tag, int seed = 5)
    {
        Logs = new LogCapture();
        Host = new HeadlessHost(seed: (ulong)seed, frameSeconds: Frame);
        Audio = new RecordingAudioBackend();
        var clips = AudioService.Install(Host.Engine, Audio).Clips;
        services.Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = clips });
        services.Install(SoundManager.Slot, SoundManager.Create(Host.Engine));
        GenieThemeTemplates.Register(Host.Engine);
        Settings = TestMachines.Make(MachineTableType.TABLE_3X5, s => s.machineTag = tag);
        Machine = new SceneObject("Machine");
        for (var column = 0; column < 5; column++)
        {
            for (var row = 0; row < 3; row++)
            {
                var obj = new SceneObject($"Cell{column}{row}", Machine) { LocalPosition = new Vector3((column - 2) * Cell, (1 - row) * Cell, 0f) };
                var symbol = obj.Add(new Symbol());
                symbol.sprite = new SceneObject(Symbol.SpriteObjectName, obj).Add(new SpriteView { Size = new Vector2(Cell, Cell) });
                symbol.setSymbol(row + column, [], Settings.HEIGHT_CONFIGURATION);
                Symbols.Add(symbol);
            }
        }
    }

    public HeadlessHost Host { get; }

    public LogCapture Logs { get; }

    public RecordingAudioBackend Audio { get; }

    public MachineSettings Settings { get; }

    public SceneObject Machine { get; }

    /// <summary>The grid, reel by reel, top to bottom.</summary>
    public List<Symbol> Symbols { get; } = [];

    /// <summary>The displayer and the animator it placed from the machine's content.</summary>
    public (GenieSideExperienceDisplayer Displayer, T Animator) Place<T>()
        where T : GenieFamilyAnimator
    {
        var displayer = GenieSideExperienceDisplayer.Create(Machine, Settings);
        return (displayer, Assert.IsAssignableFrom<T>(displayer.m_genieAnimationController));
    }

    public int Starts(string clip) => Audio.Of(AudioCallKind.Start).Count(c => c.Clip == clip);

    /// <summary>Steps frames until <paramref name="done"/> holds (at most a minute), calling <paramref name="eachFrame"/> with the seconds passed; the seconds it took.</summary>
    public double RunUntil(Func<bool> done, Action<double>? eachFrame = null)
    {
        var frames = 0;
        while (!done() && frames < 60 / Frame)
        {
            Host.RunFrames();
            frames++;
            eachFrame?.Invoke(frames * Frame);
        }

        return frames * Frame;
    }

    public void Dispose()
    {
        Host.Dispose();
        Logs.Dispose();
        services.Dispose();
    }
}
