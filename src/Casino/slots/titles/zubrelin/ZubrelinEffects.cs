using System.Collections;
using System.Numerics;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Animation;
using Engine.Tweening;
using Engine.UI;

namespace Casino.Slots.Titles.Zubrelin;

/// <summary>One row of the grid as the cascades leave it: the row's cells by reel.</summary>
public class GridForWinLinesZubrelins
{
    public List<ZubrelinDisplayItem> column = new();
}

/// <summary>A scene data holder of one row number.</summary>
public class RowForBonusGameZubrelins
{
    public int row;
}

/// <summary>Frame-by-frame moves of the title's pieces.</summary>
public static class ZubrelinMotion
{
    /// <summary>
    /// Moves <paramref name="rt"/> in a straight line to <paramref name="to"/> over <paramref name="duration"/>, one step
    /// a frame; with <paramref name="timeFirst"/> the frame's time is counted before each step, else after it.
    /// </summary>
    public static IEnumerator Lerp(RectTransform rt, Vector2 to, float duration, bool timeFirst)
    {
        var from = rt.AnchoredPosition;
        var elapsed = 0f;
        while (true)
        {
            if (timeFirst) elapsed += Time.DeltaTime;
            var t = duration <= 0 ? 1 : Math.Clamp(elapsed / duration, 0f, 1f);
            rt.AnchoredPosition = Vector2.Lerp(from, to, t);
            if (t >= 1) break;
            yield return null;
            if (!timeFirst) elapsed += Time.DeltaTime;
        }
        rt.AnchoredPosition = to;
    }
}

/// <summary>
/// The alien above one reel: its rays (one of four colours at its own reel's top cell, or at another reel's middle and
/// bottom cells), its tractor beam for each row, the cow overlays of its reel, and its two animations.
/// </summary>
public class ZubrelinsAlienShoot : Component
{
    public const float BeamSeconds = 1f;
    public const float ShootingAnimationSeconds = 1f;

    public SceneObject[] BlueRays = [];
    public SceneObject[] GreenRays = [];
    public SceneObject[] RedRays = [];
    public SceneObject[] PinkRays = [];
    /// <summary>The tractor beam down to each row, by row.</summary>
    public SceneObject[] BeamRays = [];
    public float deactivationDelay = 3f;
    /// <summary>This alien's rays at the middle (1) and bottom (2) cell of each reel, by reel.</summary>
    public SceneObject[] pos1Ray = [];
    public SceneObject[] pos2Ray = [];
    /// <summary>The alien's idle animation and its shooting one.</summary>
    public Animator? anim;
    public Animator? alienAnim;
    /// <summary>The cow overlays of this alien's reel, by row.</summary>
    public List<FakeReelMovement?> Reelanim = new();
    public Random random = new();

    protected override void OnStart() => anim ??= GetComponent<Animator>();

    /// <summary>A ray of a colour drawn at random at the top cell of the alien's reel.</summary>
    public void Shoot()
    {
        SceneObject[][] colours = [BlueRays, GreenRays, RedRays, PinkRays];
        var rays = colours[random.Next(colours.Length)];
        if (rays.Length == 0) return;
        Fire(rays, 0);
    }

    public void ShootOnpos1(int reel) => Fire(pos1Ray, reel);

    public void ShootOnpos2(int reel) => Fire(pos2Ray, reel);

    void Fire(SceneObject[] rays, int index)
    {
        if (index < 0 || index >= rays.Length) return;
        SetRay(rays[index], true);
        StartRoutine(DeactivateAfterDelay(rays, index, deactivationDelay));
    }

    static void SetRay(SceneObject ray, bool on)
    {
        ray.SetActive(on);
        if (ray.Transform.ChildCount > 0) ray.Transform.GetChild(0).SceneObject.SetActive(on);
    }

    public IEnumerator DeactivateAfterDelay(SceneObject[] rays, int index, float delay)
    {
        yield return Wait.Seconds(delay);
        SetRay(rays[index], false);
    }

    /// <summary>The tractor beam down to <paramref name="row"/> for a second.</summary>
    public void ShootBeam(int row)
    {
        if (row < 0 || row >= BeamRays.Length) return;
        TitleSounds.PlayOnce("Beam");
        BeamRays[row].SetActive(true);
        StartRoutine(DeactivateBeamAfterDelay(row, BeamSeconds));
    }

    public IEnumerator DeactivateBeamAfterDelay(int index, float delay)
    {
        yield return Wait.Seconds(delay);
        BeamRays[index].SetActive(false);
    }

    /// <summary>The shooting pose in place of the idle one.</summary>
    public void DisableAnim()
    {
        if (anim != null) anim.Enabled = false;
        if (alienAnim != null) alienAnim.Enabled = true;
    }

    /// <summary>Back to idle; the shooting pose ends a second later.</summary>
    public void EnableAnim()
    {
        if (anim != null) anim.Enabled = true;
        CancelScheduled(alienanim);
        Schedule(alienanim, ShootingAnimationSeconds);
    }

    public void alienanim()
    {
        if (alienAnim != null) alienAnim.Enabled = false;
    }
}

/// <summary>A cow overlay that the beam lifts from its cell up to the alien, and puts back.</summary>
public class FakeReelMovement : Component
{
    public RectTransform? rectTransform;
    public Image? image;
    public Animator? animator;
    public float targetY;
    public float duration = 0.5f;

    Vector2 _rest;

    protected override void OnCreate()
    {
        rectTransform ??= RectTransform;
        _rest = rectTransform?.AnchoredPosition ?? Vector2.Zero;
    }

    public void StartMoving() => StartRoutine(MoveToYPosition(targetY, duration));

    public IEnumerator MoveToYPosition(float y, float seconds)
    {
        if (rectTransform == null) yield break;
        yield return ZubrelinMotion.Lerp(rectTransform, new Vector2(rectTransform.AnchoredPosition.X, y), seconds, timeFirst: false);
        if (image != null) image.Enabled = false;
    }

    public void RestAnchorPosition()
    {
        if (image != null) image.Enabled = true;
        animator?.SetBool("Normal", true);
        if (rectTransform != null) rectTransform.AnchoredPosition = _rest;
    }
}

/// <summary>The seven free-play icons: one more lights with each cascade step since the spin's board landed.</summary>
public class ZubrelinfreeplayEnable : Component
{
    public List<Image> FreePlayIcons = new();
    /// <summary>The lit pictures of icons 0 to 2 and of icons 3 to 6.</summary>
    public List<Engine.Rendering.Sprite?> FreePlayImage = new();
    /// <summary>The unlit pictures of the same two groups.</summary>
    public List<Engine.Rendering.Sprite?> ResetFreePlayImage = new();
    public SlotManagerTesting? manager;

    /// <summary>The first one of the scene.</summary>
    public static ZubrelinfreeplayEnable? Instance => Find<ZubrelinfreeplayEnable>();

    public void EnableImage()
    {
        var n = manager?.ConsecutiveSpinCount ?? 0;
        if (n <= 0) return;
        for (var i = 0; i < FreePlayIcons.Count; i++)
            if (n > i) Show(i, FreePlayImage);
    }

    public void DisableImage()
    {
        for (var i = 0; i < FreePlayIcons.Count; i++) Show(i, ResetFreePlayImage);
    }

    void Show(int icon, List<Engine.Rendering.Sprite?> pictures)
    {
        var group = icon < 3 ? 0 : 1;
        if (group < pictures.Count && pictures[group] is { } sprite) FreePlayIcons[icon].Sprite = sprite;
    }
}

/// <summary>The pay lines' pictures; the win presentation only ever hides them.</summary>
public class ZubrelinLines : PayLinePictures
{
    public Color lineColor = Color.White;

    /// <summary>The first one of the scene.</summary>
    public static ZubrelinLines? Instance => Find<ZubrelinLines>();

    /// <summary>Does nothing: the lines are never drawn.</summary>
    public new void SetLineActive(int id) { }

    /// <summary>Every line hidden and put back at the bottom of the drawing order.</summary>
    public new void SetLinesToInActive()
    {
        foreach (var l in lines)
        {
            if (l.GetComponent<Canvas>() is { } c) c.SortingOrder = 0;
            l.SetActive(false);
        }
    }
}

/// <summary>A win pop: shown, it springs to full size with "Win" and then bursts; hidden, it waits at its start size.</summary>
public class WinAnimation : Component
{
    public const float PopSeconds = 0.3f;

    public SceneObject? explodeGo;
    public Vector3 startScale = new(0.5f, 0.5f, 1);

    protected override void OnEnable()
    {
        TitleSounds.PlayOnce("Win");
        Transform.LocalScale = startScale;
        Transform.ScaleTo(Vector3.One, PopSeconds).SetEase(Ease.OutElastic).SetTarget(this).OnComplete(() => explodeGo?.SetActive(true));
    }

    protected override void OnDisable()
    {
        Tween.Kill(this);
        Transform.LocalScale = startScale;
        explodeGo?.SetActive(false);
    }
}

/// <summary>A win box's colour swinging between two colours for ever, once started; nothing in the title starts it.</summary>
public class ChangeBoxColor : Component
{
    public Image? image;
    public float duration = 1f;
    public Color startColor = Color.White;
    public Color targetColor = Color.White;

    public IEnumerator FadeLoop()
    {
        var (from, to) = (startColor, targetColor);
        var elapsed = 0f;
        while (true)
        {
            elapsed += Time.DeltaTime;
            var t = duration <= 0 ? 1 : Math.Clamp(elapsed / duration, 0f, 1f);
            if (image != null) image.Color = Color.Lerp(from, to, t);
            if (elapsed >= duration)
            {
                (from, to) = (to, from);
                elapsed = 0;
            }
            yield return null;
        }
    }

    public void animatebox() { }
}

/// <summary>The cascade highlight around the reels while a chain of cascades runs.</summary>
public class ZubrelinCascadeAnimation : Component
{
    public SceneObject? animationReel;

    public void EnableAnimation()
    {
        animationReel?.SetActive(true);
        animationReel?.GetComponent<Animator>()?.SetBool("Blue", true);
    }

    public void DisableAnimation() => animationReel?.SetActive(false);
}
