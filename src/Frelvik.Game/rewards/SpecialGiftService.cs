using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Platform.Core;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Rewards;

/// <summary>
/// Asks the server whether an operator's gift waits ("specialgift.php": "isgift", "gift_id", "coinsgift",
/// "premiumCoins", "levelsgift" as integer texts, "gifttext", "graphicURL", "coinGraphicsURL"). The stage
/// that credits a gift sets the gift's credited mark in the same commit (<see cref="MarkCredited"/>), and
/// the claim ("action" "CLAIM" with "gift_id") goes once the mark is stored; a gift whose mark is set is
/// never shown again (its claim goes again instead, the server may not have heard it). A failed request
/// changes nothing and calls nothing.
/// </summary>
public sealed class SpecialGiftService
{
    public const string SPECIAL_GIFT_PATH = "specialgift.php";
    public const string CREDITED_KEY = "SpecialGiftCredited_";
    public const string SPECIAL_GIFT_TAG = "SpecialGift";

    // The marks of a run without a settings store.
    private static readonly HashSet<string> creditedHere = new(StringComparer.Ordinal);
    private static Player? claimer;

    public bool m_HasSpecialGift { get; set; }

    public ISpecialGift m_Gift { get; set; } = new SpecialGift(string.Empty);

    /// <summary>True once a gift of <paramref name="giftId"/> was credited on this device.</summary>
    public static bool IsCredited(string giftId) =>
        giftId.Length > 0 && (PlayerPreferencesWriter.HasStore ? PlayerPreferencesWriter.GetBool(CREDITED_KEY + giftId, SPECIAL_GIFT_TAG) : creditedHere.Contains(giftId));

    /// <summary>
    /// Called inside the stage's commit that credits <paramref name="gift"/>: sets its mark there; the claim
    /// goes on the next frame when the mark was stored (a commit that failed took the mark back with it).
    /// </summary>
    public static void MarkCredited(SpecialGift gift)
    {
        ArgumentNullException.ThrowIfNull(gift);
        if (gift.GiftId.Length == 0)
        {
            return;
        }

        if (PlayerPreferencesWriter.HasStore)
        {
            PlayerPreferencesWriter.SetBool(CREDITED_KEY + gift.GiftId, true, SPECIAL_GIFT_TAG);
        }
        else
        {
            creditedHere.Add(gift.GiftId);
        }

        if (Engine.CurrentOrNull is { } engine)
        {
            engine.MainThread.Post(() =>
            {
                if (IsCredited(gift.GiftId))
                {
                    SendClaim(gift.GiftId);
                }
            });
        }
    }

    public void checkForSpecialGift(Player player, Action? onResponseFromServer)
    {
        ArgumentNullException.ThrowIfNull(player);
        claimer = player;
        var request = Reporter.getStandardServerRequest(player);
        request.sendRequest(SPECIAL_GIFT_PATH, response =>
        {
            if (response.error != null)
            {
                return;
            }

            ReadReply(response.text);
            onResponseFromServer?.Invoke();
        });
    }

    public bool HasSpecialGift() => m_HasSpecialGift;

    public ISpecialGift GetSpecialGift() => m_Gift;

    /// <summary>Reads a reply: a gift not yet credited here becomes the current gift; otherwise there is none.</summary>
    internal void ReadReply(string? text)
    {
        LogManager.sharedManager.Log("specialgift:" + text);
        if (JsonTree.Parse(text, out _) is not JsonObject reply || !reply.IsBool("isgift") || !reply.ReadBool("isgift"))
        {
            m_HasSpecialGift = false;
            return;
        }

        var id = reply.ReadString("gift_id");
        if (IsCredited(id))
        {
            LogManager.sharedManager.LogWarnning("specialgift: the gift " + id + " was credited here before; not shown again, its claim goes again");
            m_HasSpecialGift = false;
            SendClaim(id);
            return;
        }

        createSpecialGift(
            id,
            Amount(reply, "coinsgift"),
            Amount(reply, "premiumCoins"),
            (int)Math.Min(Amount(reply, "levelsgift"), int.MaxValue),
            reply.ReadString("gifttext"),
            reply.ReadString("graphicURL"),
            reply.ReadString("coinGraphicsURL"));
        m_HasSpecialGift = true;
    }

    /// <summary>
    /// Makes the current gift as the build's <see cref="IGameConfig.SPECIAL_GIFT_CONFIGURATION"/> says: with
    /// <see cref="eSpecialGiftType.DynamicGraphics"/> it carries both pictures (an empty address fails its
    /// load, and the stage credits it without a popup); with <see cref="eSpecialGiftType.StaticGraphics"/>
    /// (also a build without the entry) it carries none and shows on the build's art.
    /// </summary>
    public void createSpecialGift(string giftId, long coins, long premiumCoins, int levels, string message, string graphicsUrl, string coinGraphicsUrl)
    {
        var type = GameConfig.data?.SPECIAL_GIFT_CONFIGURATION.type ?? eSpecialGiftType.StaticGraphics;
        if (type is not (eSpecialGiftType.DynamicGraphics or eSpecialGiftType.StaticGraphics))
        {
            LogManager.sharedManager.LogError("specialgift: the build's gift kind " + type + " is unknown; the gift is not kept");
            return;
        }

        m_Gift = new SpecialGift(message ?? string.Empty)
        {
            GiftId = giftId ?? string.Empty,
            Coins = coins,
            PremiumCoins = premiumCoins,
            Levels = levels,
            ImageUrls = type == eSpecialGiftType.DynamicGraphics ? [graphicsUrl ?? string.Empty, coinGraphicsUrl ?? string.Empty] : [],
        };
    }

    private static void SendClaim(string giftId)
    {
        if (claimer is not { } player)
        {
            return;
        }

        var request = Reporter.getStandardServerRequest(player);
        request.addField("action", "CLAIM");
        request.addField("gift_id", giftId);
        request.sendRequest(SPECIAL_GIFT_PATH, response =>
        {
            if (response.error != null || JsonTree.Parse(response.text, out _) is not JsonObject reply || !reply.ReadBool("success"))
            {
                LogManager.sharedManager.LogWarnning("specialgift: the claim of gift " + giftId + " was not taken (" + (response.error ?? response.text) + "); it goes again at the next check");
            }
        });
    }

    // An amount as integer text (a whole JSON number is read too); absent is 0, anything else 0 and logged.
    private static long Amount(JsonObject reply, string name)
    {
        if (!reply.ContainsKey(name))
        {
            return 0;
        }

        if (reply.IsInteger(name))
        {
            return Math.Max(0, reply.ReadLong(name));
        }

        if (reply.IsString(name) && long.TryParse(reply.ReadString(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var amount))
        {
            return Math.Max(0, amount);
        }

        LogManager.sharedManager.LogError("specialgift: \"" + name + "\" is no integer text (" + reply[name]?.ToJsonString() + "); read as 0");
        return 0;
    }
}
