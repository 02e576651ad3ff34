namespace Frelvik.Desktop.Tests;

/// <summary>The tests that start the game in this process: its single instances are the process's, so they run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class GameInProcessCollection
{
    public const string Name = "the game in process";
}
