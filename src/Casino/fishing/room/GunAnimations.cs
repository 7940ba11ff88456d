using System.Numerics;
using Engine.Animation;
using Engine.Rendering;

namespace Casino.Fishing;

/// <summary>
/// The animation controllers of the player objects: the gun's firing animations (chosen by "Gun"), the seat's muzzle
/// flash (by "Pos"), the spin of a seat's bullet and the ring of auto fire.
/// </summary>
public static class GunAnimations
{
    public const string Idle = "Idle";
    public const float FireLength = 0.1f, FlashFrame = 0.05f;

    static readonly (float, Vector3)[] Kick = [(0f, Vector3.One), (0.03f, new Vector3(1.18f, 1.18f, 1)), (FireLength, Vector3.One)];

    /// <summary>
    /// The gun's controller: an idle state that puts the gun's scale back, and one firing state per entry of
    /// <paramref name="shots"/> ("Gun" = its index + 1), each a flash frame and then the look it lands on, with a kick.
    /// </summary>
    public static AnimatorController Gun(string name, IReadOnlyList<(Sprite Flash, Sprite Look)> shots)
    {
        var c = Controller(name);
        for (var i = 0; i < shots.Count; i++)
        {
            var clip = new AnimationClip($"Fire{i + 1}", FireLength)
                .Add(new SpriteTrack((0f, shots[i].Flash), (FlashFrame, shots[i].Look)))
                .Add(new VectorTrack(VectorProperty.LocalScale, Kick));
            Fire(c, i + 1, clip);
        }
        return c;
    }

    /// <summary>One firing animation for every bet: a kick and a blast shown at the muzzle end (at <paramref name="blastPath"/>).</summary>
    public static AnimatorController SingleShot(string name, string blastPath)
    {
        var c = Controller(name);
        var clip = new AnimationClip("Fire1", FireLength)
            .Add(new VectorTrack(VectorProperty.LocalScale, Kick))
            .Add(new ActiveTrack((0f, true), (FlashFrame, false)) { Path = blastPath });
        Fire(c, 1, clip);
        return c;
    }

    static AnimatorController Controller(string name)
    {
        var c = new AnimatorController(name).AddInteger(PlayerGunSpriteChanges.GunParameter);
        c.AddState(Idle, new AnimationClip(Idle, 1).Add(new VectorTrack(VectorProperty.LocalScale, (0f, Vector3.One))));
        return c;
    }

    static void Fire(AnimatorController c, int gun, AnimationClip clip)
    {
        c.AddState(clip.Name, clip);
        c.State(Idle)!.AddTransition(clip.Name).WhenEquals(PlayerGunSpriteChanges.GunParameter, gun);
    }

    /// <summary>The muzzle flash: one state per seat ("Pos"), the seat's picture growing and fading.</summary>
    public static AnimatorController Muzzle(IReadOnlyList<Sprite> seats)
    {
        var c = new AnimatorController("Muzzle").AddInteger(PlayerGunSpriteChanges.PosParameter);
        c.AddState(Idle);
        for (var seat = 0; seat < seats.Count; seat++)
        {
            var clip = new AnimationClip($"Pos{seat}", FireLength)
                .Add(new SpriteTrack((0f, seats[seat])))
                .Add(new VectorTrack(VectorProperty.LocalScale, (0f, new Vector3(0.5f, 0.5f, 1)), (FireLength, new Vector3(1.2f, 1.2f, 1))))
                .Add(new ColorTrack((0f, Engine.Color.White), (FireLength, new Engine.Color(1, 1, 1, 0.2f))));
            c.AddState(clip.Name, clip);
            c.AddAnyStateTransition(clip.Name).WhenEquals(PlayerGunSpriteChanges.PosParameter, seat);
        }
        return c;
    }

    /// <summary>A seat's bullet spins, each seat its own way ("Gun" = the seat).</summary>
    public static AnimatorController BulletSpin(int seats)
    {
        var c = new AnimatorController("Bullet").AddInteger(PlayerGunSpriteChanges.GunParameter);
        for (var seat = 0; seat < seats; seat++)
        {
            var turn = seat % 2 == 0 ? 360f : -360f;
            var clip = new AnimationClip($"Spin{seat}", 0.6f, loop: true)
                .Add(new FloatTrack(TrackProperty.LocalRotation, KeyframeCurve.Line(0, 0, 0.6f, turn)));
            c.AddState(clip.Name, clip);
            c.AddAnyStateTransition(clip.Name).WhenEquals(PlayerGunSpriteChanges.GunParameter, seat);
        }
        return c;
    }

    /// <summary>The ring around a seat while auto fire is on: it turns, and breathes.</summary>
    public static AnimatorController AutoRing()
    {
        var c = new AnimatorController("Auto Ring");
        c.AddState("Turn", new AnimationClip("Turn", 2f, loop: true)
            .Add(new FloatTrack(TrackProperty.LocalRotation, KeyframeCurve.Line(0, 0, 2f, -360f)))
            .Add(new VectorTrack(VectorProperty.LocalScale, (0f, Vector3.One), (1f, new Vector3(1.12f, 1.12f, 1)), (2f, Vector3.One))));
        return c;
    }
}
