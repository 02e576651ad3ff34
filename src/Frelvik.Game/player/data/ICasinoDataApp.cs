namespace Frelvik.Game.Players.Data;

/// <summary>
/// What the casino model needs of the app root, which installs it in <see cref="CasinoData.App"/>:
/// the event after a download of the player's saved state, and the way back to the lobby the
/// login road ends in once a newer server copy was adopted.
/// </summary>
public interface ICasinoDataApp
{
    /// <summary>Raised on the loop thread after a download of the saved state succeeded and the player was reloaded.</summary>
    event Action? onSyncedFromServer;

    /// <summary>Reopens the lobby the login road ends in, as opened from another stage.</summary>
    void reopenLoginStage();
}
