namespace Frelvik.Platform.Net;

/// <summary>A reply body over its cap; the transport ends the exchange as an error with this text.</summary>
internal sealed class ReplyTooLargeException(string message) : Exception(message);
