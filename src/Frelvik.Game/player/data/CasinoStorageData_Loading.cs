using System.Globalization;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Players.Data;

/// <summary>The storage read from its document, the local copy and the server's.</summary>
public sealed partial class CasinoStorageData
{
    /// <summary>
    /// The stored storage, bound: read from "CASINO_STORAGE_DATA" when it holds a readable
    /// document, else a new one of four empty units (an unreadable document is logged and left
    /// in the store until the next change replaces it). With <paramref name="storeWhenNew"/> a
    /// storage made because none was stored is stored at once with counter 0, so a new player's
    /// storage exists from the start; it goes up to the server with the fetch after the log-in.
    /// </summary>
    public static CasinoStorageData LoadLocal(IPlayer? player, IWallClock clock, bool storeWhenNew = false)
    {
        CasinoStorageData? storage = null;
        var stored = PlayerPreferencesWriter.TryGetString(STORAGE_KEY, out var text) && text.Length > 0;
        if (stored)
        {
            storage = Read(text, "the stored crate storage");
        }

        storage ??= new CasinoStorageData(MAX_STORAGE_QUANITITY);
        storage.setupStorageComponent(player, clock);
        if (!stored && storeWhenNew)
        {
            storage.KeepAsLocalCopy(getStorageEventCounter() + 1);
        }

        return storage;
    }

    /// <summary>
    /// Asks the casino service for its copy (FETCH_STORAGE_DATA). A copy whose counter is strictly
    /// above the local one is read, bound, marked as polled, kept as the local copy under the
    /// server's counter, and handed to <paramref name="onSuccess"/>. When the server's counter is
    /// below the local one (it keeps none yet, or missed uploads), <paramref name="local"/> is sent
    /// up as it stands. Any other reply leaves everything as it is; a failed request is logged.
    /// </summary>
    public static void getStorageDataFromServer(IPlayer player, IWallClock clock, Action<CasinoStorageData> onSuccess, CasinoStorageData? local = null)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        CasinoService.FetchStorage(
            player,
            reply =>
            {
                var localCounter = getStorageEventCounter();
                var document = CasinoService.ReadStorageReply(reply, localCounter, out var serverCounter);
                if (document == null)
                {
                    if (serverCounter < localCounter && local != null)
                    {
                        local.saveDataToServer(local.ToJson(), localCounter);
                    }

                    return;
                }

                if (Read(JsonTree.Write(document), "the server's crate storage") is not { } polled)
                {
                    return;
                }

                polled.setupStorageComponent(player, clock);
                polled.polledDataSuccessfuly = true;
                polled.KeepAsLocalCopy(serverCounter!.Value);
                onSuccess(polled);
            },
            reply => LogManager.sharedManager.LogError("Error occurred while polling from server, message=" + reply));
    }

    /// <summary>
    /// Writes this storage as the local copy under <paramref name="counter"/> (never lowering the
    /// stored one), without sending it. A server copy is kept under the server's counter: taking it
    /// without would leave the local counter below the server's, so every later save would be
    /// refused there as stale and the next start would take the old server copy back over them.
    /// </summary>
    private void KeepAsLocalCopy(long counter)
    {
        var text = ToJson();
        PlayerPreferencesWriter.RunInTransaction(() =>
        {
            PlayerPreferencesWriter.SetString(STORAGE_KEY, text);
            PlayerPreferencesWriter.SetLong(EVENT_COUNTER_KEY, Math.Max(counter, getStorageEventCounter()));
        });
    }

    /// <summary>
    /// A storage read from its document, or null (logged) when the text is no JSON object. Members
    /// that cannot be read keep their defaults (logged); missing units are added empty, a period
    /// that is not a positive number of seconds within a year takes the default, and the
    /// incubation index names the incubating unit (−1 when none), so a damaged document still
    /// gives four units with at most one incubating.
    /// </summary>
    private static CasinoStorageData? Read(string text, string what)
    {
        var storage = new CasinoStorageData(0);
        var problems = new List<string>();
        if (!FieldSerializer.FromJsonOverwrite(text, storage, out var error, problems))
        {
            LogManager.sharedManager.LogError(what + " cannot be read (" + error + ")");
            return null;
        }

        if (problems.Count > 0)
        {
            LogManager.sharedManager.LogError(what + ": members that cannot be read keep their defaults: " + string.Join(", ", problems));
        }

        storage.Repair(what);
        return storage;
    }

    // The longest incubation period a document may hold: a year.
    private const float MaxIncubationPeriod = 365f * 24 * 3600;

    private void Repair(string what)
    {
        var log = LogManager.sharedManager;
        for (var index = 0; index < MAX_STORAGE_QUANITITY; index++)
        {
            if (!casinoStorageUnitDataList.Any(u => u.getIndex() == index))
            {
                log.LogWarnning(what + ": unit " + index.ToString(CultureInfo.InvariantCulture) + " is missing and starts empty");
                casinoStorageUnitDataList.Add(new CasinoStorageUnitData(index));
            }
        }

        casinoStorageUnitDataList.Sort((a, b) => a.getIndex().CompareTo(b.getIndex()));
        foreach (var unit in casinoStorageUnitDataList.Where(u => !(u.unitIncubationPeriod > 0 && u.unitIncubationPeriod <= MaxIncubationPeriod)))
        {
            // A period past any date the clock can reach would fail the order; none at all would finish it at once.
            log.LogWarnning(what + ": unit " + unit.getIndex().ToString(CultureInfo.InvariantCulture) + " has an incubation period of "
                + unit.unitIncubationPeriod.ToString(CultureInfo.InvariantCulture) + " s; it takes the default");
            unit.unitIncubationPeriod = CasinoStorageUnitData.DEFAULT_INCUBATION_PERIOD;
        }

        var incubating = casinoStorageUnitDataList.Where(u => u.getState() == eStorageComponentState.INCUBATING).ToList();
        foreach (var extra in incubating.Skip(1))
        {
            // One incubates at a time: a second one goes back to waiting for its order.
            log.LogWarnning(what + ": more than one unit incubates; unit " + extra.getIndex().ToString(CultureInfo.InvariantCulture) + " waits to be ordered again");
            extra.unitState = eStorageComponentState.READY_FOR_INCUBATION;
            extra.unitIncubationEndDate = string.Empty;
        }

        activeIncubationIndex = incubating.Count > 0 ? incubating[0].getIndex() : -1;
    }
}
