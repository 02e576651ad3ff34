using System.Numerics;
using Frelvik.Game.Lobbies.MoreGames;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The more-games screen: small tiles two to a row, wide ones across a row, three rows at most
/// (the tiles past them are dropped). The mix comes from <c>--arg tiles=</c> (s small, w wide).
/// </summary>
public sealed class MoreGamesTestScene : TestScene
{
    private static readonly (string Title, Color Top, Color Bottom)[] Games =
    [
        ("DRAGON GOLD", Color.FromBytes(220, 60, 40), Color.FromBytes(90, 10, 20)),
        ("LUCKY SEVENS", Color.FromBytes(60, 120, 240), Color.FromBytes(20, 30, 110)),
        ("JUNGLE RICHES", Color.FromBytes(40, 190, 110), Color.FromBytes(10, 70, 40)),
        ("PHARAOH'S VAULT", Color.FromBytes(240, 180, 40), Color.FromBytes(130, 70, 10)),
        ("MYSTIC MOON", Color.FromBytes(150, 80, 230), Color.FromBytes(50, 20, 100)),
        ("BUFFALO RUN", Color.FromBytes(200, 110, 50), Color.FromBytes(80, 40, 15)),
        ("OCEAN PEARLS", Color.FromBytes(40, 190, 210), Color.FromBytes(10, 60, 90)),
    ];

    public override string Name => "MoreGames";

    public override IReadOnlyList<SceneArgument> Arguments => [new("tiles", "sswss", "the tiles in order: s small, w wide")];

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        var mix = Argument("tiles").Where(c => c is 's' or 'w').Select(c => c == 'w').ToList();
        var screen = new SceneObject("MoreGamesScreen", root) { LocalScale = new Vector3(1.6f, 1.6f, 1f) };
        screen.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(880f, 560f), CornerRadius = 34f, Color = ScenePalette.Panel, GradientBottom = ScenePalette.PanelDark });
        new SceneObject("Rim", screen) { SortingOrder = 1 }.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(890f, 570f), CornerRadius = 38f, Filled = false, LineWidth = 6f, Color = ScenePalette.Gold, GradientBottom = ScenePalette.DeepGold });
        new SceneObject("Title", screen) { LocalPosition = new Vector3(0f, 236f, 0f), SortingOrder = 2 }.Add(new TextLabel { Text = "MORE GAMES", Font = "bold", FontSize = 40f, Color = ScenePalette.Gold, OutlineWidth = 2f, OutlineColor = ScenePalette.DeepGold });
        var close = new SceneObject("Close", screen) { LocalPosition = new Vector3(420f, 262f, 0f), SortingOrder = 3 };
        close.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(56f, 56f), Color = Color.FromBytes(230, 60, 60), GradientBottom = Color.FromBytes(120, 10, 20) });
        new SceneObject("X", close) { SortingOrder = 4 }.Add(new TextLabel { Text = "X", Font = "bold", FontSize = 32f, Color = Color.White });
        var places = MoreGamesLayout.Place(mix);
        var shown = 0;
        for (var i = 0; i < places.Count; i++)
        {
            if (places[i] is not { } at)
            {
                continue;
            }

            shown++;
            Tile(screen, i, at, mix[i]);
        }

        AddAssert("tiles past the third row are dropped", () => places.Count(p => p is not null) == shown && places.All(p => p is null || p.Value.Y >= -158f));
    }

    private static void Tile(SceneObject screen, int index, Vector3 at, bool wide)
    {
        var game = Games[index % Games.Length];
        var size = new Vector2(wide ? 780f : 380f, 122f);
        var tile = new SceneObject("Tile" + index, screen) { LocalPosition = at with { Z = 0f }, SortingOrder = 2 };
        tile.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = size, CornerRadius = 20f, Color = game.Top, GradientBottom = game.Bottom });
        new SceneObject("Shine", tile) { SortingOrder = 3, LocalPosition = new Vector3(0f, 30f, 0f) }.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(size.X - 20f, 44f), CornerRadius = 16f, Color = Color.FromBytes(255, 255, 255, 50), GradientBottom = Color.FromBytes(255, 255, 255, 0) });
        new SceneObject("Frame", tile) { SortingOrder = 4 }.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = size, CornerRadius = 20f, Filled = false, LineWidth = 4f, Color = Color.FromBytes(255, 230, 150) });
        var icon = new SceneObject("Icon", tile) { SortingOrder = 5, LocalPosition = new Vector3((-size.X / 2f) + 62f, 0f, 0f) };
        icon.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(86f, 86f), Color = ScenePalette.Gold, GradientBottom = ScenePalette.DeepGold });
        new SceneObject("Seven", icon) { SortingOrder = 6 }.Add(new TextLabel { Text = "7", Font = "bold", FontSize = 56f, Color = Color.FromBytes(180, 20, 30) });
        new SceneObject("Name", tile) { SortingOrder = 6, LocalPosition = new Vector3(50f, 16f, 0f) }.Add(new TextLabel { Text = game.Title, Font = "bold", FontSize = wide ? 40f : 30f, Color = Color.White, OutlineWidth = 2f, OutlineColor = Color.FromBytes(20, 10, 30) });
        var play = new SceneObject("Play", tile) { SortingOrder = 6, LocalPosition = new Vector3(50f, -30f, 0f) };
        play.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(150f, 40f), CornerRadius = 20f, Color = Color.FromBytes(80, 220, 100), GradientBottom = Color.FromBytes(20, 120, 40) });
        new SceneObject("PlayText", play) { SortingOrder = 7 }.Add(new TextLabel { Text = "PLAY FREE", Font = "bold", FontSize = 22f, Color = Color.White });
    }
}
