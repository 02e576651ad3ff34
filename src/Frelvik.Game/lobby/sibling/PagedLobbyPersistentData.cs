using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.Sibling;

/// <summary>
/// A paged lobby's state kept between visits (Garvenholt, Pellidor): the scroll position and the
/// featured machine. It shares the root object "LobbyPersistentData" with the product lobby's
/// holder; each lobby finds its own component there and adds it when missing, so all live on one
/// object (it outlives the lobby stage).
/// </summary>
public abstract class PagedLobbyPersistentData : Component
{
    public const string OBJECT_NAME = "LobbyPersistentData";
    public const string DEFAULT_FEATURED_MACHINE = "roruvozozud";

    private bool started;

    public float _lastScrollAreaPosition { get; set; }

    public string featuredMachine { get; set; } = DEFAULT_FEATURED_MACHINE;

    public string defaultFeaturedMachine { get; set; } = DEFAULT_FEATURED_MACHINE;

    protected override void OnStart()
    {
        if (!started)
        {
            started = true;
            _lastScrollAreaPosition = 0f;
        }
    }
}
