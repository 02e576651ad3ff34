using System.Numerics;
using Frelvik.Platform.Atlas;
using Frelvik.Platform.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Frelvik.Platform.Raylib;

public sealed partial class RaylibRenderer
{
    private readonly AtlasUploadQueue atlasUploads = new();
    private SpriteAtlas? atlas;

    /// <summary>
    /// Frees removed pages and puts on their pages, before any camera draws, the given and baked
    /// sprites this frame draws (the others wait in <see cref="atlasUploads"/> until a frame does).
    /// </summary>
    private void ApplyAtlas(SpriteAtlas? frameAtlas, IReadOnlyList<DrawCommand> commands, string reflectionMap)
    {
        atlas = frameAtlas;
        if (frameAtlas is null)
        {
            return;
        }

        foreach (var id in frameAtlas.FreedPages)
        {
            textures.FreeAtlasPage(id);
        }

        foreach (var upload in atlasUploads.Take(frameAtlas, commands, reflectionMap))
        {
            var sprite = upload.Sprite;
            var page = textures.AtlasPage(sprite.Page);
            var pixels = upload.PaddedPixels ?? Bake(upload);
            textures.UploadAtlas(page, sprite.PaddedRegion, pixels);
        }
    }

    /// <summary>Draws a bake's commands into a texture of the sprite's size and reads the padded pixels back.</summary>
    private unsafe byte[] Bake(AtlasUpload upload)
    {
        var width = upload.Sprite.Width;
        var height = upload.Sprite.Height;
        var rect = upload.BakeRect;
        var toPixels = Matrix4x4.CreateTranslation(-rect.X, -(rect.Y + rect.Height), 0f) * Matrix4x4.CreateScale(width / rect.Width, -height / rect.Height, 1f);
        var target = ColourTarget.Load(width, height);
        try
        {
            RL.BeginTextureMode(target);
            RL.ClearBackground(Raylib_cs.Color.Blank);
            BeginBlend();
            foreach (var command in upload.Commands)
            {
                UseBlend(command.Blend);
                DrawCommand(command, command.World * toPixels);
            }

            EndBlend();
            RL.EndTextureMode();
            var image = RL.LoadImageFromTexture(target.Texture);
            try
            {
                // Render textures are stored bottom-up.
                RL.ImageFlipVertical(ref image);
                RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                var rgba = new Span<byte>(image.Data, width * height * 4).ToArray();
                AtlasPixels.Unpremultiply(rgba);
                return AtlasPixels.Pad(rgba, width, height, SpriteAtlas.Padding);
            }
            finally
            {
                RL.UnloadImage(image);
            }
        }
        finally
        {
            RL.UnloadRenderTexture(target);
        }
    }

    /// <summary>An atlas sprite draws from its page; any other name is a texture (an unknown one the placeholder, logged once).</summary>
    private void DrawSprite(SpriteCommand sprite, Matrix4x4 toPixels)
    {
        if (atlas is not null && atlas.TryGet(sprite.Sprite, out var named))
        {
            var page = textures.AtlasPage(named.Page);
            textures.UseSampling(page, sprite.PointSampling);
            var onPage = BeginMaterial(sprite, page, SpritePainter.SourceRegion(sprite, named.Uv, false));
            SpritePainter.Draw(sprite, new TextureEntry(page, false), toPixels, named.Uv);
            EndMaterial(onPage);
            return;
        }

        var entry = textures.Get(sprite.Sprite);
        textures.UseSampling(entry.Texture, sprite.PointSampling);
        var shaded = BeginMaterial(sprite, entry.Texture, SpritePainter.SourceRegion(sprite, Whole, entry.FlipV));
        SpritePainter.Draw(sprite, entry, toPixels);
        EndMaterial(shaded);
    }

    /// <summary>A mesh samples its named sprite like a sprite does; without a texture it draws its corners' colours on white.</summary>
    private void DrawMesh(MeshCommand mesh, Matrix4x4 toPixels)
    {
        if (mesh.Texture.Length == 0)
        {
            var white = textures.Get(ProceduralImages.White);
            PaintMesh(mesh, white.Texture, white.FlipV, Whole, toPixels);
            return;
        }

        if (atlas is not null && atlas.TryGet(mesh.Texture, out var named))
        {
            var page = textures.AtlasPage(named.Page);
            PaintMesh(mesh, page, false, named.Uv, toPixels);
            return;
        }

        var entry = textures.Get(mesh.Texture);
        PaintMesh(mesh, entry.Texture, entry.FlipV, Whole, toPixels);
    }

    private void PaintMesh(MeshCommand mesh, Texture2D texture, bool flipV, System.Drawing.RectangleF region, Matrix4x4 toPixels)
    {
        var shaded = BeginMaterial(mesh, texture, flipV ? new System.Drawing.RectangleF(region.X, 1f - region.Bottom, region.Width, region.Height) : region);
        MeshPainter.Draw(mesh, texture, flipV, region, toPixels);
        EndMaterial(shaded);
    }
}
