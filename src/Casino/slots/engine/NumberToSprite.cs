using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.SlotEngine;

/// <summary>Shows a whole number with digit pictures; place 0 is the leftmost.</summary>
public class NumberToSprite : Component
{
    /// <summary>The picture of each digit, by digit.</summary>
    public List<Sprite?> numbers = Enumerable.Repeat<Sprite?>(null, 10).ToList();
    public List<Image?> numberToChange = new();
    /// <summary>The digits shown stand in the middle of the places' span instead of filling it from the left.</summary>
    public bool centred;
    float[]? _homeX;

    /// <summary>0 to 999 in one, two or three places; a larger number shows its last three digits.</summary>
    public void SetNumber(int number)
    {
        number = NonNegative(number);
        var places = number < 10 ? 1 : number < 100 ? 2 : 3;
        Show(number, places);
    }

    /// <summary>Any count of digits, one place per digit.</summary>
    public void SetNumberFishGame(int number)
    {
        number = NonNegative(number);
        var places = number < 10 ? 1 : (int)Math.Floor(Math.Log10(number)) + 1;
        if (places > numberToChange.Count)
        {
            Log.Warning($"{Name}: {number} needs {places} digit places but only {numberToChange.Count} exist; its last digits are shown.");
            places = numberToChange.Count;
        }
        Show(number, places);
    }

    /// <summary>Three places with leading zeros; which places are visible is left as it is.</summary>
    public void SetTicketNumber(int number)
    {
        number = NonNegative(number);
        for (var place = 2; place >= 0; place--)
        {
            SetDigit(place, number % 10);
            number /= 10;
        }
    }

    public void SetNumbersToDeactive()
    {
        foreach (var image in numberToChange)
            if (image != null) image.SceneObject.SetActive(false);
    }

    void Show(int number, int places)
    {
        for (var place = 0; place < numberToChange.Count; place++)
            if (numberToChange[place] is { } image) image.SceneObject.SetActive(place < places);
        if (centred) Centre(places);
        for (var place = places - 1; place >= 0; place--)
        {
            SetDigit(place, number % 10);
            number /= 10;
        }
    }

    // The places are evenly spaced: the ones in use move right by half the span of those left unused.
    void Centre(int places)
    {
        if (numberToChange.Count < 2 || numberToChange.Any(i => i == null)) return;
        _homeX ??= numberToChange.Select(i => i!.SceneObject.RectTransform.AnchoredPosition.X).ToArray();
        var shift = (numberToChange.Count - places) * (_homeX[1] - _homeX[0]) / 2;
        for (var place = 0; place < numberToChange.Count; place++)
        {
            var rect = numberToChange[place]!.SceneObject.RectTransform;
            rect.AnchoredPosition = rect.AnchoredPosition with { X = _homeX[place] + shift };
        }
    }

    void SetDigit(int place, int digit)
    {
        if (place >= numberToChange.Count || numberToChange[place] is not { } image)
        {
            Log.Warning($"{Name}: no digit place {place}.");
            return;
        }
        image.Sprite = digit < numbers.Count && numbers[digit] is { } sprite ? sprite : Sprite.Placeholder(digit.ToString());
    }

    int NonNegative(int number)
    {
        if (number >= 0) return number;
        Log.Warning($"{Name}: {number} cannot be shown in digits; 0 is shown.");
        return 0;
    }
}
