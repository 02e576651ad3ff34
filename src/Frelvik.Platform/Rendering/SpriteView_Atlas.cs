using System.Numerics;

namespace Frelvik.Platform.Rendering;

public sealed partial class SpriteView
{
    /// <summary>A sliced view of an atlas sprite with borders takes them from the atlas.</summary>
    private void SliceFromAtlas()
    {
        if (!Sliced || !Engine.Atlas.TryGet(Sprite, out var sprite) || sprite.Borders is not { } b)
        {
            return;
        }

        command.SliceBorders = new Vector4(b.X / sprite.Width, b.Y / sprite.Height, b.Z / sprite.Width, b.W / sprite.Height);
        command.SliceSize = b * SliceScale;
    }
}
