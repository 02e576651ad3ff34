/*
 * Checks how a remote choice of odds set is stored, answered at each spin and counted down to
 * "default". A test that goes through the static members of RemoteOddsControl first enters a scope
 * with Use(state); until that scope is disposed, the static calls read and write the state it was
 * given. Tests often write through one side and read through the other, for example choosing by
 * RemoteOddsControl and reading the RemoteOddsState, which shows that both are one store. Replies
 * enter as JSON text through RemoteOddsReply, which reports failures to the log recorder.
 */
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>Each test installs its own remote odds state, so tests running side by side never see each other's choice.</summary>
public sealed class RemoteOddsTests
{
    private readonly LogRecorder log = new();
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so the state starts at ("default",
    /// 0) and the log starts empty.
    /// </summary>
    private readonly RemoteOddsState state = new();

    /// <summary>
    /// A fractional count loses its fraction, so 3.9 gives 3, and a negative one ends at 0, as -2.5
    /// does. With either field missing, the state keeps its initial values.
    /// </summary>
    [Theory]
    [InlineData("""{"oddsSet":"boost","spinsCount":3}""", "boost", 3)]
    [InlineData("""{"oddsSet":"boost","spinsCount":3.9}""", "boost", 3)]
    [InlineData("""{"spinsCount":-2.5,"oddsSet":"low","extra":1}""", "low", 0)]
    [InlineData("""{"oddsSet":"boost"}""", "default", 0)]
    [InlineData("""{"spinsCount":3}""", "default", 0)]
    [InlineData("""{}""", "default", 0)]
    public void Reply_takes_effect_only_with_both_fields(string reply, string activeOdds, int spinsCounter)
    {
        using var scope = RemoteOddsControl.Use(state);
        RemoteOddsReply.onRemoteOddsReply(reply, log.Log);

        Assert.Equal((activeOdds, spinsCounter), (RemoteOddsControl.activeOdds, RemoteOddsControl.spinsCounter));
        // A missing field is not an error; compare the malformed replies below, which log one.
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// "[1,2]" is valid JSON but not an object, and the last two cases have both fields with one of
    /// the wrong type: the count "3" as text is refused, not converted.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("")]
    [InlineData("[1,2]")]
    [InlineData("""{"oddsSet":7,"spinsCount":3}""")]
    [InlineData("""{"oddsSet":"boost","spinsCount":"3"}""")]
    public void Malformed_reply_is_logged_and_changes_nothing(string reply)
    {
        using var scope = RemoteOddsControl.Use(state);
        // An earlier choice other than the default is needed here: a reader that reset the state
        // on failure would otherwise go unnoticed.
        RemoteOddsControl.setParamsForUpcomingSpins("earlier", 4);

        Assert.False(RemoteOddsReply.onRemoteOddsReply(reply, log.Log));

        Assert.Equal(("earlier", 4), (RemoteOddsControl.activeOdds, RemoteOddsControl.spinsCounter));
        Assert.Single(log.Errors);
    }

    /// <summary>
    /// With ("boost", 3) three spins use the set and the third reduction brings back "default". A
    /// set the machine lacks answers "default" and keeps its 3 spins for another machine. A count
    /// of 0 or below means no end, and -4 is held as 0.
    /// </summary>
    [Theory]
    [InlineData("boost", 3, new[] { "boost", "boost", "boost", "default", "default" }, 0)]
    [InlineData("boost", 1, new[] { "boost", "default" }, 0)]
    [InlineData("elsewhere", 3, new[] { "default", "default" }, 3)]
    [InlineData("boost", 0, new[] { "boost", "boost", "boost", "boost" }, 0)]
    [InlineData("boost", -4, new[] { "boost", "boost", "boost" }, 0)]
    public void Spins_on_a_machine_that_offers_the_set_count_it_down_to_default(string oddsSet, int spinsCount, string[] perSpin, int left)
    {
        using var scope = RemoteOddsControl.Use(state);
        var machine = TestMachines.Make(MachineTableType.TABLE_3X5, settings =>
            settings.data.dynamicOddsSettings.Add(new MachineSettings { machineTag = "boost" }));
        RemoteOddsControl.setParamsForUpcomingSpins(oddsSet, spinsCount);

        var used = new List<string>();
        foreach (var _ in perSpin)
        {
            // What a spin service does at the start of each spin.
            var name = RemoteOddsControl.getActiveOdds(machine);
            used.Add(name);
            // Only a spin that used the chosen set is counted; this condition is what leaves the
            // "elsewhere" case at 3.
            if (name != RemoteOddsState.DEFAULT_ODDS)
            {
                RemoteOddsControl.reduceSpin();
            }
        }

        Assert.Equal(perSpin, used);
        Assert.Equal(left, state.spinsCounter);
    }

    [Fact]
    public void Each_state_answers_its_own_choice_however_it_was_made_and_whatever_other_states_hold()
    {
        var machine = TestMachines.Make(MachineTableType.TABLE_3X5, settings =>
            settings.data.dynamicOddsSettings.Add(new MachineSettings { machineTag = "boost" }));
        var elsewhere = new RemoteOddsState();
        using var scope = RemoteOddsControl.Use(state);
        var seen = new List<string>();
        // Reading the active odds does not use up a spin, so the count moves only where reduceSpin
        // is called.
        void Spin() => seen.Add(RemoteOddsControl.getActiveOdds(machine));

        state.Reset();
        Spin();
        elsewhere.setParamsForUpcomingSpins("boost", 1);
        Spin();
        state.activeOdds = "boost";
        Spin();
        elsewhere.reduceSpin();
        Spin();
        state.activeOdds = RemoteOddsState.DEFAULT_ODDS;
        Spin();
        // This builds a string equal to the literal but a different object, so the name has to be
        // matched by its text and not by reference.
        state.setParamsForUpcomingSpins(new string("boost".AsSpan()), 1);
        Spin();
        state.reduceSpin();
        Spin();

        Assert.Equal(["default", "default", "boost", "boost", "default", "boost", "default"], seen);
    }

    /// <summary>
    /// Only a count that runs down to zero ends a choice. One that starts at zero stays "boost"
    /// through all five reductions.
    /// </summary>
    [Fact]
    public void The_count_of_an_open_ended_choice_never_goes_below_zero()
    {
        state.setParamsForUpcomingSpins("boost", 0);
        for (var i = 0; i < 5; i++)
        {
            state.reduceSpin();
        }

        Assert.Equal(("boost", 0), (state.activeOdds, state.spinsCounter));
    }

    /// <summary>
    /// Rounding is upwards and not to the nearest: 19.01 becomes "20". NaN has no whole number and
    /// is sent as "0".
    /// </summary>
    [Theory]
    [InlineData(4.99, "5")]
    [InlineData(19.01, "20")]
    [InlineData(20.0, "20")]
    [InlineData(0.0, "0")]
    [InlineData(double.NaN, "0")]
    public void The_price_is_sent_rounded_up_to_a_whole_number(double price, string sent) =>
        Assert.Equal(sent, RemoteOddsControl.PriceText(price));

    [Fact]
    public void A_new_reply_replaces_what_was_left()
    {
        using var scope = RemoteOddsControl.Use(state);
        RemoteOddsControl.setParamsForUpcomingSpins("first", 10);
        // The new count stands alone: 1, not the earlier 10 plus 1.
        RemoteOddsReply.onRemoteOddsReply("""{"oddsSet":"second","spinsCount":1}""", log.Log);

        Assert.Equal(("second", 1), (state.activeOdds, state.spinsCounter));
    }

    [Fact]
    public void A_scope_keeps_its_state_apart_and_reset_restores_the_initial_values()
    {
        using var scope = RemoteOddsControl.Use(state);
        RemoteOddsControl.setParamsForUpcomingSpins("outer", 5);
        // The inner scope starts from its own fresh state, and disposing it puts the outer state
        // back in force with its 5 spins untouched.
        using (RemoteOddsControl.Use(new RemoteOddsState()))
        {
            Assert.Equal("default", RemoteOddsControl.activeOdds);
            RemoteOddsControl.setParamsForUpcomingSpins("inner", 2);
        }

        Assert.Equal(("outer", 5), (RemoteOddsControl.activeOdds, RemoteOddsControl.spinsCounter));
        RemoteOddsControl.Reset();
        Assert.Equal(("default", 0), (state.activeOdds, state.spinsCounter));
    }

    [Fact]
    public async Task Scopes_of_flows_running_side_by_side_stay_apart()
    {
        var first = Task.Run(() => ChooseAndRead("first", 1));
        var second = Task.Run(() => ChooseAndRead("second", 2));

        Assert.Equal([("first", 1), ("second", 2)], await Task.WhenAll(first, second));
    }

    private static async Task<(string, int)> ChooseAndRead(string oddsSet, int spins)
    {
        using var scope = RemoteOddsControl.Use(new RemoteOddsState());
        RemoteOddsControl.setParamsForUpcomingSpins(oddsSet, spins);
        // The rest of the method may resume on another thread, so the scope has to follow the
        // asynchronous flow; a state bound to the thread could be lost here.
        await Task.Yield();
        return (RemoteOddsControl.activeOdds, RemoteOddsControl.spinsCounter);
    }
}
