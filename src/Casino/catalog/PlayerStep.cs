using Engine;
using Engine.UI;

namespace Casino.Catalog;

/// <summary>
/// Marks a button by which the player goes on with a game's feature: the free game's start, a card or option of a
/// pick, the take of a free game's win. Unattended play presses the first one offered, as a player would; a feature
/// that waits on a button without this mark stalls an unattended run.
/// </summary>
public sealed class PlayerStep : Component
{
    /// <summary>The step as an unattended run names it ("free-game start", "card pick", "take").</summary>
    public string step = "";

    /// <summary>The title's word that the step may be taken now (a pick between two animations); none is always.</summary>
    public Func<bool>? ready;

    Button? _button;

    Button? Button => _button ??= GetComponent<Button>();

    /// <summary>Shown and usable now.</summary>
    public bool IsOffered => IsAlive && SceneObject.ActiveInHierarchy && Button is { } b && b.IsInteractable() && ready?.Invoke() != false;

    /// <summary>A pointer at the step's place on screen reaches it.</summary>
    public bool InReach => Button is { } b && PointerPress.Missed(b) == null;

    /// <summary>Shown, but not usable now.</summary>
    public bool IsShown => IsAlive && SceneObject.ActiveInHierarchy;

    /// <summary>Presses the step as a pointer at its place on screen does; false, with why in <paramref name="missed"/>, when that does not reach it.</summary>
    public bool Press(out string? missed)
    {
        if (Button is not { } b)
        {
            missed = $"the {step} has no button";
            return false;
        }
        return PointerPress.Press(b, out missed);
    }

    /// <summary>Every step of a scene, in the order of its objects.</summary>
    public static IEnumerable<PlayerStep> In(Scene scene) =>
        scene.RootObjects.SelectMany(o => o.GetComponentsInChildren<PlayerStep>(true));
}

public static class PlayerSteps
{
    extension(Button button)
    {
        /// <summary>
        /// Marks the button as the player's <paramref name="step"/> of a feature (see <see cref="PlayerStep"/>), taken
        /// only while <paramref name="ready"/> says so when it is given.
        /// </summary>
        public Button AsPlayerStep(string step, Func<bool>? ready = null)
        {
            button.SceneObject.Add<PlayerStep>(p => { p.step = step; p.ready = ready; });
            return button;
        }
    }
}

/// <summary>
/// The feature half of unattended play: once a step has been offered for <see cref="PressAfter"/> seconds it is pressed
/// (the first offered, in scene order), and what a stalled game waits on can be named.
/// </summary>
public sealed class FeatureDriver
{
    /// <summary>How long a step is offered before it is pressed, so it is seen as a player would see it.</summary>
    public float PressAfter { get; init; } = 0.5f;

    /// <summary>A step pressed is not pressed again for this long while it stays offered (a title that ignores a second press).</summary>
    public float PressAgainAfter { get; init; } = 3f;

    /// <summary>How long a step offered may stay out of a pointer's reach before the run fails.</summary>
    public float GiveUpAfter { get; init; } = 3f;

    PlayerStep? _offered;
    float _offeredSince;
    float? _missedSince;
    PlayerStep? _pressed;
    float _pressedAt;

    /// <summary>The last step pressed, or null.</summary>
    public string? LastPressed { get; private set; }

    /// <summary>A step is offered and in reach, shown for its time before it is pressed: the game is not stuck on it.</summary>
    public bool Holding => _offered != null && _missedSince == null;

    /// <summary>Set when a step offered could not be pressed as a pointer presses: what covers it, say. The run has failed.</summary>
    public string? Blocked { get; private set; }

    /// <summary>
    /// Presses the first step offered in <paramref name="scene"/> once it has been offered long enough; the step
    /// pressed, or null (with <see cref="Blocked"/> set when the press did not reach it).
    /// </summary>
    public string? Step(Scene scene, float now)
    {
        var offers = PlayerStep.In(scene).Where(s => s.IsOffered && !(ReferenceEquals(s, _pressed) && now - _pressedAt < PressAgainAfter)).ToList();
        // Of two steps in one place (a take laid over a panel's own take) the one a pointer reaches is the one pressed.
        var offered = offers.FirstOrDefault(s => s.InReach) ?? offers.FirstOrDefault();
        if (offered == null)
        {
            _offered = null;
            _missedSince = null;
            return null;
        }
        if (!ReferenceEquals(offered, _offered))
        {
            _offered = offered;
            _offeredSince = now;
            _missedSince = null;
        }
        if (now - _offeredSince < PressAfter) return null;
        // A screen just shown takes no press yet: the step waits for it, without counting towards giving up.
        if (PointerPress.HeldOff) return null;
        if (!offered.Press(out var missed))
        {
            // A panel on its way out may lie over the step a moment; one that stays is a fault.
            _missedSince ??= now;
            if (now - _missedSince >= GiveUpAfter) Blocked = $"the {offered.step} could not be pressed: {missed}";
            return null;
        }
        _offered = null;
        _missedSince = null;
        (_pressed, _pressedAt) = (offered, now);
        LastPressed = offered.step;
        return offered.step;
    }

    /// <summary>What the game waits on: a step out of a pointer's reach, the steps shown but not usable, else the last step pressed, else the play itself.</summary>
    public string WaitingOn(Scene scene)
    {
        if (Blocked != null) return Blocked;
        var shown = PlayerStep.In(scene).Where(s => s.IsShown).Select(s => s.step).Distinct().ToList();
        if (shown.Count > 0) return $"the {string.Join(", ", shown)} shown but not usable";
        return LastPressed != null ? $"the play after the {LastPressed}, with no step offered" : "the play of the spin, with no step offered";
    }
}
