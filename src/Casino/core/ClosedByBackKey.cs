using Engine;

namespace Casino.Core;

/// <summary>
/// Marks a pop-up of a game that the device back key closes while it is shown, instead of leaving the game.
/// </summary>
public class ClosedByBackKey : Component
{
    /// <summary>What closing does; hiding the pop-up when unset.</summary>
    public Action? close;

    public void Close()
    {
        if (close != null) close();
        else SceneObject.SetActive(false);
    }
}
