using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.PlayerScreens.LevelUps;

/// <summary>Plain "LevelUpScreen" templates for the skins whose own art is not built in yet (their screens are shown on these).</summary>
public static class SkinLevelUpTemplates
{
    /// <summary>A plain panel of the skin's colours (hex face and deep) with the level, the coins and the bet line, COLLECT and a close cross.</summary>
    public static SceneObject Build<T>(string face, string deep)
        where T : SkinLevelUpScreen, new()
    {
        var (root, content, dim) = SceneArt.DimStage(AbstarctLevelUpScreen.TEMPLATE, SceneArt.Hex(face), 760, 0.8f);
        var screen = root.Add(new T());
        SceneArt.GoldPanel(content, new Vector2(720f, 420f), SceneArt.Hex(deep), Vector3.Zero, SceneArt.Hex("#fff6c8"), SceneArt.Hex("#a8620c"), 780);
        SceneArt.Label(content, "Heading", "LEVEL UP", 64f, SceneArt.Hex("#ffe27a"), new Vector3(0f, 150f, 0f), 790);
        screen.levelTextObject = SceneArt.Label(content, "Level", "0", 96f, Color.White, new Vector3(0f, 60f, 0f), 790).Object;
        var rewards = new SceneObject("Rewards", content) { LocalPosition = new Vector3(0f, -30f, 0f) };
        screen.coinsTextObject = SceneArt.Label(rewards, "Coins", "0", 60f, SceneArt.Hex("#ffe27a"), Vector3.Zero, 790).Object;
        var bet = new SceneObject("BetUnlock", content) { LocalPosition = new Vector3(0f, -110f, 0f) };
        var betText = SceneArt.Label(bet, "Bet", "NEW MAX BET", 36f, Color.White, Vector3.Zero, 790);
        screen.betUnlockObject = bet;
        switch (screen)
        {
            case DurmastSlotsLevelUp durmast:
                durmast.rewardsContainer = rewards;
                durmast.bonusIncreaseObject = bet;
                break;
            case SavrineLevelUp savrine:
                savrine.rewardsContainer = rewards;
                savrine.newBetTextObject = betText.Object;
                break;
            case NimbrelLevelUpScreen nimbrel:
                // The screen writes no level and only COLLECT closes it: no stray "0" and no dead X.
                // The coins and the new bet move up into the level's place; the bet's number is
                // written under its own caption.
                nimbrel.betTextObject = betText.Object;
                nimbrel.levelTextObject!.SetActive(false);
                rewards.LocalPosition = new Vector3(0f, 50f, 0f);
                bet.LocalPosition = new Vector3(0f, -70f, 0f);
                betText.Object.LocalPosition = new Vector3(0f, -22f, 0f);
                SceneArt.Label(bet, "BetCaption", "NEW MAX BET", 30f, SceneArt.Hex("#ffe27a"), new Vector3(0f, 24f, 0f), 790);
                break;
        }

        screen.collectButton = SceneArt.PillButton(content, "CollectButton", "COLLECT", new Vector2(320f, 100f), new Vector3(0f, -250f, -1f), SceneArt.Hex("#4ae07a"), SceneArt.Hex("#0b5a2a"), SceneArt.Hex("#fff6c8"), SceneArt.Hex("#a8620c"), 800);
        if (screen is not NimbrelLevelUpScreen)
        {
            var close = new SceneObject("CloseButton", content) { LocalPosition = new Vector3(370f, 200f, -1f), SortingOrder = 800 };
            SceneArt.Ball(close, "Face", new Vector2(64f, 64f), SceneArt.Hex("#ff6a5a"), SceneArt.Hex("#8a0c0c"), Vector3.Zero, 800);
            SceneArt.Glyph(close, "X", "X", 36f, Color.White, Vector3.Zero, 801);
            close.Add(new BoxCollider { Size = new Vector2(64f, 64f) });
            screen.closeButton = close.Add(new UiButton());
        }

        root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.8f, fadeDuration = 0.35f, objectToAnimate = content, scalesIn = true, scaleTime = 0.3f, slidesOut = true, slideOutMovement = new Vector3(0f, -1400f, 0f) });
        return root;
    }
}
