namespace Frelvik.Game.Tests;

/// <summary>
/// The <see cref="GameStatics"/> collection of this assembly: its tests run one at a time and beside
/// no other collection, while the tests outside it run in parallel.
/// </summary>
[CollectionDefinition(GameStatics.Name, DisableParallelization = true)]
public sealed class GameStaticsCollection;
