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

    /// <summary>Shown, but not usable now.</summary>
    public bool IsShown => IsAlive && SceneObject.ActiveInHierarchy;

    public void Press() => Button?.Press();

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

    PlayerStep? _offered;
    float _offeredSince;
    PlayerStep? _pressed;
    float _pressedAt;

    /// <summary>The last step pressed, or null.</summary>
    public string? LastPressed { get; private set; }

    /// <summary>Presses the first step offered in <paramref name="scene"/> once it has been offered long enough; the step pressed, or null.</summary>
    public string? Step(Scene scene, float now)
    {
        var offered = PlayerStep.In(scene).FirstOrDefault(s => s.IsOffered && !(ReferenceEquals(s, _pressed) && now - _pressedAt < PressAgainAfter));
        if (offered == null)
        {
            _offered = null;
            return null;
        }
        if (!ReferenceEquals(offered, _offered))
        {
            _offered = offered;
            _offeredSince = now;
        }
        if (now - _offeredSince < PressAfter) return null;
        _offered = null;
        (_pressed, _pressedAt) = (offered, now);
        LastPressed = offered.step;
        offered.Press();
        return offered.step;
    }

    /// <summary>What the game waits on: the steps shown but not usable, else the last step pressed, else the play itself.</summary>
    public string WaitingOn(Scene scene)
    {
        var shown = PlayerStep.In(scene).Where(s => s.IsShown).Select(s => s.step).Distinct().ToList();
        if (shown.Count > 0) return $"the {string.Join(", ", shown)} shown but not usable";
        return LastPressed != null ? $"the play after the {LastPressed}, with no step offered" : "the play of the spin, with no step offered";
    }
}
