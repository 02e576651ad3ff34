using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Content;

/// <summary>Deep copies of definition records through their stored form: every stored field copied, nothing shared.</summary>
internal static class StoredFormCopy
{
    // A record written by the walker always reads back cleanly; the log only exists for the reader's sake.
    private static readonly EngineLog Quiet = new() { MinimumLevel = LogLevel.Error };

    public static T Of<T>(T record)
        where T : class, new() =>
        new StoredFormReader(string.Empty, Quiet).ReadRecord<T>(StoredFormWriter.Write(record, typeof(T).Name));
}
