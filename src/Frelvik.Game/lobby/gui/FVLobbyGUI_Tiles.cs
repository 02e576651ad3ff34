using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Lobbies.Tiles.Art;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>
/// The tiles' templates: a machine's tile is the template named after its tag, from the lobby's
/// bundle when it has one, else the built-in tile over the machine's baked face.
/// </summary>
public sealed partial class FVLobbyGUI
{
    /// <summary>The placeholder entry of the more-games tile; the server's machine list may name it.</summary>
    public const string MORE_GAMES_ENTRY = "moregames";

    public const string HOT_LABEL = "FVLobbyHotLabel";
    public const string NEW_LABEL = "FVLobbyNewLabel";
    public const string FEATURED_LABEL = "FVLobbyFeaturedLabel";
    public const string SNEAK_PEEK_LABEL = "FVLobbySneakPeekLabel";
    public const string SPECIAL_MISSIONS_LABEL = "FVLobbySpecialMissionsLabel";

    /// <summary>
    /// Registers the built-in tile of <paramref name="machineTag"/> under <paramref name="lobbyTag"/>,
    /// baking its face first, unless a template is registered there already. A coming-soon entry gets the coming-soon face. A built-in machine's
    /// face shows its key symbols, colours and title, and its golden jackpot when it has progressive
    /// jackpots; any other one the classic symbols in the default look.
    /// </summary>
    public static void EnsureBuiltInTile(Engine engine, string machineTag, int blockSize, string lobbyTag)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.Templates.Contains(machineTag, lobbyTag))
        {
            return;
        }

        if (machineTag.Contains(MORE_GAMES_ENTRY, StringComparison.Ordinal))
        {
            LobbyTileArt.Build(engine, []);
            engine.Templates.Register(machineTag, () => LobbyTileBuilder.BuildMoreGames(null, machineTag), lobbyTag);
            return;
        }

        var comingSoon = machineTag == FVTabLobbyProvider.COMING_SOON_STRING;
        if (comingSoon)
        {
            LobbyTileArt.Build(engine, []);
        }
        var progressive = false;
        if (!comingSoon)
        {
            var look = LobbyTileLook.Load(engine, machineTag, out var settings);
            progressive = settings?.JACKPOT_CONFIGURATION.hasProgressiveJackpots ?? false;
            LobbyTileArt.Build(engine, [(machineTag, blockSize, look)]);
        }

        engine.Templates.Register(machineTag, () => BuiltInTile(machineTag, blockSize, comingSoon, progressive), lobbyTag);
    }

    /// <summary>Registers the five tile labels (hot, new, featured, sneak peek, special missions) under the lobby's tag.</summary>
    private static void RegisterLabelTemplates(Engine engine, string lobbyTag)
    {
        foreach (var (name, sprite) in LabelTemplates)
        {
            engine.Templates.Register(name, () => LobbyTileBuilder.BuildLabel(name, sprite), lobbyTag);
        }
    }

    private static readonly (string Name, string Sprite)[] LabelTemplates =
    [
        (HOT_LABEL, LobbyTileArt.LABEL_HOT),
        (NEW_LABEL, LobbyTileArt.LABEL_NEW),
        (FEATURED_LABEL, LobbyTileArt.LABEL_FEATURED),
        (SNEAK_PEEK_LABEL, LobbyTileArt.LABEL_SNEAK_PEEK),
        (SPECIAL_MISSIONS_LABEL, LobbyTileArt.LABEL_SPECIAL_MISSIONS),
    ];

    /// <summary>Sets the built-in labels on the screen, baking their sprites first.</summary>
    private static void UseBuiltInLabels(FVLobbyGUI gui, Engine engine, string lobbyTag)
    {
        LobbyTileArt.Build(engine, []);
        RegisterLabelTemplates(engine, lobbyTag);
        gui.m_HotLabelObject = engine.Templates.Get(HOT_LABEL, lobbyTag);
        gui.m_NewLabelObject = engine.Templates.Get(NEW_LABEL, lobbyTag);
        gui.m_FeaturedObject = engine.Templates.Get(FEATURED_LABEL, lobbyTag);
        gui.m_SneakPeekObject = engine.Templates.Get(SNEAK_PEEK_LABEL, lobbyTag);
        gui.m_SpecialMissionObject = engine.Templates.Get(SPECIAL_MISSIONS_LABEL, lobbyTag);
    }

    private SceneObject? LoadTileTemplate(string machineTag, int blockSize)
    {
        EnsureBuiltInTile(Engine, machineTag, blockSize, LobbyTag ?? string.Empty);
        return LoadTemplate(machineTag);
    }

    private static SceneObject BuiltInTile(string machineTag, int blockSize, bool comingSoon, bool progressiveJackpots)
    {
        var holder = new SceneObject("TileHolder");
        var tile = LobbyTileBuilder.Build(holder, machineTag, blockSize, comingSoon, progressiveJackpots);
        tile.SetParent(null, keepWorldPosition: false);
        return tile;
    }
}
