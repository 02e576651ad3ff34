using Frelvik.Game.Players.Persistence;

namespace Frelvik.Game.Players.Jackpots;

/// <summary>
/// The quick-hit pot values (3 to 9 symbols) of the machine loaded last, and their store: one
/// 64-bit key per pot and machine, stem + "_" + machine tag. Owned by the player record. The
/// held values know their machine, so one machine's pots never pass into another's keys.
/// </summary>
public sealed class QuickHitJackpotPersistentData
{
    public const string QUICK_HIT_JACKPOT_3_ENTRY_TAG = "quickHitJackpotThree";
    public const string QUICK_HIT_JACKPOT_4_ENTRY_TAG = "quickHitJackpotFour";
    public const string QUICK_HIT_JACKPOT_5_ENTRY_TAG = "quickHitJackpotFive";
    public const string QUICK_HIT_JACKPOT_6_ENTRY_TAG = "quickHitJackpotSix";
    public const string QUICK_HIT_JACKPOT_7_ENTRY_TAG = "quickHitJackpotSeven";
    public const string QUICK_HIT_JACKPOT_8_ENTRY_TAG = "quickHitJackpotEight";
    public const string QUICK_HIT_JACKPOT_9_ENTRY_TAG = "quickHitJackpotNine";

    /// <summary>The key stems in pot order, 3 symbols first.</summary>
    public static readonly IReadOnlyList<string> EntryTags =
    [
        QUICK_HIT_JACKPOT_3_ENTRY_TAG, QUICK_HIT_JACKPOT_4_ENTRY_TAG, QUICK_HIT_JACKPOT_5_ENTRY_TAG,
        QUICK_HIT_JACKPOT_6_ENTRY_TAG, QUICK_HIT_JACKPOT_7_ENTRY_TAG, QUICK_HIT_JACKPOT_8_ENTRY_TAG,
        QUICK_HIT_JACKPOT_9_ENTRY_TAG,
    ];

    private readonly long[] held = new long[7];

    private readonly Dictionary<string, JackpotStartingValue[]> startingValues = new(StringComparer.Ordinal);

    /// <summary>The machine whose pots are held; none before the first load.</summary>
    public string? heldMachineTag { get; private set; }

    public long quickHitJackpotThree { get => held[0]; set => held[0] = value; }

    public long quickHitJackpotFour { get => held[1]; set => held[1] = value; }

    public long quickHitJackpotFive { get => held[2]; set => held[2] = value; }

    public long quickHitJackpotSix { get => held[3]; set => held[3] = value; }

    public long quickHitJackpotSeven { get => held[4]; set => held[4] = value; }

    public long quickHitJackpotEight { get => held[5]; set => held[5] = value; }

    public long quickHitJackpotNine { get => held[6]; set => held[6] = value; }

    /// <summary>Sets the held value of each configured pot to its starting value; nothing is written.</summary>
    public void initQuickHitJackpots(IEnumerable<JackpotStartingValue> pots)
    {
        ArgumentNullException.ThrowIfNull(pots);
        foreach (var pot in pots)
        {
            TrySet(pot.jackpotType, pot.initialJackpot);
        }
    }

    /// <summary>
    /// Loads the machine's pots. For the machine already held, each stored pot becomes the larger
    /// of its stored value and the value held before. For another machine (or the first load) the
    /// held values start afresh: a stored pot from its stored value, one without key from the
    /// machine's starting value (registered here or by an earlier load), else 0. Unreadable stored
    /// text is reported by the reader and counts as not stored.
    /// </summary>
    public void load(string machineTag, IEnumerable<JackpotStartingValue>? pots = null)
    {
        ArgumentNullException.ThrowIfNull(machineTag);
        if (pots is not null)
        {
            startingValues[machineTag] = [.. pots];
        }

        var same = string.Equals(heldMachineTag, machineTag, StringComparison.Ordinal);
        if (!same)
        {
            Array.Clear(held);
            foreach (var pot in startingValues.GetValueOrDefault(machineTag) ?? [])
            {
                TrySet(pot.jackpotType, pot.initialJackpot);
            }
        }

        heldMachineTag = machineTag;
        for (var pot = 0; pot < held.Length; pot++)
        {
            if (PlayerPreferencesWriter.TryGetLong(Key(pot, machineTag), out var stored))
            {
                held[pot] = same ? Math.Max(stored, held[pot]) : stored;
            }
        }
    }

    /// <summary>
    /// The held machine's pots as its store holds them (its starting values for pots without
    /// key): after an action whose commit was undone, so that a later save cannot write that
    /// action's slices or reset without its win. Nothing before the first load.
    /// </summary>
    public void readBack()
    {
        if (heldMachineTag is not { } tag)
        {
            return;
        }

        heldMachineTag = null;
        load(tag);
    }

    /// <summary>Sets one pot of the machine and saves its seven pots; another machine's pots are loaded first.</summary>
    public void set(eJackpotType jackpotType, string machineTag, long value)
    {
        if (!string.Equals(heldMachineTag, machineTag, StringComparison.Ordinal))
        {
            load(machineTag);
        }

        TrySet(jackpotType, value);
        save(machineTag);
    }

    /// <summary>Writes the seven held values for the machine, 3 symbols first, in one commit.</summary>
    public void save(string machineTag) =>
        PlayerPreferencesWriter.RunInTransaction(() =>
        {
            for (var pot = 0; pot < held.Length; pot++)
            {
                PlayerPreferencesWriter.SetLong(Key(pot, machineTag), held[pot]);
            }
        });

    /// <summary>Sets the held value of a quick-hit kind; false, changing nothing, for any other kind.</summary>
    public bool TrySet(eJackpotType jackpotType, long value)
    {
        var pot = PotIndex(jackpotType);
        if (pot < 0)
        {
            return false;
        }

        held[pot] = value;
        return true;
    }

    private static string Key(int pot, string machineTag) => EntryTags[pot] + "_" + machineTag;

    private static int PotIndex(eJackpotType kind) => kind switch
    {
        eJackpotType.QUICK_HIT_JACKPOT_3 => 0,
        >= eJackpotType.QUICK_HIT_JACKPOT_4 and <= eJackpotType.QUICK_HIT_JACKPOT_9 => (int)kind - (int)eJackpotType.QUICK_HIT_JACKPOT_4 + 1,
        _ => -1,
    };
}
