using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Services;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.MoreGames;

/// <summary>
/// The more-games screen: the ad server's background picture and up to three rows of tiles, small
/// ones two to a row and wide ones across a row, each opening its game. Its host creates it for one
/// showing, hands it the list and the pictures, and hears <see cref="OnClose"/> once it closes.
/// </summary>
public sealed partial class MoreGamesScreen : Component
{
    /// <summary>The highest row shown.</summary>
    public const int MAX_LINES = MoreGamesLayout.MaxLines;

    private bool closed;

    public SceneObject? moreGamesTileSmall { get; set; }

    public SceneObject? moreGamesTileWide { get; set; }

    public UiButton? closeButton { get; set; }

    /// <summary>Run once after the screen was asked to close, or when it goes without closing.</summary>
    public Action? OnClose { get; set; }

    public Screen? screen { get; set; }

    /// <summary>Shows the background picture.</summary>
    public SceneObject? backgroundSprite { get; set; }

    /// <summary>Parent of the tiles.</summary>
    public SceneObject? graphicsLayer { get; set; }

    /// <summary>The tiles shown, in list order.</summary>
    public List<SceneObject> tiles { get; } = [];

    public Vector3 positionOfFirstTile { get; set; } = MoreGamesLayout.FirstTile;

    public float paddingY { get; set; } = MoreGamesLayout.PaddingY;

    public float paddingX { get; set; } = MoreGamesLayout.PaddingX;

    /// <summary>
    /// Shows <paramref name="background"/> and a tile for each game, picture i of
    /// <paramref name="textures"/> on tile i; tiles past the last row are left out, and a tile
    /// without its picture stays blank (logged).
    /// </summary>
    public void loadMoreGames(IReadOnlyList<MoreGamesTileData>? gamesData, IReadOnlyList<Picture>? textures, Picture? background)
    {
        MoreGamesTile.Show(backgroundSprite, background);
        foreach (var old in tiles)
        {
            old.Destroy();
        }

        tiles.Clear();
        var games = gamesData ?? [];
        var places = MoreGamesLayout.Place([.. games.Select(g => g.isWide)], positionOfFirstTile, paddingX, paddingY);
        for (var i = 0; i < games.Count; i++)
        {
            var data = games[i];
            if (places[i] is not { } place)
            {
                LogManager.sharedManager.LogWarnning("More games: no room for " + (data.app_id ?? "a game") + " past the last row; left out");
                continue;
            }

            if ((data.isWide ? moreGamesTileWide : moreGamesTileSmall) is not { } template)
            {
                LogManager.sharedManager.LogError("More games: the screen has no " + (data.isWide ? "wide" : "small") + " tile template");
                continue;
            }

            var created = Engine.Instantiate(template, graphicsLayer ?? Object);
            created.SetActive(true);
            created.LocalPosition = place;
            data.index = i;
            if (created.Get<MoreGamesTile>() is { } tile)
            {
                tile.initialize(MoreGamesTiles.PictureFor(textures, i), data);
            }

            tiles.Add(created);
        }
    }

    /// <summary>Closes the screen; <see cref="OnClose"/> runs once it has.</summary>
    public void onClose()
    {
        if (screen is { IsAlive: true } open)
        {
            open.Close();
            return;
        }

        Object.Destroy();
        Closed();
    }

    protected override void OnStart()
    {
        screen ??= Object.Get<Screen>();
        if (screen != null)
        {
            screen.onClose += ScreenClosed;
        }

        if (closeButton != null)
        {
            closeButton.Clicked += ClosePressed;
        }
    }

    protected override void OnDestroyed()
    {
        if (closeButton != null)
        {
            closeButton.Clicked -= ClosePressed;
        }

        Closed();
    }

    private void ClosePressed(UiButton button) => onClose();

    private void ScreenClosed(Screen closedScreen) => Closed();

    private void Closed()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        var close = OnClose;
        OnClose = null;
        close?.Invoke();
    }
}
