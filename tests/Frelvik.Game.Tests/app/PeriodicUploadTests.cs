/*
 * Runs the game to the lobby against a loopback server and checks, in two rounds, that a player
 * state upload arrives after 30 more seconds of game time with nothing else prompting it.
 */
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Players.Persistence;

namespace Frelvik.Game.Tests.App;

/// <summary>The running game uploads the player's state every 30 seconds, so the server's copy trails a kill by at most that.</summary>
[Collection(GameStatics.Name)]
public sealed class PeriodicUploadTests
{
    [Fact]
    public void The_state_goes_up_every_30_seconds_without_a_pause()
    {
        using var server = new LoopbackServer(request => request.Target switch
        {
            "/" + ServerIdentity.HANDSHAKE_PATH => ServerReply.Text(200, "OK", "{\"success\":true,\"token\":\"tok-periodic-1-xxxxxxxxxxxxxxxxxxxxxxxxxxxx\"}"),
            "/" + PlayerPreferencesSyncer.SYNC_PATH => ServerReply.Text(200, "OK", "{\"data\":[]}"),
            _ => ServerReply.Text(200, "OK", "{\"isvalid\":true}"),
        });
        using var rig = new AppRig(server.Url(""));
        rig.RunUntil(() => rig.Root.getStageName() == "lobby", "the lobby opening");
        // Matching the path alone would not do: the form's action field tells an upload from other
        // requests to the sync path.
        int Uploads() => server.Received.Count(r => r.Target == "/" + PlayerPreferencesSyncer.SYNC_PATH
            && r.FormFields().Contains(new("action", PlayerPreferencesSyncer.SEND_DATA_STRING)));
        // Set after the lobby has opened: from here a frame is one second, so 30 frames make up
        // the interval.
        rig.Host.FrameSeconds = 1;

        for (var round = 0; round < 2; round++)
        {
            var uploads = Uploads();
            rig.Host.RunFrames(30);
            // The upload travels over real HTTP and may reach the server after the 30 frames are
            // done, so the rig keeps running until it is counted.
            rig.RunUntil(() => Uploads() > uploads, "an upload within 30 seconds");
        }
    }
}
