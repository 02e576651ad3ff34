/*
 * Checks the two screens about progressive pots: the one where a player picks a pot and the one
 * naming the level needed. Each test creates its own host, registers the templates, instantiates a
 * screen, initialises it and then runs frames before reading its cards. Choices come back through
 * the callback given to init, which the tests collect in a list. Players come from the shared game
 * statics, so the class runs in their collection and releases them in Dispose.
 */
using Frelvik.Game.Features.Progressive;
using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.App;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Features.Progressive;

/// <summary>The built-in information and lock screens of the progressive pots, on the default bet ladder (2,000 a line from level 2, 10,000 from level 10).</summary>
[Collection(GameStatics.Name)]
public sealed class ProgressiveJackpotScreensTests : IDisposable
{
    private const string Tag = "fv_screens";
    private readonly EconomyStatics statics = new();

    /// <summary>
    /// Shared by several tests and listed gold first, while the symbol names given to init run from
    /// bronze to gold. Minimum bets are per line and decide which cards a level can open.
    /// </summary>
    private static readonly ProgressiveJackpotParams[] Pots =
    [
        new() { jackpotType = eJackpotType.GOLD, numOfMatches = 5, initialJackpot = 500_000, minimumBet = 10_000 },
        new() { jackpotType = eJackpotType.SILVER, numOfMatches = 4, initialJackpot = 100_000, minimumBet = 2_000 },
        new() { jackpotType = eJackpotType.BRONZE, numOfMatches = 3, initialJackpot = 20_000, minimumBet = 100 },
    ];

    /// <summary>
    /// The levels lie on both sides of each threshold: 1 and 2 for silver, 9 and 10 for gold. A
    /// level that just reaches the bet already unlocks the pot.
    /// </summary>
    [Theory]
    [InlineData(1, true, true)]
    [InlineData(2, false, true)]
    [InlineData(9, false, true)]
    [InlineData(10, false, false)]
    public void A_pot_whose_bet_the_level_cannot_reach_is_locked_and_bronze_never_is(int level, bool silverLocked, bool goldLocked)
    {
        using var host = new HeadlessHost();
        ProgressiveJackpotTemplates.Register(host.Engine);
        var player = statics.NewPlayer();
        player.setLevel(level);
        // An amount unlike gold's initial 500,000, so the card can show it only by reading the
        // player's own pot for this machine tag.
        player.setGoldProgressiveJackpot(Tag, 612_345);
        var screen = host.Engine.Templates.Instantiate(ProgressiveJackpotScreen.TEMPLATE)!.Get<ProgressiveJackpotScreen>()!;
        var chosen = new List<long>();

        // With a single symbol name, the sprites of all three cards wear it. No bet function is
        // passed, so the locks follow the player's level and the bets shown are the pots' own.
        screen.init(new MachineSettings { machineTag = Tag }, Pots, player, ["goldpots_goldenseven"], chosen.Add);
        host.RunFrames(2);

        Assert.Equal((silverLocked, goldLocked), (screen.m_SilverLocked!.ActiveSelf, screen.m_GoldLocked!.ActiveSelf));
        Assert.Equal((!silverLocked, !goldLocked, true), (screen.m_SilverButton!.Enabled, screen.m_GoldButton!.Enabled, screen.m_BronzeButton!.Enabled));
        Assert.Equal("10,000", screen.m_GoldBet!.Get<Platform.Rendering.TextLabel>()!.Text);
        Assert.Equal("612,345", screen.m_GoldAmount!.Get<Platform.Rendering.TextLabel>()!.Text);
        Assert.All(screen.jackpotsSprite, sprite => Assert.Equal("goldpots_goldenseven", sprite.Sprite));
    }

    [Fact]
    public void Each_card_wears_its_own_pots_look_of_the_jackpot_symbol()
    {
        using var host = new HeadlessHost();
        ProgressiveJackpotTemplates.Register(host.Engine);
        var screen = host.Engine.Templates.Instantiate(ProgressiveJackpotScreen.TEMPLATE)!.Get<ProgressiveJackpotScreen>()!;

        // The three names go to bronze, silver and gold in that order, the reverse of the order in
        // Pots.
        screen.init(new MachineSettings { machineTag = Tag }, Pots, statics.NewPlayer(), ["jackpot", "jackpot_mega", "jackpot_frelvik"], _ => { });
        host.RunFrames(2);

        Assert.All(screen.m_BronzeSprites, sprite => Assert.Equal("jackpot", sprite.Sprite));
        Assert.All(screen.m_SilverSprites, sprite => Assert.Equal("jackpot_mega", sprite.Sprite));
        Assert.All(screen.m_GoldSprites, sprite => Assert.Equal("jackpot_frelvik", sprite.Sprite));
        // Each card has as many symbols as its pot needs matches. The counts also matter to the
        // checks above, because Assert.All passes on an empty array.
        Assert.Equal((3, 4, 5), (screen.m_BronzeSprites.Length, screen.m_SilverSprites.Length, screen.m_GoldSprites.Length));
    }

    // The bet the machine plays for a pot's bet per line (0: it cannot play it now) → what the gold card
    // shows and whether it is locked, on a machine whose pots ask 10, 2 and 1 a line and multiply by bet ÷ 10.
    [Theory]
    [InlineData(100L, "100", "6,123,450", false)]
    [InlineData(10L, "10", "612,345", false)]
    [InlineData(0L, "10", "612,345", true)]
    public void Given_the_bet_the_machine_plays_a_card_shows_that_bet_and_the_pot_at_it(long played, string bet, string amount, bool locked)
    {
        using var host = new HeadlessHost();
        ProgressiveJackpotTemplates.Register(host.Engine);
        var player = statics.NewPlayer();
        player.setLevel(1);
        player.setGoldProgressiveJackpot(Tag, 612_345);
        var pots = new ProgressiveJackpotParams[]
        {
            new() { jackpotType = eJackpotType.GOLD, minimumBet = 10 },
            new() { jackpotType = eJackpotType.SILVER, minimumBet = 2 },
            new() { jackpotType = eJackpotType.BRONZE, minimumBet = 1 },
        };
        var settings = new MachineSettings { machineTag = Tag };
        // The multiplier flag is read from the settings, so the pots are put there as well as
        // being passed to init.
        settings.data.jackpotConfiguration.progressiveJackpotConfig = new ProgressiveJackpotConfiguration { hasBetMultiplier = true, progressiveJackpots = [.. pots] };
        var screen = host.Engine.Templates.Instantiate(ProgressiveJackpotScreen.TEMPLATE)!.Get<ProgressiveJackpotScreen>()!;
        var chosen = new List<long>();

        // The last argument maps a pot's bet per line to the bet the machine would play, or null
        // if it cannot play one. Only gold, asking 10, varies by case; silver and bronze always
        // get 100.
        screen.init(settings, pots, player, null, chosen.Add, potBet => potBet == 10 ? (played == 0 ? null : played) : 100);
        host.RunFrames(2);

        Assert.Equal((bet, amount), (screen.m_GoldBet!.Get<Platform.Rendering.TextLabel>()!.Text, screen.m_GoldAmount!.Get<Platform.Rendering.TextLabel>()!.Text));
        Assert.Equal((locked, !locked), (screen.m_GoldLocked!.ActiveSelf, screen.m_GoldButton!.Enabled));
        Assert.Equal("100", screen.m_BronzeBet!.Get<Platform.Rendering.TextLabel>()!.Text);
        screen.m_BronzeButton!.SimulateClick();
        host.RunFrames(1);
        // Bronze shows 100 but reports 1: the callback receives the pot's bet per line, not the
        // bet shown on the card.
        Assert.Equal([1L], chosen);
    }

    [Fact]
    public void Pressing_a_pot_reports_its_bet_per_line_once_and_closes_the_screen()
    {
        using var host = new HeadlessHost();
        ProgressiveJackpotTemplates.Register(host.Engine);
        var player = statics.NewPlayer();
        // At level 10 both gold and silver are unlocked, so the second press below is ignored
        // because a choice was already made, not because of a lock.
        player.setLevel(10);
        var root = host.Engine.Templates.Instantiate(ProgressiveJackpotScreen.TEMPLATE)!;
        var screen = root.Get<ProgressiveJackpotScreen>()!;
        var chosen = new List<long>();
        screen.init(new MachineSettings { machineTag = Tag }, Pots, player, null, chosen.Add);
        host.RunFrames(2);

        // Both presses come without a frame between them, while the screen still exists. The first
        // must therefore block the second by itself, without waiting for the screen to be
        // destroyed.
        screen.m_GoldButton!.SimulateClick();
        screen.m_SilverButton!.SimulateClick();
        // Gives the engine a few frames to carry out the close before the root is checked.
        host.RunFrames(3);

        Assert.Equal([10_000L], chosen);
        Assert.False(root.IsAlive);
    }

    [Fact]
    public void The_lock_screen_names_the_level_needed_and_closes_on_its_button()
    {
        using var host = new HeadlessHost();
        ProgressiveJackpotTemplates.Register(host.Engine);
        var root = host.Engine.Templates.Instantiate(ProgressiveJackpotsLockScreen.TEMPLATE)!;
        var screen = root.Get<ProgressiveJackpotsLockScreen>()!;

        screen.SetLevelToUnlock(12);
        host.RunFrames(1);

        // The text is compared in full, including the space before the line break, so changing the
        // template's wording or layout breaks this check.
        Assert.Equal("TO ENJOY PROGRESSIVE JACKPOT ELIGIBILITY, \nA MINIMAL LEVEL OF 12 IS REQUIRED", screen.lockText!.Text);
        screen.closeButton!.SimulateClick();
        host.RunFrames(3);
        Assert.False(root.IsAlive);
    }

    public void Dispose() => statics.Dispose();
}
