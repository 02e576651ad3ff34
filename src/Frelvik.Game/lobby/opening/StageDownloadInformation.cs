namespace Frelvik.Game.Lobbies.Opening;

/// <summary>A stage download under way as a lobby screen records it: whether it runs and how far it got (0 to 1).</summary>
public sealed class StageDownloadInformation
{
    public bool isDownloading { get; set; }

    public float downloadProgress { get; set; }
}
