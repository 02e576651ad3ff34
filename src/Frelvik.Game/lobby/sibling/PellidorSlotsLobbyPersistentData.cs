using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.Sibling;

/// <summary>
/// The Pellidor lobby's state kept between visits: the scroll position and the featured machine.
/// It shares the root object "LobbyPersistentData" with the product lobby's holder; each finds its
/// own component there and adds it when missing, so both live on one object.
/// </summary>
public sealed class PellidorSlotsLobbyPersistentData : Component
{
    public const string OBJECT_NAME = "LobbyPersistentData";
    public const string DEFAULT_FEATURED_MACHINE = "roruvozozud";

    private bool started;

    public float _lastScrollAreaPosition { get; set; }

    public string featuredMachine { get; set; } = DEFAULT_FEATURED_MACHINE;

    public string defaultFeaturedMachine { get; set; } = DEFAULT_FEATURED_MACHINE;

    /// <summary>The holder on the root object <see cref="OBJECT_NAME"/>, added to it or made there when missing.</summary>
    public static PellidorSlotsLobbyPersistentData FindOrCreate(Engine engine) => PersistentHolder.FindOrAdd<PellidorSlotsLobbyPersistentData>(engine, OBJECT_NAME);

    protected override void OnStart()
    {
        if (!started)
        {
            started = true;
            _lastScrollAreaPosition = 0f;
        }
    }
}
