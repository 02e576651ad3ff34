using System.Text.Json.Nodes;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;
using Frelvik.Platform.Facebook;

namespace Frelvik.Game.Tests.App;

/// <summary>Facebook wrappers over the stand-in SDK with a fixed account, for rigs that script a player's Facebook side.</summary>
internal static class FacebookStandIns
{
    /// <summary>
    /// A wrapper whose stand-in holds the account of <paramref name="userId"/> with <paramref name="accessToken"/>
    /// (logged in when <paramref name="loggedIn"/>), the details naming <paramref name="name"/> when given.
    /// </summary>
    public static (FacebookManager Manager, StandInFacebook Sdk) Create(MainThreadQueue queue, string userId = "100000000000001", string accessToken = "test-access-token",
        string name = "Test Player", bool loggedIn = true, string pictureUrl = "")
    {
        var sdk = StandInFacebook.WithAccount(queue, new FacebookLocalAccount(userId, accessToken, name, pictureUrl), loggedIn: loggedIn);
        var manager = new FacebookManager(sdk);
        var names = name.Split(' ', 2);
        manager.parseFacebookDetails(new JsonObject
        {
            ["id"] = userId,
            ["first_name"] = names[0],
            ["last_name"] = names.Length > 1 ? names[1] : string.Empty,
            ["name"] = name,
            ["picture"] = new JsonObject { ["data"] = new JsonObject { ["url"] = pictureUrl } },
        }.ToJsonString());
        return (manager, sdk);
    }
}

/// <summary>Reading the stand-in behind a wrapper.</summary>
internal static class FacebookManagerTesting
{
    /// <summary>The stand-in SDK of <paramref name="manager"/> (it must have one).</summary>
    public static StandInFacebook StandIn(this FacebookManager manager) => (StandInFacebook)manager.Sdk;
}
