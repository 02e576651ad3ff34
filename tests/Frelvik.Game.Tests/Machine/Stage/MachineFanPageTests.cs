/*
 * Checks the fan page in two steps: first the address built from host, device and app id, then the
 * menu press that hands that address to the browser launcher. The second test swaps the static
 * launcher for a list, so no browser opens, and installs settings with or without a server address
 * in a service scope.
 */
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Economy;

namespace Frelvik.Game.Tests.Machines.Stage;

/// <summary>The fan page from the machine's menu: the game server's page for the player's device, opened once; nothing without a server address.</summary>
[Collection(GameStatics.Name)]
public sealed class MachineFanPageTests
{
    /// <summary>
    /// The rows show a space becoming %20 and an ampersand %26, a host's closing slash not being
    /// doubled, an empty app id keeping its parameter, and a null or empty host giving null.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:9", "device 1&x", "app", "http://127.0.0.1:9/getfanpage.php?device_id=device%201%26x&app_id=app")]
    [InlineData("https://games.example/", "d", "", "https://games.example/getfanpage.php?device_id=d&app_id=")]
    [InlineData(null, "d", "app", null)]
    [InlineData("", "d", "app", null)]
    public void The_address_escapes_its_query_and_needs_a_host(string? host, string device, string app, string? expected) =>
        Assert.Equal(expected, FanPage.Address(host, device, app));

    [Theory]
    [InlineData("http://127.0.0.1:9", true)]
    [InlineData(null, false)]
    public void The_menus_fan_page_opens_the_servers_page_for_the_players_device(string? host, bool opens)
    {
        using var rig = new MachineStageRig();
        var opened = new List<Uri>();
        // The launcher is static and outlives the test, so it is kept here and put back in the
        // finally block even when an assertion fails.
        var launcher = Tools.BrowserLauncher;
        Tools.BrowserLauncher = opened.Add;
        try
        {
            using var scope = GameServices.Scope().Install(AppSettingsManager.Slot, new AppSettingsManager(host));

            rig.Hud.FanPagePressed();

            var expected = FanPage.Address(host, rig.Player.getDeviceId(), Frelvik.Game.Kernel.Config.GameConfig.data?.APP_ID ?? string.Empty);
            Assert.Equal(opens ? [new Uri(expected!)] : [], opened);
        }
        finally
        {
            Tools.BrowserLauncher = launcher;
        }
    }
}
