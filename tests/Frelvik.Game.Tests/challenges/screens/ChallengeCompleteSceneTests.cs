/*
 * Configures the "challengecomplete" scene for one screen at a time and plays it without a window.
 */
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.TestScenes;

namespace Frelvik.Game.Tests.Challenges.Screens;

/// <summary>Every screen of the "challengecomplete" scene plays its script headless.</summary>
[Collection(GameStatics.Name)]
public sealed class ChallengeCompleteSceneTests
{
    [Theory]
    [InlineData("trail")]
    [InlineData("locked")]
    [InlineData("simple")]
    [InlineData("open")]
    [InlineData("details")]
    public void The_scene_plays_each_screen_through(string screen)
    {
        using var services = GameServices.Scope();
        var scene = GameTestSceneCatalog.Create("challengecomplete")!;
        Assert.True(scene.TryConfigure(null, new Dictionary<string, string> { ["screen"] = screen }, out var error), error);

        // Nothing is asserted after this call, so a screen that fails must throw from within the
        // run.
        scene.RunHeadless();
    }
}
