namespace Frelvik.Game.Tests;

/// <summary>
/// Tests that install the game's single instances (configuration, settings store, log manager, server
/// connection, settings holder, analytics, app root): they run one at a time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStatics
{
    public const string Name = "Game statics";
}
