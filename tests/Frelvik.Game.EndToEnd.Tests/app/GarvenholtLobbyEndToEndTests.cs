using System.Numerics;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Skins.Garvenholt;
using Frelvik.Game.Skins.Pellidor;
using Frelvik.Platform.Input;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The Garvenholt and Pellidor apps on the real local server: the login opens the app's own paged
/// lobby, a swipe turns to the second page, a twin on it opens through its own bundle and its base's,
/// plays with its spins accounted in the balance, and its exit leads back to the lobby.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class GarvenholtLobbyEndToEndTests
{
    [Theory]
    [InlineData("garvenholt", "garvenholtlobby", "knightsquestgarvenholtslots")]
    [InlineData("pellidor", "pellidorlobby", "jadepagodapellidorslots")]
    public void A_swipe_turns_the_page_and_a_twin_on_it_opens_plays_and_leads_back(string build, string lobby, string twin)
    {
        using var server = new InProcessServer();
        var values = GameConfigLoader.Load(Path.Combine(AppContext.BaseDirectory, "builds", build + ".json"), message => Assert.Fail(message));
        var seen = new List<string>();
        using var game = new DriverGame(server, configuration: values, beforeStart: h => h.Engine.Log.LineLogged += e => { if (e.Level >= Frelvik.Platform.Core.LogLevel.Warning && e.Text.Length < 300 && !e.Text.Contains("dvertis", StringComparison.Ordinal) && !e.Text.Contains("liding", StringComparison.Ordinal)) { seen.Add(e.Text); } });
        AppDomain.CurrentDomain.ProcessExit += (_, _) => { };
        try { Run(game, lobby, twin); } catch (Exception ex) { throw new InvalidOperationException(string.Join("\n", seen.TakeLast(60)), ex); }
    }

    private static void Run(DriverGame game, string lobby, string twin)
    {
        Assert.Equal(lobby, game.Rig.Root.getStageName());
        var area = SwipeArea(game);
        var e = game.Rig.Host.Engine;
        var hits = string.Join(",", new[] { -240f, 240f, 0f }.Select(x => e.HitTest(new Vector2(x, 100f))?.Collider?.Object.Name + "@" + e.WorldToScreen(new Vector2(x, 100f))));
        if (!hits.Contains("SwipeArea", StringComparison.Ordinal)) { throw new InvalidOperationException(hits + " " + e.Screen.Width + "x" + e.Screen.Height + " area " + area.Object.Position + " " + area.Object.ActiveInHierarchy + " L" + area.Object.Layer); }

        game.Driver.Drag(area, new Vector2(-400f, 0f));
        game.Driver.RunUntil(() => Page(game) == 1, "the second page");
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(twin);
        Assert.Equal(twin, machine.machineTag);
        game.PlayAccountedAutoSpins(start, 8);

        game.Leave();
        Assert.Equal(lobby, game.Rig.Root.getStageName());
        Assert.Equal(0, Page(game));
        game.Close();
    }

    private static Collider SwipeArea(DriverGame game) =>
        game.Rig.Root.currentStage!.Object.GetInChildren<Frelvik.Game.UI.Widgets.SwipeDetection>()!.m_swipeArea!;

    private static int Page(DriverGame game) =>
        (game.Rig.Root.currentStage as Frelvik.Game.Lobbies.Lobby)?.lobbyGUI switch
        {
            GarvenholtLobbyGUI g => g.m_CurrnetPage,
            PellidorSlotsLobbyGUI p => p.m_CurrnetPage,
            _ => -1,
        };
}
