namespace Frelvik.Game.Kernel.Config;

/// <summary>The build's special-gift settings: which kind of gift record the server's gifts become.</summary>
public sealed class SpecialGiftConfiguration
{
    public eSpecialGiftType type { get; set; } = eSpecialGiftType.StaticGraphics;
}
