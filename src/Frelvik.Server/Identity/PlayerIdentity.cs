namespace Frelvik.Server.Identity;

/// <summary>A player as the server knows it: the row id behind one install token. All player data is keyed by it.</summary>
internal sealed record PlayerIdentity(long PlayerId);
