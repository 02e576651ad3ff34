namespace Frelvik.Game.Engine;

public sealed partial class ResultStateConfiguration
{
    // least form: the machine definition side replaces this
    /// <summary>One reel of a reel-state rule: the reel and its item names, position 0 first.</summary>
    public sealed class ReelStateConfiguration
    {
        public int reelIndex;

        public string[] symbols = [];
    }
}
