/*
 * Plays the local mini-games, two dice games and a basket game, on a headless host whose clock
 * moves only when stepped. Each test opens a scene by key, acts through real pointer presses or
 * direct calls on the scene's components, steps the host past the animations and checks the
 * result. Scripted dice replace each game's random source, so they must be set before the roll
 * they are to decide. Layout tests compare screen rectangles, and the music test runs a real
 * download beside the virtual clock.
 */
using Casino.Core;
using Casino.TableGames;
using Casino.TableGames.BasketCatch;
using Casino.TableGames.Trobbick;
using Casino.TableGames.UnderOver;
using Casino.Tests.Core;
using Engine;
using Engine.Audio;
using Engine.Content;
using Engine.UI;
using Xunit;

namespace Casino.Tests.TableGames;

/// <summary>Draws the values of its list in turn, as dice told what to show.</summary>
sealed class ScriptedDice(params int[] faces) : Random
{
    /// <summary>
    /// Position in the script. It runs on across rolls and starts over at the end of the list, so
    /// (4, 4, 2, 2) gives a pair of fours, a pair of twos, then fours again.
    /// </summary>
    int _next;
    /// <summary>
    /// The range asked for is ignored, so the script must hold values that the game can take. An
    /// empty script would fail on the remainder by zero.
    /// </summary>
    public override int Next(int minValue, int maxValue) => faces[_next++ % faces.Length];
}

/// <summary>The local mini-games headless on the virtual clock, each scene built as from its menu.</summary>
public sealed class LocalGamesTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each test, so each one gets its own host and
    /// clock, and Dispose ends it.
    /// </summary>
    readonly HeadlessHost _host = new();

    public LocalGamesTests()
    {
        // The session has to exist and the scenes have to be registered before Open can load any
        // of them by key.
        Casino.Core.CasinoSession.EnsureCreated();
        LocalGames.RegisterScenes();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Loads the scene, runs two frames so that it can build itself, and returns its main
    /// component. A scene without that component stops the test here with a clear message instead
    /// of a later null reference.
    /// </summary>
    T Open<T>(string key) where T : Component
    {
        SceneManager.LoadScene(key);
        _host.StepFrames(2);
        return Component.Find<T>() ?? throw new InvalidOperationException($"{key} holds no {typeof(T).Name}");
    }

    /// <summary>
    /// Presses as a player would: it takes the button's centre on screen, proves that the button is
    /// what lies there, then sends pointer down and pointer up in separate frames. A button covered
    /// by something else fails the test.
    /// </summary>
    void Press(Button button)
    {
        var p = Canvas.ScreenCenterOf(button.RectTransform);
        // The ray may hit a label or picture inside the button, so the button is looked for
        // upwards from whatever was hit.
        Assert.Same(button, UiEventSystem.Current.Raycast(p)?.SceneObject.GetComponentInParent<Button>());
        var input = _host.Loop.GetSystem<InputSystem>();
        // A screen just shown ignores presses for a moment: the player's press comes after it.
        while (UiEventSystem.Current.PressesHeldOff) _host.StepFrame();
        input.SetPointer(p, true);
        _host.StepFrame();
        input.SetPointer(p, false);
        _host.StepFrames(2);
    }

    /// <summary>
    /// A button counts as offered when it is both usable and visible, with its parents active too;
    /// a null button is not offered.
    /// </summary>
    static bool Offered(Button? b) => b is { Interactable: true } && b.SceneObject.ActiveInHierarchy;

    // Each die takes two passes of six faces and then its own face, a tenth of a second each.
    void RollOut(int a, int b) => _host.Step((2 * 6 + a + 2 * 6 + b) * GameManager.FaceSeconds + 0.05f);

    [Fact]
    public void Trobbick_menus_open_their_games_and_the_games_lead_back()
    {
        var menu = Open<MainMenuBehaviour>(TrobbickScenes.MenuName);
        Press(menu.SceneObject.GetComponentsInChildren<Button>().First(b => b.Name == "Play"));
        _host.StepFrames(2);
        var game = Component.Find<GameManager>();
        Assert.NotNull(game);
        // The dice scene holds the screen awake while it is open.
        Assert.True(Screen.KeepAwake);
        game.Back();
        _host.StepFrames(3);
        // Back loads the menu anew, so the check is on the active scene's key and not on the old
        // menu object, which is gone.
        Assert.Equal(TrobbickScenes.MenuKey, SceneManager.GetActiveScene().Key);

        var under = Open<UnderOverMainMenu>(UnderOverScenes.MenuKey);
        under.Play();
        _host.StepFrames(3);
        Assert.NotNull(Component.Find<UnderOverDummyGameManager>());
    }

    [Fact]
    public void Trobbick_hearts_lie_clear_of_the_back_button_and_the_score_bar()
    {
        var game = Open<GameManager>(TrobbickScenes.GameName);
        var back = game.SceneObject.GetComponentsInChildren<Button>().First(b => b.Name == "Back").SceneObject;
        var bar = game.SceneObject.Transform.Find("Score Bar")!.SceneObject;
        foreach (var heart in new[] { game.healthLeft!, game.healthRight! })
            ScreenRects.CoversNone(heart.SceneObject, [back, bar]);
    }

    [Fact]
    public void Trobbick_an_equal_roll_empties_a_heart_and_offers_only_a_re_roll_and_a_second_one_loses_the_sitting()
    {
        var game = Open<GameManager>(TrobbickScenes.GameName);
        // Two draws a roll: the first roll takes the two fours, the re-roll the two twos.
        game.random = new ScriptedDice(4, 4, 2, 2);
        Press(game.rollButton!);
        // The score counts up at the press, before the dice have settled, and it is still 1 after
        // the re-roll below: a re-roll belongs to the same sitting.
        Assert.Equal(1, game.score);
        // (12 + 4 + 12 + 4) = 32 faces at a tenth of a second, 3.2 seconds, plus a small margin.
        RollOut(4, 4);
        Assert.Equal(8, game.amountInSitting);
        Assert.Same(game.noHealth, game.healthLeft!.Sprite);
        Assert.Same(game.fullHealth, game.healthRight!.Sprite);
        Assert.True(Offered(game.reRollButton));
        // Claim is withheld after an equal roll below the target, so the 8 points can be kept only
        // by risking another roll.
        Assert.False(Offered(game.claimButton));

        Press(game.reRollButton!);
        RollOut(2, 2);
        Assert.Equal(1, game.score);
        Assert.Same(game.noHealth, game.healthRight.Sprite);
        // The sitting is lost at once, but the message waits for the delay. In between neither
        // button may be offered, or the player could act on a finished game.
        Assert.False(game.popUp!.ActiveSelf);
        Assert.False(Offered(game.reRollButton) || Offered(game.claimButton));
        _host.Step(GameManager.PopUpDelay);
        Assert.True(game.popUp.ActiveSelf);
        Assert.Equal(GameManager.LoseMessage, game.popUpMessage!.Value);

        game.PlayAgain();
        Assert.Equal((0, 0, 0), (game.score, game.amountInSitting, game.currentAmount));
        Assert.True(Offered(game.rollButton));
        Assert.False(game.popUp.ActiveSelf);
    }

    [Theory]
    // banked, target, dice: what the sitting offers, and whether claiming it wins.
    [InlineData(95, 100, 2, 4, true, false, true)]
    [InlineData(0, 100, 2, 4, true, true, false)]
    // An equal roll that reaches the target can be claimed: the game does not stall there.
    [InlineData(95, 100, 3, 3, true, false, true)]
    // The target the scene gives counts, not 100.
    [InlineData(40, 50, 5, 6, true, false, true)]
    public void Trobbick_offers_and_the_win_follow_the_target(int banked, int target, int a, int b, bool claim, bool reRoll, bool wins)
    {
        var game = Open<GameManager>(TrobbickScenes.GameName);
        // Target and banked points are set before the roll, because what is offered is decided
        // when the dice settle. With 95 banked, 2 and 4 make 101, which reaches 100, so there is
        // no point in a re-roll; with 0 banked they make 6 and both are offered.
        game.totalAmount = target;
        game.currentAmount = banked;
        game.random = new ScriptedDice(a, b);
        game.Roll();
        RollOut(a, b);
        Assert.Equal((claim, reRoll), (Offered(game.claimButton), Offered(game.reRollButton)));

        // Called directly, not pressed, since the offer was checked just above. Claiming banks the
        // sitting: 40 + 5 + 6 = 51 against a target of 50.
        game.Claim();
        Assert.Equal(banked + a + b, game.currentAmount);
        // The bar stops at full: 101 of 100 gives 1, while 6 of 100 gives 0.06.
        Assert.Equal(Math.Min(1f, (float)(banked + a + b) / target), game.currentScoreFill!.FillAmount, 3);
        _host.Step(GameManager.PopUpDelay + 0.05f);
        // A claim short of the target opens no message and gives the roll button back for the next
        // sitting.
        Assert.Equal(wins, game.popUp!.ActiveSelf);
        if (wins) Assert.Equal(GameManager.WinMessage, game.popUpMessage!.Value);
        else Assert.True(Offered(game.rollButton));
    }

    [Fact]
    public void UnderOver_stake_steps_double_and_halve_between_the_base_and_the_top_step_and_reset_after_a_roll()
    {
        var game = Open<UnderOverDummyGameManager>(UnderOverScenes.GameKey);
        // Five steps from a base of 1, each double the last: 1, 2, 4, 8, 16.
        Assert.Equal((1m, 5), (game.baseBetAmount, game.totalBetPossibleId));
        Assert.False(game.minButton!.Interactable || game.divisionButton!.Interactable);
        var stakes = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            Press(game.multiplicationButton!);
            stakes.Add(game.betAmountText!.Value);
        }
        Assert.Equal(["2.00", "4.00", "8.00", "16.00"], stakes);
        // At the top step both ways up are closed, as both ways down were at the base.
        Assert.False(game.maxButton!.Interactable || game.multiplicationButton!.Interactable);
        game.SelectHalf();
        Assert.Equal(8, game.currentBetAmount);
        Assert.True(game.maxButton.Interactable && game.minButton.Interactable);
        // Steps are counted from 1, so step 5 is 1 doubled four times, 16. The call does not
        // change the current stake, which the roll below takes as 8.
        Assert.Equal(16, game.CalculateBet(5));

        game.random = new ScriptedDice(3);
        game.Roll();
        // The stake leaves the coins at the roll, before the result: 1000 - 8 = 992. Roll and
        // choices stay locked until the round is over, so the call cannot be changed midway.
        Assert.Equal("992.00", game.totalCoinsText!.Value);
        Assert.False(game.rollButton!.Interactable || game.choiceButtons.Any(b => b.Interactable));
        // Each of the two dice shows its random faces and then its own, hence the + 1, and the
        // pop-up follows after the result delay.
        _host.Step(2 * (UnderOverDummyGameManager.RandomFaces + 1) * UnderOverDummyGameManager.FaceSeconds + UnderOverDummyGameManager.ResultDelay);
        Assert.Equal(6, game.diceTotal);
        Assert.True(game.youLosePopUp!.ActiveSelf); // 6 is under 7; the call was over
        game.Ok();
        // Step and stake both go back to the base, and the text with them.
        Assert.Equal((1m, 1, "1.00"), (game.currentBetAmount, game.betAmountMultiplier, game.betAmountText!.Value));
        Assert.True(game.rollButton.Interactable);
    }

    [Theory]
    [InlineData(UnderOverDummyGameManager.Over, false)]
    [InlineData(UnderOverDummyGameManager.Seven, true)]
    [InlineData(UnderOverDummyGameManager.Under, false)]
    public void UnderOver_a_seven_pays_only_the_call_of_exactly_seven(int choice, bool wins)
    {
        var game = Open<UnderOverDummyGameManager>(UnderOverScenes.GameKey);
        game.SetChoice(choice);
        // The choice values double as indexes of the three markers, and exactly one may be lit.
        Assert.Equal([choice], Enumerable.Range(0, 3).Where(i => game.selectedChoice[i].ActiveSelf));
        // Doubles the stake from 1 to 2, so that a win of 10 shows the payout factor apart from
        // the stake.
        game.SelectMultiplier();
        game.random = new ScriptedDice(3, 4); // dice 3 and 4 (the shown faces are 3s and 4s too)
        game.Roll();
        _host.Step(5);
        Assert.Equal(7, game.diceTotal);
        Assert.Equal(wins, game.youWinPopUp!.ActiveSelf);
        Assert.Equal(!wins, game.youLosePopUp!.ActiveSelf);
        if (!wins) return;
        Assert.Equal("10.00", game.winAmountText!.Value); // stake 2 times 5
        game.Claim();
        // The win is paid on Claim and not when the pop-up opens: 1000 - 2 + 10 = 1008.
        Assert.Equal("1008.00", game.totalCoinsText!.Value);
    }

    [Fact]
    public void UnderOver_a_stake_the_coins_do_not_cover_is_not_played()
    {
        var game = Open<UnderOverDummyGameManager>(UnderOverScenes.GameKey);
        game.totalCoins = 1.5m;
        // Raises the stake to 2 against coins of 1.5; the roll must then leave the coins untouched
        // and the roll button usable.
        game.SelectMultiplier();
        game.Roll();
        Assert.Equal(1.5m, game.totalCoins);
        Assert.True(game.notEnoughCoins!.ActiveSelf && game.rollButton!.Interactable);
        _host.Step(UnderOverDummyGameManager.NoticeSeconds + 0.1f);
        Assert.False(game.notEnoughCoins.ActiveSelf);
        // Back at a stake of 1 the same coins cover it, and 1.5 - 1 leaves 0.5.
        game.SelectHalf();
        game.Roll();
        Assert.Equal(0.5m, game.totalCoins);
    }

    [Fact]
    public void Basket_catch_counts_what_falls_in_the_basket_and_ends_at_the_tenth_miss()
    {
        var manager = Open<BasketGameManager>(BasketCatchScene.Name);
        var spawner = Component.Find<BallSpawner>()!;
        spawner.random = new ScriptedDice(0);
        var basket = manager.player!;
        // The spawner stands right above the basket: the first ball falls into it.
        spawner.moveSpeed = 0;
        // Keeps the basket's X and changes just the height, so the ball drops straight down; with
        // the speed at zero the spawner stays there.
        spawner.Transform.Position = basket.Transform.Position with { Y = BasketCatchScene.SpawnerHeight };
        // Just past the first drop, while the mouth is still wide open; a tenth of a second later
        // it has closed to a height of 0.05.
        _host.Step(spawner.spawnInterval + 0.05f);
        Assert.Equal(new System.Numerics.Vector3(0.2f, 0.2f, 0), spawner.mouth!.Transform.LocalScale);
        _host.Step(0.1f);
        Assert.Equal(0.05f, spawner.mouth.Transform.LocalScale.Y, 3);
        _host.Step(2.5f);
        // More than one ball may have landed by now, so the count is read and compared with the
        // texts instead of being fixed at 1.
        var caught = manager.scoreCount;
        Assert.True(caught >= 1);
        Assert.Equal((0, $"{caught}", $"{caught}"), (manager.deathCount, manager.scoreText!.Value, manager.scoreBoard!.Value));

        // Moved away, the basket lets the next ones fall through to the bottom.
        basket.GetComponent<BAsketMovement>()!.MoveLeft();
        _host.Step(0.5f);
        basket.GetComponent<BAsketMovement>()!.StopMovement();
        // Holds back new balls while those in the air land. The catches are then read again, so
        // the last check compares against a settled number.
        spawner.spawnInterval = 1000;
        _host.Step(4); // what is still falling lands
        caught = manager.scoreCount;
        while (manager.deathCount < 9) manager.GameUpdate();
        Assert.False(manager.GameEndPanel!.ActiveSelf);
        Assert.True(manager.Spawner!.ActiveSelf);
        // The nine misses were counted by hand; the tenth comes from a real ball, which proves
        // that falling past the basket ends the game. Clearing the timer makes the wait for that
        // ball predictable.
        spawner.spawnInterval = 0.5f;
        spawner.spawnTimer = 0;
        _host.Step(4);
        Assert.True(manager.deathCount >= 10); // balls still falling when it ends count too
        Assert.True(manager.GameEndPanel.ActiveSelf);
        Assert.False(manager.Spawner.ActiveSelf);
        Assert.Equal(caught, manager.scoreCount);

        // Starting again clears both counts, puts the basket back at its start and sets the
        // spawner going.
        manager.PlayAgain();
        Assert.Equal((0, 0, "0"), (manager.scoreCount, manager.deathCount, manager.scoreText.Value));
        Assert.Equal(BasketGameManager.BasketStart, basket.Transform.Position);
        Assert.True(manager.Spawner.ActiveSelf);
    }

    [Fact]
    public void Basket_spawner_flies_below_the_score_and_the_top_buttons_along_its_whole_path()
    {
        var manager = Open<BasketGameManager>(BasketCatchScene.Name);
        var spawner = Component.Find<BallSpawner>()!;
        var camera = Engine.Rendering.Camera.Main!;
        var size = spawner.SceneObject.GetComponent<Engine.Rendering.SpriteRenderer>()!.DrawSize!.Value;
        var canvas = manager.scoreText!.SceneObject.GetComponentInParent<Canvas>()!.SceneObject;
        var top = canvas.GetComponentsInChildren<Button>().Where(b => b.Name is "Back" or "Mute").Select(b => b.SceneObject)
            .Append(manager.scoreText.Transform.Parent!.SceneObject).ToArray();
        // Back, Mute and the score box: a renamed button would otherwise drop out of the list and
        // leave the test checking less.
        Assert.Equal(3, top.Length);
        // An eighth has an exact float value, so the loop reaches t = 1 and tests nine points,
        // both ends included.
        for (var t = 0f; t <= 1; t += 0.125f)
        {
            var at = System.Numerics.Vector3.Lerp(spawner.pointA, spawner.pointB, t);
            // The sprite, and below it the mouth wide open at a drop.
            var a = camera.WorldToScreen(new System.Numerics.Vector2(at.X - size.X / 2, at.Y + size.Y / 2));
            // The lower edge is 0.95 under the centre and not half the sprite's height, to take in
            // the open mouth. The two corners are sorted afterwards because world and screen Y may
            // run opposite ways.
            var b = camera.WorldToScreen(new System.Numerics.Vector2(at.X + size.X / 2, at.Y - 0.95f));
            var path = Rect.FromMinMax(System.Numerics.Vector2.Min(a, b), System.Numerics.Vector2.Max(a, b));
            foreach (var o in top) Assert.False(path.Overlaps(ScreenRects.Of(o)), $"the spawner at x {at.X} covers {o.Name}");
        }
    }

    [Fact]
    public void Basket_at_either_limit_and_at_its_start_lies_clear_of_the_arrow_buttons()
    {
        var manager = Open<BasketGameManager>(BasketCatchScene.Name);
        var camera = Engine.Rendering.Camera.Main!;
        var basket = manager.player!;
        var size = basket.GetComponent<Engine.Rendering.SpriteRenderer>()!.DrawSize!.Value;
        var canvas = manager.scoreText!.SceneObject.GetComponentInParent<Canvas>()!.SceneObject;
        var arrows = canvas.GetComponentsInChildren<Button>().Where(b => b.Name is "Left" or "Right").Select(b => b.SceneObject).ToArray();
        Assert.Equal(2, arrows.Length);
        // The two ends of the basket's travel and the middle, each computed from the start
        // position, so the basket itself need not be moved.
        foreach (var x in new[] { -BAsketMovement.Limit, 0, BAsketMovement.Limit })
        {
            var at = BasketGameManager.BasketStart with { X = x };
            var a = camera.WorldToScreen(new System.Numerics.Vector2(at.X - size.X / 2, at.Y + size.Y / 2));
            var b = camera.WorldToScreen(new System.Numerics.Vector2(at.X + size.X / 2, at.Y - size.Y / 2));
            var sprite = Rect.FromMinMax(System.Numerics.Vector2.Min(a, b), System.Numerics.Vector2.Max(a, b));
            foreach (var o in arrows) Assert.False(sprite.Overlaps(ScreenRects.Of(o)), $"the basket at x {x} lies under {o.Name}");
        }
    }

    [Fact]
    public void Basket_spawner_goes_to_and_fro_and_the_basket_stays_on_screen()
    {
        var manager = Open<BasketGameManager>(BasketCatchScene.Name);
        var spawner = Component.Find<BallSpawner>()!;
        _host.Step(1);
        // At 2 units a second from -7, one second leads to about -5; the range allows for frame
        // rounding.
        Assert.InRange(spawner.Transform.Position.X, -5.1f, -4.8f);
        _host.Step(6.5f); // 14 units at 2 a second: at B, and turned back
        // After 7.5 seconds the spawner has covered 15 units: 14 to reach B at 7 and about one on
        // the way back.
        Assert.False(spawner.movingToB);
        Assert.True(spawner.Transform.Position.X < 7);

        var basket = manager.player!.GetComponent<BAsketMovement>()!;
        basket.MoveRight();
        _host.Step(3);
        // Three seconds of moving right would carry it further; the movement stops at the limit.
        Assert.Equal(BAsketMovement.Limit, manager.player.Transform.Position.X, 3);
        manager.AudioMuteUnmute();
        Assert.True(manager.mainAudioSource!.Mute);
        Assert.Same(manager.muteOff, manager.muteImage!.Sprite);
    }

    [Fact]
    public void Basket_music_comes_from_the_mini_games_bundle_once_it_is_here_loops_on_the_music_group_mutes_by_its_button_and_goes_with_the_scene()
    {
        // The gate starts closed, so the download stalls halfway and the scene is seen running
        // before its music has arrived.
        using var content = new TestContentServer { HalfwayGate = new SemaphoreSlim(0) };
        content.AddBundle(LocalGames.PicturesKey, [LocalGames.PicturesKey], new() { ["sounds/BG.wav"] = TestClips.Wav(4f) });
        var output = new RecordingOutput();
        // Output and content delivery are set before the scene opens, because opening it already
        // starts the fetch and asks for the music.
        AudioOutput.Current = output;
        ContentDelivery.Current = new ContentDelivery(new ContentOptions { ContentBase = content.Base });

        // The scene is opened by name: its bundle is fetched as it opens, and the basket asks for the music at once.
        var manager = Open<BasketGameManager>(BasketCatchScene.Name);
        var audio = AudioManager.Instance!;
        var music = audio.GetAudioSource(BasketGameManager.Music)!;
        Assert.Same(music, manager.mainAudioSource);
        // The source exists at once, with no clip yet, so the manager can hold and mute it before
        // the bundle is here.
        Assert.Null(music.Clip);
        content.HalfwayGate.Release();
        // A wall-clock limit, since the download runs in real time: a bundle that never comes
        // fails the test instead of hanging it.
        var deadline = Environment.TickCount64 + 30_000;
        // Frames of no length while the download runs: however long it takes, the round stays at its start.
        while (music.Clip == null && Environment.TickCount64 < deadline)
        {
            _host.StepFrame(0f);
            Thread.Sleep(1);
        }
        Assert.Equal(("BG", 4f), (music.Clip!.Name, music.Clip.Length));
        Assert.True(music.IsPlaying);
        Assert.Same(audio.musicMixerGroup, music.OutputGroup);
        // Five seconds on a four-second clip, so still playing means that it has looped.
        _host.Step(5f);
        Assert.True(music.IsPlaying); // round again past its end
        var voice = Assert.Single(output.Voices, v => v.Clip == music.Clip);
        Assert.True(voice.LastGain > 0.5f);

        Press(Component.FindAll<Button>().Single(b => b.Name == "Mute"));
        Assert.True(music.Mute);
        // Muting brings the gain to zero on the voice that was heard above 0.5 before; the source
        // itself stays.
        Assert.Equal(0f, voice.LastGain);

        manager.Back();
        _host.StepFrames(3);
        // Leaving the scene must stop the voice, remove the source and release the clip; a source
        // left behind would play on in the next scene.
        Assert.True(voice.Stopped);
        Assert.Null(audio.GetAudioSource(BasketGameManager.Music));
        Assert.Contains(output.Released, c => c.Name == "BG");
    }
}
