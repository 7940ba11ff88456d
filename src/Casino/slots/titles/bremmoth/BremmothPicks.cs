using System.Collections;
using System.Globalization;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Bremmoth;

/// <summary>
/// One gem of the gem pick: a tap uncovers the next multiplier of the server's list, or "Over" once the list is used
/// up, which ends the pick a second later.
/// </summary>
public class EsmivaneBonusMultiplier : Component
{
    public const float CompleteAfter = 1f;
    public const string OverText = "Over";

    public Text? multiplier;
    /// <summary>The gem's picture, shown while it is not picked.</summary>
    public SceneObject? gem;
    public Button? gemButton;
    public BremmothBonusTesting? bremmothBonusTesting;

    protected override void OnStart()
    {
        multiplier ??= GetComponentInChildren<Text>(true);
        Cover();
    }

    /// <summary>Back to unpicked: the picture over the text, the button usable.</summary>
    public void Cover()
    {
        if (gemButton != null) gemButton.Interactable = true;
        gem?.SetActive(true);
    }

    /// <summary>Bound to the gem's button.</summary>
    public void SetValue()
    {
        TitleSounds.PlayOnce("Glass");
        var bonus = bremmothBonusTesting;
        if (bonus == null || bonus.esmivaneBonusSelectionOver || !bonus.GemFieldOpen || gemButton is { Interactable: false }) return;
        bonus.slotUIManagerTesting?.UpdatePlayerActive();
        var manager = bonus.bremmothManagerTesting;
        var list = manager?.Detail?.selectiveBonuses;
        if (list is { Count: > 0 })
        {
            var value = list[0];
            list.RemoveAt(0);
            Uncover(BremmothValues.Multiple(value));
            manager?.AddMultiplier(value);
            // A list longer than the field: with no gem left to tap the pick could never end, so it ends here.
            if (!bonus.AnyGemLeft())
            {
                Log.Warning($"{BremmothValues.Slug}: {list.Count} multipliers of the list have no gem left; the pick ends.");
                Over(bonus);
            }
            return;
        }
        Uncover(OverText);
        Over(bonus);
    }

    void Uncover(string text)
    {
        if (multiplier != null) multiplier.Value = text;
        if (gemButton != null) gemButton.Interactable = false;
        gem?.SetActive(false);
    }

    void Over(BremmothBonusTesting bonus)
    {
        bonus.esmivaneBonusSelectionOver = true;
        BallGaleComplete();
    }

    /// <summary>Ends the pick a second after the "Over" was uncovered.</summary>
    public void BallGaleComplete()
    {
        StopAllRoutines();
        StartRoutine(Complete());
    }

    IEnumerator Complete()
    {
        yield return Wait.Seconds(CompleteAfter);
        bremmothBonusTesting?.bremmothManagerTesting?.BonusGameComplete();
    }
}

/// <summary>
/// One button of the pick-me pool: it sits on a symbol cell, and the pick shows the server's multiplier on the
/// picked button and a decoy on every other; whichever is picked, the win is the same.
/// </summary>
public class MorvessaPickMeButton : Component
{
    public BremmothManagerTesting? bremmothManagerTesting;
    public Button? button;
    public Text? selectedMultiplier;
    public Text? nonSelectedMultiplier;
    public SceneObject? pickMeGameObject;
    public bool _isSelected;
    public float? userSelectedValue;

    bool _decoyDrawn;

    protected override void OnStart()
    {
        // The decoy is drawn once and kept while the scene lives.
        if (!_decoyDrawn && nonSelectedMultiplier != null)
        {
            var random = bremmothManagerTesting?.random ?? Random.Shared;
            nonSelectedMultiplier.Value = "x" + random.Next(2, 7).ToString(CultureInfo.InvariantCulture);
            _decoyDrawn = true;
        }
        Reset();
    }

    protected override void OnDisable() => Reset();

    void Reset()
    {
        if (button != null) button.Interactable = true;
        _isSelected = false;
        selectedMultiplier?.SceneObject.SetActive(false);
        nonSelectedMultiplier?.SceneObject.SetActive(false);
    }

    /// <summary>The server's multiplier, carried by every button alike; the picture shows until the pick.</summary>
    public void SetUserSelectedValue(float? value)
    {
        userSelectedValue = value;
        pickMeGameObject?.SetActive(true);
    }

    /// <summary>Bound to the button.</summary>
    public void Selection()
    {
        if (bremmothManagerTesting is not { PickMeOpen: true } manager || button is { Interactable: false }) return;
        _isSelected = true;
        manager.DisplayMultiplier();
    }

    /// <summary>The picked button's multiplier as the server sent it.</summary>
    public void ShowPicked()
    {
        if (!_isSelected) return;
        if (selectedMultiplier != null)
        {
            selectedMultiplier.Value = userSelectedValue is { } v ? BremmothValues.Multiple(v) : "";
            selectedMultiplier.SceneObject.SetActive(true);
        }
        pickMeGameObject?.SetActive(false);
    }

    /// <summary>After the pick: each button sounds, takes no further pick, and the others show their decoys.</summary>
    public void ManageSelectedButton()
    {
        TitleSounds.PlayOnce("Glass");
        if (button != null) button.Interactable = false;
        if (!_isSelected) DisplayNonSelectedMultiplier();
    }

    public void DisplayNonSelectedMultiplier()
    {
        nonSelectedMultiplier?.SceneObject.SetActive(true);
        pickMeGameObject?.SetActive(false);
    }
}
