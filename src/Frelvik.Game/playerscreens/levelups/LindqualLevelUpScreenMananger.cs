namespace Frelvik.Game.PlayerScreens.LevelUps;

/// <summary>The Lindqual level-up template's root: its full screen or its banner, by the player's preference.</summary>
public sealed class LindqualLevelUpScreenMananger : SplitLevelUpScreenManager;
