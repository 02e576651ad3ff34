namespace Frelvik.Game.Tests.App;

/// <summary>
/// Tests that install the game's single instances (configuration, log manager, server
/// connection, settings holder, analytics, app root): they run one at a time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStatics
{
    public const string Name = "Game statics";
}
