/*
 * Shows one pay-table row and passes its taps on. The owning screen calls init with the row's
 * index and data and registers a callback; a tap lights the row, then raises m_notifyClick with
 * that index. The row does not unlight itself: the screen calls SetBackToOriginal once another row
 * is chosen.
 */
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CardGames.VideoPoker;

/// <summary>One row of a pay-table screen: the row's message and its multiplier ("250X"); a tap lights it and reports its index.</summary>
public sealed class VideoPokerPayTableAttributeButtonController : Component
{
    private static readonly Color Blue = SceneArt.Hex("#1e3a8a");

    public int m_index { get; private set; }

    public VideoPokerPayTableAttributeData? m_data { get; private set; }

    public SpriteView? m_sprite { get; set; }

    public TextLabel? m_buttonText { get; set; }

    public TextLabel? m_buttonMultiplayer { get; set; }

    public UiButton? m_button { get; set; }

    public event Action<int>? m_notifyClick;

    public void registerToNotifyClick(Action<int> notifyClick) => m_notifyClick += notifyClick;

    public void init(int index, VideoPokerPayTableAttributeData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        m_index = index;
        m_data = data;
        m_buttonText?.Text = data.Message;
        m_buttonMultiplayer?.Text = data.BetMultiplayer.ToString(System.Globalization.CultureInfo.InvariantCulture) + "X";
    }

    public void SetBackToOriginal()
    {
        m_sprite?.Sprite = VideoPokerArt.ROW;
        m_buttonText?.Color = Color.White;
        m_buttonMultiplayer?.Color = Color.White;
    }

    protected override void OnCreated()
    {
        // Parts already assigned are kept; only a null one is looked up on this object, and this
        // must come before the Clicked subscription.
        m_sprite ??= Object.Get<SpriteView>();
        m_button ??= Object.Get<UiButton>();
        m_button?.Clicked += onClick;
    }

    protected override void OnDestroyed() => m_button?.Clicked -= onClick;

    private void onClick(UiButton button)
    {
        // Lights up before notifying, even when the row is already chosen; the screen then ignores
        // the repeated index and the row stays lit.
        m_sprite?.Sprite = VideoPokerArt.ROW_LIGHT;
        m_buttonText?.Color = Blue;
        m_buttonMultiplayer?.Color = Blue;
        m_notifyClick?.Invoke(m_index);
    }
}
