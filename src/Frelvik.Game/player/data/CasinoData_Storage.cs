using Frelvik.Platform.Json;

namespace Frelvik.Game.Players.Data;

public sealed partial class CasinoData
{
    // The server's storage copy is asked for once per run, after the log-in.
    private bool storageFetched;

    /// <summary>
    /// The crate storage, kept beside the document under its own key; read when the model is set
    /// up with its player (none before; a new player's is stored then, and uploaded with the fetch
    /// after the log-in). Replaced by a newer server copy after the log-in.
    /// </summary>
    [NotSaved]
    public CasinoStorageData? casinoStorageData { get; private set; }

    public CasinoStorageData? getCasinoStorageData() => casinoStorageData;

    /// <summary>
    /// Asks the casino service for its storage copy, once per run: called when the log-in was
    /// accepted. A copy with a strictly higher counter replaces <see cref="casinoStorageData"/>; a
    /// lower one (a new player's server keeps none) gets the local storage sent up.
    /// Nothing happens for a visited casino or a model without its player.
    /// </summary>
    public void fetchStorageFromServer()
    {
        if (storageFetched || isVisitor || m_Player is not { } player)
        {
            return;
        }

        storageFetched = true;
        loadStorageData();
        CasinoStorageData.getStorageDataFromServer(player, player.gameData.Clock, polled => casinoStorageData = polled, casinoStorageData);
    }

    // Reads the stored storage (or makes and saves the four empty units of a new player) and binds it to the player, once.
    private void loadStorageData()
    {
        if (casinoStorageData != null || isVisitor || m_Player is not { } player)
        {
            return;
        }

        casinoStorageData = CasinoStorageData.LoadLocal(player, player.gameData.Clock, storeWhenNew: true);
    }
}
