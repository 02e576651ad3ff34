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
