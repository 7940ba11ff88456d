using Casino.Core;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.SlotEngine.Layout;

/// <summary>
/// A title's menu by the sound switch: MENU opens a list under it (and turns into CLOSE), whose INFO shows the info
/// screen: the title's pages from its bundle ("InfoPage0", "InfoPage1", ...) with arrows to page both ways.
/// </summary>
public sealed class TitleMenu
{
    public const string PagePicture = "InfoPage";
    /// <summary>The pages shown when the bundle carries none (a scene built without content).</summary>
    public const int PlaceholderPages = 3;
    public const float PageWidth = 1400;
    public const float PageHeight = 760;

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

    /// <param name="next">The arrows' operations, the framework's own paging.</param>
    /// <param name="onInfo">Runs as the info screen opens, after the menu has closed.</param>
    public static TitleMenu Build(SceneObject canvas, SceneObject overlay, string bundleKey, TitleTheme theme, Action next, Action previous,
        Action? onInfo = null)
    {
        var open = canvas.Button("Menu Open", "MENU", null, width: 140, height: 80).Anchor(UiAnchor.TopRight).At(-350, -30);
        var close = canvas.Button("Menu Close", "CLOSE", null, width: 140, height: 80).Anchor(UiAnchor.TopRight).At(-350, -30);
        close.SceneObject.SetActive(false);
        var list = UiTheme.Box(canvas.Panel("Main Menu List", theme.Bar)).SceneObject.Anchor(UiAnchor.TopRight).Size(260, 110).At(-290, -120).Active(false);
        var info = list.Button("Info", "INFO", null, width: 220, height: 80).Anchor(UiAnchor.Center).At(0, 0);

        var screen = overlay.Panel("Info Screen", new Color(0, 0, 0, 0.8f)).SceneObject.Active(false);
        var pictures = SymbolSprites.Numbered(bundleKey, PagePicture, PlaceholderPages, PageWidth, PageHeight);
        var pages = pictures.Select((p, i) => screen.Ui($"Info Page {i}").Anchor(UiAnchor.Center).Size(PageWidth, PageHeight).At(0, 20)
            .With<Image>(img => { img.Sprite = p; img.PreserveAspect = true; img.RaycastTarget = false; }).Active(i == 0)).ToList();
        var previousButton = screen.Button("Previous Page", "<", previous, width: 110, height: 140).Anchor(UiAnchor.Left).At(30, 20);
        var nextButton = screen.Button("Next Page", ">", next, width: 110, height: 140).Anchor(UiAnchor.Right).At(-30, 20);
        screen.Button("Close Info", "X", () => screen.SetActive(false), width: 90, height: 90).Anchor(UiAnchor.TopRight).At(-30, -30);

        void Show(bool shown)
        {
            list.SetActive(shown);
            close.SceneObject.SetActive(shown);
            open.SceneObject.SetActive(!shown);
        }
        open.OnClick.AddListener(() => Show(true));
        close.OnClick.AddListener(() => Show(false));
        info.OnClick.AddListener(() =>
        {
            Show(false);
            screen.SetActive(true);
            onInfo?.Invoke();
        });
        return new TitleMenu
        {
            Open = open, Close = close, List = list, Info = info, InfoScreen = screen, Pages = pages, Pictures = pictures,
            PageImage = pages[0].Get<Image>(), Next = nextButton, Previous = previousButton,
        };
    }
}
