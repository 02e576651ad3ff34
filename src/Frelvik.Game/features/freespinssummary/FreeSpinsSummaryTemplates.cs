using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.FreeSpinsSummary;

/// <summary>
/// The built-in "FreeSpinsSummaryScreen", drawn in code: a night-blue panel under a gold rim, a
/// stretching ribbon with "YOU WON", the run's coins beside a gold coin, "IN 15 FREE SPINS" around
/// a star badge and a green COLLECT button, over a dimmed machine with slow rays behind. It carries
/// the product's <see cref="FVFreeSpinsSummaryScreen"/>, closing by itself after 8 s in auto-spin.
/// </summary>
public static partial class FreeSpinsSummaryTemplates
{
    /// <summary>The summary's own sound, a copy of the synthesized big win.</summary>
    public const string WIN_SOUND = "freespins_summary_sound";

    private const int Order = 600;

    /// <summary>Registers the template and its sound; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        RegisterSound(AudioService.Of(engine).Clips);
        engine.Templates.Register(FreeSpinsSummaryDisplayer.TEMPLATE, Build);
    }

    /// <summary>The summary screen's tree, as the template makes it.</summary>
    public static SceneObject Build()
    {
        var root = new SceneObject(FreeSpinsSummaryDisplayer.TEMPLATE) { SortingOrder = Order };
        var dim = SceneArt.Shape(root, "Background", ShapeKind.Rectangle, new Vector2(2400f, 1400f), SceneArt.Hex("#05010c"), Vector3.Zero, Order);
        dim.Object.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        var background = dim.Object.Add(new UiButton());
        var panel = new SceneObject("Panel", root);
        Backdrop(panel);
        var ribbon = Ribbon(panel);
        var title = Title(panel);
        var (coin, amount) = WinRow(panel);
        var (inTitle, count) = SpinsRow(panel);
        var (collect, button) = Collect(panel);
        root.Add(new Screen
        {
            fadeLayer = dim,
            fadeAmount = 0.78f,
            fadeDuration = 0.3f,
            scalesIn = true,
            scaleTime = 0.3f,
            objectToAnimate = panel,
            fadesOut = true,
            timeToFade = 0.45f,
        });
        root.Add(new FVFreeSpinsSummaryScreen
        {
            youWonTitle = title,
            ribbon = ribbon,
            collectButton = collect,
            inTitle = inTitle,
            backgroundButton = background,
            winSound = WIN_SOUND,
            m_CloseButton = button,
            winAmountText = amount,
            freeSpinsNumText = count,
            winCoin = coin,
            ShouldAutoCloseOnAutoSpin = true,
            AutoSpinCloseDelay = 8f,
        });
        return root;
    }

    private static void RegisterSound(SoundLibrary library)
    {
        BuiltInSounds.EnsureRegistered(library);

        if (!library.Contains(WIN_SOUND) && library.TryGet(SoundKeys.WinBig, out var clip))
        {
            library.Register(clip.Named(WIN_SOUND));
        }
    }
}
