/*
 * Climbs from the test output folder to the nearest ancestor holding
 * src/Frelvik.Game/Frelvik.Game.csproj and keeps that path for the whole test run.
 */
namespace Frelvik.Architecture.Tests;

/// <summary>Where the game project's sources are, found from the test's output folder upwards.</summary>
public static class GameSources
{
    /// <summary>
    /// Searched once in the static initialiser, so a failed search reaches callers wrapped in a
    /// TypeInitializationException.
    /// </summary>
    public static string Folder { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "Frelvik.Game");
            if (File.Exists(Path.Combine(candidate, "Frelvik.Game.csproj")))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("src/Frelvik.Game is not above " + AppContext.BaseDirectory);
    }
}
