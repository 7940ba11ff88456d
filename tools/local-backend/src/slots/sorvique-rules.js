// @ts-check
'use strict';
const { createLineRules, buildStrip } = require('./line-rules');
const { roundCoins, cents } = require('../store');

// Sorvique 777: three reels of sevens and blanks, a coin value on the lines the player selects. Besides the line
// wins (a 3X wild multiplies the lines it stands in) every wild on the board pays by their count ("oww", times the
// coin value). Three bonus symbols bring seven free spins, each with a multiplier of 2 to 7 on all its wins. The
// reply's "dummyBoard" is the strip as the reels show it: the board with the symbol above and below each reel, and
// "sparkleReels" names the reels that stop with anticipation after bonus symbols landed on the reels before them.
function createSorviqueRules(def) {
  const lines = createLineRules(def);
  const strips = def.reelWeights.map((weights, reel) => buildStrip(weights, `${def.name}:${reel}`));
  const isWild = (/** @type {string} */ s) => Object.hasOwn(def.wilds, s);

  /** @param {string[][]} board */
  function owwOf(board, lineBet) {
    const wilds = board.reduce((n, row) => n + row.filter(isWild).length, 0);
    return cents((def.owwPays[String(Math.min(wilds, 3))] || 0) * lineBet);
  }

  // The symbols next to the window come from each reel's strip: a forced board has no strip position, so they are drawn.
  /** @param {string[][]} board */
  function dummyOf(board, rng) {
    const edge = () => strips.map((strip) => strip[rng.int(strip.length)]);
    return [edge(), ...board.map((row) => row.slice()), edge()];
  }

  // Reel 1 sparkles after a bonus symbol on reel 0, reel 2 after bonus symbols on reels 0 and 1.
  /** @param {string[][]} board */
  function sparkleOf(board) {
    const has = (/** @type {number} */ reel) => board.some((row) => row[reel] === def.scatter);
    const reels = [];
    if (has(0)) reels.push(1);
    if (has(0) && has(1)) reels.push(2);
    return reels;
  }

  // A line's wilds are the wild cells of its run, which the client lights with the line.
  /** @param {any[]} winLines @param {string[][]} board */
  function markWilds(winLines, board) {
    for (const w of winLines)
      w.wilds = (w.paths || [])
        .filter((p) => isWild(board[p.row][p.column]))
        .map((p) => ({ row: p.row, column: p.column, multiples: def.wilds[board[p.row][p.column]] }));
  }

  /** @param {NonNullable<Parameters<typeof lines.spin>[0]>} args */
  function spin(args) {
    const { detail } = /** @type {{ detail: any }} */ (lines.spin(args));
    const { lineBet } = args.stakeInfo;
    const rng = args.rng;
    const board = detail.slotBoard.board;
    const oww = owwOf(board, lineBet);
    detail.slotBoard.dummyBoard = dummyOf(board, rng);
    detail.sparkleReels = sparkleOf(board);
    detail.win.oww = oww;
    markWilds(detail.winLines, board);
    let running = 0;
    for (const fs of detail.freeSpins) {
      const fsOww = cents(owwOf(fs.slotBoard.board, lineBet) * (fs.multiplier || 1));
      fs.slotBoard.dummyBoard = dummyOf(fs.slotBoard.board, rng);
      fs.sparkleReels = sparkleOf(fs.slotBoard.board);
      markWilds(fs.winLines, fs.slotBoard.board);
      fs.win.oww = fsOww;
      fs.win.total = roundCoins(fs.win.total + fsOww);
      running = roundCoins(running + fs.win.total);
      fs.win.cummulativeTotal = running;
    }
    detail.win.freeSpins = running;
    detail.win.cummulativeTotal = running;
    detail.win.total = roundCoins(detail.win.lines + detail.win.scatterWin + oww + running);
    return { detail, totalWin: detail.win.total };
  }

  return { ...lines, spin };
}

module.exports = { createSorviqueRules };
