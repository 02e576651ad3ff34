namespace Frelvik.Game.Tests;

/// <summary>
/// Tests that install the game's single instances (configuration, settings store, log manager, server
/// connection, settings holder, analytics, app root): they run one at a time. xUnit reads collection
/// definitions from the test assembly only, so each game test assembly defines the collection of this
/// name itself (<c>GameStaticsCollection</c>) or runs its collections one after another.
/// </summary>
public sealed class GameStatics
{
    public const string Name = "Game statics";
}
