/*
 * Runs the odds exchange against a game server in the same process and checks that its replies
 * leave the machine on its default odds. Two replies matter in turn: the one at session start,
 * which resets the shared odds state, and the one to the service's own poll.
 */
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.App;

/// <summary>The odds requests against the local game server in this process: it keeps the machine's odds and the default odds set.</summary>
[Collection(GameStatics.Name)]
public sealed class SpinOddsServerTests
{
    [Fact]
    public void The_local_server_leaves_the_odds_as_they_are()
    {
        using var server = new InProcessServer();
        var state = new RemoteOddsState();
        // Starting from other odds with 3 spins left makes the reset visible: the wait below and
        // the final zero count can't pass on a fresh state.
        state.setParamsForUpcomingSpins("earlier", 3);
        using var scope = RemoteOddsControl.Use(state);
        using var app = new AppRig(server.HostAddress);
        app.RunUntil(() => state.activeOdds == RemoteOddsState.DEFAULT_ODDS, "the session start odds reply");

        var log = new LogRecorder();
        var service = new OddService(TestMachines.Make(MachineTableType.TABLE_3X5), log.Log);
        // The reels are described before the poll, so they can be compared with those in use after
        // the reply.
        var defaults = OddsDescribe.Reels(service.currentOddsData);
        service.pollOdds(app.Root.player!, 25);
        app.RunUntil(() => log.Infos.Any(line => line.StartsWith("gameConstants:", StringComparison.Ordinal)), "the odds reply");

        Assert.Equal(0, state.spinsCounter);
        Assert.Equal("DEFAULT", service.getOddsId());
        Assert.Equal(defaults, OddsDescribe.Reels(service.getCurrentOdds(new SpinCounters(), false)));
        Assert.Empty(log.Errors);
    }
}
