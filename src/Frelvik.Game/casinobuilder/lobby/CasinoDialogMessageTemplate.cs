/*
 * Builds the casino dialog's object tree in code and wires it to a CasinoDialogMessage component.
 * Build bakes the portraits, then hangs the backdrop, portraits, speech box, plates and pills
 * under one root, so their positions are offsets from the box's centre. Portrait and Plate make
 * the repeated pieces and return the views that the component has to drive. Layering comes from
 * Order plus a fixed step per layer, so a new element needs a step that fits between its
 * neighbours.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The built-in "DialogMessage": a tap-anywhere backdrop, the two portraits standing behind a wide
/// cream speech box (each with a copy for cross-fades) and the close-view spot between them, a gold
/// name plate per side and one in the middle, the body text, and the Skip and Next pills. Building it
/// bakes the characters' portraits. The root sits at the HUD's dialog container (the box's centre).
/// </summary>
public static class CasinoDialogMessageTemplate
{
    /// <summary>
    /// Half the height, 135, is also the y of the name plates, which therefore straddle the box's
    /// top edge. The body and pill positions are fixed numbers and do not follow a change of size.
    /// </summary>
    public static readonly Vector2 BoxSize = new(1300f, 270f);
    public static readonly Vector3 LeftPortrait = new(-430f, 300f, 0f);
    public static readonly Vector3 RightPortrait = new(430f, 300f, 0f);
    /// <summary>
    /// setCharacter uses this as a slide target by way of the MiddlePosition object, so it must be
    /// in the same space as the portraits' positions.
    /// </summary>
    public static readonly Vector3 MiddleSpot = new(0f, 320f, 0f);
    /// <summary>
    /// Base of the sorting steps: backdrop +0, portrait copies +3, portraits +4, box +10 to +14,
    /// plates +16 to +18, pills +20. The portraits stay behind the box because 344 is below 350.
    /// </summary>
    public const int Order = 340;

    /// <summary>
    /// Makes a new tree on each call, with no text, names or pictures in it yet; the bake needs
    /// Engine.Current to be available.
    /// </summary>
    public static SceneObject Build()
    {
        CasinoCharacterPortraitArt.Bake(Engine.Current);
        var root = new SceneObject(CasinoDialogMessage.TEMPLATE);
        // The root sits at the box rather than at the middle of the view, so the backdrop is
        // raised by 250 and made far larger than the box.
        var backdrop = new SceneObject("BackgroundClick", root) { LocalPosition = new Vector3(0f, 250f, 0f), SortingOrder = Order };
        backdrop.Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(3840f, 2160f), Color = Color.Black.WithAlpha(0.35f) });
        // The collider has the same size as the dark rectangle, so the tap area matches what is
        // dimmed.
        backdrop.Add(new BoxCollider { Size = new Vector2(3840f, 2160f) });
        var background = backdrop.Add(new UiButton { PressScale = 1f });

        // Must stay a direct child of the root, like the portrait holders: its LocalPosition is
        // copied straight into theirs for the close view.
        var middle = new SceneObject("MiddlePosition", root) { LocalPosition = MiddleSpot };
        var (left, leftCopy) = Portrait(root, "Left", LeftPortrait, false);
        var (right, rightCopy) = Portrait(root, "Right", RightPortrait, true);

        // Lowered by 12 so that the soft edge shows mainly below the box.
        SceneArt.Feathered(root, "Shadow", ShapeKind.RoundedRectangle, BoxSize, Color.Black.WithAlpha(0.45f), new Vector3(0f, -12f, 0f), Order + 10, 18f).CornerRadius = 44f;
        SceneArt.Rounded(root, "Rim", BoxSize, 44f, CasinoFrelvikLobbyGUIArt.Rim, CasinoFrelvikLobbyGUIArt.DeepGold, Vector3.Zero, Order + 11);
        // Each layer is smaller than the one below, leaving a visible border: 12 off the size is 6
        // per side, and the radius drops by the same 6, from 44 to 38, to keep the corners
        // parallel.
        SceneArt.Rounded(root, "RimInner", BoxSize - new Vector2(12f, 12f), 38f, SceneArt.Hex("#c98a1a"), SceneArt.Hex("#ffe38a"), Vector3.Zero, Order + 12);
        SceneArt.Rounded(root, "Paper", BoxSize - new Vector2(26f, 26f), 32f, SceneArt.Hex("#fffaf0"), SceneArt.Hex("#f3dfc2"), Vector3.Zero, Order + 13);
        var body = SceneArt.Label(root, "BodyText", string.Empty, 34f, SceneArt.Hex("#3a1a10"), new Vector3(0f, 22f, 0f), Order + 14, "regular");
        // At y 22 and 150 high, the text spans -53 to 97. That clears the plates, whose lower edge
        // is 135 - 32 = 103, and the pills, whose highest edge is -92 + 31 = -61.
        body.Box = new Vector2(1120f, 150f);
        body.WordWrap = true;
        body.Alignment = TextAlignment.Left;

        var (leftPlate, leftName) = Plate(root, "LeftCharacterPanel", new Vector3(-430f, BoxSize.Y / 2f, 0f));
        var (rightPlate, rightName) = Plate(root, "RightCharacterPanel", new Vector3(430f, BoxSize.Y / 2f, 0f));
        var (middlePlate, middleName) = Plate(root, "MiddleCharacterPanel", new Vector3(0f, BoxSize.Y / 2f, 0f));

        var skip = SceneArt.PillButton(root, "SkipButton", "SKIP", new Vector2(150f, 56f), new Vector3(-540f, -92f, 0f),
            SceneArt.Hex("#b68be6"), SceneArt.Hex("#4b1d80"), CasinoFrelvikLobbyGUIArt.Rim, CasinoFrelvikLobbyGUIArt.DeepGold, Order + 20);
        var next = SceneArt.PillButton(root, "NextButton", "NEXT", new Vector2(170f, 62f), new Vector3(530f, -92f, 0f),
            SceneArt.Hex("#6cf06a"), SceneArt.Hex("#0f6a18"), CasinoFrelvikLobbyGUIArt.Rim, CasinoFrelvikLobbyGUIArt.DeepGold, Order + 20);

        // The initialiser fills in the references before Add receives the component. Each
        // character gets one HAPPY particle entry; for other emotions LoadStep finds no entry and
        // shows no effect. The entry's position is relative to the portrait.
        root.Add(new CasinoDialogMessage
        {
            skipButton = skip,
            nextButton = next,
            backgroundClick = background,
            bodyText = body,
            characterNameLeft = leftName,
            characterNameRight = rightName,
            characterNameMiddle = middleName,
            leftCharacterPanel = leftPlate,
            rightCharacterPanel = rightPlate,
            middleCharacterPanel = middlePlate,
            leftCharacterImage = left,
            leftCharacterImageCopy = leftCopy,
            rightCharacterImage = right,
            rightCharacterImageCopy = rightCopy,
            middlePosition = middle,
            emotionParticles = [.. CasinoCharacters.All.Select(c => new EmotionParticle { emotionKey = eCharacterEmotion.HAPPY, character = c, particlePrefab = CasinoCharacterPortraitArt.HAPPY_EFFECT, localPosition = new Vector3(0f, 150f, 0f) })],
        });
        return root;
    }

    // A portrait and its cross-fade copy (behind it, so the new picture comes over the old); the right one faces left (mirrored).
    private static (SpriteView Image, SpriteView Copy) Portrait(SceneObject root, string side, Vector3 at, bool mirrored)
    {
        var holder = new SceneObject(side + "CharacterImage", root) { LocalPosition = at, SortingOrder = Order + 4 };
        // Mirroring lives in the sign of the X scale, which LoadStep reads back when it rescales;
        // the copy is a child of the holder and so is mirrored, moved and scaled with it.
        holder.LocalScale = new Vector3(mirrored ? -1f : 1f, 1f, 1f);
        var image = holder.Add(new SpriteView { Size = CasinoCharacterPortraitArt.PortraitSize });
        var copyHolder = new SceneObject(side + "CharacterImageCopy", holder) { SortingOrder = Order + 3 };
        // Starts fully transparent and only becomes visible when LoadStep gives it the old
        // picture's tint for a cross-fade.
        var copy = copyHolder.Add(new SpriteView { Size = CasinoCharacterPortraitArt.PortraitSize, Tint = Color.White.WithAlpha(0f) });
        return (image, copy);
    }

    private static (SceneObject Plate, TextLabel Name) Plate(SceneObject root, string name, Vector3 at)
    {
        var plate = new SceneObject(name, root) { LocalPosition = at, SortingOrder = Order + 16 };
        SceneArt.Rounded(plate, "Rim", new Vector2(290f, 64f), 32f, CasinoFrelvikLobbyGUIArt.Rim, CasinoFrelvikLobbyGUIArt.DeepGold, Vector3.Zero, Order + 16);
        SceneArt.Rounded(plate, "Face", new Vector2(276f, 50f), 25f, SceneArt.Hex("#ff5a7a"), SceneArt.Hex("#9c0f3a"), Vector3.Zero, Order + 17);
        var label = SceneArt.Label(plate, "Name", string.Empty, 32f, Color.White, new Vector3(0f, 1f, 0f), Order + 18);
        label.OutlineWidth = 3f;
        label.OutlineColor = SceneArt.Hex("#5a0420");
        // Starts hidden, so a plate has to be activated as well as given a name before it can be
        // seen.
        plate.SetActive(false);
        return (plate, label);
    }
}
