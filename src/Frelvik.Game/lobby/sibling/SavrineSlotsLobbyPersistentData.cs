using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.Sibling;

/// <summary>
/// The machine strip's scroll of the lobbies that share it, kept between lobby visits on a root
/// object named <see cref="OBJECT_NAME"/>, which no stage takes along when it closes.
/// </summary>
public sealed class SavrineSlotsLobbyPersistentData : Component
{
    public const string OBJECT_NAME = "SavrineSlotsLobbyPersistentData";

    public float scrollPos { get; set; }

    /// <summary>The holder on the root object <see cref="OBJECT_NAME"/>, added to it or made there when missing.</summary>
    public static SavrineSlotsLobbyPersistentData FindOrCreate(Engine engine) => PersistentHolder.FindOrAdd<SavrineSlotsLobbyPersistentData>(engine, OBJECT_NAME);
}
