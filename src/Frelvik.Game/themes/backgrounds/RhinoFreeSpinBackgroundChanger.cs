using Frelvik.Game.Machines.Backgrounds;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Themes.Backgrounds;

/// <summary>
/// The savannah look: backdrop and reel board swap, always; both ways signs show their free-spins
/// sprites, and each dashboard that is set shows its own. The restore puts back what they showed
/// when the component was created.
/// </summary>
public sealed class RhinoFreeSpinBackgroundChanger : ReelsBackgroundChanger
{
    public SpriteView? leftWaysSign { get; set; }

    public SpriteView? rightWaysSign { get; set; }

    public string? leftWaysSprite { get; set; }

    public string? rightWaysSprite { get; set; }

    public string? originaLeftWaysSprite { get; private set; }

    public string? originalRightWaysSprite { get; private set; }

    public SpriteView? upperDashboard { get; set; }

    public SpriteView? bottomDashboard { get; set; }

    public string? upperDashBoardSprite { get; set; }

    public string? bottomDashboardSprite { get; set; }

    public string? originalUpperDashboardSprite { get; private set; }

    public string? originalBottomDashboardSprite { get; private set; }

    protected override bool SwapsAlways => true;

    protected override void Created()
    {
        originaLeftWaysSprite = leftWaysSign?.Sprite;
        originalRightWaysSprite = rightWaysSign?.Sprite;
        originalUpperDashboardSprite = upperDashboard?.Sprite;
        originalBottomDashboardSprite = bottomDashboard?.Sprite;
    }

    protected override void ChangeExtras() => PutAll(leftWaysSprite, rightWaysSprite, upperDashBoardSprite, bottomDashboardSprite);

    protected override void RestoreExtras() => PutAll(originaLeftWaysSprite, originalRightWaysSprite, originalUpperDashboardSprite, originalBottomDashboardSprite);

    private void PutAll(string? left, string? right, string? upper, string? bottom)
    {
        BackgroundPart.Put(leftWaysSign, left);
        BackgroundPart.Put(rightWaysSign, right);
        BackgroundPart.Put(upperDashboard, upper);
        BackgroundPart.Put(bottomDashboard, bottom);
    }
}
