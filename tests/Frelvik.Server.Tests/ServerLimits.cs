namespace Frelvik.Server.Tests;

/// <summary>The limits (and the draw seed) a test gives its server; a null one keeps the server's default.</summary>
internal sealed record ServerLimits(int? HandshakeBurst = null, TimeSpan? HandshakeRefill = null, int? MaxStoredEvents = null, int? DrawSeed = null);
