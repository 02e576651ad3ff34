using System.Globalization;
using Frelvik.Game.Kernel.Diagnostics;

namespace Frelvik.Game.Social;

// stub: records the profile updates the pictures send; the social service's own requests replace them
public static partial class SocialPlayerManager
{
    /// <summary>Tells the social server the player's Facebook name, picture id and photo address.</summary>
    public static void ReportUpdateFBPersonalInfo(string name, int profilePicId, string imageUrl) =>
        StubCalls.Record("SocialPlayerManager.ReportUpdateFBPersonalInfo(" + name + "," + profilePicId.ToString(CultureInfo.InvariantCulture) + "," + imageUrl + ")");

    /// <summary>Tells the social server the player's name and stock avatar id.</summary>
    public static void ReportUpdateNameAndPicId(string name, int profilePicId) =>
        StubCalls.Record("SocialPlayerManager.ReportUpdateNameAndPicId(" + name + "," + profilePicId.ToString(CultureInfo.InvariantCulture) + ")");
}
