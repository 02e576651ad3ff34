using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;
using Tools = Frelvik.Game.Kernel.Helpers.Tools;

namespace Frelvik.Game.Social;

/// <summary>
/// One place of the machine's room bar: the room player's avatar widget, its action menu (profile,
/// like, treat, hide) opened by a tap, the like lock (40 minutes after a like), the room events of
/// its player (joins, wins, jackpots, level-ups) and the treat another player stuck on it. The bar
/// subscribes the menu callbacks and closes the menu; routines and tweens die with the avatar. Loop
/// thread only.
/// </summary>
public sealed partial class FVSocialPlayerMachineAvatarMenu : Component
{
    /// <summary>How long the like button stays locked after a like: 40 minutes.</summary>
    public const float LIKE_LOCK_SECONDS = 2400f;

    public const float MENU_SECONDS = 0.3f;
    public const float SHOW_SECONDS = 0.4f;

    private static readonly Vector3 Nothing = new(0f, 0f, 1f);

    private bool menuOpen;
    private bool likeUsedSinceHidden;
    private bool wired;

    /// <summary>The avatar widget; its player is this place's player.</summary>
    public FVSocialPlayerAvatar? playerAvatar { get; set; }

    public UiButton? profileCardButton { get; set; }

    public UiButton? likeButton { get; set; }

    public UiButton? treatButton { get; set; }

    public UiButton? hideAvatarMenuButton { get; set; }

    /// <summary>Where event animations play; inactive while none plays.</summary>
    public SceneObject? eventAnimationContainer { get; set; }

    /// <summary>The avatar's picture group, shrunk away while an event animation plays.</summary>
    public SceneObject? avatarZoomContainer { get; set; }

    /// <summary>The level badge, animated on a level-up.</summary>
    public SceneObject? avatarLevel { get; set; }

    /// <summary>The burst the level badge plays on a level-up.</summary>
    public Frelvik.Platform.Particles.ParticleSystem? levelUpParticle { get; set; }

    /// <summary>The action menu.</summary>
    public SceneObject? menuContainer { get; set; }

    /// <summary>A screen-wide button behind the open menu that closes it.</summary>
    public UiButton? menuCloseButton { get; set; }

    /// <summary>The holder of a treat stuck on this avatar.</summary>
    public FVSocialStickyTreat? stickyTreat { get; set; }

    /// <summary>The touch area of <see cref="menuCloseButton"/>, on exactly while the menu is open.</summary>
    public Collider? screenBlockerCollider { get; private set; }

    /// <summary>The event animation in progress, or none.</summary>
    public FVSocialRoomEventAnimation? eventAnimator { get; private set; }

    /// <summary>The running like lock, or none.</summary>
    public Routine? m_LikeRoutine { get; private set; }

    public Action<FVSocialPlayerAvatar>? OnOpenProfileClicked { get; set; }

    public Action<FVSocialPlayerAvatar>? OnLikeBtnClicked { get; set; }

    public Action<FVSocialPlayerAvatar>? OnTreatBtnClicked { get; set; }

    public Action? OnHideAvatarsBtnClicked { get; set; }

    /// <summary>True while an event, join or level-up animation runs.</summary>
    public bool isDuringEventAnimation { get; private set; }

    /// <summary>True while the like lock runs.</summary>
    public bool is_like_clicked { get; private set; }

    /// <summary>True while the action menu is open.</summary>
    public bool IsMenuOpen => menuOpen;

    /// <summary>The like button takes presses.</summary>
    public bool IsLikeEnabled => likeButton?.Enabled == true;

    /// <summary>Fills the widget with <paramref name="player"/> as an in-machine avatar.</summary>
    public void Construct(SocialPlayer? player) => playerAvatar?.Construct(SocialPlayerAvatarType.IN_MACHINE, player);

    /// <summary>The avatar's player's social id (0 without a player).</summary>
    public int GetAvatarSocialId() => playerAvatar?.SocialPlayerData?.social_player_id ?? 0;

    /// <summary>The server's like flag of this place: ignored while the like lock runs; otherwise the like button reacts (white) exactly when <paramref name="isEnable"/>, else it is grey.</summary>
    public void EnableLike(bool isEnable)
    {
        if (is_like_clicked || likeButton == null)
        {
            return;
        }

        SocialArt.SetButtonEnabled(likeButton, isEnable);
    }

    /// <summary>Activates the avatar; animated it grows from nothing in 0.4 s, then <paramref name="OnComplete"/> runs; otherwise at once.</summary>
    public void Show(Action? OnComplete, bool shouldAnimate)
    {
        Engine.Tweens().StopAll(Object);
        Object.SetActive(true);
        if (!shouldAnimate)
        {
            Object.LocalScale = Vector3.One;
            OnComplete?.Invoke();
            return;
        }

        Object.LocalScale = Nothing;
        new Tween(Object, SHOW_SECONDS) { Ease = Ease.BackOut, OnComplete = _ => OnComplete?.Invoke() }.Add(new ScaleProperty(Vector3.One)).Play();
    }

    /// <summary>Shrinks the avatar to nothing in 0.4 s, then deactivates it and runs <paramref name="OnComplete"/>; at once it ends a like lock used since it was last hidden, lets a stuck treat go and closes the menu.</summary>
    public void Hide(Action? OnComplete)
    {
        if (likeUsedSinceHidden)
        {
            likeUsedSinceHidden = false;
            StopRoutine(m_LikeRoutine);
            m_LikeRoutine = null;
            is_like_clicked = false;
            EnableLike(true);
        }

        RemoveStickyTreatObject();
        HideMenu();
        Engine.Tweens().StopAll(Object);
        new Tween(Object, SHOW_SECONDS)
        {
            Ease = Ease.BackIn,
            OnComplete = _ =>
            {
                Object.SetActive(false);
                OnComplete?.Invoke();
            },
        }.Add(new ScaleProperty(Nothing)).Play();
    }

    /// <summary>Opens or closes the action menu: it fades and scales in 0.3 s (back-out opening, back-in closing); the blocker behind it takes touches exactly while it is open.</summary>
    public void ToggleMenu(bool isEnabled)
    {
        menuOpen = isEnabled;
        screenBlockerCollider?.Enabled = isEnabled;
        menuCloseButton?.Enabled = isEnabled;
        if (menuContainer == null)
        {
            return;
        }

        Engine.Tweens().StopAll(menuContainer);
        menuContainer.SetActive(true);
        Tools.fadeOutRecursively(menuContainer, MENU_SECONDS, isEnabled ? 1f : 0f);
        new Tween(menuContainer, MENU_SECONDS) { Ease = isEnabled ? Ease.BackOut : Ease.BackIn }
            .Add(new ScaleProperty(isEnabled ? Vector3.One : Nothing))
            .Play();
    }

    /// <summary>Closes the menu when it is open.</summary>
    public void HideMenu()
    {
        if (menuOpen)
        {
            ToggleMenu(false);
        }
    }

    /// <summary>The avatar widget's button reacts or not.</summary>
    public void SetButtonActiveState(bool isEnabled) => playerAvatar?.SetButtonActiveState(isEnabled);

    /// <summary>Hands a treat to this avatar's holder for <paramref name="duration"/> seconds.</summary>
    public void SetStickyTreatObject(SceneObject treatSprite, float duration) => stickyTreat?.SetStickyTreatObject(treatSprite, duration);

    /// <summary>Lets a stuck treat go, when one is held.</summary>
    public void RemoveStickyTreatObject()
    {
        if (stickyTreat is { IsActive: true } holder)
        {
            holder.RemoveStickyTreat();
        }
    }

    protected override void OnCreated()
    {
        screenBlockerCollider = menuCloseButton?.Object.Get<Collider>();
        screenBlockerCollider?.Enabled = false;
        menuCloseButton?.Enabled = false;
        if (menuContainer != null)
        {
            menuContainer.LocalScale = Nothing;
            GoKitExtensions.SetTransparancy(menuContainer, 0f);
        }

        Wire(true);
    }

    protected override void OnDestroyed()
    {
        Wire(false);
        StopRoutine(m_LikeRoutine);
        m_LikeRoutine = null;
        Engine.Tweens().StopAll(Object);
        if (menuContainer is { IsAlive: true } menu)
        {
            Engine.Tweens().StopAll(menu);
        }

        if (avatarLevel is { IsAlive: true } badge)
        {
            Engine.Tweens().StopAll(badge);
        }
    }

    private void Wire(bool on)
    {
        if (on == wired)
        {
            return;
        }

        wired = on;
        if (on)
        {
            playerAvatar?.OnAvatarButtonClicked += OnPlayerAvatarClicked;
            profileCardButton?.Clicked += ProfilePressed;
            likeButton?.Clicked += LikePressed;
            treatButton?.Clicked += TreatPressed;
            hideAvatarMenuButton?.Clicked += HidePressed;
            menuCloseButton?.Clicked += BlockerPressed;
        }
        else
        {
            playerAvatar?.OnAvatarButtonClicked -= OnPlayerAvatarClicked;
            profileCardButton?.Clicked -= ProfilePressed;
            likeButton?.Clicked -= LikePressed;
            treatButton?.Clicked -= TreatPressed;
            hideAvatarMenuButton?.Clicked -= HidePressed;
            menuCloseButton?.Clicked -= BlockerPressed;
        }
    }

    // A tap: without a player the avatar goes; otherwise the menu opens and the tap is reported.
    private void OnPlayerAvatarClicked(FVSocialPlayerAvatar avatar)
    {
        if (avatar.SocialPlayerData is not { } player)
        {
            Hide(null);
            return;
        }

        ToggleMenu(true);
        FVSocialReporter.Instance.rep_BUBBLE_CLICKED(player.fbid, player.Unique_device_id, AppEnvironmentHook.root?.getStageName(), player.Level);
    }

    private void ProfilePressed(UiButton button)
    {
        if (playerAvatar != null)
        {
            OnOpenProfileClicked?.Invoke(playerAvatar);
        }
    }

    // The like locks itself first (grey, no presses) for 40 minutes, then the bar sends it.
    private void LikePressed(UiButton button)
    {
        if (is_like_clicked || playerAvatar == null)
        {
            return;
        }

        if (likeButton != null)
        {
            SocialArt.SetButtonEnabled(likeButton, false);
        }

        is_like_clicked = true;
        likeUsedSinceHidden = true;
        StopRoutine(m_LikeRoutine);
        m_LikeRoutine = StartRoutine(LikeLock());
        OnLikeBtnClicked?.Invoke(playerAvatar);
    }

    private IEnumerator LikeLock()
    {
        yield return Wait.Seconds(LIKE_LOCK_SECONDS);
        is_like_clicked = false;
        m_LikeRoutine = null;
    }

    private void TreatPressed(UiButton button)
    {
        if (playerAvatar != null)
        {
            OnTreatBtnClicked?.Invoke(playerAvatar);
        }
    }

    private void HidePressed(UiButton button) => OnHideAvatarsBtnClicked?.Invoke();

    private void BlockerPressed(UiButton button) => ToggleMenu(false);
}
