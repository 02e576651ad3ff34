using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.SlotFrelvik;

/// <summary>
/// What the paged lobby keeps across a machine visit, on the scene object "LobbyPersistentData"
/// that outlives the lobby stage: the page shown last.
/// </summary>
public sealed class SlotFrelvikLobbyPersistentData : Component
{
    public const string OBJECT_NAME = "LobbyPersistentData";

    /// <summary>Kept for the lobbies that scroll; this one does not and never reads it.</summary>
    public float _lastScrollAreaPosition { get; set; }

    /// <summary>The page shown last.</summary>
    public int m_currentPage { get; set; }

    protected override void OnStart() => _lastScrollAreaPosition = 0f;

    /// <summary>The shared object's paged-lobby data, the object and the component made when missing.</summary>
    public static SlotFrelvikLobbyPersistentData FindOrCreate(Engine engine)
    {
        return PersistentHolder.FindOrAdd<SlotFrelvikLobbyPersistentData>(engine, OBJECT_NAME);
    }
}
