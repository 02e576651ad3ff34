namespace Frelvik.Game.CardGames.VideoPoker;

/// <summary>The video poker variant the stage plays.</summary>
public enum eVideoPokerThemes
{
    JACKS_OR_BETTER = 0,
    DUCES_WILD = 1,
}
