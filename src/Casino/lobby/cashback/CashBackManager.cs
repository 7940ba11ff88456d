using System.Collections;
using Casino.Core;
using Engine;
using Engine.Net;

namespace Casino.Lobby;

/// <summary>The lobby's cash-back list from the orchestration host; announces each list with <see cref="UpdateCashBackData"/>.</summary>
public class CashBackManager : SceneSingleton<CashBackManager>
{
    public static event Action? UpdateCashBackData { add => UpdateEvent.Add(value); remove => UpdateEvent.Remove(value); }
    static readonly LoopEvent<Action> UpdateEvent = new();

    public CashBackRootData? CashBackRootData;
    string _token = "";

    protected override void OnCreate()
    {
        // The first of a lobby scene wins; a second leaves without taking part.
        if (Existing is { } first && !ReferenceEquals(first, this))
        {
            Enabled = false;
            return;
        }
        TakeInstance();
    }

    protected override void OnDestroy() => ReleaseInstance();

    public void CashBackApiConnect()
    {
        _token = AuthenticationManager.Existing?.GetAccessToken() ?? "";
        RequestCashBackData();
    }

    public void RequestCashBackData() => StartRoutine(ListRoutine());

    public void LogOutHandle() => CancelAllScheduled();

    public string Token => _token;

    IEnumerator ListRoutine()
    {
        var request = WebRequest.Get(ApiUrls.cashBackUrl);
        request.SetRequestHeader("x-access-token", _token);
        yield return Wait.For(request.SendWebRequest());
        if (!request.Succeeded)
        {
            Log.Warning("Connection error: " + request.Error);
            yield break;
        }
        var list = Json.Deserialize<CashBackRootData>(request.Text, "cash-back list");
        if (!list.Ok || list.Value == null)
        {
            Log.Warning($"Cash-back list unreadable: {list.Error}");
            yield break;
        }
        CashBackRootData = list.Value;
        UpdateEvent.Handlers?.Invoke();
    }

    /// <summary>
    /// The claim address of an entry, the id escaped as one path segment; null for an id that is not a plain
    /// word of letters, digits, "-" and "_" (a server id never is anything else).
    /// </summary>
    public static string? ClaimUrl(string? id)
    {
        if (string.IsNullOrEmpty(id) || id.Length > 64 || !id.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_')) return null;
        return ApiUrls.cashBackUrl + "/" + Uri.EscapeDataString(id);
    }

    /// <summary>The PATCH of a claim, with the kept token.</summary>
    internal WebRequest ClaimRequest(string url)
    {
        var request = WebRequest.Patch(url, "{}", "application/json");
        request.SetRequestHeader("x-access-token", _token);
        return request;
    }
}
