namespace Frelvik.Game.Social;

/// <summary>Whether an app request sends something to its recipients or asks them for it.</summary>
public enum FacebookActionType
{
    Send,
    AskFor,
}

/// <summary>The result of an app request: its raw result text and, after a success, the request id.</summary>
public sealed record FacebookGameRequestResult(string RawResult, string RequestId);
