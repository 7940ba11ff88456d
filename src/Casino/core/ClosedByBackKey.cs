using Engine;

namespace Casino.Core;

/// <summary>
/// Marks a pop-up of a game that the device back key closes (hides) while it is shown, instead of leaving the game.
/// </summary>
public class ClosedByBackKey : Component
{
    public void Close() => SceneObject.SetActive(false);
}
