namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>The small definition files under engine/fixtures, copied beside the tests.</summary>
internal static class Fixtures
{
    public static string Read(string name) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "engine", "fixtures", name));
}
