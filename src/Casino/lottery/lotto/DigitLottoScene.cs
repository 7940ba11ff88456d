/*
 * Builds the ticket page of a digit lottery and wires its controls to a `DigitLottoManager`.
 * `Create` lays out the slots, the digit pad, three choice lists and the price controls, and hands
 * the manager the objects it later shows, hides and writes to. Afterwards control runs through the
 * manager: a digit press goes through `DigitLottoPick` to `AddNumber`, which swaps the pad for the
 * choices once the pick is complete. The pad and the choices fill the same area of the card, so
 * one is shown at a time. `Chooser` builds each list, and the lists share one collection so that
 * they can close each other.
 */
using System.Globalization;
using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.Lottery.Lotto;

/// <summary>The values a digit-lottery scene offers beyond the shared ones.</summary>
public sealed record DigitChoices(string[] PlayTypes, string[] DrawTimes, decimal[] Amounts);

/// <summary>The ticket page of a digit lottery: the digit pad, then the play type, draw time and amount lists.</summary>
public static class DigitLottoScene
{
    static UiTheme Theme => UiTheme.Current;
    static readonly Color DigitText = new(0.15f, 0.08f, 0.3f);

    /// <summary>
    /// `showType` changes only how a play type is displayed; when it is null the type's own name is
    /// shown.
    /// </summary>
    public static LottoTable Create<TManager>(LottoSettings s, DigitChoices choices, Func<string, string>? showType = null)
        where TManager : DigitLottoManager, new()
    {
        var (table, _, overlay) = LottoScene.Begin<TManager>(s, m =>
        {
            // One entry per slot, each holding the empty marker: `AddNumber` finds the next free
            // slot by searching for that marker, so a list of zeros would read as digits already
            // entered.
            m.regularSelectedNumbers = Enumerable.Repeat(DigitLottoManager.EmptyDigit, s.MaxSelected).ToList();
            m.hasDrawTime = true;
            m.hasJackpotAmount = false;
        }, PlayTypeRules(choices.PlayTypes, showType ?? (t => t)));
        var manager = (DigitLottoManager)table.Manager;
        var art = table.Balls.Art;
        var page = table.Pages.firstPage!;
        var card = page.Panel("Your Ticket", Theme.Panel).SceneObject.Anchor(UiAnchor.Top).Size(1020, 580).At(0, 0);
        UiTheme.Box(card.Get<Image>());
        card.Text("Label", $"ENTER {s.MaxSelected} DIGITS", 32, color: Theme.Accent).Anchor(UiAnchor.Top).Size(900, 50).At(0, -16);
        var slots = card.Ui("Slots").Anchor(UiAnchor.Top).Size(1000, 120).At(0, -70);
        for (var i = 0; i < s.MaxSelected; i++)
        {
            // Slots are 130 apart and centred on the card: four give x = -195, -65, 65, 195, and
            // three give -130, 0, 130.
            var holder = slots.Ui($"Slot {i + 1}").Anchor(UiAnchor.Center).Size(110, 110).At(-(s.MaxSelected - 1) * 65 + i * 130, 0)
                .With<Image>(im => im.Sprite = art.Get("DigitSlot"));
            var t = UiTheme.Display(holder.Text("Digit", "", 70));
            t.Stretch();
            t.SceneObject.SetActive(false);
            // Added in slot order, so a text's index matches its digit's index in
            // `regularSelectedNumbers`.
            manager.regularSelectedNumberText.Add(t);
        }
        manager.invalidTextGameobject = card.Text("Warning", "All digits the same: choose EXACT", 28, color: new Color(1f, 0.45f, 0.45f)).Anchor(UiAnchor.Top).Size(900, 40).At(0, -190).SceneObject.Active(false);

        // Digit pad.
        var pad = card.Ui("Digit Pad").Anchor(UiAnchor.Top).Size(1000, 330).At(0, -230);
        manager.PickYourNumberGameObject = pad;
        for (var d = 0; d <= 9; d++)
        {
            // A `for` variable is shared by every closure made in the loop; without this copy each
            // button would enter 10, the value left when the loop ends.
            var digit = d;
            // Two rows of five: digit 7 lands in column 2, row 1, at x = 85 + 340 = 425, y = -10 -
            // 120 = -130.
            var b = pad.Button($"Digit {d}", "", null, width: 150, height: 110).Anchor(UiAnchor.TopLeft).At(85 + (d % 5) * 170, -10 - (d / 5) * 120);
            var face = b.SceneObject.Get<Image>();
            face.Sprite = art.Get("DigitTile");
            face.Color = Color.White;
            // The ring ignores raycasts so that it doesn't take the clicks meant for its button.
            var ring = b.SceneObject.Ui("Ring").Stretch(-6).With<Image>(im => { im.Sprite = art.Get("DigitRing"); im.RaycastTarget = false; }).Active(false);
            ring.Transform.SetAsFirstSibling();
            // The manager looks rings up by digit, so they must be added in ascending order from
            // 0.
            manager.outerRingAnimationList.Add(ring);
            UiTheme.Display(b.SceneObject.Text("Number", d.ToString(CultureInfo.InvariantCulture), 64, color: DigitText), 1).Stretch();
            var pick = b.SceneObject.Add<DigitLottoPick>(p => { p.lottoManager = manager; p.outerRingAnimation = ring; p.buttonImage = face; p.normalColor = Color.White; p.normalSprite = face.Sprite; });
            b.OnClick.AddListener(() => pick.SetSelected(digit));
        }

        // Choices, shown once every digit is entered.
        var select = card.Ui("Choices").Anchor(UiAnchor.Top).Size(1000, 330).At(0, -230).Active(false);
        manager.selectType = select;
        var lists = new List<SceneObject>();
        // The label may be altered, but `SetPlayType` receives the unaltered name, which the ways
        // rules and the purchase use.
        manager.playTypeText = Chooser(select, overlay, manager, lists, "Play Type", "PLAY TYPE", DigitLottoManager.PlayTypeSelection, -330, choices.PlayTypes.Select(t => (showType?.Invoke(t) ?? t, (Action)(() => manager.SetPlayType(t)))).ToArray(), out manager.playTypeGameObject);
        manager.drawTimeText = Chooser(select, overlay, manager, lists, "Draw Time", "DRAW TIME", DigitLottoManager.DrawTimeSelection, 0, choices.DrawTimes.Select(t => (t.ToUpperInvariant(), (Action)(() => manager.SetDrawTime(t)))).ToArray(), out manager.drawTimeGameObject);
        manager.playAmountText = Chooser(select, overlay, manager, lists, "Amount", "AMOUNT", DigitLottoManager.PlayAmountSelection, 330, choices.Amounts.Select(a => (CoinText.Format(a), (Action)(() => manager.SetPlayAmount(a)))).ToArray(), out manager.playAmountGameObject);

        // Delete and reset take the screen back to the digits: a list left open would lie over them with its opener gone.
        void CloseLists()
        {
            foreach (var l in lists) l.SetActive(false);
        }
        // Only the last digit goes; the play type, draw time and amount already chosen are kept.
        LottoScene.Action(card, "Delete", "DELETE", () =>
        {
            manager.RemoveNumber();
            CloseLists();
        }, -330, -480, 280, 80);
        LottoScene.Action(card, "Quick Pick", "QUICK PICK", manager.PickRandomNumber, 0, -480, 280, 80);
        LottoScene.Action(card, "Reset", "RESET", () =>
        {
            CloseLists();
            manager.ResetPinList();
            // Turns off the whole set of rings at once, whichever digits were in the pick.
            manager.DisableOuterRingAtStart();
            manager.DisableButtons();
            select.SetActive(false);
            pad.SetActive(true);
        }, 330, -480, 280, 80);

        var addOn = page.Button("Add On", "", manager.Quistral, width: 600, height: 90).Anchor(UiAnchor.Top).At(0, -605);
        // The manager shows the On panel and hides Off, or the reverse, each time the add-on is
        // toggled.
        manager.QuistralOn = addOn.SceneObject.Panel("On", Theme.Go).SceneObject.Stretch().Active(false);
        manager.QuistralOn.Get<Image>().CornerRadius = UiTheme.ButtonRadius;
        manager.QuistralOn.Get<Image>().RaycastTarget = false;
        manager.QuistralOff = addOn.SceneObject.Ui("Off").Stretch();
        UiTheme.Display(addOn.SceneObject.Text("Label", s.AddOnLabel, 34)).Stretch();
        table.Draws.SceneObject.Transform.Parent!.SceneObject.At(0, -705);
        LottoScene.PriceAndBuy(page, manager, -870);
        return table;
    }

    /// <summary>The rules of the play types offered, named as the play-type list names them.</summary>
    public static string PlayTypeRules(IReadOnlyList<string> playTypes, Func<string, string> shown)
    {
        var rules = new List<string>();
        foreach (var t in playTypes)
        {
            // Matches the type's own name, not its shown label. A type without a rule here is left
            // out of the sentence. EXACT and ANY give "Choose a play type: EXACT wins in order,
            // ANY in any order."
            var rule = t switch
            {
                "EXACT" => "wins in order",
                "ANY" => "in any order",
                "EXACT/ANY" => "plays both",
                "COMBO" => "plays every order",
                "FRONT" => "wins on the first two digits",
                "MID" => "on the middle two",
                "BACK" => "on the last two",
                _ => null,
            };
            if (rule != null) rules.Add($"{shown(t)} {rule}");
        }
        return "Choose a play type: " + string.Join(", ", rules) + ".";
    }

    /// <summary>A choice's opener and its list; a pick shows it, marks it made and closes the list.</summary>
    static Text Chooser(SceneObject parent, SceneObject overlay, DigitLottoManager manager, List<SceneObject> lists, string name, string title, string selection, float x,
        (string Label, Action Pick)[] options, out SceneObject? list)
    {
        var opener = parent.Button(name, "", null, width: 300, height: 110).Anchor(UiAnchor.Top).At(x, -20);
        var text = UiTheme.Display(opener.SceneObject.Text("Choice", title, 34));
        text.Stretch();
        // The list hangs on the overlay, not under the opener's parent, so hiding the choices
        // doesn't hide it. Its height grows by 90 per option: four options give 460, with the last
        // button starting at -355.
        var panel = overlay.Panel(name + " List", new Color(0.08f, 0.06f, 0.15f)).SceneObject.Anchor(UiAnchor.Center).Size(420, 90 * options.Length + 100).At(0, 0).Active(false);
        UiTheme.Box(panel.Get<Image>());
        panel.Text("Title", title, 36, color: Theme.Accent).Anchor(UiAnchor.Top).Size(400, 60).At(0, -15);
        var look = panel.Add<ManageSelection>(m => m.normalColor = Theme.Button);
        for (var i = 0; i < options.Length; i++)
        {
            var index = i;
            var option = options[i];
            var b = panel.Button($"{name} {option.Label}", option.Label, null, width: 360, height: 76).Anchor(UiAnchor.Top).At(0, -85 - i * 90);
            look.imageList.Add(b.SceneObject.Get<Image>());
            b.OnClick.AddListener(() =>
            {
                // The pick starts the delayed buy check before the selection is counted. That
                // works because the check waits 0.3 s and reads the count only then.
                option.Pick();
                manager.SelectionCountIncrement(selection);
                look.SetSelected(index);
            });
        }
        // The lists open in one place: opening one closes the others, so they never lie on top of each other.
        lists.Add(panel);
        // The closure holds the shared collection, so it also closes lists added after this one.
        // Pressing the opener of an open list closes it.
        opener.OnClick.AddListener(() =>
        {
            foreach (var other in lists.Where(l => l != panel)) other.SetActive(false);
            panel.SetActive(!panel.ActiveSelf);
        });
        // A lambda can't capture an `out` parameter, so the handlers use the local `panel` and the
        // parameter is assigned here.
        list = panel;
        return text;
    }
}
