using System.Collections;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respins.SymbolsReward;

/// <summary>
/// The musketeers machine's highlight of a spin its musketeers turned into free spins: with a
/// sound, a copy of the highlight template comes up over the reels for 2 s before the scatter
/// display and stays until the next spin starts (or the next highlight replaces it).
/// </summary>
public sealed class YaltorMusketeersExpAnimator : Component, ISymbolsRewardFreeSpinsAnimator
{
    public const float HIGHLIGHT_SECONDS = 2f;

    public SceneObject? m_HighLightPrefab { get; set; }

    public SceneObject? m_ActiveHighLightObject { get; private set; }

    public SoundClip? soundEffect { get; set; }

    public IEnumerator OnBeforeScatterDisplayEvent(SymbolsRewardFreeSpinsWin win)
    {
        RemoveHighlight();
        SoundManager.instance?.playEffect(soundEffect);
        if (m_HighLightPrefab is { } prefab)
        {
            var copy = Engine.Instantiate(prefab);
            copy.SetParent(Object, true);
            copy.SetActive(true);
            m_ActiveHighLightObject = copy;
        }

        yield return Wait.Seconds(HIGHLIGHT_SECONDS);
    }

    public void OnSpinStart() => RemoveHighlight();

    private void RemoveHighlight()
    {
        if (m_ActiveHighLightObject is { IsAlive: true } active)
        {
            active.Destroy();
        }

        m_ActiveHighLightObject = null;
    }
}
