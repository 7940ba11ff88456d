using System.Collections;
using System.Numerics;
using Engine;
using Engine.Networking;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Fishing;

/// <summary>The visible field of the main camera: the world point of the screen's top-right corner.</summary>
public static class RoomScreen
{
    public static Vector2 Corner()
    {
        if (Camera.Main is { } cam && Screen.Width > 0 && Screen.Height > 0)
        {
            var w = cam.ScreenToWorld(new Vector2(Screen.Width, 0));
            return new Vector2(MathF.Abs(w.X), MathF.Abs(w.Y));
        }
        return new Vector2(5f * 16f / 9f, 5f);
    }
}

/// <summary>The play field's border, fitted to the screen when the room starts.</summary>
public class FishingBoundary : Component
{
    public SpriteRenderer? leftBoundary, rightBoundary, topBoundary, bottomBoundary;
    public float boundaryWidth = 0.2f;

    protected override void OnStart() => Fit(RoomScreen.Corner());

    public void Fit(Vector2 corner)
    {
        var (cx, cy) = (corner.X, corner.Y);
        Side(leftBoundary, new Vector3(-cx, 0, 0), true, 2 * cy);
        Side(rightBoundary, new Vector3(cx, 0, 0), true, 2 * cy);
        Side(topBoundary, new Vector3(0, cy, 0), false, 2 * cx);
        Side(bottomBoundary, new Vector3(0, -cy, 0), false, 2 * cx);
    }

    void Side(SpriteRenderer? r, Vector3 at, bool upright, float length)
    {
        if (r == null) return;
        r.Transform.LocalPosition = at;
        r.DrawSize = upright ? new Vector2(boundaryWidth, length) : new Vector2(length, boundaryWidth);
    }
}

/// <summary>Stretches a sprite over the whole screen (a little beyond, so no edge shows).</summary>
public class SpriteStretch : Component
{
    public bool stretchSpriteUniformly;
    public SpriteRenderer? sprite;

    protected override void OnStart() => Fit(RoomScreen.Corner());

    public void Fit(Vector2 corner)
    {
        sprite ??= GetComponent<SpriteRenderer>();
        if (sprite?.DrawSize is not { X: > 0, Y: > 0 } size) return;
        var a = 2 * corner.X / size.X;
        var b = 2 * corner.Y / size.Y;
        if (stretchSpriteUniformly) a = b = MathF.Max(a, b);
        Transform.LocalScale = new Vector3(a + 0.1f, b + 0.1f, 1);
    }
}

/// <summary>Cycling bubbles: one of them shows at a time, always another than the last.</summary>
public class BubbleEffect : Component
{
    public readonly List<SceneObject> bubbles = new();
    public float waitTime = 3f;
    public int Current { get; private set; }

    protected override void OnStart()
    {
        foreach (var b in bubbles) b.SetActive(false);
        // One bubble has no other to change to: it is never shown, and nothing needs to run.
        if (bubbles.Count > 1) StartRoutine(Cycle());
    }

    IEnumerator Cycle()
    {
        var wait = Wait.Seconds(waitTime);
        Current = 0;
        while (true)
        {
            bubbles[Current].SetActive(false);
            var next = FishRoomRandom.Range(0, bubbles.Count - 1);
            if (next >= Current) next++;
            Current = next;
            bubbles[Current].SetActive(true);
            yield return wait;
        }
    }
}

/// <summary>Background effects chosen by the server now and then and shown for a moment on every client.</summary>
public class BackgroundEffect : NetworkedComponent
{
    public const float ShowTime = 4f;
    public float effectWaitTime = 60f;
    public readonly List<SceneObject> backgroundEffectObject = new();
    public int _id;

    protected override void OnNetworkSpawn()
    {
        foreach (var e in backgroundEffectObject) e.SetActive(false);
        if (IsServer && backgroundEffectObject.Count > 0) StartRoutine(Choose());
    }

    IEnumerator Choose()
    {
        var wait = Wait.Seconds(effectWaitTime);
        while (true)
        {
            yield return wait;
            _id = FishRoomRandom.Range(0, backgroundEffectObject.Count);
            CallClients(nameof(EnableEffectClientRpc), _id);
        }
    }

    [ClientCall]
    void EnableEffectClientRpc(int id)
    {
        if (id < 0 || id >= backgroundEffectObject.Count) return;
        _id = id;
        backgroundEffectObject[id].SetActive(true);
        Schedule(HideEffect, ShowTime);
    }

    void HideEffect()
    {
        if (_id >= 0 && _id < backgroundEffectObject.Count) backgroundEffectObject[_id].SetActive(false);
    }
}

/// <summary>Moves the cannon to its place for the player's bet position on every bet change.</summary>
public class PositionCannonInPlace : Component
{
    public PlayerController? playerController;
    public readonly List<Vector3> cannonLocationList = new();
    public Transform? cannonPosition;

    protected override void OnStart()
    {
        Listen(() => PlayerController.OnBetPositionChange += Place);
        Place();
    }

    public void Place()
    {
        if (playerController == null || cannonPosition == null) return;
        var at = playerController.GetBetPosition();
        if (at >= 0 && at < cannonLocationList.Count) cannonPosition.LocalPosition = cannonLocationList[at];
    }
}

/// <summary>A side button that fades to half when not used; a press brings it back for 3 s.</summary>
public class ReduceAlphaOnInActivity : Component
{
    public const float Faded = 0.5f, FadeAfter = 3f;
    public Image? image;
    public bool setTransparentOnInActiveOnly;
    public bool _isActive;

    protected override void OnStart() => MakeTransparant();

    public void ButtonPress()
    {
        CancelScheduled(MakeTransparant);
        _isActive = !_isActive;
        SetAlpha(1f);
        if (!(setTransparentOnInActiveOnly && _isActive)) Schedule(MakeTransparant, FadeAfter);
    }

    public void MakeTransparant() => SetAlpha(Faded);

    void SetAlpha(float a)
    {
        if (image == null) return;
        var c = image.Color;
        image.Color = new Engine.Color(c.R, c.G, c.B, a);
    }
}

/// <summary>The pictures of one seat, by bet position (its bullets, or its hit images).</summary>
public sealed class BulletSprite
{
    public readonly List<Sprite?> sprites = new();
}

/// <summary>A hit's image that depends on the shooter's seat and bet.</summary>
public class DeathEffect : Component
{
    public SpriteRenderer? sprite;
    /// <summary>One entry per gun position (seat), each listing the images by effect index.</summary>
    public readonly List<BulletSprite> spriteList = new();

    public void SetSprite(int posId, int id)
    {
        if (sprite == null || posId < 0 || posId >= spriteList.Count) return;
        var list = spriteList[posId].sprites;
        if (id >= 0 && id < list.Count) sprite.Sprite = list[id];
    }
}

/// <summary>A short-lived networked effect: its picture goes 0.1 s before the server removes it.</summary>
public class WebController : NetworkedComponent
{
    public float despawnTime = 0.5f;
    public SpriteRenderer? sprite;

    protected override void OnStart()
    {
        sprite ??= GetComponent<SpriteRenderer>();
        Schedule(HideSprite, despawnTime - 0.1f);
        if (IsServer) Schedule(Despawn, despawnTime);
    }

    void HideSprite()
    {
        if (sprite != null) sprite.Enabled = false;
    }

    void Despawn()
    {
        if (NetworkObject is { IsSpawned: true } o) o.Despawn(destroy: true);
    }
}

/// <summary>Each time it shows, its object lands at a random offset from the bullet it follows.</summary>
public class RandomizeWebPosition : Component
{
    public float randomMinimumX = 1f, randomMaximumX = 3f, randomMinimumY = 1f, randomMaximumY = 3f;
    public Transform? bullet;

    protected override void OnEnable()
    {
        // A dedicated server shows nothing: it leaves its random numbers to the room.
        if (bullet == null || GetComponentInParent<NetworkObject>()?.Manager is { IsClient: false }) return;
        var at = bullet.Position;
        Transform.Position = new Vector3(at.X + FishRoomRandom.Range(randomMinimumX, randomMaximumX), at.Y + FishRoomRandom.Range(randomMinimumY, randomMaximumY), 0);
    }
}
