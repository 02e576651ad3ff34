namespace Frelvik.Game.Services;

public sealed partial class AdManager
{
    /// <summary>Promotions may be shown; the lobby's first-time walk holds them back while it is due or running.</summary>
    public bool m_shouldEnablePromos { get; set; } = true;
}
