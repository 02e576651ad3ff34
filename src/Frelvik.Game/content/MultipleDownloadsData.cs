namespace Frelvik.Game.Content;

/// <summary>Bookkeeping of one stage download: the bundles still to come from the server and how many were counted.</summary>
public sealed class MultipleDownloadsData
{
    private readonly List<string> remoteBundles = [];

    public int numberOfRemoteDownloads { get; private set; }

    public int numberOfLoadedRemotes => numberOfRemoteDownloads - remoteBundles.Count;

    public void addBundle(string name)
    {
        if (!remoteBundles.Contains(name, StringComparer.Ordinal))
        {
            remoteBundles.Add(name);
            numberOfRemoteDownloads++;
        }
    }

    public void removeBundle(string name) => remoteBundles.Remove(name);
}
