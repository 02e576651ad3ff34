using System.Text.Json.Nodes;
using Frelvik.Platform.Core;
using Frelvik.Platform.Json;

namespace Frelvik.Game.SpinEngine.InSpinRewards;

public sealed partial class FlyingSackData
{
    private static readonly string[] ReplyFields =
        ["prob", "interval", "minwin", "maxwin", "diamond_prob", "diamond_interval", "diamond_minwin", "diamond_maxwin"];

    /// <summary>
    /// Reads the "sackprob" object of one odds-list entry of the odds reply into the small and
    /// big sack values, each number truncated toward zero; the premium values are never read.
    /// Without the object the values stay and "No Sack Dict Found!" is logged; a missing or
    /// unreadable number logs "flying sack failed getting odds" and puts all twelve values back
    /// to the machine's (those already read included).
    /// </summary>
    public void readReplyEntry(JsonObject entry, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(entry);
        ArgumentNullException.ThrowIfNull(log);
        if (entry.ReadObject("sackprob") is not { } sack)
        {
            log.Error("No Sack Dict Found!");
            return;
        }

        for (var i = 0; i < ReplyFields.Length; i++)
        {
            if (!sack.TryGetPropertyValue(ReplyFields[i], out var node) || !node.TryReadDouble(out var number))
            {
                log.Error("flying sack failed getting odds");
                LoadDefaults();
                return;
            }

            SetReplyValue(i, (int)Math.Truncate(number));
        }
    }

    private void SetReplyValue(int index, int value)
    {
        switch (index)
        {
            case 0: probability = value; break;
            case 1: minIntervalBetweenSacks = value; break;
            case 2: minWinAmount = value; break;
            case 3: maxWinAmount = value; break;
            case 4: diamond_probability = value; break;
            case 5: diamond_minIntervalBetweenSacks = value; break;
            case 6: diamond_minWinAmount = value; break;
            default: diamond_maxWinAmount = value; break;
        }
    }
}
