using System.Collections;
using Casino.Core;
using Engine;
using Engine.Net;

namespace Casino.Lottery.Drawing;

/// <summary>
/// Fetches the format's winning numbers once when the scene starts (and on request). The service is reached through
/// the backend with the session's token, so the app holds no credential of its own for it.
/// </summary>
public class DataManager : Component
{
    /// <summary>The address of this format's winning numbers.</summary>
    public string URL = "";
    public string winningNumberJSON = "";
    public WinningNumbersDto _winningNumbersDto = new();
    public int[] winNumbersWhite = [];

    /// <summary>A reply with winning numbers has arrived.</summary>
    public bool HasNumbers => _winningNumbersDto.data?.winningNumbers is { regularNums.Length: > 0 };

    public static string UrlFor(GameType format) => ApiUrls.api + "/api/drawing/" + format + "/winning-numbers";

    protected override void OnStart() => GenerateRequest();

    public void GenerateRequest() => StartRoutine(Fetch());

    IEnumerator Fetch()
    {
        var request = WebRequest.Get(URL);
        request.SetRequestHeader("Accept", "application/json");
        request.SetRequestHeader("Authorization", "Bearer " + (AuthenticationManager.Existing?.GetAccessToken() ?? ""));
        yield return Wait.For(request.SendWebRequest());
        var page = URL.Split('/')[^1];
        if (!request.Succeeded)
        {
            Log.Error($"{page}: {(request.Result == WebRequestResult.ProtocolError ? "HTTP Error" : "Error")}: {request.Error}");
            yield break;
        }
        var reply = Json.Deserialize<WinningNumbersDto>(request.Text, "winning numbers");
        // A reply that says it failed, or carries no numbers, is no draw.
        if (!reply.Ok || reply.Value is not { data.winningNumbers: not null } dto || dto.status is not ("success" or "ok"))
        {
            Log.Error($"{page}: Error: the reply holds no winning numbers ({(reply.Ok ? reply.Value?.message : reply.Error)}).");
            yield break;
        }
        winningNumberJSON = request.Text;
        _winningNumbersDto = dto;
    }

    public List<int> GetWinningNumberWhite()
    {
        winNumbersWhite = _winningNumbersDto.data?.winningNumbers?.regularNums ?? [];
        return winNumbersWhite.ToList();
    }

    public int GetWinningNumberRed() => _winningNumbersDto.data?.winningNumbers?.bonusNum ?? 0;

    public int GetMultiplier() => _winningNumbersDto.data?.multiplier ?? 1;

    /// <summary>Writes the player's picks to the log: how many whites and the red pick. Nothing is sent.</summary>
    public void SendUserData(IReadOnlyList<int> whiteList, int red)
    {
        Log.Info("Send " + whiteList.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Log.Info("Send " + red.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
