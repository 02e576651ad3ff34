/*
 * Presses the lobby's collect twice when the progress wheel is complete but no bonus wheel
 * template exists, and checks that the coins are taken once, the progress is reset and the failure
 * is logged. OneCollect replaces the shared collect extension and counts the calls. The
 * constructor routes error lines into a list, and Dispose puts the earlier extension back before
 * the host and services end.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies.Collect;
using Frelvik.Game.Rewards;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Lobby;

/// <summary>The lobby's hourly collect press when the collect-bonus wheel cannot be shown.</summary>
[Collection(GameStatics.Name)]
public sealed class LobbyCollectTests : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly HeadlessHost host = new();
    private readonly List<string> errors = [];
    private readonly CollectAppEnvironmentExtension kept = CollectAppEnvironmentExtension.instance;

    public LobbyCollectTests()
    {
        services.Install(LogManager.Slot, LogManager.Over(host.Engine));
        host.Engine.Log.LineLogged += e =>
        {
            if (e.Level == LogLevel.Error)
            {
                errors.Add(e.Text);
            }
        };
    }

    public void Dispose()
    {
        CollectAppEnvironmentExtension.instance = kept;
        host.Dispose();
        services.Dispose();
    }

    /// <summary>One collect of 2,500 coins, completing the progress wheel; counts what is taken.</summary>
    private sealed class OneCollect : CollectAppEnvironmentExtension
    {
        public int Taken { get; private set; }

        public int Resets { get; private set; }

        /// <summary>
        /// True until the first Collect, so the second press in the test finds nothing to take.
        /// </summary>
        public override bool canCollect() => Taken == 0;

        public override bool isProgressiveCollectCompleted() => true;

        public override long Collect()
        {
            Taken++;
            return 2500;
        }

        public override void resetProgressiveCollect() => Resets++;
    }

    [Fact]
    public void Without_the_wheel_template_the_collect_is_taken_once_logged_and_nothing_is_queued()
    {
        var values = GameConfigLoader.BuiltIn();
        // Turns the component bonus on; together with a completed progress this leads the press to
        // the wheel.
        values.hasCollectComponentBonus = true;
        GameConfig.Create(new SceneObject("GameConfig"), values);
        var collect = new OneCollect();
        CollectAppEnvironmentExtension.instance = collect;
        var lobby = new SceneObject("Lobby").Add<Frelvik.Game.Lobbies.Lobby>();

        lobby.collectPressed();
        lobby.collectPressed();
        host.RunFrames(3);

        // The progress is reset once even though the wheel could not be shown.
        Assert.Equal((1, 1), (collect.Taken, collect.Resets));
        Assert.Empty(lobby.pauseScreenLaunchers);
        Assert.Empty(host.Engine.FindAll<DurmastSlotsCollectBonus>());
        // The log line has to name both the missing template and the amount collected.
        Assert.Contains(errors, e => e.Contains(DurmastSlotsCollectBonus.TEMPLATE, StringComparison.Ordinal) && e.Contains("2500", StringComparison.Ordinal));
    }
}
