using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses;

/// <summary>
/// The screen on which a won bonus picks its game, template "fv_bonusselectionscreen": up to three
/// chips (classic, quick, special) drop in; the reveal button spins each through its list's icons
/// to a drawn bonus; the first play button pressed names the chosen bonus to the machine, and the
/// screen destroys itself 0.1 s later.
/// </summary>
public sealed class BonusSelectionScreen : Component
{
    public const string PREFAB_NAME = "fv_bonusselectionscreen";
    public const string TEMPLATE = PREFAB_NAME;
    public const float SPIN_BUTTON_FAIL_ANIMATION_DURATION = 0.8f;
    public const float FAIL_BUTTON_DISTANCE = 2000f;
    public const int DEFAULT_SPINS_AMOUNT = 20;
    public const float SPINS_DURATION = 1.1f;
    public const float LAST_SPIN_DURATION = 0.4f;
    public const int CENTRAL_OF_THREE_CHIPS_POSITION = 1;
    public const int FIRST_OF_TWO_CHIPS_POSITION = 3;
    public const int SECOND_OF_TWO_CHIPS_POSITION = 4;
    public const float DESTROY_DELAY = 0.1f;

    private Action<string>? onEnd;
    private bool revealed;

    public UiButton? m_ShowHiddenBonusesButton { get; set; }

    public Chip? m_ClassicChip { get; set; }

    public Chip? m_QuickChip { get; set; }

    public Chip? m_SpecialChip { get; set; }

    public string m_ChipSpinSound { get; set; } = string.Empty;

    /// <summary>Five places: 0 to 2 for three chips (1 the centre), 3 and 4 for two.</summary>
    public List<SceneObject> m_ChipsPositions { get; set; } = [];

    /// <summary>The chips in use, classic, quick, special.</summary>
    public List<Chip> m_AllAvailbaleChips { get; } = [];

    public bool m_IsBonusChoosed { get; private set; }

    /// <summary>The chosen bonus's name; empty before.</summary>
    public string ChoosedBonus { get; private set; } = string.Empty;

    /// <summary>Whether the chips have been revealed.</summary>
    public bool IsRevealed => revealed;

    /// <summary>Offers the three lists; <paramref name="onEnd"/> receives the chosen bonus's name once.</summary>
    public void Open(BonusesSelectionData bonusSelectionData, Action<string>? onEnd)
    {
        ArgumentNullException.ThrowIfNull(bonusSelectionData);
        this.onEnd = onEnd;
        if (m_ShowHiddenBonusesButton != null)
        {
            m_ShowHiddenBonusesButton.Clicked += OnRevealPressed;
        }

        m_AllAvailbaleChips.Clear();
        Use(m_ClassicChip, bonusSelectionData.ClassicBonuses);
        Use(m_QuickChip, bonusSelectionData.QuickBonuses);
        Use(m_SpecialChip, bonusSelectionData.SpecialBonuses);
        int[] places = m_AllAvailbaleChips.Count switch
        {
            1 => [CENTRAL_OF_THREE_CHIPS_POSITION],
            2 => [FIRST_OF_TWO_CHIPS_POSITION, SECOND_OF_TWO_CHIPS_POSITION],
            _ => [0, 1, 2],
        };
        for (var i = 0; i < m_AllAvailbaleChips.Count && i < places.Length; i++)
        {
            if (places[i] < m_ChipsPositions.Count)
            {
                m_AllAvailbaleChips[i].SetPosition(m_ChipsPositions[places[i]]);
            }

            m_AllAvailbaleChips[i].SetActive(true);
        }

        m_ShowHiddenBonusesButton?.Object.Pulse(-0.05f, 0.8f, 20)?.Play();
    }

    /// <summary>Offers one list of classic bonuses by name (their icons as the names).</summary>
    public void Open(IReadOnlyList<string> bonuses, Action<string>? onEnd)
    {
        var data = new BonusesSelectionData();
        data.ClassicBonuses.AddRange((bonuses ?? []).Select(b => new BonusSelectionData { BonusName = b }));
        Open(data, onEnd);
    }

    /// <summary>The reveal button: once per screen, every chip spins to a drawn bonus, one after another.</summary>
    public void OnReveal()
    {
        if (revealed)
        {
            return;
        }

        revealed = true;
        if (m_ShowHiddenBonusesButton is { } button)
        {
            button.Clicked -= OnRevealPressed;
            Engine.Tweens().StopAll(button.Object);
            new Tween(button.Object, SPIN_BUTTON_FAIL_ANIMATION_DURATION) { Ease = Ease.BackIn }
                .Add(new LocalPositionProperty(new Vector3(0f, -FAIL_BUTTON_DISTANCE, 0f), isRelative: true)).Play();
        }

        if (m_ChipSpinSound.Length > 0)
        {
            SoundManager.instance?.playEffect(m_ChipSpinSound, string.Empty);
        }

        for (var i = 0; i < m_AllAvailbaleChips.Count; i++)
        {
            var chip = m_AllAvailbaleChips[i];
            var n = chip.Bonuses.Count;
            var w = Engine.Random.Next(0, n);
            chip.Spin(w, SpinsFor(w, n), SPINS_DURATION + (LAST_SPIN_DURATION * i), LAST_SPIN_DURATION);
        }
    }

    /// <summary>A chip's play button; only the first choice counts.</summary>
    public void OnChipPlay(Chip chip)
    {
        ArgumentNullException.ThrowIfNull(chip);
        if (m_IsBonusChoosed || chip.Bonuses.Count == 0)
        {
            return;
        }

        m_IsBonusChoosed = true;
        ChoosedBonus = chip.Bonuses[Math.Clamp(chip.WinBonusIndex, 0, chip.Bonuses.Count - 1)].BonusName;
        foreach (var used in m_AllAvailbaleChips)
        {
            used.SetActive(false);
        }

        var action = onEnd;
        onEnd = null;
        action?.Invoke(ChoosedBonus);
        Object.Destroy(DESTROY_DELAY);
    }

    /// <summary>The player picks <paramref name="bonusName"/> directly; a name on no chip is logged and ignored.</summary>
    public void Choose(string bonusName)
    {
        var chip = m_AllAvailbaleChips.Find(c => c.Bonuses.Exists(b => b.BonusName == bonusName));
        if (chip == null)
        {
            LogManager.sharedManager.LogError("bonus selection: '" + bonusName + "' is not offered");
            return;
        }

        chip.WinBonusIndex = chip.Bonuses.FindIndex(b => b.BonusName == bonusName);
        OnChipPlay(chip);
    }

    /// <summary>The number of flips a chip of <paramref name="listSize"/> bonuses makes to stop on <paramref name="winIndex"/>.</summary>
    public static int SpinsFor(int winIndex, int listSize) => winIndex + (listSize * ((DEFAULT_SPINS_AMOUNT / listSize) + 1)) + 1;

    private void Use(Chip? chip, List<BonusSelectionData> list)
    {
        if (chip == null || list.Count == 0)
        {
            return;
        }

        chip.Initialize(OnChipPlay, list);
        m_AllAvailbaleChips.Add(chip);
    }

    private void OnRevealPressed(UiButton _) => OnReveal();
}
