using System.Numerics;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Common;

/// <summary>The timed-collect button of a strip lobby, as its lobby screen drives it.</summary>
public interface IStripCollectButton
{
    /// <summary>Raised when the press should collect.</summary>
    Action? OnCollectPress { get; set; }

    /// <summary>Where the lobby's coin shower starts.</summary>
    Vector3 shootCoinsStartPos { get; }

    /// <summary>The button that takes the press.</summary>
    UiButton? CollectUiButton { get; }

    void Display(bool canCollect, string newTimeString);
}

/// <summary>The Facebook panel of a strip lobby: the player's name and picture, or the log-in button.</summary>
public interface IStripFacebookPanel
{
    /// <summary>What the log-in button asks for (the lobby raises its Facebook press).</summary>
    Action? m_OnRequestLogIn { get; set; }

    void UpdateState(bool connected, Player? player);
}

/// <summary>What a strip lobby's extension asks of its lobby screen beyond the lobby core's operations.</summary>
public interface IStripLobbyScreen
{
    /// <summary>What the free-coins button's click does.</summary>
    Action? OnVideoAdBtnClicked { get; set; }

    void UpdateFacebookConnectState(bool connected, Player? player);

    void showVideoPromotion();

    void hideVideoPromotion();

    System.Numerics.Vector3 getVideoButtonPosition();

    /// <summary>The scroll the strip shows now.</summary>
    float ScrollPosition { get; }

    /// <summary>The drag that scrolls the strip, when there is one.</summary>
    UiScrollArea? scrollArea { get; }
}
