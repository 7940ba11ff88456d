using System.Collections;
using System.Globalization;
using System.Numerics;
using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.Lobby;

/// <summary>One sector of the bonus wheel: the step counts that land on it, the amount and its label.</summary>
public class WinValue
{
    public int value1;
    public int value2;
    public decimal win;
    public string displayText = "";
}

/// <summary>
/// A decorative 20-sector wheel on the device: no request, no balance change, nothing stored. It turns in 9-degree
/// steps, slowing twice, against a background turning the other way, then shows the prize it landed on.
/// </summary>
public class BonusSpinController : Component
{
    public const int Sectors = 20;
    public const float SectorDegrees = 360f / Sectors;
    public const string StartText = "START";
    public const string WaitText = "PLEASE WAIT 24 HOURS";

    public List<WinValue> _winValues = new();
    public SceneObject? giftParent;
    public Transform? backgroundTransform;
    public SceneObject? playMenu;
    public SceneObject? winPopup;
    public Text? winAmountText;
    public Button? exitButton;
    public Text? buttonText;
    public Color redColor = new(0.86f, 0.15f, 0.15f);
    /// <summary>Chooses the range of step counts: a winning range or a losing one.</summary>
    public bool win;
    /// <summary>How long the wheel waits after a spin (the label's 24 hours).</summary>
    public float waitSeconds = 24 * 3600f;
    /// <summary>Uniform whole number from min to max inclusive.</summary>
    public Func<int, int, int> Random = (min, max) => System.Random.Shared.Next(min, max + 1);

    public int _randomValue;
    public float _timeInterval;
    public bool _couroutineAllowed = true;
    public bool _allowedToRotate = true;
    public float _amountToRotate = 9f;
    /// <summary>The amount the last spin showed.</summary>
    public decimal shownAmount;

    protected override void OnCreate()
    {
        _couroutineAllowed = true;
        _amountToRotate = 9f;
        LayOut();
    }

    void LayOut()
    {
        if (giftParent == null) return;
        for (var k = 0; k < giftParent.Transform.ChildCount && k < Sectors; k++)
        {
            var child = giftParent.Transform.GetChild(k);
            child.LocalRotation = k * SectorDegrees;
            if (child.SceneObject.RectTransform is { } rt)
                rt.AnchoredPosition = new Vector2(180 * MathF.Cos(2 * MathF.PI * k / Sectors), 180 * MathF.Sin(2 * MathF.PI * k / Sectors));
            if (child.ChildCount == 0 || child.GetChild(0).SceneObject.GetComponent<Text>() is not { } label) continue;
            label.Value = LabelOf(k);
            label.Color = k == 0 ? redColor : Color.White;
        }
    }

    /// <summary>The table entry sector k shows: the last entry for the first sector, then the table backwards.</summary>
    internal static int EntryOfSector(int k) => k == 0 ? Sectors - 1 : Sectors - 1 - k;

    string LabelOf(int k)
    {
        var e = EntryOfSector(k);
        if (e < 0 || e >= _winValues.Count) return "";
        return k == 0 ? _winValues[e].displayText : _winValues[e].win.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnUpdate()
    {
        if (buttonText != null) buttonText.Value = _allowedToRotate ? StartText : WaitText;
    }

    /// <summary>The start button: a spin when none runs and the day's wait is over.</summary>
    public void StartSpin()
    {
        if (!_couroutineAllowed || !_allowedToRotate) return;
        AudioManager.Existing?.Play("FreeSpinStart");
        StartRoutine(Spin());
    }

    IEnumerator Spin()
    {
        Transform.LocalRotation = 0;
        if (exitButton != null) exitButton.Interactable = false;
        _couroutineAllowed = false;
        _randomValue = win ? Random(142, 160) : Random(161, 169);
        StartRoutine(Background(_randomValue));
        _timeInterval = 0.01f;
        var half = (int)Math.Round(_randomValue * 0.5, MidpointRounding.ToEven);
        var late = (int)Math.Round(_randomValue * 0.85, MidpointRounding.ToEven);
        for (var i = 0; i < _randomValue; i++)
        {
            Transform.LocalRotation += _amountToRotate;
            if (i > half) _timeInterval = 0.02f;
            if (i > late) _timeInterval = 0.04f;
            yield return Wait.Seconds(_timeInterval);
        }
        if (!OnSector(Transform.LocalRotation)) Transform.LocalRotation += _amountToRotate;
        AudioManager.Existing?.Stop("FreeSpinStart");
        AudioManager.Existing?.Play("FreeSpinStop");
        shownAmount = Prize();
        if (exitButton != null) exitButton.Interactable = true;
        _couroutineAllowed = true;
        // The label's wait is a real one.
        _allowedToRotate = false;
        Schedule(AllowAgain, waitSeconds);
        yield return Wait.Seconds(0.3f);
        playMenu?.SetActive(false);
        winPopup?.SetActive(true);
        if (winAmountText != null) winAmountText.Value = "$ " + shownAmount.ToString(CultureInfo.InvariantCulture);
    }

    void AllowAgain() => _allowedToRotate = true;

    static bool OnSector(float angle)
    {
        var a = Math.Round(angle, 2, MidpointRounding.ToEven);
        return a % SectorDegrees == 0;
    }

    /// <summary>
    /// The amount of the entry whose step count was drawn; when the table has none for it, the amount of the sector
    /// the wheel stopped on, so the pop-up always shows a prize of the wheel.
    /// </summary>
    decimal Prize()
    {
        var match = _winValues.LastOrDefault(v => v.value1 == _randomValue || v.value2 == _randomValue);
        if (match != null) return match.win;
        var e = EntryOfSector(SectorAtPointer(Transform.LocalRotation));
        return e >= 0 && e < _winValues.Count ? _winValues[e].win : 0m;
    }

    /// <summary>The sector under the pointer (at the sectors' zero angle) once the wheel has turned by <paramref name="angle"/>.</summary>
    internal static int SectorAtPointer(float angle)
    {
        var turned = ((angle % 360f) + 360f) % 360f;
        return (int)Math.Round((360f - turned) / SectorDegrees) % Sectors;
    }

    IEnumerator Background(int steps)
    {
        if (backgroundTransform == null) yield break;
        backgroundTransform.LocalRotation = 0;
        var r = win ? Random(140, 159) : Random(161, 168);
        var half = (int)Math.Round(r * 0.5, MidpointRounding.ToEven);
        var late = (int)Math.Round(r * 0.85, MidpointRounding.ToEven);
        var interval = 0.01f;
        for (var i = 0; i < steps; i++)
        {
            backgroundTransform.LocalRotation -= _amountToRotate;
            if (i > half) interval = 0.02f;
            if (i > late) interval = 0.04f;
            yield return Wait.Seconds(interval);
        }
        if (!OnSector(Transform.LocalRotation)) backgroundTransform.LocalRotation -= _amountToRotate;
    }
}
