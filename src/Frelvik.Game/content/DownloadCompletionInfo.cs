namespace Frelvik.Game.Content;

/// <summary>
/// The report of one finished fetch: the bundle (null for the final report of a stage download),
/// the stage (null for single-bundle reports), whether it came from the device cache without a
/// server request, and how it ended.
/// </summary>
public readonly record struct DownloadCompletionInfo(string? bundleName, string? stageName, bool localDownload, DownloadCompletionResult result)
{
    public bool Succeeded => result == DownloadCompletionResult.DownloadSucceeded;
}
