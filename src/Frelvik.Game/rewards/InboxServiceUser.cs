using System.Globalization;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Rewards;

// stub: the inbox holds no messages here; the window shows its count, and the message rows come
// with the inbox
/// <summary>The inbox window: where it was opened from, the message count and a close button.</summary>
public sealed partial class InboxServiceUser : Component
{
    public const string TEMPLATE_NAME = "Inbox";
    public const string EMPTY_TEXT = "No new messages";
    public const string COUNT_TEXT = "{0} new messages";

    public TextLabel? countText { get; set; }

    public TextLabel? emptyText { get; set; }

    public UiButton? closeButton { get; set; }

    /// <summary>Where the window was opened from.</summary>
    public INBOX_OPEN_CONTEXT context { get; private set; }

    public bool isSetUp { get; private set; }

    /// <summary>Fills the window from the inbox for the context it was opened from.</summary>
    public void Setup(INBOX_OPEN_CONTEXT openContext)
    {
        context = openContext;
        isSetUp = true;
        var count = InboxService.messageCount;
        countText?.Text = count.ToString(CultureInfo.InvariantCulture);
        emptyText?.Text = count == 0 ? EMPTY_TEXT : string.Format(CultureInfo.InvariantCulture, COUNT_TEXT, count);
    }

    /// <summary>Fills the window from <paramref name="service"/> for the context it was opened from.</summary>
    public void Setup(InboxService service, INBOX_OPEN_CONTEXT openContext)
    {
        ArgumentNullException.ThrowIfNull(service);
        Setup(openContext);
    }

    /// <summary>
    /// Opens the inbox window under <paramref name="parent"/> (the stage's template for
    /// <paramref name="requestTag"/>, else the built-in one) and sets it up for the context; null,
    /// logged, when there is no window to open.
    /// </summary>
    public static InboxServiceUser? Open(Engine engine, SceneObject parent, string requestTag, INBOX_OPEN_CONTEXT openContext)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var template = Content.ResourceManager.Slot.ValueOrNull?.LoadPrefab(TEMPLATE_NAME, requestTag ?? string.Empty) ?? engine.Templates.Get(TEMPLATE_NAME);
        if (template == null)
        {
            Kernel.Logging.LogManager.sharedManager.LogError("no " + TEMPLATE_NAME + " template; the inbox stays closed");
            return null;
        }

        var window = engine.Instantiate(template, parent);
        if (window.GetInChildren<InboxServiceUser>() is not { } user)
        {
            Kernel.Logging.LogManager.sharedManager.LogError("the " + TEMPLATE_NAME + " template has no inbox window");
            window.Destroy();
            return null;
        }

        user.Setup(InboxService.instance, openContext);
        return user;
    }

    protected override void OnStart() => closeButton?.Clicked += ClosePressed;

    protected override void OnDestroyed() => closeButton?.Clicked -= ClosePressed;

    private void ClosePressed(UiButton pressed)
    {
        if (Object.Get<Screen>() is { } screen)
        {
            screen.Close();
        }
        else
        {
            Object.Destroy();
        }
    }
}
