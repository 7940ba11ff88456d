using Engine;
using Engine.UI;

namespace Casino.Core;

/// <summary>
/// The lines of the broadcast ticker: each line that has risen to the top of the strip takes the next message.
/// The scene animates the lines. Checked every frame the strip is shown, so hiding the strip (another category,
/// a game over the lobby) does not stop it.
/// </summary>
public class DisplayBroadcastMessage : Component
{
    public const float RefillHeight = 70f;
    public const float CheckSeconds = 0.1f;

    public List<Text> messageText = new();
    public int _index;
    float _nextCheck;

    protected override void OnUpdate()
    {
        if (messageText.Count == 0 || Time.Now < _nextCheck) return;
        if (_index >= messageText.Count) _index = 0;
        var line = messageText[_index];
        if (line.RectTransform.LocalPosition.Y < RefillHeight) return;
        line.Value = BroadcastWebSocketConnection.Existing?.GetMessage() ?? BroadcastWebSocketConnection.WelcomeText;
        _index = (_index + 1) % messageText.Count;
        _nextCheck = Time.Now + CheckSeconds;
    }
}
