using Frelvik.Game.Players.Persistence;
using static Frelvik.Game.Players.Persistence.PlayerPreferencesWriter;

namespace Frelvik.Game.Players.Record;

public sealed partial class GameData
{
    // The keys of the load under way whose stored value could not be read or broke its bounds.
    private readonly List<string> damagedKeys = [];

    // Set by the first load: damage found later (a server copy read back, an undone action) is only mended.
    private bool loadedBefore;

    /// <summary>
    /// Deals with the damage a load found, inside its transaction, before anything is counted or
    /// written: the damaged keys are deleted (the load then writes the fields' values in their
    /// place, so no later load finds them again). Found by the first load, the store is damaged as
    /// an emptied one is: the change counter goes back to 0, so this copy is older than any the
    /// server holds (a damaged read never raises it), and the syncer restores the server's copy
    /// whole at its first download, uploading nothing before it.
    /// </summary>
    private void OnDamage()
    {
        var keys = string.Join(", ", damagedKeys.Distinct(StringComparer.Ordinal));
        foreach (var key in damagedKeys)
        {
            // The suffixed name and a plain one of an older build, one name per call.
            while (HasKey(key))
            {
                DeleteKey(key);
            }
        }

        if (loadedBefore)
        {
            Log.Error($"Stored player values were damaged ({keys}); they keep the values held");
            return;
        }

        eventsCounter = 0;
        if (PlayerPreferencesSyncer.Slot.ValueOrNull is { } syncer)
        {
            syncer.RestoreFromServer = true;
        }

        Log.Warning($"The settings store holds damaged player values ({keys}): they take their defaults, and the player is restored from the game server at the first download.");
    }
}
