using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Config;

/// <summary>An empty settings component that machine content may carry; nothing reads it.</summary>
public sealed class SpinSettings : Component
{
}
