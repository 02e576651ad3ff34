using System.Numerics;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.PlayerScreens.LevelUps;

/// <summary>The Durmast level-up screen: level in plain digits, coins group-separated; without a bet unlock the bet line goes and the bonus and rewards part sideways. The back key collects.</summary>
public sealed class DurmastSlotsLevelUp : SkinLevelUpScreen, IBackButtonListener
{
    public float X_REWARDS_OFFSET { get; set; } = 50f;

    public SceneObject? bonusIncreaseObject { get; set; }

    public SceneObject? rewardsContainer { get; set; }

    public void onBackButtonPress() => collect();

    protected override void Fill(int level, long bonus)
    {
        LevelUpTexts.Write(levelTextObject, LevelUpTexts.Plain(level));
        LevelUpTexts.Write(coinsTextObject, LevelUpTexts.Grouped(bonus));
        if (!LevelComponent.hasBetUnlock(level))
        {
            betUnlockObject?.SetActive(false);
            bonusIncreaseObject?.LocalPosition += new Vector3(X_REWARDS_OFFSET, 0f, 0f);
            rewardsContainer?.LocalPosition -= new Vector3(X_REWARDS_OFFSET, 0f, 0f);
        }
    }
}
