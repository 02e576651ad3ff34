namespace Frelvik.Game.CasinoBuilder.Model;

/// <summary>Which part of the casino emblem an item is.</summary>
public enum EmblemPlacement
{
    Background = 0,
    Main = 1,
    Frame = 2,
}
