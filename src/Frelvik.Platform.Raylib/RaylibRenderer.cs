using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Frelvik.Platform.Raylib;

/// <summary>
/// The window's renderer. Each frame it draws every camera (depth order; cameras with a target
/// texture into that texture, first) into a screen-sized frame texture, then shows that texture in
/// the window, so the last frame can always be saved as an image. Loop thread only, after the
/// window opened.
/// </summary>
public sealed partial class RaylibRenderer : IRenderer, IDisposable
{
    private const string FrameTarget = "builtin/frame";

    private readonly TextureCache textures;
    private readonly FontCache fonts;
    private RenderTexture2D? lastFrame;

    public RaylibRenderer(EngineLog log, string contentRoot)
    {
        ArgumentNullException.ThrowIfNull(log);
        textures = new TextureCache(log, contentRoot);
        Pictures = new RaylibPictureDecoder(textures);
        fonts = new FontCache(log);
    }

    /// <summary>Decodes pictures into textures drawn by name.</summary>
    public RaylibPictureDecoder Pictures { get; }

    /// <summary>What shows where no camera clears or draws.</summary>
    public Rendering.Color Background { get; set; } = Rendering.Color.Black;

    /// <summary>Rasterises the named font faces now (each is otherwise made the first time a text draws with it).</summary>
    public void PreloadFonts(params string[] faces)
    {
        ArgumentNullException.ThrowIfNull(faces);
        foreach (var face in faces)
        {
            fonts.Get(face);
        }
    }

    public void Render(RenderFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        var width = frame.Screen.Width;
        var height = frame.Screen.Height;
        Rlgl.DisableBackfaceCulling();
        ApplyAtlas(frame.Atlas);
        foreach (var camera in frame.Cameras.Where(c => c.TargetTexture is not null))
        {
            var target = textures.Target(camera.TargetTexture!, width, height);
            RL.BeginTextureMode(target);
            RL.ClearBackground((camera.ClearColor ?? Rendering.Color.Clear).ToRaylib());
            DrawCamera(frame, camera, width, height);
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
    }

    public void Dispose()
    {
        fonts.Dispose();
        textures.Dispose();
        UnloadBlendShader();
    }

    private static void Present(RenderTexture2D screen, int width, int height)
    {
        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.Black);
        RL.DrawTexturePro(screen.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        RL.EndDrawing();
    }
}
