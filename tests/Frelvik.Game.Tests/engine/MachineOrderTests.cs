using System.Globalization;
using System.Net.Http.Headers;
using System.Text.Json.Nodes;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.CardGames;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Tests.App;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>The local server's machine order lists exactly the machines and card games this build can play, each with an unlock level, so no tile leads to a refusal.</summary>
public sealed class MachineOrderTests
{
    [Fact]
    public async Task The_server_orders_every_playable_machine_and_nothing_else()
    {
        using var server = new InProcessServer();
        using var client = new HttpClient { BaseAddress = new Uri(server.HostAddress + "/") };
        var handshake = JsonNode.Parse(await (await client.PostAsync("auth/handshake.php", new FormUrlEncodedContent([]))).Content.ReadAsStringAsync())!;
        client.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", handshake["token"]!.GetValue<string>());

        var reply = JsonNode.Parse(await (await client.PostAsync("GetMachineOrder.php", new FormUrlEncodedContent([]))).Content.ReadAsStringAsync())!;

        var machines = reply["lobbyMachines"]!.AsArray().Select(n => n!.GetValue<string>()).ToList();
        var levels = reply["unlockLevels"]!.AsArray().Select(n => int.Parse(n!.GetValue<string>(), CultureInfo.InvariantCulture)).ToList();
        var playable = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }).AssetBundles
            .Where(b => b.assetBundleType == AssetBundleType.Machine).Select(b => b.name);
        // The card games are stages the lobby opens too; they stand after the machines.
        Assert.Equal(playable.Concat(CardGameStages.Names).Order(), machines.Order());
        Assert.Equal(CardGameStages.Names, machines.TakeLast(CardGameStages.Names.Count));
        Assert.Contains("fv_gemcascade", machines);
        Assert.Contains("fv_triplecomposite", machines);
        Assert.Equal(machines.Count, levels.Count);
        Assert.All(levels, level => Assert.InRange(level, 1, 1000));
        Assert.Equal(1, levels[0]);
    }
}
