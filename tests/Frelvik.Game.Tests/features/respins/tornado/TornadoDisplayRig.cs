using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Respins.Tornado;
using Frelvik.Game.Features.Respins.Tornado.Themes;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Features.Respins.Tornado;

/// <summary>
/// A headless 5 × 5 tornado machine object at 120 frames a second with the storm's built-in
/// templates and sounds under its tag (or none, for a machine without them), a recording audio
/// backend and the log kept; cells are bare symbols placed 150 apart around the middle at (0, 0).
/// </summary>
internal sealed class TornadoDisplayRig : IDisposable
{
    public const double Frame = 1.0 / 120.0;
    public const float Spacing = 150f;

    private readonly GameServicesScope services = GameServices.Scope();

    public TornadoDisplayRig(string tag = TornadoTemplates.TORNADO_TAG)
    {
        Logs = new LogCapture();
        Host = new HeadlessHost(seed: 7, frameSeconds: Frame);
        Audio = new RecordingAudioBackend();
        var clips = AudioService.Install(Host.Engine, Audio).Clips;
        services.Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = clips });
        services.Install(SoundManager.Slot, SoundManager.Create(Host.Engine));
        TornadoTemplates.Register(Host.Engine);
        Settings = TestMachines.Make(MachineTableType.TABLE_5X5, s => s.machineTag = tag);
        Machine = new SceneObject("Machine");
        Part = new ReelTornadoSlotsSideExperience(tag, Settings, null!);
    }

    public HeadlessHost Host { get; }

    public RecordingAudioBackend Audio { get; }

    public LogCapture Logs { get; }

    public MachineSettings Settings { get; }

    public SceneObject Machine { get; }

    public ReelTornadoSlotsSideExperience Part { get; }

    /// <summary>A reel symbol with its sprite at cell (reel, row) of the grid.</summary>
    public Symbol Symbol(int reel, int row)
    {
        var obj = new SceneObject($"Cell{reel}{row}", Machine) { Position = new Vector3((reel - 2) * Spacing, (2 - row) * Spacing, 0f) };
        var symbol = obj.Add(new Symbol());
        symbol.sprite = new SceneObject(Frelvik.Game.Presentation.Symbols.Symbol.SpriteObjectName, obj).Add(new SpriteView());
        return symbol;
    }

    /// <summary>The cells of a follow-up spin, all but the middle, shown by the reel part: each with its record.</summary>
    public List<TornadoSlotsSymbolData> ShowFollowUp(params (int Reel, int Row)[] tornadoCells)
    {
        var records = new List<TornadoSlotsSymbolData>();
        for (var reel = 0; reel < 5; reel++)
        {
            for (var row = 0; row < 5; row++)
            {
                if ((reel, row) == (2, 2))
                {
                    continue;
                }

                var old = tornadoCells.Contains((reel, row)) ? "NORMAL_1" : "NORMAL_3";
                var record = new TornadoSlotsSymbolData { originalItemIdentifier = old, originalSymbolIdentifier = old == "NORMAL_1" ? 0 : 2, newItemIdentifier = "NORMAL_4", shouldRunSymbolShuffleExperience = true };
                var cell = new ResultSymbolData("NORMAL_4", 3, null);
                cell.AddSideExperienceData(record);
                Part.HandleResultSymbol(Symbol(reel, row), cell);
                records.Add(record);
            }
        }

        return records;
    }

    /// <summary>Steps frames until <paramref name="done"/> holds (at most ten seconds); the seconds it took.</summary>
    public double RunUntil(Func<bool> done)
    {
        var frames = 0;
        while (!done() && frames < 1200)
        {
            Host.RunFrames();
            frames++;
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
