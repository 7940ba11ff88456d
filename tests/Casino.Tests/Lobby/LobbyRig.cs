using Casino.Core;
using Casino.Lobby;
using Casino.Tests.Core;
using Engine;
using Engine.Rendering;

namespace Casino.Tests.Lobby;

/// <summary>A logged-in session whose "Main_Menu" is the real lobby, posters served from memory.</summary>
public sealed class LobbyRig : IDisposable
{
    public readonly SessionRig Session = new();
    public readonly HashSet<string> Posters;
    public int PosterReads;

    public LobbyRig(IEnumerable<string>? posters = null)
    {
        Posters = new HashSet<string>(posters ?? GameLists.StandardPosterNames(), StringComparer.Ordinal);
        GamePosters.Source = () =>
        {
            PosterReads++;
            return Task.FromResult<IReadOnlyList<Sprite>>(Posters.Select(n => Sprite.Placeholder(n)).ToList());
        };
        SceneRegistry.Register(MainMenuScene.Key, MainMenuScene.Build);
    }

    public Engine.HeadlessHost Host => Session.Host;

    public ButtonSetupManager? Lobby => Component.Find<ButtonSetupManager>();

    /// <summary>Logs in with the list as the backend's reply and waits for the lobby to be built.</summary>
    public ButtonSetupManager LogInAndBuild(string listJson)
    {
        Session.Http.Reply("GET", ApiUrls.mainMenuGamesUrl, 200, listJson);
        Session.ReplyToLogin(200, SessionRig.LoginReply());
        Session.LogIn();
        if (!Host.RunUntil(() => Lobby is { IsBuilt: true }, 20)) throw new InvalidOperationException("the lobby was not built");
        Host.StepFrames(2);
        return Lobby!;
    }

    public void Dispose() => Session.Dispose();
}
