namespace Frelvik.Game.Social;

/// <summary>Whether an app request sends something to its recipients or asks them for it.</summary>
public enum FacebookActionType
{
    Send,
    AskFor,
}

/// <summary>How an app request ends; the stand-in answers what a test scripts.</summary>
public enum FacebookRequestOutcome
{
    Sent,
    Failed,
    Cancelled,
}

/// <summary>One app request as it went to Facebook: one batch of at most 25 recipients.</summary>
public sealed record FacebookGameRequest(
    FacebookActionType Action, string ObjectId, string Message, IReadOnlyList<string> Recipients, string Data);

/// <summary>The result of an app request: its raw result text and, after a success, the request id.</summary>
public sealed record FacebookGameRequestResult(string RawResult, string RequestId);
