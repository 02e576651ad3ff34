using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Machines.Hud.Panels;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Social;

// stub: records the calls; the player card and its Facebook reward come with the social hub
/// <summary>The bar's avatar button that opens the player's card; it also pays the Facebook connect reward it is told of.</summary>
public sealed class OpenSocialPlayerCardComponent : Component, IHudPlayerCard
{
    /// <summary>The stock avatar picture.</summary>
    public SpriteView? profile_photo { get; set; }

    /// <summary>The Facebook picture.</summary>
    public SpriteView? FB_profile_photo { get; set; }

    /// <summary>Raised with the coins of a Facebook connect reward.</summary>
    public Action<long>? connectToFBReward { get; set; }

    /// <summary>Raised when the card's open button is pressed.</summary>
    public Action? onOpenCardBtnClicked { get; set; }

    public bool buttonActive { get; private set; } = true;

    public void SetButtonActiveState(bool isActive)
    {
        buttonActive = isActive;
        StubCalls.Record($"OpenSocialPlayerCardComponent.SetButtonActiveState({isActive})");
    }

    public void OnPicUpdate() => StubCalls.Record("OpenSocialPlayerCardComponent.OnPicUpdate");

    public void OnConnectToFBReward(long reward) => connectToFBReward?.Invoke(reward);
}
