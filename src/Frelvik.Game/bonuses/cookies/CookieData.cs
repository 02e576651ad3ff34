namespace Frelvik.Game.Bonuses.Cookies;

/// <summary>One pick of the fortune cookies: its kind and the value it adds (0 for VIP and end).</summary>
public sealed record CookieData(int winAmount, CookieType type);
