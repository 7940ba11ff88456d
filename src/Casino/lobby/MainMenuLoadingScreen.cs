using System.Collections;
using Engine;
using Engine.UI;

namespace Casino.Lobby;

/// <summary>The lobby's loading bar: each move steps toward a target every 0.02 s, and the steps grow as it goes.</summary>
public class MainMenuLoadingScreen : Component
{
    public const float StepSeconds = 0.02f;

    public Slider? value;
    public float currentValue;

    Routine? _move;

    /// <summary>Stops a running move and starts one toward <paramref name="percentage"/>; the counter carries on from the last move.</summary>
    public void SetValue(float percentage)
    {
        if (_move != null) StopRoutine(_move);
        _move = StartRoutine(Move(percentage));
    }

    IEnumerator Move(float percentage)
    {
        while (currentValue < percentage)
        {
            currentValue += 1;
            if (value != null) value.Value += currentValue / 100f;
            yield return Wait.Seconds(StepSeconds);
        }
        _move = null;
    }
}
