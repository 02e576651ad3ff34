using System.Numerics;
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
/// is not drawn again: the picture on screen stays and only the window's events are read, except
/// every <see cref="RefreshFrames"/>th frame and the frame after <see cref="RedrawNext"/> (the
/// window host calls it when the window gains or loses focus, or is restored), which draw in full
/// anyway, so a window uncovered by another gets its picture back.
/// </summary>
public sealed partial class RaylibRenderer : IRenderer, IDisposable
{
    private const string FrameTarget = "builtin/frame";

    private readonly EngineLog log;
    private readonly TextureCache textures;
    private readonly FontCache fonts;
    private readonly FrameSnapshot shown = new();
    private readonly MeshCache meshes = new();
    private RenderTexture2D? lastFrame;
    private long shownTextures = -1;
    private int shownGlyphs = -1;
    private Rendering.Color shownBackground;
    private int framesKept;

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

    /// <summary>Unchanged frames in a row after which one is drawn in full all the same (default 60, a second at 60 frames a second).</summary>
    public int RefreshFrames { get; set; } = 60;

    /// <summary>Frames drawn since the window opened.</summary>
    public long FramesDrawn { get; private set; }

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
        if (KeepsLastPicture(frame))
        {
            // EndDrawing reads the window's events; with no drawing they are read here.
            RL.PollInputEvents();
            return;
        }

        var width = frame.Screen.Width;
        var height = frame.Screen.Height;
        frameGlobals = frame.Globals;
        Rlgl.DisableBackfaceCulling();
        ApplyAtlas(frame.Atlas, frame.Commands);
        DrawPerspectives(frame);
        foreach (var camera in frame.Cameras.Where(c => c.TargetTexture is not null))
        {
            var (targetWidth, targetHeight) = camera.TargetSize is { } fixedSize ? (fixedSize.Width, fixedSize.Height) : (width, height);
            var target = textures.Target(camera.TargetTexture!, targetWidth, targetHeight);
            RL.BeginTextureMode(target);
            RL.ClearBackground((camera.ClearColor ?? Rendering.Color.Clear).ToRaylib());
            DrawCamera(frame, camera, targetWidth, targetHeight);
            RL.EndTextureMode();
        }

        var screen = textures.Target(FrameTarget, width, height);
        RL.BeginTextureMode(screen);
        RL.ClearBackground(Background.WithAlpha(1f).ToRaylib());
        foreach (var camera in frame.Cameras.Where(c => c.TargetTexture is null))
        {
            DrawCamera(frame, camera, width, height);
        }

        RL.EndTextureMode();
        lastFrame = screen;
        Present(screen, width, height);
        FramesDrawn++;
    }

    public void Dispose()
    {
        fonts.Dispose();
        textures.Dispose();
        UnloadBlendShader();
        UnloadMaterialShader();
    }

    /// <summary>Records the frame; true when the picture on screen already shows it and is not yet due for a refresh.</summary>
    private bool KeepsLastPicture(RenderFrame frame)
    {
        // New glyphs make the font atlases again: the same texts then draw other pixels.
        var glyphs = FontLibrary.Shared.GlyphVersion;
        var changed = shown.Update(frame) | shownTextures != textures.Version | shownGlyphs != glyphs | shownBackground != Background;
        shownTextures = textures.Version;
        shownGlyphs = glyphs;
        shownBackground = Background;
        if (changed || lastFrame is null || framesKept >= RefreshFrames)
        {
            framesKept = 0;
            return false;
        }

        framesKept++;
        FramesKept++;
        return true;
    }

    private static void Present(RenderTexture2D screen, int width, int height)
    {
        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.Black);
        RL.DrawTexturePro(screen.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        RL.EndDrawing();
    }
}
