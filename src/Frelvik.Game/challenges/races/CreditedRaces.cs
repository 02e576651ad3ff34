using System.Globalization;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Challenges.Races;

/// <summary>
/// The race ids whose prizes were credited, kept under a local settings key (comma-separated, newest
/// last, the oldest dropped past a bound) and written in the same commit as the balance: a prize is
/// credited once per race id however often the server answers it, a crash included.
/// </summary>
public static class CreditedRaces
{
    /// <summary>The ids kept under <paramref name="key"/>; empty without a store.</summary>
    public static IReadOnlyList<string> Read(string key) =>
        PlayerPreferencesWriter.HasStore && PlayerPreferencesWriter.TryGetString(key, out var text) && text.Length > 0
            ? text.Split(',', StringSplitOptions.RemoveEmptyEntries)
            : [];

    public static bool IsCredited(string key, string raceId) => Read(key).Contains(raceId, StringComparer.Ordinal);

    /// <summary>
    /// Credits <paramref name="amount"/> and keeps <paramref name="raceId"/> in one commit; false (nothing
    /// credited, logged) when the id was credited already, holds a comma, or the commit failed.
    /// </summary>
    public static bool Credit(IPlayer player, string key, string raceId, long amount, int kept)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(raceId);
        if (raceId.Contains(',', StringComparison.Ordinal) || IsCredited(key, raceId))
        {
            LogManager.sharedManager.LogWarnning("race: the prize of race " + raceId + " is not credited: it was credited already or its id cannot be kept");
            return false;
        }

        try
        {
            PlayerCommit.Run(player, () =>
            {
                player.addBalance(amount);
                if (PlayerPreferencesWriter.HasStore)
                {
                    var ids = Read(key).Append(raceId).TakeLast(Math.Max(1, kept));
                    PlayerPreferencesWriter.SetString(key, string.Join(',', ids));
                }
            });
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            LogManager.sharedManager.LogError("race: the prize of race " + raceId + " could not be credited (" + error.Message + "); the server answers it again");
            return false;
        }

        LogManager.sharedManager.Log("race: credited " + amount.ToString(CultureInfo.InvariantCulture) + " coins for race " + raceId);
        return true;
    }
}
