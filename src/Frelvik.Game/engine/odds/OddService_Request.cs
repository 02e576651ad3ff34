using System.Globalization;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;

namespace Frelvik.Game.SpinEngine.Odds;

public sealed partial class OddService
{
    public const string GET_GAME_CONSTANTS_URL = "getgameconstants.php";

    /// <summary>
    /// Posts the odds request: the player's standard fields and standard analytics parameters,
    /// then "lines", "machineType", "machineTableType", "istallwilds", "hasBonus",
    /// "isstickywilds" and "sideExperiences". Returns at once; a reply is read when it arrives
    /// (<see cref="onGameConstantsReply"/>). A failed request, or a reply with a failure status,
    /// is logged and leaves the sets as they are.
    /// </summary>
    public void pollOdds(IPlayer player, int lines)
    {
        ArgumentNullException.ThrowIfNull(player);
        var request = Reporter.getStandardServerRequest(player);
        request.addFields(Reporter.makeStandardReport(player));
        request.addField("lines", lines.ToString(CultureInfo.InvariantCulture));
        request.addField("machineType", machineType.ToString());
        request.addField("machineTableType", tableType.ToString());
        request.addField("istallwilds", isTallWilds ? "True" : "False");
        request.addField("hasBonus", hasBonus ? "True" : "False");
        request.addField("isstickywilds", isSticky ? "True" : "False");
        request.addField("sideExperiences", getSideExperiencePhpArray(sideExperienceOddsList));
        request.sendRequest(GET_GAME_CONSTANTS_URL, response =>
        {
            if (response.error != null)
            {
                log.Error(GET_GAME_CONSTANTS_URL + " answered " + response.error + "; odds of " + machineTag + " unchanged");
                return;
            }

            onGameConstantsReply(response.text);
        });
    }
}
