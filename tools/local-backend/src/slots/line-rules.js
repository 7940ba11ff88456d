// @ts-check
'use strict';
const records = require('./records');
const { createRng, hashString } = require('../rng');
const { roundCoins, cents } = require('../store');
const { forms } = require('./spin-requests');

const EPS = 1e-6;

function isIn(list, value) {
  return Array.isArray(list) && list.some((v) => Math.abs(v - value) <= EPS * Math.max(1, Math.abs(v)));
}

// A board a test may force on a title: rows of the title's width, each of its own symbols; `rowsFit` says which
// counts of rows the title takes (its own row count unless it says otherwise).
function isTitleBoard(def, board, rowsFit = (/** @type {number} */ n) => n === def.rows) {
  return (
    Array.isArray(board) &&
    rowsFit(board.length) &&
    board.every((row) => Array.isArray(row) && row.length === def.reels && row.every((s) => def.symbols.includes(s)))
  );
}

// A plain line slot: weighted reel strips, paylines paying left to right with a substituting
// wild, and scatters that pay anywhere and award precomputed free spins. A rule set may also bet per
// line ("betIsPerLine", or "betPerSelectedLine" on the lines the player chose), open a pick bonus on its scatters ("pickBonus", or "valuePick" for a pick of set
// values), bring free spins with its wilds ("freeSpinsOnWilds"), or expand one symbol chosen for its free
// spins over every reel it lands on ("expandingSymbol"). Wilds may come in strengths that multiply the lines
// they stand in ("wilds") and stay where they land for the rest of a free game ("stickyWilds"); free spins may
// need scatters on given reels ("triggerReels") and add a set number on a retrigger ("retriggerSpins"); a free
// game's running total may count from the trigger spin's own win ("cumulativeIncludesTrigger").
// With "linesSelectable" the bet is per line on the lines the request selects; "freeSpinWildMultiples" gives every
// wild of a free spin a multiple its lines pay by; "chosenFreeSpins" plays no free spins with the spin but offers a
// choice of series, each asked for on its own. Re-spins may play while a symbol keeps landing
// ("landingReSpins": each one landed adds a re-spin); free spins may each draw a multiplier of their line wins
// ("freeSpinMultipliers"), and a free spin's line through a given symbol may pay twice ("freeSpinDoubles").
function createLineRules(def) {
  const strips = def.reelWeights.map((weights, reel) => buildStrip(weights, `${def.name}:${reel}`));
  const wildMultiples = def.wilds || { [def.wild]: 1 };
  const isWild = (c) => Object.hasOwn(wildMultiples, c);

  function randomBoard(rng) {
    const board = new Array(def.rows);
    for (let row = 0; row < def.rows; row++) board[row] = new Array(def.reels);
    for (let reel = 0; reel < def.reels; reel++) {
      const strip = strips[reel];
      const stop = rng.int(strip.length);
      for (let row = 0; row < def.rows; row++) board[row][reel] = strip[(stop + row) % strip.length];
    }
    return board;
  }

  // The stake as the request states it (in the form `forms.lines` checks where it comes in): a total bet, a line
  // bet times lines, or level times coin value.
  function stake(request) {
    const { betAmount = 0, lineBetAmt = 0, betLevel = 0, selectedLines = 0 } = request;
    const coinValue = request.coinValue ?? request.coinValues ?? 0;
    const allLines = def.paylines.length;
    if (selectedLines > allLines) return { error: `Bad bet: at most ${allLines} lines` };
    if (betAmount > 0) {
      if (!isIn(def.betAmounts.amounts, betAmount)) return { error: 'Bad bet: amount not offered' };
      if (def.betPerSelectedLine) {
        if (!def.betAmounts.lines.includes(selectedLines)) return { error: 'Bad bet: line count not offered' };
        return { stake: roundCoins(betAmount * selectedLines), linesPlayed: selectedLines, lineBet: betAmount };
      }
      if (def.betIsPerLine)
        return { stake: roundCoins(betAmount * allLines), linesPlayed: allLines, lineBet: betAmount };
      if (def.linesSelectable) {
        if (selectedLines < 1) return { error: 'Bad bet: selectedLines of at least 1 required' };
        return { stake: roundCoins(betAmount * selectedLines), linesPlayed: selectedLines, lineBet: betAmount };
      }
      const lines = selectedLines > 0 ? selectedLines : allLines;
      return { stake: betAmount, linesPlayed: lines, lineBet: betAmount / lines };
    }
    if (lineBetAmt > 0) {
      if (!isIn(def.betAmounts.amounts, lineBetAmt)) return { error: 'Bad bet: line bet not offered' };
      if (def.betAmounts.lines && !def.betAmounts.lines.includes(selectedLines))
        return { error: 'Bad bet: line count not offered' };
      return { stake: roundCoins(lineBetAmt * selectedLines), linesPlayed: selectedLines, lineBet: lineBetAmt };
    }
    if (!isIn(def.betLevels.levels, betLevel) || !isIn(def.coinValues.values, coinValue)) {
      return { error: 'Bad bet: level or coin value not offered' };
    }
    const s = roundCoins(betLevel * coinValue);
    return { stake: s, linesPlayed: allLines, lineBet: s / allLines };
  }

  // `multiples` maps "row:column" of a wild to its multiple; a line pays by the largest of its wilds'.
  function lineWins(board, lineBet, linesPlayed, multiples) {
    const wins = [];
    for (let p = 0; p < linesPlayed; p++) {
      const line = def.paylines[p];
      const cells = new Array(line.length);
      for (let reel = 0; reel < line.length; reel++) cells[reel] = board[line[reel]][reel];
      const best = bestLineWin(cells);
      if (!best) continue;
      const wilds = [];
      line.slice(0, best.length).forEach((row, column) => {
        const m = multiples?.get(`${row}:${column}`);
        if (m) wilds.push({ row, column, multiples: m });
      });
      const multiplier = wilds.reduce((top, w) => Math.max(top, w.multiples), 1);
      const plain = cents(best.pay * lineBet);
      const amount = cents(plain * multiplier);
      wins.push(
        records.winLine({
          amount,
          symbol: best.symbol,
          length: best.length,
          usedWild: best.usedWild,
          payline: p,
          paths: line.slice(0, best.length).map((row, column) => ({ row, column })),
          wilds,
          multiplier,
          beforeMultipliedAmt: plain,
        }),
      );
    }
    return wins;
  }

  // Worked out for every payline of every spin: loops, not closures and copies.
  function bestLineWin(cells) {
    const n = cells.length;
    // Run of wilds alone.
    let wildRun = 0;
    while (wildRun < n && isWild(cells[wildRun])) wildRun++;
    let best =
      wildRun > 0
        ? {
            symbol: def.wild,
            length: wildRun,
            pay: pays(def.wild, wildRun) * multipleOf(cells, wildRun),
            usedWild: true,
          }
        : null;
    // A scatter pays on lines too when the rules give it line pays.
    const target = wildRun < n ? cells[wildRun] : undefined;
    if (target !== undefined && (target !== def.scatter || def.linePays[target])) {
      let length = wildRun;
      while (length < n && (cells[length] === target || isWild(cells[length]))) length++;
      const pay = pays(target, length) * multipleOf(cells, length);
      if (!best || pay > best.pay) best = { symbol: target, length, usedWild: usedWildIn(cells, length), pay };
    }
    // A group of symbols ("AnyBar") pays a mixed run of its members.
    if (def.anyGroups) {
      for (const group of Object.keys(def.anyGroups)) {
        const members = def.anyGroups[group];
        const run = runOf(cells, (c) => members.includes(c));
        const pay = pays(group, run.length);
        if (!best || pay > best.pay) best = { symbol: group, ...run, pay };
      }
    }
    return best && best.pay > 0 ? best : null;
  }

  function pays(symbol, length) {
    return def.linePays[symbol]?.[String(length)] || 0;
  }

  function usedWildIn(cells, length) {
    for (let i = 0; i < length; i++) if (isWild(cells[i])) return true;
    return false;
  }

  // The run from the left of cells that match, wilds standing in.
  function runOf(cells, matches) {
    let length = 0;
    let usedWild = false;
    while (length < cells.length && (matches(cells[length]) || isWild(cells[length]))) {
      if (isWild(cells[length])) usedWild = true;
      length++;
    }
    return { length, usedWild };
  }

  // The wilds of a run multiply its pay by their strengths.
  function multipleOf(cells, length) {
    let m = 1;
    for (let i = 0; i < length; i++) m *= isWild(cells[i]) ? wildMultiples[cells[i]] : 1;
    return m;
  }

  function scatterCells(board) {
    const found = [];
    for (let r = 0; r < board.length; r++) {
      const row = board[r];
      for (let c = 0; c < row.length; c++) if (row[c] === def.scatter) found.push({ row: r, column: c });
    }
    return found;
  }

  function evaluate(board, stakeInfo, rng) {
    const wilds = [];
    const choices = rng ? def.freeSpinWildMultiples : undefined;
    for (let r = 0; r < board.length; r++) {
      const row = board[r];
      for (let c = 0; c < row.length; c++) {
        const s = row[c];
        if (isWild(s))
          wilds.push({ row: r, column: c, multiples: choices ? choices[rng.int(choices.length)] : wildMultiples[s] });
      }
    }
    const multiples = choices ? new Map(wilds.map((w) => [`${w.row}:${w.column}`, w.multiples])) : undefined;
    const winLines = lineWins(board, stakeInfo.lineBet, stakeInfo.linesPlayed, multiples);
    const lines = roundCoins(winLines.reduce((s, w) => s + w.amount, 0));
    const scatters = scatterCells(board);
    const scatterWin = cents((def.scatterPays[String(Math.min(scatters.length, 5))] || 0) * stakeInfo.stake);
    // Free spins come with the scatters, or with the wilds where the rules say so; on given reels where the rules name them.
    let triggers = def.freeSpinsOnWilds ? wilds.length : scatters.length;
    if (def.triggerReels)
      triggers = def.triggerReels.every((reel) => scatters.some((x) => x.column === reel))
        ? def.triggerReels.length
        : 0;
    const awarded = def.freeSpinsAwarded?.[String(Math.min(triggers, 5))] || 0;
    return { winLines, lines, scatters, scatterWin, awarded, wilds };
  }

  // A pick of set values brought by the scatters: each pick's value is decided here, a multiple of the stake,
  // and paid with the spin. Free spins win over it: a spin that brings both plays the free spins only.
  function selectiveBonuses(base, stakeInfo, rng) {
    const rule = def.valuePick;
    if (!rule || base.awarded > 0 || base.scatters.length < rule.scatters) return [];
    return Array.from({ length: rule.picks }, () =>
      cents(rule.multiples[rng.int(rule.multiples.length)] * stakeInfo.stake),
    );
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
    board.forEach((row) =>
      row.forEach((s, c) => {
        if (s === symbol) reels.add(c);
      }),
    );
    return board.map((row) => row.map((s, c) => (reels.has(c) ? symbol : s)));
  }

  function spin({ stakeInfo, rng, forcedBoard, freeSpins: awardFreeSpins = true }) {
    const board = forcedBoard || randomBoard(rng);
    const base = evaluate(board, stakeInfo);
    const freeSpins = [];
    const chosen = Boolean(def.chosenFreeSpins) && base.awarded > 0;
    const awarded = awardFreeSpins && !def.chosenFreeSpins ? base.awarded : 0;
    const bonusGame = def.pickBonus && base.scatters.length >= def.pickBonus.scatters ? pickBonusEntries(rng) : [];
    const values = selectiveBonuses(base, stakeInfo, rng);
    const bonusWin =
      bonusGame.length > 0
        ? cents(stakeInfo.stake * bonusGame[bonusGame.length - 1].CummulativeTotal)
        : roundCoins(values.reduce((sum, v) => sum + v, 0));
    const candidates = def.expandingSymbol ? def.expandingSymbol.candidates : [];
    const special = awarded > 0 && candidates.length > 0 ? candidates[rng.int(candidates.length)] : null;
    let remaining = awarded;
    const startTotal = def.cumulativeIncludesTrigger ? roundCoins(base.lines + base.scatterWin) : 0;
    let total = 0;
    let awardedTotal = awarded;
    // Sticky wilds by cell: those of the trigger board, then each free spin's, the stronger kept.
    const stuck = new Map();
    const stick = (b) =>
      b.forEach((row, r) =>
        row.forEach((sym, c) => {
          const key = `${r}:${c}`;
          if (isWild(sym) && (!stuck.has(key) || wildMultiples[sym] > wildMultiples[stuck.get(key)]))
            stuck.set(key, sym);
        }),
      );
    if (def.stickyWilds && awarded > 0) stick(board);
    const triggerStickies = def.stickyWilds && awarded > 0 ? stickyLists(stuck) : {};
    while (remaining > 0) {
      remaining--;
      const original = randomBoard(rng);
      if (def.stickyWilds)
        for (const [key, sym] of stuck) {
          const [r, c] = key.split(':').map(Number);
          original[r][c] = sym;
        }
      if (def.stickyWilds) stick(original);
      const fsBoard = special ? expand(original, special) : original;
      const fs = evaluate(fsBoard, stakeInfo, rng);
      if (special) {
        // Scatters count where they landed, before the expansion covered any.
        const landed = evaluate(original, stakeInfo);
        Object.assign(fs, { scatters: landed.scatters, scatterWin: landed.scatterWin, awarded: landed.awarded });
      }
      // A free spin's multiplier, drawn per spin where the rules have them, multiplies its line wins.
      const multiplier = def.freeSpinMultipliers ? def.freeSpinMultipliers[rng.int(def.freeSpinMultipliers.length)] : 1;
      if (multiplier !== 1) {
        fs.winLines = fs.winLines.map((w) => ({ ...w, amount: cents(w.amount * multiplier), multiplier }));
        fs.lines = roundCoins(fs.winLines.reduce((sum, w) => sum + w.amount, 0));
      }
      // A free spin's line through the doubling symbol ("freeSpinDoubles") pays twice.
      if (def.freeSpinDoubles) {
        const doubled = (w) => w.paths.some((p) => fsBoard[p.row][p.column] === def.freeSpinDoubles);
        fs.winLines = fs.winLines.map((w) =>
          doubled(w) ? { ...w, amount: cents(w.amount * 2), multiplier: w.multiplier * 2 } : w,
        );
        fs.lines = roundCoins(fs.winLines.reduce((sum, w) => sum + w.amount, 0));
      }
      const extra = Math.min(
        fs.awarded > 0 && def.retriggerSpins ? def.retriggerSpins : fs.awarded,
        def.maxFreeSpins - awardedTotal,
      );
      remaining += Math.max(0, extra);
      awardedTotal += Math.max(0, extra);
      const fsTotal = roundCoins(fs.lines + fs.scatterWin);
      total = roundCoins(total + fsTotal);
      freeSpins.push(
        records.freeSpin({
          win: records.win({
            lines: fs.lines,
            scatterWin: fs.scatterWin,
            total: fsTotal,
            cummulativeTotal: roundCoins(startTotal + total),
          }),
          totalBet: stakeInfo.stake,
          slotBoard: records.slotBoard(fsBoard, {
            scatters: fs.scatters,
            wilds: fs.wilds,
            ...(special ? { originalBoard: { board: original } } : {}),
            ...(def.stickyWilds ? stickyLists(stuck) : {}),
          }),
          spinMode: 'freeSpin',
          winLines: fs.winLines,
          multiplier,
          triggerFreeSpin: extra > 0,
          reTriggerFreeSpin: extra > 0,
          freeSpinCount: Math.max(extra, 0),
          nthSpin: freeSpins.length + 1,
        }),
      );
    }
    // Re-spins come only where no free spins do: each landed symbol of the rule adds one more.
    const landing =
      def.landingReSpins && awardFreeSpins && awarded === 0 ? landingReSpins(board, stakeInfo, rng) : null;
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
      slotBoard: records.slotBoard(board, {
        scatters: base.scatters,
        wilds: base.wilds,
        ...triggerStickies,
        winscatters: landedOf(board),
      }),
      spinMode: 'normal',
      winLines: base.winLines,
      freeSpins,
      triggerFreeSpin: awarded > 0 || chosen,
      triggerMiniFreeSpin: landing !== null,
      freeSpinCount: awarded > 0 ? awarded : freeSpins.length,
      bonusGame,
      isBonus: values.length > 0,
      selectiveBonuses: values,
      shuffledSymbol: special,
    });
    return { detail, totalWin };
  }

  // The sticky cells so far, by strength.
  function stickyLists(stuck) {
    const lists = { stickies: [], sticky2xes: [], sticky3xes: [] };
    const names = ['stickies', 'sticky2xes', 'sticky3xes'];
    for (const [key, sym] of stuck) {
      const [row, column] = key.split(':').map(Number);
      lists[names[Math.min(3, Math.max(1, wildMultiples[sym])) - 1]].push({ row, column });
    }
    return lists;
  }

  // One chosen series: its free spins at the offer's multiple, the running total going on from `runningTotal`.
  // A free spin with the scatters offers another choice (triggerFreeSpin), up to the game's last offer.
  function chosenSeries({ stakeInfo, rng, offer, runningTotal, retriggersLeft, takeBoard }) {
    const spinResponses = [];
    let total = 0;
    let running = runningTotal;
    let retriggers = 0;
    for (let i = 0; i < offer.spins; i++) {
      const forced = takeBoard();
      const board = forced && validBoard(forced) ? forced : randomBoard(rng);
      const fs = evaluate(board, stakeInfo, rng);
      const scale = (w) => cents(w * offer.multiplier);
      const winLines = fs.winLines.map((w) => ({
        ...w,
        amount: scale(w.amount),
        multiplier: w.multiplier * offer.multiplier,
      }));
      const lines = roundCoins(winLines.reduce((sum, w) => sum + w.amount, 0));
      const spinTotal = roundCoins(lines + scale(fs.scatterWin));
      total = roundCoins(total + spinTotal);
      running = roundCoins(running + spinTotal);
      const retrigger = fs.scatters.length >= 3 && retriggers < retriggersLeft;
      if (retrigger) retriggers++;
      spinResponses.push(
        records.spinResponseBonus({
          win: records.win({ lines, scatterWin: scale(fs.scatterWin), total: spinTotal, cummulativeTotal: running }),
          totalBet: stakeInfo.stake,
          slotBoard: records.slotBoard(board, { scatters: fs.scatters, wilds: fs.wilds }),
          spinMode: 'freeSpin',
          winLines,
          triggerFreeSpin: retrigger,
        }),
      );
    }
    return { spinResponses, totalWin: total, retriggers };
  }

  // The cells where the re-spin symbol stands; none where the rules have no re-spins.
  function landedOf(board) {
    const rule = def.landingReSpins;
    const found = [];
    if (!rule) return found;
    board.forEach((row, r) =>
      row.forEach((s, c) => {
        if (s === rule.symbol) found.push({ row: r, column: c });
      }),
    );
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
      spins.push(
        records.freeSpin({
          win: records.win({ lines: fs.lines, total: fs.lines, cummulativeTotal: total }),
          totalBet: stakeInfo.stake,
          slotBoard: records.slotBoard(reBoard, { scatters: fs.scatters, wilds: fs.wilds, winscatters: more }),
          spinMode: 'reSpin',
          winLines: fs.winLines,
          multiplier: 1,
          nthSpin: spins.length + 1,
        }),
      );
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
    return isTitleBoard(def, board);
  }

  return {
    name: def.name,
    def,
    request: forms.lines,
    stake,
    spin,
    chosenSeries,
    initRecord,
    validBoard,
    randomBoard,
    evaluate,
    bigWinMultiple: def.bigWinMultiple,
    megaWinMultiple: def.megaWinMultiple,
  };
}

// Symbols repeated by weight, then shuffled with a generator fixed by the strip's name, so
// strips stay the same across runs and seeds.
/**
 * The run from a line's last reel (wilds standing in), as the line rules count one from the first; null when it
 * pays nothing or spans the whole line, which the left side has paid already.
 * @param {{ paylines: number[][] }} def
 * @param {string[][]} board @param {number} p @param {number} lineBet
 * @param {{ isWild: (c: string) => boolean, target: (cells: string[]) => string | null, pays: (symbol: string, length: number) => number }} rule
 */
function rightLineWin(def, board, p, lineBet, rule) {
  const line = def.paylines[p];
  const cells = line.map((row, reel) => board[row][reel]).reverse();
  const target = rule.target(cells);
  if (target == null) return null;
  let length = 0;
  let usedWild = false;
  while (length < cells.length && (cells[length] === target || rule.isWild(cells[length]))) {
    if (rule.isWild(cells[length])) usedWild = true;
    length++;
  }
  const amount = cents(rule.pays(target, length) * lineBet);
  if (amount <= 0 || length >= cells.length) return null;
  const last = line.length - 1;
  const paths = Array.from({ length }, (_, i) => ({ row: line[last - i], column: last - i }));
  return records.winLine({
    amount,
    symbol: target,
    length,
    usedWild,
    payline: p,
    paths,
    direction: 'right',
    multiplier: 1,
    beforeMultipliedAmt: amount,
  });
}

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

module.exports = { createLineRules, buildStrip, rightLineWin, isTitleBoard };
