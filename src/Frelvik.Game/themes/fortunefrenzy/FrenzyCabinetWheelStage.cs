using System.Numerics;
using Frelvik.Game.Bonuses.Frenzy3D;
using Frelvik.Game.Features.Frenzy;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Themes.FortuneFrenzy;

/// <summary>
/// Dresses the fortune-frenzy cabinet form with its 3D wheel bonus: while the cabinet's template is
/// built, the wheel stage is placed in its "WheelStage" anchor and bound to the cabinet's animator
/// and relay, the prize tower is the jackpot bar the money catch hides, a money-grab camera waits
/// in the "MoneyCatchStage" anchor, and the camera's wheel shots aim where the wheels stand.
/// </summary>
public static class FrenzyCabinetWheelStage
{
    public const string MONEY_GRAB_CAMERA = "MoneyGrabCamera";
    public const string PROGRESSIVE_BAR = "PrizeTower";

    /// <summary>Dresses the cabinet form of each of its machines (registering it first when missing); call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        foreach (var tag in FrenzyCabinetTemplates.MachineTags)
        {
            if (!engine.Templates.Contains(FrenzyProgressiveValuesSideExpDisplayer.TEMPLATE, tag))
            {
                FrenzyCabinetTemplates.Register(engine);
            }

            engine.Templates.Decorate(FrenzyProgressiveValuesSideExpDisplayer.TEMPLATE, tag, root => Dress(engine, root));
        }
    }

    /// <summary>Places and binds the wheel stage in a built cabinet; none (logged) when the cabinet lacks its anchors or relay.</summary>
    public static RedovadIradod3DBonusController? Dress(Engine engine, SceneObject cabinet)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(cabinet);
        var wheelStage = cabinet.Children.FirstOrDefault(c => c.Name == FrenzyCabinetTemplates.WHEEL_STAGE);
        var moneyCatchStage = cabinet.Children.FirstOrDefault(c => c.Name == FrenzyCabinetTemplates.MONEY_CATCH_STAGE);
        if (wheelStage == null || moneyCatchStage == null)
        {
            engine.Log.Error($"{cabinet.Name}: no \"{FrenzyCabinetTemplates.WHEEL_STAGE}\" or \"{FrenzyCabinetTemplates.MONEY_CATCH_STAGE}\" anchor; the 3D wheels are left out");
            return null;
        }

        if (FrenzyWheelStage3DTemplates.PlaceIn(engine, cabinet, wheelStage) is not { } bonus)
        {
            return null;
        }

        var camera = new SceneObject(MONEY_GRAB_CAMERA, moneyCatchStage);
        camera.SetActive(false);
        bonus.m_MoneyGrabCamera = camera;
        bonus.m_ProgressiveBar = FindDeep(cabinet, PROGRESSIVE_BAR);
        if (cabinet.GetInChildren<FrenzyCabinetShots>(includeInactive: true) is { } shots)
        {
            shots.m_BigWheelOffset = Flat(FrenzyWheelStage3DTemplates.BigWheelCentre);
            shots.m_SmallWheelOffset = Flat(FrenzyWheelStage3DTemplates.SmallWheelCentre);
        }

        return bonus;
    }

    private static Vector2 Flat(Vector3 at) => new(at.X, at.Y);

    private static SceneObject? FindDeep(SceneObject root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.Name == name)
            {
                return child;
            }

            if (FindDeep(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
