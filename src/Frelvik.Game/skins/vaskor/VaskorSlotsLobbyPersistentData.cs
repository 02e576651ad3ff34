using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Vaskor;

/// <summary>The Vaskor lobby's scroll, kept on the shared root object "LobbyPersistentData", which outlives the lobby stage.</summary>
public sealed class VaskorSlotsLobbyPersistentData : Component
{
    public const string OBJECT_NAME = "LobbyPersistentData";

    /// <summary>The strip's scroll (0 at the left end, 1 at the right) when the player left the lobby.</summary>
    public float lastScrollPosition { get; set; }

    public static VaskorSlotsLobbyPersistentData FindOrCreate(Engine engine) => PersistentHolder.FindOrAdd<VaskorSlotsLobbyPersistentData>(engine, OBJECT_NAME);

    // The holder starts at the left end the first time it lives; a later lobby finds it started.
    protected override void OnStart() => lastScrollPosition = 0f;
}
