namespace Frelvik.Game.Tests.Player;

/// <summary>
/// The player code reaches the settings store and the build configuration through static
/// accessors, so the tests that install their own run one at a time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SettingsStoreCollection
{
    public const string Name = "settings store";
}
