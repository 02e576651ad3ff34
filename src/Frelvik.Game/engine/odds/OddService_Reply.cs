/*
 * Applies a server reply to the machine's odds. onGameConstantsReply parses the text and passes it
 * to ReplaceSets, which empties both dictionaries, has ReadSetEntry refill them and then gives the
 * feature parsers their objects. Anything unreadable is thrown as OddsReplyException and caught in
 * one place, where the default odds are loaded again, so the reading steps may stop halfway
 * without undoing their own work. Each replacement of the sets by kind also raises setsVersion,
 * which tells KeptChoice to look them up again.
 */
using System.Text.Json.Nodes;
using Frelvik.Platform.Json;

namespace Frelvik.Game.SpinEngine.Odds;

public sealed partial class OddService
{
    private const string FailedText = "failed getting contants!";

    /// <summary>
    /// Reads one "getgameconstants.php" reply. "override" false: nothing changes. Without
    /// "oddsInfo": logged, the sets stay and only "odds_id" applies. With it: every set is
    /// replaced by the server's, each feature parser gets its objects of "sideExperiences", the
    /// regular set becomes the current one and "odds_id" applies. A reply that cannot be read
    /// is logged and puts the service back to its construction state (odds id "DEFAULT").
    /// </summary>
    public void onGameConstantsReply(string? replyText)
    {
        log.Info("gameConstants:" + replyText);
        try
        {
            var reply = JsonTree.ParseObject(replyText, out var error) ?? throw new OddsReplyException("not a JSON object: " + error);
            // Only a boolean false stops here, and it skips "odds_id" too; a missing or
            // non-boolean "override" lets the reply through.
            if (reply.IsBool("override") && !reply.ReadBool("override"))
            {
                return;
            }

            if (!reply.HasField("oddsInfo"))
            {
                log.Error(FailedText);
            }
            else
            {
                ReplaceSets(reply);
            }

            if (reply.HasField("odds_id"))
            {
                // The sets are already replaced at this point, so an identifier of the wrong type
                // discards them as well and brings back the defaults.
                odds_id = reply.IsString("odds_id") ? reply.ReadString("odds_id") : throw new OddsReplyException("\"odds_id\" is not a string");
            }
        }
        catch (OddsReplyException failure)
        {
            log.Info("getgameconstants.php reply for " + machineTag + " unreadable: " + failure.Message);
            log.Error(FailedText);
            // loadDefaultOdds only writes the sets the machine itself defines. Without fresh
            // dictionaries, an overriding or additional set from the server would survive the
            // reset.
            _oddTypesDictionary = [];
            setsVersion++;
            _additioanlOddTypesDictionary = new(StringComparer.Ordinal);
            loadDefaultOdds();
        }
    }

    /// <summary>
    /// Sets are replaced, not merged: a free-spin set loaded from the machine's own tables is gone
    /// unless the reply brings one.
    /// </summary>
    private void ReplaceSets(JsonObject reply)
    {
        var info = reply.ReadObject("oddsInfo") ?? throw new OddsReplyException("\"oddsInfo\" is not an object");
        var entries = info.ReadArray("spinsOddsList") ?? throw new OddsReplyException("\"spinsOddsList\" is missing or not an array");
        _oddTypesDictionary = [];
        setsVersion++;
        _additioanlOddTypesDictionary = new(StringComparer.Ordinal);
        // The presence of the field is passed on separately, because a missing "addedsymbols"
        // rejects the reply while one that is not an array just adds nothing.
        var added = reply.ReadArray("addedsymbols");
        // The second list is optional. Which list an entry stands in does not matter, since its
        // own "oddsType" decides where it is stored.
        foreach (var entry in entries.Concat(info.ReadArray("additionalSpinsOddsList") ?? []))
        {
            ReadSetEntry(entry as JsonObject ?? throw new OddsReplyException("a set entry is not an object"), added, reply.HasField("addedsymbols"));
        }

        if (reply.ReadArray("sideExperiences") is { } features)
        {
            HandFeatureOdds(features);
        }

        currentOddsData = GetSet(OddsType.RegularSpinsOdds) ?? throw new OddsReplyException("no RegularSpinsOdds set");
    }

    private void HandFeatureOdds(JsonArray features)
    {
        foreach (var item in features)
        {
            if (item is not JsonObject feature || !feature.IsString("type"))
            {
                continue;
            }

            var type = feature.ReadString("type");
            foreach (var parser in sideExperienceOddsList)
            {
                if (string.Equals(parser.getOddsUniqueName(), type, StringComparison.Ordinal))
                {
                    // A failing parser costs only its own odds. Even an OddsReplyException from it
                    // ends here, so it cannot trigger the reset to the defaults.
                    try
                    {
                        parser.Parse(feature);
                    }
                    catch (Exception ex) when (ex is not OutOfMemoryException)
                    {
                        log.Exception(ex, "odds parser " + type + " failed on machine " + machineTag);
                    }
                }
            }
        }
    }
}
