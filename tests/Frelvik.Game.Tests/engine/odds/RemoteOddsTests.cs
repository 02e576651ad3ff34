using Frelvik.Game.Engine;

namespace Frelvik.Game.Tests.Engine;

/// <summary>Each test installs its own remote odds state, so tests running side by side never see each other's choice.</summary>
public sealed class RemoteOddsTests : IDisposable
{
    private readonly LogRecorder log = new();
    private readonly RemoteOddsState state = new();
    private readonly IDisposable scope;

    public RemoteOddsTests()
    {
        scope = RemoteOddsControl.Use(state);
    }

    public void Dispose() => scope.Dispose();

    [Theory]
    [InlineData("""{"oddsSet":"boost","spinsCount":3}""", "boost", 3)]
    [InlineData("""{"oddsSet":"boost","spinsCount":3.9}""", "boost", 3)]
    [InlineData("""{"spinsCount":-2.5,"oddsSet":"low","extra":1}""", "low", -2)]
    [InlineData("""{"oddsSet":"boost"}""", "default", 0)]
    [InlineData("""{"spinsCount":3}""", "default", 0)]
    [InlineData("""{}""", "default", 0)]
    public void Reply_takes_effect_only_with_both_fields(string reply, string activeOdds, int spinsCounter)
    {
        RemoteOddsReply.onRemoteOddsReply(reply, log.Log);

        Assert.Equal((activeOdds, spinsCounter), (RemoteOddsControl.activeOdds, RemoteOddsControl.spinsCounter));
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("")]
    [InlineData("[1,2]")]
    [InlineData("""{"oddsSet":7,"spinsCount":3}""")]
    [InlineData("""{"oddsSet":"boost","spinsCount":"3"}""")]
    public void Malformed_reply_is_logged_and_changes_nothing(string reply)
    {
        RemoteOddsControl.setParamsForUpcomingSpins("earlier", 4);

        Assert.False(RemoteOddsReply.onRemoteOddsReply(reply, log.Log));

        Assert.Equal(("earlier", 4), (RemoteOddsControl.activeOdds, RemoteOddsControl.spinsCounter));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void A_new_reply_replaces_what_was_left()
    {
        RemoteOddsControl.setParamsForUpcomingSpins("first", 10);
        RemoteOddsReply.onRemoteOddsReply("""{"oddsSet":"second","spinsCount":1}""", log.Log);

        Assert.Equal(("second", 1), (state.activeOdds, state.spinsCounter));
    }

    [Fact]
    public void A_scope_keeps_its_state_apart_and_reset_restores_the_initial_values()
    {
        RemoteOddsControl.setParamsForUpcomingSpins("outer", 5);
        using (RemoteOddsControl.Use(new RemoteOddsState()))
        {
            Assert.Equal("default", RemoteOddsControl.activeOdds);
            RemoteOddsControl.setParamsForUpcomingSpins("inner", 2);
        }

        Assert.Equal(("outer", 5), (RemoteOddsControl.activeOdds, RemoteOddsControl.spinsCounter));
        RemoteOddsControl.Reset();
        Assert.Equal(("default", 0), (state.activeOdds, state.spinsCounter));
    }
}
