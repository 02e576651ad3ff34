using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using RL = Raylib_cs.Raylib;

namespace Frelvik.Platform.Raylib;

public sealed partial class RaylibRenderer
{
    /// <summary>
    /// Draws the camera's commands inside its viewport, or only inside <paramref name="region"/>
    /// of it (a frame drawn in part: commands whose kept bounds miss the region are skipped); only
    /// those from place <paramref name="from"/> up to <paramref name="to"/> (excluded) in the
    /// frame's list, and its clear colour first unless <paramref name="clear"/> is off.
    /// </summary>
    private void DrawCamera(RenderFrame frame, CameraView camera, int width, int height, PixelBounds? region, int from = 0, int to = int.MaxValue, bool clear = true)
    {
        var view = CommandBounds.Viewport(camera.Projection, width, height);
        if (region is { } part)
        {
            view = view.Intersect(part);
        }

        if (view.IsEmpty)
        {
            return;
        }

        var full = new PixelRect(view.Left, view.Top, view.Width, view.Height);
        drawingProjection = camera.Projection;
        drawingHeight = height;
        RL.BeginScissorMode(full.X, full.Y, full.Width, full.Height);
        if (clear && camera.ClearColor is { } colour && camera.TargetTexture is null)
        {
            RL.DrawRectangle(full.X, full.Y, full.Width, full.Height, colour.ToRaylib());
        }

        BeginBlend();
        var worldToPixels = camera.Projection.WorldToPixels;
        // Changing the scissor ends the batch, so it changes only when the next command's clip differs
        // (the symbols of one reel window share theirs).
        var scissor = full;
        var commands = frame.Commands;
        var end = Math.Min(to, commands.Count);
        for (var i = from; i < end; i++)
        {
            var command = commands[i];
            if (!camera.Draws(command) || (region is { } within && !damage.Touches(i, within)))
            {
                continue;
            }

            var wanted = full;
            if (command.WorldClip is { } clip && !TryScissor(clip, worldToPixels, view, out wanted))
            {
                // A clipped subtree (a scroll area's viewport) draws only inside its rectangle: none is left.
                continue;
            }

            UseBlend(command.Blend);
            if (wanted != scissor)
            {
                scissor = wanted;
                RL.BeginScissorMode(scissor.X, scissor.Y, scissor.Width, scissor.Height);
            }

            DrawCommand(command, command.World * worldToPixels);
        }

        EndBlend();
        RL.EndScissorMode();
    }

    private static bool TryScissor(ClipRect clip, Matrix4x4 worldToPixels, PixelBounds view, out PixelRect scissor)
    {
        var box = CommandBounds.Scissor(clip, worldToPixels, view);
        scissor = new PixelRect(box.Left, box.Top, box.Width, box.Height);
        return !box.IsEmpty;
    }

    private void DrawCommand(DrawCommand command, Matrix4x4 toPixels)
    {
        switch (command)
        {
            case ShapeCommand shape:
                ShapePainter.Draw(shape, toPixels);
                break;
            case SpriteCommand sprite:
                DrawSprite(sprite, toPixels);
                break;
            case MeshCommand mesh:
                DrawMesh(mesh, toPixels);
                break;
            case TextCommand text:
                TextPainter.Draw(text, fonts, toPixels);
                break;
        }
    }
}
