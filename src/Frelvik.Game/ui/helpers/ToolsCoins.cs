/*
 * Sends a stream of coin objects flying from one world point to another. Calls that give a total
 * time go through Plan, which splits it into launch gaps and flight time; calls that bring their
 * own ShootingCoinsData skip that step. Both end in Shoot, which loads the prefab once and hands a
 * fresh instance per coin to shootCoin, where a tween chain moves it and finally destroys it.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Helpers;

/// <summary>The helpers of <see cref="Tools"/> that shoot coins at the balance.</summary>
public static class ToolsCoins
{
    extension(Tools)
    {
        public static string COIN_TEMPLATE => "CoinToShootPrefab";
        public static string PREMIUM_COIN_TEMPLATE => "PremiumCoinToShootPrefab";

        /// <summary>Flies <paramref name="numberOfCoins"/> coins from one point to another; the last lands after <paramref name="duration"/>.</summary>
        public static void ShootCoinsAt(Vector3 from, Vector3 to, float duration, int numberOfCoins, Component? target = null) =>
            Shoot(Plan(from, to, duration, numberOfCoins), Tools.COIN_TEMPLATE);

        public static void ShootPremiumCoinsAt(Vector3 from, Vector3 to, float duration, int numberOfCoins, Component? target = null) =>
            Shoot(Plan(from, to, duration, numberOfCoins), Tools.PREMIUM_COIN_TEMPLATE);

        // The timings in the data are used as given, so the caller must fill in speed and
        // delayBetweenCoins itself.
        public static void shootCoinsAtBalance(ShootingCoinsData data) => Shoot(data, Tools.COIN_TEMPLATE);

        public static void shootPremiumCoinsAtBalance(ShootingCoinsData data) => Shoot(data, Tools.PREMIUM_COIN_TEMPLATE);

        /// <summary>Launches one coin: hidden until its flight begins after <paramref name="delay"/>, then the landing sound and gone.</summary>
        public static void shootCoin(Vector3 from, Vector3 to, float speed, float delay, SceneObject coinObject)
        {
            ArgumentNullException.ThrowIfNull(coinObject);
            coinObject.SetActive(false);
            coinObject.Position = from;
            // Here speed is the flight's length in seconds, so a larger value makes a slower coin.
            var flight = new Tween(coinObject, speed) { Ease = Ease.SineOut, OnBegin = _ => coinObject.SetActive(true) }.Add(new PositionProperty(to));
            new TweenChain
            {
                // The coin object is used up by its flight: it is destroyed on landing, even when
                // no sound manager exists.
                OnComplete = _ =>
                {
                    SoundManager.instance?.playEffect(ToolkitSounds.COIN_HIT_BALANCE);
                    coinObject.Destroy();
                },
            }.AppendDelay(delay).Append(flight).Play();
        }
    }

    /// <summary>
    /// With duration 2 and 9 coins, each flight takes 0.2 s and launches are 0.2 s apart: the ninth
    /// leaves at 1.8 s and lands at 2 s.
    /// </summary>
    private static ShootingCoinsData Plan(Vector3 from, Vector3 to, float duration, int count) => new()
    {
        speed = 0.1f * duration,
        duration = duration - (0.1f * duration),
        delayBetweenCoins = count > 0 ? 0.9f * duration / count : 0f,
        shootFrom = from,
        shootTo = to,
        numberOfCoins = count,
    };

    private static void Shoot(ShootingCoinsData data, string template)
    {
        if (data.numberOfCoins <= 0)
        {
            return;
        }

        var original = ResourceManager.sharedManager.LoadPrefab(template, string.Empty);
        if (original == null)
        {
            return;
        }

        // Counting from 1 makes even the first coin wait one gap.
        for (var i = 1; i <= data.numberOfCoins; i++)
        {
            shootCoin(data.shootFrom, data.shootTo, data.speed, i * data.delayBetweenCoins, Engine.Current.Instantiate(original));
        }
    }
}
