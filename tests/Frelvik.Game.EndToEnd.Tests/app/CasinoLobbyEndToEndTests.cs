using System.Numerics;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Content;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.Ports;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The casino lobby against the in-process server, played by the driver with the built-in world and
/// HUD: the main lobby's casino entry downloads the casino's four bundles with progress and opens the
/// casino on its latest section; a long press on a spot opens the item select screen, a picked item
/// is confirmed onto the spot; the HUD's slots button goes back to the login road's lobby, a machine
/// is played, and the casino opens again with the item on its spot, the camera where it was and the
/// same coin pile, which pays once an hour later on the wall clock.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoLobbyEndToEndTests
{
    private const string Machine = "fv_cherryclassic";
    private const string Reception = "section_reception";
    private const string Spot = "reception_desk";
    private const string PickedItem = "reception_desk_marble";
    private const double LongPressSeconds = 1.35;
    private static readonly string[] Bundles = [CasinoFrelvikLobbyTemplates.LOBBY_TAG, "frelvik_placements", "emblem_sprites", "casinofrelvikitems", CasinoDialogMessage.CHARACTERS_BUNDLE];

    [Fact]
    public void The_casino_opens_from_the_lobby_furnishes_a_spot_keeps_it_its_camera_and_pile_across_a_machine_and_pays_the_pile_once()
    {
        using var game = new DriverGame();
        game.Driver.RunFrames(2);
        Assert.True(game.Rig.Host.Engine.Templates.Contains(CasinoFrelvikLobby.WORLD_TEMPLATE, CasinoWorldTemplates.TAG));

        var gui = Assert.IsType<FVLobbyGUI>(((Frelvik.Game.Lobbies.Lobby)game.Rig.Root.currentStage!).lobbyGUI);
        var progress = new List<float>();
        gui.OnDownloadProgressChange += (stage, fraction) =>
        {
            if (stage == CasinoFrelvikLobbyTemplates.LOBBY_TAG)
            {
                progress.Add(fraction);
            }
        };
        Assert.DoesNotContain(Bundles, b => AssetBundleManager.instance.isAssetBundleLoaded(b));

        var casino = OpenCasino(game, out var startCamera);
        Assert.NotEmpty(progress);
        Assert.Equal(1f, progress[^1]);
        Assert.All(Bundles, b => Assert.True(AssetBundleManager.instance.isAssetBundleLoaded(b), b));
        var view = casino.m_CasinoView!;
        var camera = view.Camera!.Object;
        Assert.Equal([Reception], Frelvik.Game.Players.Data.CasinoData.instance.m_AvailableSectionsIDs);
        Assert.Equal(view.getSectionById(Reception)!.cameraCenterPoint, startCamera);
        var pile = casino.m_ProgressiveCollectComponent!;

        // A long press on the reception's desk spot opens the item select screen; a pick previews, confirm keeps it.
        var spot = Placement(view, Spot);
        game.Driver.Hold("Art", spot.Object, LongPressSeconds);
        game.Driver.RunUntil(() => ContextScreen(game) is { inventoryItems.Count: > 0 }, () => "the item select screen (tapped: " + string.Join(", ", game.Driver.Tapped) + ")");
        var screen = ContextScreen(game)!;
        var tile = screen.inventoryItems.Find(t => t.inventoryItemId == PickedItem);
        Assert.True(tile is not null, "no tile of " + PickedItem + " among " + string.Join(", ", screen.inventoryItems.Select(t => t.inventoryItemId)));
        game.Driver.Press(tile.Object.Name, tile.Object);
        game.Driver.RunUntil(() => spot.CurrentItem == PickedItem, "the picked item previewed on the spot");
        game.Driver.Press("ConfirmButton", screen.Object);
        game.Driver.RunUntil(() => ContextScreen(game) is null, "the item select screen to close");
        Assert.Equal(PickedItem, spot.CurrentItem);

        // The player drags the world a little, then taps the HUD's slots button.
        var before = new Vector2(camera.LocalPosition.X, camera.LocalPosition.Y);
        game.Driver.Drag(camera.GetAllInChildren<Frelvik.Platform.Input.Collider>().Single(c => c.Object.Name == CasinoWorldTemplates.GROUND_OBJECT), new Vector2(-120f, 60f));
        var dragged = new Vector2(camera.LocalPosition.X, camera.LocalPosition.Y);
        Assert.NotEqual(before, dragged);
        game.Driver.Press("SlotsButton");
        game.Driver.RunUntil(() => game.Rig.Root.currentStage is Frelvik.Game.Lobbies.Lobby { lobbyGUI: FVLobbyGUI }, "the main lobby", tapScreens: true);
        game.Driver.RunFrames(2);
        Assert.Equal(LobbyPorts.App.Value.loginStageName, game.Rig.Root.currentStage!.getStageName());
        game.UnlockMachine(Machine);
        game.OpenMachine(Machine);
        game.Driver.Press("SpinButton");
        game.Driver.Settle();
        game.Leave();

        casino = OpenCasino(game);
        view = casino.m_CasinoView!;
        camera = view.Camera!.Object;
        Assert.Equal(dragged, new Vector2(camera.LocalPosition.X, camera.LocalPosition.Y));
        Assert.Equal(PickedItem, Placement(view, Spot).CurrentItem);
        Assert.Same(pile, casino.m_ProgressiveCollectComponent);

        // An hour away fills the pile by sixty steps; a tap pays it once.
        var player = game.Player;
        var handler = view.Object.GetAllInChildren<CasinoProgressiveCoinCollectHandler>().Single();
        var hour = 60 * handler.coinsPerIncrease;
        game.Rig.Host.WallClock.Advance(TimeSpan.FromHours(1));
        game.Driver.RunUntil(() => player.getProgressiveCoinsBalance() == hour, () => "the pile to fill (" + player.getProgressiveCoinsBalance() + ")");
        var coins = player.getBalance();
        game.Driver.Press("Trigger", handler.Object);
        game.Driver.RunFrames(2);
        Assert.Equal((coins + hour, 0L), (player.getBalance(), player.getProgressiveCoinsBalance()));
        game.Driver.Press("Trigger", handler.Object);
        game.Driver.RunFrames(2);
        Assert.Equal(coins + hour, player.getBalance());
    }

    private static CasinoFrelvikLobby OpenCasino(DriverGame game) => OpenCasino(game, out _);

    // The casino opened and its scenes read; where its camera stood when the stage had started (before a scene moved it).
    private static CasinoFrelvikLobby OpenCasino(DriverGame game, out Vector2? startCamera)
    {
        Vector2? seen = null;
        game.Driver.Press("CasinoEntry");
        game.Driver.RunUntil(
            () =>
            {
                if (seen is null && game.Rig.Root.currentStage is CasinoFrelvikLobby { isStarting: true, m_CasinoView.Camera: { } camera })
                {
                    seen = new Vector2(camera.Object.LocalPosition.X, camera.Object.LocalPosition.Y);
                }

                return game.Rig.Root.currentStage is CasinoFrelvikLobby { isStarting: false, m_ProgressiveCollectComponent: not null, m_StorySequencePlayer.isSequenceRunning: false };
            },
            "the casino lobby and its scenes read",
            tapScreens: true);
        startCamera = seen;
        return (CasinoFrelvikLobby)game.Rig.Root.currentStage!;
    }

    private static CasinoViewPlacement Placement(CasinoView view, string tag) =>
        view.Object.GetAllInChildren<CasinoViewPlacement>().Single(p => p.placementTag == tag);

    private static CasinoFrelvikContextScreen? ContextScreen(DriverGame game) =>
        game.Rig.Host.Engine.FindAll<CasinoFrelvikContextScreen>().FirstOrDefault();
}
