using Frelvik.Game.Kernel;

namespace Frelvik.Game.Tests.App;

/// <summary>An app root whose open stage the test sets.</summary>
internal sealed class FakeAppEnvironment(string? stageName) : IAppEnvironment
{
    public string getStageName() => stageName ?? "N/A";
}
