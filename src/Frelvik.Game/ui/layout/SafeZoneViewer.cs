using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Layout;

/// <summary>
/// A marker templates carry where a content editor would outline the device's safe zone. The game
/// draws nothing for it and it changes nothing; the safe area itself is placed by
/// <see cref="LeftAnchorSafeAreaPosition"/>.
/// </summary>
public sealed class SafeZoneViewer : Component
{
}
