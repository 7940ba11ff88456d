/*
 * Drives the info screen through the scene as a player would: controls are found by object name
 * and their click events invoked, and the page on show is read from the active page image. The
 * titles need different rigs, so Open picks one and returns it as a disposable together with its
 * host. The steps of the test depend on each other, since each press starts from the page the one
 * before it left.
 */
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.Carvessa;
using Casino.Slots.Titles.Halvoric;
using Casino.Slots.Titles.Nimbrath;
using Casino.Slots.Titles.Sandrivel;
using Engine;
using Engine.UI;
using Xunit;

namespace Casino.Tests.Slots;

/// <summary>The menu's info screen of a title of each framework: opened from the menu, paged both ways with wrap-around.</summary>
public class SlotInfoPagesTests
{
    static readonly string[][] TwinBoard = [["A", "K", "Q", "J", "Ten"], ["A", "K", "Q", "J", "Ten"], ["K", "Q", "J", "Ten", "A"]];

    public static TheoryData<string> Titles => ["pandrevi", SandrivelValues.Slug, NimbrathValues.Slug, HalvoricValues.Slug, CarvessaValues.Slug];

    /// <summary>
    /// Sandrivel and Nimbrath take the last arm, whose rig is given a board and a list of bets; the
    /// stand-alone rigs get the title's symbols instead.
    /// </summary>
    static (IDisposable Rig, HeadlessHost Host) Open(string slug) => slug switch
    {
        "pandrevi" => Pair(new PandreviRig()),
        _ when slug == HalvoricValues.Slug => Pair(new StandAloneRig(slug, HalvoricValues.Values.Symbols)),
        _ when slug == CarvessaValues.Slug => Pair(new StandAloneRig(slug, CarvessaValues.Values.Symbols)),
        _ => Pair(new SecondTitleRig(slug, TwinBoard, [0.1f, 0.2f, 0.5f])),
    };

    static (IDisposable, HeadlessHost) Pair(PandreviRig r) => (r, r.Host);
    static (IDisposable, HeadlessHost) Pair(StandAloneRig r) => (r, r.Host);
    static (IDisposable, HeadlessHost) Pair(SecondTitleRig r) => (r, r.Host);

    static void Press(string name) => (SceneObject.Find(name) ?? throw new InvalidOperationException($"no active \"{name}\"")).GetComponent<Button>()!.OnClick.Invoke();

    // The picture of the one page shown: the framework either shows one page object or swaps the picture of the first.
    static string Shown()
    {
        // Inactive pages are filtered out, and Single fails both when no page is active and when
        // two are.
        var shown = Component.FindAll<Image>().Where(i => i.SceneObject.Name.StartsWith("Info Page ", StringComparison.Ordinal) && i.SceneObject.ActiveInHierarchy).ToList();
        return Assert.Single(shown).Sprite!.Name;
    }

    static string Page(int i) => TitleMenu.PagePicture + i;

    [Theory]
    [MemberData(nameof(Titles))]
    public void The_menu_opens_the_info_screen_and_its_arrows_page_both_ways_around(string slug)
    {
        var (rig, host) = Open(slug);
        using var _ = rig;
        Assert.Null(SceneObject.Find("Info Screen"));
        Press("Menu Open");
        Assert.Null(SceneObject.Find("Menu Open"));
        Press("Info");
        Assert.Null(SceneObject.Find("Main Menu List"));
        Assert.NotNull(SceneObject.Find("Menu Open"));
        Assert.Equal(Page(0), Shown());

        var last = TitleMenu.PlaceholderPages - 1;
        Press("Previous Page");
        Assert.Equal(Page(last), Shown());
        Press("Next Page");
        Press("Next Page");
        Assert.Equal(Page(1), Shown());
        // From page 1, a further "last" presses come round to the first page: with 3 pages last is
        // 2, and the presses show 2 and then 0.
        for (var i = 1; i <= last; i++) Press("Next Page");
        Assert.Equal(Page(0), Shown());

        Press("Close Info");
        Assert.Null(SceneObject.Find("Info Screen"));
        host.StepFrame();
    }
}
