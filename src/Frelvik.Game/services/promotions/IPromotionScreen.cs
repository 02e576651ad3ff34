using Frelvik.Game.Players.Record;
using Frelvik.Platform.Images;

namespace Frelvik.Game.Services.Promotions;

// least form: one screen serves every kind; the kinds' own looks come with the promotions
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

    /// <summary>A pack promotion's buy button (the pack's id in the store, the sale's id); the opener buys it.</summary>
    event Action<string, string>? onPurchase;

    /// <summary>A Facebook promotion's connect button (its coins and premium coins); the opener logs in and credits.</summary>
    event Action<long, long>? onFacebookConnect;

    /// <summary>A machine promotion's button (the promoted machine); the opener answers with <see cref="ChangeStage"/> or <see cref="ChangeStageCanceled"/>.</summary>
    event Action<string>? onWillChangeStage;

    /// <summary>A video promotion's button (its coins and gems); the opener closes the screen when the video ends.</summary>
    event Action<long, long>? onClick;

    /// <summary>The machine promotion may leave: the screen closes and <paramref name="changeStage"/> runs.</summary>
    void ChangeStage(Action changeStage);

    /// <summary>The player stays: the button may be pressed again.</summary>
    void ChangeStageCanceled();

    /// <summary>Shows the record with its picture (none: the built-in art).</summary>
    void Construct(Picture? picture, IPromotionData data, string placement, Player? player);

    void Close();
}
