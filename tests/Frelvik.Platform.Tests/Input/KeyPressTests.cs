using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;

namespace Frelvik.Platform.Tests.Input;

/// <summary>
/// A key the source saw go down between two frames counts as pressed in the next frame, also when
/// it is up again by then (a tap shorter than a frame, as a window's key queue reports it).
/// </summary>
public sealed class KeyPressTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    public static TheoryData<string, bool[], bool[], string[]> Polls() => new()
    {
        // per poll: the press seen in the queue, the key held now; the edges the game reads
        { "tapped between two frames", [true, false, false], [false, false, false], ["pressed", "released", "-"] },
        { "pressed and held", [true, false, false], [true, true, false], ["pressed", "-", "released"] },
        { "held with no queue (a source that knows only the state)", [false, false, false], [true, true, false], ["pressed", "-", "released"] },
        { "tapped in two frames running", [true, true, false], [false, false, false], ["pressed", "pressed", "released"] },
    };

    [Theory]
    [MemberData(nameof(Polls))]
    public void The_back_key_reads_pressed_once_per_press_and_released_after(string because, bool[] queued, bool[] held, string[] expected)
    {
        var source = new KeySource(Key.Escape, queued, held);
        host.Engine.InputSource = source;
        var edges = new List<string>();
        for (var frame = 0; frame < queued.Length; frame++)
        {
            host.RunFrames(1);
            var input = host.Engine.Input;
            edges.Add(input.WasBackPressed ? "pressed" : input.WasKeyReleased(Key.Escape) ? "released" : "-");
        }

        Assert.True(expected.SequenceEqual(edges), $"{because}: {string.Join(", ", edges)}");
        Assert.False(host.Engine.Input.IsKeyHeld(Key.Escape));
    }

    /// <summary>Each poll hands in whether the key was seen going down since the last poll and whether it is held now.</summary>
    private sealed class KeySource(Key key, bool[] queued, bool[] held) : IInputSource
    {
        private int poll;

        public void Poll(InputSnapshot into)
        {
            into.KeysDown.Clear();
            if (poll < queued.Length)
            {
                if (queued[poll])
                {
                    into.KeysPressed.Add(key);
                }

                if (held[poll])
                {
                    into.KeysDown.Add(key);
                }
            }

            poll++;
        }
    }
}
