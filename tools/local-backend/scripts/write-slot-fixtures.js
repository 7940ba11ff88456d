// @ts-check
'use strict';
// Writes slot protocol payloads as the backend encodes them, for the client's decoding tests:
// <name>.msgpack (the bytes on the wire) beside <name>.json (the same value, to compare with).
// Usage: node scripts/write-slot-fixtures.js [outDir]
const fs = require('node:fs');
const path = require('node:path');
const records = require('../src/slots/records');
const { pack } = require('../src/slots/pack');
const { createLineRules } = require('../src/slots/line-rules');
const { replyShapeFor } = require('../src/slots/reply-shapes');
const { createRng } = require('../src/rng');

/**
 * A path given on the command line is resolved against the current directory, while the default
 * hangs off this script's own folder and so is the same wherever it is started.
 */
const outDir = path.resolve(process.argv[2] || path.join(__dirname, '../../../tests/Casino.Tests/Slots/Fixtures'));
const def = JSON.parse(fs.readFileSync(path.join(__dirname, '../data/slot-rules/generic-lines.json'), 'utf8'));
const rules = createLineRules(def);
/**
 * One seeded generator is handed to the init record and to each spin below. Whatever one call
 * draws shifts what later calls get, so adding or reordering calls can change the payloads after
 * them.
 */
const rng = createRng(20240601);
/**
 * Each spin below shares this stake; the hand-built records repeat its 20 as their totalBet.
 */
const stakeInfo = rules.stake({ betAmount: 20, selectedLines: 20 });

/**
 * Three rows of five reels: Nine fills the top row and Seven leads the middle one three times. The
 * records below that slice or map typical.winLines need this board to pay, or those lists come out
 * empty.
 */
const LINE_WIN = [
  ['Nine', 'Nine', 'Nine', 'Nine', 'Nine'],
  ['Seven', 'Seven', 'Seven', 'Ten', 'Jack'],
  ['Queen', 'Bell', 'Ace', 'King', 'Ten'],
];
/**
 * Scatters stand at row 0 columns 0 and 2 and at row 1 column 4: three in all, the lowest count in
 * the freeSpinsAwarded table below.
 */
const THREE_SCATTERS = [
  ['Scatter', 'Ten', 'Scatter', 'Jack', 'Queen'],
  ['Ten', 'King', 'Seven', 'Jack', 'Scatter'],
  ['Jack', 'Ace', 'Nine', 'King', 'Ace'],
];

/**
 * Each key becomes a file name. Nothing is encoded until the loop at the end, so a later change to
 * an object stored here would show in its payload too.
 */
const fixtures = {};

// The two init replies below are shaped from this same record, so the three differ only by what
// the shapes do.
fixtures.init = rules.initRecord(1000, rng);
fixtures['init-vintorra'] = replyShapeFor('vintorra').init(fixtures.init);
fixtures['init-virtanel'] = replyShapeFor('virtanel').init(fixtures.init);

/**
 * The detail of this winning spin is reused further down: its win lines and its board fill the
 * hand-built records.
 */
const typical = rules.spin({ stakeInfo, rng, forcedBoard: LINE_WIN }).detail;
fixtures.spin = records.spinResponse(typical, true);

// Exactly 20 free spins: every trigger awards 20 and the series is capped at 20.
const twenty = createLineRules({ ...def, freeSpinsAwarded: { 3: 20, 4: 20, 5: 20 }, maxFreeSpins: 20 });
// MessagePack's one-byte array header counts to 15 at most, so a list of 20 needs a longer one.
fixtures['spin-free-spins-20'] = records.spinResponse(
  twenty.spin({ stakeInfo, rng, forcedBoard: THREE_SCATTERS }).detail,
  true,
);

// A refused spin carries a detail left entirely at its defaults, with the message as third
// argument.
fixtures['spin-refused'] = records.spinResponse(records.spinDetail(), false, 'Insufficient balance');

// Every feature field of the generic reply holding something other than its default.
const cell = (row, column) => ({ row, column });
/**
 * The same array goes into several board fields below; the encoded payload spells it out in full
 * at each place.
 */
const board = typical.slotBoard.board;
// Starts from the typical detail and overrides it field by field. The twelve win amounts all
// differ, so a decoder that swaps two of them is caught, and their fractions are halves, quarters
// and eighths (9.125 is 73/8), which binary floats hold exactly, so they compare equal after
// decoding.
fixtures['spin-features'] = records.spinResponse(
  records.spinDetail({
    ...typical,
    win: records.win({
      freeSpins: 1.5,
      cummulativeTotal: 2.5,
      bonusSymbolWins: 3.25,
      lines: 4,
      total: 50.75,
      bonus: 6,
      reSpins: 7,
      moneySymbolCollection: 8,
      scatterWin: 9.125,
      every4thWildMltWinAmt: 10,
      mysteryWin: 11,
      oww: 12,
    }),
    slotBoard: records.slotBoard(board, {
      originalBoard: { board },
      initialBoard: board,
      orbs: [{ ...cell(0, 1), pay: 5 }],
      cascadedPosition: [cell(1, 1)],
      scatters: [cell(0, 0)],
      stickies: [cell(2, 2)],
      sticky2xes: [cell(2, 3)],
      sticky3xes: [cell(2, 4)],
      winscatters: [cell(1, 4)],
      wilds: [{ ...cell(1, 2), multiples: 3 }],
      bonuses: [cell(0, 4)],
      dummyBoard: board,
      manipulatedBoard: ['Nine', 'Wild'],
    }),
    spinMode: 'normal',
    winLines: typical.winLines.map((/** @type {object} */ w, i) => ({
      ...w,
      CascadedPosition: [cell(0, i)],
      wilds: [{ ...cell(1, 0), multiples: 2 }],
      specials: [cell(2, 0)],
      direction: 'left',
    })),
    freeSpins: [
      records.freeSpin({
        win: records.win({ total: 3 }),
        totalBet: 20,
        slotBoard: records.slotBoard(board),
        spinMode: 'freeSpin',
        cascadeSpins: [records.cascadeSpin({ totalBet: 20 })],
        winLines: typical.winLines.slice(0, 1),
        fishes: [{ position: cell(1, 3), amt: 2.5 }],
        multiplier: 2,
        wildMultiplier: 3,
        triggerFreeSpin: true,
        additionalSpinTrigger: true,
        freeSpinCount: 4,
        reTriggerFreeSpin: true,
        nthSpin: 1,
        unlockedWilds: 2,
        sparkleReels: [2, 3],
        targetedSparkleReel: true,
      }),
    ],
    triggerFreeSpin: true,
    freeSpinCount: 1,
    isBonus: true,
    triggerRabbit: true,
    selectiveBonuses: [2, 5.5],
    isSameCategory: true,
    category: 'fruit',
    shuffledSymbol: 'Bell',
    cascadeSpins: [
      records.cascadeSpin({
        win: records.win({ lines: 1 }),
        totalBet: 20,
        slotBoard: records.slotBoard(board),
        spinMode: 'cascade',
        winLines: typical.winLines.slice(0, 1),
        triggerFreeSpin: true,
        cascadeSpins: [records.cascadeSpin({ spinMode: 'nested', cascadeSpins: [] })],
      }),
    ],
    isBallPickBonus: true,
    isMorvessaBonus: true,
    triggerReSpin: true,
    respinnedReel: 3,
    triggerMiniFreeSpin: true,
    sparkleReels: [1, 4],
    ' targetedSparkleReel': true,
    triggerBonusSpin: true,
    bonusOrbs: [{ row: 1, column: 2, exists: true, remainingCount: 3, pay: 10, unlockedRows: [0, 1], orbLength: 5 }],
    bonusGame: [{ Animal: 'Fox', Pay: 15, Round: 'first', CummulativeTotal: 15 }],
    potBlastDetail: {
      winBonus: 'MAJOR',
      board: [
        ['MINI', 'MAJOR', 'MAJOR'],
        ['MINOR', 'MAJOR', 'GRAND'],
      ],
    },
  }),
  true,
);

/**
 * The index makes the three spins differ: totals 0, 1 and 2, a scatter moving down the diagonal,
 * the free spin trigger on the second only and win lines on the last only.
 */
const bonusSpins = [0, 1, 2].map((i) =>
  records.spinResponseBonus({
    win: records.win({ lines: i, total: i }),
    totalBet: 20,
    slotBoard: records.slotBoard(board, { scatters: [cell(i, i)] }),
    spinMode: 'bonus',
    winLines: i === 2 ? typical.winLines : [],
    triggerFreeSpin: i === 1,
  }),
);
// The totalWin of 3 is the sum of the spins' totals, 0 + 1 + 2, so it must follow if their number
// or amounts change.
fixtures.bonus = records.bonusResponse({ spinResponses: bonusSpins, totalWin: 3, newBoard: cell(2, 1) }, true);

const vintorraShape = replyShapeFor('vintorra');
/**
 * Uses the rules as loaded, not the capped copy above, so the awards here come from the rules
 * file.
 */
const vintorraSpin = rules.spin({ stakeInfo, rng, forcedBoard: THREE_SCATTERS }).detail;
fixtures['spin-vintorra'] = records.spinResponse(vintorraShape.spinDetail(vintorraSpin), true);

const virtanelShape = replyShapeFor('virtanel');
/**
 * The shape is applied before the extra fields are spread in below, so those additions reach the
 * payload exactly as written here.
 */
const virtanelSpin = virtanelShape.spinDetail(
  rules.spin({ stakeInfo, rng, forcedBoard: LINE_WIN, freeSpins: false }).detail,
);
// Keeps the shaped board and replaces only its manipulatedBoard, then adds one respin that holds
// another, so the decoder meets the record inside itself.
fixtures['spin-virtanel'] = records.spinResponse(
  {
    ...virtanelSpin,
    slotBoard: { ...virtanelSpin.slotBoard, manipulatedBoard: ['Seven', 'Wild'] },
    reSpins: [
      records.reSpin({
        win: records.win({ reSpins: 4, total: 4 }),
        totalBet: 20,
        slotBoard: records.slotBoard(LINE_WIN),
        spinMode: 'reSpin',
        winLines: typical.winLines.slice(0, 1),
        payingPosition: [cell(1, 1)],
        reSpins: [records.reSpin({ spinMode: 'nested' })],
      }),
    ],
    triggerZeroRespin: true,
    triggerRedRespin: true,
  },
  true,
);

// Creates missing parent folders and accepts an existing one. Old files are not cleared, so a
// renamed fixture leaves its former pair behind.
fs.mkdirSync(outDir, { recursive: true });
for (const [name, value] of Object.entries(fixtures)) {
  fs.writeFileSync(path.join(outDir, `${name}.msgpack`), pack(value));
  // JSON.stringify drops keys whose value is undefined and writes NaN as null, so a fixture
  // holding either would no longer match its packed twin.
  fs.writeFileSync(path.join(outDir, `${name}.json`), `${JSON.stringify(value, null, 1)}\n`);
}
// Counts fixtures, not files: each one is written twice.
console.log(`wrote ${Object.keys(fixtures).length} payloads to ${outDir}`);
