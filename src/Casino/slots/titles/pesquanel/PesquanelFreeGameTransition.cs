using System.Collections;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Pesquanel;

/// <summary>Swaps the scene between the base-game and the free-game look; the transition animations run it.</summary>
public class PesquanelFreeGameTransition : Component
{
    public SceneObject? jackPotDisplay;
    public SceneObject? freeGameBg;
    public SceneObject? freeGameSlotBg;
    /// <summary>The free-game counter: the free spins the reply holds.</summary>
    public Text? freeGameIndex;
    public PesquanelManagerTesting? pesquanelManager;
    /// <summary>True: the next <see cref="Transition"/> enters the free game; false: it leaves it.</summary>
    public bool isOpen;

    public void SetIsOpen(bool status) => isOpen = status;

    public void Transition()
    {
        if (isOpen)
        {
            jackPotDisplay?.SetActive(false);
            freeGameBg?.SetActive(true);
            freeGameSlotBg?.SetActive(true);
            var count = pesquanelManager?.Detail?.freeSpins?.Count ?? 0;
            if (freeGameIndex != null) freeGameIndex.Value = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            pesquanelManager?.FreeSetUpAfterTransition();
            isOpen = false;
            return;
        }
        jackPotDisplay?.SetActive(true);
        freeGameBg?.SetActive(false);
        freeGameSlotBg?.SetActive(false);
        TitleSounds.Play("BackGroundAudio");
        TitleSounds.Stop("BonusBg");
    }
}

/// <summary>
/// A transition's animation: each time its object shows, a curtain fades in, runs the look swap at its
/// fullest, and fades out; the entry curtain then hides itself, the exit one is hidden by the bonus.
/// </summary>
public class PesquanelTransitionAnimation : Component
{
    public const float FadeSeconds = 0.8f;

    public PesquanelFreeGameTransition? transition;
    public CanvasGroup? curtain;
    public bool hideWhenDone;

    protected override void OnEnable()
    {
        StopAllRoutines();
        StartRoutine(Run());
    }

    IEnumerator Run()
    {
        yield return Fade(0, 1);
        transition?.Transition();
        yield return Fade(1, 0);
        if (hideWhenDone) SceneObject.SetActive(false);
    }

    IEnumerator Fade(float from, float to)
    {
        var start = Time.TimeSinceStart;
        while (true)
        {
            var t = Math.Clamp((Time.TimeSinceStart - start) / FadeSeconds, 0, 1);
            if (curtain != null) curtain.Alpha = from + (to - from) * t;
            if (t >= 1) yield break;
            yield return null;
        }
    }
}
