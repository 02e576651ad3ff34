using System.Numerics;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Common;

/// <summary>The screen's shared parts as a strip lobby's template made them, for the skin to hang its own on.</summary>
/// <param name="Screen">The screen's object (its GUI goes on it).</param>
/// <param name="Bars">The top and bottom bars.</param>
/// <param name="Area">The strip's drag.</param>
/// <param name="Container">The object that scrolls.</param>
/// <param name="Host">The object under which the machine buttons sit.</param>
public sealed record StripScreenParts(SceneObject Screen, StripBarParts Bars, UiScrollArea Area, SceneObject Container, SceneObject Host);

/// <summary>
/// The frame every strip lobby's stage template shares: the stage root with its camera and lobby
/// settings, the lobby core and extension beside the screen; and the screen's backdrop, bars and
/// strip, whose buttons are the app's twins first and coming-soon buttons (no machine) after.
/// </summary>
public static class StripLobbyStage
{
    /// <summary>A stage tree named <paramref name="name"/> for the lobby of <paramref name="lobbyTag"/>: the screen made by <paramref name="screen"/>, then the extension made for it and the lobby core driving it.</summary>
    public static SceneObject Build<TGui>(string name, string lobbyTag, Func<SceneObject, TGui> screen, Func<TGui, Component> extension)
        where TGui : AbstractLobbyGUI
    {
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(extension);
        var root = new SceneObject(name);
        new SceneObject("Camera", root).Add(new Camera { NativeResolution = new Vector2(1920f, 1080f), ScaleMode = CameraScaleMode.FitInside, IsMain = true });
        root.Add(new LobbyStageSettings { lobbyTag = lobbyTag, hasStageLoader = Kernel.Config.GameConfig.data?.HAS_STAGE_LOADER == true });
        var gui = screen(root);
        root.Add(extension(gui));
        root.Add(new Lobby { lobbyGUI = gui });
        return root;
    }

    /// <summary>
    /// The screen's shared parts under <paramref name="root"/>: the backdrop, the bars, the strip of
    /// <paramref name="buttons"/> slots under a host of <typeparamref name="THost"/>, the twins'
    /// buttons first ("HOT", "NEW" in turn) and coming-soon ones after, each made by <paramref name="tile"/>.
    /// </summary>
    public static StripScreenParts Screen<THost>(SceneObject root, string name, string prefix, StripPalette palette, int buttons, IEnumerable<MachineTwin> twins, Action<SceneObject, string, string, Vector3> tile)
        where THost : Component, new()
    {
        ArgumentNullException.ThrowIfNull(palette);
        ArgumentNullException.ThrowIfNull(tile);
        var screen = new SceneObject(name, root);
        StripLobbyPieces.Sprite(screen, "Backdrop", prefix + StripLobbyArt.BACKDROP, StripLobbyArt.ScreenSize, Vector3.Zero, -50);
        new SceneObject("BackdropFill", screen) { SortingOrder = -51 }.Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(3840f, 2160f), Color = palette.SkyTop });
        var bars = StripLobbyPieces.Bars(screen, prefix, palette);
        var (area, container) = StripLobbyPieces.Strip(screen, buttons);
        var host = container.Add<THost>().Object;
        var tags = twins.Select(t => t.Tag).ToList();
        for (var i = 0; i < buttons; i++)
        {
            tile(host, i < tags.Count ? tags[i] : string.Empty, i < tags.Count ? (i % 2 == 0 ? "HOT" : "NEW") : "COMING SOON", StripLobbyPieces.SlotOf(i));
        }

        return new StripScreenParts(screen, bars, area, container, host);
    }
}
