using Engine;

namespace Casino.Core;

/// <summary>The lobby's logout button: closes the lobby connections, returns to the login screen and tells the backend.</summary>
public class LogOut : Component
{
    /// <summary>Blocks input once logout starts.</summary>
    public SceneObject? overlayImage;

    public void Logout()
    {
        var auth = Require<AuthenticationManager>();
        // Taken before the session ends: the logout post still needs it.
        var token = auth.GetAccessToken();
        SessionSteps.Run(
        [
            new("overlay", () => overlayImage?.SetActive(true)),
            new("came_from_logout", () => { if (Casino.Lobby.MoodManager.Existing is { } moods) moods.userLogOut = true; }),
            new("broadcast", () => BroadcastWebSocketConnection.Existing?.DisConnect()),
            new("session_socket", () => Require<AuthenticationWebSocketConnection>().SocketDisconnectMethod()),
            new("lottery_tickets", () => LotteryWebSocketConnection.Instance?.DisconnectSocket()),
            new("jackpot", () => JackpotWebSocketConnection.Existing?.DisconnectSocket()),
            new("back_to_login", () => Require<AuthenticationWebSocketConnection>().Ok()),
            new("logout_post", () =>
            {
                if (NetworkChecker.CurrentlyConnected) auth.LogOut(token);
            }),
        ]);
    }
}
