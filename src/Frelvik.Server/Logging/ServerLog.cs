using System.Globalization;
using System.Text;

namespace Frelvik.Server.Logging;

/// <summary>
/// The server's one log sink: each line goes to the log file and, when asked, to the console.
/// Callers pass only what may be kept (method, path, status, counts, ids of rows): never form
/// values, tokens or headers. Control characters are escaped so that one request can never
/// forge a second log line.
/// <para>
/// Callers only queue their line (with its time); one writer thread of the log's own formats
/// and writes the queued lines every <see cref="FlushInterval"/> (at once for a warning or an
/// error) and flushes after each batch, so no request waits for the disk or the console. The
/// log stays bounded: at most <see cref="RequestLineBudget"/> request lines a second are written
/// one by one, the rest are summed in one line per second; the file rolls over to
/// <c>PATH.1</c> past <see cref="MaxFileBytes"/>; past <see cref="MaxQueuedLines"/> waiting
/// lines new ones are dropped and counted. Thread-safe; disposing writes what is queued.
/// </para>
/// <para>
/// A log file that cannot be opened (a folder in its place, no permission, no space) never stops
/// the server: it logs to the console instead (the error stream when it was not asked to write
/// there), after a warning that says why. A file that stops taking lines (a full disk) is said so
/// once on the error stream; its lines are dropped, and it is opened again at each later batch
/// until it takes them. Disposing never throws for the file's sake.
/// </para>
/// </summary>
internal sealed partial class ServerLog : IDisposable
{
    public const int DefaultRequestLineBudget = 100;
    public const long DefaultMaxFileBytes = 32L * 1024 * 1024;
    public const int MaxQueuedLines = 100_000;

    public static readonly TimeSpan FlushInterval = TimeSpan.FromMilliseconds(100);

    private readonly Lock queueGate = new();
    private readonly Lock writeGate = new();
    private readonly object signal = new();
    private readonly Thread writerThread;
    private readonly TimeProvider clock;
    private readonly char[] scratch = new char[64];
    private List<Entry> queued = [];
    private List<Entry> writing = [];
    private StreamWriter? file;
    private StreamWriter? console;
    private long fileBytes;
    private long droppedLines;
    private bool fileFailing;
    private bool stopping;
    private bool signaled;
    private bool disposed;

    /// <summary>
    /// Opens the log at <paramref name="path"/>. <paramref name="consoleStream"/> is where console
    /// lines go (tests pass their own): by default the standard output, or the standard error when
    /// the file cannot be opened and the log was not asked to write to the console.
    /// </summary>
    public ServerLog(string path, bool toConsole, TimeProvider clock, int requestLineBudget = DefaultRequestLineBudget, long maxFileBytes = DefaultMaxFileBytes, Stream? consoleStream = null)
    {
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentOutOfRangeException.ThrowIfLessThan(requestLineBudget, 0);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxFileBytes, 1024);
        this.clock = clock;
        RequestLineBudget = requestLineBudget;
        MaxFileBytes = maxFileBytes;
        Path = path;
        string? unusable = null;
        try
        {
            var directory = System.IO.Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(directory))
            {
                Directory.CreateDirectory(directory);
            }

            file = OpenFile(path, out fileBytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            unusable = $"{ex.GetType().Name}: {ex.Message}";
            WritesFile = false;
        }

        if (toConsole || unusable is not null)
        {
            console = new StreamWriter(consoleStream ?? (toConsole ? Console.OpenStandardOutput() : Console.OpenStandardError()), new UTF8Encoding(false), 16 * 1024);
        }

        windowStart = clock.GetUtcNow();
        if (unusable is not null)
        {
            Warn("log", $"the log file '{path}' could not be opened ({unusable}); logging to the console instead");
        }

        writerThread = new Thread(WriteLoop) { IsBackground = true, Name = "server log writer" };
        writerThread.Start();
    }

    /// <summary>Full path of the log file.</summary>
    public string Path { get; }

    /// <summary>False when the log file could not be opened at start and the lines go to the console only.</summary>
    public bool WritesFile { get; private set; } = true;

    /// <summary>Request lines written one by one per second of the server's clock; the rest are summed.</summary>
    public int RequestLineBudget { get; }

    /// <summary>Size past which the file rolls over to <c>PATH.1</c> (replacing an older one).</summary>
    public long MaxFileBytes { get; }

    public void Info(string category, string message) => Write("INFO", category, message);

    public void Warn(string category, string message) => Write("WARN", category, message);

    public void Error(string category, string message) => Write("ERROR", category, message);

    public void Write(string level, string category, string message)
    {
        ArgumentNullException.ThrowIfNull(message);
        Enqueue(new Entry(clock.GetUtcNow(), level, category, message, null, 0, 0));
        if (level != "INFO")
        {
            Wake();
        }
    }

    /// <summary>
    /// One request: "METHOD PATH STATUS 12.3ms" under the "request" category, written one by one
    /// while this second's budget lasts, else counted into the second's summary line.
    /// </summary>
    public void Request(string method, string path, int status, double milliseconds)
    {
        if (!TakeRequestLine(status, milliseconds))
        {
            return;
        }

        Enqueue(new Entry(clock.GetUtcNow(), "INFO", "request", method, path, status, milliseconds));
    }

    /// <summary>Writes every queued line (and the summary of requests not written one by one) and flushes the file.</summary>
    public void Flush() => WriteQueued(closeWindow: true);

    public void Dispose()
    {
        lock (queueGate)
        {
            if (stopping)
            {
                return;
            }

            stopping = true;
        }

        Wake();
        writerThread.Join();
        lock (writeGate)
        {
            WriteBatch(closeWindow: true);
            disposed = true;
            CloseFile();
            try
            {
                console?.Dispose();
            }
            catch (IOException)
            {
                // A console that is gone takes nothing more.
            }

            console = null;
        }
    }

    private void Enqueue(Entry entry)
    {
        lock (queueGate)
        {
            if (queued.Count >= MaxQueuedLines)
            {
                droppedLines++;
                return;
            }

            queued.Add(entry);
        }
    }

    private void WriteLoop()
    {
        while (true)
        {
            lock (signal)
            {
                if (!signaled)
                {
                    Monitor.Wait(signal, FlushInterval);
                }

                signaled = false;
            }

            bool stop;
            lock (queueGate)
            {
                stop = stopping;
            }

            if (stop)
            {
                return;
            }

            WriteQueued(closeWindow: false);
        }
    }

    private void Wake()
    {
        lock (signal)
        {
            signaled = true;
            Monitor.Pulse(signal);
        }
    }

    private void WriteQueued(bool closeWindow)
    {
        lock (writeGate)
        {
            if (!disposed)
            {
                WriteBatch(closeWindow);
            }
        }
    }

    /// <summary>Takes the queued lines and writes them; called under the write lock only.</summary>
    private void WriteBatch(bool closeWindow)
    {
        long dropped;
        lock (queueGate)
        {
            (queued, writing) = (writing, queued);
            dropped = droppedLines;
            droppedLines = 0;
        }

        try
        {
            if (file is null && WritesFile && fileFailing)
            {
                // The file stopped taking lines: it is opened afresh for each batch until it takes one.
                file = OpenFile(Path, out fileBytes);
            }

            foreach (var entry in writing)
            {
                WriteEntry(entry);
            }

            if (dropped > 0)
            {
                WriteEntry(new Entry(clock.GetUtcNow(), "WARN", "log", $"{dropped} log lines were dropped: more were waiting than the log could write", null, 0, 0));
            }

            if (TakeWindowSummary(closeWindow) is { } summary)
            {
                WriteEntry(summary);
            }

            file?.Flush();
            console?.Flush();
            if (fileFailing && file is not null)
            {
                fileFailing = false;
                Console.Error.WriteLine($"the server log '{Path}' is written again");
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // Nowhere left to write it but the error stream, once: a full disk must not stop the
            // server, nor fill the error stream with a line every batch.
            if (!fileFailing)
            {
                Console.Error.WriteLine($"the server log '{Path}' cannot be written ({ex.GetType().Name}: {ex.Message}); its lines are dropped until it can");
            }

            fileFailing = true;
            CloseFile();
        }
        finally
        {
            writing.Clear();
        }
    }

    /// <summary>Closes the file, dropping whatever of it could not be written.</summary>
    private void CloseFile()
    {
        try
        {
            file?.Dispose();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The buffered lines are lost with the file; the handle is closed all the same.
        }

        file = null;
    }

    private void WriteEntry(in Entry entry)
    {
        var line = Format(entry);
        if (file is not null)
        {
            if (fileBytes + line.Length > MaxFileBytes && fileBytes > 0)
            {
                RollOver();
            }

            file.Write(line);
            fileBytes += Encoding.UTF8.GetByteCount(line);
        }

        console?.Write(line);
    }

    private string Format(in Entry entry)
    {
        var builder = new StringBuilder(96);
        entry.At.TryFormat(scratch, out var written, "yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        builder.Append(scratch, 0, written).Append(' ').Append(entry.Level).Append(" [").Append(entry.Category).Append("] ");
        if (entry.Path is null)
        {
            AppendEscaped(builder, entry.Text);
        }
        else
        {
            AppendEscaped(builder, entry.Text);
            builder.Append(' ');
            AppendEscaped(builder, entry.Path);
            builder.Append(' ').Append(entry.Status.ToString(CultureInfo.InvariantCulture)).Append(' ');
            entry.Milliseconds.TryFormat(scratch, out written, "0.0", CultureInfo.InvariantCulture);
            builder.Append(scratch, 0, written).Append("ms");
        }

        return builder.Append('\n').ToString();
    }

    private void RollOver()
    {
        CloseFile();
        var rolled = true;
        try
        {
            File.Move(Path, Path + ".1", overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Keep appending to the same file and try again one full size later.
            rolled = false;
            Console.Error.WriteLine($"the server log cannot roll over: {ex.GetType().Name}: {ex.Message}");
        }

        file = OpenFile(Path, out fileBytes);
        if (!rolled)
        {
            fileBytes = 0;
        }
    }

    private static StreamWriter OpenFile(string path, out long length)
    {
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, 64 * 1024);
        length = stream.Length;
        return new StreamWriter(stream, new UTF8Encoding(false), 64 * 1024);
    }

    private static void AppendEscaped(StringBuilder builder, string text)
    {
        foreach (var c in text)
        {
            if (char.IsControl(c))
            {
                builder.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            }
            else
            {
                builder.Append(c);
            }
        }
    }

    /// <summary>One queued line: a message, or a request (method in <c>Text</c>, path, status, duration) when <c>Path</c> is set.</summary>
    private readonly record struct Entry(DateTimeOffset At, string Level, string Category, string Text, string? Path, int Status, double Milliseconds);
}
