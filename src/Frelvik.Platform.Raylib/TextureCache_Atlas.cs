using Raylib_cs;

namespace Frelvik.Platform.Raylib;

internal sealed partial class TextureCache
{
    private readonly Dictionary<int, Texture2D> atlasPages = [];

    /// <summary>The texture of an atlas page, made clear on first use at the page's size, which stays from then on.</summary>
    public Texture2D AtlasPage(Atlas.AtlasPage atlasPage)
    {
        if (atlasPages.TryGetValue(atlasPage.Id, out var page))
        {
            return page;
        }

        atlasPage.Fix();
        var blank = Raylib_cs.Raylib.GenImageColor(atlasPage.Width, atlasPage.Height, Raylib_cs.Color.Blank);
        page = Raylib_cs.Raylib.LoadTextureFromImage(blank);
        Raylib_cs.Raylib.UnloadImage(blank);
        Smooth(page);
        atlasPages[atlasPage.Id] = page;
        return page;
    }

    /// <summary>Writes RGBA rows (top first) into a page at <paramref name="region"/>.</summary>
    public void UploadAtlas(Texture2D page, System.Drawing.Rectangle region, byte[] rgba)
    {
        // Quads already batched from this page draw with its old pixels first.
        Rlgl.DrawRenderBatchActive();
        Raylib_cs.Raylib.UpdateTextureRec(page, new Raylib_cs.Rectangle(region.X, region.Y, region.Width, region.Height), rgba);
    }

    public void FreeAtlasPage(int id)
    {
        if (atlasPages.Remove(id, out var page))
        {
            Rlgl.DrawRenderBatchActive();
            pointSampled.Remove(page.Id);
            Raylib_cs.Raylib.UnloadTexture(page);
        }
    }

    private void DisposeAtlasPages()
    {
        foreach (var page in atlasPages.Values)
        {
            Raylib_cs.Raylib.UnloadTexture(page);
        }

        atlasPages.Clear();
    }
}
