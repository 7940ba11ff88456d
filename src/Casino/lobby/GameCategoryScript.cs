using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Lobby;

/// <summary>
/// One category button: its face, sizes and places come from the mood by the name of its first child; while its
/// category is selected it stands taller, moves to the middle of its slot and its animation runs.
/// </summary>
public class GameCategoryScript : Component
{
    public string categoryName = "";
    public Image? categoryImage;
    public Sprite? defaultCategorySprite;
    public Text? categoryTitle;
    public RectTransform? rectTransform;
    /// <summary>The button's container (its slot in the category bar).</summary>
    public RectTransform? categoryTransform;
    public float defaultWidth = 132, defaultHeight = 120;
    public float selectedWidth = 141, selectedHeight = 141;
    public float yPosition = 21, xPosition;
    public Color defaultColor = new(119 / 255f, 216 / 255f, 250 / 255f);
    public Color selectedColor = new(248 / 255f, 194 / 255f, 75 / 255f);
    public Vector2 categoryPosition;
    public float faceDilateValue, outlineThicknessValue = 2;
    /// <summary>Runs while the button is selected.</summary>
    public Animator? buttonAnimation;
    public bool isSelected;

    protected override void OnStart()
    {
        rectTransform ??= RectTransform;
        categoryTransform ??= Transform.Parent as RectTransform;
        if (categoryTransform != null) categoryPosition = categoryTransform.AnchoredPosition;
        if (Transform.ChildCount > 0) categoryName = Transform.GetChild(0).SceneObject.Name;
        Listen(() => MoodManager.MoodChanged += ApplyCurrentMood);
        ApplyCurrentMood();
    }

    /// <summary>Takes the mood's look of this category, redraws the button and tells the mood service the mood is applied.</summary>
    public void ApplyCurrentMood()
    {
        if (MoodManager.Existing is not { } manager || MoodManager.Worn is not { } mood) return;
        defaultColor = mood.defaultColor;
        selectedColor = mood.selectedColor;
        faceDilateValue = mood.textFaceDilate;
        outlineThicknessValue = mood.textOutlineThickness;
        if (mood.Category(categoryName) is { } set)
        {
            if (set.Face != null) defaultCategorySprite = set.Face;
            if (buttonAnimation != null && set.Animation != null) buttonAnimation.Controller = set.Animation;
            (defaultWidth, defaultHeight, selectedWidth, selectedHeight) = (set.DefaultWidth, set.DefaultHeight, set.SelectedWidth, set.SelectedHeight);
            (yPosition, xPosition) = (set.YPosition, set.XPosition);
            categoryPosition = new Vector2(set.CategoryPosition.X, set.CategoryPosition.Y);
        }
        if (categoryTransform != null) categoryTransform.AnchoredPosition = categoryPosition;
        // A selected button keeps its face when selected, so the new mood's face goes on here.
        if (categoryImage != null && defaultCategorySprite != null) MainMenuUIManager.Show(categoryImage, defaultCategorySprite);
        if (isSelected) Selected();
        else Default();
        manager.moodApplied = true;
    }

    public void Default()
    {
        var rect = rectTransform ?? RectTransform;
        rect.AnchoredPosition = new Vector2(xPosition, yPosition);
        if (categoryImage != null && defaultCategorySprite != null) MainMenuUIManager.Show(categoryImage, defaultCategorySprite);
        Title(defaultColor);
        rect.Size = new Vector2(defaultWidth, defaultHeight);
        MainMenuUIManager.Play(buttonAnimation, null);
        isSelected = false;
    }

    public void Selected()
    {
        var rect = rectTransform ?? RectTransform;
        rect.AnchoredPosition = new Vector2(0, yPosition);
        Title(selectedColor);
        rect.Size = new Vector2(selectedWidth, selectedHeight);
        MainMenuUIManager.Play(buttonAnimation, buttonAnimation?.Controller);
        isSelected = true;
    }

    // The title fades from the category's colour at its top to white at its bottom.
    void Title(Color top)
    {
        if (categoryTitle == null) return;
        categoryTitle.Color = top;
        categoryTitle.BottomColor = Color.White;
        categoryTitle.Bold = faceDilateValue > 0;
        categoryTitle.OutlineWidth = outlineThicknessValue;
    }
}
