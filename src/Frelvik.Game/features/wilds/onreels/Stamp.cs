using Frelvik.Game.Presentation.Reels;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.OnReels;

/// <summary>A placed stamp and the reel of the symbol it covers.</summary>
public readonly record struct Stamp(SceneObject stampObject, Reel? reel);
