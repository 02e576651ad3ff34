using Frelvik.Game.CardGames;
using Frelvik.Game.Lobbies.Tiles;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>The lobby tiles of the card games side by side, as the lobby makes them from their templates: jacks or better, deuces wild and solitaire.</summary>
public sealed class CardGameTilesTestScene : TestScene
{
    private const string LobbyTag = "lobby";

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        WinSceneServices.Install(engine);
        SceneSetup.CameraAndBackdrop(root);
        CardGameTiles.Register(engine, LobbyTag);
        var tiles = new List<SceneObject>();
        for (var i = 0; i < CardGameStages.Names.Count; i++)
        {
            var tile = engine.Instantiate(engine.Templates.Get(CardGameStages.Names[i], LobbyTag)!, root);
            tile.LocalPosition = new System.Numerics.Vector3((i - 1) * 360f, 0f, 0f);
            tiles.Add(tile);
        }

        AddAssert("each tile is the lobby's machine tile of its game", () =>
            tiles.Select(t => t.Get<FVLobbyMachineButton>()?.machineName).SequenceEqual(CardGameStages.Names));
    }
}
