using System.Globalization;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Rewards;
using Frelvik.Game.Skins.Common;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Savrine;

/// <summary>
/// The Savrine lobby screen: the strip of Savrine machine buttons with the inbox button and its
/// message badge and the countdown marks of machines open for a limited time. The free-coins
/// button is shown or hidden; the collect button takes presses only while collecting is possible.
/// </summary>
public sealed class SavrineSlotsLobbyGUI : StripLobbyGUI<SavrineSlotsLobbyMachineButton>
{
    public SavrineSlotsLobbyCollectButton? collectButton { get; set; }

    public SavrineFBGuiComponent? m_FacecookConnectComponent { get; set; }

    public UiButton? inboxButton { get; set; }

    public SceneObject? inboxMessageCountText { get; set; }

    public TextLabel? inboxTextComponent { get; private set; }

    /// <summary>The badge, shown only when there are messages.</summary>
    public SceneObject? inboxMessageCountHolder { get; set; }

    public event Action<INBOX_OPEN_CONTEXT>? onInboxClick;

    protected override IStripCollectButton? Collect => collectButton;

    protected override IStripFacebookPanel? FacebookPanel => m_FacecookConnectComponent;

    protected override bool GreysMarkedButtons => false;

    protected override bool FollowsTimedUnlocks => true;

    public override void showVideoPromotion() => m_VideoPromotionBtn?.Object.SetActive(true);

    public override void hideVideoPromotion() => m_VideoPromotionBtn?.Object.SetActive(false);

    public void setInboxMessagesCount(int count)
    {
        inboxMessageCountHolder?.SetActive(count > 0);
        inboxTextComponent ??= inboxMessageCountText?.Get<TextLabel>();
        inboxTextComponent?.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    public override void setCollectState(bool canCollect, string collectTimeString)
    {
        base.setCollectState(canCollect, collectTimeString);
        collectButton?.setEnabled(canCollect);
    }

    public override void SetUIStatus(bool enabled)
    {
        base.SetUIStatus(enabled);
        collectButton?.setEnabled(enabled);
    }

    /// <summary>
    /// The countdown marks: a machine the server opened for a time shows its countdown until the
    /// player opens it (then the mark goes at the next tick); every other machine shows none.
    /// </summary>
    public override void updateTimedUnlockedLayer()
    {
        var manager = TimedUnlocks;
        foreach (var (stage, list) in machineButtonsDictionary)
        {
            var timeLeft = manager?.getTimeLeftForMachineUnlock(stage) ?? 0;
            var timed = manager != null && manager.unlockedClaimedMachines.Contains(stage, StringComparer.Ordinal);
            var opened = LobbyPersistentData.Slot.ValueOrNull?.IsStageOpen(stage) == true;
            foreach (var button in list)
            {
                (button.machineLockLayer as SavrineSlotsLobbyMachineLockLayer)?.SetTimedUnlockIndication(timed && !opened, timed ? timeLeft : 0);
            }
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        inboxTextComponent = inboxMessageCountText?.Get<TextLabel>();
    }

    protected override void BindOwn(bool on) => Hook(inboxButton, InboxPressed, on);

    private void InboxPressed(UiButton _) => onInboxClick?.Invoke(INBOX_OPEN_CONTEXT.LOBBY);
}
