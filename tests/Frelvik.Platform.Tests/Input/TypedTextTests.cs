/*
 * Checks that scripted text shows in TypedText for a single frame, and that Backspace and Enter
 * add their control characters to it.
 */
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;

namespace Frelvik.Platform.Tests.Input;

public sealed class TypedTextTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Typed_text_lasts_one_frame_and_each_call_is_a_frame_of_its_own()
    {
        // The accented letter and the emoji, which takes two UTF-16 units, have to come through
        // whole.
        host.Input.Type("Héllo 😀");
        host.Input.Type("again");
        var seen = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            host.RunFrames(1);
            seen.Add(host.Engine.Input.TypedText);
        }

        Assert.Equal(["Héllo 😀", "again", string.Empty], seen);
    }

    [Theory]
    [InlineData(Key.Backspace, "ab\b")]
    [InlineData(Key.Enter, "ab\n")]
    [InlineData(Key.A, "ab")] // letters come from the layout's characters, not from the key
    public void Backspace_and_enter_type_their_control_character_after_the_frames_text(Key key, string expected)
    {
        // Text and key are queued separately but land in the same frame, which makes their order
        // visible: "ab" first, then the key's '\b' or '\n'.
        host.Input.Type("ab");
        host.Input.PressKey(key);
        host.RunFrames(1);

        Assert.Equal(expected, host.Engine.Input.TypedText);
        Assert.True(host.Engine.Input.WasKeyPressed(key));

        host.RunFrames(1);
        Assert.Equal(string.Empty, host.Engine.Input.TypedText);
    }
}
