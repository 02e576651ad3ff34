namespace Frelvik.Game.Social;

/// <summary>One entry of a club's activity wall: the text shown and the player it is about (none when the server names nobody).</summary>
public readonly record struct ActivityEvent(string? event_description, SocialPlayer? social_player);
