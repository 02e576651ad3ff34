namespace Frelvik.Game.PlayerScreens.LevelUps;

/// <summary>The Brackmere full level-up screen: level in plain digits, coins group-separated, the bet line shown (with no number) when one unlocks.</summary>
public sealed class BrackmereLevelUpScreen : SplitFullLevelUpScreen;
