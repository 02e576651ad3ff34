using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Services.Promotions;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.Promotions;

public sealed partial class MachinePromoScreen
{
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(MachinePromoData.PREFAB_NAME, Build);
    }

    /// <summary>
    /// The built-in "MachinePromoScreen": the promotion frame with the server's picture, the green
    /// "PLAY NOW" button on its lower edge, the download bar that takes the button's place while the
    /// machine downloads, and the round close button on the picture's corner.
    /// </summary>
    public static SceneObject Build()
    {
        var (root, panel, picture, view) = PromotionTemplates.Frame(MachinePromoData.PREFAB_NAME);
        var order = PromotionTemplates.Order;
        var edge = -(PromotionTemplates.PictureSize.Y / 2f) + 20f;
        var close = PromotionTemplates.Close(panel);
        var play = PromotionTemplates.Pill(panel, "PlayButton", "PLAY NOW", new Vector3(0f, edge, 0f), "#8cf04a", "#2e9a18");

        var progress = new SceneObject("DownloadProgress", panel) { LocalPosition = new Vector3(0f, edge, 0f), SortingOrder = order + 24 };
        var size = new Vector2(380f, 100f);
        SceneArt.Rounded(progress, "Rim", size + new Vector2(12f, 12f), 48f, SceneArt.Hex("#fff6c8"), SceneArt.Hex("#7a4a08"), Vector3.Zero, order + 24);
        SceneArt.Rounded(progress, "Well", size, 44f, SceneArt.Hex("#1c2a66"), SceneArt.Hex("#0a1238"), Vector3.Zero, order + 25);
        var text = SceneArt.Label(progress, "DownloadText", "0%", 46f, SceneArt.Hex("#ffe27a"), Vector3.Zero, order + 27);

        root.Add(new MachinePromoScreen
        {
            m_Screen = view,
            m_PromoImageRenderer = picture,
            m_PlayBtn = play.Button,
            m_CloseBtn = close,
            m_DownloadProgressContainer = progress,
            m_DownloadText = text,
        });
        BackKeyButton.On(root, close);
        return root;
    }
}
