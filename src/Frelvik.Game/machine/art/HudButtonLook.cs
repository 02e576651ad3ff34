using System.Numerics;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Machines.Art;

/// <summary>The look of one HUD button sprite: its size and shape, its face colours, its caption or glyph, and whether it is drawn greyed out (the "00" sprites).</summary>
internal sealed record HudButtonLook(string Name, Vector2 Size, bool Round, Color Face, Color FaceBottom, string Caption, HudGlyph Glyph, bool Grayed = false, bool Lit = false);
