// @ts-check
'use strict';
const records = require('./records');
const { createRng, hashString } = require('../rng');
const { roundCoins } = require('../store');

const EPS = 1e-6;

function isIn(list, value) {
  return Array.isArray(list) && list.some((v) => Math.abs(v - value) <= EPS * Math.max(1, Math.abs(v)));
}

function num(v) {
  if (v === undefined || v === null) return 0;
  return typeof v === 'number' && Number.isFinite(v) ? v : NaN;
}

// A plain line slot: weighted reel strips, paylines paying left to right with a substituting
// wild, and scatters that pay anywhere and award precomputed free spins. A rule set may also bet per
// line ("betIsPerLine"), open a pick bonus on its scatters ("pickBonus", or "valuePick" for a pick of set
// values), bring free spins with its wilds ("freeSpinsOnWilds"), or expand one symbol chosen for its free
// spins over every reel it lands on ("expandingSymbol"), or play re-spins while a symbol keeps landing
// ("landingReSpins": each one landed adds a re-spin); free spins may each draw a multiplier of their line wins
// ("freeSpinMultipliers").
function createLineRules(def) {
  const strips = def.reelWeights.map((weights, reel) => buildStrip(weights, `${def.name}:${reel}`));

  function randomBoard(rng) {
    const board = Array.from({ length: def.rows }, () => new Array(def.reels));
    for (let reel = 0; reel < def.reels; reel++) {
      const strip = strips[reel];
      const stop = rng.int(strip.length);
      for (let row = 0; row < def.rows; row++) board[row][reel] = strip[(stop + row) % strip.length];
    }
    return board;
  }

  // The stake as the request states it: a total bet, a line bet times lines, or level times coin value.
  function stake(request) {
    const betAmount = num(request.betAmount);
    const lineBetAmt = num(request.lineBetAmt);
    const betLevel = num(request.betLevel);
    const coinValue = num(request.coinValue !== undefined ? request.coinValue : request.coinValues);
    const selectedLines = request.selectedLines === undefined ? 0 : request.selectedLines;
    if ([betAmount, lineBetAmt, betLevel, coinValue].some(Number.isNaN) || !Number.isInteger(selectedLines)) {
      return { error: 'Bad bet: amounts must be numbers and selectedLines an integer' };
    }
    if ([betAmount, lineBetAmt, betLevel, coinValue, selectedLines].some((v) => v < 0)) return { error: 'Bad bet: negative amount' };
    const allLines = def.paylines.length;
    if (selectedLines > allLines) return { error: `Bad bet: at most ${allLines} lines` };
    if (betAmount > 0) {
      if (!isIn(def.betAmounts.amounts, betAmount)) return { error: 'Bad bet: amount not offered' };
      if (def.betIsPerLine) return { stake: roundCoins(betAmount * allLines), linesPlayed: allLines, lineBet: betAmount };
      const lines = selectedLines > 0 ? selectedLines : allLines;
      return { stake: betAmount, linesPlayed: lines, lineBet: betAmount / lines };
    }
    if (lineBetAmt > 0) {
      if (!isIn(def.betAmounts.amounts, lineBetAmt)) return { error: 'Bad bet: line bet not offered' };
      if (selectedLines <= 0) return { error: 'Bad bet: selectedLines required with lineBetAmt' };
      if (def.betAmounts.lines && !def.betAmounts.lines.includes(selectedLines)) return { error: 'Bad bet: line count not offered' };
      return { stake: roundCoins(lineBetAmt * selectedLines), linesPlayed: selectedLines, lineBet: lineBetAmt };
    }
    if (betLevel > 0 && coinValue > 0) {
      if (!isIn(def.betLevels.levels, betLevel) || !isIn(def.coinValues.values, coinValue)) {
        return { error: 'Bad bet: level or coin value not offered' };
      }
      const s = roundCoins(betLevel * coinValue);
      return { stake: s, linesPlayed: allLines, lineBet: s / allLines };
    }
    return { error: 'Bad bet: no stake given' };
  }

  function lineWins(board, lineBet, linesPlayed) {
    const wins = [];
    for (let p = 0; p < linesPlayed; p++) {
      const line = def.paylines[p];
      const cells = line.map((row, reel) => board[row][reel]);
      const best = bestLineWin(cells);
      if (!best) continue;
      const amount = roundCoins(best.pay * lineBet);
      wins.push(records.winLine({
        amount,
        symbol: best.symbol,
        length: best.length,
        usedWild: best.usedWild,
        payline: p,
        paths: line.slice(0, best.length).map((row, column) => ({ row, column })),
        multiplier: 1,
        beforeMultipliedAmt: amount,
      }));
    }
    return wins;
  }

  function bestLineWin(cells) {
    const pays = (symbol, length) => (def.linePays[symbol] && def.linePays[symbol][String(length)]) || 0;
    // Run of wilds alone.
    let wildRun = 0;
    while (wildRun < cells.length && cells[wildRun] === def.wild) wildRun++;
    let best = wildRun > 0 ? { symbol: def.wild, length: wildRun, pay: pays(def.wild, wildRun), usedWild: true } : null;
    // A scatter pays on lines too when the rules give it line pays.
    const target = cells.find((c) => c !== def.wild);
    if (target !== undefined && (target !== def.scatter || def.linePays[target])) {
      const run = runOf(cells, (c) => c === target);
      const pay = pays(target, run.length);
      if (!best || pay > best.pay) best = { symbol: target, ...run, pay };
    }
    // A group of symbols ("AnyBar") pays a mixed run of its members.
    for (const [group, members] of Object.entries(def.anyGroups || {})) {
      const run = runOf(cells, (c) => members.includes(c));
      const pay = pays(group, run.length);
      if (!best || pay > best.pay) best = { symbol: group, ...run, pay };
    }
    return best && best.pay > 0 ? best : null;
  }

  // The run from the left of cells that match, wilds standing in.
  function runOf(cells, matches) {
    let length = 0;
    let usedWild = false;
    while (length < cells.length && (matches(cells[length]) || cells[length] === def.wild)) {
      if (cells[length] === def.wild) usedWild = true;
      length++;
    }
    return { length, usedWild };
  }

  function scatterCells(board) {
    const found = [];
    board.forEach((row, r) => row.forEach((s, c) => { if (s === def.scatter) found.push({ row: r, column: c }); }));
    return found;
  }

  function evaluate(board, stakeInfo) {
    const winLines = lineWins(board, stakeInfo.lineBet, stakeInfo.linesPlayed);
    const lines = roundCoins(winLines.reduce((s, w) => s + w.amount, 0));
    const scatters = scatterCells(board);
    const scatterWin = roundCoins((def.scatterPays[String(Math.min(scatters.length, 5))] || 0) * stakeInfo.stake);
    const wilds = [];
    board.forEach((row, r) => row.forEach((s, c) => { if (s === def.wild) wilds.push({ row: r, column: c, multiples: 1 }); }));
    // Free spins come with the scatters, or with the wilds where the rules say so.
    const triggers = def.freeSpinsOnWilds ? wilds.length : scatters.length;
    const awarded = (def.freeSpinsAwarded || {})[String(Math.min(triggers, 5))] || 0;
    return { winLines, lines, scatters, scatterWin, awarded, wilds };
  }

  // A pick of set values brought by the scatters: each pick's value is decided here, a multiple of the stake,
  // and paid with the spin. Free spins win over it: a spin that brings both plays the free spins only.
  function selectiveBonuses(base, stakeInfo, rng) {
    const rule = def.valuePick;
    if (!rule || base.awarded > 0 || base.scatters.length < rule.scatters) return [];
    return Array.from({ length: rule.picks }, () => roundCoins(rule.multiples[rng.int(rule.multiples.length)] * stakeInfo.stake));
  }

  // The picks of the bonus in the order the player uncovers them, each with the running total of
  // multiples; past the regular picks, a total above the stage-two mark plays on in stage two.
  function pickBonusEntries(rng) {
    const pb = def.pickBonus;
    const names = Object.keys(pb.picks);
    const weightSum = names.reduce((s, n) => s + pb.picks[n].weight, 0);
    const entries = [];
    let total = 0;
    const draw = (round) => {
      let r = rng.int(weightSum);
      const name = names.find((n) => (r -= pb.picks[n].weight) < 0) || names[0];
      total += pb.picks[name].pay || 0;
      entries.push({ Animal: name, Pay: pb.picks[name].pay || 0, Round: round, CummulativeTotal: total });
    };
    for (let i = 0; i < pb.stageOnePicks; i++) draw('stage1');
    if (total > pb.stageTwoAbove) for (let i = 0; i < pb.stageTwoPicks; i++) draw('stage2');
    return entries;
  }

  // Each reel on which the symbol stands shows it in every row.
  function expand(board, symbol) {
    const reels = new Set();
    board.forEach((row) => row.forEach((s, c) => { if (s === symbol) reels.add(c); }));
    return board.map((row) => row.map((s, c) => (reels.has(c) ? symbol : s)));
  }

  function spin({ stakeInfo, rng, forcedBoard, freeSpins: awardFreeSpins = true }) {
    const board = forcedBoard || randomBoard(rng);
    const base = evaluate(board, stakeInfo);
    const freeSpins = [];
    const awarded = awardFreeSpins ? base.awarded : 0;
    const bonusGame = def.pickBonus && base.scatters.length >= def.pickBonus.scatters ? pickBonusEntries(rng) : [];
    const values = selectiveBonuses(base, stakeInfo, rng);
    const bonusWin = bonusGame.length > 0 ? roundCoins(stakeInfo.stake * bonusGame[bonusGame.length - 1].CummulativeTotal)
      : roundCoins(values.reduce((sum, v) => sum + v, 0));
    const candidates = def.expandingSymbol ? def.expandingSymbol.candidates : [];
    const special = awarded > 0 && candidates.length > 0 ? candidates[rng.int(candidates.length)] : null;
    let remaining = awarded;
    let total = 0;
    let awardedTotal = awarded;
    while (remaining > 0) {
      remaining--;
      const original = randomBoard(rng);
      const fsBoard = special ? expand(original, special) : original;
      const fs = evaluate(fsBoard, stakeInfo);
      if (special) {
        // Scatters count where they landed, before the expansion covered any.
        const landed = evaluate(original, stakeInfo);
        Object.assign(fs, { scatters: landed.scatters, scatterWin: landed.scatterWin, awarded: landed.awarded });
      }
      // A free spin's multiplier, drawn per spin where the rules have them, multiplies its line wins.
      const multiplier = def.freeSpinMultipliers ? def.freeSpinMultipliers[rng.int(def.freeSpinMultipliers.length)] : 1;
      if (multiplier !== 1) {
        fs.winLines = fs.winLines.map((w) => ({ ...w, amount: roundCoins(w.amount * multiplier), multiplier }));
        fs.lines = roundCoins(fs.winLines.reduce((sum, w) => sum + w.amount, 0));
      }
      const extra = Math.min(fs.awarded, def.maxFreeSpins - awardedTotal);
      remaining += Math.max(0, extra);
      awardedTotal += Math.max(0, extra);
      const fsTotal = roundCoins(fs.lines + fs.scatterWin);
      total = roundCoins(total + fsTotal);
      freeSpins.push(records.freeSpin({
        win: records.win({ lines: fs.lines, scatterWin: fs.scatterWin, total: fsTotal, cummulativeTotal: total }),
        totalBet: stakeInfo.stake,
        slotBoard: records.slotBoard(fsBoard, { scatters: fs.scatters, wilds: fs.wilds, ...(special ? { originalBoard: { board: original } } : {}) }),
        spinMode: 'freeSpin',
        winLines: fs.winLines,
        multiplier,
        triggerFreeSpin: extra > 0,
        reTriggerFreeSpin: extra > 0,
        freeSpinCount: extra > 0 ? extra : 0,
        nthSpin: freeSpins.length + 1,
      }));
    }
    // Re-spins come only where no free spins do: each landed symbol of the rule adds one more.
    const landing = def.landingReSpins && awardFreeSpins && awarded === 0 ? landingReSpins(board, stakeInfo, rng) : null;
    if (landing) {
      freeSpins.push(...landing.spins);
      total = landing.total;
    }
    const totalWin = roundCoins(base.lines + base.scatterWin + total + bonusWin);
    const detail = records.spinDetail({
      win: records.win({
        lines: base.lines,
        scatterWin: base.scatterWin,
        freeSpins: total,
        cummulativeTotal: total,
        bonus: bonusWin,
        total: totalWin,
      }),
      totalBet: stakeInfo.stake,
      slotBoard: records.slotBoard(board, { scatters: base.scatters, wilds: base.wilds, winscatters: landedOf(board) }),
      spinMode: 'normal',
      winLines: base.winLines,
      freeSpins,
      triggerFreeSpin: awarded > 0,
      triggerMiniFreeSpin: landing !== null,
      freeSpinCount: awarded > 0 ? awarded : freeSpins.length,
      bonusGame,
      isBonus: values.length > 0,
      selectiveBonuses: values,
      shuffledSymbol: special,
    });
    return { detail, totalWin };
  }

  // The cells where the re-spin symbol stands; none where the rules have no re-spins.
  function landedOf(board) {
    const rule = def.landingReSpins;
    const found = [];
    if (!rule) return found;
    board.forEach((row, r) => row.forEach((s, c) => { if (s === rule.symbol) found.push({ row: r, column: c }); }));
    return found;
  }

  // As many re-spins as symbols landed on the triggering board, one more for each that lands on a re-spin, up to the cap.
  function landingReSpins(board, stakeInfo, rng) {
    const rule = def.landingReSpins;
    const landed = landedOf(board);
    if (landed.length < rule.trigger) return null;
    const spins = [];
    let remaining = landed.length;
    let total = 0;
    while (remaining > 0 && spins.length < rule.max) {
      remaining--;
      const reBoard = randomBoard(rng);
      const fs = evaluate(reBoard, stakeInfo);
      const more = landedOf(reBoard);
      remaining += more.length;
      total = roundCoins(total + fs.lines);
      spins.push(records.freeSpin({
        win: records.win({ lines: fs.lines, total: fs.lines, cummulativeTotal: total }),
        totalBet: stakeInfo.stake,
        slotBoard: records.slotBoard(reBoard, { scatters: fs.scatters, wilds: fs.wilds, winscatters: more }),
        spinMode: 'reSpin',
        winLines: fs.winLines,
        multiplier: 1,
        nthSpin: spins.length + 1,
      }));
    }
    return { spins, total };
  }

  function initRecord(balance, rng) {
    return records.init({
      userBalance: balance,
      symbols: def.symbols.slice(),
      betAmounts: def.betAmounts,
      betLevels: def.betLevels,
      coinValues: def.coinValues,
      board: randomBoard(rng),
      paylines: def.paylines,
    });
  }

  function validBoard(board) {
    return Array.isArray(board) && board.length === def.rows
      && board.every((row) => Array.isArray(row) && row.length === def.reels && row.every((s) => def.symbols.includes(s)));
  }

  return {
    name: def.name,
    def,
    stake,
    spin,
    initRecord,
    validBoard,
    bigWinMultiple: def.bigWinMultiple,
    megaWinMultiple: def.megaWinMultiple,
  };
}

// Symbols repeated by weight, then shuffled with a generator fixed by the strip's name, so
// strips stay the same across runs and seeds.
function buildStrip(weights, name) {
  const strip = [];
  for (const [symbol, weight] of Object.entries(weights)) for (let i = 0; i < weight; i++) strip.push(symbol);
  const rng = createRng(hashString(name));
  for (let i = strip.length - 1; i > 0; i--) {
    const j = rng.int(i + 1);
    [strip[i], strip[j]] = [strip[j], strip[i]];
  }
  return strip;
}

module.exports = { createLineRules };
