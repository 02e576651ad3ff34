using System.Drawing;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// Pretends the screen has a notch on its left side: at the start of every frame, before any
/// component starts, the screen's safe area leaves out <see cref="Inset"/> pixels on the left. Runs
/// each frame because the window host resets the safe area to the whole window when it syncs the size.
/// </summary>
internal sealed class SimulatedNotch : IFrameSystem
{
    public float Inset { get; set; }

    public void Tick(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var screen = engine.Screen;
        screen.SafeArea = new RectangleF(Inset, 0f, screen.Width - Inset, screen.Height);
    }
}
