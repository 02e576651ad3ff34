namespace Frelvik.Game.Lobby;

/// <summary>The templates, sounds, text assets and scenes a stage needs, by name.</summary>
public interface IStageSettings
{
    IReadOnlyList<string> requiredPrefabs { get; }

    IReadOnlyList<string> requiredSounds { get; }

    IReadOnlyList<string> requiredTextAssets { get; }

    IReadOnlyList<string> extraPrefabs { get; }

    IReadOnlyList<string> requiredScenes { get; }
}
