using System.Collections;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Social;

/// <summary>
/// The chat service: the client half of "Social/SocialChat.php". It polls the number of unread
/// private messages per sender every <see cref="pollUnreadTimer"/> seconds for the whole run (from the
/// end of the first frame, each poll once the social service's own profile fetch has ended), and fetches
/// or sends the messages of one conversation, with a player or with the player's club, when the hub's
/// chat page asks. One instance for the run, installed by the host, which also starts its poll; loop
/// thread only; replies arrive through the request layer between frames.
/// </summary>
public sealed partial class SocialChatManager
{
    public const string CHAT_URL = "Social/SocialChat.php";
    public const string UNREAD_ACTION = "UNREAD";
    public const string FETCH_MESSAGES = "FETCH_MESSAGES";
    public const string SEND_MESSAGE = "SEND_MESSAGE";

    /// <summary>Seconds between two unread polls unless set otherwise.</summary>
    public const float DEFAULT_POLL_SECONDS = 15f;

    /// <summary>Where the run's chat service is kept.</summary>
    public static readonly ServiceSlot<SocialChatManager> Slot = new("SocialChatManager.instance");

    private Routine? poll;

    /// <summary>The run's chat service; installed by the host.</summary>
    public static SocialChatManager instance => Slot.Value;

    /// <summary>The run's chat service; installed by the host.</summary>
    public static SocialChatManager Instance() => Slot.Value;

    /// <summary>The player whose standard fields the requests carry; bound at start-up in a build with social features, never otherwise (then nothing is polled).</summary>
    public Player? m_player { get; set; }

    /// <summary>Sender's social player id → number of unread messages; only senders with at least one.</summary>
    public Dictionary<int, int> socialPlayersWithUnredMessages { get; private set; } = [];

    /// <summary>Every sender of the last unread reply, in the reply's order.</summary>
    public List<int> socialPlayerOrderList { get; private set; } = [];

    /// <summary>The total of the unread counts.</summary>
    public int countOfUnredMessages { get; private set; }

    /// <summary>True until the first unread poll has completed (reply or failure); never raised again.</summary>
    public bool IsProcessingFriendsWithUnreadChatMessages { get; private set; } = true;

    /// <summary>Seconds between unread polls.</summary>
    public float pollUnreadTimer { get; set; } = DEFAULT_POLL_SECONDS;

    /// <summary>Raised after every completed unread poll, whether it was answered or failed.</summary>
    public event Action? onPollUnreadComplete;

    /// <summary>Whether the poll runs.</summary>
    public bool IsPolling => poll is { IsRunning: true };

    /// <summary>
    /// Starts the unread poll on <paramref name="engine"/>'s shared routines (once; a running poll is
    /// kept). It waits for the end of the current frame, then repeats for the whole run: wait until a
    /// player is bound and the social service is not fetching the player's own data, send one poll, wait
    /// <see cref="pollUnreadTimer"/> seconds of unscaled time. A poll goes out every cycle whether or not
    /// the one before has been answered.
    /// </summary>
    public void StartPolling(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (IsPolling)
        {
            return;
        }

        poll = engine.Routines.Start(Poll());
    }

    private IEnumerator Poll()
    {
        yield return Wait.EndOfFrame;
        while (true)
        {
            yield return Wait.Until(() => m_player != null && SocialPlayerManager.Slot.ValueOrNull is { IsProcessingGetPlayersData: false });
            GetSocialFriendsWithUnreadMessages();
            yield return Wait.SecondsUnscaled(pollUnreadTimer);
        }
    }
}
