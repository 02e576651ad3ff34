/*
 * Tells watched renderers which cameras draw them and whether any does. WatchVisibility fills a
 * list that lasts across frames; RaiseVisibility drops its dead entries, groups the frame's draw
 * commands by source object and tests each group against the cameras through Sees. Callbacks go
 * through Raise, which logs a listener's exception so that the remaining renderers are still told.
 */
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Core;

public sealed partial class Engine
{
    private readonly List<Renderable> visibilityWatched = [];
    private readonly Dictionary<SceneObject, List<DrawCommand>> watchedCommands = [];

    internal void WatchVisibility(Renderable renderable)
    {
        if (!visibilityWatched.Contains(renderable))
        {
            visibilityWatched.Add(renderable);
        }
    }

    // After the frame's commands are gathered: each watched renderer is told which cameras draw it
    // (its object's commands on a layer the camera shows, inside the camera's viewport; a command of
    // unknown extent counts as inside) and whether it became visible or invisible. Handlers may change
    // cameras and renderers; the lists walked are copies.
    private void RaiseVisibility()
    {
        if (visibilityWatched.Count == 0)
        {
            return;
        }

        visibilityWatched.RemoveAll(r => !r.IsAlive);
        watchedCommands.Clear();
        foreach (var renderable in visibilityWatched)
        {
            // Renderers on the same object share one list, so a second one must not replace or
            // fail on the first.
            watchedCommands.TryAdd(renderable.Object, []);
        }

        foreach (var command in drawList.Commands)
        {
            if (command.Source is { } source && watchedCommands.TryGetValue(source, out var list))
            {
                list.Add(command);
            }
        }

        var byDepth = cameras.OrderBy(c => c.Depth).ToArray();
        foreach (var renderable in visibilityWatched.ToArray())
        {
            var seen = false;
            // A disabled renderer, or one whose object issued no commands, skips the cameras but
            // is still reported below as not visible.
            if (renderable.IsActiveAndEnabled && watchedCommands.TryGetValue(renderable.Object, out var commands) && commands.Count > 0)
            {
                foreach (var camera in byDepth)
                {
                    if (Sees(camera, commands))
                    {
                        seen = true;
                        Raise(renderable, () => renderable.RaiseWillRender(camera));
                    }
                }
            }

            Raise(renderable, () => renderable.SetVisible(seen));
        }

        // Emptied so the map does not keep objects and commands referenced until the next pass.
        watchedCommands.Clear();
    }

    private void Raise(Renderable renderable, Action raise)
    {
        try
        {
            raise();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"A visibility listener of '{renderable.Name}' failed");
        }
    }

    private bool Sees(Camera camera, List<DrawCommand> commands)
    {
        var projection = camera.Projection;
        // The screen size stands in unless a target texture is set and both its sides are above
        // zero.
        var (width, height) = camera.TargetTexture is not null && camera.TargetSize is { Width: > 0, Height: > 0 } size
            ? (size.Width, size.Height)
            : (Screen.Width, Screen.Height);
        var view = CommandBounds.Viewport(projection, width, height);
        foreach (var command in commands)
        {
            // One bit per layer: a command on layer 3 tests the mask against 8.
            if ((camera.CullingMask & (1 << command.Layer)) == 0)
            {
                continue;
            }

            // The first command not proved to be outside the viewport settles the answer.
            if (!CommandBounds.TryPixels(command, projection.WorldToPixels, view, out var pixels) || !pixels.IsEmpty)
            {
                return true;
            }
        }

        return false;
    }
}
