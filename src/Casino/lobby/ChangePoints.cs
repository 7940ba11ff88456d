using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Lobby;

/// <summary>A row of dots; the selected one shows the selected face.</summary>
public class ChangePoints : Component
{
    public List<Image> pointImage = new();
    public Sprite? selectedSprite;
    public Sprite? nonSelectedSprite;
    public int _index;

    public void IsSelected(int id)
    {
        for (var i = 0; i < pointImage.Count; i++)
        {
            if (i == id) { pointImage[i].Sprite = selectedSprite; _index = id; }
            else pointImage[i].Sprite = nonSelectedSprite;
        }
    }
}
