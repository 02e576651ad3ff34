using Frelvik.Game.Content;
using Frelvik.Game.Features.Wilds.Expanded;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// A headless machine object at 120 frames a second with the built-in expanded-wild look
/// registered (unless a test leaves it out), the sound manager over a recording audio backend,
/// five reels of three stand-in symbols, and the log kept.
/// </summary>
internal sealed class ExpandedWildRig : IDisposable
{
    public const double Frame = 1.0 / 120.0;

    private readonly GameServicesScope services = GameServices.Scope();

    public ExpandedWildRig(bool registerTemplates = true)
    {
        Logs = new LogCapture();
        Host = new HeadlessHost(seed: 5, frameSeconds: Frame);
        Audio = new RecordingAudioBackend();
        var clips = AudioService.Install(Host.Engine, Audio).Clips;
        services.Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = clips });
        services.Install(SoundManager.Slot, SoundManager.Create(Host.Engine));
        if (registerTemplates)
        {
            ExpandedWildTemplates.Register(Host.Engine);
        }

        Settings = TestMachines.Make(MachineTableType.TABLE_3X5, s => s.machineTag = "fv_widetest");
        Machine = new SceneObject("Machine");
        for (var column = 0; column < 5; column++)
        {
            var reel = new SceneObject($"Reel{column}", Machine).Add(new Reel());
            Reels.Add(reel);
            for (var row = 0; row < 3; row++)
            {
                Symbols[column, row] = new SceneObject($"Cell{column}{row}", reel.Object).Add(new Symbol());
            }
        }
    }

    public HeadlessHost Host { get; }

    public LogCapture Logs { get; }

    public RecordingAudioBackend Audio { get; }

    public MachineSettings Settings { get; }

    public SceneObject Machine { get; }

    public List<Reel> Reels { get; } = [];

    public Symbol[,] Symbols { get; } = new Symbol[5, 3];

    public int Starts(string clip) => Audio.Of(AudioCallKind.Start).Count(c => c.Clip == clip);

    public WildExpandedSideExperienceDisplayer Create() => WildExpandedSideExperienceDisplayer.Create(Machine, Settings);

    /// <summary>The records of the expanded <paramref name="columns"/>, each linked to its stand-in symbol and reel; the top cell of each held the WILD that landed.</summary>
    public WildExpandedSideExperienceWin Win(long amount, params int[] columns)
    {
        var records = new List<WildExpandedSideExperienceSymbolData>();
        foreach (var column in columns)
        {
            for (var row = 0; row < 3; row++)
            {
                var original = row == 0 ? ("WILD", 10) : ("NORMAL_2", 1);
                records.Add(new WildExpandedSideExperienceSymbolData(original.Item1, original.Item2, row == 1, column) { symbol = Symbols[column, row], reel = Reels[column] });
            }
        }

        return new WildExpandedSideExperienceWin(amount, records);
    }

    /// <summary>Shows <paramref name="win"/> and runs until it ends (at most 5 s), then 1 s more; the ends and the seconds the first took.</summary>
    public (List<long> Ends, double Seconds) Show(WildExpandedSideExperienceDisplayer displayer, Frelvik.Game.SpinEngine.Wins.IWin win, Action<int>? eachFrame = null)
    {
        var ends = new List<long>();
        displayer.DisplaySideExperience(win, false, ends.Add);
        var frames = 0;
        while (ends.Count == 0 && frames < 600)
        {
            Host.RunFrames();
            frames++;
            eachFrame?.Invoke(frames);
        }

        Host.RunFrames(120);
        return (ends, frames * Frame);
    }

    public void Dispose()
    {
        Host.Dispose();
        Logs.Dispose();
        services.Dispose();
    }
}
