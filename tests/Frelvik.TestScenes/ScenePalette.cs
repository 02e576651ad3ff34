/*
 * Keeps the shared colours as get-only values built once, so a scene can paint with one and later
 * test for the same value.
 */
using Frelvik.Platform.Rendering;

namespace Frelvik.TestScenes;

/// <summary>The dark casino colours the test scenes share.</summary>
internal static class ScenePalette
{
    /// <summary>
    /// ScrollAreaTestScene tells its lit page dot by equality with this colour, so Muted at half
    /// alpha must stay different from it.
    /// </summary>
    public static Color Gold { get; } = Color.FromBytes(255, 200, 60);

    public static Color DeepGold { get; } = Color.FromBytes(170, 90, 10);

    public static Color Ruby { get; } = Color.FromBytes(225, 50, 90);

    public static Color Emerald { get; } = Color.FromBytes(40, 200, 130);

    public static Color Sapphire { get; } = Color.FromBytes(60, 120, 240);

    public static Color Violet { get; } = Color.FromBytes(150, 80, 230);

    public static Color Panel { get; } = Color.FromBytes(58, 48, 92);

    public static Color PanelDark { get; } = Color.FromBytes(28, 22, 48);

    public static Color Ink { get; } = Color.FromBytes(236, 230, 255);

    public static Color Muted { get; } = Color.FromBytes(150, 140, 185);
}
