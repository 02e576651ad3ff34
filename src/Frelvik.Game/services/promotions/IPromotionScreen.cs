using Frelvik.Game.Players.Record;
using Frelvik.Platform.Images;

namespace Frelvik.Game.Services.Promotions;

// least form: one screen serves every kind; the kinds' own screens come with the promotions
/// <summary>
/// A promotion's screen. It credits nothing: its actions go to whoever opened it, who wires the
/// one of the promotion's kind before <see cref="Construct"/>.
/// </summary>
public interface IPromotionScreen
{
    /// <summary>A link promotion's button (its link).</summary>
    event Action<string>? onPress;

    /// <summary>An inbox promotion's button.</summary>
    event Action? onInboxClicked;

    /// <summary>An e-mail promotion was submitted (its coins and premium coins).</summary>
    event Action<long, long>? onSubmittedEmail;

    /// <summary>Shows the record with its picture (none: the built-in art).</summary>
    void Construct(Picture? picture, IPromotionData data, string placement, Player? player);

    void Close();
}
