using System.Globalization;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.PlayerScreens.Settings;

/// <summary>The frame-rate counter the settings screens' hidden version tap opens: frames per second over the last half second, unscaled.</summary>
public sealed class FPSCounter : Component
{
    public const string TEMPLATE_NAME = "FPSCounter";

    private const float Interval = 0.5f;

    private float elapsed;
    private int frames;

    public TextLabel? label { get; set; }

    /// <summary>The last measured rate.</summary>
    public float framesPerSecond { get; private set; }

    /// <summary>Whether a counter is already in the scene.</summary>
    public static bool Exists(Engine engine) => engine.FindAll<FPSCounter>(includeInactive: true).Count > 0;

    protected override void OnUpdate()
    {
        frames++;
        elapsed += Engine.Time.UnscaledDeltaTime;
        if (elapsed < Interval)
        {
            return;
        }

        framesPerSecond = frames / elapsed;
        frames = 0;
        elapsed = 0f;
        if (label != null)
        {
            label.Text = framesPerSecond.ToString("0", CultureInfo.InvariantCulture) + " FPS";
        }
    }
}
