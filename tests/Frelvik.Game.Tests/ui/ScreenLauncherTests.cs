/*
 * Launches screens from templates registered with the engine and follows the callbacks a launcher
 * makes. A launch needs a frame before its screen is open; closing that screen raises the
 * launcher's close event and then the callback given to the launch. A queue waiting on that
 * callback depends on it even when the template cannot open. The tests share the static screen
 * manager, hence the common collection.
 */
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.UI;

/// <summary>A launcher opens its screen once asked, reports its close, refuses while it may not instantiate, and counts a template that cannot open as closed.</summary>
[Collection(GameStatics.Name)]
public sealed class ScreenLauncherTests
{
    [Fact]
    public void A_launcher_opens_sets_up_and_reports_the_close()
    {
        using var rig = new ToolkitRig();
        rig.Engine.Templates.Register("LevelUp", () =>
        {
            var root = new SceneObject("LevelUp");
            root.Add<Screen>();
            return root;
        });
        var order = new List<string>();
        var launcher = new ScreenLauncher("LevelUp", string.Empty, s => order.Add("setup"), null);
        launcher.onScreenLauncherClose += () => order.Add("launcher");
        launcher.Launch(() => order.Add("queue"));
        rig.Host.RunFrames(1);
        Assert.True(launcher.wasLaunched);
        // This screen has no closing animation, so the callbacks have all run by the time the
        // order is compared.
        ScreenManager.sharedManager.OpenScreens[0].Close();
        Assert.Equal(["setup", "launcher", "queue"], order);
    }

    [Fact]
    public void A_launcher_that_may_not_instantiate_logs_and_stays_unlaunched()
    {
        using var rig = new ToolkitRig();
        var launcher = new ScreenLauncher("Store", "lobby", null, null) { ShouldInstantiatePrefab = false };
        launcher.Launch(null);
        Assert.False(launcher.wasLaunched);
        Assert.Contains(rig.Lines, l => l.Message.EndsWith("did not launch screen: Store", StringComparison.Ordinal));
    }

    /// <summary>
    /// The two rows cover a name with no template and a template whose object carries no screen.
    /// Setup is skipped in both, yet the close callbacks run and the launcher counts as launched.
    /// </summary>
    [Theory]
    [InlineData(false, "could not launch screen, its template is missing: Missing")]
    [InlineData(true, "could not launch screen, its template has no screen: Missing")]
    public void A_launcher_whose_template_cannot_open_counts_as_closed_so_its_queue_moves_on(bool withoutScreen, string error)
    {
        using var rig = new ToolkitRig();
        if (withoutScreen)
        {
            rig.Engine.Templates.Register("Missing", () => new SceneObject("Missing"));
        }

        var order = new List<string>();
        var launcher = new ScreenLauncher("Missing", "lobby", _ => order.Add("setup"), null);
        launcher.onScreenLauncherClose += () => order.Add("launcher");
        launcher.Launch(() => order.Add("queue"));
        rig.Host.RunFrames(1);

        Assert.Equal(["launcher", "queue"], order);
        Assert.True(launcher.wasLaunched);
        Assert.Contains(rig.Lines, l => l.Type == LogType.Error && l.Message.EndsWith(error, StringComparison.Ordinal));
        // The object made from a template without a screen must not be left behind in the scene.
        Assert.Null(rig.Engine.Find("Missing(Clone)"));
    }
}
