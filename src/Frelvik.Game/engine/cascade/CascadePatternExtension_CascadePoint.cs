namespace Frelvik.Game.SpinEngine.Cascade;

public sealed partial class CascadePatternExtension
{
    /// <summary>One point of a pattern: the item it wants (or the wildcard) at reel <see cref="x"/>, row <see cref="y"/>.</summary>
    public sealed class CascadePoint
    {
        public CascadePoint(string symbol, int x, int y)
        {
            this.symbol = symbol;
            this.x = x;
            this.y = y;
        }

        public string symbol { get; set; }

        public int x { get; set; }

        public int y { get; set; }
    }
}
