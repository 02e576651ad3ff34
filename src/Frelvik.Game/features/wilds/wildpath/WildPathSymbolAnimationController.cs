namespace Frelvik.Game.Features.Wilds.WildPath;

/// <summary>The wild-path look whose compasses turn a fixed 2.3 s and whose end follows the last wild at once.</summary>
public sealed class WildPathSymbolAnimationController : WildPathAnimationController
{
    protected override float SpecialSymbolsDuration => 2.3f;

    protected override float EndDelay => 0f;

    protected override bool ChecksTransformationSound => false;
}
