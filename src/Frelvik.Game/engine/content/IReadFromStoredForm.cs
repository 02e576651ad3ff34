using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Content;

/// <summary>A record that derives state from its stored fields and rebuilds it once the reader has filled them.</summary>
internal interface IReadFromStoredForm
{
    /// <param name="log">The reader's log, for faults found while rebuilding.</param>
    void afterStoredFormRead(EngineLog log);
}
