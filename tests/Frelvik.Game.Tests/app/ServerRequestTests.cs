/*
 * Sends requests through the real transport to the rig's loopback server and checks the form
 * fields that arrive, which callback a reply goes to, and how long the request object lives. Any
 * HTTP reply, whatever its status, goes to the completion callback with an error text taken from
 * that status. The object outlives its callback by one frame, and destroying it earlier silences
 * both callbacks. Only that last case swaps in a scripted transport, because it has to decide when
 * the reply comes.
 */
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Net;

namespace Frelvik.Game.Tests.App;

/// <summary>Requests over real HTTP to a loopback server: fields on the wire, reply routing, the object's end.</summary>
[Collection(GameStatics.Name)]
public sealed class ServerRequestTests : IDisposable
{
    private readonly GameRig rig = new();

    /// <summary>
    /// Both arrays are flat lists of key, value, key, value. A pair is dropped when either half is
    /// null, while repeated keys are kept and order is preserved.
    /// </summary>
    public static TheoryData<string[], string[]> FieldCases => new()
    {
        { ["b", "2", "a", "1"], ["b", "2", "a", "1"] },
        { ["x", null!, "y", "3"], ["y", "3"] },
        { [null!, "v", "z", "é & ="], ["z", "é & ="] },
        { ["same", "1", "same", "2"], ["same", "1", "same", "2"] },
    };

    [Theory]
    [MemberData(nameof(FieldCases))]
    public void Fields_reach_the_server_in_call_order_and_null_ones_are_dropped_with_one_warning(string[] added, string[] expected)
    {
        var request = ServerRequest.createRequest();
        for (var i = 0; i < added.Length; i += 2)
        {
            request.addField(added[i], added[i + 1]);
        }

        ServerResponse? response = null;
        request.sendRequest("fields.php", r => response = r);
        rig.RunUntil(() => response != null);

        var received = Assert.Single(rig.ReceivedAt("fields.php"));
        Assert.Equal(Pairs(expected), received.FormFields());
        // This counts strings, not pairs. With x and null dropped it is 4 - 2 = 2, and half of
        // that is the one warning expected.
        var dropped = added.Length - expected.Length;
        Assert.Equal(dropped / 2, rig.Log.getRecentLogs().Count(e => e.message.Contains("ServerRequest field key or value is null key:")));
    }

    [Fact]
    public void Int_fields_are_decimal_text_with_their_sign()
    {
        var request = ServerRequest.createRequest();
        request.addField("zero", 0);
        request.addField("minus", -1234);
        ServerResponse? response = null;
        request.sendRequest("ints.php", r => response = r);
        rig.RunUntil(() => response != null);

        Assert.Equal(Pairs(["zero", "0", "minus", "-1234"]), Assert.Single(rig.ReceivedAt("ints.php")).FormFields());
    }

    /// <summary>
    /// The error is null for 200, the reason phrase for 500, and "HTTP 404" when the reason phrase
    /// is empty. The body is passed on unchanged in each case.
    /// </summary>
    [Theory]
    [InlineData(200, "OK", "{\"isvalid\":true}", null)]
    [InlineData(500, "Internal Server Error", "{\"success\":false}", "Internal Server Error")]
    [InlineData(404, "", "gone", "HTTP 404")]
    public void Every_reply_goes_to_the_completion_with_the_error_of_its_status(int status, string reason, string body, string? error)
    {
        rig.Respond = _ => ServerReply.Text(status, reason, body);
        ServerResponse? completed = null;
        var failed = false;
        ServerRequest.createRequest().sendRequest("login.php", r => completed = r, _ => failed = true);
        rig.RunUntil(() => completed != null);

        Assert.False(failed);
        Assert.Equal(body, completed!.text);
        Assert.Equal(error, completed.error);
    }

    [Fact]
    public void The_request_object_is_destroyed_one_frame_after_its_callback()
    {
        var request = ServerRequest.createRequest();
        // -1 means the callback has not run; frame counts are not negative, so any value from 0 up
        // ends the wait.
        long callbackFrame = -1;
        request.sendRequest("login.php", _ => callbackFrame = rig.Host.Engine.Time.FrameCount);
        rig.RunUntil(() => callbackFrame >= 0);

        // The object must still be alive when the wait ends, so a callback can use it; a single
        // further frame removes it.
        Assert.True(request.IsAlive);
        rig.Host.RunFrames(1);
        Assert.False(request.IsAlive);
        Assert.Null(rig.Host.Engine.Find("ServerRequest"));
    }

    [Fact]
    public void Destroying_the_request_before_the_reply_clears_both_callbacks()
    {
        var scripted = new ScriptedHttpTransport(rig.Host.Engine.MainThread);
        // The stored token avoids a handshake, so the scripted transport has only the slow.php
        // request to deal with.
        rig.Store.SetString(ServerIdentity.TOKEN_KEY, "stored-token");
        using var services = GameServices.Scope().Install(ServerConnection.Slot, new ServerConnection(scripted, new ServerIdentity(rig.Store, scripted)));
        var calls = 0;
        var request = ServerRequest.createRequest();
        request.sendRequest("slow.php", _ => calls++, _ => calls++);
        // Frames run first so that the request is under way when its object is destroyed; the
        // reply is completed only after that.
        rig.Host.RunFrames(2);

        request.Object.Destroy();
        rig.Host.RunFrames(1);
        scripted.CompleteNext(NetResult.Finished(200, "OK", "{}"));
        rig.Host.RunFrames(5);

        Assert.False(request.IsAlive);
        // Both callbacks raise the same counter, so zero shows that neither ran in the five frames
        // after the late reply.
        Assert.Equal(0, calls);
        Assert.Equal(0, scripted.PendingCount);
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Builds a list and not a dictionary, because the comparison must keep order and duplicate
    /// keys: ["same","1","same","2"] gives two pairs.
    /// </summary>
    private static List<KeyValuePair<string, string>> Pairs(string[] flat) =>
        Enumerable.Range(0, flat.Length / 2).Select(i => KeyValuePair.Create(flat[2 * i], flat[(2 * i) + 1])).ToList();
}
