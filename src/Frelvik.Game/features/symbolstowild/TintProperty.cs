/*
 * Lets a tween read and write the tint of a YaltorEasterSideReelSymbol, which the controller's
 * Light method uses to move cards between white and grey.
 */
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.SymbolsToWild;

/// <summary>The tint of a side-reel card, for the tween engine.</summary>
public sealed class TintProperty(Color value) : ColorTweenProperty(value, alphaOnly: false, isRelative: false)
{
    /// <summary>
    /// Read and Write cast without checking, so they rely on this test.
    /// </summary>
    public override bool CanTween(object target) => target is YaltorEasterSideReelSymbol;

    protected override Color Read(object target) => ((YaltorEasterSideReelSymbol)target).tint;

    protected override void Write(object target, Color value) => ((YaltorEasterSideReelSymbol)target).tint = value;
}
