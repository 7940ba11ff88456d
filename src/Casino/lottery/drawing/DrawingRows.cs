using Engine;
using Engine.UI;

namespace Casino.Lottery.Drawing;

/// <summary>The indicators of how many numbers are picked: white ones per pick, one for the red.</summary>
public class DisplayManager : Component
{
    public static readonly Color Picked = new(0, 1, 0, 1), Red = new(1, 0, 0, 1);
    public List<Image> whiteImages = new();
    public Image? redImage;

    public void SetColorWhite(int count)
    {
        for (var i = 0; i < whiteImages.Count; i++) whiteImages[i].Color = i < count ? Picked : Color.White;
    }

    public void SetColorRed(int count)
    {
        if (redImage != null) redImage.Color = count > 0 ? Picked : Red;
    }
}

/// <summary>A row of number buttons: white numbers (or one digit row), picked up to the format's count.</summary>
public class WhiteManager : Component
{
    public int totalBoxes = 70;
    public List<int> selectedWhites = new();
    public int numberOfSelected;
    public int winningNumber;
    public bool isThree;
    public DisplayManager? _displayManager;
    public List<WhiteSingleButton> buttons = new();
    public TrelloquinGamemanager? controller;

    protected override void OnStart()
    {
        if (controller != null) winningNumber = controller.isKadrelle ? 1 : controller.winningNumbers;
        for (var i = 0; i < buttons.Count; i++) buttons[i].Assign(isThree ? i : i + 1);
    }

    public bool Select(int number)
    {
        if (selectedWhites.Contains(number) || selectedWhites.Count >= winningNumber) return false;
        selectedWhites.Add(number);
        numberOfSelected = selectedWhites.Count;
        _displayManager?.SetColorWhite(numberOfSelected);
        return true;
    }

    public void Deselect(int number)
    {
        if (!selectedWhites.Remove(number)) return;
        numberOfSelected = selectedWhites.Count;
        if (controller is not { isAutoPickWhite: true }) _displayManager?.SetColorWhite(numberOfSelected);
    }

    /// <summary>Quick pick: one number at a time until the row is full.</summary>
    public void AutoPick(Random random)
    {
        while (selectedWhites.Count < winningNumber)
        {
            var before = selectedWhites.Count;
            AutoPickKadrelle(random);
            if (selectedWhites.Count == before) return;   // nothing left to pick
        }
    }

    /// <summary>
    /// One quick-picked number: child positions from 0 to <see cref="totalBoxes"/> − 2 are drawn until the number of
    /// the button there is not picked yet, and that button is pressed (a full row refuses it). The button's own number
    /// is compared, so a digit row (numbered from 0) never presses a picked button again, which would take it back.
    /// </summary>
    public void AutoPickKadrelle(Random? random = null)
    {
        random ??= controller?.random ?? new Random();
        var range = Math.Min(buttons.Count, totalBoxes - 1);
        if (range <= 0 || buttons.Take(range).All(b => selectedWhites.Contains(b.assignedNumber))) return;
        int p;
        do p = random.Next(0, range);
        while (selectedWhites.Contains(buttons[p].assignedNumber));
        buttons[p].OnClick();
    }

    public void DeselectAll()
    {
        foreach (var b in buttons) if (b.isSelected) b.OnClick();
    }
}

/// <summary>The red ball row: one pick.</summary>
public class RedManager : Component
{
    public List<int> selectedReds = new();
    public int numberOfSelected;
    public DisplayManager? _displayManager;
    public List<RedSingleButton> buttons = new();
    public TrelloquinGamemanager? controller;

    protected override void OnStart()
    {
        for (var i = 0; i < buttons.Count; i++) buttons[i].Assign(i + 1);
    }

    public bool Select(int number)
    {
        if (selectedReds.Count >= 1) return false;
        selectedReds.Add(number);
        numberOfSelected = 1;
        _displayManager?.SetColorRed(1);
        return true;
    }

    public void Deselect(int number)
    {
        if (!selectedReds.Remove(number)) return;
        numberOfSelected = selectedReds.Count;
        if (controller is not { isAutoPickRed: true }) _displayManager?.SetColorRed(0);
    }

    /// <summary>Quick pick over every red number.</summary>
    public void AutoPick(Random random)
    {
        if (selectedReds.Count > 0 || buttons.Count == 0) return;
        buttons[random.Next(0, buttons.Count)].OnClick();
    }

    public void DeselectAll()
    {
        foreach (var b in buttons) if (b.isSelected) b.OnClick();
    }
}

/// <summary>A number button: a press toggles it; a selected one is red.</summary>
public abstract class NumberButton : Component
{
    public static readonly Color SelectedColor = new(1, 0, 0, 1);
    public Text? numberText;
    public Image? buttonImage;
    public bool isSelected;
    public int assignedNumber;

    public void Assign(int number)
    {
        assignedNumber = number;
        if (numberText != null) numberText.Value = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnClick()
    {
        if (isSelected)
        {
            isSelected = false;
            if (buttonImage != null) buttonImage.Color = Color.White;
            Deselect(assignedNumber);
            return;
        }
        if (!Select(assignedNumber)) return;
        isSelected = true;
        if (buttonImage != null) buttonImage.Color = SelectedColor;
    }

    protected abstract bool Select(int number);
    protected abstract void Deselect(int number);
}

public class WhiteSingleButton : NumberButton
{
    public WhiteManager? _buttonManager;
    protected override bool Select(int number) => _buttonManager?.Select(number) ?? false;
    protected override void Deselect(int number) => _buttonManager?.Deselect(number);
}

public class RedSingleButton : NumberButton
{
    public RedManager? _buttonManager;
    protected override bool Select(int number) => _buttonManager?.Select(number) ?? false;
    protected override void Deselect(int number) => _buttonManager?.Deselect(number);
}

/// <summary>The quick-pick toggle of the white rows or of the red row; the numbers are drawn at submit.</summary>
public class QuickPick : Component
{
    public Image? buttonImage;
    public bool isSelected;
    public bool isWhite;
    public List<DisplayManager> _displayManager = new();
    public TrelloquinGamemanager? controller;

    public void OnClick()
    {
        if (controller == null) return;
        isSelected = !isSelected;
        if (buttonImage != null) buttonImage.Color = isSelected ? NumberButton.SelectedColor : Color.White;
        if (isWhite) controller.isAutoPickWhite = isSelected;
        else controller.isAutoPickRed = isSelected;
        if (isWhite && !isSelected)
        {
            // Each row's own count again (the three-digit format's rows each light their own dot).
            foreach (var row in controller._whiteManager) row._displayManager?.SetColorWhite(row.numberOfSelected);
            return;
        }
        foreach (var d in _displayManager)
        {
            if (isWhite) d.SetColorWhite(controller.winningNumbers);
            else d.SetColorRed(isSelected ? 1 : controller.RedsPicked);
        }
    }
}

/// <summary>One of a group of buttons is marked: the one pressed turns red, the others white.</summary>
public class SelectOnlyOne : Component
{
    public List<Image> gameTypes = new();

    public void OnClick(int index)
    {
        for (var i = 0; i < gameTypes.Count; i++) gameTypes[i].Color = i == index ? NumberButton.SelectedColor : Color.White;
    }
}

/// <summary>The three-digit format's play type and add-on.</summary>
public class KadrelleManager : Component
{
    public static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f, 1);
    public int numofWhites = 3;
    public decimal amount = 1;
    public bool isSambrel;
    public Image? setSambrelButton;
    public GameTypes.KadrelleGameTypes _kadrelleGameTypes = GameTypes.KadrelleGameTypes.Exact;

    public void SetGameType(string name)
    {
        if (Enum.TryParse<GameTypes.KadrelleGameTypes>(name, out var t)) _kadrelleGameTypes = t;
    }

    public void SetSambrel()
    {
        isSambrel = !isSambrel;
        if (setSambrelButton != null) setSambrelButton.Color = isSambrel ? Yellow : Color.White;
    }

    public void SetAmount(decimal value) => amount = value;
}
