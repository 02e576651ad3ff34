using Frelvik.Platform.Audio;

namespace Frelvik.Platform.Video;

public sealed partial class VideoPlayer
{
    private IVideoStream? stream;
    private PlayState state;
    private long frame;
    private double position;

    private enum PlayState
    {
        Stopped,
        Opening,
        Playing,
    }

    /// <summary>True from <see cref="Play"/> until the clip ended, failed or was stopped (while its decoder starts too).</summary>
    public bool IsPlaying => state != PlayState.Stopped;

    /// <summary>
    /// The frame shown (stopped or ended: the one the next <see cref="Play"/> starts at). Setting it
    /// while playing goes on from that frame; <c>Frame = 0</c> rewinds. Negative values count as 0.
    /// </summary>
    public long Frame
    {
        get => frame;
        set
        {
            frame = Math.Max(0, value);
            if (state != PlayState.Stopped)
            {
                CloseStream();
                Open();
            }
        }
    }

    /// <summary>The clip's time shown, in seconds from its start.</summary>
    public double Time => position;

    /// <summary>
    /// Plays <see cref="Path"/> from <see cref="Frame"/>; nothing happens while it plays already.
    /// A missing or unreadable file, or a player that is not active, is logged and the clip ends at once.
    /// </summary>
    public void Play()
    {
        if (state != PlayState.Stopped)
        {
            return;
        }

        FramesShown = 0;
        if (!IsActiveAndEnabled)
        {
            Fail(new VideoFailure($"Video player on '{Name}' cannot play '{Path}' while it is inactive."));
            return;
        }

        if (FileProblem(Path) is { } problem)
        {
            Fail(new VideoFailure($"Video '{Path}' cannot play: {problem}."));
            return;
        }

        Open();
    }

    /// <summary>Stops the clip, silences its sound and clears its picture; the next <see cref="Play"/> starts at frame 0 (as after an end). <see cref="Ended"/> is not raised.</summary>
    public void Stop()
    {
        CloseStream();
        state = PlayState.Stopped;
        frame = 0;
        position = 0;
        if (Owner is not null)
        {
            ReleasePicture();
        }
    }

    private static string? FileProblem(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            return "no file was named";
        }

        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return file.Length == 0 ? "the file is empty" : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return ex is FileNotFoundException or DirectoryNotFoundException ? "the file does not exist" : "the file cannot be read (" + ex.Message + ")";
        }
    }

    private void Open()
    {
        state = PlayState.Opening;
        stream = VideoService.Of(Engine).Backend.Open(Path, frame);
        position = 0;
        CheckFailure();
    }

    private void Advance(float delta)
    {
        if (stream is null || CheckFailure())
        {
            return;
        }

        if (state == PlayState.Opening && !TryStart(stream))
        {
            return;
        }

        var info = Info!;
        position += delta;
        var due = (long)Math.Floor((position * info.FramesPerSecond) + 1e-6);
        VideoFrame? newest = null;
        while (stream.TryTake(due, out var next))
        {
            // Of frames due together only the newest is shown.
            if (newest is { } skipped)
            {
                stream.Return(skipped);
            }

            newest = next;
        }

        if (newest is { } shown)
        {
            Show(shown);
            stream.Return(shown);
        }

        if (stream.Finished && (stream.CutShort || position >= info.TimeOf(frame + 1)))
        {
            End();
        }
        else if (newest is null && !stream.Finished && position > info.TimeOf(frame + 1))
        {
            // The decoder lags: hold the clip at the next frame's time until it comes.
            position = info.TimeOf(frame + 1);
        }
    }

    /// <summary>Starts the clip once its size is known, its sound decoded and its first picture (or its end) is there, so picture and sound start together.</summary>
    private bool TryStart(IVideoStream opened)
    {
        if (opened.Info is not { } info || opened.SoundPending || !(opened.FrameReady || opened.Finished))
        {
            return false;
        }

        Info = info;
        var start = frame;
        position = info.TimeOf(start);
        state = PlayState.Playing;
        if (opened.Sound is { SampleCount: > 0 } clip)
        {
            Sound ??= Object.Add(new SoundSource());
            Sound.Clip = clip;
            Sound.Play();
        }

        return true;
    }

    private void Show(VideoFrame next)
    {
        frame = next.Index;
        FramesShown++;
        if (next.Pixels is { } pixels && Info is { } info)
        {
            Engine.StreamedTextures.Upload(textureName, info.Width, info.Height, pixels.AsSpan(0, info.Width * info.Height * 4));
            hasPicture = true;
        }
    }

    /// <summary>Ends a clip that failed: at once before it started, after the frames that came when its decoding broke off later.</summary>
    private bool CheckFailure()
    {
        if (stream?.Failure is not { } failure || (state == PlayState.Playing && !stream.Finished))
        {
            return false;
        }

        Fail(failure);
        return true;
    }

    private void Fail(VideoFailure failure)
    {
        if (Owner is not null)
        {
            VideoService.Of(Engine).Report(failure);
        }

        End();
    }

    private void End()
    {
        CloseStream();
        state = PlayState.Stopped;
        frame = 0;
        Ended?.Invoke(this);
    }

    private void CloseStream()
    {
        if (Sound is { IsPlaying: true } sound)
        {
            sound.Stop();
        }

        stream?.Dispose();
        stream = null;
    }
}
