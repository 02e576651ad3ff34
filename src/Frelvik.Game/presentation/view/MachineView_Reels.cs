/*
 * Handles the machine view's reel stops and the torches lit for a scatter effect. An early stop
 * works out which strip symbol the window should start from and passes that index to the spin
 * director, which does the stopping. The torches are built lazily from one prefab, placed from the
 * lower symbol positions and the first reel's spacing, then kept in the view's fields so that
 * later calls only switch their particles.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;

namespace Frelvik.Game.Presentation.View;

public partial class MachineView
{
    public const string SCATTER_TORCH_TEMPLATE = "Prefabs/Effect/SparkelsOnScatter";

    /// <summary>Stops a reel early when it is still moving, from its first strip symbol whose lower edge is below the window's top.</summary>
    public virtual void StopReelMovement(int reelIndex)
    {
        if (spinDirector is null || !spinDirector.IsCurrentReelMoving(reelIndex))
        {
            return;
        }

        spinDirector.StopReelMovement(reelIndex, firstVisibleStripSymbol(reelIndex));
    }

    /// <summary>The scatter torches at the lower corners of the reels, made on first use and never removed; emission on or off.</summary>
    public virtual void setScatterEffect(bool onOff)
    {
        if (machineSettings is not { SpecialEffects.scatterTorches: true } settings)
        {
            return;
        }

        // Both torches are made before onOff is looked at, so a first call with false builds them
        // too. A torch whose prefab did not load stays null, is skipped below and is tried again
        // on the next call.
        ScatterTorchLeft ??= makeTorch(leftLowerSymbolPosition, -1f, settings.machineTag);
        ScatterTorchRight ??= makeTorch(rightLowerSymbolPosition, 1f, settings.machineTag);
        foreach (var torch in new[] { ScatterTorchLeft, ScatterTorchRight })
        {
            foreach (var particles in torch?.GetAllInChildren<ParticleSystem>(includeInactive: true) ?? [])
            {
                if (onOff)
                {
                    particles.Play();
                }
                else
                {
                    particles.Stop();
                }
            }
        }
    }

    private int firstVisibleStripSymbol(int reelIndex)
    {
        // Gives -1 for a reel without a visibility start; FindIndex gives the same -1 when no
        // symbol matches, and the caller passes it on unchanged.
        if (reelIndex < 0 || reelIndex >= reelSystem!.numberOfReels || reelIndex >= symbolVisibilityStartingPoint.Length)
        {
            return -1;
        }

        var reel = reelSystem.reelsList[reelIndex];
        var top = symbolVisibilityStartingPoint[reelIndex].Y;
        // With top at 120 and a height of 100, a symbol at Y 180 ends at 130 and is passed over,
        // while one at 150 ends at 100 and is taken.
        return reel.stripList.FindIndex(s => s.Object.Position.Y - (RenderedHeight(s, reel) / 2f) < top);
    }

    private SceneObject? makeTorch(Vector3 lowerSymbol, float side, string? tag)
    {
        var template = ResourceManager.sharedManager.LoadPrefab(SCATTER_TORCH_TEMPLATE, tag ?? string.Empty);
        if (template is null)
        {
            return null;
        }

        var reel = reelSystem!.reelsList[0];
        var width = reel.xDistanceBetweenSymbols;
        var height = reel.yDistanceBetweenSymbols;
        var torch = Engine.Instantiate(template, Object);
        // Half a symbol step outward and down: from a symbol at (-400, -100) with steps of 200 and
        // 160, side -1 gives (-500, -180).
        torch.Position = new Vector3(lowerSymbol.X + (side * width / 2f), lowerSymbol.Y - (height / 2f), lowerSymbol.Z);

        // The view alone turns the torches' emission on and off.
        foreach (var particles in torch.GetAllInChildren<ParticleSystem>(includeInactive: true))
        {
            particles.PlayOnStart = false;
        }

        return torch;
    }
}
