using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Garvenholt;

/// <summary>
/// The Garvenholt lobby's state kept between visits on the root object "LobbyPersistentData" (it
/// outlives the lobby stage): the scroll position and the featured machine. The lobby only finds or
/// makes it.
/// </summary>
public sealed class GarvenholtLobbyPersistentData : Component
{
    public const string OBJECT_NAME = "LobbyPersistentData";
    public const string DEFAULT_FEATURED_MACHINE = "roruvozozud";

    private bool started;

    public float _lastScrollAreaPosition { get; set; }

    public string featuredMachine { get; set; } = DEFAULT_FEATURED_MACHINE;

    public string defaultFeaturedMachine { get; set; } = DEFAULT_FEATURED_MACHINE;

    public static GarvenholtLobbyPersistentData FindOrCreate(Engine engine) => PersistentHolder.FindOrAdd<GarvenholtLobbyPersistentData>(engine, OBJECT_NAME);

    protected override void OnStart()
    {
        if (!started)
        {
            started = true;
            _lastScrollAreaPosition = 0f;
        }
    }
}
