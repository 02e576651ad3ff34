using Frelvik.Platform.Storage;

namespace Frelvik.Game.Players.Persistence;

/// <summary>
/// A settings store that keeps nothing it is given (a headless player's). With one installed,
/// the player's records skip forming their writes and the commit around a game action: the
/// store would take none of it, and what the record holds in memory changes exactly as before.
/// </summary>
public interface IDiscardingSettingsStore : ISettingsStore
{
}
