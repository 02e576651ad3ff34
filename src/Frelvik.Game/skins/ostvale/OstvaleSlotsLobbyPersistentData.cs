using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Ostvale;

/// <summary>The Ostvale lobby's scroll, kept on the shared root object "LobbyPersistentData", which outlives the lobby stage.</summary>
public sealed class OstvaleSlotsLobbyPersistentData : Component
{
    public const string OBJECT_NAME = "LobbyPersistentData";

    /// <summary>The strip's scroll (0 at the left end, 1 at the right) when the player opened a machine.</summary>
    public float lastScrollPosition { get; set; }

    public static OstvaleSlotsLobbyPersistentData FindOrCreate(Engine engine) => PersistentHolder.FindOrAdd<OstvaleSlotsLobbyPersistentData>(engine, OBJECT_NAME);

    protected override void OnStart() => lastScrollPosition = 0f;
}
