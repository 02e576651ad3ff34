using System.Globalization;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Players.Data;

public sealed partial class CasinoData
{
    /// <summary>The extra data pack kind of the casino document in the player-state sync.</summary>
    public const string CASINO_DATA_TYPE = "CASINO_DATA";

    // A save made before the model had a player: its document goes up once the player is bound.
    private bool uploadWaiting;

    // The upload the server has not answered yet, and whether a save came after it was sent.
    private ServerRequest? uploadInFlight;
    private bool uploadAgain;
    private Action? sendStored;

    /// <summary>
    /// Saves the model: the document and the raised change counter (absent −1, so the first save
    /// stores 0) in one commit, then the document the store holds up to the game server as the
    /// "CASINO_DATA" pack of the player-state sync with its counter. Inside a game action (a
    /// spin) the upload waits for the action's commit and is dropped with a failed action, so the
    /// server never gets a document the store does not hold. One upload is out at a time: saves
    /// made while it is unanswered send one more upload, of the latest document, once it is
    /// answered. A lost upload is made good by the next save, which sends the whole document
    /// again. Without a player the upload waits for one. A visited casino is never saved.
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

    /// <summary>
    /// After a game action was undone or given up: reads the stored document back over the model
    /// and the crate storage, so a later save does not store the undone action's changes from memory. A model with no
    /// stored document, or one whose stored document is unreadable, keeps what it holds.
    /// </summary>
    public void ReadBackStored()
    {
        if (isVisitor || !PlayerPreferencesWriter.HasStore)
        {
            return;
        }

        casinoStorageData?.ReadBackStored();
        if (!storedDocumentUnreadable)
        {
            ReadStoredDocument();
        }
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
        Upload();
    }

    private void Upload()
    {
        if (m_Player is null)
        {
            uploadWaiting = true;
            return;
        }

        uploadWaiting = false;
        PlayerCommit.AfterCommit(sendStored ??= SendStored);
    }

    // Sends the document the store holds now with its counter, unless an upload is still out: then
    // the answer to that one sends again. A request destroyed before its answer is out no more.
    private void SendStored()
    {
        if (m_Player is not { } player)
        {
            return;
        }

        if (uploadInFlight is { IsAlive: true })
        {
            uploadAgain = true;
            return;
        }

        uploadAgain = false;
        var stored = !storedDocumentUnreadable && PlayerPreferencesWriter.TryGetString(CASINO_DATA_KEY, out var text) && text.Length > 0 ? text : ToJson();
        uploadInFlight = PlayerPreferencesSyncer.Slot.ValueOrNull?.saveExtraPlayerPrefsToDB(player,
        [
            new("data_type", CASINO_DATA_TYPE),
            new("casinoDataJson", stored),
            new("casinoEventCounter", EventCounter.ToString(CultureInfo.InvariantCulture)),
        ], OnUploadAnswered);
    }

    private void OnUploadAnswered()
    {
        uploadInFlight = null;
        if (uploadAgain)
        {
            SendStored();
        }
    }
}
