using System.Globalization;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Timers;

/// <summary>
/// A stopwatch on the engine's unscaled clock: <see cref="begin"/> shows the prefix,
/// <see cref="stop"/> shows prefix + the elapsed whole milliseconds + suffix.
/// </summary>
public sealed class TimerLabel : Component
{
    private double startedAt;
    private bool running;

    public string prefix { get; set; } = string.Empty;

    public string suffix { get; set; } = string.Empty;

    public TextLabel? textMesh { get; set; }

    public long ElapsedMilliseconds { get; private set; }

    public void begin()
    {
        startedAt = Engine.Time.UnscaledTime;
        running = true;
        ElapsedMilliseconds = 0;
        Show(prefix);
    }

    public void stop()
    {
        if (running)
        {
            ElapsedMilliseconds = (long)Math.Floor(((Engine.Time.UnscaledTime - startedAt) * 1000.0) + 1e-6);
            running = false;
        }

        Show(prefix + ElapsedMilliseconds.ToString(CultureInfo.InvariantCulture) + suffix);
    }

    private void Show(string text)
    {
        if (textMesh != null)
        {
            textMesh.Text = text;
        }
    }
}
