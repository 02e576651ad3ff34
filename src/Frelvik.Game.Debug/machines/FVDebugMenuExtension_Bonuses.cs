using Frelvik.Game.Bonuses;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Debug.Machines;

/// <summary>
/// The bonus launcher: one button per bonus game in three collapsible groups (classic, quick,
/// special); a pick removes the launcher and hands the bonus's full name to the caller.
/// </summary>
public sealed partial class FVDebugMenuExtension
{
    /// <summary>The vertical step between two bonus buttons of a group.</summary>
    public const float SPACE_BETWEEN_BONUS_BUTTONS = 60f;

    /// <summary>The prefix a bonus name loses for its button's label.</summary>
    public const string START_BONUS_NAME_TAG = "fv_bonus_";

    /// <summary>The graphics a group's header shows while the group is open, and while closed.</summary>
    public const string ON_GRAPHIC = "On";

    public const string OFF_GRAPHIC = "Off";

    private Action<string>? onBonusPressed;

    /// <summary>The template of one bonus button (its label is the first text below it).</summary>
    public SceneObject? bonusButtonTemplate { get; set; }

    /// <summary>The launcher's area; shown while the launcher is built.</summary>
    public SceneObject? scrollableAreaBonuses { get; set; }

    public UiToggle? bonusClassicCollapse { get; set; }

    public SceneObject? bonusClassicObject { get; set; }

    public UiToggle? bonusQuickCollapse { get; set; }

    public SceneObject? bonusQuickObject { get; set; }

    public UiToggle? bonusSpecialCollapse { get; set; }

    public SceneObject? bonusSpecialObject { get; set; }

    /// <summary>Told, after a group header's change, whether that group is now open.</summary>
    public Action<bool>? m_OnCollapsePressed { get; private set; }

    /// <summary>True while the launcher is built and shown.</summary>
    public bool IsBonusScreenShown => scrollableAreaBonuses is { ActiveSelf: true };

    private (UiToggle? Header, SceneObject? Content)[] Groups =>
        [(bonusClassicCollapse, bonusClassicObject), (bonusQuickCollapse, bonusQuickObject), (bonusSpecialCollapse, bonusSpecialObject)];

    /// <summary>
    /// Shows the launcher and builds its classic, quick and special groups in that order; an empty
    /// list builds nothing and leaves its group's header as it is.
    /// </summary>
    public void InitializeBonusScreen(IReadOnlyList<BonusSelectionData> classicBonuses, IReadOnlyList<BonusSelectionData> quickBonuses,
        IReadOnlyList<BonusSelectionData> specialBonuses, Action<bool>? onCollapsePressed, Action<string>? onButtonPressed)
    {
        m_OnCollapsePressed = onCollapsePressed;
        onBonusPressed = onButtonPressed;
        scrollableAreaBonuses?.SetActive(true);
        BuildGroup(bonusClassicCollapse, bonusClassicObject, classicBonuses);
        BuildGroup(bonusQuickCollapse, bonusQuickObject, quickBonuses);
        BuildGroup(bonusSpecialCollapse, bonusSpecialObject, specialBonuses);
    }

    /// <summary>Removes every bonus button, closes and hides the three groups, and hides the launcher.</summary>
    public void DestroyBonusScreen()
    {
        foreach (var (header, content) in Groups)
        {
            if (content != null)
            {
                foreach (var child in content.Children.ToList())
                {
                    child.Destroy();
                }
            }

            SetGroupOpen(header, content, false);
            header?.Object.SetActive(false);
        }

        scrollableAreaBonuses?.SetActive(false);
    }

    /// <summary>A bonus button's label: the bonus name without every "fv_bonus_".</summary>
    public static string LabelOf(string bonusName) => (bonusName ?? string.Empty).Replace(START_BONUS_NAME_TAG, string.Empty, StringComparison.Ordinal);

    private void WireBonusGroups()
    {
        foreach (var (header, content) in Groups)
        {
            header?.Changed += (_, _) => OnGroupChanged(header, content);
        }
    }

    private void BuildGroup(UiToggle? header, SceneObject? content, IReadOnlyList<BonusSelectionData>? bonuses)
    {
        if (bonuses is not { Count: > 0 } || content == null || bonusButtonTemplate == null)
        {
            return;
        }

        header?.Object.SetActive(true);
        for (var k = 0; k < bonuses.Count; k++)
        {
            var name = bonuses[k].BonusName;
            var button = Engine.Instantiate(bonusButtonTemplate, content);
            var at = button.LocalPosition;
            button.LocalPosition = new(content.LocalPosition.X, at.Y - (SPACE_BETWEEN_BONUS_BUTTONS * k), at.Z);
            button.Name = name;
            button.GetInChildren<TextLabel>(includeInactive: true)?.Text = LabelOf(name);
            button.SetActive(true);
            button.Get<UiButton>()?.Clicked += clicked => OnBonusClicked(clicked.Object.Name);
        }
    }

    private void OnBonusClicked(string bonusName)
    {
        var pressed = onBonusPressed;
        DestroyBonusScreen();
        pressed?.Invoke(bonusName);
    }

    // The header's own state flipped with the click; the group follows it, the other two close
    // without a change event of theirs (which would open them again).
    private void OnGroupChanged(UiToggle? header, SceneObject? content)
    {
        var open = content is { ActiveSelf: false };
        SetGroupOpen(header, content, open);
        foreach (var (otherHeader, other) in Groups)
        {
            if (other != content)
            {
                SetGroupOpen(otherHeader, other, false);
            }
        }

        m_OnCollapsePressed?.Invoke(content is { ActiveSelf: true });
    }

    private static void SetGroupOpen(UiToggle? header, SceneObject? content, bool open)
    {
        content?.SetActive(open);
        if (header == null)
        {
            return;
        }

        header.SetOn(open, notify: false);
        header.Object.FindChild(ON_GRAPHIC)?.SetActive(open);
        header.Object.FindChild(OFF_GRAPHIC)?.SetActive(!open);
    }
}
