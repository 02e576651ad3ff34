/*
 * Runs the Facebook wrapper against the SDK double built by FacebookRig and checks what the SDK,
 * the player's stored link, the game server and the listeners get from it. Nothing is answered
 * until frames run, so a test makes its calls, steps the rig with RunFor or answers a server
 * request with Answer, and then reads the recorded calls, requests, log lines and counters.
 * SetFacebookData binds the rig's player to the wrapper, and a test that reads the player's link
 * does this before it logs in. The rig stores the connected flag as false by default, which keeps
 * the connected-before request out of the tests that don't ask for it.
 */
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Social;
using Frelvik.Platform.Facebook;

namespace Frelvik.Game.Tests.SocialPlayers;

/// <summary>
/// The Facebook wrapper over the stand-in SDK: the permissions it asks for, the login state as its
/// listeners hear it, the stored link, the server's details and connected-before answers, the game
/// requests in batches, and the access token kept out of every log line and report.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FacebookManagerTests
{
    // social build, the caller's permissions → what the SDK is asked for
    [Theory]
    [InlineData(false, null, "email")]
    [InlineData(true, null, "email,user_friends")]
    [InlineData(true, "email,user_friends", "email,user_friends")]
    [InlineData(false, "user_friends,email,user_friends", "email,user_friends")]
    public void A_read_log_in_asks_for_the_always_required_permissions_then_each_new_one_once(bool hasSocial, string? asked, string expected)
    {
        using var rig = new FacebookRig(hasSocial: hasSocial);

        // A null list stands for a caller with no wishes of its own. In the last row the build
        // requires only email, so the caller's user_friends follows it once and its second mention
        // is dropped.
        rig.Facebook.login((FacebookData?)null, asked?.Split(','), null, null, false);

        // No frame has run yet, so the SDK call must be made inside login itself.
        Assert.Equal("login_read(" + expected + ")", rig.Sdk.Calls[^1]);
    }

    [Fact]
    public void A_log_in_raises_OnLogIn_once_whoever_sees_it_first_and_a_log_out_keeps_the_stored_link()
    {
        using var rig = new FacebookRig();
        rig.Facebook.SetFacebookData(rig.Player);
        // Starting from a different id shows that the log-in overwrites a link already stored.
        rig.Player.setFacebookID("an-older-id");
        // Starts as true so that the False check below also fails when the success callback
        // doesn't run at all.
        var connectedInCallback = true;

        rig.Facebook.login((FacebookData?)null, () => connectedInCallback = rig.Player.didConnectToFB(), null, true);
        // One second is 60 frames. The log-in's own answer and the watch started by the rig both
        // run in that time, yet the listener count must stop at 1.
        rig.RunFor(1.0);

        Assert.Equal((1, 0), (rig.LogIns, rig.LogOuts));
        Assert.Equal(FacebookRig.UserId, rig.Player.getFacebookID());
        // The success callback still sees a player who never connected, so a caller can pay the first-connect reward.
        Assert.False(connectedInCallback);
        Assert.True(rig.Player.didConnectToFB());
        Assert.True(rig.Player.isConnectedToFB());

        rig.Facebook.logout();
        rig.RunFor(1.0);

        Assert.Equal((1, 1), (rig.LogIns, rig.LogOuts));
        // These read the preferences store, not the player, so they show what a later load would
        // find. After the log-out only isConnectedToFB turns false; the id and the flag stay.
        Assert.True(PlayerPreferencesWriter.TryGetString(FacebookData.FBID_KEY, out var storedId) && storedId == FacebookRig.UserId);
        Assert.True(PlayerPreferencesWriter.TryGetInt(FacebookData.DID_CONNECT_KEY, out var storedFlag) && storedFlag == 1);
        Assert.False(rig.Player.isConnectedToFB());
    }

    [Fact]
    public void The_watch_tells_of_a_log_in_and_out_made_outside_the_wrapper_within_its_beat()
    {
        using var rig = new FacebookRig();

        rig.Sdk.LogInNow();
        // One and a half beats hold at least one check by the watch, wherever in its beat the
        // log-in fell.
        rig.RunFor(FacebookManager.LOGIN_WATCH_SECONDS * 1.5);
        // The change has been announced already, so raising the event by hand must not reach the
        // listeners a second time. The disconnect below is held to the same rule.
        rig.Facebook.RaiseFBConnectedEvent();
        Assert.Equal((1, 0), (rig.LogIns, rig.LogOuts));

        // Ends the session in the SDK without calling the wrapper's logout, so only the watch can
        // notice it.
        rig.Sdk.ExpireSession();
        rig.RunFor(FacebookManager.LOGIN_WATCH_SECONDS * 1.5);
        rig.Facebook.RaiseFBDisconnectedEvent();
        Assert.Equal((1, 1), (rig.LogIns, rig.LogOuts));
    }

    // how the log-in ends, whether the caller gave a failure callback → callbacks run, error logged
    [Theory]
    [InlineData(FacebookScript.Cancel, true, "failure", "facebook login result cancel:")]
    [InlineData(FacebookScript.Fail, true, "failure", "facebook login result error:")]
    [InlineData(FacebookScript.Fail, false, "", "facebook login result error:")]
    public void A_cancelled_or_failed_log_in_logs_and_calls_only_the_failure(FacebookScript script, bool withFailure, string expected, string logged)
    {
        using var rig = new FacebookRig(script: script);
        rig.Facebook.SetFacebookData(rig.Player);
        var ends = new List<string>();

        // The third row passes no failure callback. The wrapper must get through that without
        // throwing and still log the error, which leaves the list empty and the joined text "".
        rig.Facebook.login((FacebookData?)null, () => ends.Add("success"), withFailure ? _ => ends.Add("failure") : null, true);
        rig.RunFor(0.5);

        Assert.Equal(expected, string.Join(",", ends));
        Assert.Contains(rig.LogLines, l => l.Contains(logged, StringComparison.Ordinal));
        Assert.Equal((0, false), (rig.LogIns, rig.Player.didConnectToFB()));
        Assert.False(rig.Facebook.isLoggedIn());
    }

    [Fact]
    public void A_second_log_in_before_the_first_answer_takes_over_the_callbacks()
    {
        using var rig = new FacebookRig();
        var ends = new List<string>();

        rig.Facebook.login((FacebookData?)null, () => ends.Add("first"), null, false);
        // Sent before any frame has run, so the first log-in is still unanswered. Its callbacks
        // are replaced, not queued, and the list ends with "second" once.
        rig.Facebook.login((FacebookData?)null, () => ends.Add("second"), null, false);
        rig.RunFor(0.5);

        Assert.Equal(["second"], ends);
    }

    // recipients → the batches the SDK is sent, and how many answers come back
    [Theory]
    [InlineData(60, new[] { 25, 25, 10 }, 1)]
    [InlineData(25, new[] { 25 }, 1)]
    [InlineData(0, new int[0], 0)]
    [InlineData(-1, new[] { 0 }, 1)]
    public void Game_requests_go_in_batches_of_25_and_only_the_last_one_answers(int recipients, int[] batches, int answers)
    {
        using var rig = new FacebookRig();
        rig.Sdk.LogInNow();
        // A count of -1 stands for a null list and 0 for an empty one, and the two differ: null
        // sends a single request without recipients and gets an answer, while empty sends nothing
        // and calls nobody.
        var to = recipients < 0 ? null : Enumerable.Range(1, recipients).Select(i => "fb-" + i).ToList();
        var results = new List<FacebookGameRequestResult>();

        // Both result callbacks add to the same list, so the count covers an answer that arrives
        // through either of them.
        rig.Facebook.sendGameRequests(FacebookActionType.Send, "coins", "Here are some coins", to, ["app_users"], "{}", null, results.Add, results.Add, null);
        rig.RunFor(0.5);

        Assert.Equal(batches, rig.Sdk.Requests.Select(r => r.Recipients.Count));
        Assert.Equal(answers, results.Count);
        if (to is { Count: > 0 })
        {
            // Shows that the batches keep the order of the list: with 60 recipients the last batch
            // holds 10, so 50 are skipped and it must be fb-51 to fb-60.
            Assert.Equal(to.Skip(recipients - batches[^1]), rig.Sdk.Requests[^1].Recipients);
        }
    }

    // the server's connected-before answer (null: the request failed) → the flag this run, whether it is stored, whether listeners hear
    [Theory]
    [InlineData("{\"hasAlreadyConnectedToFacebook\":true}", true, true, true)]
    [InlineData("{\"hasAlreadyConnectedToFacebook\":false}", false, false, true)]
    [InlineData("{}", true, false, false)]
    [InlineData(null, true, false, false)]
    public void Without_a_stored_flag_the_server_says_whether_the_player_connected_before(string? reply, bool connected, bool stored, bool heard)
    {
        // Leaves the flag's key out of the store altogether. A stored false would count as a known
        // answer, and the server would not be asked.
        using var rig = new FacebookRig(storedDidConnect: false);
        var answers = 0;
        rig.Facebook.onDidConnectFacebookRequestAnswer += _ => answers++;

        rig.Facebook.SetFacebookData(rig.Player);
        // Until the server has answered, a player with no stored flag counts as connected. An
        // empty or failed reply leaves it that way.
        Assert.True(rig.Player.didConnectToFB());
        rig.Answer(reply);

        Assert.EndsWith(FacebookManager.CONNECTED_BEFORE_PATH, rig.Transport.Requests[^1].Url, StringComparison.Ordinal);
        // Only a true answer is written to the store. A false one changes the flag for this run
        // and is told to listeners, but leaves no key behind.
        Assert.Equal((connected, stored, heard ? 1 : 0), (rig.Player.didConnectToFB(), PlayerPreferencesWriter.HasKey(FacebookData.DID_CONNECT_KEY), answers));
    }

    // the details reply → whether it is read (the cached details then name it)
    [Theory]
    [InlineData("{\"id\":\"1\",\"first_name\":\"Anna\",\"last_name\":\"Berg\",\"name\":\"Anna Berg\",\"picture\":{\"data\":{\"url\":\"http://p/1.png\"}},\"friends\":{\"data\":[]}}", true)]
    [InlineData("{\"id\":\"1\",\"first_name\":\"Anna\",\"name\":\"Anna Berg\",\"picture\":{\"data\":{\"url\":\"http://p/1.png\"}}}", false)]
    [InlineData("{\"id\":\"1\",\"first_name\":\"Anna\",\"last_name\":\"Berg\",\"name\":\"Anna Berg\",\"picture\":\"http://p/1.png\"}", false)]
    [InlineData("{\"success\":false,\"error\":\"invalid_token\"}", false)]
    public void Only_complete_details_replace_the_cached_ones(string reply, bool read)
    {
        using var rig = new FacebookRig();
        // The details are requested only while logged in; without this there would be no request
        // for Answer to complete.
        rig.Sdk.LogInNow();
        var ends = new List<string>();

        rig.Facebook.getFacebookDetails(rig.Player, _ => ends.Add("complete"), () => ends.Add("failure"));
        // Answer finishes each of these bodies with status 200, so the failing rows are turned
        // down for their content: a missing last name, a picture that is plain text instead of an
        // object, or an error reply.
        rig.Answer(reply);

        var fields = rig.Transport.Requests[^1].Fields;
        Assert.Equal(FacebookRig.AccessToken, fields.Single(f => f.Key == "accessToken").Value);
        // Single also fails when both callbacks run or one of them runs twice.
        Assert.Equal(read ? "complete" : "failure", Assert.Single(ends));
        Assert.Equal(read ? "Anna Berg|http://p/1.png" : null, rig.Facebook.cachedFaceBookDetails is { } d ? d.fullName + "|" + d.profilePicUrl : null);
    }

    [Fact]
    public void Logged_out_the_details_are_not_asked_for_and_no_callback_runs()
    {
        using var rig = new FacebookRig();
        var ends = 0;

        rig.Facebook.getFacebookDetails(rig.Player, _ => ends++, () => ends++);
        // Half a second of frames gives a late request or callback time to show up before the
        // checks for none.
        rig.RunFor(0.5);

        Assert.Empty(rig.Transport.Requests);
        Assert.Equal(0, ends);
        Assert.Contains(rig.LogLines, l => l.Contains("Tried to get FaceBook details without being connected", StringComparison.Ordinal));
    }

    [Fact]
    public void The_access_token_reaches_only_the_requests_that_carry_it_never_a_log_line_or_a_report()
    {
        using var rig = new FacebookRig();
        rig.Facebook.SetFacebookData(rig.Player);

        rig.Facebook.login((FacebookData?)null, null, null, true);
        rig.RunFor(0.5);
        rig.Facebook.reportFBLogin(rig.Player, FacebookLoginSource.Settings);
        rig.Facebook.getFacebookDetails(rig.Player, null, null);
        // This reply lacks most of the details, so the log lines checked below include those of a
        // failed read.
        rig.Answer("{\"id\":\"1\"}");
        rig.Facebook.SendAutoShare("BIG_WIN");
        rig.Facebook.sendAppRequests();
        rig.RunFor(0.5);

        Assert.DoesNotContain(rig.LogLines, l => l.Contains(FacebookRig.AccessToken, StringComparison.Ordinal));
        Assert.DoesNotContain(rig.Analytics.Events, e => e.Parameters.Values.Any(v => v?.Contains(FacebookRig.AccessToken, StringComparison.Ordinal) == true));
        Assert.Equal((FacebookRig.UserId, "settings"), (rig.Analytics.Last("FACEBOOK_LOGIN")["fbid"], rig.Analytics.Last("FACEBOOK_LOGIN")["placement"]));
        Assert.Equal("0", rig.Analytics.Last("FACEBOOK_INVITE")["number_of_invites"]);
        var autopost = rig.Transport.Requests.Single(r => r.Url.EndsWith(FacebookManager.AUTO_POST_PATH, StringComparison.Ordinal)).Fields;
        // Skips the fields that come before the token, then pins the token, the share's name and
        // the user id as three neighbours in this order.
        Assert.Equal([FacebookRig.AccessToken, "BIG_WIN", FacebookRig.UserId], autopost.SkipWhile(f => f.Key != "accessToken").Take(3).Select(f => f.Value));
    }

    [Fact]
    public void Before_a_player_is_bound_the_facebook_id_is_not_connected()
    {
        // The rig makes the player but doesn't bind it, so without SetFacebookData the wrapper has
        // no player to ask and must give the constant instead of throwing.
        using var rig = new FacebookRig();

        Assert.Equal(FacebookData.NOT_CONNECTED, rig.Facebook.getFacebookId());
    }
}
