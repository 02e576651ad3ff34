using System.Globalization;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>What the mission screens' forms share: closing a form's screen, and the texts of a reached milestone.</summary>
internal static class DailyMissionScreenParts
{
    public const string PRGOGRESS_CHANGED_TITLE_FORMAT = "MISSION COMPLETE {0}/{1}";
    public const string PRGOGRESS_CHANGED_SUB_TITLE_FORMAT = "{0} {1}";

    /// <summary>Closes <paramref name="screen"/> with its animation and then runs <paramref name="after"/>; without a screen the object goes at once.</summary>
    public static void CloseThen(Screen? screen, SceneObject owner, Action after)
    {
        if (screen is { IsAlive: true })
        {
            screen.Close(after);
            return;
        }

        if (owner.IsAlive)
        {
            owner.SetActive(false);
            owner.Destroy();
        }

        after();
    }

    public static string Reward(long value) => Tools.getNumericFormatString(value);

    public static string Title(int reached, int count) => string.Format(CultureInfo.InvariantCulture, PRGOGRESS_CHANGED_TITLE_FORMAT, reached, count);

    public static string SubTitle(BundledPackDailyMissionData mission) => string.Format(CultureInfo.InvariantCulture, PRGOGRESS_CHANGED_SUB_TITLE_FORMAT, mission.Title, mission.Description);
}
