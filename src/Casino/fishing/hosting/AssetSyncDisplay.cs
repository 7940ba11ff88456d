/*
 * Moves the slider by elapsed time, not by measured progress, and holds it at a cap until the
 * static download event raises the flag that OnUpdate polls each frame.
 */
using Engine;
using Engine.UI;

namespace Casino.Fishing.Hosting;

/// <summary>The selection room's loading bar: up to 0.8 while the room's templates load, then full and gone.</summary>
public class AssetSyncDisplay : Component
{
    public Slider? slider;
    public SceneObject? loadingObject;
    public bool _downloadComplete;

    protected override void OnStart()
    {
        _downloadComplete = false;
        Listen(() => NetworkPrefabAddToManager.OnPrefabDownloadComplete += DownLoadComplete);
    }

    void DownLoadComplete() => _downloadComplete = true;

    protected override void OnUpdate()
    {
        if (slider == null) return;
        if (!_downloadComplete)
        {
            // Gains 0.1 per second, so an empty bar reaches the cap after about 8 s.
            if (slider.Value < 0.8f) slider.Value = Math.Min(0.8f, slider.Value + Time.DeltaTime * 0.1f);
            return;
        }
        // Keeps the slider at the 0 set below once the bar is hidden.
        if (loadingObject is not { ActiveSelf: true }) return;
        slider.Value += Time.DeltaTime * 0.2f;
        if (slider.Value < 1f) return;
        loadingObject.SetActive(false);
        slider.Value = 0f;
    }
}
