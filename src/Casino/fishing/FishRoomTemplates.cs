using System.Numerics;
using Casino.Slots.SlotEngine;
using Engine;
using Engine.Animation;
using Engine.Networking;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.UI;


namespace Casino.Fishing;

/// <summary>What a kind of fish is: its health, multiplier range, speed, size and how its entry spawns it.</summary>
public sealed record FishKind(int Health, int MinMultiplier, int MaxMultiplier, float MinSpeed, float MaxSpeed, Vector2 Size, bool Big, float SpawnWait, bool InGroup);

/// <summary>
/// The networked templates of the fish rooms. The default player object, the room player objects and the bullet are
/// the program's own and known to every side from the start; a room's spawner and fish templates are named by content
/// keys and carry the art downloaded under those keys.
/// </summary>
public static class FishRoomTemplates
{
    public const int FishLayer = 8, BulletLayer = 9, WallLayer = 10;

    /// <summary>The fish kinds of every room, by their place in the room's fish keys: small shoals, middling, big.</summary>
    public static readonly FishKind[] Kinds =
    [
        new(3, 2, 6, 1.4f, 2.2f, new Vector2(1.1f, 0.75f), false, 1.5f, true),
        new(3, 6, 15, 1.0f, 1.6f, new Vector2(1.6f, 1.1f), false, 1.2f, false),
        new(5, 15, 40, 0.6f, 1.0f, new Vector2(2.6f, 1.7f), true, 4f, false),
    ];

    /// <summary>The formations of the shoals: a line of three, a wedge of five.</summary>
    public static readonly Vector3[][] Formations =
    [
        [new(0, 0, 0), new(1.3f, 0.1f, 0), new(2.6f, -0.1f, 0)],
        [new(0, 0, 0), new(1.1f, 0.8f, 0), new(1.1f, -0.8f, 0), new(2.2f, 1.6f, 0), new(2.2f, -1.6f, 0)],
    ];

    /// <summary>The room player object templates, by room index.</summary>
    public static readonly IReadOnlyList<NetworkTemplate> Players =
        FishingGames.Rooms.Select((slug, room) => new NetworkTemplate($"fish-player-{slug}", () => PlayerObjectBuilder.Build(room))).ToArray();

    public static readonly NetworkTemplate DefaultPlayer = new("fish-default-player", () =>
    {
        var o = new SceneObject("Default Player");
        o.Add<NetworkObject>();
        o.Add<PlayerSpawner>(s => s.playerPrefabs.AddRange(Players));
        return o;
    });

    /// <summary>The bullets' spin, one per seat: it names no picture, so every bullet of every loop shares it.</summary>
    static readonly AnimatorController BulletSpin = GunAnimations.BulletSpin(FishRoomArt.Seats);

    /// <summary>One shot: flies, bounces off the walls and hits one fish; its picture, spin and hit images are its seat's.</summary>
    public static readonly NetworkTemplate Bullet = new("fish-bullet", () =>
    {
        var (o, b) = BuildBullet("Bullet");
        var art = FishRoomArt.Current;
        var steps = Enumerable.Range(0, PlayerObjectBuilder.BetSteps.Length).ToArray();
        b.changeBulletAccordingToPosition = true;
        for (var seat = 0; seat < FishRoomArt.Seats; seat++)
        {
            var bullets = new BulletSprite();
            bullets.sprites.AddRange(steps.Select(i => art.Get($"fish-bullet-{seat}-{FishRoomArt.GunModel(i)}")));
            b.bulletSprites.Add(bullets);
        }
        b.hasMultipleAnimation = true;
        b.animator = b._sprite!.SceneObject.Add<Animator>(a => a.Controller = BulletSpin);
        var hit = o.CreateChild("Hit");
        var death = hit.Add<DeathEffect>(d => d.sprite = hit.Add<SpriteRenderer>(r => { r.DrawSize = new Vector2(1.3f, 1.3f); r.SortingOrder = 501; }));
        for (var seat = 0; seat < FishRoomArt.Seats; seat++)
        {
            var hits = new BulletSprite();
            hits.sprites.AddRange(steps.Select(i => art.Get($"fish-hit-{seat}-{FishRoomArt.GunModel(i)}")));
            death.spriteList.Add(hits);
        }
        hit.SetActive(false);
        b.hitEffectAccordingToPosition = true;
        b.deathEffect = death;
        // Sparks by gun model, thrown a little off the hit.
        for (var model = 0; model < FishRoomArt.GunModels; model++)
        {
            var spark = o.CreateChild($"Spark {model}");
            spark.Add<SpriteRenderer>(r => { r.Sprite = art.Get($"fish-spark-{model}"); r.DrawSize = new Vector2(0.9f, 0.9f); r.SortingOrder = 502; });
            spark.Add<RandomizeWebPosition>(w => { w.bullet = o.Transform; w.randomMinimumX = w.randomMinimumY = -0.5f; w.randomMaximumX = w.randomMaximumY = 0.5f; });
            spark.SetActive(false);
            b.hitEffect.Add(spark);
        }
        b.bulletEffectId.AddRange(steps.Select(FishRoomArt.GunModel));
        return o;
    });

    /// <summary>One shot whose picture is its bet's; where it hits, the server puts a web.</summary>
    public static readonly NetworkTemplate WebBullet = new("fish-bullet-web", () =>
    {
        var (o, b) = BuildBullet("Web Bullet");
        var art = FishRoomArt.Current;
        b.bulletSpriteOnBetPosition.AddRange(Enumerable.Range(0, PlayerObjectBuilder.BetSteps.Length).Select(i => art.Get($"fish-shot-{FishRoomArt.GunModel(i)}")));
        b.hasHitEffect = false;
        b.webPrefab = Web;
        return o;
    });

    /// <summary>The web of a hit: shown a moment on every copy, then removed by the server.</summary>
    public static readonly NetworkTemplate Web = new("fish-web", () =>
    {
        var o = new SceneObject("Web");
        o.Add<NetworkObject>();
        var picture = o.Add<SpriteRenderer>(r => { r.Sprite = FishRoomArt.Current.Get("fish-web"); r.DrawSize = new Vector2(1.7f, 1.7f); r.SortingOrder = 501; });
        o.Add<WebController>(w => w.sprite = picture);
        return o;
    });

    static (SceneObject, BulletController) BuildBullet(string name)
    {
        var o = new SceneObject(name) { Layer = BulletLayer };
        o.Add<NetworkObject>();
        o.Add<Body2D>(b => { b.Kind = BodyKind.Kinematic; b.GravityScale = 0; });
        var hit = o.Add<CircleCollider2D>(c => c.Radius = 0.18f);
        var picture = o.CreateChild("Picture").Add<SpriteRenderer>(r => { r.Sprite = FishRoomArt.Current.Bullet; r.DrawSize = new Vector2(0.5f, 0.5f); r.SortingOrder = 500; });
        return (o, o.Add<BulletController>(b => { b._sprite = picture; b.hitBox = hit; }));
    }

    /// <summary>The bonus fish every room shares: they pay nothing themselves but start a bonus for their killer.</summary>
    public static readonly FishKind BonusKind = new(4, 10, 20, 0.8f, 1.2f, new Vector2(1.9f, 1.4f), true, 9f, false);

    public static readonly FishBonusType[] BonusTypes = [FishBonusType.Laser, FishBonusType.PickEm, FishBonusType.Wheel, FishBonusType.Bomb];

    public static readonly IReadOnlyList<NetworkTemplate> BonusFish = BonusTypes.Select(type =>
    {
        var key = $"fish-bonus-{type.ToString().ToLowerInvariant()}";
        return new NetworkTemplate(key, () => BuildFish(key, BonusKind, FishRoomArt.Current.Get(key), type));
    }).ToArray();

    /// <summary>The boss every room shares: rare, slow, tough; it shakes the room when it comes and when it dies.</summary>
    public static readonly FishKind BossKind = new(8, 50, 100, 0.5f, 0.7f, new Vector2(4.2f, 2.8f), true, 45f, false);

    public static readonly NetworkTemplate Boss = new("fish-whale", () => BuildFish("fish-whale", BossKind, FishRoomArt.Current.Get("fish-whale"), boss: true));

    /// <summary>The templates every side knows from the start, whatever the room.</summary>
    public static IEnumerable<NetworkTemplate> Shared() => [DefaultPlayer, Bullet, WebBullet, Web, .. Players, .. BonusFish, Boss, BonusWaves.SeaWave];

    public static void RegisterPlayers(NetworkManager net)
    {
        foreach (var t in Shared()) net.RegisterTemplate(t);
    }

    /// <summary>What a room's player objects spawn: the player object, its bullet and the web of its hits.</summary>
    public static List<NetworkTemplate> RoomTemplates(int room) =>
        [Players[room], PlayerObjectBuilder.StyleOf(room).SeatShots ? Bullet : WebBullet, Web];

    /// <summary>A shared template by its name, its picture loaded under the same content key.</summary>
    public static async Task<NetworkTemplate?> LoadByKey(string key)
    {
        var (picture, error) = await NetworkPrefabAddToManager.LoadFromContent(key).OnLoop();
        if (error != null) throw new InvalidOperationException($"\"{key}\": {error}");
        if (picture != null) FishRoomArt.Current.Set(key, picture);
        return Shared().FirstOrDefault(t => t.Name == key);
    }

    /// <summary>Content key of a room's spawner template.</summary>
    public static string SpawnerKey(int room) => $"{FishingGames.Rooms[room]}-spawner";

    /// <summary>Content keys of a room's fish templates, in load order.</summary>
    public static IReadOnlyList<string> FishKeys(int room) =>
        Enumerable.Range(1, FishKindsPerRoom).Select(i => $"{FishingGames.Rooms[room]}-fish-{i}").ToArray();

    public const int FishKindsPerRoom = 3;

    /// <summary>The spawner template under its content key: one spawn entry per fish template, with the room's formations.</summary>
    public static NetworkTemplate Spawner(string key, IReadOnlyList<NetworkTemplate> fish) => new(key, () =>
    {
        var o = new SceneObject(key);
        o.Add<NetworkObject>();
        var groups = o.Add<FishingGroupSpawnPosition>(g => g.groupList.AddRange(Formations.Select(f => f.ToList())));
        var bossPopUp = RoomPopUp(o, "Big Boss Pop-up", "BIG BOSS IS COMING!", new Color(0.6f, 0.1f, 0.1f, 0.9f), FishRoomArt.Current.Get("fish-boss"));
        var effects = o.Add<FishingSceneEffects>(e => e.bigBossIsComing = bossPopUp);
        BackgroundEffects(o);
        o.Add<FishingSpawnManager>(s =>
        {
            s.fishingGroupSpawnPosition = groups;
            for (var i = 0; i < fish.Count; i++)
            {
                var kind = Kinds[i % Kinds.Length];
                var entry = new Fish { spawnWaitTime = kind.SpawnWait, spawnInGroup = kind.InGroup };
                entry.fishPrefabList.Add(fish[i]);
                s.gameFishes.Add(entry);
            }
            var bonus = new Fish { spawnWaitTime = BonusKind.SpawnWait };
            bonus.fishPrefabList.AddRange(BonusFish);
            s.gameFishes.Add(bonus);
            var boss = new Fish { spawnWaitTime = BossKind.SpawnWait };
            boss.fishPrefabList.Add(Boss);
            s.gameFishes.Add(boss);
            s.fishingSceneEffects = effects;
        });
        BonusWaves.Add(o, fish);
        return o;
    });

    /// <summary>A fish template under its content key, drawn with the picture downloaded for it.</summary>
    public static NetworkTemplate Fish(string key, int kindIndex, Sprite? picture) => new(key, () => BuildFish(key, Kinds[kindIndex % Kinds.Length], picture));

    /// <summary>Clusters of bubbles the server sends up now and then.</summary>
    static void BackgroundEffects(SceneObject spawner)
    {
        var effect = spawner.Add<BackgroundEffect>();
        foreach (var x in new[] { -5f, 0f, 5f })
        {
            var cluster = spawner.CreateChild("Background Effect");
            cluster.Transform.LocalPosition = new Vector3(x, 0, 0);
            for (var i = 0; i < 6; i++)
            {
                var b = cluster.CreateChild("Bubble");
                b.Transform.LocalPosition = new Vector3((i % 3 - 1) * 0.8f, i * 0.9f - 2.5f, 0);
                b.Add<SpriteRenderer>(r => { r.Sprite = FishRoomArt.Current.Get("fish-bubble"); r.DrawSize = new Vector2(0.5f + 0.15f * i, 0.5f + 0.15f * i); r.SortingOrder = -4; r.Color = new Color(1, 1, 1, 0.5f); });
            }
            effect.backgroundEffectObject.Add(cluster);
        }
    }

    /// <summary>A pop-up over the whole room, hidden until its effect shows it.</summary>
    public static SceneObject RoomPopUp(SceneObject parent, string name, string text, Color colour, Sprite? picture = null)
    {
        var popUp = UiFactory.Canvas(name, sortingOrder: 55).SceneObject;
        popUp.Transform.SetParent(parent.Transform);
        var box = popUp.Ui("Box").Anchor(UiAnchor.Center).Size(1100, 240).With<Image>(i => i.Color = colour);
        box.Text("Text", text, 80, color: new Color(1f, 0.9f, 0.3f)).Anchor(UiAnchor.Center).Size(860, 200).At(100, 0);
        if (picture != null) box.Ui("Picture").Anchor(UiAnchor.Left).Size(180, 180).At(120, 0).With<Image>(i => i.Sprite = picture);
        popUp.SetActive(false);
        return popUp;
    }

    /// <summary>How a burst shows its win: the amount in text, "x" and the multiplier, or the amount in digit pictures.</summary>
    enum WinLook { Amount, Multiplier, Digits }

    /// <summary>The deepest draw order of a fish's shadow: under every fish of the room.</summary>
    public const int ShadowOrder = 9;
    /// <summary>A burst's win label draws over the water, under the seat panels and every pop-up.</summary>
    public const int WinLabelOrder = PlayerObjectBuilder.HudOrder - 5;
    public const int DigitPlaces = 7;

    static SceneObject BuildFish(string key, FishKind kind, Sprite? picture, FishBonusType? bonus = null, bool boss = false)
    {
        var art = FishRoomArt.Current;
        var o = new SceneObject(key) { Layer = FishLayer, Tag = PlayerLockBehavior.FishTag };
        o.Add<NetworkObject>();
        o.Add<NetworkTransform>();
        var hitBox = o.Add<BoxCollider2D>(c => { c.IsTrigger = true; c.Size = kind.Size * 0.8f; });
        // The shadow falls a little below the fish and lies under every fish of the room.
        var shadow = o.CreateChild("Shadow");
        shadow.Transform.LocalPosition = new Vector3(0.12f, -0.16f, 0);
        shadow.Add<SpriteRenderer>(r => { r.Sprite = picture; r.DrawSize = kind.Size; r.FlipX = true; r.SortingOrder = ShadowOrder; r.Color = new Color(0, 0, 0, 0.62f); });
        shadow.Add<ResetFishShadow>();
        // The emoji fish face left; the fish swims along its right axis.
        var body = o.CreateChild("Picture");
        var sprite = body.Add<SpriteRenderer>(r => { r.Sprite = picture; r.DrawSize = kind.Size; r.FlipX = true; r.SortingOrder = 10; });
        var swim = body.Add<Animator>(a => a.Controller = FishAnimation);

        var burst = o.CreateChild("Burst");
        burst.Add<SpriteRenderer>(r => { r.Sprite = art.Burst; r.DrawSize = kind.Size * 1.2f; r.SortingOrder = 450; });
        burst.SetActive(false);

        // Small catches show their amount, middling ones their multiplier, big ones the amount in gold digits.
        var look = kind.Big ? WinLook.Digits : kind.InGroup ? WinLook.Amount : WinLook.Multiplier;
        var controller = Burst(o, "Coins", kind.Big ? 6 : 3, boss ? WinLook.Multiplier : look);
        // The boss's win shows in front of its killer's seat, where the seat's banner would be.
        var inFront = boss ? Burst(o, "Coins In Front", 8, WinLook.Digits, inFront: true) : null;

        var movement = o.Add<FishMovement>(m => m.isBigFish = kind.Big);
        var damage = o.Add<FishTakeDamage>(d =>
        {
            d.fishSprite = sprite;
            d.startingHealth = kind.Health;
            d.minimumMultiplier = kind.MinMultiplier;
            d.maximumMultiplier = kind.MaxMultiplier;
            d.hasBonus = bonus != null;
            d.hasQueueEffect = kind.Big && bonus == null;
            d.bonusType = bonus ?? default;
        });
        BombEffect? bomb = null;
        if (bonus == FishBonusType.Bomb)
        {
            var blast = o.CreateChild("Bomb");
            blast.Layer = BulletLayer;
            bomb = blast.Add<BombEffect>(b =>
            {
                b.boxCollider = blast.Add<CircleCollider2D>(c => { c.IsTrigger = true; c.Radius = 3f; c.Enabled = false; });
                b.sprite = blast.Add<SpriteRenderer>(r => { r.Sprite = art.Get("fish-bomb"); r.DrawSize = new Vector2(6f, 6f); r.SortingOrder = 455; r.Enabled = false; });
            });
        }
        o.Add<FishDeathEffect>(e =>
        {
            e.isChildSprite = true;
            e.fishSprite = sprite;
            e.animator.Add(swim);
            e.shadowObject.Add(shadow);
            // Big fish turn over and sink a moment before they go.
            e.hasFishDeathAnimation = kind.Big;
            e.deathEffectAnimationGameObject = burst;
            e.coinController = controller;
            e.boxCollider2D = hitBox;
            e.fishMovement = movement;
            e.hasScreenShakeOnDeath = boss;
            e.hasBombEffect = bomb != null;
            e.bombEffect = bomb;
            if (inFront == null) return;
            e.spawnInFrontOfPlayer = e.hasDifferentSpawnEffect = true;
            e.spawnBeforePlayerEffectCoinController = inFront;
            e.hasSpawnBeforePlayerEffect = false;
        });
        o.Add<FishSetupOnSpawn>(s =>
        {
            s.hasShakeEffect = boss;
            s.minimumSpeed = kind.MinSpeed;
            s.maximumSpeed = kind.MaxSpeed;
            s.fishMovement = movement;
            s.fishTakeDamage = damage;
        });
        return o;
    }

    /// <summary>A fish's picture: a gentle sway while it swims; at "Death" it turns over and shrinks.</summary>
    static readonly AnimatorController FishAnimation = BuildFishAnimation();

    static AnimatorController BuildFishAnimation()
    {
        var c = new AnimatorController("Fish").AddTrigger(FishDeathEffect.DeathTrigger);
        c.AddState("Swim", new AnimationClip("Swim", 1.6f, loop: true)
            .Add(new FloatTrack(TrackProperty.LocalRotation, new KeyframeCurve(CurveInterpolation.Smooth, new(0, 0), new(0.4f, 4f), new(1.2f, -4f), new(1.6f, 0))))
            .Add(new VectorTrack(VectorProperty.LocalScale, (0f, Vector3.One), (0.8f, new Vector3(1f, 0.94f, 1)), (1.6f, Vector3.One))));
        c.AddState(FishDeathEffect.DeathTrigger, new AnimationClip(FishDeathEffect.DeathTrigger, FishDeathEffect.DeathAnimationTime)
            .Add(new FloatTrack(TrackProperty.LocalRotation, KeyframeCurve.Line(0, 0, FishDeathEffect.DeathAnimationTime, 540f)))
            .Add(new VectorTrack(VectorProperty.LocalScale, (0f, Vector3.One), (FishDeathEffect.DeathAnimationTime, new Vector3(0.35f, 0.35f, 1)))));
        c.AddAnyStateTransition(FishDeathEffect.DeathTrigger).When(FishDeathEffect.DeathTrigger);
        return c;
    }

    /// <summary>
    /// A coin burst of a fish: its coins (a ring in front of a seat, a row at the fish), each changing to its flying
    /// picture; its win label; in front of a seat, a glow and turning rays, and the burst stays a moment once the
    /// coins are in.
    /// </summary>
    static CoinController Burst(SceneObject fish, string name, int count, WinLook look, bool inFront = false)
    {
        var art = FishRoomArt.Current;
        var o = fish.CreateChild(name);
        var controller = o.Add<CoinController>(c => c.showTextMultiplier = look == WinLook.Multiplier);
        if (inFront)
        {
            var glow = o.CreateChild("Glow");
            glow.Add<SpriteRenderer>(r => { r.Sprite = art.Get("fish-win-glow"); r.DrawSize = new Vector2(3f, 3f); r.SortingOrder = 452; r.Color = new Color(1, 1, 1, 0.8f); });
            var rays = o.CreateChild("Rays");
            rays.Add<SpriteRenderer>(r => { r.Sprite = art.Get("fish-win-rays"); r.DrawSize = new Vector2(2.7f, 2.7f); r.SortingOrder = 453; r.Color = new Color(1, 1, 1, 0.85f); });
            controller.hasOtherEffect = true;
            controller.otherEffectList.AddRange([glow, rays]);
            controller.otherEffectAnimators.Add(rays.Add<Animator>(a => a.Controller = GunAnimations.AutoRing()));
        }
        for (var i = 0; i < count; i++)
        {
            var coin = o.CreateChild($"Coin {i}");
            var turn = MathF.Tau * i / count;
            coin.Transform.LocalPosition = inFront ? new Vector3(MathF.Cos(turn) * 1.1f, MathF.Sin(turn) * 1.1f, 0) : new Vector3((i - (count - 1) / 2f) * 0.45f, (i % 2) * 0.3f, 0);
            var face = coin.Add<SpriteRenderer>(r => { r.Sprite = art.Coin; r.DrawSize = new Vector2(0.55f, 0.55f); r.SortingOrder = 460; });
            controller.childrenCoins.Add(coin.Add<CoinMovement>(m =>
            {
                m.mainCoin = controller;
                m.spriteRenderer = face;
                m.changeSpriteOnMove = true;
                m.moveSprite = art.Get("fish-coin-fly");
                m.waitForDeSpawn = inFront;
            }));
            coin.SetActive(false);
        }
        var label = o.CreateChild("Win", ui: true);
        label.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
        label.Transform.LocalPosition = new Vector3(0, inFront ? 0 : 0.9f, 0);
        label.Add<Canvas>(c => { c.RenderMode = CanvasRenderMode.WorldSpace; c.SortingOrder = WinLabelOrder; });
        label.Size(DigitPlaces * 64, 90);
        if (look == WinLook.Digits)
        {
            label.With<HorizontalLayoutGroup>(l => l.ChildAlignment = TextAnchor.MiddleCenter);
            var digits = label.Add<NumberToSprite>();
            for (var d = 0; d < 10; d++) digits.numbers[d] = art.Get($"fish-digit-{d}");
            for (var place = 0; place < DigitPlaces; place++) digits.numberToChange.Add(label.Ui($"Digit {place}").Size(60, 84).With<Image>().Get<Image>());
            controller.changeToImage = true;
            controller.changeNumberToImage = digits;
        }
        else
        {
            controller.multiplier = label.Text("Amount", "", 64, TextAnchor.MiddleCenter, new Engine.Color(1f, 0.85f, 0.2f));
            controller.multiplier.Stretch();
            controller.multiplierObject = label;
        }
        label.SetActive(false);
        return controller;
    }
}
