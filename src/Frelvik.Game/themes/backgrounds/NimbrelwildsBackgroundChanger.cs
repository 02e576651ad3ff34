using Frelvik.Platform.Core;

namespace Frelvik.Game.Themes.Backgrounds;

/// <summary>A festive free-spins look: the backdrop swaps when set; two fireworks and the spotlights show in free spins, only when all three are set.</summary>
public sealed class NimbrelwildsBackgroundChanger : ThemedBackgroundChanger
{
    public SceneObject? LeftFirework { get; set; }

    public SceneObject? RightFirework { get; set; }

    public SceneObject? spotlights { get; set; }

    protected override void ChangeExtras() => ShowAll(true);

    protected override void RestoreExtras() => ShowAll(false);

    private void ShowAll(bool shown)
    {
        if (Scenery.AllSet(LeftFirework, RightFirework, spotlights))
        {
            Scenery.ShowAll([LeftFirework, RightFirework, spotlights], shown);
        }
    }
}
