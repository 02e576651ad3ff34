using Frelvik.Game.Machines.Backgrounds;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Themes.Backgrounds;

/// <summary>
/// A free-spins look that swaps the backdrop and reel board, always, and lights both line
/// indicators ("leftLineIndicator", "rightLineIndicator") with <see cref="lineIndicatorToPut"/>; the
/// restore gives both the left one's starting sprite. A missing indicator is logged once and left alone.
/// </summary>
public sealed class DazezIzevuzavorFreeSpinBackgroundChanger : ReelsBackgroundChanger
{
    public const string LEFT_INDICATOR = "leftLineIndicator";
    public const string RIGHT_INDICATOR = "rightLineIndicator";

    public string? lineIndicatorToPut { get; set; }

    public string? originalLineIndicator { get; private set; }

    public SpriteView? leftLineIndicatorSpriteRenderer { get; private set; }

    public SpriteView? rightLineIndicatorSpriteRenderer { get; private set; }

    protected override bool SwapsAlways => true;

    protected override void Created()
    {
        leftLineIndicatorSpriteRenderer = BackgroundPart.Find(this, LEFT_INDICATOR, needed: true);
        rightLineIndicatorSpriteRenderer = BackgroundPart.Find(this, RIGHT_INDICATOR, needed: true);
        originalLineIndicator = leftLineIndicatorSpriteRenderer?.Sprite;
    }

    protected override void ChangeExtras() => PutIndicators(lineIndicatorToPut);

    protected override void RestoreExtras() => PutIndicators(originalLineIndicator);

    private void PutIndicators(string? sprite)
    {
        BackgroundPart.Put(leftLineIndicatorSpriteRenderer, sprite);
        BackgroundPart.Put(rightLineIndicatorSpriteRenderer, sprite);
    }
}
