/*
 * Reads the assembly references recorded in the engine's compiled metadata and fails if one starts
 * with "Raylib" in any casing.
 */
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Tests.Hosting;

public sealed class LayeringTests
{
    [Fact]
    public void The_engine_layer_does_not_reference_the_window_library()
    {
        var references = typeof(Engine).Assembly.GetReferencedAssemblies().Select(a => a.Name);

        Assert.DoesNotContain(references, name => name is not null && name.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase));
    }
}
