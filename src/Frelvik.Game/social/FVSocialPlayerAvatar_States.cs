using System.Collections;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Social;

public sealed partial class FVSocialPlayerAvatar
{
    /// <summary>The gift icon's child whose animation is its shine; it runs only while the avatar is enabled.</summary>
    public const string GIFT_SHINE = "Shine";

    /// <summary>
    /// Enables the avatar (white tint, tier-coloured frame and name band) or greys it out (the
    /// disabled tint, the tier colour times 0.55, the flag's gloss clear, the disabled mark laid
    /// over it unless it is a friend request's, the tier icon's particles and the gift icon's pulse
    /// stopped). The touch area follows.
    /// </summary>
    public void UpdateAvatarActiveState(bool isEnabled)
    {
        IsEnabled = isEnabled;
        SetButtonActiveState(isEnabled);
        if (isEnabled)
        {
            StopDisabledAnimation();
        }

        avatarDisabledIndicator?.SetActive(!isEnabled && avatarType != SocialPlayerAvatarType.FRIEND_REQUEST);
        if (!isEnabled && avatarDisabledIndicator != null)
        {
            Kernel.Helpers.Tools.SetAlphaRecursively(avatarDisabledIndicator, 1f);
        }

        var tint = isEnabled ? Color.White : disabledtTintColor;
        picture?.Tint = tint;
        facebookProfilePicture?.Material.SetColor(ScrollMaskTintColor, tint);
        countryFlag?.Material.SetColor(ScrollMaskTintColor, tint);
        TintTree(playerLevelText?.Object.Parent, tint);
        countryFlagFrame?.Tint = tint;
        playerNameText?.Tint = tint;
        onlineIndicator?.Tint = tint;
        loyaltyTierIcon?.Tint = tint;
        TintTree(giftIcon, tint);
        countryFlagGlass?.Tint = isEnabled ? Color.White : Color.White.WithAlpha(0f);

        var tier = TierColor(SocialPlayerData?.Tier_index ?? 0);
        pictureFrame?.Tint = isEnabled ? tier : Shaded(tier);
        playerNameBg?.Tint = isEnabled ? tier : Shaded(tier);
        onlineParticle?.SetActive(isEnabled && onlineIndicator is { Object.ActiveSelf: true });
        giftIcon?.Children.FirstOrDefault(c => c.Name == GIFT_SHINE)?.SetActive(isEnabled);
        if (isEnabled)
        {
            return;
        }

        if (loyaltyTierIcon is { Object.ActiveSelf: true })
        {
            foreach (var particles in tierIconParticles.Where(p => p.IsAlive))
            {
                particles.Stop(true, true);
                particles.Object.SetActive(false);
            }
        }

        if (giftIcon is { ActiveSelf: true })
        {
            StopGiftIconTweens();
        }
    }

    /// <summary>Greys the avatar out with the gift-sent effects (and sound when asked) after <paramref name="delay"/> seconds.</summary>
    public void RunAvatarTransitionOnSendGift(bool shouldPlaySoundEffect, float delay)
    {
        RunDisabledAvatarAnimation(delay);
        AfterDelay(delay, () => PlayGiftSentEffects(shouldPlaySoundEffect));
    }

    /// <summary>Greys the avatar out with the gift-collected effect after <paramref name="delay"/> seconds.</summary>
    public void RunAvatarTransitionOnCollectGift(float delay)
    {
        RunDisabledAvatarAnimation(delay);
        AfterDelay(delay, PlayGiftCollectEffects);
    }

    /// <summary>
    /// The grey-out: <see cref="IsEnabled"/> turns false at once; from <paramref name="delay"/> + 0.55 s
    /// the disabled mark drops in (from double scale and 50 units up, fading in); when it has landed
    /// the picture gives one small pulse and the avatar is disabled. An avatar without the mark only
    /// turns <see cref="IsEnabled"/> false.
    /// </summary>
    public void RunDisabledAvatarAnimation(float delay)
    {
        IsEnabled = false;
        if (avatarDisabledIndicator is not { } mark)
        {
            return;
        }

        StopDisabledAnimation();
        var drop = mark.DropIn(null, 0.6f, 2f, 50f, null, null, 1f, Ease.SineIn);
        drop.OnBegin = _ =>
        {
            mark.SetActive(true);
            Kernel.Helpers.Tools.SetAlphaRecursively(mark, 0f);
        };
        var flow = new TweenFlow().Insert(Math.Max(0f, delay) + DISABLED_MARK_DELAY, drop);
        flow.OnComplete = _ =>
        {
            disabledFlow = null;
            var pictureGroup = picture?.Object.Parent;
            if (pictureGroup is { IsAlive: true })
            {
                shownPulse = pictureGroup.Pulse(new System.Numerics.Vector3(-0.04f, -0.04f, 0f), 0.15f, 1, true, Ease.SineInOut);
                shownPulse?.Play();
            }

            UpdateAvatarActiveState(false);
        };
        disabledFlow = flow;
        flow.Play();
    }

    /// <summary>Plays the gift-sent effect under the avatar (it removes itself when done) and, when asked, the gift-sent sound.</summary>
    public void PlayGiftSentEffects(bool shouldPlaySoundEffect)
    {
        PlayEffect(onGiftSentParticle);
        if (shouldPlaySoundEffect && onGiftSentSoundEffect != null)
        {
            SoundManager.instance?.playEffect(onGiftSentSoundEffect);
        }
    }

    public void PlayGiftCollectEffects() => PlayEffect(onGiftCollectedParticle);

    private void PlayEffect(ParticleSystem? effect)
    {
        if (effect is not { IsAlive: true } || !IsAlive)
        {
            return;
        }

        var copy = Engine.Instantiate(effect.Object, Object);
        copy.SetActive(true);
        var burst = copy.Get<ParticleSystem>()!;
        burst.SetAutoDestroyOnFinish(true);
        burst.Play();
    }

    private void AfterDelay(float delay, Action action)
    {
        if (delay <= 0f)
        {
            action();
            return;
        }

        StartRoutine(Delayed(delay, action));
    }

    private static IEnumerator Delayed(float delay, Action action)
    {
        yield return Wait.Seconds(delay);
        action();
    }

    // A reused avatar (or one enabled again) drops a grey-out still running and puts the mark back in its place.
    private void StopDisabledAnimation()
    {
        if (disabledFlow != null)
        {
            disabledFlow.Destroy();
            disabledFlow = null;
        }

        shownPulse?.Destroy();
        shownPulse = null;
        if (avatarDisabledIndicator is { IsAlive: true } mark)
        {
            Engine.Tweens().StopAll(mark);
            mark.LocalPosition = markPlace;
            mark.LocalScale = markScale;
        }

        if (picture?.Object.Parent is { IsAlive: true } pictureGroup)
        {
            Engine.Tweens().StopAll(pictureGroup);
            pictureGroup.LocalScale = System.Numerics.Vector3.One;
        }
    }

    private void StopGiftIconTweens()
    {
        giftIconTween?.Destroy();
        giftIconTween = null;
        if (giftIcon is { IsAlive: true } icon)
        {
            Engine.Tweens().StopAll(icon);
            icon.LocalScale = giftIconScale;
        }
    }

    private static void TintTree(SceneObject? root, Color tint)
    {
        if (root is null)
        {
            return;
        }

        foreach (var drawn in root.GetAllInChildren<Renderable>(includeInactive: true))
        {
            drawn.Tint = tint;
        }
    }
}
