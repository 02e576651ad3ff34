using System.Globalization;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

/// <summary>
/// The connect reward popup the lobby's Facebook button opens: it shows the coins a connect earns and
/// logs in (asking for "email"). A successful log-in calls <see cref="onFacebookConnectDone"/> (the
/// opener pays; it runs before the wrapper stores the connect) and closes the popup; closing while not
/// logged in calls <see cref="onFacebookConnectFail"/>. Either callback runs at most once. Loop thread only.
/// </summary>
public sealed partial class FacebookConnectRewardScreen : Component
{
    public const string TEMPLATE_NAME = "FacebookConnectRewardScreen";

    private bool closed;

    public SceneObject? connectButtonObject { get; set; }

    public SceneObject? closeButtonObject { get; set; }

    public SceneObject? rewardTextObject { get; set; }

    /// <summary>The data holder passed to the log-in (the player).</summary>
    public IFacebookData? facebookData { get; private set; }

    /// <summary>The screen component on the same object.</summary>
    public Screen? myScreen => Object.Get<Screen>();

    public TextLabel? coinsText { get; private set; }

    /// <summary>The reward shown.</summary>
    public int coins { get; private set; }

    /// <summary>Set by the opener: runs after a successful log-in.</summary>
    public Action? onFacebookConnectDone { get; set; }

    /// <summary>Set by the opener: runs when the popup closes while the player is not logged in.</summary>
    public Action? onFacebookConnectFail { get; set; }

    /// <summary>Opens the popup from its template (no machine tag) for <paramref name="data"/> with <paramref name="amount"/> coins; null (logged) when the template is missing.</summary>
    public static FacebookConnectRewardScreen? Create(IFacebookData data, int amount)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (ResourceManager.Slot.ValueOrNull?.LoadPrefab(TEMPLATE_NAME) is not { } template || Engine.CurrentOrNull is not { } engine)
        {
            LogManager.sharedManager.LogError("FacebookConnectRewardScreen: the template \"" + TEMPLATE_NAME + "\" is missing; nothing opens");
            return null;
        }

        var instance = engine.Instantiate(template, null);
        if (instance.GetInChildren<FacebookConnectRewardScreen>() is not { } screen)
        {
            LogManager.sharedManager.LogError("FacebookConnectRewardScreen: \"" + TEMPLATE_NAME + "\" carries no popup; nothing opens");
            instance.Destroy();
            return null;
        }

        screen.Construct(data, amount);
        return screen;
    }

    /// <summary>Sets the data holder and the reward shown.</summary>
    public void Construct(IFacebookData data, int amount)
    {
        facebookData = data;
        coins = amount;
        coinsText?.Text = coins.ToString("N0", CultureInfo.InvariantCulture);
    }

    protected override void OnCreated()
    {
        coinsText = rewardTextObject?.Get<TextLabel>();
        closeButtonObject?.Get<UiButton>()?.Clicked += OnClosePressed;
        connectButtonObject?.Get<UiButton>()?.Clicked += OnConnectPressed;
    }

    private void OnClosePressed(UiButton button) => close();

    private void OnConnectPressed(UiButton button) => onConnect();

    /// <summary>The wrapper's read log-in for the data holder with "email"; the no-connection alert on.</summary>
    public void onConnect()
    {
        if (closed || FacebookManager.Slot.ValueOrNull is not { } facebook)
        {
            return;
        }

        facebook.login((facebookData as Player)?.facebookData, ["email"], onFacebookLoginSuccess, null, true);
    }

    private void onFacebookLoginSuccess()
    {
        if (closed)
        {
            return;
        }

        onFacebookConnectDone?.Invoke();
        close();
    }

    /// <summary>Closes the popup once: while not logged in, the opener hears of the failure first.</summary>
    public void close()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        if (FacebookManager.Slot.ValueOrNull?.isLoggedIn() != true)
        {
            onFacebookConnectFail?.Invoke();
        }

        if (myScreen is { IsAlive: true, isClosing: false } screen)
        {
            screen.Close();
        }
        else if (myScreen is null && Object.IsAlive)
        {
            Object.Destroy();
        }
    }

    protected override void OnDestroyed()
    {
        closeButtonObject?.Get<UiButton>()?.Clicked -= OnClosePressed;
        connectButtonObject?.Get<UiButton>()?.Clicked -= OnConnectPressed;
    }
}
