using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Machines.Hud.Panels;

/// <summary>The social player card button as the machine HUD wires it.</summary>
public interface IHudPlayerCard
{
    /// <summary>The stock avatar picture.</summary>
    SpriteView? profile_photo { get; }

    /// <summary>The Facebook picture.</summary>
    SpriteView? FB_profile_photo { get; }

    /// <summary>Raised with the coins of a Facebook connect reward.</summary>
    Action<long>? connectToFBReward { get; set; }

    /// <summary>Raised when the card's open button is pressed.</summary>
    Action? onOpenCardBtnClicked { get; set; }

    /// <summary>The open button's input on or off.</summary>
    void SetButtonActiveState(bool isActive);
}
