using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Machines.Hud.Panels;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

// stub: the picture refresh records its call; the avatar itself is shown by the screen that owns the button
/// <summary>
/// The bar's avatar button that opens the player's card: a press of the button on its object raises
/// <see cref="onOpenCardBtnClicked"/> (nothing while switched off by <see cref="SetButtonActiveState"/>);
/// it also pays the Facebook connect reward it is told of.
/// </summary>
public sealed class OpenSocialPlayerCardComponent : Component, IHudPlayerCard
{
    private UiButton? subscribed;

    /// <summary>The stock avatar picture.</summary>
    public SpriteView? profile_photo { get; set; }

    /// <summary>The Facebook picture.</summary>
    public SpriteView? FB_profile_photo { get; set; }

    /// <summary>Raised with the coins of a Facebook connect reward.</summary>
    public Action<long>? connectToFBReward { get; set; }

    /// <summary>Raised when the card's open button is pressed.</summary>
    public Action? onOpenCardBtnClicked { get; set; }

    public bool buttonActive { get; private set; } = true;

    /// <summary>The open button: the toolkit button on the card's object.</summary>
    public UiButton? Open_btn => Object.Get<UiButton>();

    public void SetButtonActiveState(bool isActive)
    {
        buttonActive = isActive;
        if (Open_btn is { } button)
        {
            button.Enabled = isActive;
        }

        StubCalls.Record($"OpenSocialPlayerCardComponent.SetButtonActiveState({isActive})");
    }

    public void OnPicUpdate() => StubCalls.Record("OpenSocialPlayerCardComponent.OnPicUpdate");

    public void OnConnectToFBReward(long reward) => connectToFBReward?.Invoke(reward);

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

    private void Unsubscribe()
    {
        subscribed?.Clicked -= OnOpenClicked;
        subscribed = null;
    }

    private void OnOpenClicked(UiButton button) => onOpenCardBtnClicked?.Invoke();
}
