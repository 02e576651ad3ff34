using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Store;

/// <summary>The store screen whose purchase road holds a delivery while it lives.</summary>
internal sealed class ScreenStandIn : Component
{
}
