using Engine.Net;

namespace Casino.Core;

public static class WebRequestAwait
{
    /// <summary>
    /// Sends the request and completes with it once the transfer is done, on the main thread. A failed transfer
    /// completes normally: read the request's result.
    /// </summary>
    public static Task<WebRequest> AwaitSend(this WebRequest request) => request.SendWebRequest().Task;
}
