/*
 * Checks the settings panel's password form, avatar picker and copy button on a headless host with
 * a fake web transport. Each test builds the few objects its component needs, steps the host so
 * that they start, and then calls the handler a button would call. Requests are recorded by the
 * transport, so a test can prove that nothing was sent. The chosen avatar, the clipboard and the
 * network check are reached through static members, which is why the constructor sets up the host
 * and the network again for each test.
 */
using Casino.Core;
using Casino.Lobby;
using Engine;
using Engine.Net.Fakes;
using Engine.Prefs;
using Engine.Rendering;
using Engine.Services;
using Engine.UI;
using Xunit;

namespace Casino.Tests.Lobby;

public sealed class SettingsPanelTests : IDisposable
{
    readonly FakeWebTransport _web = new();
    readonly HeadlessHost _host;

    /// <summary>
    /// Reachability is static and one test turns it off. xUnit runs this constructor before each
    /// case, which puts it back to true.
    /// </summary>
    public SettingsPanelTests()
    {
        _host = new HeadlessHost(Platform.InMemory(web: _web));
        // The base address must be set before a test reads resetPasswordUrl, or the prepared reply
        // would be stored under another address than the one the form calls.
        ApiUrls.UseSingleBase("http://settings.test");
        NetworkChecker.Reachability = () => true;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Builds a form with its three fields filled in. The form is added and stepped first, and the
    /// fields are attached afterwards, so they must be in place before ConfirmPassword is called
    /// but not earlier.
    /// </summary>
    ChangePassword Form(string old, string next, string confirm)
    {
        var o = new SceneObject("form", ui: true);
        InputField Field(string name, string text)
        {
            var f = o.CreateChild(name, ui: true).Add<InputField>();
            // The field gets a frame to start before its text is set.
            _host.StepFrame();
            f.Text = text;
            return f;
        }
        var form = o.Add<ChangePassword>(c =>
        {
            c.passwordChangeButton = o.CreateChild("change", ui: true).Add<Button>();
            c.exitButton = o.CreateChild("exit", ui: true).Add<Button>();
            c.errorMessageObject = o.CreateChild("error", ui: true);
            c.errorMessageText = c.errorMessageObject.Add<Text>();
        });
        _host.StepFrame();
        (form.oldPassword, form.newPassword, form.confirmPassword) = (Field("old", old), Field("new", next), Field("confirm", confirm));
        return form;
    }

    /// <summary>
    /// The first row leaves only the old password empty. In the second the new ones differ only in
    /// the case of one letter, so the comparison must be case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("", "secret2", "secret2", ChangePassword.EmptyFieldsText)]
    [InlineData("secret1", "secret2", "Secret2", ChangePassword.MismatchText)]
    public void The_form_refuses_empty_or_unequal_fields_without_sending(string old, string next, string confirm, string error)
    {
        new SceneObject("auth").Add<AuthenticationManager>();
        var form = Form(old, next, confirm);
        form.ConfirmPassword();
        Assert.Equal((true, error), (form.errorMessageObject!.ActiveSelf, form.errorMessageText!.Value));
        // Both faults are caught in the form itself, before a request is made.
        Assert.Empty(_web.Requests);
        _host.Step(ChangePassword.ErrorSeconds + 0.1f);
        Assert.False(form.errorMessageObject.ActiveSelf);
    }

    /// <summary>
    /// The status code alone does not decide: a 200 whose body says "error" is still a refusal and
    /// shows the body's message. "oops" is not JSON and carries no message, so the form falls back
    /// to RefusedText.
    /// </summary>
    [Theory]
    [InlineData(400, """{"status":"error","message":"Old password is incorrect"}""", "Old password is incorrect")]
    [InlineData(200, """{"status":"error","message":"Password too short"}""", "Password too short")]
    [InlineData(500, "oops", ChangePassword.RefusedText)]
    public void A_refused_change_is_sent_once_and_says_why_with_the_buttons_back(int status, string body, string shown)
    {
        new SceneObject("auth").Add<AuthenticationManager>();
        _web.Reply("POST", ApiUrls.resetPasswordUrl, status, body);
        var form = Form("wrong", "secret2", "secret2");
        form.ConfirmPassword();
        // Both buttons are off as soon as ConfirmPassword returns, with no frame in between, so a
        // quick second press cannot send the change twice.
        Assert.False(form.passwordChangeButton!.Interactable || form.exitButton!.Interactable);
        Assert.True(_host.RunUntil(() => form.passwordChangeButton.Interactable, 5));
        Assert.Single(_web.Requests);
        // A refusal leaves the form open, so the player can correct the fields and try again.
        Assert.True(form.SceneObject.ActiveSelf);
        Assert.Equal((true, shown), (form.errorMessageObject!.ActiveSelf, form.errorMessageText!.Value));
    }

    /// <summary>
    /// The network is checked before anything is sent. The pop-up starts hidden, so finding it
    /// active shows that the press opened it.
    /// </summary>
    [Fact]
    public void Without_network_the_no_internet_pop_up_shows_instead()
    {
        NetworkChecker.Reachability = () => false;
        var popUp = new SceneObject("popup");
        popUp.SetActive(false);
        new SceneObject("no internet").Add<NoInternetPopUp>(n => n.popUp = popUp);
        var form = Form("secret1", "secret2", "secret2");
        form.ConfirmPassword();
        Assert.True(popUp.ActiveSelf);
        Assert.Empty(_web.Requests);
    }

    /// <summary>
    /// All the pictures are plain white, so the tests tell them apart by name.
    /// </summary>
    static Sprite Pic(string name) => new(name, TextureLoader.Solid(name, Color.White));

    [Fact]
    public void The_picker_starts_on_the_stored_avatar_and_confirm_stores_the_chosen_one()
    {
        var sprites = new List<Sprite?> { Pic("a"), Pic("b"), Pic("c") };
        var root = new SceneObject("picker", ui: true);
        var group = root.Add<ToggleGroup>();
        var big = root.CreateChild("big", ui: true).Add<Image>();
        var small = root.CreateChild("small", ui: true).Add<Image>();
        // The toggles share one group, so turning one on turns the previous one off.
        var toggles = sprites.Select((s, i) => root.CreateChild($"t{i}", ui: true).Add<Toggle>(t => t.Group = group)).ToList();
        for (var i = 0; i < toggles.Count; i++)
        {
            // Toggle and sprite are paired by index, and that index is also the number stored for
            // the avatar: 2 stands for "c".
            var (t, s) = (toggles[i], sprites[i]);
            t.SceneObject.Add<ChangeProfile>(c => { c.toggle = t; c.sprite = s; c.playerProfileImage = big; });
        }
        var picker = root.Add<MenuAvatarController>(m =>
        {
            m.toggles = toggles;
            m.sprites = sprites;
            m.playerImage = small;
            m.profileScript = root.Add<ChangeProfile>(c => c.playerProfileImage = big);
        });
        _host.StepFrames(2);
        // Nothing stored: avatar 0 everywhere.
        Assert.Equal((true, "a"), (toggles[0].IsOn, big.Sprite!.Name));
        // The chosen toggle cannot be pressed, so the player cannot switch it off and leave no
        // avatar chosen.
        Assert.False(toggles[0].Interactable);

        // Choosing changes only the big preview. The stored number stays at 0 until SubmitHandler
        // writes it and updates the small picture, so leaving without confirming keeps the old
        // avatar.
        toggles[2].IsOn = true;
        Assert.Equal("c", big.Sprite!.Name);
        Assert.Equal(0, Prefs.GetInt(AvatarChoice.Key, 0));
        picker.SubmitHandler();
        Assert.Equal((2, "c"), (Prefs.GetInt(AvatarChoice.Key, 0), small.Sprite!.Name));
        Assert.True(toggles[0].Interactable);
    }

    [Fact]
    public void Copy_puts_the_id_on_the_clipboard_and_says_so_for_a_moment()
    {
        var o = new SceneObject("profile", ui: true);
        var copied = o.CreateChild("copied", ui: true);
        copied.SetActive(false);
        var names = o.Add<PlayerNameUpdater>(p => { p.playerId = o.CreateChild("id", ui: true).Add<Text>(); p.copiedPanel = copied; });
        _host.StepFrame();
        // The copy takes whatever the id text shows at the time of the press, so the value is set
        // just before it.
        names.playerId!.Value = "1001";
        names.CopyToClipboard();
        Assert.Equal(("1001", true), (Device.ClipboardText, copied.ActiveSelf));
        // The panel hides itself once CopiedSeconds have passed; the extra 0.1 steps over the
        // limit.
        _host.Step(PlayerNameUpdater.CopiedSeconds + 0.1f);
        Assert.False(copied.ActiveSelf);
    }
}
