using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Respins.DragonRacer.Themes;

/// <summary>A drawn character's colours: its body, its lit parts, its glow, and the panel behind it.</summary>
public readonly record struct CharacterPalette(Color Light, Color Mid, Color Deep, Color Glow, Color Accent, Color Back, Color BackDeep);
