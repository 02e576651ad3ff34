using System.Globalization;
using Frelvik.Game.PlayerScreens;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Debug.Players;

/// <summary>
/// The testers' loyalty-points panel on the loyalty profile: a whole number typed and submitted is
/// added to the player's loyalty points (a negative one takes points away). <see cref="Init"/>
/// asks for the panel's own object to go, so it never stays on screen in this build; the wiring
/// made in the same call lasts until then.
/// </summary>
public sealed class LoyaltyDebug : Component, ILoyaltyDebugPanel
{
    public UiTextInput? m_textInput { get; set; }

    public UiButton? m_submitButton { get; set; }

    public SceneObject? m_placeHolder { get; set; }

    public bool m_isEnabled { get; private set; }

    /// <inheritdoc />
    public event Action<long>? OnAddLoyaltyPoints;

    public void Init()
    {
        Object.Destroy();
        if (m_isEnabled)
        {
            return;
        }

        m_isEnabled = true;
        m_textInput = Object.GetInChildren<UiTextInput>(includeInactive: true) ?? m_textInput;
        m_submitButton?.Clicked += OnSubmitClicked;
        m_textInput?.Changed += OnTextChanged;
    }

    /// <summary>Adds the typed points when the text is a whole number and raises <see cref="OnAddLoyaltyPoints"/>; other text does nothing.</summary>
    public bool Submit(string? text)
    {
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var points))
        {
            return false;
        }

        LoyaltyManager.Instance?.UpdateLoyaltyPoints(points, eUpdateLoyaltyPointsType.Add);
        OnAddLoyaltyPoints?.Invoke(points);
        return true;
    }

    protected override void OnDestroyed()
    {
        if (m_isEnabled)
        {
            m_submitButton?.Clicked -= OnSubmitClicked;
            m_textInput?.Changed -= OnTextChanged;
        }
    }

    private void OnSubmitClicked(UiButton button) => Submit(m_textInput?.Text);

    private void OnTextChanged(UiTextInput input, string text) => m_placeHolder?.SetActive(text.Length == 0);
}
