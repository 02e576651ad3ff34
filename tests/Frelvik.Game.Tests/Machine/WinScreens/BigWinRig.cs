using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio;

namespace Frelvik.Game.Tests.Machines.WinScreens;

/// <summary>A toolkit host stepping 0.05 s with the built-in big-win templates and sounds, and a machine object to open screens under.</summary>
internal sealed class BigWinRig() : CelebrationRigBase(FRAME, BigWinTemplates.Register)
{
    public const string TAG = "bigwintest";
    public const double FRAME = 0.05;

    /// <summary>The clips started so far, by name.</summary>
    public IEnumerable<string> Played => Toolkit.Audio.Of(AudioCallKind.Start).Select(c => c.Clip);

    /// <summary>The clips sounding now (started, not stopped, not paused).</summary>
    public IEnumerable<string> Sounding => Toolkit.Audio.Sounding;

    /// <summary>Settings of the rig's machine whose three sizes open <paramref name="template"/>.</summary>
    public static MachineSettings SettingsFor(string? template, bool scenes = false)
    {
        var settings = new MachineSettings { machineTag = TAG };
        settings.data.useScenesInsteadOfScreens = scenes;
        settings.data.winScreensDefinitions = new WinScreensDefinitions
        {
            bigWinScreen = new WinScreenPrefabNames { mainPrefab = template },
            megaWinScreen = new WinScreenPrefabNames { mainPrefab = template },
            ultraWinScreen = new WinScreenPrefabNames { mainPrefab = template },
        };
        return settings;
    }

    /// <summary>Opens and shows the screen of that template; the callback counts into <see cref="Closes"/>.</summary>
    public T Open<T>(string template, BIG_WIN_TYPE type, float amount, bool autoSpin = false)
        where T : class, IBigWinScreen
    {
        var screen = BigWinScreenFactory.Create(SettingsFor(template), type, amount, Machine, 5_000, autoSpin);
        var typed = Assert.IsAssignableFrom<T>(screen);
        typed.Show(() => Closes++);
        return typed;
    }

    public int Closes { get; private set; }

    /// <summary>The back key as the toolkit hands it to the top screen; false when no listener took it.</summary>
    public bool BackKey() => ScreenManager.sharedManager.CloseTopScreenByBackButton();

    public bool IsOpen => Machine.GetInChildren<IBigWinScreen>() != null;
}
