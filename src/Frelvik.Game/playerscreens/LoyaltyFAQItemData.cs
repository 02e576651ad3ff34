namespace Frelvik.Game.PlayerScreens;

/// <summary>One question of the loyalty questions page and its answer.</summary>
public sealed record LoyaltyFAQItemData(string Title, string Info);
