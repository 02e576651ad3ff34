using System.Globalization;
using System.Text;

namespace Frelvik.Server.Logging;

/// <summary>
/// The server's one log sink: each line goes to the log file and, when asked, to the console.
/// Callers pass only what may be kept (method, path, status, counts, ids of rows): never form
/// values, tokens or headers. Thread-safe; control characters are escaped so that one
/// request can never forge a second log line.
/// </summary>
internal sealed class ServerLog : IDisposable
{
    private readonly Lock gate = new();
    private readonly StreamWriter? file;
    private readonly bool toConsole;
    private readonly TimeProvider clock;

    public ServerLog(string path, bool toConsole, TimeProvider clock)
    {
        this.toConsole = toConsole;
        this.clock = clock;
        Path = path;
        var directory = System.IO.Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(directory))
        {
            Directory.CreateDirectory(directory);
        }

        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        file = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }

    /// <summary>Full path of the log file.</summary>
    public string Path { get; }

    public void Info(string category, string message) => Write("INFO", category, message);

    public void Warn(string category, string message) => Write("WARN", category, message);

    public void Error(string category, string message) => Write("ERROR", category, message);

    public void Write(string level, string category, string message)
    {
        var stamp = clock.GetUtcNow().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        var line = $"{stamp} {level} [{category}] {Escape(message)}";
        lock (gate)
        {
            file?.WriteLine(line);
            if (toConsole)
            {
                Console.WriteLine(line);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
        }
    }

    private static string Escape(string text)
    {
        if (!text.Any(char.IsControl))
        {
            return text;
        }

        var builder = new StringBuilder(text.Length + 8);
        foreach (var c in text)
        {
            builder.Append(char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString());
        }

        return builder.ToString();
    }
}
