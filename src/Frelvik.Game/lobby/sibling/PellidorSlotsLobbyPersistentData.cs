using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.Sibling;

/// <summary>The Pellidor lobby's state kept between visits on "LobbyPersistentData": the scroll position and the featured machine.</summary>
public sealed class PellidorSlotsLobbyPersistentData : PagedLobbyPersistentData
{
    /// <summary>The holder on the root object <see cref="PagedLobbyPersistentData.OBJECT_NAME"/>, added to it or made there when missing.</summary>
    public static PellidorSlotsLobbyPersistentData FindOrCreate(Engine engine) => PersistentHolder.FindOrAdd<PellidorSlotsLobbyPersistentData>(engine, OBJECT_NAME);
}
