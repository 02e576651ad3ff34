using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Game.Players.Persistence;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Players.Data;

public sealed partial class CasinoData
{
    private bool awaitsServerSync;

    // The counter of the server copy read over the model last; the save that follows counts on from it.
    private long adoptedCounter = NoCounter;

    /// <summary>
    /// Arms a one-shot adoption of the next download of the player's saved state
    /// (<see cref="onServerSync"/>); called when a Facebook log-in completes. A second call
    /// before that download arms nothing more.
    /// </summary>
    public void onFacebookLogin()
    {
        if (awaitsServerSync || App.ValueOrNull is not { } app)
        {
            return;
        }

        awaitsServerSync = true;
        app.onSyncedFromServer += onServerSync;
    }

    /// <summary>
    /// Adopts a newer server copy once: takes the sync's "CASINO_DATA" pack and, when it says
    /// "success" and its "casinoEventCounter" is above the local counter, reads its "casinoJson"
    /// over the model, saves (the local counter goes on from the server copy's, one above it, and
    /// the adopted model goes up) and
    /// reopens the login lobby, so every screen rebuilds from it. An equal or lower counter, or a
    /// pack that is not a successful one, changes nothing.
    /// </summary>
    public void onServerSync()
    {
        awaitsServerSync = false;
        if (App.ValueOrNull is { } app)
        {
            app.onSyncedFromServer -= onServerSync;
        }

        if (PlayerPreferencesSyncer.Slot.ValueOrNull?.tryToGetExtraDataForType(PlayerPreferencesSyncer.EXTRA_DATA_TYPE.CASINO_DATA) is not { } pack
            || !AdoptPack(pack))
        {
            return;
        }

        SaveAdopted();
        App.ValueOrNull?.reopenLoginStage();
    }

    // Reads the pack's document over the model when the pack is a successful one with a higher counter; the caller saves.
    private bool AdoptPack(JsonObject pack)
    {
        if (!pack.IsBool("success") || !pack.ReadBool("success") || !pack.HasField("casinoEventCounter"))
        {
            return false;
        }

        if (!TryReadCounter(pack["casinoEventCounter"], out var serverCounter))
        {
            PlayerPreferencesWriter.Log.Error("The server's casino copy has no readable \"casinoEventCounter\" (" + JsonTree.Write(pack["casinoEventCounter"]) + "); the local casino stays");
            return false;
        }

        if (serverCounter <= EventCounter)
        {
            return false;
        }

        if (pack.ReadObject("casinoJson") is not { } document)
        {
            PlayerPreferencesWriter.Log.Error("The server's casino copy of counter " + serverCounter.ToString(CultureInfo.InvariantCulture) + " holds no \"casinoJson\" object; the local casino stays");
            return false;
        }

        ReadOver(document, "server's casino copy");
        adoptedCounter = serverCounter;
        return true;
    }

    // The adopted model is saved with a counter above the copy it came from: one counting on from
    // the old local counter would be below the server's, so the server (which keeps only a higher
    // counter) would refuse every upload until the local counter caught up, and the next log-in
    // would adopt that older copy again over the changes made since.
    private void SaveAdopted() => SaveCounting(Math.Max(EventCounter, adoptedCounter) + 1);

    // The counter travels as decimal text; a bare JSON integer is read too.
    private static bool TryReadCounter(JsonNode? node, out long counter)
    {
        if (node.Kind() == JsonValueKind.String)
        {
            return long.TryParse(node.ReadString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out counter);
        }

        return node.TryReadLong(out counter);
    }
}
