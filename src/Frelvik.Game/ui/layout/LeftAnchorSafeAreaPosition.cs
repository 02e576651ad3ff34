using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Layout;

/// <summary>
/// When it starts, puts its object at the left edge of the safe area: world x = the safe area's
/// left inset in screen pixels + the world x of the main camera's left view edge + <see cref="xOffset"/>.
/// </summary>
public sealed class LeftAnchorSafeAreaPosition : Component
{
    public float xOffset { get; set; }

    protected override void OnStart()
    {
        var x = Engine.Screen.SafeArea.X + Tools.GetScreenLeftXValue() + xOffset;
        Object.Position = Object.Position with { X = x };
    }
}
