namespace Frelvik.Platform.Ads;

/// <summary>
/// What a stand-in ad shows: a machine of the build by its title, the sprite of its face (null: a
/// drawn card in its colours) and the sprites of its symbols, which spin on the video's reels.
/// </summary>
public sealed record AdCreative(string Title, string? FaceSprite, IReadOnlyList<string> SymbolSprites);
