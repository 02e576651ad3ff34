using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Skins.Brackmere;

/// <summary>A toolkit host stepping 0.05 s with a strip lobby's screen built from its template (Brackmere or Savrine).</summary>
internal sealed class StripLobbyRig : IDisposable
{
    public const double FRAME = 0.05;

    public StripLobbyRig(Func<Engine, SceneObject, Component> build)
    {
        Toolkit = new ToolkitRig(FRAME);
        GameConfig.Create(new SceneObject("GameConfig"), GameConfigLoader.BuiltIn());
        PlayerPreferencesWriter.Install(new MemorySettingsStore(), Engine.Log);
        new SceneObject("Camera").Add(new Camera { IsMain = true });
        Engine.Templates.Register(Frelvik.Game.Skins.Savrine.SavrineSlotsLobbyMachineLockLayer.TIMED_UNLOCK_TEMPLATE, Frelvik.Game.Lobbies.Tiles.Art.TimedUnlockIndicationArt.Build);
        Engine.Templates.Register("rig-strip-lobby", () =>
        {
            var root = new SceneObject("Lobby");
            build(Engine, root);
            return root;
        });
    }

    public ToolkitRig Toolkit { get; }

    public Engine Engine => Toolkit.Engine;

    public SceneObject? Root { get; private set; }

    /// <summary>Opens the lobby screen (as a lobby visit does) and runs its first frames.</summary>
    public T Open<T>()
        where T : Component
    {
        Root = Engine.Templates.Instantiate("rig-strip-lobby")!;
        Toolkit.Host.RunFrames(2);
        return Root.GetInChildren<T>()!;
    }

    /// <summary>Leaves the lobby: its stage goes, the shared scroll holder stays.</summary>
    public void Close()
    {
        Root?.Destroy();
        Toolkit.Host.RunFrames(1);
    }

    public SavrineSlotsLobbyPersistentData Persistent => SavrineSlotsLobbyPersistentData.FindOrCreate(Engine);

    public void Run(double seconds) => Toolkit.Host.RunFrames((int)Math.Round(seconds / FRAME));

    public void Dispose() => Toolkit.Dispose();
}
