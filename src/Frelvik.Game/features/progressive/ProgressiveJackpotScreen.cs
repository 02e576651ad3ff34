using Frelvik.Game.Features.Jackpots;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.Progressive;

/// <summary>
/// The information screen of a progressive machine: the three pots with their amounts (kept
/// current) and the bet per line each asks; pressing a pot picks its bet and closes the screen.
/// A pot whose bet the player's level cannot reach yet is locked (bronze never is). Given the bet
/// the machine plays for a pot, each card shows that bet and the pot as the machine shows it there
/// (times its bet multiplier), so the card, the chosen bet and the machine's panel agree; each card
/// wears its own pot's look of the JACKPOT symbol when the symbol has one.
/// </summary>
public sealed class ProgressiveJackpotScreen : Component
{
    public const string TEMPLATE = "ProgressiveJackpotsScreen";

    public SceneObject? m_BronzeBet;
    public SceneObject? m_SilverBet;
    public SceneObject? m_GoldBet;
    public UiButton? m_BronzeButton;
    public UiButton? m_SilverButton;
    public UiButton? m_GoldButton;
    public SceneObject? m_BronzeAmount;
    public SceneObject? m_SilverAmount;
    public SceneObject? m_GoldAmount;
    /// <summary>Closes the screen leaving the bet as it is; may be absent.</summary>
    public UiButton? m_CloseButton;
    public SceneObject? m_SilverLocked;
    public SceneObject? m_GoldLocked;

    /// <summary>The sprites that show the machine's JACKPOT symbol.</summary>
    public SpriteView[] jackpotsSprite = [];

    /// <summary>The JACKPOT sprites of each pot's card (among <see cref="jackpotsSprite"/>); a sprite in none takes the symbol's first look.</summary>
    public SpriteView[] m_BronzeSprites = [];

    public SpriteView[] m_SilverSprites = [];

    public SpriteView[] m_GoldSprites = [];

    private TextLabel? bronzeBetText;
    private TextLabel? silverBetText;
    private TextLabel? goldBetText;
    private TextLabel? bronzeAmountText;
    private TextLabel? silverAmountText;
    private TextLabel? goldAmountText;
    private IPlayer? m_Player;
    private MachineSettings? m_machineSettings;
    private Action<long>? OnComplete;
    private Func<long, long?>? playedBet;
    private bool buttonsBound;

    public long m_BronzeMinBet { get; private set; }

    public long m_SilverMinBet { get; private set; }

    public long m_GoldMinBet { get; private set; }

    /// <summary>The bet per line each card shows: the bet the machine plays for the pot, else the pot's own.</summary>
    public long m_BronzeShownBet { get; private set; }

    public long m_SilverShownBet { get; private set; }

    public long m_GoldShownBet { get; private set; }

    private bool resolved;

    public Screen? m_screen { get; private set; }

    private string Tag => m_machineSettings?.machineTag ?? string.Empty;

    protected override void OnCreated() => Resolve();

    private void Resolve()
    {
        if (resolved)
        {
            return;
        }

        resolved = true;

        bronzeBetText = TextOn(m_BronzeBet);
        silverBetText = TextOn(m_SilverBet);
        goldBetText = TextOn(m_GoldBet);
        bronzeAmountText = TextOn(m_BronzeAmount);
        silverAmountText = TextOn(m_SilverAmount);
        goldAmountText = TextOn(m_GoldAmount);
        m_screen = Object.Get<Screen>();
    }

    protected override void OnDestroyed()
    {
        m_Player = null;
        m_machineSettings = null;
        OnComplete = null;
    }

    /// <summary>
    /// Shows the pots of <paramref name="pots"/>, locks those the player cannot bet yet, and keeps
    /// <paramref name="onComplete"/> for the pressed pot's bet per line. Each card's JACKPOT sprites
    /// take its pot's look among <paramref name="jackpotSprites"/> ("jackpot" bronze, "jackpot_mega"
    /// silver, "jackpot_frelvik" gold), else the first of them. <paramref name="playedBet"/> gives the
    /// bet the machine plays for a pot's bet per line (none when it cannot play it now: the pot is
    /// locked, bronze aside); without it each card shows its pot's own bet and the level decides the lock.
    /// </summary>
    public void init(MachineSettings settings, IReadOnlyList<ProgressiveJackpotParams> pots, IPlayer player, IReadOnlyList<string>? jackpotSprites, Action<long> onComplete, Func<long, long?>? playedBet = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(pots);
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(onComplete);
        Resolve();
        m_machineSettings = settings;
        m_Player = player;
        this.playedBet = playedBet;
        ShowJackpotSprites(jackpotSprites ?? []);
        foreach (var pot in pots)
        {
            switch (pot.jackpotType)
            {
                case eJackpotType.GOLD:
                    Lock(m_GoldLocked, m_GoldButton, pot.minimumBet);
                    m_GoldMinBet = pot.minimumBet;
                    m_GoldShownBet = ShownBet(pot.minimumBet);
                    goldBetText?.Text = Tools.getNumericFormatString(m_GoldShownBet);
                    break;
                case eJackpotType.SILVER:
                    Lock(m_SilverLocked, m_SilverButton, pot.minimumBet);
                    m_SilverMinBet = pot.minimumBet;
                    m_SilverShownBet = ShownBet(pot.minimumBet);
                    silverBetText?.Text = Tools.getNumericFormatString(m_SilverShownBet);
                    break;
                case eJackpotType.BRONZE:
                    m_BronzeMinBet = pot.minimumBet;
                    m_BronzeShownBet = ShownBet(pot.minimumBet);
                    bronzeBetText?.Text = Tools.getNumericFormatString(m_BronzeShownBet);
                    break;
                default:
                    Engine.Log.Error("Couldn't find Progressive jackpot");
                    break;
            }
        }

        ShowAmounts();
        if (!buttonsBound)
        {
            buttonsBound = true;
            m_GoldButton?.Clicked += _ => goldSelected();
            m_SilverButton?.Clicked += _ => silverSelected();
            m_BronzeButton?.Clicked += _ => bronzeSelected();
            m_CloseButton?.Clicked += _ => Close();
        }

        OnComplete = onComplete;
    }

    public void bronzeSelected() => Select(m_BronzeMinBet);

    public void silverSelected() => Select(m_SilverMinBet);

    public void goldSelected() => Select(m_GoldMinBet);

    protected override void OnFixedUpdate() => ShowAmounts();

    private void ShowAmounts()
    {
        if (m_Player is not { } player)
        {
            return;
        }

        bronzeAmountText?.Text = Tools.getNumericFormatString(AtBet(player.getBronzeJackpot(Tag), m_BronzeShownBet));
        silverAmountText?.Text = Tools.getNumericFormatString(AtBet(player.getSilverJackpot(Tag), m_SilverShownBet));
        goldAmountText?.Text = Tools.getNumericFormatString(AtBet(player.getGoldJackpot(Tag), m_GoldShownBet));
    }

    // A pot as the machine shows it at a bet: times the bet's multiplier on a machine that multiplies by bet.
    private long AtBet(long stored, long bet) =>
        m_machineSettings?.JACKPOT_CONFIGURATION.progressiveJackpotConfig is { hasBetMultiplier: true } config
            ? QuickHitJackpot.MultiplySaturating(stored, ProgressiveJackpot.GetJackpotMultiplierByBet(bet, config))
            : stored;

    private long ShownBet(long potBet) => playedBet?.Invoke(potBet) ?? potBet;

    private void ShowJackpotSprites(IReadOnlyList<string> names)
    {
        if (names.Count == 0 || string.IsNullOrEmpty(names[0]))
        {
            return;
        }

        foreach (var sprite in jackpotsSprite)
        {
            var pot = m_GoldSprites.Contains(sprite) ? ProgressiveJackpotSideExperience.jackpotFrelvikName
                : m_SilverSprites.Contains(sprite) ? ProgressiveJackpotSideExperience.jackpotMegaName
                : m_BronzeSprites.Contains(sprite) ? ProgressiveJackpotSideExperience.jackpotMinorName
                : null;
            sprite.Sprite = pot is not null && names.Contains(pot) ? pot : names[0];
            sprite.Object.SetActive(true);
        }
    }

    // A pressed pot reports its bet once, then the screen closes.
    private void Select(long bet)
    {
        if (m_screen is { isClosing: true })
        {
            return;
        }

        var complete = OnComplete;
        Close();
        complete?.Invoke(bet);
    }

    private void Close()
    {
        OnComplete = null;
        if (m_screen is not null)
        {
            m_screen.Close();
        }
        else
        {
            Object.Destroy();
        }
    }

    private void Lock(SceneObject? mark, UiButton? button, long minimumBet)
    {
        var locked = playedBet is not null ? playedBet(minimumBet) is null : m_Player!.getLevel() < LevelComponent.getLevelNeededForBet(minimumBet);
        mark?.SetActive(locked);
        button?.Enabled = !locked;
    }

    private static TextLabel? TextOn(SceneObject? holder) => holder?.Get<TextLabel>() ?? holder?.GetInChildren<TextLabel>(includeInactive: true);
}
