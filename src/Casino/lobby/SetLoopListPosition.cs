using System.Numerics;
using Engine;

namespace Casino.Lobby;

/// <summary>Lines its object up horizontally with the spin button when it starts.</summary>
public class SetLoopListPosition : Component
{
    public Transform? _spinButtonTransform;

    protected override void OnStart()
    {
        if (_spinButtonTransform == null) return;
        var p = Transform.Position;
        Transform.Position = new Vector3(_spinButtonTransform.Position.X, p.Y, p.Z);
    }
}
