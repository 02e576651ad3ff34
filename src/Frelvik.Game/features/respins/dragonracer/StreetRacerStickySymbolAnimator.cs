/*
 * Fills in the shared sticky look with the male and female item templates. Its beams start at a
 * depth of their own, 4.0, so moving the racer does not move them.
 */
using System.Numerics;

namespace Frelvik.Game.Features.Respins.DragonRacer;

/// <summary>The street-racer machine's sticky look: wheels held under the racer's flames.</summary>
public sealed class StreetRacerStickySymbolAnimator : CharacterStickySymbolAnimator
{
    public const string MALE_ITEM_TEMPLATE = "fv_streetracer_Item_01";
    public const string FEMALE_ITEM_TEMPLATE = "fv_streetracer_Item_02";

    public override string FirstItemTemplate => MALE_ITEM_TEMPLATE;

    public override string SecondItemTemplate => FEMALE_ITEM_TEMPLATE;

    public override Vector3 BeamPosition => StreetRacerRespinAnimator.STREET_RACER_LIGHTNING_POSITION;
}
