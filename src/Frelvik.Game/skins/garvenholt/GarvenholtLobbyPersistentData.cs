using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Garvenholt;

/// <summary>The Garvenholt lobby's state kept between visits on "LobbyPersistentData": the scroll position and the featured machine.</summary>
public sealed class GarvenholtLobbyPersistentData : PagedLobbyPersistentData
{
    /// <summary>The holder on the root object <see cref="PagedLobbyPersistentData.OBJECT_NAME"/>, added to it or made there when missing.</summary>
    public static GarvenholtLobbyPersistentData FindOrCreate(Engine engine) => PersistentHolder.FindOrAdd<GarvenholtLobbyPersistentData>(engine, OBJECT_NAME);
}
