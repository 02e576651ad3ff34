namespace Frelvik.Game.Services.Ads;

/// <summary>One house sliding ad: its picture, its link and how long it stays on screen.</summary>
public sealed class AdData
{
    /// <summary>Seconds a sliding ad stays when the server gives no duration.</summary>
    public const int DEFAULT_DURATION_SEC = 5;

    public string ImageURL { get; set; } = string.Empty;

    public string AdURL { get; set; } = string.Empty;

    public int Duration_Sec { get; set; } = DEFAULT_DURATION_SEC;
}
