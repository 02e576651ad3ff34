using System.Numerics;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Frenzy;

public static partial class FrenzyMachineTemplates
{
    /// <summary>Where the wheel stage and the money-catch stage wait, in the cabinet's space: above the reels, and below them.</summary>
    internal static readonly Vector3 WheelStagePlace = new(0f, 1180f, 0f);
    internal static readonly Vector3 MoneyCatchStagePlace = new(0f, -1180f, 0f);

    // The cabinet form: the same towers and counters, its animator built from the cabinet graph's
    // table, the camera and fan posed by its shots, and the two empty stage anchors.
    internal static SceneObject BuildCabinetForm(SoundLibrary library)
    {
        var root = new SceneObject(FrenzyProgressiveValuesSideExpDisplayer.TEMPLATE);
        // The sky stands behind the sets, and they behind the stages placed in the anchors.
        var sky = Sky(root);
        sky.LocalPosition = new Vector3(0f, 0f, SetDepth * 2f);
        var cabinet = new SceneObject("Cabinet", root);
        var prizeTower = new SceneObject("PrizeTower", cabinet) { LocalPosition = new Vector3(-TowerX, TowerY, 0f) };
        var fanTower = new SceneObject("FanTower", cabinet) { LocalPosition = new Vector3(TowerX, TowerY, 0f) };
        var wheelStage = new SceneObject(FrenzyCabinetTemplates.WHEEL_STAGE, root) { LocalPosition = WheelStagePlace };
        var moneyCatchStage = new SceneObject(FrenzyCabinetTemplates.MONEY_CATCH_STAGE, root) { LocalPosition = MoneyCatchStagePlace };
        var shots = new FrenzyCabinetShots { m_WheelStage = wheelStage, m_MoneyCatchStage = moneyCatchStage };
        WheelStageSet(root, shots.m_BigWheelOffset, shots.m_SmallWheelOffset);
        MoneyCatchSet(root);
        var bulbs = new List<SceneObject>();
        var texts = PrizeTower(prizeTower, bulbs, out var plaques);
        var (blades, light) = FanTower(fanTower, bulbs);

        var animator = cabinet.Add(new Animator());
        FrenzyCabinetGraph.Build(animator);
        library.TryGet(HIT_SOUND, out var hit);
        var controller = cabinet.Add(new RedovadIradodAnimationController { m_ReelsHitSound = hit, m_SkyBoxMaterial = sky });
        cabinet.Add(new FrenzyCabinetRig
        {
            m_PrizeTower = prizeTower,
            m_FanTower = fanTower,
            m_PrizeTowerRest = prizeTower.LocalPosition,
            m_FanTowerRest = fanTower.LocalPosition,
            m_Bulbs = [.. bulbs],
            m_Plaques = plaques,
            m_SpotLight = light,
        });
        shots.m_FanBlades = blades;
        cabinet.Add(shots);
        root.Add(new FrenzyProgressiveValuesSideExpDisplayer
        {
            m_SceneAnimator = animator,
            m_RedovadIradodAnimationController = controller,
            m_MoneyCatchFanSpotLight = light,
            m_GrandJackpotText = texts[0],
            m_MajorJackpotText = texts[1],
            m_MinorJackpotText = texts[2],
            m_MiniJackpotText = texts[3],
        });
        return root;
    }
}
