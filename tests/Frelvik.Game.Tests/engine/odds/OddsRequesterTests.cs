/*
 * Sends one game constants poll and one remote odds request through the same recording requester,
 * then checks the endpoints in call order and the fields of each.
 */
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Sim;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>The odds services ask through the installed requester; the recording one keeps each request and sends nothing.</summary>
[Collection(GameStatics.Name)]
public sealed class OddsRequesterTests
{
    [Fact]
    public void Both_odds_requests_go_through_the_installed_requester_with_their_own_fields_last()
    {
        using var rig = new SpinRig();
        var requester = new RecordingOddsRequester();
        // Declared after the rig, so it is disposed first and the installation ends while the rig
        // still exists.
        using var scope = GameServices.Scope().Install(OddsRequesters.Slot, requester);
        var log = rig.Log;
        var service = new OddService(TestMachines.Make(MachineTableType.TABLE_3X5), log.Log);
        service.addSideExperienceParser(new RecordingParser("COIN_RAIN"));

        service.pollOdds(rig.Player, 20);
        using (RemoteOddsControl.Use(new RemoteOddsState()))
        {
            RemoteOddsControl.RequestServerOddsForMachine(rig.Player, eRemoteOddsRequestPlacement.PURCHASE, 4.99, log.Log);
        }

        Assert.Equal([OddService.GET_GAME_CONSTANTS_URL, RemoteOddsControl.GET_REMOTE_ODDS_URL], requester.Requests.Select(r => r.Endpoint));
        // Counted from the end, so common fields placed ahead of the service's own do not shift
        // the position.
        Assert.Equal(new KeyValuePair<string, string?>("lines", "20"), requester.Requests[0].Fields[^7]);
        Assert.Equal(new KeyValuePair<string, string?>("sideExperiences", "COIN_RAIN"), requester.Requests[0].Fields[^1]);
        // The price 4.99 goes out as the whole number "5", and this request carries no fields
        // besides these two.
        Assert.Equal([new(RemoteOddsControl.PLACEMENT_FIELD, "PURCHASE"), new(RemoteOddsControl.PRICE_FIELD, "5")], requester.Requests[1].Fields);
        Assert.Equal("DEFAULT", service.getOddsId());
        Assert.Empty(log.Errors);
    }
}
