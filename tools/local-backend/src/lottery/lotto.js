// @ts-check
'use strict';
const fs = require('node:fs');
const path = require('node:path');
const { ok, fail } = require('../http/io');
const { shape, text } = require('../edge');
const { requireSession } = require('../accounts');
const { isStake } = require('../store');
const { readPurchase, prizeOf, drawNumbers, forcedProblem } = require('./lotto-rules');

/**
 * @typedef {import('./lotto-rules').Lottery} Lottery
 * @typedef {import('./lotto-rules').TicketChoice & { draws: number[], boughtAt: string }} Ticket
 * @typedef {{ number: number, at: number, drawDate: string, drawTime: string, regularBalls: number[], bonusBall: number, multiplier: number }} Draw
 * @typedef {{ nextNumber: number, nextAt: number, jackpot: number, draws: Draw[], forced: any[] }} LotteryState
 */

const CENTRAL = new Intl.DateTimeFormat('en-US', {
  timeZone: 'America/Chicago',
  weekday: 'short',
  year: 'numeric',
  month: '2-digit',
  day: '2-digit',
  hour: '2-digit',
  minute: '2-digit',
  second: '2-digit',
  hour12: true,
});

/**
 * The parts of an instant in Central time.
 * @param {number} ms
 * @returns {Record<string, string>}
 */
function central(ms) {
  /** @type {Record<string, string>} */
  const p = {};
  for (const part of CENTRAL.formatToParts(new Date(ms))) p[part.type] = part.value;
  // Some ICU versions write midnight as 00 with hour12.
  const hour = p.hour === '00' ? '12' : p.hour;
  return { ...p, hour };
}

/** "Sun. 09:12 PM 12/27/2026 CT": the next draw as the countdown reads it. @param {number} ms */
function nextDrawText(ms) {
  const c = central(ms);
  return `${c.weekday}. ${c.hour}:${c.minute} ${c.dayPeriod} ${c.month}/${c.day}/${c.year} CT`;
}

/** "12/27/2026 09:12:05 PM": one draw's date, also the key of its claim. @param {number} ms */
function drawDateText(ms) {
  const c = central(ms);
  return `${c.month}/${c.day}/${c.year} ${c.hour}:${c.minute}:${c.second} ${c.dayPeriod}`;
}

/**
 * The first whole minute at or after an instant: the next-draw text carries hours and minutes only, so a draw runs
 * on a whole minute, where the device's countdown ends. @param {number} ms
 */
function onMinute(ms) {
  return Math.ceil(ms / 60000) * 60000;
}

// The draw lotteries' REST service: draw information, tickets, past winning numbers, checks, purchases and
// claims. Draws run on the server's own clock (and on demand from test control); wins are settled from the
// server's draw records, and each draw's win is paid once.
function registerLotto(router, ctx) {
  const config = JSON.parse(fs.readFileSync(path.join(ctx.dataDir, 'lotto.json'), 'utf8'));
  /** @type {Record<string, Lottery>} */
  const lotteries = config.lotteries;
  const intervalMs = config.drawIntervalSeconds * 1000;
  const db = ctx.store.db;
  const sql = {
    states: db.prepare('SELECT * FROM lotto_state'),
    draws: db.prepare('SELECT draw FROM lotto_draws WHERE slug = ? ORDER BY number').pluck(),
    saveState: db.prepare(
      'INSERT OR REPLACE INTO lotto_state (slug, next_number, next_at, jackpot, forced) VALUES (?, ?, ?, ?, ?)',
    ),
    saveDraw: db.prepare('INSERT OR REPLACE INTO lotto_draws (slug, number, draw) VALUES (?, ?, ?)'),
    addTicket: db.prepare(
      'INSERT INTO lotto_tickets (user_id, slug, first_draw, last_draw, ticket) VALUES (?, ?, ?, ?, ?)',
    ),
    tickets: db.prepare('SELECT ticket FROM lotto_tickets WHERE user_id = ? AND slug = ? ORDER BY id').pluck(),
    ticketsIn: db
      .prepare('SELECT ticket FROM lotto_tickets WHERE slug = ? AND first_draw <= ? AND last_draw >= ?')
      .pluck(),
    claimed: db.prepare('SELECT draw_date FROM lotto_claims WHERE user_id = ? AND slug = ?').pluck(),
    claim: db.prepare('INSERT OR IGNORE INTO lotto_claims (user_id, slug, draw_date) VALUES (?, ?, ?)'),
  };
  /** @type {Record<string, LotteryState>} */
  const state = {};
  for (const row of /** @type {any[]} */ (sql.states.all())) {
    if (!Object.hasOwn(lotteries, row.slug)) continue;
    state[row.slug] = {
      nextNumber: row.next_number,
      nextAt: row.next_at,
      jackpot: row.jackpot,
      forced: JSON.parse(row.forced),
      draws: sql.draws.all(row.slug).map((text) => JSON.parse(/** @type {string} */ (text))),
    };
  }
  /** @param {string} slug */
  const save = (slug) => {
    const s = state[slug];
    sql.saveState.run(slug, s.nextNumber, s.nextAt, s.jackpot, JSON.stringify(s.forced));
  };
  /** @param {string} slug @param {Draw} draw */
  const saveDraw = (slug, draw) => sql.saveDraw.run(slug, draw.number, JSON.stringify(draw));
  const now = () => Date.now();

  ctx.store.transaction(() => {
    for (const [slug, lottery] of Object.entries(lotteries)) {
      if (state[slug]) continue;
      // A new backend starts with a history of past draws, so results and paging show at once.
      const rng = ctx.rng(`lotto:${slug}`);
      const start = now() - (config.historyDraws - 1) * intervalMs;
      const s = {
        nextNumber: 1,
        nextAt: start,
        jackpot: lottery.kind === 'balls' ? lottery.jackpotStart : 0,
        draws: [],
        forced: [],
      };
      state[slug] = s;
      for (let i = 0; i < config.historyDraws; i++, s.nextAt += intervalMs)
        record(slug, s.nextAt, drawNumbers(lottery, rng));
      s.nextAt = now() + intervalMs;
      save(slug);
    }
  });
  // Draws fall on the whole minute the countdown shows.
  ctx.store.transaction(() => {
    for (const slug of Object.keys(lotteries)) {
      state[slug].nextAt = onMinute(state[slug].nextAt);
      save(slug);
    }
  });

  /** The draw time of draw number n: the digit lotteries take their times in turn. @param {string} slug @param {number} n */
  function timeOf(slug, n) {
    const l = lotteries[slug];
    return l.kind === 'digits' ? l.drawTimes[(n - 1) % l.drawTimes.length] : '';
  }

  /** @param {string} slug @param {number} at @param {import('./lotto-rules').DrawNumbers} numbers */
  function record(slug, at, numbers) {
    const s = state[slug];
    const last = s.draws[s.draws.length - 1];
    // Draw dates are claim keys: two draws never share a second.
    const when = last ? Math.max(at, last.at + 1000) : at;
    /** @type {Draw} */
    const draw = {
      number: s.nextNumber,
      at: when,
      drawDate: drawDateText(when),
      drawTime: timeOf(slug, s.nextNumber),
      ...numbers,
    };
    s.draws.push(draw);
    s.nextNumber++;
    saveDraw(slug, draw);
    return draw;
  }

  /** Runs the next draw of a lottery now, with forced numbers when test control set some. @param {string} slug */
  function runDraw(slug) {
    const lottery = lotteries[slug];
    const s = state[slug];
    const forced = s.forced.shift();
    const fresh = drawNumbers(lottery, ctx.rng(`lotto:${slug}`));
    const numbers = forced ? { ...fresh, ...forced } : fresh;
    const draw = ctx.store.transaction(() => {
      const made = record(slug, now(), numbers);
      if (lottery.kind === 'balls') settleJackpot(slug, made);
      // On the schedule's own cadence; after a stop, from the next whole minute.
      s.nextAt = onMinute(Math.max(s.nextAt + intervalMs, now() + 1));
      save(slug);
      return made;
    });
    ctx.log.info(
      `lotto ${slug} draw ${draw.number}: ${draw.regularBalls.join(',')}${lottery.kind === 'balls' && lottery.bonusPick ? ` + ${draw.bonusBall}` : ''}`,
    );
    return draw;
  }

  // A jackpot draw splits the pot between its winning tickets; each ticket's share is fixed on the draw.
  /** @param {string} slug @param {Draw} draw */
  function settleJackpot(slug, draw) {
    const s = state[slug];
    const winners = [];
    for (const text of sql.ticketsIn.all(slug, draw.number, draw.number)) {
      const t = JSON.parse(/** @type {string} */ (text));
      if (t.draws.includes(draw.number) && prizeOf(lotteries[slug], t, draw).jackpot) winners.push(t);
    }
    if (winners.length === 0) return;
    /** @type {any} */ (draw).jackpotShare = Math.round((s.jackpot / winners.length) * 100) / 100;
    s.jackpot = /** @type {import('./lotto-rules').BallLottery} */ (lotteries[slug]).jackpotStart;
    saveDraw(slug, draw);
  }

  /** @returns {Ticket[]} */
  function ticketsOf(userId, slug) {
    return sql.tickets.all(userId, slug).map((text) => JSON.parse(/** @type {string} */ (text)));
  }

  /** @param {string} slug @param {Ticket} t @param {Draw} draw */
  function winOf(slug, t, draw) {
    const prize = prizeOf(lotteries[slug], t, draw);
    return prize.jackpot ? /** @type {any} */ (draw).jackpotShare || 0 : prize.amount;
  }

  /** The draw numbers a ticket bought now plays. @param {string} slug @param {number} count @param {string} drawTime */
  function drawsFor(slug, count, drawTime) {
    const out = [];
    for (let n = state[slug].nextNumber; out.length < count; n++) if (timeOf(slug, n) === drawTime) out.push(n);
    return out;
  }

  /** @param {Ticket} t */
  const ticketReply = (t) => ({
    trelloquin: t.trelloquin,
    sambrel: t.sambrel,
    multiDraw: t.multiDraw,
    totalCost: t.totalCost,
    playType: t.playType,
    regularBalls: t.regularBalls,
  });

  /** @param {Draw} d */
  const drawInfo = (d) => ({
    drawDate: d.drawDate,
    drawTime: d.drawTime,
    drawNumbers: { regularBalls: d.regularBalls, bonusBall: d.bonusBall },
    quistral: d.multiplier > 1 ? `${d.multiplier}x` : '',
  });

  /** The lottery of a route's slug, or a 404. */
  const lotteryOf = (res, slug) => {
    if (!Object.hasOwn(lotteries, slug)) {
      fail(res, 404, 'Unknown lottery');
      return null;
    }
    return slug;
  };

  // A form's values are texts; which of them a lottery takes, and their ranges, are its own rules (readPurchase).
  const TICKET_FORM = shape({
    type: 'object',
    properties: Object.fromEntries(
      ['multi_draw', 'regular_balls', 'trelloquin', 'play_type', 'draw_time', 'draw_date'].map((k) => [k, text]),
    ),
  });
  const PAGE = shape({ type: 'object', properties: { page: text } });

  // GET routes share a prefix; the tail names the lottery and the resource.
  router.addPrefix('GET', '/api/lotto', { query: PAGE }, async (req, res, tail, input) => {
    const m = /^([^/]+)\/(draws-info|past-winning-numbers)$/.exec(tail);
    if (!m) return fail(res, 404, 'Not found');
    const slug = decodeURIComponent(m[1]);
    if (!lotteryOf(res, slug)) return undefined;
    const userId = requireSession(req, res, ctx);
    if (!userId) return undefined;
    ctx.emitter.emit('game-opened', { userId, slug });
    const s = state[slug];
    if (m[2] === 'draws-info') {
      const last = s.draws[s.draws.length - 1];
      return ok(res, 'Draw information', {
        nextDrawDate: nextDrawText(s.nextAt),
        jackpotAmount: s.jackpot,
        previousDrawInfo: drawInfo(last),
      });
    }
    const pages = Math.max(1, Math.ceil(s.draws.length / config.pageSize));
    const page = Math.min(pages, Math.max(1, Number.parseInt(input.query().page || '1', 10) || 1));
    const newestFirst = [...s.draws].reverse();
    const origin = `http://${req.headers.host}`;
    const link = (n) => `${origin}/api/lotto/${encodeURIComponent(slug)}/past-winning-numbers?page=${n}`;
    return ok(res, 'Past winning numbers', {
      data: newestFirst.slice((page - 1) * config.pageSize, page * config.pageSize).map(drawInfo),
      links: {
        first: link(1),
        last: link(pages),
        prev: page > 1 ? link(page - 1) : null,
        next: page < pages ? link(page + 1) : null,
      },
    });
  });

  router.addPrefix('GET', '/api/lotto-tickets', {}, async (req, res, tail) => {
    const m = /^([^/]+)(\/check)?$/.exec(tail);
    if (!m) return fail(res, 404, 'Not found');
    const slug = decodeURIComponent(m[1]);
    if (!lotteryOf(res, slug)) return undefined;
    const userId = requireSession(req, res, ctx);
    if (!userId) return undefined;
    const s = state[slug];
    const tickets = ticketsOf(userId, slug);
    if (!m[2]) {
      // The tickets that play a coming draw.
      const coming = tickets.filter((t) => t.draws.some((n) => n >= s.nextNumber));
      return ok(res, 'Tickets', { ticketsCount: coming.length, tickets: coming.map(ticketReply) });
    }
    const claimed = new Set(sql.claimed.all(userId, slug));
    const entries = [];
    for (const d of [...s.draws].reverse()) {
      const held = tickets.filter((t) => t.draws.includes(d.number));
      if (held.length === 0) continue;
      const wins = held.map((t) => winOf(slug, t, d));
      entries.push({
        ticketsCount: held.length,
        drawDate: d.drawDate,
        drawTime: d.drawTime,
        winningTotal: Math.round(wins.reduce((a, b) => a + b, 0) * 100) / 100,
        winningNumbers: { regularBalls: d.regularBalls, bonusBall: d.bonusBall },
        lottoTickets: held.map((t, i) => ({
          yourNumbers: { regularBalls: t.regularBalls, bonusBall: t.trelloquin },
          amountWon: wins[i],
        })),
        claimed: claimed.has(d.drawDate),
      });
      if (entries.length >= config.checkEntries) break;
    }
    return ok(res, 'Ticket check', { data: entries });
  });

  router.addPrefix('POST', '/api/lotto-tickets', { form: TICKET_FORM }, async (req, res, tail, input) => {
    const m = /^([^/]+)\/(buy|claim)$/.exec(tail);
    if (!m) return fail(res, 404, 'Not found');
    const slug = decodeURIComponent(m[1]);
    if (!lotteryOf(res, slug)) return undefined;
    const userId = requireSession(req, res, ctx);
    if (!userId) return undefined;
    const form = await input.body();
    return m[2] === 'buy' ? buy(res, slug, userId, form) : claim(res, slug, userId, form);
  });

  function buy(res, slug, userId, form) {
    const read = readPurchase(lotteries[slug], form, config.maxDraws);
    if ('error' in read) return fail(res, 422, read.error);
    const t = read.ticket;
    if (!isStake(t.totalCost)) return fail(res, 422, 'The ticket costs less than a coin unit');
    if (ctx.store.balance(userId) < t.totalCost) return fail(res, 402, 'Insufficient balance');
    /** @type {Ticket} */
    const ticket = { ...t, draws: drawsFor(slug, t.multiDraw, t.drawTime || ''), boughtAt: new Date().toISOString() };
    const lottery = lotteries[slug];
    // The price, the ticket and the jackpot's share of it, together.
    const balanceAfterBuy = ctx.store.transaction(() => {
      const after = ctx.store.adjust(userId, -t.totalCost, `lotto ${slug}`);
      if (after === null) return null;
      sql.addTicket.run(userId, slug, Math.min(...ticket.draws), Math.max(...ticket.draws), JSON.stringify(ticket));
      if (lottery.kind === 'balls') {
        state[slug].jackpot = Math.round((state[slug].jackpot + t.totalCost * lottery.jackpotShare) * 100) / 100;
        save(slug);
      }
      return after;
    });
    if (balanceAfterBuy === null) return fail(res, 402, 'Insufficient balance');
    ctx.leaderboard?.recordStake(userId, slug, t.totalCost);
    ctx.emitter.emit('play-settled', { userId, gameSlug: slug, gameCategory: 'drawings' });
    ctx.log.info(`lotto ${slug} ticket ${userId}: ${t.regularBalls.join(',')} for ${t.totalCost}`);
    return ok(res, 'Ticket bought', { ...ticketReply(ticket), balanceAfterBuy });
  }

  function claim(res, slug, userId, form) {
    const draw = state[slug].draws.find((d) => d.drawDate === form.draw_date);
    if (!draw) return fail(res, 404, 'No draw on that date');
    const held = ticketsOf(userId, slug).filter((t) => t.draws.includes(draw.number));
    if (held.length === 0) return fail(res, 404, 'No ticket in that draw');
    const win = Math.round(held.reduce((a, t) => a + winOf(slug, t, draw), 0) * 100) / 100;
    if (win <= 0 && !sql.claimed.all(userId, slug).includes(draw.drawDate))
      return fail(res, 422, 'That draw won nothing');
    // Marked claimed and paid in one transaction; a second claim of the draw finds it marked.
    const balanceAfterClaim = ctx.store.transaction(() => {
      if (sql.claim.run(userId, slug, draw.drawDate).changes === 0) return null;
      return ctx.store.adjust(userId, win, `lotto ${slug} claim`, { request: draw.drawDate });
    });
    if (balanceAfterClaim === null) return fail(res, 409, 'Already claimed');
    return ok(res, 'Prize claimed', { balanceAfterClaim, amount: win });
  }

  const timer = setInterval(() => {
    for (const slug of Object.keys(lotteries)) if (now() >= state[slug].nextAt) runDraw(slug);
  }, 1000);
  timer.unref();

  return {
    lotteries,
    runDraw,
    /** The next draw of that lottery draws these numbers; returns why not when they do not fit. */
    forceNextDraw(slug, numbers) {
      const problem = forcedProblem(lotteries[slug], numbers);
      if (problem) return problem;
      const forced = { regularBalls: [...numbers.regularBalls] };
      if (numbers.bonusBall !== undefined) forced.bonusBall = numbers.bonusBall;
      if (numbers.multiplier !== undefined) forced.multiplier = numbers.multiplier;
      state[slug].forced.push(forced);
      save(slug);
      return null;
    },
    stop() {
      clearInterval(timer);
    },
  };
}

module.exports = { registerLotto, nextDrawText, drawDateText };
