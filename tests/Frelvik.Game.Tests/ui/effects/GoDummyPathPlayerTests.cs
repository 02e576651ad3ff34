/*
 * Sends an object along the nodes laid out on it and checks where it is after whole numbers of
 * frames. The Traveller helper builds the object with its nodes and player, and each test then
 * runs the headless host and reads position, tween or chain. The constructor collects warnings and
 * errors from the engine log, so a test can tell a quiet run from a refused path.
 */
using System.Numerics;
using Frelvik.Game.UI.Effects;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Tests.UI.Effects;

/// <summary>An object travelling the path laid out on it: once or round and round, at its own depth.</summary>
public sealed class GoDummyPathPlayerTests : IDisposable
{
    /// <summary>
    /// With frames of 0.25 s a pass of 1.5 s takes exactly 6 frames, so 3 frames are half a pass.
    /// </summary>
    private readonly HeadlessHost host = new(frameSeconds: 0.25);
    private readonly List<string> errors = [];

    public GoDummyPathPlayerTests() => host.Engine.Log.LineLogged += e =>
    {
        if (e.Level >= LogLevel.Warning)
        {
            errors.Add(e.Text);
        }
    };

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(true, 50f)]
    [InlineData(false, 100f)]
    public void A_straight_path_is_travelled_at_the_objects_depth_round_and_round_or_once(bool loopable, float xAfterOneAndAHalfPasses)
    {
        // The last node lies at depth 40 while the object stands at 5, so following the nodes'
        // depth would show as 20 halfway.
        var (obj, player) = Traveller(loopable, straight: true, new Vector3(0, 0, 0), new Vector3(100, 0, 40));
        host.RunFrames(3); // half a pass
        Assert.Equal(new Vector3(50, 0, 5), obj.Position);
        // Nine frames are one and a half passes: a looping traveller is halfway again at 50, a
        // single one has stayed at the end at 100.
        host.RunFrames(6);
        Assert.Equal(xAfterOneAndAHalfPasses, obj.Position.X, 3);
        Assert.Equal(5f, obj.Position.Z);
        // The chain exists for loops; a single pass leaves it null.
        Assert.Equal(loopable, player.tweenChain is not null);
        Assert.Empty(errors);
    }

    [Fact]
    public void A_curved_path_passes_through_its_middle_node()
    {
        var (obj, _) = Traveller(loopable: false, straight: false, new Vector3(0, 0, 0), new Vector3(50, 80, 0), new Vector3(100, 0, 0));
        // The two halves of the path mirror each other, so half the time ends on the middle node,
        // at the object's depth of 5 instead of the node's 0.
        host.RunFrames(3);
        Assert.True(Vector3.Distance(new Vector3(50, 80, 5), obj.Position) < 0.01f);
        host.RunFrames(1);
        Assert.True(obj.Position.Y > 0f && obj.Position.Y < 80f);
    }

    [Fact]
    public void Destroying_a_looping_traveller_ends_its_chain()
    {
        var (obj, player) = Traveller(loopable: true, straight: true, Vector3.Zero, new Vector3(100, 0, 0));
        host.RunFrames(2);
        // The chain is fetched before the object goes, because its state is checked afterwards.
        // The frame after Destroy gives the engine time to carry out the removal.
        var chain = player.tweenChain!;
        obj.Destroy();
        host.RunFrames(1);
        Assert.Equal(MotionState.Destroyed, chain.State);
    }

    [Fact]
    public void Without_a_path_of_two_nodes_the_object_stays_and_it_is_logged()
    {
        // Two broken setups in one run: a path with a single node, and a player with no nodes
        // component. Each logs one line, hence two, and the first object must not jump to its lone
        // node at (30, 30).
        var (obj, player) = Traveller(loopable: true, straight: false, new Vector3(30, 30, 0));
        var bare = new SceneObject("bare") { Position = new Vector3(7, 7, 0) };
        bare.Add(new GoDummyPathPlayer());
        host.RunFrames(3);
        Assert.Equal((new Vector3(0, 0, 5), new Vector3(7, 7, 0)), (obj.Position, bare.Position));
        Assert.Null(player.pathTween);
        Assert.Equal(2, errors.Count);
    }

    private static (SceneObject Obj, GoDummyPathPlayer Player) Traveller(bool loopable, bool straight, params Vector3[] nodes)
    {
        // Depth 5 is unlike the depth of the nodes in these tests, so a path that moved the object
        // in z would be noticed.
        var obj = new SceneObject("bird") { Position = new Vector3(0, 0, 5) };
        obj.Add(new TweenPathNodes { Nodes = [.. nodes] });
        var player = obj.Add(new GoDummyPathPlayer { durationPerLoop = 1.5f, isLoopable = loopable, useStrightLines = straight });
        return (obj, player);
    }
}
