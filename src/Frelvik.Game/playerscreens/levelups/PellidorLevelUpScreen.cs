using Frelvik.Platform.Ui;

namespace Frelvik.Game.PlayerScreens.LevelUps;

/// <summary>The Pellidor level-up screen: level in plain digits and coins group-separated; only its collect button closes it.</summary>
public sealed class PellidorLevelUpScreen : SkinLevelUpScreen
{
    protected override IEnumerable<UiButton?> CloseButtons => [collectButton];

    protected override void Fill(int level, long bonus)
    {
        LevelUpTexts.Write(levelTextObject, LevelUpTexts.Plain(level));
        LevelUpTexts.Write(coinsTextObject, LevelUpTexts.Grouped(bonus));
    }
}
