/*
 * Builds two ready-made pieces as scene objects under a parent the caller supplies, and returns
 * the component that drives each one. Both methods work the same way: they reject a null parent,
 * draw the layers from back to front as offsets from the given order, add a collider and a
 * UiButton to the piece's root, then hand the changeable parts to the component. No count,
 * multiplier or click is handled here; the returned component holds the references for that.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Rewards.Collectors.Art;

/// <summary>The collectors' pieces other screens carry: the lobby's rewards button with its badge, and the bet-multiplier bar of the lobby and the machine HUD.</summary>
public static class CollectorsBarArt
{
    /// <summary>The rewards button: a gift in a gold ring, "REWARDS" below and the ready count's badge.</summary>
    public static CollectorsRewardsButton RewardsButton(SceneObject parent, Vector3 at, int order)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var button = new SceneObject("RewardsButton", parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Glow(button, new Vector2(150f, 150f), SceneArt.Hex("#ff9ff0").WithAlpha(0.7f), Vector3.Zero, order);
        SceneArt.Ball(button, "Rim", new Vector2(96f, 96f), SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a0600a"), Vector3.Zero, order + 1);
        SceneArt.Ball(button, "Face", new Vector2(82f, 82f), SceneArt.Hex("#ff6fb0"), SceneArt.Hex("#8a0a4a"), Vector3.Zero, order + 2);
        // GiftBox spreads its parts over eight orders, here order + 3 to order + 10, so the
        // caption at order + 12 and the badge at order + 13 stay above it. Changing its layer
        // count means moving those two as well.
        CollectorsTemplates.GiftBox(button, "Gift", new Vector3(0f, 4f, 0f), 0.26f, SceneArt.Hex("#8a4de0"), order + 3);
        var caption = SceneArt.Label(button, "Caption", "REWARDS", 20f, Color.White, new Vector3(0f, -50f, 0f), order + 12);
        caption.OutlineWidth = 3f;
        caption.OutlineColor = SceneArt.Hex("#4a0a38");
        var badge = new SceneObject("Badge", button) { LocalPosition = new Vector3(34f, 34f, -1f), SortingOrder = order + 13 };
        SceneArt.Ball(badge, "Dot", new Vector2(38f, 38f), SceneArt.Hex("#ff6a6a"), SceneArt.Hex("#b0101a"), Vector3.Zero, order + 13);
        var count = SceneArt.Label(badge, "Count", string.Empty, 22f, Color.White, Vector3.Zero, order + 14);
        // The badge starts hidden with an empty count, so a button that has not yet been given a
        // number shows no red dot.
        badge.SetActive(false);
        // The touch circle lies between the face's radius of 41 and the rim's of 48.
        button.Add(new CircleCollider { Radius = 46f });
        var ui = button.Add(new UiButton());
        return button.Add(new CollectorsRewardsButton { m_Button = ui, m_NumberOfReadyRewardsText = count, m_NumberOfReadyRewardsIndicator = badge });
    }

    /// <summary>The bet-multiplier bar: a glass tube that fills from its bottom, "x1" … on a gold plate.</summary>
    public static CollectorsBetMultiplierView BetMultiplierBar(SceneObject parent, Vector3 at, int order)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var bar = new SceneObject("CollectorsBetMultiplierBar", parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Rounded(bar, "Rim", new Vector2(64f, 150f), 24f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a0600a"), Vector3.Zero, order);
        SceneArt.Rounded(bar, "Glass", new Vector2(48f, 134f), 18f, SceneArt.Hex("#1a0838"), SceneArt.Hex("#0a0218"), Vector3.Zero, order + 1);
        // The anchor sits at the lower end of the fill and the face is centred 62 above it, half
        // its height of 124. Scaling Fill in y therefore moves only the top edge: at 1 the face
        // spans -62 to 62 in the bar, at 0.5 it spans -62 to 0. Centring the face on Fill would
        // make it shrink towards its middle.
        var anchor = new SceneObject("FillAnchor", bar) { LocalPosition = new Vector3(0f, -62f, 0f) };
        var fill = new SceneObject("Fill", anchor);
        SceneArt.Rounded(fill, "Face", new Vector2(38f, 124f), 14f, SceneArt.Hex("#9dff5a"), SceneArt.Hex("#1f9a10"), new Vector3(0f, 62f, 0f), order + 2);
        SceneArt.Shine(bar, new Vector2(10f, 90f), new Vector3(-10f, 6f, 0f), order + 3, 0.35f, 0f);
        var plate = new SceneObject("Plate", bar) { LocalPosition = new Vector3(0f, -82f, 0f) };
        SceneArt.Rounded(plate, "Face", new Vector2(84f, 40f), 18f, SceneArt.Hex("#ffe27a"), SceneArt.Hex("#d08a00"), Vector3.Zero, order + 4);
        var text = SceneArt.Label(plate, "Multiplier", "x1", 28f, SceneArt.Hex("#4a2200"), Vector3.Zero, order + 5);
        bar.Add(new BoxCollider { Size = new Vector2(84f, 190f) });
        var tooltip = bar.Add(new UiButton());
        return bar.Add(new CollectorsBetMultiplierView { m_multiplierText = text, m_progressFill = fill, m_toolTipButton = tooltip });
    }
}
