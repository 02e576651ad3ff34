using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Collect.Puzzle;

/// <summary>One picture's pieces as the reel overlay shows them: the picture's name and its sprite collection.</summary>
public sealed record PuzzleAtlas(string atlasName, SpriteCollection atlas);
