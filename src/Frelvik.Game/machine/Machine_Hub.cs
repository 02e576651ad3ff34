namespace Frelvik.Game.Machines;

// The machine's ways to what stands around it (offers, promotions, gifts and inbox, the machine room,
// missions): each area wires its handlers, starts, and follows the spin in its own file. What an area
// subscribes in its Wire method it adds to `unwire`, so a disabled stage hears nothing.
public sealed partial class Machine
{
    // Runs with the HUD's wiring, at set-up and again when a disabled stage is enabled.
    private void WireHub()
    {
        WireOffers();
        WirePromotions();
        WireGifts();
        WireSocialRoom();
        WireMissions();
    }

    // Runs once, when the stage has finished its set-up.
    private void StartHub()
    {
        StartOffers();
        StartPromotions();
        StartGifts();
        StartSocialRoom();
        StartMissions();
        StartRewards();
    }

    // A paid or gifted spin passed its balance check and is about to be asked of the engine.
    private void OnHubSpinStart()
    {
        OnPromotionsSpinStart();
        OnGiftsSpinStart();
    }

    // The view finished the spin sequence (the HUD shows the balance again).
    private void OnHubSpinEnd()
    {
        OnPromotionsSpinEnd();
        OnGiftsSpinEnd();
    }

    partial void WireOffers();

    partial void WirePromotions();

    partial void WireGifts();

    partial void WireSocialRoom();

    partial void WireMissions();

    partial void StartOffers();

    partial void StartPromotions();

    partial void StartGifts();

    partial void StartSocialRoom();

    partial void StartMissions();

    partial void StartRewards();

    partial void OnPromotionsSpinStart();

    partial void OnGiftsSpinStart();

    partial void OnPromotionsSpinEnd();

    partial void OnGiftsSpinEnd();
}
