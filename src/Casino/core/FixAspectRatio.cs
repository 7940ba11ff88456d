using Engine;
using Engine.Rendering;

namespace Casino.Core;

/// <summary>
/// On a scene's camera: sets the orientation and fits the viewport to 16:9 (or 9:16) with bars,
/// and records the scene's orientation on the session socket.
/// </summary>
public class FixAspectRatio : Component
{
    public bool isBootstrapScene;
    public bool isFullScreen;
    public float _aspectScreenWidth = 16f;
    public float _aspectScreenHeight = 9f;
    public bool isLandscape = true;
    public bool hasAnimation;
    /// <summary>The opening animation; its object is the black cover.</summary>
    public Component? animator;
    public float _screenWidth;
    public float _screenHeight;
    /// <summary>The orientation this scene asked for (a desktop window cannot turn; it is recorded only).</summary>
    public ScreenOrientation orientation = ScreenOrientation.Landscape;

    Camera? Cam => GetComponent<Camera>() ?? Camera.Main;

    /// <summary>A scene's main camera with its screen fitting: every main scene has one.</summary>
    public static FixAspectRatio CreateSceneCamera(Color background, bool isLandscape = true, bool isBootstrapScene = false)
    {
        var o = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        o.Add<Camera>(c => c.BackgroundColor = background);
        return o.Add<FixAspectRatio>(f => { f.isLandscape = isLandscape; f.isBootstrapScene = isBootstrapScene; });
    }

    protected override void OnStart()
    {
        if (!isBootstrapScene)
        {
            var socket = AuthenticationWebSocketConnection.Existing;
            if (socket != null) socket.isLandscape = isLandscape;
        }
        if (!isFullScreen)
        {
            var screenRatio = (float)Screen.Width / Screen.Height;
            if (MathF.Abs(screenRatio - 4f / 3f) < 0.01f || isLandscape)
            {
                orientation = ScreenOrientation.Landscape;
                _aspectScreenWidth = 16; _aspectScreenHeight = 9;
            }
            else
            {
                orientation = ScreenOrientation.Portrait;
                _aspectScreenWidth = 9; _aspectScreenHeight = 16;
            }
            ChangeAspect();
            return;
        }
        orientation = ScreenOrientation.Landscape;
        if (isLandscape) return;
        orientation = ScreenOrientation.Portrait;
        if (hasAnimation)
        {
            Schedule(EnableAnimator, 0.2f);
            Schedule(DisableBlack, 0.5f);
        }
        AssetDownloadManager.Existing?.EnableOverlay();
    }

    /// <summary>Fits the camera's viewport to the target ratio again.</summary>
    public void ChangeAspect()
    {
        _screenWidth = Screen.Width;
        _screenHeight = Screen.Height;
        if (_screenHeight > _screenWidth && isLandscape)
        {
            (_screenWidth, _screenHeight) = (_screenHeight, _screenWidth);
            orientation = ScreenOrientation.Landscape;
        }
        if (Letterboxes)
        {
            var cam = Cam;
            if (cam != null) cam.Viewport = Letterbox(_screenWidth, _screenHeight, _aspectScreenWidth, _aspectScreenHeight);
        }
        if (Animates)
        {
            Schedule(EnableAnimator, 0.2f);
            Schedule(DisableBlack, 0.5f);
        }
    }

    protected virtual bool Letterboxes => !isFullScreen;
    protected virtual bool Animates => hasAnimation;

    /// <summary>The normalised viewport that shows a target ratio inside a screen with bars.</summary>
    public static Rect Letterbox(float screenWidth, float screenHeight, float targetWidth, float targetHeight)
    {
        // Width over height on both sides: taking height over width for a portrait target would give a 9:16
        // screen a third-wide viewport and stretch a portrait scene across a landscape window.
        var c = targetWidth / targetHeight;
        var r = screenWidth / screenHeight;
        var f = r / c;
        if (f < 1) return new Rect(0, (1 - f) / 2, 1, f);
        var w = 1 / f;
        return new Rect((1 - w) / 2, 0, w, 1);
    }

    public void EnableAnimator()
    {
        if (animator != null) animator.Enabled = true;
    }

    public virtual void DisableBlack() => animator?.SceneObject.SetActive(false);
}

/// <summary>Fits a panel's anchors to the device's safe area.</summary>
public class SafeArea : Component
{
    public RectTransform? _rectTransform;
    public Rect _safeArea;
    public System.Numerics.Vector2 _minAnchor;
    public System.Numerics.Vector2 _maxAnchor;

    protected override void OnCreate()
    {
        _rectTransform ??= SceneObject.Transform as RectTransform;
        _safeArea = Screen.SafeArea;
        (_minAnchor, _maxAnchor) = AnchorsFor(_safeArea);
        if (_rectTransform == null) return;
        _rectTransform.AnchorMin = _minAnchor;
        _rectTransform.AnchorMax = _maxAnchor;
    }

    /// <summary>The anchors that make a full-screen panel cover exactly the given area of the screen.</summary>
    public static (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) AnchorsFor(Rect area) =>
        (new(area.X / Screen.Width, area.Y / Screen.Height),
         new((area.X + area.Width) / Screen.Width, (area.Y + area.Height) / Screen.Height));
}

/// <summary>Turns its object by a quarter turn when the scene starts.</summary>
public class GameRotateBehaviour : Component
{
    public SceneObject? rotateObject;

    protected override void OnStart()
    {
        if (rotateObject != null) rotateObject.Transform.LocalRotation = 90f;
    }
}

/// <summary>
/// The older twin of <see cref="FixAspectRatio"/>: the orientation follows <see cref="FixAspectRatio.isLandscape"/>
/// alone (16:9 or 9:16), the viewport is always letterboxed, and the opening animation always runs, ending by hiding
/// <see cref="rotateObject"/>.
/// </summary>
public class FixAspectRatioTest : FixAspectRatio
{
    /// <summary>The cover hidden 0.5 s after each fitting.</summary>
    public SceneObject? rotateObject;

    protected override bool Letterboxes => true;
    protected override bool Animates => true;

    protected override void OnStart()
    {
        if (AuthenticationWebSocketConnection.Existing is { } socket) socket.isLandscape = isLandscape;
        (orientation, _aspectScreenWidth, _aspectScreenHeight) = isLandscape ? (ScreenOrientation.Landscape, 16f, 9f) : (ScreenOrientation.Portrait, 9f, 16f);
        ChangeAspect();
    }

    public override void DisableBlack() => rotateObject?.SetActive(false);
}
