using Frelvik.Game.App.Configuration;
using Frelvik.Game.Bonuses;
using Frelvik.Game.Bonuses.FireMaking;
using Frelvik.Game.Bonuses.GameShow;
using Frelvik.Game.Bonuses.HiLo;
using Frelvik.Game.Bonuses.Pyramid;
using Frelvik.Game.Bonuses.RockPaperScissorsDuel;
using Frelvik.Game.Bonuses.Scrolls;
using Frelvik.Game.Bonuses.WishingWell;
using Frelvik.Game.Kernel.Config;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_bonusbazaar end to end against the in-process server with only the player's taps: three
/// BONUS symbols open the bonus selection, the chips are revealed and one is played; the chosen
/// game is played through, reported once and paid once as its hand-back × multiplier × bet per
/// line, and no bonus is left pending. Each case offers the build's lists narrowed to the game it
/// plays (the hi-lo cards are the classic chip's unless the case plays a classic game), so the
/// seeded chips stop on it.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BonusBazaarEndToEndTests
{
    private const string Tag = "fv_bonusbazaar";
    private static readonly string[] ThreeBonus = ["B12", "3B4", "56B", "123", "456"];

    [Fact]
    public void Three_bonus_symbols_open_the_chips_and_the_game_played_from_them_is_reported_and_paid_once()
    {
        using var game = new DriverGame(configuration: Offering([HiLoBonusTemplates.TEMPLATE]));
        game.Scripted.ScriptNextMachine(ThreeBonus);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => game.Driver.CanPress("RevealButton"), "the bonus selection's reveal button");
        var selection = game.Driver.Engine.FindAll<BonusSelectionScreen>().Single(s => s.IsAlive);
        game.Driver.RunFrames(60);
        // The chips stop where the engine's draws say: this seed stops the played chip on the hi-lo cards.
        game.Driver.Engine.Random = new Frelvik.Platform.Core.SeededRandom(2);
        game.Driver.Press("RevealButton");
        game.Driver.RunUntil(() => game.Driver.CanPress("PlayButton"), "a chip to stop and show its play button");
        game.Driver.Press("PlayButton");
        Assert.Equal(HiLoBonusTemplates.TEMPLATE, selection.ChoosedBonus);

        HiLoBonus? played = null;
        game.Driver.RunUntil(
            () =>
            {
                played ??= machine.Object.GetInChildren<HiLoBonus>(includeInactive: true);
                game.Driver.PlayHiLoBonus();
                return game.Rig.Reports("BONUS").Count > 0;
            },
            "the hi-lo bonus to be played and reported",
            tapScreens: true);
        game.Driver.Settle();

        Assert.NotNull(played);
        Assert.Equal(HiLoBonus.SECOND_CARD_PACK_SIZE, game.Driver.Tapped.Count(t => t is "HighButton" or "LowButton"));
        Assert.Single(game.Rig.Reports("BONUS"));
        var spin = Assert.Single(game.Scripted.Ledger.Spins);
        Assert.Equal(played!.currentScore, HiLoBonus.HandBackFor(played.currentScore / HiLoBonus.CORRECT_GUESS_REWARD));
        // Three BONUS symbols pay the bonus once at multiplier 1: the spin's whole win is the hand-back times the bet per line.
        Assert.Equal((long)played.currentScore * spin.Bet, spin.Win);
        // The big win lifts the balance a tier, and the tier-up screen's collect adds its own reward on top.
        Assert.True(game.Player.getBalance() >= start - spin.Stake + spin.Win);
        Assert.False(Frelvik.Game.Players.Record.PendingBonus.IsStored);
        Assert.False(machine.isShowingBonus);
        game.Leave();
    }

    [Fact]
    public void The_pyramid_offered_on_the_classic_chip_is_climbed_brick_by_brick_then_reported_and_paid_once()
    {
        // A build whose classic chip offers only the pyramid (the default classic bonus, downloaded).
        var configuration = Offering([PyramidBonusTemplates.TAG]);
        configuration.bonusSelectionConfiguration!.DefaultClassicBonusName = PyramidBonusTemplates.TAG;
        configuration.bonusSelectionConfiguration.IsDefaultClassicBonusComeWithApp = false;
        using var game = new DriverGame(configuration: configuration);
        game.Scripted.ScriptNextMachine(ThreeBonus);
        var machine = game.OpenMachine(Tag);
        game.Driver.RunUntil(() => BonusesLoaderManager.Instance.Ready.ClassicBonuses.Exists(b => b.BonusName == PyramidBonusTemplates.TAG), "the pyramid's bundle to be ready");

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => game.Driver.CanPress("RevealButton"), "the bonus selection's reveal button");
        var selection = game.Driver.Engine.FindAll<BonusSelectionScreen>().Single(s => s.IsAlive);
        game.Driver.RunFrames(60);
        game.Driver.Press("RevealButton");
        game.Driver.RunUntil(() => game.Driver.CanPress("PlayButton"), "a chip to stop and show its play button");
        game.Driver.Press("PlayButton");
        Assert.Equal(PyramidBonusTemplates.TAG, selection.ChoosedBonus);

        PyramidBonus? played = null;
        var picks = 0;
        game.Driver.RunUntil(
            () =>
            {
                played ??= machine.Object.GetInChildren<PyramidBonus>(includeInactive: true);
                if (game.Driver.PlayPyramidBonus())
                {
                    picks++;
                }

                return game.Rig.Reports("BONUS").Count > 0;
            },
            "the pyramid to be climbed and reported",
            tapScreens: true);
        game.Driver.Settle();

        Assert.NotNull(played);
        // The bricks revealed the whole start score.
        Assert.Equal(played!.finalWinAmount, played.score);
        Assert.InRange(picks, 1, PyramidBonusTemplates.LAYERS);
        Assert.Single(game.Rig.Reports("BONUS"));
        var spin = Assert.Single(game.Scripted.Ledger.Spins);
        // Three BONUS symbols pay the bonus once at multiplier 1: the spin's whole win is the start score times the bet per line.
        Assert.Equal(played.finalWinAmount * spin.Bet, spin.Win);
        Assert.False(Frelvik.Game.Players.Record.PendingBonus.IsStored);
        Assert.False(machine.isShowingBonus);
        game.Leave();
    }

    [Theory]
    [InlineData(FireMakingTemplates.TAG, false)]
    [InlineData(RockPaperScissorsTemplates.TAG, false)]
    [InlineData(AncientScrollsTemplates.TAG, true)]
    [InlineData(GameShowTemplates.TAG, true)]
    public void A_staged_game_chosen_from_the_chips_is_played_through_reported_and_paid_once(string bonusName, bool special)
    {
        using var game = new DriverGame(configuration: special ? Offering([HiLoBonusTemplates.TEMPLATE], special: bonusName) : Offering([HiLoBonusTemplates.TEMPLATE], quick: bonusName));
        game.Scripted.ScriptNextMachine(ThreeBonus);
        var machine = game.OpenMachine(Tag);
        var missing = MissingClips(game);

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => game.Driver.CanPress("RevealButton"), "the bonus selection's reveal button");
        var selection = game.Driver.Engine.FindAll<BonusSelectionScreen>().Single(s => s.IsAlive);
        game.Driver.RunFrames(60);
        game.Driver.Press("RevealButton");
        game.Driver.RunUntil(() => game.Driver.PressChipOf(bonusName), "the chip of " + bonusName + " to stop and show its play button");
        Assert.Equal(bonusName, selection.ChoosedBonus);

        AbstractBonus? played = null;
        game.Driver.RunUntil(
            () =>
            {
                played ??= machine.Object.GetAllInChildren<AbstractBonus>(includeInactive: true).FirstOrDefault();
                return game.Rig.Reports("BONUS").Count > 0;
            },
            "the " + bonusName + " bonus to be played and reported",
            tapScreens: true);
        game.Driver.Settle();

        Assert.NotNull(played);
        var handBack = played switch
        {
            TwoButtonsBonus fire => fire.finalWinAmount,
            RockPaperScissors duel => duel.finalWinAmount,
            AncientScrollsBonus scrolls => scrolls.reward,
            YaltorGameShowBonus show => show.HandedBack,
            _ => throw new InvalidOperationException("unexpected bonus " + played.GetType().Name),
        };
        Assert.True(played.HasEnded);
        Assert.True(handBack > 0);
        if (played is TwoButtonsBonus or RockPaperScissors)
        {
            // The fire and the duel show the spin's bonus score and hand it back.
            Assert.Equal(played.startScore, handBack);
        }

        Assert.Single(game.Rig.Reports("BONUS"));
        var spin = Assert.Single(game.Scripted.Ledger.Spins);
        Assert.Equal(handBack * spin.Bet, spin.Win);

        // The chips' sounds and the game's, from its own bundle, were all found.
        Assert.Empty(missing);
        Assert.False(Frelvik.Game.Players.Record.PendingBonus.IsStored);
        Assert.False(machine.isShowingBonus);
        game.Leave();
    }

    // The staged games through the chips: the reveal's stops are seeded so the game's chip shows it;
    // the player plays that chip and the game through. The well and the flower field pay their own
    // total, the goblet and the clouds the bonus score they were given; either way once, times the bet.
    [Theory]
    [InlineData("fv_bonus_wishingwell", true)]
    [InlineData("fv_bonus_flower", true)]
    [InlineData("fv_bonus_goblet", false)]
    [InlineData("fv_bonus_mythology", false)]
    [InlineData("fv_bonus_moneycount", true)]
    [InlineData("fv_bonus_moneyjar", false)]
    [InlineData("fv_bonus_spinthewheel", true)]
    [InlineData("fv_bonus_bombsaway", true)]
    public void A_staged_game_from_its_chip_is_played_through_and_its_hand_back_is_paid_once(string bonusName, bool selfScored)
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(ThreeBonus);
        var machine = game.OpenMachine(Tag);
        var missing = MissingClips(game);
        game.Driver.RunUntil(() => BonusesLoaderManager.Instance.Ready.SpecialBonuses.Count >= 2, "the bazaar's special games to be ready");

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => game.Driver.CanPress("RevealButton"), "the bonus selection's reveal button");
        var selection = game.Driver.Engine.FindAll<BonusSelectionScreen>().Single(s => s.IsAlive);
        game.Driver.RunFrames(60);
        game.Driver.StopChipsOn(selection, bonusName);
        game.Driver.Press("RevealButton");
        game.Driver.PressChipPlay(bonusName);
        Assert.Equal(bonusName, selection.ChoosedBonus);

        AbstractBonus? played = null;
        game.Driver.RunUntil(
            () =>
            {
                played ??= machine.Object.GetAllInChildren<AbstractBonus>(includeInactive: true).FirstOrDefault();
                game.Driver.PlayStagedBonus();
                return game.Rig.Reports("BONUS").Count > 0;
            },
            "the staged game to be played and reported",
            tapScreens: true);
        game.Driver.Settle();

        Assert.NotNull(played);
        Assert.True(played!.HasEnded);
        Assert.Single(game.Rig.Reports("BONUS"));
        var spin = Assert.Single(game.Scripted.Ledger.Spins);
        var handBack = played switch
        {
            WishingWellBonus well => well.m_score,
            Frelvik.Game.Bonuses.Flower.FlowerBonusFirstStage flower => (long)flower.m_finalStage!.m_reward,
            Frelvik.Game.Bonuses.MoneyCount.MoneyCountBonusController count => count.m_scoreAmount,
            Frelvik.Game.Bonuses.SpinTheWheel.SpinTheWheelBonus wheels => wheels.m_score,
            Frelvik.Game.Bonuses.BombsAway.BombsAwayBonus bombs => bombs.m_FinalWinScoreAmount,
            _ => played.startScore,
        };
        if (selfScored)
        {
            Assert.True(handBack > 0);
        }

        Assert.Equal(handBack * spin.Bet, spin.Win);
        Assert.Empty(missing);
        Assert.False(Frelvik.Game.Players.Record.PendingBonus.IsStored);
        Assert.False(machine.isShowingBonus);
        game.Leave();
    }

    // The vault and bambo-ball from the quick chip pay what the player made of them; lucky rainbows
    // from the classic chip pays the bonus score it was given; each once, times the bet.
    [Theory]
    [InlineData(Frelvik.Game.Bonuses.Vault.VaultTemplates.TAG)]
    [InlineData(Frelvik.Game.Bonuses.LuckyRainbows.LuckyRainbowsTemplates.TAG)]
    [InlineData(Frelvik.Game.Bonuses.BamboBall.BamboBallTemplates.TAG)]
    public void The_vault_or_lucky_rainbows_from_its_chip_is_played_through_and_paid_once(string bonusName)
    {
        // The vault and bambo-ball are quick games, paying what the player made of them.
        var vault = bonusName is Frelvik.Game.Bonuses.Vault.VaultTemplates.TAG or Frelvik.Game.Bonuses.BamboBall.BamboBallTemplates.TAG;
        var configuration = vault ? Offering([HiLoBonusTemplates.TEMPLATE], quick: bonusName) : Offering([bonusName]);
        if (!vault)
        {
            // Lucky rainbows is the classic chip's only game, downloaded as its default.
            configuration.bonusSelectionConfiguration!.DefaultClassicBonusName = bonusName;
            configuration.bonusSelectionConfiguration.IsDefaultClassicBonusComeWithApp = false;
        }

        using var game = new DriverGame(configuration: configuration);
        game.Scripted.ScriptNextMachine(ThreeBonus);
        var machine = game.OpenMachine(Tag);
        var missing = MissingClips(game);
        game.Driver.RunUntil(() => vault || BonusesLoaderManager.Instance.Ready.ClassicBonuses.Exists(b => b.BonusName == bonusName), "the game's bundle to be ready");

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => game.Driver.CanPress("RevealButton"), "the bonus selection's reveal button");
        var selection = game.Driver.Engine.FindAll<BonusSelectionScreen>().Single(s => s.IsAlive);
        game.Driver.RunFrames(60);
        game.Driver.Press("RevealButton");
        game.Driver.RunUntil(() => game.Driver.PressChipOf(bonusName), "the chip of " + bonusName + " to stop and show its play button");
        Assert.Equal(bonusName, selection.ChoosedBonus);

        AbstractBonus? played = null;
        game.Driver.RunUntil(
            () =>
            {
                played ??= machine.Object.GetAllInChildren<AbstractBonus>(includeInactive: true).FirstOrDefault();
                return game.Rig.Reports("BONUS").Count > 0;
            },
            "the " + bonusName + " bonus to be played and reported",
            tapScreens: true);
        game.Driver.Settle();

        Assert.NotNull(played);
        Assert.True(played!.HasEnded);
        var handBack = played switch
        {
            Frelvik.Game.Bonuses.Vault.VaultController box => box.score,
            Frelvik.Game.Bonuses.BamboBall.BamboBallBonus lane => lane.m_Win,
            _ => played.startScore,
        };
        if (played is Frelvik.Game.Bonuses.BamboBall.BamboBallBonus rolled)
        {
            // Three balls, each rolled with the arrow about mid-gauge: the win is their holes' sum. The
            // frame the driver presses on follows when the loopback server's replies arrived, so the
            // arrow's power varies within the band, and a ball that comes to rest between two holes
            // (-1) scores nothing.
            Assert.Equal(3, rolled.Results.Count);
            Assert.All(rolled.Results, hole => Assert.InRange(hole, -1, 5));
            Assert.Equal(rolled.Results.Sum(hole => hole < 0 ? 0L : Frelvik.Game.Bonuses.BamboBall.BamboBallBonus.m_Scores[hole]), handBack);
        }

        Assert.Single(game.Rig.Reports("BONUS"));
        var spin = Assert.Single(game.Scripted.Ledger.Spins);
        Assert.Equal(handBack * spin.Bet, spin.Win);
        Assert.Empty(missing);
        Assert.False(Frelvik.Game.Players.Record.PendingBonus.IsStored);
        Assert.False(machine.isShowingBonus);
        game.Leave();
    }

    // The pinata and skeleton smash from the classic chip are played through by the driver's taps
    // and pay the bonus score they were given, once, times the bet.
    [Theory]
    [InlineData(Frelvik.Game.Bonuses.Pinata.PinataTemplates.TAG)]
    [InlineData(Frelvik.Game.Bonuses.SkeletonSmash.SkeletonSmashTemplates.TAG)]
    public void An_arcade_game_from_the_classic_chip_is_played_through_and_pays_its_score_once(string bonusName)
    {
        // The game is the classic chip's only one, downloaded as its default.
        var configuration = Offering([bonusName]);
        configuration.bonusSelectionConfiguration!.DefaultClassicBonusName = bonusName;
        configuration.bonusSelectionConfiguration.IsDefaultClassicBonusComeWithApp = false;
        using var game = new DriverGame(configuration: configuration);
        game.Scripted.ScriptNextMachine(ThreeBonus);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var missing = MissingClips(game);
        game.Driver.RunUntil(() => BonusesLoaderManager.Instance.Ready.ClassicBonuses.Exists(b => b.BonusName == bonusName), "the game's bundle to be ready");

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => game.Driver.CanPress("RevealButton"), "the bonus selection's reveal button");
        var selection = game.Driver.Engine.FindAll<BonusSelectionScreen>().Single(s => s.IsAlive);
        game.Driver.RunFrames(60);
        game.Driver.Press("RevealButton");
        game.Driver.RunUntil(() => game.Driver.PressChipOf(bonusName), "the chip of " + bonusName + " to stop and show its play button");
        Assert.Equal(bonusName, selection.ChoosedBonus);

        AbstractBonus? played = null;
        game.Driver.RunUntil(
            () =>
            {
                played ??= machine.Object.GetAllInChildren<AbstractBonus>(includeInactive: true).FirstOrDefault();
                return game.Rig.Reports("BONUS").Count > 0;
            },
            "the " + bonusName + " bonus to be played and reported",
            tapScreens: true);
        game.Driver.Settle();

        Assert.NotNull(played);
        Assert.True(played!.HasEnded);
        Assert.Single(game.Rig.Reports("BONUS"));
        var spin = Assert.Single(game.Scripted.Ledger.Spins);
        Assert.Equal(played.startScore * spin.Bet, spin.Win);
        Assert.True(game.Player.getBalance() >= start - spin.Stake + spin.Win);
        Assert.Empty(missing);
        Assert.False(Frelvik.Game.Players.Record.PendingBonus.IsStored);
        Assert.False(machine.isShowingBonus);
        game.Leave();
    }

    // The sounds asked for from here on that no bundle, built-in clip or alias had.
    private static System.Collections.Concurrent.ConcurrentQueue<string> MissingClips(DriverGame game)
    {
        var missing = new System.Collections.Concurrent.ConcurrentQueue<string>();
        game.Rig.Host.Engine.Log.LineLogged += e =>
        {
            if (e.Text.Contains("could not find audio clip", StringComparison.Ordinal))
            {
                missing.Enqueue(e.Text);
            }
        };
        return missing;
    }

    /// <summary>The build's configuration with <paramref name="classic"/> as the classic chip's games and at most one quick and one bazaar special game.</summary>
    private static GameConfigValues Offering(string[] classic, string? quick = null, string? special = null)
    {
        var configuration = GameConfigLoader.Load(GameConfigLoader.DefaultPath, e => Assert.Fail(e));
        var bonuses = configuration.bonusSelectionConfiguration!;
        bonuses.ClassicBonuses = [.. classic];
        bonuses.QuickBonuses = quick is null ? [] : [quick];
        bonuses.SpecialBonuses = special is null ? [] : [special];
        bonuses.MachinesBonusesConfigurations = special is null ? [] : [new MachineBonusesConfig { MachineTag = Tag, SpecialBonusNames = [special] }];
        return configuration;
    }
}
