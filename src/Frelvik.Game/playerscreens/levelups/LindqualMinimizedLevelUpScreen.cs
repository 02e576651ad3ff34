using Frelvik.Game.Players.Economy;
using Frelvik.Platform.Core;

namespace Frelvik.Game.PlayerScreens.LevelUps;

/// <summary>
/// The Lindqual level-up banner: closable after a second (a spin start then closes it), gone by
/// itself after <see cref="STAY_SECONDS"/>; it shows the new maximum bet when the level unlocks one,
/// and its maximize step closes at once.
/// </summary>
public sealed class LindqualMinimizedLevelUpScreen : SplitMinimizedLevelUpScreen
{
    public const float STAY_SECONDS = 3f;

    public SceneObject? newBetTextObject { get; set; }

    public SceneObject? betUnlockObject { get; set; }

    protected override void FirstActive()
    {
        LevelUpTexts.Write(newBetTextObject, string.Empty);
        After(STAY_SECONDS, close);
        After(CLOSABLE_AFTER_SECONDS, () => m_CanClose = true);
    }

    protected override void Displayed()
    {
        var unlocks = LevelComponent.hasBetUnlock(newLevel);
        betUnlockObject?.SetActive(unlocks);
        if (unlocks)
        {
            LevelUpTexts.Write(newBetTextObject, LevelUpTexts.Grouped(LevelComponent.getMaxBetForLevel(newLevel)));
        }
    }

    protected override void Maximizing() => m_CanClose = true;
}
