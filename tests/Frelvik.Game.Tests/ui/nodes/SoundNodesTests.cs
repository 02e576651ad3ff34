/*
 * Runs the sound nodes in a flow graph on a SoundNodeRig and checks what reaches the recorded
 * audio calls. A test sets a node's inputs by default value or by link, sends a tagged flow into
 * "In", then compares the probe journal and the calls left after some frames. The journal shows
 * when the graph went on; the calls show what the sound manager did later. LoadSound has no flow
 * ports, so reading its output is what makes it work.
 */
using Frelvik.Game.UI.Nodes;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Graphs;

namespace Frelvik.Game.Tests.UI.Nodes;

/// <summary>The sound nodes: their ports, what each plays through the sound manager, the last play's source and clips loaded per read.</summary>
[Collection(GameStatics.Name)]
public sealed class SoundNodesTests
{
    /// <summary>
    /// A row lists ports as "direction name type", separated by bars, in registration order. Flow
    /// ports have no value type, so "out Out" and "in In" end after the name.
    /// </summary>
    [Theory]
    [InlineData(typeof(PlaySound), "in Audio SoundClip|out Out|in In|out Audio Source SoundSource")]
    [InlineData(typeof(PlaySoundWithPitch), "in Audio SoundClip|in Pitch Single|out Out|in In|out Audio Source SoundSource")]
    [InlineData(typeof(StopSound), "in Audio Source SoundSource|out Out|in In")]
    [InlineData(typeof(StopSpinSound), "out Out|in In")]
    [InlineData(typeof(CrossInBackgroundSound), "in Audio SoundClip|out Out|in In")]
    [InlineData(typeof(CrossInSpinSound), "out Out|in In")]
    [InlineData(typeof(LoadSound), "in Name String|in Request Tag String|out Sound SoundClip")]
    [InlineData(typeof(ScreenClose), "in Screen Screen|out Out|out On Close|in In")]
    public void Ports_are_registered_with_their_names_and_types_in_order(Type kind, string ports)
    {
        var graph = new FlowGraph();
        var node = graph.AddNode((FlowNode)Activator.CreateInstance(kind)!);

        var registered = node.Ports.Select(p => $"{(p.IsInput ? "in" : "out")} {p.Name}{(p.ValueType is { } type ? " " + type.Name : string.Empty)}");
        Assert.Equal(ports.Split('|'), registered);
    }

    /// <summary>
    /// Seconds become frames at ten to the second. StopSpinSound therefore has made no call after
    /// 15 frames and has paused the loop after 22, so the pause comes some time after the flow has
    /// gone on.
    /// </summary>
    [Theory]
    [InlineData("PlaySound", 0.1f, "Start coin pitch=1")]
    [InlineData("PlaySoundWithPitch", 0.1f, "Start coin pitch=1.5")]
    [InlineData("PlaySoundUnsetPitch", 0.1f, "Start coin pitch=1")]
    [InlineData("StopSound", 0.1f, "")]
    [InlineData("StopSpinSound", 1.5f, "")]
    [InlineData("StopSpinSound", 2.2f, "Pause reel_spin_loop pitch=1 loop")]
    [InlineData("CrossInBackgroundSound", 0.1f, "Start lobby_theme pitch=1 loop|Pause reel_spin_loop pitch=1 loop")]
    [InlineData("CrossInSpinSound", 0.1f, "Pause reel_spin_loop pitch=1 loop|Stop reel_spin_loop pitch=1 loop|Start reel_spin_loop pitch=1 loop")]
    public void Each_node_plays_through_the_sound_manager_and_goes_on_at_once(string kind, float seconds, string calls)
    {
        using var rig = new SoundNodeRig();
        var clips = AudioService.Of(rig.Toolkit.Engine).Clips;
        rig.Toolkit.Sounds.changeBackgroundMusic(clips.Get("reel_spin_loop"));
        rig.Toolkit.Sounds.playSpinSound();
        rig.Toolkit.Host.RunFrames(12);
        // The setup leaves background music and a spin sound for the node to act on; clearing the
        // record here keeps the setup's own calls out of the comparison.
        rig.Toolkit.Audio.Clear();
        var node = Make(rig, kind, clips);
        rig.Probe(node, "Out");

        rig.Enter(node, "t");
        // No frame has run since the flow entered, so "Out" must have fired inside that call.
        Assert.Equal(["Out:t"], rig.Journal);
        rig.Toolkit.Host.RunFrames((int)Math.Round(seconds * 10));

        var made = rig.Toolkit.Audio.Calls
            .Where(c => c.Kind is not (AudioCallKind.Volume or AudioCallKind.Loop))
            .Select(c => $"{c.Kind} {c.Clip} pitch={c.Pitch:0.##}{(c.Loop ? " loop" : string.Empty)}");
        // Without RemoveEmptyEntries an empty expectation would split into one empty string and
        // never match an empty call list.
        Assert.Equal(calls.Split('|', StringSplitOptions.RemoveEmptyEntries), made);
    }

    [Fact]
    public void Audio_source_gives_the_last_play_and_stop_sound_stops_only_that_one()
    {
        using var rig = new SoundNodeRig();
        var play = rig.Add(new PlaySound());
        play.SetInputDefault("Audio", AudioService.Of(rig.Toolkit.Engine).Clips.Get("reel_spin_loop"));
        var stop = rig.Add(new StopSound());
        Assert.NotNull(rig.Graph.Connect(play, "Audio Source", stop, "Audio Source"));
        rig.Probe(stop, "Out");

        rig.Enter(play, "first");
        // Taken before the second play, because the node keeps just its latest source in this
        // property.
        var first = play.sound!;
        rig.Enter(play, "second");
        var second = play.sound!;
        Assert.NotSame(first, second);
        Assert.Same(second, play.GetValueOutput("Audio Source")!.ReadObject());

        rig.Enter(stop, "stop");
        rig.Toolkit.Host.RunFrames(1);
        Assert.Equal(["Out:stop"], rig.Journal);
        Assert.False(second.IsAlive);
        Assert.True(first.IsAlive && first.IsPlaying);
        // The first source still sits on the sound manager's own object, so stopping the second
        // must not take that object away.
        Assert.Same(rig.Toolkit.Sounds.Object, first.Object);
        Assert.Single(rig.Toolkit.Audio.Of(AudioCallKind.Stop));
    }

    /// <summary>
    /// An empty or null tag looks up the bare name, while "MachineA" with "bell" looks up
    /// "MachineA/bell". A name that is not found gives null and a log line.
    /// </summary>
    [Theory]
    [InlineData("coin", "", "coin")]
    [InlineData("coin", null, "coin")]
    [InlineData("bell", "MachineA", "MachineA/bell")]
    [InlineData("missing", "MachineA", null)]
    public void Load_sound_asks_the_resource_manager_on_every_read(string name, string? requestTag, string? found)
    {
        using var rig = new SoundNodeRig();
        var clips = AudioService.Of(rig.Toolkit.Engine).Clips;
        clips.Register(new SoundClip("MachineA/bell", new short[441]));
        var load = rig.Add(new LoadSound());
        load.SetInputDefault("Name", name);
        load.SetInputDefault("Request Tag", requestTag);
        var sound = load.GetValueOutput("Sound")!;

        var first = sound.ReadObject() as SoundClip;
        Assert.Equal(found, first?.Name);
        if (found is null)
        {
            Assert.Contains(rig.Toolkit.Lines, l => l.Message.EndsWith("could not find audio clip: missing", StringComparison.Ordinal));
            return;
        }

        // A clip replaced between two reads is the one the second read gives.
        var replacement = new SoundClip(found, new short[882]);
        // Registering under the same name replaces the entry, so a node that kept its first result
        // would return the old instance and fail the reference check.
        clips.Register(replacement);
        Assert.Same(replacement, sound.ReadObject());
    }

    [Fact]
    public void A_loaded_sound_feeds_a_play()
    {
        using var rig = new SoundNodeRig();
        var load = rig.Add(new LoadSound());
        load.SetInputDefault("Name", "coin");
        var play = rig.Add(new PlaySoundWithPitch());
        play.SetInputDefault("Pitch", 0.8f);
        Assert.NotNull(rig.Graph.Connect(load, "Sound", play, "Audio"));

        rig.Enter(play, "t");

        // The clip arrives over the link when the play node reads "Audio"; the pitch comes from
        // the port's default.
        var start = Assert.Single(rig.Toolkit.Audio.Of(AudioCallKind.Start));
        Assert.Equal(("coin", 0.8f), (start.Clip, start.Pitch));
    }

    /// <summary>
    /// Builds the node for a row and sets its inputs. "PlaySoundUnsetPitch" is a PlaySoundWithPitch
    /// whose pitch is left alone, which the rows expect to play at 1. A kind without an arm of its
    /// own becomes CrossInSpinSound, so a new kind needs one.
    /// </summary>
    private static FlowNode Make(SoundNodeRig rig, string kind, SoundLibrary clips)
    {
        var coin = clips.Get("coin");
        FlowNode node = kind switch
        {
            "PlaySound" => rig.Add(new PlaySound()),
            "PlaySoundWithPitch" or "PlaySoundUnsetPitch" => rig.Add(new PlaySoundWithPitch()),
            "CrossInBackgroundSound" => rig.Add(new CrossInBackgroundSound()),
            "StopSound" => rig.Add(new StopSound()),
            "StopSpinSound" => rig.Add(new StopSpinSound()),
            _ => rig.Add(new CrossInSpinSound()),
        };
        // The last arm gives the switch its type, since the collection expressions in the other
        // arms have none of their own.
        var defaults = kind switch
        {
            "PlaySound" or "PlaySoundUnsetPitch" => [("Audio", coin)],
            "PlaySoundWithPitch" => [("Audio", coin), ("Pitch", (object?)1.5f)],
            "CrossInBackgroundSound" => [("Audio", new SoundClip("lobby_theme", new short[441]))],
            _ => Array.Empty<(string, object?)>(),
        };
        foreach (var (port, value) in defaults)
        {
            // A default the node refuses, such as one for a misspelt port, fails here and not
            // later as a puzzling call list.
            Assert.True(node.SetInputDefault(port, value));
        }

        return node;
    }
}
