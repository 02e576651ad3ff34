using System.Text.Json.Nodes;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Rewards;

/// <summary>
/// One message of the inbox, read from an element of the poll's "messages": its texts, id, type (each
/// entry's name, then its "type": the last entry decides), an optional offer time, and one action per
/// action entry. A message holding a single pack is sticky: it stays after each claim and applies again.
/// </summary>
public sealed class InboxMessage
{
    private readonly List<IInboxAction> actions = [];

    private InboxMessage()
    {
    }

    public string body { get; private set; } = string.Empty;

    public string title { get; private set; } = string.Empty;

    public string id { get; private set; } = string.Empty;

    public string imageURL { get; private set; } = string.Empty;

    public string buttonText { get; private set; } = string.Empty;

    public string type { get; set; } = string.Empty;

    public bool hasTimer { get; set; }

    /// <summary>When the offer ends (UTC), for a message with a timer.</summary>
    public DateTime expiryDate { get; set; }

    public InboxService.eOnClaimMessageBehaviour claimBehaviour { get; set; }

    public bool isStickyMessage { get; private set; }

    public bool wasApplied { get; private set; }

    public IReadOnlyList<IInboxAction> messageActions => actions;

    /// <summary>
    /// Reads one message; null with <paramref name="error"/> when an entry lacks what it needs (a text of
    /// "message" or "fb_gift", an action entry's "type", an action's required fields), so that the
    /// caller skips it alone. An action type the factory does not know is logged and left out.
    /// </summary>
    public static InboxMessage? Read(JsonObject json, InboxActionFactory factory, DateTime now, out string? error)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(factory);
        var message = new InboxMessage();
        error = message.ReadEntries(json, factory, now);
        if (error == null && message.id.Length == 0)
        {
            error = "it has no id";
        }

        if (error != null)
        {
            message.Release();
            return null;
        }

        if (message.actions.Exists(a => a.type == InboxActionType.INBOX_DISCOUNT))
        {
            message.claimBehaviour = InboxService.eOnClaimMessageBehaviour.CLOSE_INBOX;
        }

        return message;
    }

    public void PreClaim(Action<bool> claim)
    {
        if (wasApplied)
        {
            return;
        }

        foreach (var action in actions.ToArray())
        {
            action.PreClaim(claim);
        }
    }

    public void ApplyActions()
    {
        if (wasApplied)
        {
            return;
        }

        wasApplied = !isStickyMessage;
        foreach (var action in actions.ToArray())
        {
            action.ApplyAction();
        }
    }

    public bool CanBeDeleted() => actions.TrueForAll(a => a.CanBeDeleted());

    public void RegisterInboxDisplay(IInboxMessageDisplay display)
    {
        foreach (var action in actions)
        {
            action.RegisterMessageDisplay(display);
        }
    }

    /// <summary>The message left the inbox or was never kept: each action lets go of what it listens to.</summary>
    internal void Release()
    {
        foreach (var action in actions)
        {
            action.onMessageRemoved();
        }
    }

    private string? ReadEntries(JsonObject json, InboxActionFactory factory, DateTime now)
    {
        foreach (var (name, node) in json)
        {
            type = name;
            if (node is not JsonObject entry)
            {
                return $"its entry \"{name}\" is no object";
            }

            if (name is "message" or "fb_gift")
            {
                if (ReadTexts(entry) is { } missing)
                {
                    return $"its entry \"{name}\" has no text \"{missing}\"";
                }

                if (entry.IsString("type"))
                {
                    type = entry.ReadString("type");
                }

                if (name == "message" && entry.IsNumber("offer_time"))
                {
                    hasTimer = true;
                    var seconds = Math.Clamp(entry.ReadDouble("offer_time"), 0, TimeSpan.FromDays(3650).TotalSeconds);
                    expiryDate = now.AddSeconds(seconds);
                }

                if (name == "message")
                {
                    continue;
                }
            }
            else if (!entry.IsString("type"))
            {
                return $"its entry \"{name}\" has no \"type\"";
            }
            else
            {
                type = entry.ReadString("type");
                isStickyMessage |= type == InboxActionFactory.SINGLE_PACK;
                if (type == InboxActionFactory.ADMIN_FREE_SPINS && !ReadAdminTexts(entry))
                {
                    return "its free-spins gift has no \"body\", \"gift_id\" or \"machine\"";
                }
            }

            var action = factory.createInboxAction(entry, out var actionError);
            if (actionError != null)
            {
                return $"its entry \"{name}\" {actionError}";
            }

            if (action != null)
            {
                actions.Add(action);
            }
        }

        return null;
    }

    // The five texts of a "message" or "fb_gift" entry; the name of the first missing one, else null.
    private string? ReadTexts(JsonObject entry)
    {
        foreach (var field in new[] { "body", "title", "message_id", "image_url", "button_text" })
        {
            if (!entry.IsString(field))
            {
                return field;
            }
        }

        body = entry.ReadString("body");
        title = entry.ReadString("title");
        id = entry.ReadString("message_id");
        imageURL = entry.ReadString("image_url");
        buttonText = entry.ReadString("button_text");
        return null;
    }

    private bool ReadAdminTexts(JsonObject entry)
    {
        if (!entry.IsString("body") || !entry.IsString("gift_id") || !entry.IsString("machine"))
        {
            return false;
        }

        body = entry.ReadString("body");
        id = entry.ReadString("gift_id");
        var machine = entry.ReadString("machine");
        var cut = machine.IndexOf('_', StringComparison.Ordinal);
        title = cut < 0 ? machine : machine[(cut + 1)..];
        return true;
    }
}
