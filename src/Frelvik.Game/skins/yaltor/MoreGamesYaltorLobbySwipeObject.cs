using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Yaltor;

/// <summary>The more-games page of a swipe carousel: the carousel may always pass it by.</summary>
public sealed class MoreGamesYaltorLobbySwipeObject : Component, ISwipeableAnimationObject
{
    public bool canBeSkipped() => true;
}
