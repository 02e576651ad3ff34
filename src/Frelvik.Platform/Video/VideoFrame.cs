namespace Frelvik.Platform.Video;

/// <summary>
/// One decoded picture of a clip: its index from the clip's start and its RGBA pixels (rows from
/// the top), or no pixels where a backend decodes none (the recording one). The pixels belong to
/// the stream until given back with <see cref="IVideoStream.Return"/>.
/// </summary>
public readonly record struct VideoFrame(long Index, byte[]? Pixels);
