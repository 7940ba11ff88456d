/*
 * Compares the catalog's play-hook flag for table games with what their scenes contain. The games
 * are registered first, because the loop opens each scene by its name. Each scene is then opened,
 * searched, compared and unloaded before the next.
 */
using Casino.Catalog;
using Casino.TableGames.BlackJack;
using Casino.TableGames.GemsAndMines;
using Casino.TableGames.Keno;
using Casino.TableGames.Plinko;
using Casino.Tests.Core;
using Engine;
using Xunit;

namespace Casino.Tests.TableGames;

public sealed class TablePlayHookTests
{
    /// <summary>An unattended run trusts the catalog's word: a table game says it has a play hook exactly when its scene carries one.</summary>
    [Fact]
    public void Each_table_games_entry_says_whether_its_scene_carries_the_play_hook()
    {
        using var world = new GameSceneRig("http://games.test");
        BlackJackGame.Register();
        GemsAndMinesGame.Register();
        KenoScene.RegisterAll();
        PlinkoScene.Register();
        var tables = GameCatalog.Entries.Where(e => e.Kind == GameKind.TableGame).ToList();
        // Without a count, an empty list would pass the loop unchecked.
        Assert.Equal(6, tables.Count);
        foreach (var e in tables)
        {
            world.OpenGame(e.EntryScene);
            var scene = SceneManager.GetSceneByName(e.EntryScene)!;
            // The search takes in inactive objects too, so a hook counts even while hidden.
            var carries = scene.RootObjects.Any(o => o.GetComponentsInChildren<ISlotPlay>(true).Any());
            Assert.True(carries == e.HasPlayHook, $"{e.Slug}: the entry says {e.HasPlayHook}, the scene {(carries ? "carries" : "lacks")} the hook");
            Assert.Equal(e.HasPlayHook, GameCatalog.SlotPlayOf(e) != null);
            SceneManager.UnloadSceneAsync(scene);
            // Unloading is asynchronous, so frames are stepped before the next scene opens.
            world.Host.StepFrames(2);
        }
        Assert.Equal(["blackjack", "gems-and-mines"], tables.Where(e => !e.HasPlayHook).Select(e => e.Slug).Order());
    }
}
