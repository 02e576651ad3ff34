using System.Globalization;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Rewards.Gifts;

/// <summary>One amount item of the special gift's popup (on its own object): its currency and its amount text.</summary>
public sealed class FVGiftItem : Component
{
    public eRewardedItemType Type { get; set; }

    public TextLabel? Text { get; set; }
}

/// <summary>
/// The product's special-gift popup on the build's own art: the gift's text, one amount item per
/// currency the gift carries (coins, premium coins) placed on the popup's markers, the levels it adds,
/// and the claim button. The claim counts once: the button is unbound and disabled at the first press.
/// The popup credits nothing and stays open; whoever opened it credits in its claim action and closes it.
/// </summary>
public sealed class FVSpecialGiftScreen : Component, IGiftScreen
{
    /// <summary>Marker of a single item (the centre of a row of three).</summary>
    public const int CENTRAL_OF_THREE_ITEMS_POSITION = 1;

    /// <summary>Marker of the first of two items (the left of a row of two).</summary>
    public const int FIRST_OF_TWO_ITEMS_POSITION = 3;

    /// <summary>Marker of the second of two items (the right of a row of two).</summary>
    public const int SECOND_OF_TWO_ITEMS_POSITION = 4;

    private readonly List<FVGiftItem> inUse = [];
    private Action<SceneObject>? claim;

    public Screen? screen { get; set; }

    public UiButton? claimButton { get; set; }

    public TextLabel? messageLabel { get; set; }

    /// <summary>The popup's amount items, hidden until a gift uses them.</summary>
    public List<FVGiftItem> m_Items { get; set; } = [];

    /// <summary>Five markers: 0, 1, 2 left, centre and right of a row of three; 3, 4 left and right of a row of two.</summary>
    public List<SceneObject> m_ItemsPositions { get; set; } = [];

    /// <summary>The levels line, shown for a gift that adds levels.</summary>
    public TextLabel? levelsLabel { get; set; }

    /// <summary>The items in use, in the order they were added (coins, then premium coins).</summary>
    public IReadOnlyList<FVGiftItem> m_AllAvailbaleItems => inUse;

    /// <summary>The amount text of the coins item in use, if any.</summary>
    public TextLabel? coinsLabel => inUse.FirstOrDefault(i => i.Type == eRewardedItemType.Coins)?.Text;

    /// <summary>The amount text of the premium-coins item in use, if any.</summary>
    public TextLabel? premiumCoinsLabel => inUse.FirstOrDefault(i => i.Type == eRewardedItemType.Gems)?.Text;

    /// <summary>True once the claim button was pressed.</summary>
    public bool wasClaimed { get; private set; }

    protected override void OnCreated()
    {
        foreach (var item in m_Items)
        {
            item.Object.SetActive(false);
        }

        levelsLabel?.Object.SetActive(false);
    }

    public void Show(ISpecialGift gift, Action<SceneObject> onClaim)
    {
        ArgumentNullException.ThrowIfNull(gift);
        claim = onClaim ?? throw new ArgumentNullException(nameof(onClaim));
        messageLabel?.Text = gift.Message;
        if (gift.Coins > 0)
        {
            AddItem(eRewardedItemType.Coins, gift.Coins);
        }

        if (gift.PremiumCoins > 0)
        {
            AddItem(eRewardedItemType.Gems, gift.PremiumCoins);
        }

        PlaceItems();
        if (levelsLabel != null)
        {
            GlyphText.Set(levelsLabel, "+" + gift.Levels.ToString(CultureInfo.InvariantCulture) + (gift.Levels == 1 ? " LEVEL" : " LEVELS"));
            GlyphText.SetActive(levelsLabel, gift.Levels > 0);
        }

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
        if (claimButton != null)
        {
            claimButton.Clicked -= OnClaimPressed;
            claimButton.Enabled = false;
        }

        claim(claimButton?.Object ?? Object);
    }

    /// <summary>
    /// Where the items in use stand: one at the centre marker, two at the row-of-two markers in the
    /// order added, three at the row of three; any other count is not placed.
    /// </summary>
    public static IReadOnlyList<int> MarkersFor(int itemCount) => itemCount switch
    {
        1 => [CENTRAL_OF_THREE_ITEMS_POSITION],
        2 => [FIRST_OF_TWO_ITEMS_POSITION, SECOND_OF_TWO_ITEMS_POSITION],
        3 => [0, 1, 2],
        _ => [],
    };

    // The first item of that kind, unless one of that kind is already in use: shown with the amount.
    private void AddItem(eRewardedItemType type, long amount)
    {
        if (inUse.Any(i => i.Type == type) || m_Items.FirstOrDefault(i => i.Type == type) is not { } item)
        {
            return;
        }

        item.Object.SetActive(true);
        GlyphText.Set(item.Text, amount.ToString("N0", CultureInfo.InvariantCulture));
        inUse.Add(item);
    }

    private void PlaceItems()
    {
        var markers = MarkersFor(inUse.Count);
        for (var i = 0; i < markers.Count; i++)
        {
            if (markers[i] < m_ItemsPositions.Count)
            {
                // Beside its marker the item takes the marker's local place (right while the popup scales in).
                var (item, marker) = (inUse[i].Object, m_ItemsPositions[markers[i]]);
                if (ReferenceEquals(item.Parent, marker.Parent))
                {
                    item.LocalPosition = marker.LocalPosition;
                }
                else
                {
                    item.Position = marker.Position;
                }
            }
        }
    }

    private void OnClaimPressed(UiButton button) => Claim();

    protected override void OnDestroyed()
    {
        claimButton?.Clicked -= OnClaimPressed;
    }
}
