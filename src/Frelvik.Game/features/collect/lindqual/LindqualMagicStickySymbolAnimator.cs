using System.Numerics;
using Frelvik.Game.Features.Respins.DragonRacer;

namespace Frelvik.Game.Features.Collect.Lindqual;

/// <summary>
/// The looking-glass machine's sticky look: a looking glass (Alice's symbols) or a grin (the
/// cat's) in a small frame over every newly held cell off the first reel, struck by lightning from
/// the character; at the last respin the items go to the first reel and a win of at least one coin
/// opens the end screen.
/// </summary>
public sealed class LindqualMagicStickySymbolAnimator : CharacterStickySymbolAnimator
{
    public const string ALICE_ITEM_TEMPLATE = "fv_lindqualmagic_Item_01";
    public const string CAT_ITEM_TEMPLATE = "fv_lindqualmagic_Item_02";

    public override string FirstItemTemplate => ALICE_ITEM_TEMPLATE;

    public override string SecondItemTemplate => CAT_ITEM_TEMPLATE;

    public override Vector3 BeamPosition => LindqualMagicRespinAnimator.LINDQUAL_LIGHTNING_POSITION;
}
