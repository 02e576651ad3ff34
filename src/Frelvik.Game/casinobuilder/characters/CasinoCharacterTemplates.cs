using System.Drawing;
using System.Numerics;
using Frelvik.Game.Bonuses.SceneScripts;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>
/// The story characters' templates, "CasinoCharacter_" + the name, of the casino bundle's tag. A
/// character's root holds its <see cref="D3AICharacter"/>; under it the walking pivot (agent, ground
/// shadow, the sprite showing the model's picture with its tap area, the dialog bubble and the line
/// bubble) and the studio of its 3D model with the camera that renders it into 256 × 256 pixels.
/// Loop thread only.
/// </summary>
public static partial class CasinoCharacterTemplates
{
    public const string PREFIX = "CasinoCharacter_";
    public const string TAG = CasinoDownloadingOptions.CASINO_BUNDLE;
    public const string PIVOT = "Pivot";
    public const string SPRITE = "Sprite";
    public const string DIALOG_BUBBLE = "DialogBubble";
    public const string LINE_BUBBLE = "LineBubble";

    /// <summary>The picture's place on the sprite (world units, feet near the pivot).</summary>
    public static readonly RectangleF PictureRect = new(-115f, -42f, 230f, 230f);

    /// <summary>The model's angle facing sector 0 (the screen's right): the model faces its local +z.</summary>
    public const float ROTATION_OFFSET = 90f;

    // How far in front of the character's depth its bubbles draw.
    private const float BUBBLE_Z = -30f;

    public static string TemplateName(string character) => PREFIX + character;

    /// <summary>Registers the character's template unless it is there; returns its name.</summary>
    public static string Register(Engine engine, CasinoCharacterEntry entry)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(entry);
        var name = TemplateName(entry.name);
        if (!engine.Templates.Contains(name, TAG))
        {
            engine.Templates.Register(name, () => Build(entry), TAG);
        }

        return name;
    }

    /// <summary>A character's tree.</summary>
    public static SceneObject Build(CasinoCharacterEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        var root = new SceneObject(TemplateName(entry.name));
        var pivot = new SceneObject(PIVOT, root);
        pivot.Add(new PathfindingAgent { speed = entry.speed });
        var shadow = new SceneObject("Shadow", pivot) { LocalPosition = new Vector3(0f, 0f, 0.2f) };
        SceneArt.Feathered(shadow, "Ink", ShapeKind.Ellipse, new Vector2(110f, 34f), SceneArt.Hex("#05020c").WithAlpha(0.45f), Vector3.Zero, 0, 10f);
        var sprite = new SceneObject(SPRITE, pivot);
        var picture = sprite.Add(new MeshView());
        picture.SetQuads([PictureRect], Color.White);
        sprite.Add(new CasinoMeshSprite());
        var tapArea = new SceneObject("TapArea", sprite) { LocalPosition = new Vector3(0f, 85f, 0f) };
        tapArea.Add(new BoxCollider { Size = new Vector2(110f, 190f) });
        var button = tapArea.Add(new UiButton { PressScaleEnabled = false });
        var dialog = SceneScriptArt.SpeechBubble(sprite, DIALOG_BUBBLE, new Vector3(70f, 250f, BUBBLE_Z), 400, -1f);
        dialog.Object.SetActive(false);
        var (bubble, text, pointer) = LineBubble(sprite);
        sprite.Add(new CharacterClickInteraction { characterButton = button, nineSliceBubble = bubble, bubbleText = text, bubbleShvontz = pointer, thisCharacterName = entry.name });

        var studio = new SceneObject("Studio", root);
        var model = new SceneObject("Model", studio);
        model.Add(CasinoCharacterMotion.Make());
        CasinoCharacterRig.Build(model, CasinoCharacterLooks.Of(entry.name));
        var eyeAt = new Vector3(0f, 4.1f, -5.5f);
        var eye = new SceneObject("Eye", studio) { LocalPosition = eyeAt, LocalEulerAngles = LookRotation.EulerLookingAt(eyeAt, new Vector3(0f, 1.05f, 0f)) };
        var camera = eye.Add(new PerspectiveCamera { FieldOfView = 24f, NearPlane = 0.5f, FarPlane = 40f, ClearColor = Color.Clear, TargetSize = new Size(D3AICharacter.TEXTURE_SIZE, D3AICharacter.TEXTURE_SIZE) });
        eye.Add(new D3AICharacterCamera { targetCharacter = [model] });
        root.Add(new D3AICharacter
        {
            D3Character = model,
            D2Character = sprite,
            D2CharacterPivot = pivot,
            camera = camera,
            rotationOffset = ROTATION_OFFSET,
        });
        return root;
    }

    // The white line bubble with its pointer and dark text, hidden until a tap.
    private static (ShapeView Bubble, TextLabel Text, SceneObject Pointer) LineBubble(SceneObject sprite)
    {
        var obj = new SceneObject(LINE_BUBBLE, sprite) { LocalPosition = new Vector3(40f, 190f, BUBBLE_Z), SortingOrder = 402 };
        var bubble = obj.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(200f, 48f), CornerRadius = 22f, Color = Color.White, GradientBottom = SceneArt.Hex("#e8eef6") });
        var pointer = new SceneObject("Pointer", obj) { LocalPosition = new Vector3(7f, -46f, -1f), SortingOrder = 402 };
        var tip = pointer.Add(new MeshView());
        tip.Vertices.AddRange([new Vector2(0f, 0f), new Vector2(-14f, 30f), new Vector2(14f, 30f)]);
        tip.Triangles.AddRange([0, 1, 2]);
        tip.Colors.AddRange([SceneArt.Hex("#e8eef6"), SceneArt.Hex("#e8eef6"), SceneArt.Hex("#e8eef6")]);
        var text = SceneArt.Label(obj, "Text", string.Empty, 26f, SceneArt.Hex("#3a1a10"), new Vector3(0f, 0f, -0.5f), 403);
        text.Box = new Vector2(380f, 0f);
        text.WordWrap = true;
        obj.SetActive(false);
        return (bubble, text, pointer);
    }
}
