using System.Collections;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respins.Tornado.Themes;

/// <summary>The old tornado's copy in a whirlwind: lightning crackles over it in three beats.</summary>
public sealed class TornadoSlotsSwappingSymbolAnimation : Component
{
    public const float LIGHTNING_DELAY = 0.5f;
    public const float LIGHTNING_BEAT = 0.25f;

    /// <summary>Five bolts, each with its sprite animation.</summary>
    public SceneObject?[] lightnings { get; set; } = new SceneObject?[5];

    /// <summary>The layer the bolts are drawn on, shown when the lightning starts.</summary>
    public SceneObject? animationLayer { get; set; }

    public void runLightningAnimation()
    {
        if (IsAlive)
        {
            StartRoutine(Lightning());
        }
    }

    private IEnumerator Lightning()
    {
        yield return Wait.Seconds(LIGHTNING_DELAY);
        animationLayer?.SetActive(true);
        Strike(0, 2, 4);
        yield return Wait.Seconds(LIGHTNING_BEAT);
        Strike(1);
        yield return Wait.Seconds(LIGHTNING_BEAT);
        Strike(3, 0);
    }

    private void Strike(params int[] indices)
    {
        foreach (var index in indices)
        {
            if (index < lightnings.Length && lightnings[index] is { IsAlive: true } bolt)
            {
                bolt.SetActive(true);
                bolt.GetInChildren<SpriteAnimation>(includeInactive: true)?.Play();
            }
        }
    }
}
