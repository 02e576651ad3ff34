using System.Globalization;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

/// <summary>
/// The widget that shows one social player wherever the social screens list players: the picture
/// (stock avatar or photo) in a frame of the player's tier colour, the level badge, the name on its
/// band, the country flag, the online light, the loyalty tier icon and, by <see cref="Type"/>, a
/// gift icon, a pending-request label or the balance. A tap raises <see cref="OnAvatarButtonClicked"/>;
/// a served avatar greys itself out. The parts are objects of the avatar's template; the online
/// light, its sparkle, the disabled mark, the two effects and the sound may be missing. Widgets are
/// reused from pools, so every fill goes through <see cref="Construct"/> or <see cref="LoadPlayerData"/>.
/// Loop thread only.
/// </summary>
public sealed partial class FVSocialPlayerAvatar : Component
{
    /// <summary>The material colour the photo's and the flag's tints go into.</summary>
    public const string ScrollMaskTintColor = Material.TintColorProperty;

    /// <summary>Names of the kinds 0–5 this long or longer are cut to <see cref="SHORT_NAME_LENGTH"/> characters and "..".</summary>
    public const int LONG_NAME_LENGTH = 14;

    public const int SHORT_NAME_LENGTH = 13;

    /// <summary>The balance box's text for a balance below 1.</summary>
    public const string NO_BALANCE_TEXT = "---";

    /// <summary>The share of the tier colour a disabled avatar's frame and name band keep.</summary>
    public const float DISABLED_SHADE = 0.55f;

    public const float DISABLED_MARK_DELAY = 0.55f;

    public static readonly Color DefaultDisabledTint = new(DISABLED_SHADE, DISABLED_SHADE, DISABLED_SHADE, 1f);

    private Tween? shownPulse;
    private TweenFlow? disabledFlow;
    private System.Numerics.Vector3 markPlace;
    private System.Numerics.Vector3 markScale = System.Numerics.Vector3.One;
    private System.Numerics.Vector3 giftIconScale = System.Numerics.Vector3.One;
    private bool clickBound;

    /// <summary>The player shown (the list that holds it owns it).</summary>
    public SocialPlayer? SocialPlayerData { get; set; }

    public SocialPlayerAvatarType avatarType { get; set; }

    /// <summary>The stock avatar.</summary>
    public SpriteView? picture { get; set; }

    /// <summary>The photo; at most one of it and <see cref="picture"/> shows.</summary>
    public SpriteView? facebookProfilePicture { get; set; }

    /// <summary>The ring round the picture, in the tier's colour.</summary>
    public Renderable? pictureFrame { get; set; }

    /// <summary>The level; its parent object is the level badge.</summary>
    public TextLabel? playerLevelText { get; set; }

    public SpriteView? countryFlag { get; set; }

    public Renderable? countryFlagFrame { get; set; }

    /// <summary>The gloss over the flag: white when enabled, clear when disabled.</summary>
    public Renderable? countryFlagGlass { get; set; }

    public Renderable? onlineIndicator { get; set; }

    public SceneObject? onlineParticle { get; set; }

    /// <summary>The balance; its parent object is the balance box.</summary>
    public TextLabel? playerBalanceText { get; set; }

    /// <summary>The band under the name, in the tier's colour.</summary>
    public Renderable? playerNameBg { get; set; }

    public TextLabel? playerNameText { get; set; }

    public SpriteView? loyaltyTierIcon { get; set; }

    /// <summary>The particle systems under the tier icon, collected when the widget is created.</summary>
    public List<ParticleSystem> tierIconParticles { get; private set; } = [];

    /// <summary>The gift icon of a <see cref="SocialPlayerAvatarType.SEND_GIFT"/> avatar, with its shine animation.</summary>
    public SceneObject? giftIcon { get; set; }

    /// <summary>The gift icon's running pulse, or null.</summary>
    public Tween? giftIconTween { get; private set; }

    /// <summary>The label of a sent friend request still waiting.</summary>
    public SceneObject? pendingRequestLabel { get; set; }

    public UiButton? avatarButton { get; set; }

    public ParticleSystem? onGiftSentParticle { get; set; }

    public SoundClip? onGiftSentSoundEffect { get; set; }

    public ParticleSystem? onGiftCollectedParticle { get; set; }

    /// <summary>The mark laid over a served avatar.</summary>
    public SceneObject? avatarDisabledIndicator { get; set; }

    public Color disabledtTintColor { get; set; } = DefaultDisabledTint;

    public bool IsEnabled { get; private set; } = true;

    /// <summary>Raised with the widget when it is tapped.</summary>
    public event Action<FVSocialPlayerAvatar>? OnAvatarButtonClicked;

    /// <summary>The kind, set by <see cref="SetAvatarType"/> or <see cref="Construct"/>.</summary>
    public SocialPlayerAvatarType Type => avatarType;

    /// <summary>The name shown: set shortens a long name for the kinds 0–5; get is the text shown.</summary>
    public new string Name
    {
        get => playerNameText?.Text ?? string.Empty;
        set
        {
            if (playerNameText != null)
            {
                playerNameText.Text = ShownName(value, avatarType);
            }
        }
    }

    /// <summary>The level text.</summary>
    public string Level
    {
        set
        {
            if (playerLevelText != null)
            {
                playerLevelText.Text = value ?? string.Empty;
            }
        }
    }

    /// <summary>
    /// The name an avatar of <paramref name="kind"/> shows: for the kinds <see cref="SocialPlayerAvatarType.FULL"/>
    /// to <see cref="SocialPlayerAvatarType.SEND_GIFT"/> a name of 14 or more characters becomes its
    /// first 13 and ".."; the club kinds and <see cref="SocialPlayerAvatarType.IN_MACHINE"/> show it whole.
    /// Characters are counted as shown (an emoji is one), so a cut never splits one.
    /// </summary>
    public static string ShownName(string? name, SocialPlayerAvatarType kind)
    {
        var text = name ?? string.Empty;
        if (kind > SocialPlayerAvatarType.SEND_GIFT)
        {
            return text;
        }

        var info = new StringInfo(text);
        return info.LengthInTextElements >= LONG_NAME_LENGTH ? info.SubstringByTextElements(0, SHORT_NAME_LENGTH) + ".." : text;
    }

    /// <summary>The balance box's text: "---" below 1, else the balance shortened with K, M, B or T.</summary>
    public static string BalanceText(long balance) => balance < 1 ? NO_BALANCE_TEXT : Tools.convetToThreeDigitWithEnding(balance);

    /// <summary>Sets the kind and the player, enables the avatar, fills it and sets its look by kind.</summary>
    public void Construct(SocialPlayerAvatarType scrollerAvatarType, SocialPlayer? currentPlayerData)
    {
        avatarType = scrollerAvatarType;
        SocialPlayerData = currentPlayerData;
        UpdateAvatarActiveState(true);
        LoadPlayerData();
        SetupAvatarGraphicalStateByType();
    }

    /// <summary>Fills the widget from <see cref="SocialPlayerData"/>: level, name, picture, online light, flag, tier icon and colours.</summary>
    public void LoadPlayerData()
    {
        var player = SocialPlayerData;
        Level = (player?.Level ?? 0).ToString(CultureInfo.InvariantCulture);
        Name = player?.Name ?? string.Empty;
        UpdatePicture();
        SetOnlineStatus(player?.Is_online ?? false);
        UpdateCountryFlag();
        UpdateLoyaltyTierIconAndColors();
    }

    /// <summary>Shows the player's picture: the stock avatar or the photo, by the social service's rules.</summary>
    public void UpdatePicture()
    {
        if (SocialPlayerData is null)
        {
            return;
        }

        if (SocialPlayerManager.Slot.ValueOrNull is { } social)
        {
            social.SetAvatarSprite(SocialPlayerData, picture, facebookProfilePicture);
        }
        else
        {
            SocialPlayerManager.SetAvatarSprite(SocialPlayerData.Profile_pic_id, SocialPlayerData.FB_image_url, picture, facebookProfilePicture);
        }
    }

    public void UpdateCountryFlag() => SocialPlayerManager.SetFlagSprite(SocialPlayerData, countryFlag);

    /// <summary>The tier icon shows tier <c>Tier_index − 1</c>'s badge; the frame and the name band take the tier's colour.</summary>
    public void UpdateLoyaltyTierIconAndColors()
    {
        if (SocialPlayerData is not { } player)
        {
            SocialLog.Error("error: social player data is null");
            return;
        }

        LoyaltyManager.Instance?.SetLoyaltyTierIndicationSprite(loyaltyTierIcon, player.Tier_index - 1);
        var colour = TierColor(player.Tier_index);
        var shown = IsEnabled ? colour : Shaded(colour);
        pictureFrame?.Tint = shown;
        playerNameBg?.Tint = shown;
    }

    /// <summary>The online light (and its sparkle while enabled) shows exactly when the player is online.</summary>
    public void SetOnlineStatus(bool isOnline)
    {
        onlineIndicator?.Object.SetActive(isOnline);
        onlineParticle?.SetActive(isOnline && IsEnabled);
    }

    public void UpdatePlayerBalanceText(long balance)
    {
        if (playerBalanceText != null)
        {
            playerBalanceText.Text = BalanceText(balance);
        }
    }

    /// <summary>Shows and hides the parts by <see cref="Type"/>; a club kind is a caller's mistake and is logged.</summary>
    public void SetupAvatarGraphicalStateByType()
    {
        switch (avatarType)
        {
            case SocialPlayerAvatarType.FULL:
            case SocialPlayerAvatarType.FRIEND:
                ShowLevelAndTier(true);
                pendingRequestLabel?.SetActive(false);
                ShowGiftIcon(false);
                break;
            case SocialPlayerAvatarType.FRIEND_REQUEST:
                ShowLevelAndTier(false);
                playerNameText?.Object.SetActive(false);
                playerNameBg?.Object.SetActive(false);
                break;
            case SocialPlayerAvatarType.PENDING_FRIEND_REQUEST:
                pendingRequestLabel?.SetActive(true);
                break;
            case SocialPlayerAvatarType.COLLECT_GIFT:
                pendingRequestLabel?.SetActive(false);
                break;
            case SocialPlayerAvatarType.SEND_GIFT:
                pendingRequestLabel?.SetActive(false);
                ShowGiftIcon(true);
                break;
            case SocialPlayerAvatarType.IN_MACHINE:
                playerBalanceText?.Object.Parent?.SetActive(true);
                UpdatePlayerBalanceText(SocialPlayerData?.Balance ?? 0);
                break;
            default:
                SocialLog.Error("FVSocialPlayerAvatar: the look of kind " + avatarType + " is set by the club boxes, not by kind");
                break;
        }
    }

    public void SetAvatarType(SocialPlayerAvatarType type) => avatarType = type;

    /// <summary>Switches the touch area alone on or off.</summary>
    public void SetButtonActiveState(bool isEnabled)
    {
        if (avatarButton != null)
        {
            avatarButton.Enabled = isEnabled;
        }
    }

    /// <summary>Moves the name text by the offsets in its local space.</summary>
    public void AdjustNameTextPositionBy(float xOffset, float yOffset)
    {
        if (playerNameText != null)
        {
            playerNameText.Object.LocalPosition += new System.Numerics.Vector3(xOffset, yOffset, 0f);
        }
    }

    /// <summary>Sets the shown player's relationship from the kind; the club kinds and <see cref="SocialPlayerAvatarType.IN_MACHINE"/> are a caller's mistake (logged).</summary>
    public void SetSocialPlayerTypeByAvatarType()
    {
        if (SocialPlayerData is not { } player)
        {
            return;
        }

        switch (avatarType)
        {
            case SocialPlayerAvatarType.FRIEND:
                player.SocialPlayerType = SocialPlayerManager.Slot.ValueOrNull?.IsFBFriend(player) == true ? SocialPlayerType.PLAYER_FB_FRIEND : SocialPlayerType.PLAYER_FRIEND;
                break;
            case SocialPlayerAvatarType.PENDING_FRIEND_REQUEST:
                player.SocialPlayerType = SocialPlayerType.PLAYER_I_SENT_REQUEST;
                break;
            case SocialPlayerAvatarType.COLLECT_GIFT:
            case SocialPlayerAvatarType.SEND_GIFT:
                player.SocialPlayerType = SocialPlayerType.PLAYER_FRIEND;
                break;
            case SocialPlayerAvatarType.FULL:
            case SocialPlayerAvatarType.FRIEND_REQUEST:
                player.SocialPlayerType = SocialPlayerType.PLAYER_NON_FRIEND;
                break;
            default:
                SocialLog.Error("FVSocialPlayerAvatar: kind " + avatarType + " gives no relationship");
                break;
        }
    }

    /// <summary>The colour of tier <paramref name="tierIndex"/> (black for an unknown one).</summary>
    public static Color TierColor(int tierIndex)
    {
        var c = LoyaltyManager.GetLoyaltyTierColor(tierIndex);
        return new Color(c.X, c.Y, c.Z, c.W);
    }

    /// <summary>A disabled avatar's frame colour: the tier colour times 0.55, opaque.</summary>
    public static Color Shaded(Color colour) => new(colour.R * DISABLED_SHADE, colour.G * DISABLED_SHADE, colour.B * DISABLED_SHADE, 1f);

    protected override void OnCreated()
    {
        if (loyaltyTierIcon != null)
        {
            tierIconParticles = [.. loyaltyTierIcon.Object.GetAllInChildren<ParticleSystem>(includeInactive: true)];
        }

        if (avatarDisabledIndicator != null)
        {
            markPlace = avatarDisabledIndicator.LocalPosition;
            markScale = avatarDisabledIndicator.LocalScale;
        }

        if (giftIcon != null)
        {
            giftIconScale = giftIcon.LocalScale;
        }
    }

    protected override void OnEnabled()
    {
        if (avatarButton != null && !clickBound)
        {
            avatarButton.Clicked += AvatarPressed;
            clickBound = true;
        }

        // Shown again (a page switched back): a gift still waiting to be sent pulses again.
        if (avatarType == SocialPlayerAvatarType.SEND_GIFT && IsEnabled && giftIcon is { ActiveSelf: true } && giftIconTween is null)
        {
            ShowGiftIcon(true);
        }
    }

    protected override void OnDisabled()
    {
        if (avatarButton != null && clickBound)
        {
            avatarButton.Clicked -= AvatarPressed;
            clickBound = false;
        }

        if (giftIcon is { ActiveSelf: true })
        {
            StopGiftIconTweens();
        }
    }

    private void AvatarPressed(UiButton pressed) => OnAvatarClicked();

    /// <summary>
    /// A tap: a <see cref="SocialPlayerAvatarType.SEND_GIFT"/> avatar greys out with the gift-sent
    /// effects, then <see cref="OnAvatarButtonClicked"/> is raised. Once served (greying), further
    /// taps are ignored, so a gift goes once even before the touch area is switched off.
    /// </summary>
    public void OnAvatarClicked()
    {
        if (!IsEnabled)
        {
            return;
        }

        UpdateAvatarGraphicalStateOnClick();
        OnAvatarButtonClicked?.Invoke(this);
    }

    /// <summary>A <see cref="SocialPlayerAvatarType.SEND_GIFT"/> avatar starts its gift-sent grey-out.</summary>
    public void UpdateAvatarGraphicalStateOnClick()
    {
        if (avatarType == SocialPlayerAvatarType.SEND_GIFT)
        {
            RunAvatarTransitionOnSendGift(true, 0f);
        }
    }

    private void ShowLevelAndTier(bool shown)
    {
        playerLevelText?.Object.Parent?.SetActive(shown);
        loyaltyTierIcon?.Object.SetActive(shown);
    }

    private void ShowGiftIcon(bool shown)
    {
        if (giftIcon == null)
        {
            return;
        }

        StopGiftIconTweens();
        giftIcon.SetActive(shown);
        if (!shown)
        {
            return;
        }

        // Grows a little, then pulses for as long as the avatar waits for its gift.
        giftIcon.LocalScale = giftIconScale + new System.Numerics.Vector3(0.04f, 0.04f, 0f);
        giftIconTween = UI.Helpers.GoKitExtensions.Pulse(giftIcon, 0.08f, 0.9f, -1, true, Ease.SineInOut);
        giftIconTween?.Play();
    }
}
