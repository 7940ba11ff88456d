/*
 * Checks username and password login over HTTP against a running local backend, and that the token
 * it returns is accepted by another route. Both tests go through Login, which posts the form and
 * returns the status with the parsed body, so a refusal comes back as a value to assert on and not
 * as an exception. They share the class's one backend, but neither needs anything the other leaves
 * behind.
 */
using System.Net;
using System.Text.Json;
using Xunit;

namespace Casino.EndToEnd.Backend;

public sealed class BackendLoginTests(BackendFixture backend) : IClassFixture<BackendFixture>
{
    static async Task<(HttpStatusCode Status, JsonElement Body)> Login(BackendFixture b, string user, string password)
    {
        using var http = new HttpClient();
        using var form = new FormUrlEncodedContent([new("username", user), new("password", password)]);
        using var req = new HttpRequestMessage(HttpMethod.Post, b.BaseUrl + "/api/v2/login") { Content = form };
        req.Headers.Accept.ParseAdd("application/json");
        using var res = await http.SendAsync(req);
        using var doc = JsonDocument.Parse(await res.Content.ReadAsStringAsync());
        // The clone outlives doc, which is disposed on return; reading an element of a disposed
        // document throws.
        return (res.StatusCode, doc.RootElement.Clone());
    }

    [Fact]
    public async Task Seeded_player_logs_in_and_the_token_opens_the_game_list()
    {
        var (status, body) = await Login(backend, "player1", "secret1");
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal("ok", body.GetProperty("status").GetString());
        var result = body.GetProperty("result");
        Assert.Equal("1001", result.GetProperty("playerInfo").GetProperty("userId").GetString());
        var token = result.GetProperty("accessToken").GetString();
        Assert.False(string.IsNullOrEmpty(token));

        // A new client has its own cookie container, so the bearer token is all this request
        // carries over from the login.
        using var http = new HttpClient();
        using var req = new HttpRequestMessage(HttpMethod.Get, backend.BaseUrl + "/api/v3/game-categories");
        req.Headers.Authorization = new("Bearer", token);
        using var res = await http.SendAsync(req);
        Assert.Equal(HttpStatusCode.OK, res.StatusCode);
    }

    [Fact]
    public async Task Wrong_password_is_refused_with_the_backend_message()
    {
        var (status, body) = await Login(backend, "player1", "not-the-password");
        Assert.Equal(HttpStatusCode.Unauthorized, status);
        Assert.Equal("error", body.GetProperty("status").GetString());
        Assert.Equal("Invalid username or password", body.GetProperty("message").GetString());
    }
}
