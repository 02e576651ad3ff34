namespace Frelvik.Platform.Raylib;

/// <summary>The OpenGL and rlgl enumerants the backend passes to Raylib's low-level calls.</summary>
internal static class GlConstants
{
    public const int Triangles = 0x0004;
    public const int Quads = 0x0007;
    public const int Zero = 0;
    public const int One = 1;
    public const int DstColor = 0x0306;
    public const int SrcAlpha = 0x0302;
    public const int OneMinusSrcAlpha = 0x0303;
    public const int FuncAdd = 0x8006;
    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    public const int ColorBufferBit = 0x4000;
}
