/*
 * Opens the keno games, plinko and the draw lotteries in turn within one app and gathers the
 * scene's BundleSprites that point at the game's own bundle. Set decides when a scene has its
 * data, and only then are the pictures checked. After each game the scene is unloaded and the main
 * menu awaited, so the next search finds no components of the previous game.
 */
using Casino.Core;
using Casino.Lottery.Lotto;
using Casino.TableGames;
using Casino.TableGames.Keno;
using Casino.TableGames.Plinko;
using Engine;
using Xunit;

namespace Casino.EndToEnd.TableGames;

/// <summary>The headless app against the local backend's content: each game opened from its tile finds every picture its scene asks for in its own bundle.</summary>
public sealed class ScenePicturesEndToEndTests(BackendFixture backend) : IClassFixture<BackendFixture>, IDisposable
{
    HeadlessApp? _app;

    public void Dispose() => _app?.Dispose();

    /// <summary>
    /// Readiness differs by kind of game: plinko needs its bets, a lottery all four of its API
    /// answers, and any other slug is taken as keno and needs its bet list. A component that is not
    /// there yet gives false, so the wait goes on.
    /// </summary>
    static bool Set(string slug) => slug switch
    {
        PlinkoScene.Slug => Component.Find<PlinkoUiManager>() is { _allowedBets.Count: > 0 },
        _ when LottoGames.Slugs.Contains(slug) => Component.Find<AbstractLottoManager>()?.lottoAPI is { } api
            && api is { drawInfo: not null, lottoTicketInfo: not null, lottoCheckTicket: not null, pastWinningNumbers: not null },
        _ => Component.Find<KenoUIManager>() is { betList.Count: > 0 },
    };

    [Fact]
    public void Keno_plinko_and_the_draw_lotteries_find_every_picture_they_ask_for_in_their_bundle()
    {
        _app = new HeadlessApp(backend, "scene-pictures");
        var host = _app.Host;
        _app.OpenLogin();
        _app.LogInToLobby();
        foreach (var slug in KenoValues.All.Select(v => v.Slug).Append(PlinkoScene.Slug).Concat(LottoGames.Slugs))
        {
            _app.OpenFromLobby(slug, () => Set(slug));
            var art = Component.FindAll<BundleSprites>().Where(b => b.bundleKey == slug).ToList();
            // Assert.All passes on an empty list, so this check keeps a scene without bundle
            // pictures from slipping through.
            Assert.True(art.Count > 0, $"{slug}: the scene takes no pictures from its bundle");
            Assert.All(art, a => Assert.True(a.HasPictures, $"{slug}: its bundle came without pictures"));
            // Several components may lack the same picture; Distinct names it once in the message.
            var missing = art.SelectMany(a => a.Missing).Distinct().ToList();
            Assert.True(missing.Count == 0, $"{slug} asks for pictures its bundle lacks: {string.Join(", ", missing)}");

            SceneManagerGame.Instance!.UnloadAdditiveScene();
            Assert.True(host.RunUntil(() => SceneManager.GetSceneByName(slug) == null, 10), _app.Report);
            Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().Key == Casino.Lobby.MainMenuScene.Key, 10), _app.Report);
        }
    }
}
