namespace Frelvik.Game.Rewards;

/// <summary>Where a gift came from, as reported with it.</summary>
public enum SpecialGiftSource
{
    Admin = 0,
    Push = 1,
}
