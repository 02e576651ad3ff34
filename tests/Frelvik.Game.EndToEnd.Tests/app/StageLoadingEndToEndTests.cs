using Frelvik.Game.App.Content;
using Frelvik.Game.Machines;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// A machine opened from the lobby as a player does: from the frame its stage loader covers the
/// lobby until the frame it uncovers the machine, the loader shows "LOADING" over dots that bounce
/// (their heights change from frame to frame), and the machine's first frame shows no dots.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class StageLoadingEndToEndTests
{
    [Fact]
    public void The_loading_dots_bounce_on_the_cover_from_the_press_until_the_machine_is_uncovered()
    {
        using var game = new DriverGame();
        var covered = new List<(bool Dots, bool Text, string Heights)>();
        var uncovering = false;

        game.Driver.Press("fv_goldenlines");
        game.Driver.RunUntil(
            () =>
            {
                var loader = game.Driver.Engine.FindAll<FVStageLoader>().FirstOrDefault(l => l.IsAlive);
                var frame = game.Rig.Host.Renderer.LastFrame;
                uncovering |= loader is { loadingProgress.ActiveSelf: false };
                if (loader is { backgroundSprite: { } cover } && cover.Color.A >= 0.99f && !uncovering)
                {
                    var dots = loader.Object.GetAllInChildren<ShapeView>().Where(s => s.Object.Name.StartsWith("Dot", StringComparison.Ordinal)).ToList();
                    covered.Add((
                        dots.Count == 3 && dots.All(d => frame.Any(r => r.ObjectName == d.Object.Name)),
                        frame.Any(r => r.Text == "LOADING"),
                        string.Join(";", dots.Select(d => d.Object.LocalPosition.Y.ToString("F2", System.Globalization.CultureInfo.InvariantCulture)))));
                }

                return game.Rig.Root.currentStage is Machine { isSetUp: true } && loader is null;
            },
            "the machine to open and its loader to go");
        game.Driver.RunFrames(1);

        Assert.True(covered.Count > 30, covered.Count + " frames covered");
        Assert.All(covered, c => Assert.True(c.Dots && c.Text, "a covered frame without its loading dots and text"));
        Assert.True(covered.Select(c => c.Heights).Distinct().Count() > 10, "the dots stood still");
        Assert.DoesNotContain(game.Rig.Host.Renderer.LastFrame, r => r.ObjectName is "Dot1" or "Dot2" or "Dot3");
    }
}
