/*
 * Keeps a list of displays in step with the inbox service. Open instantiates the window and calls
 * Setup, which rebuilds the list, subscribes to the service's static events and reports the
 * opening. Additions and removals end in Arrange, which derives positions, scrolling, the empty
 * notice and the count from the list. Presses go through Send, whose callbacks decide whether the
 * display leaves. Leaving is delayed: RemoveDisplay starts a fade, and RemoveLater drops the
 * display from the list afterwards.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Rewards;

/// <summary>
/// The inbox screen: the inbox's messages as a vertical list of displays (a machine invitation's and an
/// administrator's free-spins gift's have their own templates), following the inbox while open; a press
/// claims or deletes through the inbox, a failure shows an alert, and a message that asks for it (a
/// discount) closes the screen before its claim goes. More than <see cref="messagesInScreen"/> displays scroll.
/// </summary>
public sealed partial class InboxServiceUser : Component
{
    public const string TEMPLATE_NAME = "Inbox";
    public const string MESSAGE_DISPLAY_TEMPLATE = "InboxMessageDisplay";
    public const string MACHINE_DISPLAY_TEMPLATE = "InboxMachineMessageDisplay";
    public const string FREE_SPINS_DISPLAY_TEMPLATE = "InboxFreeSpinsMessageDisplay";
    public const string EMPTY_TEXT = "No new messages";
    public const string INBOX_ERROR = "Inbox Error";
    public const string INBOX_ERROR_TEXT = "Could not complete your action, please check your internet connection";
    public const string BAD_ACTION = "Bad Action";
    public const float REMOVE_FADE_SECONDS = 0.2f;
    /// <summary>
    /// Longer than the fade, so a display has 0.1 seconds to spare between the end of its fade and
    /// its destruction.
    /// </summary>
    public const float REMOVE_SECONDS = 0.3f;

    /// <summary>
    /// List order is screen order, top to bottom. A display that is fading out stays here until
    /// RemoveLater takes it out.
    /// </summary>
    private readonly List<InboxMessageDisplay> displays = [];
    private InboxService? _inboxService;
    /// <summary>
    /// Keeps a repeated Setup from attaching the static event handlers twice, and tells OnDestroyed
    /// whether there is anything to detach.
    /// </summary>
    private bool subscribed;

    public SceneObject? messageContainer { get; set; }

    public UiScrollArea? scrollableArea { get; set; }

    public SceneObject? scrollBar { get; set; }

    /// <summary>The "more below" mask of the scroll bar.</summary>
    public SceneObject? inboxMask { get; set; }

    public SceneObject? noMessagesObject { get; set; }

    public TextLabel? countText { get; set; }

    public UiButton? closeButton { get; set; }

    /// <summary>
    /// Distance between the tops of neighbouring displays; Arrange also multiplies it by the number
    /// of displays to get the scrolled height.
    /// </summary>
    public float messageOffset { get; set; } = 100f;

    /// <summary>
    /// The limit is inclusive: with the default, four displays stand still and a fifth turns
    /// scrolling on.
    /// </summary>
    public int messagesInScreen { get; set; } = 4;

    /// <summary>
    /// The least distance left to scroll at which inboxMask is still shown.
    /// </summary>
    public float bottomOffset { get; set; } = 110f;

    /// <summary>Where the screen was opened from.</summary>
    public INBOX_OPEN_CONTEXT context { get; private set; }

    public bool isSetUp { get; private set; }

    public IReadOnlyList<InboxMessageDisplay> messageDisplays => displays;

    /// <summary>Fills the screen from <paramref name="service"/> and follows it while open.</summary>
    public void Setup(InboxService service, INBOX_OPEN_CONTEXT openContext)
    {
        ArgumentNullException.ThrowIfNull(service);
        // A second Setup starts from nothing; without this the earlier displays would remain in
        // the container beside the new ones.
        foreach (var display in displays)
        {
            display.Object.Destroy();
        }

        displays.Clear();
        _inboxService = service;
        context = openContext;
        isSetUp = true;
        foreach (var message in service.messages)
        {
            AddDisplay(message);
        }

        // Runs once after the loop, and for an empty inbox too, where it is what turns the empty
        // notice on.
        Arrange();
        if (!subscribed)
        {
            subscribed = true;
            InboxService.onMessageAdded += OnMessageAdded;
            InboxService.onMessageRemoved += OnMessageRemoved;
            InboxService.onTimerUpdate += OnTimerUpdate;
            InboxService.onCloseInboxRequested += OnCloseRequested;
        }

        // Sent on each Setup, not just the first; with no reporter the counts are not even
        // fetched.
        GameAnalytics.Reporter?.reportEventWithStandardParameters("INBOX_OPENED", [
            new("gifts", service.getNumberOfGifts().ToString(CultureInfo.InvariantCulture)),
            new("discounts", service.getNumberOfDiscounts().ToString(CultureInfo.InvariantCulture)),
            new("fb_gifts", service.getNumberOfFBGifts().ToString(CultureInfo.InvariantCulture)),
            new("placement", openContext.ToString()),
        ]);
    }

    /// <summary>
    /// Opens the inbox window under <paramref name="parent"/> (the stage's template for
    /// <paramref name="requestTag"/>, else the built-in one) and sets it up for the context; null,
    /// logged, when there is no window to open.
    /// </summary>
    public static InboxServiceUser? Open(Engine engine, SceneObject parent, string requestTag, INBOX_OPEN_CONTEXT openContext)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // A prefab from the resource manager wins; a missing manager or a null prefab falls
        // through to the engine's own templates. A null tag is passed as an empty one.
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
            // The window is already under the parent here, so it has to be destroyed or an
            // unusable one would stay on the stage.
            window.Destroy();
            return null;
        }

        user.Setup(InboxService.instance, openContext);
        return user;
    }

    /// <summary>The template of a message's display: a machine invitation's, a free-spins gift's, or the plain one.</summary>
    public static string DisplayTemplateFor(string? type) => type switch
    {
        InboxActionFactory.OPEN_MACHINE => MACHINE_DISPLAY_TEMPLATE,
        InboxActionFactory.ADMIN_FREE_SPINS => FREE_SPINS_DISPLAY_TEMPLATE,
        _ => MESSAGE_DISPLAY_TEMPLATE,
    };

    protected override void OnStart()
    {
        // Only a button and scroll area assigned by now are wired; one assigned later gets no
        // handler.
        closeButton?.Clicked += ClosePressed;
        scrollableArea?.Scrolled += OnScrolled;
    }

    protected override void OnDestroyed()
    {
        closeButton?.Clicked -= ClosePressed;
        scrollableArea?.Scrolled -= OnScrolled;
        // The events are static and outlive this screen; handlers left attached would keep it in
        // memory and go on being called.
        if (subscribed)
        {
            subscribed = false;
            InboxService.onMessageAdded -= OnMessageAdded;
            InboxService.onMessageRemoved -= OnMessageRemoved;
            InboxService.onTimerUpdate -= OnTimerUpdate;
            InboxService.onCloseInboxRequested -= OnCloseRequested;
        }
    }

    private void OnMessageAdded(InboxMessage message)
    {
        if (!IsAlive)
        {
            return;
        }

        AddDisplay(message);
        Arrange();
    }

    private void OnMessageRemoved(InboxMessage message)
    {
        // Matched by id, not by reference. A message that never got a display is passed over.
        if (IsAlive && displays.Find(d => d.messageId == message.id) is { } display)
        {
            RemoveDisplay(display);
        }
    }

    private void OnTimerUpdate()
    {
        if (!IsAlive)
        {
            return;
        }

        // Read once, so that all timers in this pass count from the same instant.
        var now = Engine.WallClock.UtcNow;
        foreach (var display in displays.Where(d => d._hasTimer))
        {
            display.setTimer(now);
        }
    }

    /// <summary>
    /// The message is not looked at: a request raised for any message closes the whole screen.
    /// </summary>
    private void OnCloseRequested(InboxMessage message)
    {
        if (IsAlive)
        {
            Close();
        }
    }

    private void AddDisplay(InboxMessage message)
    {
        // An unknown or null type gets the plain display.
        var name = DisplayTemplateFor(message.type);
        var template = Content.ResourceManager.Slot.ValueOrNull?.LoadPrefab(name, string.Empty) ?? Engine.Templates.Get(name);
        // A message that cannot be shown is logged and skipped, so the rest of the list still
        // fills.
        if (template == null || messageContainer == null)
        {
            Kernel.Logging.LogManager.sharedManager.LogError("InboxServiceUser: no \"" + name + "\" template; message " + message.id + " is not shown");
            return;
        }

        var made = Engine.Instantiate(template, messageContainer);
        if (made.GetInChildren<InboxMessageDisplay>() is not { } display)
        {
            Kernel.Logging.LogManager.sharedManager.LogError("InboxServiceUser: the \"" + name + "\" template has no message display");
            made.Destroy();
            return;
        }

        display.DisplayMessage(message);
        display.onClaim += ClaimPressed;
        display.onClose += DeletePressed;
        // The timer is set at once so that the display need not wait for the next onTimerUpdate.
        if (message.hasTimer)
        {
            display._hasTimer = true;
            display.expiryDate = message.expiryDate;
            display.setTimer(Engine.WallClock.UtcNow);
        }

        // Added last, so only a complete display enters the list. It has no position of its own
        // yet; callers must follow with Arrange.
        displays.Add(display);
        noMessagesObject?.SetActive(false);
    }

    private void RemoveDisplay(InboxMessageDisplay display)
    {
        // A service reply can arrive after the display was destroyed or after another Setup
        // replaced the list; such a display is left alone.
        if (!display.IsAlive || !displays.Contains(display))
        {
            return;
        }

        // Detached before the fade, so presses on a display that is on its way out send no further
        // requests.
        display.onClaim -= ClaimPressed;
        display.onClose -= DeletePressed;
        ToolsFades.fadeOutRecursively(display.Object, REMOVE_FADE_SECONDS, 0f);
        StartRoutine(RemoveLater(display));
    }

    private IEnumerator RemoveLater(InboxMessageDisplay display)
    {
        yield return Wait.Seconds(REMOVE_SECONDS);
        // Until this point the display keeps its slot, so the ones below do not move during the
        // fade. Arrange then closes the gap: with three displays at 0, -100 and -200, removing the
        // second moves the third to -100.
        displays.Remove(display);
        display.Object.Destroy();
        if (displays.Count == 0)
        {
            noMessagesObject?.SetActive(true);
        }

        Arrange();
    }

    // Each display one offset below the last; more than fit scroll over the whole list.
    private void Arrange()
    {
        for (var i = 0; i < displays.Count; i++)
        {
            displays[i].Object.LocalPosition = new Vector3(0f, -messageOffset * i, 0f);
        }

        var scrolls = displays.Count > messagesInScreen;
        scrollBar?.SetActive(scrolls);
        if (scrollableArea is { } area)
        {
            area.Enabled = scrolls;
            // Six displays at the default offset make a content height of 600. A list that fits
            // gets the viewport's own height, leaving nothing to scroll.
            area.ContentSize = new Vector2(area.ViewportSize.X, scrolls ? messageOffset * displays.Count : area.ViewportSize.Y);
            if (!scrolls)
            {
                // A list that shrinks from five to four while scrolled down would otherwise stay
                // shifted with scrolling switched off.
                area.Scroll = Vector2.Zero;
            }

            // Called by hand because the mask depends on the Enabled state and content size just
            // changed, even if nobody scrolls.
            OnScrolled(area);
        }
        else if (!scrolls)
        {
            messageContainer?.LocalPosition = Vector3.Zero;
        }

        noMessagesObject?.SetActive(displays.Count == 0);
        // The larger of the displays listed and the service's own count, so the number is never
        // below what the list holds.
        countText?.Text = Math.Max(displays.Count, InboxService.messageCount).ToString(CultureInfo.InvariantCulture);
    }

    private void OnScrolled(UiScrollArea area)
    {
        // The height still hidden below the viewport. With content 600 and viewport 400, scroll 0
        // leaves 200 and the mask shows; scroll 100 leaves 100, under the default 110, and it
        // hides.
        var left = area.ContentSize.Y - area.ViewportSize.Y - area.Scroll.Y;
        inboxMask?.SetActive(area.Enabled && left >= bottomOffset);
    }

    private void ClaimPressed(InboxMessageDisplay display)
    {
        if (display.claimBehaviour == InboxService.eOnClaimMessageBehaviour.CLOSE_INBOX)
        {
            Close();
        }

        Send(display, InboxService.REQUEST_TYPE.CLAIM);
    }

    private void DeletePressed(InboxMessageDisplay display) => Send(display, InboxService.REQUEST_TYPE.DELETE);

    private void Send(InboxMessageDisplay display, InboxService.REQUEST_TYPE type)
    {
        // Looked up again at press time; if the inbox no longer has the message, nothing is sent.
        if (_inboxService?.getMessageByID(display.messageId) is not { } message)
        {
            return;
        }

        var tag = string.Empty;
        _inboxService.SendRequest(
            message,
            () =>
            {
                // A sticky message keeps its display after a claim; deleting it removes the
                // display like any other.
                if (!(type == InboxService.REQUEST_TYPE.CLAIM && message.isStickyMessage))
                {
                    RemoveDisplay(display);
                }
            },
            (failure, reason) =>
            {
                // A disapproved request shows the service's reason and drops the display. Any
                // other failure shows the general text and leaves the display with its handlers,
                // so the player can press again.
                if (failure == InboxService.CLAIM_FAILURE_STATES.DISAPPROVE)
                {
                    DialogManager.Slot.ValueOrNull?.displayAlert(BAD_ACTION, reason, "OK", tag, AlertType.GENERAL, null);
                    RemoveDisplay(display);
                }
                else
                {
                    DialogManager.Slot.ValueOrNull?.displayAlert(INBOX_ERROR, INBOX_ERROR_TEXT, "OK", tag, AlertType.GENERAL, null);
                }
            },
            type);
    }

    private void ClosePressed(UiButton pressed) => Close();

    private void Close()
    {
        // With a Screen component on the same object, closing is left to it; otherwise the object
        // is destroyed directly.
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
