using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Services.Promotions;

/// <summary>
/// An e-mail promotion's screen: the player types an address; a well-formed one is sent once
/// ("send_form_email_promotion.php") and the server's reply decides. A granted prize goes to
/// <see cref="onSubmittedEmail"/> once, with the amounts the reply grants (not the screen's own figures);
/// an address the server finds invalid returns the screen to editing; anything else alerts and closes.
/// </summary>
public sealed partial class EmailPromotionScreen : Component, IPromotionScreen
{
    public const string SEND_FORM_URL = "send_form_email_promotion.php";
    public const string SHOWN_EVENT = "EMAIL_PROMOTION_SHOWN";
    public const string ENTERED_EVENT = "EMAIL_PROMOTION_ENTERED";
    public const string RESOURCE_TAG = "EmailPromotionScreen";
    public const float SENDING_TIMEOUT_SECONDS = 20f;
    public const string EMAIL_PATTERN = "^[A-Z0-9._%+-]+@[A-Z0-9.-]+\\.[A-Z]{2,4}$";

    private bool granted;

    /// <summary>The server granted the prize (coins, premium coins as the reply grants them); raised at most once.</summary>
    public event Action<long, long>? onSubmittedEmail;

    public Screen? screen { get; set; }

    public SpriteView? backgroundObject { get; set; }

    public UiButton? submitButton { get; set; }

    public UiButton? closeButton { get; set; }

    public UiTextInput? textinputEmail { get; set; }

    public SceneObject? emailInsturctions { get; set; }

    /// <summary>The invalid-address message.</summary>
    public SceneObject? emailMessage { get; set; }

    /// <summary>Held at its slid-in position.</summary>
    public SceneObject? graphicsLayer { get; set; }

    /// <summary>Downloads the player's saved state again before a granted prize is handed on; the host sets it.</summary>
    public Action? syncPlayerPrefs { get; set; }

    /// <summary>What the record offers (shown; the credit is the reply's).</summary>
    public long coinPrize { get; private set; }

    public long premiumCoinPrize { get; private set; }

    public string promoid { get; private set; } = "N/A";

    public string placement { get; private set; } = string.Empty;

    public bool MoveWindow { get; private set; }

    /// <summary>A form is on its way (or was granted); a second submit is ignored.</summary>
    public bool submitted { get; private set; }

    public IPlayer? player { get; private set; }

    private System.Numerics.Vector3 startLocation;

    /// <summary>A well-formed address: letters (either case), digits and . _ % + - before the at sign, then a domain ending in a dot and two to four letters.</summary>
    public static bool IsValidAddress(string? address) => !string.IsNullOrEmpty(address) && AddressPattern().IsMatch(address);

    [GeneratedRegex(EMAIL_PATTERN, RegexOptions.IgnoreCase | RegexOptions.CultureInvariant, 1000)]
    private static partial Regex AddressPattern();

    protected override void OnStart()
    {
        screen ??= Object.Get<Screen>();
        screen?.onFinishSlideIn += OnSlideInFinished;
        submitButton?.Clicked += OnSubmitPressed;
        closeButton?.Clicked += OnClosePressed;
    }

    protected override void OnUpdate()
    {
        if (MoveWindow && graphicsLayer != null)
        {
            graphicsLayer.Position = startLocation;
        }

        if (textinputEmail is { IsSelected: true })
        {
            emailInsturctions?.SetActive(false);
            emailMessage?.SetActive(false);
        }
    }

    public void Construct(Picture? backgroundImage, IPromotionData promotionData, string placement, Player? player)
    {
        if (promotionData is EmailPromotionData data)
        {
            coinPrize = data.coins;
            premiumCoinPrize = data.Premiumcoins;
            promoid = data.promoid;
        }

        this.placement = placement ?? string.Empty;
        this.player = player;
        PromotionPictureView.Show(backgroundObject, backgroundImage);
        AnalyticsManager.Slot.ValueOrNull?.reportEvent(SHOWN_EVENT, new Dictionary<string, string?> { ["saleid"] = promoid, ["placement"] = this.placement });
    }

    /// <summary>The submit button: a second press while a form is on its way is ignored; a malformed address is marked and cleared.</summary>
    public void OnSubmit()
    {
        if (submitted)
        {
            LogManager.sharedManager.LogWarnning("User tried to send contact form more than once, ignoring. ");
            return;
        }

        var address = textinputEmail?.Text.Trim() ?? string.Empty;
        if (!IsValidAddress(address))
        {
            MarkInvalid();
            return;
        }

        submitted = true;
        Send(address);
    }

    public void Close()
    {
        if (screen is { IsAlive: true, isClosing: false })
        {
            screen.Close();
        }
    }

    private void Send(string address)
    {
        // The address goes to the promotion's form only: it is neither logged nor put in the analytics event.
        AnalyticsManager.Slot.ValueOrNull?.reportEvent(ENTERED_EVENT, new Dictionary<string, string?> { ["saleid"] = promoid, ["placement"] = placement });
        if (player is not { } owner)
        {
            LogManager.sharedManager.LogError("Email promotion: no player to send the form for");
            submitted = false;
            return;
        }

        PromotionLoading.Slot.ValueOrNull?.startLoading(SENDING_TIMEOUT_SECONDS, "sending...", null);
        Reporter.getStandardServerRequestWithParameters(owner, [new("email", address), new("saleid", promoid), new("placement", placement)])
            .sendRequest(SEND_FORM_URL, OnReply, OnFailed);
    }

    /// <summary>The form's reply (the request layer's completion).</summary>
    internal void OnReply(ServerResponse response)
    {
        LogManager.sharedManager.Log("send_form_email_promotion:" + response.text);
        var reply = Parse(response.text);
        var give = Flag(reply, "giveUserPrize");
        var exists = Flag(reply, "emailAlreadyExists");
        var invalid = Flag(reply, "invalidEmail");
        LogManager.sharedManager.Log("Successfully sent email promotion form. ");
        PromotionLoading.Slot.ValueOrNull?.stopLoading();
        if (!IsAlive)
        {
            return;
        }

        if (give)
        {
            Grant(reply!);
            Close();
        }
        else if (exists)
        {
            Alert("Error Receiving Coins", "Oops!\nYou have already received the coins for this email.");
            Close();
        }
        else if (invalid)
        {
            MarkInvalid();
            submitted = false;
        }
        else
        {
            Alert("Error Sending Email Promotion Form", "Oops!\nSomething went wrong\nplease try again later.");
            Close();
        }
    }

    /// <summary>No reply came (the request layer's failure).</summary>
    internal void OnFailed(ServerResponse response)
    {
        PromotionLoading.Slot.ValueOrNull?.stopLoading();
        submitted = false;
        LogManager.sharedManager.LogError("Failed to send emil promotion form: " + response.error);
        if (!IsAlive)
        {
            return;
        }

        Alert("Error Sending email promotion Form", "Oops!\nPlease check your internet\nconnection.");
        Close();
    }

    // The prize is what the reply grants, handed on once.
    private void Grant(JsonObject reply)
    {
        if (granted || onSubmittedEmail is not { } submittedEmail)
        {
            return;
        }

        granted = true;
        var coins = Amount(reply, "coins");
        var premiumCoins = Amount(reply, "premiumCoins");
        if (coins != coinPrize || premiumCoins != premiumCoinPrize)
        {
            LogManager.sharedManager.LogWarnning($"Email promotion: the server granted {coins} coins and {premiumCoins} premium coins, the screen offered {coinPrize} and {premiumCoinPrize}; the grant is credited");
        }

        syncPlayerPrefs?.Invoke();
        submittedEmail(coins, premiumCoins);
    }

    private void MarkInvalid()
    {
        emailMessage?.SetActive(true);
        textinputEmail?.SetText(string.Empty);
        textinputEmail?.Deselect();
    }

    private static void Alert(string title, string message) =>
        DialogManager.Slot.ValueOrNull?.displayAlert(title, message, "Okay", RESOURCE_TAG, AlertType.GENERAL, null);

    private static JsonObject? Parse(string? text)
    {
        try
        {
            return string.IsNullOrWhiteSpace(text) ? null : JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static bool Flag(JsonObject? reply, string name) => PromotionJson.Bool(reply, name, out var value) && value;

    private static long Amount(JsonObject reply, string name) => PromotionJson.Number(reply, name, out var value) ? Math.Max(0, PromotionJson.Int64(value)) : 0;

    private void OnSlideInFinished()
    {
        if (graphicsLayer != null)
        {
            startLocation = graphicsLayer.Position;
            MoveWindow = true;
        }
    }

    private void OnSubmitPressed(UiButton pressed) => OnSubmit();

    private void OnClosePressed(UiButton pressed) => Close();

    protected override void OnDestroyed()
    {
        screen?.onFinishSlideIn -= OnSlideInFinished;
        submitButton?.Clicked -= OnSubmitPressed;
        closeButton?.Clicked -= OnClosePressed;
    }
}
