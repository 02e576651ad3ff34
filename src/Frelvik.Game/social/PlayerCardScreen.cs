using System.Globalization;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

// least form: the profile tab shows the player's avatar initial, name, level, balance and loyalty
// tier badge; the statistics and loyalty tabs only say they are not here yet. The social
// subsystem's own card (its statistics, the loyalty profile and benefits pages, the profile
// editor, friend, gift, club and Facebook actions and the own profile's reload) is still to come;
// tests raise its picture and reward events.
/// <summary>A player's card: their profile on a tab, the picture they may change and the Facebook connect reward it pays.</summary>
public sealed partial class PlayerCardScreen : Component
{
    public const string TEMPLATE_NAME = "PlayerCardScreen";
    public const string NO_NAME = "PLAYER";
    public const string NOT_HERE_TEXT = "COMING SOON";

    private static readonly Color UnselectedTab = new(0.6f, 0.6f, 0.7f, 1f);

    /// <summary>The HUD effects the card's rewards fly with.</summary>
    public IGUIExtension? m_guiExtension { get; set; }

    /// <summary>The player the card shows; null before <see cref="Construct"/>.</summary>
    public SocialPlayer? player { get; private set; }

    /// <summary>The tab shown.</summary>
    public PlayerCardTab tab { get; private set; }

    /// <summary>The card was opened from a club's member list.</summary>
    public bool isShowClubMember { get; private set; }

    public TextLabel? name_text { get; set; }

    public TextLabel? level_text { get; set; }

    public TextLabel? balance_text { get; set; }

    /// <summary>The avatar's initial, shown while no picture is drawn.</summary>
    public TextLabel? avatar_initial { get; set; }

    /// <summary>The stock avatar picture; none in the built-in card.</summary>
    public SpriteView? profile_photo { get; set; }

    /// <summary>The Facebook picture; none in the built-in card.</summary>
    public SpriteView? FB_profile_photo { get; set; }

    /// <summary>The loyalty tier's badge, with <see cref="loyaltyTierName"/> beside it; hidden without a tier to show.</summary>
    public SpriteView? loyaltyTierIcon { get; set; }

    public TextLabel? loyaltyTierName { get; set; }

    /// <summary>The well the tier's name sits in, shown with the name.</summary>
    public SceneObject? loyaltyTierNameHolder { get; set; }

    public SceneObject? profile_obj { get; set; }

    public SceneObject? statistics_obj { get; set; }

    public SceneObject? Loyalty_obj { get; set; }

    public UiButton? Profile_button { get; set; }

    public UiButton? Statistics_button { get; set; }

    public UiButton? Loyalty_button { get; set; }

    public UiButton? close_button { get; set; }

    /// <summary>The card closed (once).</summary>
    public event Action? onCloseScreen;

    /// <summary>The player changed their own picture on the card.</summary>
    public event Action? onUpdatePic;

    /// <summary>The player connected to Facebook from the card, with the coins of the connect reward.</summary>
    public event Action<long>? connectToFBReward;

    /// <summary>
    /// Fills the card for <paramref name="shown"/> and shows <paramref name="openTab"/>. The own card
    /// reads the level and balance from <paramref name="localPlayer"/>, the record of the one playing
    /// (the opener's), whether or not the social service runs; without it, from the social player
    /// manager's record, then from the social profile.
    /// </summary>
    public void Construct(SocialPlayer shown, PlayerCardTab openTab, bool showClubMember = false, IPlayer? localPlayer = null)
    {
        ArgumentNullException.ThrowIfNull(shown);
        player = shown;
        isShowClubMember = showClubMember;
        Fill(shown, localPlayer);
        SelectTab(openTab);
    }

    /// <summary>Shows the page of <paramref name="selected"/>; a value outside the tabs shows the profile.</summary>
    public void SelectTab(PlayerCardTab selected)
    {
        tab = Enum.IsDefined(selected) ? selected : PlayerCardTab.PROFILE;
        profile_obj?.SetActive(tab == PlayerCardTab.PROFILE);
        statistics_obj?.SetActive(tab == PlayerCardTab.STATISTICS);
        Loyalty_obj?.SetActive(tab is PlayerCardTab.LOYALTY_PROFILE or PlayerCardTab.LOYALTY_BENEFITS);
        ShowSelected(Profile_button, tab == PlayerCardTab.PROFILE);
        ShowSelected(Statistics_button, tab == PlayerCardTab.STATISTICS);
        ShowSelected(Loyalty_button, tab is PlayerCardTab.LOYALTY_PROFILE or PlayerCardTab.LOYALTY_BENEFITS);
    }

    // The selected tab's button shows at full light, the others dimmed.
    private static void ShowSelected(UiButton? button, bool selected)
    {
        foreach (var piece in button?.Object.GetAllInChildren<Renderable>() ?? [])
        {
            piece.Tint = selected ? Color.White : UnselectedTab;
        }
    }

    /// <summary>The picture was changed on the card.</summary>
    public void RaisePictureUpdate() => onUpdatePic?.Invoke();

    /// <summary>The card's Facebook connect paid <paramref name="reward"/>.</summary>
    public void RaiseConnectToFBReward(long reward) => connectToFBReward?.Invoke(reward);

    /// <summary>Closes the card's screen (the close button).</summary>
    public void CloseCard()
    {
        if (Object.Get<Screen>() is { IsAlive: true, isClosing: false } screen)
        {
            screen.Close();
        }
        else if (Object.Get<Screen>() == null)
        {
            Closed();
            Object.Destroy();
        }
    }

    protected override void OnCreated()
    {
        if (Object.Get<Screen>() is { } screen)
        {
            screen.onClose += _ => Closed();
        }

        close_button?.Clicked += ClosePressed;
        Profile_button?.Clicked += ProfilePressed;
        Statistics_button?.Clicked += StatisticsPressed;
        Loyalty_button?.Clicked += LoyaltyPressed;
    }

    protected override void OnDestroyed()
    {
        close_button?.Clicked -= ClosePressed;
        Profile_button?.Clicked -= ProfilePressed;
        Statistics_button?.Clicked -= StatisticsPressed;
        Loyalty_button?.Clicked -= LoyaltyPressed;
    }

    private void Fill(SocialPlayer shown, IPlayer? localPlayer)
    {
        var social = SocialPlayerManager.Slot.ValueOrNull;
        var isMe = social != null && ReferenceEquals(shown, social.Me);
        var record = isMe ? localPlayer ?? social!.Player : null;
        var name = string.IsNullOrWhiteSpace(shown.Name) ? NO_NAME : shown.Name.Trim();
        name_text?.Text = name;
        avatar_initial?.Text = SocialArt.Initial(shown.Name);
        var level = record?.getLevel() ?? shown.Level;
        level_text?.Text = level > 0 ? "LEVEL " + level.ToString(CultureInfo.InvariantCulture) : "LEVEL -";
        var balance = record?.getBalance() ?? shown.Balance;
        balance_text?.Text = Math.Max(0, balance).ToString("N0", CultureInfo.InvariantCulture);
        social?.SetAvatarSprite(shown, profile_photo, FB_profile_photo);
        ShowLoyaltyTier(shown, isMe);
    }

    // The own card shows the loyalty program's current tier, another player's the tier number the
    // social service gave; nothing while the program is off or the tier is not one of its tiers.
    private void ShowLoyaltyTier(SocialPlayer shown, bool isMe)
    {
        var loyalty = LoyaltyManager.Instance;
        var tierIndex = isMe ? -1 : shown.Tier_index - 1;
        var show = loyalty?.IsEnabled() == true
            && (isMe ? loyalty.GetCurrentTier() != null : tierIndex >= 0 && tierIndex < loyalty.GetAllTiersData().Count);
        loyaltyTierIcon?.Object.SetActive(show);
        loyaltyTierName?.Object.SetActive(show && isMe);
        loyaltyTierNameHolder?.SetActive(show && isMe);
        if (!show || loyalty == null)
        {
            return;
        }

        if (isMe)
        {
            loyalty.SetLoyaltyTierIndicationSprite(loyaltyTierIcon);
            loyaltyTierName?.Text = (loyalty.GetCurrentTier()?.Name ?? string.Empty).ToUpperInvariant();
        }
        else
        {
            loyalty.SetLoyaltyTierIndicationSprite(loyaltyTierIcon, tierIndex);
        }
    }

    private void ClosePressed(UiButton pressed) => CloseCard();

    private void ProfilePressed(UiButton pressed) => SelectTab(PlayerCardTab.PROFILE);

    private void StatisticsPressed(UiButton pressed) => SelectTab(PlayerCardTab.STATISTICS);

    private void LoyaltyPressed(UiButton pressed) => SelectTab(PlayerCardTab.LOYALTY_PROFILE);

    private void Closed()
    {
        var closed = onCloseScreen;
        onCloseScreen = null;
        closed?.Invoke();
    }
}
