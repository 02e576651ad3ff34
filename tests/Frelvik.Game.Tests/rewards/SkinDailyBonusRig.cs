using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Social;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.TestScenes;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Rewards;

/// <summary>
/// The skin daily bonus screens headless: a stepped clock, a seeded random source, the collectors
/// scenes' player and coin shots, the screens' templates, a scripted Facebook wrapper and a settings
/// store that counts its commits.
/// </summary>
internal sealed class SkinDailyBonusRig : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();

    public SkinDailyBonusRig()
    {
        Host = new HeadlessHost();
        Root = new SceneObject("Root");
        (Scene, Facebook) = SkinDailyBonusSceneServices.Install(Host.Engine, Root);
        Store = new CrashingStore(new MemorySettingsStore());
        PlayerPreferencesWriter.Install(Store, Host.Engine.Log);
    }

    public HeadlessHost Host { get; }

    public SceneObject Root { get; }

    public CollectorsSceneServices Scene { get; }

    public FacebookManager Facebook { get; }

    public CrashingStore Store { get; }

    public Frelvik.Game.Players.Record.Player Player => Scene.Player;

    /// <summary>The player as a restart would read it from the store.</summary>
    public Frelvik.Game.Players.Record.Player Reread() => new(Host.WallClock, new SeededRandom(3));

    /// <summary>Instantiates <paramref name="name"/> of <paramref name="tag"/> under the root.</summary>
    public SceneObject Open(string name, string tag) => Host.Engine.Templates.Instantiate(name, tag, Root)!;

    public void Dispose()
    {
        Host.Dispose();
        services.Dispose();
    }
}
