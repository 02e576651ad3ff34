namespace Frelvik.Platform.Tests.Storage;

/// <summary>A clock that always tells the same instant.</summary>
internal sealed class FixedTimeProvider(DateTimeOffset now) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => now;
}
