using System.Runtime.CompilerServices;

namespace Frelvik.Game.Tests;

/// <summary>Installs the game tests' baseline (<see cref="TestServices"/>) when this assembly loads, before any test runs.</summary>
internal static class TestBaseline
{
#pragma warning disable CA2255 // the test assembly installs its baseline before any test runs
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install() => TestServices.InstallBaseline();
}
