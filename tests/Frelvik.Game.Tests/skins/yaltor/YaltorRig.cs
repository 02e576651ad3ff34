using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Skins.Yaltor;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Skins.Yaltor;

/// <summary>A toolkit host stepping 0.05 s with the Yaltor machine pieces registered under <see cref="TAG"/>, a settings store and a machine object to open screens under.</summary>
internal sealed class YaltorRig : IDisposable
{
    public const string TAG = "goldenlinesyaltorslots";
    public const double FRAME = 0.05;

    public YaltorRig(string baseTag = "fv_goldenlines")
    {
        Toolkit = new ToolkitRig(FRAME);
        GameConfig.Create(new SceneObject("GameConfig"), GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }));
        Store = new MemorySettingsStore();
        PlayerPreferencesWriter.Install(Store, Engine.Log);
        YaltorMachineTemplates.RegisterTwin(Engine, TAG, baseTag);
        Machine = new SceneObject("Machine");
    }

    public ToolkitRig Toolkit { get; }

    public MemorySettingsStore Store { get; }

    public HeadlessHost Host => Toolkit.Host;

    public Engine Engine => Toolkit.Engine;

    public SceneObject Machine { get; }

    /// <summary>Makes the template of that name under the rig's tag beneath the machine.</summary>
    public T Open<T>(string template)
        where T : Component =>
        Engine.Templates.Instantiate(template, TAG, Machine)!.Get<T>()!;

    /// <summary>Runs frames for about <paramref name="seconds"/> seconds.</summary>
    public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / FRAME));

    public void Dispose() => Toolkit.Dispose();
}
