/*
 * Builds the fish shooter's scenes in code: objects are created, given components and wired
 * together through public fields. FishingGames.Register hands these builders to the scene registry
 * and the game catalog; one selection screen serves all the rooms, while BuildRoom is called with
 * a room index. That index picks the room's colour, sprite names and fish keys, so the tables here
 * must keep the order of FishingGames.Rooms. BuildRoom looks its fish templates up on the running
 * network, so they have to be registered before it runs. The builders keep no state of their own
 * between calls.
 */
using System.Numerics;
using Casino.Core;
using Casino.Fishing.Hosting;
using Engine;
using Engine.Networking;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.UI;
using Color = Engine.Color;

namespace Casino.Fishing;

/// <summary>The fish shooter's scenes: the selection room, the rooms themselves and the loader bar that leads back to the lobby.</summary>
public static class FishingScenes
{
    /// <summary>
    /// Copies asked of the pool for each of the room's own fish templates; bonus fish and the boss
    /// ask for one each. With all three room templates registered that makes 3 × 4 + 4 + 1 = 17
    /// copies.
    /// </summary>
    public const int PrewarmPerFish = 4;

    /// <summary>
    /// One title per room, in the order of FishingGames.Rooms. A new room needs an entry here and
    /// in RoomColours, which BuildRoom indexes by room and which would throw if too short.
    /// </summary>
    static readonly string[] Titles = ["Hollisk Vorquill", "Quilldaven", "Ostrelwick", "Sellumbra", "Vintalquor"];
    static readonly Color[] RoomColours =
    [
        new(0.05f, 0.22f, 0.38f), new(0.08f, 0.3f, 0.3f), new(0.2f, 0.12f, 0.35f), new(0.3f, 0.16f, 0.1f), new(0.06f, 0.26f, 0.16f),
    ];

    /// <summary>The sounds of the room selection and of a room, by name; their clips come with the selection's download.</summary>
    public static readonly string[] SelectionEffects = ["GameOpen", "ButtonPress"];
    public static readonly string[] RoomEffects = ["GameOpen", "ButtonPress", "Bet", "Fire", "Lock", "Win", "WheelSpin", "BigBoss", "Beep", "CoinSpawn", "CoinMove"];
    public static readonly string[] RoomMusic = ["Background"];

    /// <summary>Seat positions in room units, by seat index; the upper two face down.</summary>
    public static readonly Vector3[] Seats = [new(-4.5f, -4.2f, 0), new(4.5f, -4.2f, 0), new(4.5f, 4.2f, 0), new(-4.5f, 4.2f, 0)];

    public static void BuildSelectionRoom(Scene scene)
    {
        var canvas = UiFactory.Canvas("Selection Room Canvas", sortingOrder: 10).SceneObject;
        // The empty list is the music: this screen asks for effects only.
        GameSounds.AddTo(canvas, FishingGames.SoundsKey, SelectionEffects, []);
        var background = canvas.Panel("Background");
        var title = canvas.Text("Title", "", 72).Anchor(UiAnchor.Top).Size(1200, 110).At(0, -110);
        var coinBar = canvas.Ui("Coins").Anchor(UiAnchor.TopRight).Size(360, 80).At(-220, -60).With<Image>(i => i.Color = UiFactory.PanelColor);
        var coins = coinBar.Text("Value", "0.00", 40);
        coins.Stretch();

        canvas.Add<FishingGameWebSocketConnection>();
        // Added before the buttons because they take its methods as their handlers; its references
        // to those buttons and to the notices are filled in further down, once they exist.
        var setup = canvas.Add<ClientSetupManager>();
        var experience = canvas.Button("Experience", "EXPERIENCE", setup.PlaySingleplayer, width: 460, height: 300).Anchor(UiAnchor.Center).At(-300, -40);
        var vip = canvas.Button("VIP", "VIP", setup.FindMatch, width: 460, height: 300).Anchor(UiAnchor.Center).At(300, -40);
        var back = canvas.Button("Back", "BACK", SelectionSceneManager.Exit, width: 200, height: 90).Anchor(UiAnchor.TopLeft).At(140, -60);
        // Created after the buttons so that it covers them while content loads.
        var loading = canvas.Ui("Loading").Stretch().With<Image>(i => i.Color = new Color(0, 0, 0, 0.75f));
        loading.Text("Text", "Loading the room...", 48).Anchor(UiAnchor.Center).Size(900, 80).At(0, 60);
        var bar = loading.Slider("Progress", width: 900, height: 40).Anchor(UiAnchor.Center).At(0, -20);
        canvas.Add<AssetSyncDisplay>(a => { a.slider = bar; a.loadingObject = loading; });

        // Drawn over the loading overlay: a search can end while the room's content still loads.
        SceneObject Notice(string name, string message, Color colour, Action<Text>? text = null)
        {
            // Each notice starts hidden and sits at the same spot near the bottom, so two shown
            // together would overlap.
            var popUp = canvas.Ui(name).Anchor(UiAnchor.Bottom).Size(1000, 90).At(0, 120).With<Image>(i => i.Color = colour).Active(false);
            text?.Invoke(popUp.Text("Message", message, 40).Stretch());
            return popUp;
        }
        var failed = Notice("Connection Failed", "The room could not be started.", new Color(0.7f, 0.15f, 0.15f));
        // The only notice that hands its label out, so that the setup manager can reword the
        // message later.
        var notFound = Notice("Match Not Found", ClientSetupManager.NotFoundText, new Color(0.7f, 0.15f, 0.15f), t => setup.matchNotFoundText = t);
        var connecting = Notice("Connecting", "Joining the shared room...", UiFactory.PanelColor);
        var finding = Notice("Finding Match", "Looking for a shared room...", UiFactory.PanelColor);
        // A child of the notice, so it appears and disappears with the search it cancels.
        finding.Button("Cancel", "CANCEL", setup.Cancel, width: 200, height: 70).Anchor(UiAnchor.Right).At(-120, 0);
        setup.experienceRoom = experience;
        setup.vipRoom = vip;
        setup.backButton = back;
        setup.connectionFailedPopUp = failed;
        setup.matchNotFoundPopUp = notFound;
        setup.connectingPopUp = connecting;
        setup.findingMatchPopUp = finding;

        canvas.Add<SelectionSceneManager>(m =>
        {
            m.coinText = coins;
            m.gameNameText = title;
            m.backgroundImage = background;
            m.experienceButtonImage = experience.SceneObject.Get<Image>();
            m.vipButtonImage = vip.SceneObject.Get<Image>();
            m.gameTitleList.AddRange(Titles);
            m.backgroundSprites.AddRange(RoomColours);
            // Button tints are the room colour made lighter. Room 0, (0.05, 0.22, 0.38), gives
            // (0.30, 0.57, 0.68) here and (0.20, 0.37, 0.53) for VIP. With the present colours no
            // channel passes 1; a much brighter room colour could.
            m.experienceButtonSprites.AddRange(RoomColours.Select(c => new Color(c.R + 0.25f, c.G + 0.35f, c.B + 0.3f)));
            m.vipButtonSprites.AddRange(RoomColours.Select(c => new Color(c.R + 0.15f, c.G + 0.15f, c.B + 0.15f)));
        });
        canvas.Add<DisableAllGameObject>();
        // Guarded because this screen can be built again while an earlier manager is still alive,
        // and a second one must not be added.
        if (NetworkPrefabAddToManager.Existing == null) new SceneObject("NetworkPrefabAddToManager").Add<NetworkPrefabAddToManager>();
        // The room's own templates again, free of any pool's handlers, and the hit's web with its picture.
        canvas.Add<AddNetworkPrafab>(a => a.networkPrefabsList.AddRange(Enumerable.Range(0, FishingGames.Rooms.Length).Select(FishRoomTemplates.RoomTemplates)));
        canvas.Add<AddNetworkPrefabs>(a =>
        {
            // Key and hash are added as a pair, both from the same template name; keep the two
            // lists equally long and in step.
            a.networkPrefabKey.Add(FishRoomTemplates.Web.Name);
            a.hashes.Add(NameHash.Of(FishRoomTemplates.Web.Name));
        });
        // A starter no control of this screen presses.
        canvas.Add<SelectionRoomUI>();
    }

    /// <summary>A room: its camera, the water, the four seats, the spawner's starter and the fish pool.</summary>
    public static void BuildRoom(Scene scene, int room)
    {
        // An orthographic size of 5 is half the view's height, the same value BuildWalls uses for
        // halfHeight. Change both together, or the walls leave the screen's edge.
        new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.Add<Camera>(c => { c.OrthographicSize = 5f; c.BackgroundColor = RoomColours[room]; });
        var water = new SceneObject(FishingSceneEffects.BackgroundName);
        water.Add<SpriteStretch>(st => st.sprite = water.Add<SpriteRenderer>(r => { r.Sprite = Water(room); r.DrawSize = new Vector2(20, 10); r.SortingOrder = -10; }));
        BuildVisuals(room);
        GameSounds.AddTo(new SceneObject("Room Sounds"), FishingGames.SoundsKey, RoomEffects, RoomMusic);

        var seats = new SceneObject("Spawn Manager");
        seats.Add<NetworkObject>();
        var spawn = seats.Add<SpawnManager>();
        // The seat's index is both its place in playerSpawnPositions and its number in
        // availableSlots, so the two must be filled in the same order.
        for (var i = 0; i < Seats.Length; i++)
        {
            var seat = seats.CreateChild($"Seat {i}");
            seat.Transform.Position = Seats[i];
            spawn.playerSpawnPositions.Add(seat.Transform);
            spawn.availableSlots.Add(i);
        }

        var starter = new SceneObject("Fish Spawn Script");
        starter.Add<NetworkObject>();
        starter.Add<FishSpawnScriptSpawnner>();

        BuildWalls();
        // A player device reads its balance back; the dedicated server has no player of its own.
        if (!MultiplayerManager.IsSinglePlayer && ServerSetupManager.Existing == null) new SceneObject("Read Balance").Add<ReadBalanceWebSocketConnection>();

        var pool = new SceneObject("Network Object Pool");
        pool.Add<NetworkObject>();
        var p = pool.Add<NetworkObjectPool>();
        // Null when no multiplayer manager exists; the loop below then adds no room fish, and only
        // the bonus fish and the boss are pooled.
        var net = MultiplayerManager.Existing?.Network;
        // Templates are found by the hash of their content key; a key not registered by now is
        // skipped without an error.
        foreach (var key in FishRoomTemplates.FishKeys(room))
            if (net?.GetTemplate(NameHash.Of(key)) is { } template) p.PooledPrefabsList.Add(new PoolConfigObject(template, PrewarmPerFish));
        foreach (var bonus in FishRoomTemplates.BonusFish) p.PooledPrefabsList.Add(new PoolConfigObject(bonus, 1));
        p.PooledPrefabsList.Add(new PoolConfigObject(FishRoomTemplates.Boss, 1));
    }

    static readonly Vector3[] BubblePoints = [new(-6.5f, -1.5f, 0), new(-2.5f, 2.5f, 0), new(1.5f, -2f, 0), new(5.5f, 1.5f, 0), new(0f, 3.3f, 0)];

    /// <summary>The border of the field, and bubbles rising here and there.</summary>
    static void BuildVisuals(int room)
    {
        var edge = new Sprite($"edge-{room}", TextureLoader.Solid($"edge-{room}", new Color(0.55f, 0.85f, 0.95f, 0.6f)));
        var border = new SceneObject("Boundary");
        // Order 15 draws the border over the fish at 10 but under the bullets at 500. The four
        // sides share one sprite and are neither placed nor stretched here.
        SpriteRenderer Side(string name) => border.CreateChild(name).Add<SpriteRenderer>(r => { r.Sprite = edge; r.DrawSize = Vector2.One; r.SortingOrder = 15; });
        border.Add<FishingBoundary>(b =>
        {
            b.leftBoundary = Side("Left");
            b.rightBoundary = Side("Right");
            b.topBoundary = Side("Top");
            b.bottomBoundary = Side("Bottom");
        });
        var bubbles = new SceneObject("Bubbles");
        var effect = bubbles.Add<BubbleEffect>(e => e.waitTime = 2.5f);
        foreach (var at in BubblePoints)
        {
            var b = bubbles.CreateChild("Bubble");
            b.Transform.Position = at;
            b.Add<SpriteRenderer>(r => { r.Sprite = FishRoomArt.Current.Get("fish-bubble"); r.DrawSize = new Vector2(0.9f, 0.9f); r.SortingOrder = -5; r.Color = new Color(1, 1, 1, 0.6f); });
            effect.bubbles.Add(b);
        }
    }

    /// <summary>The room's walls just outside the screen, which bullets bounce off; fish and bullets pass each other's kind.</summary>
    static void BuildWalls()
    {
        // Fish ignore each other and the walls, so they can swim in and out of view, and bullets
        // ignore each other. Fish against bullets and bullets against walls stay untouched, since
        // hits and bounces need them.
        Physics.IgnoreLayerCollision(FishRoomTemplates.FishLayer, FishRoomTemplates.FishLayer);
        Physics.IgnoreLayerCollision(FishRoomTemplates.FishLayer, FishRoomTemplates.WallLayer);
        Physics.IgnoreLayerCollision(FishRoomTemplates.BulletLayer, FishRoomTemplates.BulletLayer);
        var halfHeight = 5f;
        // Half the visible width follows from the aspect ratio: 1920 × 1080 gives 5 × 1920 / 1080
        // ≈ 8.89, and 1024 × 768 gives about 6.67. With no screen height, 16:9 is assumed, which
        // also avoids dividing by zero.
        var halfWidth = Screen.Height > 0 ? halfHeight * Screen.Width / Screen.Height : halfHeight * 16f / 9f;
        // Each wall's centre lies half a thickness beyond the edge, so its inner face is exactly
        // on it: at 16:9 the left wall spans about -9.89 to -8.89. The extra two thicknesses of
        // length make the walls overlap at the corners, leaving no gap for a bullet.
        const float thickness = 1f;
        var walls = new SceneObject("Boundaries");
        (string Name, Vector2 At, Vector2 Size)[] sides =
        [
            ("Left", new(-halfWidth - thickness / 2, 0), new(thickness, 2 * halfHeight + 2 * thickness)),
            ("Right", new(halfWidth + thickness / 2, 0), new(thickness, 2 * halfHeight + 2 * thickness)),
            ("Bottom", new(0, -halfHeight - thickness / 2), new(2 * halfWidth + 2 * thickness, thickness)),
            ("Top", new(0, halfHeight + thickness / 2), new(2 * halfWidth + 2 * thickness, thickness)),
        ];
        foreach (var (name, at, size) in sides)
        {
            var wall = walls.CreateChild(name);
            // The tag comes from BulletController's own constant, while the layer is what lets
            // fish through; a wall needs both.
            wall.Tag = BulletController.BoundariesTag;
            wall.Layer = FishRoomTemplates.WallLayer;
            wall.Transform.Position = new Vector3(at, 0);
            wall.Add<BoxCollider2D>(c => c.Size = size);
        }
    }

    static Sprite Water(int room) => new($"water-{room}", TextureLoader.Solid($"water-{room}", RoomColours[room]));

    /// <summary>"Loader": a bar that fills and takes the player back to the lobby.</summary>
    public static void BuildLoader(Scene scene)
    {
        new SceneObject("Loader Camera").Add<Camera>();
        var canvas = UiFactory.Canvas("Loader Canvas").SceneObject;
        canvas.Panel("Background", new Color(0.05f, 0.06f, 0.12f));
        canvas.Text("Text", "Back to the lobby...", 48).Anchor(UiAnchor.Center).Size(900, 80).At(0, 60);
        var bar = canvas.Slider("Progress", width: 900, height: 40).Anchor(UiAnchor.Center).At(0, -20);
        // The bar is handed over as the exit component's value; nothing in this builder moves it.
        canvas.Add<ExitToMain>(e => e.value = bar);
    }
}
