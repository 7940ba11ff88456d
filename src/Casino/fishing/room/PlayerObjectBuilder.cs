/*
 * Assembles a seat's player object in code: Build picks a GunStyle by room index, adds the
 * networked components to one root, and lets each Build helper add children and store the finished
 * parts in fields of PlayerController. Order matters, because components hold direct references to
 * each other: the gun, its picture and the muzzle come first, then look, lock, bonus and shooting,
 * and the HUD and pop-ups last. Parts hung on the gun turn with it; parts hung on the root, such
 * as the HUD and aim line, do not. Objects for temporary states start hidden and are handed to the
 * component that shows them. The side buttons are not built with the player; only the method that
 * makes them is stored.
 */
using System.Numerics;
using Casino.Core;
using Engine;
using Engine.Animation;
using Engine.Networking;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.UI;
using Color = Engine.Color;

namespace Casino.Fishing;

/// <summary>
/// Animated is drawn by a LineRenderer with GunAutoLineRenderer; the other two go through
/// SpriteLine, which scales one sprite for Stretched and places a row of dots for Tiled. BuildLock
/// makes the parts of one kind only.
/// </summary>
public enum AimLineKind { Animated, Stretched, Tiled }

/// <summary>
/// How a room's player object looks: its aim line; while locked, an auto-lock sprite (the line then stands for the
/// bullets), other gun sprites or a second gun object, a line base; one firing animation or one per bet; bullets,
/// muzzle flashes and hit images by seat, or by bet with a web where a bullet hits.
/// </summary>
public sealed record GunStyle(AimLineKind Line, bool AutoLockSprite, bool LockSprites, bool LockObject, bool LineBase, bool SingleAnimation, bool SeatShots, bool SoundOnLock);

/// <summary>The room player object: gun, seat HUD, the owner's pop-ups and side buttons.</summary>
public static class PlayerObjectBuilder
{
    /// <summary>Bet steps in coins; step 5 is the start bet.</summary>
    public static readonly decimal[] BetSteps = [0.01m, 0.02m, 0.03m, 0.05m, 0.08m, 0.1m, 0.2m, 0.5m];
    /// <summary>The bet steps where the gun model changes (and its flash plays).</summary>
    public static readonly int[] GunChangePositions = [0, 3, 6];

    /// <summary>The rooms' looks, taking turns by room index.</summary>
    public static readonly GunStyle[] Styles =
    [
        new(AimLineKind.Animated, AutoLockSprite: true, LockSprites: false, LockObject: false, LineBase: true, SingleAnimation: false, SeatShots: true, SoundOnLock: false),
        new(AimLineKind.Stretched, AutoLockSprite: false, LockSprites: true, LockObject: true, LineBase: false, SingleAnimation: true, SeatShots: false, SoundOnLock: true),
        new(AimLineKind.Tiled, AutoLockSprite: false, LockSprites: true, LockObject: false, LineBase: true, SingleAnimation: false, SeatShots: true, SoundOnLock: true),
    ];

    /// <summary>
    /// The second modulo keeps the index in range for negative rooms too, where C# gives a negative
    /// remainder: room 4 gives 1, and room -1 gives -1, then 2, the tiled style.
    /// </summary>
    public static GunStyle StyleOf(int room) => Styles[((room % Styles.Length) + Styles.Length) % Styles.Length];

    /// <summary>
    /// Indexed by seat. The HUD also derives its darker panel and balance colours from these, so a
    /// change here recolours the whole seat panel.
    /// </summary>
    static readonly Color[] SeatColours = [new(0.2f, 0.5f, 0.9f), new(0.9f, 0.35f, 0.3f), new(0.3f, 0.75f, 0.4f), new(0.85f, 0.7f, 0.2f)];
    /// <summary>
    /// The see-through shade behind a full-screen pop-up; the box on top of it uses the opaque
    /// BoxFace.
    /// </summary>
    static readonly Color Dim = new(0, 0, 0, 0.7f);
    /// <summary>The face of the owner's pop-up boxes: the panel colour, opaque, so nothing in the water shows through the words.</summary>
    static readonly Color BoxFace = UiFactory.PanelColor with { A = 1 };
    /// <summary>The cannon's picture (its barrel reaches half of it from its centre) and where the cannon stands, by bet step.</summary>
    const float GunDrawSize = 1.6f, CannonRest = 0.3f, CannonStep = 0.03f;
    /// <summary>The seat HUD: its size in canvas units and their size in room units.</summary>
    const float HudWidth = 440, HudHeight = 150, HudScale = 0.01f;
    /// <summary>
    /// The seat HUD's centre above the seat: clear of the cannon at its most forward place, wherever it turns, so the
    /// HUD never covers the player's own barrel.
    /// </summary>
    public static readonly float HudAbove = CannonRest + CannonStep * (BetSteps.Length - 1) + GunDrawSize / 2 + HudHeight * HudScale / 2 + 0.05f;
    public const int MaxBullets = 20;
    /// <summary>Draw order of the seat's bubble queue: over every fish (the spawners give fish orders up to 400), under the coin bursts.</summary>
    public const int QueueOrder = 425;
    /// <summary>The seat panel's canvas: over everything in the water, under the pop-ups and side buttons.</summary>
    public const int HudOrder = 30;

    /// <summary>A seat's colour: its bullets, its HUD.</summary>
    public static Color SeatColour(int seat) => seat >= 0 && seat < SeatColours.Length ? SeatColours[seat] : Color.White;

    /// <summary>
    /// The room index decides the style and the bubble icons; the seat is not known here, so seat
    /// looks are passed on as lists with one entry per seat. The helpers write to pc as they go, so
    /// a part must be built before the step that takes it as an argument.
    /// </summary>
    public static SceneObject Build(int room)
    {
        var style = StyleOf(room);
        var o = new SceneObject("Player");
        o.Add<NetworkObject>();
        o.Add<NetworkTransform>();
        var pc = o.Add<PlayerController>(p =>
        {
            p.betList.AddRange(BetSteps);
            p.hasSoundOnLock = style.SoundOnLock;
            p.hasAnimationOnAutoOnPlayer = true;
        });
        o.Add<PlayerObjectManager>();
        // The watchdog and the controller refer to each other, so the second link is set once both
        // exist. The watchdog's pop-up fields stay empty until BuildPopUps fills them.
        var watchdog = o.Add<FishingGamePlayerInActive>(w => w.player = pc);
        pc.setPlayerActive = watchdog;

        // Aiming turns this child, not the player root. Whatever must follow the barrel belongs
        // under it: the muzzle, the gun-change flash, the laser and the lock turret.
        var gun = o.CreateChild("Gun");
        // The cannon's picture points right; the gun's up axis is its barrel.
        var barrel = gun.CreateChild("Barrel");
        barrel.Transform.LocalRotation = 90f;
        var art = FishRoomArt.Current;
        var gunPicture = barrel.Add<SpriteRenderer>(r => { r.Sprite = art.Get(GunKey(PlayerController.StartBetPosition)); r.DrawSize = new Vector2(GunDrawSize, GunDrawSize); r.SortingOrder = 20; });
        gun.Transform.LocalPosition = new Vector3(0, CannonRest, 0);
        var muzzle = gun.CreateChild("Muzzle");
        // 0.8 is half of GunDrawSize, which puts the muzzle at the barrel's tip. It is typed in,
        // not derived, so a new draw size needs a new value here. Bullets, the muzzle flash and
        // the aim line all take their start from this transform.
        muzzle.Transform.LocalPosition = new Vector3(0, 0.8f, 0);
        // On PlayerController this field holds the gun's scene object, whereas the fields of the
        // same name on the other components hold the PlayerController itself. PlayerLockBehavior
        // turns the gun through it.
        pc.playerController = gun;
        BuildGunLook(o, pc, gun, barrel, muzzle, gunPicture, style);
        BuildLock(o, pc, gun, muzzle, gunPicture, style);
        BuildBonus(o, pc, gun, gunPicture);
        BuildDeathQueue(o, pc, room);
        // Higher bets bring the cannon a little forward.
        o.Add<PositionCannonInPlace>(c =>
        {
            c.playerController = pc;
            c.cannonPosition = gun.Transform;
            // One place per bet step, in the order of BetSteps: step 0 stands at 0.3, the start
            // step 5 at 0.45 and the last, step 7, at 0.51. HudAbove is computed from the same
            // constants, so the HUD moves along if they change.
            c.cannonLocationList.AddRange(BetSteps.Select((_, i) => new Vector3(0, CannonRest + CannonStep * i, 0)));
        });
        // Built before the shoot behaviour, which receives it as its auto-fire animation.
        var autoRing = BuildAutoRing(o);
        pc.shootBehavior = o.Add<PlayerShootBehavior>(s =>
        {
            s.playerController = pc;
            // Styles with seat shots fire the plain bullet; the others fire the one that leaves a
            // web.
            s.bulletPrefab = style.SeatShots ? FishRoomTemplates.Bullet : FishRoomTemplates.WebBullet;
            s.bulletSpawnPosition = muzzle.Transform;
            s.maxBulletCount = MaxBullets;
            s.autoAnimation = autoRing;
        });

        pc.canvasController = BuildHud(o, pc);
        BuildPopUps(o, pc, watchdog);
        // The method is stored, not called, so building a player makes no side buttons.
        pc.sideButtonCanvasPrefab = BuildSideButtons;
        return o;
    }

    /// <summary>
    /// The plain gun pictures have one key per bet step, 0 to 7. The locked and firing pictures are
    /// keyed by FishRoomArt.GunModel of the step instead, so several steps can share one.
    /// </summary>
    public static string GunKey(int betPosition) => $"fish-gun-{betPosition}";

    /// <summary>
    /// Prepares sprite lists and animator controllers that run parallel to BetSteps, then gives
    /// them to one PlayerGunSpriteChanges on the root. The index in each list is the bet step, so
    /// the lists must keep the length and order of BetSteps.
    /// </summary>
    static void BuildGunLook(SceneObject player, PlayerController pc, SceneObject gun, SceneObject barrel, SceneObject muzzle, SpriteRenderer picture, GunStyle style)
    {
        var art = FishRoomArt.Current;
        var flash = gun.CreateChild("Gun Change");
        flash.Add<SpriteRenderer>(r => { r.Sprite = art.Burst; r.DrawSize = new Vector2(2.2f, 2.2f); r.SortingOrder = 21; r.Color = new Color(1, 1, 1, 0.7f); });
        flash.SetActive(false);
        var steps = Enumerable.Range(0, BetSteps.Length).ToArray();
        var looks = steps.Select(i => art.Get(GunKey(i))).ToList();
        var lockLooks = steps.Select(i => art.Get($"fish-gun-lock-{FishRoomArt.GunModel(i)}")).ToList();
        // Pairs each step's firing frame with the sprite the gun lands on afterwards. The locked
        // and unlocked versions share the firing frames and differ only in landOn; where a landing
        // sprite is missing, the step's plain gun frame is used.
        AnimatorController Shots(string name, List<Sprite?> landOn) =>
            GunAnimations.Gun(name, steps.Select(i => (art.Frame($"fish-gun-fire-{FishRoomArt.GunModel(i)}"), landOn[i] ?? art.Frame(GunKey(i)))).ToList());
        AnimatorController defaultAnimator, lockAnimator;
        if (style.SingleAnimation)
        {
            // The blast at the barrel's end: the picture points right, so its end is along x.
            var blast = barrel.CreateChild("Blast");
            blast.Transform.LocalPosition = new Vector3(0.85f, 0, 0);
            blast.Add<SpriteRenderer>(r => { r.Sprite = art.Burst; r.DrawSize = new Vector2(0.8f, 0.8f); r.SortingOrder = 22; });
            blast.SetActive(false);
            // One controller serves both states, because the shot is shown by the separate blast
            // child and not by the gun's own sprite. The names passed are those of the animation
            // and of the child created above.
            defaultAnimator = lockAnimator = GunAnimations.SingleShot("Gun", "Blast");
        }
        else
        {
            defaultAnimator = Shots("Gun", looks);
            // A style without lock sprites reuses the default controller, so a shot fired while
            // locked still lands on the normal gun picture.
            lockAnimator = style.LockSprites ? Shots("Gun Locked", lockLooks) : defaultAnimator;
        }
        // Starts disabled, so the start-bet sprite set on the same object stays until something
        // enables the animator.
        var animator = barrel.Add<Animator>(a => { a.Controller = defaultAnimator; a.Enabled = false; });
        // Stays null for styles whose shots do not go by seat, and is passed on as null below.
        Animator? muzzleFlash = null;
        if (style.SeatShots)
        {
            var fire = muzzle.CreateChild("Muzzle Flash");
            fire.Add<SpriteRenderer>(r => { r.DrawSize = new Vector2(0.9f, 0.9f); r.SortingOrder = 22; });
            muzzleFlash = fire.Add<Animator>(a => a.Controller = GunAnimations.Muzzle(Enumerable.Range(0, FishRoomArt.Seats).Select(s => art.Frame($"fish-muzzle-{s}")).ToList()));
            fire.SetActive(false);
        }
        pc.gunLook = player.Add<PlayerGunSpriteChanges>(g =>
        {
            g.playerController = pc;
            g.spriteRenderer = picture;
            g.animator = animator;
            g.defaultAnimator = defaultAnimator;
            g.lockAnimator = lockAnimator;
            g.isSingleAnimation = style.SingleAnimation;
            g.spriteOnBetPosition.AddRange(looks);
            g.hasDifferentSpriteListForFishLock = style.LockSprites;
            // Filled for every style; whether the style has locked sprites is told by the flag
            // above, not by an empty list.
            g.lockSpriteOnBetPosition.AddRange(lockLooks);
            g.gunChangePositionOnAddBet.AddRange(GunChangePositions);
            g.gunChangePositionOnRemoveBet.AddRange(GunChangePositions);
            g.gunChangeEffect = flash;
            g.changeBulletAccordingToPosition = style.SeatShots;
            g.fireEffect = muzzleFlash;
        });
    }

    /// <summary>
    /// SpriteLine never shows more dots than it is given. At its default spacing of 0.6 these reach
    /// 24 units; a longer line spreads the same 40 dots wider, so 30 units would need 50 dots and
    /// gets 40 at 0.75 apart.
    /// </summary>
    public const int AimDots = 40;

    /// <summary>
    /// Builds the target marker, the aim line of the style's kind and the optional line base and
    /// turret, then wires them to PlayerLockBehavior. The aim parts hang on the root because their
    /// scripts write positions themselves from the muzzle and the published target.
    /// </summary>
    static void BuildLock(SceneObject player, PlayerController pc, SceneObject gun, SceneObject muzzle, SpriteRenderer body, GunStyle style)
    {
        var art = FishRoomArt.Current;
        var seats = Enumerable.Range(0, FishRoomArt.Seats).ToArray();
        var targets = seats.Select(s => art.Get($"fish-target-{s}")).ToList();
        var aim = player.CreateChild("Aim");
        // The animated line's marker has no seat look: it is the room's own.
        var marker = aim.CreateChild("Target").Add<SpriteRenderer>(r => { r.Sprite = style.Line == AimLineKind.Animated ? art.Get("fish-target") : targets[0]; r.DrawSize = new Vector2(1.1f, 1.1f); r.SortingOrder = 490; r.Enabled = false; });
        // Stays null for the animated kind. PlayerLockBehavior then skips its line switches, and
        // GunAutoLineRenderer reads the line state from the player on each update instead.
        SpriteLine? spriteLine = null;
        if (style.Line == AimLineKind.Animated)
        {
            var beam = aim.CreateChild("Aim Beam");
            // Must be added before GunAutoLineRenderer, which looks for a LineRenderer on its own
            // object in OnCreate and does nothing without one.
            beam.Add<LineRenderer>(l => { l.Width = 0.5f; l.SortingOrder = 19; l.Texture = art.Get("fish-aim-beam-0")?.Texture; });
            beam.Add<GunAutoLineRenderer>(g =>
            {
                g.player = pc;
                g.startPos = muzzle.Transform;
                g.targetHitObject = marker;
                g.hasTargetHitObject = true;
                // Slower than the component's default of 30: each texture stays for about 0.083 s.
                g.fps = 12f;
                g.textures.AddRange(Enumerable.Range(0, FishRoomArt.AimBeamFrames).Select(f => art.Get($"fish-aim-beam-{f}")?.Texture));
            });
        }
        else
        {
            var line = aim.CreateChild("Aim Line");
            // The dots are children of the line object, so its scale applies to them too.
            // SpriteLine collapses that scale to zero when the line goes off and sets it back to
            // one when a tiled line goes on. Seat 0's bullet is only the first look; ResetSprite
            // swaps in the seat's own.
            var dots = style.Line != AimLineKind.Tiled ? new List<SpriteRenderer>() : Enumerable.Range(0, AimDots).Select(i => line.CreateChild($"Dot {i}").Add<SpriteRenderer>(r =>
            {
                r.Sprite = art.Get("fish-bullet-0-0");
                r.DrawSize = new Vector2(0.26f, 0.26f);
                r.SortingOrder = 19;
                r.Enabled = false;
            })).ToList();
            // Sits on the line object itself, since SpriteLine stretches and turns its own
            // transform. It is null for the tiled kind, which SpriteLine allows for.
            var stretched = style.Line != AimLineKind.Stretched ? null : line.Add<SpriteRenderer>(r =>
            {
                // The glow runs along its right axis; 1.4 units long at scale 1, the distance of one unit of stretch.
                r.Sprite = art.Get("fish-aim-glow");
                r.DrawSize = new Vector2(1.4f, 0.4f);
                r.SortingOrder = 19;
                r.Enabled = false;
            });
            spriteLine = line.Add<SpriteLine>(l =>
            {
                l.player = pc;
                l.StartObject = muzzle.Transform;
                l.isTiledLine = style.Line == AimLineKind.Tiled;
                l.line = stretched;
                l.isLookAtDirectionRight = true;
                // Must equal the sprite's drawn length above, because the scale is distance
                // divided by this value. A target 7 units away gives scale 5, and 5 times 1.4
                // covers exactly 7; with unequal values the line would stop short or overshoot.
                l.halfDivisible = 1.4f;
                l.sprites.AddRange(dots);
                // Indexed by seat, like targetSprites. ResetSprite leaves the look alone for a
                // seat beyond the end of a list.
                l.anchors.AddRange(seats.Select(s => art.Get($"fish-bullet-{s}-0")));
                // The same marker is passed twice: SpriteLine moves it through the transform and
                // shows or hides it through the renderer.
                l.targetHitObject = marker.Transform;
                l.targetHitObjectSpriteRenderer = marker;
                l.targetSprites.AddRange(targets);
            });
        }
        SceneObject? lineBase = null;
        if (style.LineBase)
        {
            lineBase = player.CreateChild("Line Base");
            // The height of the cannon at its lowest step. The base hangs on the root, so it
            // neither turns nor moves forward with the cannon.
            lineBase.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
            lineBase.Add<SpriteRenderer>(r => { r.Sprite = art.Get("fish-line-base"); r.DrawSize = new Vector2(2.1f, 2.1f); r.SortingOrder = 18; r.Color = new Color(1, 1, 1, 0.8f); });
            lineBase.SetActive(false);
        }
        SceneObject? turret = null;
        if (style.LockObject)
        {
            // Under the gun so that it aims along, and turned by 90 degrees like the barrel
            // because its picture also points right. It can share the gun picture's draw order:
            // PlayerLockBehavior sets the gun's alpha to 0 when it shows the turret and back to 1
            // when it hides it.
            turret = gun.CreateChild("Lock Turret");
            turret.Transform.LocalRotation = 90f;
            turret.Add<SpriteRenderer>(r => { r.Sprite = art.Get("fish-lock-turret"); r.DrawSize = new Vector2(1.7f, 1.7f); r.SortingOrder = 20; });
            turret.SetActive(false);
        }
        pc.lockBehavior = player.Add<PlayerLockBehavior>(l =>
        {
            l.playerController = pc;
            l.spriteLine = spriteLine;
            l.hasAutoLockSprite = style.AutoLockSprite;
            // Set in every style, but PlayerLockBehavior uses it only when hasAutoLockSprite is
            // true.
            l.autoLockSprite = art.Get("fish-gun-auto");
            // This flag and hasDifferentLockObject are taken from the objects themselves, so they
            // cannot disagree with what was built.
            l.haseLineBase = lineBase != null;
            l.lineBase = lineBase;
            l.hasDifferentLockObject = turret != null;
            l.lockPlayerObject = turret;
            l.playerBody = body;
        });
    }

    /// <summary>The ring the owner sees around its seat while auto fire is on.</summary>
    static SceneObject BuildAutoRing(SceneObject player)
    {
        var ring = player.CreateChild("Auto");
        ring.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
        ring.Add<SpriteRenderer>(r => { r.Sprite = FishRoomArt.Current.Get("fish-auto-ring"); r.DrawSize = new Vector2(2.4f, 2.4f); r.SortingOrder = 17; r.Color = new Color(1, 1, 1, 0.75f); });
        ring.Add<Animator>(a => a.Controller = GunAnimations.AutoRing());
        ring.SetActive(false);
        return ring;
    }

    /// <summary>Pick-em multipliers and the wheel's two rings of every room.</summary>
    public static readonly int[] PickEmBoard = [10, 20, 30, 50, 100];
    public static readonly decimal[] InnerRing = [5, 10, 15, 20, 25, 30, 40, 50];
    public static readonly decimal[] OuterRing = [2, 4, 6, 8, 10, 12, 15, 20];

    /// <summary>
    /// The laser and the bonus need each other: the laser is made first and given to PlayerBonus,
    /// and its own link back is set at the end.
    /// </summary>
    static void BuildBonus(SceneObject player, PlayerController pc, SceneObject gun, SpriteRenderer gunPicture)
    {
        var art = FishRoomArt.Current;
        var beam = gun.CreateChild("Laser");
        beam.Layer = FishRoomTemplates.BulletLayer;
        var picture = beam.CreateChild("Beam");
        // The beam is 20 long and centred at 10.8, so it runs from the muzzle at 0.8 to 20.8.
        picture.Transform.LocalPosition = new Vector3(0, 10.8f, 0);
        picture.Add<SpriteRenderer>(r => { r.Sprite = art.Get("fish-laser"); r.DrawSize = new Vector2(0.9f, 20f); r.SortingOrder = 18; });
        // The hit area has the same length and centre as the picture and is slightly narrower, 0.8
        // against 0.9. Change the two together, or the beam will catch fish where it is not seen.
        var box = beam.Add<BoxCollider2D>(c => { c.IsTrigger = true; c.Size = new Vector2(0.8f, 20f); c.Offset = new Vector2(0, 10.8f); });
        var laser = beam.Add<LaserBulletEffect>(l => { l.pC = pc; l.boxCollider = box; l.beam = picture; });
        pc.playerBonus = player.Add<PlayerBonus>(b =>
        {
            b.playerController = pc;
            b.spriteRenderer = gunPicture;
            b.laserObject = laser;
            b.laserGunSprite = art.Get("fish-laser");
            b.pickEmWinnings.AddRange(PickEmBoard);
            b.innerWinAmount.AddRange(InnerRing);
            b.outerWinAmount.AddRange(OuterRing);
            b.panelsPrefab = BonusPanels.Build;
        });
        laser.bonus = pc.playerBonus;
    }

    /// <summary>Bubble icons by spawn entry: the room's fish, then (no bubble for) the bonus fish, then the boss.</summary>
    static IEnumerable<string> BubbleIcons(int room) => FishRoomTemplates.FishKeys(room).Append("fish-bonus-laser").Append("fish-whale");

    /// <summary>
    /// Makes three reusable bubbles, each with an icon and an amount, and hands them to
    /// FishDeathQueueEffect with the places they can take. Icons are looked up by spawn entry, so
    /// the order of BubbleIcons must follow that of the spawner.
    /// </summary>
    static void BuildDeathQueue(SceneObject player, PlayerController pc, int room)
    {
        var art = FishRoomArt.Current;
        var queue = player.CreateChild("Death Bubbles");
        // Beside the cannon, rising into the room, so every seat's queue stays on screen.
        queue.Transform.LocalPosition = new Vector3(2.6f, 0.3f, 0);
        var bubbles = new List<MoveToTarget>();
        for (var i = 0; i < 3; i++)
        {
            var b = queue.CreateChild($"Bubble {i}");
            b.Add<SpriteRenderer>(r => { r.Sprite = art.Get("fish-bubble"); r.DrawSize = new Vector2(1.3f, 1.3f); r.SortingOrder = QueueOrder; });
            var icon = b.CreateChild("Icon").Add<SpriteRenderer>(r => { r.DrawSize = new Vector2(0.8f, 0.6f); r.SortingOrder = QueueOrder + 1; });
            var label = b.CreateChild("Amount", ui: true);
            // Turns canvas units into room units: the 200 by 60 label becomes 2 by 0.6.
            label.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
            label.Transform.LocalPosition = new Vector3(0, -0.85f, 0);
            label.Add<Canvas>(c => { c.RenderMode = CanvasRenderMode.WorldSpace; c.SortingOrder = 42; });
            label.Size(200, 60);
            var text = label.Text("Value", "", 40, color: new Color(1f, 0.9f, 0.3f));
            text.Stretch();
            bubbles.Add(b.Add<MoveToTarget>(m => { m.sprite = icon; m.multiplierText = text; m.speed = 4f; }));
            b.SetActive(false);
        }
        pc.fishDeathQueue = queue.Add<FishDeathQueueEffect>(q =>
        {
            // Places are 1.3 apart, the drawn size of a bubble, so neighbouring bubble pictures
            // touch without overlapping. There is one more place than there are bubbles.
            q.targetPositions.AddRange([new Vector3(0, 0, 0), new Vector3(0, 1.3f, 0), new Vector3(0, 2.6f, 0), new Vector3(0, 3.9f, 0)]);
            q.fishDeathBubbles.AddRange(bubbles);
            q.fishDeathBubbleSprites.AddRange(BubbleIcons(room).Select(art.Get));
        });
    }

    /// <summary>
    /// Lays the panel out in canvas units and shrinks it by HudScale, so 440 by 150 becomes 4.4 by
    /// 1.5 in the room. The texts and boxes come first, then the controller that holds them, and
    /// last the buttons that call the controller.
    /// </summary>
    static CanvasController BuildHud(SceneObject player, PlayerController pc)
    {
        var hud = player.CreateChild("Seat HUD", ui: true);
        hud.Transform.LocalScale = new Vector3(HudScale, HudScale, 1);
        // HudAbove works out as 0.3 + 0.21 + 0.8 + 0.75 + 0.05 = 2.11: cannon rest, seven bet
        // steps, half the cannon, half the HUD and a small gap.
        hud.Transform.LocalPosition = new Vector3(0, HudAbove, 0);
        hud.Add<Canvas>(c => { c.RenderMode = CanvasRenderMode.WorldSpace; c.SortingOrder = HudOrder; });
        hud.Size(HudWidth, HudHeight);
        var back = hud.Panel("Background", BoxFace);
        var label = back.SceneObject.Text("Seat", "", 34).Anchor(UiAnchor.TopLeft).Size(80, 50).At(12, -12);
        var name = back.SceneObject.Text("Name", "Player", 30).Anchor(UiAnchor.Top).Size(300, 44).At(30, -14);
        var coinBox = back.SceneObject.Ui("Coins").Anchor(UiAnchor.Left).Size(180, 56).At(12, -22).With<Image>();
        var coins = coinBox.Text("Value", "0", 34);
        coins.Stretch();
        var betBox = back.SceneObject.Ui("Bet").Anchor(UiAnchor.Left).Size(110, 56).At(264, -22).With<Image>();
        var bet = betBox.Text("Value", "0", 30);
        bet.Stretch();
        // This banner and the seat message share one place above the panel; the bullet limit
        // notice sits 70 units higher, so it can show together with either.
        var win = hud.Ui("Win").Anchor(UiAnchor.Top).Size(300, 70).At(0, 60).With<Image>(i => i.Color = new Color(0.95f, 0.75f, 0.2f)).Active(false);
        var winText = win.Text("Amount", "", 40);
        winText.Stretch();
        var message = hud.Ui("Your Seat").Anchor(UiAnchor.Top).Size(300, 60).At(0, 60).With<Image>(i => i.Color = new Color(0.1f, 0.6f, 0.3f)).Active(false);
        message.Text("Text", "YOUR SEAT", 34).Stretch();
        var limit = hud.Ui("Bullet Limit").Anchor(UiAnchor.Top).Size(420, 60).At(0, 130).With<Image>(i => i.Color = new Color(0.7f, 0.15f, 0.15f)).Active(false);
        limit.Text("Text", "Too many bullets in the water", 28).Stretch();
        pc.maxBulletInfo = limit;
        // Hung on the player and not on the HUD, so its position is in room units and is not
        // shrunk by HudScale.
        var target = player.CreateChild("Coin Target");
        // The coins fly to the HUD's coin box.
        target.Transform.LocalPosition = new Vector3(-1f, HudAbove - 0.15f, 0);
        pc.coinMoveTargetPosition = target.Transform;
        // A big win shows in front of the seat, where the seat's win banner would be, its glow clear of the panel.
        var front = player.CreateChild("Effect Point");
        front.Transform.LocalPosition = new Vector3(0, HudAbove + 2.2f, 0);
        pc.effectSpawnPos = front.Transform;

        var cc = hud.Add<CanvasController>(c =>
        {
            c.playerController = pc;
            c.playerNameText = name;
            c.playerCoinText = coins;
            c.betAmountText = bet;
            c.playerPositionText = label;
            c.positionMessage = message;
            c.winEffectObject = win;
            c.winText = winText;
            c.backgroundImage = back;
            c.betBackgroundImage = betBox.Get<Image>();
            c.balanceBackgroundImage = coinBox.Get<Image>();
            // Opaque: no fish, beam or web in the water shows through the seat's panel.
            c.backgroundList.AddRange(SeatColours.Select(s => new Color(s.R * 0.35f, s.G * 0.35f, s.B * 0.35f)));
            // The three lists run parallel by seat: panel at 0.35 of the seat colour, bet box at
            // full, balance box at 0.7. Seat 0's blue of 0.9 becomes 0.315, 0.9 and 0.63.
            c.betBackgroundSpriteList.AddRange(SeatColours);
            c.balanceBackgroundSpriteList.AddRange(SeatColours.Select(s => new Color(s.R * 0.7f, s.G * 0.7f, s.B * 0.7f)));
        });
        // The row is laid out by hand with gaps of 8: coins end at 12 + 180 = 192, this button at
        // 200 + 56 = 256, the bet box at 264 + 110 = 374 and Bet Up at 382 + 56 = 438, just inside
        // the width of 440. Widening one means moving those after it.
        back.SceneObject.Button("Bet Down", "-", cc.RemoveBet, width: 56, height: 56).Anchor(UiAnchor.Left).At(200, -22);
        back.SceneObject.Button("Bet Up", "+", cc.AddBet, width: 56, height: 56).Anchor(UiAnchor.Left).At(382, -22);
        return cc;
    }

    /// <summary>The owner's pop-ups over the whole screen: hidden until the watchdog or the bet needs them.</summary>
    static void BuildPopUps(SceneObject player, PlayerController pc, FishingGamePlayerInActive watchdog)
    {
        // A canvas of its own, since the HUD's is small and stands in the room. Its order of 60
        // puts the pop-ups over the side buttons at 50, and making it a child of the player ties
        // it to that object.
        var layer = UiFactory.Canvas("Seat Pop-ups", sortingOrder: 60).SceneObject;
        layer.Transform.SetParent(player.Transform);
        // The shade is the object that gets switched on and off; the box is its child and follows
        // it.
        var idle = layer.Ui("Idle Warning").Stretch().With<Image>(i => i.Color = Dim).Active(false);
        var box = idle.Ui("Box").Anchor(UiAnchor.Center).Size(820, 400).With<Image>(i => i.Color = BoxFace);
        box.Text("Title", "Are you still there?", 48).Anchor(UiAnchor.Top).Size(760, 80).At(0, -70);
        var time = box.Text("Time", "30 seconds....", 40).Anchor(UiAnchor.Center).Size(760, 70);
        box.Button("Continue", "Continue", watchdog.Continue, width: 300, height: 90).Anchor(UiAnchor.Bottom).At(0, 70);

        var coins = layer.Ui("Insufficient Coins").Stretch().With<Image>(i => i.Color = Dim).Active(false);
        var cbox = coins.Ui("Box").Anchor(UiAnchor.Center).Size(820, 360).With<Image>(i => i.Color = BoxFace);
        cbox.Text("Message", "Not enough coins for this bet.", 44).Anchor(UiAnchor.Center).Size(760, 120).At(0, 50);
        cbox.Button("OK", "OK", watchdog.Ok, width: 260, height: 90).Anchor(UiAnchor.Bottom).At(0, 60);

        // Only a banner at the top, with no shade or button. It is handed to the controller, while
        // the two pop-ups above go to the watchdog.
        var offline = layer.Ui("No Internet").Anchor(UiAnchor.Top).Size(700, 90).At(0, -80).With<Image>(i => i.Color = new Color(0.7f, 0.15f, 0.15f)).Active(false);
        offline.Text("Message", "No internet connection", 40).Stretch();

        watchdog.inActiveMessage = idle;
        watchdog.timeText = time;
        watchdog.inSufficientCoins = coins;
        pc.noInternetPopUp = offline;
    }

    /// <summary>The owner's side-button panel, made in the room scene when the owner's player object starts.</summary>
    public static SideButtonCanvas BuildSideButtons(PlayerController pc)
    {
        var canvas = UiFactory.Canvas("Side Buttons", sortingOrder: 50).SceneObject;
        // Added before the buttons, because the table below binds their presses to its methods.
        var panel = canvas.Add<SideButtonCanvas>();
        var column = canvas.Ui("Column").Anchor(UiAnchor.Right).Size(170, 820).At(-100, 0);
        (string Name, string Label, Action Press)[] buttons =
        [
            ("Auto", "AUTO", panel.Auto), ("Lock", "LOCK", panel.LockFish), ("Sound", "SOUND", panel.Mute), ("Bet Up", "+", panel.AddBet),
            ("Bet Down", "-", panel.RemoveBet), ("Info", "INFO", panel.InfoOpen), ("Exit", "EXIT", panel.Exit),
        ];
        for (var i = 0; i < buttons.Length; i++)
        {
            var (n, l, press) = buttons[i];
            // Each button is 117 below the last, leaving 17 between heights of 100; the seventh is
            // at -762. An eighth would be at -879, past the column's height of 820.
            var button = column.Button(n, l, press, width: 150, height: 100).Anchor(UiAnchor.Top).At(0, -60 - i * 117);
            // Unused buttons fade; the toggles stay bright while on.
            var fade = button.SceneObject.Add<ReduceAlphaOnInActivity>(f => { f.image = button.SceneObject.Get<Image>(); f.setTransparentOnInActiveOnly = n is "Auto" or "Lock"; });
            // A second listener next to the press action given to Button, so one press both acts
            // and tells the fade script.
            button.OnClick.AddListener(fade.ButtonPress);
            // Keeps the order of the table: Auto is at 0 and Exit at 6.
            panel.buttons.Add(button);
            if (n == "Sound")
            {
                // The caption script finds the label that Button has already made, so it must come
                // after the button. The sound control is then set to change this text and to leave
                // the sprite alone at the start.
                var caption = button.SceneObject.Add<AudioChangeText>(c => { c.onText = "SOUND"; c.offText = "MUTED"; c.displayText = button.SceneObject.GetComponentInChildren<Text>(); });
                panel.sound = button.SceneObject.Add<SFXGameControls>(c => { c.changeSpriteAtStart = false; c.hasAudioChangeText = true; c.audioChangeText = caption; });
            }
        }
        // Hidden until the Info button calls InfoOpen on the panel, which gets this object as
        // infoMenu below; the Close button calls InfoClose.
        var info = canvas.Ui("Info").Stretch().With<Image>(i => i.Color = Dim).Active(false);
        var box = info.Ui("Box").Anchor(UiAnchor.Center).Size(1000, 560).With<Image>(i => i.Color = BoxFace);
        box.Text("Text", "Aim and fire at the fish. A caught fish pays your bet times its multiplier.", 40).Anchor(UiAnchor.Center).Size(900, 300).At(0, 40);
        box.Button("Close", "Close", panel.InfoClose, width: 260, height: 90).Anchor(UiAnchor.Bottom).At(0, 60);
        panel.infoMenu = info;
        return panel;
    }
}
