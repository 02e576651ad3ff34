using Frelvik.Platform.Core;
using Frelvik.Platform.Facebook;
using Frelvik.Platform.Storage;

namespace Frelvik.Platform.Tests.Facebook;

/// <summary>
/// The Facebook stand-in with a fixed account: log-ins as scripted, answered on the loop thread's
/// queue, the log-in kept in the settings store until log-out, a damaged stored log-in dropped,
/// game requests answering with their recipients, invitations with nobody and shares with nothing,
/// and the access token in no call record or text.
/// </summary>
public sealed class StandInFacebookTests
{
    private static readonly FacebookLocalAccount Account = new("100000000000042", "secret-token-42", "Anna Berg", "http://127.0.0.1/content/standin_portrait_01.png");

    /// <summary>
    /// The handler throws what it is given, so an exception the queue reports is not quietly lost.
    /// </summary>
    private readonly MainThreadQueue queue = new(error => throw error);

    // the script → the log-in's result and whether the account is held after it
    [Theory]
    [InlineData(FacebookScript.Approve, "done", true)]
    [InlineData(FacebookScript.Cancel, "cancelled", false)]
    [InlineData(FacebookScript.Fail, "failed", false)]
    public void A_log_in_ends_as_scripted_on_a_later_turn_of_the_queue(FacebookScript script, string expected, bool loggedIn)
    {
        var sdk = StandInFacebook.WithAccount(queue, Account, script);
        FacebookResult? result = null;

        sdk.LogInWithReadPermissions(["email", "user_friends"], r => result = r);
        // Still null here: the answer has to come from RunPending and not from inside the log-in
        // call.
        Assert.Null(result);
        queue.RunPending();

        Assert.Equal(expected, result!.Cancelled ? "cancelled" : result.HasError ? "failed" : "done");
        Assert.Equal(loggedIn, sdk.IsLoggedIn);
        Assert.Equal(loggedIn ? Account.UserId : null, sdk.CurrentAccessToken?.UserId);
        Assert.DoesNotContain(Account.AccessToken, result.RawResult, StringComparison.Ordinal);
    }

    [Fact]
    public void The_log_in_outlives_a_restart_until_log_out_and_a_damaged_stored_one_logs_out()
    {
        var store = new MemorySettingsStore();
        var first = StandInFacebook.WithAccount(queue, Account, store: store);
        first.LogInWithReadPermissions(["email"], _ => { });
        queue.RunPending();

        var second = StandInFacebook.WithAccount(queue, Account, store: store);
        Assert.Equal((true, Account.AccessToken), (second.IsLoggedIn, second.CurrentAccessToken!.TokenString));
        Assert.Contains("email", second.CurrentAccessToken.Permissions);

        second.LogOut();
        Assert.False(StandInFacebook.WithAccount(queue, Account, store: store).IsLoggedIn);

        // Text that does not parse counts as no log-in, and its key is removed too, so a later
        // start does not meet it again.
        store.SetString(StandInFacebook.SessionKey, "{not json");
        Assert.False(StandInFacebook.WithAccount(queue, Account, store: store).IsLoggedIn);
        Assert.False(store.HasKey(StandInFacebook.SessionKey));
    }

    [Fact]
    public void Graph_queries_answer_the_name_and_the_picture_while_logged_in_only()
    {
        var sdk = StandInFacebook.WithAccount(queue, Account);
        var results = new List<FacebookResult>();
        // Asked before the log-in, this query fails although the queue runs only afterwards: the
        // state at the time of the call decides.
        sdk.GraphGet("/me?fields=name", results.Add);
        sdk.LogInNow();
        sdk.GraphGet("/me?fields=name", results.Add);
        sdk.GraphGet("/me/picture?type=normal&height=256&width=256&redirect=0", results.Add);
        sdk.GraphGet("/me/friends", results.Add);
        queue.RunPending();

        // The last error belongs to the friends query, which fails even while logged in.
        Assert.Equal([true, false, false, true], results.Select(r => r.HasError));
        Assert.Contains("\"name\":\"Anna Berg\"", results[1].RawResult, StringComparison.Ordinal);
        Assert.Contains(Account.PictureUrl, results[2].RawResult, StringComparison.Ordinal);
    }

    [Fact]
    public void Requests_answer_with_their_recipients_invitations_with_nobody_and_shares_with_nothing()
    {
        var sdk = StandInFacebook.WithAccount(queue, Account, loggedIn: true);
        var results = new List<FacebookResult>();

        sdk.GameRequest("Coins for you", "send", "coins", ["fb-1", "fb-2"], "{}", string.Empty, results.Add);
        // Without a callback, four calls give three results. The request is still recorded, hence
        // the 1 in the recipient counts 2, 1, 0; the share adds no entry there.
        sdk.GameRequest("Coins for you", "send", "coins", ["fb-3"], "{}", string.Empty, null);
        sdk.AppRequest("Come play with me", null, ["app_non_users"], string.Empty, string.Empty, results.Add);
        sdk.ShareLink("http://127.0.0.1/facebook/og.php?type=fv_luckycall&win=5", results.Add);
        queue.RunPending();

        Assert.Equal(3, results.Count);
        Assert.Equal(["fb-1", "fb-2"], results[0].Recipients);
        Assert.Contains("\"to\":[\"fb-1\",\"fb-2\"]", results[0].RawResult, StringComparison.Ordinal);
        Assert.Equal((false, 0), (results[1].HasError, results[1].Recipients.Count));
        Assert.True(results[2].Cancelled);
        Assert.Equal([2, 1, 0], sdk.Requests.Select(r => r.Recipients.Count));
        Assert.DoesNotContain(sdk.Calls, c => c.Contains(Account.AccessToken, StringComparison.Ordinal));
        // Joining the account to the string calls its ToString, so both texts are searched for the
        // token.
        Assert.DoesNotContain(Account.AccessToken, sdk.CurrentAccessToken!.ToString() + Account, StringComparison.Ordinal);
    }
}
