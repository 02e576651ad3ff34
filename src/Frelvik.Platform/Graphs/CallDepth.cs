namespace Frelvik.Platform.Graphs;

/// <summary>
/// Bounds how deep flow calls and value reads nest on the loop thread, so a flow wired into
/// itself or a value output that reads itself ends with one logged error instead of a stack
/// overflow. Past the limit every call and read is refused until the outermost one has returned.
/// </summary>
internal static class CallDepth
{
    /// <summary>Nested flow calls and value reads allowed at once.</summary>
    public const int Limit = 256;

    [ThreadStatic]
    private static int depth;

    [ThreadStatic]
    private static bool unwinding;

    public static bool TryEnter(Graph? graph, Port port)
    {
        if (unwinding)
        {
            return false;
        }

        if (depth >= Limit)
        {
            unwinding = true;
            graph?.LogError($"{port} nested more than {Limit} calls deep (a loop in the wiring?): the flow is stopped");
            return false;
        }

        depth++;
        return true;
    }

    public static void Exit()
    {
        depth--;
        if (depth == 0)
        {
            unwinding = false;
        }
    }
}
