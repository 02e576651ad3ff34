using System.Globalization;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.PlayerScreens.Settings;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.TestScenes;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The pay table opened from a machine's HUD or from its settings screen, its screen from the
/// machine's downloaded bundle: every picture it draws is one of the atlas's baked sprites in the
/// frame that draws it (a name the window cannot find shows its missing-texture checker), the
/// pictured screen shows each ordinary symbol by the machine's own picture with its line pays from
/// the engine's table, the listed one each paying symbol's pays, and the close shuts it.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class PayTableEndToEndTests
{
    private static readonly MachineGrids Grids = new('1', '8');

    // A line machine, a jackpot machine (whose HUD button shows its pots, so only the settings open
    // its pay table), a ways and a classic machine (listed), and a cascade machine.
    [Theory]
    [InlineData("fv_goldenlines", false)]
    [InlineData("fv_goldenlines", true)]
    [InlineData("fv_goldpots", true)]
    [InlineData("fv_jaguarways", false)]
    [InlineData("fv_jaguarways", true)]
    [InlineData("fv_cherryclassic", true)]
    [InlineData("fv_gemcascade", true)]
    public void The_pay_table_draws_the_machines_baked_symbols_with_their_pays_and_closes(string tag, bool fromSettings)
    {
        using var game = new DriverGame();
        game.UnlockMachine(tag);
        var machine = game.OpenMachine(tag);
        if (fromSettings)
        {
            game.Driver.Press("SettingsButton");
            game.Driver.RunUntil(() => Alive<SettingsScreen>(game) is { screen: not null }, "the machine's settings");
            game.Driver.Press("PayTableButton", Alive<SettingsScreen>(game)!.Object);
        }
        else
        {
            game.Driver.Press("PayTableButton");
        }

        game.Driver.RunUntil(() => Screen(game) is not null, "the pay table");
        game.Driver.RunFrames(60);
        var screen = Screen(game)!;
        var root = ((Component)screen).Object;

        var drawn = game.Rig.Host.Renderer.Sprites.Where(r => IsUnder(r.Command.Source, root)).Select(r => r.Sprite).ToList();
        Assert.All(drawn, sprite => Assert.True(game.Driver.Engine.Atlas.Contains(sprite), $"the pay table draws '{sprite}', which no baked sprite is"));
        var pays = machine.spinService!.getPayTable;
        var pictures = machine.machineSettings!.data.symbolSpritesDefinitions.symbolsList;
        string PictureOf(OddsData.SYMBOLS symbol) => pictures.First(s => s.symbol == symbol).spriteNames.First(n => !string.IsNullOrEmpty(n));
        if (screen is FrelvikSlotsInfoScreen pictured)
        {
            for (var i = 0; i < pictured.itemsArray.Length; i++)
            {
                var symbol = (OddsData.SYMBOLS)i;
                var slot = pictured.itemsArray[i];
                var values = Enumerable.Range(0, 5).Reverse().Select(index => pays.getPayTableValue(symbol, PayTableValue.PayTableValueType.BET_MULTIPLIER, index)).Where(v => v > 0).ToList();
                Assert.Equal(values.Count > 0, slot.ActiveInHierarchy);
                if (values.Count > 0)
                {
                    Assert.Equal(string.Join('\n', values.Select(v => v.ToString(CultureInfo.InvariantCulture))), FrelvikSlotsInfoScreen.getValuesObject(slot)!.Text);
                    Assert.Contains(PictureOf(symbol), drawn);
                }
            }
        }
        else
        {
            var listed = Assert.IsType<InfoScreen>(screen);
            var rows = InfoScreen.Describe(pays).Split('\n');
            var shown = listed.payValuesLabel!.Text.Split('\n');
            Assert.Equal(rows.Length, shown.Length);
            Assert.All(rows.Zip(shown), row => Assert.EndsWith(row.Second, row.First, StringComparison.Ordinal));
            var ordinary = pictures.Where(p => p.symbol <= OddsData.SYMBOLS.NORMAL_8 && rows.Any(r => r.StartsWith(p.symbol + "  ", StringComparison.Ordinal))).ToList();
            Assert.NotEmpty(ordinary);
            Assert.All(ordinary, p => Assert.Contains(PictureOf(p.symbol), drawn));
        }

        Assert.Contains(game.Rig.Analytics.Reported, r => r.EventTag == "PAY_TABLE_OPEN" && r.Parameters.GetValueOrDefault("stage_name") == tag);
        var close = screen is FrelvikSlotsInfoScreen withClose ? withClose.closeButton : ((InfoScreen)screen).screenButton;
        game.Driver.Press(close!.Object.Name, root);
        game.Driver.RunUntil(() => Screen(game) is null, "the pay table to close");
    }

    // After the pay table from the HUD the machine spins on.
    [Fact]
    public void The_machine_spins_on_after_its_pay_table_closes()
    {
        using var game = new DriverGame(balanceTiers: false);
        game.Scripted.ScriptNextMachine([Grids.LineWin(5, 3)]);
        game.OpenMachine("fv_goldenlines");

        game.Driver.Press("PayTableButton");
        game.Driver.RunUntil(() => Screen(game) is not null && game.Driver.CanPress("CloseButton"), "the pay table");
        game.Driver.Press("CloseButton");
        game.Driver.RunUntil(() => Screen(game) is null, "the pay table to close");

        game.Driver.Press("SpinButton");
        game.Driver.Settle();
        Assert.Single(game.Scripted.Ledger.Spins);
    }

    private static IInfoScreen? Screen(DriverGame game) =>
        game.Driver.Engine.FindAll<IInfoScreen>().FirstOrDefault(s => ((Component)s).IsAlive);

    private static T? Alive<T>(DriverGame game)
        where T : Component => game.Driver.Engine.FindAll<T>().FirstOrDefault(s => s.IsAlive);

    private static bool IsUnder(SceneObject? node, SceneObject root)
    {
        for (; node is not null; node = node.Parent)
        {
            if (ReferenceEquals(node, root))
            {
                return true;
            }
        }

        return false;
    }
}
