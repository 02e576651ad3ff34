using System.Collections;
using System.Numerics;
using Frelvik.Game.Players.Record;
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
/// The magical chest's scene over the machine: a platform rises with the closed chest, the player
/// taps the chest, it opens on the amounts, the player taps collect, the amounts fly to the
/// balances (already credited in the spin) and the scene fades away, calls its completion and is
/// destroyed. Nothing times out; each button reacts once, and only once it is enabled.
/// </summary>
public sealed class MagicalChestSideExperienceAnimationController : RareRewardScene
{
    public const float CHEST_APPEARANCE_TWEEN_DURATION = 2.5f;
    public const float SHOOT_REWARD_DURATION = 3.5f;
    public const float BACKGROUND_SCALE = 1.2f;
    public const float DIM_ALPHA = 0.4f;

    public UiButton? m_chestButton { get; set; }

    public SceneObject? m_chestPlatform { get; set; }

    public Renderable? m_background { get; set; }

    public Renderable? m_instructions { get; set; }

    public SceneObject? m_chestStartingPosition { get; set; }

    public SceneObject? m_chestFinalPosition { get; set; }

    public SceneObject? m_winningScreenObject { get; set; }

    public Renderable? m_blackBackground { get; set; }

    /// <summary>The opened chest: one child per look, named as the looks.</summary>
    public SceneObject? m_openChestSprite { get; set; }

    public ParticleSystem? m_smokeParticles { get; set; }

    public SoundClip? m_openChestSound { get; set; }

    public SoundClip? m_winAmountAppearedSound { get; set; }

    public SoundClip? m_platformRaisingSound { get; set; }

    public SoundClip? m_chestAppearingSound { get; set; }

    /// <summary>The chest has been tapped.</summary>
    public bool ChestClicked { get; private set; }

    /// <summary>Starts the scene for the record's rewards; <paramref name="onWinEnd"/> is called once at its end with <paramref name="winAmount"/>.</summary>
    public void RunMagicalChestAnimation(IRareRewardHud? machineGUI, IPlayer? player, IRareRewardResultData resultData, Action<long>? onWinEnd, long winAmount)
    {
        ArgumentNullException.ThrowIfNull(resultData);
        Keep(machineGUI, player, resultData.Rewards, onWinEnd, winAmount);
        SetAlpha(m_blackBackground, 0f);
        if (m_chestPlatform is { } platform && m_chestStartingPosition is { } start)
        {
            platform.LocalPosition = start.LocalPosition;
        }

        SetEnabled(m_collectButton, false);
        SetTint(m_background, TRANSPARENT_COLOR);
        SetTint(m_instructions, TRANSPARENT_COLOR);
        SetEnabled(m_chestButton, false);
        SoundManager.instance?.stopSpinSound();
        ShowChestLook(m_openChestSprite, ChosenChestSprite!);
        HideAll(m_openChestSprite);
        StartRoutine(Scene());
    }

    protected override void BindOtherButtons()
    {
        if (m_chestButton is { } chest)
        {
            chest.Clicked += OnChestTapped;
        }
    }

    protected override void UnbindButtons()
    {
        if (m_chestButton is { } chest)
        {
            chest.Clicked -= OnChestTapped;
        }
    }

    private IEnumerator Scene()
    {
        // The appearance: the platform rises, the backdrop swells and fades in, the machine dims.
        Play(m_chestAppearingSound);
        Play(m_platformRaisingSound);
        SetTint(m_chestPlatform?.Get<Renderable>(), Color.White);
        SetTint(m_chestButton?.Object.Get<Renderable>(), Color.White);
        if (m_chestPlatform is { } platform && m_chestFinalPosition is { } final)
        {
            Move(platform, final.LocalPosition, CHEST_APPEARANCE_TWEEN_DURATION, false);
        }

        if (m_background is { } background)
        {
            new Tween(background.Object, CHEST_APPEARANCE_TWEEN_DURATION).Add(new ScaleProperty(new Vector3(BACKGROUND_SCALE, BACKGROUND_SCALE, 1f))).Play();
            Fade(background, CHEST_APPEARANCE_TWEEN_DURATION, 1f);
        }

        Fade(m_instructions, CHEST_APPEARANCE_TWEEN_DURATION, 1f);
        Fade(m_blackBackground, 0.5f, DIM_ALPHA);
        yield return Wait.Seconds(CHEST_APPEARANCE_TWEEN_DURATION);
        if (m_background is { } shrinking)
        {
            new Tween(shrinking.Object, 1f).Add(new ScaleProperty(Vector3.One)).Play();
        }

        yield return Wait.Seconds(1f);
        SetEnabled(m_chestButton, true);
        yield return Wait.Until(() => ChestClicked);

        // The chest opens on the amounts.
        Play(m_openChestSound);
        m_smokeParticles?.Play();
        Fade(m_instructions, 0.5f, 0f);
        FadeAll(m_openChestSprite, 0.5f, 1f);
        yield return Wait.Seconds(0.5f);
        for (var i = 0; i < m_rewards.Count; i++)
        {
            initRewardLabel(i);
        }

        Fade(m_chestButton?.Object.Get<Renderable>(), 0.5f, 0f);
        Play(m_winAmountAppearedSound, 0.5f);
        FadeAll(m_winningScreenObject, 1.5f, 1f);
        yield return Wait.Seconds(1.5f);
        SetEnabled(m_collectButton, true);
        yield return Wait.Until(() => CollectClicked);

        // The amounts fly to the balances, then everything fades away.
        Fade(m_collectButton?.Object.Get<Renderable>(), 0.5f, 0f);
        grantReward();
        yield return Wait.Seconds(SHOOT_REWARD_DURATION);
        Fade(m_blackBackground, 1f, 0f);
        Fade(m_background, 1f, 0f);
        FadeAll(m_openChestSprite, 1f, 0f);
        FadeAll(m_winningScreenObject, 1f, 0f);
        FadeAll(m_chestPlatform, 1f, 0f);
        FadeAll(m_coinsRewardLabel, 1f, 0f);
        FadeAll(m_gemsRewardLabel, 1f, 0f);
        yield return Wait.Seconds(1f);
        if (m_chestPlatform is { } back && m_chestStartingPosition is { } start)
        {
            back.LocalPosition = start.LocalPosition;
        }

        SoundManager.instance?.crossInSpinSound();
        Complete(Object);
    }

    /// <summary>Coins fly from the coins label, gems from the gems label.</summary>
    public void grantReward() =>
        FlyRewards(reward => (reward.Type == RareRewardSideExperience.eRewardType.COINS ? m_coinsRewardLabel : m_gemsRewardLabel)?.Position ?? Object.Position, 2.5f);

    private void OnChestTapped(UiButton button)
    {
        if (ChestClicked || !button.Enabled)
        {
            return;
        }

        ChestClicked = true;
        button.Enabled = false;
    }

    private static void SetEnabled(UiButton? button, bool enabled)
    {
        if (button is not null)
        {
            button.Enabled = enabled;
        }
    }

    private static void HideAll(SceneObject? root)
    {
        foreach (var drawn in root?.GetAllInChildren<Renderable>(includeInactive: true) ?? [])
        {
            drawn.Tint = drawn.Tint with { A = 0f };
        }
    }
}
