/*
 * Fills the inbox from JSON messages and opens its screen over the backdrop, then checks the
 * cards, the countdown and the download buttons. Each text is parsed, read into a message through
 * the action factory and added to the inbox service before the screen opens. The checks find cards
 * by index, so they rely on the order of the message array.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.Rewards;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The inbox screen over the lobby's backdrop with the built-in messages: a coin gift, a discount with its
/// countdown, a one-pack offer, an invitation to Golden Lines, free spins on it and a notice; six cards, so
/// the list scrolls; the count badge reads 6.
/// </summary>
public sealed class InboxTestScene : TestScene
{
    /// <summary>
    /// Order matters: index 1 is the discount, 3 the invitation and 4 the free spins. Raw strings
    /// keep both backslashes of \\n, so the JSON value holds a backslash and an n, not a line
    /// break. The pack's 800,000 coins and 200,000 free coins make up the 1,000,000 in its text.
    /// </summary>
    private static readonly string[] Messages =
    [
        """{"message":{"body":"Thanks for playing! Here are 250,000 coins and 5 gems on the house.","title":"A Gift For You","message_id":"welcome-coins","image_url":"","button_text":"COLLECT"},"gift":{"type":"gift_action","coins":250000,"premiumCoins":5}}""",
        """{"message":{"body":"Every coin pack holds 50% more coins while this offer lasts.","title":"50% More Coins","message_id":"sale","image_url":"","button_text":"SHOP","offer_time":10809},"discount":{"type":"discount","discount_id":"inbox-gift-discount","item1":"coinpack3","coin_increase_percent":"50"}}""",
        """{"message":{"body":"A one-time pack: 1,000,000 coins and 10 gems.","title":"Super Pack","message_id":"pack","image_url":"","button_text":"BUY"},"pack":{"type":"single_pack","saleid":"inbox-pack","pack":{"coinPackTag":"com.pelmorax.frelvikparty.coinpack4","dollars":9.99,"coins":800000,"freeCoins":200000,"premiumCoins":10}}}""",
        """{"message":{"body":"Golden Lines is waiting for you. Spin it now!","title":"Golden Lines","message_id":"invite","image_url":"","button_text":"PLAY"},"open":{"type":"open_machine","machines":["fv_goldenlines"]}}""",
        """{"gift":{"type":"admin_free_spins_gift_action","body":"10 free spins on Golden Lines,\\non us.","gift_id":"spins","machine":"fv_goldenlines","free_spins":"10"}}""",
        """{"message":{"body":"New machines arrive every month.\\nKeep an eye on the lobby!","title":"News","message_id":"notice","image_url":"","button_text":"OK"},"info":{"type":"inbox_info"}}""",
    ];

    public override string Name => "Inbox";

    public InboxServiceUser? Screen { get; private set; }

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        WinSceneServices.Install(Engine);
        InboxServiceUser.RegisterTemplates(Engine);
        // The slot is emptied before instance is read, as the check for six cards needs an inbox
        // without earlier messages.
        InboxService.Slot.Install(null);
        var inbox = InboxService.instance;
        var factory = new InboxActionFactory(null);
        foreach (var text in Messages)
        {
            // A message that Read turns down is skipped without an error here and shows up only as
            // a card count below six.
            if (InboxMessage.Read((JsonObject)JsonNode.Parse(text)!, factory, Engine.WallClock.UtcNow, out _) is { } message)
            {
                inbox.AddMessage(message);
            }
        }

        Screen = InboxServiceUser.Open(Engine, root, string.Empty, INBOX_OPEN_CONTEXT.LOBBY);
        AddAssert("six cards on their templates, the list scrolls", () => Screen is { } s && s.messageDisplays.Count == 6 && s.scrollableArea!.Enabled && s.countText!.Text == "6");
        // The offer time of 10,809 s is 3:00:09, so the prefix matches from 3:00:09 down to
        // 3:00:00 and leaves some seconds for the screen to open.
        AddAssert("the discount counts down", () => Screen!.messageDisplays[1].timer!.ActiveSelf && Screen.messageDisplays[1].timerText!.Text.StartsWith(" 3:00:0", StringComparison.Ordinal));
        AddAssert("the invitation and the free spins have the download button", () => Screen!.messageDisplays[3].isProgressDisplay && Screen.messageDisplays[4].isProgressDisplay);
    }
}
