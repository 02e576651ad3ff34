/*
 * Fills in the shared sticky look with the blue and red item templates and starts its beams at the
 * dragon's on-reel depth of 4.7, so moving that depth moves the beams too.
 */
using System.Numerics;

namespace Frelvik.Game.Features.Respins.DragonRacer;

/// <summary>The double-dragon machine's sticky look: pearls held under the dragon's lightning.</summary>
public sealed class DoubleDragonStickySymbolAnimator : CharacterStickySymbolAnimator
{
    public const string BLUE_ITEM_TEMPLATE = "DD_Item_01";
    public const string RED_ITEM_TEMPLATE = "DD_Item_02";

    public override string FirstItemTemplate => BLUE_ITEM_TEMPLATE;

    public override string SecondItemTemplate => RED_ITEM_TEMPLATE;

    public override Vector3 BeamPosition => DoubleDragonRespinAnimator.DRAGON_POSITION_ON_REEL;
}
