using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.PlayerScreens.Art;

/// <summary>
/// Lays a template's row of buttons out evenly around the row's centre, <see cref="Spacing"/> apart,
/// once the screen that owns them has shown or hidden them (after the first frame's starts), so a
/// button the screen hides leaves no gap.
/// </summary>
internal sealed class CentredButtonRow : Component
{
    private bool arranged;

    /// <summary>Distance between the centres of neighbouring buttons, in the row's units.</summary>
    public float Spacing { get; set; }

    protected override void OnLateUpdate()
    {
        if (arranged)
        {
            return;
        }

        arranged = true;
        var shown = Object.Children.Where(c => c.ActiveSelf).ToList();
        for (var i = 0; i < shown.Count; i++)
        {
            var at = shown[i].LocalPosition;
            shown[i].LocalPosition = new Vector3((i - ((shown.Count - 1) / 2f)) * Spacing, at.Y, at.Z);
        }
    }
}
