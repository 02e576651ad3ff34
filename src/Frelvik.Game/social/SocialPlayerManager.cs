using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Social;

// stub: records the calls; social profiles, the friends and gift lists and their server updates
// come with the social hub's own service (nothing fills the lists here; tests and scenes may)
/// <summary>The player's social profile.</summary>
public static partial class SocialPlayerManager
{
    private static Player? player;
    private static readonly List<SpinInfoReport> spinInfoReports = [];
    private static long collectGiftsAmount;

    public static Player? Player
    {
        get => player;
        set
        {
            player = value;
            StubCalls.Record("SocialPlayerManager.Player");
        }
    }

    /// <summary>The player's own social profile.</summary>
    public static SocialPlayer Me { get; } = new() { SocialPlayerType = SocialPlayerType.ME };

    /// <summary>The player's friends, as the social hub lists them; empty until the social service fills it.</summary>
    public static List<SocialPlayer> Friends { get; } = [];

    /// <summary>The coins of the friends' gifts waiting to be collected (never below 0); 0 until the social service tells of some.</summary>
    public static long CollectGiftsAmount
    {
        get => collectGiftsAmount;
        set => collectGiftsAmount = Math.Max(0, value);
    }

    /// <summary>
    /// Collects every waiting gift: the player's balance is credited with <see cref="CollectGiftsAmount"/>
    /// in one commit and nothing waits any more. Returns the coins credited: 0 with nothing waiting
    /// or without a player (then nothing is taken, so the gifts still wait).
    /// </summary>
    public static long ReportCollectGifts()
    {
        var amount = collectGiftsAmount;
        if (amount <= 0 || player is not { } owner)
        {
            return 0;
        }

        PlayerCommit.Run(owner, () => owner.addBalance(amount));
        collectGiftsAmount = 0;
        Me.Balance = owner.getBalance();
        StubCalls.Record("SocialPlayerManager.ReportCollectGifts(" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")");
        return amount;
    }

    /// <summary>What a notifications request is answered with at once (tests and scenes); null leaves it unanswered.</summary>
    public static (int Count, bool HasDailyClubGift)? notificationsAnswer { get; set; }

    /// <summary>Asks for the social notification count and whether a daily club gift waits; answered only with a set answer here.</summary>
    public static void GetNotificationsInfo(Action<int, bool> callback)
    {
        StubCalls.Record("SocialPlayerManager.GetNotificationsInfo");
        if (notificationsAnswer is { } answer)
        {
            callback?.Invoke(answer.Count, answer.HasDailyClubGift);
        }
    }

    /// <summary>The ended spins reported so far, in order.</summary>
    public static IReadOnlyList<SpinInfoReport> SpinInfoReports => spinInfoReports;

    /// <summary>One ended spin for the social profile: its win and whether it was a big, mega or ultra win and had a jackpot.</summary>
    public static void ReportSpinInfo(long winAmount, bool has_big_win, bool has_mega_wins, bool has_frelvik_wins, bool has_jackpot_wins) =>
        spinInfoReports.Add(new(winAmount, has_big_win, has_mega_wins, has_frelvik_wins, has_jackpot_wins));

    /// <summary>The player's own card was opened from outside the social hub, with no card to keep.</summary>
    public static void UpdatePlayerCardOpenedFromExternalSource() => StubCalls.Record("SocialPlayerManager.UpdatePlayerCardOpenedFromExternalSource");

    /// <summary>A player card opened outside the social hub (the machine) is told of the profile changes the hub makes.</summary>
    public static void UpdatePlayerCardOpenedFromExternalSource(PlayerCardScreen card) =>
        StubCalls.Record($"SocialPlayerManager.UpdatePlayerCardOpenedFromExternalSource({card?.player?.Name})");

    /// <summary>Tells the social service the player's race standing changed (a race prize collected); recorded only here.</summary>
    public static void ReportRaceInfo(string action) => StubCalls.Record("SocialPlayerManager.ReportRaceInfo(" + action + ")");

    /// <summary>Whether the social service has a server request in flight (the race's info poll waits for it); none here.</summary>
    public static bool IsProcessingAnyServerRequest => false;

    /// <summary>Forgets the recorded spin reports.</summary>
    public static void ClearSpinInfoReports() => spinInfoReports.Clear();
}
