using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.BoardGames.BunnyHop;

/// <summary>
/// The board beside the reels, from the machine's "BunnyHopAnimationController": the cell
/// pictures in board order (0 the start), the bunny, the die, the spark that flies from the dice
/// symbol to the roll button, the floating reward text, the roll button's sparkles and a
/// screen-wide button that also rolls. It plays a roll (die, hops, pick-ups, reshuffles) and
/// stands the roll button in the spin button's place while a roll waits. Loop thread only.
/// </summary>
public sealed partial class BunnyHopAnimationController : Component
{
    public const string ROLL_BTN_ACTIVE_STRING = "Bt_roll01";
    public const string ROLL_BTN_DISABLE_STRING = "Bt_roll00";
    public const string ROLL_BUTTON_TEMPLATE = "RollButton";
    public const string BACK_ANIMATION_NAME = "bunnyHopBackAnimtion";
    public const string FRONT_ANIMATION_NAME = "bunnyHopFrontAnimation";
    public const string LEFT_ANIMATION_NAME = "bunnyHopLeftAnimation";
    public const string RIGHT_ANIMATION_NAME = "bunnyHopRightAnimation";
    public const string BACK_SPRITE_NAME = "bunny-back";
    public const string FRONT_SPRITE_NAME = "bunny-front";
    public const string LEFT_SPRITE_NAME = "bunny-left";
    public const string RIGHT_SPRITE_NAME = "bunny-right";
    public const float NORMAL_STEP_SPEED = 0.5f;
    public const float FAST_STEP_SPEED = 0.25f;

    /// <summary>Where the roll button stands from the spin button.</summary>
    public static readonly Vector3 rollButtonOffset = new(-50f, 0f, -1f);

    /// <summary>The way the bunny faces on a cell of a 28-cell loop.</summary>
    public enum Facing
    {
        Left,
        Back,
        Right,
        Front,
    }

    public List<BunnyHopSideExperienceBoardCellGUI> m_BoardCells { get; } = [];

    /// <summary>The bunny: one child per still sprite name; it hops on its own "Hop" child when it has one.</summary>
    public SceneObject? bunnySprite { get; set; }

    public BunnyHopSideExperienceDice? m_BunnyHopDice { get; set; }

    public SceneObject? symbolEffect { get; set; }

    public SceneObject? rewardAmountPrefab { get; set; }

    public ParticleSystem? m_rollButtonParticles { get; set; }

    public UiButton? m_ScreenButton { get; set; }

    public SoundClip? m_BoostSoundEffect { get; set; }

    public SoundClip? m_ShuffleSoundEffect { get; set; }

    public SoundClip? m_BunnyMovementSoundEffect { get; set; }

    public SoundClip? m_GoalPassSoundEffect { get; set; }

    public SoundClip? m_CollectSoundEffect { get; set; }

    /// <summary>The hop clip playing now; none while the bunny stands still.</summary>
    public string? bunnyAnimator { get; private set; }

    /// <summary>The still sprite shown now.</summary>
    public string ShownBunnySprite { get; private set; } = LEFT_SPRITE_NAME;

    public SoundSource? m_BunnyLoopedSoundEffect { get; private set; }

    public string m_MachineTag { get; set; } = string.Empty;

    public SceneObject? m_SpinButton { get; set; }

    public int currentPositionOfBunny { get; private set; }

    public UiButton? m_RollButton { get; private set; }

    /// <summary>The roll button's look: one child per sprite name.</summary>
    public SceneObject? m_RollSprite { get; private set; }

    public int m_DiceResult { get; private set; }

    public bool m_InFreeSpins { get; private set; }

    /// <summary>Reward texts shown so far, for the look and its tests.</summary>
    public List<string> ShownRewards { get; } = [];

    /// <summary>True while a roll waits for its press.</summary>
    public bool IsWaitingForRoll { get; private set; }

    public static Facing FacingOf(int cellIndex) => cellIndex switch
    {
        <= 6 or 27 => Facing.Left,
        <= 12 => Facing.Back,
        <= 20 => Facing.Right,
        _ => Facing.Front,
    };

    public static string StillSpriteOf(int cellIndex) => FacingOf(cellIndex) switch
    {
        Facing.Back => BACK_SPRITE_NAME,
        Facing.Right => RIGHT_SPRITE_NAME,
        Facing.Front => FRONT_SPRITE_NAME,
        _ => LEFT_SPRITE_NAME,
    };

    public static string HopAnimationOf(int cellIndex) => FacingOf(cellIndex) switch
    {
        Facing.Back => BACK_ANIMATION_NAME,
        Facing.Right => RIGHT_ANIMATION_NAME,
        Facing.Front => FRONT_ANIMATION_NAME,
        _ => LEFT_ANIMATION_NAME,
    };

    public void SetBunnyAtIndex(int index)
    {
        if (index < 0 || index >= m_BoardCells.Count)
        {
            return;
        }

        currentPositionOfBunny = index;
        if (bunnySprite is { } bunny)
        {
            var cell = m_BoardCells[index].Object.Position;
            bunny.Position = new Vector3(cell.X, cell.Y, bunny.Position.Z);
        }

        setBunnySprite();
    }

    public void DisplayBoard(BunnyHopSideExperienceBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        for (var i = 0; i < m_BoardCells.Count && i < board.BoardSize; i++)
        {
            m_BoardCells[i].setCellType(board.getCellType(i));
        }
    }

    /// <summary>Stops the hop and shows the still sprite of the bunny's cell.</summary>
    public void setBunnySprite()
    {
        bunnyAnimator = null;
        ShowBunny(StillSpriteOf(currentPositionOfBunny));
    }

    /// <summary>"+" and the amount, floating up from the bunny; nothing for 0.</summary>
    public void playRewardAnimation(long amount)
    {
        if (amount <= 0)
        {
            return;
        }

        var text = "+" + Tools.getNumericFormatString(amount);
        ShownRewards.Add(text);
        if (rewardAmountPrefab is null || bunnySprite is null)
        {
            return;
        }

        var reward = Engine.Instantiate(rewardAmountPrefab, Object);
        reward.Position = bunnySprite.Position with { Z = bunnySprite.Position.Z - 0.1f };
        foreach (var label in reward.GetAllInChildren<Frelvik.Platform.Rendering.TextLabel>(includeInactive: true))
        {
            label.Text = text;
        }

        reward.SetActive(true);
    }

    protected override void OnCreated()
    {
        m_ScreenButton?.Object.SetActive(false);
        m_BunnyHopDice?.Object.SetActive(false);
        if (m_ScreenButton is { } screen)
        {
            screen.Clicked += _ => onRollButtonClicked();
        }

        SetBunnyAtIndex(0);
    }

    private void ShowBunny(string sprite)
    {
        ShownBunnySprite = sprite;
        if (bunnySprite is null)
        {
            return;
        }

        var holder = bunnySprite.FindChild("Hop") ?? bunnySprite;
        foreach (var child in holder.Children)
        {
            if (child.Name.StartsWith("bunny-", StringComparison.Ordinal))
            {
                child.SetActive(string.Equals(child.Name, sprite, StringComparison.Ordinal));
            }
        }
    }
}
