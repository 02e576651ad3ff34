using Frelvik.Platform.Core;

namespace Frelvik.Game.Social;

/// <summary>Marks a button of a template as a Facebook connect button; it does nothing itself.</summary>
public sealed class FacebookConnectButton : Component
{
}
