using Frelvik.Game.App.Configuration;
using Frelvik.Game.App.Content;
using Frelvik.Game.Bonuses;
using Frelvik.Game.Bonuses.Bubbles;
using Frelvik.Game.Bonuses.CutTheRope;
using Frelvik.Game.Bonuses.HiLo;
using Frelvik.Game.Bonuses.MegaBall;
using Frelvik.Game.Bonuses.MoneyCount;
using Frelvik.Game.Bonuses.Pickers;
using Frelvik.Game.Bonuses.Pinata;
using Frelvik.Game.Bonuses.SpaceGem;
using Frelvik.Game.Bonuses.Vault;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Machines;
using Frelvik.Game.TestScenes;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The three machines whose bonus is a picker, end to end on the in-process server with only the
/// player's taps: three BONUS symbols open the picker, the player picks (a box opened and stopped,
/// the reel spun, or nothing to do on the emperor's court), the picked game is fetched or found,
/// played through and its hand-back paid once, times the bet. A fetch that fails asks the player
/// to try again, and the try after the connection is back plays and pays once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BonusPickersEndToEndTests
{
    private const string Boxes = "fv_bonusboxes";
    private const string Emperor = "fv_emperorscourt";
    private const string Reel = "fv_bonusreel";
    private static readonly string[] ThreeBonus = ["B12", "3B4", "56B", "123", "456"];

    // The game each box name stands for, to check the game the picker started is the one it drew.
    private static readonly Dictionary<string, Type> Games = new(StringComparer.Ordinal)
    {
        [nameof(REGULAR_FRELVIK_BONUS.VAULT)] = typeof(VaultController),
        [nameof(REGULAR_FRELVIK_BONUS.SPACE_GEMS)] = typeof(spaceGemController),
        [nameof(REGULAR_FRELVIK_BONUS.MEGABALL)] = typeof(MegaBallBonus),
        [nameof(REGULAR_FRELVIK_BONUS.BUBBLES)] = typeof(BubbleBonusController),
        [nameof(QUICK_FRELVIK_BONUS.CUT_THE_ROPE)] = typeof(CutTheRopeBonusController),
        [nameof(QUICK_FRELVIK_BONUS.MONEY_COUNT)] = typeof(MoneyCountBonusController),
    };

    [Theory]
    [InlineData(BONUS_BOX_TYPE.REGULAR)]
    [InlineData(BONUS_BOX_TYPE.QUICK)]
    public void A_box_opened_and_stopped_fetches_the_drawn_game_which_is_played_and_paid_once(BONUS_BOX_TYPE box)
    {
        // The selection lists offer hi-lo alone, so opening the machine fetches none of the picked games.
        using var game = new DriverGame(configuration: Selectable(HiLoBonusTemplates.TEMPLATE));
        game.Driver.PickerBox = box;
        game.Scripted.ScriptNextMachine(ThreeBonus);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Boxes);
        var (picker, texts) = PlayToTheReport(game, machine);

        Assert.Equal(box, picker.PressedBox!.boxType);
        Assert.Contains(picker.pickedBonusName, FrelvikBonusNames.Of(box));
        Assert.Equal(picker.DrawnBonusName, picker.pickedBonusName);
        Assert.IsType(Games[picker.pickedBonusName], picker.PickedBonus);
        Assert.Equal(Boxes, picker.PickedBonus!.resourceRequestTag);
        Assert.Equal(1, picker.Attempts);
        Assert.All(texts, t => Assert.True(t == FrelvikBonusSelectionScreen.LOADING_TEXT || t.EndsWith('%'), t));
        AssertPaidOnce(game, machine, start);

        // The picked game's bundle is released with the game.
        Assert.False(Frelvik.Game.Content.AssetBundleManager.instance.LoadedAssetBundles.ContainsKey(FrelvikBonusNames.BundleOf(picker.pickedBonusName)!));
    }

    [Fact]
    public void A_fetch_that_fails_asks_to_try_again_and_the_try_after_the_connection_is_back_plays_and_pays_once()
    {
        using var server = new InProcessServer();
        using var game = new DriverGame(server, configuration: Selectable(HiLoBonusTemplates.TEMPLATE));
        game.Driver.PickerBox = BONUS_BOX_TYPE.QUICK;
        game.Scripted.ScriptNextMachine(ThreeBonus);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Boxes);
        var driver = game.Driver;

        driver.Press("SpinButton");
        driver.RunUntil(() => driver.CanPress("QuickBox"), "the bonus boxes to answer");
        server.Stop();
        driver.Press("QuickBox");
        driver.RunFrames(30);
        driver.Press("QuickBoxStopButton");
        driver.RunUntil(() => driver.Labelled(FrelvikBonusSelectionScreen.LOAD_FAILED_BUTTON) is not null, "the try-again alert");
        var picker = machine.Object.GetInChildren<FrelvikBonusSelectionScreen>()!;
        Assert.Null(picker.PickedBonus);
        Assert.Empty(game.Rig.Reports("BONUS"));
        Assert.False(LoadingManager.sharedManager.IsLoading);

        server.Start();
        driver.PressLabelled(FrelvikBonusSelectionScreen.LOAD_FAILED_BUTTON);
        driver.RunUntil(() => game.Rig.Reports("BONUS").Count > 0, "the fetched game to be played and reported", tapScreens: true);
        driver.Settle();

        Assert.Equal(2, picker.Attempts);
        Assert.IsType(Games[picker.pickedBonusName], picker.PickedBonus);
        AssertPaidOnce(game, machine, start);
    }

    [Fact]
    public void The_emperors_court_plays_the_game_its_picker_drew_and_pays_its_hand_back_once()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(ThreeBonus);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Emperor);
        AbstractBonus? played = null;

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(
            () =>
            {
                played ??= machine.Object.GetAllInChildren<AbstractBonus>(includeInactive: true).FirstOrDefault(b => b is not EmperorBonusPicker);
                return game.Rig.Reports("BONUS").Count > 0;
            },
            "the emperor's game to be played and reported",
            tapScreens: true);
        game.Driver.Settle();

        // The picker is made and gone within the launch's frame; the game it drew stays to be played.
        Assert.NotNull(played);
        Assert.Contains(played!.GetType().Name, new[] { "YaltorGameShowBonus", "ItemSelectionBonus" });
        Assert.Equal(Emperor, played.resourceRequestTag);
        AssertPaidOnce(game, machine, start);
    }

    [Fact]
    public void The_bonus_reels_picker_spins_to_the_game_on_the_device_which_is_played_and_pays_the_score_once()
    {
        // Only the piñata's bundle comes to the device (the selection lists fetch it): of the
        // reel's games, only it can be drawn.
        using var game = new DriverGame(configuration: Selectable(HiLoBonusTemplates.TEMPLATE, PinataTemplates.TAG));
        game.Scripted.ScriptNextMachine(ThreeBonus);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Reel);
        game.Driver.RunUntil(() => BonusesLoaderManager.Instance.Ready.ClassicBonuses.Exists(b => b.BonusName == PinataTemplates.TAG), "the piñata's bundle on the device");
        YaltorBonusSelectionBonus? reel = null;
        PinataGameController? pinata = null;

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(
            () =>
            {
                reel ??= machine.Object.GetInChildren<YaltorBonusSelectionBonus>(includeInactive: true);
                pinata ??= machine.Object.GetInChildren<PinataGameController>(includeInactive: true);
                return game.Rig.Reports("BONUS").Count > 0;
            },
            "the reel to be spun and the piñata played and reported",
            tapScreens: true);
        game.Driver.Settle();

        Assert.NotNull(reel);
        Assert.Equal([Array.IndexOf(YaltorBonusSelectionBonus.BONUS_BUNDLES.ToArray(), PinataTemplates.TAG)], reel!.m_ActiveBonuses);
        Assert.True(reel.m_DidSpin);
        Assert.Contains("ReelSpinButton", game.Driver.Tapped);
        Assert.NotNull(pinata);
        Assert.Equal(PinataTemplates.TAG, pinata!.resourceRequestTag);
        Assert.Equal(reel.m_Score, pinata.startScore);
        var spin = AssertPaidOnce(game, machine, start);
        Assert.Equal(reel.m_Score * spin.Bet, spin.Win);
    }

    // Spins the three BONUS symbols and lets the driver play the picker and its game to the report,
    // noting every text the loading screen shows on the way.
    private static (FrelvikBonusSelectionScreen Picker, List<string> LoadingTexts) PlayToTheReport(DriverGame game, Machine machine)
    {
        FrelvikBonusSelectionScreen? picker = null;
        var texts = new List<string>();
        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(
            () =>
            {
                picker ??= machine.Object.GetInChildren<FrelvikBonusSelectionScreen>(includeInactive: true);
                if (LoadingManager.sharedManager.loadingScreen is { } loading && (texts.Count == 0 || texts[^1] != loading.LoadingText))
                {
                    texts.Add(loading.LoadingText);
                }

                return game.Rig.Reports("BONUS").Count > 0;
            },
            "the picker and its game to be played and reported",
            tapScreens: true);
        game.Driver.Settle();
        Assert.NotNull(picker);
        return (picker!, texts);
    }

    // One "BONUS" report, one spin, the balance the start less the stake plus what was credited (a
    // tier-up gift, which no spin records, may come on top), the machine back on its reels.
    private static SpinLedgerEntry AssertPaidOnce(DriverGame game, Machine machine, long start)
    {
        Assert.Single(game.Rig.Reports("BONUS"));
        var ledger = game.Scripted.Ledger;
        var spin = Assert.Single(ledger.Spins);
        Assert.True(spin.Win > 0, "the bonus paid nothing");
        Assert.True(game.Player.getBalance() >= start - spin.Stake + ledger.Credited, game.Player.getBalance() + " < " + (start - spin.Stake + ledger.Credited));
        Assert.False(machine.isShowingBonus);
        Assert.False(Frelvik.Game.Players.Record.PendingBonus.IsStored);
        Assert.Empty(machine.Object.GetAllInChildren<AbstractBonus>(includeInactive: true));
        return spin;
    }

    private static GameConfigValues Selectable(params string[] classic)
    {
        var configuration = GameConfigLoader.Load(GameConfigLoader.DefaultPath, e => Assert.Fail(e));
        var bonuses = configuration.bonusSelectionConfiguration!;
        bonuses.ClassicBonuses = [.. classic];
        bonuses.QuickBonuses = [];
        bonuses.SpecialBonuses = [];
        bonuses.MachinesBonusesConfigurations = [];
        return configuration;
    }
}
