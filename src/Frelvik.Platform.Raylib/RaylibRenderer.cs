using System.Runtime.InteropServices;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Frelvik.Platform.Raylib;

/// <summary>
/// The window's renderer. Each frame it draws every camera (depth order; cameras with a target
/// texture into that texture, first) into a screen-sized frame texture, then shows that texture in
/// the window, so the last frame can always be saved as an image. Loop thread only, after the
/// window opened. A frame that would draw exactly what the last one drew (<see cref="FrameSnapshot"/>)
/// is not drawn again: the picture on screen stays and only the window's events are read. A frame
/// laid out as the last one in which only some commands changed, came or went
/// (<see cref="FrameDamage"/>) is drawn in part: the region those commands covered and cover now is
/// cleared in the kept frame texture and every screen camera draws again only inside it (the
/// commands that reach it); where the window's GL can, only that region is then shown. The first
/// screen camera's first commands that stay as they were are kept drawn in an underlay, copied in
/// instead of drawn (RaylibRenderer_Underlay). Every <see cref="RefreshFrames"/>th frame the whole
/// frame texture is shown again (so a window uncovered by another gets its picture back), and after
/// <see cref="RedrawFrames"/> frames kept or drawn in part in a row, and the frame after
/// <see cref="RedrawNext"/> (the window host calls it when the window gains or loses focus, or is
/// restored), one is drawn whole from nothing.
/// </summary>
public sealed partial class RaylibRenderer : IRenderer, IDisposable
{
    private const string FrameTarget = "builtin/frame";

    private readonly EngineLog log;
    private readonly TextureCache textures;
    private readonly FontCache fonts;
    private readonly FrameSnapshot shown = new();
    private readonly FrameDamage damage = new();
    private readonly MeshCache meshes = new();
    private RenderTexture2D? lastFrame;
    private long shownTextures = -1;
    private int shownGlyphs = -1;
    private int shownFontPages = -1;
    private Rendering.Color shownBackground;
    private int sinceWhole;
    private int sinceShownWhole;
    private bool showWhole;
    private bool tooMuchChanged;
    private GlxSubBuffer? subBuffer;
    private bool subBufferSought;

    public RaylibRenderer(EngineLog log, string contentRoot)
        : this(log, contentRoot, new FontCache(log))
    {
    }

    internal RaylibRenderer(EngineLog log, string contentRoot, FontCache fonts)
    {
        ArgumentNullException.ThrowIfNull(log);
        this.log = log;
        textures = new TextureCache(log, contentRoot);
        Pictures = new RaylibPictureDecoder(textures);
        StreamedTextures = new RaylibStreamedTextures(textures);
        this.fonts = fonts;
    }

    /// <summary>Decodes pictures into textures drawn by name.</summary>
    public RaylibPictureDecoder Pictures { get; }

    /// <summary>Textures whose pixels the game replaces while they show (video frames).</summary>
    public RaylibStreamedTextures StreamedTextures { get; }

    /// <summary>What shows where no camera clears or draws.</summary>
    public Rendering.Color Background { get; set; } = Rendering.Color.Black;

    /// <summary>Frames in a row that did not show the whole frame texture in the window after which it is shown whole again (default 60, a second at 60 frames a second).</summary>
    public int RefreshFrames { get; set; } = 60;

    /// <summary>Unchanged frames, or frames drawn in part, in a row after which one is drawn whole from nothing all the same (default 300, five seconds at 60 frames a second).</summary>
    public int RedrawFrames { get; set; } = 300;

    /// <summary>Frames drawn in full since the window opened.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>Frames of which only the changed part was drawn since the window opened.</summary>
    public long FramesDrawnInPart { get; private set; }

    /// <summary>Frames left on screen as they were because nothing changed.</summary>
    public long FramesKept { get; private set; }

    /// <summary>Makes the named font faces' atlases now (each is otherwise made the first time a text draws with it); a face the window host rasterised while it opened only gets its texture.</summary>
    public void PreloadFonts(params string[] faces)
    {
        ArgumentNullException.ThrowIfNull(faces);
        foreach (var face in faces)
        {
            fonts.Get(face);
        }
    }

    /// <summary>Draws the next frame in full even when nothing in it changed.</summary>
    public void RedrawNext() => shown.Forget();

    public void Render(RenderFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        var redraw = Plan(frame);
        if (redraw == FrameRedraw.None)
        {
            if (showWhole && lastFrame is { } kept)
            {
                Present(kept, frame.Screen.Width, frame.Screen.Height, null);
                return;
            }

            // EndDrawing reads the window's events; with no drawing they are read here.
            RL.PollInputEvents();
            sinceShownWhole++;
            return;
        }

        var width = frame.Screen.Width;
        var height = frame.Screen.Height;
        frameGlobals = frame.Globals;
        Rlgl.DisableBackfaceCulling();
        ApplyAtlas(frame.Atlas, frame.Commands, frame.ReflectionMap);
        RenderTexture2D screen;
        if (redraw == FrameRedraw.Part)
        {
            // The cameras' render textures and the 3D pictures hold nothing that changed: they stay.
            screen = DrawScreen(frame, FrameTarget, damage.Regions, underlayHolds);
            FramesDrawnInPart++;
            CountUnderlayUse();
            if (CheckPartFrames)
            {
                CheckPart(frame, screen);
            }
        }
        else
        {
            DrawPerspectives(frame);
            for (var i = 0; i < frame.Cameras.Count; i++)
            {
                var camera = frame.Cameras[i];
                if (camera.TargetTexture is null)
                {
                    continue;
                }

                var (targetWidth, targetHeight) = camera.TargetSize is { } fixedSize ? (fixedSize.Width, fixedSize.Height) : (width, height);
                var target = textures.Target(camera.TargetTexture!, targetWidth, targetHeight);
                RL.BeginTextureMode(target);
                RL.ClearBackground((camera.ClearColor ?? Rendering.Color.Clear).ToRaylib());
                DrawCamera(frame, camera, targetWidth, targetHeight, null);
                RL.EndTextureMode();
            }

            PrepareUnderlay(frame);
            screen = DrawScreen(frame, FrameTarget, null, underlayHolds);
            FramesDrawn++;
            if (CheckPartFrames && underlayHolds > 0)
            {
                CheckPart(frame, screen);
            }
        }

        lastFrame = screen;
        Present(screen, width, height, redraw == FrameRedraw.Part && !showWhole ? damage.Regions : null);
    }

    public void Dispose()
    {
        UnloadUnderlay();
        fonts.Dispose();
        textures.Dispose();
        UnloadBlendShader();
        UnloadMaterialShader();
    }

    /// <summary>Records the frame and decides how much of it to draw: none while the picture on screen already shows it and is not yet due for a refresh.</summary>
    private FrameRedraw Plan(RenderFrame frame)
    {
        // New glyphs make the font atlases again: the same texts then draw other pixels. A page of
        // an atlas made while the last frame was drawn holds pixels no frame before it drew with.
        var glyphs = FontLibrary.Shared.GlyphVersion;
        var changed = shown.Update(frame);
        TrackPrefix();
        var outside = shownTextures != textures.Version | shownGlyphs != glyphs | shownFontPages != fonts.PagesMade | shownBackground != Background;
        shownTextures = textures.Version;
        shownGlyphs = glyphs;
        shownFontPages = fonts.PagesMade;
        shownBackground = Background;
        var whole = outside || lastFrame is null || sinceWhole >= RedrawFrames;
        showWhole = whole || sinceShownWhole >= RefreshFrames;
        if (!changed && !whole)
        {
            sinceWhole++;
            FramesKept++;
            return FrameRedraw.None;
        }

        var redraw = damage.Update(frame, shown, whole);
        if (!damage.RenderTexturesKept || frame.Perspectives.Count > 0)
        {
            // What it holds may have drawn render textures that now show other pixels.
            underlayHolds = 0;
        }

        if (redraw == FrameRedraw.None)
        {
            // What changed leaves no pixel on screen (moved about outside every viewport).
            sinceWhole++;
            FramesKept++;
            return redraw;
        }

        sinceWhole = redraw == FrameRedraw.Part ? sinceWhole + 1 : 0;
        tooMuchChanged = redraw == FrameRedraw.Whole && !whole;
        return redraw;
    }

    /// <summary>
    /// Draws the screen cameras into the named screen-sized texture: all of it, or only the
    /// <paramref name="regions"/> of what it holds (each in a pass of its own). With an underlay
    /// holding the first screen camera's first <paramref name="fromUnderlay"/> commands, those
    /// pixels are copied from it instead of cleared and drawn.
    /// </summary>
    private RenderTexture2D DrawScreen(RenderFrame frame, string targetName, IReadOnlyList<PixelBounds>? regions, int fromUnderlay)
    {
        var width = frame.Screen.Width;
        var height = frame.Screen.Height;
        var screen = textures.Target(targetName, width, height);
        var first = fromUnderlay > 0 ? FirstScreenCamera(frame) : -1;
        RL.BeginTextureMode(screen);
        if (regions is null)
        {
            if (first >= 0)
            {
                CopyUnderlay(screen, new PixelBounds(0, 0, width, height), height);
            }
            else
            {
                RL.ClearBackground(Background.WithAlpha(1f).ToRaylib());
            }

            DrawScreenCameras(frame, width, height, null, first, fromUnderlay);
        }
        else
        {
            foreach (var part in regions)
            {
                if (first >= 0)
                {
                    CopyUnderlay(screen, part, height);
                }
                else
                {
                    // Clearing honours the scissor: only the region goes back to the background.
                    RL.BeginScissorMode(part.Left, part.Top, part.Width, part.Height);
                    RL.ClearBackground(Background.WithAlpha(1f).ToRaylib());
                    RL.EndScissorMode();
                }

                DrawScreenCameras(frame, width, height, part, first, fromUnderlay);
            }
        }

        RL.EndTextureMode();
        return screen;
    }

    /// <summary>Draws every screen camera; camera <paramref name="first"/> (one whose clear and first commands the underlay holds) only from command <paramref name="from"/> on.</summary>
    private void DrawScreenCameras(RenderFrame frame, int width, int height, PixelBounds? region, int first, int from)
    {
        for (var i = 0; i < frame.Cameras.Count; i++)
        {
            var camera = frame.Cameras[i];
            if (camera.TargetTexture is not null)
            {
                continue;
            }

            if (i == first)
            {
                DrawCamera(frame, camera, width, height, region, from, int.MaxValue, clear: false);
            }
            else
            {
                DrawCamera(frame, camera, width, height, region);
            }
        }
    }

    /// <summary>
    /// Copies the frame texture into the window's buffer and shows it: all of it, or only
    /// <paramref name="regions"/> of it (a frame drawn in part). A framebuffer blit rather than a
    /// textured quad: the frame is drawn with the window's own orientation and size, so it is a
    /// plain copy, which on a software GL costs about a third less of each idle frame. Where GLX
    /// copies parts of the back buffer (<see cref="GlxSubBuffer"/>) the window's buffers are never
    /// swapped: the back buffer always holds the last frame and only the copied rectangles of the
    /// window change; elsewhere the whole frame is copied and swapped in.
    /// </summary>
    private void Present(RenderTexture2D screen, int width, int height, IReadOnlyList<PixelBounds>? regions)
    {
        var parts = SubBuffer() is null ? null : regions;
        sinceShownWhole = parts is null ? 0 : sinceShownWhole + 1;
        RL.BeginDrawing();
        Rlgl.DrawRenderBatchActive();

        // The blit honours the scissor test: none may be left on from the last camera.
        Rlgl.DisableScissorTest();
        Rlgl.BindFramebuffer(GlConstants.ReadFramebuffer, screen.Id);
        Rlgl.BindFramebuffer(GlConstants.DrawFramebuffer, 0);
        if (parts is null)
        {
            BlitFramebuffer(0, 0, width, height, 0, 0, width, height, GlConstants.ColorBufferBit);
        }
        else
        {
            foreach (var part in parts)
            {
                BlitFramebuffer(part.Left, height - part.Bottom, part.Right, height - part.Top, part.Left, height - part.Bottom, part.Right, height - part.Top, GlConstants.ColorBufferBit);
            }
        }

        Rlgl.BindFramebuffer(GlConstants.ReadFramebuffer, 0);
        if (CheckPartFrames)
        {
            CheckWindow(screen);
        }

        if (subBuffer is not { } glx)
        {
            RL.EndDrawing();
            return;
        }

        if (parts is null)
        {
            glx.Copy(0, 0, width, height);
        }
        else
        {
            foreach (var part in parts)
            {
                glx.Copy(part.Left, height - part.Bottom, part.Width, part.Height);
            }
        }

        // What the buffer swap would have done besides: the window's events are read.
        RL.PollInputEvents();
    }

    /// <summary>The window's sub-buffer copy, looked for once at the first frame shown (and the reason logged when there is none).</summary>
    private GlxSubBuffer? SubBuffer()
    {
        if (!subBufferSought)
        {
            subBufferSought = true;
            subBuffer = GlxSubBuffer.TryCreate(out var reason);
            if (subBuffer is null)
            {
                log.Info($"The window shows every frame whole by a buffer swap ({reason}).");
            }
        }

        return subBuffer;
    }

    /// <summary>
    /// The native blit (GL's, nearest texel), declared here because the binding's own takes no
    /// arguments: rectangles from corner 0 to corner 1 in GL's rows (from the bottom).
    /// </summary>
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);
}
