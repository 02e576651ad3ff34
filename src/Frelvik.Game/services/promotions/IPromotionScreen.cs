using Frelvik.Game.Players.Record;
using Frelvik.Platform.Images;

namespace Frelvik.Game.Services.Promotions;

/// <summary>
/// A promotion's screen: it shows the record's picture full size and hands the player's action back
/// through its own callback, which the opener wires before <see cref="Construct"/>. It credits nothing.
/// </summary>
public interface IPromotionScreen
{
    /// <summary>Shows the record with its picture (none: the built-in art).</summary>
    void Construct(Picture? backgroundImage, IPromotionData promotionData, string placement, Player? player);

    /// <summary>Closes with the close animation.</summary>
    void Close();
}
