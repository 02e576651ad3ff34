using System.Numerics;
using Frelvik.Game.Lobbies;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Skins.Common;

/// <summary>The parts of a strip lobby's screen, for the skin to add its own widgets to.</summary>
public sealed record StripScreenParts<TGui>(TGui Gui, SceneObject Screen, StripBarParts Bars);

/// <summary>
/// The lobby stage the strip skins share: "stage" and "coinToShoot" under the lobby's tag; the
/// stage's tree (camera, stage settings, the skin's screen, its extension and the lobby core); and
/// the screen's body (backdrop, bars, the strip of the skin's buttons, the twins first and then
/// coming-soon ones, and the GUI wired to them).
/// </summary>
public static class StripLobbyTemplates
{
    public const string STAGE_TEMPLATE_NAME = "stage";

    /// <summary>Registers the stage and the shower's coin under <paramref name="lobbyStage"/>; <paramref name="bake"/> makes the skin's sprites.</summary>
    public static void Register<TButton>(Engine engine, string lobbyStage, string prefix, Action bake, Func<SceneObject> build)
        where TButton : StripMachineButton
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(bake);
        engine.Templates.Register(STAGE_TEMPLATE_NAME, build, lobbyStage);
        engine.Templates.Register(StripLobbyGUI<TButton>.COIN_TEMPLATE, () =>
        {
            bake();
            return StripLobbyPieces.Coin(prefix);
        }, lobbyStage);
    }

    /// <summary>A new lobby stage tree named <paramref name="name"/>: the screen, the extension made for it and the lobby core that drives it.</summary>
    public static SceneObject Stage<TGui, TExtension>(string name, string lobbyStage, Func<SceneObject, TGui> screen, Func<TGui, TExtension> extension)
        where TGui : Lobbies.Gui.AbstractLobbyGUI
        where TExtension : Component
    {
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(extension);
        var root = new SceneObject(name);
        new SceneObject("Camera", root).Add(new Camera { NativeResolution = new Vector2(1920f, 1080f), ScaleMode = CameraScaleMode.FitInside, IsMain = true });
        root.Add(new LobbyStageSettings { lobbyTag = lobbyStage, hasStageLoader = Kernel.Config.GameConfig.data?.HAS_STAGE_LOADER == true });
        var gui = screen(root);
        root.Add(extension(gui));
        root.Add(new Lobby { lobbyGUI = gui });
        return root;
    }

    /// <summary>
    /// The screen's body under <paramref name="root"/>: the backdrop over <paramref name="fill"/>, the
    /// bars, and a strip of <paramref name="buttons"/> buttons made by <paramref name="tile"/> (host,
    /// machine, title, place), the <paramref name="twins"/> first.
    /// </summary>
    public static StripScreenParts<TGui> Screen<TGui, TButton, THost>(SceneObject root, string prefix, StripPalette palette, Color fill, int buttons, IReadOnlyList<string> twins, Func<SceneObject, string, string, Vector3, TButton> tile)
        where TGui : StripLobbyGUI<TButton>, new()
        where TButton : StripMachineButton
        where THost : Component, new()
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(twins);
        ArgumentNullException.ThrowIfNull(tile);
        var screen = new SceneObject(typeof(TGui).Name, root);
        StripLobbyPieces.Sprite(screen, "Backdrop", prefix + StripLobbyArt.BACKDROP, StripLobbyArt.ScreenSize, Vector3.Zero, -50);
        new SceneObject("BackdropFill", screen) { SortingOrder = -51 }.Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(3840f, 2160f), Color = fill });
        var bars = StripLobbyPieces.Bars(screen, prefix, palette);
        var (area, container) = StripLobbyPieces.Strip(screen, buttons);
        var host = container.Add<THost>().Object;
        for (var i = 0; i < buttons; i++)
        {
            tile(host, i < twins.Count ? twins[i] : string.Empty, i < twins.Count ? (i % 2 == 0 ? "HOT" : "NEW") : "COMING SOON", StripLobbyPieces.SlotOf(i));
        }

        var gui = screen.Add(new TGui
        {
            coinsStoreButton = bars.Store,
            settingsButton = bars.Settings,
            moreGamesButton = bars.MoreGames,
            balanceTextObject = bars.Balance.Object,
            premiumBalanceTextObject = bars.Premium.Object,
            levelProgress = bars.LevelBar,
            levelLabelObject = bars.Level.Object,
            levelProgressLabel = bars.LevelProgress.Object,
            buttonsHost = host,
            m_MachineButtonsContainer = container,
            scrollArea = area,
            downloadMarkTemplate = StripLobbyPieces.DownloadMark(screen, prefix),
        });
        return new StripScreenParts<TGui>(gui, screen, bars);
    }
}
