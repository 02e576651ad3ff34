/*
 * Runs the ffmpeg programs for one clip and turns their pipes into frames and a sound clip. Decode
 * reads the probe's report on a thread of its own, publishes the info, hands the sound to a pool
 * task and then streams the pictures itself. Launch lists a started process under the lock that
 * Dispose also takes to end them, and Finish takes it off again. Results reach the loop thread
 * through volatile fields and the frame queue, and a failure already set is kept over a later one.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Frelvik.Platform.Audio;

namespace Frelvik.Platform.Video;

internal sealed partial class FfmpegVideoStream
{
    /// <summary>The most sound decoded for one clip (ten minutes); the rest of a longer clip plays silent.</summary>
    private const int MaxSoundSamples = SoundClip.DefaultSampleRate * 600;

    /// <summary>
    /// The entries asked for here are the ones FfprobeReport looks up by name, so a field added
    /// there must be added here too.
    /// </summary>
    private static List<string> ProbeArguments(string input) =>
        ["-v", "error", "-show_entries", "stream=codec_type,width,height,avg_frame_rate,r_frame_rate,nb_frames,duration:format=duration", "-of", "json", "-i", input];

    private List<string> DecodeArguments(VideoInfo clip, bool picture)
    {
        List<string> arguments = ["-v", "error", "-nostdin"];
        // Placed before -i, the seek applies to the input; the picture and sound runs both get it,
        // so they begin at the same moment.
        if (startFrame > 0)
        {
            arguments.AddRange(["-ss", clip.TimeOf(startFrame).ToString("0.######", CultureInfo.InvariantCulture)]);
        }

        arguments.AddRange(["-i", input, "-sn"]);
        // The raw output carries no header, so the readers rely on these formats: four bytes a
        // pixel in StreamPictures, two bytes a sample in DecodeSound.
        arguments.AddRange(picture
            ? ["-map", "0:v:0", "-an", "-f", "rawvideo", "-pix_fmt", "rgba", "pipe:1"]
            : ["-map", "0:a:0", "-vn", "-f", "s16le", "-acodec", "pcm_s16le", "-ac", "1", "-ar", SoundClip.DefaultSampleRate.ToString(CultureInfo.InvariantCulture), "pipe:1"]);
        return arguments;
    }

    /// <summary>Starts <paramref name="program"/> with <paramref name="arguments"/> one by one, no shell; null (and the failure set) when it cannot start.</summary>
    private ProgramRun? Launch(string program, List<string> arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = false,
            CreateNoWindow = true,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        var run = new ProgramRun();
        try
        {
            var process = new Process { StartInfo = start };
            process.ErrorDataReceived += (_, line) => run.AddError(line.Data);
            // Dispose cancels before it takes this lock, so either the cancel is seen here and
            // nothing starts, or the process is already listed when Dispose ends them. Null then
            // comes without a failure.
            lock (started)
            {
                if (cancel.IsCancellationRequested)
                {
                    process.Dispose();
                    return null;
                }

                process.Start();
                started.Add(process);
            }

            // Error output is drained in the background; otherwise a program with much to report
            // could block on a full error pipe while its standard output is being read.
            process.BeginErrorReadLine();
            run.Process = process;
            return run;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or IOException)
        {
            failure ??= new VideoFailure(
                $"The video decoder '{program}' cannot be started ({ex.Message}): videos end at once. Install Debian's ffmpeg package to play them.",
                "program:" + program);
            return null;
        }
    }

    /// <summary>Waits for a program to end, takes it off the list of running ones and frees it; answers its exit code.</summary>
    private int Finish(ProgramRun run)
    {
        var process = run.Process!;
        // Without a timeout this also waits for the redirected error output to end, so the run's
        // error text is complete once Finish returns.
        process.WaitForExit();
        // Taken off the list before it is freed, so Dispose does not meet a freed process; the
        // exit code must likewise be read before that.
        lock (started)
        {
            started.Remove(process);
        }

        var exitCode = process.ExitCode;
        process.Dispose();
        return exitCode;
    }

    /// <summary>The decoding thread: reads the probe's report, then starts the sound and streams the pictures.</summary>
    private void Decode(ProgramRun probe)
    {
        try
        {
            // Read to the end before waiting for the exit, since a probe stuck on a full pipe
            // would not end.
            var report = probe.Process!.StandardOutput.ReadToEnd();
            var exitCode = Finish(probe);
            if (cancel.IsCancellationRequested)
            {
                return;
            }

            // This text stands when the exit code is not 0; otherwise Read replaces it through its
            // out parameter.
            var problem = "the probe refused it: " + probe.ErrorText;
            var clip = exitCode == 0 ? FfprobeReport.Read(report, out problem) : null;
            if (clip is null)
            {
                failure ??= new VideoFailure($"Video '{fileName}' cannot play: {problem}.");
                return;
            }

            info = clip;
            if (clip.HasSound)
            {
                // Sound needs its own task: the player holds the picture until the sound is done,
                // and this thread blocks once the queue is full, so decoding them in turn would
                // stall both.
                _ = Task.Run(() => DecodeSound(clip));
            }
            else
            {
                soundPending = false;
            }

            StreamPictures(clip);
        }
        catch (Exception ex) when (ex is IOException or InvalidOperationException or ObjectDisposedException or OperationCanceledException)
        {
            if (!cancel.IsCancellationRequested)
            {
                failure ??= new VideoFailure($"Video '{fileName}' stopped decoding: {ex.Message}.");
            }
        }
        finally
        {
            // Runs on failure and cancel as well, because Finished stays false until the queue is
            // completed.
            frames.CompleteAdding();
        }
    }

    private void StreamPictures(VideoInfo clip)
    {
        var run = Launch(backend.Ffmpeg, DecodeArguments(clip, picture: true));
        if (run is null)
        {
            return;
        }

        // Fits an int because the probe's report limits each side: 8192 x 8192 x 4 is 268,435,456.
        var size = clip.Width * clip.Height * 4;
        var output = run.Process!.StandardOutput.BaseStream;
        long decoded = 0;
        while (!cancel.IsCancellationRequested)
        {
            var pixels = spare.TryTake(out var reused) && reused.Length == size ? reused : new byte[size];
            // A pipe may deliver a picture in pieces, so this reads until the buffer is full;
            // fewer bytes mean the output ended, and a partial picture is dropped.
            if (output.ReadAtLeast(pixels, size, throwOnEndOfStream: false) < size)
            {
                break;
            }

            // Blocks while the queue is full, and a cancel ends the wait with an exception that
            // Decode catches. Indexes count from the clip's start: opened at 90, the third picture
            // is 92.
            frames.Add(new VideoFrame(startFrame + decoded, pixels), cancel.Token);
            decoded++;
        }

        var exitCode = Finish(run);
        if (cancel.IsCancellationRequested)
        {
            return;
        }

        // At "-v error" the decoder writes only errors: any at all means a damaged file, even when it exits with 0.
        if (decoded == 0)
        {
            failure ??= new VideoFailure($"Video '{fileName}' cannot play: the decoder gave no picture: {run.ErrorText}.");
        }
        else if (exitCode != 0 || run.HasErrors)
        {
            // The probe's count can be an estimate, so the total is never given below what was
            // decoded: 120 decoded from frame 100 of 300 reads "120 of 200".
            failure ??= new VideoFailure($"Video '{fileName}' is damaged: {decoded} of {Math.Max(decoded, clip.FrameCount - startFrame)} frames decoded ({run.ErrorText}).");
        }
    }

    /// <summary>Decodes the clip's sound whole, from the start frame, as one clip; a sound that fails to decode leaves the clip silent.</summary>
    private void DecodeSound(VideoInfo clip)
    {
        try
        {
            var run = Launch(backend.Ffmpeg, DecodeArguments(clip, picture: false));
            if (run is null)
            {
                return;
            }

            using var pcm = new MemoryStream();
            var buffer = new byte[64 * 1024];
            int read;
            while ((read = run.Process!.StandardOutput.BaseStream.Read(buffer)) > 0)
            {
                // Past the limit the loop still reads but discards, so the program can finish
                // writing and exit.
                if (pcm.Length < MaxSoundSamples * 2L)
                {
                    pcm.Write(buffer, 0, read);
                }
            }

            Finish(run);
            // Cuts what the last buffer added past the limit and drops an odd final byte, so 7
            // bytes become 6 and hold whole samples.
            var bytes = pcm.GetBuffer().AsSpan(0, (int)Math.Min(pcm.Length, MaxSoundSamples * 2L) & ~1);
            if (bytes.Length > 0 && !cancel.IsCancellationRequested)
            {
                sound = new SoundClip("video:" + fileName, System.Runtime.InteropServices.MemoryMarshal.Cast<byte, short>(bytes));
            }
        }
        catch (Exception ex) when (ex is IOException or InvalidOperationException or ObjectDisposedException)
        {
            // The picture goes on without its sound.
        }
        finally
        {
            // Cleared after the sound is set, so a reader that sees it false finds the sound if
            // there is one.
            soundPending = false;
        }
    }

    /// <summary>A started program and the last lines it wrote to its error output.</summary>
    private sealed class ProgramRun
    {
        private readonly StringBuilder errors = new();

        public Process? Process { get; set; }

        public bool HasErrors
        {
            get
            {
                // Error lines arrive on another thread than the one asking, so access to the
                // builder is locked.
                lock (errors)
                {
                    return errors.Length > 0;
                }
            }
        }

        public string ErrorText
        {
            get
            {
                lock (errors)
                {
                    return errors.Length == 0 ? "no reason given" : errors.ToString().Trim();
                }
            }
        }

        public void AddError(string? line)
        {
            if (string.IsNullOrWhiteSpace(line))
            {
                return;
            }

            lock (errors)
            {
                // The first lines are kept and later ones dropped; the length is checked before
                // appending, so the last line taken may run past 2000.
                if (errors.Length < 2000)
                {
                    errors.Append(line).Append(' ');
                }
            }
        }
    }
}
