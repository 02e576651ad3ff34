/*
 * Checks the order and the clips of the commands that the headless renderer records for a frame.
 * The tests build scene objects, run one frame and compare host.Renderer.LastFrame with an
 * expectation: a sort by depth, sorting order and place of creation in one, a written list of
 * names and clips in the other.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Tests.Rendering;

public sealed class DrawOrderTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    // Sizes around the sort's merge widths, with few depths and orders so that most commands tie
    // on both and only the hierarchy order tells them apart.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(33)]
    [InlineData(500)]
    public void A_frame_draws_far_to_near_then_by_sorting_order_then_in_hierarchy_order(int count)
    {
        // Seeding with the count gives the same scene on each run, so a failure can be repeated.
        var random = new Random(count);
        var made = new List<(string Name, float Depth, int Order, int Sequence)>();
        for (var i = 0; i < count; i++)
        {
            // The upper bounds are exclusive, so depths are 0 to 2 and orders -1 to 1: nine pairs,
            // or about 55 sprites to a pair at 500.
            var depth = random.Next(3);
            var order = random.Next(-1, 2);
            var obj = new SceneObject("Sprite" + i) { SortingOrder = order };
            obj.LocalPosition = new Vector3(i, 0f, depth);
            obj.Add(new SpriteView { Sprite = "builtin/white" });
            made.Add((obj.Name, depth, order, i));
        }

        host.RunFrames(1);

        var expected = made.OrderByDescending(m => m.Depth).ThenBy(m => m.Order).ThenBy(m => m.Sequence).Select(m => m.Name);
        Assert.Equal(expected, host.Renderer.LastFrame.Select(r => r.ObjectName));
    }

    [Fact]
    public void Each_command_keeps_the_clip_of_the_object_that_drew_it_however_many_it_draws()
    {
        var window = new SceneObject("Window") { LocalClip = new ClipRect(new Vector2(-10f, -10f), new Vector2(10f, 10f)) };
        var inside = new SceneObject("Inside");
        inside.SetParent(window, false);
        inside.Add(new SpriteView { Sprite = "builtin/white" });
        // A second component gives the object a second command, which has to carry the same clip.
        inside.Add(new ShapeView());
        var outside = new SceneObject("Outside");
        outside.Add(new SpriteView { Sprite = "builtin/white" });
        // Inner is made last but is Window's child, so it draws before Outside. Its clip of 0 to
        // 50 is cut by Window's -10 to 10, leaving 0 to 10.
        var inner = new SceneObject("Inner") { LocalClip = new ClipRect(new Vector2(0f, 0f), new Vector2(50f, 50f)) };
        inner.SetParent(window, false);
        inner.Add(new SpriteView { Sprite = "builtin/white" });

        host.RunFrames(1);

        var clips = host.Renderer.LastFrame.Select(r => (r.ObjectName, r.Command.WorldClip)).ToList();
        // Outside follows the clipped objects, and its null shows that their clip does not carry
        // over.
        Assert.Equal(
            [
                ("Inside", (ClipRect?)new ClipRect(new Vector2(-10f, -10f), new Vector2(10f, 10f))),
                ("Inside", new ClipRect(new Vector2(-10f, -10f), new Vector2(10f, 10f))),
                ("Inner", new ClipRect(new Vector2(0f, 0f), new Vector2(10f, 10f))),
                ("Outside", null),
            ],
            clips);
    }
}
