using System.Numerics;
using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Yaltor;

/// <summary>
/// The Yaltor lobby's state kept between lobby visits of one run: the tab shown and the strip's
/// position per tab. It sits on the root object "LobbyPersistentData", which no stage takes along.
/// </summary>
public sealed class YaltorSlotsLobbyPersistentData : Component
{
    public const string OBJECT_NAME = "LobbyPersistentData";
    public const string DEFAULT_FEATURED_MACHINE = "rirededadu";

    public eTabType m_currentTabType { get; set; } = eTabType.POPULAR;

    /// <summary>The strip container's local position per tab.</summary>
    public Dictionary<eTabType, Vector3> tabTypeToContainerPositionDict { get; } = new()
    {
        [eTabType.ALL] = Vector3.Zero,
        [eTabType.FAVORITES] = Vector3.Zero,
        [eTabType.POPULAR] = Vector3.Zero,
        [eTabType.RACE] = Vector3.Zero,
        [eTabType.RECENT] = Vector3.Zero,
    };

    public float _lastScrollAreaPosition { get; set; }

    public int m_currentPage { get; set; }

    public string featuredMachine { get; set; } = DEFAULT_FEATURED_MACHINE;

    public string defaultFeaturedMachine { get; set; } = DEFAULT_FEATURED_MACHINE;

    /// <summary>The position stored for the tab; zero for a tab never stored.</summary>
    public Vector3 PositionOf(eTabType tab) => tabTypeToContainerPositionDict.GetValueOrDefault(tab);

    /// <summary>The run's holder on the root object <see cref="OBJECT_NAME"/>, added to it or made there when missing.</summary>
    public static YaltorSlotsLobbyPersistentData FindOrCreate(Engine engine) => PersistentHolder.FindOrAdd<YaltorSlotsLobbyPersistentData>(engine, OBJECT_NAME);
}
