using System.Collections;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Widgets;

/// <summary>
/// Blinks the sprite on its object to <see cref="spriteNameToChangeTo"/> and back, for as long as
/// it exists: wait first, swap, wait second, restore; or, with a sequence of (wait, shown) pairs,
/// one initial wait, then the pairs in turn with the first wait between passes.
/// </summary>
public sealed class ImageSwapper : Component
{
    private SpriteView? view;
    private bool started;

    public float timeToWaitFirst { get; set; } = 1f;

    public float timeToWaitSecond { get; set; } = 1f;

    public string spriteNameToChangeTo { get; set; } = string.Empty;

    public bool hasSequence { get; set; }

    public float[] sequenceTimes { get; set; } = [];

    public string initialSpriteName { get; private set; } = string.Empty;

    public bool IsSwapped => view != null && view.Sprite == spriteNameToChangeTo && initialSpriteName != spriteNameToChangeTo;

    protected override void OnStart()
    {
        view = Object.Get<SpriteView>();
        initialSpriteName = view?.Sprite ?? string.Empty;
        if (!started)
        {
            started = true;
            StartRoutine(hasSequence ? Sequence() : Blink());
        }
    }

    private IEnumerator Blink()
    {
        while (true)
        {
            yield return Wait.Seconds(timeToWaitFirst);
            Show(spriteNameToChangeTo);
            yield return Wait.Seconds(timeToWaitSecond);
            Show(initialSpriteName);
        }
    }

    private IEnumerator Sequence()
    {
        yield return Wait.Seconds(timeToWaitFirst);
        while (true)
        {
            for (var i = 0; i + 1 < sequenceTimes.Length; i += 2)
            {
                yield return Wait.Seconds(sequenceTimes[i]);
                Show(spriteNameToChangeTo);
                yield return Wait.Seconds(sequenceTimes[i + 1]);
                Show(initialSpriteName);
            }

            yield return Wait.Seconds(timeToWaitFirst);
        }
    }

    private void Show(string sprite)
    {
        if (view != null)
        {
            view.Sprite = sprite;
        }
    }
}
