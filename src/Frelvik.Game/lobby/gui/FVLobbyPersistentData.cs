using System.Numerics;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>
/// The product lobby's state kept between lobby visits of one app run: the tab shown, the custom
/// tabs and whether they came from the server, and each tab's scroll position. It sits on a root
/// object named <see cref="OBJECT_NAME"/>, which outlives the lobby stage; the lobby screen finds
/// it or makes it.
/// </summary>
public sealed class FVLobbyPersistentData : Component
{
    public const string OBJECT_NAME = "LobbyPersistentData";
    public const string DEFAULT_FEATURED_MACHINE = "rirededadu";

    public bool IsTabsWasFetched { get; set; }

    public eTabType m_currentTabType { get; set; } = eTabType.ALL;

    public string CurrentCustomTabButtonName { get; set; } = string.Empty;

    /// <summary>The custom tabs' lists by tab name, in the server's order; null until a lobby screen stored them.</summary>
    public List<KeyValuePair<string, List<string>>>? CustomMachines { get; set; }

    /// <summary>The grid's position per tab key (a custom tab's name, else the tab kind's member name).</summary>
    public Dictionary<string, Vector3> tabToContainerPositionDict { get; } = new(StringComparer.Ordinal)
    {
        [nameof(eTabType.ALL)] = Vector3.Zero,
        [nameof(eTabType.FAVORITES)] = Vector3.Zero,
    };

    public float _lastScrollAreaPosition { get; set; }

    public int m_currentPage { get; set; }

    public string featuredMachine { get; set; } = DEFAULT_FEATURED_MACHINE;

    public string defaultFeaturedMachine { get; set; } = DEFAULT_FEATURED_MACHINE;

    /// <summary>Adds the tab's key at the zero position.</summary>
    public void addTabToContainerPositionDict(string tabName) => tabToContainerPositionDict[tabName] = Vector3.Zero;

    /// <summary>
    /// The run's holder on the root object named <see cref="OBJECT_NAME"/>, made at the root (so no
    /// stage takes it along) when there is none. Another lobby's holder may share that object: the
    /// component is then added to it, never to a second object of the same name.
    /// </summary>
    public static FVLobbyPersistentData FindOrCreate(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.Find(OBJECT_NAME, includeInactive: true) is { } holder)
        {
            return holder.Get<FVLobbyPersistentData>() ?? holder.Add<FVLobbyPersistentData>();
        }

        return new SceneObject(OBJECT_NAME).Add<FVLobbyPersistentData>();
    }
}
