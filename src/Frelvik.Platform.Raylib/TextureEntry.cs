using Raylib_cs;

namespace Frelvik.Platform.Raylib;

/// <summary>A loaded texture; render textures are stored upside down and sampled with v flipped.</summary>
internal readonly record struct TextureEntry(Texture2D Texture, bool FlipV);
