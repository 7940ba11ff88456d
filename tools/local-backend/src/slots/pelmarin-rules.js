// @ts-check
'use strict';
const records = require('./records');
const { createLineRules, buildStrip } = require('./line-rules');
const { roundCoins, cents } = require('../store');

// A line slot whose free game is played in up to four stages, all decided with the triggering spin:
// - the scatters of the paid spin set the first stage's size (5 give 20, 4 give 15, any other count 10);
// - every fish on a free spin's board carries money (a multiple of the stake), and every wild that lands collects
//   the money of every fish on the board, times the stage's wild multiplier (1, 2, 3, 10);
// - the wilds landed so far count towards the next stage: 4, 8 and 12 of them by the end of stages 1, 2 and 3
//   bring the next stage of 10 spins.
// A test can script the next free game (`forceFreeGame`): how many stages it plays, and whether every free spin with a
// wild also has fish to collect.
function createPelmarinRules(def) {
  const lines = createLineRules(def);
  const staged = def.stagedFreeSpins;
  const freeStrips = staged.freeReelWeights.map((weights, reel) => buildStrip(weights, `${def.name}:free:${reel}`));
  const isFish = (s) => staged.fishSymbols.includes(s);
  const plain = def.symbols.filter((s) => s !== def.wild && s !== def.scatter && !isFish(s));
  /** @type {{ stages: number, money: boolean }[]} */
  const scripted = [];

  function freeBoard(rng) {
    const board = Array.from({ length: def.rows }, () => new Array(def.reels));
    for (let reel = 0; reel < def.reels; reel++) {
      const strip = freeStrips[reel];
      const stop = rng.int(strip.length);
      for (let row = 0; row < def.rows; row++) board[row][reel] = strip[(stop + row) % strip.length];
    }
    return board;
  }

  /** The first stage's size by the trigger's scatters: as the client counts them. */
  function firstStageSize(scatters) {
    return staged.firstStage[String(scatters)] || staged.firstStage.other;
  }

  const cellsOf = (board, test) => {
    const found = [];
    board.forEach((row, r) =>
      row.forEach((s, c) => {
        if (test(s)) found.push({ row: r, column: c });
      }),
    );
    return found;
  };

  // A scripted stage: exactly `wilds` wilds over its boards, one each on as many spins; with money, fish beside them.
  function arrange(boards, wilds, money, rng) {
    for (const board of boards) {
      for (const { row, column } of cellsOf(board, (s) => s === def.wild))
        board[row][column] = plain[rng.int(plain.length)];
    }
    const spins = boards.map((_, i) => i);
    for (let i = spins.length - 1; i > 0; i--) {
      const j = rng.int(i + 1);
      [spins[i], spins[j]] = [spins[j], spins[i]];
    }
    for (const i of spins.slice(0, Math.min(wilds, boards.length))) {
      const board = boards[i];
      const open = cellsOf(board, (s) => !isFish(s));
      const cell = open[rng.int(open.length)];
      board[cell.row][cell.column] = def.wild;
      if (!money) continue;
      while (cellsOf(board, isFish).length < 2) {
        const free = cellsOf(board, (s) => s !== def.wild && !isFish(s));
        const f = free[rng.int(free.length)];
        board[f.row][f.column] = staged.fishSymbols[rng.int(staged.fishSymbols.length)];
      }
    }
  }

  function freeSpinOf(board, stage, stakeInfo, rng, nth, running) {
    const e = lines.evaluate(board, stakeInfo);
    const multiplier = staged.multipliers[stage - 1];
    const fishes = cellsOf(board, isFish).map((position) => ({
      position,
      amt: cents(stakeInfo.stake * staged.fishMultiples[rng.int(staged.fishMultiples.length)]),
    }));
    const fishMoney = roundCoins(fishes.reduce((s, f) => s + f.amt, 0));
    // Each wild holds the fish money times the stage's multiplier; the spin pays what all of them hold.
    const perWild = cents(fishMoney * multiplier);
    const collected = roundCoins(perWild * e.wilds.length);
    const total = roundCoins(e.lines + collected);
    return records.freeSpin({
      win: records.win({
        lines: e.lines,
        total,
        cummulativeTotal: roundCoins(running + total),
        moneySymbolCollection: collected,
        every4thWildMltWinAmt: stage > 1 && collected > 0 ? perWild : 0,
      }),
      totalBet: stakeInfo.stake,
      slotBoard: records.slotBoard(board, { scatters: e.scatters, wilds: e.wilds }),
      spinMode: 'freeSpin',
      winLines: e.winLines,
      fishes,
      multiplier,
      wildMultiplier: multiplier,
      nthSpin: nth,
    });
  }

  function freeGame(scatters, stakeInfo, rng) {
    const script = scripted.shift() || null;
    const spins = [];
    let running = 0;
    let wilds = 0;
    for (let stage = 1; stage <= staged.multipliers.length; stage++) {
      const size = stage === 1 ? firstStageSize(scatters) : staged.stageSpins;
      const boards = Array.from({ length: size }, () => freeBoard(rng));
      if (script)
        arrange(
          boards,
          stage < script.stages ? staged.wildsPerStage : stage === script.stages ? rng.int(staged.wildsPerStage) : 0,
          script.money,
          rng,
        );
      for (const board of boards) {
        const fs = freeSpinOf(board, stage, stakeInfo, rng, spins.length + 1, running);
        running = fs.win.cummulativeTotal;
        wilds += fs.slotBoard.wilds.length;
        spins.push(fs);
      }
      if (wilds < staged.wildsPerStage * stage) break;
    }
    return { spins, total: running };
  }

  function spin({ stakeInfo, rng, forcedBoard, freeSpins: awardFreeSpins = true }) {
    const board = forcedBoard || lines.randomBoard(rng);
    const base = lines.evaluate(board, stakeInfo);
    const trigger = awardFreeSpins && base.scatters.length >= staged.scatters;
    const game = trigger ? freeGame(base.scatters.length, stakeInfo, rng) : { spins: [], total: 0 };
    const total = roundCoins(base.lines + game.total);
    const detail = records.spinDetail({
      win: records.win({ lines: base.lines, freeSpins: game.total, cummulativeTotal: game.total, total }),
      totalBet: stakeInfo.stake,
      slotBoard: records.slotBoard(board, { scatters: base.scatters, wilds: base.wilds }),
      spinMode: 'normal',
      winLines: base.winLines,
      freeSpins: game.spins,
      triggerFreeSpin: trigger,
      freeSpinCount: game.spins.length,
    });
    return { detail, totalWin: total };
  }

  /**
   * Scripts the next free game: `stages` (1 to 4) it plays, and with `money` every free spin with a wild has fish.
   * @returns {string | null} why the script was refused
   */
  function forceFreeGame(body) {
    const stages = body.stages;
    if (!Number.isInteger(stages) || stages < 1 || stages > staged.multipliers.length)
      return `stages must be a whole number from 1 to ${staged.multipliers.length}`;
    if (body.money !== undefined && typeof body.money !== 'boolean') return 'money must be true or false';
    scripted.push({ stages, money: body.money === true });
    return null;
  }

  return { ...lines, spin, forceFreeGame, firstStageSize };
}

module.exports = { createPelmarinRules };
