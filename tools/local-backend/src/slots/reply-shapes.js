// @ts-check
'use strict';
// Titles whose "init" and spin replies have shapes of their own. The rules decide a spin in the
// generic shape; these turn it into what the title's client reads.
const records = require('./records');

const generic = {
  freeSpins: true,
  init: (record) => record,
  spinDetail: (detail) => detail,
};

const vintorra = {
  freeSpins: true,
  init: records.initVintorra,
  spinDetail(d) {
    return records.spinDetailVintorra({
      win: vintorraWins(d),
      normalWin: d.win.lines + d.win.scatterWin,
      totalBet: d.totalBet,
      slotBoard: { board: d.slotBoard.board, scatters: d.slotBoard.scatters },
      spinMode: d.spinMode,
      freeSpinWin: d.win.freeSpins,
      totalWin: d.win.total,
      freeSpins: d.freeSpins.map((fs) =>
        records.freeSpinVintorra({
          win: vintorraWins(fs),
          normalWin: fs.win.total,
          totalBet: fs.totalBet,
          slotBoard: { board: fs.slotBoard.board, scatters: fs.slotBoard.scatters },
          spinMode: fs.spinMode,
          totalWin: fs.win.total,
          multiplier: fs.multiplier,
          cummulativeTotal: fs.win.cummulativeTotal,
        }),
      ),
      multiplier: 1,
    });
  },
};

// Virtanel plays re-spins, not free spins; its own rules write its reply, other rules are read into it.
const virtanel = {
  freeSpins: false,
  init: records.initVirtanel,
  spinDetail(d) {
    if ('triggerRedRespin' in d) return d;
    const paying = new Map();
    for (const w of d.winLines) for (const p of w.paths || []) paying.set(`${p.row}:${p.column}`, p);
    return records.spinDetailVirtanel({
      win: { lines: d.win.lines, total: d.win.total },
      totalBet: d.totalBet,
      slotBoard: { board: d.slotBoard.board, scatters: d.slotBoard.scatters, manipulatedBoard: [] },
      spinMode: d.spinMode,
      payingPosition: [...paying.values()],
      winLines: d.winLines,
    });
  },
};

// Vintorra pays per reel: a line's win is shared over the reels of its run and a scatter win over the reels its
// scatters stand on, in whole cents (the first reels take the odd cents), so the reels' wins add up to the spin's.
function vintorraWins(spin) {
  const wins = [];
  const share = (symbol, amount, reels) => {
    const cents = Math.round(amount * 100);
    const each = Math.floor(cents / reels.length);
    const odd = cents - each * reels.length;
    reels.forEach((position, i) =>
      wins.push(records.winVintorra({ symbol, amount: (each + (i < odd ? 1 : 0)) / 100, position })),
    );
  };
  for (const w of spin.winLines)
    share(
      w.symbol,
      w.amount,
      w.paths.map((p) => p.column),
    );
  const { board, scatters } = spin.slotBoard;
  if (spin.win.scatterWin > 0 && scatters.length > 0)
    share(
      board[scatters[0].row][scatters[0].column],
      spin.win.scatterWin,
      scatters.map((c) => c.column),
    );
  return wins;
}

const bySlug = { vintorra, virtanel };

function replyShapeFor(slug) {
  return bySlug[slug] || generic;
}

module.exports = { replyShapeFor };
