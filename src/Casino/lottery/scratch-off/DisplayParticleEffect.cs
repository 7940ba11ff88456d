using System.Numerics;
using Engine;
using Engine.UI;

namespace Casino.Lottery.ScratchOff;

/// <summary>
/// Scratch dust under the finger: it shows while the erased part of the ticket keeps growing under a finger on the
/// ticket, and goes <see cref="disableWaitTime"/> seconds after it stops growing (compared at two decimals).
/// </summary>
public class DisplayParticleEffect : Component
{
    /// <summary>The tag of the ticket's scratch area, the one place the dust shows over.</summary>
    public const string ScratchTicketTag = "ScratchTicket";

    public SceneObject? particleEffect;
    /// <summary>The scratch surface whose erased fraction is followed.</summary>
    public ScratchSurface? eraseProgress;
    public float _currentProgress;
    public float disableWaitTime = 0.3f;
    readonly List<UiHit> _hits = new();

    protected override void OnStart() => particleEffect?.SetActive(false);

    static string TwoDecimals(float v) => v.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnUpdate()
    {
        var touching = Input.TouchCount > 0 && UiEventSystem.IsPointerOverUi;
        var touch = Input.GetTouch(0);
        if (touching) Place(touch.Position);
        var p = eraseProgress?.ErasedFraction ?? 0f;
        if (TwoDecimals(p) == TwoDecimals(_currentProgress))
        {
            // The first pending hide decides: asking again each still frame would only pile up calls.
            if (!IsScheduled(DisableParticle)) Schedule(DisableParticle, disableWaitTime);
            return;
        }
        _currentProgress = p;
        if (touching) CheckScratchable(touch);
        else DisableParticle();
    }

    void Place(Vector2 screen)
    {
        if (particleEffect?.Transform is not RectTransform rect || rect.Parent is not RectTransform parent) return;
        if (Canvas.ScreenToLocal(parent, screen, out var local)) rect.AnchoredPosition = local;
    }

    void CheckScratchable(Touch touch)
    {
        if (touch.Phase is not (TouchPhase.Moved or TouchPhase.Stationary)) return;
        _hits.Clear();
        UiEventSystem.Current.RaycastAll(touch.Position, _hits);
        if (!_hits.Any(h => h.Graphic.SceneObject.Tag == ScratchTicketTag))
        {
            if (!IsScheduled(DisableParticle)) Schedule(DisableParticle, disableWaitTime);
            return;
        }
        CancelScheduled(DisableParticle);
        particleEffect?.SetActive(true);
    }

    void DisableParticle()
    {
        CancelScheduled(DisableParticle);
        particleEffect?.SetActive(false);
    }
}

/// <summary>Flecks of coating that spray from the object's middle and fade, over and over, while it is shown.</summary>
public class ScratchDust : Component
{
    public List<Image> flecks = new();
    public float radius = 170, seconds = 0.5f;
    float _clock;

    protected override void OnUpdate()
    {
        _clock += Time.DeltaTime;
        for (var i = 0; i < flecks.Count; i++)
        {
            // Each fleck runs its own phase along its own direction.
            var t = (_clock / seconds + (float)i / flecks.Count) % 1f;
            var angle = i * 2.39996f;
            // From the rim of the coin under the finger outwards, fading as they go.
            var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius * (0.35f + 0.65f * t);
            if (flecks[i].Transform is RectTransform r) r.AnchoredPosition = at;
            flecks[i].Alpha = 1f - t * t;
        }
    }
}
