using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.CasinoBuilder.Lobbies;

/// <summary>
/// The casino HUD from its built-in template under a stage root, over the toolkit's services (coin
/// template, sounds, screens) on a stepped clock of 0.1 s a frame, reading a casino of its own;
/// everything the HUD raises is written to <see cref="Heard"/>.
/// </summary>
internal sealed class CasinoHudRig : IDisposable
{
    public const string Tag = "casinohud";

    private readonly ToolkitRig toolkit = new();

    public CasinoHudRig()
    {
        Stage = new SceneObject("Stage");
        Gui = CasinoFrelvikLobbyGUI.Build(Stage, Tag);
        Gui.casinoData = Casino;
        Gui.onDisplayCasinoRanksClick += () => Heard.Add("ranks");
        Gui.OnChallengesPress += () => Heard.Add("challenges");
        Gui.OnEmblemEditPress += tutorial => Heard.Add("emblem " + tutorial);
        Gui.OnStoragePress += () => Heard.Add("storage");
        Gui.OnSpinPress += () => Heard.Add("spin");
        Gui.OnCoinBalanceChangeFromScreen += coins => Heard.Add("coins " + coins);
        Gui.onGetNewItem += id => Heard.Add("item " + id);
        Gui.OnInfoClickEvent += () => Heard.Add("info");
        Gui.OnInboxClick += context => Heard.Add("inbox " + context);
        Gui.OnOpenStore += () => Heard.Add("store");
        Gui.OnOpenPremiumStore += () => Heard.Add("premium store");
        Gui.OnSettingsPress += () => Heard.Add("settings");
        Host.RunFrames(1);
    }

    public HeadlessHost Host => toolkit.Host;

    public Engine Engine => toolkit.Engine;

    public IReadOnlyList<(Frelvik.Game.Kernel.Logging.LogType Type, string Message)> Lines => toolkit.Lines;

    public SceneObject Stage { get; }

    public CasinoFrelvikLobbyGUI Gui { get; }

    public CasinoData Casino { get; } = new();

    public List<string> Heard { get; } = [];

    /// <summary>Steps whole frames for <paramref name="seconds"/> (0.1 s each).</summary>
    public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / 0.1));

    public void Dispose() => toolkit.Dispose();
}
