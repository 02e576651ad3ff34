using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Skins.Durmast.Machines;
using Frelvik.Game.Social;
using Frelvik.Game.Tests.Machines.Wins;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using Frelvik.Platform.Facebook;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Skins.Durmast;

/// <summary>A toolkit host stepping 0.05 s with the Durmast machine pieces under <see cref="TAG"/>, recorded analytics, a settings store and a machine object to open pieces under.</summary>
internal sealed class DurmastRig : IDisposable
{
    public const string TAG = "vivivivodurmastslots";
    public const double FRAME = 0.05;

    public DurmastRig()
    {
        Toolkit = new ToolkitRig(FRAME);
        GameConfig.Create(new SceneObject("GameConfig"), GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }));
        PlayerPreferencesWriter.Install(new MemorySettingsStore(), Engine.Log);
        GameAnalytics.Slot.Install(Analytics);
        DurmastMachineTemplates.RegisterTwin(Engine, TAG);
        Machine = new SceneObject("Machine");
    }

    public ToolkitRig Toolkit { get; }

    public RecordingAnalytics Analytics { get; } = new();

    public HeadlessHost Host => Toolkit.Host;

    public Engine Engine => Toolkit.Engine;

    public SceneObject Machine { get; }

    /// <summary>Installs a Facebook manager over the stand-in: logged in or not, publish log-ins granted or failing.</summary>
    public FacebookManager Facebook(bool loggedIn, bool shareGranted = true)
    {
        var sdk = StandInFacebook.WithAccount(Engine.MainThread, StandInFacebook.TestAccount(), shareGranted ? FacebookScript.Approve : FacebookScript.Fail, loggedIn: loggedIn);
        var manager = new FacebookManager(sdk);
        manager.CheckFBState();
        FacebookManager.Slot.Install(manager);
        return manager;
    }

    /// <summary>Makes the template of that name under the rig's tag beneath the machine.</summary>
    public T Open<T>(string template)
        where T : Component =>
        Engine.Templates.Instantiate(template, TAG, Machine)!.Get<T>()!;

    /// <summary>Runs frames for about <paramref name="seconds"/> seconds.</summary>
    public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / FRAME));

    // the toolkit's service scope puts every slot back
    public void Dispose() => Toolkit.Dispose();
}
