using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Players.Persistence;

/// <summary>
/// Keeps a feature's data pack uploads in order: one upload is out at a time, and a send while one
/// is out sends again once that one is answered, with the entries as they stand then. Two uploads
/// out at once could reach the server in either order and leave the older copy stored.
/// </summary>
public sealed class PackUploadQueue(Func<IEnumerable<KeyValuePair<string, string>>> entries)
{
    private ServerRequest? inFlight;
    private IPlayer? again;

    /// <summary>Whether an upload is out now.</summary>
    public bool IsUploading => inFlight is { IsAlive: true };

    /// <summary>Uploads the pack now, or once the upload out now is answered.</summary>
    public void Send(IPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (IsUploading)
        {
            again = player;
            return;
        }

        again = null;
        inFlight = PlayerPreferencesSyncer.Slot.ValueOrNull?.saveExtraPlayerPrefsToDB(player, entries(), OnAnswered);
    }

    private void OnAnswered()
    {
        inFlight = null;
        if (again is { } player)
        {
            Send(player);
        }
    }
}
