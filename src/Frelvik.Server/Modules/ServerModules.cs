/*
 * Builds the server's module list from constructor calls written out by hand, so implementing
 * IServerModule does not by itself put a class in it.
 */
namespace Frelvik.Server.Modules;

/// <summary>Every module the server runs, in migration order. A new subsystem adds its module here.</summary>
internal static class ServerModules
{
    /// <summary>
    /// The body runs anew at each call, so two calls give separate lists of separate module
    /// instances; a caller that needs the same instances again must keep the result. Moving an
    /// entry changes the migration order.
    /// </summary>
    public static IReadOnlyList<IServerModule> All() =>
    [
        new IdentityModule(),
        new ServerClockModule(),
        new ContentModule(),
        new AppFrameModule(),
        new PlayerModule(),
        new SpinEngineModule(),
        new RewardsModule(),
        new AnalyticsModule(),
        new SocialModule(),
        new StandInAnalyticsModule(),
        new FacebookModule(),
        new PushModule(),
        new StoreModule(),
        new EconomyModule(),
        new LobbyModule(),
        new NewsStandModule(),
        new SupportModule(),
        new SharePageModule(),
        new BonusesModule(),
        new SideExperienceModule(),
        new PromotionsModule(),
        new RacesModule(),
        new TrailModule(),
        new CasinoBuilderModule(),
        new AdsModule(),
    ];
}
