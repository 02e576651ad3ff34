namespace Frelvik.Platform.Video;

/// <summary>What a recorded player did: started a clip, stopped it before its end, or played it to its end.</summary>
public enum VideoCallKind
{
    Play,
    Stop,
    End,
}

/// <summary>One recorded call: its kind, the clip's path and the frame it started at (plays) or reached (stops and ends).</summary>
public sealed record VideoCall(VideoCallKind Kind, string Path, long Frame);
