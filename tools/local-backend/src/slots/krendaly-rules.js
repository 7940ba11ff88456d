// @ts-check
'use strict';
const { createLineRules, buildStrip } = require('./line-rules');

// Krendaly: three reels whose strips carry blanks, played on the lines the player selects (the bet is per line).
// Besides the board of three rows, the reply names what every visible place shows at the stop: `dummyBoard`, the
// board's rows with the strip's symbol between each two of them (rows 0, 2, 4 are the board's). A free spin's
// places between rows are blank. A line that a wild stands in names each of its wilds by its board cell.
function createKrendalyRules(def) {
  const lines = createLineRules(def);
  const strips = def.reelWeights.map((weights, reel) => buildStrip(weights, `${def.name}:${reel}`));
  const placeRows = def.rows * 2 - 1;
  const isWild = (s) => s === def.wild;

  // Consecutive places of each reel's strip from a random stop.
  function randomPlaces(rng) {
    const places = Array.from({ length: placeRows }, () => new Array(def.reels));
    strips.forEach((strip, reel) => {
      const stop = rng.int(strip.length);
      for (let i = 0; i < placeRows; i++) places[i][reel] = strip[(stop + i) % strip.length];
    });
    return places;
  }

  const boardOf = (places) => places.filter((_, i) => i % 2 === 0);
  const placesOf = (board) =>
    board.flatMap((row, r) => (r === 0 ? [row.slice()] : [new Array(def.reels).fill(def.blank), row.slice()]));

  // The wilds a wild-using line stood on, by board cell.
  function withWilds(board, winLines) {
    return winLines.map((w) =>
      w.usedWild
        ? {
            ...w,
            wilds: (w.paths || [])
              .filter((p) => isWild(board[p.row][p.column]))
              .map((p) => ({ row: p.row, column: p.column, multiples: 1 })),
          }
        : w,
    );
  }

  function spin(args) {
    const places = args.forcedBoard ? placesOf(args.forcedBoard) : randomPlaces(args.rng);
    const board = boardOf(places);
    const result = lines.spin({ ...args, forcedBoard: board });
    const { detail } = result;
    detail.slotBoard.dummyBoard = places;
    detail.winLines = withWilds(board, detail.winLines);
    for (const fs of /** @type {any[]} */ (detail.freeSpins)) {
      fs.slotBoard.dummyBoard = placesOf(fs.slotBoard.board);
      fs.winLines = withWilds(fs.slotBoard.board, fs.winLines);
    }
    return result;
  }

  return { ...lines, spin };
}

module.exports = { createKrendalyRules };
