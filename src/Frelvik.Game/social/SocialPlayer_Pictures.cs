using Frelvik.Platform.Images;

namespace Frelvik.Game.Social;

public sealed partial class SocialPlayer
{
    /// <summary>The address of the player's Facebook photo; empty when none is known.</summary>
    public string FB_image_url { get; set; } = string.Empty;

    /// <summary>The player's downloaded Facebook photo, kept so the record's photo is fetched once.</summary>
    public Picture? FB_PIC_Tex { get; set; }

    /// <summary>The address of the player's country flag; empty when none is known.</summary>
    public string Flag_link { get; set; } = string.Empty;
}
