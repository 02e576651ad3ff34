using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Hud;

/// <summary>
/// The one-time question before a player's first spin with premium coins: OK approves, Cancel
/// declines; either answer is raised once through <see cref="onPremiumSpinApprovalClick"/> and
/// closes the screen.
/// </summary>
public sealed class PremiumCoinSpinIndicationScript : Component
{
    public const string TEMPLATE_NAME = "premiumspinprefab";

    private bool answered;

    public UiButton? m_OkButton { get; set; }

    public UiButton? m_CancelButton { get; set; }

    /// <summary>The player's answer: true to spin with premium coins.</summary>
    public event Action<bool>? onPremiumSpinApprovalClick;

    public Screen? screen { get; private set; }

    protected override void OnCreated()
    {
        m_OkButton?.Clicked += Approve;
        m_CancelButton?.Clicked += Cancel;
    }

    protected override void OnStart() => screen = Object.Get<Screen>();

    private void Approve(UiButton button) => closeScreenWithAnswer(true);

    private void Cancel(UiButton button) => closeScreenWithAnswer(false);

    private void closeScreenWithAnswer(bool answer)
    {
        if (answered)
        {
            return;
        }

        answered = true;
        m_OkButton?.Clicked -= Approve;
        m_CancelButton?.Clicked -= Cancel;
        onPremiumSpinApprovalClick?.Invoke(answer);
        if (screen is { isClosing: false } open)
        {
            open.Close();
        }
        else if (screen is null)
        {
            Object.Destroy();
        }
    }
}
