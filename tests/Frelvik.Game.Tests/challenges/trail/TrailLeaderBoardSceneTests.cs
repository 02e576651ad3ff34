/*
 * Runs the leaderboard test scene once for each board, under a services scope of its own; the
 * scene must accept the board option before it runs, and a refusal fails with the scene's error
 * text.
 */
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.TestScenes;

namespace Frelvik.Game.Tests.Challenges.Trail;

/// <summary>Every board of the "trailleaderboard" scene plays its script headless.</summary>
[Collection(GameStatics.Name)]
public sealed class TrailLeaderBoardSceneTests
{
    [Theory]
    [InlineData("rows")]
    [InlineData("noscore")]
    [InlineData("offline")]
    public void The_scene_plays_each_board_through(string board)
    {
        using var services = GameServices.Scope();
        var scene = GameTestSceneCatalog.Create("trailleaderboard")!;
        Assert.True(scene.TryConfigure(null, new Dictionary<string, string> { ["board"] = board }, out var error), error);

        scene.RunHeadless();
    }
}
