using Frelvik.Game.App.Configuration;
using Frelvik.Game.App.Content;
using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Game.Machines;
using Frelvik.Game.Skins.SlotFrelvik;
using LobbyStage = Frelvik.Game.Lobbies.Lobby;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The older paged-lobby app on the real local server: its login opens its own lobby, a banner
/// arrives from the server's content folder, the pages turn, a locked tile shows its notice, and a
/// twin opens through the curtain, spins as its base and leads back to the page the player left.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SlotFrelvikEndToEndTests
{
    [Fact]
    public void The_paged_lobby_opens_a_twin_through_the_curtain_and_comes_back_to_the_page_left()
    {
        using var server = new InProcessServer();
        foreach (var tag in SlotFrelvikSkin.Twins.Select(t => t.Tag))
        {
            File.Copy(Path.Combine(AppContext.BaseDirectory, "content", tag + ".png"), Path.Combine(server.ContentFolder, tag + ".png"), overwrite: true);
        }

        var build = GameConfigLoader.Load(Path.Combine(AppContext.BaseDirectory, "builds", "slotfrelvik.json"), message => Assert.Fail(message));
        using var game = new DriverGame(server, configuration: build);
        var gui = Assert.IsType<SlotFrelvikLobbyGUI>(Lobby(game).lobbyGUI);
        Assert.Equal(SlotFrelvikSkin.LOBBY_STAGE, game.Rig.Root.getStageName());
        Assert.Equal(0, gui.currentPageIndex);

        // The banner of a playable machine arrives; a tag the server has no picture of keeps its frame.
        game.Driver.RunUntil(() => gui.machineButtonsDictionary.TryGetValue("dragonmatchslots", out var tile) && tile.wasBannerPlaced, "the dragon match banner");
        Assert.True(gui.machineImages.ContainsKey("dragonmatchslots"));
        Assert.False(gui.machineButtonsDictionary["farmfrelvikslot"].wasBannerPlaced);

        // Left from the first page is the last: the tall tiger tile, locked until level 4, shows its notice.
        game.Driver.Press("LeftArrow");
        Assert.Equal(8, gui.currentPageIndex);
        game.Driver.RunFrames(30);
        game.Driver.Press("tigerblizzardslots");
        game.Driver.RunUntil(() => game.Rig.Host.Engine.FindFirst<LockedMachinePopup>() is not null, "the locked machine notice");
        game.Driver.PressLabelled("OK");
        game.Driver.RunUntil(() => game.Rig.Host.Engine.FindFirst<LockedMachinePopup>() is null, "the notice to close");

        var curtains = 0;
        LoadingManager.sharedManager.onLoadingAnimationComplete += () => curtains++;
        game.UnlockMachine("tigerblizzardslots");
        var start = game.Player.getBalance();
        game.Driver.Press("tigerblizzardslots");
        game.Driver.RunUntil(() => game.Rig.Host.Engine.FindFirst<SlotFrelvikStageLoader>() is not null, "the curtain");
        game.Driver.RunUntil(() => game.Rig.Root.currentStage is Machine { isSetUp: true } && game.Driver.IsIdle(), "the tiger machine to stand idle", tapScreens: true);
        var machine = (Machine)game.Rig.Root.currentStage!;
        game.Driver.RunUntil(() => curtains == 1 && game.Rig.Host.Engine.FindFirst<SlotFrelvikStageLoader>() is null, "the curtain to open over the machine");
        Assert.Equal("tigerblizzardslots", machine.Object.Get<Frelvik.Game.SpinEngine.Settings.MachineSettings>()!.machineTag);
        game.PlayAccountedAutoSpins(start, count: 10);

        game.Leave();
        game.Driver.RunUntil(() => curtains == 2, "the curtain back to the lobby");
        var back = Assert.IsType<SlotFrelvikLobbyGUI>(Lobby(game).lobbyGUI);
        Assert.NotSame(gui, back);
        Assert.Equal(8, back.currentPageIndex);
        Assert.True(back.machineButtonsDictionary.ContainsKey("tigerblizzardslots"));
        game.Close();
    }

    private static LobbyStage Lobby(DriverGame game) => Assert.IsType<LobbyStage>(game.Rig.Root.currentStage);
}
