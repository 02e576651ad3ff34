using System.Collections.Concurrent;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Bonuses;
using Frelvik.Game.Bonuses.HiLo;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Machines;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// One bonus game played from fv_bonusbazaar's chips against the in-process server with only the
/// player's taps: the game is offered alone on the quick chip, three BONUS symbols open the
/// selection, the chips are revealed and the game's is pressed, and the shared driver plays the game
/// until "BONUS" is reported.
/// </summary>
internal sealed class BazaarChipRun<TBonus> : IDisposable
    where TBonus : Component
{
    private readonly string bonusTag;

    /// <summary>Opens the bazaar with <paramref name="bonusTag"/> alone on its quick chip and waits for the game's bundle.</summary>
    public BazaarChipRun(string bonusTag, Action<PlayerDriver>? setUp = null)
    {
        this.bonusTag = bonusTag;
        Game = new DriverGame(configuration: BazaarChips.Offering(bonusTag));
        setUp?.Invoke(Game.Driver);
        Game.Scripted.ScriptNextMachine(BazaarChips.ThreeBonus);
        Start = Game.Player.getBalance();
        Machine = Game.OpenMachine(BazaarChips.Tag);
        Game.Rig.Host.Engine.Log.LineLogged += e =>
        {
            if (e.Text.Contains("could not find audio clip", StringComparison.Ordinal) || e.Text.Contains("names the built-in clip", StringComparison.Ordinal))
            {
                MissingClips.Enqueue(e.Text);
            }
        };
        Game.Driver.RunUntil(() => BonusesLoaderManager.Instance.Ready.QuickBonuses.Exists(b => b.BonusName == bonusTag), "the bundle of " + bonusTag + " to be ready");
    }

    public DriverGame Game { get; }

    public Machine Machine { get; }

    /// <summary>The balance before the machine opened.</summary>
    public long Start { get; }

    /// <summary>Clips a sound of the game asked for and did not find.</summary>
    public ConcurrentQueue<string> MissingClips { get; } = new();

    /// <summary>
    /// Opens the game's chip (<see cref="BazaarChips.Open"/>) and lets the driver play until "BONUS" is reported; <paramref name="watch"/> sees the game every frame. The game played.
    /// </summary>
    public TBonus Play(string playing, Action<TBonus>? watch = null)
    {
        BazaarChips.Open(Game, bonusTag);
        var driver = Game.Driver;
        TBonus? played = null;
        driver.RunUntil(
            () =>
            {
                played ??= Machine.Object.GetInChildren<TBonus>(includeInactive: true);
                if (played is not null)
                {
                    watch?.Invoke(played);
                }

                return Game.Rig.Reports("BONUS").Count > 0;
            },
            playing,
            tapScreens: true);
        driver.Settle();
        Assert.NotNull(played);
        return played!;
    }

    /// <summary>
    /// What every chip game ends with: one "BONUS", the spin's win <paramref name="score"/> × bet,
    /// the balance the start less the stake plus the credits, no clip missing, nothing left
    /// pending and the machine back on its reels; then the player leaves.
    /// </summary>
    /// <param name="tierGifts">
    /// A win that lifts the balance a tier also pays the tier-up screen's gift, which no spin
    /// records: then the balance is only known to be at least that.
    /// </param>
    public void AssertPaidOnceAndLeave(long score, bool tierGifts = false)
    {
        Assert.Single(Game.Rig.Reports("BONUS"));
        var ledger = Game.Scripted.Ledger;
        var spin = Assert.Single(ledger.Spins);
        Assert.Equal(score * spin.Bet, spin.Win);
        var expected = Start - spin.Stake + ledger.Credited;
        if (tierGifts)
        {
            Assert.True(Game.Player.getBalance() >= expected, Game.Player.getBalance() + " < " + expected);
        }
        else
        {
            Assert.Equal(expected, Game.Player.getBalance());
        }

        Assert.Empty(MissingClips);
        Assert.False(PendingBonus.IsStored);
        Assert.False(Machine.isShowingBonus);
        Game.Leave();
    }

    public void Dispose() => Game.Dispose();
}

/// <summary>fv_bonusbazaar's chips offering one game alone, opened as a player does.</summary>
internal static class BazaarChips
{
    public const string Tag = "fv_bonusbazaar";

    /// <summary>A spin of three BONUS symbols, which opens the chips.</summary>
    public static readonly string[] ThreeBonus = ["B12", "3B4", "56B", "123", "456"];

    /// <summary>The game's configuration with <paramref name="bonusTag"/> the only quick game (the classic chip offers hi-lo).</summary>
    public static GameConfigValues Offering(string bonusTag)
    {
        var configuration = GameConfigLoader.Load(GameConfigLoader.DefaultPath, e => Assert.Fail(e));
        var bonuses = configuration.bonusSelectionConfiguration!;
        bonuses.ClassicBonuses = [HiLoBonusTemplates.TEMPLATE];
        bonuses.QuickBonuses = [bonusTag];
        bonuses.SpecialBonuses = [];
        bonuses.MachinesBonusesConfigurations = [];
        return configuration;
    }

    /// <summary>Spins (the machine scripted with <see cref="ThreeBonus"/>), reveals the chips and presses the chip of <paramref name="bonusTag"/>.</summary>
    public static void Open(DriverGame game, string bonusTag)
    {
        var driver = game.Driver;
        driver.Press("SpinButton");
        driver.RunUntil(() => driver.CanPress("RevealButton"), "the bonus selection's reveal button");
        var selection = driver.Engine.FindAll<BonusSelectionScreen>().Single(s => s.IsAlive);
        driver.RunFrames(60);
        driver.Press("RevealButton");
        driver.RunUntil(() => driver.PressChipOf(bonusTag), "the chip of " + bonusTag + " to stop and show its play button");
        Assert.Equal(bonusTag, selection.ChoosedBonus);
    }
}
