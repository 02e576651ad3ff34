using Frelvik.Game.App.Configuration;
using Frelvik.Game.SpinEngine.Content;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The Yaltor app on the real local server: its login opens its own lobby, whose machines are the
/// server's twins for that app, and a twin opens through its own bundle and its base's with its
/// base's definition under its own tag, the gamble on, its spins accounted in the balance.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class YaltorTwinsEndToEndTests
{
    [Theory]
    [InlineData("goldenlinesyaltorslots")]
    [InlineData("goldpotsyaltorslots")]
    public void A_twin_opens_from_the_yaltor_lobby_and_spins_as_its_base(string tag)
    {
        using var server = new InProcessServer();
        var build = GameConfigLoader.Load(Path.Combine(AppContext.BaseDirectory, "builds", "yaltor.json"), message => Assert.Fail(message));
        using var game = new DriverGame(server, configuration: build);
        Assert.Equal("yaltorslots", Frelvik.Game.Kernel.Config.GameConfig.data!.APP_ID);
        var start = game.Player.getBalance();

        var machine = game.OpenMachine(tag);

        Assert.Equal(tag, machine.machineTag);
        Assert.True(machine.machineSettings!.data.enable_gamble);
        Assert.Equal(BuiltInMachines.TwinOf(tag)!.BaseTag, BuiltInMachines.BaseTagOf(machine.machineTag));
        game.PlayAccountedAutoSpins(start, 10);
        game.Close();
    }
}
