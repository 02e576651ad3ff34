namespace Frelvik.Game.Kernel.Stages;

/// <summary>The templates, sounds, text assets and scenes a stage needs, by name, with the names its author adds or leaves out.</summary>
public interface IStageSettings
{
    IReadOnlyList<string> requiredPrefabs { get; }

    IReadOnlyList<string> excludedRequiredPrefabs { get; }

    IReadOnlyList<string> excludedRequiredSounds { get; }

    IReadOnlyList<string> requiredSounds { get; }

    IReadOnlyList<string> requiredTextAssets { get; }

    IReadOnlyList<string> extraPrefabs { get; }

    IReadOnlyList<string> extraSounds { get; }

    IReadOnlyList<string> requiredScenes { get; }
}
