/*
 * Fills the loyalty benefits table one cell at a time and passes its button taps on as events.
 * SetTiers must run before the table's Init, because initCell reads the tier list and the current
 * tier index. Row 0 and column 0 are headings, so a cell at row r and column c shows benefit r - 1
 * for tier c - 1. The owner decides what back, questions and close lead to by subscribing to the
 * three events; the page itself only hides on back.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.PlayerScreens;

/// <summary>
/// The loyalty benefits page: a table of the benefit rows (column 0) by the tiers (row 0 the tier
/// badges), the current tier's column framed, a tap on a benefit's name shows its info popup; the
/// tier columns page sideways. Back raises <see cref="OnBackButtonClicked"/> and hides the page.
/// </summary>
public sealed class LoyaltyBenefitsTableScreen : AbstractTableScreen
{
    public const string FIRST_COLUMN_EVEN_CELL_SPRITE = "left_dark";
    public const string FIRST_COLUMN_ODD_CELL_SPRITE = "left_bright";
    public const string MIDDLE_EVEN_CELL_SPRITE = "mid_dark";
    public const string MIDDLE_ODD_CELL_SPRITE = "mid_bright";
    /// <summary>
    /// A prefix, completed in initCell with the zero-based tier index: the badge in column 3 uses
    /// "tier_2".
    /// </summary>
    public const string TIER_SYMBOL_SPRITE = "tier_";
    public const string CORNER_TEXT = "GET BENEFITS ON";

    /// <summary>Where the info popup sits under the cell it explains.</summary>
    public static readonly Vector3 InfoPopupPosition = new(343f, -12f, -2f);

    /// <summary>
    /// Set by the first SetTiers, so that calling it again doesn't add the button handlers twice
    /// and raise each event twice per tap.
    /// </summary>
    private bool subscribed;

    public event Action? OnClose;

    public event Action? OnBackButtonClicked;

    public event Action? OnFAQButtonClicked;

    /// <summary>The table's rows below the tier badges, content of the template.</summary>
    public List<LoyaltyBenefitTableFirstRowItemData> m_benefitRows { get; set; } = [];

    public SceneObject? m_firstRowAndColumnCellParent { get; set; }

    public SceneObject? m_firstRowCellParent { get; set; }

    public SceneObject? m_firstColCellParent { get; set; }

    public SceneObject? m_middleCellParent { get; set; }

    public UiButton? m_closeButton { get; set; }

    public UiButton? m_backButton { get; set; }

    public UiButton? m_faqButton { get; set; }

    public PopupItemAbstract? m_popUpInfo { get; set; }

    public SceneObject? m_currentTierStroke { get; set; }

    /// <summary>
    /// A copy of the caller's list, so later changes to that list don't reach the table. Column c
    /// shows m_tiers[c - 1].
    /// </summary>
    public List<LoyaltyTierData> m_tiers { get; private set; } = [];

    /// <summary>
    /// Zero-based index into m_tiers, kept as given without a range check. A value that matches no
    /// tier column leaves the frame where the template put it.
    /// </summary>
    public int m_currentTierIndex { get; private set; }

    public ScrollableAreaWithPages? m_scrollableArea { get; private set; }

    /// <summary>Keeps the tiers and the current position, sets up the paged columns and the buttons (once).</summary>
    public void SetTiers(IReadOnlyList<LoyaltyTierData> tiers, int currentTierIndex)
    {
        ArgumentNullException.ThrowIfNull(tiers);
        m_tiers = [.. tiers];
        m_currentTierIndex = currentTierIndex;
        // Inactive children are searched too, so the area is found even while it is hidden.
        // Without one, the table still works but DisplayItemByIndex does nothing.
        m_scrollableArea = Object.GetInChildren<ScrollableAreaWithPages>(includeInactive: true);
        if (m_scrollableArea != null)
        {
            // One item per tier, each as wide as the step between two cells, so that item index
            // and tier index are the same number. Both values are set before Init is called.
            m_scrollableArea.NumberOfItems = m_tiers.Count;
            m_scrollableArea.ItemSize = XOffsetBetweenCells;
            m_scrollableArea.Init();
        }

        if (!subscribed)
        {
            subscribed = true;
            if (m_backButton != null)
            {
                m_backButton.Clicked += OnBackClicked;
            }

            if (m_faqButton != null)
            {
                m_faqButton.Clicked += OnFaqClicked;
            }

            if (m_closeButton != null)
            {
                m_closeButton.Clicked += OnCloseClicked;
            }
        }
    }

    /// <summary>Scrolls the tier columns so that item <paramref name="index"/> shows.</summary>
    public void DisplayItemByIndex(int index) => m_scrollableArea?.DisplayItemByIndex(index);

    /// <summary>The multiplier text of a benefit: "x" and the shortest decimal form (x1.5, x2).</summary>
    public static string MultiplierText(float multiplier) => "x" + multiplier.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Places a cell by its type and writes its content. A cell without a LoyaltyBenefitCellItem is
    /// still moved; only its text, sprites and button are skipped. Call it once per cell, since
    /// each call shifts the depth again and adds another tap handler.
    /// </summary>
    public override void initCell(int row, int column, SceneObject cell, eTableCellType cellType)
    {
        ArgumentNullException.ThrowIfNull(cell);
        var item = cell.Get<LoyaltyBenefitCellItem>();
        // Gives the table its strips: row 1, the first benefit, is bright and row 2 is dark. Name
        // cells and value cells use the same test, so a strip runs across the whole row.
        var odd = row % 2 == 1;
        switch (cellType)
        {
            case eTableCellType.FIRST_ROW_AND_COLUMN:
                Move(cell, m_firstRowAndColumnCellParent, -1f);
                item?.Text?.Text = CORNER_TEXT;
                break;
            case eTableCellType.FIRST_ROW:
                Move(cell, m_firstRowCellParent, -0.11f);
                if (item?.SymbolSprite is { } symbol)
                {
                    SetSprite(symbol, TIER_SYMBOL_SPRITE + (column - 1).ToString(CultureInfo.InvariantCulture));
                }

                // The heading column shifts tiers by one: with current tier index 2 the frame goes
                // to column 3.
                if (column == m_currentTierIndex + 1 && m_currentTierStroke != null)
                {
                    // The frame becomes a child of the badge cell, so it moves with the cell when
                    // the columns page. It is centred on the cell in x, keeps its own y and sits
                    // slightly off the badge in depth.
                    m_currentTierStroke.SetParent(cell, keepWorldPosition: false);
                    m_currentTierStroke.LocalPosition = new Vector3(0f, m_currentTierStroke.LocalPosition.Y, -0.02f);
                    m_currentTierStroke.SetActive(true);
                }

                break;
            case eTableCellType.FIRST_COLUMN:
                Move(cell, m_firstColCellParent, -0.35f);
                if (RowOf(row) is { } data && item != null)
                {
                    item.Text?.Text = data.Name;
                    item.InfoText = data.InfoText;
                    if (item.Button != null)
                    {
                        // The handler captures the item rather than its text, so the popup shows
                        // whatever InfoText holds at the time of the tap.
                        item.Button.Released += _ => ShowInfo(item);
                    }
                }

                if (item?.Background is { } left)
                {
                    SetSprite(left, odd ? FIRST_COLUMN_ODD_CELL_SPRITE : FIRST_COLUMN_EVEN_CELL_SPRITE);
                }

                break;
            default:
                Move(cell, m_middleCellParent, 0f);
                // Either guard failing leaves the template's text in place; the background below
                // is set regardless.
                if (RowOf(row) is { } benefit && column - 1 < m_tiers.Count && item != null)
                {
                    var tier = m_tiers[column - 1];
                    // The account manager benefit is a yes or no flag on the tier. The other types
                    // are multipliers looked up by type, so 1.5 reads "x1.5".
                    item.Text?.Text = benefit.Type == eLoyaltyBenefitType.ACCOUNT_MANAGER
                        ? (tier.HasAccountManager ? "Yes" : "No")
                        : MultiplierText(tier.GetRewardByType(benefit.Type));
                }

                if (item?.Background is { } middle)
                {
                    SetSprite(middle, odd ? MIDDLE_ODD_CELL_SPRITE : MIDDLE_EVEN_CELL_SPRITE);
                }

                break;
        }
    }

    /// <summary>
    /// Removing a handler that was never added does nothing, so this also works when SetTiers was
    /// never called.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (m_backButton != null)
        {
            m_backButton.Clicked -= OnBackClicked;
        }

        if (m_faqButton != null)
        {
            m_faqButton.Clicked -= OnFaqClicked;
        }

        if (m_closeButton != null)
        {
            m_closeButton.Clicked -= OnCloseClicked;
        }
    }

    // The cell goes under its type's parent (when set), keeping its place, a little in front.
    private static void Move(SceneObject cell, SceneObject? parent, float dz)
    {
        // The reparenting keeps the world position, and the depth shift is applied afterwards in
        // the new parent's local space. With no parent set, the cell stays where it is and only
        // the shift applies.
        if (parent != null)
        {
            cell.SetParent(parent, keepWorldPosition: true);
        }

        cell.LocalPosition += new Vector3(0f, 0f, dz);
    }

    private static void SetSprite(Frelvik.Platform.Rendering.SpriteView sprite, string name)
    {
        // The sprite's own setter by name is used only when it has a collection; otherwise the
        // name is assigned directly.
        if (sprite.Collection is null)
        {
            sprite.Sprite = name;
        }
        else
        {
            sprite.SetSprite(name);
        }
    }

    /// <summary>
    /// Turns a table row into its benefit: row 1 gives m_benefitRows[0]. The heading row and rows
    /// past the list give null, which callers treat as nothing to write.
    /// </summary>
    private LoyaltyBenefitTableFirstRowItemData? RowOf(int row) => row - 1 >= 0 && row - 1 < m_benefitRows.Count ? m_benefitRows[row - 1] : null;

    private void ShowInfo(LoyaltyBenefitCellItem cell)
    {
        if (m_popUpInfo == null)
        {
            return;
        }

        // The position is set after Show, so this offset stands even if Show places the popup
        // itself.
        m_popUpInfo.Show(cell.Object, cell.InfoText, null);
        m_popUpInfo.Object.LocalPosition = InfoPopupPosition;
    }

    private void OnBackClicked(UiButton button)
    {
        // Listeners run before the page hides, so the page ends up hidden whatever they do to its
        // active state.
        OnBackButtonClicked?.Invoke();
        Object.SetActive(false);
    }

    private void OnFaqClicked(UiButton button) => OnFAQButtonClicked?.Invoke();

    private void OnCloseClicked(UiButton button) => OnClose?.Invoke();
}
