/*
 * Plays a whole stage switch behind the loading cover and watches the cover's backdrop frame by
 * frame. A headless host, a log, a configuration with the intro animation on and a fake
 * application environment are set up before the cover is built. LoadStage then drives the
 * animation, asks the environment for the new stage and calls onLoadingAnimationComplete, which
 * ends the loop.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.App.Content;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.App;

/// <summary>The stage switch's cover: its backdrop fades in and out in its own colour, then the cover goes away and the next stage is shown.</summary>
[Collection(GameStatics.Name)]
public sealed class StageLoaderTests
{
    [Fact]
    public void The_cover_fades_in_and_out_in_its_own_colour_and_never_flashes_white()
    {
        using var host = new HeadlessHost();
        using var services = GameServices.Scope().Install(LogManager.Slot, LogManager.Over(host.Engine));
        var values = GameConfigLoader.BuiltIn();
        values.m_stageIntroAnimationConfig = new StageIntroAnimationConfig { IsStageIntroAnimationEnabled = true };
        GameConfig.Create(new SceneObject("GameConfig"), values);
        var root = new FakeAppEnvironment("lobby");
        services.Install(AppEnvironmentHook.Slot, root);
        var cover = FVStageLoader.Build();
        var loader = cover.Get<FVStageLoader>()!;
        var backdrop = loader.backgroundSprite!;
        // The colour is taken before any frame runs, so it is the backdrop's own and not one set
        // by the fade.
        var colour = backdrop.Color;
        var completed = false;
        loader.onLoadingAnimationComplete = () => completed = true;
        host.RunFrames(1);

        loader.LoadStage("fv_goldenlines", StageOpenTriggerType.OpenedFromAnotherStage);
        var alphas = new List<float>();
        // The 600 frames are only an upper bound, so an animation that never completes fails the
        // check below instead of hanging.
        for (var frame = 0; frame < 600 && !completed; frame++)
        {
            host.RunFrames(1);
            // The cover may be destroyed during the frame just run, and its backdrop must not be
            // read after that.
            if (cover.IsAlive)
            {
                // Alpha is set to zero on both sides, so only red, green and blue are compared
                // while the fade changes alpha.
                Assert.Equal(colour.WithAlpha(0f), backdrop.Color.WithAlpha(0f));
                alphas.Add(backdrop.Color.A);
            }
        }

        Assert.True(completed);
        Assert.Equal([("fv_goldenlines", StageOpenTriggerType.OpenedFromAnotherStage)], root.Replaced);
        Assert.Contains(alphas, a => a > 0.99f);
        Assert.False(cover.IsAlive);
    }
}
