namespace Frelvik.Game.CasinoBuilder.Machines;

/// <summary>What shows the crates waiting in the storage on the machine's HUD; the crate display sets it when the machine opens and after every crate win or near miss.</summary>
public interface ICrateCounterView
{
    int CratesAmount { set; }
}
