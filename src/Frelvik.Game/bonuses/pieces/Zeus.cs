using System.Collections;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Bonuses.Pieces;

/// <summary>The mythology game's figure: it strikes with its three lightnings one after another. Main thread only.</summary>
public sealed class Zeus : Component
{
    public const float FLASH_SECONDS = 0.1f;

    public Renderable? lightning1 { get; set; }

    public Renderable? lightning2 { get; set; }

    public Renderable? lightning3 { get; set; }

    public Renderable? zeusSprite { get; set; }

    protected override void OnStart()
    {
        foreach (var lightning in new[] { lightning1, lightning2, lightning3 })
        {
            lightning?.Enabled = false;
        }

        zeusSprite?.Enabled = true;
    }

    /// <summary>Each lightning flashes for 0.1 s, <paramref name="withPeriodBetween"/> seconds apart; a second call strikes alongside the first.</summary>
    public void StrikeWithLightnings(float withPeriodBetween) => StartRoutine(strikeWithLightnings(withPeriodBetween));

    private IEnumerator strikeWithLightnings(float period)
    {
        Renderable?[] lightnings = [lightning1, lightning2, lightning3];
        for (var i = 0; i < lightnings.Length; i++)
        {
            if (i > 0)
            {
                yield return Wait.Seconds(period);
            }

            lightnings[i]?.Enabled = true;
            yield return Wait.Seconds(FLASH_SECONDS);
            lightnings[i]?.Enabled = false;
        }
    }
}
