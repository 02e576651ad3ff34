/*
 * Posts form fields to the analytics endpoint without a token, then reads the stored rows straight
 * from the database. The service, call and user id have columns of their own, and all other fields
 * are kept together as one JSON object. Each test starts its own server, so the table is empty at
 * first and exact row lists can be compared.
 */
namespace Frelvik.Server.Tests;

/// <summary>The outside analytics stand-ins' calls are stored as sent, with no token, and refused when malformed; the table stays bounded.</summary>
public sealed class StandInAnalyticsTests
{
    [Fact]
    public async Task A_call_is_stored_with_its_service_user_id_and_arguments_without_a_token()
    {
        await using var server = await TestServer.StartAsync();

        var (_, firebase) = await server.PostAsync("standin/analytics.php", null,
            ("service", "firebase"), ("call", "user_property"), ("user_id", "dev-1"), ("name", "level"), ("value", "7"));
        // Sends no user_id. The expected row still has an empty place for it, so it must be stored
        // as empty text: in SQLite, joining with NULL would make the whole row NULL.
        var (_, adjust) = await server.PostAsync("standin/analytics.php", null,
            ("service", "adjust"), ("call", "track_event"), ("event_token", "h4tqyc"), ("revenue", "4.99"), ("currency", "USD"));

        Assert.True(firebase["success"]!.GetValue<bool>());
        Assert.True(adjust["success"]!.GetValue<bool>());
        Assert.Equal(
            ["firebase|user_property|dev-1|{\"name\":\"level\",\"value\":\"7\"}", "adjust|track_event||{\"event_token\":\"h4tqyc\",\"revenue\":\"4.99\",\"currency\":\"USD\"}"],
            server.Query("SELECT service || '|' || call || '|' || user_id || '|' || arguments_json FROM standin_analytics_calls ORDER BY call_id;"));
    }

    /// <summary>
    /// The long call name has 44 characters. A refusal shows as success false with an error code in
    /// the body.
    /// </summary>
    [Theory]
    [InlineData("", "track_event", "unknown_service")]
    [InlineData("ads", "track_event", "unknown_service")]
    [InlineData("adjust", "", "bad_call")]
    [InlineData("adjust", "a_call_name_far_longer_than_forty_characters", "bad_call")]
    public async Task A_call_of_an_unknown_service_or_without_a_sound_name_is_refused_and_not_stored(string service, string call, string error)
    {
        await using var server = await TestServer.StartAsync();

        var (_, reply) = await server.PostAsync("standin/analytics.php", null, ("service", service), ("call", call));

        Assert.False(reply["success"]!.GetValue<bool>());
        Assert.Equal(error, reply["error"]!.GetValue<string>());
        Assert.Empty(server.Query("SELECT call_id FROM standin_analytics_calls;"));
    }

    [Fact]
    public async Task Past_the_cap_the_oldest_calls_go_and_an_oversized_call_is_refused()
    {
        // With a cap of 2, storing t3 pushes out t1.
        await using var server = await TestServer.StartAsync(limits: new ServerLimits(MaxStoredEvents: 2));

        foreach (var token in new[] { "t1", "t2", "t3" })
        {
            await server.PostAsync("standin/analytics.php", null, ("service", "adjust"), ("call", "track_event"), ("event_token", token));
        }

        // The oversized call comes when the table is full, so t2 and t3 still being there shows
        // that a refused call removes nothing.
        var (_, big) = await server.PostAsync("standin/analytics.php", null, ("service", "adjust"), ("call", "track_event"), ("blob", new string('x', 20_000)));

        Assert.Equal("call_too_large", big["error"]!.GetValue<string>());
        Assert.Equal(["{\"event_token\":\"t2\"}", "{\"event_token\":\"t3\"}"], server.Query("SELECT arguments_json FROM standin_analytics_calls ORDER BY call_id;"));
    }
}
