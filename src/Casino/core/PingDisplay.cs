using System.Collections;
using System.Globalization;
using Engine;
using Engine.Net;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Core;

/// <summary>
/// Connection quality: times a request to the probe address every few seconds and shows the round trip with a
/// colour and a signal icon. A failed probe leaves the display as it was.
/// </summary>
public class PingDisplay : Component
{
    public const string ProbeSetting = "PingDisplay:ProbeUrl";
    public const float PauseSeconds = 5f;
    public static readonly Color Good = new(0f, 1f, 0f);
    public static readonly Color Average = new(1f, 235f / 255f, 4f / 255f);
    public static readonly Color Poor = new(1f, 0f, 0f);

    public Text? pingText;
    public Image? pingNetworkDisplay;
    public int lowPingThershold = 100;
    public int averagePingThershold = 250;
    public Sprite? highPingSprite;
    public Sprite? averagePingSprite;
    public Sprite? lowPingSprite;
    public float alphaValue = 0.5f;
    /// <summary>The full probe address; by default the backend's own ping path, so no outside host is asked.</summary>
    public string _probeUrl = Settings.Get(ProbeSetting, ApiUrls.api.TrimEnd('/') + "/api/ping");

    protected override void OnCreate() => SceneObject.KeepAcrossScenes(SceneObject);

    protected override void OnStart() => StartRoutine(Probe());

    IEnumerator Probe()
    {
        while (true)
        {
            var started = Time.RealtimeSinceStartup;
            var request = WebRequest.Get(_probeUrl);
            yield return Wait.For(request.SendWebRequest());
            if (request.Succeeded) Show((int)((Time.RealtimeSinceStartup - started) * 1000f));
            yield return Wait.Seconds(PauseSeconds);
        }
    }

    /// <summary>Shows one round trip in milliseconds.</summary>
    public void Show(int milliseconds)
    {
        var (colour, icon) = milliseconds < lowPingThershold ? (Good, highPingSprite)
            : milliseconds <= averagePingThershold ? (Average, averagePingSprite)
            : (Poor, lowPingSprite);
        colour = colour.WithAlpha(alphaValue);
        if (pingText != null)
        {
            pingText.Value = milliseconds.ToString(CultureInfo.InvariantCulture) + "ms";
            pingText.Color = colour;
        }
        if (pingNetworkDisplay != null)
        {
            pingNetworkDisplay.Sprite = icon;
            pingNetworkDisplay.Color = colour;
        }
    }
}
