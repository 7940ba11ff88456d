using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.Fishing;

/// <summary>
/// The owner's two-ring wheel. The server drew where each ring stops; the rings speed up, run, slow down and stop
/// there, the inner one first. Speeds and turns are per second, so the wheel runs alike at any frame rate.
/// </summary>
public class WheelBonus : Component
{
    /// <summary>Degrees a second at speed 1; the ramps change the speed by 0.1 per sixtieth of a second.</summary>
    public const float DegreesPerSpeed = 240f, RampPerSecond = 6f, FullSpeedTime = 3f;
    public const float FirstLandingPause = 1f, SecondLandingPause = 2f, WinTime = 2f;

    public PlayerBonus? playerBonus;
    public Transform? innerWheel, outerWheel;
    public Button? spinButton;
    public SceneObject? wheelObject, winPopUp, firstSpinCompleteObject, secondSpinCompleteObject;
    public Text? winAmountText;
    public float maxSpeed = 3f;
    public decimal totalWinMultiplier;
    public decimal betAmount;
    public int itemToStopOn;

    enum Phase { Idle, SpeedUp, FullSpeed, SlowDown, Stopping }

    Phase _phase;
    float _speed, _fullFor;
    float _angleToStopOn;
    Transform? _wheel;
    int _id;
    int _innerStop, _outerStop;

    IReadOnlyList<decimal> Inner => playerBonus?.innerWinAmount ?? [];
    IReadOnlyList<decimal> Outer => playerBonus?.outerWinAmount ?? [];

    public bool IsTurning => _phase != Phase.Idle;

    /// <summary>Landing angle of value <paramref name="index"/> on a ring of <paramref name="count"/> values (whole degrees apart).</summary>
    public static float StopAngle(int index, int count) => count <= 0 ? 0 : index * (360 / count);

    /// <summary>Shows the wheel for the bet of the killing shot; it will stop on the server's values.</summary>
    public void SetupWheel(decimal bet, int innerStop, int outerStop)
    {
        betAmount = bet;
        _innerStop = innerStop;
        _outerStop = outerStop;
        _phase = Phase.Idle;
        _id = 0;
        CancelAllScheduled();
        if (spinButton != null) spinButton.Interactable = true;
        SceneObject.SetActive(true);
        wheelObject?.SetActive(true);
        winPopUp?.SetActive(false);
        firstSpinCompleteObject?.SetActive(false);
        secondSpinCompleteObject?.SetActive(false);
    }

    public void Hide() => SceneObject.SetActive(false);

    public void Spin()
    {
        if (_phase != Phase.Idle || _id != 0 || innerWheel == null) return;
        totalWinMultiplier = 0;
        _id = 1;
        AudioManager.Existing?.Play("WheelSpin");
        SpinWheel(innerWheel, Inner, _innerStop);
    }

    void SpinWheel(Transform ring, IReadOnlyList<decimal> values, int stop)
    {
        _wheel = ring;
        if (spinButton != null) spinButton.Interactable = false;
        itemToStopOn = stop;
        totalWinMultiplier += values.Count > 0 ? values[stop] : 0;
        _angleToStopOn = StopAngle(stop, values.Count);
        _speed = 0;
        _fullFor = 0;
        _phase = Phase.SpeedUp;
    }

    protected override void OnUpdate()
    {
        if (_phase == Phase.Idle || _wheel == null) return;
        var dt = Time.DeltaTime;
        switch (_phase)
        {
            case Phase.SpeedUp:
                _speed = MathF.Min(maxSpeed, _speed + RampPerSecond * dt);
                if (_speed >= maxSpeed) _phase = Phase.FullSpeed;
                break;
            case Phase.FullSpeed:
                _fullFor += dt;
                if (_fullFor >= FullSpeedTime) _phase = Phase.SlowDown;
                break;
            case Phase.SlowDown:
                _speed = MathF.Max(1f, _speed - RampPerSecond * dt);
                if (_speed <= 1f) _phase = Phase.Stopping;
                break;
        }
        var from = Normal(_wheel.LocalRotation);
        var turn = _speed * DegreesPerSpeed * dt;
        if (_phase == Phase.Stopping && Crosses(from, turn, _angleToStopOn))
        {
            _wheel.LocalRotation = _angleToStopOn;
            Landed();
            return;
        }
        _wheel.LocalRotation = Normal(from + turn);
    }

    /// <summary>Whether turning from <paramref name="from"/> by <paramref name="turn"/> degrees reaches <paramref name="target"/>.</summary>
    public static bool Crosses(float from, float turn, float target)
    {
        var ahead = Normal(target - from);
        return ahead <= turn || turn >= 360f;
    }

    static float Normal(float a) => ((a % 360f) + 360f) % 360f;

    void Landed()
    {
        _phase = Phase.Idle;
        if (_id == 1)
        {
            firstSpinCompleteObject?.SetActive(true);
            AudioManager.Existing?.Stop("WheelSpin");
            Schedule(SpinOuter, FirstLandingPause);
            return;
        }
        secondSpinCompleteObject?.SetActive(true);
        AudioManager.Existing?.Stop("WheelSpin");
        Schedule(DisplayWin, SecondLandingPause);
    }

    void SpinOuter()
    {
        if (outerWheel == null) { DisplayWin(); return; }
        _id = 2;
        AudioManager.Existing?.Play("WheelSpin");
        SpinWheel(outerWheel, Outer, _outerStop);
    }

    void DisplayWin()
    {
        wheelObject?.SetActive(false);
        winPopUp?.SetActive(true);
        AudioManager.Existing?.Play("Win");
        if (winAmountText != null) winAmountText.Value = CoinText.Whole(totalWinMultiplier * betAmount * 100);
        Schedule(DisableBonus, WinTime);
    }

    void DisableBonus()
    {
        _id = 0;
        playerBonus?.ResetWheelBonus(totalWinMultiplier * betAmount);
    }
}
