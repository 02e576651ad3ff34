/*
 * Replaces one machine's settings template, scripts its grids, then spins once and lets the driver
 * play until everything settles. The checks afterwards read the script, the server's ledger, the
 * driver's taps, the analytics and the balance, which must all agree on the first package.
 * PickMachine builds the replaced settings, and both they and the script must be in place before
 * the machine is opened.
 */
using Frelvik.Game.Machines.Screens.Scatter;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.TestScenes;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_goldenlines made into a pick machine (its scatter opens a pick of free-spins packages) played
/// end to end with only the player's taps: the driver picks the first package the screen offers,
/// and the run is that package's free spins.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class PickScatterEndToEndTests
{
    private const string Tag = "fv_goldenlines";

    private static readonly MachineGrids Grids = new('1', '8');

    /// <summary>
    /// Each case pairs a pick screen with its button names, split at the spaces; the name listed
    /// first must be the button for the first package.
    /// </summary>
    [Theory]
    [InlineData(SelectionScatterWinScreen.TEMPLATE, "PickButton1 PickButton2 PickButton3")]
    [InlineData(RudavOdazuScatterWinScreen.TEMPLATE, "RedButton OrangeButton PurpleButton GreenButton")]
    public void The_driver_picks_the_first_package_and_the_run_plays_its_free_spins(string pickScreen, string buttons)
    {
        using var game = new DriverGame();
        int[] packages = [4, 12];
        game.Driver.Engine.Templates.Register(MachineSettings.PREFAB_NAME, () => PickMachine(game.Driver.Engine.Log, pickScreen, packages), Tag);
        var line = Grids.LineWin(5, 3);
        // One scatter grid for the paid spin, then a line win for each free spin of the first
        // package: 1 + 4 = 5 grids. Choosing the package of 12 would need 13, so an empty script
        // and five ledger spins confirm the choice.
        var script = game.Scripted.ScriptNextMachine([Grids.Scatters(5, 3), .. Enumerable.Repeat(line, packages[0])]);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);

        game.Driver.Press("SpinButton");
        game.Driver.Settle();

        var spins = game.Scripted.Ledger.Spins;
        Assert.Equal(0, script.Left);
        Assert.Equal(1 + packages[0], spins.Count);
        Assert.Equal(packages[0], spins.Count(s => s.FreeSpin));
        var packageButtons = buttons.Split(' ');
        // Distinct lets the same button be tapped more than once, while a tap on any other package
        // button fails the check.
        Assert.Equal([packageButtons[0]], game.Driver.Tapped.Where(packageButtons.Contains).Distinct());
        Assert.Contains(game.Driver.TappedScreens, t => t.Screen == pickScreen);
        Assert.Equal(["4"], game.Rig.Analytics.Reported.Where(r => r.EventTag == "SCATTER").Select(r => r.Parameters.GetValueOrDefault("free_spins")));
        Assert.Equal(0, machine.spinService!.getCurrentFreeSpins());
        Assert.Equal(start - spins.Sum(s => s.Stake) + game.Scripted.Ledger.Credited, game.Player.getBalance());
    }

    // The machine's own definition, its scatter opening the pick screen over the given packages.
    private static SceneObject PickMachine(EngineLog log, string pickScreen, int[] packages)
    {
        var root = new SceneObject(MachineSettings.PREFAB_NAME);
        var settings = root.Add<MachineSettings>();
        settings.copyDefinitionFrom(BuiltInMachines.Load(Tag, log).Settings);
        settings.data.scatterConfiguration.scatterScreenName = pickScreen;
        var pairs = settings.data.sideExperiencesConfiguration.oddsTableChangeForFreeSpinsSettings.oddsTableFreeSpinsPairDefinitions;
        // The machine's own packages are cleared first, so the screen offers just the given ones,
        // in order, with table ids t4 and t12.
        pairs.Clear();
        foreach (var spins in packages)
        {
            pairs.Add(new OddsTableFreeSpinsDefinition { freeSpinsToTrigger = spins, tableId = "t" + spins });
        }

        return root;
    }
}
