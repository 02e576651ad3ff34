using Frelvik.Platform.Core;

namespace Frelvik.Game.Themes.Backgrounds;

/// <summary>A dusty free-spins look: backdrop and reel board swap when set; dust and particles on both sides show in free spins, only when all four are set.</summary>
public sealed class DuvozidadizidaveBackgroundChanger : ReelsImageBackgroundChanger
{
    public SceneObject? leftDust { get; set; }

    public SceneObject? rightDust { get; set; }

    public SceneObject? leftParticles { get; set; }

    public SceneObject? rightParticles { get; set; }

    protected override void ChangeExtras() => ShowAll(true);

    protected override void RestoreExtras() => ShowAll(false);

    private void ShowAll(bool shown)
    {
        if (Scenery.AllSet(leftDust, rightDust, leftParticles, rightParticles))
        {
            Scenery.ShowAll([leftDust, rightDust, leftParticles, rightParticles], shown);
        }
    }
}
