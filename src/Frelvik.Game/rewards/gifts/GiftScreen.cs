using System.Globalization;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Rewards.Gifts;

/// <summary>
/// The gift screen of a special or push gift: the gift's text, its coins, premium coins and levels,
/// and the claim button. The claim counts once: the button is disabled at the first press. The
/// screen credits nothing; whoever opened it does, in its claim action.
/// </summary>
public sealed class GiftScreen : Component, IGiftScreen
{
    private Action<SceneObject>? claim;

    public Screen? screen { get; set; }

    public UiButton? claimButton { get; set; }

    public TextLabel? messageLabel { get; set; }

    public TextLabel? coinsLabel { get; set; }

    public TextLabel? premiumCoinsLabel { get; set; }

    public TextLabel? levelsLabel { get; set; }

    /// <summary>The premium-coin row, hidden for a gift without premium coins.</summary>
    public SceneObject? premiumRow { get; set; }

    /// <summary>The levels row, hidden for a gift without levels.</summary>
    public SceneObject? levelsRow { get; set; }

    /// <summary>True once the claim button was pressed.</summary>
    public bool wasClaimed { get; private set; }

    public void Show(ISpecialGift gift, Action<SceneObject> onClaim)
    {
        ArgumentNullException.ThrowIfNull(gift);
        claim = onClaim ?? throw new ArgumentNullException(nameof(onClaim));
        messageLabel?.Text = gift.Message;
        GlyphText.Set(coinsLabel, gift.Coins.ToString("N0", CultureInfo.InvariantCulture));
        GlyphText.Set(premiumCoinsLabel, gift.PremiumCoins.ToString("N0", CultureInfo.InvariantCulture));
        GlyphText.Set(levelsLabel, "+" + gift.Levels.ToString(CultureInfo.InvariantCulture) + (gift.Levels == 1 ? " LEVEL" : " LEVELS"));
        premiumRow?.SetActive(gift.PremiumCoins > 0);
        levelsRow?.SetActive(gift.Levels > 0);
        if (claimButton != null)
        {
            claimButton.Clicked -= OnClaimPressed;
            claimButton.Clicked += OnClaimPressed;
        }
    }

    public void Close()
    {
        if (screen is { IsAlive: true, isClosing: false })
        {
            screen.Close();
        }
    }

    /// <summary>The claim press (the button's click, or a driver's tap).</summary>
    public void Claim()
    {
        if (wasClaimed || claim == null)
        {
            return;
        }

        wasClaimed = true;
        claimButton?.Enabled = false;
        claim(claimButton?.Object ?? Object);
    }

    private void OnClaimPressed(UiButton button) => Claim();

    protected override void OnDestroyed()
    {
        claimButton?.Clicked -= OnClaimPressed;
    }
}
