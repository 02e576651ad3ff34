using Frelvik.Game.Bonuses;
using Frelvik.Game.Bonuses.HiLo;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Bonuses.Pyramid;
using Frelvik.Game.Kernel.Config;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_bonusbazaar end to end against the in-process server with only the player's taps: three
/// BONUS symbols open the bonus selection, the chips are revealed and one is played; the chosen
/// game (this build ships the hi-lo cards) is played through, reported once and paid once as
/// score × multiplier × bet per line, and no bonus is left pending. Each test offers only its game
/// on the classic chip, so the chip stops on it.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BonusBazaarEndToEndTests
{
    private const string Tag = "fv_bonusbazaar";
    private static readonly string[] ThreeBonus = ["B12", "3B4", "56B", "123", "456"];

    [Fact]
    public void Three_bonus_symbols_open_the_chips_and_the_game_played_from_them_is_reported_and_paid_once()
    {
        using var game = new DriverGame(configuration: Offering(HiLoBonusTemplates.TEMPLATE));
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
        var configuration = Offering(PyramidBonusTemplates.TAG);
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

    /// <summary>The build's configuration with <paramref name="classic"/> as the classic chip's games.</summary>
    private static GameConfigValues Offering(params string[] classic)
    {
        var configuration = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
        configuration.bonusSelectionConfiguration!.ClassicBonuses = [.. classic];
        return configuration;
    }
}
