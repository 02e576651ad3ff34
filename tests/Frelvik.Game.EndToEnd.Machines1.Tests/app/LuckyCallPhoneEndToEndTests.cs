using Frelvik.Game.Content;
using Frelvik.Game.Features.BoardGames.LuckyCall;
using Frelvik.Game.Features.BoardGames.Medusa.Themes;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The product's phone scene end to end against the in-process server, with only the player's
/// taps, on the medusa machine carrying the lucky call: the served odds make the call certain, the
/// call's bundle from the server opens the phone scene, and its collect leaves the balance up by the
/// spin's credited win once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LuckyCallPhoneEndToEndTests
{
    private const string Tag = MedusaTemplates.TAG;
    private const string OddsId = "MEDUSA_LUCKY_CALL";

    // Reels 1 and 2 share no symbol and no medusa lands, so no line pays.
    private static readonly string[] Plain = ["234", "567", "823", "456", "782"];

    [Fact]
    public void A_certain_lucky_call_on_the_medusa_machine_plays_the_phone_scene_and_its_collect_credits_the_call_once()
    {
        using var server = new InProcessServer(oddsFile: Odds());
        using var game = new DriverGame(server);
        CarryLuckyCall(game);
        game.Scripted.ScriptNextMachine([Plain, Plain]);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        game.Driver.WaitForOdds(machine, OddsId);
        game.Driver.RunUntil(() => !AssetBundleManager.instance.needToDownloadAssetBundle(LuckyCallExperience.DEFAULT_BUNDLE), "the call's bundle to be preloaded");

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => Phone(game)?.Phase == "check" && game.Driver.CanPress("CollectButton"), "the phone scene to reach the golden check");
        var phone = Phone(game)!;
        Assert.False(phone.m_didUserAnswerThePhone);
        Assert.Equal(4, phone.RingPasses);
        var spin = Assert.Single(game.Scripted.Ledger.Spins);
        var beforeCollect = game.Player.getBalance();
        Assert.Equal(start - spin.Stake + game.Scripted.Ledger.Credited, beforeCollect);
        game.Driver.Press("CollectButton");
        game.Driver.Settle();

        Assert.True(spin.Win >= spin.Stake * 40, $"the spin won {spin.Win}, less than the call's {spin.Stake * 40}");
        Assert.False(phone.IsAlive);
        Assert.False(phone.m_didShareGoldenCheck);
        Assert.Equal(beforeCollect, game.Player.getBalance());
        Assert.True(game.Driver.IsIdle());
    }

    // The machine's definition as the game would ship it with the lucky call switched on.
    private static void CarryLuckyCall(DriverGame game)
    {
        var engine = game.Rig.Host.Engine;
        engine.Templates.Register(MachineSettings.PREFAB_NAME, () =>
        {
            var root = new SceneObject(MachineSettings.PREFAB_NAME);
            var settings = BuiltInMachines.Load(Tag, engine.Log).Settings;
            settings.data.sideExperiencesConfiguration.luckyCallConfiguration.hasLuckyCallSideExperience = true;
            root.Add<MachineSettings>().copyDefinitionFrom(settings);
            return root;
        }, Tag);
    }

    private static FVLuckyCallScreen? Phone(DriverGame game) => game.Rig.Host.Engine.FindAll<FVLuckyCallScreen>().FirstOrDefault(c => c.IsAlive);

    private static string Odds()
    {
        var reel = "[30, 30, 30, 30, 30, 30, 30, 30, 9, 2, 25, 0]";
        return $$"""
            { "machines": { "{{Tag}}": {
              "odds_id": "{{OddsId}}",
              "regular": { "oddsType": "RegularSpinsOdds", "maxSpinsDuration": -1,
                "probabilitiesArray": [{{reel}}, {{reel}}, {{reel}}, {{reel}}, {{reel}}],
                "sackprob": { "prob": 0, "interval": 30, "minwin": 50, "maxwin": 500, "diamond_prob": 0, "diamond_interval": 100, "diamond_minwin": 1, "diamond_maxwin": 5 } },
              "sideExperiences": [
                { "type": "LUCKY_CALL_DATA", "odds": 1, "multiplier": 40 }
              ] } } }
            """;
    }
}
