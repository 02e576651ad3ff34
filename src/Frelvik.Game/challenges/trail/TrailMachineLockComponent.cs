using System.Globalization;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Players.Persistence;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Challenges.Trail;

/// <summary>
/// A challenge's machine on a trail screen: its banner (machine + "_theme"), the challenge's
/// minimum bet and, once the challenge is done (its last milestone reached) while the machine's
/// own unlock is missing, the banner greyed ("_GrayScale" 1) behind a lock layer that says what
/// is required: the level, or for a high-roller machine the balance until the lobby stored its
/// unlock ("UnlockedStage" + the stage as "yes"). A panel is set up once; the lock is never undone.
/// </summary>
public sealed class TrailMachineLockComponent : Component, ITrailMachineLockComponent
{
    public const string THEME_SUFFIX = "_theme";
    public const string LOCK_LAYER_LEVEL = "CHALLENGE\nCOMPLETE!\n<size=170>REACH LEVEL {0}\nTO CONTINUE THIS\nCHALLENGE</size>";
    public const string LOCK_LAYER_BALANCE = "CHALLENGE\nCOMPLETE!\n<size=170>REACH A BALANCE OF\n{0}\nTO CONTINUE THIS\nCHALLENGE</size>";
    public const string BALANCE_LOCK_LAYER_SPRITE_NAME = "highroller_lock";
    public const string UNLOCKED_STAGE_KEY = "UnlockedStage";
    public const string UNLOCKED_VALUE = "yes";

    public TrailLockLayer? lockLayer { get; set; }

    /// <summary>The lock layer's picture; a balance lock shows "highroller_lock" in it.</summary>
    public SpriteView? lockLayerSprite { get; set; }

    public SceneObject? lockLayerTextObject { get; set; }

    /// <summary>The padlock of a level lock.</summary>
    public SceneObject? lockGraphics { get; set; }

    /// <summary>The minimum bet's text; its parent is the badge.</summary>
    public SceneObject? minimumBetComponent { get; set; }

    /// <summary>The banner's own material once the machine is locked.</summary>
    public Material? material { get; private set; }

    public int playerLevel { get; set; }

    /// <summary>Kept as handed in; the lock decides by level and stored unlock alone.</summary>
    public long playerBalance { get; set; }

    public bool balanceTierState { get; set; } = true;

    public SpriteView? machineBanner { get; set; }

    public bool shouldDisablePlay { get; private set; }

    public void setPlayerDetails(int playerLevel, long playerBalance, bool balanceTierState)
    {
        this.playerLevel = playerLevel;
        this.playerBalance = playerBalance;
        this.balanceTierState = balanceTierState;
    }

    public bool getShouldDisablePlay() => shouldDisablePlay;

    public SceneObject getGameObject() => Object;

    /// <summary>Banner, lock decision, minimum bet badge.</summary>
    public void setMachineComponent(TrailChallengesData challenge)
    {
        ArgumentNullException.ThrowIfNull(challenge);
        if (machineBanner != null)
        {
            var theme = challenge.machine + THEME_SUFFIX;
            if (Engine.Atlas.Contains(theme))
            {
                machineBanner.Sprite = theme;
            }
        }

        var locked = IsComplete(challenge) && DecideLock(challenge.machine);
        if (machineBanner == null || minimumBetComponent == null)
        {
            return;
        }

        if (locked || challenge.minimumBetForChallenge == 0 || balanceTierState)
        {
            minimumBetComponent.Parent?.SetActive(false);
        }
        else if (minimumBetComponent.Get<TextLabel>() is { } text)
        {
            text.Text = Tools.getNumericFormatString(challenge.minimumBetForChallenge);
        }
    }

    /// <summary>Shows the lock: a balance lock swaps the padlock for the high-roller picture; the banner greys; the layer shows the text.</summary>
    public void disableMachine(bool isLevelLock, string text)
    {
        if (!isLevelLock)
        {
            lockGraphics?.SetActive(false);
            lockLayerSprite?.Sprite = BALANCE_LOCK_LAYER_SPRITE_NAME;
        }

        if (machineBanner != null)
        {
            material = machineBanner.Material;
            material.Shader = Shaders.GrayScale;
            material.SetFloat(Shaders.GrayScaleAmount, 1f);
        }

        if (lockLayer != null)
        {
            lockLayer.SetLockLayerCompleteString(text);
            lockLayer.Object.SetActive(true);
        }

        shouldDisablePlay = true;
    }

    // Done once the last milestone's target is met: a trail gives one milestone or three.
    private static bool IsComplete(TrailChallengesData challenge) =>
        challenge.rewardPerTarget.Length > 0 && challenge.dataPack.accumulated >= challenge.rewardPerTarget[^1].target;

    private bool DecideLock(string machine)
    {
        if (GameConfig.data?.getStageRequirements(machine) is not { } requirements)
        {
            Engine.Log.Warning("TrailMachineLockComponent: no stage requirements for " + machine + "; the machine stays playable");
            return false;
        }

        if (requirements.requiredBalance < 1)
        {
            if (playerLevel < requirements.requiredLevel)
            {
                disableMachine(true, string.Format(CultureInfo.InvariantCulture, LOCK_LAYER_LEVEL, requirements.requiredLevel));
                return true;
            }

            return false;
        }

        if (IsStoredUnlocked(machine))
        {
            return false;
        }

        disableMachine(false, string.Format(CultureInfo.InvariantCulture, LOCK_LAYER_BALANCE, requirements.requiredBalance));
        return true;
    }

    private static bool IsStoredUnlocked(string stage) =>
        PlayerPreferencesWriter.HasStore
        && PlayerPreferencesWriter.HasKey(UNLOCKED_STAGE_KEY + stage)
        && PlayerPreferencesWriter.GetString(UNLOCKED_STAGE_KEY + stage) == UNLOCKED_VALUE;
}
