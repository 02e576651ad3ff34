using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.UI;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Machines.WinScreens;

/// <summary>A toolkit host stepping 0.02 s frames, with the built-in celebration templates (or none) and a machine object to open the screens under.</summary>
internal sealed class CelebrationRig : IDisposable
{
    public const string TAG = "celebrationtest";
    public const double FRAME = 0.02;

    private readonly ToolkitRig toolkit = new(FRAME);

    public CelebrationRig(bool withTemplates = true)
    {
        if (withTemplates)
        {
            CelebrationTemplates.Register(Engine);
        }

        Machine = new SceneObject("Machine");
    }

    public HeadlessHost Host => toolkit.Host;

    public Engine Engine => toolkit.Engine;

    public SceneObject Machine { get; }

    public IEnumerable<string> Errors => toolkit.Lines.Where(l => l.Type == LogType.Error).Select(l => l.Message);

    public IEnumerable<string> Logs => toolkit.Lines.Select(l => l.Message);

    /// <summary>The win sounds the audio backend started, by clip name.</summary>
    public IEnumerable<string> Played => toolkit.Audio.Calls.Select(c => c.Clip);

    /// <summary>The open screens under the machine.</summary>
    public List<Screen> Screens => Machine.GetAllInChildren<Screen>();

    /// <summary>Runs frames for about <paramref name="seconds"/> seconds.</summary>
    public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / FRAME));

    /// <summary>Clicks the button named <paramref name="name"/> under the machine.</summary>
    public void Click(string name) => Button(name).SimulateClick();

    public UiButton Button(string name) =>
        Machine.GetAllInChildren<UiButton>(includeInactive: true).Single(b => b.Object.Name == name);

    /// <summary>Settings of the test tag naming <paramref name="screen"/>, with free-spins packages of the given sizes.</summary>
    public static MachineSettings Settings(string? screen = null, params int[] packages)
    {
        var settings = new MachineSettings { machineTag = TAG };
        if (screen != null)
        {
            settings.data.scatterConfiguration.scatterScreenName = screen;
        }

        foreach (var spins in packages)
        {
            settings.data.sideExperiencesConfiguration.oddsTableChangeForFreeSpinsSettings.oddsTableFreeSpinsPairDefinitions.Add(new OddsTableFreeSpinsDefinition { freeSpinsToTrigger = spins, tableId = "t" + spins });
        }

        return settings;
    }

    public void Dispose() => toolkit.Dispose();
}
