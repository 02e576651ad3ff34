using System.Globalization;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.TestScenes;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The pay table opened from the HUD of fv_goldenlines, its screen from the machine's downloaded
/// bundle: each of the eight symbols shows the machine's own picture and its line pays from the
/// engine's table, the opening is reported, the close button shuts it and the machine spins on.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class PayTableEndToEndTests
{
    private const string Tag = "fv_goldenlines";
    private static readonly MachineGrids Grids = new('1', '8');

    [Fact]
    public void The_pay_table_shows_the_machines_own_symbols_and_pays_and_closes_from_its_button()
    {
        using var game = new DriverGame(balanceTiers: false);
        game.Scripted.ScriptNextMachine([Grids.LineWin(5, 3)]);
        var machine = game.OpenMachine(Tag);

        game.Driver.Press("PayTableButton");
        game.Driver.RunUntil(() => Screen(game) is not null && game.Driver.CanPress("CloseButton"), "the pay table");

        var screen = Screen(game)!;
        var pays = machine.spinService!.getPayTable;
        var sprites = machine.machineSettings!.data.symbolSpritesDefinitions.symbolsList;
        for (var i = 0; i < 8; i++)
        {
            var symbol = (OddsData.SYMBOLS)i;
            var slot = screen.itemsArray[i];
            var expected = string.Join('\n', new[] { 4, 3, 2 }.Select(index => pays.getPayTableValue(symbol, PayTableValue.PayTableValueType.BET_MULTIPLIER, index).ToString(CultureInfo.InvariantCulture)));
            Assert.Equal(expected, FrelvikSlotsInfoScreen.getValuesObject(slot)!.Text);
            Assert.Equal(sprites.First(s => s.symbol == symbol).spriteNames[0], slot.GetInChildren<SpriteView>()!.Sprite);
        }

        Assert.Contains(game.Rig.Analytics.Reported, r => r.EventTag == "PAY_TABLE_OPEN" && r.Parameters.GetValueOrDefault("stage_name") == Tag);
        game.Driver.Press("CloseButton");
        game.Driver.RunUntil(() => Screen(game) is null, "the pay table to close");

        game.Driver.Press("SpinButton");
        game.Driver.Settle();
        Assert.Single(game.Scripted.Ledger.Spins);
    }

    private static FrelvikSlotsInfoScreen? Screen(DriverGame game) =>
        game.Driver.Engine.FindAll<FrelvikSlotsInfoScreen>().FirstOrDefault(s => s.IsAlive);
}
