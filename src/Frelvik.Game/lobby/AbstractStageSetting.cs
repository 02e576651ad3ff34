using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobby;

/// <summary>Base component of a stage's lists of required and extra templates, sounds, text assets and scenes.</summary>
public abstract class AbstractStageSetting : Component, IStageSettings
{
    public abstract IReadOnlyList<string> requiredPrefabs { get; }

    public abstract IReadOnlyList<string> requiredSounds { get; }

    public abstract IReadOnlyList<string> requiredTextAssets { get; }

    public abstract IReadOnlyList<string> extraPrefabs { get; }

    public abstract IReadOnlyList<string> requiredScenes { get; }
}
