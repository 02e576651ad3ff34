namespace Frelvik.Platform.Raylib;

/// <summary>A rectangle of whole window pixels from the top left: a scissor.</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height);
