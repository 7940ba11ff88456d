using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.Lobby.Older;

/// <summary>The older lobby's tabs: the page at the selected tab's sibling index is shown, the others faded out and inert.</summary>
public class TabGroupScript : Component
{
    public List<TabButtonScript> tabButtons = new();
    public TabButtonScript? selectedTab;
    public List<CanvasGroup> objectsToSwap = new();

    public void Subscribe(TabButtonScript button)
    {
        if (!tabButtons.Contains(button)) tabButtons.Add(button);
    }

    public void OnTabSelected(TabButtonScript button)
    {
        selectedTab = button;
        var index = button.Transform.SiblingIndex;
        for (var i = 0; i < objectsToSwap.Count; i++)
        {
            var on = i == index;
            objectsToSwap[i].Alpha = on ? 1 : 0;
            objectsToSwap[i].Interactable = on;
            objectsToSwap[i].BlocksRaycasts = on;
        }
    }

    public void StartGame()
    {
        if (tabButtons.Count > 0) OnTabSelected(tabButtons[0]);
    }
}

/// <summary>One tab of a <see cref="TabGroupScript"/>; a click selects it.</summary>
public class TabButtonScript : Component, IPointerClickHandler
{
    public TabGroupScript? tabGroup;

    protected override void OnStart() => tabGroup?.Subscribe(this);

    public void OnPointerClick(PointerEventData e) => tabGroup?.OnTabSelected(this);
}

/// <summary>A button that opens and closes an object.</summary>
public class ButtonBehaviour : Component
{
    public bool _isSelected;
    public SceneObject? objectToOpen;

    public void OnClicked()
    {
        objectToOpen?.SetActive(!_isSelected);
        _isSelected = !_isSelected;
        AudioManager.Existing?.Play("MenuBtn");
    }

    public void ChangeBool() => _isSelected = !_isSelected;
}

/// <summary>The older lobby's camera: one kept across scenes, active only while the lobby scene is.</summary>
public class MainCamera : SessionSingleton<MainCamera>
{
    protected override void OnCreate() => ClaimInstance();

    protected override void OnDestroy() => ReleaseInstance();

    protected override void OnUpdate()
    {
        if (SceneManager.GetActiveScene()?.Key != Scene_Manager.LobbyScene) SceneObject.SetActive(false);
    }
}
