namespace Frelvik.Game.Social;

/// <summary>
/// The treats one room player can send another; the number is the treat's id in room events and
/// the index of its picture (<see cref="RoomTreatArt.SpriteName"/>).
/// </summary>
public enum SocialTreatType
{
    Espresso = 0,
    Leaf = 1,
    Beer = 2,
    Cupcake = 3,
    Mojito = 4,
    PartyGlasses = 5,
    PinaColada = 6,
    ChocolateCake = 7,
    TropicalMartini = 8,
    Heart = 9,
    Ring = 10,
    Watch = 11,
}
