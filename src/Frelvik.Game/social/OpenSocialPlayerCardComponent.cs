using Frelvik.Game.Machines.Hud.Panels;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

/// <summary>
/// The bar's own-avatar button: it shows the local player's picture and a press raises
/// <see cref="onOpenCardBtnClicked"/> (nothing while switched off by <see cref="SetButtonActiveState"/>);
/// it forwards the card's Facebook connect reward to the screen that owns it, which pays it, and it
/// carries a treat the machine's room bar sticks on the player's avatar (<see cref="stickyTreat"/>).
/// </summary>
public sealed class OpenSocialPlayerCardComponent : Component, IHudPlayerCard
{
    private UiButton? subscribed;

    /// <summary>The stock avatar picture.</summary>
    public SpriteView? profile_photo { get; set; }

    /// <summary>The Facebook picture.</summary>
    public SpriteView? FB_profile_photo { get; set; }

    public SpriteView? ProfilePhoto => profile_photo;

    public SpriteView? FacebookProfilePhoto => FB_profile_photo;

    /// <summary>The holder of a treat stuck on the avatar, or none.</summary>
    public FVSocialStickyTreat? stickyTreat { get; set; }

    /// <summary>Raised with the coins of a Facebook connect reward.</summary>
    public Action<long>? connectToFBReward { get; set; }

    /// <summary>Raised when the card's open button is pressed.</summary>
    public Action? onOpenCardBtnClicked { get; set; }

    public bool buttonActive { get; private set; } = true;

    /// <summary>How many times the picture was shown again after the card changed it.</summary>
    public int PictureRefreshes { get; private set; }

    /// <summary>The open button: the toolkit button on the card's object.</summary>
    public UiButton? Open_btn => Object.Get<UiButton>();

    public void SetButtonActiveState(bool isActive)
    {
        buttonActive = isActive;
        if (Open_btn is { } button)
        {
            button.Enabled = isActive;
        }
    }

    /// <summary>Shows the own picture again (the card changed it).</summary>
    public void OnPicUpdate()
    {
        PictureRefreshes++;
        ShowOwnPicture();
    }

    public void OnConnectToFBReward(long reward) => connectToFBReward?.Invoke(reward);

    /// <summary>Sticks <paramref name="treatSprite"/> on the avatar for <paramref name="duration"/> seconds through the treat holder; without a holder nothing.</summary>
    public void SetStickyTreatObject(SceneObject treatSprite, float duration) => stickyTreat?.SetStickyTreatObject(treatSprite, duration);

    protected override void OnCreated() => ShowOwnPicture();

    protected override void OnEnabled()
    {
        if (subscribed == null && Open_btn is { } button)
        {
            subscribed = button;
            button.Clicked += OnOpenClicked;
        }
    }

    protected override void OnDisabled() => Unsubscribe();

    protected override void OnDestroyed() => Unsubscribe();

    private void ShowOwnPicture()
    {
        if (SocialPlayerManager.Slot.ValueOrNull is { } social)
        {
            social.SetAvatarSprite(social.Me, profile_photo, FB_profile_photo);
        }
    }

    private void Unsubscribe()
    {
        subscribed?.Clicked -= OnOpenClicked;
        subscribed = null;
    }

    private void OnOpenClicked(UiButton button) => onOpenCardBtnClicked?.Invoke();
}
