namespace Frelvik.Game.SpinEngine;

/// <summary>A machine's options for presenting a level-up, read by the machine screen.</summary>
public sealed class LevelUpConfiguration
{
    /// <summary>Off: the shown balance rises by the bonus when the level-up screen closes; on: it does not rise then.</summary>
    public bool shouldShootCoinsOnCollect { get; init; }

    /// <summary>After a spin without free spins, newly unlocked machines are shown on a stage-unlock screen.</summary>
    public bool hasStageUnlockPopup { get; init; }

    /// <summary>Use the small, minimizable stage-unlock screen.</summary>
    public bool useSmallUnlockPopup { get; init; }

    /// <summary>Minimizing either the level-up or the stage-unlock screen sets the player's flag of the other one too.</summary>
    public bool useLvlMinimizeForStageUnlock { get; init; }

    public bool shouldPlayDefaultLevelUpSound { get; init; } = true;
}
