using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Themes.WildDuplication;

/// <summary>
/// The built-in pieces of the wild duplication machine: the wild copy the duplication stacks and
/// flies (the machine's wild sprite in a burning frame, a glow, and embers that trail it in flight),
/// registered under the machine's tag, and its duplication sound.
/// </summary>
public static class WildDuplicationTemplates
{
    public const string TAG = "fv_ruvezeradiziro";

    /// <summary>The template the stage's displayer names as its wild copy.</summary>
    public const string COPY_TEMPLATE = "RuvezErAdiziroWildCopy";

    /// <summary>The machine's wild sprite, as its sprite definitions name it.</summary>
    public const string WILD_SPRITE = "ruvezeradiziro_wild";

    /// <summary>Drawn over the reel symbols and their win marks.</summary>
    public const int COPY_ORDER = 260;

    private static readonly Color Flame = SceneArt.Hex("#ff7a1a");
    private static readonly Color Ember = SceneArt.Hex("#d7261e");
    private static readonly Color Gold = SceneArt.Hex("#ffd54a");

    /// <summary>Registers the copy under <see cref="TAG"/> and the duplication sound; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);
        BuiltInSounds.Alias(library, RuvezErAdiziroDisplayer.DUPLICATION_SOUND, SoundKeys.CascadePuff);
        engine.Templates.Register(COPY_TEMPLATE, BuildCopy, TAG);
    }

    /// <summary>One wild copy, a cell in size: glow, burning frame, the wild sprite, embers.</summary>
    public static SceneObject BuildCopy()
    {
        var cell = MachineSymbolArt.CELL_SIZE;
        var root = new SceneObject(COPY_TEMPLATE) { SortingOrder = COPY_ORDER };
        var glow = new SceneObject("Glow", root) { SortingOrder = COPY_ORDER };
        SceneArt.Feathered(glow, "Halo", ShapeKind.RoundedRectangle, new Vector2(cell * 1.02f, cell * 1.02f), Flame.WithAlpha(0.38f), Vector3.Zero, COPY_ORDER, 22f);
        SceneArt.Rounded(root, "Plate", new Vector2(cell * 0.96f, cell * 0.96f), 26f, SceneArt.Hex("#5a0d06"), SceneArt.Hex("#1d0402"), Vector3.Zero, COPY_ORDER + 1);
        new SceneObject("Face", root) { SortingOrder = COPY_ORDER + 2 }.Add(new SpriteView { Sprite = WILD_SPRITE, Size = new Vector2(cell * 0.92f, cell * 0.92f) });
        SceneArt.Outline(root, "Frame", ShapeKind.RoundedRectangle, new Vector2(cell * 0.96f, cell * 0.96f), 7f, Gold, Vector3.Zero, COPY_ORDER + 3, 26f);
        SceneArt.Outline(root, "FrameFire", ShapeKind.RoundedRectangle, new Vector2(cell, cell), 4f, Flame, Vector3.Zero, COPY_ORDER + 3, 28f).Feather = 6f;
        var embers = new SceneObject("Embers", root) { SortingOrder = COPY_ORDER + 4 };
        embers.Add(new ParticleSystem
        {
            Looping = true,
            PlayOnStart = true,
            EmissionRate = 40f,
            MaxParticles = 80,
            Lifetime = new FloatRange(0.4f, 0.9f),
            StartSpeed = new FloatRange(40f, 140f),
            StartSize = new FloatRange(8f, 20f),
            Direction = 90f,
            Spread = 50f,
            Shape = EmissionShape.Box,
            ShapeSize = new Vector2(cell * 0.8f, cell * 0.3f),
            StartColor = new ColorRange(Gold, Ember),
            Force = new Vector2(0f, 90f),
        });
        root.Add(new WildCopyAnimatedSymbol { glow = glow });
        return root;
    }
}
