namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>The side of the casino dialog a portrait stands on.</summary>
public enum eCharacterSide
{
    LEFT = 0,
    RIGHT = 1,
}
