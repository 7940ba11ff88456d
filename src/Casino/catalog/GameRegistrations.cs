/*
 * Fills the current loop's game catalog by running each subsystem's registration in turn, which
 * the boot does before it loads the first scene.
 */
using Casino.Fishing;
using Casino.Lottery.Drawing;
using Casino.Lottery.LocalScratch;
using Casino.Lottery.Lotto;
using Casino.Lottery.ScratchOff;
using Casino.Slots.Titles;
using Casino.TableGames;
using Casino.TableGames.BlackJack;
using Casino.TableGames.GemsAndMines;
using Casino.TableGames.Keno;
using Casino.TableGames.Plinko;

namespace Casino.Catalog;

/// <summary>Each subsystem's games in the game catalog, with the scenes the built ones bring.</summary>
public static class GameRegistrations
{
    /// <summary>
    /// A slug registered twice keeps the later entry, so the order of these calls would decide a
    /// clash.
    /// </summary>
    public static void RegisterAll()
    {
        SlotTitleScenes.RegisterAll();
        // The dedicated fish server runs this without the other calls here, so it must not depend
        // on them.
        FishingGames.Register();
        BlackJackGame.Register();
        GemsAndMinesGame.Register();
        KenoScene.RegisterAll();
        PlinkoScene.Register();
        LottoGames.Register();
        ScratchOffGames.Register();
        DrawingGames.Register();
        LocalScratchGames.Register();
        LocalGames.RegisterScenes();
    }
}
