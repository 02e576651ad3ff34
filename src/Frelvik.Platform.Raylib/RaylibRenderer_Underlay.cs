using Frelvik.Platform.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Frelvik.Platform.Raylib;

public sealed partial class RaylibRenderer
{
    // The part of the screen the first commands must cover (their bounds added up, in screens)
    // before an underlay is made: below it, drawing them costs less than copying a whole screen.
    private const double UnderlayWorth = 1.0;

    // Drawn frames in a row without one drawn whole because too much changed after which the
    // underlay's texture is freed: it pays where frames are drawn whole often (a machine's win
    // display); where they are drawn in small parts (the idle lobby) it is not worth its memory.
    private const int UnderlayIdleFrames = 300;

    private RenderTexture2D? underlay;
    private int underlayHolds;
    private int lastPrefix;
    private int steadyPrefix;
    private int underlayIdle;

    /// <summary>Frames drawn from the underlay (whole or in part) since the window opened.</summary>
    public long FramesFromUnderlay { get; private set; }

    /// <summary>
    /// Follows how many of the frame's first commands stayed as they were (<see cref="FrameSnapshot.SamePrefix"/>),
    /// over this frame and the last, and drops the underlay when a command it holds changed, went or moved.
    /// </summary>
    private void TrackPrefix()
    {
        var prefix = shown.SamePrefix;
        steadyPrefix = Math.Min(prefix, lastPrefix);
        lastPrefix = prefix;
        if (prefix < underlayHolds)
        {
            underlayHolds = 0;
        }
    }

    /// <summary>
    /// Before a frame is drawn whole: in a frame drawn whole because too much changed to draw it in
    /// part, makes the underlay anew when the first commands that stayed over the last two frames
    /// cover enough of the screen; in any, draws onto it the ones that have stayed since it was made.
    /// </summary>
    private void PrepareUnderlay(RenderFrame frame)
    {
        var camera = FirstScreenCamera(frame);
        var upTo = Math.Min(steadyPrefix, frame.Commands.Count);
        if (camera < 0 || frame.Perspectives.Count > 0)
        {
            underlayHolds = 0;
        }
        else if (underlayHolds > 0 && upTo > underlayHolds)
        {
            DrawOntoUnderlay(frame, frame.Cameras[camera], underlayHolds, upTo);
            underlayHolds = upTo;
        }
        else if (underlayHolds == 0 && tooMuchChanged && upTo > 0 && Covers(frame, frame.Cameras[camera], upTo))
        {
            DrawOntoUnderlay(frame, frame.Cameras[camera], 0, upTo);
            underlayHolds = upTo;
        }

        CountUnderlayUse();
    }

    /// <summary>Counts a drawn frame that uses the underlay; frees it after <see cref="UnderlayIdleFrames"/> drawn frames in a row without one drawn whole because too much changed.</summary>
    private void CountUnderlayUse()
    {
        if (underlayHolds > 0)
        {
            FramesFromUnderlay++;
        }

        underlayIdle = tooMuchChanged ? 0 : underlayIdle + 1;
        if (underlay is not null && underlayIdle >= UnderlayIdleFrames)
        {
            UnloadUnderlay();
        }
    }

    /// <summary>Whether the camera's commands before place <paramref name="upTo"/> cover at least <see cref="UnderlayWorth"/> screens.</summary>
    private bool Covers(RenderFrame frame, CameraView camera, int upTo)
    {
        var wanted = UnderlayWorth * frame.Screen.Width * frame.Screen.Height;
        var covered = 0L;
        for (var i = 0; i < upTo && covered < wanted; i++)
        {
            if (camera.Draws(frame.Commands[i]) && damage.TryGetBounds(i, out var box))
            {
                covered += box.Area;
            }
        }

        return covered >= wanted;
    }

    /// <summary>Draws the camera's commands from <paramref name="from"/> up to <paramref name="to"/> onto the underlay; from the start, over the background and the camera's clear colour.</summary>
    private void DrawOntoUnderlay(RenderFrame frame, CameraView camera, int from, int to)
    {
        var width = frame.Screen.Width;
        var height = frame.Screen.Height;
        if (underlay is { } old && (old.Texture.Width != width || old.Texture.Height != height))
        {
            UnloadUnderlay();
        }

        var target = underlay ??= ColourTarget.Load(width, height);
        RL.BeginTextureMode(target);
        if (from == 0)
        {
            RL.ClearBackground(Background.WithAlpha(1f).ToRaylib());
        }

        DrawCamera(frame, camera, width, height, null, from, to, clear: from == 0);
        RL.EndTextureMode();
    }

    /// <summary>Copies the underlay's pixels in <paramref name="box"/> (pixels from the top left) into the frame texture being drawn.</summary>
    private void CopyUnderlay(RenderTexture2D screen, PixelBounds box, int height)
    {
        // A blit without scissor between two textures of one format is a plain copy for the GL.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.BindFramebuffer(GlConstants.ReadFramebuffer, underlay!.Value.Id);
        Rlgl.BindFramebuffer(GlConstants.DrawFramebuffer, screen.Id);
        var bottom = height - box.Bottom;
        var top = height - box.Top;
        BlitFramebuffer(box.Left, bottom, box.Right, top, box.Left, bottom, box.Right, top, GlConstants.ColorBufferBit);
        Rlgl.EnableFramebuffer(screen.Id);
    }

    private static int FirstScreenCamera(RenderFrame frame)
    {
        for (var i = 0; i < frame.Cameras.Count; i++)
        {
            if (frame.Cameras[i].TargetTexture is null)
            {
                return i;
            }
        }

        return -1;
    }

    private void UnloadUnderlay()
    {
        underlayHolds = 0;
        underlayIdle = 0;
        if (underlay is { } target)
        {
            RL.UnloadRenderTexture(target);
            underlay = null;
        }
    }
}
