using Casino.Core;
using Casino.Slots.SlotEngine.SecondFramework;
using Engine;
using Engine.Rendering;
using Engine.UI;
using BundleLook = Casino.Slots.SlotEngine.Layout.TitleLook;

namespace Casino.Slots.Titles.SecondFrameworkPattern;

/// <summary>
/// What every second-framework title's free game the binder builds has: the start button's operation, the spins it
/// plays, the balance held while it ends, the look's free-game pictures, and the event its end raises for the
/// manager's final count.
/// </summary>
public abstract class SecondTitleBonus : SlotBonus
{
    public static event Action? FreeGameComplete { add => FreeGameCompleteEvent.Add(value); remove => FreeGameCompleteEvent.Remove(value); }
    static readonly LoopEvent<Action> FreeGameCompleteEvent = new();

    /// <summary>The free spins of the current free game.</summary>
    public int maxFreeSpin;
    public bool holdUpdateBalance;

    /// <summary>The start button is waiting for the player.</summary>
    public bool StartPending { get; protected set; }

    /// <summary>From the trigger to the end of the free game's last panel.</summary>
    public bool InFreeGame { get; protected set; }

    protected static SlotManager? Manager => Require<SlotManager>(nameof(SecondTitleBonus));
    protected static void Play(string clip) => AudioManager.Existing?.Play(clip);
    protected static void StopClip(string clip) => AudioManager.Existing?.Stop(clip);

    /// <summary>The spin control has both its namespace and the network (a free spin waits for them).</summary>
    protected bool Connected => slotSpin == null || (slotSpin.HasSocketConnection && slotSpin.HasInternet);

    // The look's images whose free-game form the bundle carries, with their base-game and free-game pictures.
    readonly List<(Image Image, Sprite Normal, Sprite Free)> _freeGameLook = new();

    /// <summary>
    /// Takes the title's look (<see cref="SecondSceneParts.Look"/>): its backdrop, reel frame and logo show their
    /// free-game forms while the free game runs, each where the bundle carries one. A title whose own skin changes
    /// some of them takes those itself.
    /// </summary>
    public virtual void BindLook(SecondSceneParts.TitleLook look, string slug)
    {
        SwapInFreeGame(look.Backdrop, slug);
        SwapInFreeGame(look.ReelFrame, slug);
        SwapInFreeGame(look.Logo, slug);
    }

    /// <summary>The image shows the bundle's free-game form of its picture while the free game runs, when the bundle has one.</summary>
    protected void SwapInFreeGame(Image image, string slug)
    {
        if (image.Sprite is { } normal && BundleLook.BonusOf(slug, normal) is { } free) _freeGameLook.Add((image, normal, free));
    }

    /// <summary>The look's free-game pictures, or its base-game ones again.</summary>
    protected void ShowFreeGameLook(bool free)
    {
        foreach (var (image, normal, bonus) in _freeGameLook) image.Sprite = free ? bonus : normal;
    }

    /// <summary>Bound to the free game's start button.</summary>
    public abstract override void StartBonus();

    /// <summary>The free game is over: the base game's look comes back and the manager presents its total.</summary>
    protected void EndFreeGame()
    {
        InFreeGame = false;
        ShowFreeGameLook(false);
        FreeGameCompleteEvent.Handlers?.Invoke();
    }
}
