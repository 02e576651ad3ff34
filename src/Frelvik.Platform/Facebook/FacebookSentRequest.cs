namespace Frelvik.Platform.Facebook;

/// <summary>One app or game request as it went to the network: its kind ("app" or the game request's action type), object, message, recipients and data.</summary>
public sealed record FacebookSentRequest(string Kind, string ObjectId, string Message, IReadOnlyList<string> Recipients, string Data);
