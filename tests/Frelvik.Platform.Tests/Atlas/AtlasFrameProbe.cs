using Frelvik.Platform.Atlas;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Tests.Atlas;

/// <summary>Keeps what each frame handed a backend to put on atlas pages (the engine clears it after the draw).</summary>
internal sealed class AtlasFrameProbe : IRenderer
{
    public List<AtlasUpload> Uploads { get; } = [];

    public List<int> FreedPages { get; } = [];

    public void Render(RenderFrame frame)
    {
        if (frame.Atlas is { } atlas)
        {
            Uploads.AddRange(atlas.PendingUploads);
            FreedPages.AddRange(atlas.FreedPages);
        }
    }
}
