using Frelvik.Platform.Core;

namespace Frelvik.Game.Themes.Backgrounds;

/// <summary>A fiery free-spins look: backdrop and reel board swap when set; both flames show in free spins, only when both are set.</summary>
public sealed class DiabloBackgroundChanger : ReelsImageBackgroundChanger
{
    public SceneObject? LeftFlame { get; set; }

    public SceneObject? RightFlame { get; set; }

    protected override void ChangeExtras() => ShowFlames(true);

    protected override void RestoreExtras() => ShowFlames(false);

    private void ShowFlames(bool shown)
    {
        if (Scenery.AllSet(LeftFlame, RightFlame))
        {
            Scenery.Show(LeftFlame, shown);
            Scenery.Show(RightFlame, shown);
        }
    }
}
