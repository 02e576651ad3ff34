using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Themes.Ambient;

/// <summary>A bubble sinking slowly for as long as it lives: every 0.2 s, from the start, 5 units lower at world (300, y, −10).</summary>
#pragma warning disable IDE1006, CA1707 // the content names the kind "starbubble_controller"
public sealed class starbubble_controller : Component
#pragma warning restore IDE1006, CA1707
{
    public const float STEP = 5f;
    public const float INTERVAL = 0.2f;

    public float y { get; set; } = 661f;

    protected override void OnStart() => StartRoutine(Sink());

    private IEnumerator Sink()
    {
        while (true)
        {
            y -= STEP;
            Object.Position = new Vector3(300f, y, -10f);
            yield return Wait.Seconds(INTERVAL);
        }
    }
}
