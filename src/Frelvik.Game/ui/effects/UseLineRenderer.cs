using System.Runtime.CompilerServices;
using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Effects;

/// <summary>
/// A rope or chain drawn as one textured line through its links (the children of its object, each a
/// small body hinged to the next). <see cref="Split"/> cuts it at a link: the links below go to a new
/// rope, those whose hinge broke fall away under the "Broken Chains Holder". A rope with no links
/// left removes itself.
/// </summary>
public sealed class UseLineRenderer : Component
{
    public const string HolderName = "Broken Chains Holder";

    public const string NewPartName = "new part";

    // One holder per engine: the first rope set up in an engine looks for it or makes it.
    private static readonly ConditionalWeakTable<Engine, StrongBox<bool>> HolderCreated = [];

    /// <summary>Whether a rope of this engine has already looked for or made the holder of broken links.</summary>
    public bool brokenChainsHolderCreated
    {
        get => HolderCreated.TryGetValue(Engine, out var created) && created.Value;
        private set => HolderCreated.GetOrCreateValue(Engine).Value = value;
    }

    public LineStripView? lineRend { get; set; }

    public Material? ropeMaterial { get; set; }

    /// <summary>Line width; 0 or less takes the x extent of the first link.</summary>
    public float width { get; set; }

    /// <summary>The links in order, first to last.</summary>
    public List<SceneObject>? chains { get; set; }

    public SceneObject? brokenChainsHolder { get; set; }

    public SceneObject? tr { get; private set; }

    public bool started { get; private set; }

    /// <summary>The number of links the rope texture's tiling refers to.</summary>
    public float startChainCount { get; private set; }

    /// <summary>Appends <paramref name="chain"/> as the last link and draws the line to it.</summary>
    public void AddChain(SceneObject chain)
    {
        ArgumentNullException.ThrowIfNull(chain);
        chains ??= [];
        lineRend ??= Object.Get<LineStripView>() ?? AddLine();
        chains.Add(chain);
        lineRend.PositionCount = chains.Count;
        lineRend.SetPosition(chains.Count - 1, chain.Position);
        startChainCount = chains.Count;
    }

    /// <summary>
    /// Cuts the rope at the link called <paramref name="name"/>: from it on, hinged links go to a new
    /// rope "new part", broken ones fall away as triggers. With <paramref name="newMatPerChunk"/> both
    /// sections get their own material whose tiling keeps the texture's density.
    /// </summary>
    public void Split(string name, bool newMatPerChunk)
    {
        if (!started)
        {
            SetUp();
        }

        if (chains is null || chains.Count == 0 || tr is null || lineRend is null)
        {
            return;
        }

        var newPart = new SceneObject(NewPartName);
        var moved = 0;
        var cut = false;
        for (var i = 0; i < chains.Count; i++)
        {
            var link = chains[i];
            cut |= link.Name == name;
            if (!cut || !link.IsAlive)
            {
                continue;
            }

            var hinge = link.Get<HingeJoint2D>();
            if (hinge is { Enabled: true, ConnectedBody: not null } || (hinge is null && (i == 0 || i == chains.Count - 1)))
            {
                link.SetParent(newPart);
                moved++;
            }
            else
            {
                link.SetParent(brokenChainsHolder);
                foreach (var collider in link.GetAll<Collider2D>())
                {
                    collider.IsTrigger = true;
                }
            }
        }

        lineRend.PositionCount = 0;
        chains = [.. tr.Children];
        var n = chains.Count;
        lineRend.PositionCount = n;

        var part = new UseLineRenderer { ropeMaterial = ropeMaterial };
        if (newMatPerChunk)
        {
            SplitMaterial(part, moved, n);
        }

        newPart.Add(part);
        startChainCount = n;
    }

    protected override void OnStart()
    {
        if (!started)
        {
            SetUp();
        }
    }

    protected override void OnUpdate()
    {
        if (tr is null || lineRend is null || chains is null)
        {
            return;
        }

        if (tr.Children.Count == 0)
        {
            Object.Destroy();
            return;
        }

        for (var i = 0; i < chains.Count; i++)
        {
            if (chains[i].IsAlive)
            {
                lineRend.SetPosition(i, chains[i].Position);
            }
        }
    }

    private void SetUp()
    {
        tr = Object;
        if (!brokenChainsHolderCreated)
        {
            brokenChainsHolder = Engine.Find(HolderName, includeInactive: true) ?? new SceneObject(HolderName);
            brokenChainsHolderCreated = true;
        }

        chains ??= [.. tr.Children];
        lineRend ??= Object.Get<LineStripView>() ?? AddLine();
        if (width <= 0f && chains.Count > 0 && chains[0].Get<SpriteView>() is { } first)
        {
            width = first.Bounds.Width * Math.Abs(chains[0].LossyScale.X);
        }

        lineRend.StartWidth = width;
        lineRend.EndWidth = width;
        started = true;
        startChainCount = chains.Count;
    }

    private LineStripView AddLine()
    {
        var line = Object.Add<LineStripView>();
        line.PositionCount = chains?.Count ?? 0;
        line.SharedMaterial = ropeMaterial;
        return line;
    }

    // Each section's tiling is the whole rope's times its share of the links the tiling was set for,
    // so the texture keeps its density on both sides of the cut. A rope that counted no links keeps x.
    private void SplitMaterial(UseLineRenderer part, int partLinks, int keptLinks)
    {
        if (ropeMaterial is null)
        {
            Engine.Log.Error($"Rope '{Name}' has no material to split; both sections keep none.");
            return;
        }

        var whole = ropeMaterial.GetTextureScale(Material.MainTexture);
        var total = startChainCount;
        float Share(int links) => total > 0f ? whole.X * links / total : whole.X;

        var partMaterial = ropeMaterial.Copy();
        partMaterial.SetTextureScale(Material.MainTexture, whole with { X = Share(partLinks) });
        part.ropeMaterial = partMaterial;
        part.width = width;

        if (keptLinks >= 1)
        {
            var kept = ropeMaterial.Copy();
            kept.SetTextureScale(Material.MainTexture, whole with { X = Share(keptLinks) });
            ropeMaterial = kept;
            lineRend!.SharedMaterial = kept;
        }
    }
}
