using Frelvik.Platform.Core;

namespace Frelvik.Game.Kernel.Stages;

/// <summary>
/// Base component of a stage's lists of required and extra templates, sounds, text assets and
/// scenes. A stage kind overrides the lists it declares; asking the base for any other list is a
/// programming error and throws <see cref="NotImplementedException"/>. Nothing in the running game
/// reads the lists: the content build that packs the stage's bundle does.
/// </summary>
public abstract class AbstractStageSetting : Component, IStageSettings
{
    public virtual IReadOnlyList<string> requiredPrefabs => throw NotDeclared();

    public virtual IReadOnlyList<string> requiredSounds => throw NotDeclared();

    public virtual IReadOnlyList<string> requiredTextAssets => throw NotDeclared();

    public virtual IReadOnlyList<string> extraPrefabs => throw NotDeclared();

    public virtual IReadOnlyList<string> extraSounds => throw NotDeclared();

    public virtual IReadOnlyList<string> requiredScenes => throw NotDeclared();

    public virtual IReadOnlyList<string> excludedRequiredPrefabs => throw NotDeclared();

    public virtual IReadOnlyList<string> excludedRequiredSounds => throw NotDeclared();

    private NotImplementedException NotDeclared() => new($"{GetType().Name} does not declare this list (not implemented).");
}
