using Casino.Core;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.SlotEngine.Layout;

/// <summary>
/// A title's menu by the sound switch: MENU opens a list under it (and turns into CLOSE), whose INFO shows the info
/// screen: the title's pages from its bundle ("InfoPage0", "InfoPage1", ...) with arrows to page both ways. A title
/// with more page sets adds a screen of its own to the list (<see cref="AddScreen"/>).
/// </summary>
public sealed class TitleMenu
{
    public const string PagePicture = "InfoPage";
    /// <summary>The pages shown when the bundle carries none (a scene built without content).</summary>
    public const int PlaceholderPages = 3;
    public const float PageWidth = 1400;
    public const float PageHeight = 760;
    const float ItemHeight = 90;

    public required Button Open { get; init; }
    public required Button Close { get; init; }
    public required SceneObject List { get; init; }
    public required Button Info { get; init; }
    /// <summary>The info screen, hidden until INFO is pressed.</summary>
    public required SceneObject InfoScreen { get; init; }
    /// <summary>One object per page, only the first shown; a framework that swaps the picture shows only the first.</summary>
    public required List<SceneObject> Pages { get; init; }
    public required List<Sprite> Pictures { get; init; }
    public required Image PageImage { get; init; }
    public required Button Next { get; init; }
    public required Button Previous { get; init; }

    SceneObject _overlay = null!;
    string _bundleKey = "";
    int _items;

    /// <param name="next">The arrows' operations, the framework's own paging.</param>
    /// <param name="onInfo">Runs as the info screen opens, after the menu has closed.</param>
    public static TitleMenu Build(SceneObject canvas, SceneObject overlay, string bundleKey, TitleTheme theme, Action next, Action previous,
        Action? onInfo = null)
    {
        var open = canvas.Button("Menu Open", "MENU", null, width: 140, height: 80).Anchor(UiAnchor.TopRight).At(-350, -30);
        var close = canvas.Button("Menu Close", "CLOSE", null, width: 140, height: 80).Anchor(UiAnchor.TopRight).At(-350, -30);
        close.SceneObject.SetActive(false);
        // Above lit cells and win lines, as every panel the player opens.
        var list = SlotLayers.Lift(UiTheme.Box(canvas.Panel("Main Menu List", theme.Bar)).SceneObject, SlotLayers.Panels).Anchor(UiAnchor.TopRight).Size(260, 20)
            .At(-350, -120).Active(false);
        void Show(bool shown)
        {
            list.SetActive(shown);
            close.SceneObject.SetActive(shown);
            open.SceneObject.SetActive(!shown);
        }
        open.OnClick.AddListener(() => Show(true));
        close.OnClick.AddListener(() => Show(false));

        var pictures = SymbolSprites.Numbered(bundleKey, PagePicture, PlaceholderPages, PageWidth, PageHeight);
        var (info, screen, pages, nextButton, previousButton) = Screen(list, 0, overlay, "Info", "INFO", pictures, next, previous, () =>
        {
            Show(false);
            onInfo?.Invoke();
        });
        return new TitleMenu
        {
            Open = open, Close = close, List = list, Info = info, InfoScreen = screen, Pages = pages, Pictures = pictures,
            PageImage = pages[0].Get<Image>(), Next = nextButton, Previous = previousButton, _overlay = overlay, _bundleKey = bundleKey, _items = 1,
        };
    }

    /// <summary>
    /// Another paged screen of the list: <paramref name="picture"/>0, 1, ... of the bundle shown one at a time in the
    /// returned image, paged by the title's <paramref name="next"/> and <paramref name="previous"/>.
    /// </summary>
    public Image AddScreen(string name, string label, string picture, Action next, Action previous)
    {
        var pictures = SymbolSprites.Numbered(_bundleKey, picture, PlaceholderPages, PageWidth, PageHeight);
        var (_, _, pages, _, _) = Screen(List, _items++, _overlay, name, label, pictures.Take(1).ToList(), next, previous,
            () => Close.OnClick.Invoke());
        return pages[0].Get<Image>();
    }

    /// <summary>
    /// For a title whose own menu panel opens from MENU: the button runs <paramref name="open"/> instead of showing the
    /// list, so the scene has one MENU in one place.
    /// </summary>
    public void OpensOwn(Action open)
    {
        Open.OnClick.RemoveAllListeners();
        Open.OnClick.AddListener(() => open());
    }

    /// <summary>Takes INFO off the list, for a title whose own screens show its pages.</summary>
    public void WithoutInfo()
    {
        Info.SceneObject.SetActive(false);
        if (_items == 1) _items = 0;
    }

    /// <summary>The pictures of a set of <see cref="AddScreen"/>, in page order.</summary>
    public List<Sprite> PicturesOf(string picture) => SymbolSprites.Numbered(_bundleKey, picture, PlaceholderPages, PageWidth, PageHeight);

    static (Button Item, SceneObject Screen, List<SceneObject> Pages, Button Next, Button Previous) Screen(SceneObject list, int index,
        SceneObject overlay, string name, string label, List<Sprite> pictures, Action next, Action previous, Action onOpen)
    {
        list.RectTransform.SizeDelta = list.RectTransform.SizeDelta with { Y = 20 + (index + 1) * ItemHeight };
        var item = list.Button(name, label, null, width: 220, height: 76).Anchor(UiAnchor.Top).At(0, -10 - index * ItemHeight - ItemHeight / 2 + 4);
        var screen = overlay.Panel(name + " Screen", new Color(0, 0, 0, 0.8f)).SceneObject.Active(false);
        var pages = pictures.Select((p, i) => screen.Ui($"{name} Page {i}").Anchor(UiAnchor.Center).Size(PageWidth, PageHeight).At(0, 20)
            .With<Image>(img => { img.Sprite = p; img.PreserveAspect = true; img.RaycastTarget = false; }).Active(i == 0)).ToList();
        var previousButton = screen.Button("Previous Page", "<", previous, width: 110, height: 140).Anchor(UiAnchor.Left).At(30, 20);
        var nextButton = screen.Button("Next Page", ">", next, width: 110, height: 140).Anchor(UiAnchor.Right).At(-30, 20);
        screen.Button("Close " + name, "X", () => screen.SetActive(false), width: 90, height: 90).Anchor(UiAnchor.TopRight).At(-30, -30);
        item.OnClick.AddListener(() =>
        {
            onOpen();
            screen.SetActive(true);
        });
        return (item, screen, pages, nextButton, previousButton);
    }
}
