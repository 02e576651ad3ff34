/*
 * Tests two small helpers. KVCoroutineRunner runs an action once after a wait and then removes its
 * own object, which is checked by stepping a headless host with a fixed frame time. hasFieldOfType
 * must tell a missing field from one of another JSON kind.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Json;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.App;

/// <summary>The delayed-action runner and the typed field test of replies.</summary>
public sealed class SmallServicesTests
{
    [Fact]
    public void The_runner_acts_once_after_its_wait_and_then_removes_its_object()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25);
        var runs = 0;
        var runner = KVCoroutineRunner.runActionAfterWait(1f, () => runs++);

        // Three frames of 0.25 s make 0.75 s, still short of the 1 s wait, so the action must not
        // have run.
        host.RunFrames(3);
        Assert.Equal(0, runs);
        host.RunUntil(() => runs == 1, maxFrames: 4);
        host.RunFrames(1);

        Assert.False(runner.IsAlive);
        // Eight more frames are 2 s, twice the wait, so a repeated action would show here.
        host.RunFrames(8);
        Assert.Equal(1, runs);
    }

    /// <summary>
    /// The text "true" is a String and not a Bool. A field holding null counts as Null, but a
    /// missing field does not: with only g present, f has no type.
    /// </summary>
    [Theory]
    [InlineData("{\"f\":\"true\"}", JSONType.String, true)]
    [InlineData("{\"f\":\"true\"}", JSONType.Bool, false)]
    [InlineData("{\"f\":false}", JSONType.Bool, true)]
    [InlineData("{\"f\":1.5}", JSONType.Number, true)]
    [InlineData("{\"f\":null}", JSONType.Null, true)]
    [InlineData("{\"f\":[]}", JSONType.Array, true)]
    [InlineData("{\"f\":{}}", JSONType.Object, true)]
    [InlineData("{\"g\":null}", JSONType.Null, false)]
    public void A_field_has_a_type_only_when_present_with_that_JSON_kind(string json, JSONType type, bool expected) =>
        Assert.Equal(expected, JsonNode.Parse(json)!.AsObject().hasFieldOfType("f", type));
}
