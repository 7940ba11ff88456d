using System.Numerics;
using Engine;
using Engine.UI;

namespace Casino.Lobby;

/// <summary>One category button: grows and lights up while its category is selected.</summary>
public class GameCategoryScript : Component
{
    public string categoryName = "";
    public Image? categoryImage;
    public Text? categoryTitle;
    public float defaultWidth = 132, defaultHeight = 120;
    public float selectedWidth = 141, selectedHeight = 141;
    public float yPosition = 21, xPosition;
    public Color defaultColor = new(0.75f, 0.78f, 0.9f);
    public Color selectedColor = new(0.98f, 0.78f, 0.22f);
    public bool isSelected;

    protected override void OnStart()
    {
        if (Transform.ChildCount > 0) categoryName = Transform.GetChild(0).SceneObject.Name;
        MoodManager.MoodChanged += ApplyCurrentMood;
        ApplyCurrentMood();
    }

    protected override void OnDestroy() => MoodManager.MoodChanged -= ApplyCurrentMood;

    /// <summary>Takes the mood's label colours, redraws the button and tells the mood service the mood is applied.</summary>
    public void ApplyCurrentMood()
    {
        if (MoodManager.Existing is not { } manager || manager.CurrentMoodData is not { } mood) return;
        defaultColor = mood.defaultColor;
        selectedColor = mood.selectedColor;
        if (isSelected) Selected();
        else if (categoryTitle != null) categoryTitle.Color = defaultColor;
        manager.moodApplied = true;
    }

    public void Default()
    {
        RectTransform.AnchoredPosition = new Vector2(xPosition, yPosition);
        RectTransform.Size = new Vector2(defaultWidth, defaultHeight);
        if (categoryTitle != null) categoryTitle.Color = defaultColor;
        isSelected = false;
    }

    public void Selected()
    {
        RectTransform.AnchoredPosition = new Vector2(0, yPosition);
        RectTransform.Size = new Vector2(selectedWidth, selectedHeight);
        if (categoryTitle != null) categoryTitle.Color = selectedColor;
        isSelected = true;
    }
}
