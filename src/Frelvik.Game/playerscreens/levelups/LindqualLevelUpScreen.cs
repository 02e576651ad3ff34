using Frelvik.Platform.Core;

namespace Frelvik.Game.PlayerScreens.LevelUps;

/// <summary>The Lindqual full level-up screen: as Brackmere's, and the new maximum bet group-separated when one unlocks.</summary>
public sealed class LindqualLevelUpScreen : SplitFullLevelUpScreen
{
    public SceneObject? newBetTextObject { get; set; }

    protected override void WriteNewBet(long bet) => LevelUpTexts.Write(newBetTextObject, LevelUpTexts.Grouped(bet));
}
