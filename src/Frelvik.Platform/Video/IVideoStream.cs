namespace Frelvik.Platform.Video;

/// <summary>
/// One clip being decoded for a <see cref="VideoPlayer"/>, from the frame it was opened at. The
/// backend may decode on threads of its own; every member is safe to read from the loop thread
/// while it does. Disposing it stops the decoding and frees what it holds.
/// </summary>
public interface IVideoStream : IDisposable
{
    /// <summary>The clip's size, rate and length once known; null while it is still being read.</summary>
    VideoInfo? Info { get; }

    /// <summary>
    /// Set when the clip cannot play (a missing program, a file that is no video), or when its
    /// decoding broke off (a damaged file); the frames decoded before that still come.
    /// </summary>
    VideoFailure? Failure { get; }

    /// <summary>True while the clip's sound is still being decoded (the picture waits for it, so both start together).</summary>
    bool SoundPending { get; }

    /// <summary>The clip's sound from the frame it was opened at, once decoded; null for a clip without sound.</summary>
    Audio.SoundClip? Sound { get; }

    /// <summary>A decoded frame waits to be taken (whether or not it is due yet).</summary>
    bool FrameReady { get; }

    /// <summary>No frame is left to take: the clip was decoded to its end and every frame taken.</summary>
    bool Finished { get; }

    /// <summary>The clip was cut short (told to end): the player ends at once instead of showing the last frame for its time.</summary>
    bool CutShort { get; }

    /// <summary>Takes the next decoded frame when its index is at most <paramref name="upToFrame"/>; false when none is ready or due.</summary>
    bool TryTake(long upToFrame, out VideoFrame frame);

    /// <summary>Hands a taken frame's pixels back for reuse.</summary>
    void Return(VideoFrame frame);
}
