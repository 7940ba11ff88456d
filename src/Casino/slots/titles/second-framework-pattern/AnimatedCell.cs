using System.Numerics;
using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.SecondFramework;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.Slots.Titles.SecondFrameworkPattern;

/// <summary>
/// A visible cell whose image, reel item, animator and canvas are the scene's settings: it shows the set-up board,
/// one filler while its item passes the wrap point (stopped when the result comes), and plays its symbol's state
/// from the title's table of states.
/// </summary>
public abstract class AnimatedCell : DisplayItem
{
    [Part] public Animator? itemAnim;
    [Part] public Canvas? itemCanvas;
    Routine? _randomSprite;

    /// <summary>The animator state of each symbol that has one, by lower-case name.</summary>
    protected abstract IReadOnlyDictionary<string, string> States { get; }

    public override void InitializeDisplayItem()
    {
        if (itemAnim != null) itemAnim.Enabled = false;
    }

    public override void ChangeItemAccordingToInit() => Show(Manager?.GetSpriteOnStart(positionId, reelId));

    public override void RandomSpriteOnSpin() => _randomSprite = StartRoutine(ChangeItemRoutine());

    /// <summary>The filler ends: the result is coming.</summary>
    protected void StopFiller() => StopRoutine(_randomSprite);

    /// <summary>The symbol's state from the start, when the table has one.</summary>
    public override void PlayAnimationOnItem()
    {
        if (itemAnim == null || !States.TryGetValue(itemName, out var state)) return;
        itemAnim.Enabled = true;
        itemAnim.Play(state);
    }

    /// <summary>The animator off and its object back to its own size.</summary>
    protected void StopAnimator()
    {
        if (itemAnim == null) return;
        itemAnim.Enabled = false;
        itemAnim.Transform.LocalScale = Vector3.One;
    }

    protected void Unlift()
    {
        if (itemCanvas != null) itemCanvas.OverrideSorting = false;
    }

    /// <summary>Gives each visible cell of the manager's rows its scene settings: its own image, item, animator and canvas.</summary>
    public static void TakeSceneSettings(SlotManager manager)
    {
        foreach (var row in manager.gridRow)
            foreach (var cell in row.column.OfType<AnimatedCell>())
            {
                cell.ItemImage = cell.GetComponent<Image>();
                cell.ItemScript = cell.GetComponent<SlotItem>();
                cell.itemAnim = cell.GetComponent<Animator>();
                cell.itemCanvas = cell.GetComponent<Canvas>();
            }
    }
}
