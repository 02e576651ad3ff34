/*
 * Drives the task reward screen against a real player and a preference-backed list of banked bet
 * amounts, joined by underscores with the oldest first. Opening the screen is what pays: the first
 * amount leaves the list and its reward is credited before anyone presses collect, and collect
 * only plays the coins and closes. The constructor prepares an unlisted player with 1,000 coins, a
 * test stores its own list under the shared key, and Open then creates the screen, whose
 * completion lands in the completions list. Balances are read from the live player and, where
 * persistence matters, from a second player loaded from the same store.
 */
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.Tests.Players;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.CasinoBuilder.Lobbies;

/// <summary>
/// The task reward screen from its built-in template under the casino HUD, over a real player in a
/// memory store: what a banked list pays and keeps, the one commit of the credit and the list, an
/// unreadable first amount, collect acting once and the completion when the screen has closed.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoTaskRewardScreenTests : IDisposable
{
    private const string Key = FVCasinoBuilderTaskRewardScreen.DIAMOND_BET_REWARDS_TRESSICK_BUILDER;

    private readonly PlayerStore store = new();
    private readonly CasinoHudRig rig = new();
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly AnalyticsManager analytics = new();
    private readonly Player player;
    /// <summary>
    /// Gets "done" from the callback Open passes, so its length shows how often the completion ran.
    /// </summary>
    private readonly List<string> completions = [];

    /// <summary>
    /// The analytics manager goes in before the player exists, and the list is deleted after the
    /// player, because creating the player is what seeds it. The HUD is then set to the same 1,000
    /// coins, the start for the coin flight.
    /// </summary>
    public CasinoTaskRewardScreenTests()
    {
        services.Install(AnalyticsManager.Slot, analytics);
        player = store.NewPlayer();
        player.setBalance(1_000);

        // The new casino seeds the list; each case stores its own.
        PlayerPreferencesWriter.DeleteKey(Key);
        rig.Gui.setBalanceImmediate(player.getBalance());
    }

    public void Dispose()
    {
        services.Dispose();
        rig.Dispose();
        store.Dispose();
    }

    /// <summary>
    /// The reward is one hundredth of the banked amount in whole coins, with 20,000 as the floor.
    /// So 3,000,000 pays 30,000, while 9,007,199,254,740,993 pays 90,071,992,547,409 and drops the
    /// remaining 93 hundredths, which only integer arithmetic gets right.
    /// </summary>
    public static TheoryData<string?, long, string?, bool> Lists => new()
    {
        // banked list → paid, list kept, an error logged
        { "150000_80000", 20_000, "80000", false },               // 1 % is 1,500: raised to the least reward
        { "3000000", 30_000, string.Empty, false },               // the only amount: the list empties
        { "2000000_4000000_900", 20_000, "4000000_900", false },  // exactly the least reward
        { "2500000000", 25_000_000, string.Empty, false },        // a seeded amount (hourly 25,000 × 100,000) pays the hourly × 1,000
        { "9007199254740993", 90_071_992_547_409, string.Empty, false }, // above single (and double) precision: the exact coin
        { string.Empty, 0, string.Empty, false },                 // nothing banked
        { null, 0, null, false },                                 // no list stored: none is written
        { "12x4_80000", 0, "80000", true },                       // unreadable: dropped, nothing paid
        { "_80000", 0, "80000", true },
        { "99999999999999999999", 0, string.Empty, true },        // beyond 64 bits
    };

    /// <summary>
    /// Runs a table row through opening alone, with no collect, so the credit, the shortened list
    /// and the analytics report must all be there after the first frame.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lists))]
    public void The_screen_pays_the_oldest_banked_amount_once_and_keeps_the_rest(string? banked, long paid, string? kept, bool logged)
    {
        if (banked != null)
        {
            PlayerPreferencesWriter.SetString(Key, banked);
        }

        var screen = Open();

        Assert.Equal(paid, screen.winAmount);
        Assert.Equal(1_000 + paid, player.getBalance());
        Assert.Equal(paid.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), screen.winText!.Text);
        // TryGetString tells a list that was emptied from one that was never stored; a plain read
        // could blur the two.
        Assert.Equal(kept, PlayerPreferencesWriter.TryGetString(Key, out var stored) ? stored : null);
        // A second player loaded from the store sees the credit, which shows it was written out
        // and not just held in memory.
        Assert.Equal(1_000 + paid, store.NewPlayer().getBalance());
        Assert.Equal(logged, rig.Lines.Any(l => l.Type == LogType.Error && l.Message.Contains("not a whole number", StringComparison.Ordinal)));
        var reports = analytics.Reported.Where(r => r.EventTag == FVCasinoBuilderTaskRewardScreen.REWARD_EVENT).Select(r => r.Parameters.GetValueOrDefault("reward")).ToList();
        // A payment of zero sends no report at all, instead of one with a reward of 0.
        Assert.Equal(paid > 0 ? [paid.ToString(System.Globalization.CultureInfo.InvariantCulture)] : [], reports);
    }

    /// <summary>
    /// Breaks the commit at write 1 and at write 2, so a half-written result would show as a credit
    /// without a shortened list, or the reverse. Both must roll back in memory as well as in the
    /// store.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_commit_that_dies_pays_nothing_and_keeps_the_list_whole(int crashAtWrite)
    {
        PlayerPreferencesWriter.SetString(Key, "3000000_80000");
        // Saved before the failing store goes in, so the 1,000 coins are on record and the reload
        // at the end has a known balance to find.
        player.gameData.save();
        var crashing = new CrashingStore(store.Store);
        PlayerPreferencesWriter.Install(crashing, store.Log);
        // Armed just before opening, after the setup has done its own writes.
        crashing.CrashAt(crashAtWrite);

        var screen = Open();

        Assert.Equal(0, screen.winAmount);
        Assert.Equal("0", screen.winText!.Text);
        Assert.Equal(1_000, player.getBalance());
        Assert.Equal("3000000_80000", PlayerPreferencesWriter.GetString(Key));
        Assert.Equal(1_000, store.NewPlayer().getBalance());
        Assert.Contains(rig.Lines, l => l.Type == LogType.Error && l.Message.Contains("could not be stored", StringComparison.Ordinal));
    }

    /// <summary>
    /// The player is credited on opening, but the HUD keeps showing 1,000 until the coins arrive.
    /// Collect is then triggered three times, twice by click and once directly, and must count
    /// once: 1,000 + 30,000 = 31,000 on both sides.
    /// </summary>
    [Fact]
    public void Collect_flies_the_paid_coins_to_the_balance_once_and_the_completion_runs_once_when_the_screen_has_closed()
    {
        PlayerPreferencesWriter.SetString(Key, "3000000");
        var screen = Open();
        rig.Host.RunFrames(5);
        Assert.Equal(1_000, rig.Gui.guiBalanceComponent!.balance);

        screen.collectButton!.SimulateClick();
        screen.collectButton.SimulateClick();
        screen.onCollect();
        // Half way through the 3 seconds the screen is still closing, so the completion must not
        // have run; it waits until the object is gone.
        rig.Run(1.5);
        Assert.Empty(completions);
        Assert.True(screen.Object.IsAlive);
        rig.Run(1.5);

        Assert.Equal(["done"], completions);
        Assert.False(screen.Object.IsAlive);
        Assert.Equal(31_000, rig.Gui.guiBalanceComponent.balance);
        Assert.Equal(31_000, player.getBalance());
    }

    /// <summary>
    /// A second Init must neither take the 80000 still banked nor replace the first callback. The
    /// payment stays 30,000 and closing reports "done", not "again".
    /// </summary>
    [Fact]
    public void A_screen_set_up_again_pays_no_second_reward()
    {
        PlayerPreferencesWriter.SetString(Key, "3000000_80000");
        var screen = Open();
        screen.Init(rig.Gui, player, () => completions.Add("again"));

        Assert.Equal((30_000L, 31_000L, "80000"), (screen.winAmount, player.getBalance(), PlayerPreferencesWriter.GetString(Key)));
        screen.onCollect();
        rig.Run(3);
        Assert.Equal(["done"], completions);
    }

    /// <summary>
    /// The constructor has deleted the list, so nothing is stored here. Collect must still close
    /// the screen and run the completion, or a caller waiting on it would hang.
    /// </summary>
    [Fact]
    public void An_empty_list_shows_zero_and_collect_closes_with_no_coins()
    {
        var screen = Open();
        screen.collectButton!.SimulateClick();
        rig.Run(3);

        Assert.Equal("0", screen.winText!.Text);
        Assert.Equal(["done"], completions);
        Assert.Equal(1_000, rig.Gui.guiBalanceComponent!.balance);
    }

    /// <summary>
    /// A null HUD leads to a failed template lookup. Create then returns null and runs the
    /// completion itself, so the caller carries on, while the 3000000 stays banked because nothing
    /// was paid for it.
    /// </summary>
    [Fact]
    public void Without_the_template_nothing_is_paid_and_the_completion_runs_at_once()
    {
        PlayerPreferencesWriter.SetString(Key, "3000000");

        // Without a HUD the template is asked for under no tag, where there is none.
        Assert.Null(FVCasinoBuilderTaskRewardScreen.Create(rig.Engine, null, player, () => completions.Add("done")));

        Assert.Equal(["done"], completions);
        Assert.Equal(1_000, player.getBalance());
        Assert.Equal("3000000", PlayerPreferencesWriter.GetString(Key));
        Assert.Contains(rig.Lines, l => l.Type == LogType.Error && l.Message.Contains(FVCasinoBuilderTaskRewardScreen.TEMPLATE, StringComparison.Ordinal));
    }

    /// <summary>
    /// Creates the screen and runs one frame before handing it back. The list must be stored before
    /// this call, since the payment happens within it.
    /// </summary>
    private FVCasinoBuilderTaskRewardScreen Open()
    {
        var screen = FVCasinoBuilderTaskRewardScreen.Create(rig.Engine, rig.Gui, player, () => completions.Add("done"));
        Assert.NotNull(screen);
        rig.Host.RunFrames(1);
        return screen;
    }
}
