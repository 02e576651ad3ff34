using System.Numerics;
using Frelvik.Game.CasinoBuilder.Story;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The guided tour of the first casino visits: focus steps between story sequences. The lobby
/// initialises it at start, binds its callbacks and asks whether a tour is pending.
/// </summary>
// least form: no focus step exists yet, so nothing is ever pending (hasTutorialToShow is false) and the entry points only keep what they are given.
public class CasinoFrelvikLobbyTutorial : Component
{
    /// <summary>The lobby's story player, set by the lobby after <see cref="init"/>.</summary>
    public StorySequencePlayer? sequencePlayer { get; set; }

    public Action? onRunNextChallengeEvaluation { get; set; }

    public Action? onEnterMachine { get; set; }

    public Action? onChallengesClick { get; set; }

    public Action<bool>? onEmblemClick { get; set; }

    public Action? onCollectComponentFromTutorial { get; set; }

    /// <summary>Run by the story's third tutorial when it ends (the lobby opens its task reward screen).</summary>
    public Action? onTutorial3CompleteAction { get; private set; }

    public Vector3 challengesButtonPos { get; private set; }

    public Vector3 emblemButtonPos { get; private set; }

    public Vector3 playButtonPos { get; private set; }

    /// <summary>True once the lobby initialised the tutorial.</summary>
    public bool IsInitialised { get; private set; }

    /// <summary>Keeps the completion and the world positions of the HUD's challenges, emblem and play buttons.</summary>
    public void init(SceneObject? challengesButton, SceneObject? emblemButton, SceneObject? playButton, Action? onTutorial3Complete)
    {
        challengesButtonPos = challengesButton?.Position ?? Vector3.Zero;
        emblemButtonPos = emblemButton?.Position ?? Vector3.Zero;
        playButtonPos = playButton?.Position ?? Vector3.Zero;
        onTutorial3CompleteAction = onTutorial3Complete;
        IsInitialised = true;
    }

    /// <summary>Whether a step of the tour waits for this visit.</summary>
    public virtual bool hasTutorialToShow() => false;

    /// <summary>Starts the story that fits the seen flags.</summary>
    public virtual void onLobbyStart()
    {
    }

    public void onChallengesScreenOpen(SceneObject? trophiesScreen)
    {
    }

    public void OnMiniLobbyScreenOpen(SceneObject? miniLobby)
    {
    }

    public void onEmblemScreenClosed()
    {
    }

    /// <summary>The story's third tutorial ended: raises <see cref="onTutorial3CompleteAction"/> when set.</summary>
    public void onTutorial3Ended() => onTutorial3CompleteAction?.Invoke();

    /// <summary>The lobby's callbacks go with it.</summary>
    public void ClearCallbacks()
    {
        onRunNextChallengeEvaluation = null;
        onEnterMachine = null;
        onChallengesClick = null;
        onEmblemClick = null;
        onCollectComponentFromTutorial = null;
        onTutorial3CompleteAction = null;
    }
}
