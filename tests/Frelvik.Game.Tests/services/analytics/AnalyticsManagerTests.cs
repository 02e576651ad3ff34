/*
 * Sends events through the analytics manager to the rig's loopback server and compares the posted
 * form fields, as "name=value" texts in the order they were sent. A test sets shared state or
 * raises an error, then calls WaitForEvents, which runs frames until enough requests have arrived.
 * Where nothing should be reported, a plain "MARK" event gives the test something to wait for.
 * Reports that cannot reach the server are checked through the manager's own Reported list and the
 * game log.
 */
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Services;

namespace Frelvik.Game.Tests.Services.Analytics;

/// <summary>What reaches "reportevent.php": field order and merging, the shared-key limit, standard keys, and the error reports with their loop guard.</summary>
[Collection(GameStatics.Name)]
public sealed class AnalyticsManagerTests : IDisposable
{
    private readonly AnalyticsRig rig = new();

    // Each case: the event's parameters, the shared ones, the persistent ones (as "key=value"), then the fields expected after "event_tag".
    public static TheoryData<string[], string[], string[], string[]> MergeCases => new()
    {
        { [], ["spin_id=s1"], ["session_id=g1", "device_language=en"], ["spin_id=s1", "session_id=g1", "device_language=en"] },
        { ["spin_id=mine", "race_id=r9"], ["spin_id=s1", "odds_id=o1"], ["race_id=N/A", "session_id=g1"], ["spin_id=mine", "race_id=r9", "odds_id=o1", "session_id=g1"] },
        { ["x=1"], ["race_id=shared"], ["race_id=kept", "session_id=g1"], ["x=1", "race_id=shared", "race_id=kept", "session_id=g1"] },
        { ["a=1", "gone=", "b=2"], [], [], ["a=1", "b=2"] },
    };

    /// <summary>
    /// Own fields beat shared and persistent ones: in the second case spin_id stays "mine" and the
    /// persistent race_id "N/A" is left out. A persistent key is held back only by an own field,
    /// not by a shared one, so the third case posts race_id twice, shared value first. A null
    /// value, written "gone=", is not posted at all.
    /// </summary>
    [Theory]
    [MemberData(nameof(MergeCases))]
    public void The_event_tag_comes_first_then_the_events_own_fields_then_shared_and_persistent_ones_it_lacks(
        string[] own, string[] shared, string[] persistent, string[] expected)
    {
        foreach (var (key, value) in Pairs(shared))
        {
            rig.Analytics.setSharedParameter(key, value!);
        }

        foreach (var (key, value) in Pairs(persistent))
        {
            rig.Analytics.setPersistentSharedParameter(key, value!);
        }

        rig.Analytics.reportEvent("App finished Loading", own.Length == 0 ? null : Pairs(own));

        Assert.Equal(["event_tag=App finished Loading", .. expected], Assert.Single(rig.WaitForEvents(1)));
    }

    /// <summary>
    /// Six shared keys fill the table, so k7 is refused, but k2 can still be changed because it
    /// takes no new place. The persistent session_id does not count towards the six.
    /// </summary>
    [Fact]
    public void A_seventh_shared_key_is_refused_with_a_warning_an_existing_key_keeps_its_place_and_a_stage_change_keeps_only_persistent_ones()
    {
        for (var i = 1; i <= 6; i++)
        {
            rig.Analytics.setSharedParameter("k" + i, "v" + i);
        }

        rig.Analytics.setSharedParameter("k7", "v7");
        rig.Analytics.setSharedParameter("k2", "new");
        rig.Analytics.setPersistentSharedParameter("session_id", "g1");
        rig.Analytics.reportEvent("BEFORE", null);
        // Waiting here makes sure BEFORE has arrived before AFTER is sent. Requests travel over
        // parallel connections, so without the wait events[0] and events[1] could be swapped.
        rig.WaitForEvents(1);
        rig.Analytics.ClearSharedParameters();
        rig.Analytics.reportEvent("AFTER", null);

        var events = rig.WaitForEvents(2);
        Assert.Equal(["event_tag=BEFORE", "k1=v1", "k2=new", "k3=v3", "k4=v4", "k5=v5", "k6=v6", "session_id=g1"], events[0]);
        Assert.Equal(["event_tag=AFTER", "session_id=g1"], events[1]);
        Assert.Single(rig.Game.Log.getRecentLogs(), e => e.message.Contains("Tried to insert a Shared Parameter passed max shared parameters using key:k7", StringComparison.Ordinal));
    }

    /// <summary>
    /// The caller's level 999 is replaced by the player's level 5 and appears once, not twice.
    /// Fields without a standard counterpart are kept and follow the standard ones, which is why
    /// "extra" is last.
    /// </summary>
    [Fact]
    public void With_standard_parameters_the_standard_values_win_over_the_callers()
    {
        rig.Analytics.reportEventWithStandardParameters("SETTINGS_OPENED", [new("level", "999"), new("extra", "x")]);

        var fields = Assert.Single(rig.WaitForEvents(1));
        Assert.Equal("event_tag=SETTINGS_OPENED", fields[0]);
        Assert.Equal(["level=5"], fields.Where(f => f.StartsWith("level=", StringComparison.Ordinal)));
        Assert.Equal("extra=x", fields[^1]);
        Assert.Contains("balance=12345", fields);
    }

    /// <summary>
    /// "N/A" stands for no race, and the spin then leaves the field out instead of sending the
    /// marker. That matters for merging: an own race_id of "N/A" would hold back the persistent
    /// "race-7" expected in the second case.
    /// </summary>
    [Theory]
    [InlineData("N/A", null, null)]
    [InlineData("N/A", "race-7", "race-7")]
    [InlineData("race-3", null, "race-3")]
    public void A_spin_sends_its_race_id_only_when_it_has_one_and_a_persistent_one_still_goes(string raceId, string? persistent, string? expected)
    {
        if (persistent != null)
        {
            rig.Analytics.setPersistentSharedParameter("race_id", persistent);
        }

        rig.Analytics.ReportSpin(false, 100, 20, 2000, "o1", "normal", 0, 0f, "default", raceId, 2000);

        var fields = Assert.Single(rig.WaitForEvents(1));
        Assert.Equal(expected == null ? [] : ["race_id=" + expected], fields.Where(f => f.StartsWith("race_id=", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The handler is called directly with each log type, so this checks the filter alone; the path
    /// from the engine's log is covered by the next test.
    /// </summary>
    [Theory]
    [InlineData(LogType.Log, false)]
    [InlineData(LogType.Warning, false)]
    [InlineData(LogType.Error, false)]
    [InlineData(LogType.Exception, true)]
    [InlineData(LogType.Assert, true)]
    public void Only_exception_and_assert_logs_become_error_events(LogType type, bool reported)
    {
        rig.Analytics.RegisterErrorHooks(rig.Game.Log, unhandledExceptions: false);

        rig.Analytics.LogCallbackHandler("it broke", "at Somewhere()", type);
        rig.Analytics.reportEvent("MARK", null);

        var events = rig.WaitForEvents(reported ? 2 : 1);
        Assert.Equal(reported ? [AnalyticsManager.ERROR_EVENT, "MARK"] : ["MARK"], Tags(events));
        if (reported)
        {
            Assert.Contains("Message=it broke", Error(events));
            Assert.Contains("StackTrace=at Somewhere()", Error(events));
        }
    }

    /// <summary>
    /// Of three logged problems one is reported: the plain error is filtered out by its type, and
    /// the second exception comes after the hooks are removed. The expected message joins the log
    /// text, the exception's type name and its message.
    /// </summary>
    [Fact]
    public void An_exception_the_engine_logs_becomes_one_error_event_through_the_log_manager_until_the_hooks_go()
    {
        rig.Analytics.RegisterErrorHooks(rig.Game.Log, unhandledExceptions: false);

        rig.Game.Host.Engine.Log.Exception(new InvalidOperationException("boom"), "a hook failed");
        rig.Game.Host.Engine.Log.Error("a plain error");
        rig.WaitForEvents(1);
        rig.Analytics.UnregisterErrorHooks();
        rig.Game.Host.Engine.Log.Exception(new InvalidOperationException("later"));
        rig.Analytics.reportEvent("MARK", null);

        var events = rig.WaitForEvents(2);
        Assert.Equal([AnalyticsManager.ERROR_EVENT, "MARK"], Tags(events));
        Assert.Contains("Message=a hook failed: InvalidOperationException: boom", Error(events));
    }

    /// <summary>
    /// The comparison is on the exact type, so a derived exception such as
    /// InvalidOperationException is not reported here. The handler is called by hand with a
    /// terminating event, which lets the test process live on.
    /// </summary>
    [Theory]
    [InlineData(typeof(Exception), true)]
    [InlineData(typeof(InvalidOperationException), false)]
    public void An_unhandled_exception_is_reported_only_when_it_is_exactly_the_base_type(Type type, bool reported)
    {
        var exception = (Exception)Activator.CreateInstance(type, "fatal")!;

        rig.Analytics.HandleUnhandledException(this, new UnhandledExceptionEventArgs(exception, true));
        rig.Analytics.reportEvent("MARK", null);

        var events = rig.WaitForEvents(reported ? 2 : 1);
        Assert.Equal(reported ? [AnalyticsManager.ERROR_EVENT, "MARK"] : ["MARK"], Tags(events));
        if (reported)
        {
            Assert.Equal(["isTerminating=True", "Message=fatal"], Error(events).Where(f => f.StartsWith("isTerminating=", StringComparison.Ordinal) || f.StartsWith("Message=", StringComparison.Ordinal)));
        }
    }

    /// <summary>
    /// Reported lists attempts, not deliveries, so both events show up although neither could be
    /// posted. The list ending there is the loop guard at work: the failed error report is logged,
    /// giving the second error entry, but does not start a third report.
    /// </summary>
    [Fact]
    public async Task A_failing_report_is_reported_once_and_a_failing_error_report_is_only_logged()
    {
        // Off the loop thread the request cannot be made: the event fails, and so does its error report.
        await Task.Run(() => rig.Analytics.reportEvent("OFF_THREAD", null));

        Assert.Equal(["OFF_THREAD", AnalyticsManager.ERROR_EVENT], rig.Analytics.Reported.Select(r => r.EventTag).Where(t => t != "App Started Loading"));
        Assert.Equal(2, rig.Game.Log.getRecentLogs().Count(e => e.type == LogType.Error && e.message.Contains("reportEvent crash AnalyticsManager", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The post to the server goes out before the mapping for the outside service runs. The mapping
    /// then misses "level", so the server still gets the spin, an error event follows, and no
    /// log_event reaches the outside service.
    /// </summary>
    [Fact]
    public void A_forwarded_event_missing_a_field_its_mapping_reads_is_posted_then_reported_as_one_error_event()
    {
        rig.Analytics.reportEvent(Reporter.SPIN_EVENT_TAG, [new("win_amount", "5")]);

        var events = rig.WaitForEvents(2);
        Assert.Equal([AnalyticsManager.ERROR_EVENT, Reporter.SPIN_EVENT_TAG], Tags(events));
        Assert.Contains(Error(events), f => f.StartsWith("Message=", StringComparison.Ordinal) && f.Contains("level", StringComparison.Ordinal));
        Assert.DoesNotContain(rig.Calls.Recent, c => c.Call == "log_event");
    }

    public void Dispose() => rig.Dispose();

    // Requests arrive in any order over parallel connections: the tags are compared sorted, the error report found by its tag.
    private static List<string> Tags(List<string[]> events) => [.. events.Select(e => e[0]["event_tag=".Length..]).Order(StringComparer.Ordinal)];

    /// <summary>
    /// Besides finding the error report, this fails the test when there is none or more than one.
    /// </summary>
    private static string[] Error(List<string[]> events) => Assert.Single(events, e => e[0] == "event_tag=" + AnalyticsManager.ERROR_EVENT);

    /// <summary>
    /// Splits at the first '=' only, so "a=b=c" gives the value "b=c". An empty value becomes null,
    /// which is how a case writes a missing field; a text without any '=' would fail on the second
    /// part.
    /// </summary>
    private static KeyValuePair<string, string?>[] Pairs(string[] texts) =>
        [.. texts.Select(t => t.Split('=', 2)).Select(p => new KeyValuePair<string, string?>(p[0], p[1].Length == 0 ? null : p[1]))];
}
