using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Rewards;

/// <summary>Makes an inbox action from an action entry by its "type".</summary>
public sealed class InboxActionFactory(Player? player)
{
    public const string GIFT = "gift_action";
    public const string DISCOUNT = "discount";
    public const string FB_GIFT = "fb_gift";
    public const string OPEN_MACHINE = "open_machine";
    public const string ADMIN_FREE_SPINS = "admin_free_spins_gift_action";
    public const string SINGLE_PACK = "single_pack";
    public const string INFO = "inbox_info";

    public Player? m_Player { get; } = player;

    /// <summary>
    /// The action of <paramref name="entry"/>; none for a type no action has (logged, the message keeps
    /// its other actions). An entry that lacks a field its action needs gives none and an
    /// <paramref name="error"/>, so that its message is skipped.
    /// </summary>
    public IInboxAction? createInboxAction(JsonObject entry, out string? error)
    {
        ArgumentNullException.ThrowIfNull(entry);
        error = null;
        var type = entry.IsString("type") ? entry.ReadString("type") : string.Empty;
        switch (type)
        {
            case GIFT:
                return new GiftInboxAction(entry);
            case DISCOUNT:
                return DiscountInboxAction.Read(entry, out error);
            case FB_GIFT:
                return new FBGiftAction(entry);
            case OPEN_MACHINE:
                return OpenMachineInboxAction.Read(entry, out error);
            case ADMIN_FREE_SPINS:
                return AdminFreeSpinsGiftAction.Read(entry, out error);
            case SINGLE_PACK:
                return SinglePackInboxAction.Read(entry, out error);
            case INFO:
                return new InboxInfoAction();
            default:
                LogManager.sharedManager.LogError("InboxActionFactory::could not find class implementation for action type:" + type);
                return null;
        }
    }
}
