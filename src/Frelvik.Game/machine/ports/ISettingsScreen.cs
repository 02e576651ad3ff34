using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Machines.Ports;

/// <summary>
/// A settings screen as its openers see it (the machine's and the lobby's designs behind one
/// interface): made with <see cref="Construct"/> right after its template is instantiated, closed
/// with <see cref="onClose"/>, and its callbacks set by the opener.
/// </summary>
public interface ISettingsScreen
{
    /// <summary>Runs after the screen was asked to close.</summary>
    Action? OnCloseAction { set; }

    Action? onMoreCoins { get; set; }

    /// <summary>
    /// Opens the pay table from the screen's pay-table button: the opener's own pay table (a
    /// machine's, dressed with its symbols and pays); none opens the template "InfoScreen" of the
    /// screen's tag as it is.
    /// </summary>
    Action? onPayTable { get; set; }

    Action? onSocialAvatarPicChange { get; set; }

    Action? onSocialFBDisconnect { get; set; }

    /// <summary>A Facebook connect from the screen earned this many coins.</summary>
    Action<long>? onFBConnectionSuccess { get; set; }

    void Construct(string resourceRequestTag, string device_id, IPlayer player, bool hasWhatsNewScreen, IGUIExtension? extension);

    void onClose();
}
