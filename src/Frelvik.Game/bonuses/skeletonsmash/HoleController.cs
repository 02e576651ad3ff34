using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.SkeletonSmash;

/// <summary>One hole of the yard; a touch on its area raises <see cref="clicked"/> with the hole's object.</summary>
public sealed class HoleController : Component, IClickableButton
{
    public int holeIndex { get; set; }

    public Action<SceneObject>? clicked { get; set; }

    public void Clicked() => clicked?.Invoke(Object);
}
