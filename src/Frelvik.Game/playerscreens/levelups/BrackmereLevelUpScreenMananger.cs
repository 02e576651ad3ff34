namespace Frelvik.Game.PlayerScreens.LevelUps;

/// <summary>The Brackmere level-up template's root: its full screen or its banner, by the player's preference.</summary>
public sealed class BrackmereLevelUpScreenMananger : SplitLevelUpScreenManager;
