using System.Numerics;
using Frelvik.Game.Players.Economy;
using Frelvik.Platform.Core;

namespace Frelvik.Game.PlayerScreens.LevelUps;

/// <summary>The Savrine level-up screen: level in plain digits, coins group-separated, the new bet when one unlocks; otherwise the bet line goes and the rewards move down.</summary>
public sealed class SavrineLevelUp : SkinLevelUpScreen
{
    public float Y_REWARDS_OFFSET { get; set; } = 50f;

    public SceneObject? newBetTextObject { get; set; }

    public SceneObject? rewardsContainer { get; set; }

    protected override void Fill(int level, long bonus)
    {
        LevelUpTexts.Write(levelTextObject, LevelUpTexts.Plain(level));
        LevelUpTexts.Write(coinsTextObject, LevelUpTexts.Grouped(bonus));
        LevelUpTexts.Write(newBetTextObject, string.Empty);
        if (!LevelComponent.hasBetUnlock(level))
        {
            betUnlockObject?.SetActive(false);
            rewardsContainer?.Position -= new Vector3(0f, Y_REWARDS_OFFSET, 0f);
            return;
        }

        LevelUpTexts.Write(newBetTextObject, LevelUpTexts.Grouped(LevelComponent.getMaxBetForLevel(level)));
    }
}
