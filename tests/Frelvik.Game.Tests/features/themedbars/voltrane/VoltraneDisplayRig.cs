using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.ThemedBars.Voltrane;
using Frelvik.Game.Features.ThemedBars.Voltrane.Themes;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Features.ThemedBars.Voltrane;

/// <summary>
/// The storm machine's charge tower on a headless host at 120 frames a second, over a bet ladder of
/// eight bets (1 … 8) with the machine on the third: a 5 × 3 table of reel symbols 200 apart, the
/// screen manager (its input blocker counted), the sound manager over a recording backend and the
/// log kept.
/// </summary>
internal sealed class VoltraneDisplayRig : IDisposable
{
    public const double Frame = 1.0 / 120.0;

    private readonly GameServicesScope services = GameServices.Scope();

    public VoltraneDisplayRig(bool template = true, long bet = 3)
    {
        Logs = new LogCapture();
        Host = new HeadlessHost(seed: 5, frameSeconds: Frame);
        var clips = AudioService.Install(Host.Engine, new RecordingAudioBackend()).Clips;
        var app = new AppSettingsManager(null) { CompleteBetUnlockSortedDictionary = [.. Enumerable.Range(1, 8).Select(b => new KeyValuePair<int, long>(b, b))] };
        services.Install(AppSettingsManager.Slot, app)
            .Install(ScreenManager.Slot, new ScreenManager())
            .Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = clips });
        services.Install(SoundManager.Slot, SoundManager.Create(Host.Engine));
        ToolkitTemplates.Register(Host.Engine);
        Settings = TestMachines.Make(MachineTableType.TABLE_3X5, s => s.machineTag = VoltraneTemplates.TAG);
        Machine = new SceneObject("Machine");
        for (var column = 0; column < 5; column++)
        {
            var reel = new SceneObject($"Reel{column}", Machine) { Position = new Vector3((column - 2) * 200f, 0f, 0f) }.Add(new Reel());
            for (var row = 0; row < 3; row++)
            {
                var cell = new SceneObject($"Cell{column}{row}", reel.Object) { LocalPosition = new Vector3(0f, (1 - row) * 200f, 0f) };
                var symbol = cell.Add(new Symbol());
                symbol.sprite = new SceneObject(Symbol.SpriteObjectName, cell).Add(new SpriteView());
                Cells[(column, row)] = symbol;
            }
        }

        if (template)
        {
            VoltraneTemplates.Register(Host.Engine);
            Host.Engine.Templates.Instantiate(VoltraneSideExperienceDisplayer.TEMPLATE, VoltraneTemplates.TAG, Machine);
        }

        Displayer = VoltraneSideExperienceDisplayer.Create(Machine, Settings, bet);
    }

    public HeadlessHost Host { get; }

    public LogCapture Logs { get; }

    public MachineSettings Settings { get; }

    public SceneObject Machine { get; }

    public VoltraneSideExperienceDisplayer Displayer { get; }

    public Dictionary<(int Column, int Row), Symbol> Cells { get; } = [];

    /// <summary>Whether the screen manager's input blocker stands.</summary>
    public bool InputBlocked => Host.Engine.FindAll<Screen>().Count > 0;

    /// <summary>A cell record: a charge that shoots to the bar, a cell struck wild, or both.</summary>
    public VoltraneSideExperienceSymbolData Record(int column, int row, bool shoots, bool turns) =>
        new(shoots, turns) { symbol = Cells[(column, row)], originalItemIdentifier = "NORMAL_3", originalSymbolIdentifier = 2 };

    /// <summary>Steps frames until <paramref name="done"/> holds (at most twenty seconds); the seconds it took.</summary>
    public double RunUntil(Func<bool> done)
    {
        var frames = 0;
        while (!done() && frames < 2400)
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
