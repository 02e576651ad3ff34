using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Sticky;

/// <summary>A held overlay with its optional frame and its cell, kept by the sticky animators.</summary>
public readonly record struct StickySymbolHolder(SceneObject sticky_sprite, SceneObject? frame_sprite, int row, int column);
