using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The tappable welcome-back gift at the reception: the first click on <see cref="button"/> runs
/// <see cref="OnGiftCollect"/> with the button's object and switches the button off, so a second
/// tap before the gift leaves the spot neither collects nor flies coins again.
/// </summary>
public sealed class CasinoFrelvikLobbyGiftCollect : Component
{
    private UiButton? m_bound;
    private bool m_collected;

    /// <summary>The gift's button (set on the template).</summary>
    public UiButton? button { get; set; }

    /// <summary>Run with the button's object when the gift is tapped (set by the lobby).</summary>
    public Action<SceneObject>? OnGiftCollect { get; set; }

    protected override void OnStart()
    {
        m_bound = button;
        m_bound?.Clicked += OnClicked;
    }

    protected override void OnDestroyed()
    {
        m_bound?.Clicked -= OnClicked;
        m_bound = null;
    }

    private void OnClicked(UiButton clicked)
    {
        if (m_collected || OnGiftCollect is not { } collect)
        {
            return;
        }

        m_collected = true;
        clicked.Enabled = false;
        collect(clicked.Object);
    }
}
