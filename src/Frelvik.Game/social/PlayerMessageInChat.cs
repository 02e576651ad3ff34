namespace Frelvik.Game.Social;

/// <summary>One chat message as the server returns it: the sender's social player id, the text (plain, shown as typed) and the server's message id (a larger id is a newer message).</summary>
public sealed record PlayerMessageInChat(int playerID, string message, long messageID);
