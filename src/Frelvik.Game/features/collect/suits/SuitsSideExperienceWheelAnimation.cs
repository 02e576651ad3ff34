using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Collect.Suits;

/// <summary>
/// The suits reward wheel: a column of reward items that scrolls down in fifteen slowing steps
/// (7.5 s in all) and stops with the won prize, the fourth item, in the window.
/// </summary>
public sealed class SuitsSideExperienceWheelAnimation : Component
{
    public const float WHEEL_ITEMS_Y_OFFSET = 76f;
    public const float WHEEL_TRANSFORM_Y_FIRST_POSITION = 2635f;
    public const int NUMBER_OF_WHEEL_ITERATIONS = 15;
    public const float WHEEL_TWEEN_DURATION = 0.5f;

    /// <summary>The list index that shows the won prize.</summary>
    public const int PRIZE_INDEX = 3;

    public List<SceneObject> m_wheelItems { get; } = [];

    /// <summary>The template of one item: a text and its sprites.</summary>
    public SceneObject? m_wheelItemPrefab { get; set; }

    public Renderable? m_blackBackground { get; set; }

    public SoundClip? m_wheelSpinningSound { get; set; }

    public SoundClip? m_backgroundSound { get; set; }

    public SoundClip? m_wheelStoppedSound { get; set; }

    public SoundClip? m_rewardSound { get; set; }

    public Action? OnComplete { get; set; }

    protected override void OnStart()
    {
        if (m_blackBackground is { } background)
        {
            background.Tint = new Color(0f, 0f, 0f, 0f);
        }
    }

    /// <summary>Fills the wheel from the list, the won <paramref name="reward"/> in place of the item at index 3, and sets it at its first position.</summary>
    public void Init(SuitsSideExperience.Reward? reward, IReadOnlyList<SuitsSideExperience.Reward> rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        Object.LocalPosition = new Vector3(0f, WHEEL_TRANSFORM_Y_FIRST_POSITION, 0f);
        for (var index = 0; index < rewards.Count; index++)
        {
            var shown = index == PRIZE_INDEX && reward is not null ? reward : rewards[index];
            if (m_wheelItemPrefab is null)
            {
                continue;
            }

            var item = Engine.Instantiate(m_wheelItemPrefab);
            item.SetParent(Object, false);
            item.LocalPosition = new Vector3(0f, -WHEEL_ITEMS_Y_OFFSET * index, -1f);
            item.SetActive(true);
            foreach (var node in Tools.getChildrenOfTransRecursive(item))
            {
                foreach (var drawn in node.Components.OfType<Renderable>())
                {
                    drawn.Tint = Color.White.WithAlpha(0f);
                    if (drawn is TextLabel text)
                    {
                        text.Text = shown.ToString();
                    }
                }
            }

            m_wheelItems.Add(item);
        }
    }

    /// <summary>The wheel's run; <see cref="OnComplete"/> fires once at its end.</summary>
    public IEnumerator PlayAnimation()
    {
        SoundManager.instance?.playEffect(m_wheelSpinningSound);
        SoundManager.instance?.playEffect(m_backgroundSound);
        for (var i = 0; i < NUMBER_OF_WHEEL_ITERATIONS; i++)
        {
            new Tween(Object, WHEEL_TWEEN_DURATION).Add(new LocalPositionProperty(new Vector3(0f, (20f * i) - 300f, 0f), isRelative: true)).Play();
            yield return Wait.Seconds(WHEEL_TWEEN_DURATION);
        }

        SoundManager.instance?.playEffect(m_wheelStoppedSound);
        SoundManager.instance?.playEffect(m_rewardSound);
        OnComplete?.Invoke();
    }

    /// <summary>Destroys the items, last first, and clears the backdrop.</summary>
    public void ClearWheelItems()
    {
        for (var i = m_wheelItems.Count - 1; i >= 0; i--)
        {
            m_wheelItems[i].Destroy();
        }

        m_wheelItems.Clear();
        if (m_blackBackground is { } background)
        {
            Engine.Tweens().StopAll(background);
            background.Tint = background.Tint.WithAlpha(0f);
        }
    }

    /// <summary>Fades the backdrop to <paramref name="alpha"/> over <paramref name="duration"/> seconds.</summary>
    public void PlayBlackBackgroundAnimation(float duration, float alpha) => m_blackBackground?.Fade(duration, alpha).Play();
}
