using System.Collections;
using System.Numerics;
using Casino.Core;
using Engine;
using Engine.Networking;

namespace Casino.Fishing;

/// <summary>
/// The room reacting to its fish: a boss fish brings the big-boss pop-up, its sound and a long shake of the
/// background; some deaths give a short shake. The server decides and tells the clients once, so each client runs an
/// effect once. A bonus wave start ends the pop-up and any shake.
/// </summary>
public class FishingSceneEffects : NetworkedComponent
{
    public const int BigShakeCycles = 35, DeathShakeCycles = 15;
    public const float ShakeStep = 0.03f, ShakeX = 0.1f, ShakeY = 0.05f;
    public const string BackgroundName = "Water";

    public bool hasBigBossEffect = true;
    public Transform? background;
    public SceneObject? bigBossIsComing;
    public float shakeEffectWaitTime = 1f;
    public float bossPopUpDisableTime = 6f;
    int _shakes;

    /// <summary>Shakes running now.</summary>
    public int Shakes => _shakes;

    protected override void OnStart()
    {
        FishingBonusWave.OnBonusStart += SetForBonus;
        background ??= SceneObject.Find(BackgroundName)?.Transform;
        if (hasBigBossEffect) bigBossIsComing?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        FishingBonusWave.OnBonusStart -= SetForBonus;
    }

    /// <summary>Server: a boss fish came in; the effect follows after <see cref="shakeEffectWaitTime"/>.</summary>
    public void SetShakeEffect()
    {
        if (!IsServer) return;
        Schedule(StartShakeEffect, shakeEffectWaitTime);
    }

    void StartShakeEffect() => CallClients(nameof(StartShakeEffectClientRpc));

    [ClientCall]
    void StartShakeEffectClientRpc()
    {
        if (hasBigBossEffect) bigBossIsComing?.SetActive(true);
        AudioManager.Existing?.Play("BigBoss");
        // A second boss while the pop-up shows restarts nothing: the pop-up ends on its first schedule.
        Schedule(StopBigBossPopUp, bossPopUpDisableTime);
        StartRoutine(Shake(BigShakeCycles));
    }

    public void StopBigBossPopUp()
    {
        if (!hasBigBossEffect) return;
        bigBossIsComing?.SetActive(false);
        if (background != null) background.Position = Vector3.Zero;
    }

    /// <summary>Server: a fish that shakes the room at its death died.</summary>
    public void StartShakeEffectFishDeath()
    {
        if (IsServer) CallClients(nameof(StartShakeEffectFishDeathClientRpc));
    }

    public void ShakeEffectOnDeath() => StartShakeEffectFishDeath();

    [ClientCall]
    void StartShakeEffectFishDeathClientRpc() => StartRoutine(Shake(DeathShakeCycles));

    IEnumerator Shake(int cycles)
    {
        _shakes++;
        yield return ShakeRoutine(background, cycles);
        _shakes--;
    }

    /// <summary>Shakes <paramref name="background"/> about the origin for that many 0.12 s cycles and leaves it there.</summary>
    public static IEnumerator ShakeRoutine(Transform? background, int cycles)
    {
        var step = Wait.Seconds(ShakeStep);
        float dx = ShakeX, dy = ShakeY;
        for (var i = 0; i < cycles; i++)
        {
            dx = -dx;
            Move(background, Vector3.Zero);
            yield return step;
            Move(background, new Vector3(dx, 0, 0));
            yield return step;
            dy = -dy;
            Move(background, Vector3.Zero);
            yield return step;
            Move(background, new Vector3(0, dy, 0));
            yield return step;
        }
        Move(background, Vector3.Zero);
    }

    static void Move(Transform? background, Vector3 at)
    {
        if (background != null) background.Position = at;
    }

    void Place(Vector3 at) => Move(background, at);

    public void SetForBonus()
    {
        StopBigBossPopUp();
        StopAllRoutines();
        _shakes = 0;
        Place(Vector3.Zero);
    }
}
