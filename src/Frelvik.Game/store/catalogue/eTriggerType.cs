namespace Frelvik.Game.Store.Catalogue;

/// <summary>The situation a bundled store offer is meant for; kept, not acted on by the store.</summary>
public enum eTriggerType
{
    None = 0,
    NoMoreCoins = 1,
}
