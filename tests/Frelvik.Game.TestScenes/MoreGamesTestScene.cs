/*
 * Shows the more-games screen filled with sample adverts and checks how many tiles it keeps. The
 * tiles argument becomes a list of small and wide flags, and that one list drives the game data,
 * the pictures and the expected layout, so the three stay matched by index. Each picture is drawn
 * as a tree of shapes and labels, baked into the atlas under a name, and returned as a Picture
 * carrying the same name and size. The ad manager must hold its answer before the screen is asked
 * to show it. The closing asserts then compare the screen's tiles with the places the layout
 * grants.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Game.Lobbies.MoreGames;
using Frelvik.Game.Services;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Images;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The more-games screen over the lobby's view, answered by the ad manager's set answer: small tiles
/// two to a row, wide ones across a row, three rows at most (the tiles past them are left out). The
/// mix comes from <c>--arg tiles=</c> (s small, w wide); the advertised pictures are drawn here.
/// </summary>
public sealed class MoreGamesTestScene : TestScene
{
    /// <summary>
    /// Title with the upper and lower colour of its picture. Tiles pick a row by index modulo the
    /// length, so with seven rows the eighth tile shows DRAGON GOLD again.
    /// </summary>
    private static readonly (string Title, string Top, string Bottom)[] Games =
    [
        ("DRAGON GOLD", "#e23c28", "#5a0a14"),
        ("LUCKY SEVENS", "#3c78f0", "#141e6e"),
        ("JUNGLE RICHES", "#28be6e", "#0a4628"),
        ("PHARAOH'S VAULT", "#f0b428", "#82460a"),
        ("MYSTIC MOON", "#9650e6", "#321464"),
        ("BUFFALO RUN", "#c86e32", "#50280f"),
        ("OCEAN PEARLS", "#28bed2", "#0a3c5a"),
    ];

    public override string Name => "MoreGames";

    public override IReadOnlyList<SceneArgument> Arguments => [new("tiles", "sswss", "the tiles in order: s small, w wide")];

    /// <summary>
    /// Null until Create has built the screen.
    /// </summary>
    public MoreGamesScreen? Screen { get; private set; }

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        WinSceneServices.Install(Engine);
        var ads = new AdManager();
        AdManager.Slot.Install(ads);
        // Letters other than s and w are dropped, and true stands for wide: "sswss" gives false,
        // false, true, false, false.
        var mix = Argument("tiles").Where(c => c is 's' or 'w').Select(c => c == 'w').ToList();
        var games = mix.Select((wide, i) => new MoreGamesTileData { isWide = wide, app_id = "app" + i, GameURL = "https://example.com/game" + i, ImageURL = "game" + i }).ToList();
        // A wide picture is as broad as two small ones with 32 between them (368 + 32 + 368 =
        // 768). The index in the name keeps the atlas entries apart even when two tiles share a
        // title.
        var pictures = games.Select((g, i) => Picture(root, "MoreGamesSample" + i, g.isWide ? new Vector2(768f, 112f) : new Vector2(368f, 112f), Games[i % Games.Length], g.isWide)).ToList();
        var background = Background(root);
        ads.AnswerMoreGamesWith(games, pictures, background);

        Screen = MoreGamesScreen.Build(Engine).Get<MoreGamesScreen>()!;
        // The callback receives back before shown, while loadMoreGames takes them the other way
        // round.
        ads.showMoreGames((back, shown) => Screen.loadMoreGames(ads.moreGamesData, shown, back));
        var places = MoreGamesLayout.Place(mix);
        // The layout marks a tile without room as null, so counting the other entries gives the
        // number the screen should hold.
        AddAssert("every tile with room shows its game, the rest are left out", () => Screen.tiles.Count == places.Count(p => p is not null));
        AddAssert("the screen waits for the player", () => ScreenManager.Slot.ValueOrNull?.OpenScreens.Count == 1);
    }

    // An advertised game's picture, as the ad server would send it: its colours, a big seven and its name.
    private Picture Picture(SceneObject root, string name, Vector2 size, (string Title, string Top, string Bottom) game, bool wide)
    {
        Bake(root, name, size, tree =>
        {
            var top = Hex(game.Top);
            Shape(tree, new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = size, CornerRadius = 14f, Color = Color.Lerp(top, Color.White, 0.15f), GradientBottom = Hex(game.Bottom) }, Vector3.Zero, 1);
            Shape(tree, new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(size.X * 0.8f, size.Y * 1.2f), Color = Color.Lerp(top, Color.White, 0.5f).WithAlpha(0.3f), Feather = 40f }, new Vector3(size.X * 0.1f, 0f, 0f), 2);
            // The gloss strip sits just under the top edge: at height 112 its centre is 34 and it
            // spans 19 to 49, with the edge at 56.
            Shape(tree, new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(size.X - 24f, 30f), CornerRadius = 15f, Color = Color.White.WithAlpha(0.22f), GradientBottom = Color.White.WithAlpha(0f) }, new Vector3(0f, (size.Y / 2f) - 22f, 0f), 3);
            // Measured from the left edge, so the coin of radius 46 keeps a margin of 16 at both
            // widths.
            var icon = new Vector3((-size.X / 2f) + 62f, 0f, 0f);
            Shape(tree, new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(92f, 92f), Color = Hex("#ffe38a"), GradientBottom = Hex("#b8860b") }, icon, 4);
            Text(tree, new TextLabel { Text = "7", Font = "bold", FontSize = 66f, Color = Hex("#e0202c"), OutlineWidth = 2.5f, OutlineColor = Hex("#5a0008") }, icon + new Vector3(0f, 2f, 0f), 5);
            var titleX = wide ? 40f : 50f;
            // The box gives up 150 of the width to leave room for the coin: 218 on a small tile,
            // 618 on a wide one.
            Text(tree, new TextLabel { Text = game.Title, Font = "bold", FontSize = wide ? 46f : 32f, Color = Hex("#fff1a8"), OutlineWidth = 2.5f, OutlineColor = Hex("#2a0a10"), Box = new Vector2(size.X - 150f, 56f), AutoSize = true }, new Vector3(titleX, 18f, 0f), 6);
            var play = new Vector3(titleX, -30f, 0f);
            Shape(tree, new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(170f, 38f), CornerRadius = 19f, Color = Hex("#7cf08a"), GradientBottom = Hex("#148a32") }, play, 7);
            Text(tree, new TextLabel { Text = "PLAY FREE", Font = "bold", FontSize = 22f, Color = Color.White, OutlineWidth = 1.5f, OutlineColor = Hex("#0a4018") }, play, 8);
        });
        return new Picture(name, new ImageInfo(ImageFormat.Png, (int)size.X, (int)size.Y));
    }

    private Picture Background(SceneObject root)
    {
        var size = MoreGamesArt.WindowSize;
        Bake(root, "MoreGamesSampleBackground", size, tree =>
        {
            Shape(tree, new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = size, CornerRadius = 20f, Color = Hex("#3a1a6e"), GradientBottom = Hex("#0e0322") }, Vector3.Zero, 1);
            Shape(tree, new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(size.X * 0.9f, size.Y * 0.8f), Color = Hex("#b07aff").WithAlpha(0.25f), Feather = 120f }, Vector3.Zero, 2);
            for (var i = 0; i < 24; i++)
            {
                // The remainders scatter the dots without a random source, so every run draws the
                // same picture. Dot 0 lands at (-400, -200) and dot 6 at (-378, -174).
                var at = new Vector3(((i * 137) % 800) - 400f, ((i * 71) % 400) - 200f, 0f);
                Shape(tree, new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(8f, 8f), Color = Color.White.WithAlpha(0.5f), Feather = 3f }, at, 3);
            }
        });
        return new Picture("MoreGamesSampleBackground", new ImageInfo(ImageFormat.Png, (int)size.X, (int)size.Y));
    }

    /// <summary>
    /// A string that does not parse gives white instead of stopping the scene.
    /// </summary>
    private static Color Hex(string hex) => Color.TryParseHex(hex, out var color) ? color : Color.White;

    /// <summary>
    /// The order is both the stacking and part of the name; the background's dots share order 3 and
    /// so one name.
    /// </summary>
    private static void Shape(SceneObject parent, ShapeView shape, Vector3 at, int order) =>
        new SceneObject("Shape" + order, parent) { LocalPosition = at, SortingOrder = order }.Add(shape);

    private static void Text(SceneObject parent, TextLabel label, Vector3 at, int order) =>
        new SceneObject("Text" + order, parent) { LocalPosition = at, SortingOrder = order }.Add(label);

    private void Bake(SceneObject root, string name, Vector2 size, Action<SceneObject> draw)
    {
        var tree = new SceneObject(name + "Source", root);
        draw(tree);
        // The source stays under the root after baking, so it is switched off to keep it from
        // being drawn over the scene.
        tree.SetActive(false);
        // The rectangle is centred on the origin, which is why the drawing code places things
        // around zero, and the pixel size equals the unit size, one pixel a unit.
        Engine.Atlas.Bake(name, "MoreGamesSamples", tree, new RectangleF(-size.X / 2f, -size.Y / 2f, size.X, size.Y), (int)size.X, (int)size.Y);
    }
}
