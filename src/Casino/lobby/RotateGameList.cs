using System.Numerics;
using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.Lobby;

/// <summary>
/// A horizontal carousel of game tiles. Each tile's depth and turn follow its distance from the carousel's centre,
/// drawn as a smaller, narrower tile further back, with nearer tiles drawn over farther ones.
/// </summary>
public class RotateGameList : Component
{
    public readonly List<GameButton> gameList = new();
    /// <summary>Creates one tile under the given parent (the scene's tile template).</summary>
    public Func<SceneObject, GameButton>? gameButtonPrefab;
    /// <summary>Degrees of turn per world unit of horizontal position.</summary>
    public float angle = 5f;
    /// <summary>The scrolled content the tiles live in.</summary>
    public RectTransform? scrollView;
    public ScrollRect? scroll;
    public int gameCount;
    public int width = 424;
    public float _sideWidthAddition;
    public int _appliedWidth;

    /// <summary>World units per canvas unit: a 1080-high canvas seen by a camera 10 units high.</summary>
    public float worldUnitsPerCanvasUnit = 10f / 1080f;
    /// <summary>How far the viewer stands from the row, in world units: the scale of a tile at depth z is d / (d + z).</summary>
    public float viewDistance = 10f;

    protected override void OnStart() => Listen(() => AssetDownloadManager.OnGameDownloadStart += StopScrolling);

    void StopScrolling() => scroll?.StopMovement();

    public float GetAngle() => angle;

    public void InitialiseContents(GameData[] thisCatogery)
    {
        thisCatogery ??= [];
        gameCount = thisCatogery.Length;
        foreach (var game in thisCatogery)
        {
            var tile = CreateTile();
            if (tile == null) break;
            Fill(tile, game);
        }
        SetupGames();
    }

    public void InitialiseFavouriteContents(List<GameData> thisCatogery)
    {
        thisCatogery ??= new();
        gameCount = thisCatogery.Count;
        foreach (var tile in gameList) tile.SceneObject.SetActive(false);
        for (var p = 0; p < thisCatogery.Count; p++)
        {
            var tile = p < gameList.Count ? gameList[p] : CreateTile();
            if (tile == null) break;
            Fill(tile, thisCatogery[p]);
        }
        SetupGames();
    }

    GameButton? CreateTile()
    {
        if (gameButtonPrefab == null || scrollView == null)
        {
            Log.Error($"Carousel {Name}: no tile template or content; tiles not created.");
            return null;
        }
        var tile = gameButtonPrefab(scrollView.SceneObject);
        tile.SetReference(this);
        gameList.Add(tile);
        return tile;
    }

    static void Fill(GameButton tile, GameData game)
    {
        tile.SetButton(game.name, game.slug, game.location, game.image, game.hasTicket, game.coming_soon);
        tile.favouriteButton?.InitialiseButton(game.name, game.slug, game.location, game.imageURL, game.hasTicket, game.coming_soon);
    }

    public void SetupGames()
    {
        _appliedWidth = gameCount * width;
        if (scrollView != null)
        {
            scrollView.Size = new Vector2(_sideWidthAddition + _appliedWidth, 600);
            scrollView.AnchoredPosition = new Vector2(_appliedWidth / 2, 0);
        }
        for (var p = 0; p < gameList.Count; p++)
            gameList[p].RectTransform.AnchoredPosition = new Vector2(_sideWidthAddition / 2 + p * width + width / 2f, 0);
        SetUpLeftToRight();
    }

    public void SetUpLeftToRight()
    {
        for (var p = 0; p < gameCount && p < gameList.Count; p++) gameList[p].SceneObject.SetActive(true);
    }

    // ---- depth ----

    /// <summary>The tile's horizontal position in world units from the carousel's centre.</summary>
    public float WorldX(GameButton tile)
    {
        var view = scroll?.Viewport ?? scroll?.RectTransform ?? (scrollView?.Parent as RectTransform);
        var centre = view == null ? 0f : view.TransformPoint(view.Rect.Center).X;
        return (tile.Transform.Position.X - centre) * worldUnitsPerCanvasUnit;
    }

    /// <summary>Draws the tile's depth as scale and its turn as a narrower width.</summary>
    public void ApplyDepth(GameButton tile)
    {
        var d = viewDistance + tile.zOffset;
        var s = d <= 0 ? 3f : Math.Clamp(viewDistance / d, 0.2f, 3f);
        var facing = MathF.Max(0.1f, MathF.Abs(MathF.Cos(tile.turn * Mathf.Deg2Rad)));
        tile.Transform.LocalScale = new Vector3(s * facing, s, 1);
    }

    protected override void OnLateUpdate() => SortByDepth();

    readonly List<GameButton> _order = new();

    /// <summary>Farther tiles first, so nearer ones are drawn over them.</summary>
    void SortByDepth()
    {
        _order.Clear();
        foreach (var t in gameList)
            if (t.IsAlive && t.SceneObject.ActiveSelf) _order.Add(t);
        if (_order.Count < 2) return;
        _order.Sort((a, b) => b.zOffset.CompareTo(a.zOffset));
        var sorted = true;
        for (var i = 1; i < _order.Count && sorted; i++)
            if (_order[i - 1].Transform.SiblingIndex > _order[i].Transform.SiblingIndex) sorted = false;
        if (sorted) return;
        for (var i = 0; i < _order.Count; i++) _order[i].Transform.SetAsLastSibling();
    }
}
