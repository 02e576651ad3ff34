namespace Frelvik.Game.Lobbies.Tiles;

/// <summary>The lock overlay of a machine tile.</summary>
public interface ILobbyMachineLockLayer
{
    /// <summary>Shows <paramref name="lockText"/> as the whole text of the overlay.</summary>
    void SetLockLayerCompleteString(string lockText);
}
