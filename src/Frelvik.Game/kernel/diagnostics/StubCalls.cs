namespace Frelvik.Game.Kernel.Diagnostics;

/// <summary>
/// What the stand-ins of services not built yet were asked to do, in order ("Type.operation"),
/// so the start-up order can be seen. Loop thread only.
/// </summary>
public static class StubCalls
{
    private static readonly List<string> calls = [];

    public static IReadOnlyList<string> Calls => calls;

    public static void Record(string call) => calls.Add(call);

    public static void Clear() => calls.Clear();
}
