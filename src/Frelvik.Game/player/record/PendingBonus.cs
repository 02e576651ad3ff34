using System.Globalization;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Persistence;

namespace Frelvik.Game.Players.Record;

/// <summary>
/// The bonus a spin won and that has not been paid yet: its machine, drawn score, multiplier and
/// bet per line. The winning spin stores it in its own commit and the hand-back clears it in the
/// commit that credits the bonus, so a run killed in between finds it at the next start and pays
/// it once (score × multiplier × bet, never replayed); a run killed after the credit finds none.
/// </summary>
public sealed record PendingBonus(string MachineTag, long Score, int Multiplier, long BetPerLine)
{
    public const string KEY = "pending_bonus";

    /// <summary>The coins it pays: score × multiplier × bet per line; never below 0.</summary>
    public long Coins => Math.Max(0, Score) * Math.Max(0, Multiplier) * Math.Max(0, BetPerLine);

    /// <summary>Whether a pending bonus can be kept: a store is installed and it is not one that keeps nothing.</summary>
    public static bool CanStore => PlayerPreferencesWriter.IsAvailable && !PlayerPreferencesWriter.StoreDiscards;

    /// <summary>Whether the store holds a pending bonus; a store that keeps nothing never does.</summary>
    public static bool IsStored => CanStore && PlayerPreferencesWriter.HasKey(KEY);

    /// <summary>Writes <paramref name="bonus"/> (inside the caller's commit, when it runs in one).</summary>
    public static void Store(PendingBonus bonus)
    {
        ArgumentNullException.ThrowIfNull(bonus);
        if (!CanStore)
        {
            return;
        }

        PlayerPreferencesWriter.SetString(KEY, string.Join('|', bonus.MachineTag.Replace("|", string.Empty, StringComparison.Ordinal),
            bonus.Score.ToString(CultureInfo.InvariantCulture), bonus.Multiplier.ToString(CultureInfo.InvariantCulture), bonus.BetPerLine.ToString(CultureInfo.InvariantCulture)));
    }

    public static void Clear()
    {
        if (IsStored)
        {
            PlayerPreferencesWriter.DeleteKey(KEY);
        }
    }

    /// <summary>The stored pending bonus; none when there is none or it cannot be read (logged).</summary>
    public static PendingBonus? Read()
    {
        if (!IsStored)
        {
            return null;
        }

        var parts = PlayerPreferencesWriter.GetString(KEY).Split('|');
        if (parts.Length == 4
            && long.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var score)
            && int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var multiplier)
            && long.TryParse(parts[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out var bet))
        {
            return new PendingBonus(parts[0], score, multiplier, bet);
        }

        LogManager.sharedManager.LogError("pending bonus: the stored record cannot be read; it is dropped unpaid");
        return null;
    }

    /// <summary>
    /// Pays a bonus a killed run left unpaid to <paramref name="player"/> and clears it, in one
    /// commit; returns the coins paid (0 when none was pending).
    /// </summary>
    public static long PayLeftOver(IPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (!IsStored)
        {
            return 0;
        }

        long paid = 0;
        PlayerCommit.Run(player, () =>
        {
            var bonus = Read();
            Clear();
            if (bonus != null)
            {
                paid = bonus.Coins;
                player.addBalance(paid);
                LogManager.sharedManager.Log($"pending bonus of {bonus.MachineTag} ({bonus.Score} x {bonus.Multiplier} x {bonus.BetPerLine}) paid at start: {paid}");
            }
        });
        return paid;
    }
}
