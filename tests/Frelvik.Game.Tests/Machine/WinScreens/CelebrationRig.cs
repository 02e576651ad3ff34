using Frelvik.Game.Machines.Art;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Machines.WinScreens;

/// <summary>A toolkit host stepping 0.02 s frames, with the built-in celebration templates (or none) and a machine object to open the screens under.</summary>
internal sealed class CelebrationRig(bool withTemplates = true) : CelebrationRigBase(FRAME, withTemplates ? CelebrationTemplates.Register : null)
{
    public const string TAG = "celebrationtest";
    public const double FRAME = 0.02;

    public IEnumerable<string> Logs => Toolkit.Lines.Select(l => l.Message);

    /// <summary>The win sounds the audio backend started, by clip name.</summary>
    public IEnumerable<string> Played => Toolkit.Audio.Calls.Select(c => c.Clip);

    /// <summary>The open screens under the machine.</summary>
    public List<Screen> Screens => Machine.GetAllInChildren<Screen>();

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
}
