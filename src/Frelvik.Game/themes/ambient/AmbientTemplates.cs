using System.Numerics;
using Frelvik.Game.Bonuses.Goblet;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Themes.Ambient;

/// <summary>
/// The ambient pieces as templates that machine content places by name: the croaking pond toad, the
/// scrolling night forest and the sinking star bubbles. The goblet bonus's mirror queen is dressed
/// with her sway here, since the bonus stands on a floor that cannot name it.
/// </summary>
public static class AmbientTemplates
{
    public const string TOAD = "AmbientToad";
    public const string TREES = "AmbientTreeBackdrop";
    public const string BUBBLES = "AmbientStarBubbles";
    public const string CROAK_CLIP = "croak";

    public static readonly Vector2 ToadSize = new(AmbientArt.TOAD_WIDTH * 1.25f, AmbientArt.TOAD_HEIGHT * 1.25f);

    /// <summary>How often the forest strip repeats across and down the backdrop.</summary>
    public static readonly Vector2 TreeTiling = new(7.5f, 2.1f);

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(TOAD, () => { AmbientArt.Ensure(engine); return Toad(); });
        engine.Templates.Register(TREES, () => { AmbientArt.Ensure(engine); return Trees(); });
        engine.Templates.Register(BUBBLES, () => { AmbientArt.Ensure(engine); return Bubbles(); });
        DressQueen(engine, GoldenGobletTemplates.SCENE_TEMPLATE);
        DressQueen(engine, GoldenGobletTemplates.TEMPLATE);
        PondBubbleTemplates.Register(engine);
    }

    private static SceneObject Toad()
    {
        var root = new SceneObject(TOAD);
        var view = root.Add(new SpriteView { Sprite = AmbientArt.ToadFrame(0), Size = ToadSize });
        // One croak: the throat swells and falls back.
        var frames = new List<string>();
        foreach (var frame in (ReadOnlySpan<int>)[0, 1, 2, 3, 3, 2, 1, 0])
        {
            frames.Add(AmbientArt.ToadFrame(frame));
        }

        var animation = root.Add(new SpriteAnimation { Target = view, PlayOnStart = false, DefaultClip = CROAK_CLIP });
        animation.Clips.Add(new SpriteClip(CROAK_CLIP, frames, 20f, loop: false));
        root.Add<toadCrockAnimation>();
        return root;
    }

    private static SceneObject Trees()
    {
        var root = new SceneObject(TREES);
        var view = root.Add(new SpriteView { Sprite = AmbientArt.TREES, Size = new Vector2(1920f, 1080f), Tint = Color.White.WithAlpha(0.7f) });
        view.Material.Shader = Shaders.Scroll;
        view.Material.SetTextureScale(Material.MainTexture, TreeTiling);
        root.Add<TreeIllusionBgAnimationControl>().m_Renderer = view;
        return root;
    }

    private static SceneObject Bubbles()
    {
        var root = new SceneObject(BUBBLES);
        var bubble = new SceneObject("StarBubble", root);
        bubble.Add(new SpriteView { Sprite = AmbientArt.BUBBLE, Size = new Vector2(AmbientArt.BUBBLE_SIZE, AmbientArt.BUBBLE_SIZE) });
        bubble.Add<starbubble_controller>();
        bubble.SetActive(false);
        root.Add<spawner_script>().bubble = bubble;
        return root;
    }

    // The queen's picture in the magic mirror sways like a reflection on water.
    private static void DressQueen(Engine engine, string template)
    {
        engine.Templates.Decorate(template, GoldenGobletTemplates.TAG, root =>
        {
            if (root.FindDescendant("Mirror")?.FindChild("Queen") is { } queen)
            {
                var sway = queen.Add<GoldenGobletQueenAnimation>();
                sway.bufferedVector = new Vector4(1.5f, 1f, 0f, 0f);
                sway.speed = 1.4f;
                sway.displacementRange = 0.5f;
            }
            else
            {
                engine.Log.Error($"The goblet template '{template}' has no mirror queen to sway.");
            }
        });
    }
}
