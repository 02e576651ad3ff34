namespace Frelvik.Game.Kernel.Config;

/// <summary>Extra coin-pack product suffixes per store; only the Android list is registered with the store.</summary>
public sealed class BillingConfig
{
    public List<string> AndroidSpecificPacks { get; set; } = [];

    public List<string> iOSSpecificPacks { get; set; } = [];

    public List<string> WebGLSpecificPacks { get; set; } = [];

    public List<string> AmazonSpecificPacks { get; set; } = [];
}
