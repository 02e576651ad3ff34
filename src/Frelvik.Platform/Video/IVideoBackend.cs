namespace Frelvik.Platform.Video;

/// <summary>
/// Decodes clips for the <see cref="VideoPlayer"/>s of one engine: <see cref="FfmpegVideoBackend"/>
/// on a machine with the ffmpeg programs, <see cref="RecordingVideoBackend"/> headless. Loop thread only.
/// </summary>
public interface IVideoBackend : IDisposable
{
    /// <summary>
    /// Starts decoding the file at <paramref name="path"/> (an existing, readable file) from frame
    /// <paramref name="startFrame"/>. Never throws for a clip that cannot play: the stream reports it
    /// through <see cref="IVideoStream.Failure"/>.
    /// </summary>
    IVideoStream Open(string path, long startFrame);
}
