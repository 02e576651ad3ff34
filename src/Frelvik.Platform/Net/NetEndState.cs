namespace Frelvik.Platform.Net;

/// <summary>How an HTTP exchange ended. Only <see cref="Finished"/> carries a reply.</summary>
public enum NetEndState
{
    /// <summary>A reply arrived, whatever its status code.</summary>
    Finished = 0,

    /// <summary>No reply: connection refused, name lookup or TLS failure, a refused URL, a broken stream.</summary>
    Error = 1,

    /// <summary>The caller aborted the exchange.</summary>
    Aborted = 2,

    /// <summary>The connection could not be opened in the connect time limit.</summary>
    ConnectionTimedOut = 3,

    /// <summary>The whole exchange did not end in the processing time limit.</summary>
    ProcessingTimedOut = 4,
}
