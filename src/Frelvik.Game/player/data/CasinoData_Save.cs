using System.Globalization;
using Frelvik.Game.Players.Persistence;

namespace Frelvik.Game.Players.Data;

public sealed partial class CasinoData
{
    /// <summary>The extra data pack kind of the casino document in the player-state sync.</summary>
    public const string CASINO_DATA_TYPE = "CASINO_DATA";

    // A save made before the model had a player: its document goes up once the player is bound.
    private bool uploadWaiting;

    /// <summary>
    /// Saves the model: the document and the raised change counter (absent −1, so the first save
    /// stores 0) in one commit, then the whole document up to the game server as the
    /// "CASINO_DATA" pack of the player-state sync with the new counter. No reply is awaited; a
    /// lost upload is made good by the next save, which sends the whole document again. Without
    /// a player the upload waits for one. A visited casino is never saved.
    /// </summary>
    public void Save()
    {
        if (isVisitor)
        {
            PlayerPreferencesWriter.Log.Warning("A visited casino is not saved");
            return;
        }

        SaveCounting(EventCounter + 1);
    }

    // Stores the document with the given counter and uploads it.
    private void SaveCounting(long counter)
    {
        var text = ToJson();
        PlayerPreferencesWriter.RunInTransaction(() =>
        {
            PlayerPreferencesWriter.SetLong(EVENT_COUNTER_KEY, counter);
            PlayerPreferencesWriter.SetString(CASINO_DATA_KEY, text);
        });
        storedDocumentUnreadable = false;
        Upload(text, counter);
    }

    private void Upload(string document, long counter)
    {
        if (m_Player is not { } player)
        {
            uploadWaiting = true;
            return;
        }

        uploadWaiting = false;
        PlayerPreferencesSyncer.Slot.ValueOrNull?.saveExtraPlayerPrefsToDB(player,
        [
            new("data_type", CASINO_DATA_TYPE),
            new("casinoDataJson", document),
            new("casinoEventCounter", counter.ToString(CultureInfo.InvariantCulture)),
        ]);
    }
}
