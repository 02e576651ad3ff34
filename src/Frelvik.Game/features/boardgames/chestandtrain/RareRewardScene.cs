using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.BoardGames.ChestAndTrain;

/// <summary>
/// The pieces the chest and train scenes share: the opened chest's look chosen by the rewards, the
/// amount labels placed for one or two rewards, the coin and gem flights to the balances, and the
/// tweens and sounds they play. The scene's steps run in a routine of the controller, so they stop
/// when the scene is destroyed.
/// </summary>
public abstract class RareRewardScene : Component
{
    public const string OPEN_CHEST_WITH_COINS = "open_chest_with_coins";
    public const string OPEN_CHEST_WITH_GEMS = "open_chest_with_gems";
    public const string OPEN_CHEST_WITH_COINS_AND_GEMS = "open_chest_with_coins_and_gems";

    /// <summary>Coins (or gems) flown per reward.</summary>
    public const int SHOT_COINS = 15;

    public static readonly Color TRANSPARENT_COLOR = new(1f, 1f, 1f, 0f);

    private bool buttonsBound;

    public UiButton? m_collectButton { get; set; }

    public SceneObject? m_coinsRewardLabel { get; set; }

    public SceneObject? m_gemsRewardLabel { get; set; }

    public SceneObject? m_oneRewardLabelPosition { get; set; }

    public SceneObject? m_twoRewardsCoinsLabelPosition { get; set; }

    public SceneObject? m_twoRewardsGemsLabelPosition { get; set; }

    public IRareRewardHud? m_machineGUI { get; protected set; }

    public IPlayer? m_player { get; protected set; }

    public Action<long>? m_onSideExperienceComplete { get; protected set; }

    public List<RareRewardSideExperience.Reward> m_rewards { get; } = [];

    public long m_winAmount { get; protected set; }

    /// <summary>The opened chest's look chosen for the rewards.</summary>
    public string? ChosenChestSprite { get; protected set; }

    /// <summary>The collect button has been tapped.</summary>
    public bool CollectClicked { get; private set; }

    /// <summary>The scene has called its completion.</summary>
    public bool Completed { get; private set; }

    /// <summary>The look of the opened chest: coins and gems for two rewards or more, else the one reward's kind.</summary>
    public static string ChestSpriteFor(IReadOnlyList<RareRewardSideExperience.Reward> rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        return rewards.Count >= 2 ? OPEN_CHEST_WITH_COINS_AND_GEMS
            : rewards.Count == 1 && rewards[0].Type == RareRewardSideExperience.eRewardType.GEMS ? OPEN_CHEST_WITH_GEMS
            : OPEN_CHEST_WITH_COINS;
    }

    /// <summary>Shows the look named <paramref name="sprite"/> among the children of <paramref name="holder"/> and hides the others.</summary>
    public static void ShowChestLook(SceneObject? holder, string sprite)
    {
        foreach (var child in holder?.Children ?? [])
        {
            child.SetActive(child.Name == sprite);
        }
    }

    protected override void OnCreated() => BindButtons();

    protected override void OnDestroyed()
    {
        if (buttonsBound && m_collectButton is { } collect)
        {
            collect.Clicked -= OnCollectTapped;
        }

        UnbindButtons();
    }

    /// <summary>Keeps what the scene shows and hands back.</summary>
    protected void Keep(IRareRewardHud? hud, IPlayer? player, IEnumerable<RareRewardSideExperience.Reward> rewards, Action<long>? onComplete, long winAmount)
    {
        BindButtons();
        m_machineGUI = hud;
        m_player = player;
        m_rewards.Clear();
        m_rewards.AddRange(rewards ?? []);
        m_onSideExperienceComplete = onComplete;
        m_winAmount = winAmount;
        ChosenChestSprite = ChestSpriteFor(m_rewards);
    }

    /// <summary>Attaches the scene's own buttons beside the collect button.</summary>
    protected virtual void BindOtherButtons()
    {
    }

    protected virtual void UnbindButtons()
    {
    }

    /// <summary>The collect button taps once: it is disabled at the tap.</summary>
    protected virtual void onCollectClicked()
    {
    }

    /// <summary>The label of reward <paramref name="rewardIndex"/>: its amount, at the place for one or two rewards, faded in.</summary>
    public void initRewardLabel(int rewardIndex)
    {
        var reward = m_rewards[rewardIndex];
        var coins = reward.Type == RareRewardSideExperience.eRewardType.COINS;
        var label = coins ? m_coinsRewardLabel : m_gemsRewardLabel;
        if (label is null)
        {
            return;
        }

        var place = m_rewards.Count >= 2 ? (coins ? m_twoRewardsCoinsLabelPosition : m_twoRewardsGemsLabelPosition) : m_oneRewardLabelPosition;
        if (place is not null)
        {
            label.LocalPosition = place.LocalPosition;
        }

        if (label.GetInChildren<TextLabel>(includeInactive: true) is { } text)
        {
            text.Text = Tools.getNumericFormatString(reward.Amount);
        }

        Tools.fadeOutRecursively(label, 1.5f, 1f);
    }

    /// <summary>Flies each reward from <paramref name="sourceOf"/> its place to its balance and counts the shown balance up to the player's.</summary>
    protected void FlyRewards(Func<RareRewardSideExperience.Reward, Vector3> sourceOf, float duration)
    {
        foreach (var reward in m_rewards)
        {
            var from = sourceOf(reward);
            if (reward.Type == RareRewardSideExperience.eRewardType.COINS)
            {
                m_machineGUI?.shootCoinsAnimationFromPosition(from, duration, SHOT_COINS);
                m_machineGUI?.setBalance(m_player?.getBalance() ?? 0, duration);
            }
            else
            {
                m_machineGUI?.shootPremiumCoinsAnimationFromPosition(from, duration, SHOT_COINS);
                m_machineGUI?.setPremiumBalance(m_player?.getPremiumBalance() ?? 0, duration);
            }
        }
    }

    /// <summary>Calls the completion once with the kept amount and removes the whole scene.</summary>
    protected void Complete(SceneObject sceneRoot)
    {
        if (Completed)
        {
            return;
        }

        Completed = true;
        m_onSideExperienceComplete?.Invoke(m_winAmount);
        sceneRoot.Destroy();
    }

    protected static void Play(SoundClip? clip, float delay = 0f)
    {
        if (clip is not null && SoundManager.instance is { } sound)
        {
            if (delay > 0f)
            {
                sound.playEffect(clip, delay);
            }
            else
            {
                sound.playEffect(clip);
            }
        }
    }

    protected static Tween Move(SceneObject target, Vector3 to, float duration, bool relative, Ease ease = Ease.Linear)
    {
        var tween = new Tween(target, duration) { Ease = ease }.Add(new LocalPositionProperty(to, relative));
        tween.Play();
        return tween;
    }

    protected static void Fade(Renderable? target, float duration, float alpha, Ease ease = Ease.SineIn) => target?.Fade(duration, alpha, ease).Play();

    protected static void FadeAll(SceneObject? root, float duration, float alpha)
    {
        if (root is not null)
        {
            Tools.fadeOutRecursively(root, duration, alpha);
        }
    }

    protected static void SetAlpha(Renderable? target, float alpha)
    {
        if (target is not null)
        {
            GoKitExtensions.SetTransparancy(target, alpha);
        }
    }

    protected static void SetTint(Renderable? target, Color color)
    {
        if (target is not null)
        {
            target.Tint = color;
        }
    }

    protected static void PlayAll(IEnumerable<ParticleSystem>? systems)
    {
        foreach (var system in systems ?? [])
        {
            system?.Play();
        }
    }

    protected static void StopAll(IEnumerable<ParticleSystem>? systems)
    {
        foreach (var system in systems ?? [])
        {
            system?.Stop();
        }
    }

    private void BindButtons()
    {
        if (buttonsBound)
        {
            return;
        }

        buttonsBound = true;
        if (m_collectButton is { } collect)
        {
            collect.Clicked += OnCollectTapped;
        }

        BindOtherButtons();
    }

    private void OnCollectTapped(UiButton button)
    {
        if (CollectClicked || !button.Enabled)
        {
            return;
        }

        CollectClicked = true;
        button.Enabled = false;
        onCollectClicked();
    }
}
