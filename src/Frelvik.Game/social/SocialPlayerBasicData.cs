namespace Frelvik.Game.Social;

/// <summary>The short form of a player in invitation lists: id, name, stock avatar and Facebook picture address (may be empty).</summary>
public readonly record struct SocialPlayerBasicData(int social_id, string? name, int profile_pic_id, string? fb_image_url);
