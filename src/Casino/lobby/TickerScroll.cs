using System.Numerics;
using Engine;

namespace Casino.Lobby;

/// <summary>
/// The ticker's animation: two lines, one shown, one waiting above the strip; every few seconds the shown one rises
/// out and the other comes in from below.
/// </summary>
public class TickerScroll : Component
{
    public List<RectTransform> lines = new();
    public float stepHeight = 80f;
    public float holdSeconds = 4f;
    public float moveSeconds = 0.5f;

    float _clock;
    bool _moving;

    protected override void OnUpdate()
    {
        _clock += Time.DeltaTime;
        if (!_moving)
        {
            if (_clock < holdSeconds) return;
            // The line above the strip comes round below it, with the text it took up there.
            foreach (var l in lines)
                if (l.AnchoredPosition.Y >= stepHeight - 1) l.AnchoredPosition = new Vector2(l.AnchoredPosition.X, -stepHeight);
            _moving = true;
            _clock = 0;
            _from = lines.Select(l => l.AnchoredPosition.Y).ToArray();
            return;
        }
        var t = Math.Clamp(_clock / moveSeconds, 0f, 1f);
        for (var i = 0; i < lines.Count && i < _from.Length; i++)
            lines[i].AnchoredPosition = new Vector2(lines[i].AnchoredPosition.X, _from[i] + stepHeight * t);
        if (t < 1f) return;
        _moving = false;
        _clock = 0;
    }

    float[] _from = [];
}
