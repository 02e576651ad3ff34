/*
 * Wires up a lobby for a fresh player and then watches the first-time walk that the lobby makes
 * for itself. Services, configuration and templates go in first, then the tab provider, the GUI,
 * the player and the lobby, and last the tabs and their lock states. The steps only poll the
 * walk's state through Walk, from blocked touches through darkening and fade-in to the swinging
 * arrow; they press nothing.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Lobbies.FirstTime;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A brand-new player's first lobby: the product's lobby over the playable machines, the touches
/// blocked while the intro plays, then the lobby darkens but for the default machine's tile, and the
/// golden arrow and the "TAP TO PLAY!" bubble fade in beside and above it, the arrow swinging.
/// </summary>
public sealed class FirstTimeTestScene : TestScene
{
    private const string WalkedToMachine = "fv_cherryclassic";
    /// <summary>
    /// The walked-to machine is second here, so a walk that simply took the first listed stage
    /// would fail the spotlight check.
    /// </summary>
    private static readonly string[] ServerOrder = ["fv_goldenlines", "fv_cherryclassic", "fv_frostpeaks", "fv_jaguarways", "fv_goldpots", "fv_gemcascade", "fv_pvp"];
    private FVLobby? lobby;

    public override string Name => "FirstTime";

    /// <summary>
    /// Null until the lobby exists and has made its manager; it is read afresh on each poll, so the
    /// first step can wait for it.
    /// </summary>
    private LobbyFirstTimeExperienceManager? Walk => lobby?.m_lobbyFirstTimeExperienceManagerInstance;

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        // The default stage comes from the same constant that the spotlight check compares with,
        // so the two cannot drift apart.
        LobbySceneServices.Install(root, ServerOrder, values => values.m_lobbyFirstTimeExperienceConfig = new LobbyFirstTimeExperienceConfig { HasCoinsMachineTutorial = true })
            .DefaultMachineStage = WalkedToMachine;
        AdManager.Slot.Install(new AdManager());
        LobbyFirstTimeExperienceTemplates.Register(engine, "lobby");

        var provider = new FVTabLobbyProvider();
        provider.setMachinesFromServer(ListedEssentials.Stepped(ServerOrder, 0));
        provider.setupTabProvider(null, new LobbyPlayerPreferencesData());
        var gui = FVLobbyGUI.Build(root, "lobby");
        var player = new Player(engine.WallClock, new SeededRandom(7));
        lobby = root.Add(new FVLobby { m_GUI = gui });
        lobby.Create(player, new LobbyStageSettings { lobbyTag = "lobby" });
        gui.setStagesRequirements(GameConfig.Required.STAGES_REQUIREMENTS);
        gui.setBalanceImmediate(player.getBalance());
        gui.setLevelProgress(1, 0);
        gui.setLevel(1);
        gui.initializeTabGui(provider, null);
        foreach (var stage in ServerOrder)
        {
            gui.setStageLockState(stage, false);
        }

        AddUntilStep("the lobby makes the walk for the new player", () => Walk != null);
        // Either state passes, because the darkening may already have begun by the time this check
        // runs.
        AddAssert("touches are blocked until the walk starts", () => Walk!.m_blockTouchCollider!.ActiveSelf || Walk.m_darkFocusInstance != null);
        // The overlay closes in as its scale falls to 1; the extra 0.0001 allows for float
        // rounding, and a missing overlay just keeps the step waiting.
        AddUntilStep("the darkening closes in on the default machine", () => Walk?.m_darkFocusInstance is { } focus && focus.Object.LocalScale.X <= 1.0001f, 600);
        AddAssert("the spotlit tile is the default machine", () => Walk!.m_focusedTile?.machineName == WalkedToMachine);
        AddUntilStep("the arrow and the bubble fade in", () => Walk!.m_arrowSprite!.Get<SpriteView>()!.Tint.A >= 0.999f && Walk.m_enterMachineInfo!.Get<SpriteView>()!.Tint.A >= 0.999f, 300);
        AddAssert("the arrow is right of the tile, the bubble above it", () =>
            Walk!.m_arrowSprite!.Position.X > Walk.m_focusedTile!.Object.Position.X && Walk.m_enterMachineInfo!.Position.Y > Walk.m_focusedTile.Object.Position.Y);
        var swingFrom = 0f;
        // Taken when the step runs, so the swing is measured from wherever the arrow is then: from
        // X = 300 it must pass below 285. Smaller X is toward the tile, as the arrow stands to its
        // right.
        AddStep("watch the arrow", () => swingFrom = Walk!.m_arrowSprite!.Position.X);
        AddUntilStep("the arrow swings toward the tile", () => Walk!.m_arrowSprite!.Position.X < swingFrom - 15f, 120);
        AddAssert("the coin walk is still due until the machine opens", LobbyFirstTimeExperienceManager.ShouldStartFirstTimeCoinMachineExperience);
    }
}
