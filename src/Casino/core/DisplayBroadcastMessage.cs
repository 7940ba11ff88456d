using System.Collections;
using Engine;
using Engine.UI;

namespace Casino.Core;

/// <summary>
/// The lines of the broadcast ticker: each line that has risen to the top of the strip takes the next message.
/// The scene animates the lines.
/// </summary>
public class DisplayBroadcastMessage : Component
{
    public const float RefillHeight = 70f;
    public const float CheckSeconds = 0.1f;

    public List<Text> messageText = new();
    public int _index;

    protected override void OnStart() => StartRoutine(Refill());

    IEnumerator Refill()
    {
        while (true)
        {
            if (messageText.Count == 0) yield break;
            var line = messageText[_index];
            if (line.RectTransform.LocalPosition.Y >= RefillHeight)
            {
                line.Value = BroadcastWebSocketConnection.Existing?.GetMessage() ?? BroadcastWebSocketConnection.WelcomeText;
                _index = (_index + 1) % messageText.Count;
                yield return Wait.Seconds(CheckSeconds);
            }
            else yield return null;
        }
    }
}
