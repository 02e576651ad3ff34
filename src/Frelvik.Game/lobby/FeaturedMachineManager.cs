using Frelvik.Game.Kernel.Diagnostics;

namespace Frelvik.Game.Lobbies;

// stub: records its creation; the featured machines come with the lobby
/// <summary>The featured machines the server names; created empty, with no request.</summary>
public sealed class FeaturedMachineManager
{
    public FeaturedMachineManager()
    {
        StubCalls.Record("FeaturedMachineManager()");
    }
}
