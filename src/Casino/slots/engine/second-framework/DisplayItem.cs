using System.Collections;
using Engine;
using Engine.UI;

namespace Casino.Slots.SlotEngine.SecondFramework;

/// <summary>One board row of visible cells, by reel.</summary>
public class GridRowForWinLines
{
    public List<DisplayItem> column = new();
}

/// <summary>
/// Base of the visible cells: shows the set-up board, one random filler while its reel item passes the wrap point,
/// and the reply's symbol when the first reel begins to stop. A title adds its reset and win animations.
/// </summary>
public abstract class DisplayItem : FrameworkListener
{
    public int positionId;
    public int reelId;
    public string itemName = "";
    public Image? ItemImage;
    public SlotItem? ItemScript;

    protected static SlotManager? Manager => Require<SlotManager>(nameof(DisplayItem));

    protected override bool ListensWhileEnabled => true;

    protected override void AfterListening() => InitializeDisplayItem();

    public override void AddListener()
    {
        SlotManager.SetInitialData += ChangeItemAccordingToInit;
        SlotSpin.StartSpin += ResetItem;
        SlotSpin.StartSpin += RandomSpriteOnSpin;
        SlotReel.ReelStopStarted += ChangeSpriteAccordingToSpinResponse;
    }

    public override void RemoveListener()
    {
        SlotManager.SetInitialData -= ChangeItemAccordingToInit;
        SlotSpin.StartSpin -= ResetItem;
        SlotSpin.StartSpin -= RandomSpriteOnSpin;
        SlotReel.ReelStopStarted -= ChangeSpriteAccordingToSpinResponse;
    }

    public virtual void InitializeDisplayItem()
    {
        ItemImage ??= GetComponent<Image>();
        ItemScript ??= GetComponent<SlotItem>();
    }

    protected void Show(Engine.Rendering.Sprite? sprite)
    {
        if (ItemImage == null || sprite == null) return;
        ItemImage.Sprite = sprite;
        SetItemName(sprite.Name.ToLowerInvariant());
    }

    public virtual void ChangeItemAccordingToInit() => Show(Manager?.GetSpriteOnStart(positionId, reelId));

    public virtual void ChangeSpriteAccordingToSpinResponse() => Show(Manager?.GetSpriteOnSpin(positionId, reelId));

    public virtual void SetItemName(string spriteName) => itemName = spriteName;

    public virtual void RandomSpriteOnSpin() => StartRoutine(ChangeItemRoutine());

    protected virtual IEnumerator ChangeItemRoutine()
    {
        while (true)
        {
            yield return null;
            if (ItemScript == null || ItemScript.GetItemIndex() != 0) continue;
            if (ItemImage != null && Manager?.GetRandomSprite() is { } s) ItemImage.Sprite = s;
            yield break;
        }
    }

    public virtual void PlayAnimationOnItem() { }

    public virtual void PlayAnimationOnItem(Color winLineColor) { }

    public virtual void DisableAnimationOnItem() { }

    public virtual void PlayWildAnimation(bool isTrigger) { }

    public abstract void ResetItem();
}

/// <summary>An off-screen cell: a new random filler when the sprite map is built and after every spin's last reel.</summary>
public class NonDisplayItem : FrameworkListener
{
    protected Image? _itemImage;

    protected override bool ListensWhileEnabled => true;

    protected override void BeforeListening() => InitializeReferences();

    // The map may have been built before this cell started.
    protected override void AfterListening()
    {
        if (SlotManager.Existing is { gameItemDictionary.Count: > 0 }) ChangeSprite();
    }

    public override void AddListener()
    {
        SlotManager.DictionaryCreated += ChangeSprite;
        SlotReel.ReelStopCompleted += ChangeSprite;
    }

    public override void RemoveListener()
    {
        SlotManager.DictionaryCreated -= ChangeSprite;
        SlotReel.ReelStopCompleted -= ChangeSprite;
    }

    public virtual void InitializeReferences() => _itemImage ??= GetComponent<Image>();

    public virtual void ChangeSprite()
    {
        if (_itemImage != null && SlotManager.Existing?.GetRandomSprite() is { } s) _itemImage.Sprite = s;
    }
}
