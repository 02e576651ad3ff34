/*
 * Plays whole games of three shots on the registered archery scene and checks the payout against
 * the rings hit. The needle is placed by hand, the bar is asked for its zone, and the button is
 * clicked; frames then run until the next shot opens or the game starts to end. The frame limits
 * only stop a stuck game from hanging, and the assertions report it.
 */
using Frelvik.Game.Bonuses.BowAndArrow;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Hosting;
using static Frelvik.Game.Bonuses.BowAndArrow.BowAndArrowBonus;

namespace Frelvik.Game.Tests.Bonuses.BowAndArrow;

/// <summary>The built-in archery scene: its bar's zones under the needle and three shots paying their rings once through its own animations.</summary>
[Collection(GameStatics.Name)]
public sealed class BowAndArrowTemplateTests
{
    /// <summary>
    /// Three reds pay 3 × 100 = 300. Heights 75 and −75 are both yellow, so the second case pays 60
    /// + 60 + 100 = 220 and covers the bar on either side of its centre.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0f, 0f }, 300)]
    [InlineData(new[] { 75f, -75f, 0f }, 220)]
    public void The_built_in_game_pays_its_rings_once_after_its_own_animations(float[] needleHeights, long expected)
    {
        using var services = GameServices.Scope();
        using var host = new HeadlessHost(seed: 5);
        var lines = new List<string>();
        var log = LogManager.Over(host.Engine);
        log.onMessageLogged += (message, _, _) => lines.Add(message);
        services.Install(LogManager.Slot, log).Install(ScreenManager.Slot, new ScreenManager());
        BowAndArrowTemplates.Register(host.Engine);
        var root = host.Engine.Instantiate(host.Engine.Templates.Get(BowAndArrowTemplates.TEMPLATE, BowAndArrowTemplates.TAG)!, null);
        var bonus = root.GetInChildren<BowAndArrowBonus>(includeInactive: true)!;
        var ended = new List<long>();
        host.RunFrames(1);
        bonus.StartBonus(500, ended.Add);
        host.RunFrames(30);

        var zones = new List<HitArea>();
        foreach (var y in needleHeights)
        {
            Assert.True(bonus.AwaitsShot);
            var needle = bonus.bowPowerBar!.powerBarNiddle!;
            needle.LocalPosition = needle.LocalPosition with { Y = y };
            // Read after the needle is placed and before the click, so it is the zone of the very
            // height being shot.
            zones.Add(bonus.bowPowerBar.Evaluate());
            bonus.shootButton!.SimulateClick();
            for (var i = 0; i < 600 && !bonus.AwaitsShot && !bonus.IsEnding; i++)
            {
                host.RunFrames(1);
            }
        }

        for (var i = 0; i < 900 && ended.Count == 0; i++)
        {
            host.RunFrames(1);
        }

        Assert.Equal([expected], ended);
        // Each arrow must land in the ring that the bar showed for its press, in the same order.
        Assert.Equal(zones, bonus.Hits.Select(h => h.Ring));
        Assert.DoesNotContain(lines, l => l.Contains("completes at once", StringComparison.Ordinal));
    }
}
