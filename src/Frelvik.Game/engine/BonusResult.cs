namespace Frelvik.Game.SpinEngine;

// least form: the bonus framework replaces this
/// <summary>The bonus outcome of one spin; the spin engine only stores and hands on the reference.</summary>
public class BonusResult
{
}
