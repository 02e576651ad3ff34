namespace Frelvik.Game.SpinEngine.Odds;

/// <summary>What an odds request got back: the reply's text, or the failure (then <see cref="Error"/> is set).</summary>
public sealed record OddsServerReply(string? Text, string? Error);
